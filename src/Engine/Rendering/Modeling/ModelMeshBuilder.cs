using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// Turns a <see cref="ModelDescription"/> into one mesh and the point set of its convex collider. The model is
/// moved so the middle of its bounds sits at its origin, which is where it turns and where its collider is centred.
/// </summary>
public static class ModelMeshBuilder
{
    /// <summary>Lean defaults: a heap of two hundred objects has to draw in a few milliseconds.</summary>
    public const int DefaultSegments = 12;

    /// <summary>Builds the model; <paramref name="detail"/> multiplies every part's segments (2 or 3 for close-ups).
    /// Every vertex carries its own shading; flat parts have three vertices per triangle.</summary>
    public static BuiltModel Build(ModelDescription description, int detail = 1, int maxColliderPoints = ColliderPoints.MaxPoints) =>
        Build(description, detail, lean: false, maxColliderPoints);

    /// <summary>
    /// The heap's mesh, about half the vertices of <see cref="Build"/> at the same silhouette and colours: round
    /// parts of many segments get fewer (see <see cref="LeanSegments"/>), and flat parts share their corners,
    /// each triangle shaded by its last corner (<see cref="Mesh.FlatCorners"/>). Its frame (centre) is the full
    /// mesh's and its collider holds both meshes, so physics does not change with it.
    /// </summary>
    public static BuiltModel BuildLean(ModelDescription description, int maxColliderPoints = ColliderPoints.MaxPoints) =>
        Build(description, 1, lean: true, maxColliderPoints);

    /// <summary>
    /// Segments of a round part in the lean mesh: about two thirds (12 becomes 8, 10 becomes 7), never under six,
    /// and a part given six or fewer keeps them (a square or hexagonal cylinder is a shape, not a level of detail).
    /// </summary>
    public static int LeanSegments(int segments) => segments <= 6 ? segments : Math.Max(6, (int)MathF.Round(segments * 0.65f, MidpointRounding.AwayFromZero));

