using Pairfall.Engine.Resources;
using ScottPlot;

namespace Pairfall.Desktop.Charts;

/// <summary>
/// The look every chart of the game's tools shares: the game's own font (a machine without fonts still gets
/// readable labels), a light background and the game's colours for its series.
/// </summary>
public static class ChartStyle
{
    public const string FontName = "Comfortaa";

    public static readonly Color Pairs = Color.FromHex("#3B7DD8");
    public static readonly Color Seconds = Color.FromHex("#E8833A");
    public static readonly Color RemotePairs = Color.FromHex("#17407A");
    public static readonly Color RemoteSeconds = Color.FromHex("#A8460F");
    public static readonly Color Stars = Color.FromHex("#E0B000");
    public static readonly Color Failure = Color.FromHex("#D64545");

    private static readonly Lock FontLock = new();
    private static bool _fontAdded;

    /// <summary>A new plot with the shared look and a title.</summary>
    public static Plot NewPlot(string title)
    {
        AddFont();
        var plot = new Plot();
        if (_fontAdded) plot.Font.Set(FontName);
        plot.FigureBackground.Color = Color.FromHex("#FFFFFF");
        plot.DataBackground.Color = Color.FromHex("#F7F9FC");
        plot.Grid.MajorLineColor = Color.FromHex("#E2E7EF");
        plot.Title(title);
        return plot;
    }

    /// <summary>Both vertical axes start at zero and leave a tenth of headroom over the highest value.</summary>
    public static void FromZero(Plot plot, double leftMax, double rightMax)
    {
        plot.Axes.SetLimitsY(0, Math.Max(1, leftMax) * 1.1, plot.Axes.Left);
        plot.Axes.SetLimitsY(0, Math.Max(1, rightMax) * 1.1, plot.Axes.Right);
    }

    private static void AddFont()
    {
        lock (FontLock)
        {
            if (_fontAdded) return;
            string path = Assets.PathOf("fonts/Comfortaa-Bold.ttf");
            if (!File.Exists(path)) return;
            Fonts.AddFontFile(FontName, path);
            _fontAdded = true;
        }
    }
}
