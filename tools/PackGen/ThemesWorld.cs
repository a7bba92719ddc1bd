/*
 * Defines seven families of models for places, periods and machines, each a property that builds a
 * new Family on every read from a title, two named colours and eight shape lambdas. A lambda
 * receives the model m and the colour source p, adds primitives to m and returns it; where parts
 * repeat in a row it uses a block body with a loop, and where they stand in a circle it calls
 * Around. Parts coloured by p.Main or by p's indexer depend on the p passed in, while literal and
 * named colours stay as written. Parts join by overlapping slightly, so their sizes and centres
 * have to be changed together.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of far places and times: old Egypt, the frontier, Japan, the farmyard, the railway, space travel, robots.</summary>
internal static partial class Families
{
    /// <summary>
    /// Obelisk shows that top is a fraction of the base: 0.3 x 0.7 = 0.21, the width given to the
    /// cone on top. The shaft ends at -0.05 + 0.5 = 0.45 and the cone starts at 0.445, so no gap is
    /// left. Scarab's six legs are laid flat by 90 degrees about X and then turned by the ring
    /// angle a, so each turns with its place on the ring. CanopicJar's lathe profile stops at
    /// radius 0.3 instead of 0, and the sphere at height 0.4 covers that end. Obelisk, Mummy and
    /// Ankh do not read p.
    /// </summary>
    private static Family Egypt => new("Old Egypt",
        [("Pharaoh", "#ffb300"), ("Nile", "#00838f")],
        ("Sphinx", (m, p) => m.Box(V(0.45f, 0.3f, 0.9f), V(0, -0.2f, -0.05f), K("#e0c080")).Box(V(0.3f, 0.35f, 0.3f), V(0, 0.1f, 0.3f), K("#e0c080"))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.3f, 0.5f, -0.3f, 0.5f), V(0.45f, 0.35f, 0.2f), V(0, 0.1f, 0.25f), p.Main, V(-90, 0, 0))
            .Box(V(0.12f, 0.08f, 0.35f), V(-0.14f, -0.3f, 0.45f), K("#e0c080")).Box(V(0.12f, 0.08f, 0.35f), V(0.14f, -0.3f, 0.45f), K("#e0c080"))),
        ("Obelisk", (m, p) => m.Cyl(V(0.3f, 1f, 0.3f), V(0, -0.05f, 0), K("#e0c080"), top: 0.7f, seg: 4, smooth: false)
            .Cone(V(0.21f, 0.15f, 0.21f), V(0, 0.52f, 0), Gold, seg: 4, smooth: false).Box(V(0.45f, 0.08f, 0.45f), V(0, -0.55f, 0), K("#bcaaa4"), V(0, 45, 0))),
        ("Mummy", (m, p) =>
        {
            // The turn of 90 about X lays the capsule along Z, from -0.55 to 0.55, and makes its
            // 0.3 the height of the lying body. The bandages below rely on this axis and on the
            // widths 0.4 and 0.3.
            m.Capsule(V(0.4f, 1.1f, 0.3f), V(0, 0, 0), K("#eeeeee"), V(90, 0, 0), seg: 8);
            // Five bandages, counted from -2 so that the middle one falls on the centre: z runs
            // -0.36, -0.18, 0, 0.18, 0.36. The same i sets the slant at 8 degrees a step, -16 to
            // 16, so the middle ring is straight and the outer ones lean opposite ways. Each ring
            // is 0.02 wider than the body in both directions and so stands out 0.01 all round; at
            // the body's own size it would be half buried.
            for (int i = -2; i <= 2; i++) m.Torus(V(0.42f, 0.05f, 0.32f), V(0, 0, i * 0.18f), K("#e0e0e0"), V(90, 0, 8f * i), seg: 8);
            // Eyes takes half the distance between the eyes, then height, depth and size. Depth
            // 0.42 puts them beyond the last bandage at 0.36 but before the end of the body at
            // 0.55. The call also hands back the model, so its result serves as the return value.
            return m.Eyes(0.07f, 0.12f, 0.42f, 0.06f);
        }
    ),
        ("Scarab", (m, p) => m.Sphere(V(0.6f, 0.35f, 0.75f), V(0, 0, -0.05f), p["#00897b"], seg: 8).Sphere(V(0.4f, 0.25f, 0.3f), V(0, 0, 0.38f), p["#00695c"], seg: 6)
            .Box(V(0.02f, 0.2f, 0.7f), V(0, 0.08f, -0.05f), Black)
            .Around(6, 0.35f, -0.05f, (x, at, a) => x.Capsule(V(0.05f, 0.25f, 0.05f), at, Black, V(90, a, 0), seg: 4), start: 30)),
        ("Ankh", (m, p) => m.Torus(V(0.45f, 0.12f, 0.55f), V(0, 0, 0.3f), Gold, seg: 10).Box(V(0.12f, 0.1f, 0.65f), V(0, 0, -0.25f), Gold)
            .Box(V(0.75f, 0.1f, 0.12f), V(0, 0, 0.02f), Gold)),
        ("PharaohMask", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.35f, 0.5f, -0.35f, 0.5f), V(0.95f, 0.25f, 0.9f), V(0, -0.1f, 0), Gold, V(0, 180, 0))
            .Sphere(V(0.45f, 0.3f, 0.55f), V(0, 0.08f, 0.05f), Gold, seg: 8)
            .Box(V(0.9f, 0.04f, 0.06f), V(0, 0.02f, -0.25f), p.Main).Box(V(0.9f, 0.04f, 0.06f), V(0, 0.02f, -0.1f), p.Main)
            .Box(V(0.1f, 0.2f, 0.1f), V(0, -0.05f, 0.42f), p.Main)),
        ("CanopicJar", (m, p) => m.Lathe(Pts(0.25f, -0.5f, 0.4f, -0.3f, 0.45f, 0.1f, 0.3f, 0.4f), V(0.6f, 0.8f, 0.6f), V(0, -0.1f, 0), K("#e0c080"), seg: 10)
            .Sphere(V(0.4f, 0.4f, 0.4f), V(0, 0.4f, 0), p.Main, seg: 8).Cone(V(0.1f, 0.15f, 0.1f), V(0, 0.38f, 0.22f), p.Main, V(90, 0, 0), seg: 4)),
        ("Papyrus", (m, p) => m.Box(V(0.75f, 0.02f, 0.7f), V(0, 0, 0), K("#f0d9a0"))
            .Cyl(V(0.14f, 0.8f, 0.14f), V(0, 0.03f, 0.38f), K("#d7b56d"), V(0, 0, 90), seg: 6)
            .Prism(Star(6, 0.5f), V(0.25f, 0.03f, 0.25f), V(-0.15f, 0.01f, -0.05f), p.Main).Box(V(0.2f, 0.03f, 0.05f), V(0.2f, 0.01f, 0), Black)
            .Box(V(0.2f, 0.03f, 0.05f), V(0.2f, 0.01f, -0.15f), Black)));

    /// <summary>
    /// Saddle and CowboyBoot take their leather through p's indexer; the other six shapes never
    /// read p. WaterTower's legs are 0.6 long around -0.25 and reach up to 0.05, while the tank
    /// starts at 0.25 - 0.225 = 0.025, so they end inside it; the roof starts at 0.46, just below
    /// the tank's top at 0.475. SheriffStar's disc is 0.12 thick against 0.1 for the star, so it
    /// shows on both faces. Horseshoe is a ring with an arc of 270, which leaves the opening, and
    /// its five nails are placed by Around from a start of -90.
    /// </summary>
    private static Family Frontier => new("Frontier",
        [("Frontier", "#8d6e63"), ("Outlaw", "#455a64")],
        ("Horseshoe", (m, p) => m.Torus(V(0.9f, 0.16f, 1f), V(0, 0, 0), Metal, arc: 270, seg: 12)
            .Around(5, 0.42f, 0.04f, (x, at, a) => x.Cyl(V(0.06f, 0.1f, 0.06f), at, Black, seg: 3), start: -90)),
        ("SheriffStar", (m, p) => m.Prism(Star(6, 0.6f), V(0.95f, 0.1f, 0.95f), V(0, 0, 0), Gold)
            .Around(6, 0.45f, 0, (x, at, a) => x.Sphere(S(0.12f), at, Gold, seg: 4)).Cyl(V(0.3f, 0.12f, 0.3f), V(0, 0, 0), K("#ffa000"), seg: 8)),
        ("Wagon", (m, p) => m.Box(V(0.55f, 0.2f, 0.9f), V(0, -0.1f, 0), Wood)
            .Torus(V(0.6f, 0.2f, 0.65f), V(0, 0.05f, 0.0f), White, V(0, 90, 90), arc: 180, seg: 8).Cyl(V(0.55f, 0.8f, 0.55f), V(0, 0.05f, 0), White, V(90, 0, 0), seg: 8)
            .Wheels(0.3f, -0.22f, 0.3f, 0.32f, 0.05f, DarkWood)),
        ("Barrel", (m, p) => m.Lathe(Pts(0.38f, -0.5f, 0.5f, 0f, 0.38f, 0.5f), V(0.75f, 0.95f, 0.75f), V(0, 0, 0), Wood, seg: 10)
            .Torus(V(0.74f, 0.05f, 0.74f), V(0, 0.28f, 0), Steel, seg: 10).Torus(V(0.74f, 0.05f, 0.74f), V(0, -0.28f, 0), Steel, seg: 10)),
        ("Lasso", (m, p) => m.Torus(V(0.8f, 0.06f, 0.8f), V(0, 0, 0.1f), K("#d7a86e"), seg: 12).Torus(V(0.7f, 0.06f, 0.7f), V(0, 0.06f, 0.12f), K("#d7a86e"), seg: 12)
            .StickZ(0.02f, 0.03f, -0.6f, -0.2f, 0.06f, K("#d7a86e"))),
        ("Saddle", (m, p) => m.Sphere(V(0.65f, 0.3f, 0.9f), V(0, 0, 0), p["#6d4c41"], seg: 8)
            .Cyl(V(0.08f, 0.2f, 0.08f), V(0, 0.18f, 0.35f), p["#6d4c41"], seg: 5).Sphere(S(0.14f), V(0, 0.28f, 0.35f), p["#6d4c41"], seg: 4)
            .Box(V(0.05f, 0.35f, 0.12f), V(-0.35f, -0.15f, 0), Black).Box(V(0.05f, 0.35f, 0.12f), V(0.35f, -0.15f, 0), Black)),
        ("CowboyBoot", (m, p) => m.Cyl(V(0.4f, 0.7f, 0.4f), V(0, 0.15f, -0.15f), p["#795548"], top: 1.1f, seg: 8)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0, 0.5f, -0.5f, 0.2f), V(0.38f, 0.25f, 0.7f), V(0, -0.3f, 0.12f), p["#795548"])
            .Box(V(0.15f, 0.15f, 0.12f), V(0, -0.38f, -0.2f), K("#3e2723")).Cyl(V(0.15f, 0.04f, 0.15f), V(0, -0.3f, -0.38f), Gold, V(90, 0, 0), seg: 6)),
        ("WaterTower", (m, p) => m.Cyl(V(0.65f, 0.45f, 0.65f), V(0, 0.25f, 0), Wood, seg: 10).Cone(V(0.7f, 0.2f, 0.7f), V(0, 0.56f, 0), K("#6d4c41"), seg: 10)
            .Legs(0.22f, -0.25f, 0.22f, 0.06f, 0.6f, K("#5d4037"), round: false)));

    /// <summary>
    /// Every shape here reads p, through p.Main, the indexer or both. Torii's posts end at -0.1 +
    /// 0.45 = 0.35 and the black beam begins at 0.33, so they overlap by 0.02. FaceUp comes last in
    /// its chain, once all four parts are on the model. FoldingFan's inner sector is 0.045 thick
    /// against 0.04, which keeps it visible on both sides of the outer one. TeaBowl's tea is 0.82
    /// across at height 0.15, where the bowl measures about 0.86, so it stays within the wall and
    /// 0.1 below the rim at 0.25.
    /// </summary>
    private static Family Japan => new("Japan",
        [("Sakura", "#e53935"), ("Zen", "#558b2f")],
        ("Torii", (m, p) => m.Cyl(V(0.1f, 0.9f, 0.1f), V(-0.35f, -0.1f, 0), p.Main, seg: 6).Cyl(V(0.1f, 0.9f, 0.1f), V(0.35f, -0.1f, 0), p.Main, seg: 6)
            .Box(V(1.1f, 0.1f, 0.12f), V(0, 0.38f, 0), Black).Box(V(0.95f, 0.08f, 0.08f), V(0, 0.2f, 0), p.Main).FaceUp()),
        ("PaperLantern", (m, p) => m.Sphere(V(0.7f, 0.85f, 0.7f), V(0, 0, 0), p.Main, seg: 10)
            .Cyl(V(0.35f, 0.1f, 0.35f), V(0, 0.42f, 0), Black, seg: 8).Cyl(V(0.35f, 0.1f, 0.35f), V(0, -0.42f, 0), Black, seg: 8)
            .Torus(V(0.72f, 0.03f, 0.72f), V(0, 0.15f, 0), K("#fff59d"), seg: 10).Torus(V(0.72f, 0.03f, 0.72f), V(0, -0.15f, 0), K("#fff59d"), seg: 10)),
        ("Kokeshi", (m, p) => m.Cyl(V(0.35f, 0.65f, 0.35f), V(0, -0.2f, 0), p.Main, top: 0.85f, seg: 8).Sphere(S(0.4f), V(0, 0.3f, 0), K("#ffe0b2"), seg: 8)
            .Hemi(V(0.42f, 0.25f, 0.42f), V(0, 0.35f, -0.02f), Black, seg: 8).Prism(Regular(5), V(0.16f, 0.04f, 0.16f), V(0, -0.2f, 0.17f), K("#fdd835"), V(-90, 0, 0))),
        ("FoldingFan", (m, p) => m.Prism(Sector(120, 8), V(1.1f, 0.04f, 0.6f), V(0, 0, 0.1f), p["#f8bbd0"])
            .Prism(Sector(120, 8), V(0.5f, 0.045f, 0.28f), V(0, 0, -0.1f), p.Main).Cyl(V(0.08f, 0.06f, 0.08f), V(0, 0, -0.22f), Black, seg: 5)),
        ("Bonsai", (m, p) => m.Box(V(0.8f, 0.18f, 0.45f), V(0, -0.38f, 0), K("#37474f"))
            .Cyl(V(0.1f, 0.45f, 0.1f), V(0.05f, -0.1f, 0), DarkWood, V(0, 0, -25), seg: 5)
            .Sphere(V(0.5f, 0.2f, 0.4f), V(-0.15f, 0.15f, 0), p["#43a047"], seg: 6).Sphere(V(0.4f, 0.18f, 0.35f), V(0.2f, 0.25f, 0), p["#43a047"], seg: 6)),
        ("Daruma", (m, p) => m.Sphere(V(0.75f, 0.85f, 0.7f), V(0, 0, 0), p.Main, seg: 10)
            .Sphere(V(0.45f, 0.4f, 0.2f), V(0, 0.1f, 0.27f), K("#fff8e1"), seg: 8).Eyes(0.1f, 0.14f, 0.36f, 0.09f)
            .Box(V(0.3f, 0.05f, 0.05f), V(0, -0.2f, 0.34f), Gold)),
        ("Geta", (m, p) => m.RBox(V(0.45f, 0.08f, 1f), V(0, 0, 0), Wood, 0.03f)
            .Box(V(0.4f, 0.14f, 0.08f), V(0, -0.1f, 0.28f), DarkWood).Box(V(0.4f, 0.14f, 0.08f), V(0, -0.1f, -0.28f), DarkWood)
            .Torus(V(0.38f, 0.04f, 0.3f), V(0, 0.05f, 0.15f), p.Main, V(-90, 0, 0), arc: 180, seg: 6)),
        ("TeaBowl", (m, p) => m.Lathe(Pts(0.2f, -0.5f, 0.35f, -0.45f, 0.45f, 0f, 0.5f, 0.5f), V(0.9f, 0.5f, 0.9f), V(0, 0, 0), K("#5d4037"), seg: 12)
            .Cyl(V(0.82f, 0.03f, 0.82f), V(0, 0.15f, 0), K("#9ccc65"), seg: 12).Cyl(V(0.4f, 0.06f, 0.4f), V(0, -0.27f, 0), p.Main, seg: 8)));

    /// <summary>
    /// Barn's roof is a flat outline turned by -90 about X, which points its peak upwards: the 0.7
    /// in its size becomes depth, equal to the walls, and the 0.4 becomes height. It therefore
    /// starts at 0.3 - 0.2 = 0.1, exactly where the walls end (-0.15 + 0.25), and its width of 0.9
    /// leaves eaves of 0.05 on each side. WheatSheaf's top factor of 1.6 widens 0.35 to 0.56 at the
    /// positive Z end, under the ears at 0.45. MilkCan, Pitchfork, Trough and WheatSheaf do not
    /// read p.
    /// </summary>
    private static Family Farmyard => new("Farmyard",
        [("Country", "#c62828"), ("Homestead", "#1565c0")],
        ("Barn", (m, p) => m.Box(V(0.8f, 0.5f, 0.7f), V(0, -0.15f, 0), p.Main)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0f, 0, 0.5f, -0.5f, 0f), V(0.9f, 0.7f, 0.4f), V(0, 0.3f, 0), p["#6d4c41"], V(-90, 0, 0))
            .Box(V(0.35f, 0.38f, 0.04f), V(0, -0.2f, 0.36f), White).Box(V(0.03f, 0.5f, 0.05f), V(0, -0.2f, 0.37f), White, V(0, 0, 40)).FaceUp()),
        ("Silo", (m, p) => m.Cyl(V(0.5f, 0.9f, 0.5f), V(0, -0.1f, 0), K("#b0bec5"), seg: 10).Hemi(V(0.52f, 0.3f, 0.52f), V(0, 0.35f, 0), p.Main, seg: 10)
            .Torus(V(0.52f, 0.04f, 0.52f), V(0, 0.1f, 0), Steel, seg: 10).Torus(V(0.52f, 0.04f, 0.52f), V(0, -0.25f, 0), Steel, seg: 10)),
        ("MilkCan", (m, p) => m.Lathe(Pts(0.4f, -0.5f, 0.45f, 0.1f, 0.25f, 0.3f, 0.25f, 0.5f), V(0.6f, 0.95f, 0.6f), V(0, -0.05f, 0), Metal, seg: 10)
            .Cyl(V(0.34f, 0.1f, 0.34f), V(0, 0.45f, 0), Steel, seg: 8)
            .Torus(V(0.2f, 0.05f, 0.15f), V(-0.25f, 0.2f, 0), Steel, V(90, 0, 90), seg: 5).Torus(V(0.2f, 0.05f, 0.15f), V(0.25f, 0.2f, 0), Steel, V(90, 0, 90), seg: 5)),
        ("Pitchfork", (m, p) =>
        {
            // The handle runs along Z from -0.6 to 0.2 and ends at the centre of the crossbar,
            // which spans 0.175 to 0.225. The loop below counts on that position for the foot of
            // the tines.
            m.StickZ(0, 0, -0.6f, 0.2f, 0.06f, Wood).Box(V(0.36f, 0.05f, 0.05f), V(0, 0, 0.2f), Steel);
            // Three tines at x -0.16, 0 and 0.16. The turn of 90 about X points them forward; each
            // is 0.38 long around z 0.4 and so begins at 0.21, inside the crossbar, and ends at
            // 0.59. A shorter tine needs its centre moved back by half the difference, or it comes
            // off the bar.
            for (int i = -1; i <= 1; i++) m.Cone(V(0.05f, 0.38f, 0.05f), V(i * 0.16f, 0, 0.4f), Steel, V(90, 0, 0), seg: 4);
            // The loop drops what Cone returns, which works because the parts are added to m
            // itself, so the same m is handed back here.
            return m;
        }
    ),
        ("Fence", (m, p) =>
        {
            // Three pickets at x -0.4, 0 and 0.4, the same distance to either side of the centre.
            // The five-point outline ends in a peak at (0, 0.5), and the turn of -90 about X
            // points that peak upwards. The outer pickets reach x 0.47, which the rails below have
            // to cover.
            for (int i = -1; i <= 1; i++) m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.3f, 0, 0.5f, -0.5f, 0.3f), V(0.14f, 0.8f, 0.05f), V(i * 0.4f, 0, 0), p["#fafafa"], V(-90, 0, 0));
            // Both rails are 1.05 long, so they pass the outer pickets by 0.525 - 0.47 = 0.055 at
            // each end. They use the same indexer key as the pickets, which keeps the whole fence
            // in one colour; change the literal in all three places together.
            return m.Box(V(1.05f, 0.1f, 0.05f), V(0, 0.15f, -0.05f), p["#fafafa"]).Box(V(1.05f, 0.1f, 0.05f), V(0, -0.2f, -0.05f), p["#fafafa"]);
        }
    ),
        ("Trough", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(1f, 0.3f, 0.45f), V(0, 0, 0), Wood, V(-90, 90, 0), top: 1.4f)
            .Box(V(0.9f, 0.03f, 0.35f), V(0, 0.08f, 0), K("#4fc3f7")).Legs(0.4f, -0.25f, 0.1f, 0.06f, 0.2f, DarkWood, round: false)),
        ("WheatSheaf", (m, p) => m.Cyl(V(0.35f, 1f, 0.35f), V(0, 0, 0), K("#fbc02d"), V(90, 0, 0), top: 1.6f, seg: 8)
            .Torus(V(0.32f, 0.06f, 0.32f), V(0, 0, -0.05f), K("#8d6e63"), V(90, 0, 0), seg: 6)
            .Sphere(V(0.6f, 0.45f, 0.3f), V(0, 0, 0.45f), K("#f9a825"), seg: 6, smooth: false)),
        ("Henhouse", (m, p) => m.Box(V(0.7f, 0.45f, 0.55f), V(0, 0, 0), p["#a1887f"])
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.85f, 0.35f, 0.65f), V(0, 0.35f, 0), p.Main, V(-90, 0, 0))
            .Box(V(0.2f, 0.22f, 0.04f), V(0, -0.05f, 0.28f), Black).Box(V(0.15f, 0.03f, 0.4f), V(0, -0.25f, 0.45f), Wood, V(-25, 0, 0))
            .Legs(0.28f, -0.3f, 0.2f, 0.05f, 0.15f, DarkWood, round: false)));

    /// <summary>
    /// SteamEngine gets its middle axle from WheelPair at z 0, with the same offset, height, size
    /// and colour as the Wheels call before it; keep both calls in step. With axles 0.3 apart and
    /// wheels 0.26 across, 0.04 stays free between them. Boxcar's roof ends at 0.32: the yellow
    /// strip spans 0.32 to 0.35 and the white ribs 0.32 to 0.34, so the strip passes over the ribs.
    /// CableCar's cable runs at 0.42, the height of the grip's centre. RailSignal alone ignores p.
    /// </summary>
    private static Family Railway => new("Railway",
        [("Railway", "#2e7d32"), ("Express", "#6a1b9a")],
        ("SteamEngine", (m, p) => m.Cyl(V(0.4f, 0.7f, 0.4f), V(0, 0.05f, 0.15f), p.Main, V(90, 0, 0), seg: 10).Box(V(0.45f, 0.5f, 0.35f), V(0, 0.1f, -0.35f), p.Main)
            .Cyl(V(0.14f, 0.3f, 0.14f), V(0, 0.35f, 0.35f), Black, top: 1.4f, seg: 6).Box(V(0.5f, 0.08f, 0.5f), V(0, 0.38f, -0.35f), Black)
            .Wheels(0.24f, -0.2f, 0.3f, 0.26f, 0.06f, K("#c62828")).WheelPair(0.24f, -0.2f, 0f, 0.26f, 0.06f, K("#c62828"))),
        ("Tram", (m, p) => m.RBox(V(0.45f, 0.5f, 1.1f), V(0, 0, 0), p.Main, 0.08f).Box(V(0.46f, 0.15f, 0.9f), V(0, 0.1f, 0), K("#b3e5fc"))
            .Box(V(0.04f, 0.2f, 0.3f), V(0, 0.35f, 0), Black, V(30, 0, 0)).Wheels(0.18f, -0.28f, 0.4f, 0.14f, 0.05f)),
        ("Boxcar", (m, p) => m.Box(V(0.5f, 0.5f, 1f), V(0, 0.05f, 0), p["#8d6e63"]).Box(V(0.52f, 0.3f, 0.3f), V(0, 0.03f, 0), p["#6d4c41"])
            .Box(V(0.54f, 0.04f, 1.02f), V(0, 0.3f, 0), p["#5d4037"]).Box(V(0.14f, 0.03f, 0.96f), V(0, 0.335f, 0), K("#ffca28"))
            .Box(V(0.56f, 0.02f, 0.06f), V(0, 0.33f, 0.25f), K("#fafafa")).Box(V(0.56f, 0.02f, 0.06f), V(0, 0.33f, -0.25f), K("#fafafa"))
            .Wheels(0.2f, -0.25f, 0.35f, 0.16f, 0.05f)),
        ("RailSignal", (m, p) => m.Cyl(V(0.06f, 1.05f, 0.06f), V(0, 0, 0), K("#424242"), seg: 4).Box(V(0.5f, 0.1f, 0.04f), V(0.2f, 0.4f, 0), K("#e53935"), V(0, 0, 20))
            .Cyl(V(0.12f, 0.04f, 0.12f), V(-0.05f, 0.3f, 0.03f), K("#fdd835"), V(90, 0, 0), seg: 6).Cyl(V(0.3f, 0.06f, 0.3f), V(0, -0.52f, 0), K("#424242"), seg: 6)),
        ("CableCar", (m, p) => m.RBox(V(0.6f, 0.5f, 0.6f), V(0, -0.15f, 0), p.Main, 0.08f).Box(V(0.62f, 0.18f, 0.5f), V(0, -0.05f, 0), K("#b3e5fc"))
            .Cyl(V(0.04f, 0.3f, 0.04f), V(0, 0.25f, 0), K("#424242"), seg: 4).Box(V(0.2f, 0.1f, 0.1f), V(0, 0.42f, 0), K("#424242"))
            .StickX(0.42f, 0, -0.6f, 0.6f, 0.03f, K("#616161"))),
        ("Monorail", (m, p) => m.Capsule(V(0.4f, 1.1f, 0.35f), V(0, 0.1f, 0), White, V(90, 0, 0), seg: 8).Box(V(0.42f, 0.1f, 0.8f), V(0, 0.14f, 0), p.Main)
            .Box(V(0.15f, 0.15f, 1.1f), V(0, -0.15f, 0), K("#9e9e9e"))),
        ("Handcar", (m, p) => m.Box(V(0.55f, 0.06f, 0.7f), V(0, -0.15f, 0), Wood).Box(V(0.06f, 0.35f, 0.06f), V(0, 0.05f, 0), Black)
            .Box(V(0.06f, 0.06f, 0.6f), V(0, 0.25f, 0), Black, V(15, 0, 0)).Box(V(0.3f, 0.05f, 0.05f), V(0, 0.33f, 0.3f), Black).Box(V(0.3f, 0.05f, 0.05f), V(0, 0.18f, -0.3f), Black)
            .Wheels(0.22f, -0.25f, 0.22f, 0.18f, 0.05f, p.Main)),
        ("Caboose", (m, p) => m.Box(V(0.5f, 0.45f, 0.8f), V(0, 0, 0), p["#c62828"]).Box(V(0.3f, 0.2f, 0.3f), V(0, 0.32f, 0), p["#c62828"])
            .Box(V(0.56f, 0.04f, 0.86f), V(0, 0.23f, 0), Black).Box(V(0.36f, 0.04f, 0.36f), V(0, 0.43f, 0), K("#fdd835"))
            .Cyl(V(0.08f, 0.16f, 0.08f), V(0, 0.32f, -0.3f), Black, seg: 6).Box(V(0.5f, 0.03f, 0.12f), V(0, 0.26f, 0.36f), K("#fafafa"))
            .Wheels(0.2f, -0.28f, 0.28f, 0.16f, 0.05f)));

    /// <summary>
    /// Lander's callback uses one ring position twice: the foot pad sits at radius 0.4, while the
    /// strut is pulled in to 0.4 x 0.7 = 0.28 and raised by 0.12, so it leans between body and pad.
    /// MoonRover adds its middle wheels with WheelPair, repeating all values of the Wheels call but
    /// the Z one. LandingCapsule narrows from 0.85 to 0.34, leaving room for the hatch of 0.3,
    /// which starts at 0.34, just under the hull's top at 0.35. SpaceStation's panels end at 0.595,
    /// within the beam's 0.6. Asteroid uses fixed colours only.
    /// </summary>
    private static Family SpaceTravel => new("Space travel",
        [("Astro", "#eceff1"), ("Orbit", "#ff7043")],
        ("SpaceHelmet", (m, p) => m.Sphere(S(0.85f), V(0, 0.05f, 0), p.Main, seg: 10).Sphere(V(0.6f, 0.5f, 0.3f), V(0, 0.08f, 0.3f), K("#ffb300"), seg: 8)
            .Cyl(V(0.7f, 0.15f, 0.7f), V(0, -0.38f, 0), K("#90a4ae"), seg: 10)),
        ("Astronaut", (m, p) => m.RBox(V(0.5f, 0.55f, 0.3f), V(0, -0.05f, 0), p.Main, 0.1f).Sphere(S(0.4f), V(0, 0.38f, 0), p.Main, seg: 8)
            .Sphere(V(0.3f, 0.2f, 0.1f), V(0, 0.4f, 0.16f), K("#ffb300"), seg: 6)
            .Capsule(V(0.14f, 0.4f, 0.14f), V(-0.33f, 0, 0), p.Main, V(0, 0, -20), seg: 5).Capsule(V(0.14f, 0.4f, 0.14f), V(0.33f, 0, 0), p.Main, V(0, 0, 20), seg: 5)
            .Capsule(V(0.16f, 0.35f, 0.16f), V(-0.12f, -0.45f, 0), p.Main, seg: 5).Capsule(V(0.16f, 0.35f, 0.16f), V(0.12f, -0.45f, 0), p.Main, seg: 5)
            .Box(V(0.35f, 0.4f, 0.15f), V(0, -0.02f, -0.2f), K("#b0bec5"))),
        ("MoonRover", (m, p) => m.Box(V(0.55f, 0.12f, 0.8f), V(0, 0, 0), K("#b0bec5")).Box(V(0.3f, 0.2f, 0.25f), V(0, 0.15f, -0.15f), p.Main)
            .Cyl(V(0.03f, 0.3f, 0.03f), V(0.15f, 0.25f, 0.2f), Steel, seg: 3).Hemi(V(0.25f, 0.08f, 0.25f), V(0.15f, 0.4f, 0.2f), White, seg: 6)
            .Wheels(0.32f, -0.1f, 0.3f, 0.22f, 0.12f).WheelPair(0.32f, -0.1f, 0f, 0.22f, 0.12f)),
        ("SpaceStation", (m, p) => m.Cyl(V(0.3f, 0.6f, 0.3f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 8).StickX(0, 0, -0.6f, 0.6f, 0.05f, Steel)
            .Box(V(0.35f, 0.02f, 0.4f), V(-0.42f, 0, 0), K("#1565c0")).Box(V(0.35f, 0.02f, 0.4f), V(0.42f, 0, 0), K("#1565c0"))
            .Sphere(S(0.24f), V(0, 0, 0.38f), White, seg: 6)),
        ("LandingCapsule", (m, p) => m.Cyl(V(0.85f, 0.7f, 0.85f), V(0, 0, 0), p.Main, top: 0.4f, seg: 10).Hemi(V(0.86f, 0.2f, 0.86f), V(0, -0.35f, 0), K("#5d4037"), V(180, 0, 0), seg: 10)
            .Cyl(V(0.3f, 0.12f, 0.3f), V(0, 0.4f, 0), Steel, seg: 8).Cyl(V(0.16f, 0.06f, 0.16f), V(0, 0.05f, 0.34f), K("#4fc3f7"), V(68, 0, 0), seg: 6)),
        ("Lander", (m, p) => m.Box(V(0.5f, 0.3f, 0.5f), V(0, 0, 0), Gold).Cyl(V(0.4f, 0.3f, 0.4f), V(0, 0.3f, 0), p.Main, seg: 6, smooth: false)
            .Around(4, 0.4f, -0.25f, (x, at, a) => x.Cyl(V(0.04f, 0.4f, 0.04f), at * V(0.7f, 1, 0.7f) + V(0, 0.12f, 0), Steel, V(30, a, 0), seg: 3).Cyl(V(0.14f, 0.03f, 0.14f), at + V(0, -0.05f, 0), Steel, seg: 5), start: 45)),
        ("MoonFlag", (m, p) => m.Cyl(V(0.04f, 1.05f, 0.04f), V(-0.3f, 0, 0), Metal, seg: 4).Box(V(0.55f, 0.35f, 0.02f), V(0, 0.3f, 0), p["#1e88e5"])
            .Prism(Star(5, 0.45f), V(0.15f, 0.03f, 0.15f), V(-0.1f, 0.35f, 0.01f), White, V(-90, 0, 0)).Hemi(V(0.4f, 0.08f, 0.4f), V(-0.3f, -0.55f, 0), K("#9e9e9e"), seg: 6)),
        ("Asteroid", (m, p) => m.Sphere(V(0.9f, 0.7f, 0.8f), V(0, 0, 0), K("#757575"), seg: 6, smooth: false)
            .Cyl(V(0.25f, 0.05f, 0.25f), V(0.1f, 0.33f, 0.1f), K("#616161"), seg: 6).Cyl(V(0.18f, 0.05f, 0.18f), V(-0.2f, 0.3f, -0.12f), K("#616161"), seg: 6)
            .Sphere(V(0.3f, 0.25f, 0.3f), V(0.4f, -0.1f, 0), K("#9e9e9e"), seg: 5, smooth: false)));

    /// <summary>
    /// Each shape here paints its main body with p.Main and leaves details such as lights and
    /// joints in fixed colours. RobotArm's post ends at 0.15, the height of the joint and the
    /// forearm; the forearm reaches z 0.325, where both fingers begin. Portal's ring bottoms out at
    /// 0.1 - 0.5 = -0.4, the top of its base. AndroidHead's antenna runs from 0.27, inside the
    /// head, to 0.57, inside the ball. Gear's hub is 0.2 thick against 0.18 for the toothed wheel,
    /// so it shows on both faces, while the steel ring at 0.09 lies on the upper face alone.
    /// </summary>
    private static Family Robots => new("Robots",
        [("Robo", "#90a4ae"), ("Cyber", "#26c6da")],
        ("RobotDog", (m, p) => m.RBox(V(0.4f, 0.3f, 0.7f), V(0, 0, 0), p.Main, 0.06f).RBox(V(0.3f, 0.25f, 0.3f), V(0, 0.18f, 0.42f), p.Main, 0.05f)
            .Box(V(0.2f, 0.06f, 0.02f), V(0, 0.2f, 0.58f), K("#00e5ff")).Cyl(V(0.03f, 0.25f, 0.03f), V(0, 0.15f, -0.4f), Steel, V(-40, 0, 0), seg: 3)
            .Legs(0.16f, -0.25f, 0.25f, 0.08f, 0.3f, Steel, round: false)),
        ("RobotArm", (m, p) => m.Cyl(V(0.5f, 0.15f, 0.5f), V(0, -0.45f, -0.25f), K("#424242"), seg: 8).Box(V(0.14f, 0.6f, 0.14f), V(0, -0.15f, -0.25f), p.Main)
            .Sphere(S(0.2f), V(0, 0.15f, -0.25f), K("#ffb300"), seg: 6).Box(V(0.12f, 0.12f, 0.55f), V(0, 0.15f, 0.05f), p.Main)
            .Box(V(0.04f, 0.15f, 0.05f), V(-0.06f, 0.1f, 0.35f), Steel).Box(V(0.04f, 0.15f, 0.05f), V(0.06f, 0.1f, 0.35f), Steel)),
        ("LaserBlaster", (m, p) => m.RBox(V(0.22f, 0.2f, 0.6f), V(0, 0.05f, 0.05f), p.Main, 0.05f).Box(V(0.16f, 0.32f, 0.16f), V(0, -0.15f, -0.15f), K("#424242"), V(-15, 0, 0))
            .Cyl(V(0.08f, 0.4f, 0.08f), V(0, 0.05f, 0.5f), Steel, V(90, 0, 0), seg: 6).Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.05f, 0.35f), K("#00e5ff"), V(90, 0, 0), seg: 6)),
        ("Starfighter", (m, p) => m.Cone(V(0.25f, 1.1f, 0.2f), V(0, 0, 0.05f), p.Main, V(90, 0, 0), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.9f, 0.04f, 0.55f), V(0, 0, -0.2f), K("#546e7a"))
            .Cyl(V(0.1f, 0.3f, 0.1f), V(-0.35f, 0.05f, -0.3f), K("#e53935"), V(90, 0, 0), seg: 5).Cyl(V(0.1f, 0.3f, 0.1f), V(0.35f, 0.05f, -0.3f), K("#e53935"), V(90, 0, 0), seg: 5)
            .Sphere(V(0.12f, 0.1f, 0.22f), V(0, 0.08f, 0.05f), K("#00e5ff"), seg: 5)),
        ("HoverCar", (m, p) => m.Sphere(V(0.6f, 0.25f, 1f), V(0, 0, 0), p.Main, seg: 8).Hemi(V(0.4f, 0.25f, 0.45f), V(0, 0.08f, 0), K("#80deea"), seg: 8)
            .Cyl(V(0.28f, 0.08f, 0.28f), V(-0.3f, -0.1f, 0.35f), K("#00e5ff"), seg: 6).Cyl(V(0.28f, 0.08f, 0.28f), V(0.3f, -0.1f, 0.35f), K("#00e5ff"), seg: 6)
            .Cyl(V(0.28f, 0.08f, 0.28f), V(-0.3f, -0.1f, -0.35f), K("#00e5ff"), seg: 6).Cyl(V(0.28f, 0.08f, 0.28f), V(0.3f, -0.1f, -0.35f), K("#00e5ff"), seg: 6)),
        ("Portal", (m, p) => m.Torus(V(1f, 0.18f, 1f), V(0, 0.1f, 0), p.Main, V(90, 0, 0), seg: 12).Cyl(V(0.75f, 0.04f, 0.75f), V(0, 0.1f, 0), K("#b388ff"), V(90, 0, 0), seg: 12)
            .Box(V(0.7f, 0.1f, 0.35f), V(0, -0.45f, 0), K("#424242"))),
        ("AndroidHead", (m, p) => m.RBox(V(0.7f, 0.6f, 0.6f), V(0, 0, 0), p.Main, 0.15f).Box(V(0.5f, 0.12f, 0.05f), V(0, 0.08f, 0.3f), K("#00e5ff"))
            .Cyl(V(0.15f, 0.2f, 0.15f), V(-0.38f, 0, 0), Steel, V(0, 0, 90), seg: 6).Cyl(V(0.15f, 0.2f, 0.15f), V(0.38f, 0, 0), Steel, V(0, 0, 90), seg: 6)
            .Cyl(V(0.03f, 0.3f, 0.03f), V(0, 0.42f, 0), Steel, seg: 3).Sphere(S(0.1f), V(0, 0.58f, 0), K("#e53935"), seg: 4)),
        ("Gear", (m, p) => m.Prism(Star(10, 0.78f), V(1f, 0.18f, 1f), V(0, 0, 0), p.Main).Cyl(V(0.3f, 0.2f, 0.3f), V(0, 0, 0), K("#37474f"), seg: 8)
            .Torus(V(0.6f, 0.05f, 0.6f), V(0, 0.09f, 0), Steel, seg: 10)));
}
