/*
 * Defines three families for pool, spring and toy shapes, each a property that builds a new Family
 * on every read from a title, two named accent colours and eight named lambdas. A lambda adds
 * overlapping primitives to the model it is given and returns it. Nothing here reads p.Alt, so a
 * shape differs between palettes only by colour, through p.Main or p[...]. Chick, Lamb, Daffodil
 * and SpaceHopper use neither and look the same in any palette. Parts are placed by hand-computed
 * coordinates, so moving or resizing one usually means moving those that rest on it.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of fun: the pool, springtime, and the toy box.</summary>
internal static partial class Families
{
    /// <summary>
    /// Paired parts are written out twice with the sign of x flipped, so edit both. The Flippers
    /// share one profile, 0.6 wide at the heel and full width at the tip, and the dark foot pockets
    /// sit at z = -0.3, over the narrow end. The PoolLadder steps are 0.5 wide, so they end at x =
    /// -0.25 and 0.25, the centres of the rails. On WaterPoloBall the 0.92 bands circle a 0.9 ball
    /// and stand 0.01 clear of it. PoolNoodle is a ring stopped at an arc of 220 degrees, which
    /// leaves it open.
    /// </summary>
    private static Family Pool => new("Pool party",
        [("Poolside", "#00bcd4"), ("Splash", "#ff4081")],
        ("SwimRing", (m, p) => m.Torus(V(1f, 0.32f, 1f), V(0, 0, 0), p["#ff4081"], seg: 12)
            .Sphere(V(0.3f, 0.35f, 0.3f), V(0, 0.15f, 0.45f), K("#fdd835"), seg: 6).Cone(V(0.12f, 0.1f, 0.14f), V(0, 0.22f, 0.62f), K("#ff9800"), V(90, 0, 0), seg: 4)),
        ("SnorkelMask", (m, p) => m.RBox(V(0.8f, 0.35f, 0.25f), V(0, 0, 0.1f), K("#b3e5fc"), 0.12f).Torus(V(0.85f, 0.08f, 0.4f), V(0, 0, 0.1f), p.Main, V(90, 0, 0), seg: 10)
            .Cyl(V(0.1f, 0.9f, 0.1f), V(0.45f, 0.25f, -0.1f), K("#fdd835"), seg: 5).Torus(V(0.2f, 0.1f, 0.2f), V(0.38f, -0.2f, -0.05f), K("#fdd835"), V(90, 0, 0), arc: 180, seg: 5)),
        ("Flippers", (m, p) => m.Prism(Pts(-0.3f, -0.5f, 0.3f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.4f, 0.06f, 1.05f), V(-0.22f, 0, 0), p.Main, smooth: true)
            .Prism(Pts(-0.3f, -0.5f, 0.3f, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.4f, 0.06f, 1.05f), V(0.22f, 0, 0), p.Main, smooth: true)
            .RBox(V(0.25f, 0.18f, 0.3f), V(-0.22f, 0.1f, -0.3f), K("#212121"), 0.06f).RBox(V(0.25f, 0.18f, 0.3f), V(0.22f, 0.1f, -0.3f), K("#212121"), 0.06f)),
        ("SwimCap", (m, p) => m.Hemi(V(0.85f, 0.5f, 0.95f), V(0, -0.2f, 0), p.Main, seg: 10)
            .Sphere(V(0.2f, 0.05f, 0.2f), V(-0.2f, 0.15f, 0.2f), White, seg: 4).Sphere(V(0.2f, 0.05f, 0.2f), V(0.2f, 0.2f, -0.1f), White, seg: 4)
            .Prism(Star(5, 0.45f), V(0.25f, 0.06f, 0.25f), V(0, 0.29f, 0), K("#fdd835"))),
        ("DivingBoard", (m, p) => m.Box(V(0.35f, 0.05f, 1.05f), V(0, 0.1f, 0.05f), White).Box(V(0.3f, 0.4f, 0.25f), V(0, -0.15f, -0.4f), p.Main)
            .Box(V(0.04f, 0.3f, 0.04f), V(0, -0.05f, 0.15f), Steel)),
        ("PoolNoodle", (m, p) => m.Torus(V(1f, 0.22f, 0.7f), V(0, 0, 0.1f), p["#76ff03"], arc: 220, seg: 10)),
        ("WaterPoloBall", (m, p) => m.Sphere(S(0.9f), V(0, 0, 0), K("#fdd835"), seg: 10)
            .Torus(V(0.92f, 0.1f, 0.92f), V(0, 0, 0), p["#1e88e5"], V(0, 0, 90), seg: 12).Torus(V(0.92f, 0.1f, 0.92f), V(0, 0, 0), p["#1e88e5"], V(45, 0, 0), seg: 12)),
        ("PoolLadder", (m, p) => m.Torus(V(0.4f, 0.06f, 0.6f), V(-0.25f, 0.2f, -0.1f), Metal, V(0, 90, 90), arc: 180, seg: 6).Torus(V(0.4f, 0.06f, 0.6f), V(0.25f, 0.2f, -0.1f), Metal, V(0, 90, 90), arc: 180, seg: 6)
            .Box(V(0.06f, 0.06f, 0.7f), V(-0.25f, 0.2f, 0.35f), Metal).Box(V(0.06f, 0.06f, 0.7f), V(0.25f, 0.2f, 0.35f), Metal)
            .Box(V(0.5f, 0.04f, 0.1f), V(0, 0.2f, 0.25f), p.Main).Box(V(0.5f, 0.04f, 0.1f), V(0, 0.2f, 0.5f), p.Main)));

    /// <summary>
    /// Details are placed on the surface of the part below. The PaintedEgg profile has a radius of
    /// about 0.44 at height 0.18, which at 0.7 wide makes the egg 0.61 across, so the 0.62 band
    /// just clears it; the 0.72 band does the same at the widest point. Eyes take coordinates in
    /// the model, not relative to the head: on Chick (0.1, 0.15, 0.27) is about 0.325 from the
    /// centre, the body's radius. Moving or scaling a head without recomputing them would sink or
    /// detach the eyes. The inner Kite panel is 0.045 thick against 0.04, so it shows on both
    /// faces.
    /// </summary>
    private static Family Springtime => new("Springtime",
        [("Easter", "#ba68c8"), ("Blossom", "#ffb74d")],
        ("PaintedEgg", (m, p) => m.Lathe(Pts(0, -0.5f, 0.35f, -0.35f, 0.5f, 0f, 0.4f, 0.3f, 0.2f, 0.48f, 0, 0.5f), V(0.7f, 0.95f, 0.7f), V(0, 0, 0), p.Main, seg: 10)
            .Torus(V(0.72f, 0.08f, 0.72f), V(0, -0.02f, 0), K("#fdd835"), seg: 10).Torus(V(0.62f, 0.06f, 0.62f), V(0, 0.18f, 0), White, seg: 10)),
        ("Bunny", (m, p) => m.Sphere(V(0.55f, 0.6f, 0.5f), V(0, -0.15f, 0), White, seg: 8).Sphere(S(0.36f), V(0, 0.25f, 0.05f), White, seg: 8)
            .Capsule(V(0.12f, 0.45f, 0.06f), V(-0.08f, 0.55f, 0), White, V(0, 0, 10), seg: 5).Capsule(V(0.12f, 0.45f, 0.06f), V(0.08f, 0.55f, 0), White, V(0, 0, -10), seg: 5)
            .Sphere(S(0.07f), V(0, 0.22f, 0.23f), p["#f48fb1"], seg: 4).Eyes(0.08f, 0.3f, 0.2f, 0.05f)),
        ("Chick", (m, p) => m.Sphere(S(0.65f), V(0, 0, 0), K("#fff176"), seg: 8).Sphere(V(0.7f, 0.35f, 0.7f), V(0, -0.2f, 0), White, seg: 8, smooth: false)
            .Cone(V(0.12f, 0.14f, 0.1f), V(0, 0.08f, 0.34f), K("#ff9800"), V(90, 0, 0), seg: 4).Eyes(0.1f, 0.15f, 0.27f, 0.06f)),
        ("EasterBasket", (m, p) => m.Cyl(V(0.8f, 0.4f, 0.8f), V(0, -0.2f, 0), K("#c68642"), top: 1.15f, seg: 10)
            .Torus(V(0.8f, 0.06f, 0.7f), V(0, 0.1f, 0), K("#a0522d"), V(90, 90, 0), arc: 180, seg: 8)
            .Sphere(V(0.25f, 0.32f, 0.25f), V(-0.15f, 0.05f, 0.1f), p.Main, seg: 6).Sphere(V(0.25f, 0.32f, 0.25f), V(0.18f, 0.05f, -0.05f), K("#4fc3f7"), seg: 6)
            .Sphere(V(0.25f, 0.32f, 0.25f), V(0, 0.05f, -0.2f), K("#fff176"), seg: 6)),
        ("Lamb", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.7f), V(0, 0, -0.05f), K("#fafafa"), seg: 6, smooth: false).Sphere(V(0.24f, 0.26f, 0.3f), V(0, 0.15f, 0.38f), K("#ffe0b2"), seg: 6)
            .Sphere(V(0.12f, 0.06f, 0.18f), V(-0.16f, 0.2f, 0.35f), K("#ffe0b2"), V(0, 0, 30), seg: 4).Sphere(V(0.12f, 0.06f, 0.18f), V(0.16f, 0.2f, 0.35f), K("#ffe0b2"), V(0, 0, -30), seg: 4)
            .Legs(0.14f, -0.28f, 0.2f, 0.08f, 0.25f, K("#ffe0b2"))),
        ("Daffodil", (m, p) => m.Prism(Star(6, 0.7f), V(0.7f, 0.05f, 0.7f), V(0, 0, 0.25f), K("#fff59d"))
            .Cyl(V(0.26f, 0.25f, 0.26f), V(0, 0.12f, 0.25f), K("#ffa000"), top: 1.3f, seg: 8).StickZ(0, 0, -0.6f, -0.1f, 0.05f, Leaf)
            .Prism(Lens(), V(0.1f, 0.03f, 0.45f), V(0.12f, 0, -0.35f), Leaf, V(0, 20, 0))),
        ("Bonnet", (m, p) => m.Hemi(V(0.6f, 0.45f, 0.55f), V(0, -0.15f, -0.05f), p["#f8bbd0"], seg: 10).Torus(V(0.85f, 0.06f, 0.8f), V(0, -0.15f, 0), p["#f8bbd0"], seg: 10)
            .Torus(V(0.62f, 0.08f, 0.58f), V(0, -0.1f, -0.05f), p.Main, seg: 10).Sphere(S(0.16f), V(0.25f, 0, 0.2f), K("#fff59d"), seg: 5)),
        ("Kite", (m, p) => m.Prism(Regular(4), V(0.7f, 0.04f, 0.9f), V(0, 0, 0.15f), p.Main).Prism(Regular(4), V(0.35f, 0.045f, 0.45f), V(0, 0, 0.15f), K("#fff59d"))
            .Prism(Wave(2f, 0.3f), V(0.14f, 0.03f, 0.55f), V(0, 0, -0.55f), K("#4fc3f7"), smooth: true)));

    /// <summary>
    /// JackInTheBox is a column whose parts overlap: the spring spans 0.05 to 0.35, the head 0.28
    /// to 0.62 and the hat starts near 0.56, while the box top is at 0.1. The lid is turned 80
    /// degrees and set behind the box's back face at z = -0.3, so it reads as swung open, and the
    /// crank lies at x = 0.32, just beyond the side at 0.3. On Kaleidoscope the star sits at 0.17
    /// because the tube's radius is 0.16.
    /// </summary>
    private static Family ToyBox => new("Toy box",
        [("Toybox", "#ef5350"), ("Playroom", "#42a5f5")],
        ("JackInTheBox", (m, p) => m.Box(S(0.6f), V(0, -0.2f, 0), p.Main).Box(V(0.62f, 0.04f, 0.62f), V(0, 0.1f, -0.35f), p.Main, V(80, 0, 0))
            .Cyl(V(0.2f, 0.3f, 0.2f), V(0, 0.2f, 0), K("#bdbdbd"), seg: 6).Sphere(S(0.34f), V(0, 0.45f, 0), K("#ffe0b2"), seg: 6).Cone(V(0.25f, 0.25f, 0.25f), V(0, 0.68f, 0), K("#fdd835"), seg: 5)
            .Box(V(0.04f, 0.04f, 0.25f), V(0.32f, -0.2f, 0.1f), Metal)),
        ("Marbles", (m, p) => m.Sphere(S(0.42f), V(-0.25f, 0, 0.1f), K("#4fc3f7"), seg: 8).Sphere(S(0.42f), V(0.22f, 0, 0.15f), K("#66bb6a"), seg: 8)
            .Sphere(S(0.42f), V(0, 0, -0.25f), p.Main, seg: 8).Sphere(S(0.3f), V(0.35f, 0, -0.25f), K("#fdd835"), seg: 6)),
        ("Slinky", (m, p) =>
        {
            // Coils rise from -0.3 to 0.3 in steps of 0.15; each is 0.08 thick, so gaps of about
            // 0.07 keep them apart. Even i takes the palette colour and odd i the fixed grey,
            // giving three coloured coils and two grey. The 8 degree tilt is shared, so the coils
            // stay parallel.
            for (int i = 0; i < 5; i++) m.Torus(V(0.8f, 0.08f, 0.8f), V(0, -0.3f + i * 0.15f, 0), i % 2 == 0 ? p["#ef5350"] : K("#b0bec5"), V(8, 0, 0), seg: 10);
            // The loop ignores what Torus returns, so this relies on the coils having been added
            // to m itself.
            return m;
        }
    ),
        ("ToyTrain", (m, p) => m.Box(V(0.45f, 0.3f, 0.5f), V(0, 0, -0.2f), p.Main).Cyl(V(0.35f, 0.5f, 0.35f), V(0, -0.02f, 0.25f), K("#42a5f5"), V(90, 0, 0), seg: 8)
            .Box(V(0.45f, 0.25f, 0.3f), V(0, 0.25f, -0.25f), K("#fdd835")).Cyl(V(0.14f, 0.25f, 0.14f), V(0, 0.25f, 0.35f), K("#212121"), top: 1.4f, seg: 6)
            .Wheels(0.25f, -0.15f, 0.22f, 0.2f, 0.06f, K("#fdd835"))),
        ("SpaceHopper", (m, p) => m.Sphere(V(0.9f, 0.8f, 0.9f), V(0, -0.05f, 0), K("#ff9800"), seg: 10)
            .Torus(V(0.2f, 0.08f, 0.25f), V(-0.15f, 0.4f, 0.05f), K("#ff9800"), V(0, 90, 90), seg: 5).Torus(V(0.2f, 0.08f, 0.25f), V(0.15f, 0.4f, 0.05f), K("#ff9800"), V(0, 90, 90), seg: 5)
            .Eyes(0.15f, 0.15f, 0.42f, 0.1f)),
        ("Kaleidoscope", (m, p) => m.Cyl(V(0.32f, 1f, 0.32f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.38f, 0.15f, 0.38f), V(0, 0, 0.45f), K("#fdd835"), V(90, 0, 0), seg: 8).Cyl(V(0.2f, 0.1f, 0.2f), V(0, 0, -0.5f), K("#212121"), V(90, 0, 0), seg: 6)
            .Prism(Star(5, 0.5f), V(0.16f, 0.04f, 0.16f), V(0, 0.17f, 0), K("#fdd835"))),
        ("ToySoldier", (m, p) => m.Cyl(V(0.3f, 0.4f, 0.25f), V(0, -0.05f, 0), p["#e53935"], seg: 8).Box(V(0.28f, 0.3f, 0.22f), V(0, -0.4f, 0), K("#1e88e5"))
            .Sphere(S(0.22f), V(0, 0.25f, 0), K("#ffe0b2"), seg: 6).Cyl(V(0.24f, 0.35f, 0.24f), V(0, 0.48f, 0), K("#212121"), seg: 6)
            .Box(V(0.35f, 0.05f, 0.05f), V(0, 0.05f, 0.13f), White, V(0, 0, 35))),
        ("PogoStick", (m, p) => m.Cyl(V(0.06f, 1.1f, 0.06f), V(0, 0, 0), Metal, seg: 4).Box(V(0.5f, 0.05f, 0.12f), V(0, -0.2f, 0), K("#212121"))
            .Box(V(0.45f, 0.06f, 0.06f), V(0, 0.5f, 0), p.Main).Torus(V(0.14f, 0.06f, 0.14f), V(0, -0.38f, 0), K("#b0bec5"), seg: 5).Torus(V(0.14f, 0.06f, 0.14f), V(0, -0.45f, 0), K("#b0bec5"), seg: 5)));
}
