/*
 * Checks the player's stored progress: defaults, counters, chests, settings, one-shot flags and
 * saved texts. Tests act through `GameData` and then read back either through it or straight from
 * `PlayerPrefs`, which ties the key names and the 0/1 encoding down as a stored format. Each test
 * relies on starting with an empty store, since many expected results are a default plus a change.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Profile;

public class GameDataTests : FreshGameState
{
    /// <summary>
    /// Each row holds a key, a reader and the default it must give. The reader is a delegate so
    /// that it runs inside the test, against that test's store, and not while the table is being
    /// built. The results are boxed, so an int default must be written as 0 and a bool one as
    /// false.
    /// </summary>
    public static TheoryData<string, Func<object>, object> NewPlayerValues => new()
    {
        { "level", () => GameData.GetCurrentLevel(), 0 },
        { "startIndex", () => GameData.GetCurrentStartIndex(), 0 },
        { "levelFailCount", () => GameData.GetLevelFailCount(), 0 },
        { "diamond", () => GameData.GetGem(), 0 },
        { "hint", () => GameData.GetHint(), 5 },
        { "freeze", () => GameData.GetFreeze(), 5 },
        { "magnet", () => GameData.GetMagnet(), 3 },
        { "timeBooster", () => GameData.GetTimeBooster(), 3 },
        { "spendCredits", () => GameData.GetSpendCredits(), 0 },
        { "DidTrackFacebookSpendCredits", () => GameData.DidTrackFacebookSpendCredits(), false },
        { "StarChestProgress", () => GameData.GetStarChestProgress(), 0 },
        { "LevelChestReward", () => GameData.GetLevelChestRewardNext(), 1 },
        { "StarMultipleCount", () => GameData.GetStarMultipleCount(), 3 },
        { "sound", () => GameData.GetIsSound(), true },
        { "music", () => GameData.GetIsMusic(), false },
        { "vibrate", () => GameData.GetIsVibrate(), true },
        { "session", () => GameData.GetSessions(), 0 },
        { "firstSplash", () => GameData.IsFirstSplash(), true },
        { "isLoginLB", () => GameData.IsLoginedLB(), false },
        { "usedHint", () => GameData.UsedToUseHint(), false },
        { "usedFreeze", () => GameData.UsedToUseFreeze(), false },
        { "HintBoosterAnim", () => GameData.ShouldShowHintBoosterAnim(), true },
        { "FreezeBoosterAnim", () => GameData.ShouldShowFreezeBoosterAnim(), true },
        { "gameData", () => GameData.HasSaveGame(), false },
        { "finishTut", () => GameData.IsFinishTutorial(), false },
        { "isOld", () => GameData.IsOld(), false },
        { "autoFill", () => GameData.IsAutoFill(), true },
        { "liveMode", () => GameData.IsLiveMode(), true },
        { "sharedFacebook", () => GameData.IsSharedFacebook(), false },
        { "sharedTwitter", () => GameData.IsSharedTwitter(), false },
    };

    [Theory]
    [MemberData(nameof(NewPlayerValues))]
    public void A_new_player_reads_every_default_without_writing_anything(string key, Func<object> read, object expected)
    {
        // The read comes first: a getter that stored its default while reading would be caught by
        // the two checks below.
        Assert.Equal(expected, read());
        Assert.False(PlayerPrefs.HasKey(key));
        Assert.Empty(Store.Keys);
    }

    [Theory]
    [InlineData(0, 50, 50)]
    [InlineData(980, 50, 1000)]
    [InlineData(1000, 1, 1000)]
    [InlineData(999, 1, 1000)]
    public void The_star_chest_progress_never_passes_1000(int progress, int added, int expected)
    {
        // The starting value is written straight to the store so that the increase is the only
        // call under test. With 980 stored, adding 50 would make 1030 and must read back as 1000.
        PlayerPrefs.SetInt("StarChestProgress", progress);
        GameData.IncreaseStarChestProgress(added);
        Assert.Equal(expected, GameData.GetStarChestProgress());
    }

    [Fact]
    public void Claiming_the_star_chest_empties_it_and_counts_the_claim()
    {
        GameData.IncreaseStarChestProgress(1000);
        GameData.ResetStarChestProgress();
        // A reset counts a claim without looking at the progress: the second call finds the chest
        // already at 0 and still brings the count to 2.
        GameData.ResetStarChestProgress();
        Assert.Equal(0, GameData.GetStarChestProgress());
        Assert.Equal(2, PlayerPrefs.GetInt("ClaimStarChestTime"));
    }

    /// <summary>
    /// The cases fit (level + 1) / 5 + 1 in whole numbers: level 3 gives 4 / 5 + 1 = 1, level 4
    /// gives 5 / 5 + 1 = 2 and level 14 gives 15 / 5 + 1 = 4. Levels 3 and 4 sit on either side of
    /// a step.
    /// </summary>
    [Theory]
    [InlineData(14, 4)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(0, 1)]
    [InlineData(9, 3)]
    public void Claiming_the_level_chest_sets_the_next_one_from_the_level_reached(int level, int expectedNext)
    {
        // The level has to be set before the claim, because the claim works out the next reward
        // from the level current at that moment.
        GameData.SetCurrentLevel(level);
        GameData.OnClaimLevelChest();
        Assert.Equal(expectedNext, GameData.GetLevelChestRewardNext());
        Assert.Equal(1, PlayerPrefs.GetInt("ClaimLevelChestTime"));
    }

    [Fact]
    public void Clearing_a_level_forgets_its_failures()
    {
        GameData.SetCurrentLevel(6);
        // Failures are piled up first, so the zero below can only come from clearing the level and
        // not from the default.
        for (int i = 0; i < 4; i++) GameData.IncreaseLevelFailCount();
        GameData.IncreaseLevel();
        Assert.Equal(7, GameData.GetCurrentLevel());
        Assert.Equal(0, GameData.GetLevelFailCount());
    }

    [Fact]
    public void Coins_go_up_and_down_through_one_operation()
    {
        // Spending is an increase by a negative amount: 250 - 100 + 0 = 150. The balance that
        // `IncreaseCoin` changes is the one `GetGem` reads, stored under "diamond".
        GameData.IncreaseCoin(250, "Unknown");
        GameData.IncreaseCoin(-100, "Continue");
        GameData.IncreaseCoin(0, "Unknown");
        Assert.Equal(150, GameData.GetGem());
        Assert.Equal(150, PlayerPrefs.GetInt("diamond"));
    }

    [Fact]
    public void Booster_stocks_start_from_their_defaults_and_can_be_overwritten()
    {
        // Nothing is stored yet, so the changes apply to the defaults: 5 - 1 = 4 hints, 5 + 3 = 8
        // freezes, 3 - 3 = 0 magnets. `SetTimeBooster` ignores the default of 3 and stores 9 as
        // given.
        GameData.IncreaseHint(-1);
        GameData.IncreaseFreeze(3);
        GameData.IncreaseMagnet(-3);
        GameData.SetTimeBooster(9);
        Assert.Equal((4, 8, 0, 9), (GameData.GetHint(), GameData.GetFreeze(), GameData.GetMagnet(), GameData.GetTimeBooster()));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void There_is_no_saved_game_after_clearing_or_saving_an_empty_text(string? clearedBy)
    {
        GameData.SaveGame("{\"level\":3}");
        Assert.True(GameData.HasSaveGame());
        // A null case stands for `ClearSaveGame`, any other for saving that text. Both must leave
        // the same state, with an empty string, not null, read back.
        if (clearedBy is null) GameData.ClearSaveGame();
        else GameData.SaveGame(clearedBy);
        Assert.False(GameData.HasSaveGame());
        Assert.Equal("", GameData.GetGameData());
    }

    [Fact]
    public void The_spent_credits_flag_is_set_by_the_purchase_that_crosses_300_and_only_once()
    {
        // The first 290 stays below 300; the second makes 580 and crosses it, which sets the flag.
        // The last purchase shows that the total keeps growing to 680 while the flag stays set.
        GameData.TrackSpendCredits("BuyExtraTime", 290);
        Assert.False(GameData.DidTrackFacebookSpendCredits());
        GameData.TrackSpendCredits("BuyExtraTime", 290);
        Assert.True(GameData.DidTrackFacebookSpendCredits());
        Assert.Equal(580, GameData.GetSpendCredits());
        GameData.TrackSpendCredits("TimeUp", 100);
        Assert.Equal(680, GameData.GetSpendCredits());
        Assert.True(GameData.DidTrackFacebookSpendCredits());
    }

    [Fact]
    public void Settings_toggle_by_writing_the_negation()
    {
        // Music is off by default while sound and vibration are on, so one toggle each gives 1, 0,
        // 0. This covers writing both values.
        GameData.SetIsMusic(!GameData.GetIsMusic());
        GameData.SetIsSound(!GameData.GetIsSound());
        GameData.SetIsVibrate(!GameData.GetIsVibrate());
        Assert.Equal((1, 0, 0), (PlayerPrefs.GetInt("music"), PlayerPrefs.GetInt("sound"), PlayerPrefs.GetInt("vibrate")));
    }

    [Fact]
    public void Only_a_stored_1_counts_as_true()
    {
        PlayerPrefs.SetInt("usedHint", 2);
        // Sound defaults to true, yet a stored 2 reads as false: the default applies only when the
        // key is missing, not when its value is odd.
        PlayerPrefs.SetInt("sound", 2);
        Assert.False(GameData.UsedToUseHint());
        Assert.False(GameData.GetIsSound());
    }

    [Fact]
    public void One_shot_flags_and_sessions_are_stored()
    {
        // `FirstSplash`, `LoginLB` and `ShowHintBoosterAnim` record that something happened, and
        // the matching `Is` and `Should` methods ask about it. The hint and freeze animations have
        // separate flags, so recording one leaves the other due.
        GameData.FirstSplash();
        GameData.LoginLB();
        GameData.ShowHintBoosterAnim();
        GameData.IncreaseSession();
        GameData.IncreaseSession();
        Assert.False(GameData.IsFirstSplash());
        Assert.True(GameData.IsLoginedLB());
        Assert.False(GameData.ShouldShowHintBoosterAnim());
        Assert.True(GameData.ShouldShowFreezeBoosterAnim());
        Assert.Equal(2, GameData.GetSessions());
        // Unlike the other flags here, the login flag can be taken back.
        GameData.NotLoginLB();
        Assert.False(GameData.IsLoginedLB());
    }

    [Fact]
    public void A_pack_snapshot_is_kept_under_the_pack_id_followed_by_the_level()
    {
        GameData.SavePackSnapshot("Fruits", 12, "snapshot");
        // The key is the pack id with the level number directly after it. Changing that form would
        // lose snapshots already stored. A level without a snapshot gives an empty string.
        Assert.Equal("snapshot", PlayerPrefs.GetString("Fruits12"));
        Assert.Equal("snapshot", GameData.GetPackSnapshot("Fruits", 12));
        Assert.Equal("", GameData.GetPackSnapshot("Fruits", 13));
    }

    [Fact]
    public void Stars_of_a_cleared_level_left_unclaimed_reach_the_star_chest_at_the_next_start_once()
    {
        GameData.IncreaseStarChestProgress(10);
        // The stars wait under their own key until they are credited: 10 + 63 = 73. Crediting
        // removes the key, so the second call finds nothing to add and a repeated start cannot pay
        // twice.
        GameData.SetPendingLevelStars(63);
        GameData.CreditPendingLevelStars();
        Assert.Equal(73, GameData.GetStarChestProgress());
        GameData.CreditPendingLevelStars();
        Assert.Equal(73, GameData.GetStarChestProgress());
        Assert.False(PlayerPrefs.HasKey(GameData.PENDING_LEVEL_STARS));
    }
}
