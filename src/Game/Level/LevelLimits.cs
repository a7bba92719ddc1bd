namespace Pairfall.Game.Level;

/// <summary>How big a level may be, whatever the remote rules ask for.</summary>
public static class LevelLimits
{
    /// <summary>
    /// Pairs the play area holds: 150 pairs (300 objects) still settle in one layer or two on the smallest
    /// window, and the catalogue's models are reused in turn beyond their number.
    /// </summary>
    public const int MaxPairs = 150;

    /// <summary>The longest level clock, bonus seconds included: an hour.</summary>
    public const int MaxSeconds = 3600;

    /// <summary>The highest level index a player can reach (or be sent to with <c>--level</c>).</summary>
    public const int MaxLevel = Profile.GameData.MaxLevel;
}
