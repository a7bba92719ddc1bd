/*
 * Supplies four families of water-themed models: sea creatures, beach things, fishing and boating
 * gear, and pond life. Each is an expression-bodied property, so every read builds a new Family
 * from two named colours and eight builder lambdas. The lambdas share no state and do not call one
 * another; what a builder varies comes only from the p it is handed. Long subjects mostly run
 * along z, with y as height or thickness, and separate solids are joined by letting them overlap
 * rather than by cutting or merging shapes.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of the water: fish, the beach, the harbour and the pond.</summary>
internal static partial class Families
{
    /// <summary>
    /// These builders never use p.Main, so the two theme colours do not reach them by that route;
    /// Starfish takes its colours through p's indexer, and Clownfish, Pufferfish, Eel and
    /// Anglerfish ignore p. The Pufferfish spines stand on a circle of radius 0.4, half the 0.8
    /// body, and use the angle a to point outwards. Angelfish fins turn by -30 and 210 degrees,
    /// which mirrors them above and below while both trail towards the tail. Eel joins two half
    /// rings, the second turned 180 degrees and shifted in x, into an S.
    /// </summary>
    private static Family Fish => new("Fish",
        [("Aquarium", "#ff7043"), ("Deepsea", "#5c6bc0")],
        ("Clownfish", (m, p) => m.Sphere(V(0.4f, 0.45f, 0.8f), V(0, 0, 0.05f), K("#ff6d00"), seg: 10)
            .Torus(V(0.4f, 0.08f, 0.44f), V(0, 0, 0.2f), White, V(0, 0, 90), seg: 8).Torus(V(0.36f, 0.08f, 0.4f), V(0, 0, -0.12f), White, V(0, 0, 90), seg: 8)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.06f, 0.35f, 0.3f), V(0, 0, -0.45f), K("#ff6d00"), V(0, 0, 90))),
        ("Pufferfish", (m, p) => m.Sphere(S(0.8f), V(0, 0, 0), K("#fdd835"), seg: 10)
            .Around(8, 0.4f, 0f, (x, at, a) => x.Cone(V(0.08f, 0.16f, 0.08f), at, K("#f9a825"), V(90, a, 0), seg: 4))
            .Cone(V(0.1f, 0.2f, 0.2f), V(0, 0, -0.5f), K("#fdd835"), V(-90, 0, 0), seg: 4)
            .Eyes(0.15f, 0.18f, 0.32f, 0.1f)),
        ("Shark", (m, p) => m.Sphere(V(0.4f, 0.36f, 1.1f), V(0, 0, 0), K("#78909c"), seg: 10)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.3f, 0.5f), V(0.3f, 0.3f, 0.05f), V(0, 0.25f, -0.02f), K("#607d8b"), V(-90, 90, 0))
            .Prism(Pts(0, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.05f, 0.05f, 0.3f), V(0, 0, -0.6f), K("#607d8b"), V(0, 0, 0))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.7f, 0.04f, 0.3f), V(0, -0.05f, 0.1f), K("#607d8b"))
            .Sphere(V(0.3f, 0.12f, 0.6f), V(0, -0.14f, 0.1f), White, seg: 6).If(p.Alt, x => x.Eyes(0.12f, 0.08f, 0.45f, 0.06f))),
        ("Swordfish", (m, p) => m.Sphere(V(0.3f, 0.32f, 0.7f), V(0, 0, -0.1f), K("#1565c0"), seg: 8)
            .Cone(V(0.05f, 0.5f, 0.05f), V(0, 0, 0.48f), K("#90a4ae"), V(90, 0, 0), seg: 4)
            .Prism(Pts(0, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.04f, 0.3f, 0.2f), V(0, 0, -0.5f), K("#1565c0"), V(0, 0, 90))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.2f, 0.5f), V(0.25f, 0.3f, 0.04f), V(0, 0.18f, 0), K("#0d47a1"), V(-90, 90, 0)).If(p.Alt, x => x.Torus(V(0.32f, 0.06f, 0.34f), V(0, 0, -0.1f), K("#90caf9"), V(0, 0, 90), seg: 8))),
        ("Angelfish", (m, p) => m.Prism(Regular(4), V(0.6f, 0.1f, 0.6f), V(0, 0, 0.05f), K("#fff176"), V(0, 0, 90), smooth: true)
            .Box(V(0.1f, 0.5f, 0.06f), V(0, 0, 0.05f), Black, V(0, 90, 0))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.3f, 0.08f, 0.25f), V(0, 0, -0.35f), K("#fff176"), V(0, 0, 90))
            .Cone(V(0.05f, 0.4f, 0.05f), V(0, 0.45f, -0.1f), K("#fff176"), V(-30, 0, 0), seg: 4).Cone(V(0.05f, 0.4f, 0.05f), V(0, -0.45f, -0.1f), K("#fff176"), V(210, 0, 0), seg: 4).If(p.Alt, x => x.Sphere(S(0.1f), V(0.06f, 0.08f, 0.22f), Black, seg: 4))),
        ("Eel", (m, p) => m.Torus(V(0.6f, 0.14f, 0.55f), V(-0.2f, 0, 0), K("#558b2f"), arc: 180, seg: 10)
            .Torus(V(0.6f, 0.14f, 0.55f), V(0.2f, 0, 0), K("#558b2f"), V(0, 180, 0), arc: 180, seg: 10)
            .Sphere(V(0.18f, 0.16f, 0.22f), V(-0.45f, 0, 0.05f), K("#689f38"), seg: 6)),
        ("Starfish", (m, p) => m.Prism(Star(5, 0.45f), V(1f, 0.16f, 1f), V(0, 0, 0), p["#ff7043"], top: 0.6f, smooth: true)
            .Around(5, 0.18f, 0.08f, (x, at, a) => x.Sphere(S(0.07f), at, p["#ffccbc"], seg: 4), start: 0).If(p.Alt, x => x.Sphere(S(0.2f), V(0, 0.08f, 0), p["#ffccbc"], seg: 5))),
        ("Anglerfish", (m, p) => m.Sphere(V(0.6f, 0.55f, 0.65f), V(0, 0, 0), K("#4e342e"), seg: 8)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.4f, 0.05f, 0.12f), V(0, -0.05f, 0.3f), White, V(0, 0, 0))
            .Torus(V(0.4f, 0.03f, 0.4f), V(0, 0.35f, 0.2f), K("#4e342e"), V(0, 90, 90), arc: 180, seg: 6)
            .Sphere(S(0.14f), V(0, 0.38f, 0.42f), K("#ffee58"), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.3f, 0.04f, 0.25f), V(0, 0, -0.42f), K("#4e342e"), V(0, 0, 90))));

    /// <summary>
    /// Several sizes depend on one another. The SandBucket is 0.6 wide at the base and widens by
    /// 1.3 to 0.78 at the rim, which is the handle's width, and the handle's height of 0.32 matches
    /// the rim at 0.325. The Surfboard stripe is raised by 0.003, so its top at 0.0405 clears the
    /// board's 0.035 while its underside at -0.0345 stays hidden. Lifebuoy patches are centred at
    /// radius 0.37, the middle of the tube (0.5 less 0.13), and are 0.28 thick against 0.26, so
    /// they wrap the ring.
    /// </summary>
    private static Family Beach => new("Beach",
        [("Seaside", "#29b6f6"), ("Sandy", "#ffa726")],
        ("SandBucket", (m, p) => m.Cyl(V(0.6f, 0.65f, 0.6f), V(0, 0, 0), p.Main, top: 1.3f, seg: 10)
            .Torus(V(0.78f, 0.04f, 0.5f), V(0, 0.32f, 0), p["#ffee58"], V(90, 90, 0), arc: 180, seg: 8)),
        ("Spade", (m, p) => m.Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.45f, -0.2f, 0, -0.5f, -0.45f, -0.2f), V(0.4f, 0.06f, 0.45f), V(0, 0, 0.3f), p["#ffee58"])
            .StickZ(0, 0, -0.55f, 0.1f, 0.08f, p["#ffee58"]).Box(V(0.26f, 0.08f, 0.08f), V(0, 0, -0.55f), p["#ffee58"])),
        ("Sandcastle", (m, p) => m.Box(V(0.9f, 0.3f, 0.6f), V(0, -0.2f, 0), K("#ffe082"))
            .Cyl(V(0.3f, 0.5f, 0.3f), V(-0.3f, 0.1f, 0), K("#ffd54f"), seg: 8).Cyl(V(0.3f, 0.5f, 0.3f), V(0.3f, 0.1f, 0), K("#ffd54f"), seg: 8)
            .Cone(V(0.34f, 0.25f, 0.34f), V(-0.3f, 0.45f, 0), K("#ffe082"), seg: 8).Cone(V(0.34f, 0.25f, 0.34f), V(0.3f, 0.45f, 0), K("#ffe082"), seg: 8)
            .Box(V(0.02f, 0.14f, 0.1f), V(0.3f, 0.64f, 0.05f), p.Main).If(p.Alt, x => x.Cyl(V(0.3f, 0.35f, 0.3f), V(0, 0.05f, 0), K("#ffd54f"), seg: 8))),
        ("Parasol", (m, p) => m.Cone(V(1.1f, 0.3f, 1.1f), V(0, 0.1f, 0), p.Main, seg: 8, smooth: false)
            .Cone(V(0.45f, 0.13f, 0.45f), V(0, 0.19f, 0), White, seg: 8, smooth: false)
            .Cyl(V(0.05f, 0.7f, 0.05f), V(0, -0.25f, 0), White, seg: 4)),
        ("FlipFlop", (m, p) => m.Prism(Pts(-0.3f, 0.5f, 0.3f, 0.5f, 0.45f, 0.2f, 0.35f, -0.1f, 0.4f, -0.4f, 0.2f, -0.5f, -0.2f, -0.5f, -0.4f, -0.4f, -0.35f, -0.1f, -0.45f, 0.2f), V(0.45f, 0.08f, 1.05f), V(0, 0, 0), p.Main, smooth: true)
            .Torus(V(0.36f, 0.05f, 0.5f), V(0, 0.04f, 0.1f), White, V(-90, 0, 0), arc: 180, seg: 8)),
        ("BeachBall", (m, p) => m.Sphere(S(1f), V(0, 0, 0), p.Main, seg: 12)
            .Torus(V(1.04f, 0.12f, 1.04f), V(0, 0, 0), White, V(90, 0, 0), seg: 12).Torus(V(1.04f, 0.12f, 1.04f), V(0, 0, 0), p["#ffee58"], V(90, 90, 0), seg: 12)
            .Cyl(V(0.2f, 0.06f, 0.2f), V(0, 0.5f, 0), White, seg: 6)),
        ("Surfboard", (m, p) => m.Prism(Lens(10), V(0.34f, 0.07f, 1.15f), V(0, 0, 0), p.Main, smooth: true)
            .Box(V(0.03f, 0.075f, 1.0f), V(0, 0.003f, 0), White)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.03f, 0.14f, 0.14f), V(0, -0.08f, -0.4f), p.Main, V(0, 90, 90)).If(p.Alt, x => x.Box(V(0.25f, 0.08f, 0.06f), V(0, 0.005f, 0.25f), K("#fdd835")))),
        ("Lifebuoy", (m, p) => m.Torus(V(1f, 0.26f, 1f), V(0, 0, 0), White, seg: 12)
            .Around(4, 0.37f, 0f, (x, at, a) => x.Torus(V(0.3f, 0.28f, 0.3f), at, p["#ef5350"], V(0, a, 0), arc: 140, seg: 6), start: 45)));

    /// <summary>
    /// The Hook's shank stands at x -0.21 because that is the middle of the ring's tube: half of
    /// 0.5, less half of 0.08. Bobber is two equal half domes meeting at y 0, the lower one turned
    /// 180 degrees, and its optional ring covers the seam. The Rowboat hull is a profile of radius
    /// and height pairs spun round and then stretched along z; its rim comes out at y 0.15, so the
    /// trim at 0.14 must move if the hull's height changes. The Hook builder does not read p.
    /// </summary>
    private static Family Harbour => new("Harbour",
        [("Harbour", "#1e88e5"), ("Fisher", "#e53935")],
        ("FishingRod", (m, p) => m.StickZ(0, 0, -0.6f, 0.6f, 0.05f, K("#8d6e63"))
            .Cyl(V(0.2f, 0.1f, 0.2f), V(0.08f, 0, -0.3f), Steel, V(0, 0, 90), seg: 8)
            .Capsule(V(0.1f, 0.3f, 0.1f), V(0, 0, -0.5f), K("#212121"), V(90, 0, 0), seg: 6)
            .If(p.Alt, x => x.Sphere(V(0.12f, 0.08f, 0.26f), V(0.1f, -0.02f, 0.55f), K("#ff9800"), V(0, 20, 0), seg: 6))),
        ("Hook", (m, p) => m.Torus(V(0.5f, 0.08f, 0.5f), V(0, 0, -0.15f), Steel, arc: 220, seg: 10)
            .StickZ(-0.21f, 0, -0.05f, 0.55f, 0.08f, Steel).Torus(V(0.16f, 0.05f, 0.16f), V(-0.21f, 0, 0.6f), Steel, seg: 6)),
        ("Bobber", (m, p) => m.Hemi(V(0.6f, 0.35f, 0.6f), V(0, 0, 0), p["#e53935"], seg: 10)
            .Hemi(V(0.6f, 0.35f, 0.6f), V(0, 0, 0), White, V(180, 0, 0), seg: 10)
            .Cyl(V(0.06f, 0.3f, 0.06f), V(0, 0.45f, 0), Black, seg: 4).If(p.Alt, x => x.Torus(V(0.62f, 0.06f, 0.62f), V(0, 0, 0), K("#212121"), seg: 10))),
        ("TackleBox", (m, p) => m.Box(V(1f, 0.45f, 0.6f), V(0, 0, 0), p.Main)
            .Box(V(1.02f, 0.12f, 0.62f), V(0, 0.12f, 0), p["#1565c0"]).Box(V(0.12f, 0.1f, 0.06f), V(0, 0.1f, 0.31f), Metal)
            .Torus(V(0.35f, 0.05f, 0.2f), V(0, 0.25f, 0), K("#424242"), V(-90, 0, 0), arc: 180, seg: 6)),
        ("Rowboat", (m, p) => m.Lathe(Pts(0, -0.5f, 0.35f, -0.3f, 0.5f, 0.5f), V(0.55f, 0.3f, 1.1f), V(0, 0, 0), K("#8d6e63"), seg: 10)
            .Box(V(0.5f, 0.04f, 0.14f), V(0, 0.05f, 0.1f), K("#6d4c41")).Box(V(0.5f, 0.04f, 0.14f), V(0, 0.05f, -0.2f), K("#6d4c41"))
            .Torus(V(0.5f, 0.04f, 1.05f), V(0, 0.14f, 0), p.Main, seg: 10).If(p.Alt, x => x.Box(V(0.7f, 0.03f, 0.05f), V(0, 0.12f, -0.05f), K("#8d6e63"), V(0, 70, 0)))),
        ("Buoy", (m, p) => m.Cyl(V(0.6f, 0.35f, 0.6f), V(0, -0.2f, 0), p.Main, seg: 8).Cone(V(0.5f, 0.5f, 0.5f), V(0, 0.2f, 0), White, seg: 8)
            .Cyl(V(0.1f, 0.2f, 0.1f), V(0, 0.5f, 0), K("#ffee58"), seg: 4)),
        ("LobsterPot", (m, p) =>
        {
            // The floor is 0.6 deep, the same as the hoops' diameter, so the hoops' feet land on
            // its front and back edges. This call's result is dropped because m itself has been
            // changed.
            m.Box(V(0.9f, 0.06f, 0.6f), V(0, -0.25f, 0), K("#8d6e63"));
            // Stands half hoops at x -0.38, 0 and 0.38, inside the floor's half width of 0.45. The
            // turn of 90 degrees about both Y and Z brings each ring upright and across the pot.
            for (int i = -1; i <= 1; i++) m.Torus(V(0.6f, 0.06f, 0.6f), V(i * 0.38f, -0.25f, 0), K("#8d6e63"), V(0, 90, 90), arc: 180, seg: 6);
            // The ridge bar lies at y 0.05, the top of the hoops: their centre at -0.25 plus a
            // radius of 0.3. It reaches x 0.4 on either side, just past the outer hoops at 0.38,
            // so changing the hoop size or spacing means changing the bar as well. The coloured
            // ring stands between the middle and right-hand hoops.
            return m.Box(V(0.8f, 0.04f, 0.04f), V(0, 0.05f, 0), K("#6d4c41")).Torus(V(0.36f, 0.04f, 0.36f), V(0.3f, -0.05f, 0.05f), p.Main, V(0, 0, 90), seg: 6);
        }
    ),
        ("Oar", (m, p) => m.StickZ(0, 0, -0.6f, 0.2f, 0.06f, K("#a1887f"))
            .Prism(Lens(6), V(0.2f, 0.05f, 0.5f), V(0, 0, 0.4f), p.Main, smooth: true)
            .If(p.Alt, x => x.Capsule(V(0.08f, 0.2f, 0.08f), V(0, 0, -0.55f), Black, V(90, 0, 0), seg: 5))));

    /// <summary>
    /// Left and right parts are written out twice with x, and any yaw, negated, as in the Frog's
    /// legs at -30 and 30 degrees; change both. The Frog's eyes at height 0.22 and z 0.26 rest on
    /// separate bumps centred at 0.16 and 0.2, so they have to move together. LilyPad draws 320
    /// degrees of a disc, which leaves a 40 degree notch. The Lotus gets its open shape from two
    /// rings of petals, the inner one higher, closer in and tilted 55 degrees instead of 30. Lotus,
    /// Tadpole and PaperBoat ignore p.
    /// </summary>
    private static Family Pond => new("Pond",
        [("Pond", "#4caf50"), ("Marsh", "#00897b")],
        ("Frog", (m, p) => m.Sphere(V(0.6f, 0.35f, 0.6f), V(0, 0, 0), p.Main, seg: 8)
            .Sphere(S(0.2f), V(-0.16f, 0.16f, 0.2f), p.Main, seg: 6).Sphere(S(0.2f), V(0.16f, 0.16f, 0.2f), p.Main, seg: 6)
            .Eyes(0.17f, 0.22f, 0.26f, 0.08f)
            .Sphere(V(0.22f, 0.1f, 0.4f), V(-0.32f, -0.12f, -0.15f), p.Main, V(0, -30, 0), seg: 5).Sphere(V(0.22f, 0.1f, 0.4f), V(0.32f, -0.12f, -0.15f), p.Main, V(0, 30, 0), seg: 5).If(p.Alt, x => x.Cone(V(0.3f, 0.2f, 0.3f), V(0, 0.3f, 0.2f), Gold, seg: 5))),
        ("LilyPad", (m, p) => m.Prism(Sector(320), V(1f, 0.05f, 1f), V(0, 0, 0), p["#43a047"], V(0, 180, 0))
            .Around(6, 0.1f, 0.08f, (x, at, a) => x.Prism(Lens(4), V(0.12f, 0.04f, 0.28f), at, K("#f8bbd0"), V(-40, a, 0)))),
        ("Cattail", (m, p) => m.StickZ(0, 0, -0.6f, 0.6f, 0.04f, K("#689f38"))
            .Capsule(V(0.14f, 0.42f, 0.14f), V(0, 0, 0.15f), K("#6d4c41"), V(90, 0, 0), seg: 6)
            .Prism(Lens(), V(0.1f, 0.03f, 0.7f), V(0.1f, 0, -0.2f), K("#7cb342"), V(0, 15, 0)).If(p.Alt, x => x.Capsule(V(0.1f, 0.3f, 0.1f), V(0.14f, 0, 0.05f), K("#6d4c41"), V(90, 20, 0), seg: 5))),
        ("Lotus", (m, p) => m.Around(5, 0.2f, 0f, (x, at, a) => x.Prism(Lens(4), V(0.26f, 0.06f, 0.5f), at, K("#f48fb1"), V(-30, a, 0)))
            .Around(3, 0.1f, 0.08f, (x, at, a) => x.Prism(Lens(3), V(0.2f, 0.05f, 0.34f), at, K("#f8bbd0"), V(-55, a, 0)), start: 60)
            .Cyl(V(0.16f, 0.08f, 0.16f), V(0, 0.08f, 0), K("#fdd835"), seg: 6)),
        ("Tadpole", (m, p) => m.Sphere(V(0.45f, 0.35f, 0.5f), V(0, 0, 0.25f), K("#37474f"), seg: 8)
            .Prism(Wave(1f, 0.25f), V(0.16f, 0.05f, 0.7f), V(0, 0, -0.3f), K("#546e7a"), smooth: true)
            .Eyes(0.14f, 0.1f, 0.42f, 0.06f)),
        ("Newt", (m, p) => m.Capsule(V(0.2f, 0.6f, 0.14f), V(0, 0, 0.05f), K("#ff7043"), V(90, 0, 0), seg: 6)
            .Sphere(V(0.2f, 0.1f, 0.22f), V(0, 0, 0.4f), K("#ff7043"), seg: 6)
            .Cone(V(0.1f, 0.5f, 0.06f), V(0, 0, -0.48f), K("#ff7043"), V(-90, 0, 0), seg: 4)
            .Legs(0.14f, -0.02f, 0.15f, 0.08f, 0.06f, K("#ff7043")).If(p.Alt, x => x.Sphere(V(0.07f, 0.05f, 0.07f), V(0.04f, 0.07f, 0.1f), K("#fdd835"), seg: 4).Sphere(V(0.07f, 0.05f, 0.07f), V(-0.04f, 0.07f, -0.1f), K("#fdd835"), seg: 4))),
        ("Koi", (m, p) => m.Sphere(V(0.36f, 0.26f, 0.8f), V(0, 0, 0.1f), White, seg: 8)
            .Sphere(V(0.2f, 0.1f, 0.24f), V(0.05f, 0.09f, 0.2f), K("#ff5722"), seg: 5).Sphere(V(0.16f, 0.1f, 0.2f), V(-0.05f, 0.09f, -0.1f), K("#ff5722"), seg: 5)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.4f, 0.04f, 0.35f), V(0, 0, -0.45f), White).If(p.Alt, x => x.Sphere(V(0.12f, 0.1f, 0.16f), V(-0.05f, 0.09f, 0.35f), K("#ff5722"), seg: 4))),
        ("PaperBoat", (m, p) => m.Prism(Pts(-0.5f, -0.2f, 0.5f, -0.2f, 0.3f, 0.2f, -0.3f, 0.2f), V(1f, 0.5f, 0.4f), V(0, 0, 0), White, V(-90, 0, 0))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.5f, 0.4f, 0.06f), V(0, 0.25f, 0), K("#eeeeee"), V(-90, 0, 0))));
}
