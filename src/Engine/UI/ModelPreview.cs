using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.Engine.UI;

/// <summary>
/// A 3D model shown inside a UI rectangle, lit and turning, on a transparent (or coloured) background.
/// The backend renders it into a texture of the rectangle's pixel size and draws that in UI order.
/// </summary>
public sealed class ModelPreview : Graphic
{
    public ModelPreview() => RaycastTarget = false;

    public Mesh? Mesh { get; set; }

    /// <summary>Turn about the vertical axis, in degrees per second (unscaled time).</summary>
    public float SpinSpeed { get; set; } = 45f;

    /// <summary>The current turn about the vertical axis, in degrees.</summary>
    public float Yaw { get; set; }

    /// <summary>How far the camera looks down on the model, in degrees.</summary>
    public float Pitch { get; set; } = 20f;

    /// <summary>1 fits the model's bounds to the rectangle; larger shows it bigger.</summary>
    public float Zoom { get; set; } = 1f;

    public Color Background { get; set; } = Color.Clear;

    /// <summary>The rotation the model is drawn with (pitch, then yaw), in the world's conventions.</summary>
    public Quaternion ModelRotation =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, Pitch * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw * MathF.PI / 180f);

    protected override bool AlwaysPopulate => true;

    protected internal override void Update() => Yaw = (Yaw + SpinSpeed * Scene.Clock.UnscaledDeltaTime) % 360f;

    protected override void OnPopulate(UiDrawList list, in UiDrawContext context, Matrix3x2 toScreen, Color color)
    {
        if (Mesh is null || color.A <= 0f) return;
        var r = RectTransform.Rect;
        ref var c = ref list.Add(UiDrawKind.Model);
        c.P0 = Vector2.Transform(new Vector2(r.XMin, r.YMin), toScreen);
        c.P1 = Vector2.Transform(new Vector2(r.XMin, r.YMax), toScreen);
        c.P2 = Vector2.Transform(new Vector2(r.XMax, r.YMax), toScreen);
        c.P3 = Vector2.Transform(new Vector2(r.XMax, r.YMin), toScreen);
        c.Color = color;
        c.Grey = context.Grey;
        c.Brightness = context.Brightness;
        c.Payload = this;
    }
}
