/*
 * Drives the reward popups through ScreenTestKit, which supplies the level, the home screen and
 * simulated time. A test sets up stored progress, opens a popup by a tap, by level progress or by
 * loading it directly, runs the host until its animations are done, then compares the stocks with
 * a snapshot taken before the claim. Stars are checked apart from the stocks, as they go to the
 * level's count or to the star chest. Progress, popup input and the banner switch live in static
 * members, so they must be set before the screen that reads them is shown.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Rewards;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Tests.Rewards;

/// <summary>The reward popups on the level's road and at home, pressed as a player presses them.</summary>
public sealed class RewardScreensTests
{
    /// <summary>
    /// Returns the five stocks as a value tuple, so a snapshot stays as it was while GameData
    /// changes, and two snapshots compare field by field.
    /// </summary>
    private static (int Coins, int Hint, int Freeze, int Magnet, int Time) Stocks() =>
        (GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze(), GameData.GetMagnet(), GameData.GetTimeBooster());

    /// <summary>
    /// Works out the stocks a payout should leave. Star has no case here, so a star card changes
    /// nothing in the result and callers have to check stars themselves. The tuple is copied into
    /// e, which leaves the caller's snapshot untouched.
    /// </summary>
    private static (int Coins, int Hint, int Freeze, int Magnet, int Time) Expected(
        (int Coins, int Hint, int Freeze, int Magnet, int Time) before, IEnumerable<(string Name, int Amount)> cards)
    {
        var e = before;
        foreach (var (name, amount) in cards)
        {
            switch (name)
            {
                case "Coin": e.Coins += amount; break;
                case "Hint": e.Hint += amount; break;
                case "Freeze": e.Freeze += amount; break;
                case "Magnet": e.Magnet += amount; break;
                case "ExtraTime": e.Time += amount; break;
            }
        }
        return e;
    }

    [Fact]
    public void Check_points_of_a_long_level_open_a_gift_that_pays_once_claimed()
    {
        using var kit = new ScreenTestKit(pairs: 100, seconds: 600);
        kit.Level.StartLevel(6);
        var bar = kit.Game.RewardBar;
        Assert.True(bar.root.GameObject.ActiveSelf, "a level of 100 pairs shows the bar");
        // Both gifts sit on the bar at their share of the 100 pairs: 30 at 0.3 and 80 at 0.8 of
        // the fill.
        Assert.Equal([30, 80], bar.targets);
        Assert.Equal(2, bar.rewards.Count);
        Assert.Equal(bar.progress.GetFillPosition(0.3f).X, bar.rewards[0].Rect.AnchoredPosition.X, 3);
        Assert.Equal(bar.progress.GetFillPosition(0.8f).X, bar.rewards[1].Rect.AnchoredPosition.X, 3);

        var chest = kit.Popup<StateOpenChest>(ScreenNames.OpenChest);
        // Progress carries over between the rounds: the first climbs to 29 and the next step
        // reaches 30, the second goes on from there to 79 and then 80. Stopping one short proves
        // that the gift opens on the target itself.
        foreach (var (target, list) in new[] { (30, GameLogicController.RewardList1), (80, GameLogicController.RewardList2) })
        {
            while (bar.progressValue < target - 1) RewardProgress.OnIncreaseProgress!(1);
            kit.Level.Host.RunFor(0.5);
            Assert.False(kit.Manager.AnyShowingPopup(), "nothing opens before the check point");
            RewardProgress.OnIncreaseProgress!(1);
            kit.WaitForPopup(ScreenNames.OpenChest, 5);
            Assert.True(kit.Level.Game.DisableTouch, "the level waits while the gift is open");
            // The reward is drawn from the check point's list, so the test cannot know it
            // beforehand and builds its expectation from whatever was drawn.
            var reward = Assert.Single(chest.RewardData);
            Assert.Contains(reward, list);
            Assert.True(PlayerPrefs.HasKey(RewardGrant.PENDING_KEY), "the shown reward is kept until claimed");
            kit.Level.Host.RunUntil(() => chest.IsOpened, 5, "the gift to open");
            Assert.False(chest.buttonClaimBonus.IsInteractable(), "no video is ready, so the doubled claim is grey");
            // The plain claim during a level is buttonClaim2; buttonClaim stays hidden here and is
            // the one used for a chest at home.
            Assert.False(chest.buttonClaim.GameObject.ActiveSelf);

            // Taken once the gift is open, so the difference measured afterwards is what the press
            // on the claim pays.
            var before = Stocks();
            int stars = kit.Game.StarCount;
            kit.Tap(chest.buttonClaim2, settle: 1.5);
            Assert.False(kit.Manager.IsShowing(ScreenNames.OpenChest));
            Assert.Equal(Expected(before, [reward]), Stocks());
            // Stars won on the road join the running level's count; any other reward must leave
            // that count alone.
            Assert.Equal(stars + (reward.Name == "Star" ? reward.Amount : 0), kit.Game.StarCount);
            Assert.False(PlayerPrefs.HasKey(RewardGrant.PENDING_KEY));
            Assert.False(kit.Level.Game.DisableTouch);
        }
        Assert.All(bar.rewards, r => Assert.True(r.isClaimed));
    }

    [Fact]
    public void Short_levels_and_the_tutorial_hide_the_bar()
    {
        // 59 is one pair below the limit of 60, which the last two assertions pin from both sides.
        using var kit = new ScreenTestKit(pairs: 59, seconds: 600);
        kit.Level.StartLevel(6);
        Assert.False(kit.Game.RewardBar.root.GameObject.ActiveSelf);
        Assert.False(RewardProgress.IsMatchCondition(59));
        Assert.True(RewardProgress.IsMatchCondition(60));
    }

    [Fact]
    public void A_malformed_remote_configuration_falls_back_to_the_default_with_one_warning()
    {
        using var kit = new ScreenTestKit();
        var bar = kit.Game.RewardBar;
        // Recording starts before the broken texts are applied, because the warnings are counted
        // from this log.
        using var log = new Pairfall.Engine.Diagnostics.LogRecorder();
        // A valid range setting goes in first, so that falling back to the default shows as a
        // change from ByRange to ByIndex.
        bar.SetConfig("{\"CheckPointType\":1,\"DrivenByRange\":[3,6]}", true);
        Assert.Equal(CheckPointType.ByRange, bar.Config.CheckPointType);

        bar.SetConfig("{\"CheckPointType\":1,", true);
        // The same broken text a second time must not warn again; the Single check below fails on
        // two warnings.
        bar.SetConfig("{\"CheckPointType\":1,", true);
        Assert.Equal(RewardProgress.DefaultConfigValue, bar.rawConfig);
        Assert.Equal(CheckPointType.ByIndex, bar.Config.CheckPointType);
        Assert.Single(log.Warnings, w => w.StartsWith("RewardCheckPoint", StringComparison.Ordinal));

        // A saved level's unreadable text leaves the configuration in force.
        bar.SetConfig("{\"CheckPointType\":1,\"DrivenByRange\":[3,6]}", true);
        bar.Restore(4, 20, "{\"CheckPointType\":oops}");
        Assert.Equal(CheckPointType.ByRange, bar.Config.CheckPointType);
        // These targets follow from the [3,6] setting made just before, so Restore rebuilt the bar
        // with the configuration in force instead of the unreadable one.
        Assert.Equal([6, 12], bar.targets);

        // An empty text leads to the default, which counts as a valid configuration. Type 0 is
        // readable and is therefore kept, yet IsValidConfig answers false for it.
        bar.SetConfig("", true);
        Assert.Equal(RewardProgress.DefaultConfigValue, bar.rawConfig);
        Assert.True(RewardProgress.IsValidConfig());
        bar.SetConfig("{\"CheckPointType\":0}", true);
        Assert.False(RewardProgress.IsValidConfig(), "type none switches the bar off, and the ad break is allowed again");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_home_chest_pays_what_its_cards_show_and_is_spent_only_by_the_claim(bool star)
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(4);
        if (star) GameData.IncreaseStarChestProgress(1000);
        // The level and the star progress were changed behind the screen's back, so home has to be
        // refreshed before the chest button can be pressed.
        kit.Home.UpdateProgressChest();
        var button = star ? kit.Home.StarChestButton : kit.Home.LevelChestButton;
        Assert.True(button.Interactable);

        kit.Tap(button);
        var chest = kit.Popup<StateOpenChest>(ScreenNames.OpenChest);
        Assert.Same(chest, kit.Manager.TopPopup);
        kit.Level.Host.RunUntil(() => chest.IsOpened, 5, "the chest to open");
        Assert.False(chest.buttonClaimBonus.GameObject.ActiveSelf, "no doubled claim at home");
        // Opening alone spends nothing: closing the game now keeps the chest.
        Assert.Equal(star ? 1000 : 0, GameData.GetStarChestProgress());
        Assert.Equal(1, GameData.GetLevelChestRewardNext());

        // Ties the numbers on the cards to RewardData, and the stocks are compared with RewardData
        // after the claim, so what is shown equals what is paid.
        var cards = chest.rewardCards.Select(c => c.quantity).ToList();
        Assert.Equal(chest.RewardData.Select(r => r.Amount), cards);
        var before = Stocks();
        kit.Tap(chest.buttonClaim, settle: 2.5);
        Assert.Equal(Expected(before, chest.RewardData), Stocks());
        Assert.Equal(0, GameData.GetStarChestProgress());
        // Claiming the star chest leaves the level chest where it was, at 1; claiming the level
        // chest moves it on to 2.
        Assert.Equal(star ? 1 : 2, GameData.GetLevelChestRewardNext());
        Assert.Contains(star ? "ClaimStarChest" : "ClaimLevelChest", kit.Level.Events.Names);
        Assert.False(button.Interactable, "the chest starts over once claimed");
        Assert.Equal(GameData.GetGem().ToString(System.Globalization.CultureInfo.InvariantCulture), kit.Home.CoinPart.CoinValue.Text);
    }

    /// <summary>
    /// A win adds 50 and stops at 600, so 580 ends at 600. A bank that was full beforehand shows
    /// FULL instead of a number. At level 2 the bank gets nothing and its popup is not awaited,
    /// which the null counter stands for.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 50, "50")]
    [InlineData(4, 580, 600, "600")]
    [InlineData(4, 600, 600, "FULL")]
    [InlineData(2, 0, 0, null)]
    public void After_a_won_level_the_piggy_bank_and_the_star_multiplier_follow(int level, int piggyBefore, int piggyAfter, string? counter)
    {
        using var kit = new ScreenTestKit();
        PlayerPrefs.SetInt(PiggyBankController.PROGRESS, piggyBefore);
        kit.Bot();
        kit.Level.StartLevel(level);
        if (counter is not null)
        {
            kit.WaitForPopup(ScreenNames.PiggyBankAnimation, 60);
            var piggy = kit.Popup<StatePiggyBankAnimation>(ScreenNames.PiggyBankAnimation);
            // The counter runs up in steps, so it is read after time enough to reach its last
            // value.
            kit.Level.Host.RunFor(3.0);
            Assert.Equal(counter, piggy.PiggyQuantity.Text);
        }
        kit.WaitForPopup(ScreenNames.StarMultiple, 60);
        Assert.Equal(piggyAfter, PiggyBankController.GetPiggybankProgress());

        var multiplier = kit.Popup<StateStarMultiple>(ScreenNames.StarMultiple);
        int stars = kit.Game.StarCount;
        Assert.True(stars > 0);
        Assert.Equal(stars.ToString(System.Globalization.CultureInfo.InvariantCulture), multiplier.TextStarQuanlity.Text);
        float x0 = multiplier.Indicator.AnchoredPosition.X;
        kit.Level.Host.RunFor(0.3);
        Assert.NotEqual(x0, multiplier.Indicator.AnchoredPosition.X);
        // No frame runs between reading the segment and reading the label, so the moving needle
        // cannot make the two differ.
        Assert.Equal("Claim x" + multiplier.MultipleIndex(), multiplier.TextMultiple.Text);
        Assert.False(multiplier.ButtonMultiple.IsInteractable(), "no video is ready");

        // The plain claim pays the level's stars once and raises the multiple count by one; a
        // claim by video leaves that count alone.
        kit.Tap(multiplier.ButtonClaim);
        Assert.Equal(stars, GameData.GetStarChestProgress());
        Assert.Equal(GameData.DEFAULT_STAR_MULTIPLE_COUNT + 1, GameData.GetStarMultipleCount());
        Assert.Contains("MULTI_NORMAL", kit.Level.Events.Names);
        kit.WaitForPopup(ScreenNames.Clear, 5);
    }

    [Fact]
    public void The_piggy_bank_popup_breaks_from_three_hundred_and_pays_through_home()
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(5);
        // One coin short of the 300 needed, so the popup must offer the hint and no break button.
        PlayerPrefs.SetInt(PiggyBankController.PROGRESS, 299);
        kit.Home.UpdatePiggyBank();
        kit.Tap(kit.Home.PiggyButton);
        var piggy = kit.Popup<StatePiggyBank>(ScreenNames.PiggyBank);
        Assert.Same(piggy, kit.Manager.TopPopup);
        Assert.True(piggy.HintTrigger.GameObject.ActiveSelf, "below 300 the hint shows instead of breaking");
        Assert.False(piggy.BreakButton.GameObject.ActiveSelf);
        Assert.Equal("299/600", piggy.Counter.Text);
        kit.Tap(piggy.CloseButton);

        PlayerPrefs.SetInt(PiggyBankController.PROGRESS, 300);
        kit.Tap(kit.Home.PiggyButton);
        // The popup found earlier is looked at again after reopening, so its buttons have to be
        // worked out anew from the content on each opening.
        Assert.True(piggy.BreakButton.GameObject.ActiveSelf);
        int coins = GameData.GetGem();
        // The long settle gives the payout time to finish, so that the coin text at home already
        // shows the new total when it is compared below.
        kit.Tap(piggy.BreakButton, settle: 2.5);
        Assert.Equal(coins + 300, GameData.GetGem());
        Assert.Equal(0, PiggyBankController.GetPiggybankProgress());
        Assert.Contains(kit.Level.Events.Events, e => e.Name == "PiggyLocation" && (string)e.Parameters["location"] == "popup");
        Assert.Equal(GameData.GetGem().ToString(System.Globalization.CultureInfo.InvariantCulture), kit.Home.CoinPart.CoinValue.Text);
    }

    [Fact]
    public void The_time_up_piggy_banner_pays_the_bank_and_hides()
    {
        // Nobody plays the level and it lasts four seconds, so the time runs out by itself and
        // brings up the popup under test.
        using var kit = new ScreenTestKit(pairs: 30, seconds: 4);
        // The switch is static; the finally block turns it off even when an assertion fails, or
        // the banner could appear in later tests.
        FirebaseRemoteConfigMgr.piggyBanner = true;
        try
        {
            GameData.SetCurrentLevel(5);
            PlayerPrefs.SetInt(PiggyBankController.PROGRESS, 420);
            kit.Level.StartLevel(5);
            kit.WaitForPopup(ScreenNames.TimeUp, 20);
            var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
            Assert.True(timeUp.PiggyBanner.GameObject.ActiveSelf);
            var take = (Pairfall.Engine.UI.Button)timeUp.PiggyBanner.Find("TakePiggy")!.GameObject.GetComponent<Pairfall.Engine.UI.Button>()!;
            int coins = GameData.GetGem();
            // A short settle on purpose: the coins must be paid at the press, before the banner
            // has gone. The 1.2 seconds further down then cover its hiding.
            kit.Tap(take, settle: 0.3);
            Assert.Equal(coins + 420, GameData.GetGem());
            Assert.Equal(0, PiggyBankController.GetPiggybankProgress());
            Assert.Contains(kit.Level.Events.Events, e => e.Name == "PiggyLocation" && (string)e.Parameters["location"] == "banner");
            kit.Level.Host.RunFor(1.2);
            Assert.False(timeUp.PiggyBanner.GameObject.ActiveSelf);
            Assert.Same(timeUp, kit.Manager.TopPopup);
        }
        finally
        {
            FirebaseRemoteConfigMgr.piggyBanner = false;
        }
    }

    [Fact]
    public void A_doubled_gift_of_fifteen_stars_gives_thirty_counts_up_and_closes()
    {
        using var kit = new ScreenTestKit(pairs: 60, seconds: 600);
        kit.Level.StartLevel(6);
        int stars = kit.Game.StarCount;
        // The popup takes its place and its reward from static fields, so both are set before
        // LoadPopup. The game is paused by hand because no check point was reached to do it;
        // closing the gift must allow touch again.
        StateOpenChest.OpenLocation = StateOpenChest.PLAY;
        StateOpenChest.rewardData = [("Star", 15)];
        kit.Level.Game.OnPause();
        kit.Manager.LoadPopup(ScreenNames.OpenChest);
        var chest = kit.Popup<StateOpenChest>(ScreenNames.OpenChest);
        kit.Level.Host.RunUntil(() => chest.IsOpened, 5, "the gift to open");
        Assert.Equal("+15", chest.rewardCards[0].quantityText.Text);

        // Today no video is ever ready: the request fails and the gift stays open, the plain claim still there.
        chest.OnClaimBonusClick();
        Assert.True(chest.IsOpened);

        // Stands for a video watched to the end: 15 stars doubled make 30, which join the level's
        // count at once while the card's text takes a moment to count up.
        chest.OnBonusVideoEnded(true);
        Assert.Equal(stars + 30, kit.Game.StarCount);
        kit.Level.Host.RunFor(0.7);
        Assert.Equal("+30", chest.rewardCards[0].quantityText.Text);
        Assert.True(kit.Manager.IsShowing(ScreenNames.OpenChest));
        // After the doubled payout the plain claim merely closes the gift. Paying again would
        // bring the gain to 45.
        chest.OnClaimClick();
        kit.Level.Host.RunFor(1.2);
        Assert.False(kit.Manager.IsShowing(ScreenNames.OpenChest));
        Assert.Equal(stars + 30, kit.Game.StarCount);
        Assert.False(kit.Level.Game.DisableTouch);
    }

    [Fact]
    public void A_video_claim_multiplies_by_the_segment_the_needle_stopped_on()
    {
        using var kit = new ScreenTestKit();
        kit.Bot();
        kit.Level.StartLevel(2);
        kit.WaitForPopup(ScreenNames.StarMultiple, 60);
        var multiplier = kit.Popup<StateStarMultiple>(ScreenNames.StarMultiple);
        int stars = kit.Game.StarCount;

        // A video that does not finish lets the needle swing on.
        multiplier.OnMultipleClaimClicked();
        // Compared with a later position to show that the failed request did not leave the needle
        // stopped.
        float x0 = multiplier.Indicator.AnchoredPosition.X;
        kit.Level.Host.RunFor(0.2);
        Assert.NotEqual(x0, multiplier.Indicator.AnchoredPosition.X);

        // Fixes the needle at 0, inside the middle segment worth 5, so the payout does not depend
        // on where the swing happened to be.
        Pairfall.Engine.Tweens.Tween.PauseTweensWithId(StateStarMultiple.INDICATOR_ID);
        multiplier.Indicator.AnchoredPosition = new System.Numerics.Vector2(0f, 0f);
        multiplier.OnVideoEnded(true);
        Assert.Equal(5 * stars, GameData.GetStarChestProgress());
        Assert.Equal(GameData.DEFAULT_STAR_MULTIPLE_COUNT, GameData.GetStarMultipleCount());
        Assert.Contains("ua_claim_star_video_5", kit.Level.Events.Names);
        // The stars are already paid, so a plain claim on top must add nothing: the chest stays at
        // 5 times the stars, not 6, and MULTI_NORMAL is not reported.
        multiplier.OnClaimClicked();
        Assert.Equal(5 * stars, GameData.GetStarChestProgress());
        kit.Level.Host.RunFor(1.2);
        Assert.Equal((5 * stars).ToString(System.Globalization.CultureInfo.InvariantCulture), multiplier.TextStarQuanlity.Text);
        kit.WaitForPopup(ScreenNames.Clear, 5);
        Assert.DoesNotContain("MULTI_NORMAL", kit.Level.Events.Names);
    }
}
