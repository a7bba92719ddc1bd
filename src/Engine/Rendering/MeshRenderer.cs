using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, tinted, optionally with a coloured outline.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    public bool CastShadows { get; set; } = true;

    /// <summary>Outline width in screen pixels (0 to 6); 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.White;
}
