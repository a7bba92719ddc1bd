/*
 * Builds the models of five themes, eight to a theme, by chaining primitive shapes onto the model
 * each build function receives and returning the result. Most of the numbers serve one of two
 * ends: parts meant to join share an edge or overlap, and details laid on a surface are made
 * slightly larger than what they cover, since coinciding faces would flicker. The build functions
 * take their variable colours from the settings argument, and three of them add a part when its
 * Alt flag is set. Two functions use a block body because they need a loop. Each property read
 * creates a new Family, so nothing carries over between reads.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of care and making: the doctor's bag, the lab, cleaning, sewing, and plain solids.</summary>
internal static partial class Families
{
    /// <summary>
    /// Surface details are stacked by small steps in height or width. In Bandage the strip's top is
    /// at 0.025, the pad's at 0.035 and the coloured line's at 0.04, so each shows above the one
    /// below. Pill's coloured sleeve and end ball are 0.41 wide over a 0.4 capsule, and
    /// PillBottle's label is 0.51 over 0.5. Tooth's Alt star spans y 0.39 to 0.43, straddling the
    /// crown's top at 0.4. Crutch is the one model here that doesn't read p.
    /// </summary>
    private static Family Doctor => new("Doctor",
        [("Clinic", "#e53935"), ("Nurse", "#26a69a")],
        ("Stethoscope", (m, p) => m.Torus(V(0.7f, 0.06f, 0.8f), V(0, 0, 0.1f), K("#424242"), arc: 220, seg: 10)
            .Cyl(V(0.3f, 0.1f, 0.3f), V(0, 0, -0.45f), Metal, seg: 8).StickZ(0, 0, -0.4f, -0.2f, 0.05f, K("#424242"))
            .Sphere(S(0.1f), V(-0.3f, 0, 0.38f), p.Main, seg: 4).Sphere(S(0.1f), V(0.3f, 0, 0.38f), p.Main, seg: 4)),
        ("Pill", (m, p) => m.Capsule(V(0.4f, 1.05f, 0.4f), V(0, 0, 0), White, V(0, 0, 90), seg: 8)
            .Cyl(V(0.41f, 0.5f, 0.41f), V(0.2f, 0, 0), p.Main, V(0, 0, 90), seg: 8).Sphere(S(0.41f), V(0.39f, 0, 0), p.Main, seg: 8)),
        ("FirstAidKit", (m, p) => m.RBox(V(1f, 0.55f, 0.4f), V(0, 0, 0), White, 0.06f)
            .Box(V(0.12f, 0.35f, 0.05f), V(0, 0, 0.2f), p.Main).Box(V(0.35f, 0.12f, 0.05f), V(0, 0, 0.2f), p.Main)
            .Torus(V(0.3f, 0.06f, 0.2f), V(0, 0.28f, 0), K("#424242"), V(90, 0, 0), arc: 180, seg: 6)),
        ("Tooth", (m, p) => m.RBox(V(0.75f, 0.5f, 0.6f), V(0, 0.15f, 0), White, 0.2f)
            .Cone(V(0.25f, 0.5f, 0.25f), V(-0.2f, -0.3f, 0), White, V(180, 0, -10), seg: 6).Cone(V(0.25f, 0.5f, 0.25f), V(0.2f, -0.3f, 0), White, V(180, 0, 10), seg: 6)
            .If(p.Alt, x => x.Prism(Star(4, 0.4f), V(0.2f, 0.04f, 0.2f), V(0.1f, 0.41f, 0.1f), K("#fff59d")))),
        ("Bandage", (m, p) => m.RBox(V(0.35f, 0.05f, 1.1f), V(0, 0, 0), K("#ffcc80"), 0.03f)
            .Box(V(0.25f, 0.06f, 0.3f), V(0, 0.005f, 0), K("#fff3e0")).Box(V(0.02f, 0.06f, 0.7f), V(0, 0.01f, 0), p.Main)),
        ("PillBottle", (m, p) => m.Cyl(V(0.5f, 0.75f, 0.5f), V(0, -0.1f, 0), K("#ff9800"), seg: 10).Cyl(V(0.56f, 0.2f, 0.56f), V(0, 0.35f, 0), White, seg: 10)
            .Cyl(V(0.51f, 0.35f, 0.51f), V(0, -0.1f, 0), White, seg: 10).Box(V(0.2f, 0.06f, 0.06f), V(0, -0.1f, 0.26f), p.Main)),
        ("Crutch", (m, p) => m.Box(V(0.05f, 0.05f, 1f), V(-0.12f, 0, 0), Metal, V(0, -7, 0)).Box(V(0.05f, 0.05f, 1f), V(0.12f, 0, 0), Metal, V(0, 7, 0))
            .Capsule(V(0.1f, 0.4f, 0.1f), V(0, 0, 0.5f), K("#424242"), V(0, 0, 90), seg: 5).Box(V(0.3f, 0.08f, 0.08f), V(0, 0, 0.05f), K("#424242"))
            .Box(V(0.08f, 0.08f, 0.3f), V(0, 0, -0.55f), K("#424242"))),
        ("Syringe", (m, p) => m.Cyl(V(0.22f, 0.6f, 0.22f), V(0, 0, 0), K("#e1f5fe"), V(90, 0, 0), seg: 8).Cyl(V(0.2f, 0.3f, 0.2f), V(0, 0, 0.1f), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.03f, 0.3f, 0.03f), V(0, 0, 0.45f), Metal, V(90, 0, 0), seg: 3).Box(V(0.4f, 0.05f, 0.05f), V(0, 0, -0.3f), K("#e1f5fe"))
            .Cyl(V(0.25f, 0.05f, 0.25f), V(0, 0, -0.5f), K("#e1f5fe"), V(90, 0, 0), seg: 6).StickZ(0, 0, -0.5f, -0.3f, 0.05f, K("#e1f5fe"))));

    /// <summary>
    /// TestTubes fills its tubes to different levels from one floor at y -0.3, so each centre is
    /// -0.3 plus half the height: 0.3 gives -0.15, 0.4 gives -0.1 and 0.2 gives -0.2. The fill is
    /// 0.17 wide over a 0.16 tube so that its colour shows. Magnet's legs stand at x 0.27 because
    /// the tube's centre line has radius (0.8 - 0.26) / 2; resizing the ring moves them. Atom turns
    /// one oval by 0, 60 and 120 degrees, which spaces the orbits evenly, as an oval repeats after
    /// 180.
    /// </summary>
    private static Family Lab => new("Science lab",
        [("Lab", "#7cb342"), ("Chem", "#ec407a")],
        ("Flask", (m, p) => m.Lathe(Pts(0.5f, -0.5f, 0.1f, 0.2f, 0.1f, 0.5f), V(0.8f, 1f, 0.8f), V(0, 0, 0), K("#e1f5fe"), seg: 10)
            .Cone(V(0.75f, 0.45f, 0.75f), V(0, -0.25f, 0), p.Main, seg: 10).Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.5f, 0), K("#e1f5fe"), seg: 6)),
        ("TestTubes", (m, p) => m.Box(V(0.9f, 0.1f, 0.3f), V(0, -0.2f, 0), Wood)
            .Capsule(V(0.16f, 0.8f, 0.16f), V(-0.3f, 0.05f, 0), K("#e1f5fe"), seg: 5).Capsule(V(0.16f, 0.8f, 0.16f), V(0, 0.05f, 0), K("#e1f5fe"), seg: 5).Capsule(V(0.16f, 0.8f, 0.16f), V(0.3f, 0.05f, 0), K("#e1f5fe"), seg: 5)
            .Cyl(V(0.17f, 0.3f, 0.17f), V(-0.3f, -0.15f, 0), p.Main, seg: 5).Cyl(V(0.17f, 0.4f, 0.17f), V(0, -0.1f, 0), K("#42a5f5"), seg: 5).Cyl(V(0.17f, 0.2f, 0.17f), V(0.3f, -0.2f, 0), K("#fdd835"), seg: 5)),
        ("Microscope", (m, p) => m.Box(V(0.5f, 0.08f, 0.6f), V(0, -0.5f, 0), K("#37474f")).Torus(V(0.5f, 0.12f, 0.6f), V(0, -0.05f, -0.15f), p.Main, V(0, 90, 90), arc: 160, seg: 8)
            .Cyl(V(0.16f, 0.5f, 0.16f), V(0, 0.15f, 0.05f), K("#eceff1"), V(-25, 0, 0), seg: 8).Box(V(0.35f, 0.05f, 0.3f), V(0, -0.2f, 0.08f), K("#37474f"))),
        ("Magnet", (m, p) => m.Torus(V(0.8f, 0.26f, 0.8f), V(0, 0, -0.1f), p["#e53935"], V(0, 180, 0), arc: 180, seg: 10)
            .Box(V(0.26f, 0.26f, 0.3f), V(-0.27f, 0, 0.15f), p["#e53935"]).Box(V(0.26f, 0.26f, 0.3f), V(0.27f, 0, 0.15f), p["#e53935"])
            .Box(V(0.27f, 0.27f, 0.12f), V(-0.27f, 0, 0.3f), Metal).Box(V(0.27f, 0.27f, 0.12f), V(0.27f, 0, 0.3f), Metal)),
        ("Atom", (m, p) => m.Sphere(S(0.3f), V(0, 0, 0), p.Main, seg: 8)
            .Torus(V(1f, 0.04f, 0.4f), V(0, 0, 0), K("#42a5f5"), seg: 12).Torus(V(1f, 0.04f, 0.4f), V(0, 0, 0), K("#42a5f5"), V(0, 60, 0), seg: 12)
            .Torus(V(1f, 0.04f, 0.4f), V(0, 0, 0), K("#42a5f5"), V(0, 120, 0), seg: 12)),
        ("Beaker", (m, p) => m.Cyl(V(0.6f, 0.8f, 0.6f), V(0, 0, 0), K("#e1f5fe"), seg: 10).Cyl(V(0.58f, 0.45f, 0.58f), V(0, -0.15f, 0), p.Main, seg: 10)
            .Cone(V(0.15f, 0.1f, 0.12f), V(0.3f, 0.38f, 0), K("#e1f5fe"), V(0, 0, -90), seg: 4)
            .Box(V(0.02f, 0.03f, 0.15f), V(0, 0.2f, 0.3f), K("#424242"), V(0, 90, 0)).Box(V(0.02f, 0.03f, 0.1f), V(0, 0.05f, 0.3f), K("#424242"), V(0, 90, 0))),
        ("PetriDish", (m, p) => m.Cyl(V(1f, 0.14f, 1f), V(0, 0, 0), K("#e1f5fe"), seg: 12).Cyl(V(0.92f, 0.06f, 0.92f), V(0, -0.02f, 0), K("#fff59d"), seg: 12)
            .Sphere(V(0.2f, 0.06f, 0.2f), V(-0.15f, 0.02f, 0.1f), p.Main, seg: 5).Sphere(V(0.14f, 0.06f, 0.14f), V(0.2f, 0.02f, -0.15f), p.Main, seg: 5)
            .Sphere(V(0.1f, 0.06f, 0.1f), V(0.1f, 0.02f, 0.25f), p.Main, seg: 5)),
        ("Burner", (m, p) => m.Cyl(V(0.6f, 0.12f, 0.6f), V(0, -0.45f, 0), K("#37474f"), seg: 8).Cyl(V(0.14f, 0.6f, 0.14f), V(0, -0.1f, 0), Metal, seg: 6)
            .Cone(V(0.22f, 0.4f, 0.22f), V(0, 0.4f, 0), K("#42a5f5"), seg: 6).Cyl(V(0.08f, 0.3f, 0.08f), V(0.15f, -0.35f, 0), p.Main, V(0, 0, 80), seg: 4)));

    /// <summary>
    /// Mop and FeatherDuster use Around for a loose bundle and not a circle of spokes. Each
    /// callback pushes its strand forward along z and scales the ring angle down before using it as
    /// yaw, so a difference of 72 degrees in a, a fifth of a turn, becomes 14.4 degrees in the mop
    /// and 10.8 in the duster. The subtracted 20 and 25 shift the whole fan sideways. Dustpan's
    /// side walls are centred on x -0.35 and 0.35, the edges of its 0.7 wide floor, so they must
    /// follow any change of width.
    /// </summary>
    private static Family Cleaning => new("Cleaning",
        [("Tidy", "#29b6f6"), ("Sparkle", "#ffca28")],
        ("Mop", (m, p) => m.StickZ(0, 0, -0.6f, 0.3f, 0.05f, K("#a1887f")).Box(V(0.2f, 0.1f, 0.12f), V(0, 0, 0.32f), p.Main)
            .Around(5, 0.08f, 0f, (x, at, a) => x.Capsule(V(0.07f, 0.3f, 0.07f), at + V(0, 0, 0.5f), K("#eeeeee"), V(90, a * 0.2f - 20f, 0), seg: 4))),
        ("Pail", (m, p) => m.Cyl(V(0.7f, 0.6f, 0.7f), V(0, 0, 0), p.Main, top: 1.2f, seg: 10).Cyl(V(0.75f, 0.04f, 0.75f), V(0, 0.22f, 0), K("#e1f5fe"), seg: 10)
            .Torus(V(0.85f, 0.05f, 0.5f), V(0, 0.3f, 0), Steel, V(90, 0, 0), arc: 180, seg: 8).Sphere(V(0.25f, 0.15f, 0.25f), V(0.1f, 0.3f, 0.1f), White, seg: 5)),
        ("SprayBottle", (m, p) => m.Cyl(V(0.45f, 0.7f, 0.45f), V(0, -0.2f, 0), p.Main, seg: 8).Cyl(V(0.2f, 0.15f, 0.2f), V(0, 0.22f, 0), White, seg: 6)
            .Box(V(0.2f, 0.2f, 0.4f), V(0, 0.38f, 0.1f), White).Box(V(0.08f, 0.2f, 0.08f), V(0, 0.22f, 0.22f), White, V(20, 0, 0))),
        ("ScrubBrush", (m, p) =>
        {
            // The back of the brush goes in first as a plain statement, its result dropped, since
            // the loop below can't be part of a call chain. Its underside is at 0.08 - 0.075 =
            // 0.005, which the bristles have to reach.
            m.RBox(V(0.45f, 0.15f, 1f), V(0, 0.08f, 0), p.Main, 0.07f);
            // Places four bristle rows at z -0.36, -0.12, 0.12 and 0.36, centred because the start
            // is -1.5 steps of 0.24. The last row ends at 0.40, inside the back's 0.5. Each row's
            // top is at -0.06 + 0.07 = 0.01, so it sinks 0.005 into the back and doesn't float
            // below it.
            for (int i = 0; i < 4; i++) m.Box(V(0.35f, 0.14f, 0.08f), V(0, -0.06f, -0.36f + i * 0.24f), K("#fff59d"));
            // The loop leaves no chain result to hand back, so the model is returned by name; this
            // works because the calls above add to m in place.
            return m;
        }
    ),
        ("Vacuum", (m, p) => m.Sphere(V(0.5f, 0.4f, 0.6f), V(0, -0.2f, -0.25f), p.Main, seg: 8).Torus(V(0.4f, 0.08f, 0.6f), V(0, 0, 0.05f), K("#424242"), V(0, 90, 90), arc: 180, seg: 8)
            .StickZ(0, -0.2f, 0.15f, 0.5f, 0.06f, Metal).Box(V(0.4f, 0.06f, 0.12f), V(0, -0.25f, 0.5f), K("#424242"))
            .WheelPair(0.26f, -0.3f, -0.25f, 0.2f, 0.05f)),
        ("Dustpan", (m, p) => m.Box(V(0.7f, 0.04f, 0.5f), V(0, -0.1f, 0.1f), p.Main).Box(V(0.7f, 0.2f, 0.04f), V(0, 0, -0.15f), p.Main)
            .Box(V(0.04f, 0.2f, 0.5f), V(-0.35f, 0, 0.1f), p.Main).Box(V(0.04f, 0.2f, 0.5f), V(0.35f, 0, 0.1f), p.Main).StickZ(0, 0.05f, -0.6f, -0.15f, 0.08f, p.Main)),
        ("RubberGlove", (m, p) => m.RBox(V(0.5f, 0.12f, 0.6f), V(0, 0, 0), K("#fdd835"), 0.05f)
            .Capsule(V(0.1f, 0.3f, 0.08f), V(-0.18f, 0, 0.42f), K("#fdd835"), V(90, 0, 0), seg: 4).Capsule(V(0.1f, 0.34f, 0.08f), V(-0.06f, 0, 0.45f), K("#fdd835"), V(90, 0, 0), seg: 4)
            .Capsule(V(0.1f, 0.34f, 0.08f), V(0.06f, 0, 0.45f), K("#fdd835"), V(90, 0, 0), seg: 4).Capsule(V(0.1f, 0.28f, 0.08f), V(0.18f, 0, 0.4f), K("#fdd835"), V(90, 0, 0), seg: 4)
            .Capsule(V(0.1f, 0.3f, 0.08f), V(0.3f, 0, 0.1f), K("#fdd835"), V(90, -50, 0), seg: 4)
            .Cyl(V(0.5f, 0.3f, 0.16f), V(0, 0, -0.4f), p.Main, V(90, 0, 0), top: 1.3f, seg: 6)),
        ("FeatherDuster", (m, p) => m.StickZ(0, 0, -0.6f, 0.05f, 0.06f, DarkWood)
            .Around(5, 0.12f, 0f, (x, at, a) => x.Prism(Lens(4), V(0.18f, 0.04f, 0.55f), at + V(0, 0, 0.3f), p["#f48fb1"], V(0, a * 0.15f - 25f, 0)))));

    /// <summary>
    /// Several parts are positioned by working out where a neighbour ends. Thimble's side narrows
    /// to 0.7 * 0.8 = 0.56 at y 0.3, which is the width and height given to its dome.
    /// KnittingNeedles puts each knob at the end of a 1.05 needle yawed by 10 degrees: 0.1 + 0.525
    /// * sin 10 is about 0.19 in x, and 0.525 * cos 10 about 0.52 in z. Changing a length or angle
    /// means recomputing the knob. Button's holes are dark plugs, not cuts: at 0.16 tall they stand
    /// 0.01 out of each face of the 0.14 disc.
    /// </summary>
    private static Family Sewing => new("Sewing",
        [("Sewing", "#ab47bc"), ("Tailor", "#ef5350")],
        ("Spool", (m, p) => m.Cyl(V(0.7f, 0.1f, 0.7f), V(0, 0.4f, 0), K("#d7a86e"), seg: 10).Cyl(V(0.7f, 0.1f, 0.7f), V(0, -0.4f, 0), K("#d7a86e"), seg: 10)
            .Cyl(V(0.55f, 0.7f, 0.55f), V(0, 0, 0), p.Main, seg: 10)),
        ("Button", (m, p) => m.Cyl(V(1f, 0.14f, 1f), V(0, 0, 0), p.Main, seg: 12).Torus(V(0.9f, 0.08f, 0.9f), V(0, 0.07f, 0), p["#ce93d8"], seg: 12)
            .Cyl(V(0.12f, 0.16f, 0.12f), V(-0.12f, 0, -0.12f), K("#4a148c"), seg: 5).Cyl(V(0.12f, 0.16f, 0.12f), V(0.12f, 0, -0.12f), K("#4a148c"), seg: 5)
            .Cyl(V(0.12f, 0.16f, 0.12f), V(-0.12f, 0, 0.12f), K("#4a148c"), seg: 5).Cyl(V(0.12f, 0.16f, 0.12f), V(0.12f, 0, 0.12f), K("#4a148c"), seg: 5)),
        ("YarnBall", (m, p) => m.Sphere(S(0.8f), V(0, 0, 0), p.Main, seg: 10)
            .Torus(V(0.82f, 0.05f, 0.82f), V(0, 0, 0), p["#ce93d8"], V(60, 0, 0), seg: 10).Torus(V(0.82f, 0.05f, 0.82f), V(0, 0, 0), p["#ce93d8"], V(-60, 30, 0), seg: 10)
            .Prism(Wave(1f, 0.3f), V(0.12f, 0.04f, 0.5f), V(0.1f, -0.35f, 0.5f), p.Main, smooth: true)),
        ("Thimble", (m, p) => m.Cyl(V(0.7f, 0.8f, 0.7f), V(0, -0.1f, 0), Metal, top: 0.8f, seg: 10).Hemi(V(0.56f, 0.2f, 0.56f), V(0, 0.3f, 0), Metal, seg: 10)
            .Torus(V(0.72f, 0.06f, 0.72f), V(0, -0.45f, 0), p.Main, seg: 10)),
        ("PinCushion", (m, p) => m.Sphere(V(0.9f, 0.5f, 0.9f), V(0, 0, 0), K("#e53935"), seg: 10, smooth: false)
            .Cyl(V(0.04f, 0.3f, 0.04f), V(-0.15f, 0.25f, 0.1f), Metal, V(0, 0, 20), seg: 3).Sphere(S(0.1f), V(-0.2f, 0.4f, 0.1f), p.Main, seg: 4)
            .Cyl(V(0.04f, 0.3f, 0.04f), V(0.15f, 0.25f, -0.05f), Metal, V(10, 0, -20), seg: 3).Sphere(S(0.1f), V(0.2f, 0.4f, -0.07f), K("#fdd835"), seg: 4)
            .Prism(Star(5, 0.6f), V(0.5f, 0.05f, 0.5f), V(0, 0.25f, 0), Leaf)),
        ("SewingMachine", (m, p) => m.Box(V(1f, 0.15f, 0.5f), V(0, -0.4f, 0), p.Main).Box(V(0.25f, 0.55f, 0.35f), V(0.35f, -0.05f, 0), p.Main)
            .Box(V(0.8f, 0.2f, 0.3f), V(0, 0.25f, 0), p.Main).Box(V(0.15f, 0.3f, 0.2f), V(-0.32f, 0.05f, 0), p.Main)
            .Cyl(V(0.3f, 0.08f, 0.3f), V(0.45f, 0.2f, 0), K("#424242"), V(0, 0, 90), seg: 8).Cyl(V(0.03f, 0.15f, 0.03f), V(-0.32f, -0.15f, 0), Metal, seg: 3)),
        ("KnittingNeedles", (m, p) => m.Cyl(V(0.05f, 1.05f, 0.05f), V(-0.1f, 0, 0), Metal, V(90, 10, 0), seg: 4).Cyl(V(0.05f, 1.05f, 0.05f), V(0.1f, 0, 0), Metal, V(90, -10, 0), seg: 4)
            .Sphere(S(0.12f), V(-0.19f, 0, -0.52f), p.Main, seg: 4).Sphere(S(0.12f), V(0.19f, 0, -0.52f), p.Main, seg: 4)
            .RBox(V(0.5f, 0.12f, 0.35f), V(0, 0, 0.2f), p["#ce93d8"], 0.05f)),
        ("Zipper", (m, p) =>
        {
            // The two tapes are 0.2 wide and centred 0.14 either side of the middle, so they leave
            // a slot from x -0.04 to 0.04 for the teeth to bridge.
            m.Box(V(0.2f, 0.04f, 1.1f), V(-0.14f, 0, 0), p.Main).Box(V(0.2f, 0.04f, 1.1f), V(0.14f, 0, 0), p.Main);
            // Sets eight teeth at z -0.45 to 0.32 in steps of 0.11, switching sides by parity.
            // Even teeth cover x -0.09 to 0.01 and odd ones -0.01 to 0.09, so each grips its own
            // tape and passes the middle by 0.01, which makes them look interlocked. At 0.05 high
            // they stand 0.005 above the 0.04 tape.
            for (int i = 0; i < 8; i++) m.Box(V(0.1f, 0.05f, 0.05f), V(i % 2 == 0 ? -0.04f : 0.04f, 0, -0.45f + i * 0.11f), Metal);
            // Adds the slider and its pull ring, then returns the model. The slider covers z 0.29
            // to 0.51 and so takes in the last tooth, at 0.32; more teeth or a wider step would
            // run out past it. The ring starts at 0.48, inside the slider, and hangs beyond the
            // tape's end at 0.55.
            return m.Box(V(0.18f, 0.08f, 0.22f), V(0, 0.02f, 0.4f), Metal).Torus(V(0.14f, 0.04f, 0.2f), V(0, 0.04f, 0.58f), Metal, seg: 5);
        }
    ));

    /// <summary>
    /// Pointed solids are prisms whose top face is scaled to nothing by top: 0f, so the outline
    /// alone decides the kind of pyramid. Octahedron joins two of them: each is 0.45 high and
    /// shifted by half of that, 0.225, and the lower one is flipped by 180 degrees, so their bases
    /// meet at y 0. A new height needs a new shift, or the halves part or overlap. Cube and
    /// Cylinder gain a white band when p.Alt is set; the cube's is 0.82 wide and stands 0.01 proud
    /// of each side.
    /// </summary>
    private static Family Solids => new("Solids",
        [("Geometry", "#5c6bc0"), ("Prism", "#ff7043")],
        ("Cube", (m, p) => m.Box(S(0.8f), V(0, 0, 0), p.Main).If(p.Alt, x => x.Box(V(0.82f, 0.1f, 0.82f), V(0, 0, 0), White))),
        ("Tetrahedron", (m, p) => m.Prism(Regular(3), V(1f, 0.85f, 1f), V(0, 0, 0), p["#26a69a"], top: 0f)),
        ("Octahedron", (m, p) => m.Prism(Regular(4), V(0.9f, 0.45f, 0.9f), V(0, 0.225f, 0), p["#ffca28"], top: 0f).Prism(Regular(4), V(0.9f, 0.45f, 0.9f), V(0, -0.225f, 0), p["#ffb300"], V(180, 0, 0), top: 0f)),
        ("HexPrism", (m, p) => m.Prism(Regular(6), V(0.8f, 0.9f, 0.8f), V(0, 0, 0), p["#ec407a"])),
        ("Donut", (m, p) => m.Torus(V(1f, 0.3f, 1f), V(0, 0, 0), p["#ab47bc"], seg: 12)),
        ("Cylinder", (m, p) => m.Cyl(V(0.55f, 1f, 0.55f), V(0, 0, 0), p["#42a5f5"], seg: 12).If(p.Alt, x => x.Torus(V(0.6f, 0.08f, 0.6f), V(0, 0, 0), White, seg: 10))),
        ("SquarePyramid", (m, p) => m.Prism(Regular(4, 45f), V(1f, 0.7f, 1f), V(0, 0, 0), p["#8d6e63"], top: 0f)),
        ("Crescent", (m, p) => m.Prism(Crescent(), V(0.9f, 0.25f, 1f), V(0, 0, 0), p["#fdd835"], smooth: true)));
}
