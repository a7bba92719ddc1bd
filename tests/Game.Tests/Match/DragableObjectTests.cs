/*
 * Checks the state of a single DragableObject: its reset for reuse from the pool, its
 * out-of-bounds test, its spin while lifted and its return to normal size. The objects come from
 * LevelFixture, which has already taken them through both init steps, so each test starts from a
 * playable body and changes only what it is about.
 */
using System.Numerics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Tests.Match;

public class DragableObjectTests
{
    [Fact]
    public void A_matched_object_back_from_the_pool_is_a_solid_pickable_body_again()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        var obj = laid[0];
        obj.OnDropToTarget();
        obj.DisableRig();
        // Switched off by hand, so that the later check proves InitStep1 turns the collider on
        // again.
        obj.BoxCollider.Enabled = false;
        Assert.Equal(Layers.Matching, obj.GameObject.Layer);
        Assert.True(obj.BoxCollider.IsTrigger);

        obj.InitStep1(5);

        Assert.Equal(Layers.Dragable, obj.GameObject.Layer);
        Assert.Equal("Dragable", obj.GameObject.Tag);
        Assert.False(obj.BoxCollider.IsTrigger);
        Assert.True(obj.BoxCollider.Enabled);
        Assert.False(obj.Rig.IsKinematic);
        Assert.True(obj.Rig.UseGravity);
        Assert.Equal(RigidbodyConstraints.FreezeAll, obj.Rig.Constraints);
        Assert.False(obj.WillDestroy);
        Assert.Equal(5, obj.Index);
        // InitStep1 leaves the object inactive and frozen; the fixture calls InitStep2 and
        // UpdateConstraints after it to bring an object into play.
        Assert.False(obj.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_inactive_object_is_never_out_even_far_away()
    {
        using var level = new LevelFixture();
        var obj = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)))[0];
        obj.Rig.Constraints = RigidbodyConstraints.FreezeAll;
        // No frame runs between the move and the check, so IsOut must judge by the current
        // position.
        obj.Transform.Position = new Vector3(100f, 0.5f, 0f);
        Assert.True(obj.IsOut());

        obj.GameObject.SetActive(false);
        Assert.False(obj.IsOut());
    }

    [Fact]
    public void A_lifted_object_turns_two_degrees_a_frame_once_its_lift_is_done()
    {
        using var level = new LevelFixture();
        var obj = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)))[0];
        level.Tap(obj);
        level.Host.RunFor(0.2);
        float before = obj.Transform.EulerAngles.Y;
        level.Host.RunFrames(10);
        // Adding 360 before the remainder handles a turn past zero: from 350 to 10 degrees gives
        // 20, not -340. Ten frames at 2 degrees make the expected 20.
        float turned = (obj.Transform.EulerAngles.Y - before + 360f) % 360f;
        Assert.Equal(20f, turned, 1);
    }

    [Fact]
    public void A_tutorial_object_takes_twice_as_long_to_settle_back()
    {
        using var level = new LevelFixture();
        level.StartLevel(0);
        var tutorial = level.Logic.DragableObjects[0];
        Assert.True(tutorial.IsTutorial);
        Assert.True(tutorial.Outline.IsOn);
        // Places 0 and 2 are compared because only the tutorial object should be outlined.
        Assert.False(level.Logic.DragableObjects[2].Outline.IsOn);
        level.Tap(tutorial);
        level.Host.RunFor(0.3);

        tutorial.OnDeselect(false);
        // At 0.15 s the object must still be enlarged, and at 0.25 s back at its own scale, which
        // brackets the longer settling time.
        level.Host.RunFor(0.15);
        Assert.True(tutorial.Transform.LocalScale.X > tutorial.OriginScale.X * 1.001f);
        level.Host.RunFor(0.1);
        Assert.Equal(tutorial.OriginScale.X, tutorial.Transform.LocalScale.X, 3);
    }
}
