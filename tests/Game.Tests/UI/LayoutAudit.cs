using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.UI;

/// <summary>
/// Looks at one screen as it is drawn: every visible text (by the ink of its characters) and every visible
/// button, in screen pixels, clipped by their masks. Reports two of them that overlap (unless one is an
/// <see cref="OverlapBadge"/> of the other, or one holds the other) and every text whose contrast with what
/// is drawn under it is below 4.5:1. A text with a solid outline is read against its outline. The screens
/// under a popup count too, where the popup's panels leave them in view: a popup's piece over the heads-up
/// behind it is as bad as two pieces of one screen.
/// </summary>
public sealed class LayoutAudit
{
    public const float MIN_CONTRAST = 4.5f;

    /// <summary>Overlaps smaller than this many pixels either way are anti-aliasing, not covering.</summary>
    private const float SLACK = 2f;

    private readonly List<Drawn> _drawn = [];
    private readonly List<Element> _elements = [];

    public List<string> Problems { get; } = [];

    /// <summary>Audits the subtree of <paramref name="screen"/>; <paramref name="under"/> are the canvases drawn below it, bottom first.</summary>
    public static LayoutAudit Of(RectTransform screen, params RectTransform[] under)
    {
        var audit = new LayoutAudit();
        foreach (var u in under) audit.Walk(u, 1f, null, false);
        audit._firstOwn = audit._drawn.Count;
        audit.Walk(screen, 1f, null, true);
        audit.CheckOverlaps();
        audit.CheckContrast();
        return audit;
    }

    private sealed record Drawn(Graphic Graphic, Color Color, float Alpha, Rect? Clip);

    private sealed record Element(Component Owner, Rect Bounds, string Kind, int DrawIndex, bool Own);

    private int _firstOwn;

