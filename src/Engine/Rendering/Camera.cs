using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's transform, looking along the object's forward (z) axis.
/// Screen, viewport and world conversions live beside it so picking matches what is drawn.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 100f;

    public Color Background { get; set; } = new(0.96f, 0.93f, 0.98f);

    /// <summary>Lower draws first when several cameras are on.</summary>
    public int Depth { get; set; }
}
