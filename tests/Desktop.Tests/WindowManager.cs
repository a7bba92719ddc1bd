using System.Diagnostics;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// A window manager on the test display for tests that minimise or maximise: the one running, or openbox started
/// for the test (and ended after it). <see cref="Missing"/> where there is none and openbox is not installed.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private readonly Process? _started;

    private WindowManager(Process? started, bool missing)
    {
        _started = started;
        Missing = missing;
    }

    public bool Missing { get; }

    public static WindowManager EnsureRunning()
    {
        if (Running()) return new WindowManager(null, missing: false);
        Process? openbox;
        try
        {
            openbox = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return new WindowManager(null, missing: true);
        }
        var clock = Stopwatch.StartNew();
        while (!Running() && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(100);
        return new WindowManager(openbox, missing: !Running());
    }

    /// <summary>Maps the game's windows again (xdotool), as a click on a task bar would.</summary>
    public static void Restore() => Run("xdotool", "search --name Pairfall windowmap %@");

    public void Dispose()
    {
        if (_started is null) return;
        if (!_started.HasExited) _started.Kill();
        _started.WaitForExit(5000);
        _started.Dispose();
    }

    private static bool Running() => Run("wmctrl", "-m") == 0;

    private static int Run(string file, string arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            process.WaitForExit(5000);
            return process.HasExited ? process.ExitCode : -1;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
