/*
 * Opens a real window from a placement that can't fit, checks that it was brought back onto the
 * monitor, then goes to fullscreen and back. Frames are run after each switch, before the scene's
 * screen size is compared.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Windowing;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Tests;

/// <summary>The window's remembered place and size, and fullscreen, in a real window.</summary>
public class FullscreenAndPlacementTests
{
    [WindowFact]
    public void A_window_remembered_off_the_screen_comes_back_within_it_and_fullscreen_fills_the_screen_and_gives_it_back()
    {
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Msaa = MsaaMode.Off,
            ExitAfterSeconds = 30,
            Placement = new WindowPlacement(5000, -400, 4000, 700),
        });
        using var scene = new Scene().MakeCurrent();
        var area = WindowControl.MonitorArea();
        var placed = host.Window.Windowed;
        Assert.InRange(placed.X, area.X, area.X + area.Width - placed.Width);
        Assert.InRange(placed.Y, area.Y, area.Y + area.Height - placed.Height);
        // The width of 4000 is cut to the monitor's while the height of 700 is kept. With the full
        // width taken, the range checked for X shrinks to the monitor's left edge alone.
        Assert.Equal((area.Width, 700), (placed.Width, placed.Height));

        host.Window.ToggleFullscreen();
        Assert.True(host.Window.IsFullscreen);
        RunFrames(host, scene, 5);
        // The layout refits: the scene's screen is the monitor's size.
        Assert.Equal((area.Width, area.Height), (scene.Screen.Width, scene.Screen.Height));
        // Fullscreen must leave the remembered windowed rectangle untouched, since that is what
        // the way back restores.
        Assert.Equal(placed, host.Window.Windowed);

        host.Window.ToggleFullscreen();
        Assert.False(host.Window.IsFullscreen);
        RunFrames(host, scene, 5);
        Assert.Equal((placed.Width, placed.Height), (scene.Screen.Width, scene.Screen.Height));
    }

    private static void RunFrames(RaylibHost host, Scene scene, int frames)
    {
        // Counted afresh on each call, and both callbacks are replaced, so a second call runs its
        // own full number of frames.
        int seen = 0;
        host.FrameDone = _ => seen++;
        host.ShouldStop = () => seen >= frames;
        host.Run(scene);
    }
}
