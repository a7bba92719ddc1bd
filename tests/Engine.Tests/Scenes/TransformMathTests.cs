using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Scenes;

public class TransformMathTests
{
    [Fact]
    public void Points_go_from_local_to_world_and_back_through_a_moved_turned_scaled_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // Turning 90 about y takes forward (z) to right (x); the scale doubles it; then the parent's offset.
        AssertNear(new Vector3(12f, 0f, 0f), child.Position);
        AssertNear(child.LocalPosition, parent.InverseTransformPoint(child.Position));
        AssertNear(Vector3.UnitX, child.Forward);

        child.Position = new Vector3(10f, 4f, 0f);
        AssertNear(new Vector3(0f, 2f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        a.LocalPosition = new Vector3(1f, 2f, 3f);
        a.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        a.LocalScale = new Vector3(3f);
        var b = new SceneObject("b").Transform;
        b.LocalPosition = new Vector3(-5f, 0f, 5f);
        b.LocalEulerAngles = new Vector3(10f, 20f, 0f);
        var position = b.Position;
        var rotation = b.Rotation;

        b.SetParent(a);
        AssertNear(position, b.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, b.Rotation)) > 0.99999f);
        AssertNear(new Vector3(1f), b.LossyScale);

        var local = b.LocalPosition;
        b.SetParent(null, worldPositionStays: false);
        AssertNear(local, b.Position);
    }

    // Euler angles apply about z first, then x, then y; positive turns are clockwise seen from the positive end
    // of the axis in the left-handed world (seen from above, +y, forward turns to the right).
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // yaw: forward to right
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll: right to up
    [InlineData(90f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]   // pitch: up to forward
    [InlineData(90f, 0f, 90f, 1f, 0f, 0f, 0f, 0f, 1f)]  // z first (x -> y), then x (y -> z)
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]  // z first (x -> y), then y (y stays)
    public void Euler_angles_turn_vectors_in_the_documented_order(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var turned = Vector3.Transform(new Vector3(vx, vy, vz), Euler.ToQuaternion(ex, ey, ez));

        AssertNear(new Vector3(rx, ry, rz), turned);
    }

    [Fact]
    public void Euler_angles_survive_a_round_trip_through_a_quaternion()
    {
        var rng = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var angles = new Vector3(rng.NextSingle() * 178f - 89f, rng.NextSingle() * 720f - 360f, rng.NextSingle() * 720f - 360f);
            var q = Euler.ToQuaternion(angles);
            var back = Euler.FromQuaternion(q);

            Assert.InRange(back.X, 0f, 360f);
            Assert.True(MathF.Abs(Quaternion.Dot(q, Euler.ToQuaternion(back))) > 0.9999f, $"{angles} came back as {back}");
            Assert.Equal(0f, Mathf.DeltaAngle(angles.Y, back.Y), 1);
            Assert.Equal(0f, Mathf.DeltaAngle(angles.Z, back.Z), 1);
        }
    }

    [Fact]
    public void Looking_straight_down_still_rebuilds_the_same_rotation()
    {
        var q = Euler.ToQuaternion(90f, 40f, 25f);

        Assert.True(MathF.Abs(Quaternion.Dot(q, Euler.ToQuaternion(Euler.FromQuaternion(q)))) > 0.9999f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
