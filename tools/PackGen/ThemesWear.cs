/*
 * Defines four themed sets of low-polygon models as recipes, not as finished meshes. A property
 * pairs a set name with two named colours and eight named lambdas, and it is an expression body,
 * so reading it evaluates the whole set again. A recipe starts from the builder m and chains
 * primitives onto it, taking colours and the Alt switch from p; the lambdas capture nothing, so
 * the recipes share no state. The numbers fit together when read as full sizes around a centre
 * point, with Y up. Parts are meant to overlap slightly, so moving or resizing one usually means
 * adjusting its neighbours.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of things to wear: hats, shoes, accessories and jewellery.</summary>
internal static partial class Families
{
    /// <summary>
    /// Bands are made a little wider than the crown they wrap, because equal sizes would put two
    /// surfaces in the same place. BowlerHat has a crown 0.55 wide and a band of 0.57, which leaves
    /// 0.01 showing on either side; ChefHat and StrawHat use the same 0.02 margin. The CowboyHat
    /// star appears only with p.Alt: the crown is 0.42 deep and the band 0.44, so their fronts lie
    /// near 0.21 and 0.22, and the star at Z 0.24 clears both. Parts that should match, such as
    /// Beret's disc and stalk, repeat one hex string, so change them together.
    /// </summary>
    private static Family Hats => new("Hats",
        [("Milliner", "#6d4c41"), ("Parade", "#c2185b")],
        ("Beanie", (m, p) => m.Hemi(V(0.8f, 0.6f, 0.8f), V(0, -0.05f, 0), p["#e53935"], seg: 10)
            .Cyl(V(0.84f, 0.2f, 0.84f), V(0, -0.1f, 0), p["#ffcdd2"], seg: 10).Sphere(S(0.3f), V(0, 0.32f, 0), White, seg: 6)),
        ("CowboyHat", (m, p) => m.Torus(V(1.1f, 0.08f, 0.9f), V(0, -0.1f, 0), p.Main, seg: 12).Cyl(V(0.95f, 0.03f, 0.75f), V(0, -0.1f, 0), p.Main, seg: 12)
            .Cyl(V(0.5f, 0.35f, 0.42f), V(0, 0.08f, 0), p.Main, top: 0.85f, seg: 8).Cyl(V(0.52f, 0.08f, 0.44f), V(0, -0.04f, 0), K("#3e2723"), seg: 8).If(p.Alt, x => x.Prism(Star(5, 0.45f), V(0.16f, 0.04f, 0.16f), V(0, 0.02f, 0.24f), Gold, V(-80, 0, 0)))),
        ("Beret", (m, p) => m.Sphere(V(0.9f, 0.25f, 0.9f), V(0, 0, 0), p["#1565c0"], seg: 10).Cyl(V(0.06f, 0.1f, 0.06f), V(0, 0.14f, 0), p["#1565c0"], seg: 4)),
        ("Sombrero", (m, p) => m.Cyl(V(1.1f, 0.06f, 1.1f), V(0, -0.1f, 0), K("#ffca28"), top: 0.9f, seg: 14).Torus(V(1.12f, 0.08f, 1.12f), V(0, -0.08f, 0), p["#e53935"], seg: 14)
            .Cone(V(0.4f, 0.45f, 0.4f), V(0, 0.15f, 0), K("#ffca28"), seg: 8).Torus(V(0.36f, 0.06f, 0.36f), V(0, 0f, 0), p["#43a047"], seg: 8)),
        ("BowlerHat", (m, p) => m.Hemi(V(0.55f, 0.45f, 0.55f), V(0, -0.05f, 0), K("#212121"), seg: 10).Torus(V(0.85f, 0.06f, 0.8f), V(0, -0.26f, 0), K("#212121"), seg: 10)
            .Cyl(V(0.57f, 0.08f, 0.57f), V(0, -0.22f, 0), p.Main, seg: 10)),
        ("ChefHat", (m, p) => m.Cyl(V(0.5f, 0.35f, 0.5f), V(0, -0.3f, 0), White, seg: 10)
            .Sphere(V(0.4f, 0.35f, 0.4f), V(-0.15f, 0.05f, 0), White, seg: 6).Sphere(V(0.4f, 0.35f, 0.4f), V(0.15f, 0.05f, 0), White, seg: 6).Sphere(V(0.4f, 0.4f, 0.4f), V(0, 0.15f, 0.05f), White, seg: 6)
            .Cyl(V(0.52f, 0.05f, 0.52f), V(0, -0.35f, 0), p.Main, seg: 10).If(p.Alt, x => x.Sphere(V(0.3f, 0.3f, 0.3f), V(0, 0.25f, -0.2f), White, seg: 6))),
        ("Fez", (m, p) => m.Cyl(V(0.6f, 0.6f, 0.6f), V(0, 0, 0), K("#c62828"), top: 0.75f, seg: 10)
            .Box(V(0.03f, 0.35f, 0.03f), V(0.2f, 0.1f, 0), K("#212121"), V(0, 0, -20)).Sphere(S(0.08f), V(0.26f, -0.08f, 0), Gold, seg: 4)),
        ("StrawHat", (m, p) => m.Cyl(V(1.1f, 0.05f, 1.1f), V(0, -0.1f, 0), K("#ffe082"), seg: 12).Cyl(V(0.55f, 0.3f, 0.55f), V(0, 0.06f, 0), K("#ffe082"), top: 0.9f, seg: 10)
            .Cyl(V(0.57f, 0.1f, 0.57f), V(0, -0.03f, 0), p.Main, seg: 10).Prism(Lens(), V(0.14f, 0.04f, 0.3f), V(0.3f, 0, 0.05f), p.Main, V(0, 30, 0))));

    /// <summary>
    /// Toes point towards +Z and heels towards -Z, and soles sink into uppers so that no gap shows.
    /// In Trainer the sole is 0.1 high at Y -0.2, so its top is at -0.15, while the rear upper,
    /// 0.35 high at Y 0, reaches down to -0.175: an overlap of 0.025. Sandal straps are 0.42 wide
    /// on a 0.4 sole, so they stand out 0.01 on either side. The HighHeel post, 0.4 tall at Y
    /// -0.05, ends at -0.25, close to the underside of the front sole at -0.23; changing its height
    /// or offset alone would tilt that balance.
    /// </summary>
    private static Family Shoes => new("Shoes",
        [("Cobbler", "#e53935"), ("Sneaker", "#3949ab")],
        ("Trainer", (m, p) => m.RBox(V(0.4f, 0.1f, 1f), V(0, -0.2f, 0), White, 0.04f)
            .Sphere(V(0.38f, 0.3f, 0.45f), V(0, -0.05f, 0.2f), p.Main, seg: 8).RBox(V(0.38f, 0.35f, 0.5f), V(0, 0, -0.2f), p.Main, 0.1f)
            .Box(V(0.2f, 0.04f, 0.3f), V(0, 0.12f, 0.05f), White, V(-15, 0, 0))),
        ("HighHeel", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0.3f, 0.5f, -0.3f, 0.5f, -0.5f, 0.2f), V(0.35f, 0.06f, 0.5f), V(0, -0.2f, 0.28f), p.Main)
            .Box(V(0.3f, 0.05f, 0.5f), V(0, 0.02f, -0.18f), p.Main, V(-30, 0, 0)).Cyl(V(0.06f, 0.4f, 0.06f), V(0, -0.05f, -0.4f), p.Main, seg: 4)
            .Torus(V(0.34f, 0.05f, 0.3f), V(0, 0.1f, -0.3f), p.Main, seg: 8)),
        ("RainBoot", (m, p) => m.Cyl(V(0.4f, 0.8f, 0.4f), V(0, 0.1f, -0.1f), K("#fdd835"), seg: 8)
            .RBox(V(0.38f, 0.25f, 0.7f), V(0, -0.3f, 0.05f), K("#fdd835"), 0.1f).Box(V(0.4f, 0.06f, 0.72f), V(0, -0.42f, 0.05f), p.Main)
            .Torus(V(0.42f, 0.06f, 0.42f), V(0, 0.5f, -0.1f), p.Main, seg: 8)),
        ("Sandal", (m, p) => m.RBox(V(0.4f, 0.06f, 1f), V(0, 0, 0), K("#a1887f"), 0.08f)
            .Box(V(0.42f, 0.05f, 0.1f), V(0, 0.04f, 0.25f), p.Main).Box(V(0.42f, 0.05f, 0.1f), V(0, 0.04f, 0f), p.Main)
            .Torus(V(0.42f, 0.05f, 0.3f), V(0, 0.04f, -0.3f), p.Main, V(-90, 0, 0), arc: 180, seg: 8)),
        ("Slipper", (m, p) => m.RBox(V(0.45f, 0.1f, 1f), V(0, -0.1f, 0), K("#fafafa"), 0.1f)
            .Sphere(V(0.45f, 0.3f, 0.55f), V(0, 0, 0.2f), p["#f48fb1"], seg: 8)
            .Sphere(V(0.1f, 0.1f, 0.1f), V(-0.1f, 0.15f, 0.4f), Black, seg: 4).Sphere(V(0.1f, 0.1f, 0.1f), V(0.1f, 0.15f, 0.4f), Black, seg: 4)
            .Sphere(V(0.16f, 0.16f, 0.06f), V(-0.15f, 0.2f, 0.25f), p["#f48fb1"], seg: 5).Sphere(V(0.16f, 0.16f, 0.06f), V(0.15f, 0.2f, 0.25f), p["#f48fb1"], seg: 5)),
        ("Clog", (m, p) => m.Sphere(V(0.45f, 0.45f, 0.7f), V(0, 0, 0.15f), K("#ffca28"), seg: 8)
            .Box(V(0.44f, 0.2f, 0.45f), V(0, -0.1f, -0.3f), K("#ffca28")).Cyl(V(0.35f, 0.1f, 0.3f), V(0, 0.18f, -0.2f), K("#5d4037"), seg: 8)
            .Prism(Star(6, 0.5f), V(0.2f, 0.05f, 0.2f), V(0, 0.2f, 0.25f), p.Main, V(-30, 0, 0))),
        ("RollerSkate", (m, p) => m.Box(V(0.35f, 0.45f, 0.35f), V(0, 0.15f, -0.2f), p.Main).RBox(V(0.35f, 0.2f, 0.7f), V(0, -0.1f, 0), p.Main, 0.08f)
            .Box(V(0.3f, 0.05f, 0.7f), V(0, -0.22f, 0), Metal).Wheels(0.15f, -0.33f, 0.25f, 0.18f, 0.08f, K("#fdd835"))
            .Sphere(S(0.14f), V(0, -0.2f, 0.4f), K("#e53935"), seg: 4)),
        ("BalletShoe", (m, p) => m.Sphere(V(0.38f, 0.24f, 1f), V(0, 0, 0), p["#f8bbd0"], seg: 10)
            .Torus(V(0.3f, 0.05f, 0.55f), V(0, 0.1f, -0.1f), p["#f48fb1"], seg: 8)
            .Box(V(0.03f, 0.02f, 0.5f), V(-0.12f, 0.12f, -0.4f), p["#f48fb1"], V(0, 20, 0)).Box(V(0.03f, 0.02f, 0.5f), V(0.12f, 0.12f, -0.4f), p["#f48fb1"], V(0, -20, 0)).If(p.Alt, x => x.Sphere(V(0.16f, 0.1f, 0.1f), V(0, 0.13f, 0.22f), p["#f48fb1"], seg: 5))));

    /// <summary>
    /// Flat details show because stacked parts grow by small steps: Wallet goes from 0.15 to 0.16
    /// to 0.17 thick for body, flap and stud. Belt centres a leather block 0.15 high in a gold one
    /// 0.14 high, so leather breaks through and the gold reads as a frame. Prism outlines lie flat
    /// with their second coordinate along Z, so Handbag turns its outline by -90 about X to stand
    /// it up. Its 0.3 thickness then runs front to back, the front face is at 0.15, and the clasp
    /// at 0.16 sticks out. Pts takes X and Y in pairs, so add or remove two numbers at a time.
    /// </summary>
    private static Family Accessories => new("Accessories",
        [("Boutique", "#8e24aa"), ("Dapper", "#00796b")],
        ("Handbag", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.4f, 0.5f, -0.4f, 0.5f), V(0.8f, 0.3f, 0.6f), V(0, -0.1f, 0), p.Main, V(-90, 0, 0))
            .Torus(V(0.5f, 0.06f, 0.5f), V(0, 0.25f, 0), p.Main, V(90, 0, 0), arc: 180, seg: 8).Box(V(0.1f, 0.1f, 0.05f), V(0, 0.05f, 0.16f), Gold)),
        ("Wallet", (m, p) => m.RBox(V(0.9f, 0.15f, 0.6f), V(0, 0, 0), p.Main, 0.04f).Box(V(0.5f, 0.16f, 0.2f), V(0.2f, 0, 0.16f), p["#6a1b9a"])
            .Cyl(V(0.1f, 0.17f, 0.1f), V(0.35f, 0, 0.16f), Gold, seg: 5)),
        ("Necktie", (m, p) => m.Prism(Pts(-0.25f, 0.5f, 0.25f, 0.5f, 0.12f, 0.3f, 0.5f, -0.35f, 0, -0.5f, -0.5f, -0.35f, -0.12f, 0.3f), V(0.4f, 0.05f, 1.1f), V(0, 0, 0), p.Main)
            .Prism(Regular(4), V(0.2f, 0.07f, 0.22f), V(0, 0, 0.5f), p.Main)
            .Box(V(0.32f, 0.06f, 0.06f), V(0, 0.01f, -0.1f), p["#fdd835"], V(0, 30, 0))),
        ("Belt", (m, p) => m.Torus(V(1f, 0.1f, 0.8f), V(0, 0, 0), p["#5d4037"], seg: 14)
            .Box(V(0.2f, 0.14f, 0.16f), V(0, 0, 0.4f), Gold).Box(V(0.14f, 0.15f, 0.08f), V(0, 0, 0.4f), p["#5d4037"])),
        ("Scarf", (m, p) => m.Torus(V(0.8f, 0.2f, 0.7f), V(0, 0.1f, 0.1f), p.Main, seg: 10)
            .Box(V(0.2f, 0.06f, 0.6f), V(0.15f, -0.05f, -0.35f), p.Main, V(0, -10, 0)).Box(V(0.2f, 0.06f, 0.5f), V(-0.05f, -0.08f, -0.3f), p.Main, V(0, 15, 0))
            .Box(V(0.21f, 0.07f, 0.08f), V(0.18f, -0.05f, -0.5f), White)),
        ("Glasses", (m, p) => m.Torus(V(0.42f, 0.06f, 0.34f), V(-0.25f, 0, 0), p.Main, V(90, 0, 0), seg: 10).Torus(V(0.42f, 0.06f, 0.34f), V(0.25f, 0, 0), p.Main, V(90, 0, 0), seg: 10)
            .Box(V(0.12f, 0.04f, 0.04f), V(0, 0.05f, 0), p.Main)
            .Box(V(0.04f, 0.04f, 0.7f), V(-0.46f, 0.05f, -0.35f), p.Main).Box(V(0.04f, 0.04f, 0.7f), V(0.46f, 0.05f, -0.35f), p.Main)),
        ("HandFan", (m, p) => m.Prism(Sector(150, 8), V(1.1f, 0.03f, 0.7f), V(0, 0, 0), p["#f8bbd0"])
            .Around(5, 0.2f, 0.02f, (x, at, a) => x.Box(V(0.02f, 0.03f, 0.5f), at * V(1, 1, 1) + V(0, 0, -0.2f), p.Main, V(0, a, 0)), start: -60)
            .Box(V(0.08f, 0.05f, 0.14f), V(0, 0.01f, -0.32f), p.Main)),
        ("Suitcase", (m, p) => m.RBox(V(0.9f, 0.7f, 0.3f), V(0, -0.05f, 0), p.Main, 0.08f)
            .Torus(V(0.3f, 0.06f, 0.2f), V(0, 0.32f, 0), Black, V(90, 0, 0), arc: 180, seg: 6)
            .Box(V(0.06f, 0.72f, 0.32f), V(-0.25f, -0.05f, 0), p["#6a1b9a"]).Box(V(0.06f, 0.72f, 0.32f), V(0.25f, -0.05f, 0), p["#6a1b9a"])));

    /// <summary>
    /// Frames and chains take p.Main while stones have their own hex values, so a stone keeps its
    /// colour when the metal changes. Joins rely on overlap: the Ring band, 0.7 across and stood
    /// upright, tops out near 0.35, and the gem, 0.2 tall at Y 0.42, starts at 0.32. The second
    /// Earrings hoop sits 0.1 further along Z, so its bead moves by the same amount, from -0.23 to
    /// -0.13. PocketWatch layers case, face and hand at 0.16, 0.17 and 0.18 thick, so each shows
    /// through the one before. Bracelet ignores the angle a because a sphere needs no turning.
    /// </summary>
    private static Family Jewellery => new("Jewellery",
        [("Jeweller", "#ffc107"), ("Silver", "#b0bec5")],
        ("Ring", (m, p) => m.Torus(V(0.7f, 0.12f, 0.7f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 12)
            .Prism(Regular(8), V(0.3f, 0.2f, 0.3f), V(0, 0.42f, 0), K("#e1f5fe"), top: 0.5f)),
        ("Necklace", (m, p) => m.Torus(V(1f, 0.05f, 0.9f), V(0, 0, 0.05f), p.Main, arc: 300, seg: 14)
            .Prism(Teardrop(), V(0.2f, 0.12f, 0.3f), V(0, 0, -0.45f), K("#e53935"), V(0, 180, 0))),
        ("Earrings", (m, p) => m.Torus(V(0.45f, 0.06f, 0.45f), V(-0.25f, 0, 0), p.Main, seg: 10).Torus(V(0.45f, 0.06f, 0.45f), V(0.25f, 0, 0.1f), p.Main, seg: 10)
            .Sphere(S(0.14f), V(-0.25f, 0, -0.23f), K("#ce93d8"), seg: 6).Sphere(S(0.14f), V(0.25f, 0, -0.13f), K("#ce93d8"), seg: 6)),
        ("Bracelet", (m, p) => m.Torus(V(0.9f, 0.22f, 0.9f), V(0, 0, 0), p.Main, seg: 12)
            .Around(6, 0.38f, 0.1f, (x, at, a) => x.Sphere(S(0.12f), at, K("#26c6da"), seg: 4))),
        ("Brooch", (m, p) => m.Prism(Star(8, 0.6f), V(0.9f, 0.1f, 0.9f), V(0, 0, 0), p.Main)
            .Hemi(V(0.4f, 0.2f, 0.4f), V(0, 0.05f, 0), K("#43a047"), seg: 8, smooth: false)),
        ("Tiara", (m, p) => m.Torus(V(1f, 0.06f, 0.8f), V(0, -0.15f, 0), p.Main, arc: 180, seg: 12)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.3f, 0.2f, 0, 0.5f, -0.3f, 0.2f), V(0.5f, 0.04f, 0.35f), V(0, 0.02f, 0.38f), p.Main, V(-90, 0, 0))
            .Sphere(S(0.1f), V(0, 0.05f, 0.4f), K("#ec407a"), seg: 5)),
        ("PocketWatch", (m, p) => m.Cyl(V(0.75f, 0.16f, 0.75f), V(0, 0, -0.1f), p.Main, seg: 12).Cyl(V(0.6f, 0.17f, 0.6f), V(0, 0, -0.1f), White, seg: 12)
            .Cyl(V(0.1f, 0.1f, 0.1f), V(0, 0, 0.32f), p.Main, V(90, 0, 0), seg: 5).Torus(V(0.2f, 0.05f, 0.2f), V(0, 0, 0.44f), p.Main, V(90, 0, 0), seg: 6)
            .Box(V(0.03f, 0.18f, 0.2f), V(0.03f, 0, -0.05f), Black, V(0, 30, 0)).If(p.Alt, x => x.Torus(V(0.5f, 0.04f, 0.6f), V(0.3f, 0, 0.6f), p.Main, arc: 200, seg: 8))),
        ("Locket", (m, p) => m.Prism(Heart(), V(0.6f, 0.14f, 0.55f), V(0, 0, -0.2f), p.Main, smooth: true)
            .Torus(V(0.5f, 0.04f, 0.7f), V(0, 0, 0.3f), p.Main, arc: 240, seg: 10)));
}
