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
    // Reused by each step, so a frame with due calls allocates nothing.
    private readonly List<Entry> _due = [];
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

    // Plain loops, not predicates: a lambda that captures the handle or id would allocate on every call.
    public bool Cancel(int handle)
    {
        int index = IndexOf(handle);
        if (index < 0) return false;
        _entries.RemoveAt(index);
        return true;
    }

    public int Cancel(string id)
    {
        int removed = 0;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].Id != id) continue;
            _entries.RemoveAt(i);
            removed++;
        }
        return removed;
    }

    public bool IsScheduled(int handle) => IndexOf(handle) >= 0;

    public bool IsScheduled(string id)
    {
        foreach (var entry in _entries)
            if (entry.Id == id) return true;
        return false;
    }

    internal void Step()
    {
        if (_entries.Count == 0) return;
        double now = _clock.UnscaledTime + 1e-9;
        // Due calls run in order of their due time; a call scheduled by a call waits for the next frame.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            if (_entries[i].DueAt > now) continue;
            _due.Add(_entries[i]);
            _entries.RemoveAt(i);
        }
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Handle.CompareTo(b.Handle));
        try
        {
            foreach (var entry in _due)
            {
                try
                {
                    entry.Action();
                }
                catch (Exception e)
                {
                    Log.Error($"Delayed call {entry.Id ?? entry.Handle.ToString()} failed: {e}");
                    FailureReports.Caught(e, $"delayed call {entry.Id ?? entry.Handle.ToString()}");
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    private int IndexOf(int handle)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (_entries[i].Handle == handle) return i;
        return -1;
    }

    private readonly record struct Entry(int Handle, string? Id, double DueAt, Action Action);
}
