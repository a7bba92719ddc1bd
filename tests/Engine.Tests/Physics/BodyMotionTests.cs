/*
 * Runs bodies in a headless scene, one frame or a span of seconds at a time, and compares their
 * motion with values worked out by hand. The tests cover drag, force modes, frozen axes, and the
 * two ways control can pass between Transform and simulation: a kinematic or parented body follows
 * its transform, while a free body moves its own. Each test has its own host, and the scene
 * helpers come from PhysicsFixture, where a default body is a unit box that rests with its centre
 * at y = 0.5.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(4f, 2f)]
    [InlineData(0f, 3f)]
    public void Drag_divides_the_speed_by_one_plus_drag_times_dt_every_step(float drag, float speed)
    {
        using var host = new HeadlessHost();
        // Without gravity, floor or other bodies, drag is the only thing left that can change the
        // velocity.
        PhysicsOf(host.Scene).Gravity = Vector3.Zero;
        var body = Body(host.Scene, new Vector3(0, 5, 0), setUp: b => b.Drag = drag);
        body.Velocity = new Vector3(speed, 0, 0);

        for (int step = 1; step <= 30; step++)
        {
            host.RunFrames(1);
            // With drag 4 and speed 2 the first step gives 2 / (1 + 4/60) = 1.875, and each later
            // step divides again. Drag 0 divides by 1, so the speed stays at 3.
            float expected = speed / MathF.Pow(1 + drag * Dt, step);
            Assert.Equal(expected, body.Velocity.X, 3);
        }
        Assert.Equal(0f, body.Velocity.Y, 5);
    }

    /// <summary>
    /// The body has mass 2 and a step lasts 1/60 s. Force gives 60 / 2 / 60 = 0.5 and Acceleration
    /// ignores the mass, 60 / 60 = 1. Impulse gives 2 / 2 = 1 without the time, and VelocityChange
    /// is added as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 60f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 60f, 1f)]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void A_force_changes_the_velocity_at_the_next_step_by_its_mode(ForceMode mode, float amount, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        PhysicsOf(host.Scene).Gravity = Vector3.Zero;
        var body = Body(host.Scene, new Vector3(0, 5, 0), setUp: b => b.Mass = 2f);
        host.RunFrames(1);

        body.AddForce(new Vector3(amount, 0, 0), mode);
        host.RunFrames(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);

        // A second step without a new call must leave the speed alone: a force acts for one step
        // and is then used up.
        host.RunFrames(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, false)]
    public void Freezing_rotation_keeps_the_orientation_through_an_off_centre_hit(RigidbodyConstraints constraints, bool turns)
    {
        using var host = new HeadlessHost();
        PhysicsOf(host.Scene).Gravity = Vector3.Zero;
        var target = Body(host.Scene, Vector3.Zero, name: "Target", setUp: b => b.Constraints = constraints);
        // The bullet flies 0.4 above and 0.3 beside the target's centre line, still within its
        // half width of 0.5, so the hit has a lever arm that would turn a free body.
        var bullet = Body(host.Scene, new Vector3(-3, 0.4f, 0.3f), SampleHulls.Octahedron(0.3f), "Bullet");
        bullet.Velocity = new Vector3(12, 0, 0);

        host.RunFor(1);

        // Checked in both cases, because a bullet that missed would also leave the orientation
        // unchanged.
        Assert.True(target.Transform.Position.X > 0.2f, $"the target was pushed: {target.Transform.Position}");
        float turned = AngleBetween(Quaternion.Identity, target.Transform.Rotation);
        if (turns) Assert.True(turned > 0.05f, $"a free body turns after an off-centre hit ({turned} rad)");
        else Assert.True(turned < 1e-4f, $"a body with frozen rotation keeps its orientation ({turned} rad)");
    }

    [Fact]
    public void Freeze_all_holds_the_body_in_place_under_a_load_and_unfreezing_lets_it_fall()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        var held = Body(host.Scene, new Vector3(0, 2, 0), name: "Held", setUp: b => b.Constraints = RigidbodyConstraints.FreezeAll);
        var load = Body(host.Scene, new Vector3(0, 4, 0), name: "Load");

        host.RunFor(2);
        // Exact equality is meant here: the frozen body may not give way at all, even under the
        // load, which rests on it at 2 + 0.5 + 0.5 = 3.
        Assert.Equal(new Vector3(0, 2, 0), held.Transform.Position);
        Assert.Equal(Quaternion.Identity, held.Transform.Rotation);
        Assert.Equal(3f, load.Transform.Position.Y, 1);

        // By now the load has lain still for a while, so lifting the constraint must set both
        // bodies moving again. They end up stacked on the floor at 0.5 and 1.5.
        held.Constraints = RigidbodyConstraints.None;
        host.RunFor(2);
        Assert.Equal(0.5f, held.Transform.Position.Y, 1);
        Assert.Equal(1.5f, load.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_kinematic_body_follows_its_moving_transform_and_pushes_a_free_body_aside()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        var pusher = Body(host.Scene, new Vector3(-3, 0.5f, 0), name: "Pusher", setUp: b => b.IsKinematic = true);
        var pushed = Body(host.Scene, new Vector3(0, 0.5f, 0), name: "Pushed");
        host.RunFor(1.5);
        // Making sure of the sleep first means that the push also has to wake the body.
        Assert.True(pushed.IsSleeping, "the free body has come to rest before the push");

        // 75 frames at 4 units a second cover 75 * 4 / 60 = 5 units, from x = -3 to 2.
        for (int frame = 0; frame < 75; frame++)
        {
            pusher.Transform.Position += new Vector3(4f * Dt, 0, 0);
            pusher.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, frame * 0.02f);
            host.RunFrames(1);
            // Compared after every frame, so a simulated body that trails its transform by one
            // step is caught, not only a wrong end position.
            AssertNear(pusher.Transform.Position, pusher.Body!.Position.ToNumericsForTests(), 1e-4f, "kinematic body position");
            Assert.True(AngleBetween(pusher.Transform.Rotation, pusher.Body.Orientation.ToNumericsForTests()) < 1e-3f, "kinematic body turn");
        }

        Assert.Equal(new Vector3(2, 0.5f, 0).X, pusher.Transform.Position.X, 3);
        Assert.True(pushed.Transform.Position.X > 2.4f, $"the free body was pushed ahead: {pushed.Transform.Position}");
    }

    [Fact]
    public void A_body_parented_under_a_moving_magnet_follows_it_and_falls_when_let_go()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        var magnet = new SceneObject("Magnet", host.Scene);
        magnet.Transform.Position = new Vector3(-6, 3, 0);
        var body = Body(host.Scene, new Vector3(-6, 2, 0));
        body.Transform.SetParent(magnet.Transform);

        for (int frame = 0; frame < 60; frame++)
        {
            magnet.Transform.Position += new Vector3(0.1f, 0, 0);
            host.RunFrames(1);
            AssertNear(body.Transform.Position, body.Body!.Position.ToNumericsForTests(), 1e-4f, "held body");
        }
        // 60 frames of 0.1 bring the magnet from x = -6 to 0. The body still hangs one unit below
        // it, so attaching it kept its world position.
        AssertNear(new Vector3(0, 2, 0), body.Transform.Position, 1e-3f, "held body after the magnet moved");
        Assert.True(body.IsDrivenByTransform);

        // Without a parent the body belongs to the simulation again and falls from y = 2 to its
        // rest height.
        body.Transform.SetParent(null);
        host.RunFor(1.5);
        Assert.False(body.IsDrivenByTransform);
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
    }

    [Fact]
    public void Moving_a_free_body_by_hand_makes_it_jump_there_keeping_its_fall()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        var body = Body(host.Scene, new Vector3(0, 8, 0));
        host.RunFor(0.5);
        float speed = body.Velocity.Y;

        // Only the position is set. The velocity from the first half second must survive the jump,
        // so after one more step of gravity it is lower still, as checked below.
        body.Transform.Position = new Vector3(4, 8, 2);
        host.RunFrames(1);

        Assert.Equal(4f, body.Transform.Position.X, 3);
        Assert.Equal(2f, body.Transform.Position.Z, 3);
        Assert.True(body.Velocity.Y < speed, "the body keeps falling");
    }
}
