/*
 * Checks that what a ray or overlap query finds agrees with what bodies collide with, and that
 * both follow the collider's state, scale and pivot. Most tests change a collider or its object,
 * run frames so that the simulation takes the change in, and then look at both the resting
 * position and a query. Rays are cast straight down from y = 10, so the first thing hit is the
 * topmost one. The last test covers the errors for points that cannot form a hull.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class ColliderTests
{
    /// <summary>
    /// Both states let a body fall through, but a trigger stays visible to queries while a disabled
    /// collider does not.
    /// </summary>
    public enum SlabState { Trigger, Disabled }

    [Theory]
    [InlineData(SlabState.Trigger, true)]
    [InlineData(SlabState.Disabled, false)]
    public void A_falling_body_passes_a_trigger_or_a_disabled_collider_and_only_the_trigger_is_still_found(SlabState state, bool found)
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        var slabObject = new SceneObject("Slab", host.Scene) { Layer = Layers.Dragable };
        slabObject.Transform.Position = new Vector3(0, 2, 0);
        var slab = slabObject.AddComponent<CuboidCollider>();
        slab.Size = new Vector3(4, 0.2f, 4);
        if (state == SlabState.Trigger) slab.IsTrigger = true;
        else slab.Enabled = false;
        var body = Body(host.Scene, new Vector3(0.5f, 4, 0.5f));

        host.RunFor(2);

        // Resting on the floor puts the centre at 0.5; a solid slab would have held the body above
        // y = 2.
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        var overlaps = new List<Collider>();
        // The queries are made at x and z = -1.5, which is under the 4 by 4 slab but clear of the
        // body that fell at 0.5.
        physics.OverlapSphere(new Vector3(-1.5f, 2, -1.5f), 0.3f, Layers.AllMask, overlaps);
        Assert.Equal(found, overlaps.Contains(slab));
        Assert.True(physics.Raycast(new Vector3(-1.5f, 10, -1.5f), -Vector3.UnitY, 20, Layers.AllMask, out var hit));
        Assert.Equal(found ? slab : host.Scene.FindObject("Floor")!.GetComponent<Collider>(), hit.Collider);
        // The ray may still hit the floor and return true; the only thing ruled out is that it
        // reports the slab once triggers are excluded.
        Assert.False(physics.Raycast(new Vector3(-1.5f, 10, -1.5f), -Vector3.UnitY, 20, Layers.AllMask, out hit, includeTriggers: false) && hit.Collider == slab);
    }

    [Fact]
    public void A_collider_scaled_with_its_object_is_picked_and_collides_at_its_new_size()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        var lifted = Body(host.Scene, new Vector3(0, 0.5f, 0), name: "Lifted");
        var neighbour = Body(host.Scene, new Vector3(1.08f, 0.5f, 0), name: "Neighbour");
        host.RunFor(1.5);
        // The bodies face each other at x = 0.5 and 1.08 - 0.5 = 0.58, so a ray at 0.55 passes
        // between them until one grows.
        var probe = new Vector3(0.55f, 10, 0.3f);
        Assert.False(physics.Raycast(probe, -Vector3.UnitY, 20, Layers.MaskOf(Layers.Dragable), out _), "the gap between the two is empty");

        // The half width goes from 0.5 to 0.6, which takes the side past the probe at 0.55 and
        // 0.02 into the neighbour at 0.58.
        lifted.Transform.LocalScale = new Vector3(1.2f);
        host.RunFrames(1);

        Assert.True(physics.Raycast(probe, -Vector3.UnitY, 20, Layers.MaskOf(Layers.Dragable), out var after));
        Assert.Equal(lifted.Collider, after.Collider);
        // It grows about its pivot, its centre: the top rises from 1 to about 1.1.
        Assert.InRange(after.Point.Y, 1.05f, 1.15f);
        var (min, max) = lifted.Collider!.Bounds;
        Assert.Equal(1.2f, max.X - min.X, 2);
        host.RunFor(1);
        // Half widths 0.6 and 0.5: the two were pushed apart until they no longer overlap.
        float apart = neighbour.Transform.Position.X - lifted.Transform.Position.X;
        Assert.True(apart > 1.09f, $"the grown body pushed its neighbour away: centres {apart} apart");
    }

    [Fact]
    public void A_hull_off_its_origin_is_simulated_and_hit_where_it_is_drawn()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        // A wedge whose points all lie on the positive side of the model's origin.
        Vector3[] points = [new(0, 0, 0), new(2, 0, 0), new(0, 0, 1), new(2, 0, 1), new(0, 1, 0), new(0, 1, 1)];
        var hull = ConvexHull.FromPoints(points);
        // The angular drag damps the tumbling, so that the wedge lies still by the time it is
        // measured.
        var body = Body(host.Scene, new Vector3(-1, 3, 0), hull, setUp: b => b.AngularDrag = 5f);
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);

        host.RunFor(3);

        // These are the corners where the transform would draw them; the simulated shape has to
        // agree with them although the pivot is a corner and not the middle.
        var drawn = points.Select(p => body.Transform.TransformPoint(p)).ToArray();
        Assert.Equal(0f, drawn.Min(p => p.Y), 1);
        // The mean of a convex shape's corners is always inside it, so a ray down through this
        // point must hit the body however it came to rest.
        var middle = drawn.Aggregate(Vector3.Zero, (a, p) => a + p) / drawn.Length;
        Assert.True(physics.Raycast(middle + new Vector3(0, 10, 0), -Vector3.UnitY, 20, Layers.AllMask, out var hit));
        Assert.Equal(body.Collider, hit.Collider);
        // This point is 0.3 beyond the wedge's x = 0 face. A collider wrongly centred on the pivot
        // would stick out on that side and be hit.
        var outside = body.Transform.TransformPoint(new Vector3(-0.3f, 0.5f, 0.5f));
        Assert.True(physics.Raycast(outside + new Vector3(0, 10, 0), -Vector3.UnitY, 20, Layers.AllMask, out hit));
        Assert.NotEqual(body.Collider, hit.Collider);
    }

    [Fact]
    public void A_pooled_body_switched_off_as_a_kinematic_trigger_comes_back_solid_and_pickable()
    {
        using var host = new HeadlessHost();
        var physics = PhysicsOf(host.Scene);
        Floor(host.Scene);
        var body = Body(host.Scene, new Vector3(0, 0.5f, 0));
        var collider = body.Collider!;
        host.RunFrames(5);

        // Everything that makes the body solid and pickable is switched off before the object
        // itself, and frames then run while it is inactive.
        body.GameObject.Layer = Layers.Matching;
        collider.IsTrigger = true;
        body.UseGravity = false;
        body.IsKinematic = true;
        body.DetectCollisions = false;
        body.GameObject.SetActive(false);
        host.RunFrames(5);
        // The floor may answer this ray, so the check is only that the inactive collider does not.
        Assert.False(physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, Layers.AllMask, out var hidden) && hidden.Collider == collider);

        body.Transform.Position = new Vector3(2, 3, 0);
        // The object becomes active while it is still a kinematic trigger, and the flags are
        // restored one by one afterwards. No frame runs in between, so the next step must go by
        // their final values.
        body.GameObject.SetActive(true);
        body.GameObject.Layer = Layers.Dragable;
        collider.IsTrigger = false;
        body.UseGravity = true;
        body.IsKinematic = false;
        body.DetectCollisions = true;
        host.RunFor(1.5);

        // Falling from y = 3 to rest at 0.5 needs gravity, free motion and solid contact together;
        // a flag left over would leave it hanging or let it drop through the floor.
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.True(physics.Raycast(new Vector3(2, 10, 0), -Vector3.UnitY, 20, Layers.MaskOf(Layers.Dragable), out var hit));
        Assert.Equal(collider, hit.Collider);
    }

    [Fact]
    public void Building_a_hull_from_bad_points_names_the_fault()
    {
        var flat = ConvexHull.FromPoints;
        // Each set breaks one rule: four points in the plane y = 0, then only three points, then a
        // tetrahedron with one NaN coordinate.
        Assert.Contains("no volume", Assert.Throws<ArgumentException>(() => flat([new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)], "tile")).Message);
        Assert.Contains("at least 4", Assert.Throws<ArgumentException>(() => flat([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], "tri")).Message);
        Assert.Contains("non-finite", Assert.Throws<ArgumentException>(() => flat([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, float.NaN)], "nan")).Message);
    }
}
