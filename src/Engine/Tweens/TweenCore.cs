using System.Numerics;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. It is evaluated at a position (seconds since it was
/// created, delay included) computed from its clock each frame, so nothing accumulates; <see cref="Version"/>
/// grows on every kill and reuse, which makes old handles stale.
/// </summary>
internal sealed partial class TweenCore
{
    internal int Version;
    internal TweenSystem System = null!;
    internal TweenKind Kind;
    internal TweenDriver? Driver;
    internal object? Target;
    internal string? Id;

    internal float Duration;
    internal float Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease = Tween.DefaultEase;
    internal Func<float, float>? CustomEase;
    internal bool Unscaled;
    internal bool Relative;
    internal bool AutoKill = true;

    /// <summary>The target value as given (made absolute when the tween starts, if relative).</summary>
    internal Vector4 Given;
    internal Vector4 Start;
    internal Vector4 End;
    internal Vector4 Change;
    internal bool HasFrom;
    /// <summary>Start and end are fixed and OnStart has run.</summary>
    internal bool Captured;

    internal bool Alive;
    internal bool Paused;
    /// <summary>Reached its end; kept only when auto-kill is off.</summary>
    internal bool Finished;
    /// <summary>Has been evaluated as a top-level tween, so it can no longer join a sequence.</summary>
    internal bool Rendered;
    internal double StartTime;
    internal double HeldPosition;

    internal TweenCore? Parent;
    internal double InsertTime;
    /// <summary>The last sequence-local time this child was seen at; negative means before its start.</summary>
    internal double LastLocal = -1;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal Action? Callback;

    /// <summary>Delay plus every loop; only meaningful for finite tweens (the only kind a sequence holds).</summary>
    internal double FullDuration => Delay + (double)Duration * Math.Max(1, Loops);

    internal bool IsPlaying => Alive && !Paused && !Finished && (Parent is null || Parent.IsPlaying);

    /// <summary>The current position of a top-level tween on its clock.</summary>
    internal double Position => Paused || Finished ? HeldPosition : System.Now(Unscaled) - StartTime;

    internal void Evaluate(double position)
    {
        switch (Kind)
        {
            case TweenKind.Sequence:
                EvaluateSequence(position);
                return;
            case TweenKind.Callback:
                return;
        }
        if (position < Delay)
        {
            // Inside a sequence that runs backwards past this child: hold its start.
            if (Captured && Parent is not null) ApplyAt(0, 0.0);
            return;
        }
        Locate(position - Delay, out int loop, out double t, out bool done);
        if (!Captured)
        {
            Capture();
            if (!Alive) return;
        }
        ApplyAt(loop, t);
        Invoke(OnUpdate);
        if (done && Alive) Reach();
    }

    /// <summary>Jumps to the end (of the current loop when it loops forever), running OnComplete.</summary>
    internal void CompleteNow()
    {
        if (!Alive || Finished) return;
        int loop = Loops > 0 ? Loops - 1 : CurrentLoop();
        if (Kind == TweenKind.Sequence)
        {
            if (!Captured) StartSequence();
            if (!Alive) return;
            FinishSequenceAt(loop);
        }
        else if (Kind == TweenKind.Tweener)
        {
            if (!Captured) Capture();
            if (!Alive) return;
            ApplyAt(loop, 1.0);
        }
        if (Alive) Reach();
    }

    /// <summary>Back to the start values (without callbacks) and to position 0 of the clock.</summary>
    internal void Restart()
    {
        RewindValues();
        StartTime = System.Now(Unscaled);
        HeldPosition = 0;
        Paused = false;
        Finished = false;
    }

    internal void SetPaused(bool paused)
    {
        if (Paused == paused || Parent is not null) return;
        if (paused)
        {
            HeldPosition = Position;
            Paused = true;
        }
        else
        {
            Paused = false;
            if (!Finished) StartTime = System.Now(Unscaled) - HeldPosition;
        }
    }

    /// <summary>Moves the tween to the other clock, keeping its position.</summary>
    internal void SetUnscaled(bool unscaled)
    {
        if (Unscaled == unscaled) return;
        double position = Position;
        Unscaled = unscaled;
        StartTime = System.Now(unscaled) - position;
    }

    /// <summary>Stops it for good: no completion; OnKill runs; the handle goes stale at once.</summary>
    internal void Kill()
    {
        if (!Alive) return;
        Alive = false;
        Version++;
        if (Children is not null)
            foreach (var child in Children) child.KillQuietly();
        Invoke(OnKill);
        if (Parent is null) System.NoteDeath();
    }

    internal void Reset()
    {
        Version++;
        Kind = TweenKind.Tweener;
        Driver = null;
        Target = null;
        Id = null;
        Duration = Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        CustomEase = null;
        Unscaled = Relative = HasFrom = Captured = Alive = Paused = Finished = Rendered = false;
        AutoKill = true;
        Given = Start = End = Change = Vector4.Zero;
        StartTime = HeldPosition = InsertTime = 0;
        Parent = null;
        LastLocal = -1;
        OnStart = OnUpdate = OnComplete = OnKill = Callback = null;
        ResetSequence();
    }

    /// <summary>Starts from a value (written at once); <paramref name="swap"/> means "from the given target to here".</summary>
    internal void SetFrom(Vector4 from, bool swap)
    {
        if (Driver is null || !Driver.SupportsFrom) throw new InvalidOperationException("This kind of tween cannot start from another value.");
        if (Captured || Rendered) throw new InvalidOperationException("From must be set before the tween starts.");
        var current = Driver.Read();
        if (swap)
        {
            Start = Relative ? current + Given : Given;
            Given = current;
            Relative = false;
        }
        else
        {
            Start = from;
        }
        HasFrom = true;
        Driver.Write(Start);
    }

    internal void Invoke(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            // A failing callback must not stop every other animation of the frame.
            Log.Error($"Tween callback failed{(Id is null ? "" : $" (id '{Id}')")}: {e}");
            FailureReports.Caught(e, "a tween callback");
        }
    }

    private void Capture()
    {
        Captured = true;
        if (Driver is not null)
        {
            if (!HasFrom) Start = Driver.Read();
            End = Relative ? Start + Given : Given;
            Change = End - Start;
            Driver.Prepare(this);
        }
        Invoke(OnStart);
    }

    private void ApplyAt(int loop, double t)
    {
        if (Driver is null) return;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1.0 - t;
        float eased = CustomEase is not null ? CustomEase((float)t) : Easing.Evaluate(Ease, (float)t);
        Driver.Apply(this, eased, LoopType == LoopType.Incremental ? loop : 0);
    }

    /// <summary>Reached the end: a top-level tween is finished by the system; a child just reports it.</summary>
    private void Reach()
    {
        if (Parent is null)
        {
            HeldPosition = Loops > 0 ? FullDuration : Position;
            Finished = true;
        }
        Invoke(OnComplete);
        if (Parent is null && Alive && AutoKill) Kill();
    }

    private void RewindValues()
    {
        if (Kind == TweenKind.Sequence) Rewind();
        else if (Kind == TweenKind.Tweener && Captured) ApplyAt(0, 0.0);
    }

    private void KillQuietly()
    {
        if (!Alive) return;
        Alive = false;
        Version++;
        if (Children is not null)
            foreach (var child in Children) child.KillQuietly();
    }

    private int CurrentLoop()
    {
        if (Duration <= 0f) return 0;
        double local = Position - Delay;
        return local <= 0 ? 0 : (int)Math.Min(int.MaxValue - 1, Math.Floor(local / Duration));
    }

    /// <summary>Which loop a time after the delay falls in, how far into it (0..1), and whether all are done.</summary>
    private void Locate(double local, out int loop, out double t, out bool done)
    {
        if (Duration <= 0f)
        {
            loop = Loops > 0 ? Loops - 1 : 0;
            t = 1.0;
            done = Loops > 0;
            return;
        }
        double cycles = local / Duration;
        if (Loops > 0 && cycles >= Loops)
        {
            loop = Loops - 1;
            t = 1.0;
            done = true;
            return;
        }
        double whole = Math.Floor(cycles);
        loop = (int)Math.Min(int.MaxValue - 1, whole);
        t = cycles - whole;
        done = false;
    }
}
