using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Shows finished frames from a thread of its own, with a second GL context that shares the game's textures
/// and draws to the window. The game hands over a texture it has drawn a frame into; this thread waits for
/// that frame's fence (the rasteriser has filled it), copies it into the window under SharedGl.Lock (which the
/// game's thread waits for only up to its patience) and swaps the buffers outside it. Frames
/// are shown in the order they were handed over. Meanwhile the game's context is current to a small off-screen
/// buffer instead of the window: the driver keeps one set of buffers per window, and two contexts using them at
/// once (Raylib binds the window's framebuffer whenever a texture mode ends) corrupt them. Stopping puts the
/// game's context back on the window once this thread has ended.
/// </summary>
internal sealed unsafe class GlxPresenter : IDisposable
{
    // A frame's fence that is still not reached after this long is given up on: the copy goes ahead.
    private const ulong FenceTimeoutNanoseconds = 2_000_000_000;

    private readonly Glx _gl;
    private readonly nint _display;
    private readonly nint _window;
    private readonly nint _context;
    private readonly nint _gameContext;
    private readonly nint _pbuffer;
    private readonly Thread _thread;
    private readonly object _lock = new();
    // The presenting context's own framebuffers, one per texture shown (see SharedGl for why they are made,
    // used and deleted under a lock).
    private readonly Dictionary<uint, uint> _framebuffers = [];
    private readonly Queue<Frame> _queue = new();
    private long _handed;
    private long _shown;
    private bool _stopping;
    private bool _forgetTextures;
    private string? _failure;

    private GlxPresenter(Glx gl, nint display, nint window, nint context, nint gameContext, nint pbuffer)
    {
        _gl = gl;
        _display = display;
        _window = window;
        _context = context;
        _gameContext = gameContext;
        _pbuffer = pbuffer;
        _thread = new Thread(Loop) { IsBackground = true, Name = "Frame presenter" };
        _thread.Start();
    }

    /// <summary>Frames handed over so far; the n-th (from 1) is on the window once <see cref="Shown"/> reaches n.</summary>
    public long Handed => _handed;

    public long Shown
    {
        get
        {
            lock (_lock) return _shown;
        }
    }

    /// <summary>Why presenting stopped, once it has; frames must then be shown on the game's thread.</summary>
    public string? Failure
    {
        get
        {
            lock (_lock) return _failure;
        }
    }

    /// <summary>
    /// A presenter for the window of the GL context current on this thread, or null with the reason where
    /// there can be none (not GLX, or a context that cannot be shared).
    /// </summary>
    public static GlxPresenter? Create(out string? why)
    {
        why = null;
        var gl = Glx.Load();
        if (gl is null)
        {
            why = "GLX or a GL 3 function is missing";
            return null;
        }
        nint display = gl.GetCurrentDisplay();
        nint shared = gl.GetCurrentContext();
        nint window = gl.GetCurrentDrawable();
        if (display == 0 || shared == 0 || window == 0)
        {
            why = "no current GLX context";
            return null;
        }
        int configId = 0, screen = 0;
        if (gl.QueryContext(display, shared, Glx.FbConfigId, &configId) != 0 || gl.QueryContext(display, shared, Glx.Screen, &screen) != 0)
        {
            why = "the context's configuration could not be read";
            return null;
        }
        int* wanted = stackalloc int[] { Glx.FbConfigId, configId, 0 };
        int count = 0;
        nint* configs = gl.ChooseFbConfig(display, screen, wanted, &count);
        if (configs == null || count < 1)
        {
            why = "the context's configuration was not found";
            return null;
        }
        nint config = configs[0];
        gl.XFree(configs);
        // Asking for a buffer the configuration cannot make is an X error, which ends the process.
        int drawables = 0;
        if (gl.GetFbConfigAttrib(display, config, Glx.DrawableType, &drawables) != 0 || (drawables & Glx.PbufferBit) == 0)
        {
            why = "the window's configuration has no off-screen buffers";
            return null;
        }
        int* attributes = stackalloc int[]
        {
            Glx.ContextMajorVersion, 3, Glx.ContextMinorVersion, 3, Glx.ContextProfileMask, Glx.ContextCoreProfileBit, 0,
        };
        nint context = gl.CreateContextAttribs(display, config, shared, 1, attributes);
        if (context == 0) context = gl.CreateNewContext(display, config, Glx.RgbaType, shared, 1);
        if (context == 0)
        {
            why = "a second, sharing context could not be made";
            return null;
        }
        int* size = stackalloc int[] { Glx.PbufferWidth, 16, Glx.PbufferHeight, 16, 0 };
        nint pbuffer = gl.CreatePbuffer(display, config, size);
        if (pbuffer == 0 || gl.MakeContextCurrent(display, pbuffer, pbuffer, shared) == 0)
        {
            if (pbuffer != 0) gl.DestroyPbuffer(display, pbuffer);
            gl.DestroyContext(display, context);
            why = "the game's context could not be moved off the window";
            return null;
        }
        return new GlxPresenter(gl, display, window, context, shared, pbuffer);
    }

