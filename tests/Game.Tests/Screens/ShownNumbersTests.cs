/*
 * Drives the real screens and compares the numbers they display with the stored profile values or
 * the bar beside them. The longest test plays a level with the bot, claims a multiplied reward and
 * follows Next to the booster selection. The others set the stored state first, then open or
 * refresh one screen and read its label. State set through GameData and PlayerPrefs must be in
 * place before the screen reads it.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Rewards;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The numbers the screens show, checked against what the profile holds after each action.</summary>
public sealed class ShownNumbersTests
{
    /// <summary>
    /// The invariant culture keeps the expected digits and sign the same on a machine with another
    /// locale.
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void After_a_multiplied_claim_the_clear_screen_shows_the_stars_that_went_to_the_chest_and_next_names_one_level_everywhere()
    {
        using var kit = new ScreenTestKit();
        // No chest waits after this level, so the clear screen leads on.
        GameData.SetCurrentLevel(5);
        // Step 2 fills at ten levels, so a level index of 5 leaves the chest well short.
        PlayerPrefs.SetInt(GameData.LEVEL_CHEST_REWARD, 2);
        // The bot must be in the scene before play starts. It only plays the level; with
        // AdvanceLevels off, the screen buttons are left to this test.
        kit.Bot();
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.WaitForPopup(ScreenNames.StarMultiple, 60);
        var multiplier = kit.Popup<StateStarMultiple>(ScreenNames.StarMultiple);
        // Read before the claim, so that the difference taken later is exactly what the claim
        // granted.
        int before = GameData.GetStarChestProgress();
        int stars = kit.Game.StarCount;
        Assert.True(stars > 0);

        // The needle stops over the x4 segment and the video is watched to its end.
        multiplier.OnMultipleClaimClicked();
        // A running tween would carry the needle away from the position set next, and the multiple
        // depends on where the needle stands.
        Tween.PauseTweensWithId(StateStarMultiple.INDICATOR_ID);
        multiplier.Indicator.AnchoredPosition = new Vector2(-80f, 0f);
        Assert.Equal(4, multiplier.MultipleIndex());
        multiplier.OnVideoEnded(true);
        // Either popup may follow the video, as a level can also unlock a pack. The pack popup is
        // closed first to reach the clear screen.
        kit.Level.Host.RunUntil(() => kit.Manager.TopPopup?.Name is ScreenNames.Clear or ScreenNames.NewPack && !kit.Manager.IsBusy, 30, "the clear screen");
        if (kit.Manager.TopPopup is StateNewPack pack) kit.Tap(pack.OkButton);
        kit.WaitForPopup(ScreenNames.Clear);

        var clear = kit.Popup<StateClear>(ScreenNames.Clear);
        int granted = GameData.GetStarChestProgress() - before;
        // The chest must grow by the multiplied amount, and the label must show that same amount:
        // 5 stars would give 20 in both places.
        Assert.Equal(4 * stars, granted);
        Assert.Equal(Text(granted), clear.StarText.Text);

        // Next: the booster selection and the heads-up behind it name the level about to be played.
        kit.Level.Host.RunUntil(() => !clear.IsInputBlocked, 5, "the clear screen to take presses");
        // The clear screen blocks input for a while, so the tap waits until presses are taken.
        kit.Tap(clear.NextButton);
        // The rating popup may come between the two screens, and it is closed only if it did.
        if (kit.Manager.TopPopup is StateRating rating) kit.Tap(rating.CloseButton);
        kit.WaitForPopup(ScreenNames.BoosterSelect, 5);
        // The stored index counts from zero while both labels count from one.
        int next = GameData.GetCurrentLevel() + 1;
        Assert.Equal("LEVEL " + Text(next), kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).LevelText.Text);
        Assert.Equal("Level " + Text(next), kit.Game.TextLevel.Text);
    }

    [Theory]
    // level index, next chest step: the label and the bar tell the same fraction.
    [InlineData(0, 1)]
    [InlineData(4, 2)]
    [InlineData(10, 3)]
    [InlineData(13, 3)]
    public void The_level_chest_bar_is_as_full_as_its_label_says(int level, int next)
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(level);
        PlayerPrefs.SetInt(GameData.LEVEL_CHEST_REWARD, next);
        kit.Home.UpdateProgressChest();
        // The label has to be two whole numbers around a slash. Index 10 at step 3 reads 11/15, so
        // the bar must stand at about 0.733.
        var parts = kit.Home.LevelChestText.Text.Split('/').Select(int.Parse).ToArray();
        Assert.Equal(GameData.GetCurrentLevel() + 1, parts[0]);
        Assert.Equal(parts[0] / (float)parts[1], kit.Home.LevelChestBar.FillAmount, 3);
    }

    /// <summary>
    /// A kept score is the level reached, one more than the level cleared, and the board shows the
    /// larger of that and the profile: 9 kept means 8 cleared, which beats 2. A score of 3 only
    /// equals the profile's 2, and with nothing in either the text says so.
    /// </summary>
    [Theory]
    // levels cleared, the best score the board kept (the level reached), what the board shows
    [InlineData(2, 0, "Level 2")]
    [InlineData(2, 3, "Level 2")]
    [InlineData(2, 9, "Level 8")]
    [InlineData(0, 0, "None yet")]
    public void The_leaderboard_shows_the_best_level_cleared(int cleared, int kept, string shown)
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(cleared);
        // A folder of its own keeps scores from other runs out of the result.
        string folder = Directory.CreateTempSubdirectory("pairfall-best-").FullName;
        var board = new LocalLeaderboardService(folder);
        board.ReportScore(kept, ServicesPlatform.Settings.LeaderboardId);
        // The leaderboard is static, so the old service is put back in the finally block;
        // otherwise a failed assertion would leave later tests with a board whose folder is gone.
        var previous = ServicesPlatform.Leaderboard;
        ServicesPlatform.Leaderboard = board;
        try
        {
            kit.Manager.LoadPopup(ScreenNames.Leaderboard);
            kit.WaitForPopup(ScreenNames.Leaderboard);
            Assert.Equal(shown, kit.Popup<StateLeaderboard>(ScreenNames.Leaderboard).LevelText.Text);
        }
        finally
        {
            ServicesPlatform.Leaderboard = previous;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_pack_bar_and_its_percent_agree_from_an_empty_start()
    {
        using var kit = new ScreenTestKit();
        Assert.Equal(0, Pairfall.Game.Level.NewPackController.GetLevelProgressUnlockPack());
        kit.Manager.LoadPopup(ScreenNames.NewPackProgress);
        var progress = kit.Popup<StateNewPackProgress>(ScreenNames.NewPackProgress);
        kit.Level.Host.RunFrames(2);
        Assert.Equal("%0", progress.PercentText.Text);
        Assert.Equal(0f, progress.Bar.FillAmount);
        // Gives the bar time to move. The text is then compared with the bar's actual fill, so the
        // test does not depend on how far it got.
        kit.Level.Host.RunFor(2.5);
        Assert.Equal(StateNewPackProgress.Percent(progress.Bar.FillAmount), progress.PercentText.Text);
    }
}
