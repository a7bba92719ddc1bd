/*
 * Paints the reward icons as stacks of signed-distance shapes on the canvas each method is given.
 * Positions and sizes are fractions of the icon with y pointing down, and a box or ellipse takes
 * its centre first, then its half sizes. Paint order matters: a later layer covers an earlier one,
 * so each method works from back to front and leaves gloss or small details for last. The methods
 * keep no state, and the two gift icons share one private method.
 */
using System.Numerics;
using static Pairfall.Engine.UI.Icons.Shapes;

namespace Pairfall.Engine.UI.Icons;

/// <summary>Coins, stars, chests, gifts, the piggy bank, the trophy and the pass ticket.</summary>
internal static class IconsRewards
{
    public static void Coin(IconCanvas c)
    {
        c.Layer(Circle(0.5f, 0.5f, 0.42f), Palette.Gold);
        // Smaller than the disc beneath (0.30 against 0.42), so a rim 0.12 wide stays visible.
        c.Layer(Circle(0.5f, 0.5f, 0.30f), IconCanvas.Darken(Palette.Gold, 0.92f), 0.02f, shade: -0.2f);
        // A raised bar, not a star: the star is the score's sign.
        c.Layer(Box(0.5f, 0.5f, 0.065f, 0.17f, 0.05f), IconCanvas.Lighten(Palette.Gold, 0.35f), 0.018f);
        c.Gloss(Circle(0.5f, 0.5f, 0.42f), 0.4f);
    }

    public static void Star(IconCanvas c)
    {
        // The qualifier is needed because this class's own Star method hides the imported one.
        // With a point up, the star spans about 0.08 to 0.91, so a centre at 0.54 balances it in
        // the icon.
        var star = Shapes.Star(0.5f, 0.54f, 0.46f, 0.21f, 5, 0.06f);
        c.Layer(star, Palette.Star);
        c.Gloss(star, 0.5f);
    }

    public static void SadStar(IconCanvas c)
    {
        var grey = IconCanvas.Lighten(Palette.Steel, 0.1f);
        // Same numbers as the Star icon, so the two outlines coincide; change them together.
        var star = Shapes.Star(0.5f, 0.54f, 0.46f, 0.21f, 5, 0.06f);
        c.Layer(star, grey);
        c.Flat(Ellipse(0.41f, 0.5f, 0.035f, 0.05f), Palette.Ink);
        c.Flat(Ellipse(0.59f, 0.5f, 0.035f, 0.05f), Palette.Ink);
        c.Flat(Arc(0.5f, 0.71f, 0.08f, 0.016f, 200f, 340f), Palette.Ink);
        c.Flat(Ellipse(0.63f, 0.6f, 0.025f, 0.04f), Palette.Blue);
    }

    public static void ChestClosed(IconCanvas c)
    {
        c.Layer(Box(0.5f, 0.64f, 0.4f, 0.22f, 0.05f), Palette.Wood);
        // Both boxes end at 0.50; the second, with its small radius, squares off the lid's lower
        // corners while the top stays round.
        c.Layer(Union(Box(0.5f, 0.36f, 0.4f, 0.14f, 0.09f), Box(0.5f, 0.43f, 0.4f, 0.07f, 0.02f)), IconCanvas.Lighten(Palette.Wood, 0.12f));
        c.Layer(Box(0.22f, 0.56f, 0.05f, 0.34f, 0.02f), Palette.Gold, 0.02f);
        c.Layer(Box(0.78f, 0.56f, 0.05f, 0.34f, 0.02f), Palette.Gold, 0.02f);
        c.Layer(Box(0.5f, 0.5f, 0.08f, 0.1f, 0.03f), Palette.Gold, 0.02f);
        c.Flat(Circle(0.5f, 0.52f, 0.025f), Palette.Ink);
        c.Gloss(Box(0.5f, 0.36f, 0.4f, 0.14f, 0.09f), 0.3f);
    }

    public static void ChestOpen(IconCanvas c)
    {
        // Painted first so that it shines from behind the chest. The with expression alters a
        // copy, leaving the palette's alpha alone.
        c.Glow(0.5f, 0.45f, 0.45f, Palette.Star with { A = 0.75f }, 1.6f);
        c.Layer(Box(0.5f, 0.24f, 0.38f, 0.12f, 0.08f), IconCanvas.Darken(Palette.Wood, 0.85f));
        c.Layer(Box(0.5f, 0.5f, 0.36f, 0.06f, 0.03f), IconCanvas.Darken(Palette.Wood, 0.45f));
        // The coins reach down to 0.58 but the front panel, painted next, starts at 0.52 and hides
        // their lower edges, so they seem to lie inside.
        c.Layer(Union(Circle(0.36f, 0.49f, 0.09f), Circle(0.52f, 0.46f, 0.1f), Circle(0.66f, 0.5f, 0.08f)), Palette.Gold, 0.02f);
        c.Layer(Box(0.5f, 0.7f, 0.4f, 0.18f, 0.05f), Palette.Wood);
        c.Layer(Box(0.22f, 0.7f, 0.05f, 0.18f, 0.02f), Palette.Gold, 0.02f);
        c.Layer(Box(0.78f, 0.7f, 0.05f, 0.18f, 0.02f), Palette.Gold, 0.02f);
        c.Layer(Box(0.5f, 0.6f, 0.08f, 0.07f, 0.03f), Palette.Gold, 0.02f);
    }

    public static void GiftClosed(IconCanvas c) => Gift(c, open: false);

    public static void GiftOpen(IconCanvas c) => Gift(c, open: true);

