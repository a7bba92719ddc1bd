using System.Numerics;
using Pairfall.Game.Level;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>
/// Where a saved object is put back: inside the walls of the play area as it is now. A snapshot saved on a
/// larger window, or edited by hand, could name a point in or past a wall; such an object would fall out of
/// reach or be thrown through the wall by the physics.
/// </summary>
public static class SnapshotPlacement
{
    /// <summary>An object is put back at least this far inside a wall's inner face.</summary>
    public const float WALL_MARGIN = 1f;

    /// <summary>No saved object lies higher than this above the floor (a heap is a layer or two deep).</summary>
    public const float MAX_HEIGHT = WallManager.WALL_HEIGHT * 2f;

    /// <summary>The point clamped into the area's walls; as it is when there are no walls (no play area yet).</summary>
    public static Vector3 IntoPlayArea(Vector3 point, WallManager? walls) =>
        walls is null ? point : Clamp(point, walls.InnerLeft(), walls.InnerRight(), walls.InnerBottom(), walls.InnerTop());

    /// <summary>The point clamped into the box given by the walls' inner faces (x left to right, z bottom to top).</summary>
    public static Vector3 Clamp(Vector3 point, float left, float right, float bottom, float top)
    {
        return new Vector3(
            Between(point.X, left + WALL_MARGIN, right - WALL_MARGIN),
            Math.Clamp(point.Y, 0f, MAX_HEIGHT),
            Between(point.Z, bottom + WALL_MARGIN, top - WALL_MARGIN));
    }

    // An area narrower than its margins keeps its objects on its middle line.
    private static float Between(float value, float min, float max) =>
        min > max ? (min + max) / 2f : Math.Clamp(value, min, max);
}
