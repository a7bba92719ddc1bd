/*
 * Read packs the chosen vector property into a Vector4 and Write puts a value back, with Get as
 * the shared way to fetch the current vector. Init must set the transform first, since both use it
 * unchecked, and Clear drops it again.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>Moves or scales a transform, on all axes or only some.</summary>
internal sealed class TransformDriver : TweenDriver
{
    private Transform? _transform;
    private TransformProperty _property;
    private Axes _axes;

    internal override object? Target => _transform;

    internal void Init(Transform transform, TransformProperty property, Axes axes)
    {
        _transform = transform;
        _property = property;
        _axes = axes;
        Watch(transform);
    }

    internal override Vector4 Read() => new(Get(), 0f);

    internal override void Write(Vector4 value)
    {
        var v = Xyz(value);
        // Axes outside the mask are read afresh at each write, so TweenMoveX to 5, whose packed
        // target is (5, 0, 0), never pushes those zeros into y and z, and another tween can drive
        // y meanwhile.
        if (_axes != Axes.All)
        {
            var current = Get();
            if ((_axes & Axes.X) == 0) v.X = current.X;
            if ((_axes & Axes.Y) == 0) v.Y = current.Y;
            if ((_axes & Axes.Z) == 0) v.Z = current.Z;
        }
        switch (_property)
        {
            case TransformProperty.Position: _transform!.Position = v; break;
            case TransformProperty.LocalPosition: _transform!.LocalPosition = v; break;
            default: _transform!.LocalScale = v; break;
        }
    }

    internal override void Clear()
    {
        base.Clear();
        _transform = null;
    }

    private Vector3 Get() => _property switch
    {
        TransformProperty.Position => _transform!.Position,
        TransformProperty.LocalPosition => _transform!.LocalPosition,
        _ => _transform!.LocalScale,
    };
}
