namespace Pairfall.Engine.Tweens;

/// <summary>
/// The sequence half of <see cref="TweenCore"/>: a time line of children placed at insert times. Moving the
/// time line forwards visits the children in the order they were added, backwards in reverse, so when two
/// children drive the same value the later one wins going forwards and the earlier one going backwards. A
/// child takes its start value when the time line first reaches it and writes only while its own time
/// changes, so a finished child never fights the next one.
/// </summary>
internal sealed partial class TweenCore
{
    internal List<TweenCore>? Children;
    private int _seqLoop;
    private double _seqTime;
    private double _lastInsert;

    internal void Insert(TweenCore child, double at)
    {
        if (!Alive) return;
        if (Captured || Rendered) throw new InvalidOperationException("Cannot add to a sequence that has already started.");
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (child.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (child.Rendered || child.Captured) throw new InvalidOperationException("The tween is already running on its own; create it for the sequence instead.");
        if (child.Loops < 0) throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        if (at < 0 || !double.IsFinite(at)) throw new ArgumentOutOfRangeException(nameof(at), at, "Insert time must be zero or more.");
        child.Parent = this;
        child.InsertTime = at;
        child.LastLocal = -1;
        Children!.Add(child);
        _lastInsert = at;
        Duration = (float)Math.Max(Duration, at + child.FullDuration);
        System.NoteDeath();
    }

    internal double AppendPoint => Duration;

    internal double JoinPoint => _lastInsert;

    internal void AddInterval(float seconds)
    {
        if (Captured || Rendered) throw new InvalidOperationException("Cannot add to a sequence that has already started.");
        Duration += seconds;
    }

    private void StartSequence()
    {
        Captured = true;
        _seqLoop = 0;
        _seqTime = 0;
        Invoke(OnStart);
    }

    private void EvaluateSequence(double position)
    {
        if (position < Delay)
        {
            if (Captured && Parent is not null) Rewind();
            return;
        }
        Locate(position - Delay, out int loop, out double t, out bool done);
        if (!Captured)
        {
            StartSequence();
            if (!Alive) return;
        }
        EnterLoop(loop);
        if (!Alive) return;
        GoTo(IsReversed(loop) ? (1.0 - t) * Duration : t * Duration);
        if (!Alive) return;
        Invoke(OnUpdate);
        if (done && Alive) Reach();
    }

    private void FinishSequenceAt(int loop)
    {
        EnterLoop(loop);
        if (Alive) GoTo(IsReversed(loop) ? 0 : Duration);
    }

    /// <summary>Finishes the loop being played, then turns round (yoyo) or rewinds (restart) for the new one.</summary>
    private void EnterLoop(int loop)
    {
        if (loop == _seqLoop) return;
        GoTo(IsReversed(_seqLoop) ? 0 : Duration);
        if (!Alive) return;
        if (LoopType != LoopType.Yoyo) Rewind();
        _seqLoop = loop;
    }

    private bool IsReversed(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    private void GoTo(double time)
    {
        var children = Children!;
        if (time >= _seqTime)
        {
            for (int i = 0; i < children.Count && Alive; i++) Seek(children[i], time);
        }
        else
        {
            for (int i = children.Count - 1; i >= 0 && Alive; i--) Seek(children[i], time);
        }
        _seqTime = time;
    }

    private static void Seek(TweenCore child, double time)
    {
        if (!child.Alive) return;
        if (child.Driver is { IsTargetGone: true })
        {
            child.KillQuietly();
            return;
        }
        double local = time - child.InsertTime;
        double last = child.LastLocal;
        child.LastLocal = local;
        if (child.Kind == TweenKind.Callback)
        {
            // Fires when the time line crosses it, either way (a yoyo sequence calls it going back too).
            if ((last < 0) != (local < 0)) child.Invoke(child.Callback);
            return;
        }
        if (local < 0)
        {
            if (last >= 0) child.RewindValues();
            return;
        }
        double full = child.FullDuration;
        double clamped = Math.Min(local, full);
        if (last >= 0 && Math.Min(last, full) == clamped) return;
        child.Evaluate(clamped);
    }

    /// <summary>Writes every started child's start value, latest first, and forgets that they were reached.</summary>
    private void Rewind()
    {
        var children = Children!;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.Alive && child.LastLocal >= 0) child.RewindValues();
            child.LastLocal = -1;
        }
        _seqTime = 0;
        _seqLoop = 0;
    }

    private void ResetSequence()
    {
        Children?.Clear();
        _seqLoop = 0;
        _seqTime = 0;
        _lastInsert = 0;
    }
}
