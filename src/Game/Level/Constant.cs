namespace Pairfall.Game.Level;

/// <summary>Level sizes and the per-pair time of the built-in formulas.</summary>
public static class Constant
{
    public static int LEVEL_EASY_OBJECT_COUNT = 64;
    public static int LEVEL_MEDIUM_OBJECT_COUNT = 80;
    public static int LEVEL_HARD_OBJECT_COUNT = 110;

    /// <summary>Seconds per pair; refreshed from the remote value each time a level's time is computed.</summary>
    public static float MIN_TIME_MERGE_OBJECT = 2f;
}
