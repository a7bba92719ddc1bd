using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Runs a small throw-away world for half a second so the first real step does not pay for compiling
    /// the physics code (60-70 ms otherwise). Call it while loading; it touches no current scene.
    /// </summary>
    public static void WarmUp()
    {
        using var scene = new Scene("PhysicsWarmUp");
        var physics = scene.GetSystem<PhysicsWorld>();
        var floor = new SceneObject("Floor", scene).AddComponent<CuboidCollider>();
        floor.Size = new Vector3(20, 1, 20);
        floor.Center = new Vector3(0, -0.5f, 0);

        var hull = SampleHulls.Random(new Random(1), 24);
        for (int i = 0; i < 24; i++)
        {
            var obj = new SceneObject("WarmUp", scene) { Layer = Layers.Dragable };
            obj.Transform.Position = new Vector3(i % 4 - 1.5f, 0.6f + i / 4 * 0.9f, (i % 3) * 0.3f);
            var body = obj.AddComponent<Rigidbody>();
            body.Drag = 1f;
            body.AngularDrag = 10f;
            var collider = obj.AddComponent<ConvexCollider>();
            collider.Hull = hull;
            if (i == 0) collider.IsTrigger = true;
        }

        var found = new List<Collider>();
        for (int step = 0; step < 30; step++)
        {
            physics.Step(1f / 60f);
            physics.Raycast(new Vector3(0, 15, 0), -Vector3.UnitY, 20, Layers.AllMask, out _);
            physics.OverlapSphere(Vector3.Zero, 0.4f, Layers.AllMask, found);
        }
    }
}
