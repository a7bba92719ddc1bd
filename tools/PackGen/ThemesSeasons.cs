/*
 * Describes four families for autumn, the spooky night, the party and the treasure hunt, adding
 * them to the same partial class as the water themes. Reading a property only assembles the title,
 * two named colours and eight builders; geometry is made later, when a builder is called with a
 * model and a palette. Most builders are a single chain of part calls, while Pinecone and Rake use
 * loops and rely on those calls changing m in place. Variation between themes comes only through
 * p, so a builder that ignores it gives the same shape and colours each time.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of the year's feasts and seasons: autumn, the spooky night, the party, the treasure hunt.</summary>
internal static partial class Families
{
    /// <summary>
    /// Tilted objects need their loose parts placed by hand along the tilted axis. The squash is
    /// 1.1 long and turned 70 about Z; its stem centre lies 0.55 + 0.07 = 0.62 along that axis,
    /// which gives about (-0.58, 0.21), and the stem repeats the 70 degree turn. Its lathe outline
    /// runs from bottom to top as pairs of radius and height, and starts and ends at radius 0 so
    /// that both ends close. The hay bale's twine is 0.91 across against 0.9, just enough to show.
    /// </summary>
    private static Family Autumn => new("Autumn",
        [("Fall", "#e65100"), ("Moonlit", "#c62828")],
        ("MapleLeaf", (m, p) => m.Prism(Star(5, 0.5f), V(1f, 0.05f, 1f), V(0, 0, 0.05f), p.Main, smooth: false)
            .Prism(Regular(5), V(0.45f, 0.055f, 0.45f), V(0, 0, 0.05f), p.Main).Box(V(0.05f, 0.05f, 0.35f), V(0, 0, -0.5f), K("#6d4c41")).If(p.Alt, x => x.Box(V(0.04f, 0.06f, 0.7f), V(0, 0.005f, 0.1f), K("#bf360c")))),
        ("Pinecone", (m, p) =>
        {
            // Four tapering layers are stacked, each 0.14 narrower and 0.2 higher than the one
            // below: widths 0.7, 0.56, 0.42 and 0.28 at heights -0.3, -0.1, 0.1 and 0.3. A layer
            // is 0.22 tall, so neighbours overlap by 0.02 and leave no slit. More than five layers
            // would drive the width to zero or below.
            for (int i = 0; i < 4; i++) m.Cyl(V(0.7f - i * 0.14f, 0.22f, 0.7f - i * 0.14f), V(0, -0.3f + i * 0.2f, 0), K("#8d6e63"), top: 0.5f, seg: 8, smooth: false);
            // The tip spans 0.4 to 0.6, and its foot dips 0.01 into the last layer, which ends at
            // 0.41. Adding or removing layers means moving it.
            return m.Cone(V(0.2f, 0.2f, 0.2f), V(0, 0.5f, 0), K("#6d4c41"), seg: 6);
        }
    ),
        ("Chestnut", (m, p) => m.Sphere(V(0.8f, 0.6f, 0.65f), V(0, 0, 0), K("#6d4c41"), seg: 10)
            .Cyl(V(0.5f, 0.05f, 0.45f), V(0, -0.28f, 0), K("#d7ccc8"), seg: 8).Cone(V(0.12f, 0.15f, 0.12f), V(0, 0.35f, 0), K("#4e342e"), seg: 4)),
        ("HayBale", (m, p) => m.Cyl(V(0.9f, 0.8f, 0.9f), V(0, 0, 0), K("#fbc02d"), V(0, 0, 90), seg: 12)
            .Torus(V(0.91f, 0.04f, 0.91f), V(-0.2f, 0, 0), K("#8d6e63"), V(0, 0, 90), seg: 12).Torus(V(0.91f, 0.04f, 0.91f), V(0.2f, 0, 0), K("#8d6e63"), V(0, 0, 90), seg: 12)
            .Torus(V(0.5f, 0.04f, 0.5f), V(0.4f, 0, 0), K("#f9a825"), V(0, 0, 90), seg: 8)),
        ("Rake", (m, p) =>
        {
            // The count is a divisor minus one in the loop below, so it must stay above 1; a
            // single tine would divide zero by zero and give a position that is not a number.
            int tines = p.Alt ? 9 : 7;
            // The width is held in a variable because both the crossbar and the tine spacing
            // depend on it; a changed width then moves the tines as well.
            float head = p.Pick(0.7f, 0.95f);
            // The handle ends at z 0.35, exactly where the crossbar's back face begins, since the
            // bar is 0.06 deep about 0.38.
            m.StickZ(0, 0, -0.6f, 0.35f, 0.05f, Wood).Box(V(head, 0.05f, 0.06f), V(0, 0, 0.38f), p.Main);
            // Spreads the tines evenly from one end of the bar to the other, with the first and
            // last centres 0.02 in from the ends so that their 0.03 width stays within it. For a
            // 0.7 bar with 7 tines they run from -0.33 to 0.33 in steps of 0.66 / 6 = 0.11.
            // Multiplying by the float before dividing avoids integer division. Each tine starts
            // at z 0.39, inside a bar that ends at 0.41.
            for (int i = 0; i < tines; i++) m.Box(V(0.03f, 0.05f, 0.18f), V(-head / 2f + 0.02f + i * (head - 0.04f) / (tines - 1), 0, 0.48f), p.Main);
            // The handle, bar and tines were added to m by calls whose results were dropped, so m
            // itself is the finished rake.
            return m;
        }
    ),
        ("Scarecrow", (m, p) => m.Cyl(V(0.06f, 1.1f, 0.06f), V(0, -0.05f, 0), Wood, seg: 4).Box(V(0.9f, 0.06f, 0.06f), V(0, 0.15f, 0), Wood)
            .Box(V(0.4f, 0.45f, 0.2f), V(0, 0.1f, 0), p["#1565c0"]).Sphere(S(0.3f), V(0, 0.45f, 0), K("#ffe0b2"), seg: 6)
            .Cyl(V(0.5f, 0.04f, 0.5f), V(0, 0.58f, 0), K("#fbc02d"), seg: 8).Cone(V(0.25f, 0.2f, 0.25f), V(0, 0.68f, 0), K("#fbc02d"), seg: 6)),
        ("AppleBasket", (m, p) => m.Cyl(V(0.8f, 0.45f, 0.8f), V(0, -0.1f, 0), K("#a1887f"), top: 1.2f, seg: 10, smooth: false)
            .Sphere(S(0.32f), V(-0.15f, 0.15f, 0.1f), K("#e53935"), seg: 6).Sphere(S(0.32f), V(0.18f, 0.15f, -0.05f), K("#c62828"), seg: 6).Sphere(S(0.32f), V(0, 0.2f, -0.2f), K("#e53935"), seg: 6)
            .Torus(V(0.8f, 0.06f, 0.6f), V(0, 0.2f, 0), K("#8d6e63"), V(90, 90, 0), arc: 180, seg: 8)),
        ("Squash", (m, p) => m.Lathe(Pts(0, -0.5f, 0.45f, -0.4f, 0.5f, -0.2f, 0.3f, 0.05f, 0.2f, 0.3f, 0.22f, 0.45f, 0, 0.5f), V(0.6f, 1.1f, 0.6f), V(0, 0, 0), K("#ffb300"), V(0, 0, 70), seg: 10)
            .Cyl(V(0.08f, 0.14f, 0.08f), V(-0.58f, 0.22f, 0), K("#33691e"), V(0, 0, 70), seg: 4)));

    /// <summary>
    /// Stacked pieces are matched by their taper. In the candy corn, 0.8 narrowed by 0.75 gives
    /// 0.6, the next piece's width, and 0.6 narrowed by 0.6 gives the cone's 0.36; change one
    /// factor and a step appears. The pumpkin's five lobes start at 36 degrees, so the front falls
    /// between two of them, and the face sits at z 0.4 and beyond, where the lobes end, to stay
    /// visible. Only WitchHat and Broomstick use the theme colour, and nothing here reads p.Alt.
    /// </summary>
    private static Family Spooky => new("Spooky night",
        [("Spooky", "#ff6f00"), ("Haunted", "#7b1fa2")],
        ("JackOLantern", (m, p) => m.Around(5, 0.18f, 0, (x, at, a) => x.Sphere(V(0.5f, 0.6f, 0.5f), at, K("#ef6c00"), seg: 8), start: 36)
            .Prism(Regular(3), V(0.14f, 0.05f, 0.14f), V(-0.14f, 0.1f, 0.4f), Black, V(-90, 0, 0)).Prism(Regular(3), V(0.14f, 0.05f, 0.14f), V(0.14f, 0.1f, 0.4f), Black, V(-90, 0, 0))
            .Box(V(0.3f, 0.06f, 0.05f), V(0, -0.1f, 0.42f), Black).Cyl(V(0.1f, 0.18f, 0.1f), V(0, 0.35f, 0), K("#33691e"), seg: 5)),
        ("Ghost", (m, p) => m.Capsule(V(0.6f, 0.9f, 0.5f), V(0, 0.05f, 0), White, seg: 8)
            .Around(4, 0.2f, -0.4f, (x, at, a) => x.Cone(V(0.2f, 0.2f, 0.2f), at, White, V(180, 0, 0), seg: 5))
            .Sphere(V(0.1f, 0.14f, 0.05f), V(-0.1f, 0.2f, 0.25f), Black, seg: 4).Sphere(V(0.1f, 0.14f, 0.05f), V(0.1f, 0.2f, 0.25f), Black, seg: 4)
            .Sphere(V(0.12f, 0.12f, 0.05f), V(0, 0f, 0.25f), Black, seg: 4)),
        ("WitchHat", (m, p) => m.Cyl(V(1.05f, 0.05f, 1.05f), V(0, -0.3f, 0), K("#4a148c"), seg: 12)
            .Cone(V(0.55f, 0.8f, 0.55f), V(0.05f, 0.1f, 0), K("#4a148c"), V(0, 0, -8), seg: 8)
            .Cyl(V(0.56f, 0.1f, 0.56f), V(0, -0.22f, 0), p.Main, seg: 8).Box(V(0.14f, 0.12f, 0.05f), V(0, -0.22f, 0.28f), Gold)),
        ("Cauldron", (m, p) => m.Sphere(V(0.85f, 0.7f, 0.85f), V(0, 0, 0), K("#263238"), seg: 10)
            .Cyl(V(0.7f, 0.06f, 0.7f), V(0, 0.3f, 0), K("#76ff03"), seg: 10).Torus(V(0.72f, 0.08f, 0.72f), V(0, 0.32f, 0), K("#263238"), seg: 10)
            .Sphere(S(0.16f), V(0.1f, 0.38f, 0.1f), K("#b2ff59"), seg: 4).Legs(0.22f, -0.38f, 0.22f, 0.08f, 0.12f, K("#263238"))),
        ("Bat", (m, p) => m.Sphere(V(0.26f, 0.24f, 0.4f), V(0, 0, 0), K("#37474f"), seg: 6)
            .Prism(Fit(Pts(0, 0.3f, 0.5f, 0.45f, 0.45f, 0.1f, 0.35f, -0.05f, 0.25f, 0.05f, 0.15f, -0.1f, 0, 0)), V(0.55f, 0.03f, 0.4f), V(0.3f, 0, 0.02f), K("#37474f"))
            .Prism(Fit(Pts(0, 0.3f, -0.5f, 0.45f, -0.45f, 0.1f, -0.35f, -0.05f, -0.25f, 0.05f, -0.15f, -0.1f, 0, 0)), V(0.55f, 0.03f, 0.4f), V(-0.3f, 0, 0.02f), K("#37474f"))
            .Cone(V(0.07f, 0.12f, 0.07f), V(-0.06f, 0.14f, 0.12f), K("#37474f"), seg: 4).Cone(V(0.07f, 0.12f, 0.07f), V(0.06f, 0.14f, 0.12f), K("#37474f"), seg: 4)),
        ("Skull", (m, p) => m.Sphere(V(0.7f, 0.65f, 0.75f), V(0, 0.08f, -0.05f), K("#eceff1"), seg: 10)
            .RBox(V(0.45f, 0.25f, 0.35f), V(0, -0.22f, 0.15f), K("#eceff1"), 0.08f)
            .Sphere(V(0.18f, 0.18f, 0.1f), V(-0.14f, 0.05f, 0.3f), Black, seg: 5).Sphere(V(0.18f, 0.18f, 0.1f), V(0.14f, 0.05f, 0.3f), Black, seg: 5)
            .Box(V(0.3f, 0.04f, 0.04f), V(0, -0.25f, 0.33f), K("#424242"))),
        ("Broomstick", (m, p) => m.StickZ(0, 0, -0.55f, 0.35f, 0.06f, Wood)
            .Cone(V(0.4f, 0.5f, 0.3f), V(0, 0, -0.45f), K("#fbc02d"), V(90, 0, 0), seg: 8).Torus(V(0.16f, 0.05f, 0.16f), V(0, 0, -0.22f), p.Main, V(90, 0, 0), seg: 6)),
        ("CandyCorn", (m, p) => m.Cyl(V(0.8f, 0.3f, 0.8f), V(0, -0.35f, 0), K("#fdd835"), top: 0.75f, seg: 8)
            .Cyl(V(0.6f, 0.3f, 0.6f), V(0, -0.05f, 0), K("#ff6d00"), top: 0.6f, seg: 8).Cone(V(0.36f, 0.35f, 0.36f), V(0, 0.27f, 0), White, seg: 8)));

    /// <summary>
    /// Parts at a seam hide the joint: the cake's lower icing ring lies at -0.13, where the upper
    /// tier starts, and the candle spans 0.17 to 0.37 with the flame resting on top. The popper's
    /// cone is turned -90 about X so its wide end faces +Z, towards the confetti, and its white rim
    /// at 0.28 sits just inside the mouth at 0.3. The gift's tag is centred at 0.21 because the
    /// lid's top is at 0.2.
    /// </summary>
    private static Family Party => new("Party",
        [("Party", "#e91e63"), ("Birthday", "#00acc1")],
        ("PartyHat", (m, p) => m.Cone(V(0.6f, 1f, 0.6f), V(0, -0.05f, 0), p.Main, seg: 10)
            .Torus(V(0.45f, 0.06f, 0.45f), V(0, -0.15f, 0), K("#fdd835"), seg: 8).Torus(V(0.3f, 0.06f, 0.3f), V(0, 0.1f, 0), K("#fdd835"), seg: 8)
            .Sphere(S(0.16f), V(0, 0.48f, 0), White, seg: 5)),
        ("PartyBalloon", (m, p) => m.Sphere(V(0.6f, 0.75f, 0.6f), V(0, 0.2f, 0), p["#e53935"], seg: 10)
            .Cone(V(0.1f, 0.1f, 0.1f), V(0, -0.2f, 0), p["#e53935"], V(180, 0, 0), seg: 4)
            .Prism(Wave(1.5f, 0.3f), V(0.1f, 0.02f, 0.5f), V(0, -0.45f, 0), White, V(90, 0, 0), smooth: true).If(p.Alt, x => x.Sphere(V(0.45f, 0.55f, 0.45f), V(0.32f, 0.1f, 0.1f), K("#4fc3f7"), seg: 8))),
        ("LayerCake", (m, p) => m.Cyl(V(0.9f, 0.35f, 0.9f), V(0, -0.3f, 0), K("#fff3e0"), seg: 12).Cyl(V(0.6f, 0.3f, 0.6f), V(0, 0.02f, 0), K("#fff3e0"), seg: 12)
            .Torus(V(0.92f, 0.08f, 0.92f), V(0, -0.13f, 0), p.Main, seg: 12).Torus(V(0.62f, 0.07f, 0.62f), V(0, 0.16f, 0), p.Main, seg: 10)
            .Cyl(V(0.06f, 0.2f, 0.06f), V(0, 0.27f, 0), K("#81d4fa"), seg: 4).Sphere(V(0.07f, 0.1f, 0.07f), V(0, 0.42f, 0), K("#ffab00"), seg: 4)),
        ("Popper", (m, p) => m.Cone(V(0.4f, 0.8f, 0.4f), V(0, 0, -0.1f), p.Main, V(-90, 0, 0), seg: 8)
            .Sphere(S(0.12f), V(-0.1f, 0.05f, 0.45f), K("#fdd835"), seg: 4).Sphere(S(0.12f), V(0.12f, -0.05f, 0.5f), K("#43a047"), seg: 4).Box(V(0.08f, 0.08f, 0.08f), V(0, 0.1f, 0.55f), K("#1e88e5"), V(30, 30, 0))
            .Torus(V(0.42f, 0.06f, 0.42f), V(0, 0, 0.28f), White, V(90, 0, 0), seg: 8)),
        ("Pinata", (m, p) => m.RBox(V(0.35f, 0.35f, 0.7f), V(0, 0, -0.05f), p["#fdd835"], 0.08f)
            .RBox(V(0.2f, 0.45f, 0.2f), V(0, 0.3f, 0.35f), p["#fdd835"], 0.06f).RBox(V(0.16f, 0.14f, 0.2f), V(0, 0.48f, 0.48f), p["#fdd835"], 0.05f)
            .Legs(0.12f, -0.3f, 0.25f, 0.1f, 0.25f, p["#4fc3f7"], round: false)
            .Box(V(0.37f, 0.1f, 0.72f), V(0, 0, -0.05f), p["#e91e63"])),
        ("Noisemaker", (m, p) => m.Cyl(V(0.2f, 0.4f, 0.2f), V(0, 0, -0.35f), p.Main, V(90, 0, 0), seg: 6)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.25f, 0.03f, 0.6f), V(0, 0, 0.2f), K("#fdd835"), top: 1f)
            .Torus(V(0.3f, 0.1f, 0.3f), V(0, 0, 0.55f), K("#fdd835"), V(90, 0, 0), seg: 6).If(p.Alt, x => x.Torus(V(0.24f, 0.06f, 0.24f), V(0, 0.03f, 0.3f), K("#e91e63"), seg: 6))),
        ("PartyMask", (m, p) => m.Prism(Fit(Pts(-0.5f, 0.1f, -0.3f, 0.3f, 0, 0.2f, 0.3f, 0.3f, 0.5f, 0.1f, 0.4f, -0.2f, 0.1f, -0.2f, 0, -0.1f, -0.1f, -0.2f, -0.4f, -0.2f)), V(1f, 0.06f, 0.5f), V(0, 0, 0), p.Main, smooth: true)
            .Sphere(V(0.2f, 0.07f, 0.14f), V(-0.22f, 0.01f, 0.02f), Black, seg: 5).Sphere(V(0.2f, 0.07f, 0.14f), V(0.22f, 0.01f, 0.02f), Black, seg: 5)
            .Prism(Lens(5), V(0.12f, 0.03f, 0.4f), V(0.45f, 0.04f, 0.3f), K("#fdd835"), V(0, -30, 0))),
        ("Gift", (m, p) => m.Box(V(0.7f, 0.45f, 0.5f), V(0, -0.1f, 0), p.Main).Box(V(0.74f, 0.1f, 0.54f), V(0, 0.15f, 0), p.Main)
            .Box(V(0.12f, 0.6f, 0.56f), V(0, 0, 0), White).Torus(V(0.3f, 0.08f, 0.2f), V(-0.12f, 0.28f, 0), White, V(90, 0, 20), seg: 6).Torus(V(0.3f, 0.08f, 0.2f), V(0.12f, 0.28f, 0), White, V(90, 0, -20), seg: 6).If(p.Alt, x => x.Box(V(0.18f, 0.02f, 0.12f), V(0.3f, 0.21f, 0.2f), White, V(0, 30, 0)))));

    /// <summary>
    /// Ornaments are half sunk into the surface they decorate. The gold bar's stamp spans 0.14 to
    /// 0.16 around a top face at 0.15, and the chalice's jewels sit at radius 0.24 where the bowl's
    /// is 0.35 x 0.7 = 0.245, so reshaping the bowl would bury them or leave them floating. The
    /// key's shaft begins at -0.2, the near edge of its ring, and p.Alt adds a third tooth. Coin
    /// and GoldBar ignore the palette, and MoneyBag alone uses p.Main, for its cord.
    /// </summary>
    private static Family Treasure => new("Treasure",
        [("Treasure", "#ffc107"), ("Vault", "#26a69a")],
        ("Coin", (m, p) => m.Cyl(V(0.9f, 0.12f, 0.9f), V(0, 0, 0), Gold, seg: 14).Torus(V(0.8f, 0.06f, 0.8f), V(0, 0.06f, 0), K("#ffa000"), seg: 14)
            .Prism(Star(5, 0.45f), V(0.4f, 0.14f, 0.4f), V(0, 0.01f, 0), K("#ffa000"))),
        ("GoldBar", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.55f, 0.3f, 1f), V(0, 0, 0), Gold, top: 0.7f)
            .Box(V(0.2f, 0.02f, 0.4f), V(0, 0.15f, 0), K("#ffa000"))),
        ("Chalice", (m, p) => m.Lathe(Pts(0.4f, -0.5f, 0.2f, -0.4f, 0.06f, -0.2f, 0.06f, 0.05f, 0.35f, 0.2f, 0.32f, 0.5f), V(0.7f, 1f, 0.7f), V(0, 0, 0), p["#ffc107"], seg: 10)
            .Around(3, 0.24f, 0.2f, (x, at, a) => x.Sphere(S(0.1f), at, K("#e53935"), seg: 4))),
        ("MoneyBag", (m, p) => m.Sphere(V(0.8f, 0.75f, 0.8f), V(0, -0.1f, 0), K("#a1887f"), seg: 10)
            .Cyl(V(0.25f, 0.2f, 0.25f), V(0, 0.3f, 0), K("#a1887f"), top: 1.6f, seg: 8).Torus(V(0.3f, 0.06f, 0.3f), V(0, 0.25f, 0), p.Main, seg: 6)
            .Prism(Star(4, 0.3f), V(0.3f, 0.05f, 0.3f), V(0, -0.05f, 0.38f), Gold, V(-90, 0, 0))),
        ("Scepter", (m, p) => m.StickZ(0, 0, -0.6f, 0.3f, 0.08f, Gold)
            .Sphere(S(0.3f), V(0, 0, 0.45f), p["#7b1fa2"], seg: 8).Torus(V(0.3f, 0.07f, 0.3f), V(0, 0, 0.3f), Gold, V(90, 0, 0), seg: 8)
            .Sphere(S(0.12f), V(0, 0, -0.62f), Gold, seg: 5)),
        ("Amulet", (m, p) => m.Prism(Regular(6), V(0.6f, 0.12f, 0.6f), V(0, 0, -0.15f), Gold)
            .Hemi(V(0.3f, 0.15f, 0.3f), V(0, 0.05f, -0.15f), p["#26c6da"], seg: 8)
            .Torus(V(0.6f, 0.04f, 0.6f), V(0, 0, 0.3f), Gold, arc: 260, seg: 10)),
        ("CrystalOrb", (m, p) => m.Sphere(S(0.75f), V(0, 0.12f, 0), p["#b388ff"], seg: 10)
            .Cyl(V(0.55f, 0.2f, 0.55f), V(0, -0.35f, 0), Gold, top: 0.7f, seg: 6, smooth: false)),
        ("Key", (m, p) => m.Torus(V(0.4f, 0.1f, 0.4f), V(0, 0, -0.4f), Gold, seg: 8)
            .StickZ(0, 0, -0.2f, 0.55f, 0.1f, Gold).Box(V(0.18f, 0.08f, 0.06f), V(0.1f, 0, 0.45f), Gold).Box(V(0.12f, 0.08f, 0.06f), V(0.08f, 0, 0.3f), Gold)
            .Sphere(S(0.1f), V(0, 0.04f, -0.4f), K("#e53935"), seg: 4).If(p.Alt, x => x.Box(V(0.1f, 0.08f, 0.06f), V(0.08f, 0, 0.16f), Gold))));
}
