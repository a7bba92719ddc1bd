/*
 * Drives the move, rotate, scale, punch and path tweens of Transform through a headless host and
 * compares the resulting positions, angles and scales. The host comes first in each test, then the
 * objects, then the tweens, and frames of 1/60 s move them on. Runs meant to finish go a frame or
 * more past the nominal end, because summed frame times may fall just short of it. The last test
 * calls the path maths directly, without a host.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TransformTweenTests
{
    private static Transform Make(string name, Transform? parent = null)
    {
        var t = new SceneObject(name).Transform;
        if (parent is not null) t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_local_single_axis_and_relative_moves_reach_their_targets_under_a_moved_parent()
    {
        using var host = new HeadlessHost();
        var parent = Make("parent");
        // The offset of 100 and scale of 2 make world and local coordinates differ, so a tween
        // that mixed up the two spaces would miss its target.
        parent.LocalPosition = new Vector3(100f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        Transform world = Make("world", parent), local = Make("local", parent), axis = Make("axis", parent), by = Make("by", parent);
        axis.LocalPosition = new Vector3(1f, 2f, 3f);
        by.LocalPosition = new Vector3(1f, 1f, 1f);

        world.TweenMove(new Vector3(1f, 2f, 3f), 0.5f);
        local.TweenLocalMove(new Vector3(1f, 2f, 3f), 0.5f);
        axis.TweenLocalMoveY(-5f, 0.5f);
        by.TweenMoveBy(new Vector3(0f, 10f, 0f), 0.5f);
        // 30 frames make the 0.5 s, and one more makes sure that the end has been reached.
        host.RunFrames(31);

        AssertNear(new Vector3(1f, 2f, 3f), world.Position);
        AssertNear(new Vector3(1f, 2f, 3f), local.LocalPosition);
        // X and Z keep the 1 and 3 they had, since only Y is tweened.
        AssertNear(new Vector3(1f, -5f, 3f), axis.LocalPosition);
        // Local (1, 1, 1) under this parent is world (102, 2, 2), and the move adds 10 to Y in
        // world units; added in local units it would have given 22.
        AssertNear(new Vector3(102f, 12f, 2f), by.Position);
    }

    [Fact]
    public void Rotations_reach_their_euler_angles_in_world_and_local_space()
    {
        using var host = new HeadlessHost();
        var parent = Make("parent");
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Transform world = Make("world", parent), local = Make("local", parent), literal = Make("literal");

        world.TweenRotate(new Vector3(0f, 30f, 0f), 0.2f);
        local.TweenLocalRotate(new Vector3(0f, 30f, 0f), 0.2f);
        literal.TweenRotate(new Vector3(0f, 0f, 270f), 1f, RotateMode.Beyond360).SetEase(Ease.Linear);
        // At 0.5 s the two short turns are long finished, while the one-second turn is exactly
        // half way.
        host.RunFrames(30);

        // The target is a world angle, so the parent's 90 degrees must not be added to it.
        Assert.Equal(30f, world.EulerAngles.Y, 2);
        // The target is a local angle here, so the world angle is the parent's 90 plus 30.
        Assert.Equal(120f, local.EulerAngles.Y, 2);
        // The literal mode turns the long way: half way is 135, not -45.
        Assert.Equal(135f, literal.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_shortest_turn_goes_the_short_way_round()
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        t.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        t.TweenRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        // From 350 to 10 the short way is 20 degrees through 0, so half way is 0. The long way
        // would stand at 180.
        host.RunFrames(30);

        // DeltaAngle measures round the circle, so 359.999 counts as close to 0 and not as an
        // error of 360.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, t.EulerAngles.Y), 2);
    }

    [Fact]
    public void Scales_go_to_a_vector_or_a_number()
    {
        using var host = new HeadlessHost();
        Transform a = Make("a"), b = Make("b");
        a.TweenScale(new Vector3(1f, 2f, 3f), 0.1f);
        b.TweenScale(0.5f, 0.1f);

        // 0.1 s is 6 frames, and the seventh carries both tweens past their end, so the scales can
        // be compared exactly.
        host.RunFrames(7);

        Assert.Equal(new Vector3(1f, 2f, 3f), a.LocalScale);
        Assert.Equal(new Vector3(0.5f), b.LocalScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_punch_swings_about_its_rest_and_comes_back_to_it(float elasticity)
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        t.LocalScale = new Vector3(2f);
        t.TweenPunchScale(new Vector3(0f, -0.3f, 0f), 0.5f, vibrato: 10, elasticity: elasticity);

        float low = float.MaxValue, high = float.MinValue;
        // 29 frames stay inside the punch of 30 frames, so low and high are sampled while it is
        // still swinging.
        for (int i = 0; i < 29; i++)
        {
            host.RunFrames(1);
            low = MathF.Min(low, t.LocalScale.Y);
            high = MathF.Max(high, t.LocalScale.Y);
        }
        host.RunFrames(2);

        // Compared exactly: the punch must put the rest scale back and not leave a small remainder
        // that repeated punches would add up.
        Assert.Equal(new Vector3(2f), t.LocalScale);
        // The full amount would bring 2 down to 1.7. The first swing must come within 0.1 of that
        // and never go beyond it.
        Assert.InRange(low, 1.7f, 1.8f);            // the knock goes the way of the amount
        if (elasticity > 0f) Assert.True(high > 2.05f, $"high {high}");
        else Assert.Equal(2f, high, 4);             // no elasticity: never past rest
    }

    [Fact]
    public void A_punch_rotation_turns_about_the_axis_and_returns_to_the_rest_rotation()
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        t.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        var rest = t.LocalRotation;
        t.TweenPunchRotation(new Vector3(0f, 0f, 10f), 1f, vibrato: 5);

        host.RunFrames(6);                          // 0.1 s: the first swing is under way
        // Multiplying by the inverse of the rest rotation leaves only the turn made by the punch,
        // so the 45 degrees about Y do not enter the Z angle.
        Assert.NotEqual(0f, Mathf.DeltaAngle(0f, Euler.FromQuaternion(Quaternion.Inverse(rest) * t.LocalRotation).Z));
        host.RunFrames(60);

        // For unit quaternions a dot product of 1 means the same rotation, which avoids comparing
        // Euler angles.
        Assert.True(Quaternion.Dot(rest, t.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void A_path_passes_through_its_points_and_ends_on_the_last()
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        var mid = new Vector3(2f, 3f, 4f);
        var end = new Vector3(4f, 0f, 8f);
        t.TweenPath([Vector3.Zero, mid, end], 1f, resolution: 10).SetEase(Ease.Linear);

        float closest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            host.RunFrames(1);
            // A frame need not fall exactly on the middle point, so the smallest distance over the
            // run is kept and tested with a margin.
            closest = MathF.Min(closest, Vector3.Distance(t.Position, mid));
        }
        host.RunFrames(1);

        Assert.True(closest < 0.15f, $"closest {closest}");
        // The end must be hit exactly, which only the frame beyond the nominal 60 guarantees.
        Assert.Equal(end, t.Position);
    }

    [Fact]
    public void A_path_at_constant_speed_covers_equal_distances_in_equal_times()
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        // A short first leg and a long second one: by time the halves would be very unequal.
        t.TweenPath([new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 9f)], 1f, resolution: 20).SetEase(Ease.Linear);

        var steps = new List<float>();
        var last = t.Position;
        // Ten samples of 6 frames cover the whole second. The legs are about 1 and 9 long, so
        // constant speed gives steps of about 1, whereas equal time per leg would give about 0.2
        // and then 1.8.
        for (int i = 0; i < 10; i++)
        {
            host.RunFrames(6);
            steps.Add(Vector3.Distance(last, t.Position));
            last = t.Position;
        }

        // The spread may be up to a tenth of the mean step, as the length of the curve is only
        // approximated by samples.
        Assert.True(steps.Max() - steps.Min() < 0.1f * steps.Average(), string.Join(", ", steps));
    }

    [Fact]
    public void The_path_maths_reproduces_a_straight_line_and_its_length()
    {
        var path = new CatmullRomPath();
        path.Build(Vector3.Zero, [new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f)], 10);

        Assert.Equal(10f, path.Length, 3);
        // A quarter of the length of 10 is 2.5, well inside the first leg.
        AssertNear(new Vector3(2.5f, 0f, 0f), path.Evaluate(0.25f, constantSpeed: true));
        // Progress above 1 is held at the last point and does not run on along the line.
        AssertNear(new Vector3(10f, 0f, 0f), path.Evaluate(1.5f, constantSpeed: false));
    }

    /// <summary>
    /// Compares by distance, so one tolerance covers the three axes together and the message shows
    /// both vectors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