    private void Walk(Transform t, float alpha, Rect? clip, bool own)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        foreach (var c in obj.Components)
        {
            if (c is CanvasGroup { Enabled: true } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            if (c is Canvas { Enabled: false }) return;
        }
        if (alpha <= 0.02f) return;
        if (obj.GetComponent<Mask>() is { Enabled: true } mask) clip = Intersect(clip, mask.RectTransform.ScreenBounds);
        foreach (var c in obj.Components)
        {
            if (c is not Graphic graphic || !c.Enabled) continue;
            var color = graphic.Color * graphic.Tint;
            color = color with { A = color.A * alpha };
            if (color.A <= 0.02f) continue;
            _drawn.Add(new Drawn(graphic, color, alpha, clip));
            if (graphic is TextLabel label && InkBounds(label) is { } ink && Clipped(ink, clip) is { } shown)
                _elements.Add(new Element(label, shown, "text", _drawn.Count - 1, own));
            // Icons and pills are read too (a coin count, a badge): they count against the screen under a popup.
            if (graphic is Image { Sprite: { } sprite } image && (sprite.Name.StartsWith("icon_", StringComparison.Ordinal) || sprite.Name == UiSprites.Pill)
                && Clipped(image.RectTransform.ScreenBounds, clip) is { } picture)
                _elements.Add(new Element(image, Shrunk(picture, sprite.Name == UiSprites.Pill ? 0.9f : 0.7f), "picture", _drawn.Count - 1, own));
        }
        if (obj.GetComponent<Button>() is { Enabled: true } button && t is RectTransform rt
            && obj.GetComponent<Graphic>() is { } face && face.Color.A * alpha > 0.02f && !CoversScreen(rt) && Clipped(rt.ScreenBounds, clip) is { } b)
            _elements.Add(new Element(button, b, "button", _drawn.Count - 1, own));
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), alpha, clip, own);
    }

    private static Rect? InkBounds(TextLabel label)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var toScreen = label.RectTransform.LocalToCanvas * Matrix3x2.CreateScale(label.RectTransform.ScaleFactor);
        for (int i = 0; i < label.CharacterCount; i++)
        {
            var g = label.GetCharacter(i);
            if (!g.IsVisible || g.Kind == TextElementKind.Character && char.IsWhiteSpace((char)g.Codepoint)) continue;
            foreach (var p in new[] { new Vector2(g.Box.XMin, g.Box.YMin), new Vector2(g.Box.XMax, g.Box.YMax) })
            {
                var s = Vector2.Transform(p, toScreen);
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
        }
        return min.X > max.X ? null : Rect.FromMinMax(min, max);
    }

    private void CheckOverlaps()
    {
        for (int i = 0; i < _elements.Count; i++)
            for (int j = i + 1; j < _elements.Count; j++)
            {
                var (a, b) = (_elements[i], _elements[j]);
                if (!a.Own && !b.Own || !a.Own && HiddenByPopup(a) || !b.Own && HiddenByPopup(b)) continue;
                // Within one screen an icon beside or under its text is the design; across screens it covers.
                if (a.Own == b.Own && (a.Kind == "picture" || b.Kind == "picture")) continue;
                if (Related(a.Owner.Transform, b.Owner.Transform) || IsBadgeOf(a, b) || IsBadgeOf(b, a)) continue;
                if (Intersect(a.Bounds, b.Bounds) is not { } o || o.Width <= SLACK || o.Height <= SLACK) continue;
                Problems.Add($"{a.Kind} {Describe(a.Owner)} at {Show(a.Bounds)} overlaps {b.Kind} {Describe(b.Owner)} at {Show(b.Bounds)}");
            }
    }

    private void CheckContrast()
    {
        foreach (var e in _elements)
        {
            if (!e.Own || e.Owner is not TextLabel label) continue;
            float worst = float.MaxValue;
            foreach (int index in SampleGlyphs(label))
            {
                var g = label.GetCharacter(index);
                var point = Vector2.Transform(g.Box.Center, label.RectTransform.LocalToCanvas) * label.RectTransform.ScaleFactor;
                var under = Background(point, e.DrawIndex);
                if (label.OutlineWidth >= label.UsedFontSize * 0.06f && label.OutlineColor.A >= 0.8f) under = Over(label.OutlineColor, under);
                var own = g.HasColor ? g.Color * label.Tint : label.Color * label.Tint;
                var ink = Over(own with { A = own.A * _drawn[e.DrawIndex].Alpha }, under);
                worst = MathF.Min(worst, Contrast(ink, under));
            }
            if (worst < MIN_CONTRAST)
                Problems.Add($"text {Describe(label)} has contrast {worst:0.00}:1 (needs {MIN_CONTRAST}:1)");
        }
    }

    /// <summary>A full-screen "tap anywhere" catcher is no button one reads.</summary>
    private static bool CoversScreen(RectTransform rt) =>
        rt.RootCanvas?.RectTransform.ScreenBounds is { } s && rt.ScreenBounds.Width >= s.Width * 0.95f && rt.ScreenBounds.Height >= s.Height * 0.95f;

    /// <summary>True when a solid piece of the popup (not its full-screen dimming) covers the middle of an element of the screen under it.</summary>
    private bool HiddenByPopup(Element under)
    {
        var centre = under.Bounds.Center;
        var screen = _drawn.Count > 0 ? _drawn[^1].Graphic.RectTransform.RootCanvas?.RectTransform.ScreenBounds : null;
        for (int i = _firstOwn; i < _drawn.Count; i++)
        {
            var d = _drawn[i];
            if (d.Graphic is not Image || d.Color.A < 0.9f) continue;
            var b = d.Graphic.RectTransform.ScreenBounds;
            if (screen is { } s && b.Width >= s.Width * 0.95f && b.Height >= s.Height * 0.95f) continue;
            if (b.Contains(centre)) return true;
        }
        return false;
    }

    private static IEnumerable<int> SampleGlyphs(TextLabel label)
    {
        var letters = new List<int>();
        for (int i = 0; i < label.CharacterCount; i++)
        {
            var g = label.GetCharacter(i);
            if (g.IsVisible && g.Kind == TextElementKind.Character && !char.IsWhiteSpace((char)g.Codepoint)) letters.Add(i);
        }
        if (letters.Count == 0) return letters;
        return new[] { letters[0], letters[letters.Count / 2], letters[^1] }.Distinct();
    }

    /// <summary>What the screen shows at a point before the drawable at <paramref name="before"/>: every graphic under it, blended bottom first.</summary>
    private Color Background(Vector2 point, int before)
    {
        var color = Color.Black;
        for (int i = 0; i < before; i++)
        {
            var d = _drawn[i];
            if (d.Graphic is not Image image || d.Clip is { } clip && !clip.Contains(point)) continue;
            if (SampleImage(image, point) is { } c) color = Over(c * d.Color, color);
        }
        return color;
    }

    private static Color? SampleImage(Image image, Vector2 screenPoint)
    {
        var rt = image.RectTransform;
        var local = Vector2.Transform(screenPoint / rt.ScaleFactor, rt.CanvasToLocal);
        var r = rt.Rect;
        if (!r.Contains(local) || r.Width <= 0 || r.Height <= 0) return null;
        float u = (local.X - r.XMin) / r.Width, v = (local.Y - r.YMin) / r.Height;
        if (image.FillAmount < 1f && image.FillMethod == FillMethod.Horizontal && u > image.FillAmount) return null;
        if (image.Sprite is not { } sprite) return Color.White;
        // A sliced piece is flat in its middle; a simple picture is read where the point falls.
        if (image.Type == ImageType.Sliced) (u, v) = (0.5f, 0.5f);
        int x = Math.Clamp((int)(u * sprite.Width), 0, sprite.Width - 1);
        int y = Math.Clamp((int)((1f - v) * sprite.Height), 0, sprite.Height - 1);
        return sprite.Pixels[y * sprite.Width + x].ToColor();
    }

    private static Color Over(Color top, Color bottom) =>
        new(top.R * top.A + bottom.R * (1 - top.A), top.G * top.A + bottom.G * (1 - top.A), top.B * top.A + bottom.B * (1 - top.A), 1f);

    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static bool Related(Transform a, Transform b) => IsUnder(a, b) || IsUnder(b, a);

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (Transform? p = t; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static bool IsBadgeOf(Element badge, Element other)
    {
        for (Transform? p = badge.Owner.Transform; p is not null; p = p.Parent)
            if (p.GameObject.GetComponent<OverlapBadge>() is { Host: { } host } && IsUnder(other.Owner.Transform, host)) return true;
        return false;
    }

    // A painted icon leaves a clear margin round its shape.
    private static Rect Shrunk(Rect r, float k) =>
        new(r.Center.X - r.Width * k * 0.5f, r.Center.Y - r.Height * k * 0.5f, r.Width * k, r.Height * k);

    private static Rect? Clipped(Rect r, Rect? clip) => clip is { } c ? Intersect(r, c) : r;

    private static Rect? Intersect(Rect? a, Rect b)
    {
        if (a is not { } r) return b;
        float x0 = MathF.Max(r.XMin, b.XMin), y0 = MathF.Max(r.YMin, b.YMin);
        float x1 = MathF.Min(r.XMax, b.XMax), y1 = MathF.Min(r.YMax, b.YMax);
        return x1 <= x0 || y1 <= y0 ? null : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private static string Describe(Component c)
    {
        var path = new List<string>();
        for (Transform? t = c.Transform; t is not null && path.Count < 3; t = t.Parent) path.Insert(0, t.GameObject.Name);
        return c is TextLabel l ? $"'{string.Join("/", path)}' \"{l.Text.ReplaceLineEndings(" ")}\"" : $"'{string.Join("/", path)}'";
    }

    private static string Show(Rect r) => $"({r.XMin:0},{r.YMin:0})-({r.XMax:0},{r.YMax:0})";
}
