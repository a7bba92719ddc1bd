/*
 * Runs the level-table command in-process and compares its rows of level, pairs and seconds with
 * the built-in formulas, with remote rules, and with the result of bad input. Run checks and
 * removes the header, so the first row is at index 0 and level n of a table from 1 is at n - 1.
 * BuiltInLine computes the expected rows on its own from the three arrays, so a change to the
 * game's formulas must be made here as well. Rule files and plots go to a temporary folder deleted
 * after each test.
 */
using System.Globalization;
using Pairfall.Desktop.Charts;
using Pairfall.Desktop.Commands;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Commands;

public class LevelTableCommandTests : FreshGameState
{
    /// <summary>
    /// Extra seconds per pair, added to the base time of 2. Each array holds twenty values, the
    /// length that the % 20 in BuiltInLine relies on. This one serves odd levels from 11 on, Medium
    /// the even ones and Hard those divisible by ten.
    /// </summary>
    private static readonly float[] Easy = [0.72f, 0.85f, 0.94f, 0.22f, 1.0f, 0.72f, 0.88f, 0.82f, 0.86f, 0.14f, 0.52f, 0.51f, 0.1f, 0.06f, 0.59f, 0.91f, 0.72f, 0.11f, 0.28f, 0.5f];
    private static readonly float[] Medium = [0.61f, 0.71f, 0.52f, 0.36f, 0.82f, 0.59f, 0.42f, 0.95f, 0.11f, 0.84f, 0.11f, 0.43f, 0.59f, 0.56f, 0.21f, 0.84f, 0.4f, 0.92f, 0.03f, 0.48f];
    private static readonly float[] Hard = [0.82f, 0.91f, 0.98f, 0.65f, 0.51f, 0.59f, 0.63f, 0.55f, 0.9f, 0.76f, 0.7f, 0.58f, 0.8f, 0.94f, 0.52f, 0.99f, 0.52f, 0.82f, 0.57f, 0.59f];

    private readonly string _folder = Directory.CreateTempSubdirectory("pairfall-table-").FullName;

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Levels_1_to_40_follow_the_built_in_formulas()
    {
        var (code, lines, errors) = Run("--from", "1", "--to", "40", "--data-dir", _folder);
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.Equal(Enumerable.Range(1, 40).Select(BuiltInLine), lines);
        // Level 10 takes Hard[0]: (2 + 0.82) * 110 * 1.5 * 1.1 = 511.83.
        Assert.Equal("10 110 511.83", lines[9]);
        // Level 18 takes Medium[(9 - 1) % 20], which is 0.11: 2.11 * 80 * 1.3 = 219.44.
        Assert.Equal("18 80 219.44", lines[17]);
    }

    [Fact]
    public void A_small_rule_file_reshapes_the_table_as_the_rules_say()
    {
        string file = Path.Combine(_folder, "rules.json");
        File.WriteAllText(file, """
            {"CustomLevel": {"level": {"count": [30], "time": [300],
              "from20": {"count": [50, 60], "time": [400, 450], "%10": {"count": 110, "time": 600}},
              "15": {"count": 77, "time": 777}}}}
            """);
        var (code, lines, _) = Run("--from", "1", "--to", "40", "--remote-config", file);
        Assert.Equal(0, code);
        for (int level = 1; level <= 40; level++)
        {
            // The narrowest rule wins: "15" beats the base rule, and "%10" beats the lists of
            // "from20" but only from level 20 on, so level 10 stays at 30 pairs. The lists
            // alternate from their start: 21 gives 60 pairs, 22 gives 50.
            string expected = level switch
            {
                15 => "15 77 777.00",
                < 20 => $"{level} 30 300.00",
                _ when level % 10 == 0 => $"{level} 110 600.00",
                _ => (level - 20) % 2 == 0 ? $"{level} 50 400.00" : $"{level} 60 450.00",
            };
            Assert.Equal(expected, lines[level - 1]);
        }
    }

    [Fact]
    public void The_remote_time_per_pair_and_the_data_folder_file_count_as_at_start_up()
    {
        // No --remote-config is passed here; the file is found by its name in the data folder.
        // Three seconds per pair replace the usual two, so level 11 has (3 + 1.0) * 64 = 256
        // instead of 192.
        File.WriteAllText(Path.Combine(_folder, "remote-config.json"), """{"MinTimeMatchObject": 3}""");
        var (_, lines, _) = Run("--from", "11", "--to", "11", "--data-dir", _folder);
        Assert.Equal(["11 64 256.00"], lines);
    }

