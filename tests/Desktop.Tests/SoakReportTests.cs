/*
 * Covers the path from a printed result line to the report picture. SoakRecorder stands between
 * the run and its output: it passes the text on unchanged and keeps a SoakLevel for each line
 * Parse recognises. The later tests check which options --report accepts and then do a whole run
 * within the test process, reading the size back from the picture file.
 */
using System.Buffers.Binary;
using Pairfall.Desktop.Charts;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Tests;

/// <summary>--report draws the bot run it watched, from the very lines the run prints.</summary>
public class SoakReportTests
{
    [Theory]
    [InlineData("level 12: cleared pairs=64 seconds=80.5 stars=70 frames=5000", 12, true, 64, 80.5, 70)]
    [InlineData("level 10: timeup pairs=110 seconds=528.2 stars=6132 frames=31000", 10, false, 110, 528.2, 6132)]
    [InlineData("level 1: cleared pairs=0 seconds=3 stars=0 frames=200", 1, true, 0, 3.0, 0)]
    public void A_result_line_is_read_as_the_level_it_reports(string line, int level, bool cleared, int pairs, double seconds, int stars) =>
        Assert.Equal(new SoakLevel(level, cleared, pairs, seconds, stars), SoakRecorder.Parse(line));

    /// <summary>
    /// Near misses give null, not an exception: "stuck" is neither cleared nor timeup, and
    /// 99999999999 pairs do not fit an int.
    /// </summary>
    [Theory]
    [InlineData("autoplay: 2 levels, 2 cleared")]
    [InlineData("ad: interstitial CompleteLevel closed")]
    [InlineData("level 3: stuck pairs=1 seconds=2 stars=3 frames=4")]
    [InlineData("level 3: cleared pairs=99999999999 seconds=2 stars=3 frames=4")]
    [InlineData("")]
    public void Other_lines_pass_through_and_are_not_levels(string line) => Assert.Null(SoakRecorder.Parse(line));

    [Fact]
    public void The_recorder_passes_every_character_on_and_keeps_the_levels_of_lines_split_across_writes()
    {
        var output = new StringWriter();
        using var recorder = new SoakRecorder(output);
        // The first level line arrives in two writes, while the third write holds two whole lines
        // with different endings. The recorder must therefore collect text up to a line end and
        // not treat a write as a line.
        recorder.Write("level 2: cleared pairs=30 ");
        recorder.WriteLine("seconds=25.0 stars=300 frames=1600");
        recorder.Write("ad: interstitial TimeUp closed\r\nlevel 3: timeup pairs=20 seconds=120.0 stars=10 frames=9000\n");
        Assert.Equal("level 2: cleared pairs=30 seconds=25.0 stars=300 frames=1600\nad: interstitial TimeUp closed\r\nlevel 3: timeup pairs=20 seconds=120.0 stars=10 frames=9000\n",
            output.ToString());
        Assert.Equal([new SoakLevel(2, true, 30, 25, 300), new SoakLevel(3, false, 20, 120, 10)], recorder.Levels);
    }

    [Theory]
    [InlineData("--report", "run.png")]
    [InlineData("--autoplay", "--report", "run.png")]
    [InlineData("--headless", "--autoplay", "--report", "run.svg")]
    public void The_report_needs_a_png_and_a_headless_bot_run(params string[] args)
    {
        // The cases lack, in turn, both run options, --headless, and the .png ending.
        var errors = new List<string>();
        Assert.Null(GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(args), errors));
        Assert.Contains(errors, e => e.StartsWith("--report", StringComparison.Ordinal));
    }

    [Fact]
    public void A_headless_bot_run_with_a_report_prints_its_lines_and_draws_them()
    {
        using var temp = new TempFolder();
        string report = Path.Combine(temp.Path, "run.png");
        // Console output and the log switch belong to the whole process, so they are saved here
        // and put back in the finally block even when the run throws.
        var output = Console.Out;
        bool toConsole = Log.ToConsole;
        var printed = new StringWriter();
        int status;
        try
        {
            Console.SetOut(printed);
            status = GameCommand.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "7", "--ads", "off", "--report", report]);
        }
        finally
        {
            Console.SetOut(output);
            Log.ToConsole = toConsole;
        }
        Assert.True(status == 0, printed.ToString());
        Assert.Contains("autoplay: 2 levels, 2 cleared", printed.ToString());
        // A PNG opens with an 8-byte signature, then the header chunk's length and type, 4 bytes
        // each. Width and height follow at bytes 16 and 20, big-endian, so 24 bytes are enough.
        var head = File.ReadAllBytes(report).AsSpan(0, 24);
        Assert.True(head[1..4].SequenceEqual("PNG"u8), "a PNG file");
        Assert.Equal(SoakReportChart.Width, BinaryPrimitives.ReadInt32BigEndian(head[16..]));
        Assert.Equal(SoakReportChart.Height, BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }
}