    private static void Gift(IconCanvas c, bool open)
    {
        if (open) c.Glow(0.5f, 0.45f, 0.42f, Palette.Star with { A = 0.7f }, 1.6f);
        c.Layer(Box(0.5f, 0.67f, 0.34f, 0.23f, 0.04f), Palette.Red);
        c.Layer(Box(0.5f, 0.67f, 0.07f, 0.23f, 0.01f), Palette.Gold, 0.02f);
        // The box's top is at 0.44. A closed lid spans 0.32 to 0.48 and overlaps it; an open one
        // is centred at 0.24 and floats clear.
        float lidY = open ? 0.24f : 0.4f, tilt = open ? -14f : 0f;
        var lid = Rotated(Box(0.5f, lidY, 0.39f, 0.08f, 0.04f), 0.5f, lidY, tilt);
        c.Layer(lid, IconCanvas.Lighten(Palette.Red, 0.1f));
        c.Layer(Rotated(Box(0.5f, lidY, 0.07f, 0.08f, 0.01f), 0.5f, lidY, tilt), Palette.Gold, 0.02f);
        float bowY = lidY - 0.12f;
        // Lid, ribbon, bow and knot all turn about the lid's centre, not their own, so they tilt
        // as one piece.
        var bow = Rotated(Union(Ellipse(0.4f, bowY, 0.11f, 0.07f), Ellipse(0.6f, bowY, 0.11f, 0.07f)), 0.5f, lidY, tilt);
        c.Layer(bow, Palette.Gold, 0.022f);
        c.Layer(Rotated(Circle(0.5f, bowY + 0.01f, 0.045f), 0.5f, lidY, tilt), IconCanvas.Darken(Palette.Gold, 0.9f), 0.02f);
    }

    public static void PiggyBank(IconCanvas c)
    {
        var pink = Palette.Pink;
        c.Layer(Union(Box(0.33f, 0.78f, 0.06f, 0.1f, 0.04f), Box(0.67f, 0.78f, 0.06f, 0.1f, 0.04f)), IconCanvas.Darken(pink, 0.9f));
        // The ear's two base corners lie inside the body ellipse painted next, which hides the
        // join.
        c.Layer(Polygon(new Vector2(0.28f, 0.36f), new Vector2(0.36f, 0.16f), new Vector2(0.46f, 0.32f)), pink);
        c.Layer(Ellipse(0.5f, 0.56f, 0.38f, 0.28f), pink);
        c.Layer(Ellipse(0.86f, 0.56f, 0.08f, 0.1f), IconCanvas.Darken(pink, 0.92f), 0.022f);
        c.Flat(Ellipse(0.85f, 0.53f, 0.015f, 0.025f), IconCanvas.Darken(pink, 0.45f));
        c.Flat(Ellipse(0.88f, 0.6f, 0.015f, 0.025f), IconCanvas.Darken(pink, 0.45f));
        c.Flat(Circle(0.7f, 0.47f, 0.03f), Palette.Ink);
        c.Flat(Box(0.5f, 0.33f, 0.1f, 0.018f, 0.015f), IconCanvas.Darken(pink, 0.45f));
        c.Layer(Circle(0.5f, 0.2f, 0.1f), Palette.Gold, 0.02f);
        c.Gloss(Ellipse(0.5f, 0.56f, 0.38f, 0.28f), 0.35f);
    }

    public static void Trophy(IconCanvas c)
    {
        // The handles come before the cup, whose sides at 0.2 and 0.8 cover the inner half of each
        // ring.
        c.Layer(Union(Ring(0.2f, 0.36f, 0.1f, 0.03f), Ring(0.8f, 0.36f, 0.1f, 0.03f)), Palette.Gold, 0.02f);
        c.Layer(Box(0.5f, 0.85f, 0.24f, 0.07f, 0.03f), Palette.Wood);
        c.Layer(Box(0.5f, 0.7f, 0.06f, 0.1f, 0.02f), Palette.Gold, 0.022f);
        // The bowl is the ellipse's lower half, ending at 0.60 where the stem begins; the box
        // overlaps the flat cut to form the rim.
        var cup = Union(Intersect(Ellipse(0.5f, 0.24f, 0.3f, 0.36f), Below(0.24f)), Box(0.5f, 0.2f, 0.3f, 0.08f, 0.02f));
        c.Layer(cup, Palette.Gold);
        c.Layer(Shapes.Star(0.5f, 0.34f, 0.12f, 0.055f, 5, 0.015f), IconCanvas.Lighten(Palette.Gold, 0.5f), 0.016f);
        c.Gloss(cup, 0.4f);
    }

    public static void PassTicket(IconCanvas c)
    {
        // The circles are centred on the ticket's short edges, 0.06 and 0.94, so each bites out a
        // half-round notch. Cutting before the rotation keeps the notches aligned with the tilted
        // body.
        var body = Subtract(Subtract(Box(0.5f, 0.5f, 0.44f, 0.3f, 0.06f), Circle(0.06f, 0.5f, 0.08f)), Circle(0.94f, 0.5f, 0.08f));
        var ticket = Rotated(body, 0.5f, 0.5f, -12f);
        c.Layer(ticket, Palette.Purple);
        c.Layer(Rotated(Box(0.5f, 0.5f, 0.3f, 0.18f, 0.04f), 0.5f, 0.5f, -12f), IconCanvas.Lighten(Palette.Purple, 0.3f), 0.018f);
        c.Layer(Shapes.Star(0.5f, 0.51f, 0.15f, 0.07f, 5, 0.02f, -12f), Palette.Star, 0.02f);
        c.Gloss(ticket, 0.3f);
    }
}
