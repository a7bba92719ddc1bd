using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>
/// Keeps a decal (a stripe, a face, a lid) from lying in the very plane of the face under it, where the two
/// shimmer: of two parts sharing a plane, the one with less surface in it is moved out along its normal (an
/// underside is moved in, up into the part above it).
/// </summary>
internal static class Decals
{
    /// <summary>How far a decal stands clear, in the built model's units (about one across): well past what the
    /// depth buffer can tell apart at the heap's distance, far below a pixel.</summary>
    private const float Lift = 0.006f;

    public static ModelDescription LiftClear(ModelDescription description)
    {
        for (int round = 0; round < 8; round++)
        {
            var found = CoplanarFaces.Find(description);
            if (found.Count == 0) return description;
            var parts = description.Parts.ToArray();
            var moved = new HashSet<int>();
            foreach (var o in found)
            {
                int decal = o.AreaB <= o.AreaA ? o.PartB : o.PartA;
                if (!moved.Add(decal)) continue;
                var p = parts[decal];
                // Shared undersides are pushed in rather than out: a decal poking through a thin base keeps its
                // top face, the one the camera sees, clear of the base's top.
                var away = o.Normal.Y < -0.3f ? -o.Normal : o.Normal;
                parts[decal] = Model.With(p, offset: p.Offset + away * (Lift / description.Scale));
            }
            description = new ModelDescription { Name = description.Name, Parts = parts, Anchors = description.Anchors, Note = description.Note, Scale = description.Scale };
        }
        Console.Error.WriteLine($"{description.Name}: faces still share a plane after lifting");
        return description;
    }
}
