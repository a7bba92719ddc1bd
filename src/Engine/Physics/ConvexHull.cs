using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pairfall.Engine.Physics;

/// <summary>
/// The convex hull of a model's points, built once per model and shared by every object of that model
/// (each collider takes a cheap clone). The hull is centred on its centre of mass; <see cref="Center"/> is
/// where that centre lies in the model's own coordinates, so bodies turn about it while the model is drawn
/// from its own origin.
/// </summary>
public sealed class ConvexHull
{
    /// <summary>Jitter2's hull builder slows down sharply beyond this many points.</summary>
    public const int MaxPoints = 300;

    private readonly PointCloudShape _prototype;

    private ConvexHull(PointCloudShape prototype, Vector3 center, Vector3 min, Vector3 max, int pointCount)
    {
        _prototype = prototype;
        Center = center;
        Min = min;
        Max = max;
        PointCount = pointCount;
    }

    /// <summary>The centre of mass in model coordinates.</summary>
    public Vector3 Center { get; }

    /// <summary>Smallest corner of the points' box, in model coordinates.</summary>
    public Vector3 Min { get; }

    /// <summary>Largest corner of the points' box, in model coordinates.</summary>
    public Vector3 Max { get; }

    public int PointCount { get; }

    /// <summary>Builds the hull of a point set (any points; those inside the hull do not matter).</summary>
    /// <exception cref="ArgumentException">Fewer than four points, too many points, non-finite values, or a flat set.</exception>
    public static ConvexHull FromPoints(ReadOnlySpan<Vector3> points, string name = "hull")
    {
        if (points.Length < 4)
            throw new ArgumentException($"The convex hull '{name}' needs at least 4 points, got {points.Length}.", nameof(points));
        if (points.Length > MaxPoints)
            throw new ArgumentException($"The convex hull '{name}' has {points.Length} points; reduce it to at most {MaxPoints}.", nameof(points));

        var converted = new JVector[points.Length];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException($"The convex hull '{name}' has a non-finite point at index {i}.", nameof(points));
            converted[i] = p.ToJ();
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        PointCloudShape shape;
        try
        {
            shape = new PointCloudShape(converted);
            shape.CalculateMassInertia(out _, out JVector com, out float mass);
            if (!(mass > 1e-9f)) throw new InvalidOperationException("no volume");
            shape.Shift = -com;
            return new ConvexHull(shape, com.ToNumerics(), min, max, points.Length);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            throw new ArgumentException($"The convex hull '{name}' has no volume (its points lie in a plane or a line).", nameof(points), e);
        }
    }

    /// <summary>A fresh shape for one collider; it shares the point data.</summary>
    internal PointCloudShape CreateShape() => _prototype.Clone();
}
