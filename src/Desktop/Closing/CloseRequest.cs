using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Closing;

/// <summary>
/// One run's request to close as the window's close button does, from whatever asked (Ctrl+C, a signal, the
/// Windows console or session): the frame loop sees it, ends, and saves on its own path. Askers whose process
/// is ended as soon as they return (the Windows console events) wait here until that save is done.
/// </summary>
public sealed class CloseRequest
{
    private readonly ManualResetEventSlim _saved = new(false);
    private string? _reason;

    public bool IsRequested => Volatile.Read(ref _reason) is not null;

    /// <summary>The first reason given; later requests change nothing.</summary>
    public string? Reason => Volatile.Read(ref _reason);

    public void Request(string reason)
    {
        if (Interlocked.CompareExchange(ref _reason, reason, null) is null) Log.Info($"Closing: {reason}");
    }

    /// <summary>Told by the run once everything a close saves is on disk (the log closed last).</summary>
    public void MarkSaved() => _saved.Set();

    public bool IsSaved => _saved.IsSet;

    /// <summary>Asks to close and waits for the save, at most the limit; true when it was saved in time.</summary>
    public bool RequestAndWait(string reason, TimeSpan limit)
    {
        Request(reason);
        return _saved.Wait(limit);
    }
}
