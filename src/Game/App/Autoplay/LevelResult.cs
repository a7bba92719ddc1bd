using System.Globalization;

namespace Pairfall.Game.App.Autoplay;

/// <summary>How one level of an autoplay run went.</summary>
public sealed class LevelResult(int level, int pairs)
{
    /// <summary>The 0-based level index.</summary>
    public int Level { get; } = level;

    public int Pairs { get; } = pairs;

    /// <summary>"cleared" or "timeup".</summary>
    public string Outcome { get; set; } = "";

    /// <summary>Game seconds from the level start until it was cleared or ran out of time.</summary>
    public double Seconds { get; set; }

    public int Stars { get; set; }

    /// <summary>Frames spent on the level, the star count-down included.</summary>
    public int Frames { get; set; }

    /// <summary>Set by an observer to end the level early (the benchmark's frame budget).</summary>
    public bool Stopped { get; set; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level + 1}: {Outcome} pairs={Pairs} seconds={Seconds:0.0} stars={Stars} frames={Frames}");
}
