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

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && Array.IndexOf(AllowedSchemes, uri.Scheme) >= 0 && !url.Any(char.IsControl);

    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Links: refused to open an address that is not mailto, http or https ({Scheme(url)})");
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Links: the system could not open the {Scheme(url)} address ({e.Message})");
            return false;
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    private static string Scheme(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.Scheme : "not an address";
}
