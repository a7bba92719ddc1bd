using Pairfall.Engine.Clock;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Routines;

/// <summary>
/// Calls made after a delay on the unscaled clock, so they run whatever the time scale. Each call gets a
/// number; calls may also share a text id to be cancelled together.
/// </summary>
public sealed class DelayedCalls
{
    private readonly FrameClock _clock;
    private readonly List<Entry> _entries = [];
    private int _nextHandle = 1;

    internal DelayedCalls(FrameClock clock) => _clock = clock;

    public int Count => _entries.Count;

    /// <summary>Runs the action once the delay has passed (at the earliest in the next frame's step).</summary>
    public int Schedule(float delaySeconds, Action action, string? id = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        int handle = _nextHandle++;
        _entries.Add(new Entry(handle, id, _clock.UnscaledTime + Math.Max(0f, delaySeconds), action));
        return handle;
    }

    public bool Cancel(int handle) => _entries.RemoveAll(e => e.Handle == handle) > 0;

    public int Cancel(string id) => _entries.RemoveAll(e => e.Id == id);

    public bool IsScheduled(int handle) => _entries.Exists(e => e.Handle == handle);

    public bool IsScheduled(string id) => _entries.Exists(e => e.Id == id);

    internal void Step()
    {
        if (_entries.Count == 0) return;
        double now = _clock.UnscaledTime + 1e-9;
        // Due calls run in order of their due time; a call scheduled by a call waits for the next frame.
        List<Entry>? due = null;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].DueAt > now) continue;
            (due ??= []).Add(_entries[i]);
            _entries.RemoveAt(i);
        }
        if (due is null) return;
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Handle.CompareTo(b.Handle));
        foreach (var entry in due)
        {
            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                Log.Error($"Delayed call {entry.Id ?? entry.Handle.ToString()} failed: {e}");
            }
        }
    }

    private readonly record struct Entry(int Handle, string? Id, double DueAt, Action Action);
}
