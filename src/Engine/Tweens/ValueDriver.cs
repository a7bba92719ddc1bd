/*
 * Reads and writes a tweened value through delegates, in one of two modes chosen by which Init is
 * called: with the target passed in, or with plain closures. Read and Write test the plain
 * delegates first, so Clear has to null them before the driver can be initialised again in target
 * mode.
 */
using System.Numerics;

namespace Pairfall.Engine.Tweens;

/// <summary>Drives a value through a getter and a setter, either on a target or on captured state.</summary>
internal sealed class ValueDriver<TTarget, TValue> : TweenDriver where TTarget : class where TValue : struct
{
    private TTarget? _target;
    private Func<TTarget, TValue>? _get;
    private Action<TTarget, TValue>? _set;
    private Func<TValue>? _plainGet;
    private Action<TValue>? _plainSet;

    internal override object? Target => _target;

    internal void Init(TTarget target, Func<TTarget, TValue> get, Action<TTarget, TValue> set)
    {
        _target = target;
        _get = get;
        _set = set;
        Watch(target);
    }

    /// <summary>
    /// Nothing is watched and Target stays null, since the closures expose no owning object.
    /// </summary>
    internal void Init(Func<TValue> get, Action<TValue> set)
    {
        _plainGet = get;
        _plainSet = set;
    }

    /// <summary>
    /// One of the Init methods must have run, or the null-forgiven delegate throws here.
    /// </summary>
    internal override Vector4 Read() =>
        TweenValues.Pack(_plainGet is not null ? _plainGet() : _get!(_target!));

    internal override void Write(Vector4 value)
    {
        var v = TweenValues.Unpack<TValue>(value);
        if (_plainSet is not null) _plainSet(v);
        else _set!(_target!, v);
    }

    internal override void Clear()
    {
        base.Clear();
        _target = null;
        _get = null;
        _set = null;
        _plainGet = null;
        _plainSet = null;
    }
}
