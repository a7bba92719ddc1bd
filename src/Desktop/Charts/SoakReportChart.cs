/*
 * Draws the levels of a bot run as a two-axis chart and writes it to a PNG. Save passes the levels
 * and peak memory to Build, which counts the outcomes for the title, adds the seconds and stars
 * lines, then lays marks over the levels not cleared. The three series share one horizontal scale,
 * the position in the list.
 */
using System.Globalization;
using ScottPlot;

namespace Pairfall.Desktop.Charts;

/// <summary>
/// A picture of a bot run: seconds played (left axis) and stars (right axis) per level in the order played,
/// the levels that ran out of time marked in red, and the run's totals and peak memory in the title.
/// </summary>
public static class SoakReportChart
{
    public const int Width = 1400;
    public const int Height = 700;

    public static void Save(string file, IReadOnlyList<SoakLevel> levels, long peakMemoryBytes)
    {
        var plot = Build(levels, peakMemoryBytes);
        plot.SavePng(file, Width, Height);
    }

    public static Plot Build(IReadOnlyList<SoakLevel> levels, long peakMemoryBytes)
    {
        int cleared = levels.Count(l => l.Cleared);
        // Bytes become whole units of 1024 * 1024: 157286400 gives "150".
        string memory = (peakMemoryBytes / (1024.0 * 1024.0)).ToString("0", CultureInfo.InvariantCulture);
        var plot = ChartStyle.NewPlot(string.Create(CultureInfo.InvariantCulture,
            $"Autoplay: {levels.Count} levels, {cleared} cleared, {levels.Count - cleared} timed up; peak memory {memory} MB"));
        // Positions run from 1 to the count, not by level number, so a level that occurs twice in
        // the list gets two points.
        double[] played = [.. Enumerable.Range(1, levels.Count).Select(i => (double)i)];

        var seconds = plot.Add.Scatter(played, [.. levels.Select(l => l.Seconds)], ChartStyle.Seconds);
        seconds.LegendText = "seconds played";
        seconds.LineWidth = 2;
        seconds.MarkerSize = levels.Count <= 300 ? 4 : 0;

        var stars = plot.Add.Scatter(played, [.. levels.Select(l => (double)l.Stars)], ChartStyle.Stars);
        stars.LegendText = "stars";
        stars.LineWidth = 2;
        stars.MarkerSize = 0;
        stars.Axes.YAxis = plot.Axes.Right;

        // The index is attached before filtering, so each mark keeps its place in the whole run: a
        // failed third level has i = 2 and is drawn at 3, on the seconds line.
        var timeUps = levels.Select((l, i) => (l, i)).Where(x => !x.l.Cleared).ToArray();
        // With no such level the series is left out, and its legend entry with it.
        if (timeUps.Length > 0)
        {
            double[] at = [.. timeUps.Select(x => (double)(x.i + 1))];
            double[] secondsThen = [.. timeUps.Select(x => x.l.Seconds)];
            var marks = plot.Add.ScatterPoints(at, secondsThen, ChartStyle.Failure);
            marks.MarkerSize = 11;
            marks.MarkerShape = MarkerShape.FilledDiamond;
            marks.LegendText = "timed up";
        }
        // Max would throw on an empty run, so both axes then get 1.
        ChartStyle.FromZero(plot, levels.Count == 0 ? 1 : levels.Max(l => l.Seconds), levels.Count == 0 ? 1 : levels.Max(l => l.Stars));
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Bottom.Label.Text = "level played (in order)";
        plot.Axes.Left.Label.Text = "seconds";
        plot.Axes.Right.Label.Text = "stars";
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }
}
