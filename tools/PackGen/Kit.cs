using System.Numerics;
using Pairfall.Engine.Mathematics;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;

namespace Pairfall.PackGen;

/// <summary>Pieces many recipes share: eyes, legs, wheels, rings of parts.</summary>
internal static class Kit
{
    public static readonly Rgba32 Black = K("#212121");
    public static readonly Rgba32 White = K("#fafafa");
    public static readonly Rgba32 Wood = K("#8d6e63");
    public static readonly Rgba32 DarkWood = K("#5d4037");
    public static readonly Rgba32 Metal = K("#b0bec5");
    public static readonly Rgba32 Steel = K("#78909c");
    public static readonly Rgba32 Leaf = K("#43a047");
    public static readonly Rgba32 Gold = K("#ffc107");

    /// <summary>Lays the model on its back, so its front (+z: a door, dials, sails) faces the camera above.</summary>
    public static Model FaceUp(this Model m) => m.Turn(Euler.ToQuaternion(-90f, 0f, 0f));

    /// <summary>Two black eyes at (±x, y, z).</summary>
    public static Model Eyes(this Model m, float x, float y, float z, float size = 0.08f) =>
        m.Sphere(S(size), V(-x, y, z), Black, seg: 4).Sphere(S(size), V(x, y, z), Black, seg: 4);

    /// <summary>Four upright legs at (±x, y, ±z).</summary>
    public static Model Legs(this Model m, float x, float y, float z, float width, float height, Rgba32 c, bool round = true)
    {
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            if (round) m.Capsule(V(width, height, width), V(sx * x, y, sz * z), c, seg: 5);
            else m.Box(V(width, height, width), V(sx * x, y, sz * z), c);
        }
        return m;
    }

    /// <summary>Four wheels turning about x at (±x, y, ±z), so the vehicle runs along z.</summary>
    public static Model Wheels(this Model m, float x, float y, float z, float diameter, float width, Rgba32? c = null)
    {
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            m.Cyl(V(diameter, width, diameter), V(sx * x, y, sz * z), c ?? Black, V(0, 0, 90), seg: 8);
        return m;
    }

    /// <summary>Two wheels turning about x at (±x, y, z).</summary>
    public static Model WheelPair(this Model m, float x, float y, float z, float diameter, float width, Rgba32? c = null) =>
        m.Cyl(V(diameter, width, diameter), V(-x, y, z), c ?? Black, V(0, 0, 90), seg: 8)
            .Cyl(V(diameter, width, diameter), V(x, y, z), c ?? Black, V(0, 0, 90), seg: 8);

    /// <summary>Copies of one part around the y axis at a radius, each turned to face out.</summary>
    public static Model Around(this Model m, int count, float radius, float y, Func<Model, Vector3, float, Model> add, float start = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            float a = start + 360f * i / count;
            float r = a * MathF.PI / 180f;
            add(m, V(MathF.Sin(r) * radius, y, MathF.Cos(r) * radius), a);
        }
        return m;
    }

    /// <summary>A stick lying along z from <paramref name="from"/> to <paramref name="to"/> (both on the same x and y).</summary>
    public static Model StickZ(this Model m, float x, float y, float from, float to, float width, Rgba32 c) =>
        m.Cyl(V(width, MathF.Abs(to - from), width), V(x, y, (from + to) / 2f), c, V(90, 0, 0), seg: 6);

    /// <summary>A stick lying along x.</summary>
    public static Model StickX(this Model m, float y, float z, float from, float to, float width, Rgba32 c) =>
        m.Cyl(V(width, MathF.Abs(to - from), width), V((from + to) / 2f, y, z), c, V(0, 0, 90), seg: 6);
}
