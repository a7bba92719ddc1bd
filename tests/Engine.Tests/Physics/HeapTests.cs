using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class HeapTests
{
    private const float HalfX = 5f;
    private const float HalfZ = 9f;

    [Theory]
    [InlineData(0f)]
    [InlineData(13f)]
    public void Two_hundred_twenty_objects_dropped_into_the_walls_settle_inside_them(float tiltDegrees)
    {
        using var host = new HeadlessHost();
        // A repeatable solve: the outcome must not depend on how busy the machine's threads are.
        host.Scene.GetSystem<PhysicsWorld>().Deterministic = true;
        Floor(host.Scene);
        var walls = Walls(host.Scene, HalfX, HalfZ);
        var random = new Random(20240611);
        var models = Enumerable.Range(0, 24).Select(_ => SampleHulls.Random(random, random.Next(16, 41), 1f)).ToArray();
        var heap = new List<Rigidbody>();

        // As the spawn does it: landing points anywhere inside, each a little higher than the one before,
        // five objects a frame, each let go at 3 units a second downwards.
        for (int i = 0; i < 220; i++)
        {
            var landing = new Vector3(
                (random.NextSingle() * 2 - 1) * (HalfX - 0.8f),
                0.5f + i * 0.0156f,
                (random.NextSingle() * 2 - 1) * (HalfZ - 0.8f));
            var body = Body(host.Scene, landing, models[i % models.Length], $"Object{i}", b =>
            {
                b.Drag = 1f;
                b.AngularDrag = 10f;
            });
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6.28f, random.NextSingle() * 6.28f, 0);
            body.Velocity = new Vector3(0, -3, 0);
            heap.Add(body);
            if (i % 5 == 4) host.RunFrames(1);
        }

        host.RunFor(3);
        // Settled: all but a few lie still and none is still moving fast (a last one may rock a little).
        var speeds = heap.Select(b => b.Velocity.Length()).OrderBy(v => v).ToArray();
        Assert.True(speeds[^1] < 1f, $"nothing moves fast after 3 s (fastest {speeds[^1]:0.00} units/s)");
        Assert.True(speeds[(int)(speeds.Length * 0.95)] < 0.05f, $"the heap lies still after 3 s (95th percentile {speeds[(int)(speeds.Length * 0.95)]:0.000} units/s)");

        if (tiltDegrees != 0)
        {
            // As the play area does once the heap has landed: the walls lean out over half a second.
            for (int frame = 1; frame <= 30; frame++)
            {
                float a = tiltDegrees * frame / 30f;
                walls.Left.Transform.LocalEulerAngles = new Vector3(0, 0, -a);
                walls.Right.Transform.LocalEulerAngles = new Vector3(0, 0, a);
                walls.Top.Transform.LocalEulerAngles = new Vector3(-a, 0, 0);
                walls.Bottom.Transform.LocalEulerAngles = new Vector3(a, 0, 0);
                host.RunFrames(1);
            }
            host.RunFor(2);
        }

        float lean = 6f * MathF.Sin(tiltDegrees * MathF.PI / 180f);
        foreach (var body in heap)
        {
            var p = body.Transform.Position;
            Assert.True(MathF.Abs(p.X) < HalfX + lean && MathF.Abs(p.Z) < HalfZ + lean, $"{body.Name} escaped the walls: {p}");
            var lowest = body.Collider!.FarthestPoint(-Vector3.UnitY)!.Value;
            Assert.True(lowest.Y > -0.05f, $"{body.Name} sank below the floor: {lowest}");
        }
    }
}
