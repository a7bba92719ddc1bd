namespace Pairfall.Engine.UI;

/// <summary>The metrics texts lay out with: the real font's once a backend has loaded it, else an approximation.</summary>
public static class UiFonts
{
    private static IFontMetrics _metrics = new ApproximateFontMetrics();

    public static IFontMetrics Metrics
    {
        get => _metrics;
        set => _metrics = value ?? throw new ArgumentNullException(nameof(value));
    }
}
