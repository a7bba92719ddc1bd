/*
 * Builds the plant and wild-place themes as Family values, each made of a title, two name and
 * colour pairs, and named model recipes. A recipe is a lambda that receives a model m and a
 * palette p, adds primitives to m through chained calls, and returns the result. Nothing is
 * modelled when a property is read; the shapes appear only when a recipe is invoked. Each property
 * is expression-bodied, so every read creates a new Family. Recipes share no state with one
 * another, so one can be edited alone, but its parts are placed by hand-matched numbers that have
 * to move together.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of plants and wild places: trees, the desert, flowers and house plants.</summary>
internal static partial class Families
{
    /// <summary>
    /// Parts are given as a size and a centre, so overlaps come from arithmetic. In Stump the bark
    /// is 0.45 high at y 0 and tops out at 0.225, while the paler core is 0.46 high at 0.01 and
    /// reaches 0.24; the core therefore shows on top, yet its bottom at -0.22 stays inside the
    /// bark's -0.225. PineTree stacks cones whose spans overlap, such as -0.4 to 0.1 and -0.075 to
    /// 0.375, leaving no gap. BirchTree passes p.Alt as the condition for a second, thinner trunk
    /// with its own crown. Stump is the one recipe that takes nothing from p.
    /// </summary>
    private static Family Trees => new("Trees",
        [("Grove", "#388e3c"), ("Wildwood", "#f57f17")],
        ("PineTree", (m, p) => m.Cone(V(0.8f, 0.5f, 0.8f), V(0, -0.15f, 0), p.Main, seg: 8).Cone(V(0.6f, 0.45f, 0.6f), V(0, 0.15f, 0), p.Main, seg: 8)
            .Cone(V(0.4f, 0.4f, 0.4f), V(0, 0.42f, 0), p.Main, seg: 8).Cyl(V(0.15f, 0.25f, 0.15f), V(0, -0.5f, 0), DarkWood, seg: 5)),
        ("PalmTree", (m, p) => m.Cyl(V(0.12f, 0.9f, 0.12f), V(0.05f, -0.1f, 0), K("#a1887f"), V(0, 0, -10), top: 0.7f, seg: 6)
            .Around(5, 0.3f, 0.3f, (x, at, a) => x.Prism(Lens(5), V(0.16f, 0.03f, 0.6f), at, p.Main, V(15, a, 0)))
            .Sphere(S(0.14f), V(0, 0.3f, 0.06f), K("#6d4c41"), seg: 4).Sphere(S(0.14f), V(0.08f, 0.3f, -0.05f), K("#6d4c41"), seg: 4)),
        ("OakTree", (m, p) => m.Cyl(V(0.2f, 0.5f, 0.2f), V(0, -0.35f, 0), DarkWood, seg: 6)
            .Sphere(V(0.55f, 0.5f, 0.55f), V(-0.2f, 0.1f, 0), p.Main, seg: 8).Sphere(V(0.55f, 0.5f, 0.55f), V(0.2f, 0.12f, 0.05f), p.Main, seg: 8)
            .Sphere(V(0.55f, 0.5f, 0.55f), V(0, 0.3f, -0.1f), p["#43a047"], seg: 8)),
        ("BirchTree", (m, p) => m.Cyl(V(0.14f, 1f, 0.14f), V(0, -0.1f, 0), White, seg: 6)
            .Box(V(0.15f, 0.03f, 0.08f), V(0.02f, -0.2f, 0.03f), Black).Box(V(0.15f, 0.03f, 0.08f), V(-0.02f, 0.05f, 0.03f), Black)
            .Sphere(V(0.45f, 0.6f, 0.45f), V(0, 0.3f, 0), p["#9ccc65"], seg: 8).If(p.Alt, x => x.Cyl(V(0.1f, 0.6f, 0.1f), V(0.25f, -0.25f, 0.05f), White, seg: 5).Sphere(V(0.3f, 0.4f, 0.3f), V(0.25f, 0.12f, 0.05f), p["#9ccc65"], seg: 6))),
        ("Stump", (m, p) => m.Cyl(V(0.7f, 0.45f, 0.7f), V(0, 0, 0), DarkWood, seg: 8, smooth: false).Cyl(V(0.62f, 0.46f, 0.62f), V(0, 0.01f, 0), K("#d7a86e"), seg: 8)
            .Torus(V(0.35f, 0.03f, 0.35f), V(0, 0.23f, 0), K("#a1887f"), seg: 8)
            .Around(3, 0.4f, -0.2f, (x, at, a) => x.Cone(V(0.14f, 0.3f, 0.14f), at, DarkWood, V(90, a, 0), seg: 4))),
        ("Bush", (m, p) => m.Sphere(V(0.55f, 0.45f, 0.5f), V(-0.25f, 0, 0), p.Main, seg: 7).Sphere(V(0.6f, 0.55f, 0.55f), V(0.05f, 0.08f, 0.05f), p["#43a047"], seg: 7)
            .Sphere(V(0.5f, 0.42f, 0.5f), V(0.3f, 0, -0.05f), p.Main, seg: 7)
            .Sphere(S(0.1f), V(-0.1f, 0.3f, 0.2f), K("#e53935"), seg: 4).Sphere(S(0.1f), V(0.2f, 0.2f, 0.2f), K("#e53935"), seg: 4)),
        ("Fern", (m, p) => m.Around(5, 0.25f, 0f, (x, at, a) => x.Prism(Star(6, 0.4f), V(0.2f, 0.03f, 0.6f), at, p.Main, V(-20, a, 0)))
            .Cyl(V(0.2f, 0.1f, 0.2f), V(0, -0.05f, 0), K("#33691e"), seg: 6)),
        ("Sapling", (m, p) => m.Cyl(V(0.5f, 0.35f, 0.5f), V(0, -0.35f, 0), K("#bf6b2a"), top: 1.2f, seg: 8)
            .Cyl(V(0.05f, 0.5f, 0.05f), V(0, 0.05f, 0), K("#6d4c41"), seg: 4)
            .Prism(Lens(), V(0.2f, 0.04f, 0.4f), V(-0.12f, 0.3f, 0), p.Main, V(0, 90, 30)).Prism(Lens(), V(0.2f, 0.04f, 0.4f), V(0.12f, 0.35f, 0), p.Main, V(0, 90, -30))));

    /// <summary>
    /// Mesa is the only recipe here that reads p, so a palette change leaves the other seven as
    /// they are. Its two slabs repeat the same outline points, and an edit to one list needs the
    /// same edit in the other. The lower slab tops out at 0.05 and the upper starts at 0.025, so
    /// they interlock. The taper of 0.75 shrinks the lower slab's 1.1 by 0.8 to 0.825 by 0.6 at the
    /// top, which just carries the upper slab's 0.8 by 0.6 base.
    /// </summary>
    private static Family Desert => new("Desert",
        [("Desert", "#ffb74d"), ("Canyon", "#bf360c")],
        ("Camel", (m, p) => m.Sphere(V(0.4f, 0.35f, 0.7f), V(0, 0, -0.05f), K("#d7a86e"), seg: 8)
            .Sphere(V(0.3f, 0.3f, 0.3f), V(0, 0.2f, -0.15f), K("#d7a86e"), seg: 6).Sphere(V(0.28f, 0.28f, 0.28f), V(0, 0.2f, 0.12f), K("#d7a86e"), seg: 6)
            .Cyl(V(0.1f, 0.4f, 0.1f), V(0, 0.2f, 0.38f), K("#d7a86e"), V(30, 0, 0), seg: 5).Capsule(V(0.14f, 0.28f, 0.14f), V(0, 0.38f, 0.52f), K("#d7a86e"), V(90, 0, 0), seg: 5)
            .Legs(0.12f, -0.3f, 0.22f, 0.07f, 0.4f, K("#d7a86e"))),
        ("Tumbleweed", (m, p) =>
        {
            // Four thin rings share one size and centre and differ only in rotation: (0, 0, 0),
            // (45, 60, 30), (90, 120, 60) and (135, 180, 90). Stepping each axis by a different
            // amount keeps the rings from lining up, so together they read as a tangled ball.
            for (int i = 0; i < 4; i++) m.Torus(V(0.9f, 0.05f, 0.9f), V(0, 0, 0), K("#a1887f"), V(i * 45f, i * 60f, i * 30f), seg: 10);
            // The loop discards what Torus returns, so this recipe relies on the calls changing m
            // itself; m is then handed back as the finished model.
            return m;
        }
    ),
        ("Mesa", (m, p) => m.Prism(Fit(Pts(-0.5f, 0.2f, -0.3f, 0.45f, 0.2f, 0.4f, 0.5f, 0f, 0.3f, -0.4f, -0.2f, -0.35f)), V(1.1f, 0.3f, 0.8f), V(0, -0.1f, 0), p["#d84315"], top: 0.75f)
            .Prism(Fit(Pts(-0.5f, 0.2f, -0.3f, 0.45f, 0.2f, 0.4f, 0.5f, 0f, 0.3f, -0.4f, -0.2f, -0.35f)), V(0.8f, 0.25f, 0.6f), V(0, 0.15f, 0), p["#ff8a65"], top: 0.85f)),
        ("BarrelCactus", (m, p) => m.Sphere(V(0.7f, 0.75f, 0.7f), V(0, -0.05f, 0), K("#388e3c"), seg: 8, smooth: false)
            .Around(3, 0.1f, 0.33f, (x, at, a) => x.Sphere(V(0.15f, 0.12f, 0.15f), at, K("#ec407a"), seg: 4))
            .Cyl(V(0.75f, 0.1f, 0.75f), V(0, -0.4f, 0), K("#bf6b2a"), seg: 8)),
        ("PricklyPear", (m, p) => m.Sphere(V(0.5f, 0.6f, 0.15f), V(0, -0.2f, 0), K("#689f38"), seg: 7)
            .Sphere(V(0.35f, 0.45f, 0.12f), V(-0.25f, 0.2f, 0), K("#7cb342"), V(0, 0, 30), seg: 7).Sphere(V(0.35f, 0.45f, 0.12f), V(0.22f, 0.22f, 0), K("#7cb342"), V(0, 0, -25), seg: 7)
            .Sphere(V(0.12f, 0.16f, 0.1f), V(-0.35f, 0.45f, 0), K("#e91e63"), seg: 4)),
        ("CowSkull", (m, p) => m.RBox(V(0.4f, 0.2f, 0.6f), V(0, 0, 0.05f), K("#fff8e1"), 0.1f)
            .Torus(V(1.1f, 0.1f, 0.6f), V(0, 0.02f, 0.15f), K("#efebe9"), V(0, 180, 0), arc: 150, seg: 10)
            .Sphere(V(0.12f, 0.05f, 0.12f), V(-0.1f, 0.1f, -0.05f), Black, seg: 4).Sphere(V(0.12f, 0.05f, 0.12f), V(0.1f, 0.1f, -0.05f), Black, seg: 4)),
        ("Rattlesnake", (m, p) => m.Prism(Wave(1.5f, 0.3f), V(0.5f, 0.12f, 1.1f), V(0, 0, 0), K("#bcaaa4"), smooth: true)
            .Sphere(V(0.2f, 0.12f, 0.22f), V(0.1f, 0.02f, 0.5f), K("#a1887f"), seg: 5)
            .Cyl(V(0.1f, 0.2f, 0.08f), V(0.08f, 0, -0.55f), K("#fff8e1"), V(90, 0, 0), seg: 5)),
        ("Meerkat", (m, p) => m.Capsule(V(0.3f, 0.8f, 0.28f), V(0, -0.05f, 0), K("#d7a86e"), seg: 6)
            .Cone(V(0.16f, 0.16f, 0.2f), V(0, 0.3f, 0.2f), K("#d7a86e"), V(90, 0, 0), seg: 4)
            .Box(V(0.2f, 0.05f, 0.05f), V(0, 0.35f, 0.13f), Black)
            .Capsule(V(0.08f, 0.3f, 0.08f), V(-0.1f, 0.05f, 0.14f), K("#d7a86e"), V(20, 0, 0), seg: 4).Capsule(V(0.08f, 0.3f, 0.08f), V(0.1f, 0.05f, 0.14f), K("#d7a86e"), V(20, 0, 0), seg: 4)
            .Cone(V(0.08f, 0.4f, 0.08f), V(0, -0.35f, -0.2f), K("#a1887f"), V(-120, 0, 0), seg: 4)));

    /// <summary>
    /// Most of these flowers lie along z, with the bloom towards positive z and the stem towards
    /// negative z, so lengthening a stem means moving its negative end. In Sunflower the centre
    /// disc spans y -0.01 to 0.09 and rises over petals that end at 0.03. Around hands its callback
    /// a position and an angle, and the callback must put that angle into the part's yaw, or the
    /// petals would all face one way. Sunflower, Poppy, Bluebell and Dandelion take no colour from
    /// p, while Rose, Lily, Lavender and Bouquet do.
    /// </summary>
    private static Family Flowers => new("Flowers",
        [("Florist", "#ec407a"), ("Wildflower", "#7e57c2")],
        ("Sunflower", (m, p) => m.Prism(Star(12, 0.65f), V(0.9f, 0.06f, 0.9f), V(0, 0, 0.15f), K("#fdd835"))
            .Cyl(V(0.4f, 0.1f, 0.4f), V(0, 0.04f, 0.15f), K("#5d4037"), seg: 10).Box(V(0.06f, 0.06f, 0.4f), V(0, 0, -0.45f), Leaf)),
        ("Rose", (m, p) => m.Sphere(V(0.4f, 0.35f, 0.4f), V(0, 0, 0.35f), p["#d81b60"], seg: 8)
            .Torus(V(0.42f, 0.12f, 0.42f), V(0, 0.02f, 0.35f), p["#ad1457"], seg: 8)
            .StickZ(0, 0, -0.6f, 0.15f, 0.05f, Leaf).Prism(Lens(), V(0.14f, 0.03f, 0.3f), V(0.12f, 0, -0.15f), Leaf, V(0, 40, 0))),
        ("Lily", (m, p) => m.Around(6, 0.22f, 0.04f, (x, at, a) => x.Prism(Lens(5), V(0.2f, 0.04f, 0.5f), at, p["#fafafa"], V(-10, a, 0)))
            .Around(3, 0.05f, 0.14f, (x, at, a) => x.Cyl(V(0.03f, 0.25f, 0.03f), at, K("#ff9800"), V(20, a, 0), seg: 3))
            .Cyl(V(0.14f, 0.1f, 0.14f), V(0, 0, 0), K("#c5e1a5"), seg: 5)),
        ("Lavender", (m, p) =>
        {
            // The stem runs along z from -0.6 to 0.5. Its upper end matches the centre of the last
            // blossom placed by the loop below, so a change to the number or spacing of blossoms
            // needs a new end value here.
            m.StickZ(0, 0, -0.6f, 0.5f, 0.04f, K("#689f38"));
            // Five blossoms climb the stem at z 0.1, 0.2, 0.3, 0.4 and 0.5, while their width
            // shrinks from 0.16 by 0.015 a step to 0.10, which tapers the spike. Each is 0.14 deep
            // against a spacing of 0.1, so neighbours overlap by 0.04 and leave no bare stem
            // between them.
            for (int i = 0; i < 5; i++) m.Sphere(V(0.16f - i * 0.015f, 0.12f, 0.14f), V(0, 0, 0.1f + i * 0.1f), p["#9575cd"], seg: 5);
            // The leaf is set 0.08 to one side at z -0.3, well below the first blossom, and turned
            // 30 degrees away from the stem. Being the last call, its result also serves as the
            // recipe's return value.
            return m.Prism(Lens(), V(0.08f, 0.03f, 0.35f), V(0.08f, 0, -0.3f), Leaf, V(0, 30, 0));
        }
    ),
        ("Poppy", (m, p) => m.Around(4, 0.17f, 0, (x, at, a) => x.Sphere(V(0.4f, 0.06f, 0.4f), at, K("#e53935"), V(-10, a, 0), seg: 8), start: 45)
            .Cyl(V(0.18f, 0.1f, 0.18f), V(0, 0.05f, 0), K("#212121"), seg: 6).Box(V(0.05f, 0.05f, 0.5f), V(0, -0.05f, -0.55f), Leaf)),
        ("Bluebell", (m, p) => m.Torus(V(0.8f, 0.04f, 0.8f), V(0, 0.2f, 0.15f), Leaf, V(0, 0, 90), arc: 120, seg: 8)
            .Cyl(V(0.2f, 0.25f, 0.2f), V(0, 0.15f, 0.45f), K("#5c6bc0"), V(30, 0, 0), top: 0.5f, seg: 6).Cyl(V(0.2f, 0.25f, 0.2f), V(0, 0.35f, 0.3f), K("#5c6bc0"), V(0, 0, 0), top: 0.5f, seg: 6)
            .Cyl(V(0.2f, 0.25f, 0.2f), V(0, 0.38f, 0.05f), K("#5c6bc0"), V(-30, 0, 0), top: 0.5f, seg: 6).StickZ(0, 0.1f, -0.55f, -0.1f, 0.04f, Leaf)),
        ("Dandelion", (m, p) => m.Sphere(S(0.6f), V(0, 0, 0.25f), K("#f5f5f5"), seg: 8, smooth: false)
            .Cyl(V(0.12f, 0.1f, 0.12f), V(0, 0, -0.06f), K("#c5e1a5"), V(90, 0, 0), seg: 5).StickZ(0, 0, -0.6f, -0.08f, 0.04f, Leaf)),
        ("Bouquet", (m, p) => m.Cone(V(0.4f, 0.8f, 0.3f), V(0, 0, -0.25f), K("#fafafa"), V(-90, 0, 0), seg: 6)
            .Sphere(S(0.26f), V(-0.15f, 0, 0.25f), K("#e53935"), seg: 6).Sphere(S(0.26f), V(0.15f, 0.03f, 0.22f), K("#fdd835"), seg: 6).Sphere(S(0.26f), V(0, 0.06f, 0.4f), p.Main, seg: 6)
            .Box(V(0.3f, 0.08f, 0.08f), V(0, 0, -0.05f), p.Main)));

    /// <summary>
    /// SnakePlant shows how length and centre depend on each other: leaves of 0.7, 0.8 and 0.6 sit
    /// at heights 0.15, 0.2 and 0.1, so each starts at -0.2, just under the pot's top at -0.175. A
    /// longer leaf needs its centre raised by half the increase to stay rooted. In MonsteraLeaf the
    /// vein reaches 0.04 above a leaf surface at 0.025, but stops at -0.02 below, inside the leaf,
    /// so it shows from above only. HangingBasket turns its half sphere 180 degrees about x to make
    /// a bowl. Every recipe here reads p.
    /// </summary>
    private static Family Houseplants => new("House plants",
        [("Greenhouse", "#43a047"), ("Tropical", "#00897b")],
        ("PottedPlant", (m, p) => m.Cyl(V(0.5f, 0.45f, 0.5f), V(0, -0.3f, 0), K("#bf6b2a"), top: 1.25f, seg: 8)
            .Around(5, 0.12f, 0.15f, (x, at, a) => x.Prism(Lens(), V(0.22f, 0.04f, 0.5f), at, p.Main, V(-40, a, 0)))),
        ("Succulent", (m, p) => m.Cyl(V(0.7f, 0.3f, 0.7f), V(0, -0.2f, 0), K("#eceff1"), seg: 6, smooth: false)
            .Around(6, 0.18f, 0.05f, (x, at, a) => x.Prism(Lens(4), V(0.2f, 0.1f, 0.35f), at, p["#80cbc4"], V(-30, a, 0)))
            .Cone(V(0.2f, 0.2f, 0.2f), V(0, 0.12f, 0), p["#80cbc4"], seg: 5)),
        ("HangingBasket", (m, p) => m.Hemi(V(0.6f, 0.35f, 0.6f), V(0, -0.1f, 0), K("#8d6e63"), V(180, 0, 0), seg: 8)
            .Sphere(V(0.7f, 0.3f, 0.7f), V(0, 0.05f, 0), p.Main, seg: 7)
            .Cyl(V(0.02f, 0.55f, 0.02f), V(-0.15f, 0.35f, 0), K("#424242"), V(0, 0, -15), seg: 3).Cyl(V(0.02f, 0.55f, 0.02f), V(0.15f, 0.35f, 0), K("#424242"), V(0, 0, 15), seg: 3)),
        ("Terrarium", (m, p) => m.Sphere(V(0.85f, 0.8f, 0.85f), V(0, 0.05f, 0), K("#e1f5fe"), seg: 10)
            .Cyl(V(0.6f, 0.15f, 0.6f), V(0, -0.25f, 0), K("#8d6e63"), seg: 8).Cone(V(0.2f, 0.35f, 0.2f), V(0, 0, 0), p.Main, seg: 5)
            .Torus(V(0.3f, 0.05f, 0.3f), V(0, 0.45f, 0), K("#e1f5fe"), seg: 8)),
        ("MonsteraLeaf", (m, p) => m.Prism(Heart(), V(1f, 0.05f, 0.9f), V(0, 0, 0.05f), p.Main, V(0, 180, 0))
            .Box(V(0.05f, 0.06f, 0.8f), V(0, 0.01f, 0), p["#2e7d32"]).Box(V(0.05f, 0.05f, 0.3f), V(0, 0, -0.55f), p["#2e7d32"])
            .Box(V(0.3f, 0.06f, 0.04f), V(-0.2f, 0.01f, 0.05f), K("#fafafa"), V(0, 30, 0)).Box(V(0.3f, 0.06f, 0.04f), V(0.2f, 0.01f, 0.05f), K("#fafafa"), V(0, -30, 0))),
        ("SnakePlant", (m, p) => m.Box(V(0.5f, 0.35f, 0.5f), V(0, -0.35f, 0), K("#eceff1"))
            .Prism(Lens(4), V(0.14f, 0.7f, 0.06f), V(-0.12f, 0.15f, 0), p.Main, V(0, 0, 0)).Prism(Lens(4), V(0.14f, 0.8f, 0.06f), V(0.05f, 0.2f, 0.05f), p["#9ccc65"], V(0, 60, 0))
            .Prism(Lens(4), V(0.14f, 0.6f, 0.06f), V(0.15f, 0.1f, -0.08f), p.Main, V(0, -50, 0))),
        ("CactusPot", (m, p) => m.Cyl(V(0.45f, 0.35f, 0.45f), V(0, -0.35f, 0), p["#e57373"], seg: 8)
            .Capsule(V(0.28f, 0.6f, 0.28f), V(0, 0.1f, 0), K("#388e3c"), seg: 6)
            .Capsule(V(0.12f, 0.3f, 0.12f), V(-0.22f, 0.12f, 0), K("#388e3c"), seg: 5).Sphere(S(0.12f), V(0, 0.42f, 0), K("#ec407a"), seg: 4)),
        ("WateringMister", (m, p) => m.Cyl(V(0.45f, 0.6f, 0.45f), V(0, -0.15f, 0), K("#e1f5fe"), seg: 8)
            .Cyl(V(0.2f, 0.15f, 0.2f), V(0, 0.2f, 0), p.Main, seg: 6).Box(V(0.16f, 0.16f, 0.3f), V(0, 0.32f, 0.1f), p.Main)
            .Box(V(0.06f, 0.2f, 0.08f), V(0, 0.18f, 0.2f), p.Main, V(20, 0, 0))));
}
