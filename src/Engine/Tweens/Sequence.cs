namespace Pairfall.Engine.Tweens;

/// <summary>
/// A time line of tweens and calls, itself a tween: it has a delay, loops (restart or yoyo), an id, callbacks,
/// and is killed, paused and played like one. Children are placed at insert times: <see cref="Append"/> at the
/// end, <see cref="Join"/> with the last one added, <see cref="Insert"/> at a time. Children must be added
/// before the sequence first plays (the frame it is made in) and cannot loop forever. The sequence's time
/// runs linearly; each child keeps its own ease, delay and loops. Incremental loops of a
/// sequence count as restarts.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _tween;

    private Sequence(Tween tween) => _tween = tween;

    public Tween Handle => _tween;

    public bool IsActive => _tween.IsActive;

    /// <summary>A new empty sequence in the current scene.</summary>
    public static Sequence Create() => Create(Tween.System);

    public static Sequence Create(TweenSystem system) => new(new Tween(system.Create(TweenKind.Sequence, null, 0f)));

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Sequence Append(Tween tween) => Add(tween, null, join: false);

    /// <summary>Plays with the tween added last (at its insert time).</summary>
    public Sequence Join(Tween tween) => Add(tween, null, join: true);

    public Sequence Insert(float atSeconds, Tween tween) => Add(tween, atSeconds, join: false);

    public Sequence AppendInterval(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval must be zero or more seconds.");
        _tween.Live?.AddInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(callback, null);

    public Sequence InsertCallback(float atSeconds, Action callback) => AddCallback(callback, atSeconds);

    public void Kill(bool complete = false) => _tween.Kill(complete);

    public void Complete() => _tween.Complete();

    public void Pause() => _tween.Pause();

    public void Play() => _tween.Play();

    public void Restart() => _tween.Restart();

    private Sequence Add(Tween tween, double? at, bool join)
    {
        if (_tween.Live is not { } sequence) return this;
        // A stale child handle does nothing, as everywhere else.
        if (tween.Live is not { } child) return this;
        if (child.System != sequence.System) throw new InvalidOperationException("A sequence can only hold tweens of its own scene.");
        sequence.Insert(child, at ?? (join ? sequence.JoinPoint : sequence.AppendPoint));
        return this;
    }

    private Sequence AddCallback(Action callback, float? atSeconds)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_tween.Live is not { } sequence) return this;
        var child = sequence.System.Create(TweenKind.Callback, null, 0f);
        child.Callback = callback;
        sequence.Insert(child, atSeconds ?? sequence.AppendPoint);
        return this;
    }
}
