using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>One solid of a model: a shape in a box of <see cref="Size"/>, turned by <see cref="Rotation"/> and moved to <see cref="Offset"/>.</summary>
public sealed class ModelPart
{
    public PartShape Shape { get; init; }

    /// <summary>Full extents of the part's box along its own axes, before the rotation.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    public Vector3 Offset { get; init; }

    /// <summary>Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 Rotation { get; init; }

    public Rgba32 Color { get; init; } = Rgba32.White;

    /// <summary>Smooth or flat shading; null takes the shape's usual look (round shapes smooth, the rest flat).</summary>
    public bool? Smooth { get; init; }

    /// <summary>Steps around the shape; 0 takes a lean default.</summary>
    public int Segments { get; init; }

    /// <summary>Cylinders and prisms: size of the top relative to the bottom.</summary>
    public float Top { get; init; } = 1f;

    /// <summary>Rounded boxes: the radius of the rounded edges, in model units.</summary>
    public float Radius { get; init; }

    /// <summary>Tori: how many degrees of the ring are kept, centred on +z.</summary>
    public float Arc { get; init; } = 360f;

    /// <summary>Prisms: the outline (x, z); lathes: the profile (radius, height) from bottom to top.</summary>
    public IReadOnlyList<Vector2> Points { get; init; } = [];

    public bool SmoothOrDefault => Smooth ?? Shape switch
    {
        PartShape.Box or PartShape.Prism => false,
        _ => true,
    };
}