    [Fact]
    public void A_broken_rule_file_says_so_on_stderr_and_the_formulas_stay()
    {
        string file = Path.Combine(_folder, "broken.json");
        File.WriteAllText(file, """{"CustomLevel": {"level": {"count": "many", "time": [1]}}}""");
        var (code, lines, errors) = Run("--from", "10", "--to", "11", "--remote-config", file);
        // A refused rule is not an error of the command: the table is still printed and the exit
        // code stays 0, with the complaint only on the error writer.
        Assert.Equal(0, code);
        Assert.Equal(["10 110 511.83", "11 64 192.00"], lines);
        Assert.Contains("CustomLevel", errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_plot_is_a_png_of_the_chart_size_with_or_without_remote_rules(bool withRules)
    {
        string rules = Path.Combine(_folder, "rules.json");
        File.WriteAllText(rules, """{"CustomLevel": {"level": {"from20": {"count": [45], "time": [300]}}}}""");
        string plot = Path.Combine(_folder, "curve.png");
        // The folder also holds rules.json, but that is not the name looked up in a data folder,
        // so the run without rules keeps the formulas. Level 20 tells the two apart.
        string[] source = withRules ? ["--remote-config", rules] : ["--data-dir", _folder];
        var (code, lines, errors) = Run(["--from", "1", "--to", "300", .. source, "--plot", plot]);
        Assert.Equal((0, 300, ""), (code, lines.Length, errors));
        Assert.Equal(withRules ? "20 45 300.00" : "20 110 528.17", lines[19]);
        Assert.Equal((LevelCurveChart.Width, LevelCurveChart.Height), PngHeader.Read(plot));
    }

    [Fact]
    public void A_plot_that_cannot_be_written_exits_1_after_the_table()
    {
        // The folder "missing" is never created, so writing fails. All three rows must be out by
        // then, which is why the exit code is 1 with a full table.
        var (code, lines, errors) = Run("--from", "1", "--to", "3", "--plot", Path.Combine(_folder, "missing", "x.png"));
        Assert.Equal((1, 3), (code, lines.Length));
        Assert.Contains("cannot write the plot", errors);
    }

    /// <summary>
    /// The arguments must be rejected before anything is printed, as even the header would break
    /// the check for empty output. The cases cover missing ends, a level below 1, a reversed range,
    /// a number too large for an int, and a plot that is not a .png.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--from", "1", "--to", "3", "--plot", "curve.jpg")]
    [InlineData("--from", "1")]
    [InlineData("--to", "3")]
    [InlineData("--from", "0", "--to", "3")]
    [InlineData("--from", "a", "--to", "3")]
    [InlineData("--from", "-2", "--to", "3")]
    [InlineData("--from", "5", "--to", "3")]
    [InlineData("--from", "1", "--to", "99999999999")]
    [InlineData("--from", "1", "--to", "3", "--bogus")]
    [InlineData("--from", "1", "--to", "3", "extra")]
    [InlineData("--from", "1", "--to")]
    [InlineData("--from", "--to", "3")]
    public void Bad_arguments_get_a_message_on_stderr_and_exit_code_2(params string[] args)
    {
        var (code, lines, errors) = Run(args);
        Assert.Equal(2, code);
        Assert.Empty(lines);
        Assert.StartsWith("level-table: ", errors);
    }

    private static string BuiltInLine(int level)
    {
        // The first nine levels are fixed by hand, and index 0 is level 1, with no pairs and no
        // time.
        int[] pairs = [0, 30, 20, 30, 40, 60, 55, 60, 60];
        float[] seconds = [0, 520, 120, 260, 440, 539, 393, 548, 348];
        int n = level - 1;
        // The branch order matters: level 20 is even too, so the test for tens must come before
        // the one for even levels. The latter reads n % 2 == 1 because n is one less than the
        // level. The index wraps after twenty entries, so level 52 uses the same Medium value as
        // level 12, (26 - 1) % 20 = 5, and Hard repeats every 200 levels.
        const float m = 2f;
        (int p, float s) = n < 9 ? (pairs[n], seconds[n])
            : level % 10 == 0 ? (110, (m + Hard[(level / 10 - 1) % 20]) * 110 * 1.5f * 1.1f)
            : n % 2 == 1 ? (80, (m + Medium[(level / 2 - 1) % 20]) * 80 * 1.3f)
            : (64, (m + Easy[(level / 2 - 1) % 20]) * 64);
        // The invariant culture keeps the decimal point on machines whose own culture writes a
        // comma.
        return string.Create(CultureInfo.InvariantCulture, $"{level} {p} {s:F2}");
    }

    private static (int Code, string[] Lines, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = LevelTableCommand.Run(args, output, errors);
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        // A table starts with its header; the rows follow.
        if (lines.Length > 0)
        {
            Assert.Equal("LEVEL PAIRS SECONDS", lines[0]);
            lines = lines[1..];
        }
        return (code, lines, errors.ToString());
    }
}
