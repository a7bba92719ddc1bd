using System.Diagnostics;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>
/// Opens mailto, http and https addresses with the system's handler; anything else is refused. The address is
/// handed over as one argument, never through a shell, so no text in it can become a command.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private static readonly string[] AllowedSchemes = ["mailto", "http", "https"];

    private readonly Func<ProcessStartInfo, Process?> _start;
    private readonly bool _windows;
    private readonly bool _mac;

    public SystemUrlOpener()
        : this(Process.Start, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS())
    {
    }

    /// <summary>With another way to start processes and another system, for tests.</summary>
    public SystemUrlOpener(Func<ProcessStartInfo, Process?> start, bool windows, bool mac)
    {
        _start = start;
        _windows = windows;
        _mac = mac;
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && Array.IndexOf(AllowedSchemes, uri.Scheme) >= 0 && !url.Any(char.IsControl);

    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Links: refused to open an address that is not mailto, http or https ({Scheme(url)})");
            return false;
        }
        var info = StartInfo(url);
        try
        {
            using var process = _start(info);
            // The Windows shell answers through an exception when it cannot open the address. Without one it
            // has handed the address on, often to a browser that was already running: then there is no new
            // process to return, and that is still a success.
            if (process is not null || info.UseShellExecute) return true;
            Log.Warning($"Links: no program was started to open the {Scheme(url)} address");
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Links: the system could not open the {Scheme(url)} address ({e.Message})");
            return false;
        }
    }

    /// <summary>Windows: the address itself, through the shell. Elsewhere: the system's opener with the address as its one argument.</summary>
    public ProcessStartInfo StartInfo(string url)
    {
        if (_windows) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(_mac ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static string Scheme(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Scheme : "not an address";
}
