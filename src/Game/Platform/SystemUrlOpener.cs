using System.Diagnostics;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>
/// Hands an allowed link to the operating system's opener (xdg-open, open, or the Windows shell handler),
/// started directly with the link as its one argument: no shell reads the text.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out string reason))
        {
            Log.Warning($"Links: refused to open a link ({reason})");
            return false;
        }
        var start = Command();
        start.ArgumentList.Add(url);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                Log.Warning($"Links: {start.FileName} did not start");
                return false;
            }
            Log.Info($"Links: opened a {new Uri(url).Scheme} link");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Links: cannot open the link ({start.FileName}: {e.Message.TrimEnd('.')})");
            return false;
        }
    }

    private static ProcessStartInfo Command()
    {
        if (OperatingSystem.IsWindows())
        {
            var win = new ProcessStartInfo("rundll32.exe");
            win.ArgumentList.Add("url.dll,FileProtocolHandler");
            return win;
        }
        return new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open");
    }
}
