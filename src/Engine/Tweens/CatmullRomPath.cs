using System.Numerics;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// A Catmull-Rom curve through a list of points (it passes through every one), sampled <c>resolution</c>
/// times per segment to measure its length, so it can be walked at constant speed. The ends get mirrored
/// phantom points, so the curve leaves the first point and reaches the last one without a kink.
/// Its buffers are reused when it is built again.
/// </summary>
internal sealed class CatmullRomPath
{
    private Vector3[] _points = new Vector3[4];
    private float[] _lengths = new float[41];
    private int _count;
    private int _resolution = 10;

    public int PointCount => _count;

    public float Length => _count < 2 ? 0f : _lengths[(_count - 1) * _resolution];

    /// <summary>Builds the path from a start through the waypoints (a first waypoint at the start is skipped).</summary>
    public void Build(Vector3 start, ReadOnlySpan<Vector3> waypoints, int resolution)
    {
        _resolution = Math.Max(1, resolution);
        if (waypoints.Length > 0 && Vector3.DistanceSquared(waypoints[0], start) < 1e-10f) waypoints = waypoints[1..];
        int count = waypoints.Length + 1;
        if (_points.Length < count) _points = new Vector3[count];
        _points[0] = start;
        waypoints.CopyTo(_points.AsSpan(1));
        _count = count;

        int samples = (count - 1) * _resolution + 1;
        if (_lengths.Length < samples) _lengths = new float[samples];
        _lengths[0] = 0f;
        var previous = start;
        for (int i = 1; i < samples; i++)
        {
            var p = PointAt(i / (float)_resolution);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    /// <summary>The point at progress t in [0, 1]: by arc length at constant speed, else an equal time per segment.</summary>
    public Vector3 Evaluate(float t, bool constantSpeed)
    {
        if (_count == 0) return Vector3.Zero;
        if (_count == 1) return _points[0];
        t = Math.Clamp(t, 0f, 1f);
        int segments = _count - 1;
        if (!constantSpeed || Length <= 1e-6f) return PointAt(t * segments);

        float distance = t * Length;
        int samples = segments * _resolution;
        // The last sample whose length is not past the distance.
        int lo = 0, hi = samples;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        if (lo >= samples) return _points[_count - 1];
        float span = _lengths[lo + 1] - _lengths[lo];
        float fraction = span > 1e-9f ? (distance - _lengths[lo]) / span : 0f;
        return PointAt((lo + fraction) / _resolution);
    }

    /// <summary>The curve at a parameter in [0, segments]: the whole part picks the segment.</summary>
    private Vector3 PointAt(float parameter)
    {
        int segments = _count - 1;
        int i = Math.Min((int)parameter, segments - 1);
        float u = parameter - i;
        var p1 = _points[i];
        var p2 = _points[i + 1];
        var p0 = i > 0 ? _points[i - 1] : 2f * p1 - p2;
        var p3 = i + 2 < _count ? _points[i + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
