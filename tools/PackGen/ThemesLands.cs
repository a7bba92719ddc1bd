/*
 * Builds theme families as data: a family name, a list of named theme colours and a list of named
 * recipes that assemble low-poly models from primitives. A recipe is a delegate taking a model m
 * and a palette p; it adds shapes to m through chained calls and returns the model. Colours
 * written with K(...) or a named constant ignore p, while p.Main and p["#..."] go through it, so
 * only those parts can differ between palettes. The properties are expression-bodied, so each read
 * creates a new Family, and they share no mutable state.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of far lands: the northmen's shore, the savannah and the outback.</summary>
internal static partial class Families
{
    /// <summary>
    /// Only the sail of Longship and the disc of RoundShield take p.Main; the other recipes look
    /// the same under any palette. Prism outlines lie flat, so the Longhouse roof is turned by -90
    /// degrees about X to stand its triangle upright. That turn also swaps the size axes: 1.1
    /// becomes the length along Z, against walls 1.05 long, and 0.45 becomes the height. Parts are
    /// joined by overlap: the wall top is at -0.25 + 0.15 = -0.1 and the roof starts at 0.1 - 0.225
    /// = -0.125, so lifting the roof by more than 0.025 opens a gap.
    /// </summary>
    private static Family Northmen => new("Northmen",
        [("Fjord", "#1565c0"), ("Saga", "#b71c1c")],
        ("Longship", (m, p) => m.Prism(Lens(8), V(0.4f, 0.22f, 1.1f), V(0, -0.1f, 0), Wood, smooth: true)
            .Cyl(V(0.05f, 0.7f, 0.05f), V(0, 0.25f, 0), DarkWood, seg: 4).Box(V(0.5f, 0.4f, 0.02f), V(0, 0.3f, 0), p.Main)
            .Torus(V(0.16f, 0.06f, 0.16f), V(0, 0.1f, 0.56f), Wood, V(0, 90, 90), arc: 220, seg: 6)),
        ("HornedHelmet", (m, p) => m.Hemi(V(0.7f, 0.5f, 0.75f), V(0, -0.15f, 0), Metal, seg: 10).Torus(V(0.72f, 0.08f, 0.77f), V(0, -0.14f, 0), K("#8d6e63"), seg: 10)
            .Cone(V(0.14f, 0.4f, 0.14f), V(-0.42f, 0.15f, 0), K("#fff8e1"), V(0, 0, 50), seg: 5).Cone(V(0.14f, 0.4f, 0.14f), V(0.42f, 0.15f, 0), K("#fff8e1"), V(0, 0, -50), seg: 5)
            .Box(V(0.06f, 0.3f, 0.06f), V(0, -0.2f, 0.38f), Metal)),
        ("RoundShield", (m, p) => m.Cyl(V(1f, 0.08f, 1f), V(0, 0, 0), p.Main, seg: 12).Torus(V(1f, 0.06f, 1f), V(0, 0.03f, 0), Steel, seg: 12)
            .Hemi(V(0.25f, 0.12f, 0.25f), V(0, 0.04f, 0), Metal, seg: 8).Box(V(0.9f, 0.09f, 0.12f), V(0, 0.005f, 0), White, V(0, 45, 0))),
        ("DrinkingHorn", (m, p) => m.Torus(V(0.8f, 0.24f, 0.9f), V(0, 0, 0.05f), K("#fff3e0"), arc: 150, seg: 10)
            .Cyl(V(0.3f, 0.06f, 0.3f), V(-0.3f, 0, -0.05f), Gold, V(0, 0, 90), seg: 8).Cone(V(0.12f, 0.2f, 0.12f), V(0.36f, 0, -0.1f), K("#fff3e0"), V(0, 0, -90), seg: 5)),
        ("Longhouse", (m, p) => m.Box(V(0.6f, 0.3f, 1.05f), V(0, -0.25f, 0), Wood)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.8f, 1.1f, 0.45f), V(0, 0.1f, 0), K("#a1887f"), V(-90, 0, 0))
            .Box(V(0.2f, 0.25f, 0.04f), V(0, -0.25f, 0.53f), DarkWood)),
        ("Anvil", (m, p) => m.Box(V(0.7f, 0.2f, 0.35f), V(0, 0.2f, 0), K("#455a64")).Cone(V(0.2f, 0.35f, 0.2f), V(0.5f, 0.2f, 0), K("#455a64"), V(0, 0, -90), seg: 5)
            .Box(V(0.25f, 0.3f, 0.2f), V(0, -0.05f, 0), K("#37474f")).Box(V(0.55f, 0.15f, 0.4f), V(0, -0.28f, 0), K("#37474f"))),
        ("Lyre", (m, p) => m.Torus(V(0.7f, 0.1f, 0.9f), V(0, 0, 0.1f), Wood, V(0, 180, 0), arc: 200, seg: 10)
            .Box(V(0.55f, 0.08f, 0.1f), V(0, 0, 0.45f), Wood)
            .Box(V(0.02f, 0.05f, 0.7f), V(-0.12f, 0, 0.1f), White).Box(V(0.02f, 0.05f, 0.7f), V(0, 0, 0.1f), White).Box(V(0.02f, 0.05f, 0.7f), V(0.12f, 0, 0.1f), White)),
        ("Torch", (m, p) => m.StickZ(0, 0, -0.6f, 0.2f, 0.1f, DarkWood).Cyl(V(0.18f, 0.2f, 0.18f), V(0, 0, 0.25f), K("#a1887f"), V(90, 0, 0), seg: 6)
            .Cone(V(0.3f, 0.4f, 0.25f), V(0, 0, 0.5f), K("#ff6d00"), V(90, 0, 0), seg: 5).Cone(V(0.16f, 0.25f, 0.14f), V(0, 0.02f, 0.45f), K("#ffd600"), V(90, 0, 0), seg: 5)));

    /// <summary>
    /// The Baobab crown, through p["#7cb342"], is the only part here that depends on the recipe's
    /// palette argument; the animals and the mound have fixed colours. In Baobab, Around hands its
    /// callback a position and an angle, and the angle goes into the Y rotation so that each of the
    /// five branches leans 50 degrees in its own direction. Left and right parts are written as
    /// separate calls with X negated, and Z rotation too where they lean, as with the Gazelle horns
    /// at 20 and -20; change both sides together. Palette is set by the initializer after the
    /// constructor has run.
    /// </summary>
    private static Family Savannah => new("Savannah",
        [("Savannah", "#ffb300"), ("Serengeti", "#8d6e63")],
        ("Zebra", (m, p) =>
        {
            // The result of this call is dropped, which works because shape calls add to m itself
            // as well as returning it for chaining. The 90 degree turn about X lays the capsule's
            // long Y axis along Z, so 0.8 is the length of the body, not its height.
            m.Capsule(V(0.36f, 0.8f, 0.36f), V(0, 0.05f, -0.05f), White, V(90, 0, 0), seg: 8);
            // Gives three hoops at Z -0.18, 0 and 0.18. They share the body's height of 0.05 and
            // its 90 degree turn, so they stay centred on it. Their width of 0.38 against 0.36
            // leaves them 0.01 proud on each side; at the body's width or less they would sink
            // into the white surface.
            for (int i = -1; i <= 1; i++) m.Torus(V(0.38f, 0.06f, 0.38f), V(0, 0.05f, i * 0.18f), Black, V(90, 0, 0), seg: 8);
            // The white capsule and the narrow black box both tilt by 35 degrees about X, so a new
            // angle must be given to both or the box no longer follows the neck.
            m.Capsule(V(0.16f, 0.45f, 0.2f), V(0, 0.3f, 0.42f), White, V(35, 0, 0), seg: 6).Box(V(0.04f, 0.12f, 0.4f), V(0, 0.45f, 0.35f), Black, V(35, 0, 0));
            // A block-bodied recipe has to return the model explicitly; returning the result of
            // the last chained call does that and adds the legs in the same step.
            return m.Legs(0.12f, -0.3f, 0.25f, 0.08f, 0.4f, White);
        }
    ),
        ("Rhino", (m, p) => m.Sphere(V(0.6f, 0.5f, 0.9f), V(0, 0, -0.1f), K("#bdbdbd"), seg: 8).RBox(V(0.35f, 0.3f, 0.4f), V(0, -0.02f, 0.45f), K("#bdbdbd"), 0.1f)
            .Cone(V(0.12f, 0.3f, 0.12f), V(0, 0.18f, 0.6f), K("#eeeeee"), V(20, 0, 0), seg: 5).Cone(V(0.08f, 0.15f, 0.08f), V(0, 0.18f, 0.45f), K("#eeeeee"), seg: 4)
            .Legs(0.18f, -0.3f, 0.25f, 0.15f, 0.25f, K("#bdbdbd"))),
        ("Ostrich", (m, p) => m.Sphere(V(0.5f, 0.4f, 0.6f), V(0, 0.1f, -0.1f), Black, seg: 8).Sphere(V(0.3f, 0.2f, 0.25f), V(0, 0.12f, -0.4f), White, seg: 6)
            .Cyl(V(0.07f, 0.6f, 0.07f), V(0, 0.35f, 0.22f), K("#f8bbd0"), V(25, 0, 0), seg: 4).Sphere(V(0.14f, 0.12f, 0.2f), V(0, 0.62f, 0.38f), K("#f8bbd0"), seg: 5)
            .Cyl(V(0.06f, 0.5f, 0.06f), V(-0.1f, -0.3f, 0), K("#f8bbd0"), seg: 4).Cyl(V(0.06f, 0.5f, 0.06f), V(0.1f, -0.3f, 0), K("#f8bbd0"), seg: 4)),
        ("Baobab", (m, p) => m.Cyl(V(0.45f, 0.8f, 0.45f), V(0, -0.15f, 0), K("#a1887f"), top: 0.7f, seg: 8, smooth: false)
            .Around(5, 0.25f, 0.3f, (x, at, a) => x.Cyl(V(0.06f, 0.35f, 0.06f), at, K("#8d6e63"), V(50, a, 0), seg: 3))
            .Sphere(V(0.9f, 0.2f, 0.9f), V(0, 0.42f, 0), p["#7cb342"], seg: 7, smooth: false)),
        ("TermiteMound", (m, p) => m.Cone(V(0.6f, 1f, 0.6f), V(0, 0, 0), K("#bf6b2a"), seg: 7, smooth: false).Cone(V(0.3f, 0.6f, 0.3f), V(0.25f, -0.2f, 0.1f), K("#a0522d"), seg: 6, smooth: false)
            .Cone(V(0.25f, 0.45f, 0.25f), V(-0.22f, -0.27f, -0.1f), K("#a0522d"), seg: 6, smooth: false)),
        ("Warthog", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.8f), V(0, 0, -0.05f), K("#8d6e63"), seg: 8).RBox(V(0.3f, 0.28f, 0.3f), V(0, 0, 0.42f), K("#8d6e63"), 0.08f)
            .Torus(V(0.14f, 0.04f, 0.14f), V(-0.14f, -0.05f, 0.55f), White, V(0, 0, 90), arc: 180, seg: 5).Torus(V(0.14f, 0.04f, 0.14f), V(0.14f, -0.05f, 0.55f), White, V(0, 0, 90), arc: 180, seg: 5)
            .Box(V(0.05f, 0.12f, 0.5f), V(0, 0.25f, 0), K("#4e342e")).Legs(0.14f, -0.28f, 0.25f, 0.08f, 0.2f, K("#8d6e63"))),
        ("Gazelle", (m, p) => m.Capsule(V(0.3f, 0.7f, 0.28f), V(0, 0, -0.05f), K("#d7a86e"), V(90, 0, 0), seg: 6)
            .Box(V(0.04f, 0.06f, 0.5f), V(-0.14f, 0.04f, -0.05f), K("#4e342e")).Box(V(0.04f, 0.06f, 0.5f), V(0.14f, 0.04f, -0.05f), K("#4e342e"))
            .Sphere(V(0.16f, 0.1f, 0.14f), V(0, 0.1f, -0.4f), White, seg: 5).Cyl(V(0.05f, 0.14f, 0.05f), V(0, 0.12f, -0.46f), K("#4e342e"), V(-60, 0, 0), seg: 3)
            .Capsule(V(0.12f, 0.3f, 0.12f), V(0, 0.18f, 0.3f), K("#d7a86e"), V(40, 0, 0), seg: 5)
            .Sphere(V(0.2f, 0.18f, 0.3f), V(0, 0.3f, 0.42f), K("#d7a86e"), seg: 5).Sphere(V(0.1f, 0.04f, 0.14f), V(0, 0.39f, 0.48f), White, seg: 4)
            .Eyes(0.08f, 0.35f, 0.47f, 0.05f)
            .Cyl(V(0.04f, 0.4f, 0.04f), V(-0.08f, 0.5f, 0.26f), Black, V(-55, 0, 20), seg: 3).Cyl(V(0.04f, 0.4f, 0.04f), V(0.08f, 0.5f, 0.26f), Black, V(-55, 0, -20), seg: 3)
            .Capsule(V(0.06f, 0.2f, 0.06f), V(-0.16f, 0.36f, 0.38f), K("#d7a86e"), V(0, 0, 70), seg: 4).Capsule(V(0.06f, 0.2f, 0.06f), V(0.16f, 0.36f, 0.38f), K("#d7a86e"), V(0, 0, -70), seg: 4)
            .Legs(0.12f, -0.3f, 0.2f, 0.06f, 0.45f, K("#d7a86e"))),
        ("Leopard", (m, p) => m.Capsule(V(0.32f, 0.85f, 0.3f), V(0, 0, -0.05f), K("#ffb74d"), V(90, 0, 0), seg: 8).Sphere(S(0.28f), V(0, 0.08f, 0.45f), K("#ffb74d"), seg: 6)
            .Sphere(V(0.08f, 0.04f, 0.08f), V(-0.08f, 0.15f, 0.1f), Black, seg: 3).Sphere(V(0.08f, 0.04f, 0.08f), V(0.06f, 0.15f, -0.15f), Black, seg: 3).Sphere(V(0.08f, 0.04f, 0.08f), V(0.02f, 0.15f, -0.35f), Black, seg: 3)
            .Cyl(V(0.06f, 0.55f, 0.06f), V(0.1f, -0.05f, -0.6f), K("#ffb74d"), V(-80, 20, 0), seg: 4).Legs(0.12f, -0.22f, 0.28f, 0.09f, 0.25f, K("#ffb74d"))))
    { Palette = PackColours.Fur };

    /// <summary>
    /// Palette input reaches only the GumLeaf blade and one Didgeridoo hoop; the animals keep fixed
    /// colours. The Didgeridoo tube is 0.2 wide at the -Z end and 1.6 times that, 0.32, at the +Z
    /// end. Its hoops follow that taper: at Z 0.2 the tube is about 0.28 wide and at Z -0.1 about
    /// 0.25, hence hoop sizes of 0.28 and 0.24. Moving a hoop along Z therefore means resizing it.
    /// The Emu legs reach up to -0.35 + 0.225 = -0.125, which is 0.05 inside the body, whose
    /// underside is at -0.175.
    /// </summary>
    private static Family Outback => new("Outback",
        [("Outback", "#e65100"), ("Bush", "#558b2f")],
        ("Kangaroo", (m, p) => m.Sphere(V(0.4f, 0.6f, 0.45f), V(0, -0.05f, 0), K("#bf6b2a"), seg: 8).Sphere(V(0.22f, 0.22f, 0.3f), V(0, 0.35f, 0.12f), K("#bf6b2a"), seg: 6)
            .Capsule(V(0.08f, 0.22f, 0.05f), V(-0.07f, 0.52f, 0.05f), K("#bf6b2a"), seg: 4).Capsule(V(0.08f, 0.22f, 0.05f), V(0.07f, 0.52f, 0.05f), K("#bf6b2a"), seg: 4)
            .Cone(V(0.14f, 0.6f, 0.14f), V(0, -0.3f, -0.4f), K("#bf6b2a"), V(-110, 0, 0), seg: 5).Box(V(0.3f, 0.1f, 0.45f), V(0, -0.4f, 0.12f), K("#a0522d"))),
        ("Koala", (m, p) => m.Sphere(V(0.6f, 0.6f, 0.55f), V(0, -0.12f, 0), K("#bdbdbd"), seg: 8).Sphere(S(0.45f), V(0, 0.3f, 0.05f), K("#bdbdbd"), seg: 8)
            .Sphere(V(0.24f, 0.24f, 0.1f), V(-0.25f, 0.42f, 0), K("#bdbdbd"), seg: 6).Sphere(V(0.24f, 0.24f, 0.1f), V(0.25f, 0.42f, 0), K("#bdbdbd"), seg: 6)
            .Sphere(V(0.12f, 0.16f, 0.1f), V(0, 0.26f, 0.26f), Black, seg: 5)),
        ("Platypus", (m, p) => m.Sphere(V(0.4f, 0.28f, 0.65f), V(0, 0, 0), K("#6d4c41"), seg: 8).RBox(V(0.3f, 0.06f, 0.3f), V(0, -0.03f, 0.42f), K("#424242"), 0.04f)
            .RBox(V(0.35f, 0.05f, 0.35f), V(0, -0.05f, -0.45f), K("#5d4037"), 0.05f).Legs(0.2f, -0.1f, 0.2f, 0.1f, 0.06f, K("#424242"))),
        ("Emu", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.6f), V(0, 0.05f, -0.05f), K("#5d4037"), seg: 6, smooth: false)
            .Cyl(V(0.08f, 0.55f, 0.08f), V(0, 0.35f, 0.22f), K("#795548"), V(20, 0, 0), seg: 4).Sphere(V(0.14f, 0.12f, 0.18f), V(0, 0.62f, 0.32f), K("#90a4ae"), seg: 5)
            .Cyl(V(0.06f, 0.45f, 0.06f), V(-0.1f, -0.35f, 0), K("#424242"), seg: 4).Cyl(V(0.06f, 0.45f, 0.06f), V(0.1f, -0.35f, 0), K("#424242"), seg: 4)),
        ("Wombat", (m, p) => m.Sphere(V(0.6f, 0.45f, 0.8f), V(0, 0, 0), K("#8d6e63"), seg: 8).Sphere(V(0.36f, 0.3f, 0.3f), V(0, 0, 0.42f), K("#8d6e63"), seg: 6)
            .Cyl(V(0.16f, 0.08f, 0.1f), V(0, 0, 0.58f), Black, V(90, 0, 0), seg: 5).Cone(V(0.08f, 0.1f, 0.06f), V(-0.1f, 0.16f, 0.4f), K("#8d6e63"), seg: 4).Cone(V(0.08f, 0.1f, 0.06f), V(0.1f, 0.16f, 0.4f), K("#8d6e63"), seg: 4)),
        ("GumLeaf", (m, p) => m.Prism(Crescent(), V(0.35f, 0.04f, 1f), V(0, 0, 0.05f), p["#8bc34a"], smooth: true).Box(V(0.04f, 0.05f, 0.25f), V(0.02f, 0, -0.55f), K("#6d4c41"))
            .Sphere(S(0.12f), V(-0.08f, 0.05f, 0), K("#9e9e9e"), seg: 4)),
        ("Didgeridoo", (m, p) => m.Cyl(V(0.2f, 1.1f, 0.2f), V(0, 0, 0), K("#a0522d"), V(90, 0, 0), top: 1.6f, seg: 8)
            .Torus(V(0.28f, 0.05f, 0.28f), V(0, 0, 0.2f), p.Main, V(90, 0, 0), seg: 8).Torus(V(0.24f, 0.05f, 0.24f), V(0, 0, -0.1f), K("#fdd835"), V(90, 0, 0), seg: 8)),
        ("Kookaburra", (m, p) => m.Sphere(V(0.45f, 0.45f, 0.55f), V(0, 0, -0.05f), K("#8d6e63"), seg: 8).Sphere(S(0.34f), V(0, 0.2f, 0.25f), K("#eeeeee"), seg: 6)
            .Cone(V(0.1f, 0.3f, 0.08f), V(0, 0.16f, 0.5f), K("#424242"), V(90, 0, 0), seg: 4).Box(V(0.14f, 0.05f, 0.4f), V(0, 0, -0.45f), K("#1e88e5"))
            .Eyes(0.1f, 0.26f, 0.38f, 0.05f)))
    { Palette = PackColours.Fur };
}
