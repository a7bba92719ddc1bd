using System.Runtime.InteropServices;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// Tells whether a window can be opened at all before the window library is asked: on Linux it crashes
/// the process (instead of failing) when it finds no display to connect to.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>True in a Wayland session without X11 (WAYLAND_DISPLAY set, DISPLAY not): the window needs Xwayland.</summary>
    public static bool WaylandOnly =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Null when a display is there (or cannot be checked on this system); else why there is none.</summary>
    public static string? WhyNoDisplay()
    {
        string? why = Open(out nint connection);
        Close(connection);
        return why;
    }

    /// <summary>
    /// As <see cref="WhyNoDisplay"/>, but the connection made to ask stays open until <see cref="Close"/>: a
    /// virtual display server resets itself when its last client leaves, and a window opened during that
    /// reset fails. Close it once the window is open.
    /// </summary>
    public static string? Open(out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (WaylandOnly) return "this is a Wayland session without X11 (WAYLAND_DISPLAY is set, DISPLAY is not)";
        if (string.IsNullOrEmpty(display)) return "the DISPLAY environment variable is not set";
        try
        {
            connection = XOpenDisplay(0);
            return connection == 0 ? $"the display '{display}' cannot be reached" : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: leave it to the window library.
            return null;
        }
    }

    public static void Close(nint connection)
    {
        if (connection != 0) XCloseDisplay(connection);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
