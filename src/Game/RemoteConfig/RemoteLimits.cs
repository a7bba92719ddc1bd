using System.Collections.Concurrent;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.RemoteConfig;

/// <summary>
/// The ranges that keep the game playable whatever the server sends. A remote number outside its range (or
/// not a finite number) is not used: the key's default is, with one warning naming the key and the value.
/// </summary>
public static class RemoteLimits
{
    /// <summary>Seconds of play between two ad breaks.</summary>
    public static readonly RemoteRange AdBreakSeconds = new(10, 3600);

    /// <summary>Least seconds between two full-screen ads.</summary>
    public static readonly RemoteRange AdInterSeconds = new(0, 3600);

    /// <summary>Coins asked for a continue on the time-up screen.</summary>
    public static readonly RemoteRange ContinuePrice = new(1, 100_000);

    /// <summary>Seconds per pair in the built-in level clock.</summary>
    public static readonly RemoteRange SecondsPerPair = new(0.1, 30);

    /// <summary>Which continue the time-up screen offers.</summary>
    public static readonly RemoteRange ContinueVariant = new(0, 2);

    /// <summary>Fails of one level before help is offered (the first number of the fail option).</summary>
    public static readonly RemoteRange FailsBeforeHelp = new(1, 1000);

    /// <summary>Bonus seconds per that many fails (the second number of the fail option).</summary>
    public static readonly RemoteRange BonusSeconds = new(0, 600);

    /// <summary>Largest number of extra loops of one model when models repeat.</summary>
    public static readonly RemoteRange RepeatLoops = new(0, 20);

    /// <summary>
    /// The least clock a remote level rule may give: one second per pair. Finding a pair and clicking both of
    /// its objects takes a quick player about that long; a rule of 1 s for 30 pairs is a level no one can clear.
    /// </summary>
    public const float MinSecondsPerPair = 1f;

    private static readonly ConcurrentDictionary<(int Level, int Seconds, int Pairs), bool> Raised = new();

    /// <summary>The remote clock of a level, raised to <paramref name="perPair"/> seconds a pair (said once a level).</summary>
    public static float FloorLevelSeconds(int level, int seconds, int pairs, float perPair)
    {
        float floor = MathF.Ceiling(pairs * perPair);
        if (seconds >= floor) return seconds;
        if (Raised.TryAdd((level, seconds, pairs), true))
            Log.Warning($"Remote config: level {level + 1} has a clock of {seconds} s for {pairs} pairs, under {perPair} s a pair; {floor} s is used");
        return floor;
    }
}
