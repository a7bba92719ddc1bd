using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Tests;

public class WindowFrameTests
{
    /// <summary>Counts its updates, notes their thread, and sends its object far out of view on the fifth.</summary>
    private sealed class Mover : Component
    {
        public int Updates;
        public int Thread;
        public bool ThrowOnNext;

        protected override void Update()
        {
            if (ThrowOnNext)
            {
                ThrowOnNext = false;
                throw new InvalidOperationException("update failed");
            }
            Updates++;
            Thread = Environment.CurrentManagedThreadId;
            if (Updates == 5) Transform.Position = new Vector3(60f, 0.5f, 0f);
        }
    }

    /// <summary>A UI-layer pass that notes how many updates it saw.</summary>
    private sealed class Probe(Mover mover) : IDrawPass
    {
        public readonly List<int> SeenUpdates = [];

        public int Order => 100;

        public void Draw(Scene scene) => SeenUpdates.Add(mover.Updates);
    }

    /// <summary>A world pass that notes when and where it reads, and whether a read came while it was uploading.</summary>
    private sealed class SplitProbe : ISplitDrawPass
    {
        private volatile bool _sending;
        public readonly HashSet<int> ReadThreads = [];
        public int Reads;
        public int ReadsWhileSending;
        public byte[]? Scratch;

        public int Order => 10;

        public void Prepare(Scene scene)
        {
            if (_sending) ReadsWhileSending++;
            Reads++;
            Scratch = new byte[4096];
            ReadThreads.Add(Environment.CurrentManagedThreadId);
        }

        public void Upload()
        {
            _sending = true;
            Thread.Sleep(3);
            _sending = false;
        }

        public void Submit()
        {
        }

        public void Draw(Scene scene)
        {
            Prepare(scene);
            Upload();
            Submit();
        }
    }

    private static (RaylibHost Host, Scene Scene, Mover Mover) Make()
    {
        var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, ExitAfterSeconds = 30 });
        var scene = TopViewScene.Make();
        var box = TopViewScene.AddBox(scene, new Vector3(0f, 0.5f, 0f), 1f, new Color(1f, 0f, 0f));
        return (host, scene, box.GameObject.AddComponent(new Mover()));
    }

    // The world shows what the last update left, read before this frame's update, which runs on a thread of its
    // own; the UI draws after it.
    [WindowFact]
    public void The_update_runs_on_its_own_thread_between_reading_the_world_and_drawing_the_ui()
    {
        var (host, scene, mover) = Make();
        using (host)
        using (scene)
        {
            var probe = new Probe(mover);
            host.Renderer.Add(probe);
            var culled = new List<int>();
            host.FrameDone = _ => culled.Add(host.World.ObjectsCulled);
            host.ShouldStop = () => culled.Count >= 8;
            host.Run(scene);

            Assert.NotEqual(Environment.CurrentManagedThreadId, mover.Thread);
            Assert.Equal(Enumerable.Range(1, probe.SeenUpdates.Count), probe.SeenUpdates);
            // The fifth update moved the box out of view: the fifth frame still drew it, the sixth did not.
            Assert.Equal([0, 0, 0, 0, 0, 1, 1, 1], culled.Take(8));
        }
    }

    // The next frame's world is read on the update's thread once this frame's world has been uploaded (the read
    // refills what the upload sends), and before the frame ends, when the host may change the game again. What
    // that read allocates counts in the frame's figures.
    [WindowFact]
    public void The_next_world_is_read_after_the_draws_went_out_and_before_the_frame_ends()
    {
        var (host, scene, _) = Make();
        using (host)
        using (scene)
        {
            var probe = new SplitProbe();
            host.Renderer.Add(probe);
            var readsAtFrameEnd = new List<int>();
            var allocated = new List<long>();
            host.FrameDone = loop =>
            {
                readsAtFrameEnd.Add(probe.Reads);
                allocated.Add(loop.Stats.AllocatedBytes);
            };
            host.ShouldStop = () => readsAtFrameEnd.Count >= 10;
            host.Run(scene);

            Assert.Equal(0, probe.ReadsWhileSending);
            Assert.Equal(Enumerable.Range(2, 10), readsAtFrameEnd);
            Assert.Contains(probe.ReadThreads, t => t != Environment.CurrentManagedThreadId);
            Assert.All(allocated, bytes => Assert.True(bytes >= 4096, $"a frame counted {bytes} B"));
        }
    }

    [WindowFact]
    public void An_update_that_throws_fails_its_frame_on_the_main_thread_and_the_next_frame_runs()
    {
        var (host, scene, mover) = Make();
        using (host)
        using (scene)
        {
            var loop = new Pairfall.Engine.Hosting.EngineLoop(scene, host.Renderer);
            loop.RunFrame(1f / 60f);
            mover.ThrowOnNext = true;
            var error = Assert.Throws<InvalidOperationException>(() => loop.RunFrame(1f / 60f));
            Assert.Equal("update failed", error.Message);
            loop.RunFrame(1f / 60f);
            Assert.Equal(2, mover.Updates);
        }
    }

    // A box right under the eye shows only its top: its sides and bottom are not sent at all, nor their corners.
    [WindowFact]
    public void Only_the_faces_turned_to_the_eye_are_sent_with_only_their_corners()
    {
        var (host, scene, _) = Make();
        using (host)
        using (scene)
        {
            int frames = 0;
            host.FrameDone = _ => frames++;
            host.ShouldStop = () => frames >= 3;
            host.Run(scene);

            var lit = host.World.CaptureLastFrame().Draws[0];
            Assert.Equal(4, lit.Positions.Length);
            Assert.Equal(6, lit.Indices.Length);
            Assert.All(lit.Positions, p => Assert.Equal(1f, p.Y, 3));
        }
    }
}
