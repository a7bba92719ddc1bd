/*
 * Draws level rows as a two-axis line chart and writes it to a PNG. Save hands its rows to Build,
 * which adds the built-in series and then, if given, the remote one through AddSeries, and scales
 * the axes from both lists together. Colours and scaling come from ChartStyle, and no state is
 * kept between calls.
 */
using ScottPlot;

namespace Pairfall.Desktop.Charts;

/// <summary>
/// The level curve: pairs (left axis) and clock seconds (right axis) per level, the built-in rules drawn solid
/// and the remote ones, when there are any, dashed on the same axes.
/// </summary>
public static class LevelCurveChart
{
    public const int Width = 1400;
    public const int Height = 700;

    // Beyond this many levels the points would merge into a smear: lines alone read better.
    private const int MarkerLimit = 120;

    public static void Save(string file, IReadOnlyList<LevelRow> builtIn, IReadOnlyList<LevelRow>? remote)
    {
        var plot = Build(builtIn, remote);
        plot.SavePng(file, Width, Height);
    }

    public static Plot Build(IReadOnlyList<LevelRow> builtIn, IReadOnlyList<LevelRow>? remote)
    {
        // The range takes the first and last rows by position, so the rows must come in ascending
        // level order; an empty list has neither and leaves the range blank.
        string range = builtIn.Count == 0 ? "" : $"levels {builtIn[0].Level} to {builtIn[^1].Level}";
        var plot = ChartStyle.NewPlot($"Pairs and clock seconds per level, {range}");
        // The built-in count decides for both series, so they look alike: 120 rows still get
        // markers, 121 do not.
        bool markers = builtIn.Count <= MarkerLimit;
        AddSeries(plot, builtIn, "built-in", (ChartStyle.Pairs, ChartStyle.Seconds), LinePattern.Solid, markers);
        if (remote is not null) AddSeries(plot, remote, "remote", (ChartStyle.RemotePairs, ChartStyle.RemoteSeconds), LinePattern.Dashed, markers);
        var all = remote is null ? builtIn : [.. builtIn, .. remote];
        // Max throws on an empty sequence of numbers, so without rows both axes get 1. Otherwise
        // the higher curve counts: peaks of 60 and 80 pairs give 80.
        ChartStyle.FromZero(plot, all.Count == 0 ? 1 : all.Max(r => r.Pairs), all.Count == 0 ? 1 : all.Max(r => r.Seconds));
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Bottom.Label.Text = "level";
        plot.Axes.Left.Label.Text = "pairs";
        plot.Axes.Right.Label.Text = "clock seconds";
        plot.Axes.Left.Label.ForeColor = ChartStyle.Pairs;
        plot.Axes.Right.Label.ForeColor = ChartStyle.Seconds;
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static void AddSeries(
        Plot plot, IReadOnlyList<LevelRow> rows, string rules, (Color Pairs, Color Seconds) colours, LinePattern pattern, bool markers)
    {
        double[] levels = [.. rows.Select(r => (double)r.Level)];
        var pairs = plot.Add.Scatter(levels, [.. rows.Select(r => (double)r.Pairs)], colours.Pairs);
        pairs.LegendText = $"pairs ({rules})";
        pairs.LinePattern = pattern;
        pairs.LineWidth = 2;
        pairs.MarkerSize = markers ? 5 : 0;
        var seconds = plot.Add.Scatter(levels, [.. rows.Select(r => r.Seconds)], colours.Seconds);
        seconds.LegendText = $"clock seconds ({rules})";
        seconds.LinePattern = pattern;
        seconds.LineWidth = 2;
        seconds.MarkerSize = markers ? 5 : 0;
        // Without this the seconds would be plotted against the left axis, on the scale meant for
        // pairs.
        seconds.Axes.YAxis = plot.Axes.Right;
    }
}
