/*
 * Builds the UI and effect sprites in code and registers each in SpriteLibrary under a constant
 * name. RegisterAll hands Register a size, a paint callback and, for stretchable pieces,
 * nine-slice borders. Register wraps the callback in a Sprite whose pixels come from a new
 * IconCanvas. Shapes use 0 to 1 coordinates with y growing downwards and are negative inside;
 * later paints lie over earlier ones.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using static Pairfall.Engine.UI.Icons.Shapes;

namespace Pairfall.Engine.UI.Icons;

/// <summary>
/// The white, tintable pieces the screens are made of: rounded panels and buttons (nine-slice), bar
/// tracks and fills, discs, a soft shadow, and the particle and effect sprites.
/// </summary>
public static class UiSprites
{
    public const string Panel = "ui_panel";
    public const string PanelInset = "ui_panel_inset";
    public const string Button = "ui_button";
    public const string Pill = "ui_pill";
    public const string Disc = "ui_disc";
    public const string Shadow = "ui_shadow";
    public const string Glow = "fx_glow";
    public const string Sparkle = "fx_sparkle";
    public const string Confetti = "fx_confetti";
    public const string Frost = "fx_frost";
    public const string Rays = "fx_rays";

    public static void RegisterAll() => RegisterAll(null);

    /// <summary>Registers the sprites (painted when first needed) and adds each to <paramref name="painted"/>, if given.</summary>
    public static void RegisterAll(List<Sprite>? painted)
    {
        // Rays stands for the whole set: once it is registered, a repeat call returns here and
        // adds nothing to the caller's list.
        if (SpriteLibrary.Contains(Rays)) return;
        _painted = painted;
        // A panel: white face, a faint shade to the bottom, a light rim inside the top edge.
        Register(Panel, 128, 128, c =>
        {
            // The rounded corner ends 0.01 + 0.3 = 0.31 in from the side, about 40 of 128 pixels,
            // so the 48-pixel border holds it clear of the stretched middle. A larger radius needs
            // a larger border.
            var face = Box(0.5f, 0.5f, 0.49f, 0.49f, 0.3f);
            c.Paint(face, 0f, Color.White, p => new Color(1f - 0.06f * p.Y, 1f - 0.06f * p.Y, 1f - 0.03f * p.Y));
        }, new Vector4(48, 48, 48, 48));
        Register(PanelInset, 128, 128, c =>
        {
            var face = Box(0.5f, 0.5f, 0.49f, 0.49f, 0.25f);
            // Runs opposite to the panel, darker at the top and white at the bottom, which makes
            // it look sunken.
            c.Paint(face, 0f, Color.White, p => new Color(0.9f + 0.1f * p.Y, 0.9f + 0.1f * p.Y, 0.92f + 0.08f * p.Y));
        }, new Vector4(40, 40, 40, 40));
        // A button: a raised face over a darker lip, so any tint reads as a chunky key.
        Register(Button, 128, 128, c =>
        {
            c.Paint(Box(0.5f, 0.53f, 0.49f, 0.46f, 0.26f), 0f, Color.White, _ => new Color(0.62f, 0.62f, 0.66f));
            // The face ends at 0.89 and the lip at 0.99, leaving a dark strip below. The face's
            // lower corners start at 0.63, about 47 pixels from the bottom, hence the bottom
            // border of 48 against 44 elsewhere.
            c.Paint(Box(0.5f, 0.45f, 0.49f, 0.44f, 0.26f), 0f, Color.White, p => new Color(1f - 0.15f * p.Y, 1f - 0.15f * p.Y, 1f - 0.12f * p.Y));
            c.Paint(Box(0.5f, 0.22f, 0.4f, 0.1f, 0.1f), 0f, Color.White, _ => Color.White with { A = 0.35f });
        }, new Vector4(44, 48, 44, 44));
        Register(Pill, 128, 64, c => c.Paint(Box(0.5f, 0.5f, 0.49f, 0.47f, 0.235f), 0f, Color.White, _ => Color.White), new Vector4(30, 30, 30, 30));
        Register(Disc, 128, 128, c => c.Paint(Circle(0.5f, 0.5f, 0.49f), 0f, Color.White, _ => Color.White));
        Register(Shadow, 128, 128, c =>
        {
            c.Paint(Box(0.5f, 0.5f, 0.46f, 0.46f, 0.3f), 0f, Color.Black, p =>
            {
                // Depth inside the box: alpha is 0 at the outline, 0.25 at depth 0.08, and stays
                // at 0.5 from 0.16 inwards.
                float d = -Box(0.5f, 0.5f, 0.46f, 0.46f, 0.3f)(p);
                return Color.Black with { A = Math.Clamp(d / 0.16f, 0f, 1f) * 0.5f };
            });
        }, new Vector4(52, 52, 52, 52));
        Register(Glow, 64, 64, c => c.Glow(0.5f, 0.5f, 0.5f, Color.White, 2f));
        Register(Sparkle, 64, 64, c =>
        {
            c.Glow(0.5f, 0.5f, 0.5f, Color.White with { A = 0.6f }, 2.5f);
            c.Paint(Star(0.5f, 0.5f, 0.48f, 0.07f, 4, 0.01f), 0f, Color.White, _ => Color.White);
        });
        Register(Confetti, 32, 32, c => c.Paint(Box(0.5f, 0.5f, 0.45f, 0.28f, 0.08f), 0f, Color.White, _ => Color.White));
        Register(Rays, 256, 256, c =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Each ray is 12 degrees wide with an 18-degree gap. It reaches 0.7, past the
                // radius of 0.5 where alpha hits zero, so its blunt end never shows.
                var ray = Round(Polygon(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f) + Dir(i * 30f - 6f) * 0.7f, new Vector2(0.5f, 0.5f) + Dir(i * 30f + 6f) * 0.7f), 0f);
                c.Paint(ray, 0f, Color.White, p => Color.White with { A = 0.5f * (1f - Math.Clamp(Vector2.Distance(p, new Vector2(0.5f)) / 0.5f, 0f, 1f)) });
            }
        });
        Register(Frost, 256, 256, PaintFrost);
        _painted = null;
    }

    private static void PaintFrost(IconCanvas c)
    {
        // Ice creeping in from the edges: a pale-blue vignette with crystals along the border.
        c.Paint(_ => -1f, 0f, Color.White, p =>
        {
            float edge = MathF.Min(MathF.Min(p.X, 1f - p.X), MathF.Min(p.Y, 1f - p.Y));
            // Falls from 1 at the border to 0 at 0.3 in; squaring below softens it, so 0.15 in
            // gives 0.5 and an alpha of about 0.21.
            float a = Math.Clamp(1f - edge / 0.3f, 0f, 1f);
            return new Color(0.75f, 0.92f, 1f, a * a * 0.85f);
        });
        // The fixed seed repeats the same picture; adding or reordering draws below changes the
        // crystals that follow.
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
        {
            float t = (float)random.NextDouble();
            int side = i % 4;
            float depth = 0.02f + (float)random.NextDouble() * 0.12f;
            var centre = side switch
            {
                0 => new Vector2(t, depth),
                1 => new Vector2(1f - depth, t),
                2 => new Vector2(t, 1f - depth),
                _ => new Vector2(depth, t),
            };
            float size = 0.03f + (float)random.NextDouble() * 0.05f;
            var arms = new Sdf[3];
            for (int k = 0; k < 3; k++)
            {
                var d = Dir(k * 60f + (float)random.NextDouble() * 30f) * size;
                // Each arm runs through the centre both ways, so three make a six-pointed crystal.
                arms[k] = Capsule(centre.X - d.X, centre.Y - d.Y, centre.X + d.X, centre.Y + d.Y, 0.004f);
            }
            // One union paints the crossing arms once, so their 0.9 alpha does not build up at the
            // centre.
            c.Paint(Union(arms), 0f, Color.White, _ => Color.White with { A = 0.9f });
        }
    }

    /// <summary>
    /// Set only while RegisterAll runs with a list; Register reads it at once, not when the sprite
    /// is painted.
    /// </summary>
    private static List<Sprite>? _painted;

    private static void Register(string name, int width, int height, Action<IconCanvas> paint, Vector4 border = default)
    {
        var sprite = new Sprite(name, width, height, () =>
        {
            var canvas = new IconCanvas(width, height);
            paint(canvas);
            return canvas.ToPixels();
        }, border);
        SpriteLibrary.Register(sprite);
        _painted?.Add(sprite);
    }
}
