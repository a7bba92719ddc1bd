/*
 * Builds the booster icons from signed-distance shapes and paints them on the canvas passed in.
 * IconSet ties each public method to a sprite name and runs it on a new canvas, possibly several
 * at once on background threads, so the methods hold no state outside that canvas. Paint order is
 * stacking order: whatever is painted later covers what is already there, so glows and hidden
 * parts go down first and gloss, where used, goes last.
 */
using System.Numerics;
using static Pairfall.Engine.UI.Icons.Shapes;

namespace Pairfall.Engine.UI.Icons;

/// <summary>The bulb, snowflake, magnet, clock, heart, hand, sparkle and red dot.</summary>
internal static class IconsBoosters
{
    public static void HintBulb(IconCanvas c)
    {
        c.Glow(0.5f, 0.4f, 0.48f, Palette.Star with { A = 0.55f }, 1.8f);
        // The base is painted before the bulb, whose neck reaches down to y 0.72 and so covers the
        // base's top edge at 0.7.
        c.Layer(Box(0.5f, 0.8f, 0.13f, 0.1f, 0.05f), Palette.Steel);
        c.Flat(Box(0.5f, 0.78f, 0.13f, 0.012f), IconCanvas.Darken(Palette.Steel, 0.6f));
        var bulb = Union(Circle(0.5f, 0.4f, 0.27f), Box(0.5f, 0.62f, 0.14f, 0.1f, 0.05f));
        c.Layer(bulb, Palette.Star);
        c.Flat(Capsule(0.44f, 0.62f, 0.47f, 0.46f, 0.018f), IconCanvas.Darken(Palette.Orange, 0.9f));
        c.Flat(Capsule(0.56f, 0.62f, 0.53f, 0.46f, 0.018f), IconCanvas.Darken(Palette.Orange, 0.9f));
        c.Gloss(Circle(0.5f, 0.4f, 0.27f), 0.55f);
    }

    public static void Snowflake(IconCanvas c)
    {
        var arms = new List<Sdf>();
        for (int i = 0; i < 6; i++)
        {
            // Arms stand 60 degrees apart. For i = 0 the arm runs from the centre to (0.9, 0.5),
            // and its branches start at (0.75, 0.5), leaning 50 degrees to either side.
            float a = i * 60f;
            var tip = Dir(a) * 0.4f;
            arms.Add(Capsule(0.5f, 0.5f, 0.5f + tip.X, 0.5f + tip.Y, 0.045f));
            var mid = new Vector2(0.5f, 0.5f) + Dir(a) * 0.25f;
            var b1 = mid + Dir(a + 50f) * 0.12f;
            var b2 = mid + Dir(a - 50f) * 0.12f;
            arms.Add(Capsule(mid.X, mid.Y, b1.X, b1.Y, 0.035f));
            arms.Add(Capsule(mid.X, mid.Y, b2.X, b2.Y, 0.035f));
        }
        // Joining the 18 capsules first gives one outline round the whole flake; separate layers
        // would draw outlines across the joints.
        var flake = Union(arms.ToArray());
        c.Layer(flake, Palette.Ice, 0.03f, IconCanvas.Darken(Palette.Blue, 0.7f));
        c.Layer(Circle(0.5f, 0.5f, 0.08f), IconCanvas.Lighten(Palette.Ice, 0.5f), 0.02f, IconCanvas.Darken(Palette.Blue, 0.7f));
    }

    public static void Magnet(IconCanvas c)
    {
        // With y down, 180 to 360 degrees is the upper half of the ring. The legs stand at 0.5
        // plus and minus the ring's radius of 0.24 and share its half-width of 0.1, so they
        // continue the bend without a step.
        var u = Union(Arc(0.5f, 0.45f, 0.24f, 0.1f, 180f, 360f), Box(0.26f, 0.6f, 0.1f, 0.16f), Box(0.74f, 0.6f, 0.1f, 0.16f));
        var magnet = Rotated(u, 0.5f, 0.5f, 35f);
        c.Layer(magnet, Palette.Red);
        // The pole tips are placed in the upright frame and then turned by the same angle about
        // the same point as the magnet; change one turn and the tips leave the legs.
        c.Layer(Rotated(Box(0.26f, 0.72f, 0.1f, 0.06f, 0.01f), 0.5f, 0.5f, 35f), Palette.White, 0.025f, Palette.Ink);
        c.Layer(Rotated(Box(0.74f, 0.72f, 0.1f, 0.06f, 0.01f), 0.5f, 0.5f, 35f), Palette.White, 0.025f, Palette.Ink);
        c.Gloss(magnet, 0.3f);
    }

