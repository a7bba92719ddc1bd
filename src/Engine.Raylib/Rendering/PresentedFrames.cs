using Pairfall.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Frames drawn into one of two textures and shown by a <see cref="GlxPresenter"/>. Under software OpenGL the
/// buffer swap is where the game's thread waited for the rasteriser to fill the whole frame and for the copy to
/// the window; with this, that thread starts the next frame while the last is filled and shown. The texture of
/// frame n is drawn again only once frame n is on the window. Where no presenter can be made, <see cref="Begin"/>
/// says so and the frame is drawn and swapped as usual.
/// </summary>
internal sealed class PresentedFrames : IDisposable
{
    private static readonly TimeSpan Patience = SharedGl.Patience;

    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];
    private GlxPresenter? _presenter;
    // Given up on while its thread was stuck in the driver: frames are drawn and dropped until it ends.
    private GlxPresenter? _stuck;
    private bool _tried;
    private int _slot;

    /// <summary>Frames the presenter has put on the window.</summary>
    public long Shown => _presenter?.Shown ?? 0;

    /// <summary>Starts a frame in the next texture (after Raylib's begin of drawing); false: draw to the window.</summary>
    public bool Begin(int width, int height)
    {
        if (!_tried)
        {
            _tried = true;
            _presenter = GlxPresenter.Create(out string? why);
            Log.Info(_presenter is null ? $"Window: frames are shown on the game's thread ({why})" : "Window: frames are shown by a thread of their own");
        }
        if (_stuck is not null) return DrawWhileStuck();
        if (_presenter is null) return false;
        if (_presenter.Failure is not null || SharedGl.Stalled)
        {
            // Given up: the game's context goes back to the window, to swap there.
            return GiveUp();
        }
        var presenter = _presenter;
        if (width <= 0 || height <= 0)
        {
            // A minimised window may report no size: keep drawing at the last one.
            if (_targets[0].Id == 0) return false;
            (width, height) = (_targets[0].Texture.Width, _targets[0].Texture.Height);
        }
        _slot = (int)(presenter.Handed % 2);
        if (_targets[_slot].Texture.Width != width || _targets[_slot].Texture.Height != height)
        {
            // A new size: both textures go, once nothing waits to be shown from them.
            if (!presenter.WaitShown(presenter.Handed, Patience)) return GiveUp();
            presenter.ForgetTextures();
            UnloadTargets();
            for (int i = 0; i < _targets.Length; i++) _targets[i] = RenderTargetScope.Load(width, height);
            if (_targets[0].Id == 0 || _targets[1].Id == 0)
            {
                Log.Warning($"Window: no {width}x{height} texture to draw frames into; frames are swapped on the game's thread from now on");
                StopPresenting();
                return false;
            }
        }
        // This texture last held the frame before the one handed over last.
        if (!presenter.WaitShown(presenter.Handed - 1, Patience)) return GiveUp();
        // Texture modes opened within the frame (a kept picture, a model preview) come back to this texture.
        RenderTargetScope.BeginFrame(_targets[_slot]);
        return true;
    }

    /// <summary>The frame drawn since <see cref="Begin"/>, as an upright image (for screenshots; flush the batch first).</summary>
    public Image Capture()
    {
        var image = Rl.LoadImageFromTexture(_targets[_slot].Texture);
        Rl.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>Hands the frame to the presenter, in place of Raylib's end of drawing (a frame drawn while it is stuck is dropped).</summary>
    public void End()
    {
        RenderTargetScope.EndFrame();
        var texture = _targets[_slot].Texture;
        _presenter?.Present(texture.Id, texture.Width, texture.Height);
    }

    public void Dispose()
    {
        RenderTargetScope.ForgetFrame();
        if (_stuck?.Stop(TimeSpan.FromSeconds(2)) == true) SharedGl.ClearStall();
        _stuck = null;
        StopPresenting();
    }

    private bool GiveUp()
    {
        StopPresenting();
        return _stuck is not null && DrawWhileStuck();
    }

    private void StopPresenting()
    {
        var presenter = _presenter;
        _presenter = null;
        // No waiting here: the game goes on at once, and a thread that is still stuck is checked on every frame.
        if (presenter is not null && !presenter.Stop(TimeSpan.FromMilliseconds(100)))
        {
            Log.Warning("Window: the presenting thread is stuck in the driver; frames are not shown until it returns");
            SharedGl.MarkStalled();
            _stuck = presenter;
            return;
        }
        // The thread has ended: whatever held the lock is over.
        if (presenter is not null) SharedGl.ClearStall();
        UnloadTargets();
    }

    // The game keeps running (input, quitting, saving) while nothing reaches the window: its frames go to the
    // last texture and are dropped. Once the stuck thread ends, the window is the game's again.
    private bool DrawWhileStuck()
    {
        if (_stuck!.Stop(TimeSpan.Zero))
        {
            _stuck = null;
            SharedGl.ClearStall();
            Log.Info("Window: the presenting thread has returned; frames are swapped on the game's thread");
            UnloadTargets();
            return false;
        }
        if (_targets[_slot].Id == 0) return false;
        RenderTargetScope.BeginFrame(_targets[_slot]);
        return true;
    }

    private void UnloadTargets()
    {
        for (int i = 0; i < _targets.Length; i++)
        {
            RenderTargetScope.Unload(ref _targets[i]);
        }
    }
}
