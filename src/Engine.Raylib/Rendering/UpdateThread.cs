using System.Runtime.ExceptionServices;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// One long-lived thread that runs a frame's update while the main thread sends the world's draws to the
/// driver (which, on a software rasteriser, shades every vertex on the calling thread). Always the same thread,
/// so whatever the update keeps per thread stays warm. An exception in the update is thrown again by
/// <see cref="Wait"/>, on the main thread, as if the update had run there.
/// </summary>
internal sealed class UpdateThread : IDisposable
{
    private readonly Thread _thread;
    private readonly ManualResetEventSlim _go = new(false);
    private readonly ManualResetEventSlim _done = new(true);
    private Action? _work;
    private ExceptionDispatchInfo? _error;
    private volatile bool _stopping;

    public UpdateThread()
    {
        // Room for deep scene graphs and layouts, as the main thread has.
        _thread = new Thread(Loop, 16 * 1024 * 1024) { IsBackground = true, Name = "Game update" };
        _thread.Start();
    }

    /// <summary>Starts the work; the caller must <see cref="Wait"/> before starting more.</summary>
    public void Start(Action work)
    {
        if (!_done.IsSet) throw new InvalidOperationException("The last update has not been waited for.");
        _work = work;
        _error = null;
        _done.Reset();
        _go.Set();
    }

    /// <summary>Waits for the work to end, and throws what it threw.</summary>
    public void Wait()
    {
        _done.Wait();
        var error = _error;
        _error = null;
        error?.Throw();
    }

    public void Dispose()
    {
        _done.Wait();
        _stopping = true;
        _go.Set();
        _thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Loop()
    {
        while (true)
        {
            _go.Wait();
            _go.Reset();
            if (_stopping) return;
            try
            {
                _work!();
            }
            catch (Exception e)
            {
                _error = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                _work = null;
                _done.Set();
            }
        }
    }
}
