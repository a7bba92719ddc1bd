using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Input;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Raylib.Windowing;
using Pairfall.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// The desktop host: a resizable Raylib window, frames paced by our own loop at the rate the game asks
/// for, and input polled in short slices between frames so that quick clicks are not lost (Raylib only
/// samples once per frame otherwise). Escape is the back key, never a quit: only the window's close button
/// quits. Minimised or hidden is the app in the background (a focus change is not); closing goes to the background, then quits.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibHostOptions _options;
    private bool _mouseDown;
    private bool _windowOpen;
    private readonly WindowPresence _presence = new();
    private bool _closeRequested;

    public RaylibHost(RaylibHostOptions options)
    {
        _options = options;
        // The window library crashes the process when there is no display: ask first, and fail plainly.
        if (DisplayCheck.Open(out nint probe) is string why) throw new NoDisplayException($"No display was found: {why}.");
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            OpenWindow(options);
        }
        finally
        {
            // Held until the window is open (and opened again for multisampling).
            DisplayCheck.Close(probe);
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(options.MinWidth, options.MinHeight);
        Window = new WindowControl(options.MinWidth, options.MinHeight);
        Window.Restore(options.Placement, options.Fullscreen);
        if (options.IconFolder is not null) WindowControl.LoadIcon(options.IconFolder);
        Rl.SetTargetFPS(0);
        // Multisampled frames need the window's own buffer; a GPU does not hold the game's thread at the swap.
        Renderer.PresentOnOwnThread = options.PresentOnOwnThread && !MsaaOn && GlRendererInfo.IsSoftware(GlRenderer);
        // A kept picture has no multisampling: reuse it only where the window has none either.
        World = new WorldPass { ReuseUnchangedFrames = !MsaaOn };
        Overlay = new OverlayPass(World);
        Renderer.Add(World);
        Renderer.Add(Overlay);
    }

    public RaylibRenderer Renderer { get; } = new();

    /// <summary>Fullscreen, the remembered placement and the icon.</summary>
    public WindowControl Window { get; }

    /// <summary>The OpenGL renderer's name as the driver gives it ("" when it could not be read).</summary>
    public string GlRenderer { get; private set; } = "";

    /// <summary>Whether the window ended up multisampled.</summary>
    public bool MsaaOn { get; private set; }

    public WorldPass World { get; }

    public OverlayPass Overlay { get; }

    /// <summary>Frame times (update and draw, without the wait for the next frame) after the warm-up.</summary>
    public FrameTimes FrameTimes { get; } = new();

    /// <summary>The drawing part of each frame time (passes and the buffer swap).</summary>
    public FrameTimes DrawTimes { get; } = new();

    /// <summary>Asked every frame; true ends the run as the close button does (Ctrl+C in a terminal).</summary>
    public Func<bool>? ShouldStop { get; set; }

    /// <summary>False while something else owns the pointer (the bot): the mouse is then not read.</summary>
    public bool SampleMouse { get; set; } = true;

    /// <summary>Told after every frame (benchmarks read the frame's figures here).</summary>
    public Action<EngineLoop>? FrameDone { get; set; }

    /// <summary>Told the frame loop once it exists, before the first frame (the bot pushes its clicks into its input).</summary>
    public Action<EngineLoop>? LoopStarted { get; set; }

    /// <summary>Runs the scene until the window closes or the exit time passes.</summary>
    public void Run(Scene scene)
    {
        var loop = new EngineLoop(scene, Renderer);
        LoopStarted?.Invoke(loop);
        Overlay.Stats = loop.Stats;
        var pending = _options.Screenshots.OrderBy(s => s.AtSeconds).ToList();
        var clock = Stopwatch.StartNew();
        double nextFrame = 0;
        double lastFrame = 0;
        scene.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

        while (true)
        {
            // Sample input until the next frame is due.
            do
            {
                Rl.PollInputEvents();
                LatchCloseRequest();
                Sample(loop);
                if (clock.Elapsed.TotalSeconds < nextFrame) Thread.Sleep(1);
            }
            while (clock.Elapsed.TotalSeconds < nextFrame);

            bool closing = _closeRequested || ShouldStop?.Invoke() == true;
            double now = clock.Elapsed.TotalSeconds;
            bool exiting = closing || (_options.ExitAfterSeconds is double exit && now >= exit);
            // Shots still due when the run ends are taken of its last frame.
            while (pending.Count > 0 && (pending[0].AtSeconds <= now || exiting))
            {
                Renderer.CaptureNextFrame(pending[0].File);
                pending.RemoveAt(0);
            }
            if (closing && !Renderer.HasPendingCaptures) break;
            TrackBackground(loop);

            // A minimised window may report no size at all; the game keeps the last real one.
            if (!Rl.IsWindowMinimized() && Rl.GetScreenWidth() > 0 && Rl.GetScreenHeight() > 0)
                scene.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            loop.RunFrame((float)(now - lastFrame));
            FrameDone?.Invoke(loop);
            // EndDrawing polled events too; read them before the next poll forgets their edges.
            LatchCloseRequest();
            Sample(loop);
            if (loop.Stats.Frames > _options.WarmUpFrames)
            {
                FrameTimes.Add(loop.Stats.FrameMs);
                DrawTimes.Add(loop.Stats.DrawMs);
            }
            lastFrame = now;
            int fps = scene.Screen.TargetFrameRate > 0 ? scene.Screen.TargetFrameRate : 60;
            nextFrame = Math.Max(nextFrame + 1.0 / fps, now);
            if (exiting) break;
        }
        if (FrameTimes.Count > 0)
            Log.Notice(string.Create(CultureInfo.InvariantCulture,
                $"RaylibHost: frame times over {FrameTimes.Count} frames: median {FrameTimes.Median:0.00} ms, p99 {FrameTimes.P99:0.00} ms (drawing: median {DrawTimes.Median:0.00} ms)"));
        loop.Quit();
    }

    public void Dispose()
    {
        if (!_windowOpen) return;
        _windowOpen = false;
        Renderer.Dispose();
        Rl.CloseWindow();
    }

    /// <summary>
    /// Multisampling is chosen when the window is made, but the renderer is known only once a context exists.
    /// So "auto" opens the window hidden and without it; on a software rasteriser (where the resolve at every
    /// buffer swap costs half a frame) that window is kept and shown, on a GPU it is opened again with 4x MSAA.
    /// </summary>
    private void OpenWindow(RaylibHostOptions options)
    {
        var flags = ConfigFlags.ResizableWindow;
        bool probe = options.Msaa == MsaaMode.Auto;
        if (options.Msaa == MsaaMode.On) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(probe ? flags | ConfigFlags.HiddenWindow : flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        _windowOpen = Rl.IsWindowReady();
        if (!_windowOpen) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        GlRenderer = GlRendererInfo.ReadCurrent() ?? "";
        bool software = GlRendererInfo.IsSoftware(GlRenderer);
        MsaaOn = options.Msaa == MsaaMode.On;
        if (probe && !software)
        {
            Rl.CloseWindow();
            Rl.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
            Rl.InitWindow(options.Width, options.Height, options.Title);
            _windowOpen = Rl.IsWindowReady();
            if (!_windowOpen) throw new InvalidOperationException("The window could not be opened again with multisampling.");
            MsaaOn = true;
        }
        else if (probe) Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        string renderer = GlRenderer.Length > 0 ? $"'{GlRenderer}'" : "unknown";
        string kind = software ? "software" : "hardware";
        string mode = options.Msaa.ToString().ToLowerInvariant();
        Log.Info($"Window: OpenGL renderer {renderer} ({kind}); MSAA 4x {(MsaaOn ? "on" : "off")} (msaa {mode})");
    }

    /// <summary>True once the window's close button was pressed; kept until the run ends.</summary>
    public bool CloseRequested => _closeRequested;

    // Every poll overwrites Raylib's close flag with what that one poll saw, and the input is polled many
    // times a frame: a request is kept here until the frame loop acts on it.
    private void LatchCloseRequest()
    {
        if (!_closeRequested && Rl.WindowShouldClose())
        {
            _closeRequested = true;
            Log.Info("Window: close requested");
        }
    }

    private void Sample(EngineLoop loop)
    {
        if (SampleMouse)
        {
            SampleMousePointer(loop);
            float wheel = Rl.GetMouseWheelMove();
            if (wheel != 0f) loop.Input.Wheel(wheel);
        }
        SampleKeys(loop);
    }

    private void SampleMousePointer(EngineLoop loop)
    {
        var mouse = Rl.GetMousePosition();
        // Raylib's origin is top-left with y down; ours is bottom-left with y up.
        var position = new Vector2(mouse.X, Rl.GetScreenHeight() - mouse.Y);
        loop.Input.PointerMove(position);
        bool down = Rl.IsMouseButtonDown(MouseButton.Left);
        if (down != _mouseDown)
        {
            if (down) loop.Input.PointerDown(position);
            else loop.Input.PointerUp(position);
            _mouseDown = down;
        }
    }

    private void SampleKeys(EngineLoop loop)
    {
        // The queue holds every key pressed during the last poll, however short the press. An Alt pressed and let
        // go within one poll is no longer down when Enter is read, so an Alt earlier in the queue counts too.
        bool altInQueue = false;
        for (int key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.LeftAlt or KeyboardKey.RightAlt:
                    altInQueue = true;
                    break;
                case KeyboardKey.Escape:
                    loop.Input.PressBack();
                    break;
                case KeyboardKey.F3:
                    Overlay.Visible = !Overlay.Visible;
                    break;
                case KeyboardKey.Tab:
                    bool shift = Rl.IsKeyDown(KeyboardKey.LeftShift) || Rl.IsKeyDown(KeyboardKey.RightShift);
                    loop.Input.PressKey(shift ? UiKey.Previous : UiKey.Next);
                    break;
                case KeyboardKey.Up:
                    loop.Input.PressKey(UiKey.Up);
                    break;
                case KeyboardKey.Down:
                    loop.Input.PressKey(UiKey.Down);
                    break;
                case KeyboardKey.Left:
                    loop.Input.PressKey(UiKey.Left);
                    break;
                case KeyboardKey.Right:
                    loop.Input.PressKey(UiKey.Right);
                    break;
                case KeyboardKey.F11:
                    Window.ToggleFullscreen();
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter when altInQueue || Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt):
                    Window.ToggleFullscreen();
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                    loop.Input.PressKey(UiKey.Submit);
                    break;
                case KeyboardKey.Pause:
                    loop.Input.PressShortcut('P');
                    break;
                case >= KeyboardKey.A and <= KeyboardKey.Z:
                    loop.Input.PressShortcut((char)key);
                    break;
                case KeyboardKey.PageUp:
                    loop.Input.PressKey(UiKey.PageUp);
                    break;
                case KeyboardKey.PageDown:
                    loop.Input.PressKey(UiKey.PageDown);
                    break;
            }
        }
    }

    private void TrackBackground(EngineLoop loop) =>
        _presence.Update(loop, Rl.IsWindowFocused(), Rl.IsWindowMinimized() || Rl.IsWindowHidden());
}
