/*
 * Defines five families of shapes for places, each a property that builds a new Family on every
 * read from a title, two named accent colours and eight named lambdas. A lambda adds primitives to
 * the model it receives and returns that model; shapes with repeated parts use a block body, since
 * a loop cannot sit inside a call chain. Sizes are full extents around a centre, so a part's top
 * is its height plus half its thickness, and most joints follow from that sum. Where p.Alt is
 * read, it switches on extra parts through If. Colours not taken from p do not change with the
 * palette.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of places: the castle, the living room, the bathroom, the city street and the camp.</summary>
internal static partial class Families
{
    /// <summary>
    /// Tilted or turned parts carry positions worked out from the turn. The Catapult arm is 0.8
    /// long, centred at z = -0.05 and tilted -25 degrees, so its raised end is near height 0.17 and
    /// z = -0.41; the cup repeats the tilt and sits there. Sword lies along z, with the guard at
    /// -0.22 covering the joint between blade and grip. The Banner outline dips to -0.25 in the
    /// middle of its lower edge, which cuts the notch, and the -90 turn stands the cloth up with
    /// its edge at x = -0.275, against the pole.
    /// </summary>
    private static Family Castle => new("Castle",
        [("Royal", "#9e9e9e"), ("Knightly", "#8d6e63")],
        ("Keep", (m, p) =>
        {
            // The block's top is at 0.4 and its walls are at 0.35 from the centre; the battlements
            // and the door are placed from these numbers.
            m.Box(V(0.7f, 0.8f, 0.7f), V(0, 0, 0), p.Main);
            // Four corners plus the middles of the front and back edges make six blocks. Each is
            // 0.14 wide, so a centre at 0.28 puts its outer face at 0.35, flush with the wall, and
            // a height of 0.48 less 0.08 stands it exactly on the roof at 0.4.
            foreach (var (x, z) in new[] { (-0.28f, -0.28f), (0.28f, -0.28f), (-0.28f, 0.28f), (0.28f, 0.28f), (0f, 0.28f), (0f, -0.28f) })
                m.Box(V(0.14f, 0.16f, 0.14f), V(x, 0.48f, z), p.Main);
            // Only the pole and flag are inside the If; the door is chained after it and is added
            // in both cases. Centred on the wall plane at z = 0.35, the door stands out by half
            // its 0.05 depth.
            return m.If(p.Alt, x => x.Cyl(V(0.03f, 0.3f, 0.03f), V(0, 0.7f, 0), DarkWood, seg: 3).Box(V(0.02f, 0.12f, 0.18f), V(0, 0.78f, 0.09f), K("#e53935"))).Box(V(0.22f, 0.3f, 0.05f), V(0, -0.25f, 0.35f), DarkWood);
        }
    ),
        ("Turret", (m, p) => m.Cyl(V(0.5f, 0.8f, 0.5f), V(0, -0.15f, 0), p.Main, seg: 8)
            .Cone(V(0.62f, 0.5f, 0.62f), V(0, 0.5f, 0), K("#1565c0"), seg: 8)
            .Box(V(0.02f, 0.14f, 0.16f), V(0, 0.85f, 0.08f), K("#e53935")).If(p.Alt, x => x.Box(V(0.08f, 0.14f, 0.05f), V(0, 0, 0.26f), Black))),
        ("KnightHelmet", (m, p) => m.Cyl(V(0.6f, 0.7f, 0.6f), V(0, -0.1f, 0), Metal, seg: 10).Hemi(V(0.6f, 0.3f, 0.6f), V(0, 0.25f, 0), Metal, seg: 10)
            .Box(V(0.4f, 0.05f, 0.06f), V(0, 0.05f, 0.3f), Black).Box(V(0.05f, 0.3f, 0.06f), V(0, -0.1f, 0.3f), Black)
            .Cone(V(0.14f, 0.35f, 0.3f), V(0, 0.6f, -0.05f), p["#e53935"], seg: 5)),
        ("Shield", (m, p) => m.Prism(Fit(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.3f, -0.35f, 0f, -0.5f, -0.3f, -0.35f, -0.5f, 0f)), V(0.9f, 0.1f, 1.05f), V(0, 0, 0), K("#1565c0"), smooth: true)
            .Box(V(0.12f, 0.11f, 0.9f), V(0, 0.01f, 0), K("#ffc107")).Box(V(0.8f, 0.11f, 0.12f), V(0, 0.01f, 0.15f), K("#ffc107"))),
        ("Sword", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.4f, 0, 0.5f, -0.5f, 0.4f), V(0.14f, 0.05f, 0.8f), V(0, 0, 0.2f), Metal)
            .Box(V(0.45f, 0.08f, 0.08f), V(0, 0, -0.22f), Gold).Cyl(V(0.08f, 0.25f, 0.08f), V(0, 0, -0.38f), DarkWood, V(90, 0, 0), seg: 5)
            .Sphere(S(0.12f), V(0, 0, -0.53f), Gold, seg: 5).If(p.Alt, x => x.Sphere(S(0.08f), V(0, 0.02f, -0.22f), K("#e53935"), seg: 4))),
        ("Catapult", (m, p) => m.Box(V(0.5f, 0.08f, 0.8f), V(0, -0.3f, 0), Wood)
            .Box(V(0.06f, 0.4f, 0.06f), V(-0.2f, -0.1f, 0), Wood).Box(V(0.06f, 0.4f, 0.06f), V(0.2f, -0.1f, 0), Wood).Box(V(0.46f, 0.06f, 0.06f), V(0, 0.1f, 0), Wood)
            .Box(V(0.06f, 0.06f, 0.8f), V(0, 0, -0.05f), DarkWood, V(-25, 0, 0)).Hemi(V(0.2f, 0.1f, 0.2f), V(0, 0.15f, -0.42f), DarkWood, V(-25, 0, 0), seg: 6)
            .Wheels(0.28f, -0.32f, 0.28f, 0.2f, 0.06f, DarkWood)),
        ("Banner", (m, p) => m.Cyl(V(0.05f, 1.1f, 0.05f), V(-0.3f, 0, 0), DarkWood, seg: 4)
            .Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, 0, -0.25f, -0.5f, -0.5f), V(0.55f, 0.02f, 0.6f), V(0, 0.2f, 0), p["#e53935"], V(-90, 0, 0))
            .Sphere(S(0.1f), V(-0.3f, 0.57f, 0), Gold, seg: 4)),
        ("Goblet", (m, p) => m.Lathe(Pts(0.35f, -0.5f, 0.35f, -0.45f, 0.06f, -0.35f, 0.06f, 0f, 0.3f, 0.1f, 0.4f, 0.5f), V(0.6f, 1f, 0.6f), V(0, 0, 0), Gold, seg: 10)
            .Sphere(S(0.1f), V(0, 0.15f, 0.2f), K("#e53935"), seg: 4)));

    /// <summary>
    /// Supports run slightly into what they carry so that no gap shows. The Table legs are 0.55
    /// long around -0.1 and end at 0.175, inside a top that starts at 0.16. On Stool the callback
    /// passes the ring angle a as the turn about y, so the same -8 degree lean splays each leg
    /// along its own direction; a fixed turn would tilt all three one way. FloorLamp's pole ends at
    /// 0.35, within a shade that begins at 0.275.
    /// </summary>
    private static Family Furniture => new("Furniture",
        [("Homey", "#8d6e63"), ("Loft", "#26a69a")],
        ("Chair", (m, p) => m.Box(V(0.5f, 0.06f, 0.5f), V(0, 0, 0), p.Main).Box(V(0.5f, 0.5f, 0.06f), V(0, 0.28f, -0.22f), p.Main)
            .Legs(0.2f, -0.25f, 0.2f, 0.06f, 0.5f, p.Main, round: false).If(p.Alt, x => x.Box(V(0.46f, 0.06f, 0.46f), V(0, 0.05f, 0), K("#ef9a9a")))),
        ("Table", (m, p) => m.RBox(V(1f, 0.08f, 0.7f), V(0, 0.2f, 0), p.Main, 0.03f).Legs(0.4f, -0.1f, 0.26f, 0.08f, 0.55f, p["#6d4c41"], round: false).If(p.Alt, x => x.Cyl(V(0.2f, 0.2f, 0.2f), V(0.2f, 0.34f, 0), K("#e1f5fe"), seg: 6))),
        ("Sofa", (m, p) => m.RBox(V(1f, 0.22f, 0.5f), V(0, -0.1f, 0), p.Main, 0.06f).RBox(V(1f, 0.35f, 0.15f), V(0, 0.12f, -0.2f), p.Main, 0.06f)
            .RBox(V(0.15f, 0.3f, 0.5f), V(-0.48f, 0.02f, 0), p.Main, 0.06f).RBox(V(0.15f, 0.3f, 0.5f), V(0.48f, 0.02f, 0), p.Main, 0.06f)
            .RBox(V(0.36f, 0.08f, 0.38f), V(-0.2f, 0.05f, 0.03f), p["#ffccbc"], 0.04f).RBox(V(0.36f, 0.08f, 0.38f), V(0.2f, 0.05f, 0.03f), p["#ffccbc"], 0.04f)),
        ("Bed", (m, p) => m.Box(V(0.7f, 0.2f, 1f), V(0, -0.1f, 0), p["#6d4c41"]).RBox(V(0.66f, 0.1f, 0.95f), V(0, 0.04f, 0), White, 0.03f)
            .RBox(V(0.68f, 0.12f, 0.6f), V(0, 0.06f, 0.2f), p.Main, 0.03f).RBox(V(0.4f, 0.1f, 0.2f), V(0, 0.12f, -0.35f), White, 0.04f)
            .Box(V(0.7f, 0.45f, 0.06f), V(0, 0.05f, -0.5f), p["#6d4c41"]).If(p.Alt, x => x.RBox(V(0.3f, 0.1f, 0.18f), V(0, 0.14f, -0.3f), White, 0.04f))),
        ("FloorLamp", (m, p) => m.Cyl(V(0.4f, 0.06f, 0.4f), V(0, -0.55f, 0), K("#424242"), seg: 8).Cyl(V(0.04f, 0.9f, 0.04f), V(0, -0.1f, 0), K("#424242"), seg: 4)
            .Cyl(V(0.5f, 0.35f, 0.5f), V(0, 0.45f, 0), p["#fff3e0"], top: 0.6f, seg: 8)),
        ("Bookshelf", (m, p) =>
        {
            // The side panels' inner faces are 0.355 from the centre, which sets the width the
            // shelves must fill.
            m.Box(V(0.8f, 1.05f, 0.05f), V(0, 0, -0.2f), p["#6d4c41"]).Box(V(0.05f, 1.05f, 0.4f), V(-0.38f, 0, 0), p["#6d4c41"]).Box(V(0.05f, 1.05f, 0.4f), V(0.38f, 0, 0), p["#6d4c41"]);
            // Shelves sit at -0.5, -0.15 and 0.2. At 0.75 wide they reach 0.375 on each side and
            // so run 0.02 into the panels.
            for (int i = 0; i < 3; i++) m.Box(V(0.75f, 0.04f, 0.4f), V(0, -0.5f + i * 0.35f, 0), p["#6d4c41"]);
            // Each block is centred 0.15 above its shelf: half its own 0.25 height, half the 0.04
            // board and a hair of clearance. Changing the shelf spacing means moving these three
            // as well.
            m.Box(V(0.2f, 0.25f, 0.3f), V(-0.2f, -0.35f, 0), K("#e53935")).Box(V(0.15f, 0.25f, 0.3f), V(0.15f, 0f, 0), K("#1e88e5")).Box(V(0.3f, 0.25f, 0.3f), V(0.05f, 0.35f, 0), K("#fdd835"));
            return m;
        }
    ),
        ("Stool", (m, p) => m.Cyl(V(0.5f, 0.08f, 0.5f), V(0, 0.3f, 0), p.Main, seg: 10)
            .Around(3, 0.18f, -0.05f, (x, at, a) => x.Cyl(V(0.06f, 0.7f, 0.06f), at, p["#6d4c41"], V(-8, a, 0), seg: 4))
            .Torus(V(0.4f, 0.04f, 0.4f), V(0, -0.15f, 0), p["#6d4c41"], seg: 8).If(p.Alt, x => x.Cyl(V(0.45f, 0.06f, 0.45f), V(0, 0.36f, 0), K("#ef9a9a"), seg: 10))),
        ("Dresser", (m, p) =>
        {
            // The front face is at z = 0.225 and the underside at -0.4; drawers and legs are
            // placed against those planes.
            m.Box(V(0.8f, 0.8f, 0.45f), V(0, 0, 0), p.Main);
            // Drawer fronts at -0.25, 0 and 0.25 are 0.2 high, leaving 0.05 between them. They
            // reach z = 0.245, 0.02 proud of the body, and each knob is chained in the same pass
            // so it keeps its drawer's height.
            for (int i = 0; i < 3; i++) m.Box(V(0.7f, 0.2f, 0.03f), V(0, -0.25f + i * 0.25f, 0.23f), p["#a1887f"]).Sphere(S(0.07f), V(0, -0.25f + i * 0.25f, 0.26f), Gold, seg: 4);
            // Legs 0.1 long around -0.45 span -0.5 to -0.4 and so meet the underside exactly.
            return m.Legs(0.35f, -0.45f, 0.18f, 0.06f, 0.1f, p["#6d4c41"], round: false);
        }
    ));

    /// <summary>
    /// Toothbrush stacks its head at z = 0.35: white bristles from 0.03 to 0.15, blue tips from
    /// 0.145 to 0.195, and with p.Alt a strip of paste starting at 0.18. Each start lies below the
    /// previous top, so keep that order when changing a height. The Bathtub water reaches 0.205,
    /// barely over the rim at 0.2, because the tub is a solid block and a lower surface would be
    /// hidden inside it.
    /// </summary>
    private static Family Bathroom => new("Bathroom",
        [("Bubbly", "#4fc3f7"), ("Spa", "#81c784")],
        ("Bathtub", (m, p) => m.RBox(V(0.6f, 0.4f, 1.1f), V(0, 0, 0), White, 0.15f)
            .RBox(V(0.5f, 0.05f, 1f), V(0, 0.18f, 0), p.Main, 0.1f)
            .Legs(0.22f, -0.25f, 0.45f, 0.1f, 0.1f, Gold)
            .Sphere(V(0.25f, 0.14f, 0.25f), V(0.05f, 0.25f, 0.2f), White, seg: 6).Sphere(V(0.18f, 0.1f, 0.18f), V(-0.1f, 0.24f, -0.1f), White, seg: 6)),
        ("Toothbrush", (m, p) => m.RBox(V(0.12f, 0.08f, 1f), V(0, 0, -0.05f), p.Main, 0.03f)
            .Box(V(0.12f, 0.12f, 0.25f), V(0, 0.09f, 0.35f), White).Box(V(0.08f, 0.05f, 0.2f), V(0, 0.17f, 0.35f), K("#4fc3f7"))
            .If(p.Alt, x => x.Capsule(V(0.1f, 0.22f, 0.1f), V(0, 0.23f, 0.35f), White, V(90, 0, 0), seg: 5))),
        ("SoapBar", (m, p) => m.RBox(V(0.65f, 0.25f, 1f), V(0, 0, 0), p["#f8bbd0"], 0.12f)
            .Sphere(V(0.2f, 0.12f, 0.2f), V(0.1f, 0.14f, 0.2f), White, seg: 5).Sphere(V(0.14f, 0.1f, 0.14f), V(-0.12f, 0.14f, -0.05f), White, seg: 5)),
        ("Shampoo", (m, p) => m.RBox(V(0.5f, 0.9f, 0.28f), V(0, -0.05f, 0), p.Main, 0.1f)
            .Cyl(V(0.2f, 0.15f, 0.2f), V(0, 0.47f, 0), White, seg: 6).Box(V(0.06f, 0.05f, 0.2f), V(0, 0.56f, 0.08f), White)
            .Box(V(0.35f, 0.35f, 0.02f), V(0, -0.05f, 0.14f), White).If(p.Alt, x => x.Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.6f, 0.15f), White, V(90, 0, 0), seg: 5))),
        ("Towel", (m, p) => m.RBox(V(0.9f, 0.2f, 0.6f), V(0, -0.1f, 0), p.Main, 0.06f)
            .RBox(V(0.9f, 0.2f, 0.58f), V(0, 0.1f, 0.01f), p.Main, 0.06f).Box(V(0.92f, 0.05f, 0.1f), V(0, 0.15f, 0.2f), White)),
        ("Sink", (m, p) => m.Lathe(Pts(0.3f, -0.5f, 0.45f, -0.2f, 0.5f, 0.5f), V(0.85f, 0.3f, 0.85f), V(0, 0, 0), White, seg: 12)
            .Cyl(V(0.08f, 0.3f, 0.08f), V(0, 0.25f, -0.35f), Metal, seg: 5).Cyl(V(0.06f, 0.25f, 0.06f), V(0, 0.4f, -0.25f), Metal, V(90, 0, 0), seg: 5)
            .Cyl(V(0.7f, 0.03f, 0.7f), V(0, 0.1f, 0), p["#b3e5fc"], seg: 12)),
        ("Comb", (m, p) =>
        {
            // The spine covers z = 0.075 to 0.225, so the teeth must reach at least 0.075 to join
            // it.
            m.RBox(V(1.05f, 0.06f, 0.15f), V(0, 0, 0.15f), p.Main, 0.03f);
            // Count and step belong together: 8 steps of 0.115 carry x from -0.46 to 0.46,
            // centring the row. The teeth are 0.05 wide with 0.065 between them, and they end at z
            // = 0.08, just inside the spine.
            for (int i = 0; i < 9; i++) m.Box(V(0.05f, 0.05f, 0.3f), V(-0.46f + i * 0.115f, 0, -0.07f), p.Main);
            return m;
        }
    ),
        ("Sponge", (m, p) => m.Box(V(0.8f, 0.35f, 0.5f), V(0, 0.05f, 0), K("#fff176")).Box(V(0.8f, 0.12f, 0.5f), V(0, -0.18f, 0), Leaf)
            .Sphere(V(0.1f, 0.04f, 0.1f), V(-0.2f, 0.23f, 0.1f), K("#fbc02d"), seg: 4).Sphere(V(0.1f, 0.04f, 0.1f), V(0.2f, 0.23f, -0.1f), K("#fbc02d"), seg: 4)));

    /// <summary>
    /// StopSign lies flat with z as its upward direction. Regular(8, 22.5f) turns the octagon by
    /// half of its 45 degree step, so a flat edge rather than a corner faces up; the inner plate
    /// needs the same turn to stay parallel. Mailbox gets its rounded top from a lying cylinder as
    /// wide as the box, centred at 0.38, close to the box top at 0.375. TrafficLight's lamps are
    /// 0.28 apart and pass through the housing front at z = 0.15.
    /// </summary>
    private static Family Street => new("City street",
        [("Downtown", "#546e7a"), ("Uptown", "#8e24aa")],
        ("Skyscraper", (m, p) =>
        {
            // The tower ends at 0.55, the upper block covers 0.5 to 0.7, and the mast stands on it
            // up to 0.9.
            m.Box(V(0.45f, 1.1f, 0.45f), V(0, 0, 0), p["#78909c"]).Box(V(0.3f, 0.2f, 0.3f), V(0, 0.6f, 0), p["#78909c"]).Cyl(V(0.03f, 0.2f, 0.03f), V(0, 0.8f, 0), Metal, seg: 3);
            // Each strip is one box 0.46 wide through a 0.45 tower, so it shows 0.005 on all four
            // sides at once. Heights run from -0.4 to 0.35.
            for (int i = 0; i < 4; i++) m.Box(V(0.46f, 0.08f, 0.46f), V(0, -0.4f + i * 0.25f, 0), K("#b3e5fc"));
            // The red light is centred at 0.92 with a radius of 0.05, so it encloses the mast's
            // end at 0.9.
            return m.If(p.Alt, x => x.Sphere(S(0.1f), V(0, 0.92f, 0), K("#e53935"), seg: 4));
        }
    ),
        ("StreetLamp", (m, p) => m.Cyl(V(0.06f, 1.1f, 0.06f), V(0, 0, 0), K("#37474f"), seg: 5).Box(V(0.3f, 0.05f, 0.05f), V(0.14f, 0.53f, 0), K("#37474f"))
            .Cone(V(0.2f, 0.14f, 0.2f), V(0.26f, 0.48f, 0), K("#37474f"), seg: 6).Sphere(S(0.12f), V(0.26f, 0.42f, 0), K("#fff59d"), seg: 5)
            .Cyl(V(0.2f, 0.06f, 0.2f), V(0, -0.55f, 0), K("#37474f"), seg: 6).If(p.Alt, x => x.Box(V(0.3f, 0.05f, 0.05f), V(-0.14f, 0.53f, 0), K("#37474f")).Sphere(S(0.12f), V(-0.26f, 0.42f, 0), K("#fff59d"), seg: 5))),
        ("Hydrant", (m, p) => m.Cyl(V(0.4f, 0.7f, 0.4f), V(0, -0.1f, 0), K("#e53935"), seg: 8).Hemi(V(0.42f, 0.25f, 0.42f), V(0, 0.25f, 0), K("#e53935"), seg: 8)
            .Cyl(V(0.15f, 0.7f, 0.15f), V(0, 0, 0), K("#c62828"), V(0, 0, 90), seg: 6).Cyl(V(0.55f, 0.08f, 0.55f), V(0, -0.45f, 0), K("#c62828"), seg: 8)),
        ("Mailbox", (m, p) => m.Box(V(0.4f, 0.35f, 0.7f), V(0, 0.2f, 0), p["#1e88e5"]).Cyl(V(0.4f, 0.7f, 0.4f), V(0, 0.38f, 0), p["#1e88e5"], V(90, 0, 0), seg: 10)
            .Box(V(0.1f, 0.5f, 0.1f), V(0, -0.2f, 0), DarkWood).Box(V(0.03f, 0.25f, 0.08f), V(0.22f, 0.45f, -0.2f), K("#e53935"))),
        ("ParkBench", (m, p) =>
        {
            // Seat slats at z = -0.12, 0.01 and 0.14 are 0.1 deep, which leaves 0.03 between them.
            for (int i = 0; i < 3; i++) m.Box(V(1.05f, 0.04f, 0.1f), V(0, 0, -0.12f + i * 0.13f), Wood);
            // The back reuses the slat with height and depth swapped, so these boards stand on
            // edge.
            for (int i = 0; i < 2; i++) m.Box(V(1.05f, 0.1f, 0.04f), V(0, 0.18f + i * 0.14f, -0.2f), Wood);
            // The frames' outer faces are at 0.475 and the slats reach 0.525, so the wood
            // overhangs by 0.05 at each end.
            return m.Box(V(0.05f, 0.5f, 0.4f), V(-0.45f, -0.05f, 0), K("#263238")).Box(V(0.05f, 0.5f, 0.4f), V(0.45f, -0.05f, 0), K("#263238"));
        }
    ),
        ("TrafficLight", (m, p) => m.RBox(V(0.35f, 0.9f, 0.3f), V(0, 0.1f, 0), K("#263238"), 0.05f)
            .Cyl(V(0.2f, 0.05f, 0.2f), V(0, 0.38f, 0.16f), K("#e53935"), V(90, 0, 0), seg: 8).Cyl(V(0.2f, 0.05f, 0.2f), V(0, 0.1f, 0.16f), K("#fdd835"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.2f, 0.05f, 0.2f), V(0, -0.18f, 0.16f), K("#43a047"), V(90, 0, 0), seg: 8).Cyl(V(0.08f, 0.3f, 0.08f), V(0, -0.5f, 0), K("#263238"), seg: 5).If(p.Alt, x => x.Box(V(0.45f, 0.05f, 0.16f), V(0, 0.58f, 0.1f), K("#263238")))),
        ("StopSign", (m, p) => m.Prism(Regular(8, 22.5f), V(0.8f, 0.06f, 0.8f), V(0, 0, 0.18f), K("#e53935"), V(0, 0, 0))
            .Prism(Regular(8, 22.5f), V(0.7f, 0.07f, 0.7f), V(0, 0.002f, 0.18f), K("#c62828"))
            .Box(V(0.4f, 0.08f, 0.1f), V(0, 0.01f, 0.18f), White).Box(V(0.08f, 0.06f, 0.5f), V(0, -0.02f, -0.35f), Metal)),
        ("Taxi", (m, p) => m.RBox(V(0.5f, 0.24f, 1f), V(0, -0.05f, 0), K("#fdd835"), 0.06f).RBox(V(0.44f, 0.2f, 0.5f), V(0, 0.15f, -0.05f), K("#fdd835"), 0.06f)
            .Box(V(0.2f, 0.08f, 0.1f), V(0, 0.28f, -0.05f), White).Box(V(0.51f, 0.05f, 0.6f), V(0, -0.05f, 0), Black)
            .Wheels(0.26f, -0.15f, 0.3f, 0.26f, 0.1f)));

    /// <summary>
    /// Inner parts that should be seen are made longer or thicker than their shell. Log's pale core
    /// is narrower than the bark but 1.07 long against 1.05, so it shows 0.01 at each cut end.
    /// Compass goes from 0.16 for the case to 0.17 for the dial and 0.18 for the needle, which is
    /// also raised by 0.01. Flashlight's 90 degree turn points the widened end of its head towards
    /// +z, where the lens starts at 0.475, exactly where the head stops. In Campfire the angle a
    /// turns each log to its own direction around the fire.
    /// </summary>
    private static Family Camping => new("Camping",
        [("Camp", "#2e7d32"), ("Trail", "#ef6c00")],
        ("Campfire", (m, p) => m.Around(3, 0.1f, -0.2f, (x, at, a) => x.Cyl(V(0.12f, 0.8f, 0.12f), at, K("#6d4c41"), V(80, a, 0), seg: 6))
            .Cone(V(0.35f, 0.5f, 0.35f), V(0, 0.1f, 0), K("#ff6d00"), seg: 6).Cone(V(0.2f, 0.35f, 0.2f), V(0.05f, 0.05f, 0.05f), K("#ffd600"), seg: 5)
            .Around(6, 0.45f, -0.25f, (x, at, a) => x.Sphere(S(0.16f), at, K("#9e9e9e"), seg: 4))),
        ("Lantern", (m, p) => m.Cyl(V(0.45f, 0.1f, 0.45f), V(0, -0.4f, 0), p.Main, seg: 8).Cyl(V(0.38f, 0.6f, 0.38f), V(0, -0.05f, 0), K("#fff59d"), seg: 8)
            .Cone(V(0.5f, 0.2f, 0.5f), V(0, 0.35f, 0), p.Main, seg: 8).Torus(V(0.25f, 0.05f, 0.25f), V(0, 0.5f, 0), Metal, V(90, 0, 0), seg: 6)),
        ("SleepingBag", (m, p) => m.Capsule(V(0.5f, 1.1f, 0.2f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.42f, 0.4f, 0.42f), V(0, 0.05f, -0.35f), p["#66bb6a"], V(0, 0, 90), seg: 8)
            .RBox(V(0.3f, 0.1f, 0.18f), V(0, 0.1f, 0.35f), K("#fafafa"), 0.04f)),
        ("Compass", (m, p) => m.Cyl(V(0.9f, 0.16f, 0.9f), V(0, 0, 0), Gold, seg: 12).Cyl(V(0.75f, 0.17f, 0.75f), V(0, 0, 0), White, seg: 12)
            .Prism(Pts(0, 0.5f, 0.15f, 0, 0, -0.5f, -0.15f, 0), V(0.25f, 0.18f, 0.65f), V(0, 0.01f, 0), K("#e53935"))
            .Torus(V(0.2f, 0.05f, 0.2f), V(0, 0, 0.52f), Gold, V(90, 0, 0), seg: 6)),
        ("Canteen", (m, p) => m.Cyl(V(0.8f, 0.3f, 0.8f), V(0, 0, 0), p.Main, seg: 12).Torus(V(0.82f, 0.1f, 0.82f), V(0, 0, 0), K("#8d6e63"), seg: 12)
            .Cyl(V(0.15f, 0.15f, 0.15f), V(0, 0, 0.45f), Metal, V(90, 0, 0), seg: 6).If(p.Alt, x => x.Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.17f, 0), K("#8d6e63"), seg: 6))),
        ("Binoculars", (m, p) => m.Cyl(V(0.3f, 0.6f, 0.3f), V(-0.18f, 0, 0), K("#263238"), V(90, 0, 0), seg: 8).Cyl(V(0.3f, 0.6f, 0.3f), V(0.18f, 0, 0), K("#263238"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.34f, 0.15f, 0.34f), V(-0.18f, 0, 0.3f), p.Main, V(90, 0, 0), seg: 8).Cyl(V(0.34f, 0.15f, 0.34f), V(0.18f, 0, 0.3f), p.Main, V(90, 0, 0), seg: 8)
            .Box(V(0.14f, 0.1f, 0.2f), V(0, 0, -0.05f), K("#37474f"))),
        ("Flashlight", (m, p) => m.Cyl(V(0.22f, 0.75f, 0.22f), V(0, 0, -0.15f), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.34f, 0.25f, 0.34f), V(0, 0, 0.35f), p.Main, V(90, 0, 0), top: 1.3f, seg: 8)
            .Cyl(V(0.36f, 0.03f, 0.36f), V(0, 0, 0.49f), K("#fff59d"), V(90, 0, 0), seg: 8).Box(V(0.08f, 0.05f, 0.14f), V(0, 0.12f, 0), Black)),
        ("Log", (m, p) => m.Cyl(V(0.45f, 1.05f, 0.45f), V(0, 0, 0), K("#6d4c41"), V(90, 0, 0), seg: 8, smooth: false)
            .Cyl(V(0.38f, 1.07f, 0.38f), V(0, 0, 0), K("#d7a86e"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.08f, 0.2f, 0.08f), V(0.2f, 0.1f, 0.15f), K("#6d4c41"), V(0, 0, -60), seg: 4)));
}
