using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Tests;

public class WindowMinimiseTests
{
    // The window library waits for events while its window is minimised unless told to run on: the game then
    // froze, never went to the background and ignored quit signals. Minimising needs a window manager: one is
    // started for the test where the display has none.
    [WindowFact]
    public void A_minimised_window_keeps_running_frames_in_the_background()
    {
        using var manager = WindowManager.EnsureRunning();
        if (manager.Missing) return;
        int minimisedFrames = 0, backgroundFrames = 0;
        var clock = Stopwatch.StartNew();
        TimeSpan minimisedAt = TimeSpan.Zero;
        using (var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, ExitAfterSeconds = 30 }))
        {
            using var scene = TopViewScene.Make();
            TopViewScene.AddBox(scene, new Vector3(0f, 0.5f, 0f), 3f, new Color(1f, 0f, 0f));
            int frames = 0;
            host.FrameDone = loop =>
            {
                if (++frames == 10)
                {
                    Rl.MinimizeWindow();
                    minimisedAt = clock.Elapsed;
                }
                if (Rl.IsWindowMinimized()) minimisedFrames++;
                if (loop.InBackground) backgroundFrames++;
            };
            // A frozen loop would never ask this: a watchdog restores the window so that the test can end.
            using var watchdog = new Timer(_ => WindowManager.Restore(), null, TimeSpan.FromSeconds(15), Timeout.InfiniteTimeSpan);
            host.ShouldStop = () => minimisedFrames >= 60 || (minimisedAt > TimeSpan.Zero && clock.Elapsed - minimisedAt > TimeSpan.FromSeconds(20));
            host.Run(scene);
        }

        Assert.True(minimisedFrames >= 60, $"{minimisedFrames} frames ran while the window was minimised");
        Assert.True(backgroundFrames >= 50, $"the game was in the background for {backgroundFrames} of them");
    }
}
