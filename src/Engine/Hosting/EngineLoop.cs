using System.Diagnostics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// One frame of the game as every host runs it: run work posted to the game's thread, hand the gathered input
/// to the scene, step the scene, tick the audio device, and draw. The renderer decides where in its drawing
/// the update goes, and may run it on a thread of its own while it sends draws that no longer read the scene
/// (a window does); the update then is the game's thread for that time, and the frame waits for it. Hosts
/// decide how long a frame lasts and where input comes from.
/// </summary>
public sealed class EngineLoop
{
    private readonly Action _update;
    private float _realDeltaSeconds;
    private long _updateTicks;
    private long _updateBytes;
    private int _updateThreadId;
    private bool _quit;

    public EngineLoop(Scene scene, IRenderer renderer)
    {
        Scene = scene;
        Renderer = renderer;
        _update = Update;
    }

    public Scene Scene { get; }

    public IRenderer Renderer { get; set; }

    /// <summary>Input gathered since the last frame; hosts and tests push into it.</summary>
    public InputQueue Input { get; } = new();

    public FrameStats Stats { get; } = new();

    public bool InBackground { get; private set; }

    /// <summary>Sees (and may replace) each frame's time step and input; null for none.</summary>
    public IFrameTap? Tap { get; set; }

    public void RunFrame(float realDeltaSeconds)
    {
        long startTicks = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        Scene.MakeCurrent();
        _realDeltaSeconds = realDeltaSeconds;
        _updateTicks = -1;
        try
        {
            Renderer.Render(Scene, _update);
            // A renderer that forgot the update still leaves the game running.
            if (_updateTicks < 0) Update();
        }
        finally
        {
            Scene.EndReadPhase();
        }
        long frameTicks = Stopwatch.GetTimestamp() - startTicks;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        // An update run on another thread allocated there.
        if (_updateThreadId != Environment.CurrentManagedThreadId) allocated += _updateBytes;
        allocated += Renderer.AllocatedOnOtherThreads;

        Stats.UpdateMs = Stopwatch.GetElapsedTime(0, _updateTicks).TotalMilliseconds;
        Stats.FrameMs = Stopwatch.GetElapsedTime(0, frameTicks).TotalMilliseconds;
        Stats.DrawMs = Stopwatch.GetElapsedTime(0, Math.Max(0, frameTicks - _updateTicks)).TotalMilliseconds;
        Stats.AllocatedBytes = allocated;
        Stats.Frames++;
        double fps = realDeltaSeconds > 0 ? 1.0 / realDeltaSeconds : 0;
        Stats.SmoothedFps = Stats.Frames == 1 ? fps : Stats.SmoothedFps + (fps - Stats.SmoothedFps) * 0.1;
    }

    private void Update()
    {
        if (_updateTicks >= 0) return;
        long start = Stopwatch.GetTimestamp();
        long startBytes = GC.GetAllocatedBytesForCurrentThread();
        Scene.EndReadPhase();
        GameThreadDispatcher.RunPending();
        Tap?.BeforeUpdate(this, ref _realDeltaSeconds);
        Scene.Input.Load(Input);
        Scene.Step(_realDeltaSeconds);
        Stats.PhysicsMs = Scene.FindSystem<PhysicsWorld>()?.StepMsInFrame(Scene.Clock.FrameCount) ?? 0;
        Scene.Audio.Update(Scene.Clock.UnscaledDeltaTime);
        // From here until the frame ends the drawing reads the scene from two threads.
        Scene.BeginReadPhase();
        _updateBytes = GC.GetAllocatedBytesForCurrentThread() - startBytes;
        _updateThreadId = Environment.CurrentManagedThreadId;
        _updateTicks = Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Whether the window has the keyboard focus (it starts with it).</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window gained or lost the focus: the scene is told, nothing else happens.</summary>
    public void SetFocus(bool focused)
    {
        if (HasFocus == focused) return;
        HasFocus = focused;
        Scene.MakeCurrent();
        Scene.SetApplicationFocus(focused);
    }

    /// <summary>The app went to the background (on the desktop: minimised or hidden): the game saves what it must.</summary>
    public void GoToBackground()
    {
        if (InBackground) return;
        InBackground = true;
        Tap?.BackgroundChanged(true);
        SetFocus(false);
        Scene.MakeCurrent();
        Scene.SetApplicationPaused(true);
    }

    /// <summary>
    /// Back from the background. The focus comes first, so whatever the focus handlers note (the help pages'
    /// "this return is no new session") is known before the return is acted on.
    /// </summary>
    public void ComeBack()
    {
        if (!InBackground) return;
        InBackground = false;
        Tap?.BackgroundChanged(false);
        SetFocus(true);
        Scene.MakeCurrent();
        Scene.SetApplicationPaused(false);
    }

    /// <summary>Closing: to the background first, so whatever is saved there is saved, then quit. Once only.</summary>
    public void Quit()
    {
        // A Windows session's end quits from the window's message, before the frame loop's own close.
        if (_quit) return;
        _quit = true;
        GoToBackground();
        Scene.NotifyQuit();
    }
}
