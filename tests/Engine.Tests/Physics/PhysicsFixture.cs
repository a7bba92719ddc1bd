using System.Numerics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: a floor, walls, boxes and hulls.</summary>
internal static class PhysicsFixture
{
    public const float Dt = 1f / 60f;

    public static readonly ConvexHull UnitBox = SampleHulls.Box(Vector3.One);

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public static CuboidCollider Floor(Scene scene, float halfSize = 30f)
    {
        var floor = new SceneObject("Floor", scene) { Tag = "Floor" };
        var box = floor.AddComponent<CuboidCollider>();
        box.Size = new Vector3(halfSize * 2, 1, halfSize * 2);
        box.Center = new Vector3(0, -0.5f, 0);
        return box;
    }

    /// <summary>A static wall one unit thick standing on the floor, its pivot at its foot.</summary>
    public static SceneObject Wall(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject(name, scene) { Tag = "Wall" };
        wall.Transform.Position = position;
        var box = wall.AddComponent<CuboidCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y * 0.5f, 0);
        return wall;
    }

    /// <summary>Four walls whose inner faces are at x = ±halfX and z = ±halfZ.</summary>
    public static (SceneObject Left, SceneObject Right, SceneObject Top, SceneObject Bottom) Walls(Scene scene, float halfX, float halfZ, float height = 6f)
    {
        var left = Wall(scene, "LeftWall", new Vector3(-halfX - 0.5f, 0, 0), new Vector3(1, height, halfZ * 2 + 2));
        var right = Wall(scene, "RightWall", new Vector3(halfX + 0.5f, 0, 0), new Vector3(1, height, halfZ * 2 + 2));
        var top = Wall(scene, "TopWall", new Vector3(0, 0, halfZ + 0.5f), new Vector3(halfX * 2 + 2, height, 1));
        var bottom = Wall(scene, "BottomWall", new Vector3(0, 0, -halfZ - 0.5f), new Vector3(halfX * 2 + 2, height, 1));
        return (left, right, top, bottom);
    }

    /// <summary>A dynamic body with a convex collider, on the pickable layer.</summary>
    public static Rigidbody Body(Scene scene, Vector3 position, ConvexHull? hull = null, string name = "Body", Action<Rigidbody>? setUp = null)
    {
        var obj = new SceneObject(name, scene) { Layer = Layers.Dragable, Tag = "Dragable" };
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>();
        setUp?.Invoke(body);
        obj.AddComponent<ConvexCollider>().Hull = hull ?? UnitBox;
        return body;
    }

    public static PhysicsWorld PhysicsOf(Scene scene) => scene.GetSystem<PhysicsWorld>();

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance, string? what = null) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what ?? "value"}: expected {expected}, got {actual} (tolerance {tolerance})");

    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot);
    }
}
