using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Level;

/// <summary>
/// How many pairs and seconds a level gets: the remote rules when they define the level, else the built-in
/// formulas. Takes the 0-based level index; the remote rules speak in 1-based level numbers.
/// </summary>
public static class LevelHelper
{
    // Fixed per-pair time spreads, despite the name: nothing random is drawn.
    public static readonly float[] RANDOM_ARRAY_LEVEL_EASY =
        [0.72f, 0.85f, 0.94f, 0.22f, 1.0f, 0.72f, 0.88f, 0.82f, 0.86f, 0.14f, 0.52f, 0.51f, 0.1f, 0.06f, 0.59f, 0.91f, 0.72f, 0.11f, 0.28f, 0.5f];

    public static readonly float[] RANDOM_ARRAY_LEVEL_MEDIUM =
        [0.61f, 0.71f, 0.52f, 0.36f, 0.82f, 0.59f, 0.42f, 0.95f, 0.11f, 0.84f, 0.11f, 0.43f, 0.59f, 0.56f, 0.21f, 0.84f, 0.4f, 0.92f, 0.03f, 0.48f];

    public static readonly float[] RANDOM_ARRAY_LEVEL_HARD =
        [0.82f, 0.91f, 0.98f, 0.65f, 0.51f, 0.59f, 0.63f, 0.55f, 0.9f, 0.76f, 0.7f, 0.58f, 0.8f, 0.94f, 0.52f, 0.99f, 0.52f, 0.82f, 0.57f, 0.59f];

    // The first levels are hand-tuned; the formulas take over from index 9.
    private static readonly int[] FirstLevelPairs = [0, 30, 20, 30, 40, 60, 55, 60, 60];
    private static readonly float[] FirstLevelSeconds = [0, 520, 120, 260, 440, 539, 393, 548, 348];

    public static int GetObjectCountByLevel(int level)
    {
        var rules = FirebaseRemoteConfigMgr.CustomLevelData;
        if (rules is not null)
        {
            int count = rules.GetCustomLevel(level + 1).GetObjectCountByLevel(level + 1);
            if (count > 0) return Math.Min(count, LevelLimits.MaxPairs);
        }
        return GetDefaultObjectCountByLevel(level);
    }

    public static int GetDefaultObjectCountByLevel(int level)
    {
        if (level >= 0 && level < FirstLevelPairs.Length) return FirstLevelPairs[level];
        if ((level + 1) % 10 == 0) return Constant.LEVEL_HARD_OBJECT_COUNT;
        return level % 2 != 0 ? Constant.LEVEL_MEDIUM_OBJECT_COUNT : Constant.LEVEL_EASY_OBJECT_COUNT;
    }

    public static float GetTimeByLevel(int level)
    {
        Constant.MIN_TIME_MERGE_OBJECT = FirebaseRemoteConfigMgr.minTimeMatchObject;
        var rules = FirebaseRemoteConfigMgr.CustomLevelData;
        if (rules is not null)
        {
            int seconds = rules.GetCustomLevel(level + 1).GetTimeByLevel(level + 1);
            if (seconds > 0) return Math.Min(RemoteLimits.FloorLevelSeconds(level, seconds, GetObjectCountByLevel(level), rules.MinSecondsPerPair), LevelLimits.MaxSeconds);
        }
        return MathF.Min(GetDefaultTimeByLevel(level), LevelLimits.MaxSeconds);
    }

    public static float GetDefaultTimeByLevel(int level)
    {
        if (level >= 0 && level < FirstLevelSeconds.Length) return FirstLevelSeconds[level];
        int number = level + 1;
        float perPair = Constant.MIN_TIME_MERGE_OBJECT;
        // Single-precision products in this order: the clock shows these values to the hundredth.
        if (number % 10 == 0)
            return (perPair + RANDOM_ARRAY_LEVEL_HARD[Spread(number / 10 - 1)]) * Constant.LEVEL_HARD_OBJECT_COUNT * 1.5f * 1.1f;
        if (level % 2 != 0)
            return (perPair + RANDOM_ARRAY_LEVEL_MEDIUM[Spread(number / 2 - 1)]) * Constant.LEVEL_MEDIUM_OBJECT_COUNT * 1.3f;
        return (perPair + RANDOM_ARRAY_LEVEL_EASY[Spread(number / 2 - 1)]) * Constant.LEVEL_EASY_OBJECT_COUNT;
    }

    /// <summary>Comeback seconds after repeated failures of the current level.</summary>
    public static int GetBonusTime()
    {
        int bonus = FirebaseRemoteConfigMgr.bonusTime;
        int failsPerBonus = FirebaseRemoteConfigMgr.minLevelFailCount;
        if (bonus <= 0 || failsPerBonus <= 0) return 0;
        // Many fails must not make the clock endless: the bonus stays within one longest level clock.
        long seconds = (long)(GameData.GetLevelFailCount() / failsPerBonus) * bonus;
        return (int)Math.Clamp(seconds, 0, LevelLimits.MaxSeconds);
    }

    public static LevelDifficulty GetLevelDifficulty(int level)
    {
        if ((level + 1) % 10 == 0) return LevelDifficulty.Hard;
        return level % 2 != 0 ? LevelDifficulty.Medium : LevelDifficulty.Easy;
    }

    // Only negative indexes (never asked for in play) would fall outside the 20 entries.
    private static int Spread(int index) => ((index % 20) + 20) % 20;
}
