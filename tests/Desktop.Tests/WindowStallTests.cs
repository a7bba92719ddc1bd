using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Tests;

public class WindowStallTests
{
    // Takes the shared-state lock every frame, as the UI's model previews do.
    private sealed class PreviewLike : IDrawPass
    {
        public int Order => 100;

        public void Draw(Scene scene)
        {
            if (!SharedGl.TryEnter()) return;
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            SharedGl.Exit();
        }
    }

    // A driver whose swap never returns (a hung compositor, a lost GPU) used to hang the whole game through the
    // lock the presenting thread held across its swap: close and quit signals were ignored. The swap is outside
    // the lock now; the game must still give the presenter up within its patience (5 s) and go on running frames
    // and acting on a stop.
    [WindowFact]
    public void A_swap_that_stalls_is_given_up_in_time_and_the_game_runs_on_and_stops_when_asked()
    {
        using var release = new ManualResetEventSlim(false);
        int stalling = 0, lockHeldAcrossSwap = 0;
        GlxPresenter.BeforeSwap = () =>
        {
            if (Monitor.IsEntered(SharedGl.Lock)) Volatile.Write(ref lockHeldAcrossSwap, 1);
            if (Volatile.Read(ref stalling) == 1) release.Wait(TimeSpan.FromSeconds(60));
        };
        try
        {
            var clock = Stopwatch.StartNew();
            TimeSpan stalledAt = TimeSpan.Zero, stoppedAt = TimeSpan.Zero;
            long presentedBefore = 0;
            int framesLate = 0;
            using (var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, Present = PresentMode.Thread, ExitAfterSeconds = 60 }))
            {
                using var scene = TopViewScene.Make();
                TopViewScene.AddBox(scene, new Vector3(0f, 0.5f, 0f), 3f, new Color(1f, 0f, 0f));
                host.Renderer.Add(new PreviewLike());
                int frames = 0;
                host.FrameDone = _ =>
                {
                    if (++frames == 20)
                    {
                        presentedBefore = host.Renderer.FramesPresented;
                        stalledAt = clock.Elapsed;
                        Volatile.Write(ref stalling, 1);
                    }
                    // Frames in the second before the stop: long after the patience ran out.
                    if (stalledAt > TimeSpan.Zero && clock.Elapsed - stalledAt > TimeSpan.FromSeconds(7)) framesLate++;
                };
                // As the close button and SIGTERM do.
                host.ShouldStop = () => stalledAt > TimeSpan.Zero && clock.Elapsed - stalledAt > TimeSpan.FromSeconds(8);
                host.Run(scene);
                stoppedAt = clock.Elapsed;
                release.Set();
            }

            Assert.True(lockHeldAcrossSwap == 0, "the presenting thread held the shared lock across its swap");
            Assert.True(presentedBefore >= 10, $"the presenting thread showed {presentedBefore} frames before the stall");
            Assert.True(stoppedAt - stalledAt < TimeSpan.FromSeconds(9.5), $"the stop was acted on {(stoppedAt - stalledAt).TotalSeconds:0.0} s after the stall");
            Assert.True(framesLate >= 20, $"only {framesLate} frames ran in the second before the stop");
        }
        finally
        {
            release.Set();
            GlxPresenter.BeforeSwap = null;
        }
    }
}
