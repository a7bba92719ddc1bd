/*
 * Runs the check-config command in-process on small configuration files and checks its report
 * lines, its error text and its exit code. Write puts a configuration into a temporary folder that
 * lives as long as the test object, and Run passes that file to the command and splits what it
 * printed into lines. Exit code 0 means every key was read as given, 1 that something in the
 * configuration needs a look or could not be read, and 2 that the arguments themselves were bad.
 */
using Pairfall.Desktop.Commands;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Commands;

/// <summary>check-config reports each key as the game's own start reads it, and its exit code says whether to look.</summary>
public class CheckConfigCommandTests : FreshGameState
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pairfall-check-").FullName;

    /// <summary>
    /// The base class has its own cleanup, so an override that left out base.Dispose would skip it.
    /// </summary>
    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The third column does double duty: "; read" also tells the test to expect exit code 0, and
    /// any other text means 1. A refused value shows the default still in force, as "abc" leaves
    /// CoinToContinue at 100, while a clamped one shows the nearest allowed value, as a count of
    /// 500 becomes 150.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // configuration, key, what its line must say, the value in force it must show
        { """{"CoinToContinue": 250}""", "CoinToContinue", "; read", "in force \"250\"" },
        { """{"CoinToContinue": "abc"}""", "CoinToContinue", "refused: ", "in force \"100\"" },
        { """{"CoinToContinue": 5000000000}""", "CoinToContinue", "outside 1 to 100000", "in force \"100\"" },
        { """{"MinTimeMatchObject": 1e300}""", "MinTimeMatchObject", "refused: ", "in force \"2\"" },
        { """{"EnableCollection": "maybe"}""", "EnableCollection", "refused: ", "in force \"true\"" },
        { """{"OptionLevelFail": "0|5|1"}""", "OptionLevelFail", "refused: level fail option", "in force \"3|0|0\"" },
        { """{"OptionLevelFail": "2|30|1"}""", "OptionLevelFail", "; read", "in force \"2|30|1\"" },
        { """{"RepeatObject": "1,99"}""", "RepeatObject", "refused: ", "in force \"0,1\"" },
        { """{"CustomLevel": {"level": {"count": [500], "time": [5]}}}""", "CustomLevel", "clamped: ", "count [150]" },
        { """{"CustomLevel": {"level": {"count": "many", "time": [5]}}}""", "CustomLevel", "refused: ", "(built-in level formulas)" },
        { """{"CustomLevel": {"level": {"count": [40], "time": [400]}}}""", "CustomLevel", "; read", "count [40] time [400]" },
        { """{"RewardCheckPoint": {"CheckPointType": "x"}}""", "RewardCheckPoint", "refused: \"CheckPointType\"", "DrivenByRange" },
        { """{"MatchPassData": {"startDate": "soon"}}""", "MatchPassData", "refused: ", "(no season)" },
        { """{"TimeBetween2IntersGamepaly": 50}""", "TimeBetween2IntersGamepaly", "unknown key", "(nothing)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_key_is_reported_as_the_game_reads_it(string configuration, string key, string says, string inForce)
    {
        var (code, lines, _) = Run(Write(configuration));
        // The colon and space end the key, so a longer key that begins the same way does not
        // match. Single also fails if the key is reported twice.
        string line = Assert.Single(lines, l => l.StartsWith(key + ": ", StringComparison.Ordinal));
        Assert.Contains(says, line);
        Assert.Contains(inForce, line);
        // One refused, clamped or unknown key is enough for exit code 1, although the command
        // still reports what is in force.
        Assert.Equal(says == "; read" ? 0 : 1, code);
    }

    [Fact]
    public void Keys_the_file_leaves_out_are_defaults_and_every_known_key_has_a_line()
    {
        var (code, lines, _) = Run(Write("""{"CoinToContinue": 250}"""));
        Assert.Equal(0, code);
        Assert.Contains("PiggyBanner: read (absent); in force \"false\"; default: not in the configuration", lines);
        // Compares order as well as content: the report must follow the order of
        // RemoteConfigDefaults.All. Lines starting with "check-config:" are not about a key and
        // are dropped first; the key is the text before the first colon.
        Assert.Equal(Game.RemoteConfig.RemoteConfigDefaults.All.Select(d => d.Key),
            lines.Where(l => !l.StartsWith("check-config:", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(':')]));
    }

    [Fact]
    public void The_shipped_samples_pass()
    {
        var samples = Directory.GetFiles(Path.Combine(RepositoryRoot(), "samples"), "*.json");
        // Without this an empty samples folder would pass, as the loop would check nothing.
        Assert.NotEmpty(samples);
        foreach (var sample in samples)
        {
            var (code, lines, errors) = Run(sample);
            Assert.True(code == 0, $"{sample}: {string.Join('\n', lines)}{errors}");
        }
    }

    /// <summary>
    /// The second case is valid JSON but an array, so there are no keys to report. Standard output
    /// stays empty and the reason goes to the error writer.
    /// </summary>
    [Theory]
    [InlineData("not json at all", 1)]
    [InlineData("[1, 2, 3]", 1)]
    public void A_configuration_that_cannot_be_read_at_all_exits_1_with_the_reason(string text, int expected)
    {
        var (code, lines, errors) = Run(Write(text));
        Assert.Equal(expected, code);
        Assert.Empty(lines);
        Assert.StartsWith("check-config: ", errors);
    }

    /// <summary>
    /// A missing file counts as a bad argument and gives 2, unlike a file that exists but cannot be
    /// understood, which gives 1. The command is called directly because Run passes exactly one
    /// file.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("a.json", "b.json")]
    [InlineData("--bogus")]
    [InlineData("/no/such/file.json")]
    public void Bad_arguments_exit_2(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        Assert.Equal(2, CheckConfigCommand.Run(args, output, errors));
        Assert.StartsWith("check-config: ", errors.ToString());
    }

    private string Write(string text)
    {
        // The random part of the name keeps files apart when a test writes more than one.
        string file = Path.Combine(_folder, $"config-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, text);
        return file;
    }

    private static (int Code, string[] Lines, string Errors) Run(string file)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = CheckConfigCommand.Run([file], output, errors);
        // Splitting on \n and trimming \r gives the same lines whichever line ending the platform
        // writes.
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        return (code, lines, errors.ToString());
    }

    /// <summary>
    /// Walks up from the test binaries' folder until one holds Pairfall.slnx, so it does not depend
    /// on the working directory or the depth of the build output. It throws when it reaches the top
    /// without finding one.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pairfall.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root (Pairfall.slnx) above " + AppContext.BaseDirectory);
    }
}
