using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Something visible on a canvas: it has a colour, can be a target of the pointer, and can be shown in
/// grey (the grey-scale effect, 0 to 1) or brightened.
/// </summary>
public abstract class Graphic : Component, IUiDrawable
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A colour multiplied over <see cref="Color"/> by the widget that owns the graphic (a button's
    /// pressed tint), so that tweens of the colour and tints do not fight.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>When set the graphic takes the pointer over its rectangle, even when fully transparent.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The grey-scale effect: 0 shows the colours, 1 shows them in grey (by luminance).</summary>
    public float GreyAmount { get; set; }

    /// <summary>Brightens (positive) or darkens (negative) the colours after the grey mix.</summary>
    public float Brightness { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The {GetType().Name} on '{Name}' needs a RectTransform.");

    /// <summary>Sets the alpha alone.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>True when a screen point is over this graphic's rectangle.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => RectTransform.ContainsCanvasPoint(canvasPoint);

    public void Populate(UiDrawList list, in UiDrawContext context)
    {
        var ctx = context.WithEffect(Math.Clamp(GreyAmount, 0f, 1f), Brightness);
        var toScreen = RectTransform.LocalToCanvas * Matrix3x2.CreateScale(context.ScaleFactor);
        var color = Color * Tint;
        color = color with { A = color.A * context.Alpha };
        if (color.A <= 0f && !AlwaysPopulate) return;
        OnPopulate(list, ctx, toScreen, color);
    }

    /// <summary>Graphics that draw something even when their own colour is transparent (a model view).</summary>
    protected virtual bool AlwaysPopulate => false;

    /// <summary>Adds the graphic's commands; toScreen maps its own space to screen pixels.</summary>
    protected abstract void OnPopulate(UiDrawList list, in UiDrawContext context, Matrix3x2 toScreen, Color color);

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"The {GetType().Name} on '{Name}' needs a RectTransform.");
    }
}
