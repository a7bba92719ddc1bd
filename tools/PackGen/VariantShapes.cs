using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>
/// Gives a returning theme's model an outline of its own from above, so no one takes it for the first
/// showing's: a little one at its side (a calf by the cow, a small pot by the big one), or a stand of a shape
/// and colour the first never had. Each try is measured against the original's top view and the first that
/// differs enough is kept.
/// </summary>
internal static class VariantShapes
{
    /// <summary>Outlines (each filling one square) that overlap at most this much read as different shapes.</summary>
    public const float MostOverlap = 0.72f;

    private const int TriangleBudget = 1000;
    private const int VertexBudget = 600;

    private static readonly Vector2[][] Stands =
    [
        Star(5, 0.55f), Regular(6), Heart(), Regular(4, 45f), Regular(3), Star(8, 0.78f), Regular(8, 22.5f), Star(6, 0.6f),
    ];

    /// <summary>Bright stand colours, one clearly apart from the next.</summary>
    private static readonly string[] StandColors = ["#26a69a", "#ffca28", "#ab47bc", "#ef5350", "#42a5f5", "#9ccc65", "#ff7043", "#ec407a"];

    public static Model Remix(Model model, ModelDescription original, int index, string note)
    {
        var before = TopView.Of(ModelMeshBuilder.Build(original).Mesh);
        var tries = new List<Func<Model, Model>>();
        if (index % 2 == 0) tries.Add(Twin);
        for (int k = 0; k < Stands.Length; k++)
        {
            int s = (index + k) % Stands.Length;
            tries.Add(m => Stand(m, Stands[s], Colors.Hex(StandColors[(index + k) % StandColors.Length])));
        }
        if (index % 2 == 1) tries.Add(Twin);
        Model? best = null;
        float bestOverlap = float.MaxValue;
        foreach (var change in tries)
        {
            var trial = change(model.Clone());
            var described = trial.Describe(note);
            var built = ModelMeshBuilder.Build(described).Mesh;
            // A little one beside a thin model scales it down to a line: that try is not taken.
            if (built.TriangleCount > TriangleBudget || built.VertexCount > VertexBudget || !Footprint.IsEnough(described)) continue;
            float overlap = TopView.Of(built).OutlineOverlap(before);
            if (overlap <= MostOverlap) return trial;
            if (overlap < bestOverlap) (best, bestOverlap) = (trial, overlap);
        }
        Console.Error.WriteLine($"{model.Name}: no new outline under {MostOverlap} (best {bestOverlap:0.00})");
        return best ?? model;
    }

    /// <summary>A smaller copy beside the model, to its right, standing on the same ground.</summary>
    private static Model Twin(Model m)
    {
        var (min, max) = ModelMeshBuilder.Bounds(new ModelDescription { Name = m.Name, Parts = [.. m.Parts], Scale = 1f });
        const float small = 0.55f;
        var size = max - min;
        var centre = (min + max) / 2f;
        // Its left edge a little inside the big one's right edge, so the two make one object.
        var shift = new Vector3(max.X - size.X * 0.08f - min.X * small, min.Y * (1f - small), min.Z + size.Z * 0.3f - centre.Z * small);
        var copies = m.Parts.Select(p => With(p, size: p.Size * small, offset: p.Offset * small + shift, radius: p.Radius * small)).ToArray();
        foreach (var p in copies) m.Add(p.Shape, p.Size, p.Offset, p.Color, p.Rotation, p.Smooth, p.Segments, p.Top, p.Radius, p.Arc, [.. p.Points]);
        return m;
    }

    /// <summary>A flat stand of some outline under the model, reaching well past it on every side.</summary>
    private static Model Stand(Model m, Vector2[] outline, Rgba32 color)
    {
        var (min, max) = ModelMeshBuilder.Bounds(new ModelDescription { Name = m.Name, Parts = [.. m.Parts], Scale = 1f });
        var size = max - min;
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float thick = largest * 0.08f;
        // Half the model's own proportions and half a round pad: stands of one pack differ as their models do.
        var across = V(size.X * 1.2f + largest * 0.3f, thick, size.Z * 1.2f + largest * 0.3f);
        var centre = (min + max) / 2f;
        return m.Prism(outline, across, V(centre.X, min.Y - thick / 2f + thick * 0.2f, centre.Z), color, top: 0.9f);
    }
}
