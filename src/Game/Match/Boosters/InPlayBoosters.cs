/*
 * Runs two boosters as extension methods on the game manager. Both do nothing while the heap is
 * spawning, and both close their tutorial step first if one is running. The hint then drops the
 * player's own selection, locks touch and matches a found pair after a delay; the freeze hands
 * over to the level clock.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Match.Boosters;

/// <summary>
/// The hint and the freeze as the level session runs them (<c>GameManager.OnHint()</c>,
/// <c>GameManager.OnFreeze()</c>); the in-level screen has already taken the unit from the stock.
/// </summary>
public static class InPlayBoosters
{
    public const float HINT_MATCH_DELAY = 0.5f;
    public const string HINT_FAILED_WARNING = "Something wrong with HINT function";

    /// <summary>Finds the newest object's partner and matches the pair for the player.</summary>
    public static void OnHint(this GameManager game)
    {
        if (game.IsSpawning) return;
        var tutorial = game.TutorialManager;
        if (tutorial is { IsTutorialBooster: true })
        {
            GameData.SaveUsedToUsedHint();
            tutorial.EndTutorialBoosterHint();
        }
        var matcher = GameLogicController.Instance;
        if (matcher.CurrentSelectedObject is { } selected)
        {
            selected.OnDeselect(true);
            matcher.CurrentSelectedObject = null;
        }
        if (matcher.CurrentDragableObject is { } held)
        {
            held.EndDrag(false);
            matcher.CurrentDragableObject = null;
        }
        ScreenEvents.Track("UseHint");

        // The first call picks an object, the second looks for its partner. A miss returns before
        // touch is locked, so play simply goes on.
        var first = matcher.GetHintObject(null);
        var second = first is null ? null : matcher.GetHintObject(first);
        if (first is null || second is null)
        {
            Log.Warning(HINT_FAILED_WARNING);
            return;
        }
        // The star count after a clear waits until this counter is back at zero.
        if (FirebaseRemoteConfigMgr.enableCollection) game.numPlayingEffect++;
        game.DisableTouch = true;
        first.PrepareDropToTarget();
        second.PrepareDropToTarget();
        game.Scene.Delayed.Schedule(HINT_MATCH_DELAY, () =>
        {
            // The first object takes the held slot before Match receives the second, just as if
            // the player had dragged it.
            matcher.CurrentDragableObject = first;
            matcher.Match(second);
            var chest = StateManager.InstanceOrNull?.StateOpenChest;
            // With the chest screen showing, touch stays locked here.
            if (chest is null || !chest.IsVisible) game.DisableTouch = false;
        });
    }

    /// <summary>Stops the clock for ten seconds of play.</summary>
    public static void OnFreeze(this GameManager game)
    {
        if (game.IsSpawning) return;
        var tutorial = game.TutorialManager;
        if (tutorial is { IsTutorialBooster: true })
        {
            GameData.SaveUsedTouseFreeze();
            tutorial.EndTutorialBoosterFreeze();
        }
        ScreenEvents.Track("UseFreeze");
        // Starting again resets the freeze counter: a second use 7 seconds in gives about 17
        // seconds in total.
        game.ClockController.StartFreeze();
    }
}
