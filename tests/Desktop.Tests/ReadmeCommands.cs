using System.Text.RegularExpressions;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// The program's commands as the README shows them: every line of its code blocks, and every inline
/// <c>dotnet run --project src/Desktop ...</c>, turned into the arguments of the built program.
/// </summary>
public static partial class ReadmeCommands
{
    /// <summary>Lines of the README's code blocks that are not the program's own commands, with why they are not run.</summary>
    public static readonly IReadOnlyDictionary<string, string> NotRun = new Dictionary<string, string>
    {
        ["dotnet test"] = "it is the test suite this test belongs to",
        ["dotnet run -c Release --project src/Desktop -- --headless --autoplay --levels 200 --seed 3 --report soak.png"] =
            "a 200-level soak takes many minutes; SoakReportTests runs the same options on two levels",
        ["dotnet run --project src/Desktop -- --autoplay --exit-after 20 --record session.rec"] =
            "it writes into the repository; ReplayTests records a windowed bot session the same way",
        ["dotnet run --project src/Desktop -- --replay session.rec --headless"] =
            "it plays the recording of the line before; ReplayTests replays one headless",
    };

    public sealed record Command(string Shown, string[] Arguments, bool NeedsWindow)
    {
        public override string ToString() => Shown;
    }

    public static string ReadmePath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "README.md");
            if (File.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Pairfall.slnx"))) return candidate;
        }
        throw new FileNotFoundException("The repository's README.md was not found above the test folder.");
    }

    /// <summary>Every command the README shows, in order.</summary>
    public static List<string> Shown(string readme)
    {
        var shown = new List<string>();
        bool inBlock = false;
        // A block is of commands when its first line is one; others show data (a settings file).
        bool? commandBlock = null;
        foreach (string raw in readme.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.TrimStart().StartsWith("```", StringComparison.Ordinal))
            {
                inBlock = !inBlock;
                commandBlock = null;
                continue;
            }
            if (inBlock)
            {
                string text = line.Trim();
                if (text.Length == 0) continue;
                commandBlock ??= text.StartsWith("dotnet ", StringComparison.Ordinal) || text.StartsWith("xvfb-run ", StringComparison.Ordinal);
                if (commandBlock == true) shown.Add(text);
                continue;
            }
            foreach (Match span in InlineCode().Matches(line))
                if (span.Groups[1].Value.StartsWith("dotnet run --project src/Desktop", StringComparison.Ordinal)) shown.Add(span.Groups[1].Value);
        }
        return shown;
    }

    /// <summary>The program's arguments for a shown command, or null (with the reason) when it is not run.</summary>
    public static Command? Parse(string shown, out string? notRun)
    {
        notRun = null;
        string line = Comment().Replace(shown, "").Trim();
        if (NotRun.TryGetValue(line, out string? reason))
        {
            notRun = reason;
            return null;
        }
        // The test runs under a display already (or skips the windowed commands).
        if (line.StartsWith("xvfb-run -a ", StringComparison.Ordinal)) line = line["xvfb-run -a ".Length..];
        // Optional parts in brackets are left out.
        line = Optional().Replace(line, "").Trim();
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (words.Count < 2 || words[0] != "dotnet" || words[1] != "run")
            throw new FormatException($"The README shows '{shown}', which is not a dotnet run of the program: run it here or add it to NotRun with a reason.");
        int project = words.IndexOf("--project");
        if (project < 0 || project + 1 >= words.Count || words[project + 1] != "src/Desktop")
            throw new FormatException($"The README shows '{shown}', which runs another project: add it to NotRun with a reason.");
        int separator = words.IndexOf("--");
        var arguments = separator < 0 ? [] : words[(separator + 1)..];
        bool subCommand = arguments.Count > 0 && arguments[0] is "level-table" or "list-packs" or "check-config";
        bool help = arguments.Contains("--help") || arguments.Contains("-h");
        bool needsWindow = !subCommand && !help && !arguments.Contains("--headless");
        // A game run ends by itself here: shortly, unless the README gives its own end.
        if (!subCommand && !help && !arguments.Contains("--exit-after")) arguments.AddRange(["--exit-after", "2"]);
        return new Command(shown, [.. arguments], needsWindow);
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex InlineCode();

    [GeneratedRegex(@"\s+#.*$")]
    private static partial Regex Comment();

    [GeneratedRegex(@"\s*\[[^\]]*\]")]
    private static partial Regex Optional();
}
