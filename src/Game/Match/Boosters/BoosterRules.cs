namespace Pairfall.Game.Match.Boosters;

/// <summary>From which level (1-based) each booster can be used, tested on the stored 0-based level index.</summary>
public static class BoosterRules
{
    public const int HINT_LEVEL = 5;
    public const int FREEZE_LEVEL = 10;
    public const int MAGNET_LEVEL = 15;
    public const int EXTRA_TIME_LEVEL = 20;

    /// <summary>Seconds the extra-time booster adds to the clock.</summary>
    public const float EXTRA_TIME_SECONDS = 60f;

    public static bool IsHintUnlocked(int levelIndex) => levelIndex > HINT_LEVEL - 2;

    public static bool IsFreezeUnlocked(int levelIndex) => levelIndex > FREEZE_LEVEL - 2;

    public static bool IsMagnetUnlocked(int levelIndex) => levelIndex > MAGNET_LEVEL - 2;

    public static bool IsExtraTimeUnlocked(int levelIndex) => levelIndex > EXTRA_TIME_LEVEL - 2;
}
