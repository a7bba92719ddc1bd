/*
 * Holds the themes at places thirteen to sixteen in All, the last of the settled ones, so packs 13
 * to 16 get them with variant 0 and the later cycle starts after them. Moving one of them in All
 * would give existing packs another theme. A theme is a title, nine named colours and eight
 * builders, and a builder fills m with primitives, coloured partly through p, and returns the
 * model. Where parts repeat at regular steps, a loop works out their places from its index. Many
 * upright objects are laid on their side, so that their outline shows from above.
 */
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

internal static partial class Families
{
    /// <summary>
    /// Roofs are triangles extruded and then turned -90 degrees about x to stand upright, which
    /// swaps the meaning of the sizes: in House's 0.9, 0.75, 0.45 the middle number becomes the
    /// depth and the last the height. The roof is thus 0.75 deep over walls 0.6 deep, an overhang
    /// of 0.075 at front and back, and its base at y 0.225 sinks below the wall tops at 0.275. Tent
    /// uses the same turn. Windmill is the only builder here that ends in FaceUp, called once its
    /// last piece is in.
    /// </summary>
    private static Family Buildings => new("Buildings",
        [("Hilltop", "#ef5350"), ("Seaside", "#29b6f6"), ("Desert", "#ffb74d"), ("Snowy", "#e3f2fd"), ("Rustic", "#8d6e63"),
         ("Royal", "#7e57c2"), ("Hamlet", "#66bb6a"), ("Harbour", "#26a69a"), ("Sunset", "#ff7043")],
        ("House", (m, p) => m.Box(V(0.7f, 0.55f, 0.6f), V(0, 0, 0), K("#fff3e0"))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.9f, 0.75f, 0.45f), V(0, 0.45f, 0), p.Main, V(-90, 0, 0))
            .Box(V(0.18f, 0.3f, 0.04f), V(0, -0.12f, 0.31f), K("#6d4c41"))
            .Box(V(0.12f, 0.3f, 0.12f), V(0.22f, 0.6f, 0), K("#8d6e63"))),
        ("Tower", (m, p) =>
        {
            // The wall's top is at y 0.4, and the roof, 0.5 high and centred at 0.65, starts
            // exactly there. A taller wall needs the cone raised by half the added height. The
            // roof is 0.62 wide over 0.5, which leaves eaves of 0.06.
            m.Cyl(V(0.5f, 0.8f, 0.5f), V(0, 0, 0), K("#bdbdbd"), seg: 10).Cone(V(0.62f, 0.5f, 0.62f), V(0, 0.65f, 0), p.Main, seg: 10);
            // The window is centred at z 0.25, the wall's radius, so half its depth is sunk in the
            // wall and half stands out.
            return m.Box(V(0.1f, 0.2f, 0.04f), V(0, 0.1f, 0.25f), K("#424242"));
        }
    ),
        ("Lighthouse", (m, p) => m.Cyl(V(0.5f, 0.9f, 0.5f), V(0, 0, 0), K("#fafafa"), top: 0.65f, seg: 8)
            .Cyl(V(0.45f, 0.2f, 0.45f), V(0, -0.15f, 0), p.Main, top: 0.9f, seg: 8).Cyl(V(0.38f, 0.2f, 0.38f), V(0, 0.25f, 0), p.Main, top: 0.9f, seg: 8)
            .Cyl(V(0.3f, 0.2f, 0.3f), V(0, 0.55f, 0), K("#fff176"), seg: 8).Cone(V(0.36f, 0.2f, 0.36f), V(0, 0.75f, 0), p.Main, seg: 8)),
        ("Tent", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(1f, 1f, 0.7f), V(0, 0, 0), p.Main, V(-90, 0, 0))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.35f, 0.04f, 0.45f), V(0, -0.12f, 0.36f), K("#4e342e"), V(-90, 0, 0))),
        ("Igloo", (m, p) => m.Hemi(V(0.9f, 0.5f, 0.9f), V(0, 0, 0), p["#e3f2fd"], seg: 10, smooth: false)
            .Cyl(V(0.34f, 0.3f, 0.34f), V(0, -0.1f, 0.45f), p["#bbdefb"], V(90, 0, 0), seg: 8)
            .Cyl(V(0.22f, 0.04f, 0.22f), V(0, -0.1f, 0.6f), K("#37474f"), V(90, 0, 0), seg: 8)),
        ("Windmill", (m, p) => m.Cyl(V(0.5f, 0.8f, 0.5f), V(0, -0.15f, 0), K("#fff3e0"), top: 0.7f, seg: 8)
            .Cone(V(0.42f, 0.25f, 0.42f), V(0, 0.38f, 0), p.Main, seg: 8)
            .Box(V(0.12f, 1.1f, 0.04f), V(0, 0.2f, 0.26f), K("#8d6e63"), V(0, 0, 45))
            .Box(V(0.12f, 1.1f, 0.04f), V(0, 0.2f, 0.26f), K("#8d6e63"), V(0, 0, -45)).FaceUp()),
        ("Pagoda", (m, p) => m.Prism(Regular(4, 45), V(0.95f, 0.12f, 0.95f), V(0, -0.3f, 0), p.Main, top: 0.6f)
            .Box(V(0.45f, 0.22f, 0.45f), V(0, -0.15f, 0), K("#fff3e0"))
            .Prism(Regular(4, 45), V(0.75f, 0.12f, 0.75f), V(0, 0.02f, 0), p.Main, top: 0.6f)
            .Box(V(0.35f, 0.2f, 0.35f), V(0, 0.16f, 0), K("#fff3e0"))
            .Prism(Regular(4, 45), V(0.6f, 0.2f, 0.6f), V(0, 0.34f, 0), p.Main, top: 0f)),
        ("Pyramid", (m, p) => m.Prism(Regular(4, 45), V(1.1f, 0.65f, 1.1f), V(0, 0, 0), p["#ffcc80"], top: 0f)
            .Box(V(0.16f, 0.16f, 0.04f), V(0, -0.22f, 0.3f), K("#5d4037"), V(-40, 0, 0))));

    /// <summary>
    /// Trim is made slightly larger than what it wraps: GiftBox's ribbons are 0.82 and 0.62 around
    /// a box of 0.8 and 0.6, and CandyCane's stripes are rings of 0.17 on a stick of 0.16, placed
    /// every 0.25 along it. Without that margin they would merge with the surface beneath. Snowman
    /// lies along x, with the body ending at 0.05, the head running from 0 to 0.44 and the hat
    /// starting at 0.4, so the parts overlap in order.
    /// </summary>
    private static Family Winter => new("Winter",
        [("Holly", "#c62828"), ("Tinsel", "#fbc02d"), ("Cocoa", "#8d6e63"), ("Yule", "#2e7d32"), ("Sleigh", "#1565c0"),
         ("Starry", "#7e57c2"), ("Pine", "#00897b"), ("Ember", "#ef6c00"), ("Aurora", "#ec407a")],
        ("Tree", (m, p) => m.Cone(V(1f, 0.5f, 1f), V(0, -0.2f, 0), p["#2e7d32"], seg: 10)
            .Cone(V(0.8f, 0.45f, 0.8f), V(0, 0.1f, 0), p["#388e3c"], seg: 10)
            .Cone(V(0.55f, 0.4f, 0.55f), V(0, 0.38f, 0), p["#43a047"], seg: 10)
            .Cyl(V(0.2f, 0.25f, 0.2f), V(0, -0.5f, 0), K("#6d4c41"), seg: 6)),
        ("Bauble", (m, p) => m.Sphere(S(0.85f), V(0, 0, 0), p.Main, seg: 12)
            .Torus(V(0.87f, 0.08f, 0.87f), V(0, 0, 0), K("#fff176"), seg: 12)
            .Cyl(V(0.24f, 0.14f, 0.24f), V(0, 0.46f, 0), K("#bdbdbd"), seg: 8)
            .Torus(V(0.18f, 0.05f, 0.18f), V(0, 0.6f, 0), K("#bdbdbd"), V(90, 0, 0), seg: 8)),
        ("CandyCane", (m, p) => m.Cyl(V(0.16f, 0.9f, 0.16f), V(0, 0, -0.1f), K("#fafafa"), V(90, 0, 0), seg: 8)
            .Torus(V(0.44f, 0.16f, 0.44f), V(0.14f, 0, 0.35f), K("#fafafa"), V(0, 270, 0), arc: 180, seg: 10)
            .Torus(V(0.17f, 0.05f, 0.17f), V(0, 0, -0.3f), p.Main, V(90, 0, 0), seg: 8)
            .Torus(V(0.17f, 0.05f, 0.17f), V(0, 0, -0.05f), p.Main, V(90, 0, 0), seg: 8)
            .Torus(V(0.17f, 0.05f, 0.17f), V(0, 0, 0.2f), p.Main, V(90, 0, 0), seg: 8)),
        ("GiftBox", (m, p) => m.Box(V(0.8f, 0.6f, 0.8f), V(0, 0, 0), p.Main)
            .Box(V(0.82f, 0.62f, 0.14f), V(0, 0, 0), p["#fff176"]).Box(V(0.14f, 0.62f, 0.82f), V(0, 0, 0), p["#fff176"])
            .Torus(V(0.3f, 0.08f, 0.2f), V(-0.14f, 0.32f, 0), p["#fff176"], V(0, 0, 30), seg: 8)
            .Torus(V(0.3f, 0.08f, 0.2f), V(0.14f, 0.32f, 0), p["#fff176"], V(0, 0, -30), seg: 8)),
        ("Snowman", (m, p) => m.Sphere(S(0.6f), V(-0.25f, 0, 0), K("#fafafa"), seg: 10).Sphere(S(0.44f), V(0.22f, 0, 0), K("#fafafa"), seg: 10)
            .Cone(V(0.08f, 0.22f, 0.08f), V(0.5f, 0, 0.18f), K("#ff6d00"), V(90, 0, 0), seg: 5)
            .Cyl(V(0.3f, 0.3f, 0.3f), V(0.55f, 0, 0), K("#263238"), V(0, 0, -90), seg: 8)
            .Torus(V(0.3f, 0.1f, 0.3f), V(0.03f, 0, 0), p.Main, V(0, 0, 90), seg: 8)),
        ("Bell", (m, p) => m.Lathe(Pts(0.5f, -0.5f, 0.42f, -0.35f, 0.3f, 0.1f, 0.28f, 0.35f, 0.15f, 0.5f, 0, 0.52f), V(0.9f, 0.9f, 0.9f), V(0, 0, 0), p["#fbc02d"], seg: 12)
            .Sphere(S(0.2f), V(0, -0.45f, 0), K("#795548"), seg: 6)
            .Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.5f, 0), p["#fbc02d"], V(90, 0, 0), seg: 8)),
        ("Gingerbread", (m, p) => m.Prism(Fit(Pts(0, 0.5f, 0.15f, 0.42f, 0.15f, 0.28f, 0.45f, 0.2f, 0.45f, 0.05f, 0.2f, 0.05f, 0.35f, -0.5f, 0.1f, -0.5f, 0, -0.2f, -0.1f, -0.5f, -0.35f, -0.5f, -0.2f, 0.05f, -0.45f, 0.05f, -0.45f, 0.2f, -0.15f, 0.28f, -0.15f, 0.42f)), V(0.9f, 0.14f, 1.1f), V(0, 0, 0), K("#c97b3a"), smooth: true)
            .Sphere(S(0.1f), V(0, 0.1f, 0.1f), p.Main, seg: 4).Sphere(S(0.1f), V(0, 0.1f, -0.08f), p.Main, seg: 4)
            .Sphere(S(0.06f), V(-0.06f, 0.1f, 0.38f), K("#fafafa"), seg: 4).Sphere(S(0.06f), V(0.06f, 0.1f, 0.38f), K("#fafafa"), seg: 4)),
        ("Candle", (m, p) => m.Cyl(V(0.36f, 0.8f, 0.36f), V(0, -0.1f, 0), p.Main, V(0, 0, 90), seg: 10)
            .Cyl(V(0.7f, 0.1f, 0.7f), V(-0.45f, 0, 0), K("#fbc02d"), V(0, 0, 90), seg: 10)
            .Lathe(Pts(0, -0.5f, 0.4f, -0.2f, 0.3f, 0.2f, 0, 0.5f), V(0.18f, 0.3f, 0.18f), V(0.45f, -0.1f, 0), K("#ffb300"), V(0, 0, -90), seg: 8)));

    /// <summary>
    /// Cannon's muzzle ring is placed by the barrel's tilt: a barrel 0.9 long, centred at x 0.1 and
    /// y 0.12 and turned -80 degrees, ends near x 0.54 and y 0.2, and the ring sits at 0.52 and 0.2
    /// with the same turn. Changing the angle or length means working out that point again.
    /// CoinStack shifts its coins by up to 0.03 and alternates two yellows, so the edges can be
    /// told apart. Hourglass lies along x, and its end plates at 0.52 and -0.52 cover the ends of
    /// the glass at 0.5.
    /// </summary>
    private static Family Pirates => new("Pirates",
        [("Captain", "#fbc02d"), ("Corsair", "#c62828"), ("Sunken", "#26a69a"), ("Golden", "#ffca28"), ("Salty", "#1e88e5"),
         ("Buccaneer", "#6d4c41"), ("Mariner", "#3949ab"), ("Jolly", "#212121"), ("Lagoon", "#00acc1")],
        ("Anchor", (m, p) => m.Box(V(0.12f, 0.1f, 0.9f), V(0, 0, 0.05f), p["#607d8b"])
            .Torus(V(0.8f, 0.12f, 0.7f), V(0, 0, -0.05f), p["#607d8b"], V(0, 180, 0), arc: 180, seg: 10)
            .Torus(V(0.26f, 0.08f, 0.26f), V(0, 0, 0.58f), p["#607d8b"], seg: 8)
            .Box(V(0.5f, 0.1f, 0.1f), V(0, 0, 0.32f), p["#607d8b"])),
        ("Chest", (m, p) => m.Box(V(0.9f, 0.45f, 0.6f), V(0, -0.1f, 0), K("#8d6e63"))
            .Cyl(V(0.6f, 0.9f, 0.5f), V(0, 0.12f, 0), K("#a1887f"), V(0, 0, 90), seg: 10)
            .Box(V(0.1f, 0.75f, 0.62f), V(-0.3f, 0, 0), p.Main).Box(V(0.1f, 0.75f, 0.62f), V(0.3f, 0, 0), p.Main)
            .Box(V(0.14f, 0.16f, 0.04f), V(0, 0.1f, 0.31f), p.Main)),
        ("Cutlass", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.2f, 0.5f, -0.5f, 0.45f), V(0.18f, 0.04f, 0.8f), V(0, 0, 0.2f), K("#cfd8dc"))
            .Torus(V(0.35f, 0.06f, 0.25f), V(0.02f, 0, -0.22f), p.Main, V(0, 90, 0), arc: 200, seg: 8)
            .Box(V(0.35f, 0.08f, 0.06f), V(0, 0, -0.2f), p.Main)
            .Capsule(V(0.1f, 0.3f, 0.1f), V(0, 0, -0.38f), K("#5d4037"), V(90, 0, 0), seg: 6)),
        ("Potion", (m, p) => m.Sphere(S(0.7f), V(0, -0.1f, 0), p["#8e24aa"], seg: 12)
            .Cyl(V(0.2f, 0.3f, 0.2f), V(0, 0.35f, 0), p["#b39ddb"], seg: 8)
            .Cyl(V(0.18f, 0.14f, 0.18f), V(0, 0.55f, 0), K("#a1887f"), seg: 8)),
        ("CoinStack", (m, p) => m.Cyl(V(0.6f, 0.14f, 0.6f), V(0, -0.3f, 0), p["#ffc107"], seg: 12).Cyl(V(0.6f, 0.14f, 0.6f), V(0.03f, -0.15f, 0.02f), p["#ffca28"], seg: 12)
            .Cyl(V(0.6f, 0.14f, 0.6f), V(-0.02f, 0, 0.03f), p["#ffc107"], seg: 12).Cyl(V(0.6f, 0.14f, 0.6f), V(0.02f, 0.15f, -0.02f), p["#ffca28"], seg: 12)
            .Cyl(V(0.6f, 0.14f, 0.6f), V(0, 0.3f, 0), p["#ffc107"], seg: 12)),
        ("Hourglass", (m, p) => m.Lathe(Pts(0.5f, -0.5f, 0.45f, -0.3f, 0.08f, 0, 0.45f, 0.3f, 0.5f, 0.5f), V(0.6f, 1f, 0.6f), V(0, 0, 0), K("#e1f5fe"), V(0, 0, 90), seg: 10)
            .Cyl(V(0.75f, 0.08f, 0.75f), V(0.52f, 0, 0), p.Main, V(0, 0, 90), seg: 10).Cyl(V(0.75f, 0.08f, 0.75f), V(-0.52f, 0, 0), p.Main, V(0, 0, 90), seg: 10)
            .Cone(V(0.3f, 0.3f, 0.3f), V(-0.3f, 0, 0), K("#ffcc80"), V(0, 0, -90), seg: 8)),
        ("ShipWheel", (m, p) =>
        {
            // The hub is 0.14 high against 0.1 for the rim and 0.06 for the spokes, so it covers
            // the place where the spokes cross.
            m.Torus(V(0.8f, 0.1f, 0.8f), V(0, 0, 0), p["#8d6e63"], seg: 14).Cyl(V(0.2f, 0.14f, 0.2f), V(0, 0, 0), p.Main, seg: 8);
            // Four bars make eight spokes, because each runs right through the centre; the turns
            // are 0, 45, 90 and 135 degrees, and a fifth at 180 would lie on the first. A length
            // of 1.05 across a rim of 0.8 leaves handles of 0.125 outside it.
            for (int i = 0; i < 4; i++) m.Box(V(0.06f, 0.06f, 1.05f), V(0, 0, 0), p["#6d4c41"], V(0, i * 45f, 0));
            return m;
        }
    ),
        ("Cannon", (m, p) => m.Cyl(V(0.34f, 0.9f, 0.34f), V(0.1f, 0.12f, 0), K("#37474f"), V(0, 0, -80), top: 0.75f, seg: 10)
            .Torus(V(0.36f, 0.08f, 0.36f), V(0.52f, 0.2f, 0), K("#263238"), V(0, 0, -80), seg: 8)
            .Cyl(V(0.4f, 0.08f, 0.4f), V(-0.1f, -0.1f, 0.2f), p.Main, V(90, 0, 0), seg: 8).Cyl(V(0.4f, 0.08f, 0.4f), V(-0.1f, -0.1f, -0.2f), p.Main, V(90, 0, 0), seg: 8)));

    /// <summary>
    /// Separate solids are sized to meet. Yoyo's halves start 0.04 either side of the middle, and
    /// the axle reaches 0.05, so it bridges the gap and holds them together to the eye.
    /// PuzzlePiece's knobs have a radius of 0.15 and are centred at 0.45, so they begin at 0.3,
    /// inside the body's edge at 0.35, and they share its height of 0.18 so that the top looks like
    /// one surface.
    /// </summary>
    private static Family Toys => new("Toys",
        [("Happy", "#ff5252"), ("Bouncy", "#448aff"), ("Zippy", "#69f0ae"), ("Funky", "#e040fb"), ("Giggly", "#ffd740"),
         ("Playful", "#ff6e40"), ("Wacky", "#18ffff"), ("Dandy", "#b2ff59"), ("Chirpy", "#ff4081")],
        ("Kite", (m, p) => m.Prism(Pts(0, 0.5f, 0.4f, 0.15f, 0, -0.5f, -0.4f, 0.15f), V(0.75f, 0.05f, 0.9f), V(0, 0, 0.15f), p.Main)
            .Box(V(0.03f, 0.08f, 0.85f), V(0, 0, 0.15f), K("#5d4037")).Box(V(0.6f, 0.08f, 0.03f), V(0, 0, 0.28f), K("#5d4037"))
            .Prism(Regular(4), V(0.12f, 0.05f, 0.12f), V(0.03f, 0, -0.4f), p["#ffd740"]).Prism(Regular(4), V(0.12f, 0.05f, 0.12f), V(-0.03f, 0, -0.55f), p["#448aff"])),
        ("Yoyo", (m, p) => m.Cyl(V(0.9f, 0.2f, 0.9f), V(0, 0.14f, 0), p.Main, seg: 12).Cyl(V(0.9f, 0.2f, 0.9f), V(0, -0.14f, 0), p.Main, seg: 12)
            .Cyl(V(0.3f, 0.1f, 0.3f), V(0, 0, 0), K("#fafafa"), seg: 8)
            .Cyl(V(0.3f, 0.04f, 0.3f), V(0, 0.25f, 0), K("#fafafa"), seg: 8)),
        ("Robot", (m, p) => m.Box(V(0.55f, 0.4f, 0.5f), V(0, 0, -0.1f), p.Main)
            .Box(V(0.4f, 0.3f, 0.35f), V(0, 0, 0.35f), K("#b0bec5"))
            .Sphere(S(0.1f), V(-0.1f, 0.15f, 0.42f), K("#212121"), seg: 4).Sphere(S(0.1f), V(0.1f, 0.15f, 0.42f), K("#212121"), seg: 4)
            .Box(V(0.14f, 0.14f, 0.4f), V(-0.37f, 0, -0.05f), K("#90a4ae")).Box(V(0.14f, 0.14f, 0.4f), V(0.37f, 0, -0.05f), K("#90a4ae"))
            .Cyl(V(0.04f, 0.2f, 0.04f), V(0, 0, 0.6f), K("#90a4ae"), V(90, 0, 0), seg: 4).Sphere(S(0.1f), V(0, 0, 0.72f), p["#ffd740"], seg: 4)),
        ("PuzzlePiece", (m, p) => m.RBox(V(0.7f, 0.18f, 0.7f), V(0, 0, 0), p.Main, 0.05f)
            .Cyl(V(0.3f, 0.18f, 0.3f), V(0, 0, 0.45f), p.Main, seg: 10).Cyl(V(0.3f, 0.18f, 0.3f), V(0.45f, 0, 0), p.Main, seg: 10)),
        ("Pinwheel", (m, p) =>
        {
            // The outline starts at 0, 0 and the blade is not shifted in x or z, so the quarter
            // turns swing it about that corner and all four meet at the centre. Blades 0 and 2 use
            // the first colour, 1 and 3 the second; an odd number of blades would put two of the
            // same colour side by side.
            for (int i = 0; i < 4; i++) m.Prism(Pts(0, 0, 0.5f, 0.5f, 0.5f, -0.1f), V(0.5f, 0.04f, 0.5f), V(0, 0.02f, 0), p[i % 2 == 0 ? "#ff5252" : "#ffd740"], V(0, i * 90f, 0));
            // The hub covers the corners where the blades meet. The stick's top is at y -0.015,
            // below the blades' underside at 0, so it passes behind them without cutting through.
            return m.Cyl(V(0.1f, 0.1f, 0.1f), V(0, 0.05f, 0), K("#fafafa"), seg: 6)
                .Cyl(V(0.05f, 0.6f, 0.05f), V(0, -0.04f, -0.5f), K("#8d6e63"), V(90, 0, 0), seg: 4);
        }
    ),
        ("Domino", (m, p) =>
        {
            // The dividing line is 0.16 high in a tile of 0.14, so it shows by 0.01 on both faces.
            m.RBox(V(0.5f, 0.14f, 1f), V(0, 0, 0), K("#fafafa"), 0.05f).Box(V(0.42f, 0.16f, 0.03f), V(0, 0, 0), p.Main);
            // One pip sits at the middle of the upper half, z 0.25. The other three form a
            // diagonal around the middle of the lower half, z -0.25, with steps of 0.12 either
            // way. They are centred on the tile's top face at y 0.07, so half of each pip, 0.025,
            // stands out, and the underside has none.
            foreach (var (x, z) in new[] { (0f, 0.25f), (-0.12f, -0.13f), (0.12f, -0.37f), (0f, -0.25f) })
                m.Sphere(V(0.11f, 0.05f, 0.11f), V(x, 0.07f, z), p.Main, seg: 4);
            return m;
        }
    ),
        ("Brick", (m, p) =>
        {
            // The studs below rely on this size: a top of 1 by 0.5 divides into four by two cells
            // of 0.25, and the stud centres start half a cell in from the edges, at x -0.375 and z
            // -0.125. Studs start at y 0.17, just under the brick's top at 0.175, and end at 0.27,
            // where their pale caps begin. A change in height here must be carried into both y
            // values.
            m.Box(V(1f, 0.35f, 0.5f), V(0, 0, 0), p.Main);
            // Each stud has a pale top, so the studs show from straight above.
            for (int i = 0; i < 4; i++)
                for (int j = 0; j < 2; j++)
                    m.Cyl(V(0.15f, 0.1f, 0.15f), V(-0.375f + i * 0.25f, 0.22f, -0.125f + j * 0.25f), p.Main, seg: 8)
                        .Cyl(V(0.09f, 0.02f, 0.09f), V(-0.375f + i * 0.25f, 0.28f, -0.125f + j * 0.25f), K("#fafafa"), seg: 8);
            return m;
        }
    ),
        ("Boomerang", (m, p) => m.Prism(Fit(Pts(-0.5f, -0.3f, -0.35f, -0.42f, 0, 0.05f, 0.35f, -0.42f, 0.5f, -0.3f, 0.05f, 0.3f, -0.05f, 0.3f)), V(1.1f, 0.08f, 0.8f), V(0, 0, 0), p.Main, smooth: true, top: 0.9f)
            .Box(V(0.15f, 0.1f, 0.05f), V(-0.3f, 0.01f, -0.18f), K("#fafafa"), V(0, 35, 0)).Box(V(0.15f, 0.1f, 0.05f), V(0.3f, 0.01f, -0.18f), K("#fafafa"), V(0, -35, 0))));
}
