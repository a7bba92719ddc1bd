using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>A model being written: parts in authoring units, later scaled so its largest side is <see cref="Across"/>.</summary>
internal sealed class Model(string name)
{
    private readonly List<ModelPart> _parts = [];
    private readonly Dictionary<string, Vector3> _anchors = [];

    public string Name { get; } = name;

    /// <summary>The largest side after scaling; about one unit suits the heap.</summary>
    public float Across { get; set; } = 1.1f;

    /// <summary>Keep the authoring units as they are (scene pieces with real sizes).</summary>
    public bool KeepSize { get; set; }

    /// <summary>The parts so far, in order.</summary>
    public IReadOnlyList<ModelPart> Parts => _parts;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A copy under the same name, to try a change on.</summary>
    public Model Clone()
    {
        var copy = new Model(Name) { Across = Across, KeepSize = KeepSize };
        copy._parts.AddRange(_parts);
        foreach (var (name, at) in _anchors) copy._anchors[name] = at;
        return copy;
    }

    /// <summary>Changes every part, in order.</summary>
    public Model Map(Func<ModelPart, ModelPart> change)
    {
        for (int i = 0; i < _parts.Count; i++) _parts[i] = change(_parts[i]);
        return this;
    }

    /// <summary>A copy of a part with some of its settings changed.</summary>
    public static ModelPart With(ModelPart p, Vector3? size = null, Vector3? offset = null, Rgba32? color = null, float? radius = null) => new()
    {
        Shape = p.Shape,
        Size = size ?? p.Size,
        Offset = offset ?? p.Offset,
        Rotation = p.Rotation,
        Color = color ?? p.Color,
        Smooth = p.Smooth,
        Segments = p.Segments,
        Top = p.Top,
        Radius = radius ?? p.Radius,
        Arc = p.Arc,
        Points = p.Points,
    };

    public static Vector3 S(float all) => new(all);

    public Model Add(PartShape shape, Vector3 size, Vector3 at, Rgba32 color, Vector3 rot = default, bool? smooth = null,
        int seg = 0, float top = 1f, float radius = 0f, float arc = 360f, Vector2[]? pts = null)
    {
        _parts.Add(new ModelPart
        {
            Shape = shape,
            Size = size,
            Offset = at,
            Rotation = rot,
            Color = color,
            Smooth = smooth,
            Segments = seg,
            Top = top,
            Radius = radius,
            Arc = arc,
            Points = pts ?? [],
        });
        return this;
    }

    public Model Sphere(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, int seg = 0, bool? smooth = null) =>
        Add(PartShape.Sphere, size, at, c, rot, smooth, seg);

    public Model Hemi(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, int seg = 0, bool? smooth = null) =>
        Add(PartShape.Hemisphere, size, at, c, rot, smooth, seg);

    public Model Box(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default) => Add(PartShape.Box, size, at, c, rot);

    public Model RBox(Vector3 size, Vector3 at, Rgba32 c, float radius = 0f, Vector3 rot = default) =>
        Add(PartShape.RoundedBox, size, at, c, rot, radius: radius);

    public Model Cyl(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, float top = 1f, int seg = 0, bool? smooth = null) =>
        Add(PartShape.Cylinder, size, at, c, rot, smooth, seg, top);

    public Model Cone(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, int seg = 0, bool? smooth = null) =>
        Add(PartShape.Cone, size, at, c, rot, smooth, seg);

    public Model Capsule(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, int seg = 0) =>
        Add(PartShape.Capsule, size, at, c, rot, seg: seg);

    public Model Torus(Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, float arc = 360f, int seg = 0) =>
        Add(PartShape.Torus, size, at, c, rot, seg: seg, arc: arc);

    public Model Prism(Vector2[] outline, Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, float top = 1f, bool smooth = false) =>
        Add(PartShape.Prism, size, at, c, rot, smooth, top: top, pts: outline);

    public Model Lathe(Vector2[] profile, Vector3 size, Vector3 at, Rgba32 c, Vector3 rot = default, int seg = 0, bool smooth = true) =>
        Add(PartShape.Lathe, size, at, c, rot, smooth, seg, pts: profile);

    /// <summary>
    /// Stretches the whole model along the world axes: offsets move with it, and each part's own axes grow by
    /// how much the stretch lengthens them once turned (exact for square turns, close for the rest).
    /// </summary>
    public Model Stretch(Vector3 factor)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            var rotation = Euler.ToQuaternion(part.Rotation);
            var grow = new Vector3(
                (Vector3.Transform(Vector3.UnitX, rotation) * factor).Length(),
                (Vector3.Transform(Vector3.UnitY, rotation) * factor).Length(),
                (Vector3.Transform(Vector3.UnitZ, rotation) * factor).Length());
            _parts[i] = new ModelPart
            {
                Shape = part.Shape,
                Size = part.Size * grow,
                Offset = part.Offset * factor,
                Rotation = part.Rotation,
                Color = part.Color,
                Smooth = part.Smooth,
                Segments = part.Segments,
                Top = part.Top,
                Radius = part.Radius * MathF.Min(grow.X, MathF.Min(grow.Y, grow.Z)),
                Arc = part.Arc,
                Points = part.Points,
            };
        }
        return this;
    }

    /// <summary>Turns the whole model about its origin: every part's place and turn, and its named points.</summary>
    public Model Turn(Quaternion turn)
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            var rotation = Euler.FromQuaternion(Quaternion.Normalize(turn * Euler.ToQuaternion(p.Rotation)));
            _parts[i] = new ModelPart
            {
                Shape = p.Shape,
                Size = p.Size,
                Offset = Vector3.Transform(p.Offset, turn),
                Rotation = rotation,
                Color = p.Color,
                Smooth = p.Smooth,
                Segments = p.Segments,
                Top = p.Top,
                Radius = p.Radius,
                Arc = p.Arc,
                Points = p.Points,
            };
        }
        foreach (var name in _anchors.Keys.ToArray()) _anchors[name] = Vector3.Transform(_anchors[name], turn);
        return this;
    }

    /// <summary>Adds parts only when <paramref name="when"/> holds (a variant's extra detail).</summary>
    public Model If(bool when, Func<Model, Model> add) => when ? add(this) : this;

    public Model Anchor(string name, Vector3 at)
    {
        _anchors[name] = at;
        return this;
    }

    /// <summary>
    /// The description, scaled so the model is <see cref="Across"/> at its largest, with every decal lifted
    /// clear of the face it lies on (see <see cref="Decals"/>).
    /// </summary>
    public ModelDescription Describe(string? note = null)
    {
        var raw = new ModelDescription { Name = Name, Parts = _parts.ToArray(), Anchors = _anchors, Note = note };
        if (KeepSize) return Decals.LiftClear(raw);
        var mesh = ModelMeshBuilder.Build(raw).Mesh;
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        float largest = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        float scale = MathF.Round(Across / largest, 4);
        return Decals.LiftClear(new ModelDescription { Name = Name, Parts = raw.Parts, Anchors = raw.Anchors, Note = note, Scale = scale });
    }
}
