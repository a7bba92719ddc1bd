using Raylib_cs;
using Rl = Raylib_cs.Raylib;

// Raylib's own texture-mode and render-texture calls are banned everywhere else (BannedSymbols.txt): this is
// the one place that knows what the frame draws into.
#pragma warning disable RS0030

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Drawing into a render texture for a while, and the making and deleting of render textures, each ending on the
/// frame's own target: the window, or the texture a presented frame is drawn into. Raylib alone goes back to the
/// window's framebuffer after each of them, which during a presented frame is a small off-screen buffer: the rest
/// of the frame would be drawn where nobody sees it. Main (GL) thread only.
/// </summary>
internal readonly struct RenderTargetScope : IDisposable
{
    // The texture the frame is drawn into, between BeginFrame and EndFrame; none: the window.
    private static RenderTexture2D? _frame;

    private readonly bool _open;

    private RenderTargetScope(bool open) => _open = open;

    /// <summary>Tests: true refuses a render texture, as a driver out of memory would.</summary>
    internal static Func<bool>? RefuseLoad { get; set; }

    /// <summary>Whether the frame is drawn into a texture of its own (see <see cref="BeginFrame"/>).</summary>
    public static bool FrameInTexture => _frame is not null;

    /// <summary>Draws into the texture until the scope is disposed, then goes back to the frame's target.</summary>
    public static RenderTargetScope Into(RenderTexture2D target)
    {
        Rl.BeginTextureMode(target);
        return new RenderTargetScope(true);
    }

    public void Dispose()
    {
        if (!_open) return;
        Rl.EndTextureMode();
        ResumeFrame();
    }

    /// <summary>
    /// Makes a render texture under the lock the presenting thread copies under; Id 0 when it failed, or when the
    /// presenting thread is stuck with the lock (<see cref="SharedGl.TryEnter"/>).
    /// </summary>
    public static RenderTexture2D Load(int width, int height)
    {
        RenderTexture2D target = default;
        if (RefuseLoad?.Invoke() == true)
        {
            ResumeFrame();
            return target;
        }
        if (SharedGl.TryEnter())
        {
            try
            {
                target = Rl.LoadRenderTexture(width, height);
            }
            finally
            {
                SharedGl.Exit();
            }
        }
        ResumeFrame();
        return target;
    }

    /// <summary>
    /// Deletes a render texture, if there is one, and forgets it. While the presenting thread is stuck with the lock
    /// the texture is left to the driver (a leak beats a crash).
    /// </summary>
    public static void Unload(ref RenderTexture2D target)
    {
        if (target.Id == 0) return;
        if (SharedGl.TryEnter())
        {
            try
            {
                Rl.UnloadRenderTexture(target);
            }
            finally
            {
                SharedGl.Exit();
            }
        }
        target = default;
        ResumeFrame();
    }

    /// <summary>The frame is drawn into this texture from now on (a presented frame); scopes come back to it.</summary>
    public static void BeginFrame(RenderTexture2D frame)
    {
        _frame = frame;
        Rl.BeginTextureMode(frame);
    }

    /// <summary>The frame's drawing is over: its texture is let go (before it is handed on to be shown).</summary>
    public static void EndFrame()
    {
        if (_frame is null) return;
        _frame = null;
        Rl.EndTextureMode();
    }

    /// <summary>Forgets the frame's texture without a GL call (the presenter is being stopped).</summary>
    public static void ForgetFrame() => _frame = null;

    private static void ResumeFrame()
    {
        if (_frame is RenderTexture2D frame) Rl.BeginTextureMode(frame);
    }
}
