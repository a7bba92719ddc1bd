using System.Collections.Concurrent;

namespace Pairfall.Engine.Hosting;

/// <summary>
/// Hands work from other threads (service callbacks, finished downloads) to the game's thread: posted actions
/// run at the start of the next update, before the scene steps, in the order they were posted; never in the
/// middle of one. (A window runs the update on a thread of its own while it draws; the game sees one thread
/// either way.)
/// </summary>
public static class MainThreadDispatcher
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
