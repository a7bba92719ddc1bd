using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// Knocks a transform by an amount and lets it swing back to where it was. The swing is a sine of
/// <c>vibrato</c> half-waves whose size falls linearly to nothing; the half-waves that go back past the rest
/// value are scaled by the elasticity (0: never past it, 1: as far back as forwards). It always ends at rest.
/// </summary>
internal sealed class PunchDriver : TweenDriver
{
    private Transform? _transform;
    private PunchKind _kind;
    private Vector3 _amount;
    private int _vibrato;
    private float _elasticity;
    private Quaternion _restRotation;

    internal override object? Target => _transform;

    internal override bool SupportsFrom => false;

    internal void Init(Transform transform, PunchKind kind, Vector3 amount, int vibrato, float elasticity)
    {
        _transform = transform;
        _kind = kind;
        _amount = amount;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Mathf.Clamp01(elasticity);
        Watch(transform);
    }

    internal override Vector4 Read() => _kind switch
    {
        PunchKind.Position => new Vector4(_transform!.LocalPosition, 0f),
        PunchKind.Scale => new Vector4(_transform!.LocalScale, 0f),
        _ => Vector4.Zero,
    };

    internal override void Write(Vector4 value) { }

    internal override void Prepare(TweenCore core) => _restRotation = _transform!.LocalRotation;

    internal override void Apply(TweenCore core, float eased, int loops)
    {
        var offset = _amount * Wave(eased, _vibrato, _elasticity);
        switch (_kind)
        {
            case PunchKind.Position: _transform!.LocalPosition = Xyz(core.Start) + offset; break;
            case PunchKind.Scale: _transform!.LocalScale = Xyz(core.Start) + offset; break;
            default: _transform!.LocalRotation = _restRotation * Euler.ToQuaternion(offset); break;
        }
    }

    internal override void Clear()
    {
        base.Clear();
        _transform = null;
    }

    /// <summary>The punch's share of its amount at progress t: 0 at both ends.</summary>
    internal static float Wave(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float wave = MathF.Sin(t * vibrato * MathF.PI);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }
}
