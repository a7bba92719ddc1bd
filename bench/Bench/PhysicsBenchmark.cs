/*
 * Measures what the engine's physics system adds on top of a bare Jitter2 step. Run builds a
 * walled heap of random hulls, lets it fall, then alternates the two kinds of step on the one
 * shared world and compares their medians. A separate loop afterwards counts the bytes that the
 * engine's step allocates. The heap comes from a fixed random seed, so runs with the same body
 * count start from the same layout.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Bench;

/// <summary>
/// `physics --bodies N [--steps S]`: drops N hulls into four walls, keeps the heap awake, then times steps
/// through the engine's physics system against steps of the very same Jitter2 world taken directly,
/// interleaved, and prints one JSON line.
/// </summary>
public static class PhysicsBenchmark
{
    private const float Dt = 1f / 60f;

    public static int Run(BenchOptions options)
    {
        int bodies = options.GetInt("bodies", 220, 1);
        int steps = options.GetInt("steps", 600, 10);
        if (bodies < 1 || steps < 10)
        {
            Console.Error.WriteLine("usage: Bench physics [--bodies N>=1] [--steps S>=10]");
            return 2;
        }

        PhysicsWorld.WarmUp();
        using var host = new HeadlessHost();
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        // A heap touched every few seconds stays awake: measure that case.
        physics.AllowSleeping = false;
        BuildHeap(host, bodies);
        host.RunFor(4);

        var system = new double[steps];
        var bare = new double[steps];
        // Both kinds of step move the same heap forward, so taking them in turn lets each meet
        // nearly the same contacts. Two separate loops would compare different states of the heap.
        // The bare step is given the system's own MultiThreaded setting, so the ratio does not mix
        // in a change of threading.
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            physics.Step(Dt);
            long t1 = Stopwatch.GetTimestamp();
            physics.Jitter.Step(Dt, physics.MultiThreaded);
            long t2 = Stopwatch.GetTimestamp();
            system[i] = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
            bare[i] = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        }

        // Allocations get their own loop, so bare steps are not counted. The total covers all
        // threads of the process, which includes any worker threads, and is divided by the 300
        // steps.
        const int allocSteps = 300;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        for (int i = 0; i < allocSteps; i++) physics.Step(Dt);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        double median = Percentile(system, 0.5), bareMedian = Percentile(bare, 0.5);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c,
            $"{{\"bench\":\"physics\",\"bodies\":{bodies},\"steps\":{steps},\"step_ms_median\":{median:0.000},\"step_ms_p99\":{Percentile(system, 0.99):0.000}," +
            $"\"bare_step_ms_median\":{bareMedian:0.000},\"bare_step_ms_p99\":{Percentile(bare, 0.99):0.000},\"overhead_ratio\":{median / bareMedian:0.000}," +
            $"\"alloc_bytes_per_step\":{allocated / (double)allocSteps:0.#},\"threads\":{(physics.MultiThreaded ? Environment.ProcessorCount : 1)}}}"));
        return 0;
    }

    /// <summary>
    /// Builds a pen 10 wide and 18 deep inside. The floor's top lies at y = 0, and the walls, 1
    /// thick and centred half a unit outside the edge, have their inner faces at x = ±5 and z = ±9.
    /// </summary>
    private static void BuildHeap(HeadlessHost host, int count)
    {
        const float halfX = 5f, halfZ = 9f, height = 8f;
        var scene = host.Scene;
        var floor = new SceneObject("Floor", scene).AddComponent<CuboidCollider>();
        floor.Size = new Vector3(40, 1, 40);
        floor.Center = new Vector3(0, -0.5f, 0);
        Wall(scene, new Vector3(-halfX - 0.5f, 0, 0), new Vector3(1, height, halfZ * 2 + 2));
        Wall(scene, new Vector3(halfX + 0.5f, 0, 0), new Vector3(1, height, halfZ * 2 + 2));
        Wall(scene, new Vector3(0, 0, halfZ + 0.5f), new Vector3(halfX * 2 + 2, height, 1));
        Wall(scene, new Vector3(0, 0, -halfZ - 0.5f), new Vector3(halfX * 2 + 2, height, 1));

        // The order of the draws from this generator fixes the whole heap; an added or moved call
        // changes each later hull or position, and figures no longer compare with earlier runs.
        // Next(16, 41) yields 16 to 40.
        var random = new Random(42);
        var models = Enumerable.Range(0, 24).Select(_ => SampleHulls.Random(random, random.Next(16, 41))).ToArray();
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject($"Object{i}", scene) { Layer = Layers.Dragable, Tag = "Dragable" };
            // The 0.8 margin keeps centres within ±4.2 in x and ±8.2 in z, clear of the walls.
            // Each body starts a little higher than the last: number 219 at about 3.92.
            obj.Transform.Position = new Vector3((random.NextSingle() * 2 - 1) * (halfX - 0.8f), 0.5f + i * 0.0156f, (random.NextSingle() * 2 - 1) * (halfZ - 0.8f));
            obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6.28f, random.NextSingle() * 6.28f, 0);
            var body = obj.AddComponent<Rigidbody>();
            body.Drag = 1f;
            body.AngularDrag = 10f;
            obj.AddComponent<ConvexCollider>().Hull = models[i % models.Length];
            body.Velocity = new Vector3(0, -3, 0);
            // A frame runs after every fifth body, so the bodies fall in small groups while the
            // rest are still being added; 220 bodies take 44 frames.
            if (i % 5 == 4) host.RunFrames(1);
        }
    }

    /// <summary>
    /// The position is the foot of the wall: the box is raised by half its height, so a wall of
    /// height 8 spans y = 0 to 8.
    /// </summary>
    private static void Wall(Scene scene, Vector3 position, Vector3 size)
    {
        var wall = new SceneObject("Wall", scene) { Tag = "Wall" };
        wall.Transform.Position = position;
        var box = wall.AddComponent<CuboidCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y * 0.5f, 0);
    }

    /// <summary>
    /// Sorts a copy and takes the nearest rank, halves rounded up: for 600 values the median is
    /// index 300 and the 99th percentile index 593. It needs at least one value, which the minimum
    /// of 10 steps ensures.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(p * (sorted.Length - 1) + 0.5))];
    }
}
