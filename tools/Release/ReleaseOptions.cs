/*
 * Turns the command line into a checked record of output folder, version and targets. Parse
 * gathers problems in the caller's list instead of stopping at the first, so one run can report
 * several, and it returns a record only when that list ends up empty.
 */
using System.Text.RegularExpressions;

namespace Pairfall.Release;

/// <summary>What one release run makes: where, which version, for which platforms.</summary>
public sealed record ReleaseOptions(string Output, string Version, IReadOnlyList<ReleaseTarget> Targets)
{
    // Semantic versions only: the version goes into file names, the program's version and Info.plist.
    private static readonly Regex VersionPattern = new(@"^\d+\.\d+\.\d+(-[0-9A-Za-z]+(\.[0-9A-Za-z]+)*)?$");

    public static bool IsValidVersion(string version) => VersionPattern.IsMatch(version);

    /// <summary>Reads --output DIR, --version V and --rid RID (repeatable, default all); null with errors.</summary>
    public static ReleaseOptions? Parse(IReadOnlyList<string> args, string defaultVersion, List<string> errors)
    {
        string? output = null;
        string version = defaultVersion;
        var rids = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name is not ("--output" or "--version" or "--rid"))
            {
                errors.Add($"unknown option '{name}'");
                continue;
            }
            // An option is not taken as another's value: in '--output --rid x', --output is
            // reported and --rid still gets x.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                errors.Add($"{name} needs a value");
                continue;
            }
            string value = args[++i];
            // A repeated --output or --version replaces the earlier value, while --rid adds to the
            // list.
            if (name == "--output") output = value;
            else if (name == "--version") version = value;
            else rids.Add(value);
        }
        if (output is null) errors.Add("--output DIR is required");
        // The default version is checked here too, not only one given on the command line.
        if (!IsValidVersion(version)) errors.Add($"--version '{version}' is not a version like 1.2.3 or 1.2.3-beta.1");
        var targets = new List<ReleaseTarget>();
        // A rid given twice is taken once, so its archive is not built twice.
        foreach (string rid in rids.Count > 0 ? rids.Distinct() : ReleaseTarget.All.Select(t => t.Rid))
        {
            var target = ReleaseTarget.All.FirstOrDefault(t => t.Rid == rid);
            if (target is null) errors.Add($"--rid '{rid}' is not one of {string.Join(", ", ReleaseTarget.All.Select(t => t.Rid))}");
            else targets.Add(target);
        }
        // With no errors output cannot be null, since its absence was reported above.
        return errors.Count == 0 ? new ReleaseOptions(output!, version, targets) : null;
    }
}