    /// <summary>
    /// Hands over a frame drawn into the texture (on the game's GL thread, after its last draw): fences it,
    /// flushes it to the driver and returns at once.
    /// </summary>
    public void Present(uint texture, int width, int height)
    {
        nint fence = _gl.FenceSync(Glx.SyncGpuCommandsComplete, 0);
        _gl.Flush();
        lock (_lock)
        {
            _queue.Enqueue(new Frame(texture, width, height, fence));
            _handed++;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>
    /// Waits until the n-th frame (from 1) is on the window. False when presenting stopped, or when no frame was
    /// shown for the given time (the presenter is then stopped: the window must be shown another way).
    /// </summary>
    public bool WaitShown(long frame, TimeSpan patience)
    {
        lock (_lock)
        {
            long seen = _shown;
            long since = System.Diagnostics.Stopwatch.GetTimestamp();
            while (_shown < frame && _failure is null && !_stopping)
            {
                if (_shown != seen)
                {
                    seen = _shown;
                    since = System.Diagnostics.Stopwatch.GetTimestamp();
                }
                var left = patience - System.Diagnostics.Stopwatch.GetElapsedTime(since);
                if (left <= TimeSpan.Zero)
                {
                    _failure = $"no frame was shown for {patience.TotalSeconds:0} s";
                    Log.Warning($"Window: {_failure}; frames are shown on the game's thread from now on");
                    return false;
                }
                Monitor.Wait(_lock, left);
            }
            return _shown >= frame;
        }
    }

    /// <summary>The textures shown so far are about to be deleted: the next frame shown makes its copies anew.</summary>
    public void ForgetTextures()
    {
        lock (_lock) _forgetTextures = true;
    }

    /// <summary>
    /// Runs on the presenting thread before every buffer swap. Tests put a stall here, as a driver whose swap
    /// never returns would.
    /// </summary>
    internal static Action? BeforeSwap { get; set; }

    /// <summary>Whether the presenting thread has ended and everything is let go of (see <see cref="Stop"/>).</summary>
    public bool Finished { get; private set; }

    public void Dispose() => Stop(TimeSpan.FromSeconds(2));

    /// <summary>
    /// Stops the presenting thread, waiting for it up to the given time. Once it has ended (now or at a later call),
    /// the game's context goes back to the window (called on the game's thread), to swap there again. A thread
    /// still stuck in the driver keeps the window: the game's context stays on its off-screen buffer meanwhile,
    /// as two contexts drawing to one window corrupt its buffers. True once finished.
    /// </summary>
    public bool Stop(TimeSpan wait)
    {
        if (Finished) return true;
        lock (_lock)
        {
            _stopping = true;
            Monitor.PulseAll(_lock);
        }
        if (!_thread.Join(wait)) return false;
        _gl.MakeContextCurrent(_display, _window, _window, _gameContext);
        _gl.DestroyPbuffer(_display, _pbuffer);
        _gl.DestroyContext(_display, _context);
        Finished = true;
        return true;
    }

    private void Loop()
    {
        if (_gl.MakeContextCurrent(_display, _window, _window, _context) == 0)
        {
            Stop("the presenting context could not be made current");
            return;
        }
        try
        {
            while (Next(out var frame))
            {
                Show(frame);
                lock (_lock)
                {
                    _shown++;
                    Monitor.PulseAll(_lock);
                }
            }
        }
        catch (Exception e)
        {
            Stop(e.Message);
        }
        finally
        {
            DeleteFramebuffers();
            _gl.MakeContextCurrent(_display, 0, 0, 0);
        }
    }

    private bool Next(out Frame frame)
    {
        lock (_lock)
        {
            while (_queue.Count == 0 && !_stopping) Monitor.Wait(_lock);
            if (_queue.Count == 0)
            {
                frame = default;
                return false;
            }
            frame = _queue.Dequeue();
            if (_forgetTextures)
            {
                _forgetTextures = false;
                DeleteFramebuffers();
            }
            return true;
        }
    }

    private void Show(Frame frame)
    {
        uint waited = _gl.ClientWaitSync(frame.Fence, Glx.SyncFlushCommandsBit, FenceTimeoutNanoseconds);
        _gl.DeleteSync(frame.Fence);
        if (waited is Glx.TimeoutExpired or Glx.WaitFailed) Log.Warning("Window: a frame was shown before the driver said it was finished");
        // The copy reads the game's texture: it is issued and carried out under the lock, so the texture cannot be
        // deleted or redrawn while the rasteriser still reads it (the driver runs queued work lazily, at the next
        // flush: a copy merely issued under the lock ran inside the swap, after the lock, and crashed the driver
        // when the game deleted its textures on a resize). The swap then only reads this context's own back
        // buffer and is done outside the lock: a swap that stalls never holds up the game's thread.
        lock (SharedGl.Lock)
        {
            Copy(frame);
            _gl.Finish();
        }
        BeforeSwap?.Invoke();
        _gl.SwapBuffers(_display, _window);
    }

    private void Copy(Frame frame)
    {
        if (!_framebuffers.TryGetValue(frame.Texture, out uint framebuffer))
        {
            _gl.GenFramebuffers(1, &framebuffer);
            _gl.BindFramebuffer(Glx.ReadFramebuffer, framebuffer);
            _gl.FramebufferTexture2D(Glx.ReadFramebuffer, Glx.ColorAttachment0, Glx.Texture2D, frame.Texture, 0);
            _framebuffers[frame.Texture] = framebuffer;
        }
        _gl.BindFramebuffer(Glx.ReadFramebuffer, framebuffer);
        _gl.BindFramebuffer(Glx.DrawFramebuffer, 0);
        _gl.Viewport(0, 0, frame.Width, frame.Height);
        _gl.BlitFramebuffer(0, 0, frame.Width, frame.Height, 0, 0, frame.Width, frame.Height, Glx.ColorBufferBit, Glx.Nearest);
    }

    private void DeleteFramebuffers()
    {
        lock (SharedGl.Lock)
        {
            foreach (uint framebuffer in _framebuffers.Values)
            {
                uint id = framebuffer;
                _gl.DeleteFramebuffers(1, &id);
            }
        }
        _framebuffers.Clear();
    }

    private void Stop(string why)
    {
        lock (_lock)
        {
            _failure = why;
            Monitor.PulseAll(_lock);
        }
        Log.Warning($"Window: frames are shown on the game's thread from now on: {why}");
    }

    private readonly record struct Frame(uint Texture, int Width, int Height, nint Fence);
}
