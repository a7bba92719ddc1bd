using System.Collections.Concurrent;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// Hands work from other threads (service callbacks, finished downloads) to the game: posted actions run at the
/// start of the next update, before the scene steps, in the order they were posted; never in the middle of one.
/// They run on the thread that runs the game's update: in a window that is its "Game update" thread, not the
/// process's main thread (focus, pause and quit reach the game on the window's own thread between frames; never
/// at the same time as an update, see docs/frame.md).
/// </summary>
public static class GameThreadDispatcher
{
    private static readonly ConcurrentQueue<Action> Pending = new();

    /// <summary>Queues an action for the start of the next frame; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Pending.Enqueue(action);
    }

    public static int PendingCount => Pending.Count;

    /// <summary>
    /// Runs what was queued before this call (actions posted meanwhile wait for the next frame). Called by
    /// <see cref="EngineLoop.RunFrame"/>; an action that throws stops the run and leaves the rest queued.
    /// </summary>
    public static void RunPending()
    {
        for (int count = Pending.Count; count > 0 && Pending.TryDequeue(out var action); count--) action();
    }

    /// <summary>Drops everything queued (a test starting clean).</summary>
    public static void Clear() => Pending.Clear();
}
