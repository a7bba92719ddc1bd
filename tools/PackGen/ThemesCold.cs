/*
 * Defines three themes as private properties of Families, each returning a new Family made from a
 * title, two name-and-colour pairs and eight named recipes. A recipe is a lambda that receives a
 * model m and a variant p, adds solids to m through chained calls, and returns the result. Parts
 * are built from a first vector for size, a second for centre and an optional third for rotation
 * in degrees, with Y as height. Recipes share no state, so one can be changed alone. The
 * properties are private, so only code inside Families can pick a theme up.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of cold water and high places: the polar seas, the ocean floor, the mountains.</summary>
internal static partial class Families
{
    /// <summary>
    /// The recipes here use fixed colours, and only Seal reads p, adding a red ball over its nose
    /// when p.Alt is true. Animals lying along Z keep the head at positive Z and the tail at
    /// negative Z, so move mirrored and attached parts together. The Orca's back fin reuses the
    /// flat outline idea of its tail, but the rotation (-90, 90, 0) stands it up along the body.
    /// Iceberg passes its outline through Fit because the points reach only -0.45 to 0.4 in the
    /// second coordinate, not the full half unit each way. The Palette initialiser runs after the
    /// constructor.
    /// </summary>
    private static Family Polar => new("Polar",
        [("Polar", "#4fc3f7"), ("Tundra", "#7986cb")],
        ("PolarBear", (m, p) => m.Capsule(V(0.5f, 0.95f, 0.45f), V(0, 0, -0.05f), White, V(90, 0, 0), seg: 8)
            .Sphere(V(0.34f, 0.3f, 0.36f), V(0, 0.1f, 0.5f), White, seg: 6).Sphere(S(0.08f), V(0, 0.1f, 0.7f), Black, seg: 4)
            .Sphere(S(0.1f), V(-0.12f, 0.26f, 0.45f), White, seg: 4).Sphere(S(0.1f), V(0.12f, 0.26f, 0.45f), White, seg: 4)
            .Legs(0.16f, -0.25f, 0.28f, 0.16f, 0.25f, White)),
        ("Seal", (m, p) => m.Sphere(V(0.45f, 0.35f, 1f), V(0, 0, 0), K("#bdbdbd"), seg: 8).Sphere(S(0.32f), V(0, 0.12f, 0.42f), K("#bdbdbd"), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.4f, 0.05f, 0.2f), V(0, -0.05f, -0.55f), K("#78909c"))
            .Sphere(V(0.25f, 0.06f, 0.14f), V(-0.25f, -0.12f, 0.15f), K("#78909c"), V(0, -30, 0), seg: 4).Sphere(V(0.25f, 0.06f, 0.14f), V(0.25f, -0.12f, 0.15f), K("#78909c"), V(0, 30, 0), seg: 4)
            .If(p.Alt, x => x.Sphere(S(0.22f), V(0, 0.38f, 0.45f), K("#e53935"), seg: 6))),
        ("Walrus", (m, p) => m.Sphere(V(0.7f, 0.55f, 0.9f), V(0, 0, -0.05f), K("#a1887f"), seg: 8).Sphere(V(0.4f, 0.3f, 0.3f), V(0, 0.05f, 0.42f), K("#a1887f"), seg: 6)
            .Cone(V(0.06f, 0.35f, 0.06f), V(-0.08f, -0.15f, 0.55f), White, V(160, 0, 0), seg: 4).Cone(V(0.06f, 0.35f, 0.06f), V(0.08f, -0.15f, 0.55f), White, V(160, 0, 0), seg: 4)
            .Sphere(V(0.3f, 0.08f, 0.2f), V(-0.35f, -0.2f, 0.2f), K("#8d6e63"), seg: 4).Sphere(V(0.3f, 0.08f, 0.2f), V(0.35f, -0.2f, 0.2f), K("#8d6e63"), seg: 4)),
        ("Narwhal", (m, p) => m.Sphere(V(0.45f, 0.4f, 0.85f), V(0, 0, -0.05f), K("#b0bec5"), seg: 8)
            .Cone(V(0.05f, 0.5f, 0.05f), V(0, 0.05f, 0.6f), K("#fff8e1"), V(90, 0, 0), seg: 4)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.4f, 0.05f, 0.25f), V(0, 0, -0.55f), K("#90a4ae"))),
        ("Orca", (m, p) => m.Sphere(V(0.45f, 0.42f, 1.05f), V(0, 0, 0), Black, seg: 8).Sphere(V(0.3f, 0.15f, 0.6f), V(0, -0.14f, 0.1f), White, seg: 6)
            .Sphere(V(0.12f, 0.1f, 0.18f), V(-0.15f, 0.08f, 0.3f), White, seg: 4).Sphere(V(0.12f, 0.1f, 0.18f), V(0.15f, 0.08f, 0.3f), White, seg: 4)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.3f, 0.5f), V(0.3f, 0.35f, 0.05f), V(0, 0.3f, -0.05f), Black, V(-90, 90, 0))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.45f, 0.05f, 0.25f), V(0, 0, -0.6f), Black)),
        ("Iceberg", (m, p) => m.Prism(Fit(Pts(-0.5f, 0f, -0.2f, 0.4f, 0.3f, 0.35f, 0.5f, -0.1f, 0.1f, -0.45f, -0.35f, -0.35f)), V(1f, 0.3f, 0.9f), V(0, -0.2f, 0), K("#e1f5fe"), top: 0.8f)
            .Cyl(V(0.5f, 0.5f, 0.5f), V(0.05f, 0.15f, 0.05f), K("#b3e5fc"), top: 0.3f, seg: 5, smooth: false)),
        ("Puffin", (m, p) => m.Sphere(V(0.4f, 0.55f, 0.4f), V(0, 0, 0), Black, seg: 8).Sphere(V(0.3f, 0.42f, 0.2f), V(0, -0.02f, 0.12f), White, seg: 6)
            .Sphere(S(0.3f), V(0, 0.33f, 0.02f), Black, seg: 6).Sphere(V(0.22f, 0.18f, 0.12f), V(0, 0.33f, 0.12f), White, seg: 5)
            .Cone(V(0.12f, 0.2f, 0.1f), V(0, 0.3f, 0.25f), K("#ff7043"), V(90, 0, 0), seg: 4)
            .Sphere(V(0.12f, 0.05f, 0.16f), V(-0.08f, -0.28f, 0.08f), K("#ff7043"), seg: 4).Sphere(V(0.12f, 0.05f, 0.16f), V(0.08f, -0.28f, 0.08f), K("#ff7043"), seg: 4)),
        ("Husky", (m, p) => m.Capsule(V(0.4f, 0.8f, 0.4f), V(0, 0, -0.05f), K("#34393d"), V(90, 0, 0), seg: 8).Sphere(V(0.34f, 0.2f, 0.6f), V(0, -0.08f, 0), White, seg: 6)
            .Sphere(V(0.36f, 0.32f, 0.36f), V(0, 0.18f, 0.42f), K("#34393d"), seg: 6).Sphere(V(0.24f, 0.1f, 0.26f), V(0, 0.31f, 0.47f), White, seg: 6)
            .Sphere(V(0.16f, 0.14f, 0.22f), V(0, 0.14f, 0.62f), White, seg: 5).Sphere(S(0.07f), V(0, 0.2f, 0.73f), Black, seg: 4)
            .Sphere(S(0.07f), V(-0.08f, 0.35f, 0.5f), K("#4fc3f7"), seg: 4).Sphere(S(0.07f), V(0.08f, 0.35f, 0.5f), K("#4fc3f7"), seg: 4)
            .Cone(V(0.14f, 0.2f, 0.07f), V(-0.14f, 0.36f, 0.36f), K("#34393d"), V(0, 0, 30), seg: 4).Cone(V(0.14f, 0.2f, 0.07f), V(0.14f, 0.36f, 0.36f), K("#34393d"), V(0, 0, -30), seg: 4)
            .Torus(V(0.3f, 0.09f, 0.3f), V(0, 0.24f, -0.36f), K("#34393d"), arc: 270, seg: 8).Sphere(V(0.1f, 0.08f, 0.1f), V(0.13f, 0.26f, -0.36f), White, seg: 4)
            .Legs(0.17f, -0.2f, 0.22f, 0.1f, 0.25f, White)))
    { Palette = PackColours.Fur };

    /// <summary>
    /// Squid, Clam, Shrimp and Coral take colours through p, while the other four use fixed ones;
    /// no recipe reads p.Alt, so shapes stay the same for both pairs. Squid's six arms need a ring
    /// that faces along Z, so the lambda keeps at.X, folds half of at.Z into Y and pins Z at -0.35:
    /// an offset of 0.1 in Z becomes 0.05 in Y, a ring twice as wide as it is tall. SeaUrchin's
    /// upper ring of four spines begins 45 degrees round and leans 30 degrees instead of 70, so it
    /// closes the crown above the lower eight.
    /// </summary>
    private static Family OceanFloor => new("Ocean floor",
        [("Tide", "#ff7043"), ("Lagoon", "#26a69a")],
        ("Squid", (m, p) => m.Cone(V(0.45f, 0.7f, 0.4f), V(0, 0, 0.2f), p["#ef9a9a"], V(90, 0, 0), seg: 8)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.5f, 0.04f, 0.25f), V(0, 0, 0.48f), p["#ef9a9a"])
            .Around(6, 0.1f, 0f, (x, at, a) => x.Capsule(V(0.06f, 0.5f, 0.06f), V(at.X, at.Y + (at.Z * 0.5f), -0.35f), p["#e57373"], V(90, 0, 0), seg: 4))
            .Eyes(0.17f, 0.05f, -0.1f, 0.08f)),
        ("Lobster", (m, p) => m.Capsule(V(0.3f, 0.75f, 0.24f), V(0, 0, -0.05f), K("#d32f2f"), V(90, 0, 0), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.3f, 0.05f, 0.15f), V(0, 0, -0.48f), K("#c62828"))
            .Sphere(V(0.22f, 0.12f, 0.3f), V(-0.26f, 0, 0.5f), K("#d32f2f"), V(0, 20, 0), seg: 5).Sphere(V(0.22f, 0.12f, 0.3f), V(0.26f, 0, 0.5f), K("#d32f2f"), V(0, -20, 0), seg: 5)
            .Capsule(V(0.06f, 0.3f, 0.06f), V(-0.18f, 0, 0.28f), K("#d32f2f"), V(90, -30, 0), seg: 4).Capsule(V(0.06f, 0.3f, 0.06f), V(0.18f, 0, 0.28f), K("#d32f2f"), V(90, 30, 0), seg: 4)),
        ("Dolphin", (m, p) => m.Sphere(V(0.36f, 0.4f, 1f), V(0, 0, 0), K("#78909c"), seg: 8).Cone(V(0.1f, 0.2f, 0.1f), V(0, -0.02f, 0.55f), K("#78909c"), V(90, 0, 0), seg: 4)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.4f, 0.5f), V(0.25f, 0.25f, 0.04f), V(0, 0.27f, -0.05f), K("#607d8b"), V(-90, 90, 0))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.4f, 0.04f, 0.2f), V(0, 0, -0.55f), K("#607d8b")).Sphere(V(0.25f, 0.15f, 0.5f), V(0, -0.14f, 0.1f), K("#eceff1"), seg: 5)),
        ("SeaUrchin", (m, p) => m.Sphere(V(0.6f, 0.45f, 0.6f), V(0, 0, 0), K("#4a148c"), seg: 8)
            .Around(8, 0.28f, 0.02f, (x, at, a) => x.Cone(V(0.07f, 0.3f, 0.07f), at, K("#6a1b9a"), V(70, a, 0), seg: 3))
            .Around(4, 0.12f, 0.2f, (x, at, a) => x.Cone(V(0.07f, 0.3f, 0.07f), at, K("#6a1b9a"), V(30, a, 0), seg: 3), start: 45)),
        ("Clam", (m, p) => m.Prism(Sector(150), V(1f, 0.14f, 0.75f), V(0, -0.08f, 0), p["#ffe0b2"], top: 0.9f)
            .Prism(Sector(150), V(1f, 0.14f, 0.75f), V(0, 0.15f, -0.05f), p["#ffccbc"], V(-20, 0, 0), top: 0.9f)
            .Sphere(S(0.22f), V(0, 0.04f, 0.05f), White, seg: 6)),
        ("Shrimp", (m, p) => m.Torus(V(0.75f, 0.26f, 0.75f), V(0, 0, 0), p["#ff8a65"], arc: 250, seg: 10)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.25f, 0.04f, 0.2f), V(-0.28f, 0, -0.2f), p["#ff7043"], V(0, 60, 0))
            .Cyl(V(0.02f, 0.5f, 0.02f), V(0.25f, 0, -0.35f), p["#ff7043"], V(90, 30, 0), seg: 3)),
        ("Coral", (m, p) => m.Cyl(V(0.15f, 0.6f, 0.15f), V(0, -0.2f, 0), p["#ff7043"], seg: 5)
            .Capsule(V(0.13f, 0.5f, 0.13f), V(-0.2f, 0.1f, 0), p["#ff7043"], V(0, 0, 35), seg: 5).Capsule(V(0.13f, 0.5f, 0.13f), V(0.2f, 0.15f, 0.05f), p["#ff7043"], V(0, 0, -30), seg: 5)
            .Capsule(V(0.12f, 0.4f, 0.12f), V(0, 0.25f, -0.15f), p["#ff8a65"], V(-30, 0, 0), seg: 5).Capsule(V(0.1f, 0.35f, 0.1f), V(-0.35f, 0.4f, 0.05f), p["#ff8a65"], seg: 4)),
        ("DivingHelmet", (m, p) => m.Sphere(S(0.8f), V(0, 0.05f, 0), K("#ffb300"), seg: 10).Cyl(V(0.35f, 0.1f, 0.35f), V(0, 0.05f, 0.4f), K("#b3e5fc"), V(90, 0, 0), seg: 8)
            .Torus(V(0.4f, 0.06f, 0.4f), V(0, 0.05f, 0.42f), K("#ffa000"), V(90, 0, 0), seg: 8).Cyl(V(0.85f, 0.15f, 0.85f), V(0, -0.38f, 0), K("#ffa000"), seg: 10)));

    /// <summary>
    /// Shapes do not depend on p here; p only supplies colours, and Peak and TrailMap ignore it.
    /// RopeCoil stacks three rings at heights -0.1, 0 and 0.1, each 0.12 thick, so neighbours
    /// overlap by 0.02 and no gap shows; widen the spacing past 0.12 and the coil falls apart into
    /// loops. Signpost uses one five-point arrow outline for both boards: -90 about X stands it
    /// upright, and the extra 180 about Y on the second board points it the other way. Keep the two
    /// outlines alike when editing one.
    /// </summary>
    private static Family Mountains => new("Mountains",
        [("Summit", "#5d4037"), ("Glacier", "#1565c0")],
        ("Peak", (m, p) => m.Cone(V(1.1f, 0.7f, 0.9f), V(0, 0, 0), K("#78909c"), seg: 6, smooth: false).Cone(V(0.45f, 0.3f, 0.38f), V(0, 0.2f, 0), White, seg: 6, smooth: false)
            .Cone(V(0.5f, 0.4f, 0.45f), V(0.35f, -0.15f, 0.1f), K("#90a4ae"), seg: 5, smooth: false)),
        ("RopeCoil", (m, p) => m.Torus(V(0.9f, 0.12f, 0.9f), V(0, -0.1f, 0), p["#ff7043"], seg: 12).Torus(V(0.88f, 0.12f, 0.88f), V(0, 0, 0), p["#ff7043"], seg: 12)
            .Torus(V(0.86f, 0.12f, 0.86f), V(0, 0.1f, 0), p["#ff7043"], seg: 12).Box(V(0.14f, 0.32f, 0.2f), V(0.42f, 0, 0), p["#1e88e5"])),
        ("IceAxe", (m, p) => m.StickZ(0, 0, -0.55f, 0.45f, 0.07f, p.Main)
            .Prism(Pts(-0.5f, -0.1f, 0.5f, -0.5f, 0.5f, -0.3f, -0.2f, 0.5f), V(0.8f, 0.06f, 0.18f), V(0, 0, 0.48f), Metal).Cone(V(0.08f, 0.1f, 0.08f), V(0, 0, -0.6f), Metal, V(-90, 0, 0), seg: 4)),
        ("HikingBoot", (m, p) => m.Box(V(0.4f, 0.55f, 0.4f), V(0, 0.1f, -0.15f), K("#8d6e63")).RBox(V(0.4f, 0.25f, 0.75f), V(0, -0.2f, 0.05f), K("#8d6e63"), 0.1f)
            .Box(V(0.42f, 0.08f, 0.78f), V(0, -0.32f, 0.05f), K("#37474f")).Torus(V(0.42f, 0.06f, 0.42f), V(0, 0.36f, -0.15f), p.Main, seg: 8)
            .Box(V(0.06f, 0.3f, 0.06f), V(0, 0.1f, 0.06f), p.Main, V(25, 0, 0))),
        ("Carabiner", (m, p) => m.Torus(V(0.55f, 0.08f, 1f), V(0, 0, 0), p["#e53935"], seg: 12).Box(V(0.06f, 0.09f, 0.45f), V(0.24f, 0, 0.05f), Metal)),
        ("TrailMap", (m, p) =>
        {
            // Lays four map panels side by side. Their centres fall at X -0.39, -0.13, 0.13 and
            // 0.39, a step of 0.26 that equals the panel width, so step and width must change
            // together. Even panels sit at height 0, lean 12 degrees and take the paler colour;
            // odd ones sit at 0.06, lean -12 degrees and take the darker, which gives the folded
            // look. The result of Box is dropped, so the recipe depends on Box adding to m itself.
            for (int i = 0; i < 4; i++) m.Box(V(0.26f, 0.03f, 0.8f), V(-0.39f + i * 0.26f, i % 2 == 0 ? 0f : 0.06f, 0), i % 2 == 0 ? K("#fff3c4") : K("#ffe9a8"), V(0, 0, i % 2 == 0 ? 12 : -12));
            // Adds the red route last and hands back the model, since a block-bodied recipe needs
            // an explicit return. The wave outline is turned 90 degrees about Y, so its 0.7 length
            // runs across the four panels instead of along their folds. At height 0.06 it shares
            // the centre height of the odd panels; lowering it would bury more of the line in the
            // paper.
            return m.Prism(Wave(1f, 0.3f), V(0.12f, 0.04f, 0.7f), V(0, 0.06f, 0), K("#e53935"), V(0, 90, 0), smooth: true);
        }
    ),
        ("TrekkingPole", (m, p) => m.StickZ(0, 0, -0.6f, 0.5f, 0.05f, Metal).Capsule(V(0.1f, 0.3f, 0.1f), V(0, 0, 0.45f), K("#212121"), V(90, 0, 0), seg: 5)
            .Cyl(V(0.25f, 0.04f, 0.25f), V(0, 0, -0.4f), p.Main, V(90, 0, 0), seg: 6)),
        ("Signpost", (m, p) => m.Cyl(V(0.08f, 1.05f, 0.08f), V(0, 0, 0), Wood, seg: 5)
            .Prism(Pts(-0.5f, -0.5f, 0.3f, -0.5f, 0.5f, 0f, 0.3f, 0.5f, -0.5f, 0.5f), V(0.6f, 0.05f, 0.18f), V(0.22f, 0.3f, 0.05f), p.Main, V(-90, 0, 0))
            .Prism(Pts(-0.5f, -0.5f, 0.3f, -0.5f, 0.5f, 0f, 0.3f, 0.5f, -0.5f, 0.5f), V(0.55f, 0.05f, 0.18f), V(-0.2f, 0.08f, 0.05f), p["#795548"], V(-90, 180, 0))));
}
