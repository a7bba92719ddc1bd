using System.Diagnostics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// One frame of the game as every host runs it: run work posted to the main thread, hand the gathered input
/// to the scene, step the scene, tick
/// the audio device, then draw. Hosts decide how long a frame lasts and where input comes from.
/// </summary>
public sealed class EngineLoop
{
    public EngineLoop(Scene scene, IRenderer renderer)
    {
        Scene = scene;
        Renderer = renderer;
    }

    public Scene Scene { get; }

    public IRenderer Renderer { get; set; }

    /// <summary>Input gathered since the last frame; hosts and tests push into it.</summary>
    public InputQueue Input { get; } = new();

    public FrameStats Stats { get; } = new();

    public bool InBackground { get; private set; }

    public void RunFrame(float realDeltaSeconds)
    {
        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        Scene.MakeCurrent();
        MainThreadDispatcher.RunPending();
        Scene.Input.Load(Input);
        Scene.Step(realDeltaSeconds);
        Stats.PhysicsMs = Scene.FindSystem<PhysicsWorld>()?.StepMsInFrame(Scene.Clock.FrameCount) ?? 0;
        Scene.Audio.Update(Scene.Clock.UnscaledDeltaTime);
        long updated = Stopwatch.GetTimestamp();
        Renderer.Render(Scene);
        long drawn = Stopwatch.GetTimestamp();

        Stats.UpdateMs = Stopwatch.GetElapsedTime(startTicks, updated).TotalMilliseconds;
        Stats.DrawMs = Stopwatch.GetElapsedTime(updated, drawn).TotalMilliseconds;
        Stats.FrameMs = Stopwatch.GetElapsedTime(startTicks, drawn).TotalMilliseconds;
        Stats.AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        Stats.Frames++;
        double fps = realDeltaSeconds > 0 ? 1.0 / realDeltaSeconds : 0;
        Stats.SmoothedFps = Stats.Frames == 1 ? fps : Stats.SmoothedFps + (fps - Stats.SmoothedFps) * 0.1;
    }

    /// <summary>The app went to the background (minimised, unfocused): the game saves what it must.</summary>
    public void GoToBackground()
    {
        if (InBackground) return;
        InBackground = true;
        Scene.MakeCurrent();
        Scene.SetApplicationFocus(false);
        Scene.SetApplicationPaused(true);
    }

    public void ComeBack()
    {
        if (!InBackground) return;
        InBackground = false;
        Scene.MakeCurrent();
        Scene.SetApplicationPaused(false);
        Scene.SetApplicationFocus(true);
    }

    /// <summary>Closing: to the background first, so whatever is saved there is saved, then quit.</summary>
    public void Quit()
    {
        GoToBackground();
        Scene.NotifyQuit();
    }
}
