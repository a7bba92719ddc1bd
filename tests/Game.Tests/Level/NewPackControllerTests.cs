/*
 * Checks how NewPackController tracks model packs: their names, how many levels lead to the next
 * one, and how long a fresh one stays featured. Its progress lives in PlayerPrefs, so tests that
 * touch it open a FixturePacks first, which swaps in an empty memory store and puts the previous
 * one back on dispose. Packs are unlocked in list order, so the stored total alone tells which
 * ones the player has.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;

namespace Pairfall.Game.Tests.Level;

public class NewPackControllerTests
{
    /// <summary>
    /// Index k holds pack number k + 1, which is why names[98] is Pack99 and names[99] is the first
    /// with three digits.
    /// </summary>
    [Fact]
    public void There_are_142_packs_named_with_two_digits_up_to_99_then_three()
    {
        var names = NewPackController.packNames;

        Assert.Equal(142, names.Count);
        Assert.Equal(["Pack01", "Pack02"], names.Take(2));
        Assert.Equal("Pack99", names[98]);
        Assert.Equal("Pack100", names[99]);
        Assert.Equal("Pack142", names[^1]);
    }

    /// <summary>
    /// The cases mark the edges of each step: 2, 3 and 5 levels for the first three packs, 10 while
    /// 3 to 19 are unlocked, and 20 from there on.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 5)]
    [InlineData(3, 10)]
    [InlineData(19, 10)]
    [InlineData(20, 20)]
    [InlineData(141, 20)]
    public void Levels_to_the_next_pack_grow_with_the_packs_unlocked(int unlocked, int levels)
    {
        using var fixture = new FixturePacks(0);
        PlayerPrefs.SetInt("totalPack", unlocked);

        Assert.Equal(levels, NewPackController.LevelsToUnlockNewPack());
    }

    [Fact]
    public void A_new_player_gets_no_packs_written_and_an_old_value_is_kept()
    {
        using var fixture = new FixturePacks(0);
        Assert.False(PlayerPrefs.HasKey("totalPack"));

        NewPackController.UpdateNewPackForOldUser();
        // The key is now present with value 0, so a second call can tell an initialised player
        // from a new one and leaves the 7 below alone.
        Assert.True(PlayerPrefs.HasKey("totalPack"));
        Assert.Equal(0, NewPackController.GetTotalPackUnlocked());

        PlayerPrefs.SetInt("totalPack", 7);
        NewPackController.UpdateNewPackForOldUser();
        Assert.Equal(7, NewPackController.GetTotalPackUnlocked());
    }

    [Fact]
    public void Unlocking_the_last_pack_reports_that_none_is_left_once()
    {
        using var fixture = new FixturePacks(0);
        var sent = new List<string>();
        PackEvents.Sender = sent.Add;
        // Two short of the 142 packs: the first increase reaches 141 and must stay silent, the
        // second reaches 142 and sends the event.
        PlayerPrefs.SetInt("totalPack", 140);

        NewPackController.IncreaseTotalPackUnlocked();
        Assert.True(NewPackController.HasPackToUnlock());
        Assert.Empty(sent);

        NewPackController.IncreaseTotalPackUnlocked();
        Assert.False(NewPackController.HasPackToUnlock());
        Assert.Equal(["OutOfPack"], sent);
    }

    [Fact]
    public void Level_progress_counts_up_and_resets()
    {
        using var fixture = new FixturePacks(0);

        NewPackController.IncreaseLevelProgressUnlockPack();
        NewPackController.IncreaseLevelProgressUnlockPack();
        Assert.Equal(2, NewPackController.GetLevelProgressUnlockPack());
        Assert.Equal(2, PlayerPrefs.GetInt("levelProgressUnlockPack"));

        NewPackController.ResetLevelProgressUnlockPack();
        Assert.Equal(0, NewPackController.GetLevelProgressUnlockPack());
    }

    /// <summary>
    /// With no unlock recorded the result is the same as for an unlock at level -10: level 0 passes
    /// and level 1 does not. The last case guards against overflow, since int.MaxValue -
    /// int.MinValue wraps to -1 in 32 bits and would pass as within ten levels.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, 1, false)]
    [InlineData(30, 30, true)]
    [InlineData(30, 40, true)]
    [InlineData(30, 41, false)]
    [InlineData(int.MinValue, int.MaxValue, false)]
    public void A_pack_is_featured_up_to_ten_levels_after_its_unlock(int? unlockedAt, int level, bool featured)
    {
        using var fixture = new FixturePacks(0);
        if (unlockedAt is int at) NewPackController.OnPackUnlock(at);

        Assert.Equal(featured, NewPackController.NeedPackObjectInLevel(level));
    }
}
