using System.Diagnostics;

namespace Pairfall.Engine.Tests.Storage;

/// <summary>
/// A real, small disk for tests of a full disk: a tmpfs of a few hundred kilobytes mounted on a temp folder
/// (it needs root on Linux; <see cref="SmallDiskFactAttribute"/> skips the test elsewhere). Fill it and every
/// write fails as it does on a full disk; free it and writes work again.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public SmallDisk(int kib = 400)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pairfall-small-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kib}k", "tmpfs", Path) is string error)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException($"Cannot mount a small disk: {error}");
        }
    }

    /// <summary>Why no small disk can be mounted here; null when one can.</summary>
    public static string? WhyUnavailable => Unavailable.Value;

    public string Path { get; }

    private string FillPath => System.IO.Path.Combine(Path, "filler");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes every free byte.</summary>
    public void Fill()
    {
        using var stream = new FileStream(FillPath, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Gives the room back.</summary>
    public void Free() => System.IO.File.Delete(FillPath);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a tmpfs is a Linux disk";
        try
        {
            new SmallDisk(64).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            return e.Message;
        }
    }

    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : $"{program} said: {error.Trim()} (exit code {process.ExitCode})";
    }
}
