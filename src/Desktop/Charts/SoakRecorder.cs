using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pairfall.Desktop.Charts;

/// <summary>
/// Passes a bot run's lines through to its output and keeps the levels they report, so the run can be drawn
/// when it ends. It reads the same lines a person reads: the picture cannot tell another story than the text.
/// </summary>
public sealed partial class SoakRecorder(TextWriter output) : TextWriter
{
    private readonly StringBuilder _line = new();

    public List<SoakLevel> Levels { get; } = [];

    public override Encoding Encoding => output.Encoding;

    public override void Write(char value)
    {
        output.Write(value);
        if (value == '\n') Take();
        else if (value != '\r') _line.Append(value);
    }

    public override void Write(string? value)
    {
        if (value is null) return;
        foreach (char c in value) Write(c);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        Write('\n');
    }

    public override void Flush() => output.Flush();

    /// <summary>Draws the levels so far; false (with the reason) when the file cannot be written.</summary>
    public bool TrySave(string file, out string? problem)
    {
        problem = null;
        try
        {
            using var process = Process.GetCurrentProcess();
            SoakReportChart.Save(file, Levels, process.PeakWorkingSet64);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>One result line, "level 12: cleared pairs=64 seconds=80.5 stars=70 frames=5000"; null for any other.</summary>
    public static SoakLevel? Parse(string line)
    {
        var match = ResultLine().Match(line);
        if (!match.Success) return null;
        int Whole(string name) => int.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);
        return new SoakLevel(Whole("level"), match.Groups["outcome"].Value == "cleared", Whole("pairs"),
            double.Parse(match.Groups["seconds"].Value, CultureInfo.InvariantCulture), Whole("stars"));
    }

    private void Take()
    {
        if (Parse(_line.ToString()) is SoakLevel level) Levels.Add(level);
        _line.Clear();
    }

    [GeneratedRegex(@"^level (?<level>\d{1,9}): (?<outcome>cleared|timeup) pairs=(?<pairs>\d{1,9}) seconds=(?<seconds>\d{1,9}(\.\d+)?) stars=(?<stars>\d{1,9}) frames=\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex ResultLine();
}
