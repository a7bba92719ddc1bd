/*
 * Presses buttons and the back key on screens built by ScreenTestKit, then checks which toast text
 * appears or which popup and state remain. Each test builds its own kit and moves the game on in
 * steps (RunFor, RunUntil, or the settle time of a tap) before it asserts. The last two tests set
 * a short level clock and leave the heap unplayed, so the level runs into the time up and fail
 * popups without further help.
 */
using Pairfall.Game.Match.Boosters;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.Screens;

/// <summary>Every button answers: what cannot act says why, and the back key leaves every popup it should.</summary>
public sealed class ButtonAnswerTests
{
    [Fact]
    public void Buttons_that_cannot_act_say_why()
    {
        using var kit = new ScreenTestKit();
        kit.Tap(kit.Home.LeaderboardButton);
        Assert.Equal(StateHome.RANKS_UNAVAILABLE_TEXT, Toast.Instance.Shown);

        // Level 3: hint and freeze are still locked.
        kit.Level.StartLevel(2);
        kit.Level.Host.RunFor(1);
        // Guards the setup: if either booster were open here, the taps below would use it and the
        // answers would prove nothing.
        Assert.True(kit.Game.Hint.LooksLocked && kit.Game.Freeze.LooksLocked);
        var cases = new (Engine.UI.Button Button, string Answer)[]
        {
            (kit.Game.Hint.OverlayButton, StateGame.UnlocksAtText(BoosterRules.HINT_LEVEL)),
            (kit.Game.Freeze.OverlayButton, StateGame.UnlocksAtText(BoosterRules.FREEZE_LEVEL)),
        };
        foreach (var (button, answer) in cases)
        {
            // The short settle reads the answer while the toast is still up, and the second
            // button's text has to replace the first one's.
            kit.Tap(button, settle: 0.2);
            Assert.Equal(answer, Toast.Instance.Shown);
        }
        // The cases above compare the toast with the same method that makes its text, so the
        // wording itself is pinned once as a literal.
        Assert.Equal("Unlocks at level 5", StateGame.UnlocksAtText(5));
    }

    [Fact]
    public void Pause_on_the_tutorial_says_why_it_does_nothing()
    {
        using var kit = new ScreenTestKit();
        // Level numbers passed to StartLevel count from zero; 0 is the tutorial.
        kit.Level.StartLevel(0);
        kit.Game.OnPauseClicked();
        Assert.Equal(StateGame.TUTORIAL_PAUSE_TEXT, Toast.Instance.Shown);
        Assert.False(kit.Manager.AnyShowingPopup());
        // Half a second beyond the show time leaves room for the toast to clear itself.
        kit.Level.Host.RunFor(Toast.SHOW_SECONDS + 0.5);
        Assert.Null(Toast.Instance.Shown);
    }

    [Fact]
    public void A_frozen_clock_shades_the_freeze_button_without_a_padlock_and_fits_frozen_on_one_line()
    {
        using var kit = new ScreenTestKit(pairs: 30);
        GameData.IncreaseFreeze(3);
        // Index 12 is level 13, past the level at which the freeze opens, so any shade on the
        // button comes from use and not from a lock.
        kit.Level.StartLevel(12);
        kit.Level.Host.RunFor(1);
        kit.Game.OnFreezeTimeClicked();
        kit.Level.Host.RunFor(0.5);
        Assert.True(kit.Level.Main.Clock.IsFreeze);
        Assert.True(kit.Game.Freeze.Overlay.GameObject.ActiveSelf, "in use, the button is shaded");
        Assert.False(kit.Game.Freeze.LooksLocked, "in use, the button must not look locked");
        Assert.Equal(1, kit.Game.FrozenLabel.LineCount);

        // The shaded button is covered by its overlay, which takes the press and answers it.
        kit.Tap(kit.Game.Freeze.OverlayButton, settle: 0.2);
        Assert.Equal(StateGame.FROZEN_TEXT, Toast.Instance.Shown);
    }

