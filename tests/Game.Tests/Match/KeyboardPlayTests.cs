/*
 * Plays laid-out levels through key presses and checks the highlight, the matches, the pause
 * shortcut and the booster shortcuts. Press sends one key and lets frames pass; GoTo builds on it
 * to walk the highlight to a wanted object, which Submit then picks. HeapKeyboard holds the
 * highlighted object, and the tests only read it, so each movement comes from a key.
 */
using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.UI;
using Pairfall.Game.Match;
using Pairfall.Game.Match.Keyboard;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Match;

/// <summary>A level played with the keyboard alone: every key goes through the host's input queue, as the window sends it.</summary>
public class KeyboardPlayTests
{
    [Fact]
    public void A_level_is_cleared_by_arrow_keys_and_enter_alone()
    {
        using var level = new LevelFixture();
        level.Lay(3, (0, new Vector3(-3f, 0.5f, 0f)), (1, new Vector3(-1f, 0.5f, 0f)), (0, new Vector3(1f, 0.5f, 0f)), (1, new Vector3(3f, 0.5f, 0f)));
        var keys = level.Host.Scene.FindFirst<HeapKeyboard>()!;

        for (int pair = 0; pair < 2; pair++)
        {
            // Any object will do, so this is the leftmost one left. In the first round that is
            // model 0 at x = -3, and the walk then passes model 1 at -1 to reach the other model 0
            // at 1.
            var first = GoTo(level, keys, _ => true);
            Press(level, UiKey.Submit);
            GoTo(level, keys, o => o != first && o.Index == first.Index);
            Press(level, UiKey.Submit);
            // Lets the match finish and its objects leave the heap before the next round looks for
            // a leftmost object.
            level.Host.RunFor(1.5);
        }

        Assert.True(level.Logic.IsComplete);
        Assert.Equal(0, level.Logic.PairCount);
    }

    [Fact]
    public void An_object_buried_under_another_is_never_highlighted()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (0, new Vector3(0f, 0.45f, 0f)), (1, new Vector3(0f, 1.4f, 0f)), (0, new Vector3(-2.5f, 0.5f, 0f)), (1, new Vector3(2.5f, 0.5f, 0f)));
        var keys = level.Host.Scene.FindFirst<HeapKeyboard>()!;
        var buried = laid[0];
        // Confirms the setup: a pick at the lower box's own screen point must not return that box,
        // otherwise the test would say nothing about buried objects.
        Assert.NotEqual(buried.GameObject, level.Logic.PickAt(level.ScreenOf(buried)));

        var seen = new HashSet<DragableObject>();
        foreach (var key in new[] { UiKey.Left, UiKey.Right, UiKey.Right, UiKey.Up, UiKey.Down, UiKey.Left, UiKey.Left, UiKey.Down })
        {
            Press(level, key);
            seen.Add(keys.Highlighted!);
        }
        Assert.DoesNotContain(buried, seen);
        // The other three objects must all have been highlighted, so the buried one is not missing
        // merely because the highlight never moved.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void P_pauses_the_level_and_resumes_it_from_the_pause_screen_and_the_booster_keys_use_boosters()
    {
        using var level = new LevelFixture();
        level.Lay(12, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 2f)), (1, new Vector3(0f, 0.5f, -2f)));
        var screens = StateManager.Instance;
        Assert.Equal("P", Hint(screens.StateGame!.ButtonPause));
        Assert.Equal("H", Hint(screens.StateGame.ButtonHint));

        level.Host.PressShortcut('P');
        // Waits for the screen change to end as well as for the popup, so that the second P meets
        // a pause screen ready to take it.
        level.Host.RunUntil(() => screens.TopPopup is StatePause && !screens.IsBusy, 3, "the pause screen");
        level.Host.PressShortcut('P');
        level.Host.RunUntil(() => screens.TopPopup is null && !screens.IsBusy, 3, "the level to resume");
        Assert.False(level.Game.DisableTouch);

        // Adds the difference to bring the stock to exactly 2 whatever the profile starts with; a
        // start of 3 would add -1.
        GameData.IncreaseHint(2 - GameData.GetHint());
        level.Host.PressShortcut('H');
        level.Host.RunFor(1);
        Assert.Equal(1, GameData.GetHint());
        GameData.IncreaseFreeze(1 - GameData.GetFreeze());
        level.Host.PressShortcut('F');
        level.Host.RunFor(0.5);
        Assert.Equal(0, GameData.GetFreeze());
    }

    /// <summary>
    /// Gives null when the button has no key hint or the hint has no label, so a missing hint fails
    /// the comparison instead of throwing.
    /// </summary>
    private static string? Hint(Button button) =>
        button.Transform.Find(KeyHint.NAME)?.GameObject.GetComponentInChildren<TextLabel>()?.Text;

    private static void Press(LevelFixture level, UiKey key)
    {
        level.Host.PressKey(key);
        // The key is handled as frames run, so Highlighted is up to date only after them.
        level.Host.RunFrames(2);
    }

    // As a player looking at the screen: to the leftmost object, then right until the wanted one is highlighted.
    private static DragableObject GoTo(LevelFixture level, HeapKeyboard keys, Func<DragableObject, bool> wanted)
    {
        // Eight presses are more than the four objects these levels hold, enough to reach the left
        // end from any of them.
        for (int i = 0; i < 8; i++) Press(level, UiKey.Left);
        for (int i = 0; i < 8 && !wanted(keys.Highlighted!); i++) Press(level, UiKey.Right);
        // The loop above also stops after eight presses without a match, so the result has to be
        // checked once more.
        Assert.True(wanted(keys.Highlighted!), "the wanted object could not be reached with the arrows");
        return keys.Highlighted!;
    }
}
