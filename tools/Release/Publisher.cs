using System.Diagnostics;

namespace Pairfall.Release;

/// <summary>Publishes the game self-contained for one platform, into a folder of its own.</summary>
public static class Publisher
{
    /// <summary>Runs dotnet publish; the folder on success, else null (its output has been shown).</summary>
    public static string? Publish(string root, ReleaseTarget target, string version, string work, TextWriter log)
    {
        string output = Path.Combine(work, "publish", target.Rid);
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
        foreach (string arg in Arguments(target, version, output, Path.Combine(work, "build", target.Rid))) info.ArgumentList.Add(arg);
        log.WriteLine($"release: dotnet {string.Join(' ', info.ArgumentList)}");
        using var process = Process.Start(info) ?? throw new InvalidOperationException("dotnet could not be started");
        process.WaitForExit();
        return process.ExitCode == 0 ? output : null;
    }

    public static IReadOnlyList<string> Arguments(ReleaseTarget target, string version, string output, string artifacts) =>
    [
        "publish", Product.DesktopProject, "-c", "Release", "-r", target.Rid, "--self-contained", "true",
        "-o", output,
        // Its own build folders, so a release never mixes with (or waits on) the developer's bin and obj.
        "--artifacts-path", artifacts,
        $"-p:Version={version}",
        // Symbols stay out of the archive: a player has no use for them.
        "-p:DebugType=none",
        "-nologo", "-v", "quiet",
    ];
}
