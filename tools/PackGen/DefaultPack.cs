/*
 * Builds the built-in set of models in code: each recipe chains primitive shapes into a Model, and
 * Models turns the whole table into ModelDescriptions. Plain things are written inline in Recipes,
 * while those that use a loop, a shared colour or a local helper have a method of their own, which
 * the table calls like any other entry. Building is deferred, so no shape is made until Models
 * asks for it. Each model passes through Footprint.Settle and then Describe by itself, and only
 * the finished array goes to PackColours.Vary.
 */
using Pairfall.Engine.Rendering.Modeling;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>The built-in pack: everyday things a child would name at once, each with its own outline.</summary>
internal static class DefaultPack
{
    /// <summary>
    /// Entries are functions and not finished models because the shape calls change the Model they
    /// are made on; a function gives every request a new one. Y points up, rotations are in
    /// degrees, and the size of a box or cylinder is its full extent about its centre. A marking
    /// has to reach past the surface that carries it or it stays hidden inside: the Book body is
    /// 0.22 high, so its top is at 0.11, and the ribbon, 0.02 thick and centred at 0.115, spans
    /// 0.105 to 0.125.
    /// </summary>
    private static readonly Func<Model>[] Recipes =
    [
        () => new Model("Apple").Sphere(V(1f, 0.9f, 1f), V(0, 0, 0), K("#e53935"))
            .Cyl(V(0.07f, 0.3f, 0.07f), V(0, 0.5f, 0), K("#6d4c41"), seg: 6)
            .Prism(Lens(), V(0.2f, 0.05f, 0.42f), V(0.14f, 0.55f, 0.05f), K("#43a047"), V(0, 60, 20)),
        () => new Model("Banana").Torus(V(1.4f, 0.28f, 1.4f), V(0, 0, 0), K("#fdd835"), arc: 120, seg: 18)
            .Sphere(S(0.1f), V(-0.48f, 0, 0.28f), K("#5d4037"), seg: 6).Sphere(S(0.1f), V(0.48f, 0, 0.28f), K("#5d4037"), seg: 6),
        () => new Model("Lemon").Sphere(V(1f, 0.7f, 0.7f), V(0, 0, 0), K("#ffeb3b"))
            .Cone(V(0.2f, 0.16f, 0.2f), V(0.55f, 0, 0), K("#fbc02d"), V(0, 0, -90), seg: 8)
            .Cone(V(0.2f, 0.16f, 0.2f), V(-0.55f, 0, 0), K("#fbc02d"), V(0, 0, 90), seg: 8),
        () => new Model("Cherries").Sphere(S(0.42f), V(-0.26f, 0, -0.25f), K("#c62828"), seg: 10).Sphere(S(0.42f), V(0.24f, 0, -0.3f), K("#d32f2f"), seg: 10)
            .Cyl(V(0.04f, 0.62f, 0.04f), V(-0.13f, 0.1f, 0.08f), K("#558b2f"), V(90, 25, 0), seg: 5)
            .Cyl(V(0.04f, 0.62f, 0.04f), V(0.1f, 0.1f, 0.05f), K("#558b2f"), V(90, -20, 0), seg: 5)
            .Prism(Lens(), V(0.2f, 0.04f, 0.4f), V(0.15f, 0.12f, 0.45f), K("#43a047"), V(0, 50, 0)),
        () => new Model("Strawberry").Lathe(Pts(0, -0.5f, 0.2f, -0.4f, 0.42f, 0.05f, 0.5f, 0.32f, 0.38f, 0.48f, 0, 0.5f), V(0.85f, 1f, 0.85f), V(0, 0, 0), K("#e53935"), seg: 10)
            .Prism(Star(5, 0.35f), V(0.7f, 0.06f, 0.7f), V(0, 0.5f, 0), K("#2e7d32"))
            .Cyl(V(0.06f, 0.2f, 0.06f), V(0, 0.6f, 0), K("#33691e"), seg: 5),
        () => new Model("WatermelonSlice").Prism(Sector(90), V(1.2f, 0.3f, 0.6f), V(0, 0, 0), K("#2e7d32"))
            .Prism(Sector(90), V(1.02f, 0.32f, 0.5f), V(0, 0, -0.04f), K("#ef5350"))
            .Sphere(V(0.08f, 0.03f, 0.12f), V(-0.18f, 0.16f, -0.05f), K("#212121"), seg: 4)
            .Sphere(V(0.08f, 0.03f, 0.12f), V(0.18f, 0.16f, -0.05f), K("#212121"), seg: 4)
            .Sphere(V(0.08f, 0.03f, 0.12f), V(0f, 0.16f, 0.02f), K("#212121"), seg: 4),
        () => new Model("Pear").Lathe(Pts(0, -0.5f, 0.32f, -0.45f, 0.5f, -0.2f, 0.36f, 0.12f, 0.2f, 0.35f, 0.12f, 0.5f, 0, 0.52f), V(0.75f, 1.1f, 0.75f), V(0, 0, 0), K("#c0ca33"), seg: 10)
            .Cyl(V(0.06f, 0.2f, 0.06f), V(0, 0.62f, 0), K("#6d4c41"), seg: 5),
        () => Grapes(),
        () => new Model("Carrot").Cone(V(0.34f, 1.1f, 0.34f), V(0, 0, 0), K("#fb8c00"), V(0, 0, 90), seg: 10)
            .Prism(Lens(), V(0.12f, 0.06f, 0.5f), V(0.72f, 0, 0.1f), K("#43a047"), V(0, 70, 0))
            .Prism(Lens(), V(0.12f, 0.06f, 0.5f), V(0.75f, 0, -0.08f), K("#388e3c"), V(0, 110, 0))
            .Prism(Lens(), V(0.12f, 0.06f, 0.45f), V(0.8f, 0, 0), K("#66bb6a"), V(0, 90, 0)),
        () => new Model("Donut").Torus(V(1f, 0.36f, 1f), V(0, 0, 0), K("#d7a86e"), seg: 14)
            .Torus(V(0.96f, 0.24f, 0.96f), V(0, 0.09f, 0), K("#f48fb1"), seg: 14)
            .Box(V(0.14f, 0.04f, 0.04f), V(0.3f, 0.22f, 0.1f), K("#ffffff"), V(0, 30, 0))
            .Box(V(0.14f, 0.04f, 0.04f), V(-0.28f, 0.22f, -0.1f), K("#fff176"), V(0, -40, 0))
            .Box(V(0.14f, 0.04f, 0.04f), V(0.05f, 0.22f, -0.34f), K("#4fc3f7"), V(0, 80, 0)),
        () => new Model("Lollipop").Cyl(V(0.7f, 0.16f, 0.7f), V(0, 0, 0.25f), K("#ec407a"), seg: 14)
            .Torus(V(0.48f, 0.06f, 0.48f), V(0, 0.07f, 0.25f), K("#fff59d"), seg: 14)
            .Cyl(V(0.07f, 0.7f, 0.07f), V(0, 0, -0.4f), K("#fafafa"), V(90, 0, 0), seg: 6),
        () => new Model("Cupcake").Cyl(V(0.62f, 0.5f, 0.62f), V(0, -0.3f, 0), K("#42a5f5"), top: 1.3f, seg: 12, smooth: false)
            .Torus(V(0.86f, 0.24f, 0.86f), V(0, 0.02f, 0), K("#f8bbd0"), seg: 12)
            .Torus(V(0.64f, 0.22f, 0.64f), V(0, 0.2f, 0), K("#f48fb1"), seg: 12)
            .Torus(V(0.4f, 0.2f, 0.4f), V(0, 0.36f, 0), K("#f8bbd0"), seg: 10)
            .Sphere(S(0.2f), V(0, 0.5f, 0), K("#d50000"), seg: 8),
        () => new Model("IceCreamCone").Cone(V(0.5f, 0.9f, 0.5f), V(0, -0.45f, 0), K("#e0a458"), V(180, 0, 0), seg: 10, smooth: false)
            .Sphere(S(0.58f), V(0, 0.1f, 0), K("#f48fb1"), seg: 12)
            .Sphere(S(0.12f), V(0.05f, 0.42f, 0), K("#c62828"), seg: 6),
        () => new Model("Candy").Sphere(V(0.55f, 0.42f, 0.42f), V(0, 0, 0), K("#8e24aa"), seg: 10)
            .Cyl(V(0.4f, 0.34f, 0.4f), V(0.42f, 0, 0), K("#ba68c8"), V(0, 0, 90), top: 0.15f, seg: 8, smooth: false)
            .Cyl(V(0.4f, 0.34f, 0.4f), V(-0.42f, 0, 0), K("#ba68c8"), V(0, 0, -90), top: 0.15f, seg: 8, smooth: false),
        () => new Model("Basketball").Sphere(S(1f), V(0, 0, 0), K("#ef6c00"), seg: 14)
            .Torus(V(1.02f, 0.04f, 1.02f), V(0, 0, 0), K("#212121"), seg: 16)
            .Torus(V(1.02f, 0.04f, 1.02f), V(0, 0, 0), K("#212121"), V(90, 0, 0), seg: 16)
            .Torus(V(1.02f, 0.04f, 1.02f), V(0, 0, 0), K("#212121"), V(0, 0, 90), seg: 16),
        () => new Model("TennisRacket").Torus(V(0.62f, 0.09f, 0.8f), V(0, 0, 0.3f), K("#e53935"), seg: 14)
            .Box(V(0.5f, 0.02f, 0.68f), V(0, 0, 0.3f), K("#fff59d"))
            .Cyl(V(0.11f, 0.62f, 0.11f), V(0, 0, -0.38f), K("#263238"), V(90, 0, 0), seg: 6),
        () => new Model("BowlingPin").Lathe(Pts(0, -0.5f, 0.2f, -0.48f, 0.32f, -0.25f, 0.3f, -0.05f, 0.14f, 0.18f, 0.17f, 0.36f, 0.12f, 0.48f, 0, 0.5f), V(0.55f, 1.2f, 0.55f), V(0, 0, 0), K("#fafafa"), seg: 10)
            .Torus(V(0.24f, 0.05f, 0.24f), V(0, 0.12f, 0), K("#d32f2f"), seg: 10)
            .Torus(V(0.25f, 0.05f, 0.25f), V(0, 0.03f, 0), K("#d32f2f"), seg: 10),
        () => new Model("RubberDuck").Sphere(V(0.95f, 0.6f, 0.7f), V(0, 0, 0), K("#ffd600"), seg: 12)
            .Sphere(S(0.45f), V(0.3f, 0.38f, 0), K("#ffd600"), seg: 10)
            .Sphere(V(0.26f, 0.09f, 0.2f), V(0.56f, 0.36f, 0), K("#ff6d00"), seg: 8)
            .Sphere(S(0.07f), V(0.42f, 0.5f, 0.14f), K("#212121"), seg: 4).Sphere(S(0.07f), V(0.42f, 0.5f, -0.14f), K("#212121"), seg: 4)
            .Cone(V(0.22f, 0.25f, 0.3f), V(-0.5f, 0.12f, 0), K("#ffca28"), V(0, 0, 60), seg: 6),
        () => Teddy(),
        () => new Model("ToyCar").RBox(V(1.1f, 0.32f, 0.56f), V(0, 0, 0), K("#e53935"), 0.1f)
            .RBox(V(0.55f, 0.26f, 0.5f), V(-0.05f, 0.26f, 0), K("#90caf9"), 0.08f)
            .Cyl(V(0.3f, 0.12f, 0.3f), V(0.33f, -0.14f, 0.3f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.3f, 0.12f, 0.3f), V(-0.33f, -0.14f, 0.3f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.3f, 0.12f, 0.3f), V(0.33f, -0.14f, -0.3f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.3f, 0.12f, 0.3f), V(-0.33f, -0.14f, -0.3f), K("#212121"), V(90, 0, 0), seg: 8),
        () => Dice(),
        () => new Model("SpinningTop").Cone(V(0.9f, 0.5f, 0.9f), V(0, -0.25f, 0), K("#7e57c2"), V(180, 0, 0), seg: 12)
            .Cyl(V(0.9f, 0.12f, 0.9f), V(0, 0.05f, 0), K("#ffca28"), seg: 12)
            .Cone(V(0.9f, 0.25f, 0.9f), V(0, 0.23f, 0), K("#26c6da"), seg: 12)
            .Cyl(V(0.1f, 0.3f, 0.1f), V(0, 0.45f, 0), K("#5d4037"), seg: 6),
        () => new Model("Mug").Cyl(V(0.7f, 0.8f, 0.7f), V(0, 0, 0), K("#1e88e5"), seg: 12)
            .Cyl(V(0.6f, 0.04f, 0.6f), V(0, 0.39f, 0), K("#4e342e"), seg: 12)
            .Torus(V(0.42f, 0.1f, 0.5f), V(0.38f, 0, 0), K("#1565c0"), V(90, 0, 0), arc: 200, seg: 10),
        () => new Model("Teapot").Sphere(V(0.8f, 0.62f, 0.8f), V(0, 0, 0), K("#26a69a"), seg: 12)
            .Hemi(V(0.46f, 0.16f, 0.46f), V(0, 0.33f, 0), K("#80cbc4"), seg: 10)
            .Sphere(S(0.1f), V(0, 0.44f, 0), K("#ffffff"), seg: 6)
            .Cyl(V(0.13f, 0.5f, 0.13f), V(0.48f, 0.1f, 0), K("#26a69a"), V(0, 0, -50), top: 0.6f, seg: 8)
            .Torus(V(0.4f, 0.08f, 0.46f), V(-0.42f, 0.02f, 0), K("#00897b"), V(90, 0, 0), arc: 200, seg: 10),
        () => new Model("FryingPan").Cyl(V(0.8f, 0.14f, 0.8f), V(0, 0, 0.22f), K("#37474f"), top: 1.12f, seg: 14)
            .Cyl(V(0.72f, 0.02f, 0.72f), V(0, 0.07f, 0.22f), K("#78909c"), seg: 14)
            .RBox(V(0.12f, 0.08f, 0.6f), V(0, 0.02f, -0.45f), K("#212121"), 0.03f),
        () => new Model("CheeseWedge").Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.5f, 0.5f), V(1.1f, 0.5f, 0.8f), V(0, 0, 0), K("#ffca28"))
            .Sphere(V(0.16f, 0.04f, 0.16f), V(-0.25f, 0.24f, -0.15f), K("#e6a100"), seg: 6)
            .Sphere(V(0.12f, 0.04f, 0.12f), V(0f, 0.24f, -0.26f), K("#e6a100"), seg: 6)
            .Sphere(V(0.1f, 0.04f, 0.1f), V(-0.3f, 0.24f, 0.15f), K("#e6a100"), seg: 6),
        () => new Model("Pencil").Prism(Regular(6), V(0.2f, 0.85f, 0.2f), V(0, 0, 0), K("#fbc02d"), V(0, 0, 90))
            .Cone(V(0.19f, 0.24f, 0.19f), V(0.54f, 0, 0), K("#ffe0b2"), V(0, 0, -90), seg: 6)
            .Cone(V(0.06f, 0.07f, 0.06f), V(0.63f, 0, 0), K("#37474f"), V(0, 0, -90), seg: 6)
            .Cyl(V(0.2f, 0.1f, 0.2f), V(-0.47f, 0, 0), K("#b0bec5"), V(0, 0, 90), seg: 6)
            .Cyl(V(0.19f, 0.14f, 0.19f), V(-0.58f, 0, 0), K("#f48fb1"), V(0, 0, 90), seg: 6),
        () => new Model("Book").RBox(V(0.8f, 0.22f, 1f), V(0, 0, 0), K("#c62828"), 0.03f)
            .Box(V(0.72f, 0.16f, 0.06f), V(0.0f, 0, 0.48f), K("#fffde7"))
            .Box(V(0.06f, 0.16f, 0.92f), V(0.37f, 0, 0), K("#fffde7"))
            .Box(V(0.5f, 0.02f, 0.12f), V(-0.05f, 0.115f, 0.2f), K("#ffd54f")),
        () => new Model("Scissors").Torus(V(0.34f, 0.08f, 0.34f), V(-0.2f, 0, -0.38f), K("#e53935"), seg: 10)
            .Torus(V(0.34f, 0.08f, 0.34f), V(0.2f, 0, -0.38f), K("#e53935"), seg: 10)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.1f, 0.5f), V(0.12f, 0.05f, 0.75f), V(-0.06f, 0, 0.2f), K("#b0bec5"), V(0, -10, 0))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, -0.1f, 0.5f), V(0.12f, 0.05f, 0.75f), V(0.06f, 0.03f, 0.2f), K("#cfd8dc"), V(0, 10, 0))
            .Cyl(V(0.07f, 0.08f, 0.07f), V(0, 0.03f, -0.12f), K("#37474f"), seg: 6),
        () => new Model("Globe").Sphere(S(0.8f), V(0, 0.1f, 0), K("#29b6f6"), seg: 12)
            .Sphere(V(0.3f, 0.3f, 0.3f), V(0.2f, 0.25f, 0.22f), K("#66bb6a"), seg: 8)
            .Sphere(V(0.25f, 0.25f, 0.25f), V(-0.25f, 0.0f, 0.22f), K("#66bb6a"), seg: 8)
            .Torus(V(0.98f, 0.05f, 0.98f), V(0, 0.1f, 0), K("#8d6e63"), V(90, 0, 0), arc: 200, seg: 12)
            .Cyl(V(0.5f, 0.1f, 0.5f), V(0, -0.44f, 0), K("#6d4c41"), seg: 10),
        () => new Model("AlarmClock").Cyl(V(0.8f, 0.3f, 0.8f), V(0, 0, 0), K("#e53935"), V(90, 0, 0), seg: 14)
            .Cyl(V(0.64f, 0.04f, 0.64f), V(0, 0, -0.16f), K("#fafafa"), V(90, 0, 0), seg: 14)
            .Box(V(0.04f, 0.22f, 0.02f), V(0, 0.08f, -0.18f), K("#212121"))
            .Box(V(0.16f, 0.04f, 0.02f), V(0.06f, 0, -0.18f), K("#212121"))
            .Hemi(V(0.28f, 0.16f, 0.28f), V(-0.27f, 0.42f, 0), K("#fdd835"), V(0, 0, 30), seg: 8)
            .Hemi(V(0.28f, 0.16f, 0.28f), V(0.27f, 0.42f, 0), K("#fdd835"), V(0, 0, -30), seg: 8)
            .Cyl(V(0.08f, 0.2f, 0.08f), V(-0.25f, -0.45f, 0), K("#424242"), V(0, 0, -25), seg: 5)
            .Cyl(V(0.08f, 0.2f, 0.08f), V(0.25f, -0.45f, 0), K("#424242"), V(0, 0, 25), seg: 5),
        () => new Model("LightBulb").Lathe(Pts(0.2f, -0.15f, 0.22f, 0.05f, 0.42f, 0.28f, 0.5f, 0.5f, 0.42f, 0.7f, 0.22f, 0.82f, 0, 0.86f), V(0.8f, 1f, 0.8f), V(0, 0, 0), K("#fff176"), seg: 12)
            .Cyl(V(0.34f, 0.3f, 0.34f), V(0, -0.3f, 0), K("#9e9e9e"), seg: 10)
            .Cyl(V(0.18f, 0.1f, 0.18f), V(0, -0.48f, 0), K("#424242"), seg: 8),
        () => new Model("Key").Torus(V(0.45f, 0.1f, 0.45f), V(0, 0, -0.38f), K("#fbc02d"), seg: 12)
            .Box(V(0.1f, 0.08f, 0.7f), V(0, 0, 0.17f), K("#fbc02d"))
            .Box(V(0.16f, 0.08f, 0.08f), V(0.12f, 0, 0.45f), K("#f9a825"))
            .Box(V(0.12f, 0.08f, 0.08f), V(0.1f, 0, 0.3f), K("#f9a825")),
        () => new Model("Umbrella").Hemi(V(1.1f, 0.45f, 1.1f), V(0, 0.1f, 0), K("#e91e63"), seg: 8, smooth: false)
            .Cyl(V(0.05f, 0.8f, 0.05f), V(0, -0.2f, 0), K("#424242"), seg: 5)
            .Torus(V(0.22f, 0.05f, 0.22f), V(0.09f, -0.6f, 0), K("#424242"), V(90, 0, 0), arc: 180, seg: 8)
            .Sphere(S(0.08f), V(0, 0.57f, 0), K("#424242"), seg: 5),
        () => new Model("Heart").Prism(Heart(), V(1f, 0.36f, 0.95f), V(0, 0, 0), K("#e53935"), top: 0.85f, smooth: true),
        () => new Model("Star").Prism(Star(5, 0.45f), V(1f, 0.34f, 1f), V(0, 0, 0), K("#fdd835"), top: 0.7f),
        () => Crown(),
        () => new Model("Mushroom").Hemi(V(1f, 0.5f, 1f), V(0, 0.12f, 0), K("#e53935"), seg: 12)
            .Cyl(V(0.36f, 0.5f, 0.36f), V(0, -0.25f, 0), K("#fff8e1"), top: 0.85f, seg: 10)
            .Sphere(V(0.16f, 0.06f, 0.16f), V(0.22f, 0.42f, 0.1f), K("#ffffff"), seg: 6)
            .Sphere(V(0.14f, 0.06f, 0.14f), V(-0.2f, 0.44f, -0.05f), K("#ffffff"), seg: 6)
            .Sphere(V(0.12f, 0.06f, 0.12f), V(0f, 0.47f, 0.25f), K("#ffffff"), seg: 6)
            .Sphere(V(0.12f, 0.06f, 0.12f), V(0.05f, 0.46f, -0.28f), K("#ffffff"), seg: 6),
        () => Daisy(),
        () => new Model("Fish").Sphere(V(0.8f, 0.5f, 0.38f), V(0.1f, 0, 0), K("#ff7043"), seg: 12)
            .Prism(Pts(0, 0, 0.5f, 0.5f, 0.5f, -0.5f), V(0.4f, 0.08f, 0.5f), V(-0.45f, 0, 0), K("#ff8a65"), V(90, 0, 0))
            .Prism(Pts(-0.5f, 0, 0.5f, 0, 0, 0.5f), V(0.4f, 0.06f, 0.24f), V(0.05f, 0.28f, 0), K("#ff8a65"), V(-90, 0, 0))
            .Sphere(S(0.1f), V(0.35f, 0.07f, 0.16f), K("#212121"), seg: 5).Sphere(S(0.1f), V(0.35f, 0.07f, -0.16f), K("#212121"), seg: 5),
        () => new Model("Boot").RBox(V(0.4f, 0.75f, 0.4f), V(-0.15f, 0.15f, 0), K("#fdd835"), 0.1f)
            .RBox(V(0.72f, 0.32f, 0.42f), V(0.0f, -0.28f, 0), K("#fdd835"), 0.14f)
            .Box(V(0.76f, 0.08f, 0.44f), V(0.0f, -0.44f, 0), K("#5d4037"))
            .Cyl(V(0.44f, 0.08f, 0.44f), V(-0.15f, 0.52f, 0), K("#f9a825"), seg: 10),
        () => new Model("TopHat").Cyl(V(0.6f, 0.7f, 0.6f), V(0, 0.1f, 0), K("#263238"), seg: 12)
            .Cyl(V(1f, 0.06f, 1f), V(0, -0.25f, 0), K("#263238"), seg: 14)
            .Cyl(V(0.62f, 0.12f, 0.62f), V(0, -0.15f, 0), K("#d32f2f"), seg: 12),
        () => new Model("Sunglasses").Cyl(V(0.42f, 0.06f, 0.34f), V(-0.25f, 0, 0), K("#212121"), seg: 10)
            .Cyl(V(0.42f, 0.06f, 0.34f), V(0.25f, 0, 0), K("#212121"), seg: 10)
            .Torus(V(0.47f, 0.07f, 0.39f), V(-0.25f, 0, 0), K("#ff4081"), seg: 10)
            .Torus(V(0.47f, 0.07f, 0.39f), V(0.25f, 0, 0), K("#ff4081"), seg: 10)
            .Box(V(0.12f, 0.05f, 0.05f), V(0, 0, 0.1f), K("#ff4081"))
            .Box(V(0.05f, 0.05f, 0.6f), V(-0.47f, 0.02f, 0.3f), K("#ff4081"))
            .Box(V(0.05f, 0.05f, 0.6f), V(0.47f, 0.02f, 0.3f), K("#ff4081")),
        () => new Model("Cactus").Cyl(V(0.5f, 0.35f, 0.5f), V(0, -0.45f, 0), K("#d84315"), top: 1.2f, seg: 10)
            .Capsule(V(0.3f, 0.85f, 0.3f), V(0, 0.1f, 0), K("#43a047"), seg: 8)
            .Capsule(V(0.18f, 0.4f, 0.18f), V(0.25f, 0.18f, 0), K("#43a047"), seg: 6)
            .Capsule(V(0.18f, 0.35f, 0.18f), V(-0.25f, 0.06f, 0), K("#43a047"), seg: 6)
            .Box(V(0.2f, 0.14f, 0.14f), V(0.15f, 0.02f, 0), K("#43a047"))
            .Box(V(0.2f, 0.14f, 0.14f), V(-0.15f, -0.06f, 0), K("#43a047")),
        () => new Model("Leaf").Prism(Lens(10), V(0.6f, 0.06f, 1f), V(0, 0, 0.05f), K("#66bb6a"), smooth: true)
            .Box(V(0.03f, 0.08f, 0.95f), V(0, 0.01f, 0.03f), K("#2e7d32"))
            .Cyl(V(0.05f, 0.28f, 0.05f), V(0, 0, -0.55f), K("#2e7d32"), V(90, 0, 0), seg: 5),
        () => new Model("TrafficCone").Cone(V(0.6f, 0.85f, 0.6f), V(0, 0.08f, 0), K("#ff6d00"), seg: 12)
            .Cyl(V(0.42f, 0.12f, 0.42f), V(0, 0.05f, 0), K("#fafafa"), top: 0.7f, seg: 12)
            .Box(V(0.82f, 0.1f, 0.82f), V(0, -0.38f, 0), K("#ff6d00")),
        () => new Model("PaperPlane").Prism(Pts(0, 0.5f, 0.45f, -0.5f, 0, -0.35f, -0.45f, -0.5f), V(1f, 0.04f, 1f), V(0, 0, 0), K("#42a5f5"))
            .Prism(Pts(0, 0.5f, 0.45f, -0.5f, 0, -0.35f), V(1f, 0.05f, 1f), V(0, 0.01f, 0), K("#1e88e5"))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.12f, 0.2f, 0.9f), V(0, -0.1f, -0.02f), K("#1565c0")),
    ];

    /// <summary>
    /// Select is lazy and ToArray runs it once, so each recipe is called one time per request, in
    /// table order, and an exception in one of them stops the whole pack. Settle takes the Model
    /// and so has to come before Describe, which yields the ModelDescription. Vary receives a
    /// complete array and not a stream, so it can look across the pack before it answers. No result
    /// is kept here: a second call builds the models again.
    /// </summary>
    public static IReadOnlyList<ModelDescription> Models() => PackColours.Vary(Recipes.Select(r => Footprint.Settle(r()).Describe()).ToArray(), null);

    /// <summary>
    /// Nine equal berries in one flat layer make the bunch, in rows of one, two, three, two and one
    /// from the stem end to the tip. All are centred at y = 0, so the bunch lies on its side and
    /// shows its outline from above.
    /// </summary>
    private static Model Grapes()
    {
        // The loop below drops what Sphere returns, so the berries reach the result only because
        // each call adds to this very instance.
        var m = new Model("Grapes");
        // Pairs of x and z, from the stem end at high z to the tip at low z. The length has to
        // stay even, because the loop reads xz[i + 1] and a lone last number would run past the
        // end and throw. The first two berries, (0, 0.35) and (-0.2, 0.2), are 0.25 apart, less
        // than the berry size of 0.3, so they overlap and leave no gap.
        float[] xz = [0, 0.35f, -0.2f, 0.2f, 0.2f, 0.2f, -0.3f, 0, 0, 0, 0.3f, 0, -0.15f, -0.2f, 0.15f, -0.2f, 0, -0.38f];
        // The index moves by two, so the remainder by four picks every other berry: 0, 4, 8, 12
        // and 16 get the darker purple, and 2, 6, 10 and 14 the lighter one. A remainder by two
        // would colour them all alike.
        for (int i = 0; i < xz.Length; i += 2) m.Sphere(S(0.3f), V(xz[i], 0, xz[i + 1]), K(i % 4 == 0 ? "#7b1fa2" : "#8e24aa"), seg: 8);
        // The stem is turned about x to lie along z. Centred at 0.55 and 0.25 long, it starts at
        // 0.425, inside the top berry that reaches 0.35 + 0.15 = 0.5, so the two stay joined.
        return m.Cyl(V(0.05f, 0.25f, 0.05f), V(0, 0.05f, 0.55f), K("#6d4c41"), V(90, 0, 0), seg: 5)
            .Prism(Lens(), V(0.3f, 0.04f, 0.4f), V(0.18f, 0.1f, 0.55f), K("#43a047"), V(0, 70, 0));
    }

    /// <summary>
    /// The bear lies on its back: the head is toward +z, the legs toward -z, and the face looks up
    /// along +y. Ears, eyes, arms and legs are pairs that differ only in the sign of x, so moving
    /// one means moving its twin.
    /// </summary>
    private static Model Teddy()
    {
        // One shared value keeps body, head, ears and limbs the same brown, while muzzle, nose and
        // eyes bring their own colours.
        var fur = K("#a1887f");
        // The face has to break through the head to be seen. The head is 0.5 across and centred at
        // y = 0.05, so it peaks at 0.3; the nose, centred at 0.28 and 0.07 across, reaches 0.315.
        // The eyes top out at 0.29, which is enough because the head has already curved down to
        // about 0.265 where they sit.
        return new Model("TeddyBear").Sphere(V(0.62f, 0.45f, 0.7f), V(0, 0, -0.15f), fur, seg: 10)
            .Sphere(S(0.5f), V(0, 0.05f, 0.38f), fur, seg: 10)
            .Sphere(S(0.2f), V(-0.2f, 0.05f, 0.6f), fur, seg: 6).Sphere(S(0.2f), V(0.2f, 0.05f, 0.6f), fur, seg: 6)
            .Sphere(V(0.22f, 0.12f, 0.18f), V(0, 0.22f, 0.3f), K("#d7ccc8"), seg: 6)
            .Sphere(S(0.07f), V(0, 0.28f, 0.34f), K("#3e2723"), seg: 4)
            .Sphere(S(0.06f), V(-0.1f, 0.26f, 0.46f), K("#3e2723"), seg: 4).Sphere(S(0.06f), V(0.1f, 0.26f, 0.46f), K("#3e2723"), seg: 4)
            .Sphere(S(0.22f), V(-0.36f, 0, 0), fur, seg: 6).Sphere(S(0.22f), V(0.36f, 0, 0), fur, seg: 6)
            .Sphere(S(0.25f), V(-0.22f, 0, -0.5f), fur, seg: 6).Sphere(S(0.25f), V(0.22f, 0, -0.5f), fur, seg: 6);
    }

    /// <summary>
    /// Opposite sides add up to seven, as on a real die: 1 and 6 on the y axis, 2 and 5 on x, 3 and
    /// 4 on z. A change to one side's pips needs the matching change on the other.
    /// </summary>
    private static Model Dice()
    {
        // The body is 0.9 wide and centred on the origin, so its sides lie 0.45 from the middle.
        // Face uses that 0.45 to find the surface, and the two numbers have to change together.
        var m = new Model("Dice").RBox(S(0.9f), V(0, 0, 0), K("#fafafa"), 0.14f);
        var pip = K("#d32f2f");
        // The pip is thin in y, so unturned it suits only the top and the bottom; the other sides
        // need the turn that their Face call passes.
        var dot = V(0.15f, 0.04f, 0.15f);
        // Puts one side's pips in place. The normal has to be a unit vector along an axis, since
        // it is both scaled to reach the surface and tested to choose the plane. The rotation has
        // to bring the pip's thin y axis onto that normal; the caller keeps the two in step.
        void Face(System.Numerics.Vector3 normal, System.Numerics.Vector3 rot, (float U, float W)[] pips)
        {
            foreach (var (u, w) in pips)
            {
                // Goes to the centre of the side, then adds u and w along the two axes the normal
                // does not use. For the +x side and the pip (-0.22, -0.22) that is (0.45, 0, 0) +
                // (0, -0.22, -0.22) = (0.45, -0.22, -0.22). The absolute value lets opposite sides
                // share one layout, and z is what remains when neither y nor x matches.
                var at = normal * 0.45f + (MathF.Abs(normal.Y) > 0.5f ? V(u, 0, w) : MathF.Abs(normal.X) > 0.5f ? V(0, u, w) : V(u, w, 0));
                // The centre is right on the surface, so half of the 0.04 thickness is sunk in the
                // body and 0.02 stands out as a low bump.
                m.Sphere(dot, at, pip, rot, seg: 4);
            }
        }
        // Distance of the outer pips from the middle of a side. It exceeds the pip's width of
        // 0.15, so a row at -0.22, 0 and 0.22 keeps gaps of 0.07, and the outer edge at 0.295
        // stays inside the side's 0.45.
        float d = 0.22f;
        // The default vector is zero, which means no turn: the pip already lies flat here.
        Face(V(0, 1, 0), default, [(0, 0)]);
        // Six pips form two lines at u = -0.22 and 0.22, with three along w in each.
        Face(V(0, -1, 0), default, [(-d, -d), (d, -d), (-d, d), (d, d), (-d, 0), (d, 0)]);
        // A quarter turn about z lays the thin y axis along x. A flattened sphere is the same from
        // both ends, so the opposite side can use the same turn and needs no -90.
        Face(V(1, 0, 0), V(0, 0, 90), [(-d, -d), (d, d)]);
        Face(V(-1, 0, 0), V(0, 0, 90), [(-d, -d), (d, -d), (-d, d), (d, d), (0, 0)]);
        // For the z sides the quarter turn is about x, which takes the thin y axis onto z.
        Face(V(0, 0, 1), V(90, 0, 0), [(-d, -d), (0, 0), (d, d)]);
        Face(V(0, 0, -1), V(90, 0, 0), [(-d, -d), (d, -d), (-d, d), (d, d)]);
        return m;
    }

    /// <summary>
    /// Spikes stand evenly spaced by angle round a band, each capped with a red ball. Position and
    /// turn both come from the one angle, so the ring stays regular if the radius or the sizes
    /// change.
    /// </summary>
    private static Model Crown()
    {
        var gold = K("#ffc107");
        // The band is 0.35 high about y = 0, so it ends at 0.175. The spikes have the same height
        // but are centred at 0.33 and begin at 0.155, sunk 0.02 into the band so that no gap shows
        // beneath them.
        var m = new Model("Crown").Cyl(V(0.9f, 0.35f, 0.9f), V(0, 0, 0), gold, top: 1.1f, seg: 10, smooth: false)
            .Cyl(V(0.7f, 0.05f, 0.7f), V(0, 0.15f, 0), K("#b71c1c"), seg: 10);
        // This count and the divisor in the angle have to agree, or the spikes would leave a gap
        // or land on each other.
        for (int i = 0; i < 5; i++)
        {
            // Kept in radians for Cos and Sin and turned into degrees only for the rotation; i = 1
            // gives 1.257, or 72 degrees.
            float a = MathF.PI * 2f * i / 5f;
            // The spike is 0.22 wide in x but 0.12 deep in z, and the turn about y points the thin
            // direction outward. At a = 0 it stands on +x, so its z axis needs a turn of 90 to
            // face out; at 72 degrees it stands at (0.13, 0.33, 0.40) and needs only 18. Hence 90
            // minus the angle.
            m.Cone(V(0.22f, 0.35f, 0.12f), V(MathF.Cos(a) * 0.42f, 0.33f, MathF.Sin(a) * 0.42f), gold, V(0, -a * 180f / MathF.PI + 90f, 0), seg: 4);
            // The spike's tip is at 0.33 + 0.175 = 0.505, so a ball centred at 0.52 and slightly
            // further out covers it.
            m.Sphere(S(0.1f), V(MathF.Cos(a) * 0.46f, 0.52f, MathF.Sin(a) * 0.46f), K("#e53935"), seg: 4);
        }
        return m;
    }

    /// <summary>
    /// Petals lie flat round a yellow middle, with the flower facing up. The loop count and the
    /// divisor in the angle have to stay equal here too, so that the last petal closes the ring.
    /// </summary>
    private static Model Daisy()
    {
        // The middle spans y from -0.04 to 0.12, while the petals, 0.07 thick about 0, reach only
        // 0.035. The disc therefore hides their inner ends and stands above them.
        var m = new Model("Daisy").Cyl(V(0.32f, 0.16f, 0.32f), V(0, 0.04f, 0), K("#fdd835"), seg: 10);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI * 2f * i / 8f;
            // The petal is longest in z and is turned about y by its own angle. Sine goes to x and
            // cosine to z, so the first petal sits on +z and already points outward, without the
            // 90 degrees that Crown needs; i = 1 lands at (0.226, 0, 0.226) with a turn of 45.
            // Centred 0.32 out and 0.42 long, each runs from 0.11 to 0.53 and so starts inside the
            // middle's radius of 0.16.
            m.Sphere(V(0.2f, 0.07f, 0.42f), V(MathF.Sin(a) * 0.32f, 0, MathF.Cos(a) * 0.32f), K("#fafafa"), V(0, a * 180f / MathF.PI, 0), seg: 8);
        }
        return m;
    }
}
