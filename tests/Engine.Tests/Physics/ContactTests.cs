/*
 * Checks when a component that handles collision starts is told about a touch, what it is told,
 * and on which thread. A small logging component is added to a body, the scene runs, and the log
 * is then compared with the touches that must have happened. One test expects exactly one report
 * for each new contact, the other expects silence from a disabled handler and from a trigger.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Records the managed thread id with each touch, so the test can tell whether the call came
    /// from the thread that runs the host.
    /// </summary>
    private sealed class TouchLog : Component, ICollisionStartHandler
    {
        public List<(string Tag, string Name, int Thread)> Touches { get; } = [];

        public void OnCollisionStart(Collision collision) =>
            Touches.Add((collision.Tag, collision.GameObject.Name, Environment.CurrentManagedThreadId));
    }

    [Fact]
    public void A_contact_start_reaches_the_behaviour_once_per_new_touch_with_the_others_tag_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        Wall(host.Scene, "RightWall", new Vector3(3, 0, 0), new Vector3(1, 3, 6));
        var body = Body(host.Scene, new Vector3(0, 0.5f, 0));
        var log = body.GameObject.AddComponent<TouchLog>();
        host.RunFor(0.5);

        for (int throwNumber = 1; throwNumber <= 2; throwNumber++)
        {
            // Moving the body away ends the old contact, so the second hit counts as a new touch.
            body.Transform.Position = new Vector3(0, 0.5f, 0);
            body.Transform.Rotation = Quaternion.Identity;
            // The wall's near face is at 3 - 0.5 = 2.5, so the box reaches it once its centre has
            // gone 2 units, about a third of a second at this speed.
            body.Velocity = new Vector3(6, 0, 0);
            // It hits the wall and then lies against it for a while, turned about by the teleport above.
            host.RunFor(1.5);
            // The count is a running total: exactly one more per throw, however long the body then
            // leans on the wall.
            Assert.Equal(throwNumber, log.Touches.Count(t => t.Tag == "Wall"));
        }
        Assert.All(log.Touches, t => Assert.Equal(Environment.CurrentManagedThreadId, t.Thread));
        Assert.Contains(log.Touches, t => t is { Tag: "Wall", Name: "RightWall" });
    }

    [Fact]
    public void A_disabled_behaviour_or_a_trigger_hears_no_contact()
    {
        using var host = new HeadlessHost();
        Floor(host.Scene);
        var quiet = Body(host.Scene, new Vector3(0, 2, 0), name: "Quiet");
        var quietLog = quiet.GameObject.AddComponent<TouchLog>();
        // This body does fall onto the floor, so the empty log is due to the disabled component
        // and not to a missing contact.
        quietLog.Enabled = false;
        var ghost = Body(host.Scene, new Vector3(3, 2, 0), name: "Ghost", setUp: b => b.UseGravity = false);
        ghost.Collider!.IsTrigger = true;
        var ghostLog = ghost.GameObject.AddComponent<TouchLog>();
        // At y = 0.2 the box reaches 0.3 below the floor's surface, and without gravity it stays
        // there, so it overlaps the floor throughout the run.
        ghost.Transform.Position = new Vector3(3, 0.2f, 0);

        host.RunFor(1.5);

        Assert.Empty(quietLog.Touches);
        Assert.Empty(ghostLog.Touches);
    }
}
