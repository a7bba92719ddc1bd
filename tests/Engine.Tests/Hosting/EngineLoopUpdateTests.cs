/*
 * Checks that EngineLoop.RunFrame updates the game once a frame, whatever the renderer does with
 * the update it is handed. Make builds a current scene holding one Counter component and a loop
 * around the chosen renderer. The renderers differ in one respect: one runs the update on a worker
 * thread, another drops it. The counter then shows how often and on which thread the update ran.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Hosting;

public class EngineLoopUpdateTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public int Thread;
        /// <summary>
        /// Holding the array in a field makes it a real heap allocation that the frame's statistics
        /// have to include.
        /// </summary>
        public byte[]? Garbage;

        protected internal override void Update()
        {
            Updates++;
            Thread = Environment.CurrentManagedThreadId;
            Garbage = new byte[64 * 1024];
        }
    }

    /// <summary>Runs the update the way a window does: on another thread, between two halves of the drawing.</summary>
    private sealed class ThreadedRenderer : IRenderer
    {
        public int Rendered;

        public void Render(Scene scene) => Rendered++;

        public void Render(Scene scene, Action update)
        {
            // Start followed by Join makes the update finish before Render counts the frame, so
            // the fields written by the worker can be read afterwards without a lock.
            var worker = new Thread(() => update());
            worker.Start();
            worker.Join();
            Render(scene);
        }
    }

    /// <summary>A renderer that never calls the update it is given.</summary>
    private sealed class ForgetfulRenderer : IRenderer
    {
        public void Render(Scene scene) { }

        public void Render(Scene scene, Action update) { }
    }

    private static (EngineLoop Loop, Counter Counter, Scene Scene) Make(IRenderer renderer)
    {
        var scene = new Scene().MakeCurrent();
        var counter = new SceneObject("Counter", scene).AddComponent(new Counter());
        return (new EngineLoop(scene, renderer), counter, scene);
    }

    [Fact]
    public void An_update_on_another_thread_runs_once_a_frame_and_its_allocations_are_counted()
    {
        var renderer = new ThreadedRenderer();
        var (loop, counter, scene) = Make(renderer);
        using (scene)
        {
            for (int i = 0; i < 3; i++) loop.RunFrame(1f / 60f);

            Assert.Equal(3, counter.Updates);
            Assert.Equal(3, renderer.Rendered);
            Assert.NotEqual(Environment.CurrentManagedThreadId, counter.Thread);
            // The 64 KiB the update made on its thread are the frame's, though the frame ran on this one.
            Assert.True(loop.Stats.AllocatedBytes >= 64 * 1024, $"{loop.Stats.AllocatedBytes} B counted");
            // Frames whose update ran elsewhere must leave this thread's current scene as Make set
            // it.
            Assert.Same(scene, Scene.Current);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_updates_once_a_frame_whether_or_not_the_renderer_calls_the_update(bool forgetful)
    {
        // With the forgetful renderer the count can only reach 2 if the loop runs the skipped
        // update itself; with the other, a loop that ran it again would give 4.
        IRenderer renderer = forgetful ? new ForgetfulRenderer() : new RecordingRenderer();
        var (loop, counter, scene) = Make(renderer);
        using (scene)
        {
            loop.RunFrame(1f / 60f);
            loop.RunFrame(1f / 60f);

            Assert.Equal(2, counter.Updates);
            Assert.Equal(Environment.CurrentManagedThreadId, counter.Thread);
            Assert.True(loop.Stats.FrameMs >= loop.Stats.UpdateMs);
        }
    }
}
