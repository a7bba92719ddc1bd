/*
 * Paints control and settings icons by combining signed-distance shapes and laying them on an
 * IconCanvas in 0..1 coordinates with y down. IconSet's table points at the public methods, which
 * draw back to front, since a later layer covers an earlier one. Parts that should share one
 * outline and one shade are joined with Union first, while parts needing their own edge get their
 * own layer. Paired on and off icons reuse the same helper shape, so the glyph stays put when a
 * setting is toggled. IconSet may run these painters in parallel on separate canvases, so they
 * must keep no shared changing state.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using static Pairfall.Engine.UI.Icons.Shapes;

namespace Pairfall.Engine.UI.Icons;

/// <summary>Gear, pause, play, home, restart, lock, plus, bag, camera, close, check and the settings toggles.</summary>
internal static class IconsControls
{
    /// <summary>
    /// Glyphs in this fill pass Palette.Ink as their outline, because the edge Layer derives from
    /// pure white is just a 0.62 grey. Their low shade of 0.12 takes pure white down to 0.97 at the
    /// bottom.
    /// </summary>
    private static readonly Color Glyph = Palette.White;

    public static void Gear(IconCanvas c)
    {
        var teeth = new List<Sdf> { Circle(0.5f, 0.5f, 0.3f) };
        // Bars run through the centre, so four of them at 0, 45, 90 and 135 degrees give eight
        // teeth. Their reach of 0.44 must exceed the disc's 0.3 for teeth to show.
        for (int i = 0; i < 4; i++) teeth.Add(Box(0.5f, 0.5f, 0.44f, 0.1f, 0.04f, i * 45f));
        // The hole is cut after the union, otherwise the bars would fill it again. The outline
        // grows into it: at 0.035 the clear radius falls from 0.12 to about 0.085.
        var gear = Subtract(Union(teeth.ToArray()), Circle(0.5f, 0.5f, 0.12f));
        c.Layer(gear, Palette.Steel);
        c.Layer(Ring(0.5f, 0.5f, 0.19f, 0.035f), IconCanvas.Lighten(Palette.Steel, 0.3f), 0.015f);
        c.Gloss(gear, 0.3f);
    }

    public static void Pause(IconCanvas c)
    {
        c.Layer(Union(Box(0.33f, 0.5f, 0.11f, 0.34f, 0.07f), Box(0.67f, 0.5f, 0.11f, 0.34f, 0.07f)), Glyph, 0.045f, Palette.Ink, 0.12f);
    }

    public static void Play(IconCanvas c)
    {
        var tri = Round(Polygon(new Vector2(0.3f, 0.2f), new Vector2(0.8f, 0.5f), new Vector2(0.3f, 0.8f)), 0.06f);
        c.Layer(tri, Glyph, 0.045f, Palette.Ink, 0.12f);
    }

    public static void Home(IconCanvas c)
    {
        var roof = Round(Polygon(new Vector2(0.5f, 0.12f), new Vector2(0.9f, 0.48f), new Vector2(0.1f, 0.48f)), 0.03f);
        var house = Union(roof, Box(0.5f, 0.64f, 0.29f, 0.22f, 0.04f), Box(0.72f, 0.26f, 0.06f, 0.12f, 0.02f));
        // The door reaches y 0.87 and the wall ends at 0.86, so the cut opens through the base
        // instead of leaving a sill.
        c.Layer(Subtract(house, Box(0.5f, 0.74f, 0.08f, 0.13f, 0.05f)), Glyph, 0.045f, Palette.Ink, 0.12f);
    }

    public static void Restart(IconCanvas c)
    {
        const float start = -20f;
        var centre = new Vector2(0.5f, 0.54f);
        var arc = Arc(centre.X, centre.Y, 0.27f, 0.07f, start, 270f);
        // The arrowhead sits on the arc's start, using the same 0.27 radius; changing one without
        // the other detaches it.
        var at = centre + Dir(start) * 0.27f;
        var radial = Dir(start);
        // The radial direction turned by a quarter turn, so the head's tip follows the curve while
        // its base lies across the band.
        var tangent = new Vector2(radial.Y, -radial.X);
        var head = Round(Polygon(at + radial * 0.17f, at + tangent * 0.2f, at - radial * 0.17f), 0.02f);
        c.Layer(Union(arc, head), Glyph, 0.045f, Palette.Ink, 0.12f);
    }

    public static void Lock(IconCanvas c)
    {
        // The legs stand at x 0.3 and 0.7, exactly the arc's ends (0.5 ± 0.2). They run down to y
        // 0.53, past the body's top at 0.42, so the body painted next hides their feet.
        var shackle = Union(Arc(0.5f, 0.4f, 0.2f, 0.06f, 180f, 360f), Box(0.3f, 0.46f, 0.06f, 0.07f), Box(0.7f, 0.46f, 0.06f, 0.07f));
        c.Layer(shackle, Palette.Steel);
        c.Layer(Box(0.5f, 0.66f, 0.32f, 0.24f, 0.07f), Palette.Gold);
        c.Flat(Union(Circle(0.5f, 0.62f, 0.06f), Box(0.5f, 0.72f, 0.025f, 0.08f, 0.02f)), IconCanvas.Darken(Palette.Gold, 0.45f));
        c.Gloss(Box(0.5f, 0.66f, 0.32f, 0.24f, 0.07f), 0.35f);
    }

    public static void PlusBadge(IconCanvas c)
    {
        c.Layer(Circle(0.5f, 0.5f, 0.42f), Palette.Green);
        c.Layer(Union(Box(0.5f, 0.5f, 0.24f, 0.075f, 0.04f), Box(0.5f, 0.5f, 0.075f, 0.24f, 0.04f)), Palette.White, 0.025f, IconCanvas.Darken(Palette.Green, 0.5f), 0.08f);
        c.Gloss(Circle(0.5f, 0.5f, 0.42f), 0.35f);
    }

    public static void ShopBag(IconCanvas c)
    {
        // The handle goes first so that the bag, whose top edge is also at y 0.38, covers its
        // lower ends.
        c.Layer(Arc(0.5f, 0.38f, 0.16f, 0.04f, 180f, 360f), IconCanvas.Darken(Palette.Orange, 0.8f), 0.025f);
        var bag = Round(Polygon(new Vector2(0.2f, 0.38f), new Vector2(0.8f, 0.38f), new Vector2(0.86f, 0.86f), new Vector2(0.14f, 0.86f)), 0.04f);
        c.Layer(bag, Palette.Orange);
        c.Layer(Star(0.5f, 0.63f, 0.14f, 0.06f, 5, 0.02f), Palette.Star, 0.02f);
        c.Gloss(bag, 0.35f);
    }

    public static void VideoCamera(IconCanvas c)
    {
        // Starts at x 0.66, inside the body's right edge at 0.7, so the body painted next closes
        // the joint.
        c.Layer(Round(Polygon(new Vector2(0.66f, 0.48f), new Vector2(0.92f, 0.3f), new Vector2(0.92f, 0.74f), new Vector2(0.66f, 0.58f)), 0.03f), IconCanvas.Darken(Palette.Purple, 0.85f));
        c.Layer(Box(0.4f, 0.52f, 0.3f, 0.22f, 0.07f), Palette.Purple);
        c.Layer(Round(Polygon(new Vector2(0.33f, 0.42f), new Vector2(0.5f, 0.52f), new Vector2(0.33f, 0.62f)), 0.02f), Palette.White, 0.02f, Palette.Ink);
        c.Gloss(Box(0.4f, 0.52f, 0.3f, 0.22f, 0.07f), 0.35f);
    }

    public static void Envelope(IconCanvas c)
    {
        var body = Box(0.5f, 0.54f, 0.38f, 0.26f, 0.06f);
        c.Layer(body, Palette.White);
        c.Layer(Round(Polygon(new Vector2(0.16f, 0.32f), new Vector2(0.84f, 0.32f), new Vector2(0.5f, 0.6f)), 0.02f), IconCanvas.Darken(Palette.Steel, 0.95f), 0.02f);
        // Glossing the body after the flap lets the shine run over both; it fades out near y 0.5.
        c.Gloss(body, 0.3f);
    }

    public static void CloseCross(IconCanvas c)
    {
        c.Layer(Circle(0.5f, 0.5f, 0.42f), Palette.Red);
        c.Layer(Union(Box(0.5f, 0.5f, 0.24f, 0.07f, 0.05f, 45f), Box(0.5f, 0.5f, 0.24f, 0.07f, 0.05f, -45f)), Palette.White, 0.025f, IconCanvas.Darken(Palette.Red, 0.5f), 0.08f);
        c.Gloss(Circle(0.5f, 0.5f, 0.42f), 0.35f);
    }

    public static void CheckMark(IconCanvas c)
    {
        // Both strokes share the point (0.42, 0.74), which makes the corner of the tick seamless.
        var check = Union(Capsule(0.2f, 0.52f, 0.42f, 0.74f, 0.09f), Capsule(0.42f, 0.74f, 0.82f, 0.28f, 0.09f));
        c.Layer(check, Palette.Green, 0.04f, IconCanvas.Darken(Palette.Green, 0.45f));
        c.Gloss(check, 0.35f);
    }

    private static Sdf Speaker() => Union(Box(0.25f, 0.5f, 0.1f, 0.12f, 0.03f),
        Round(Polygon(new Vector2(0.22f, 0.5f), new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.8f)), 0.03f));

    public static void SoundOn(IconCanvas c)
    {
        // Both waves are centred on the cone's mouth at x 0.5 and open to the right, around 0
        // degrees.
        var waves = Union(Arc(0.5f, 0.5f, 0.14f, 0.04f, -45f, 45f), Arc(0.5f, 0.5f, 0.3f, 0.04f, -45f, 45f));
        c.Layer(Union(Speaker(), waves), Glyph, 0.04f, Palette.Ink, 0.12f);
    }

    public static void SoundOff(IconCanvas c)
    {
        c.Layer(Speaker(), Glyph, 0.04f, Palette.Ink, 0.12f);
        // Takes the room the sound waves fill in SoundOn.
        Cross(c, 0.74f, 0.5f, 0.14f);
    }

    /// <summary>
    /// Stems end at the height of their heads' centres (0.46 + 0.26 = 0.72 and 0.38 + 0.26 = 0.64).
    /// The beam spans x 0.415 to 0.865, the stems' outer edges, so moving a stem means moving the
    /// beam too.
    /// </summary>
    private static Sdf Note() => Union(Ellipse(0.34f, 0.72f, 0.13f, 0.1f), Ellipse(0.72f, 0.64f, 0.13f, 0.1f),
        Box(0.45f, 0.46f, 0.035f, 0.26f), Box(0.83f, 0.38f, 0.035f, 0.26f),
        Polygon(new Vector2(0.415f, 0.2f), new Vector2(0.865f, 0.12f), new Vector2(0.865f, 0.26f), new Vector2(0.415f, 0.34f)));

    public static void MusicOn(IconCanvas c) => c.Layer(Note(), Glyph, 0.04f, Palette.Ink, 0.12f);

    public static void MusicOff(IconCanvas c)
    {
        c.Layer(Note(), Glyph, 0.04f, Palette.Ink, 0.12f);
        Slash(c);
    }

    private static Sdf Phone() => Box(0.5f, 0.5f, 0.17f, 0.32f, 0.06f);

    public static void VibrationOn(IconCanvas c)
    {
        // The left arcs mirror the right ones about the vertical axis: -30..30 becomes 150..210.
        var wiggles = Union(Arc(0.5f, 0.5f, 0.28f, 0.03f, -30f, 30f), Arc(0.5f, 0.5f, 0.28f, 0.03f, 150f, 210f),
            Arc(0.5f, 0.5f, 0.4f, 0.03f, -25f, 25f), Arc(0.5f, 0.5f, 0.4f, 0.03f, 155f, 205f));
        c.Layer(Union(Phone(), wiggles), Glyph, 0.04f, Palette.Ink, 0.12f);
        // Centred at 0.47, above the phone's 0.5, which leaves a thicker rim at the bottom (0.13)
        // than at the top (0.07).
        c.Flat(Box(0.5f, 0.47f, 0.11f, 0.22f, 0.03f), Palette.Ink with { A = 0.85f });
    }

    public static void VibrationOff(IconCanvas c)
    {
        c.Layer(Phone(), Glyph, 0.04f, Palette.Ink, 0.12f);
        c.Flat(Box(0.5f, 0.47f, 0.11f, 0.22f, 0.03f), Palette.Ink with { A = 0.85f });
        // Must come last, or the dark screen would cover the stroke.
        Slash(c);
    }

    private static void Cross(IconCanvas c, float cx, float cy, float r) =>
        c.Layer(Union(Box(cx, cy, r, 0.045f, 0.04f, 45f), Box(cx, cy, r, 0.045f, 0.04f, -45f)), Palette.Red, 0.035f, IconCanvas.Darken(Palette.Red, 0.45f));

    /// <summary>
    /// Runs from top left to bottom right in red with its own dark edge, which keeps it legible
    /// over a white glyph.
    /// </summary>
    private static void Slash(IconCanvas c) =>
        c.Layer(Capsule(0.18f, 0.18f, 0.82f, 0.82f, 0.05f), Palette.Red, 0.035f, IconCanvas.Darken(Palette.Red, 0.45f));
}
