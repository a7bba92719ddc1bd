using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Schedule;
using RaraDuziz.MatchPass;
using RaraDuziz.SupportLib;

namespace Pairfall.MatchPass.Tests;

/// <summary>
/// A clean pass for each test: an empty store, a fake clock in UTC, a network, a level, no other hooks, and the
/// conditions of a new run. Grants are recorded.
/// </summary>
public abstract class PassFixture : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    protected PassFixture()
    {
        PlayerPrefs.Use(Store);
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        TimeFromEventHelper.TimeProvider = Clock;
        MatchPassConditionChecker.Reset();
        MatchPassActionsRequired.ClearAll();
        MatchPassActionsRequired.GetCurrentLevel = () => Level;
        MatchPassActionsRequired.OnGetReward = (type, quantity) => Grants.Add((type, quantity));
        MatchPassUtilities.NetworkReachable = () => Online;
        MatchPassSettings.RewardList = 0;
        MatchPassUserProgress.Instance = null;
        MissionPassClaimedObject.Reload();
    }

    protected MemoryKeyValueStore Store { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero));

    protected LogRecorder LogLines { get; } = new();

    protected List<(RewardType Type, int Quantity)> Grants { get; } = [];

    protected int Level { get; set; } = 50;

    protected bool Online { get; set; } = true;

    /// <summary>Moves the clock forward to a UTC time (a fake clock only runs forward).</summary>
    protected void SetNow(int year, int month, int day, int hour = 12, int minute = 0) =>
        Clock.SetUtcNow(new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.Zero));

    public virtual void Dispose()
    {
        LogLines.Dispose();
        TimeFromEventHelper.TimeProvider = TimeProvider.System;
        MatchPassUtilities.NetworkReachable = () => true;
        MatchPassActionsRequired.ClearAll();
        MatchPassConditionChecker.Reset();
        MatchPassUserProgress.Instance = null;
        CultureInfo.CurrentCulture = _culture;
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GC.SuppressFinalize(this);
    }
}
