/*
 * Drives one iterator body, a piece at a time, for the scheduler that holds it. Each Advance first
 * asks IsWaiting whether the last wait is over, then moves the iterator on top of the stack until
 * Accept reports a yield that must suspend. The wait fields carry that decision from one call to
 * the next. A body that ends, throws or is stopped leaves IsRunning false for good.
 */
using System.Collections;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Routines;

/// <summary>
/// A running iterator routine. It may yield null (next frame), a <see cref="WaitForSeconds"/>,
/// <see cref="WaitForUnscaledSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another iterator
/// (run to its end first) or another <see cref="Routine"/> (wait for it to finish).
/// </summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is on top; the ones below resume, within the same Advance, once it
    /// ends.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private readonly RoutineScheduler _scheduler;
    /// <summary>
    /// Clock time to resume at; zero means no timed wait is pending.
    /// </summary>
    private double _wakeAt;
    private bool _wakeUnscaled;
    private Func<bool>? _until;
    /// <summary>
    /// The result of _until that ends the wait: true for WaitUntil, false for WaitWhile.
    /// </summary>
    private bool _untilValue;
    private Routine? _waitFor;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator body)
    {
        _scheduler = scheduler;
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine; it never resumes.</summary>
    public void Stop()
    {
        IsRunning = false;
        _stack.Clear();
    }

    /// <summary>Runs the routine until its next wait; false once it has ended.</summary>
    internal bool Advance()
    {
        if (!IsRunning) return false;
        if (IsWaiting()) return true;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop();
                throw;
            }
            // The body may have stopped this routine while it ran, which empties the stack, so
            // leave before Pop or Accept touches it.
            if (!IsRunning) return false;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            if (Accept(top.Current)) return true;
        }
        IsRunning = false;
        return false;
    }

    /// <summary>
    /// Returns true to suspend until a later Advance, false to carry on in the same call.
    /// </summary>
    private bool Accept(object? yielded)
    {
        var clock = _scheduler.Scene.Clock;
        switch (yielded)
        {
            case null:
                return true;
            case WaitForSeconds w:
                // A yield of 2 seconds at time 5 gives 7, read against the same clock in
                // IsWaiting.
                _wakeAt = clock.Time + w.Seconds;
                _wakeUnscaled = false;
                return true;
            case WaitForUnscaledSeconds w:
                _wakeAt = clock.UnscaledTime + w.Seconds;
                _wakeUnscaled = true;
                return true;
            case WaitUntil w:
                if (w.Condition()) return false;
                _until = w.Condition;
                _untilValue = true;
                return true;
            case WaitWhile w:
                if (!w.Condition()) return false;
                _until = w.Condition;
                _untilValue = false;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return false;
            case Routine other:
                if (!other.IsRunning) return false;
                _waitFor = other;
                return true;
            default:
                // Anything else counts as a frame, as the usual engines do.
                return true;
        }
    }

    private bool IsWaiting()
    {
        var clock = _scheduler.Scene.Clock;
        if (_wakeAt > 0)
        {
            double now = _wakeUnscaled ? clock.UnscaledTime : clock.Time;
            // The small tolerance keeps rounding in the summed frame times from costing an extra
            // frame.
            if (now + 1e-9 < _wakeAt) return true;
            _wakeAt = 0;
        }
        if (_until is not null)
        {
            if (_until() != _untilValue) return true;
            _until = null;
        }
        if (_waitFor is not null)
        {
            if (_waitFor.IsRunning) return true;
            _waitFor = null;
        }
        return false;
    }
}
