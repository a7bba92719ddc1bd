/*
 * Checks that `GameData` clamps the level number and keeps a level opened once apart from the
 * stored one. Values are planted or inspected through `PlayerPrefs` under the level key, so that
 * what is stored can be compared with what the getter reports.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Profile;

/// <summary>The level index stays within the levels a player can reach, and a level asked for at start-up is not stored.</summary>
public class LevelBoundsTests : FreshGameState
{
    [Theory]
    [InlineData(-5, 0, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(GameData.MaxLevel + 1, GameData.MaxLevel, true)]
    [InlineData(int.MaxValue, GameData.MaxLevel, true)]
    [InlineData(0, 0, false)]
    [InlineData(GameData.MaxLevel, GameData.MaxLevel, false)]
    public void A_stored_level_out_of_range_is_read_as_the_nearest_bound(int stored, int read, bool warned)
    {
        PlayerPrefs.SetInt(GameData.LEVEL, stored);
        using var log = new LogRecorder();

        Assert.Equal(read, GameData.GetCurrentLevel());
        // The second read must give the same level without a second warning, as the level is read
        // often during play.
        Assert.Equal(read, GameData.GetCurrentLevel());
        Assert.Equal(warned ? 1 : 0, log.Warnings.Count());
    }

    [Fact]
    public void The_last_level_does_not_wrap_when_cleared()
    {
        GameData.SetCurrentLevel(GameData.MaxLevel);
        GameData.IncreaseLevel();
        // Clearing at the upper bound stays there; adding one would leave the range and going back
        // to 0 would lose the player's progress.
        Assert.Equal(GameData.MaxLevel, GameData.GetCurrentLevel());
    }

    [Fact]
    public void A_level_opened_once_leaves_the_stored_level_until_it_is_played()
    {
        GameData.SetCurrentLevel(12);
        GameData.PlayLevelOnce(40);

        // Until the level is kept or cleared, the getter reports 40 while the store still holds
        // 12.
        Assert.Equal(40, GameData.GetCurrentLevel());
        Assert.Equal(12, PlayerPrefs.GetInt(GameData.LEVEL));

        // Playing it stores it: from here the stored level follows play again.
        GameData.KeepLevelPlayedOnce();
        Assert.Equal(40, PlayerPrefs.GetInt(GameData.LEVEL));
        GameData.IncreaseLevel();
        Assert.Equal(41, GameData.GetCurrentLevel());
        Assert.Equal(41, PlayerPrefs.GetInt(GameData.LEVEL));
    }

    [Fact]
    public void A_level_opened_once_and_cleared_moves_the_stored_level_past_it()
    {
        GameData.SetCurrentLevel(12);
        GameData.PlayLevelOnce(40);
        // Clearing without `KeepLevelPlayedOnce` counts from the level being played, not the
        // stored one: 40 + 1 = 41, not 12 + 1 = 13.
        GameData.IncreaseLevel();
        Assert.Equal(41, PlayerPrefs.GetInt(GameData.LEVEL));
    }
}