    [Fact]
    public void The_booster_selection_after_a_restart_closes_to_home_and_the_back_key_closes_it_over_home()
    {
        using var kit = new ScreenTestKit(pairs: 30, seconds: 4);
        GameData.SetCurrentLevel(5);
        kit.Tap(kit.Home.PlayButton);
        // The same popup object serves again after the restart further down, so it is fetched once
        // and kept.
        var boosters = kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect);
        kit.Level.Host.PressBack();
        kit.Level.Host.RunFor(0.8);
        Assert.False(kit.Manager.IsShowing(ScreenNames.BoosterSelect), "the back key closes the popup over home");
        Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());

        kit.Tap(kit.Home.PlayButton);
        kit.Tap(boosters.ButtonPlay);
        kit.WaitForPopup(ScreenNames.TimeUp, 20);
        var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
        // "No thanks" is not pressable at once when the popup opens, so the back key is held until
        // its group accepts input.
        kit.Level.Host.RunUntil(() => timeUp.NoThanksGroup.Interactable, 3, "no thanks to become pressable");
        // The back key declines as "No thanks" does (twice when stars are at stake).
        for (int i = 0; i < 2 && kit.Manager.TopPopup?.Name == ScreenNames.TimeUp; i++)
        {
            kit.Level.Host.PressBack();
            kit.Level.Host.RunFor(0.8);
        }
        kit.WaitForPopup(ScreenNames.Fail, 3);
        kit.Tap(kit.Popup<StateFail>(ScreenNames.Fail).RestartButton);
        kit.WaitForPopup(ScreenNames.BoosterSelect, 3);

        Assert.True(boosters.ButtonClose.GameObject.ActiveSelf, "after a restart there is a way out");
        kit.Tap(boosters.ButtonClose, settle: 1);
        // Home may greet the player with an offer; the booster selection itself is gone.
        Assert.False(kit.Manager.IsShowing(ScreenNames.BoosterSelect));
        Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());
        // The flag is static and would outlive this visit, so closing has to clear it along with
        // the popup.
        Assert.False(StateBoosterSelection.OpenWhenRestart);
        Assert.Empty(kit.Level.Logic.DragableObjects);
    }

    [Fact]
    public void The_back_key_on_the_clear_and_fail_screens_goes_home()
    {
        using var kit = new ScreenTestKit(pairs: 30, seconds: 3);
        GameData.SetCurrentLevel(5);
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.WaitForPopup(ScreenNames.TimeUp, 20);
        var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
        kit.Level.Host.RunUntil(() => timeUp.NoThanksGroup.Interactable, 3, "no thanks to become pressable");
        while (kit.Manager.TopPopup?.Name == ScreenNames.TimeUp) kit.Tap(timeUp.NoThanks);
        kit.WaitForPopup(ScreenNames.Fail, 3);

        kit.Level.Host.PressBack();
        kit.Level.Host.RunFor(1.5);
        Assert.False(kit.Manager.IsShowing(ScreenNames.Fail));
        Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());

        // The first kit is still alive, as both are disposed at the end of the method, the second
        // one first. The level is set again after this kit is built.
        using var cleared = new ScreenTestKit();
        GameData.SetCurrentLevel(1);
        // The bot plays the heap, which brings the clear screen without any match being tapped
        // here.
        cleared.Bot();
        cleared.Tap(cleared.Home.PlayButton);
        cleared.Tap(cleared.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        cleared.WaitForPopup(ScreenNames.Clear);
        var clear = cleared.Popup<StateClear>(ScreenNames.Clear);
        // The clear screen blocks input while its pack bar fills, so the back key waits for that
        // to end.
        cleared.Level.Host.RunUntil(() => !clear.IsInputBlocked, 3, "the pack bar to fill");
        cleared.Level.Host.PressBack();
        cleared.Level.Host.RunFor(1.5);
        Assert.Equal(ScreenNames.Home, cleared.Manager.CurrentStateName());
    }
}
