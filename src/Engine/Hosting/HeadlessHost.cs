using System.Numerics;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// Runs a scene without a window, frame by frame at a fixed frame time, with injected input. The renderer,
/// audio and haptics record what they are asked. Tests, the autoplay bot and the benchmarks use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int width = 540, int height = 960, float frameSeconds = 1f / 60f)
    {
        FrameSeconds = frameSeconds;
        Scene = new Scene().MakeCurrent();
        Scene.Screen.Resize(width, height);
        Scene.Audio = Audio;
        Scene.Haptics = Haptics;
        Loop = new EngineLoop(Scene, Renderer);
    }

    public Scene Scene { get; }

    public EngineLoop Loop { get; }

    public float FrameSeconds { get; set; }

    public RecordingRenderer Renderer { get; } = new();

    public RecordingAudioDevice Audio { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public int FrameCount => Scene.Clock.FrameCount;

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least this much unscaled time has passed.</summary>
    public void RunFor(double seconds)
    {
        double end = Scene.Clock.UnscaledTime + seconds - 1e-9;
        while (Scene.Clock.UnscaledTime < end) Loop.RunFrame(FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds; throws with the description after the time-out.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds, string? description = null)
    {
        double end = Scene.Clock.UnscaledTime + timeoutSeconds;
        while (!condition())
        {
            if (Scene.Clock.UnscaledTime >= end)
                throw new TimeoutException($"Timed out after {timeoutSeconds:0.##} s waiting for {description ?? "the condition"}.");
            Loop.RunFrame(FrameSeconds);
        }
    }

    public void PointerDown(Vector2 screen) => Loop.Input.PointerDown(screen);

    public void PointerMove(Vector2 screen) => Loop.Input.PointerMove(screen);

    public void PointerUp(Vector2 screen) => Loop.Input.PointerUp(screen);

    /// <summary>Presses, runs a frame, releases and runs a frame, as a quick tap does.</summary>
    public void Click(Vector2 screen)
    {
        PointerMove(screen);
        PointerDown(screen);
        RunFrames(1);
        PointerUp(screen);
        RunFrames(1);
    }

    public void PressBack() => Loop.Input.PressBack();

    /// <summary>Queues a focus key for the next frame (Tab, an arrow, Enter).</summary>
    public void PressKey(Input.UiKey key) => Loop.Input.PressKey(key);

    /// <summary>Queues a letter key for the next frame (a screen's shortcut).</summary>
    public void PressShortcut(char key) => Loop.Input.PressShortcut(key);

    public void GoToBackground() => Loop.GoToBackground();

    public void ComeBack() => Loop.ComeBack();

    public void Dispose() => Scene.Dispose();
}
