/*
 * Copies Jitter2 vectors and quaternions into System.Numerics component by component, without
 * changing axes or signs.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Pairfall.Engine.Tests.Physics;

internal static class TestMath
{
    public static Vector3 ToNumericsForTests(this JVector v) => new(v.X, v.Y, v.Z);

    public static Quaternion ToNumericsForTests(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
