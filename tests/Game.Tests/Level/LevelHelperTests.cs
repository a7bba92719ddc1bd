/*
 * Pins the numbers LevelHelper gives for a level: pair count, time limit, difficulty and the extra
 * time after repeated failures. Inputs reach it through static fields of FirebaseRemoteConfigMgr
 * and through the stored fail count, so the tests set those first and then ask. xUnit builds a new
 * instance of the class for each case, so the FreshGameState base constructor runs before each
 * one.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Level;

public class LevelHelperTests : FreshGameState
{
    /// <summary>
    /// Levels 0 to 8 are fixed entries; from 9 on, the time is (time per pair + a list entry) x a
    /// level factor. List positions use integer division and wrap at 20: level 199 gives 200 / 10 -
    /// 1 = 19, and level 209 gives 20, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 30, 520f)]
    [InlineData(2, 20, 120f)]
    [InlineData(3, 30, 260f)]
    [InlineData(4, 40, 440f)]
    [InlineData(5, 60, 539f)]
    [InlineData(6, 55, 393f)]
    [InlineData(7, 60, 548f)]
    [InlineData(8, 60, 348f)]
    [InlineData(9, 110, 511.83f)]   // (2 + 0.82) x 181.5
    [InlineData(10, 64, 192f)]      // (2 + 1.0) x 64
    [InlineData(11, 80, 269.36f)]   // (2 + 0.59) x 104
    [InlineData(19, 110, 528.165f)] // HARD[1]
    [InlineData(199, 110, 470.085f)] // HARD[19]
    [InlineData(209, 110, 511.83f)] // HARD wraps to 0
    [InlineData(40, 64, 160f)]      // EASY[41 / 2 - 1] = EASY[19]
    [InlineData(42, 64, 174.08f)]   // EASY[20 mod 20] = EASY[0]
    public void Built_in_levels_follow_the_table_then_the_formulas(int level, int pairs, float seconds)
    {
        Assert.Equal(pairs, LevelHelper.GetObjectCountByLevel(level));
        Assert.Equal(seconds, LevelHelper.GetTimeByLevel(level), 0.001f);
    }

    [Theory]
    [InlineData(17, 219.43997f)] // single precision, in the written order; folded or in double it is 219.44
    [InlineData(49, 455.56503f)] // ... and 455.565 (which would print as 455.56)
    [InlineData(7 * 10 - 1, 477.34503f)]
    public void Level_times_are_single_precision_products_in_the_written_order(int level, float exact)
    {
        // No tolerance here, because the last bits are the point: regrouping the product or
        // computing it in double would change the result.
        Assert.Equal(exact, LevelHelper.GetDefaultTimeByLevel(level));
    }

    [Fact]
    public void The_remote_time_per_pair_is_copied_in_each_time_a_level_time_is_asked()
    {
        FirebaseRemoteConfigMgr.minTimeMatchObject = 3f;
        Assert.Equal(256f, LevelHelper.GetTimeByLevel(10)); // (3 + 1.0) x 64
        // Holds only after the GetTimeByLevel call above, which does the copying.
        Assert.Equal(3f, Constant.MIN_TIME_MERGE_OBJECT);
    }

    /// <summary>
    /// The cases fit one rule: hard when level + 1 is a multiple of 10, otherwise medium for odd
    /// levels and easy for even ones.
    /// </summary>
    [Theory]
    [InlineData(0, LevelDifficulty.Easy)]
    [InlineData(1, LevelDifficulty.Medium)]
    [InlineData(8, LevelDifficulty.Easy)]
    [InlineData(9, LevelDifficulty.Hard)]
    [InlineData(10, LevelDifficulty.Easy)]
    [InlineData(19, LevelDifficulty.Hard)]
    [InlineData(21, LevelDifficulty.Medium)]
    public void Difficulty_has_the_rhythm_of_the_formulas(int level, LevelDifficulty expected) =>
        Assert.Equal(expected, LevelHelper.GetLevelDifficulty(level));

    /// <summary>
    /// The first field is the failures per block and the second the seconds per block; partial
    /// blocks are dropped. With "2|30|0" and 5 failures, 5 / 2 = 2 blocks, so 60 seconds.
    /// </summary>
    [Theory]
    [InlineData("2|30|0", 5, 60)]
    [InlineData("3|0|0", 5, 0)]
    [InlineData("3|10|0", 2, 0)]
    [InlineData("3|10|0", 3, 10)]
    [InlineData("3|10|0", 7, 20)]
    [InlineData("3|10|0", 0, 0)]
    public void The_comeback_bonus_grows_per_block_of_failures(string optionLevelFail, int failures, int expected)
    {
        FirebaseRemoteConfigMgr.optionLevelFail = optionLevelFail;
        // Setting the string is not enough: UpdatePara has to parse it before GetBonusTime can see
        // the new values.
        FirebaseRemoteConfigMgr.UpdatePara();
        GameData.SetLevelFailCount(failures);
        Assert.Equal(expected, LevelHelper.GetBonusTime());
    }

    [Theory]
    [InlineData(-5, 3)]
    [InlineData(10, 0)]
    public void A_negative_bonus_or_zero_failures_per_bonus_gives_no_bonus(int bonusTime, int minLevelFailCount)
    {
        FirebaseRemoteConfigMgr.bonusTime = bonusTime;
        FirebaseRemoteConfigMgr.minLevelFailCount = minLevelFailCount;
        // Nine failures make the guards matter: -5 would give 3 x -5 = -15 seconds, and 0 failures
        // per block would divide by zero.
        PlayerPrefs.SetInt("levelFailCount", 9);
        Assert.Equal(0, LevelHelper.GetBonusTime());
    }
}
