/*
 * Drives picking and matching through simulated pointer input and checks which object the level
 * logic holds as lifted and as selected. Tests create their own LevelFixture, put known models at
 * known spots with Lay or Three (one starts a real level instead), aim with ScreenOf, and then
 * advance the host's time by hand. Lift, shake and match play out over frames, so the assertions
 * depend on how much time has been run before them. CurrentSelectedObject, CurrentDragableObject,
 * the outline and the scale are read together to tell a lifted object from one put down.
 */
using System.Numerics;

namespace Pairfall.Game.Tests.Match;

public class SelectionTests
{
    /// <summary>
    /// The spots lie 5 or 6 units apart on the floor (Left to Up is 3 across and 4 deep, so 5),
    /// which keeps a tap on one object off its neighbours even when one has grown to 1.2 times its
    /// size.
    /// </summary>
    private static readonly Vector3 Left = new(-3f, 0.5f, 0f);
    private static readonly Vector3 Right = new(3f, 0.5f, 0f);
    private static readonly Vector3 Up = new(0f, 0.5f, 4f);

    [Fact]
    public void Pressing_an_object_lifts_it_and_releasing_over_it_keeps_it_lifted()
    {
        using var level = new LevelFixture();
        var (a, _, _) = Three(level);

        level.Host.PointerMove(level.ScreenOf(a));
        level.Host.PointerDown(level.ScreenOf(a));
        // A frame has to run before the press is handled. The button is still down here, so the
        // next check shows that the press picks the object, not the release.
        level.Host.RunFrames(1);
        Assert.Same(a, level.Logic.CurrentDragableObject);
        level.Host.PointerUp(level.ScreenOf(a));
        level.Host.RunFor(0.3);

        Assert.Same(a, level.Logic.CurrentDragableObject);
        Assert.Same(a, level.Logic.CurrentSelectedObject);
        Assert.True(a.Outline.IsOn);
        Assert.Equal(a.OriginScale.X * 1.2f, a.Transform.LocalScale.X, 3);

        // A second tap on the lifted object neither puts it down nor grows it again: the scale
        // stays at 1.2 times the origin scale instead of going on to 1.44.
        level.Tap(a);
        level.Host.RunFor(0.3);
        Assert.Same(a, level.Logic.CurrentDragableObject);
        Assert.Equal(a.OriginScale.X * 1.2f, a.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Pressing_another_model_switches_the_lift_and_empty_floor_puts_it_down()
    {
        using var level = new LevelFixture();
        var (a, _, c) = Three(level);
        level.Tap(a);
        level.Host.RunFor(0.3);

        level.Host.PointerMove(level.ScreenOf(c));
        level.Host.PointerDown(level.ScreenOf(c));
        level.Host.RunFrames(1);
        // The selection has moved to c while the button is still down. The lift itself is checked
        // after the release, once a has had time to shrink back.
        Assert.Same(c, level.Logic.CurrentSelectedObject);
        level.Host.PointerUp(level.ScreenOf(c));
        level.Host.RunFor(0.3);

        Assert.Same(c, level.Logic.CurrentDragableObject);
        Assert.False(a.Outline.IsOn);
        Assert.Equal(a.OriginScale.X, a.Transform.LocalScale.X, 3);

        // This floor point is 5 units from the nearest object, so the tap meets nothing and has to
        // clear both references.
        level.Tap(level.ScreenOf(new Vector3(0f, 0f, -4f)));
        level.Host.RunFor(0.3);
        Assert.Null(level.Logic.CurrentDragableObject);
        Assert.Null(level.Logic.CurrentSelectedObject);
        Assert.False(c.Outline.IsOn);
        Assert.Equal(c.OriginScale.X, c.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_pick_of_another_model_shakes_the_first_and_sounds_the_decline_but_a_pair_does_not()
    {
        using var level = new LevelFixture();
        var (a, b, c) = Three(level);
        level.Tap(a);
        level.Host.RunFor(0.3);
        // Both baselines are taken after a has been lifted, so that the turn and the sounds
        // measured below come from the tap on c.
        float yaw = a.Transform.EulerAngles.Y;
        int sounds = level.Host.Audio.OneShots.Count;

        level.Tap(c);
        float widest = 0f;
        // The shake swings there and back, so one reading at the end could find the object
        // straight again. Sampling 12 frames, about 0.2 s, keeps the widest turn.
        for (int frame = 0; frame < 12; frame++)
        {
            level.Host.RunFrames(1);
            widest = MathF.Max(widest, MathF.Abs(DeltaAngle(a.Transform.EulerAngles.Y, yaw)));
        }

        Assert.True(widest > 5f, $"the first pick turned only {widest} degrees");
        Assert.Contains(level.Host.Audio.OneShots.Skip(sounds), s => s.Clip == Pairfall.Game.Match.DragableObject.DECLINE_SOUND);
        level.Host.RunFor(0.5);

        // Put down on the empty floor, then the right pair: no decline.
        level.Tap(level.ScreenOf(new Vector3(0f, 0f, -4f)));
        level.Host.RunFor(0.3);
        // Counted anew, or the decline from the first half of the test would fail the check for
        // the right pair.
        sounds = level.Host.Audio.OneShots.Count;
        level.Tap(a);
        level.Host.RunFor(0.3);
        level.Tap(b);
        level.Host.RunFor(0.3);
        Assert.DoesNotContain(level.Host.Audio.OneShots.Skip(sounds), s => s.Clip == Pairfall.Game.Match.DragableObject.DECLINE_SOUND);
    }

    [Fact]
    public void A_tap_on_a_partner_half_under_the_lifted_object_makes_the_pair()
    {
        using var level = new LevelFixture();
        // Two of a kind touching, and one other model away from them.
        var laid = level.Lay(3, (0, new Vector3(0f, 0.5f, 0f)), (0, new Vector3(0.95f, 0.5f, 0f)), (1, Up));
        var (a, b) = (laid[0], laid[1]);
        level.Tap(a);
        level.Host.RunFor(0.3);
        Assert.Same(a, level.Logic.CurrentDragableObject);

        // A point on b that the lifted, grown a now covers.
        var from = level.ScreenOf(a);
        var to = level.ScreenOf(b);
        Vector2? covered = null;
        // Walks the screen line from a towards b in steps of a twentieth, starting at 0.3, and
        // stops at the first point where a plain pick returns a but a pick that looks past a
        // returns b.
        for (float t = 0.3f; t <= 0.9f && covered is null; t += 0.05f)
        {
            var p = Vector2.Lerp(from, to, t);
            if (level.Logic.PickAt(p) == a.GameObject && level.Logic.PickAtPast(p, a) == b.GameObject) covered = p;
        }
        // Without such a point the tap would land on b in plain sight and prove nothing about
        // looking past the lifted object.
        Assert.True(covered.HasValue, "the lifted object covers none of its partner");

        level.Tap(covered.Value);
        level.Host.RunFor(1.5);

        Assert.DoesNotContain(a, level.Logic.DragableObjects);
        Assert.DoesNotContain(b, level.Logic.DragableObjects);
    }

    /// <summary>
    /// Signed shortest turn from b to a, from -180 up to but not including 180, so that a swing
    /// across 0 degrees is not read as nearly a full circle. For 350 and 10: 350 - 10 + 540 = 880,
    /// the remainder by 360 is 160, and minus 180 gives -20. The 540 keeps the dividend positive,
    /// as % keeps the sign in C#.
    /// </summary>
    private static float DeltaAngle(float a, float b) => (a - b + 540f) % 360f - 180f;

    [Fact]
    public void The_selection_step_answers_minus_one_one_and_two()
    {
        using var level = new LevelFixture();
        var (a, b, c) = Three(level);
        level.Tap(a);
        level.Host.RunFor(0.3);

        // CheckAndMatch reads the pointer where the last event left it.
        level.Host.PointerMove(level.ScreenOf(a));
        level.Host.RunFrames(1);
        // With a lifted, the pointer over a itself answers -1, over c, another model, 1, and over
        // b, its twin, 2.
        Assert.Equal(-1, level.Logic.CheckAndMatch());
        level.Host.PointerMove(level.ScreenOf(c));
        level.Host.RunFrames(1);
        Assert.Equal(1, level.Logic.CheckAndMatch());

        // Going by way of c and back leaves a as the lifted object again before the pointer moves
        // to its partner.
        level.Tap(c);
        level.Host.RunFor(0.3);
        level.Tap(a);
        level.Host.RunFor(0.3);
        level.Host.PointerMove(level.ScreenOf(b));
        level.Host.RunFrames(1);
        Assert.Equal(2, level.Logic.CheckAndMatch());
    }

    [Fact]
    public void Taps_do_nothing_while_the_heap_is_dropping()
    {
        using var level = new LevelFixture();
        level.StartLevel(1, waitForHeap: false);
        // The press needs a target, so the test waits until the first object is active while the
        // rest of the heap is still to come.
        level.Host.RunUntil(() => level.Logic.DragableObjects.Count > 0 && level.Logic.DragableObjects[0].GameObject.ActiveInHierarchy, 5, "the first object");
        var obj = level.Logic.DragableObjects[0];

        level.Host.PointerMove(level.ScreenOf(obj));
        level.Host.PointerDown(level.ScreenOf(obj));
        level.Host.RunFrames(1);

        // Confirms that the press fell within the drop; otherwise the null checks would say
        // nothing about blocked taps.
        Assert.True(level.Game.IsSpawning);
        Assert.False(level.Game.MouseState);
        Assert.Null(level.Logic.CurrentDragableObject);
        level.Host.PointerUp(level.ScreenOf(obj));
        level.Host.RunFrames(1);
        Assert.Null(level.Logic.CurrentSelectedObject);
    }

    [Fact]
    public void The_ray_reaches_twenty_units_and_the_sphere_finds_what_lies_beyond()
    {
        using var level = new LevelFixture();
        var (a, _, _) = Three(level);
        // From 25 units up the 20-unit ray stops short of the heap; the sphere at the camera's depth is on the floor.
        level.Main.Camera.Transform.Position = new Vector3(0f, 25f, 0f);
        // Projected after the camera has moved, because the screen point depends on the camera's
        // position.
        var screen = level.ScreenOf(a);

        var ray = level.Main.Camera.ScreenPointToRay(screen);
        var physics = level.Host.Scene.GetSystem<Pairfall.Engine.Physics.PhysicsWorld>();
        Assert.False(physics.Raycast(ray.Origin, ray.Direction, 20f, Engine.Scenes.Layers.GetMask("Dragable"), out _));
        Assert.True(physics.Raycast(ray.Origin, ray.Direction, 30f, Engine.Scenes.Layers.GetMask("Dragable"), out _));
        // The ray of 20 units has just missed a and the one of 30 has hit it, so this pick must
        // come from the sphere. The next line shows that the sphere does not reach an object from
        // a bare floor point more than 5 units away.
        Assert.Same(a.GameObject, level.Logic.PickAt(screen));
        Assert.Null(level.Logic.PickAt(level.ScreenOf(new Vector3(0f, 0f, -5f))));
    }

    [Fact]
    public void Seven_objects_of_one_model_give_three_pairs_and_a_leak_once_they_are_matched()
    {
        using var level = new LevelFixture();
        // Objects stand 1.5 apart in X and alternate between Z 0 and 3, which leaves at least 3
        // units between any two, so that a tap cannot land on the wrong one.
        var objects = level.Lay(3, Enumerable.Range(0, 7).Select(i => (0, new Vector3(-4.5f + i * 1.5f, 0.5f, (i % 2) * 3f))).ToArray());
        // Seven objects make 7 / 2 = 3 whole pairs; the odd one is not counted.
        Assert.Equal(3, level.Logic.PairCount);

        // Taps objects 0 and 1, then 2 and 3, then 4 and 5. Object 6 has no partner and stays in
        // the list, yet the level counts as complete and the leak is reported once.
        for (int pair = 0; pair < 3; pair++)
        {
            level.Tap(objects[pair * 2]);
            level.Host.RunFor(0.2);
            level.Tap(objects[pair * 2 + 1]);
            level.Host.RunFor(0.6);
        }

        Assert.Equal(0, level.Logic.PairCount);
        Assert.True(level.Logic.IsComplete);
        Assert.Single(level.Logic.DragableObjects);
        Assert.Single(level.Events.Names, "LEAK_OBJECT");
    }

    // Two boxes of one model and one of another, lying apart on the floor.
    private static (Game.Match.DragableObject A, Game.Match.DragableObject B, Game.Match.DragableObject C) Three(LevelFixture level)
    {
        var laid = level.Lay(3, (0, Left), (0, Right), (1, Up));
        return (laid[0], laid[1], laid[2]);
    }
}
