using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;
using static Pairfall.PackGen.Model;

namespace Pairfall.PackGen;

/// <summary>
/// What a model shows the heap's camera. In the biggest heaps (110 pairs in a 540 x 960 window) a unit is about
/// 36 pixels. A model standing up (a lamp, a banner, a bottle) shows only its top: it is laid down, so its long
/// side, about 40 pixels, lies along the floor. A thin one (a needle, a pencil, a pole) is made a little longer
/// and at least <see cref="Narrowest"/> wide, so it is still a shape and not a line.
/// </summary>
internal static class Footprint
{
    /// <summary>The narrow side of a model's top view at least, in units (about 11 pixels in the biggest heaps).</summary>
    public const float Narrowest = 0.6f;

    /// <summary>A model whose top view's long side is under this share of its size is standing up.</summary>
    private const float Upright = 0.6f;

    /// <summary>How large a thin model is made; the catalogue keeps models under 1.4 across.</summary>
    private const float ThinAcross = 1.25f;

    private static readonly HashSet<string> ChangedNames = [];

    /// <summary>How many models were laid down or widened in this run, for the generator's summary.</summary>
    public static int Changed => ChangedNames.Count;

    /// <summary>The sides of the top view's bounds, the longer first, in the heap's (lean) mesh's units.</summary>
    public static (float Long, float Narrow) TopSides(ModelDescription m)
    {
        var mesh = ModelMeshBuilder.BuildLean(m).Mesh;
        var size = mesh.BoundsMax - mesh.BoundsMin;
        return (MathF.Max(size.X, size.Z), MathF.Min(size.X, size.Z));
    }

    public static bool IsEnough(ModelDescription m)
    {
        var (longSide, narrow) = TopSides(m);
        return longSide >= Upright * m.Scale * Largest(m) && narrow >= Narrowest;
    }

    /// <summary>The model laid down or widened where it needs it (before a variant's stand goes under it).</summary>
    public static Model Settle(Model m)
    {
        if (!IsEnough(m.Describe())) Improve(m);
        return m;
    }

    private static void Improve(Model m)
    {
        ChangedNames.Add(m.Name);
        var (longSide, _) = TopSides(m.Describe());
        var built = m.Describe();
        // Laid on its back, front up, a hair short of flat: at a whole quarter turn one model's collider came out
        // short of its mesh, and a heap object settles on the floor either way.
        if (longSide < Upright * built.Scale * Largest(built)) m.Turn(Euler.ToQuaternion(-88f, 0f, 0f));
        // Each widening is scaled back with the rest of the model, so it may take a few.
        for (int round = 0; round < 4; round++)
        {
            var (_, narrow) = TopSides(m.Describe());
            if (narrow >= Narrowest) return;
            m.Across = MathF.Max(m.Across, ThinAcross);
            var (min, max) = ModelMeshBuilder.Bounds(new ModelDescription { Name = m.Name, Parts = [.. m.Parts], Scale = 1f });
            var size = max - min;
            float wider = MathF.Min(3f, Narrowest / narrow * 1.05f);
            m.Stretch(size.X < size.Z ? V(wider, 1f, 1f) : V(1f, 1f, wider));
        }
    }

    private static float Largest(ModelDescription m)
    {
        var (min, max) = ModelMeshBuilder.Bounds(m);
        var size = max - min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
