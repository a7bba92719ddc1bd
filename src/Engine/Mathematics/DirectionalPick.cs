using System.Numerics;

namespace Pairfall.Engine.Mathematics;

/// <summary>
/// How well a point answers an arrow key from an origin: the distance along the direction plus twice the
/// distance off it, so the nearest point straight ahead wins. Points not ahead (within a pixel) never do.
/// </summary>
public static class DirectionalPick
{
    /// <summary>The score of a point at that offset from the origin (lower is better); null when it is not ahead.</summary>
    public static float? Score(Vector2 offset, Vector2 direction)
    {
        float along = Vector2.Dot(offset, direction);
        if (along <= 1f) return null;
        float side = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
        return along + 2f * side;
    }
}