    private static BuiltModel Build(ModelDescription description, int detail, bool lean, int maxColliderPoints)
    {
        ArgumentNullException.ThrowIfNull(description);
        if (description.Parts.Count == 0) throw new FormatException($"model '{description.Name}' has no parts");
        if (!(description.Scale > 0f) || !float.IsFinite(description.Scale))
            throw new FormatException($"model '{description.Name}' has a scale of {description.Scale}");
        detail = Math.Max(1, detail);

        var positions = new List<Vector3>(256);
        var normals = new List<Vector3>(256);
        var colors = new List<Rgba32>(256);
        var indices = new List<int>(768);
        var flat = new List<bool>(256);
        var geometry = new PartGeometry();
        for (int p = 0; p < description.Parts.Count; p++)
        {
            var part = description.Parts[p];
            geometry.Positions.Clear();
            geometry.Normals.Clear();
            geometry.Indices.Clear();
            try
            {
                Generate(geometry, part, detail, lean);
            }
            catch (FormatException e)
            {
                throw new FormatException($"model '{description.Name}', part {p + 1} ({part.Shape}): {e.Message}", e);
            }
            if (lean && !part.SmoothOrDefault) AppendPacked(geometry, part, description.Scale, positions, normals, colors, flat, indices);
            else Append(geometry, part, description.Scale, positions, normals, colors, indices);
            while (flat.Count < positions.Count) flat.Add(false);
        }

        if (positions.Count > ushort.MaxValue) throw new FormatException($"model '{description.Name}' has {positions.Count} vertices, more than a mesh holds");
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in positions)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var centre = (min + max) * 0.5f;
        // The lean mesh is for the eye only: the model keeps the frame and the body of its full shape, so the
        // heap's physics is the same either way. Its collider holds the vertices of both meshes.
        var full = lean ? FullPositions(description) : null;
        if (full is not null) centre = Centre(full);
        var points = new Vector3[positions.Count];
        for (int i = 0; i < points.Length; i++) points[i] = positions[i] - centre;
        var mesh = new Mesh(description.Name, points, [.. normals], [.. colors], indices.Select(i => (ushort)i).ToArray())
        {
            FlatCorners = flat.Contains(true) ? [.. flat] : null,
        };
        var collider = full is null ? ColliderPoints.Enclosing(points, maxColliderPoints)
            : ColliderPoints.Enclosing([.. full.Select(p => p - centre), .. points], maxColliderPoints);
        var anchors = new Dictionary<string, Vector3>(description.Anchors.Count);
        foreach (var (name, at) in description.Anchors) anchors[name] = at * description.Scale - centre;
        return new BuiltModel(mesh, collider, anchors);
    }

    /// <summary>The full mesh's bounds in the description's own frame, before the builder centres it.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(ModelDescription description)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in FullPositions(description))
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>Where the vertices of the full mesh (<see cref="Build"/>'s) lie, before centring.</summary>
    private static List<Vector3> FullPositions(ModelDescription description)
    {
        var positions = new List<Vector3>(256);
        var geometry = new PartGeometry();
        foreach (var part in description.Parts)
        {
            geometry.Positions.Clear();
            geometry.Normals.Clear();
            geometry.Indices.Clear();
            Generate(geometry, part, 1, lean: false);
            var rotation = Euler.ToQuaternion(part.Rotation);
            foreach (var p in geometry.Positions) positions.Add((Vector3.Transform(p, rotation) + part.Offset) * description.Scale);
        }
        return positions;
    }

    private static Vector3 Centre(List<Vector3> positions)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in positions)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min + max) * 0.5f;
    }

    private static void Generate(PartGeometry g, ModelPart part, int detail, bool lean)
    {
        var size = part.Size;
        if (!(size.X > 0f && size.Y > 0f && size.Z > 0f) || !float.IsFinite(size.X + size.Y + size.Z))
            throw new FormatException($"size {size} must be positive");
        int given = part.Segments > 0 ? part.Segments : DefaultSegments;
        int segments = Math.Clamp(lean ? LeanSegments(given) : given * detail, 3, 96);
        bool smooth = part.SmoothOrDefault;
        switch (part.Shape)
        {
            case PartShape.Sphere: RoundShapes.Sphere(g, size, segments); break;
            case PartShape.Hemisphere: RoundShapes.Hemisphere(g, size, segments); break;
            case PartShape.Box: FlatShapes.Box(g, size); break;
            case PartShape.RoundedBox: FlatShapes.RoundedBox(g, size, part.Radius > 0f ? part.Radius : 0.2f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)), segments); break;
            case PartShape.Cylinder: RoundShapes.Cylinder(g, size, segments, part.Top); break;
            case PartShape.Cone: RoundShapes.Cylinder(g, size, segments, 0f); break;
            case PartShape.Capsule: RoundShapes.Capsule(g, size, segments); break;
            case PartShape.Torus: RoundShapes.Torus(g, size, segments, part.Arc); break;
            case PartShape.Prism: FlatShapes.Prism(g, size, part.Points, part.Top, smooth); break;
            case PartShape.Lathe: RoundShapes.Lathe(g, size, segments, part.Points, smooth); break;
            default: throw new FormatException($"unknown shape {part.Shape}");
        }
    }

    /// <summary>Moves a flat part into the model with its triangles sharing corners.</summary>
    private static void AppendPacked(PartGeometry g, ModelPart part, float scale, List<Vector3> positions, List<Vector3> normals, List<Rgba32> colors, List<bool> flat, List<int> indices)
    {
        var rotation = Euler.ToQuaternion(part.Rotation);
        var placed = new Vector3[g.Positions.Count];
        for (int i = 0; i < placed.Length; i++) placed[i] = (Vector3.Transform(g.Positions[i], rotation) + part.Offset) * scale;
        FlatPacking.Append(placed, g.Indices, part.Color, positions, normals, colors, flat, indices);
    }

    /// <summary>Moves a part into the model and adds it, flat parts with one vertex per triangle corner.</summary>
    private static void Append(PartGeometry g, ModelPart part, float scale, List<Vector3> positions, List<Vector3> normals, List<Rgba32> colors, List<int> indices)
    {
        var rotation = Euler.ToQuaternion(part.Rotation);
        var color = part.Color;
        // Boxes and prisms already carry one normal per face; only round shapes need splitting to look flat.
        bool unweld = !part.SmoothOrDefault && part.Shape is not (PartShape.Box or PartShape.Prism);
        Vector3 Place(Vector3 p) => (Vector3.Transform(p, rotation) + part.Offset) * scale;
        if (!unweld)
        {
            int first = positions.Count;
            for (int i = 0; i < g.Positions.Count; i++)
            {
                positions.Add(Place(g.Positions[i]));
                normals.Add(Vector3.Normalize(Vector3.Transform(g.Normals[i], rotation)));
                colors.Add(color);
            }
            foreach (int i in g.Indices) indices.Add(first + i);
            return;
        }
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var a = Place(g.Positions[g.Indices[t]]);
            var b = Place(g.Positions[g.Indices[t + 1]]);
            var c = Place(g.Positions[g.Indices[t + 2]]);
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            foreach (var v in new[] { a, b, c })
            {
                indices.Add(positions.Count);
                positions.Add(v);
                normals.Add(n);
                colors.Add(color);
            }
        }
    }
}
