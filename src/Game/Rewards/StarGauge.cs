using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Rewards;

/// <summary>The star multiplier's gauge: seven segments ×2 ×3 ×4 ×5 ×4 ×3 ×2 across the needle's range.</summary>
public static class StarGauge
{
    /// <summary>The upper border of each segment, as a fraction of the gauge's width.</summary>
    public static readonly float[] Borders = [0.121163167f, 0.247172862f, 0.403877228f, 0.596122801f, 0.752827108f, 0.878836811f, 1f];

    public static readonly int[] Multipliers = [2, 3, 4, 5, 4, 3, 2];

    /// <summary>The multiplier under a needle at x, for a gauge that reads from -limit to +limit.</summary>
    public static int MultiplierAt(float x, float limit, bool log = false)
    {
        float p = (x + limit) / (2f * limit);
        if (log) Log.Info("Indicator per " + p.ToString(System.Globalization.CultureInfo.InvariantCulture));
        for (int i = 0; i < Borders.Length - 1; i++)
            if (p <= Borders[i]) return Multipliers[i];
        return Multipliers[^1];
    }

    /// <summary>
    /// Where the needle is t seconds into its swing: from -move to +move in one second with sine ease-in-out,
    /// then back, and so on.
    /// </summary>
    public static float NeedleAt(double t, float move)
    {
        double phase = t % 2.0;
        double u = phase <= 1.0 ? phase : 2.0 - phase;
        double eased = -(Math.Cos(Math.PI * u) - 1.0) / 2.0;
        return (float)(-move + 2.0 * move * eased);
    }
}
