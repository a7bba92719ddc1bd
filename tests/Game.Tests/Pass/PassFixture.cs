/*
 * Sets up the main scene for the pass tests, with a fake clock and a season text that each test
 * supplies. The constructor clears the static pass state and then builds the kit; EnterHome
 * installs a definition and re-enters home, and Dispose clears the statics again. In a Season
 * text, check point i gives 10 + i coins on the free side, and 70 coins, a hint and a freeze on
 * the premium side.
 */
using Microsoft.Extensions.Time.Testing;
using Pairfall.Game.Pass;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Screens;
using Pairfall.Game.Tests.Support;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.Game.Tests.Pass;

/// <summary>The main scene with the pass over a season the test writes, on a clock the test moves.</summary>
public abstract class PassFixture : FreshGameState
{
    /// <summary>
    /// The clock and the cleared statics come before the kit, so the scene never starts on real
    /// time or on another test's progress.
    /// </summary>
    protected PassFixture()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        RaraDuziz.SupportLib.TimeFromEventHelper.TimeProvider = Clock;
        TimeFromEventHelper.TimeProvider = Clock;
        MatchPassConditionChecker.Reset();
        MatchPassUserProgress.Instance = null;
        Pairfall.Game.Screens.MatchPassPopup.WillOpenMissionPass = false;
        Kit = new ScreenTestKit();
    }

    protected FakeTimeProvider Clock { get; }

    protected ScreenTestKit Kit { get; }

    protected MatchPassManager Manager => MatchPassManager.Instance;

    protected MatchPassButton Button => Manager.Button!;

    /// <summary>A season of day cycles from the start date, with check points of one-level missions.</summary>
    protected static string Season(string start = "2026-03-01", int days = 30, int delay = 5, int level = 1, int checkPoints = 6) =>
        "{\"startDate\":\"" + start + "\",\"level_to_unlock\":\"" + level + "\",\"loop\":{\"type\":\"day\",\"value\":" + days + ",\"delay\":" + delay + "},\"checkpoints\":[["
        + string.Join(",", Enumerable.Range(0, checkPoints).Select(i => "{\"checkpoint\":{\"missions\":[\"L,1\"],\"free\":[\"C," + (10 + i) + "\"],\"vip\":[\"C,70\",\"H,1\",\"F,1\"]}}"))
        + "]]}";

    /// <summary>Enters home again, as a return from a level does.</summary>
    protected void EnterHome(string definition)
    {
        // The definition must be in place before OnEnter, which is what makes the pass take it up.
        FirebaseRemoteConfigMgr.matchPassData = definition;
        Kit.Home.OnEnter(false);
        Kit.Level.Host.RunFrames(2);
    }

    public override void Dispose()
    {
        // The scene goes first, while the statics it uses are still set.
        Kit.Dispose();
        FirebaseRemoteConfigMgr.matchPassData = "";
        RaraDuziz.SupportLib.TimeFromEventHelper.TimeProvider = TimeProvider.System;
        MatchPassConditionChecker.Reset();
        MatchPassUserProgress.Instance = null;
        MatchPassActionsRequired.ClearAll();
        base.Dispose();
    }
}
