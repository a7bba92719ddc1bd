using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// Tells whether a window can be opened at all before the window library is asked: on Linux it crashes
/// the process (instead of failing) when it finds no display to connect to.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display is there (or cannot be checked on this system); else why there is none.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "the DISPLAY environment variable is not set";
        try
        {
            nint connection = XOpenDisplay(0);
            if (connection == 0) return $"the display '{display}' cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: leave it to the window library.
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
