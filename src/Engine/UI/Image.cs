using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// A sprite (or plain colour) in a rectangle: simple, nine-slice or filled (horizontal, vertical or radial,
/// amount 0 to 1). A sliced image with a horizontal or vertical amount below 1 shrinks instead of being cut,
/// so a rounded bar keeps its rounded ends.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keeps the sprite's width-to-height ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>See <see cref="UI.FillMethod"/> for what each origin means.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0 shows nothing, 1 everything; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units per border pixel of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    public bool FillCenter { get; set; } = true;

    protected override void OnPopulate(UiDrawList list, in UiDrawContext context, Matrix3x2 toScreen, Color color)
    {
        var rect = RectTransform.Rect;
        int texture = Sprite?.Id ?? 0;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && Sprite.Border != Vector4.Zero:
                if (FillMethod != FillMethod.Radial360 && _fillAmount < 1f) rect = ShrinkForFill(rect);
                if (rect.Width <= 0f || rect.Height <= 0f) return;
                ImageGeometry.NineSlice(list, context, toScreen, rect, Sprite, BorderScale, FillCenter, color);
                break;
            case ImageType.Filled:
                rect = Fit(rect);
                ImageGeometry.Fill(list, context, toScreen, rect, texture, color, FillMethod, FillOrigin, FillClockwise, _fillAmount);
                break;
            default:
                list.AddRect(context, toScreen, Fit(rect), new Rect(0, 0, 1, 1), texture, color);
                break;
        }
    }

    private Rect Fit(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Height <= 0f) return rect;
        float aspect = Sprite.Aspect;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var c = rect.Center;
        return new Rect(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }

    private Rect ShrinkForFill(Rect rect)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * _fillAmount;
            return FillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
        }
        float h = rect.Height * _fillAmount;
        return FillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
    }
}
