/*
 * Supplies three food families, each made afresh whenever its property is read. A family pairs a
 * title and two colour sets with eight named recipes, and a recipe does nothing until it is called
 * with a model to fill and a palette to draw on. Every recipe here is one unbroken call chain, so
 * its last call gives the result. Layered food is imitated with nested or stacked solids, which
 * makes the small differences in thickness between layers matter as much as the colours.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>More themes of food: the sushi bar, the barbecue and the coffee shop.</summary>
internal static partial class Families
{
    /// <summary>
    /// Onigiri, Dumpling and FortuneCookie ignore p. SushiRoll nests four cylinders whose heights
    /// grow as they get narrower, 0.45, 0.47, 0.49 and 0.5, so each filling shows on both cut
    /// faces; equal heights would put the faces in one plane. NoodleBowl turns a profile of radius
    /// and height pairs, scaled to a rim at y 0.225. The broth's top is at 0.2, just under that
    /// rim, and its radius of 0.44 stays within the wall, which is about 0.467 there, so it does
    /// not poke through the side.
    /// </summary>
    private static Family SushiBar => new("Sushi bar",
        [("Sushi", "#e53935"), ("Noodle", "#fb8c00")],
        ("SushiRoll", (m, p) => m.Cyl(V(0.8f, 0.45f, 0.8f), V(0, 0, 0), K("#263238"), seg: 12).Cyl(V(0.66f, 0.47f, 0.66f), V(0, 0, 0), White, seg: 12)
            .Cyl(V(0.26f, 0.49f, 0.26f), V(0, 0, 0), p.Main, seg: 8).Cyl(V(0.12f, 0.5f, 0.12f), V(0.15f, 0, 0.1f), K("#66bb6a"), seg: 5)),
        ("Nigiri", (m, p) => m.RBox(V(0.5f, 0.3f, 0.9f), V(0, -0.1f, 0), White, 0.12f)
            .Sphere(V(0.55f, 0.2f, 1.05f), V(0, 0.08f, 0), p["#ff8a65"], seg: 8).Box(V(0.56f, 0.22f, 0.12f), V(0, 0.02f, 0), K("#263238"))),
        ("Onigiri", (m, p) => m.Prism(Regular(3), V(0.95f, 0.4f, 0.95f), V(0, 0, 0), White, V(0, 0, 0), smooth: true)
            .Box(V(0.4f, 0.42f, 0.3f), V(0, 0, -0.2f), K("#263238"))),
        ("Dumpling", (m, p) => m.Hemi(V(0.9f, 0.45f, 0.6f), V(0, -0.15f, 0), K("#fff8e1"), seg: 10)
            .Prism(Wave(2.5f, 0.25f), V(0.12f, 0.12f, 0.85f), V(0, 0.27f, 0), K("#f5e6c8"), V(0, 90, 0), smooth: true)),
        ("NoodleBowl", (m, p) => m.Lathe(Pts(0.25f, -0.5f, 0.45f, -0.1f, 0.5f, 0.5f), V(0.95f, 0.45f, 0.95f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.88f, 0.04f, 0.88f), V(0, 0.18f, 0), K("#ffcc80"), seg: 12).Sphere(V(0.3f, 0.1f, 0.22f), V(0.15f, 0.22f, 0.1f), White, seg: 6)
            .Cyl(V(0.04f, 1.1f, 0.04f), V(-0.1f, 0.3f, 0), DarkWood, V(0, 20, 80), seg: 3).Cyl(V(0.04f, 1.1f, 0.04f), V(-0.1f, 0.32f, 0.08f), DarkWood, V(0, 30, 80), seg: 3)),
        ("FortuneCookie", (m, p) => m.Torus(V(0.9f, 0.4f, 0.7f), V(0, 0, 0), K("#f3c46b"), arc: 200, seg: 10)
            .Box(V(0.4f, 0.03f, 0.12f), V(0, 0, -0.1f), White, V(0, 10, 0))),
        ("BaoBun", (m, p) => m.Sphere(V(0.9f, 0.35f, 0.7f), V(0, 0.08f, 0), K("#fafafa"), seg: 10).Sphere(V(0.88f, 0.3f, 0.68f), V(0, -0.12f, 0), K("#fafafa"), seg: 10)
            .Box(V(0.85f, 0.12f, 0.55f), V(0, -0.02f, 0), p["#8d5a3b"]).Box(V(0.9f, 0.05f, 0.6f), V(0, 0.04f, 0), Leaf)),
        ("SpringRoll", (m, p) => m.Cyl(V(0.32f, 1.05f, 0.32f), V(-0.12f, 0, 0), K("#e0a050"), V(90, 10, 0), seg: 8)
            .Cyl(V(0.32f, 1.05f, 0.32f), V(0.22f, 0, 0.02f), K("#d39b52"), V(90, -8, 0), seg: 8)
            .Sphere(V(0.25f, 0.12f, 0.25f), V(0.05f, 0.2f, -0.3f), p.Main, seg: 5)));

    /// <summary>
    /// KettleGrill, Sandwich, PicnicBasket and Thermos take colour from p; the other four are
    /// fixed. The Sandwich layers touch exactly: bread from y -0.22 to -0.08, leaf to -0.02,
    /// filling to 0.06, bread to 0.2. Thickening one layer therefore means moving the centre of
    /// each layer above it, and all four need the same Regular(3, 180f) to keep their corners in
    /// line. Steak's grill marks are 0.17 thick in a 0.16 slab, so they show on both sides.
    /// KettleGrill passes a into each leg's Y turn so that the legs splay evenly.
    /// </summary>
    private static Family Barbecue => new("Barbecue",
        [("Grill", "#424242"), ("Cookout", "#d84315")],
        ("KettleGrill", (m, p) => m.Sphere(V(0.75f, 0.6f, 0.75f), V(0, 0.2f, 0), p.Main, seg: 10).Cyl(V(0.08f, 0.08f, 0.08f), V(0, 0.52f, 0), Metal, seg: 4)
            .Around(3, 0.22f, -0.25f, (x, at, a) => x.Cyl(V(0.05f, 0.55f, 0.05f), at, Steel, V(-15, a, 0), seg: 3))),
        ("Skewer", (m, p) => m.StickZ(0, 0, -0.6f, 0.6f, 0.03f, Metal)
            .Box(V(0.2f, 0.2f, 0.18f), V(0, 0, -0.3f), K("#8d5a3b")).Box(V(0.22f, 0.06f, 0.16f), V(0, 0, -0.1f), K("#e53935"))
            .Box(V(0.2f, 0.2f, 0.18f), V(0, 0, 0.1f), K("#8d5a3b")).Box(V(0.22f, 0.06f, 0.16f), V(0, 0, 0.3f), K("#7cb342"))),
        ("Sausage", (m, p) => m.Torus(V(1f, 0.28f, 0.8f), V(0, 0, 0.1f), K("#a0522d"), arc: 150, seg: 10)
            .Sphere(S(0.28f), V(-0.38f, 0, -0.02f), K("#a0522d"), seg: 6).Sphere(S(0.28f), V(0.38f, 0, -0.02f), K("#a0522d"), seg: 6)),
        ("Steak", (m, p) => m.Prism(Fit(Pts(-0.5f, 0.1f, -0.3f, 0.4f, 0.2f, 0.35f, 0.5f, 0f, 0.3f, -0.35f, -0.2f, -0.4f)), V(1f, 0.16f, 0.75f), V(0, 0, 0), K("#6d2f1f"), smooth: true)
            .Box(V(0.7f, 0.17f, 0.04f), V(0, 0, 0.1f), K("#3e1a10"), V(0, 30, 0)).Box(V(0.7f, 0.17f, 0.04f), V(0, 0, -0.1f), K("#3e1a10"), V(0, 30, 0))
            .Prism(Crescent(), V(0.3f, 0.165f, 0.6f), V(-0.38f, 0, 0), K("#fff3e0"), V(0, 0, 0))),
        ("KetchupBottle", (m, p) => m.RBox(V(0.45f, 0.8f, 0.3f), V(0, -0.1f, 0), K("#e53935"), 0.12f).Cyl(V(0.28f, 0.2f, 0.28f), V(0, 0.38f, 0), White, top: 0.6f, seg: 8)
            .Box(V(0.3f, 0.25f, 0.02f), V(0, -0.1f, 0.15f), K("#fff59d"))),
        ("Sandwich", (m, p) => m.Prism(Regular(3, 180f), V(1f, 0.14f, 1f), V(0, -0.15f, 0), K("#f3d9a4")).Prism(Regular(3, 180f), V(1.02f, 0.06f, 1.02f), V(0, -0.05f, 0), Leaf)
            .Prism(Regular(3, 180f), V(0.98f, 0.08f, 0.98f), V(0, 0.02f, 0), p["#ef9a9a"]).Prism(Regular(3, 180f), V(1f, 0.14f, 1f), V(0, 0.13f, 0), K("#f3d9a4"))),
        ("PicnicBasket", (m, p) => m.Box(V(0.8f, 0.45f, 0.55f), V(0, -0.1f, 0), K("#c68642")).Box(V(0.82f, 0.06f, 0.57f), V(0, 0.14f, 0), K("#a0522d"))
            .Box(V(0.82f, 0.1f, 0.57f), V(0, -0.1f, 0), p["#e53935"]).Torus(V(0.6f, 0.06f, 0.5f), V(0, 0.2f, 0), K("#a0522d"), V(90, 0, 0), arc: 180, seg: 8)),
        ("Thermos", (m, p) => m.Cyl(V(0.4f, 1f, 0.4f), V(0, -0.05f, 0), p.Main, seg: 10).Cyl(V(0.42f, 0.25f, 0.42f), V(0, 0.45f, 0), Metal, seg: 10)
            .Box(V(0.1f, 0.5f, 0.08f), V(0.25f, 0, 0), K("#424242"))));

    /// <summary>
    /// CoffeeBean and SugarCubes ignore p, while Biscotti reads only p.Alt, for its dark coating.
    /// Stacked parts overlap or meet at computed heights. The FrenchPress rod runs from y 0.395 to
    /// 0.645, starting inside the lid, which ends at 0.42, and ending inside the knob, which starts
    /// at 0.61. MokaPot's two halves meet at y -0.025, the lower one narrowing with top: 0.7f and
    /// the upper one widening with 1.3f. CoffeeBean's crease reaches y 0.235 over a bean that peaks
    /// at 0.225, so only a thin line shows.
    /// </summary>
    private static Family CoffeeShop => new("Coffee shop",
        [("Cafe", "#6d4c41"), ("Roastery", "#00897b")],
        ("EspressoMachine", (m, p) => m.Box(V(0.8f, 0.7f, 0.6f), V(0, 0.05f, -0.1f), p["#b0bec5"]).Box(V(0.82f, 0.12f, 0.4f), V(0, -0.35f, 0.1f), K("#424242"))
            .Cyl(V(0.16f, 0.12f, 0.16f), V(0, -0.05f, 0.25f), K("#424242"), seg: 6).Box(V(0.3f, 0.06f, 0.06f), V(0, -0.05f, 0.33f), Black)
            .Cyl(V(0.04f, 0.3f, 0.04f), V(0.3f, 0.05f, 0.22f), Metal, V(20, 0, 0), seg: 3)),
        ("CoffeeBean", (m, p) => m.Sphere(V(0.8f, 0.45f, 1f), V(0, 0, 0), K("#5d4037"), seg: 10).Box(V(0.05f, 0.05f, 0.85f), V(0, 0.21f, 0), K("#3e2723"))),
        ("LatteGlass", (m, p) => m.Cyl(V(0.5f, 0.9f, 0.5f), V(0, 0, 0), K("#e1f5fe"), seg: 10).Cyl(V(0.48f, 0.35f, 0.48f), V(0, -0.2f, 0), K("#c8a27a"), seg: 10)
            .Cyl(V(0.48f, 0.3f, 0.48f), V(0, 0.13f, 0), K("#f5e6c8"), seg: 10).Cyl(V(0.05f, 0.6f, 0.05f), V(0.1f, 0.45f, 0), p.Main, V(0, 0, -10), seg: 3)),
        ("FrenchPress", (m, p) => m.Cyl(V(0.45f, 0.8f, 0.45f), V(0, -0.05f, 0), K("#e1f5fe"), seg: 10).Cyl(V(0.43f, 0.5f, 0.43f), V(0, -0.2f, 0), K("#4e342e"), seg: 10)
            .Cyl(V(0.5f, 0.08f, 0.5f), V(0, 0.38f, 0), p.Main, seg: 10).Cyl(V(0.04f, 0.25f, 0.04f), V(0, 0.52f, 0), Metal, seg: 3).Sphere(S(0.1f), V(0, 0.66f, 0), p.Main, seg: 4)
            .Box(V(0.08f, 0.5f, 0.1f), V(0.3f, 0, 0), p.Main)),
        ("MokaPot", (m, p) => m.Cyl(V(0.5f, 0.45f, 0.5f), V(0, -0.25f, 0), Metal, top: 0.7f, seg: 8, smooth: false).Cyl(V(0.5f, 0.45f, 0.5f), V(0, 0.2f, 0), Metal, top: 1.3f, seg: 8, smooth: false)
            .Box(V(0.08f, 0.35f, 0.1f), V(-0.33f, 0.15f, 0), p.Main).Cone(V(0.16f, 0.12f, 0.12f), V(0.33f, 0.38f, 0), Metal, V(0, 0, -60), seg: 4)),
        ("SugarCubes", (m, p) => m.Box(S(0.4f), V(-0.22f, -0.1f, 0.1f), White).Box(S(0.4f), V(0.22f, -0.1f, -0.05f), White, V(0, 20, 0))
            .Box(S(0.4f), V(0, 0.28f, 0.05f), White, V(0, 40, 0))),
        ("CoffeeGrinder", (m, p) => m.Box(V(0.55f, 0.55f, 0.55f), V(0, -0.15f, 0), K("#8d6e63")).Cyl(V(0.45f, 0.25f, 0.45f), V(0, 0.25f, 0), Metal, top: 1.2f, seg: 8)
            .Box(V(0.04f, 0.04f, 0.45f), V(0, 0.42f, 0.2f), K("#424242")).Sphere(S(0.12f), V(0, 0.48f, 0.42f), p.Main, seg: 4)
            .Box(V(0.25f, 0.14f, 0.05f), V(0, -0.2f, 0.28f), K("#5d4037"))),
        ("Biscotti", (m, p) => m.Prism(Fit(Pts(-0.5f, -0.2f, 0.5f, -0.2f, 0.4f, 0.2f, -0.4f, 0.2f)), V(1.1f, 0.2f, 0.45f), V(0, 0, 0), K("#e0b070"), V(90, 0, 0))
            .Sphere(V(0.14f, 0.08f, 0.1f), V(-0.2f, 0.11f, 0.05f), K("#8bc34a"), seg: 4).Sphere(V(0.14f, 0.08f, 0.1f), V(0.2f, 0.11f, -0.05f), K("#8d6e63"), seg: 4)
            .If(p.Alt, x => x.Box(V(0.5f, 0.05f, 0.2f), V(0.25f, 0.12f, 0), K("#4e342e")))));
}
