/*
 * Checks the physics world's ray and sphere queries: what they hit, how far away, in which order
 * and on which layer, and that they stop allocating once warm. Each test fills a fresh headless
 * scene through the shared fixture and runs it for a second before asking, so the bodies have been
 * stepped and have come to rest. The queries share one layer mask, and a body moved to another
 * layer must drop out of the results.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class QueryTests
{
    private static readonly int PickMask = Layers.GetMask("Dragable");

    /// <summary>
    /// The top body is centred at 2.5 and its upper face is at 3, so a ray from 15 travels 12 to
    /// reach it. A reach of 20 is enough, while a reach of 10 ends at height 5 and finds nothing.
    /// </summary>
    [Theory]
    [InlineData(20f, "Top")]
    [InlineData(10f, null)]
    public void The_pick_ray_from_a_camera_fifteen_up_hits_the_top_of_a_stack_within_its_reach(float maxDistance, string? expected)
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        Body(host.Scene, new Vector3(0, 0.5f, 0), name: "Bottom");
        Body(host.Scene, new Vector3(0, 1.5f, 0), name: "Middle");
        Body(host.Scene, new Vector3(0, 2.5f, 0), name: "Top");
        host.RunFor(1);

        bool found = physics.Raycast(new Vector3(0.1f, 15, 0.1f), -Vector3.UnitY, maxDistance, PickMask, out var hit);

        Assert.Equal(expected, found ? hit.GameObject.Name : null);
        if (found)
        {
            Assert.Equal(12f, hit.Distance, 1);
            Assert.Equal(3f, hit.Point.Y, 1);
            Assert.Equal(1f, hit.Normal.Y, 2);
        }
    }

    [Fact]
    public void The_sphere_at_the_floor_finds_what_the_short_ray_missed_nearest_first_and_only_on_the_mask()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        var near = Body(host.Scene, new Vector3(0.25f, 0.5f, 0), name: "Near");
        var far = Body(host.Scene, new Vector3(-0.8f, 0.5f, 0), name: "Far");
        // Its nearest face is at z 0.6, only 0.3 from the sphere's centre at z 0.3 and so within
        // the 0.4 radius. The layer set below is what keeps it out of the result.
        var matching = Body(host.Scene, new Vector3(0.25f, 0.5f, 1.1f), name: "Matching");
        matching.GameObject.Layer = Layers.Matching;
        host.RunFor(1);
        Assert.False(physics.Raycast(new Vector3(0, 15, 0), -Vector3.UnitY, 10, PickMask, out _));

        var found = new List<Collider>();
        int count = physics.OverlapSphere(new Vector3(0, 0, 0.3f), 0.4f, PickMask, found);
        Assert.Equal(2, count);
        Assert.Equal([near.Collider!, far.Collider!], found);

        // The list still holds the two colliders from the last call, so finding it empty shows
        // that the query clears it instead of appending.
        physics.OverlapSphere(new Vector3(5, 0, 5), 0.4f, PickMask, found);
        Assert.Empty(found);
    }

    [Fact]
    public void Queries_allocate_nothing_once_warm()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        // Integer division stacks the bodies in four rows of five: i = 7 gives x 0 and height 1.5.
        for (int i = 0; i < 20; i++) Body(host.Scene, new Vector3(i % 5 - 2, 0.5f + i / 5, 0));
        host.RunFor(1);
        // Room for 32 colliders exceeds the 20 bodies, so the list need not grow while bytes are
        // being counted.
        var found = new List<Collider>(32);
        physics.Raycast(new Vector3(0, 15, 0), -Vector3.UnitY, 20, PickMask, out _);
        physics.OverlapSphere(Vector3.Zero, 1.5f, PickMask, found);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) physics.Raycast(new Vector3(0, 15, 0), -Vector3.UnitY, 20, PickMask, out _);
        long afterRays = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) physics.OverlapSphere(Vector3.Zero, 1.5f, PickMask, found);
        long afterSpheres = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal((0L, 0L), (afterRays - before, afterSpheres - afterRays));
    }
}
