/*
 * Defines six food and drink themes as private properties of Families, each building a new Family
 * from a title, two name-and-colour pairs and eight recipes. A recipe adds solids to the model m
 * and returns it, either as one chain or as a block with loops. The variant p works in two ways:
 * p.Main and p[...] supply colours, and p.Alt switches on extra parts or raises a repeat count.
 * Block recipes drop the results of their loop calls and go on using m, so they rely on the shape
 * methods changing m in place. Many surfaces are layered by a few hundredths so that the upper
 * colour shows.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of things to eat and drink.</summary>
internal static partial class Families
{
    /// <summary>
    /// Avocado and Mango keep one shape, while the other six change with p.Alt: Pineapple grows
    /// five leaves instead of four, and KiwiSlice ten seeds instead of eight. KiwiSlice makes each
    /// narrower disc thicker, 0.16, 0.18 and 0.2, so their tops stand at 0.08, 0.09 and 0.1; with
    /// equal thickness the inner colours would share a face with the skin. Avocado turns one
    /// profile twice, and both copies must stay alike: the flesh, 0.06 thick at height 0.19,
    /// reaches 0.22 and so clears the skin's 0.2.
    /// </summary>
    private static Family Fruits => new("Fruit bowl",
        [("Orchard", "#ff9800"), ("Tropic", "#e91e63")],
        ("Orange", (m, p) => m.Sphere(S(0.9f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.06f, 0.12f, 0.06f), V(0, 0.48f, 0), DarkWood, seg: 5)
            .Prism(Lens(), V(0.16f, 0.04f, 0.36f), V(0.12f, 0.48f, 0.12f), Leaf, V(0, 40, 0))
            .If(p.Alt, x => x.Prism(Lens(), V(0.16f, 0.04f, 0.36f), V(-0.12f, 0.48f, -0.1f), Leaf, V(0, 220, 0)))),
        ("Pineapple", (m, p) => m.Sphere(V(0.6f, 0.85f, 0.6f), V(0, -0.2f, 0), p["#f9a825"], seg: 8, smooth: false)
            .Around(p.Alt ? 5 : 4, 0.07f, 0.35f, (x, at, a) => x.Cone(V(0.12f, 0.45f, 0.12f), at, Leaf, V(25, a, 0), seg: 4))
            .Cone(V(0.14f, 0.55f, 0.14f), V(0, 0.45f, 0), K("#2e7d32"), seg: 4)),
        ("Watermelon", (m, p) => m.Sphere(V(1.1f, 0.75f, 0.8f), V(0, 0, 0), K("#2e7d32"), seg: 12)
            .Torus(V(0.82f, 0.06f, 0.8f), V(0, 0, 0), K("#66bb6a"), V(0, 0, 90), seg: 10)
            .Torus(V(0.7f, 0.06f, 0.7f), V(0.3f, 0, 0), K("#66bb6a"), V(0, 0, 90), seg: 10)
            .Cyl(V(0.05f, 0.1f, 0.05f), V(-0.55f, 0, 0), DarkWood, V(0, 0, 90), seg: 4).If(p.Alt, x => x.Prism(Lens(), V(0.16f, 0.04f, 0.36f), V(-0.5f, 0.2f, 0), Leaf, V(0, 0, 30)))),
        ("KiwiSlice", (m, p) => m.Cyl(V(0.95f, 0.16f, 0.8f), V(0, 0, 0), K("#795548"), seg: 12)
            .Cyl(V(0.88f, 0.18f, 0.73f), V(0, 0, 0), K("#8bc34a"), seg: 12)
            .Cyl(V(0.3f, 0.2f, 0.24f), V(0, 0, 0), K("#f1f8e9"), seg: 8)
            .Around(p.Alt ? 10 : 8, 0.24f, 0.09f, (x, at, a) => x.Sphere(V(0.05f, 0.03f, 0.08f), at, Black, V(0, a, 0), seg: 4)).If(p.Alt, x => x.Prism(Sector(180), V(0.5f, 0.14f, 0.25f), V(0.42f, -0.03f, 0.38f), K("#8bc34a")))),
        ("Coconut", (m, p) => m.Hemi(V(0.9f, 0.45f, 0.9f), V(0, -0.2f, 0), K("#6d4c41"), seg: 10, smooth: false)
            .Cyl(V(0.82f, 0.06f, 0.82f), V(0, 0.03f, 0), K("#fafafa"), seg: 10)
            .If(p.Alt, x => x.Cyl(V(0.05f, 0.6f, 0.05f), V(0.15f, 0.3f, 0), p.Main, V(0, 0, -20), seg: 4))),
        ("Avocado", (m, p) => m.Lathe(Pts(0, -0.5f, 0.42f, -0.35f, 0.5f, -0.05f, 0.3f, 0.3f, 0.2f, 0.45f, 0, 0.5f), V(0.75f, 1.1f, 0.4f), V(0, 0, 0), K("#33691e"), V(90, 0, 0), seg: 10)
            .Lathe(Pts(0, -0.5f, 0.42f, -0.35f, 0.5f, -0.05f, 0.3f, 0.3f, 0.2f, 0.45f, 0, 0.5f), V(0.66f, 1f, 0.06f), V(0, 0.19f, 0), K("#dce775"), V(90, 0, 0), seg: 10)
            .Sphere(V(0.32f, 0.24f, 0.34f), V(0, 0.2f, -0.14f), K("#8d6e63"), seg: 8)),
        ("Plum", (m, p) => m.Sphere(V(0.8f, 0.85f, 0.75f), V(0, 0, 0), p["#7b1fa2"], seg: 12)
            .Cyl(V(0.04f, 0.3f, 0.04f), V(0.05f, 0.5f, 0), DarkWood, V(0, 0, -20), seg: 4)
            .Prism(Lens(), V(0.22f, 0.04f, 0.5f), V(0.2f, 0.58f, 0), Leaf, V(0, 90, 25)).If(p.Alt, x => x.Sphere(V(0.5f, 0.55f, 0.5f), V(0.35f, -0.1f, 0.2f), p["#7b1fa2"], seg: 8))),
        ("Mango", (m, p) => m.Sphere(V(1.1f, 0.6f, 0.7f), V(0, 0, 0), p["#ffb300"], V(0, 20, 0), seg: 12)
            .Sphere(V(0.5f, 0.5f, 0.5f), V(0.22f, 0.06f, 0.04f), p["#e65100"], seg: 8)
            .Cyl(V(0.05f, 0.14f, 0.05f), V(-0.52f, 0.05f, -0.16f), DarkWood, V(0, 0, 80), seg: 4)))
    { Palette = PackColours.Produce };

    /// <summary>
    /// Eggplant alone ignores p.Alt. Pumpkin is a ring of five lobes, or six when p.Alt is true,
    /// centred 0.2 from the middle; each lobe has a radius of 0.25, so the lobes meet over the
    /// centre, and a ring wider than 0.25 would open a hole there. PeaPod is 0.18 thick, so its top
    /// lies at 0.09, the height where the outer peas are centred, and their upper halves stay
    /// visible. Radish lies along Z with its root at the negative end and its leaves at the
    /// positive end.
    /// </summary>
    private static Family Vegetables => new("Vegetables",
        [("Market", "#e53935"), ("Harvest", "#8e24aa")],
        ("Tomato", (m, p) => m.Sphere(V(0.9f, 0.7f, 0.9f), V(0, 0, 0), p.Main, seg: 12)
            .Prism(Star(p.Alt ? 6 : 5, 0.3f), V(0.5f, 0.05f, 0.5f), V(0, 0.36f, 0), Leaf)
            .Cyl(V(0.06f, 0.12f, 0.06f), V(0, 0.42f, 0), K("#2e7d32"), seg: 4)),
        ("Eggplant", (m, p) => m.Lathe(Pts(0, -0.5f, 0.4f, -0.4f, 0.5f, -0.15f, 0.32f, 0.2f, 0.22f, 0.4f, 0, 0.5f), V(0.55f, 1.1f, 0.55f), V(0, 0, 0), p["#6a1b9a"], V(0, 0, 80), seg: 10)
            .Prism(Star(5, 0.4f), V(0.3f, 0.12f, 0.3f), V(-0.5f, 0.08f, 0), Leaf, V(0, 0, 80))
            .Cyl(V(0.07f, 0.18f, 0.07f), V(-0.64f, 0.1f, 0), K("#2e7d32"), V(0, 0, 80), seg: 4)),
        ("Broccoli", (m, p) => m.Cyl(V(0.26f, 0.5f, 0.26f), V(0, -0.3f, 0), K("#9ccc65"), top: 0.7f, seg: 6)
            .Sphere(S(0.45f), V(0, 0.1f, 0), K("#2e7d32"), seg: 8).Sphere(S(0.38f), V(-0.25f, 0, 0.05f), K("#388e3c"), seg: 8)
            .Sphere(S(0.38f), V(0.25f, 0, -0.05f), K("#33691e"), seg: 8).Sphere(S(0.34f), V(0.02f, 0.02f, 0.25f), K("#388e3c"), seg: 8).If(p.Alt, x => x.Sphere(S(0.3f), V(-0.1f, 0.05f, -0.28f), K("#2e7d32"), seg: 6))),
        ("BellPepper", (m, p) => m.Sphere(V(0.42f, 0.8f, 0.46f), V(-0.14f, 0, 0), p["#fbc02d"], seg: 8).Sphere(V(0.42f, 0.8f, 0.46f), V(0.14f, 0, 0), p["#fbc02d"], seg: 8)
            .Sphere(V(0.4f, 0.76f, 0.46f), V(0, 0, 0.14f), p["#fbc02d"], seg: 8)
            .Cyl(V(0.1f, 0.22f, 0.1f), V(0, 0.45f, 0.05f), Leaf, V(20, 0, 0), seg: 5).If(p.Alt, x => x.Prism(Lens(), V(0.12f, 0.03f, 0.28f), V(0.1f, 0.55f, 0.12f), Leaf, V(0, 40, 0)))),
        ("Pumpkin", (m, p) => m.Around(p.Alt ? 6 : 5, 0.2f, 0, (x, at, a) => x.Sphere(V(0.5f, 0.6f, 0.5f), at, K("#f57c00"), seg: 8))
            .Cyl(V(0.12f, 0.25f, 0.12f), V(0, 0.35f, 0), K("#6d4c41"), V(0, 0, 15), seg: 5)),
        ("Onion", (m, p) => m.Lathe(Pts(0, -0.5f, 0.3f, -0.4f, 0.5f, -0.05f, 0.3f, 0.28f, 0.06f, 0.42f, 0.04f, 0.5f), V(0.85f, 1f, 0.85f), V(0, 0, 0), p["#ce93d8"], seg: 10)
            .Cone(V(0.2f, 0.12f, 0.2f), V(0, -0.5f, 0), K("#efebe9"), V(180, 0, 0), seg: 5).If(p.Alt, x => x.Cyl(V(0.05f, 0.3f, 0.05f), V(0, 0.62f, 0), Leaf, seg: 3))),
        ("PeaPod", (m, p) => m.Prism(Lens(8), V(0.38f, 0.18f, 1.15f), V(0, 0, 0), K("#558b2f"), smooth: true)
            .Sphere(S(0.22f), V(0, 0.09f, -0.26f), K("#8bc34a"), seg: 6).Sphere(S(0.24f), V(0, 0.1f, 0), K("#8bc34a"), seg: 6)
            .Sphere(S(0.22f), V(0, 0.09f, 0.26f), K("#8bc34a"), seg: 6)
            .If(p.Alt, x => x.Cyl(V(0.04f, 0.2f, 0.04f), V(0, 0, 0.62f), K("#33691e"), V(70, 0, 0), seg: 4))),
        ("Radish", (m, p) => m.Sphere(V(0.5f, 0.5f, 0.5f), V(0, 0, 0.1f), p["#d81b60"], seg: 10)
            .Cone(V(0.14f, 0.3f, 0.14f), V(0, 0, -0.25f), K("#f8bbd0"), V(-90, 0, 0), seg: 5)
            .Prism(Lens(), V(0.22f, 0.04f, 0.55f), V(-0.12f, 0, 0.55f), Leaf, V(0, -20, 0))
            .Prism(Lens(), V(0.22f, 0.04f, 0.55f), V(0.12f, 0, 0.55f), K("#2e7d32"), V(0, 20, 0)).If(p.Alt, x => x.Prism(Lens(), V(0.18f, 0.04f, 0.45f), V(0, 0, 0.6f), Leaf))))
    { Palette = PackColours.Produce };

    /// <summary>
    /// Bacon, CerealBowl and CoffeeCup have one shape; the other five add parts when p.Alt is true.
    /// Bacon's pale stripe is 0.07 thick and raised by 0.005, so its underside matches the 0.06
    /// strip at -0.03 while its top stands at 0.04 against 0.03. The same margin matters in
    /// CerealBowl, where the rim is at 0.275 and the milk reaches 0.28. MilkCarton stands a
    /// triangular outline up with -90 about X to form the gable.
    /// </summary>
    private static Family Breakfast => new("Breakfast",
        [("Sunny", "#ffb74d"), ("Brunch", "#4db6ac")],
        ("Toast", (m, p) => m.RBox(V(0.85f, 0.16f, 0.8f), V(0, 0, -0.08f), K("#d7a86e"), 0.06f)
            .Sphere(V(0.85f, 0.16f, 0.36f), V(0, 0, 0.3f), K("#d7a86e"), seg: 10)
            .RBox(V(0.7f, 0.04f, 0.62f), V(0, 0.08f, -0.04f), K("#fff3c4"), 0.02f)
            .If(p.Alt, x => x.RBox(V(0.36f, 0.04f, 0.3f), V(0.1f, 0.11f, 0), p.Main, 0.02f))),
        ("Pancakes", (m, p) => m.Cyl(V(0.95f, 0.14f, 0.95f), V(0, -0.2f, 0), K("#e0a050"), seg: 12)
            .Cyl(V(0.9f, 0.14f, 0.9f), V(0.02f, -0.06f, 0), K("#d7964a"), seg: 12)
            .Cyl(V(0.92f, 0.14f, 0.92f), V(-0.02f, 0.08f, 0), K("#e0a050"), seg: 12)
            .RBox(V(0.2f, 0.1f, 0.2f), V(0, 0.19f, 0), K("#fff59d"), 0.03f).If(p.Alt, x => x.Sphere(V(0.3f, 0.1f, 0.3f), V(0.2f, 0.18f, 0.15f), K("#e53935"), seg: 5))),
        ("Waffle", (m, p) =>
        {
            // The base is 0.14 thick and centred on zero, so its top is at 0.07; the grid heights
            // below are set against that figure.
            m.RBox(V(0.95f, 0.14f, 0.95f), V(0, 0, 0), K("#e0a050"), 0.05f);
            // Three bars run along Z at X -0.24, 0 and 0.24. Each spans heights 0.05 to 0.11, so
            // it is sunk 0.02 into the base and stands 0.04 above it.
            for (int i = 0; i < 3; i++) m.Box(V(0.08f, 0.06f, 0.9f), V(-0.24f + i * 0.24f, 0.08f, 0), K("#c68642"));
            // Three more bars cross them along X, with the same spacing and height, and turn the
            // ridges into square pockets. Change the step in both loops together or the pockets
            // stop being square.
            for (int i = 0; i < 3; i++) m.Box(V(0.9f, 0.06f, 0.08f), V(0, 0.08f, -0.24f + i * 0.24f), K("#c68642"));
            // The topping spans 0.08 to 0.2, starting below the bar tops at 0.11 so it looks
            // settled in the grid. If supplies the return value, so it has to give back the model
            // when p.Alt is false too.
            return m.If(p.Alt, x => x.Sphere(V(0.3f, 0.12f, 0.3f), V(0, 0.14f, 0), K("#fafafa"), seg: 6));
        }
    ),
        ("Bacon", (m, p) => m.Prism(Wave(1.1f, 0.2f), V(0.42f, 0.06f, 1.15f), V(0, 0, 0), K("#c62828"), smooth: true)
            .Prism(Wave(1.1f, 0.2f), V(0.14f, 0.07f, 1.1f), V(0.08f, 0.005f, 0), K("#ffccbc"), smooth: true)),
        ("CerealBowl", (m, p) => m.Lathe(Pts(0.2f, -0.5f, 0.3f, -0.45f, 0.45f, 0.1f, 0.5f, 0.5f), V(1f, 0.55f, 1f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.96f, 0.04f, 0.96f), V(0, 0.26f, 0), K("#fafafa"), seg: 12)
            .Torus(V(0.18f, 0.06f, 0.18f), V(-0.2f, 0.29f, 0.1f), K("#ff7043"), seg: 6).Torus(V(0.18f, 0.06f, 0.18f), V(0.15f, 0.29f, -0.1f), K("#ffca28"), seg: 6)
            .Torus(V(0.18f, 0.06f, 0.18f), V(0.05f, 0.29f, 0.22f), K("#66bb6a"), seg: 6)),
        ("CoffeeCup", (m, p) => m.Cyl(V(1f, 0.06f, 1f), V(0, -0.25f, 0), K("#fafafa"), seg: 12)
            .Cyl(V(0.5f, 0.42f, 0.5f), V(0, 0, 0), p.Main, top: 1.2f, seg: 10)
            .Cyl(V(0.52f, 0.02f, 0.52f), V(0, 0.21f, 0), K("#4e342e"), seg: 10)
            .Torus(V(0.26f, 0.06f, 0.26f), V(0.33f, 0, 0), p.Main, V(90, 0, 0), seg: 6)),
        ("MilkCarton", (m, p) => m.Box(V(0.5f, 0.7f, 0.5f), V(0, -0.1f, 0), K("#fafafa"))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.5f, 0.5f, 0.3f), V(0, 0.35f, 0), p.Main, V(-90, 0, 0))
            .Box(V(0.52f, 0.25f, 0.52f), V(0, -0.1f, 0), p.Main).If(p.Alt, x => x.Cyl(V(0.05f, 0.4f, 0.05f), V(0.1f, 0.7f, 0), White, V(0, 0, -10), seg: 3))),
        ("EggCup", (m, p) => m.Lathe(Pts(0.35f, -0.5f, 0.35f, -0.42f, 0.12f, -0.3f, 0.2f, 0f, 0.4f, 0.2f), V(0.7f, 0.6f, 0.7f), V(0, -0.2f, 0), p.Main, seg: 10)
            .Sphere(V(0.5f, 0.65f, 0.5f), V(0, 0.2f, 0), K("#fff8e1"), seg: 10)
            .If(p.Alt, x => x.Cyl(V(0.44f, 0.06f, 0.44f), V(0, 0.38f, 0), K("#ffca28"), seg: 8)).If(p.Alt, x => x.Sphere(S(0.1f), V(0.15f, 0.5f, 0), K("#ffca28"), seg: 4))));

    /// <summary>
    /// CakePop is the one recipe that does not read p.Alt; Bagel uses it to go from six seeds to
    /// nine, and the others to add a part. CakePop lies along Z: its ball spans 0.05 to 0.55 and
    /// the stick ends at 0.1, so 0.05 of the stick is held inside the ball. Shorten the stick or
    /// shrink the ball and the two come apart. Muffin's case widens upwards by a factor of 1.35 and
    /// keeps hard facets, which read as pleats.
    /// </summary>
    private static Family Bakery => new("Bakery",
        [("Baker", "#d7a86e"), ("Patisserie", "#f48fb1")],
        ("Baguette", (m, p) =>
        {
            // Turning the capsule 90 degrees about X lays its 1.2 length along Z. Its thickness of
            // 0.26 puts the top of the crust at 0.13.
            m.Capsule(V(0.26f, 1.2f, 0.26f), V(0, 0, 0), K("#d39b52"), V(90, 0, 0), seg: 8);
            // Places three slashes at Z -0.28, 0 and 0.28, turned 35 degrees across the loaf.
            // Their centre height of 0.13 is the crust's top, so half of each 0.04 thickness is
            // sunk and they do not float.
            for (int i = -1; i <= 1; i++) m.Box(V(0.08f, 0.04f, 0.2f), V(0, 0.13f, i * 0.28f), K("#f3d9a4"), V(0, 35, 0));
            // The white slab goes under the loaf, from -0.14 to -0.06, and so overlaps the crust,
            // whose lowest point is -0.13. It is only 0.5 long, leaving both ends of the loaf
            // bare.
            return m.If(p.Alt, x => x.Box(V(0.35f, 0.08f, 0.5f), V(0, -0.1f, 0), White));
        }
    ),
        ("Loaf", (m, p) => m.RBox(V(0.75f, 0.4f, 1f), V(0, -0.1f, 0), K("#c68642"), 0.1f)
            .Sphere(V(0.8f, 0.45f, 1.02f), V(0, 0.1f, 0), K("#b5763a"), seg: 10)
            .Box(V(0.05f, 0.05f, 0.8f), V(0, 0.33f, 0), K("#f3d9a4")).If(p.Alt, x => x.Box(V(0.05f, 0.05f, 0.8f), V(0.15f, 0.3f, 0), K("#f3d9a4")))),
        ("Muffin", (m, p) => m.Cyl(V(0.6f, 0.45f, 0.6f), V(0, -0.18f, 0), p.Main, top: 1.35f, seg: 10, smooth: false)
            .Sphere(V(0.9f, 0.55f, 0.9f), V(0, 0.15f, 0), K("#8d5a3b"), seg: 10)
            .If(p.Alt, x => x.Sphere(S(0.16f), V(0, 0.45f, 0), K("#d50000"), seg: 6))),
        ("Bagel", (m, p) => m.Torus(V(1f, 0.38f, 1f), V(0, 0, 0), K("#c68642"), seg: 12)
            .Around(p.Alt ? 9 : 6, 0.35f, 0.18f, (x, at, a) => x.Sphere(V(0.06f, 0.03f, 0.1f), at, K("#fff8e1"), V(0, a, 0), seg: 4))),
        ("Bun", (m, p) => m.Torus(V(0.95f, 0.28f, 0.95f), V(0, -0.1f, 0), K("#e0a050"), seg: 12)
            .Torus(V(0.62f, 0.26f, 0.62f), V(0, 0.02f, 0), K("#c68642"), seg: 10)
            .Sphere(V(0.36f, 0.3f, 0.36f), V(0, 0.08f, 0), K("#e0a050"), seg: 8)
            .Torus(V(0.8f, 0.05f, 0.8f), V(0, 0.1f, 0), K("#fafafa"), seg: 10).If(p.Alt, x => x.Sphere(S(0.14f), V(0, 0.25f, 0), K("#e53935"), seg: 5))),
        ("Pie", (m, p) =>
        {
            // The crust is 0.22 thick, so its rim is at 0.11. The filling is centred on that
            // height and rises to 0.125, just enough to show, and its 0.92 width leaves a border
            // of pastry.
            m.Cyl(V(1f, 0.22f, 1f), V(0, 0, 0), K("#d39b52"), top: 1.1f, seg: 12).Cyl(V(0.92f, 0.03f, 0.92f), V(0, 0.11f, 0), p["#c2185b"], seg: 12);
            // The first lattice layer has three strips along Z at X -0.26, 0 and 0.26, spanning
            // heights 0.105 to 0.155 so that they dip into the filling.
            for (int i = -1; i <= 1; i++) m.Box(V(0.08f, 0.05f, 0.9f), V(i * 0.26f, 0.13f, 0), K("#e9c27a"));
            // The second layer crosses along X and sits 0.02 higher, with its top at 0.175 against
            // 0.155. This puts it over the first strips; at equal height the two layers would
            // share their top faces where they cross.
            for (int i = -1; i <= 1; i++) m.Box(V(0.9f, 0.05f, 0.08f), V(0, 0.15f, i * 0.26f), K("#e9c27a"));
            // The optional dollop has a radius of 0.1 and is centred at 0.22, so its base at 0.12
            // sinks through the lattice top at 0.175 and leaves no gap beneath it.
            return m.If(p.Alt, x => x.Sphere(S(0.2f), V(0, 0.22f, 0), K("#fafafa"), seg: 5));
        }
    ),
        ("Cookie", (m, p) => m.Cyl(V(1f, 0.14f, 1f), V(0, 0, 0), K("#d7a86e"), seg: 12)
            .Sphere(V(0.14f, 0.08f, 0.14f), V(-0.2f, 0.07f, 0.2f), K("#4e342e"), seg: 4).Sphere(V(0.14f, 0.08f, 0.14f), V(0.25f, 0.07f, 0.05f), K("#4e342e"), seg: 4)
            .Sphere(V(0.14f, 0.08f, 0.14f), V(-0.05f, 0.07f, -0.28f), K("#4e342e"), seg: 4).Sphere(V(0.14f, 0.08f, 0.14f), V(0.05f, 0.07f, 0.02f), K("#4e342e"), seg: 4)
            .If(p.Alt, x => x.Sphere(V(0.14f, 0.08f, 0.14f), V(0.28f, 0.07f, -0.25f), K("#4e342e"), seg: 4))),
        ("CakePop", (m, p) => m.Sphere(S(0.5f), V(0, 0, 0.3f), p.Main, seg: 10)
            .Hemi(V(0.52f, 0.2f, 0.52f), V(0, 0.08f, 0.3f), K("#fafafa"), seg: 10)
            .StickZ(0, 0, -0.6f, 0.1f, 0.07f, K("#fafafa"))))
    { Palette = PackColours.Baked };

    /// <summary>
    /// JellyBean and CottonCandy keep one shape; the other six gain a part when p.Alt is true.
    /// JellyBean bends by overlapping two equal ellipsoids turned 28 degrees in opposite
    /// directions, so the angles must stay mirrored. CandyHeart's optional bar has the same centre
    /// as the fixed one with its X and Z sizes swapped, which turns a dash into a plus.
    /// CottonCandy's stick stops at Z 0, 0.05 inside the main puff, whose near end is at -0.05.
    /// </summary>
    private static Family Sweets => new("Sweet shop",
        [("Sugar", "#ec407a"), ("Fizzy", "#26a69a")],
        ("GumballMachine", (m, p) => m.Sphere(S(0.6f), V(0, 0.15f, 0), K("#e1f5fe"), seg: 10)
            .Cyl(V(0.46f, 0.4f, 0.46f), V(0, -0.3f, 0), p.Main, top: 0.8f, seg: 8)
            .Hemi(V(0.2f, 0.1f, 0.2f), V(0, 0.43f, 0), p.Main, seg: 6)
            .Box(V(0.12f, 0.1f, 0.06f), V(0, -0.25f, 0.22f), Metal).If(p.Alt, x => x.Cyl(V(0.56f, 0.08f, 0.56f), V(0, -0.5f, 0), K("#424242"), seg: 8))),
        ("JellyBean", (m, p) => m.Sphere(V(0.62f, 0.42f, 0.42f), V(-0.2f, 0, 0), p.Main, V(0, 28, 0), seg: 10)
            .Sphere(V(0.62f, 0.42f, 0.42f), V(0.2f, 0, 0), p.Main, V(0, -28, 0), seg: 10)),
        ("Licorice", (m, p) =>
        {
            // A six-sided rod laid along Z, reaching 0.55 each way, with smoothing off so that its
            // edges stay visible.
            m.Cyl(V(0.2f, 1.1f, 0.2f), V(0, 0, 0), K("#b71c1c"), V(90, 0, 0), seg: 6, smooth: false);
            // Five bands at Z -0.44, -0.22, 0, 0.22 and 0.44, all short of the rod's ends at 0.55.
            // At 0.23 wide they stand out from the 0.2 rod, and a tilt of 80 degrees instead of 90
            // slants them, so the rod looks twisted and not merely ringed.
            for (int i = -2; i <= 2; i++) m.Torus(V(0.23f, 0.05f, 0.23f), V(0, 0, i * 0.22f), K("#d32f2f"), V(80, 0, 0), seg: 6);
            // The second, thinner rod spans X 0.09 to 0.21. The first has a radius of 0.1, so they
            // overlap slightly and read as one bundle.
            return m.If(p.Alt, x => x.Cyl(V(0.12f, 1.1f, 0.12f), V(0.15f, 0, 0), K("#212121"), V(90, 0, 0), seg: 6));
        }
    ),
        ("CottonCandy", (m, p) => m.Sphere(V(0.6f, 0.55f, 0.6f), V(0, 0, 0.25f), p["#f8bbd0"], seg: 8)
            .Sphere(S(0.38f), V(0.2f, 0.1f, 0.4f), p["#f8bbd0"], seg: 6).Sphere(S(0.38f), V(-0.2f, 0.05f, 0.42f), p["#f8bbd0"], seg: 6)
            .StickZ(0, 0, -0.6f, 0f, 0.06f, K("#fafafa"))),
        ("Truffle", (m, p) => m.Cyl(V(0.7f, 0.3f, 0.7f), V(0, -0.15f, 0), p.Main, top: 1.3f, seg: 10, smooth: false)
            .Sphere(V(0.7f, 0.6f, 0.7f), V(0, 0.1f, 0), K("#4e342e"), seg: 10)
            .If(p.Alt, x => x.Torus(V(0.3f, 0.06f, 0.3f), V(0, 0.38f, 0), K("#fafafa"), seg: 6)).If(p.Alt, x => x.Sphere(S(0.1f), V(0.15f, 0.38f, 0.1f), K("#fdd835"), seg: 4))),
        ("CandyHeart", (m, p) => m.Prism(Heart(), V(1f, 0.24f, 0.9f), V(0, 0, 0), p["#f48fb1"], top: 0.85f, smooth: true)
            .Box(V(0.3f, 0.05f, 0.06f), V(0, 0.12f, 0.05f), K("#ad1457")).If(p.Alt, x => x.Box(V(0.06f, 0.05f, 0.3f), V(0, 0.12f, 0.05f), K("#ad1457")))),
        ("Marshmallow", (m, p) => m.Cyl(V(0.6f, 0.55f, 0.6f), V(-0.18f, 0, 0), K("#fce4ec"), seg: 10)
            .Cyl(V(0.6f, 0.55f, 0.6f), V(0.25f, -0.05f, 0.2f), p["#f8bbd0"], V(0, 0, 80), seg: 10).If(p.Alt, x => x.Cyl(V(0.04f, 0.8f, 0.04f), V(-0.18f, 0, 0.5f), K("#d7a86e"), V(90, 0, 0), seg: 3))),
        ("RockCandy", (m, p) =>
        {
            // The stick runs the full length from -0.6 to 0.6 along Z, so it shows at both ends
            // beyond the crystals.
            m.StickZ(0, 0, -0.6f, 0.6f, 0.06f, K("#d7a86e"));
            // Strings five cubes along the stick at Z -0.05, 0.08, 0.21, 0.34 and 0.47. Sizes
            // alternate between 0.24 and 0.27, and the 0.13 step is about half of that, so the
            // cubes merge into one cluster. The turn grows with i, reaching 120 and 160 degrees
            // for the last, so the corners point different ways without any random input and the
            // model comes out the same each time.
            for (int i = 0; i < 5; i++) m.Box(S(0.24f + 0.03f * (i % 2)), V(0, 0, -0.05f + i * 0.13f), p.Main, V(i * 30f, i * 40f, 20));
            // When p.Alt is true, a thin plate turned 45 degrees caps the far end of the stick at
            // Z 0.6; otherwise the cluster is returned as it stands.
            return m.If(p.Alt, x => x.Box(V(0.3f, 0.05f, 0.3f), V(0, 0, 0.6f), p.Main, V(0, 45, 0)));
        }
    ));

    /// <summary>
    /// Can, Bottle, Teacup and BubbleTea read p.Alt; the other four only take colours from p. A
    /// Lathe outline lists radius and height in turn, scaled by the size: Bottle's widest radius of
    /// 0.5 times 0.45 gives a width of 0.45, so its 0.47 label wraps just outside the glass.
    /// JuiceBox does the same with a panel 0.42 deep on a box 0.4 deep. If a vessel is widened, its
    /// label must grow too or it vanishes inside.
    /// </summary>
    private static Family Drinks => new("Drinks",
        [("Soda", "#e53935"), ("Juice", "#43a047")],
        ("Can", (m, p) => m.Cyl(V(0.5f, 0.9f, 0.5f), V(0, 0, 0), p.Main, seg: 10)
            .Cyl(V(0.42f, 0.06f, 0.42f), V(0, 0.47f, 0), Metal, seg: 10).Cyl(V(0.42f, 0.06f, 0.42f), V(0, -0.47f, 0), Metal, seg: 10)
            .Box(V(0.14f, 0.03f, 0.08f), V(0.05f, 0.51f, 0), Steel).If(p.Alt, x => x.Cyl(V(0.04f, 0.5f, 0.04f), V(-0.08f, 0.7f, 0), White, V(0, 0, 12), seg: 3))),
        ("Bottle", (m, p) => m.Lathe(Pts(0, -0.5f, 0.45f, -0.5f, 0.5f, -0.1f, 0.45f, 0.1f, 0.18f, 0.3f, 0.16f, 0.5f, 0, 0.5f), V(0.45f, 1.15f, 0.45f), V(0, 0, 0), p["#a5d6a7"], seg: 10)
            .Cyl(V(0.14f, 0.08f, 0.14f), V(0, 0.6f, 0), p.Main, seg: 8)
            .Cyl(V(0.47f, 0.22f, 0.47f), V(0, -0.2f, 0), p.Main, seg: 10).If(p.Alt, x => x.Cyl(V(0.04f, 0.4f, 0.04f), V(0.05f, 0.75f, 0), White, V(0, 0, -15), seg: 3))),
        ("JuiceBox", (m, p) => m.Box(V(0.6f, 0.8f, 0.4f), V(0, 0, 0), p.Main)
            .Box(V(0.4f, 0.3f, 0.42f), V(0, 0, 0), K("#fff176"))
            .Cyl(V(0.05f, 0.35f, 0.05f), V(0.15f, 0.5f, 0.05f), K("#fafafa"), V(0, 0, -15), seg: 4)),
        ("Milkshake", (m, p) => m.Lathe(Pts(0.2f, -0.5f, 0.25f, -0.1f, 0.4f, 0.3f, 0.42f, 0.5f), V(0.6f, 0.8f, 0.6f), V(0, -0.1f, 0), K("#e1f5fe"), seg: 10)
            .Sphere(V(0.55f, 0.3f, 0.55f), V(0, 0.3f, 0), p["#f8bbd0"], seg: 8)
            .Cyl(V(0.06f, 0.5f, 0.06f), V(0.12f, 0.5f, 0), p.Main, V(0, 0, -20), seg: 4)
            .Sphere(S(0.14f), V(-0.05f, 0.47f, 0.05f), K("#d50000"), seg: 6)),
        ("Teacup", (m, p) => m.Lathe(Pts(0.2f, -0.5f, 0.4f, -0.2f, 0.5f, 0.5f), V(0.7f, 0.38f, 0.7f), V(0, 0, 0), p["#fafafa"], seg: 12)
            .Torus(V(0.24f, 0.05f, 0.2f), V(0.42f, 0.02f, 0), p.Main, V(90, 0, 0), seg: 6)
            .Cyl(V(0.62f, 0.02f, 0.62f), V(0, 0.16f, 0), K("#a1887f"), seg: 10)
            .If(p.Alt, x => x.Cyl(V(1f, 0.05f, 1f), V(0, -0.2f, 0), K("#fafafa"), seg: 12)).If(p.Alt, x => x.Box(V(0.1f, 0.02f, 0.14f), V(0.33f, 0.2f, 0), K("#fdd835")))),
        ("Pitcher", (m, p) => m.Lathe(Pts(0.3f, -0.5f, 0.45f, -0.2f, 0.42f, 0.3f, 0.35f, 0.5f), V(0.6f, 0.9f, 0.6f), V(0, 0, 0), K("#e1f5fe"), seg: 10)
            .Cyl(V(0.56f, 0.5f, 0.56f), V(0, -0.12f, 0), p["#fff176"], seg: 10)
            .Torus(V(0.4f, 0.08f, 0.3f), V(-0.33f, 0.05f, 0), K("#e1f5fe"), V(90, 0, 90), arc: 200, seg: 6)
            .Cone(V(0.2f, 0.15f, 0.1f), V(0.3f, 0.4f, 0), K("#e1f5fe"), V(0, 0, -60), seg: 4)),
        ("TakeawayCup", (m, p) => m.Cyl(V(0.5f, 0.85f, 0.5f), V(0, -0.05f, 0), K("#fafafa"), top: 1.35f, seg: 10)
            .Cyl(V(0.72f, 0.1f, 0.72f), V(0, 0.42f, 0), p.Main, seg: 10)
            .Cyl(V(0.62f, 0.22f, 0.62f), V(0, 0, 0), K("#a1887f"), top: 1.1f, seg: 10)),
        ("BubbleTea", (m, p) =>
        {
            // The cup is 0.85 tall, so its rim is at 0.425, and the dome starts at 0.43 to close
            // it. The straw spans 0.3 to 0.9, passing from inside the cup out through the dome.
            m.Cyl(V(0.55f, 0.85f, 0.55f), V(0, 0, 0), p["#ffe0b2"], top: 1.2f, seg: 10).Hemi(V(0.64f, 0.18f, 0.64f), V(0, 0.43f, 0), K("#e1f5fe"), seg: 10)
                .Cyl(V(0.08f, 0.6f, 0.08f), V(0.05f, 0.6f, 0), p.Main, seg: 4);
            // Only the heart depends on p.Alt; Around is chained on what If returns, so the five
            // pearls are added in both cases. Pearls centred 0.24 out with a radius of 0.06 reach
            // 0.3, while the cup wall at height -0.3 is about 0.28 out, so they show through the
            // side. Pull the ring inwards and the wall hides them. The heart is turned -90 about X
            // to stand upright on the front.
            return m.If(p.Alt, x => x.Prism(Heart(), V(0.22f, 0.04f, 0.22f), V(0, 0, 0.3f), White, V(-90, 0, 0))).Around(5, 0.24f, -0.3f, (x, at, a) => x.Sphere(S(0.12f), at, K("#3e2723"), seg: 4));
        }
    ));
}
