using System.Numerics;

namespace Pairfall.Engine.Rendering;

/// <summary>A half-line from an origin along a unit direction, as picking casts it from the camera.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        float length = direction.Length();
        if (length < 1e-12f || float.IsNaN(length)) throw new ArgumentException("A ray needs a non-zero direction.", nameof(direction));
        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    /// <summary>Always of length 1.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the horizontal plane at that height, if it does so ahead of its origin.</summary>
    public bool IntersectsHeight(float height, out float distance)
    {
        distance = 0f;
        if (MathF.Abs(Direction.Y) < 1e-9f) return false;
        distance = (height - Origin.Y) / Direction.Y;
        return distance >= 0f;
    }
}
