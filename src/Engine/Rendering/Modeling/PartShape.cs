namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// The solid a model part is made of. Every shape fills the box given by the part's size, centred on its
/// offset (a torus is centred on its ring, a hemisphere stands on the bottom of its box).
/// </summary>
public enum PartShape
{
    /// <summary>An ellipsoid touching the faces of its box.</summary>
    Sphere,

    /// <summary>The upper half of an ellipsoid, its flat side on the bottom of the box.</summary>
    Hemisphere,

    /// <summary>A box; always flat shaded.</summary>
    Box,

    /// <summary>A box whose edges are rounded by <see cref="ModelPart.Radius"/>.</summary>
    RoundedBox,

    /// <summary>Upright along y; <see cref="ModelPart.Top"/> scales the top (0 makes a cone).</summary>
    Cylinder,

    /// <summary>A cylinder with a top of 0.</summary>
    Cone,

    /// <summary>Upright along y, with round ends; the ends take half the width each.</summary>
    Capsule,

    /// <summary>A ring lying flat: x and z are its outer size, y the thickness of its tube; <see cref="ModelPart.Arc"/> cuts it open.</summary>
    Torus,

    /// <summary>An outline (x, z in -0.5..0.5) pushed up along y; <see cref="ModelPart.Top"/> scales its top face.</summary>
    Prism,

    /// <summary>A profile (radius 0..0.5, height -0.5..0.5) turned about y.</summary>
    Lathe,
}
