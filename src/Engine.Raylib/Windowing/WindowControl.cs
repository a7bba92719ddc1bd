using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Windowing;

/// <summary>
/// The window's place on the desktop: fullscreen (borderless, at the size of the monitor it is on) and back,
/// the placement to remember (the windowed one, even while fullscreen), putting a remembered placement back
/// within the monitor, and the game's icon.
/// </summary>
public sealed class WindowControl
{
    private readonly int _minWidth;
    private readonly int _minHeight;

    public WindowControl(int minWidth, int minHeight)
    {
        _minWidth = minWidth;
        _minHeight = minHeight;
        Windowed = Read();
    }

    public bool IsFullscreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The last placement the window had while it was not fullscreen.</summary>
    public WindowPlacement Windowed { get; private set; }

    /// <summary>The area of the monitor the window is on.</summary>
    public static WindowPlacement MonitorArea()
    {
        int monitor = Rl.GetCurrentMonitor();
        var at = Rl.GetMonitorPosition(monitor);
        return new WindowPlacement((int)at.X, (int)at.Y, Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) Remember();
        Rl.ToggleBorderlessWindowed();
        Log.Info($"Window: fullscreen {(IsFullscreen ? "on" : "off")} ({Rl.GetScreenWidth()}x{Rl.GetScreenHeight()})");
    }

    /// <summary>Notes the windowed placement (not while fullscreen or minimised, which say nothing of it).</summary>
    public void Remember()
    {
        if (!IsFullscreen && !Rl.IsWindowMinimized()) Windowed = Read();
    }

    /// <summary>Puts a remembered placement back, moved within the monitor, then goes fullscreen if it was.</summary>
    public void Restore(WindowPlacement? placement, bool fullscreen)
    {
        if (placement is { } remembered)
        {
            var area = MonitorArea();
            var fitted = area.Width > 0 && area.Height > 0 ? remembered.FitWithin(area, _minWidth, _minHeight) : remembered;
            Rl.SetWindowSize(fitted.Width, fitted.Height);
            Rl.SetWindowPosition(fitted.X, fitted.Y);
            Windowed = fitted;
            if (fitted != remembered) Log.Info($"Window: the remembered place {remembered} was moved within the screen to {fitted}");
        }
        if (fullscreen && !IsFullscreen) ToggleFullscreen();
    }

    /// <summary>Gives the window the largest PNG of the icon folder up to 256 pixels; without one, nothing changes.</summary>
    public static void LoadIcon(string folder)
    {
        if (!Directory.Exists(folder)) return;
        string? best = null;
        int bestSize = 0;
        foreach (string file in Directory.EnumerateFiles(folder, "*.png"))
        {
            int size = PngWidth(file);
            if (size > bestSize && size <= 256)
            {
                best = file;
                bestSize = size;
            }
        }
        if (best is null) return;
        var image = Rl.LoadImage(best);
        if (image.Width <= 0)
        {
            Log.Warning($"Window: the icon {best} could not be read");
            return;
        }
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.SetWindowIcon(image);
        Rl.UnloadImage(image);
    }

    // The width field of a PNG's header, without decoding the picture; 0 when it is no PNG.
    private static int PngWidth(string file)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(file);
            if (stream.Read(header) < 24 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return 0;
            return (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static WindowPlacement Read()
    {
        Vector2 at = Rl.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }
}
