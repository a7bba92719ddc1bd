using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the world's left-handed frame meets Raylib's right-handed one: z is mirrored, and
/// because a mirror turns clockwise triangles anticlockwise on screen, every triangle's winding is flipped.
/// </summary>
internal static class GlSpace
{
    /// <summary>Raylib-space points to world points (its own inverse).</summary>
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    public static Vector3 Direction(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>The view-projection for Raylib-space vertices, from the world's (row-vector) one.</summary>
    public static Matrix4x4 ViewProjection(Matrix4x4 worldToClip) => Mirror * worldToClip;

    /// <summary>The matrix as Raylib's uniform upload wants it (its matrices are column-vector maths).</summary>
    public static Matrix4x4 ForUniform(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static uint Pack(Rgba32 c) => c.R | ((uint)c.G << 8) | ((uint)c.B << 16) | ((uint)c.A << 24);

    public static uint Pack(Rgba32 c, Color tint) => Pack(new Rgba32(
        Scale(c.R, tint.R), Scale(c.G, tint.G), Scale(c.B, tint.B), Scale(c.A, tint.A)));

    public static uint Pack(Color c) => Pack(Rgba32.From(c));

    private static byte Scale(byte value, float factor) => (byte)Math.Clamp((int)(value * factor + 0.5f), 0, 255);
}
