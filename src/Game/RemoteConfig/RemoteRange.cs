/*
 * Decides whether a fetched number is usable and words its bounds for the warnings.
 */
using System.Globalization;

namespace Pairfall.Game.RemoteConfig;

/// <summary>An inclusive range of remote numbers.</summary>
public readonly record struct RemoteRange(double Min, double Max)
{
    /// <summary>
    /// NaN fails here; both ends pass, as 0 and 20 do in RepeatLoops.
    /// </summary>
    public bool Contains(double value) => double.IsFinite(value) && value >= Min && value <= Max;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Min:0.###} to {Max:0.###}");
}