    public static void Clock(IconCanvas c)
    {
        c.Layer(Union(Box(0.5f, 0.1f, 0.08f, 0.05f, 0.02f), Capsule(0.2f, 0.2f, 0.28f, 0.28f, 0.05f), Capsule(0.8f, 0.2f, 0.72f, 0.28f, 0.05f)), Palette.Red, 0.025f);
        c.Layer(Circle(0.5f, 0.55f, 0.38f), Palette.Blue);
        c.Layer(Circle(0.5f, 0.55f, 0.29f), Palette.White, 0.02f, IconCanvas.Darken(Palette.Blue, 0.55f), 0.08f);
        // Steps through hours 0, 3, 6 and 9, which become 0, 90, 180 and 270 degrees: right,
        // bottom, left and top.
        for (int i = 0; i < 12; i += 3)
        {
            var t = new Vector2(0.5f, 0.55f) + Dir(i * 30f) * 0.23f;
            c.Flat(Circle(t.X, t.Y, 0.018f), Palette.Ink);
        }
        c.Flat(Capsule(0.5f, 0.55f, 0.5f, 0.37f, 0.025f), Palette.Ink);
        c.Flat(Capsule(0.5f, 0.55f, 0.63f, 0.62f, 0.025f), Palette.Ink);
        // Painted after both hands to cover the point where they meet.
        c.Flat(Circle(0.5f, 0.55f, 0.035f), Palette.Red);
        c.Gloss(Circle(0.5f, 0.55f, 0.38f), 0.3f);
    }

    public static void Heart(IconCanvas c)
    {
        var heart = Round(Union(Circle(0.33f, 0.38f, 0.2f), Circle(0.67f, 0.38f, 0.2f),
            Polygon(new Vector2(0.15f, 0.46f), new Vector2(0.85f, 0.46f), new Vector2(0.5f, 0.84f))), 0.02f);
        c.Layer(heart, Palette.Red);
        c.Gloss(heart, 0.5f);
    }

    public static void PointingHand(IconCanvas c)
    {
        var skin = Palette.Skin;
        var edge = IconCanvas.Darken(Palette.Orange, 0.55f);
        c.Layer(Box(0.56f, 0.86f, 0.2f, 0.08f, 0.03f), Palette.Blue, 0.03f);
        // The fingers, palm and thumb merge into one outline, which loses the gaps between the
        // fingers; the two thin flat lines below draw those back in.
        var hand = Union(
            Capsule(0.42f, 0.14f, 0.42f, 0.55f, 0.085f),
            Box(0.56f, 0.62f, 0.22f, 0.17f, 0.1f),
            Capsule(0.56f, 0.5f, 0.56f, 0.58f, 0.08f),
            Capsule(0.7f, 0.52f, 0.7f, 0.6f, 0.075f),
            Capsule(0.33f, 0.62f, 0.25f, 0.52f, 0.07f));
        c.Layer(hand, skin, 0.03f, edge, 0.18f);
        c.Flat(Capsule(0.5f, 0.5f, 0.5f, 0.58f, 0.008f), edge with { A = 0.6f });
        c.Flat(Capsule(0.63f, 0.52f, 0.63f, 0.6f, 0.008f), edge with { A = 0.6f });
        c.Flat(Box(0.42f, 0.13f, 0.045f, 0.035f, 0.03f), IconCanvas.Lighten(skin, 0.6f));
    }

    public static void LightSparkle(IconCanvas c)
    {
        // The glow fades to nothing at radius 0.5, just where it meets the middle of the canvas
        // edges, so it is not cut off.
        c.Glow(0.5f, 0.5f, 0.5f, Palette.Star with { A = 0.8f }, 2.2f);
        var sparkle = Union(Star(0.5f, 0.5f, 0.46f, 0.08f, 4, 0.02f), Star(0.5f, 0.5f, 0.26f, 0.06f, 4, 0.02f, 45f));
        c.Layer(sparkle, IconCanvas.Lighten(Palette.Star, 0.6f), 0.015f, Palette.Orange, 0.2f);
        c.Flat(Circle(0.5f, 0.5f, 0.07f), Palette.White);
    }

    public static void RedDot(IconCanvas c)
    {
        // Radius 0.4 plus the 0.06 white rim reaches 0.46, which stays inside the canvas.
        c.Layer(Circle(0.5f, 0.5f, 0.4f), Palette.Red, 0.06f, Palette.White);
        c.Gloss(Circle(0.5f, 0.5f, 0.4f), 0.5f);
    }
}
