/*
 * Init stores the transform and the waypoints, Prepare builds the curve from the tween's start
 * value through them, and Apply then places the transform at the eased point of that curve.
 * Prepare must therefore run before Apply.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>Moves a transform along a Catmull-Rom path from where it is when the tween starts.</summary>
internal sealed class PathDriver : TweenDriver
{
    private readonly CatmullRomPath _path = new();
    private Vector3[] _waypoints = new Vector3[4];
    /// <summary>
    /// The array can be longer than the current path, so this count marks the valid part.
    /// </summary>
    private int _waypointCount;
    private Transform? _transform;
    private bool _local;
    private int _resolution;
    private bool _constantSpeed;

    internal override object? Target => _transform;

    internal override bool SupportsFrom => false;

    internal void Init(Transform transform, bool local, ReadOnlySpan<Vector3> waypoints, int resolution, bool constantSpeed)
    {
        _transform = transform;
        _local = local;
        _resolution = resolution;
        _constantSpeed = constantSpeed;
        // The buffer only grows: after a six-point path, a three-point one reuses the six slots
        // with a count of 3.
        if (_waypoints.Length < waypoints.Length) _waypoints = new Vector3[waypoints.Length];
        // A span cannot be kept in a field, and the points are needed later, in Prepare.
        waypoints.CopyTo(_waypoints);
        _waypointCount = waypoints.Length;
        Watch(transform);
    }

    internal override Vector4 Read() => new(_local ? _transform!.LocalPosition : _transform!.Position, 0f);

    internal override void Write(Vector4 value) => Set(Xyz(value));

    internal override void Prepare(TweenCore core) =>
        _path.Build(Xyz(core.Start), _waypoints.AsSpan(0, _waypointCount), _resolution);

    /// <summary>
    /// The loop number is ignored, so each loop follows the same curve.
    /// </summary>
    internal override void Apply(TweenCore core, float eased, int loops) => Set(_path.Evaluate(eased, _constantSpeed));

    internal override void Clear()
    {
        base.Clear();
        _transform = null;
    }

    private void Set(Vector3 p)
    {
        if (_local) _transform!.LocalPosition = p;
        else _transform!.Position = p;
    }
}
