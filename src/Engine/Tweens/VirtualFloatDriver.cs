using System.Numerics;

namespace Pairfall.Engine.Tweens;

/// <summary>A float that exists only in the tween and is handed to a callback at every step.</summary>
internal sealed class VirtualFloatDriver : TweenDriver
{
    private float _value;
    private Action<float>? _onValue;

    internal override object? Target => null;

    internal void Init(float from, Action<float> onValue)
    {
        _value = from;
        _onValue = onValue;
    }

    internal override Vector4 Read() => new(_value, 0f, 0f, 0f);

    internal override void Write(Vector4 value)
    {
        _value = value.X;
        _onValue?.Invoke(_value);
    }

    internal override void Clear()
    {
        base.Clear();
        _onValue = null;
    }
}
