using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// Turns a transform, in world or local space. The shortest mode slerps between two orientations; the
/// literal mode (and every relative turn) interpolates the Euler angles themselves and only ever writes them,
/// so a turn of 360 degrees, looped, goes round and round.
/// </summary>
internal sealed class RotationDriver : TweenDriver
{
    private Transform? _transform;
    private bool _local;
    private RotateMode _mode;
    private bool _slerp;
    private Quaternion _from;
    private Quaternion _to;

    internal override object? Target => _transform;

    internal void Init(Transform transform, bool local, RotateMode mode)
    {
        _transform = transform;
        _local = local;
        _mode = mode;
        Watch(transform);
    }

    internal override Vector4 Read() => new(_local ? _transform!.LocalEulerAngles : _transform!.EulerAngles, 0f);

    internal override void Write(Vector4 value) => Set(Euler.ToQuaternion(Xyz(value)));

    internal override void Prepare(TweenCore core)
    {
        _slerp = _mode == RotateMode.Shortest && !core.Relative;
        if (!_slerp) return;
        _from = core.HasFrom ? Euler.ToQuaternion(Xyz(core.Start)) : (_local ? _transform!.LocalRotation : _transform!.Rotation);
        _to = Euler.ToQuaternion(Xyz(core.End));
    }

    internal override void Apply(TweenCore core, float eased, int loops)
    {
        if (_slerp) Set(Quaternion.Slerp(_from, _to, eased));
        else base.Apply(core, eased, loops);
    }

    internal override void Clear()
    {
        base.Clear();
        _transform = null;
    }

    private void Set(Quaternion q)
    {
        if (_local) _transform!.LocalRotation = q;
        else _transform!.Rotation = q;
    }
}
