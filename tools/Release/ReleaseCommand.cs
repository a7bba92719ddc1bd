/*
 * Drives a release run from arguments to checked archives. Run finds the repository root, then
 * either repaints the icons or parses the options and calls Make, which loads the icons once and
 * calls MakeOne for each target. MakeOne publishes, stages and archives the game, then reads the
 * archive back to inspect it. The targets share one temporary work folder, which Make deletes at
 * the end, while the archives stay in the output folder.
 */
using Pairfall.Release.Archives;
using Pairfall.Release.Checks;
using Pairfall.Release.Icons;
using Pairfall.Release.Layouts;

namespace Pairfall.Release;

/// <summary>
/// `--output DIR [--version V] [--rid RID]...` makes the self-contained archives and checks each; `icons`
/// paints the icon files in assets/Icon again. Exit codes: 0 done, 1 a build or check failed, 2 bad options.
/// </summary>
public static class ReleaseCommand
{
    public const string FallbackVersion = "0.1.0";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // The working directory is tried first, so a run inside a checkout uses that one; the
        // program's own folder is the fallback.
        string? root = RepositoryRoot.Find(Directory.GetCurrentDirectory()) ?? RepositoryRoot.Find(AppContext.BaseDirectory);
        if (root is null)
        {
            errors.WriteLine("error: run this from the repository (no Pairfall.slnx found above here)");
            return 2;
        }
        // Matches only as the sole argument; 'icons --output DIR' goes on to Parse, which reports
        // icons as an unknown option.
        if (args is ["icons"])
        {
            IconFiles.Write(Path.Combine(root, IconFiles.Folder));
            output.WriteLine($"release: icons written to {IconFiles.Folder}");
            return 0;
        }
        var problems = new List<string>();
        var options = ReleaseOptions.Parse(args, RepositoryRoot.ProjectVersion(root) ?? FallbackVersion, problems);
        if (options is null)
        {
            foreach (string problem in problems) errors.WriteLine($"error: {problem}");
            errors.WriteLine("usage: dotnet run --project tools/Release -- --output DIR [--version V] [--rid RID]...");
            return 2;
        }
        return Make(root, options, output, errors);
    }

    private static int Make(string root, ReleaseOptions options, TextWriter output, TextWriter errors)
    {
        string outputDir = Path.GetFullPath(options.Output);
        Directory.CreateDirectory(outputDir);
        // Read before the first publish, so a missing PNG stops the run early, even for Windows
        // targets, whose layout takes no icons.
        var icons = IconFiles.Read(Path.Combine(root, IconFiles.Folder));
        // The process id keeps runs going on at the same time out of each other's folders.
        string work = Path.Combine(Path.GetTempPath(), $"pairfall-release-{Environment.ProcessId}");
        int failed = 0;
        try
        {
            // A target that fails is counted and the rest still run: with one failure in three,
            // the summary says 2 of 3 and the exit code is 1.
            foreach (var target in options.Targets)
                if (!MakeOne(root, options.Version, target, icons, work, outputDir, output, errors)) failed++;
        }
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
        output.WriteLine($"release: {options.Targets.Count - failed} of {options.Targets.Count} archives made in {outputDir}");
        return failed == 0 ? 0 : 1;
    }

    private static bool MakeOne(string root, string version, ReleaseTarget target, IReadOnlyDictionary<int, byte[]> icons,
        string work, string outputDir, TextWriter output, TextWriter errors)
    {
        string? published = Publisher.Publish(root, target, version, work, output);
        if (published is null)
        {
            errors.WriteLine($"error: {target.Rid}: dotnet publish failed (is its runtime pack in the NuGet feed?)");
            return false;
        }
        string stage = Path.Combine(work, "stage", target.Rid);
        var staged = target.Os switch
        {
            TargetOs.Windows => WindowsLayout.Stage(published, stage),
            TargetOs.Linux => LinuxLayout.Stage(published, stage, icons),
            _ => MacLayout.Stage(published, stage, icons, version),
        };
        string archive = Path.Combine(outputDir, target.ArchiveName(version));
        if (File.Exists(archive)) File.Delete(archive);
        ArchiveWriter.Write(staged, archive);
        var contents = ArchiveContents.Read(archive);
        var (findings, problems) = ReleaseCheck.Inspect(target, contents);
        double megabytes = new FileInfo(archive).Length / (1024.0 * 1024.0);
        output.WriteLine($"release: {Path.GetFileName(archive)}: {megabytes:0.0} MB, {contents.Count} files; {string.Join(", ", findings)}");
        foreach (string problem in problems) errors.WriteLine($"error: {target.Rid}: {problem}");
        // An archive with problems stays in the output folder, though it counts as failed.
        return problems.Count == 0;
    }
}
