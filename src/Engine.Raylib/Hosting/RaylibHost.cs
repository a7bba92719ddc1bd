using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Scenes;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>
/// The desktop host: a Raylib window, frames paced by our own loop, and input polled in short slices
/// between frames so that quick clicks are not lost (Raylib only samples once per frame otherwise).
/// Escape is the back key, never a quit: only the window's close button quits.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibHostOptions _options;
    private bool _mouseDown;
    private bool _windowOpen;
    private bool _everFocused;

    public RaylibHost(RaylibHostOptions options)
    {
        _options = options;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(options.Width, options.Height, options.Title);
        _windowOpen = Rl.IsWindowReady();
        if (!_windowOpen) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(270, 480);
        Rl.SetTargetFPS(0);
    }

    public RaylibRenderer Renderer { get; } = new();

    /// <summary>Runs the scene until the window closes or the exit time passes.</summary>
    public void Run(Scene scene)
    {
        var loop = new EngineLoop(scene, Renderer);
        var pending = _options.Screenshots.OrderBy(s => s.AtSeconds).ToList();
        var clock = Stopwatch.StartNew();
        double frameSeconds = 1.0 / Math.Max(1, _options.TargetFps);
        double nextFrame = 0;
        double lastFrame = 0;

        while (true)
        {
            // Sample input until the next frame is due.
            do
            {
                Rl.PollInputEvents();
                Sample(loop);
                if (clock.Elapsed.TotalSeconds < nextFrame) Thread.Sleep(1);
            }
            while (clock.Elapsed.TotalSeconds < nextFrame);

            if (Rl.WindowShouldClose()) break;
            TrackBackground(loop);

            double now = clock.Elapsed.TotalSeconds;
            scene.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            loop.RunFrame((float)(now - lastFrame));
            lastFrame = now;
            nextFrame = Math.Max(nextFrame + frameSeconds, now);

            while (pending.Count > 0 && pending[0].AtSeconds <= now)
            {
                SaveScreenshot(pending[0].File);
                pending.RemoveAt(0);
            }
            if (_options.ExitAfterSeconds is double exit && now >= exit) break;
        }
        foreach (var shot in pending) SaveScreenshot(shot.File);
        loop.Quit();
    }

    public void Dispose()
    {
        if (!_windowOpen) return;
        _windowOpen = false;
        Rl.CloseWindow();
    }

    private void Sample(EngineLoop loop)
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
        if (Rl.IsKeyPressed(KeyboardKey.Escape)) loop.Input.PressBack();
    }

    private void TrackBackground(EngineLoop loop)
    {
        // A window that never had focus (a virtual display without a window manager) is not "away".
        bool focused = Rl.IsWindowFocused();
        _everFocused |= focused;
        bool away = Rl.IsWindowMinimized() || (_everFocused && !focused);
        if (away) loop.GoToBackground();
        else loop.ComeBack();
    }

    private static void SaveScreenshot(string file)
    {
        string path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var image = Rl.LoadImageFromScreen();
        bool ok = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"Could not save the screenshot {path}");
    }
}
