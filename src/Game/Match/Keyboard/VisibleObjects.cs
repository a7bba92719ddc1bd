using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Game.Match.Keyboard;

/// <summary>
/// Which objects of the heap a tap could pick now, and where: a few points over each object's outline on the
/// screen are tried with the game's own pick, so an object buried under others is left out and one partly
/// covered is reached where it shows.
/// </summary>
public static class VisibleObjects
{
    // Half the size of a heap object, in world units: the reach of the points tried around its centre.
    private const float HALF_SIZE = 0.45f;

    private static readonly Vector2[] Samples = MakeSamples();

    public static bool IsPickable(DragableObject obj) =>
        obj.GameObject.ActiveInHierarchy && !obj.IsFlying && !obj.WillDestroy;

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = GameManager.I.CameraMain.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Fills the list with every object a tap could pick now and a point where it would.</summary>
    public static void Collect(List<(DragableObject Obj, Vector2 Point)> into)
    {
        into.Clear();
        var objects = GameLogicController.Instance.DragableObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (IsPickable(obj) && VisiblePoint(obj, out var point, out _)) into.Add((obj, point));
        }
    }

    /// <summary>The first point over the object, centre first, where a tap picks it; false when none does.</summary>
    public static bool VisiblePoint(DragableObject obj, out Vector2 point, out float radius)
    {
        var position = obj.Transform.Position;
        var centre = ScreenOf(position);
        radius = MathF.Max(6f, Vector2.Distance(ScreenOf(position + new Vector3(HALF_SIZE, 0f, 0f)), centre));
        var logic = GameLogicController.Instance;
        for (int i = 0; i < Samples.Length; i++)
        {
            var p = centre + Samples[i] * radius;
            if (logic.PickAt(p) == obj.GameObject)
            {
                point = p;
                return true;
            }
        }
        point = centre;
        return false;
    }

    /// <summary>The index of the nearest object whose point lies that way, straight ahead preferred; -1 when none.</summary>
    public static int NearestThatWay(List<(DragableObject Obj, Vector2 Point)> visible, DragableObject from, Vector2 origin, Vector2 direction)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < visible.Count; i++)
        {
            if (visible[i].Obj == from) continue;
            if (DirectionalPick.Score(visible[i].Point - origin, direction) is not float score || score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    // The centre, then a ring halfway out and a ring near the edge (unit radius).
    private static Vector2[] MakeSamples()
    {
        var samples = new List<Vector2> { Vector2.Zero };
        for (int i = 0; i < 6; i++) samples.Add(0.4f * Unit(i * MathF.Tau / 6f));
        for (int i = 0; i < 8; i++) samples.Add(0.75f * Unit((i + 0.5f) * MathF.Tau / 8f));
        return [.. samples];
    }

    private static Vector2 Unit(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
