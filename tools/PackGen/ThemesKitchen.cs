/*
 * Builds the kitchen, table and baking model sets in the same form of title, two base colours and
 * named recipes, with a new Family on each read. Recipes that need repeated parts use a block body
 * with a loop, and the rest are a single chain. Many also call If with p.Alt, which adds an extra
 * piece for the alternative look and otherwise passes the builder on, so the chain can continue
 * either way. Turned shapes such as bowls and jugs come from Lathe, which spins a profile round
 * the Y axis.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of the kitchen: pots and pans, the table, baking.</summary>
internal static partial class Families
{
    /// <summary>
    /// Neighbouring parts overlap a little so that no gap shows. The rolling pin's barrel ends at x
    /// 0.375, its handle spans 0.36 to 0.54 and the knob starts at 0.51, so a change in length
    /// means moving everything further out. The 180 degree turn on Hemi makes a dome into an open
    /// bowl, as in the wok and the ladle.
    /// </summary>
    private static Family Cookware => new("Cookware",
        [("Kitchen", "#e53935"), ("Chef", "#00897b")],
        ("StockPot", (m, p) => m.Cyl(V(0.8f, 0.6f, 0.8f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.84f, 0.06f, 0.84f), V(0, 0.32f, 0), Metal, seg: 12).Sphere(V(0.14f, 0.1f, 0.14f), V(0, 0.38f, 0), Black, seg: 5)
            .Box(V(0.14f, 0.06f, 0.1f), V(-0.46f, 0.2f, 0), Black).Box(V(0.14f, 0.06f, 0.1f), V(0.46f, 0.2f, 0), Black).If(p.Alt, x => x.Cyl(V(0.05f, 0.5f, 0.05f), V(0.1f, 0.5f, 0), K("#a1887f"), V(0, 0, -20), seg: 3))),
        ("Saucepan", (m, p) => m.Cyl(V(0.6f, 0.35f, 0.6f), V(0, 0, 0.25f), Metal, seg: 12)
            .RBox(V(0.12f, 0.08f, 0.55f), V(0, 0.12f, -0.3f), p.Main, 0.03f)),
        ("Wok", (m, p) => m.Hemi(V(0.9f, 0.3f, 0.9f), V(0, 0, 0.1f), K("#37474f"), V(180, 0, 0), seg: 12)
            .Cyl(V(0.08f, 0.45f, 0.08f), V(0, -0.1f, -0.5f), p.Main, V(80, 0, 0), seg: 5)
            .Torus(V(0.2f, 0.05f, 0.1f), V(0, -0.12f, 0.58f), K("#37474f"), seg: 5).If(p.Alt, x => x.Sphere(V(0.3f, 0.1f, 0.3f), V(0, -0.02f, 0.1f), Leaf, seg: 5))),
        ("Kettle", (m, p) => m.Sphere(V(0.75f, 0.65f, 0.75f), V(0, 0, 0), p.Main, seg: 10)
            .Torus(V(0.5f, 0.08f, 0.4f), V(0, 0.3f, 0), Black, V(90, 90, 0), arc: 180, seg: 8)
            .Cyl(V(0.1f, 0.35f, 0.1f), V(0.42f, 0.08f, 0), p.Main, V(0, 0, -55), top: 0.6f, seg: 5)
            .Cyl(V(0.2f, 0.05f, 0.2f), V(0, 0.34f, 0), Metal, seg: 6)),
        ("Ladle", (m, p) => m.Hemi(V(0.4f, 0.2f, 0.4f), V(0, 0, 0.35f), Metal, V(180, 0, 0), seg: 8)
            .StickZ(0, 0.02f, -0.6f, 0.18f, 0.06f, Metal).Box(V(0.1f, 0.05f, 0.2f), V(0, 0.02f, -0.55f), p.Main)),
        ("Whisk", (m, p) =>
        {
            // The handle's 0.4 length is turned onto Z and ends at z -0.6, which the hanging ring
            // relies on.
            m.Capsule(V(0.12f, 0.4f, 0.12f), V(0, 0, -0.4f), p.Main, V(90, 0, 0), seg: 6);
            // Each ring crosses the centre line and supplies two wires, so turns of 0, 60 and 120
            // degrees give six evenly spaced wires. A fourth ring at 180 would fall on the first.
            for (int i = 0; i < 3; i++) m.Torus(V(0.32f, 0.03f, 0.75f), V(0, 0, 0.2f), Metal, V(0, 0, i * 60f), seg: 8);
            // The optional ring spans z -0.72 to -0.56, so it bites into the end of the handle.
            return m.If(p.Alt, x => x.Torus(V(0.16f, 0.05f, 0.16f), V(0, 0, -0.64f), p.Main, V(90, 0, 0), seg: 6));
        }
    ),
        ("RollingPin", (m, p) => m.Cyl(V(0.3f, 0.75f, 0.3f), V(0, 0, 0), K("#d7a86e"), V(0, 0, 90), seg: 10)
            .Cyl(V(0.1f, 0.18f, 0.1f), V(-0.45f, 0, 0), p.Main, V(0, 0, 90), seg: 6).Cyl(V(0.1f, 0.18f, 0.1f), V(0.45f, 0, 0), p.Main, V(0, 0, 90), seg: 6)
            .Sphere(S(0.14f), V(-0.58f, 0, 0), p.Main, seg: 5).Sphere(S(0.14f), V(0.58f, 0, 0), p.Main, seg: 5).If(p.Alt, x => x.Box(V(0.5f, 0.02f, 0.45f), V(0, -0.16f, 0), White))),
        ("Grater", (m, p) =>
        {
            // With seg: 4 the cylinder becomes a four-sided block, and smooth: false keeps its
            // sides flat. It narrows from 0.6 to 0.42 at the top.
            m.Cyl(V(0.6f, 0.9f, 0.6f), V(0, 0, 0), Metal, top: 0.7f, seg: 4, smooth: false)
                .Torus(V(0.3f, 0.07f, 0.25f), V(0, 0.5f, 0), p.Main, V(90, 45, 0), arc: 200, seg: 6);
            // Counting from -1 to 1 centres the rows on the body, at y -0.2, 0 and 0.2. To add
            // rows evenly, widen both bounds.
            for (int i = -1; i <= 1; i++) m.Box(V(0.22f, 0.04f, 0.05f), V(0, i * 0.2f, 0.25f), K("#546e7a"), V(-8, 45, 0));
            // The rows were added to m as a side effect of the loop, so m is what must be
            // returned.
            return m;
        }
    ));

    /// <summary>
    /// Lathe profiles list radius and height pairs from bottom to top, with heights from -0.5 to
    /// 0.5, and the size then scales them. The soup bowl's last pair, 0.5 and 0.5, becomes a rim of
    /// radius 0.45 at y 0.2; the soup is 0.85 wide at y 0.14, so it stays inside and below the rim.
    /// The pepper mill's profile ends at radius 0, which closes its top under the knob.
    /// </summary>
    private static Family Tableware => new("Tableware",
        [("Dinner", "#1e88e5"), ("Feast", "#fb8c00")],
        ("Plate", (m, p) => m.Cyl(V(1f, 0.06f, 1f), V(0, 0, 0), White, top: 1.2f, seg: 14)
            .Torus(V(0.9f, 0.05f, 0.9f), V(0, 0.03f, 0), p.Main, seg: 14).If(p.Alt, x => x.Sphere(V(0.35f, 0.1f, 0.25f), V(0, 0.05f, 0), K("#e57373"), seg: 6))),
        ("Fork", (m, p) =>
        {
            // The crosspiece spans z 0.06 to 0.18 and joins the handle, which ends at 0.075, to
            // the tines, which start at 0.16.
            m.RBox(V(0.1f, 0.05f, 0.65f), V(0, 0, -0.25f), Metal, 0.02f).Box(V(0.3f, 0.05f, 0.12f), V(0, 0, 0.12f), Metal);
            // The tines stand at x -0.12, -0.04, 0.04 and 0.12, each 0.04 wide with equal gaps.
            // Their outer edges reach 0.14, just within the crosspiece's 0.15.
            for (int i = 0; i < 4; i++) m.Box(V(0.04f, 0.05f, 0.32f), V(-0.12f + i * 0.08f, 0, 0.32f), Metal);
            // The coloured grip is chained after If, outside its lambda, so it is added whatever
            // p.Alt says. It is slightly wider and thicker than the handle so that it covers it.
            return m.If(p.Alt, x => x.Torus(V(0.12f, 0.04f, 0.12f), V(0, 0, -0.6f), Metal, seg: 6)).Box(V(0.12f, 0.06f, 0.25f), V(0, 0, -0.45f), p.Main);
        }
    ),
        ("Spoon", (m, p) => m.Sphere(V(0.36f, 0.12f, 0.5f), V(0, 0, 0.35f), Metal, seg: 8)
            .RBox(V(0.1f, 0.05f, 0.7f), V(0, 0, -0.2f), Metal, 0.02f).Sphere(V(0.16f, 0.06f, 0.2f), V(0, 0, -0.55f), p.Main, seg: 5)),
        ("SoupBowl", (m, p) => m.Lathe(Pts(0.25f, -0.5f, 0.4f, -0.3f, 0.5f, 0.2f, 0.5f, 0.5f), V(0.9f, 0.4f, 0.9f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.85f, 0.04f, 0.85f), V(0, 0.14f, 0), K("#ff7043"), seg: 12)
            .Sphere(V(0.1f, 0.04f, 0.1f), V(0.1f, 0.17f, 0.1f), Leaf, seg: 4)),
        ("Tumbler", (m, p) => m.Cyl(V(0.5f, 0.85f, 0.5f), V(0, 0, 0), K("#e1f5fe"), top: 1.2f, seg: 10)
            .Cyl(V(0.5f, 0.5f, 0.5f), V(0, -0.15f, 0), p["#ff8a65"], top: 1.1f, seg: 10)
            .Box(V(0.06f, 0.5f, 0.06f), V(0.15f, 0.35f, 0), p.Main, V(0, 0, -10))),
        ("SaltShaker", (m, p) => m.Cyl(V(0.4f, 0.7f, 0.4f), V(0, -0.1f, 0), K("#e1f5fe"), top: 0.85f, seg: 8, smooth: false)
            .Hemi(V(0.35f, 0.25f, 0.35f), V(0, 0.25f, 0), Metal, seg: 8)
            .Cyl(V(0.38f, 0.4f, 0.38f), V(0, -0.25f, 0), White, seg: 8).If(p.Alt, x => x.Box(V(0.2f, 0.2f, 0.02f), V(0, -0.1f, 0.2f), K("#1e88e5")))),
        ("PepperMill", (m, p) => m.Lathe(Pts(0.4f, -0.5f, 0.45f, -0.4f, 0.3f, -0.1f, 0.3f, 0.25f, 0.4f, 0.35f, 0.2f, 0.45f, 0, 0.5f), V(0.45f, 1.1f, 0.45f), V(0, 0, 0), K("#6d4c41"), seg: 10)
            .Sphere(S(0.14f), V(0, 0.6f, 0), p.Main, seg: 5).If(p.Alt, x => x.Torus(V(0.34f, 0.06f, 0.34f), V(0, 0.05f, 0), Gold, seg: 8))),
        ("Jug", (m, p) => m.Lathe(Pts(0.35f, -0.5f, 0.5f, -0.2f, 0.4f, 0.3f, 0.3f, 0.4f, 0.38f, 0.5f), V(0.7f, 0.85f, 0.7f), V(0, 0, 0), p.Main, seg: 10)
            .Torus(V(0.35f, 0.08f, 0.4f), V(-0.38f, 0.05f, 0), p.Main, V(90, 0, 90), arc: 200, seg: 6)
            .Cone(V(0.16f, 0.15f, 0.1f), V(0.32f, 0.38f, 0), p.Main, V(0, 0, -70), seg: 4)
            .Box(V(0.55f, 0.12f, 0.02f), V(0, 0, 0.32f), White).If(p.Alt, x => x.Cyl(V(0.42f, 0.06f, 0.42f), V(0, 0.45f, 0), p.Main, seg: 8))));

    /// <summary>
    /// The egg timer's glass is two cones 0.4 high centred at y 0.2 and -0.2; the upper one is
    /// turned over, so the points meet at y 0. Its sand shares the lower cone's base at -0.4 but is
    /// narrower, 0.36 against 0.45. The egg's profile has radius 0 at both ends, which closes it,
    /// and its optional band is 0.72 wide at y 0, where the shell is widest at 0.7. The cake
    /// stand's dome rests at y 0.03, the top of the plate.
    /// </summary>
    private static Family Baking => new("Baking",
        [("Baking", "#ec407a"), ("Pastry", "#8d6e63")],
        ("MeasuringCup", (m, p) => m.Cyl(V(0.6f, 0.7f, 0.6f), V(0, 0, 0), K("#e1f5fe"), top: 1.1f, seg: 10)
            .Torus(V(0.4f, 0.1f, 0.35f), V(-0.4f, 0.05f, 0), K("#e1f5fe"), V(90, 0, 90), arc: 200, seg: 6)
            .Box(V(0.02f, 0.03f, 0.15f), V(0.31f, 0.1f, 0), p.Main).Box(V(0.02f, 0.03f, 0.1f), V(0.31f, -0.1f, 0), p.Main)
            .Cyl(V(0.56f, 0.3f, 0.56f), V(0, -0.18f, 0), White, seg: 10)),
        ("Egg", (m, p) => m.Lathe(Pts(0, -0.5f, 0.35f, -0.35f, 0.5f, 0f, 0.4f, 0.3f, 0.2f, 0.48f, 0, 0.5f), V(0.7f, 0.9f, 0.7f), V(0, 0, 0), K("#ffe0b2"), seg: 10).If(p.Alt, x => x.Torus(V(0.72f, 0.05f, 0.72f), V(0, 0, 0), p.Main, seg: 10))),
        ("FlourSack", (m, p) => m.RBox(V(0.7f, 0.8f, 0.45f), V(0, -0.05f, 0), K("#f5f5f5"), 0.15f)
            .Cyl(V(0.35f, 0.12f, 0.25f), V(0, 0.38f, 0), K("#eeeeee"), top: 0.6f, seg: 6)
            .Torus(V(0.3f, 0.05f, 0.2f), V(0, 0.33f, 0), p.Main, seg: 6)
            .Box(V(0.5f, 0.3f, 0.02f), V(0, -0.05f, 0.23f), p.Main)),
        ("PipingBag", (m, p) => m.Cone(V(0.55f, 0.9f, 0.45f), V(0, 0, 0.1f), K("#fafafa"), V(-90, 0, 0), seg: 8)
            .Cyl(V(0.14f, 0.18f, 0.14f), V(0, 0, -0.45f), Metal, V(90, 0, 0), top: 0.3f, seg: 6)
            .Sphere(V(0.5f, 0.4f, 0.25f), V(0, 0, 0.5f), p.Main, seg: 6)),
        ("CakeStand", (m, p) => m.Cyl(V(1f, 0.06f, 1f), V(0, 0, 0), White, seg: 12)
            .Cyl(V(0.14f, 0.4f, 0.14f), V(0, -0.22f, 0), White, seg: 6).Cyl(V(0.5f, 0.05f, 0.5f), V(0, -0.42f, 0), White, seg: 10)
            .Hemi(V(0.9f, 0.5f, 0.9f), V(0, 0.03f, 0), K("#e1f5fe"), seg: 12)
            .Cyl(V(0.5f, 0.25f, 0.5f), V(0, 0.15f, 0), p.Main, seg: 10).If(p.Alt, x => x.Sphere(S(0.15f), V(0, 0.35f, 0), K("#d50000"), seg: 4))),
        ("Sieve", (m, p) => m.Hemi(V(0.65f, 0.3f, 0.65f), V(0, 0, 0.2f), Metal, V(180, 0, 0), seg: 10)
            .Torus(V(0.68f, 0.05f, 0.68f), V(0, 0, 0.2f), Steel, seg: 10)
            .StickZ(0, 0, -0.6f, -0.12f, 0.06f, p.Main)),
        ("EggTimer", (m, p) => m.Cyl(V(0.6f, 0.08f, 0.6f), V(0, 0.45f, 0), p.Main, seg: 6).Cyl(V(0.6f, 0.08f, 0.6f), V(0, -0.45f, 0), p.Main, seg: 6)
            .Cone(V(0.45f, 0.4f, 0.45f), V(0, 0.2f, 0), K("#e1f5fe"), V(180, 0, 0), seg: 8).Cone(V(0.45f, 0.4f, 0.45f), V(0, -0.2f, 0), K("#e1f5fe"), seg: 8)
            .Cone(V(0.36f, 0.2f, 0.36f), V(0, -0.3f, 0), K("#ffca28"), seg: 8)
            .Cyl(V(0.05f, 0.85f, 0.05f), V(0.26f, 0, 0), p.Main, seg: 4)),
        ("Spatula", (m, p) => m.RBox(V(0.42f, 0.04f, 0.45f), V(0, 0, 0.35f), p["#ef9a9a"], 0.04f)
            .StickZ(0, 0.02f, -0.6f, 0.12f, 0.08f, K("#d7a86e")).Box(V(0.05f, 0.05f, 0.3f), V(0, 0.01f, 0.35f), K("#e57373"))));
}
