using System.Runtime.ExceptionServices;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// One long-lived thread that runs a frame's update while the main thread sends the world's draws to the
/// driver (which, on a software rasteriser, shades every vertex on the calling thread), and then, if given,
/// a second piece of work (reading the next frame's world) while the main thread draws the UI. Always the same
/// thread, so whatever the update keeps per thread stays warm. An exception is thrown again on the main thread,
/// as if the work had run there: the update's by <see cref="WaitFirst"/> (the second piece is then skipped),
/// the second piece's by <see cref="Wait"/>.
/// </summary>
internal sealed class UpdateThread : IDisposable
{
    private readonly TimeSpan _patience;
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _go = new(false);
    private readonly ManualResetEventSlim _firstDone = new(true);
    private readonly ManualResetEventSlim _done = new(true);
    private Action? _work;
    private Action? _then;
    private ExceptionDispatchInfo? _error;
    private ExceptionDispatchInfo? _thenError;
    private volatile bool _stopping;

    /// <param name="patience">How long disposing waits for work still running (and half as long for the thread).</param>
    public UpdateThread(TimeSpan? patience = null)
    {
        _patience = patience ?? TimeSpan.FromSeconds(2);
        // Room for deep scene graphs and layouts, as the main thread has.
        _thread = new Thread(Loop, 16 * 1024 * 1024) { IsBackground = true, Name = "Game update" };
        _thread.Start();
    }

    /// <summary>Starts the work, then the second piece if given; the caller must <see cref="Wait"/> before starting more.</summary>
    public void Start(Action work, Action? then = null)
    {
        if (!_done.IsSet) throw new InvalidOperationException("The last update has not been waited for.");
        _work = work;
        _then = then;
        _error = _thenError = null;
        _firstDone.Reset();
        _done.Reset();
        _go.Set();
    }

    /// <summary>Waits for the first piece of work to end, and throws what it threw.</summary>
    public void WaitFirst()
    {
        _firstDone.Wait();
        var error = _error;
        _error = null;
        error?.Throw();
    }

    /// <summary>Waits for all the work to end, and throws what it threw (unless <see cref="WaitFirst"/> did).</summary>
    public void Wait()
    {
        _done.Wait();
        var error = _error ?? _thenError;
        _error = _thenError = null;
        error?.Throw();
    }

    private static bool Run(Action work, ref ExceptionDispatchInfo? error)
    {
        try
        {
            work();
            return false;
        }
        catch (Exception e)
        {
            error = ExceptionDispatchInfo.Capture(e);
            return true;
        }
    }

    /// <summary>Whether the thread has ended (false after a dispose that gave up on stuck work).</summary>
    public bool Stopped => !_thread.IsAlive;

    /// <summary>
    /// Stops the thread, waiting for work still running up to the patience (2 s). A thread still busy after that
    /// (an update stuck in a loop) is left to end with the process: its events stay, as it may still use them.
    /// </summary>
    public void Dispose()
    {
        if (_stopping) return;
        bool idle = _done.Wait(_patience);
        _stopping = true;
        _go.Set();
        if (!idle || !_thread.Join(_patience / 2))
        {
            Pairfall.Engine.Diagnostics.Log.Warning("Window: the game's update thread did not stop in time; it is left to end with the program");
            return;
        }
        _go.Dispose();
        _firstDone.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _go.Wait();
            _go.Reset();
            if (_stopping) return;
            bool failed = Run(_work!, ref _error);
            _work = null;
            _firstDone.Set();
            if (!failed && _then is not null) Run(_then, ref _thenError);
            _then = null;
            _done.Set();
        }
    }
}
