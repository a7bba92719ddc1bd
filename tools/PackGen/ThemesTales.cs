/*
 * Builds five families of small models out of simple primitives, each family holding a title, two
 * named colours and eight named shapes. A family is an expression-bodied property, so every read
 * makes a new Family, while a shape's lambda runs only when something calls it. Each lambda gets a
 * model m and a colour source p, chains primitive calls on m and returns the model. The lambdas
 * capture nothing from outside, so one shape can be edited without touching another. In calls such
 * as Box and Cyl the size comes first, then the centre, then the colour, then optional turns in
 * degrees.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of stories and old places: the library, the tavern, fairy tales; and the fire station, the reptile house.</summary>
internal static partial class Families
{
    /// <summary>
    /// Parts are placed by sums that must be redone when one size changes. In BookStack the lowest
    /// book ends at -0.25 + 0.1 = -0.15, where the second begins (-0.06 - 0.09), and the third
    /// begins at 0.03, where the second ends. The white box shares the second book's turn of 10 and
    /// is a little longer, 0.72 against 0.7, so white shows past the cover. In Magnifier the ring's
    /// near edge lies at 0.2 - 0.3 = -0.1, which is where the handle stops. OpenBook's grey strip
    /// and Lectern's page repeat the tilt of what they lie on, so change those angles in pairs.
    /// </summary>
    private static Family Library => new("Library",
        [("Reading", "#6d4c41"), ("Archive", "#3949ab")],
        ("BookStack", (m, p) => m.Box(V(0.8f, 0.2f, 0.6f), V(0, -0.25f, 0), K("#c62828")).Box(V(0.7f, 0.18f, 0.55f), V(0.05f, -0.06f, 0), K("#1565c0"), V(0, 10, 0))
            .Box(V(0.75f, 0.2f, 0.5f), V(-0.03f, 0.13f, 0), K("#2e7d32"), V(0, -8, 0)).Box(V(0.72f, 0.19f, 0.45f), V(0.04f, -0.06f, 0.01f), White, V(0, 10, 0))),
        ("OpenBook", (m, p) => m.Box(V(0.5f, 0.06f, 0.7f), V(-0.26f, 0, 0), K("#fff8e1"), V(0, 0, 8)).Box(V(0.5f, 0.06f, 0.7f), V(0.26f, 0, 0), K("#fff8e1"), V(0, 0, -8))
            .Box(V(1.1f, 0.03f, 0.75f), V(0, -0.05f, 0), p.Main).Box(V(0.3f, 0.07f, 0.02f), V(-0.26f, 0.01f, 0.1f), K("#9e9e9e"), V(0, 0, 8))),
        ("Magnifier", (m, p) => m.Torus(V(0.6f, 0.1f, 0.6f), V(0, 0, 0.2f), Gold, seg: 10).Cyl(V(0.5f, 0.04f, 0.5f), V(0, 0, 0.2f), K("#b3e5fc"), seg: 10)
            .StickZ(0, 0, -0.6f, -0.1f, 0.1f, p.Main)),
        ("Typewriter", (m, p) =>
        {
            // The results of these calls are dropped and m is used again below, so the primitives
            // must change m in place. The outline is 1 wide at its -0.5 edge and 0.8 at its +0.5
            // edge; the half turn about Y brings the wide edge to positive Z, the side where the
            // keys go. The top face of the body lies at -0.1 + 0.175 = 0.075, and the heights of
            // roller and keys depend on it.
            m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.4f, 0.5f, -0.4f, 0.5f), V(1f, 0.35f, 0.7f), V(0, -0.1f, 0), K("#37474f"), V(0, 180, 0), top: 0.8f);
            // The turn of 90 about Z lays the roller along X. Its underside is at 0.15 - 0.08 =
            // 0.07, just below the body's top at 0.075, so it rests in the body without a gap. The
            // sheet leans back by 15 degrees: its lower edge comes to about y 0.13 and z -0.255,
            // inside the roller, so the paper seems to come out of it. Moving the roller means
            // moving the sheet by the same amount.
            m.Cyl(V(0.16f, 0.9f, 0.16f), V(0, 0.15f, -0.25f), K("#212121"), V(0, 0, 90), seg: 6).Box(V(0.6f, 0.35f, 0.03f), V(0, 0.3f, -0.3f), White, V(-15, 0, 0));
            // Five keys in a row, centred on X: i from 0 to 4 gives -0.3, -0.15, 0, 0.15 and 0.3.
            // For another count, the start must be minus half of (count - 1) times the step, or
            // the row drifts to one side. Each key spans 0.065 to 0.115 in height, so it sinks
            // 0.01 into the body and shows 0.04 above it.
            for (int i = 0; i < 5; i++) m.Cyl(V(0.08f, 0.05f, 0.08f), V(-0.3f + i * 0.15f, 0.09f, 0.2f), White, seg: 5);
            // A lambda with a block body needs an explicit return; the one-expression shapes
            // around it return the result of their chain instead. By now m holds body, roller,
            // sheet and keys.
            return m;
        }
    ),
        ("Bookend", (m, p) => m.Box(V(0.5f, 0.06f, 0.5f), V(0, -0.4f, 0), p.Main).Box(V(0.5f, 0.8f, 0.06f), V(0, 0, -0.22f), p.Main)
            .Box(V(0.16f, 0.6f, 0.4f), V(-0.1f, -0.1f, 0.02f), K("#c62828"), V(0, 0, 10))),
        ("Bookmark", (m, p) => m.Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f, 0, -0.35f, -0.5f, -0.5f), V(0.3f, 0.03f, 1.05f), V(0, 0, 0), p["#ef5350"])
            .Torus(V(0.12f, 0.04f, 0.12f), V(0, 0, 0.42f), Gold, seg: 5).Cyl(V(0.02f, 0.3f, 0.02f), V(0, 0, 0.6f), Gold, V(90, 0, 0), seg: 3)),
        ("Lectern", (m, p) => m.Box(V(0.6f, 0.06f, 0.45f), V(0, 0.3f, 0), p.Main, V(25, 0, 0)).Box(V(0.15f, 0.7f, 0.15f), V(0, -0.1f, 0), p.Main)
            .Box(V(0.45f, 0.06f, 0.4f), V(0, -0.45f, 0), p.Main).Box(V(0.5f, 0.03f, 0.35f), V(0, 0.34f, 0.02f), K("#fff8e1"), V(25, 0, 0))),
        ("CardDrawer", (m, p) => m.Box(V(0.6f, 0.35f, 0.9f), V(0, 0, 0), p["#8d6e63"]).Box(V(0.5f, 0.25f, 0.03f), V(0, 0, 0.45f), p["#a1887f"])
            .Torus(V(0.14f, 0.04f, 0.1f), V(0, -0.05f, 0.47f), Gold, V(90, 0, 0), seg: 5).Box(V(0.18f, 0.1f, 0.02f), V(0, 0.07f, 0.47f), White)));

    /// <summary>
    /// Bellows and JesterHat take a colour through p's indexer and DiceCup uses p.Main; the other
    /// five never read p, so their colours are the same for whatever p they are given. In
    /// Chandelier the ring is 0.9 across, hence the radius 0.45 in Around. Each candle is centred
    /// at height 0.1 and ends at 0.2, and its flame, 0.14 higher, starts at 0.19, so the two
    /// overlap by 0.01. CheeseWheel's pale wedge is 0.42 thick against 0.4 for the wheel, which
    /// lets it stand out 0.01 on both faces instead of hiding inside.
    /// </summary>
    private static Family Tavern => new("Tavern",
        [("Tavern", "#8d6e63"), ("Inn", "#558b2f")],
        ("Tankard", (m, p) => m.Cyl(V(0.55f, 0.75f, 0.55f), V(0, -0.05f, 0), K("#a1887f"), seg: 10).Torus(V(0.57f, 0.05f, 0.57f), V(0, 0.2f, 0), Steel, seg: 10)
            .Torus(V(0.57f, 0.05f, 0.57f), V(0, -0.3f, 0), Steel, seg: 10).Torus(V(0.4f, 0.1f, 0.4f), V(0.35f, 0, 0), K("#a1887f"), V(90, 0, 90), arc: 220, seg: 6)
            .Sphere(V(0.56f, 0.2f, 0.56f), V(0, 0.35f, 0), White, seg: 8)),
        ("CheeseWheel", (m, p) => m.Cyl(V(1f, 0.4f, 1f), V(0, 0, 0), K("#ffca28"), seg: 12).Prism(Sector(50, 3), V(0.5f, 0.42f, 0.5f), V(0, 0, 0.25f), K("#fff59d"), V(0, 0, 0))),
        ("Candlestick", (m, p) => m.Cyl(V(0.6f, 0.08f, 0.6f), V(0, -0.45f, 0), Gold, seg: 10).Cyl(V(0.1f, 0.35f, 0.1f), V(0, -0.25f, 0), Gold, seg: 5)
            .Cyl(V(0.2f, 0.5f, 0.2f), V(0, 0.15f, 0), K("#fff8e1"), seg: 6).Sphere(V(0.1f, 0.18f, 0.1f), V(0, 0.5f, 0), K("#ff9800"), seg: 4)
            .Torus(V(0.3f, 0.06f, 0.2f), V(0.32f, -0.4f, 0), Gold, V(90, 0, 0), seg: 6)),
        ("Lute", (m, p) => m.Sphere(V(0.6f, 0.25f, 0.7f), V(0, 0, -0.2f), K("#d7a86e"), seg: 8).Cyl(V(0.12f, 0.05f, 0.12f), V(0, 0.11f, -0.15f), K("#4e342e"), seg: 6)
            .StickZ(0, 0.05f, 0.1f, 0.55f, 0.1f, K("#8d6e63")).Box(V(0.14f, 0.06f, 0.2f), V(0, 0.02f, 0.6f), K("#8d6e63"), V(-30, 0, 0))),
        ("Chandelier", (m, p) => m.Torus(V(0.9f, 0.08f, 0.9f), V(0, 0, 0), Gold, seg: 12).Cyl(V(0.05f, 0.5f, 0.05f), V(0, 0.25f, 0), Gold, seg: 3)
            .Around(5, 0.45f, 0.1f, (x, at, a) => x.Cyl(V(0.08f, 0.2f, 0.08f), at, K("#fff8e1"), seg: 4).Sphere(V(0.06f, 0.1f, 0.06f), at + V(0, 0.14f, 0), K("#ff9800"), seg: 3))),
        ("Bellows", (m, p) => m.Prism(Teardrop(), V(0.6f, 0.08f, 0.8f), V(0, 0.12f, 0), Wood, V(0, 180, 0)).Prism(Teardrop(), V(0.6f, 0.08f, 0.8f), V(0, -0.12f, 0), Wood, V(0, 180, 0))
            .Prism(Teardrop(), V(0.55f, 0.18f, 0.75f), V(0, 0, 0), p["#6d4c41"], V(0, 180, 0)).Cone(V(0.1f, 0.3f, 0.1f), V(0, 0, 0.5f), Metal, V(90, 0, 0), seg: 5)),
        ("JesterHat", (m, p) => m.Cyl(V(0.6f, 0.15f, 0.6f), V(0, -0.35f, 0), K("#fdd835"), seg: 8)
            .Cone(V(0.25f, 0.6f, 0.25f), V(-0.25f, 0, 0), p["#e53935"], V(0, 0, 45), seg: 5).Cone(V(0.25f, 0.6f, 0.25f), V(0.25f, 0, 0), K("#1e88e5"), V(0, 0, -45), seg: 5)
            .Cone(V(0.25f, 0.55f, 0.25f), V(0, 0.05f, 0), K("#43a047"), seg: 5)
            .Sphere(S(0.12f), V(-0.48f, 0.22f, 0), Gold, seg: 4).Sphere(S(0.12f), V(0.48f, 0.22f, 0), Gold, seg: 4).Sphere(S(0.12f), V(0, 0.35f, 0), Gold, seg: 4)),
        ("DiceCup", (m, p) => m.Cyl(V(0.5f, 0.7f, 0.5f), V(-0.15f, 0, 0), p.Main, top: 1.2f, seg: 8).RBox(S(0.25f), V(0.3f, -0.22f, 0.15f), White, 0.04f)
            .RBox(S(0.25f), V(0.35f, -0.22f, -0.18f), White, 0.04f, V(0, 30, 0))));

    /// <summary>
    /// Beanstalk multiplies each ring position by (1, 1, 2) to spread its leaves along the stalk:
    /// with radius 0.2 and a start of 45 degrees, a leaf at x 0.141 and z 0.141 moves to z 0.283.
    /// MagicMirror's glass spans z 0.02 to 0.05, which brings it 0.01 in front of the frame at
    /// 0.04. GoldenEgg's lathe profile begins and ends at radius 0, so it closes at both poles.
    /// ThreeBowls turns its half spheres by 180 degrees to open upwards; the fillings are 0.05
    /// narrower than their bowls, and the smallest bowl has none.
    /// </summary>
    private static Family FairyTale => new("Fairy tale",
        [("Fable", "#ba68c8"), ("Storybook", "#4db6ac")],
        ("GlassSlipper", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0.3f, 0.5f, -0.3f, 0.5f, -0.5f, 0.2f), V(0.35f, 0.06f, 0.5f), V(0, -0.2f, 0.28f), K("#b3e5fc"))
            .Box(V(0.3f, 0.05f, 0.5f), V(0, 0.02f, -0.18f), K("#b3e5fc"), V(-30, 0, 0)).Cyl(V(0.06f, 0.4f, 0.06f), V(0, -0.05f, -0.4f), K("#b3e5fc"), seg: 4)
            .Torus(V(0.34f, 0.08f, 0.3f), V(0, 0.1f, -0.3f), K("#e1f5fe"), seg: 8).Sphere(S(0.1f), V(0, -0.1f, 0.45f), p.Main, seg: 4)),
        ("PumpkinCoach", (m, p) => m.Sphere(V(0.7f, 0.6f, 0.75f), V(0, 0.1f, 0), K("#ff9800"), seg: 10).Cyl(V(0.3f, 0.3f, 0.05f), V(0, 0.1f, 0.37f), K("#fff59d"), V(90, 0, 0), seg: 8)
            .Wheels(0.32f, -0.25f, 0.25f, 0.3f, 0.05f, Gold).Cyl(V(0.06f, 0.2f, 0.06f), V(0, 0.45f, 0), Leaf, V(0, 0, 20), seg: 4)),
        ("MagicMirror", (m, p) => m.Sphere(V(0.65f, 0.9f, 0.08f), V(0, 0.05f, 0), Gold, seg: 10).Cyl(V(0.52f, 0.03f, 0.76f), V(0, 0.05f, 0.035f), K("#b3e5fc"), V(90, 0, 0), seg: 10)
            .Box(V(0.1f, 0.25f, 0.08f), V(0, -0.5f, 0), Gold).Box(V(0.4f, 0.06f, 0.25f), V(0, -0.6f, 0), Gold)),
        ("SpinningWheel", (m, p) => m.Torus(V(0.8f, 0.06f, 0.8f), V(0, 0.15f, 0), Wood, V(0, 0, 90), seg: 12).Box(V(0.04f, 0.7f, 0.04f), V(0, 0.15f, 0), Wood, V(45, 0, 0))
            .Box(V(0.04f, 0.7f, 0.04f), V(0, 0.15f, 0), Wood, V(-45, 0, 0)).Box(V(0.2f, 0.08f, 1f), V(0, -0.35f, 0), DarkWood)
            .Legs(0.08f, -0.25f, 0.4f, 0.05f, 0.25f, DarkWood, round: false).Cone(V(0.1f, 0.3f, 0.1f), V(0, -0.15f, -0.45f), p["#f8bbd0"], seg: 4)),
        ("PoisonApple", (m, p) => m.Sphere(V(0.8f, 0.75f, 0.8f), V(0, 0, 0), p["#8e24aa"], seg: 10).Cyl(V(0.06f, 0.25f, 0.06f), V(0, 0.45f, 0), DarkWood, seg: 4)
            .Sphere(V(0.14f, 0.2f, 0.14f), V(0.2f, 0.1f, 0.32f), K("#76ff03"), seg: 5).Prism(Lens(), V(0.15f, 0.04f, 0.32f), V(0.12f, 0.48f, 0), Black, V(0, 90, 20))),
        ("Beanstalk", (m, p) => m.Prism(Wave(1.5f, 0.3f), V(0.3f, 0.12f, 1.1f), V(0, 0, 0), Leaf, V(0, 0, 0), smooth: true)
            .Around(4, 0.2f, 0.05f, (x, at, a) => x.Prism(Lens(4), V(0.16f, 0.04f, 0.36f), at * V(1, 1, 2), K("#66bb6a"), V(0, a, 0)), start: 45)),
        ("GoldenEgg", (m, p) => m.Lathe(Pts(0, -0.5f, 0.35f, -0.35f, 0.5f, 0f, 0.4f, 0.3f, 0.2f, 0.48f, 0, 0.5f), V(0.65f, 0.85f, 0.65f), V(0, 0.05f, 0), Gold, seg: 10)
            .Cyl(V(0.6f, 0.12f, 0.6f), V(0, -0.38f, 0), K("#fff59d"), seg: 8, smooth: false)),
        ("ThreeBowls", (m, p) => m.Hemi(V(0.5f, 0.25f, 0.5f), V(-0.28f, 0, 0.15f), p.Main, V(180, 0, 0), seg: 8).Hemi(V(0.4f, 0.2f, 0.4f), V(0.25f, 0, 0.2f), p.Main, V(180, 0, 0), seg: 8)
            .Hemi(V(0.32f, 0.16f, 0.32f), V(0, 0, -0.28f), p.Main, V(180, 0, 0), seg: 8)
            .Cyl(V(0.45f, 0.03f, 0.45f), V(-0.28f, -0.01f, 0.15f), K("#fff3e0"), seg: 8).Cyl(V(0.35f, 0.03f, 0.35f), V(0.25f, -0.01f, 0.2f), K("#fff3e0"), seg: 8)));

    /// <summary>
    /// Layers that share a centre stay visible because each is a bit larger than the one below.
    /// Badge shows this best: the star is 0.1 thick, the disc 0.12 and the middle piece 0.13, so
    /// each stands out on both faces, by 0.01 and then 0.005. WalkieTalkie's band exceeds its case
    /// by 0.01 on each side, and Extinguisher's white sleeve is 0.41 square around a body 0.4
    /// across. If a body grows, its bands must grow with it or they vanish inside. HoseNozzle and
    /// Siren do not read p.
    /// </summary>
    private static Family FireStation => new("Fire station",
        [("Firefighter", "#e53935"), ("Rescue", "#ff6f00")],
        ("FireEngine", (m, p) => m.Box(V(0.5f, 0.4f, 1.05f), V(0, 0, 0), p.Main).Box(V(0.46f, 0.15f, 0.05f), V(0, 0.1f, 0.51f), K("#b3e5fc"))
            .Box(V(0.1f, 0.06f, 0.8f), V(-0.12f, 0.24f, -0.1f), Metal).Box(V(0.1f, 0.06f, 0.8f), V(0.12f, 0.24f, -0.1f), Metal)
            .Box(V(0.2f, 0.08f, 0.1f), V(0, 0.24f, 0.4f), K("#1e88e5")).Wheels(0.26f, -0.22f, 0.33f, 0.24f, 0.1f)),
        ("FireHelmet", (m, p) => m.Hemi(V(0.7f, 0.45f, 0.75f), V(0, -0.1f, 0), p.Main, seg: 10).Cyl(V(0.85f, 0.04f, 1.05f), V(0, -0.3f, -0.1f), p.Main, seg: 10)
            .Prism(Regular(5), V(0.25f, 0.05f, 0.25f), V(0, 0.05f, 0.35f), Gold, V(-70, 0, 0)).Box(V(0.06f, 0.08f, 0.6f), V(0, 0.15f, 0), p["#b71c1c"])),
        ("Extinguisher", (m, p) => m.Capsule(V(0.4f, 1f, 0.4f), V(0, -0.05f, 0), p.Main, seg: 8).Box(V(0.14f, 0.12f, 0.3f), V(0, 0.5f, 0.05f), K("#212121"))
            .Cyl(V(0.06f, 0.5f, 0.06f), V(0, 0.2f, 0.25f), K("#212121"), V(20, 0, 0), seg: 4).Box(V(0.41f, 0.25f, 0.41f), V(0, 0, 0), White)),
        ("HoseNozzle", (m, p) => m.Cyl(V(0.2f, 0.5f, 0.2f), V(0, 0, 0.25f), Gold, V(90, 0, 0), top: 0.6f, seg: 8).Torus(V(0.6f, 0.15f, 0.6f), V(0, 0, -0.25f), K("#fdd835"), seg: 10)
            .Cyl(V(0.1f, 0.3f, 0.1f), V(0.1f, 0.12f, 0.05f), Black, seg: 4)),
        ("Siren", (m, p) => m.Cyl(V(0.7f, 0.15f, 0.7f), V(0, -0.3f, 0), K("#424242"), seg: 10).Hemi(V(0.6f, 0.6f, 0.6f), V(0, -0.22f, 0), K("#ef5350"), seg: 10)
            .Box(V(0.3f, 0.3f, 0.05f), V(0, 0.05f, 0), K("#fff59d"))),
        ("FireAxe", (m, p) => m.StickZ(0, 0, -0.6f, 0.4f, 0.08f, K("#fdd835")).Prism(Pts(-0.5f, -0.5f, 0.5f, -0.2f, 0.5f, 0.2f, -0.5f, 0.5f), V(0.4f, 0.06f, 0.35f), V(0.2f, 0, 0.35f), p.Main)
            .Cone(V(0.08f, 0.2f, 0.08f), V(-0.12f, 0, 0.35f), Metal, V(0, 0, 90), seg: 4)),
        ("WalkieTalkie", (m, p) => m.RBox(V(0.4f, 0.7f, 0.2f), V(0, -0.1f, 0), K("#37474f"), 0.06f).Cyl(V(0.06f, 0.45f, 0.06f), V(0.12f, 0.45f, 0), K("#212121"), seg: 4)
            .Box(V(0.3f, 0.2f, 0.02f), V(0, 0.08f, 0.1f), K("#c5e1a5")).Cyl(V(0.2f, 0.03f, 0.2f), V(0, -0.3f, 0.1f), Black, V(90, 0, 0), seg: 8)
            .Box(V(0.42f, 0.1f, 0.22f), V(0, -0.35f, 0), p.Main)),
        ("Badge", (m, p) => m.Prism(Star(8, 0.75f), V(0.9f, 0.1f, 0.9f), V(0, 0, 0), Gold).Cyl(V(0.5f, 0.12f, 0.5f), V(0, 0, 0), p.Main, seg: 10)
            .Prism(Regular(4), V(0.2f, 0.13f, 0.2f), V(0, 0, 0), Gold)));

    /// <summary>
    /// Tortoise, Salamander, TurtleEggs and HeatLamp use fixed colours and ignore p. In TurtleEggs
    /// the sand ends at -0.25 + 0.075 = -0.175 and the lower eggs reach down to -0.2, so they sit
    /// 0.025 deep in it, while one egg at height 0.12 rests on top. Cobra's pale mark spans 0.475
    /// to 0.505 and the hood below it ends at 0.48, so most of the mark shows. Salamander's spots
    /// are centred on its upper surface at 0.05, which leaves their upper half, 0.02 high, in view.
    /// An arc below 360, as in the tails of Chameleon and Gecko, gives an open curl.
    /// </summary>
    private static Family ReptileHouse => new("Reptile house",
        [("Reptile", "#7cb342"), ("Scaly", "#ff7043")],
        ("Chameleon", (m, p) => m.Sphere(V(0.35f, 0.45f, 0.7f), V(0, 0.05f, 0), p.Main, seg: 8).Cone(V(0.2f, 0.3f, 0.28f), V(0, 0.1f, 0.45f), p.Main, V(90, 0, 0), seg: 5)
            .Torus(V(0.35f, 0.08f, 0.35f), V(0, -0.05f, -0.45f), p.Main, V(0, 90, 90), arc: 270, seg: 8).Sphere(S(0.12f), V(0.12f, 0.15f, 0.35f), K("#fdd835"), seg: 4)
            .Legs(0.14f, -0.25f, 0.18f, 0.06f, 0.25f, p.Main)),
        ("Tortoise", (m, p) => m.Hemi(V(0.75f, 0.45f, 0.85f), V(0, -0.15f, 0), K("#8d6e63"), seg: 6, smooth: false).Cyl(V(0.78f, 0.06f, 0.88f), V(0, -0.15f, 0), K("#6d4c41"), seg: 10)
            .Sphere(V(0.22f, 0.2f, 0.28f), V(0, -0.05f, 0.5f), K("#aed581"), seg: 6).Legs(0.3f, -0.25f, 0.3f, 0.14f, 0.15f, K("#aed581"))),
        ("Cobra", (m, p) => m.Torus(V(0.8f, 0.2f, 0.8f), V(0, -0.25f, 0), p["#a1887f"], seg: 12).Cyl(V(0.16f, 0.5f, 0.16f), V(0, 0, 0.3f), p["#a1887f"], seg: 6)
            .Sphere(V(0.4f, 0.35f, 0.1f), V(0, 0.25f, 0.3f), p["#a1887f"], seg: 6).Sphere(V(0.16f, 0.1f, 0.22f), V(0, 0.35f, 0.4f), p["#a1887f"], seg: 5)
            .Prism(Lens(8), V(0.5f, 0.06f, 0.42f), V(0, 0.45f, 0.25f), p["#6d4c41"], top: 0.8f).Prism(Lens(6), V(0.2f, 0.03f, 0.16f), V(0, 0.49f, 0.22f), K("#ffe082"))
            .Eyes(0.06f, 0.5f, 0.42f, 0.06f)),
        ("Gecko", (m, p) => m.Capsule(V(0.2f, 0.6f, 0.12f), V(0, 0, 0.05f), p["#ffb74d"], V(90, 0, 0), seg: 6).Sphere(V(0.24f, 0.1f, 0.22f), V(0, 0, 0.42f), p["#ffb74d"], seg: 6)
            .Torus(V(0.3f, 0.08f, 0.3f), V(0.12f, 0, -0.35f), p["#ffb74d"], arc: 200, seg: 8)
            .Sphere(S(0.1f), V(-0.2f, -0.02f, 0.25f), p["#ffb74d"], seg: 4).Sphere(S(0.1f), V(0.2f, -0.02f, 0.25f), p["#ffb74d"], seg: 4)
            .Sphere(S(0.1f), V(-0.2f, -0.02f, -0.15f), p["#ffb74d"], seg: 4).Sphere(S(0.1f), V(0.2f, -0.02f, -0.15f), p["#ffb74d"], seg: 4)),
        ("Iguana", (m, p) => m.Capsule(V(0.3f, 0.6f, 0.25f), V(0, 0, 0.05f), p.Main, V(90, 0, 0), seg: 6).Cone(V(0.12f, 0.55f, 0.1f), V(0, 0, -0.5f), p.Main, V(-90, 0, 0), seg: 4)
            .Prism(Star(6, 0.5f), V(0.04f, 0.15f, 0.55f), V(0, 0.15f, 0.05f), p["#33691e"], V(0, 0, 90)).Sphere(V(0.12f, 0.12f, 0.06f), V(0, -0.1f, 0.32f), K("#ff7043"), seg: 4)
            .Legs(0.18f, -0.1f, 0.18f, 0.08f, 0.12f, p.Main)),
        ("Salamander", (m, p) => m.Prism(Wave(1f, 0.25f), V(0.3f, 0.1f, 1.1f), V(0, 0, 0), K("#212121"), smooth: true)
            .Sphere(V(0.1f, 0.04f, 0.1f), V(0.03f, 0.05f, 0.2f), K("#fdd835"), seg: 4).Sphere(V(0.1f, 0.04f, 0.1f), V(-0.04f, 0.05f, -0.15f), K("#fdd835"), seg: 4)
            .Legs(0.16f, -0.02f, 0.2f, 0.06f, 0.06f, K("#212121"))),
        ("TurtleEggs", (m, p) => m.Cyl(V(0.9f, 0.15f, 0.9f), V(0, -0.25f, 0), K("#ffe082"), seg: 8, smooth: false)
            .Sphere(S(0.3f), V(-0.15f, -0.05f, 0.05f), White, seg: 6).Sphere(S(0.3f), V(0.15f, -0.05f, -0.05f), White, seg: 6).Sphere(S(0.3f), V(0, 0.12f, 0), White, seg: 6)
            .Sphere(S(0.3f), V(0.05f, -0.05f, 0.25f), White, seg: 6)),
        ("HeatLamp", (m, p) => m.Cone(V(0.6f, 0.45f, 0.6f), V(0, 0.05f, 0), K("#424242"), V(180, 0, 0), seg: 8).Sphere(S(0.3f), V(0, -0.15f, 0), K("#ff7043"), seg: 6)
            .Cyl(V(0.05f, 0.4f, 0.05f), V(0, 0.45f, 0), Metal, seg: 3).Cyl(V(0.2f, 0.05f, 0.2f), V(0, 0.65f, 0), Metal, seg: 5)));
}
