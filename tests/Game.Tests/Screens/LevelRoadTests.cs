/*
 * Drives whole levels through the popups by tapping their buttons and waiting for the next screen,
 * then checks the texts, the coin balance and the stored progress. The loop test lets the bot play
 * and follows the clear screen to the next level, while the time-up tests leave the heap alone so
 * that a short clock runs out. GameData and PlayerPrefs are static, so levels, coins and snapshots
 * are set on them directly, before the press on play that depends on them.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The road of a level through the screens, pressed as a player presses it.</summary>
public sealed class LevelRoadTests
{
    [Fact]
    public void Home_booster_selection_game_clear_and_next_loop_over_three_levels()
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(1);
        kit.Bot();
        Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());

        kit.Tap(kit.Home.PlayButton);
        // Fetched once and reused in the loop: the same popup object is shown again for the later
        // levels, with its text and close button refreshed.
        var boosters = kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect);
        Assert.Same(boosters, kit.Manager.TopPopup);
        Assert.True(boosters.ButtonClose.GameObject.ActiveSelf, "opened from home, the close button shows");

        for (int level = 1; level <= 3; level++)
        {
            // The stored level is one behind the shown one: a stored 1 reads "LEVEL 2" here and
            // "Level 2" on the game screen, and clearing it stores 2.
            Assert.Equal("LEVEL " + (level + 1), boosters.LevelText.Text);
            kit.Tap(boosters.ButtonPlay);
            Assert.Equal(ScreenNames.Game, kit.Manager.CurrentStateName());
            Assert.False(kit.Manager.AnyShowingPopup());
            Assert.Equal("Level " + (level + 1), kit.Game.TextLevel.Text);

            if (level >= 2)
            {
                // From the third level on the stars go to the star chest through the star multiplier.
                kit.WaitForPopup(ScreenNames.StarMultiple);
                kit.Tap(kit.Popup<Pairfall.Game.Rewards.StateStarMultiple>(ScreenNames.StarMultiple).ButtonClaim);
            }
            // The first pack unlocks after two levels: its showcase comes before the clear screen.
            kit.Level.Host.RunUntil(() => kit.Manager.TopPopup?.Name is ScreenNames.Clear or ScreenNames.NewPack && !kit.Manager.IsBusy, 120, "the clear or the new pack screen");
            // The showcase stands between the win and the clear screen, so its OK has to be
            // pressed before the wait for the clear screen can end.
            if (kit.Manager.TopPopup is StateNewPack newPack) kit.Tap(newPack.OkButton);
            kit.WaitForPopup(ScreenNames.Clear);
            Assert.Equal(level + 1, GameData.GetCurrentLevel());
            var clear = kit.Popup<StateClear>(ScreenNames.Clear);
            Assert.Equal(kit.Game.StarCount.ToString(System.Globalization.CultureInfo.InvariantCulture), clear.StarText.Text);
            // The clear screen blocks its input while the pack bar fills, so its buttons are
            // pressed after the block lifts.
            kit.Level.Host.RunUntil(() => !clear.IsInputBlocked, 3, "the pack bar to fill");

            if (level == 3)
            {
                // Level 4 is done: the level chest waits at home, so the clear screen only leads home.
                Assert.False(clear.NextButton.GameObject.ActiveSelf);
                Assert.True(clear.RewardText.GameObject.ActiveSelf);
                kit.Tap(clear.HomeButton);
                Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());
                Assert.True(kit.Home.LevelChestButton.Interactable);
                // Leaving for home also empties the heap, so no objects of the finished level
                // remain in the logic.
                Assert.Empty(kit.Level.Logic.DragableObjects);
                break;
            }
            kit.Tap(clear.NextButton);
            // The second level's next asks for a rating first; "later" leads on to the boosters.
            if (kit.Manager.TopPopup is StateRating rating) kit.Tap(rating.CloseButton);
            kit.WaitForPopup(ScreenNames.BoosterSelect, 5);
            Assert.True(boosters.ButtonClose.GameObject.ActiveSelf, "opened by next, the close button leads home");
        }
    }

    [Fact]
    public void Time_up_continue_for_coins_second_time_up_fail_and_restart()
    {
        // Nothing is matched in this test, so the six seconds run out with the heap still there
        // and the time-up popup comes by itself.
        using var kit = new ScreenTestKit(pairs: 30, seconds: 6);
        GameData.SetCurrentLevel(5);
        GameData.IncreaseCoin(150, "Test");
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);

        var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
        kit.WaitForPopup(ScreenNames.TimeUp, 20);
        Assert.True(kit.Level.Game.DisableTouch);
        // The first continue of the day by video shows, with coins as the second option; no video is ever ready here.
        Assert.True(timeUp.IsFreeBranch);
        Assert.False(timeUp.VideoContinue.IsInteractable());
        Assert.Equal("150", timeUp.CoinText.Text);

        kit.Tap(timeUp.FreeCoinContinue, settle: 1);
        // Coins added through IncreaseCoin are read back through GetGem: 150 less the price of 100
        // leaves 50, too few for a second continue.
        Assert.Equal(50, GameData.GetGem());
        Assert.False(kit.Manager.IsShowing(ScreenNames.TimeUp));
        Assert.False(kit.Level.Game.DisableTouch);
        // The continue sets the clock to about 60 seconds. The range leaves room for the second of
        // settling, during which the clock may already run.
        Assert.InRange(kit.Level.Main.Clock.RemainTime, 58f, 60f);

        // Out of time again: now the coins are short of the price, and the player declines.
        kit.Level.Main.Clock.Init(0.2f, 60f);
        kit.WaitForPopup(ScreenNames.TimeUp, 5);
        kit.Level.Host.RunUntil(() => timeUp.NoThanksGroup.Interactable, 3, "no thanks to become pressable");
        // Read before the first press, because the text on the lose-star panel is compared with
        // this count afterwards.
        int stars = kit.Game.StarCount;
        kit.Tap(timeUp.NoThanks);
        // With stars at stake the first press only shows the panel and a second one declines. With
        // none, the single press above already leads to the fail screen.
        if (stars > 0)
        {
            Assert.True(timeUp.LoseStarPanel.GameObject.ActiveSelf, "the first no thanks shows the stars at stake");
            Assert.Contains(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), timeUp.LoseStarText.Text);
            kit.Tap(timeUp.NoThanks);
        }
        kit.WaitForPopup(ScreenNames.Fail, 3);
        // One failure for two time-ups: the one that was continued does not count.
        Assert.Equal(1, GameData.GetLevelFailCount());

        var fail = kit.Popup<StateFail>(ScreenNames.Fail);
        Assert.True(fail.HomeButton.GameObject.ActiveSelf);
        kit.Tap(fail.RestartButton);
        kit.WaitForPopup(ScreenNames.BoosterSelect, 3);
        // These two statics tell the booster selection that it was opened by a restart from the
        // fail screen. LastScreen is cleared again once play is pressed.
        Assert.True(StateBoosterSelection.OpenWhenRestart);
        Assert.Equal("Fail", StateBoosterSelection.LastScreen);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        Assert.Equal(5, GameData.GetCurrentLevel());
        Assert.False(kit.Level.Main.Clock.IsTimeUp);
        Assert.Equal("", StateBoosterSelection.LastScreen);
    }

    [Fact]
    public void A_continue_with_too_few_coins_opens_the_shop_and_spends_nothing()
    {
        using var kit = new ScreenTestKit(pairs: 30, seconds: 4);
        GameData.SetCurrentLevel(5);
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.WaitForPopup(ScreenNames.TimeUp, 20);
        kit.Tap(kit.Popup<StateTimeUp>(ScreenNames.TimeUp).FreeCoinContinue);
        Assert.Equal(ScreenNames.Shop, kit.Manager.TopPopup?.Name);
        // No coins were given, so the balance stays at zero, and the clock is still out of time
        // behind the shop.
        Assert.Equal(0, GameData.GetGem());
        Assert.True(kit.Level.Main.Clock.IsTimeUp);
    }

    [Fact]
    public void Pressing_play_with_a_level_snapshot_skips_the_booster_selection()
    {
        using var kit = new ScreenTestKit();
        // Stored after the kit is built but before the press, so play has to look for the snapshot
        // at the moment it is pressed.
        PlayerPrefs.SetString("gameData", new Pairfall.Game.Profile.Snapshot.LevelSnapshotJson().Write(Profile.LevelSnapshotTests.Crafted(2, 4)));
        kit.Tap(kit.Home.PlayButton);
        Assert.Equal(ScreenNames.Game, kit.Manager.CurrentStateName());
        Assert.False(kit.Manager.IsShowing(ScreenNames.BoosterSelect));
    }
}
