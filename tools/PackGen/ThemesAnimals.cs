/*
 * Defines animal families as data: a name, two variants given as a theme name and a hex colour,
 * and a list of named recipes. Families.ForPack picks a family and a variant, and Build then
 * yields that variant's models, which Program meshes and writes. A recipe gets a model m and a
 * Paint p, adds parts by chained calls that take size, position, colour and sometimes rotation,
 * and returns the model. Colours from p.Main and p[...] follow the variant, while K colours stay
 * fixed, and p.Alt switches extra details on. Program reports a model above 1000 triangles or 600
 * vertices, so raising seg has a cost.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of animals, each drawn with its head towards +z.</summary>
internal static partial class Families
{
    // Farm animals are drawn for the camera above: faces on the top of the head, ears and horns spread out to
    // the sides, legs splayed, and markings (patches, a spine stripe, a saddle) on the back.
    private static Family Farm => new("Farm animals",
        [("Farm", "#f48fb1"), ("Ranch", "#a1887f")],
        ("Cow", (m, p) => m.RBox(V(0.6f, 0.4f, 0.85f), V(0, 0.1f, 0), White, 0.15f)
            .Sphere(V(0.3f, 0.1f, 0.34f), V(0.13f, 0.29f, 0.08f), Black, seg: 6).Sphere(V(0.24f, 0.1f, 0.26f), V(-0.16f, 0.29f, -0.22f), Black, seg: 6)
            .Sphere(V(0.14f, 0.1f, 0.16f), V(0.17f, 0.28f, -0.3f), Black, seg: 5)
            .RBox(V(0.4f, 0.32f, 0.36f), V(0, 0.22f, 0.56f), White, 0.1f).RBox(V(0.36f, 0.2f, 0.18f), V(0, 0.18f, 0.76f), p["#f48fb1"], 0.06f)
            .Sphere(V(0.07f, 0.05f, 0.07f), V(-0.08f, 0.28f, 0.8f), K("#5d4037"), seg: 4).Sphere(V(0.07f, 0.05f, 0.07f), V(0.08f, 0.28f, 0.8f), K("#5d4037"), seg: 4)
            .Eyes(0.11f, 0.38f, 0.6f, 0.08f)
            .Cone(V(0.08f, 0.2f, 0.08f), V(-0.27f, 0.36f, 0.5f), K("#fff8e1"), V(0, 0, 70), seg: 4).Cone(V(0.08f, 0.2f, 0.08f), V(0.27f, 0.36f, 0.5f), K("#fff8e1"), V(0, 0, -70), seg: 4)
            .Sphere(V(0.2f, 0.06f, 0.12f), V(-0.28f, 0.28f, 0.6f), White, seg: 5).Sphere(V(0.2f, 0.06f, 0.12f), V(0.28f, 0.28f, 0.6f), White, seg: 5)
            .Cyl(V(0.04f, 0.3f, 0.04f), V(0, 0.2f, -0.55f), White, V(-70, 0, 0), seg: 4).Sphere(S(0.09f), V(0, 0.15f, -0.7f), Black, seg: 4)
            .Legs(0.22f, -0.2f, 0.3f, 0.13f, 0.3f, White)
            .If(p.Alt, x => x.Torus(V(0.4f, 0.05f, 0.16f), V(0, 0.1f, 0.44f), K("#c62828"), V(90, 0, 0), seg: 8).Sphere(S(0.12f), V(0, 0.04f, 0.48f), Gold, seg: 5))),
        ("Pig", (m, p) => m.Sphere(V(0.62f, 0.5f, 0.85f), V(0, 0, 0), p.Main, seg: 10)
            .Sphere(S(0.44f), V(0, 0.1f, 0.42f), p.Main, seg: 8)
            .Cyl(V(0.24f, 0.12f, 0.2f), V(0, 0.2f, 0.63f), p["#ec407a"], V(55, 0, 0), seg: 8)
            .Sphere(S(0.06f), V(-0.05f, 0.26f, 0.68f), K("#6d1b3b"), seg: 4).Sphere(S(0.06f), V(0.05f, 0.26f, 0.68f), K("#6d1b3b"), seg: 4)
            .Eyes(0.11f, 0.3f, 0.5f, 0.07f)
            .Cone(V(0.18f, 0.2f, 0.06f), V(-0.2f, 0.3f, 0.38f), p.Main, V(20, 0, 55), seg: 4).Cone(V(0.18f, 0.2f, 0.06f), V(0.2f, 0.3f, 0.38f), p.Main, V(20, 0, -55), seg: 4)
            .Torus(V(0.16f, 0.05f, 0.16f), V(0, 0.2f, -0.42f), p["#ec407a"], seg: 6)
            .Legs(0.2f, -0.26f, 0.24f, 0.13f, 0.16f, p.Main)
            .If(p.Alt, x => x.Sphere(V(0.24f, 0.08f, 0.26f), V(0.14f, 0.23f, -0.08f), K("#3e2723"), seg: 5).Sphere(V(0.16f, 0.08f, 0.16f), V(-0.12f, 0.23f, 0.12f), K("#3e2723"), seg: 5))),
        ("Sheep", (m, p) =>
        {
            // A cloud of wool: a ring of puffs round a raised middle, so the top view is a scalloped edge.
            m.Sphere(V(0.5f, 0.4f, 0.62f), V(0, 0.1f, -0.05f), White, seg: 6);
            // Seven puffs stand on a circle of radius 0.27, and the shift of -0.05 in z centres
            // them on the middle sphere. Neighbours are about 0.234 apart (2 * 0.27 * sin(180/7
            // degrees)) but 0.26 across, so they just overlap; fewer or smaller puffs would open
            // gaps. They reach 0.27 + 0.13 = 0.40 from the centre, past the middle's half width of
            // 0.25 and half length of 0.31, which gives the scalloped edge. The result is dropped
            // because the calls add their parts to m itself.
            m.Around(7, 0.27f, 0.05f, (x, at, _) => x.Sphere(S(0.26f), at + V(0, 0, -0.05f), White, seg: 5));
            // The head's back end, at z 0.42 - 0.16 = 0.26, meets the front of the middle sphere,
            // at -0.05 + 0.31 = 0.26, so moving or shortening either one opens a gap that the
            // puffs alone would have to hide. The eyes are white spheres placed by hand, to show
            // against the black head; their centres lie just outside its surface, so they bulge.
            // In a later variant a collar is added with a gold ball centred at y -0.02, just under
            // the head's lowest point at y 0, so it seems to hang there.
            return m.Sphere(V(0.26f, 0.24f, 0.32f), V(0, 0.12f, 0.42f), Black, seg: 6).Sphere(S(0.17f), V(0, 0.25f, 0.36f), White, seg: 5)
                .Sphere(S(0.07f), V(-0.07f, 0.22f, 0.5f), White, seg: 4).Sphere(S(0.07f), V(0.07f, 0.22f, 0.5f), White, seg: 4)
                .Sphere(V(0.14f, 0.06f, 0.09f), V(-0.16f, 0.16f, 0.42f), Black, V(0, 0, 20), seg: 4).Sphere(V(0.14f, 0.06f, 0.09f), V(0.16f, 0.16f, 0.42f), Black, V(0, 0, -20), seg: 4)
                .Legs(0.2f, -0.22f, 0.22f, 0.08f, 0.3f, Black)
                .If(p.Alt, x => x.Torus(V(0.3f, 0.04f, 0.12f), V(0, 0.02f, 0.34f), K("#1e88e5"), V(90, 0, 0), seg: 6).Sphere(S(0.1f), V(0, -0.02f, 0.38f), Gold, seg: 4));
        }
    ),
        ("Hen", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.6f), V(0, 0, -0.05f), White, seg: 8)
            .Sphere(V(0.16f, 0.22f, 0.42f), V(-0.25f, 0.06f, -0.08f), K("#eeeeee"), V(0, -10, 0), seg: 6).Sphere(V(0.16f, 0.22f, 0.42f), V(0.25f, 0.06f, -0.08f), K("#eeeeee"), V(0, 10, 0), seg: 6)
            .Sphere(S(0.32f), V(0, 0.28f, 0.25f), White, seg: 8)
            .Sphere(S(0.1f), V(0, 0.45f, 0.18f), K("#e53935"), seg: 4).Sphere(S(0.11f), V(0, 0.46f, 0.26f), K("#e53935"), seg: 4).Sphere(S(0.09f), V(0, 0.43f, 0.34f), K("#e53935"), seg: 4)
            .Cone(V(0.14f, 0.18f, 0.1f), V(0, 0.26f, 0.46f), K("#ffb300"), V(90, 0, 0), seg: 4).Sphere(V(0.07f, 0.12f, 0.07f), V(0, 0.14f, 0.42f), K("#e53935"), seg: 4)
            .Eyes(0.1f, 0.36f, 0.34f, 0.06f)
            .Cone(V(0.16f, 0.32f, 0.08f), V(-0.1f, 0.2f, -0.36f), White, V(-55, 0, 20), seg: 4).Cone(V(0.16f, 0.34f, 0.08f), V(0, 0.22f, -0.38f), White, V(-55, 0, 0), seg: 4)
            .Cone(V(0.16f, 0.32f, 0.08f), V(0.1f, 0.2f, -0.36f), White, V(-55, 0, -20), seg: 4)
            .Cone(V(0.05f, 0.14f, 0.05f), V(-0.1f, -0.24f, 0.1f), K("#ffb300"), V(180, 0, 0), seg: 3).Cone(V(0.05f, 0.14f, 0.05f), V(0.1f, -0.24f, 0.1f), K("#ffb300"), V(180, 0, 0), seg: 3)
            .If(p.Alt, x => x.Sphere(V(0.14f, 0.08f, 0.2f), V(0.1f, 0.2f, -0.12f), K("#8d6e63"), seg: 4).Sphere(V(0.12f, 0.08f, 0.16f), V(-0.12f, 0.19f, 0.02f), K("#8d6e63"), seg: 4))),
        ("Horse", (m, p) => m.Capsule(V(0.44f, 0.9f, 0.42f), V(0, 0.05f, -0.05f), p["#8d6e63"], V(90, 0, 0), seg: 8)
            .Capsule(V(0.2f, 0.45f, 0.22f), V(0, 0.3f, 0.42f), p["#8d6e63"], V(35, 0, 0), seg: 6)
            .RBox(V(0.2f, 0.18f, 0.36f), V(0, 0.48f, 0.62f), p["#8d6e63"], 0.06f).Box(V(0.08f, 0.03f, 0.26f), V(0, 0.58f, 0.64f), White)
            .Eyes(0.09f, 0.55f, 0.54f, 0.06f)
            .Cone(V(0.08f, 0.14f, 0.06f), V(-0.08f, 0.6f, 0.47f), p["#8d6e63"], V(-20, 0, 25), seg: 4).Cone(V(0.08f, 0.14f, 0.06f), V(0.08f, 0.6f, 0.47f), p["#8d6e63"], V(-20, 0, -25), seg: 4)
            .Box(V(0.09f, 0.14f, 0.44f), V(0, 0.45f, 0.33f), K("#3e2723"), V(35, 0, 0))
            .Prism(Teardrop(), V(0.22f, 0.06f, 0.42f), V(0, 0.2f, -0.62f), K("#3e2723"), V(-20, 0, 0))
            .Box(V(0.5f, 0.06f, 0.32f), V(0, 0.27f, -0.05f), p.Alt ? K("#1565c0") : K("#c62828")).Box(V(0.22f, 0.08f, 0.2f), V(0, 0.31f, -0.05f), K("#4e342e"))
            .Legs(0.15f, -0.35f, 0.3f, 0.11f, 0.45f, p["#8d6e63"])),
        ("Goat", (m, p) => m.RBox(V(0.46f, 0.38f, 0.7f), V(0, 0, 0), K("#eeeeee"), 0.12f)
            .Box(V(0.14f, 0.04f, 0.62f), V(0, 0.2f, 0), K("#8d6e63"))
            .Sphere(V(0.34f, 0.32f, 0.4f), V(0, 0.25f, 0.44f), K("#eeeeee"), seg: 6).Sphere(V(0.1f, 0.06f, 0.16f), V(0, 0.4f, 0.52f), K("#8d6e63"), seg: 4)
            .Cone(V(0.1f, 0.4f, 0.1f), V(-0.1f, 0.48f, 0.26f), K("#6d4c41"), V(-70, 0, 25), seg: 4).Cone(V(0.1f, 0.4f, 0.1f), V(0.1f, 0.48f, 0.26f), K("#6d4c41"), V(-70, 0, -25), seg: 4)
            .Sphere(V(0.2f, 0.06f, 0.1f), V(-0.22f, 0.3f, 0.46f), K("#eeeeee"), V(0, 0, 25), seg: 4).Sphere(V(0.2f, 0.06f, 0.1f), V(0.22f, 0.3f, 0.46f), K("#eeeeee"), V(0, 0, -25), seg: 4)
            .Eyes(0.1f, 0.39f, 0.56f, 0.06f)
            .Cone(V(0.08f, 0.18f, 0.08f), V(0, 0.08f, 0.6f), K("#bdbdbd"), V(180, 0, 0), seg: 4)
            .Cone(V(0.08f, 0.16f, 0.06f), V(0, 0.2f, -0.38f), K("#eeeeee"), V(-40, 0, 0), seg: 4)
            .Legs(0.16f, -0.3f, 0.22f, 0.08f, 0.35f, K("#9e9e9e"))
            .If(p.Alt, x => x.Sphere(S(0.12f), V(0, 0.1f, 0.6f), Gold, seg: 4))),
        ("Rabbit", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.6f), V(0, 0, -0.1f), K("#d7ccc8"), seg: 8)
            .Sphere(S(0.34f), V(0, 0.12f, 0.25f), K("#d7ccc8"), seg: 8)
            .Capsule(V(0.1f, 0.45f, 0.06f), V(-0.08f, 0.4f, 0.1f), K("#d7ccc8"), V(-30, 0, 10), seg: 5).Capsule(V(0.1f, 0.45f, 0.06f), V(0.08f, 0.4f, 0.1f), K("#d7ccc8"), V(-30, 0, -10), seg: 5)
            .Sphere(S(0.16f), V(0, 0.05f, -0.42f), White, seg: 6)
            .Sphere(S(0.06f), V(0, 0.1f, 0.43f), p["#f48fb1"], seg: 4)),
        ("Duckling", (m, p) => m.Sphere(V(0.5f, 0.4f, 0.6f), V(0, 0, 0), K("#fff176"), seg: 8)
            .Sphere(V(0.14f, 0.2f, 0.36f), V(-0.24f, 0.04f, -0.04f), K("#fdd835"), V(0, -12, 0), seg: 6).Sphere(V(0.14f, 0.2f, 0.36f), V(0.24f, 0.04f, -0.04f), K("#fdd835"), V(0, 12, 0), seg: 6)
            .Sphere(S(0.34f), V(0, 0.28f, 0.2f), K("#fff176"), seg: 8)
            .Sphere(V(0.22f, 0.06f, 0.22f), V(0, 0.26f, 0.42f), K("#ff9800"), seg: 6)
            .Cone(V(0.2f, 0.2f, 0.1f), V(0, 0.08f, -0.33f), K("#fff176"), V(-80, 0, 0), seg: 4)
            .Prism(Pts(-0.5f, 0.5f, 0f, -0.5f, 0.5f, 0.5f), V(0.16f, 0.03f, 0.16f), V(-0.14f, -0.2f, 0.2f), K("#ff9800")).Prism(Pts(-0.5f, 0.5f, 0f, -0.5f, 0.5f, 0.5f), V(0.16f, 0.03f, 0.16f), V(0.14f, -0.2f, 0.2f), K("#ff9800"))
            .Eyes(0.09f, 0.38f, 0.3f, 0.06f)
            .If(p.Alt, x => x.Cyl(V(0.22f, 0.1f, 0.22f), V(0, 0.45f, 0.18f), K("#e3f2fd"), seg: 6))))
    { Palette = PackColours.Fur };

    /// <summary>
    /// Cat and PetBowl take p.Main, while the other recipes here name fixed colours. Some parts
    /// depend on each other's numbers. The fishbowl's globe ends at y 0.4, so the water disc (0.35
    /// to 0.41) and the fish (0.35 to 0.49) are set high enough to come out of its top and be seen
    /// from above. The bowl's profile is pairs of radius and height, scaled by the size: its inner
    /// wall is at 0.32 * 0.95 = 0.304, and the food, of radius 0.3, just fits inside. Change the
    /// bowl's width and the food must follow.
    /// </summary>
    private static Family Pets => new("Pets",
        [("Cosy", "#ff8a65"), ("Fluffy", "#9575cd")],
        ("Cat", (m, p) => m.Sphere(V(0.45f, 0.4f, 0.7f), V(0, 0, -0.05f), p.Main, seg: 8)
            .Sphere(V(0.36f, 0.32f, 0.32f), V(0, 0.15f, 0.38f), p.Main, seg: 8)
            .Cone(V(0.12f, 0.16f, 0.08f), V(-0.11f, 0.34f, 0.38f), p.Main, seg: 4).Cone(V(0.12f, 0.16f, 0.08f), V(0.11f, 0.34f, 0.38f), p.Main, seg: 4)
            .Torus(V(0.5f, 0.08f, 0.5f), V(0.2f, -0.1f, -0.4f), p.Main, arc: 160, seg: 8)
            .Eyes(0.08f, 0.2f, 0.53f, 0.06f).If(p.Alt, x => x.Torus(V(0.3f, 0.05f, 0.3f), V(0, 0.12f, 0.32f), K("#e53935"), V(70, 0, 0), seg: 6))),
        ("Dog", (m, p) => m.Capsule(V(0.36f, 0.75f, 0.36f), V(0, 0, -0.05f), K("#d7a86e"), V(90, 0, 0), seg: 8)
            .Sphere(V(0.34f, 0.34f, 0.36f), V(0, 0.2f, 0.4f), K("#d7a86e"), seg: 8).Sphere(V(0.16f, 0.14f, 0.2f), V(0, 0.14f, 0.6f), K("#d7a86e"), seg: 6)
            .Sphere(S(0.07f), V(0, 0.17f, 0.7f), Black, seg: 4)
            .Sphere(V(0.1f, 0.24f, 0.12f), V(-0.19f, 0.15f, 0.38f), K("#6d4c41"), seg: 5).Sphere(V(0.1f, 0.24f, 0.12f), V(0.19f, 0.15f, 0.38f), K("#6d4c41"), seg: 5)
            .Cyl(V(0.06f, 0.26f, 0.06f), V(0, 0.12f, -0.45f), K("#d7a86e"), V(-50, 0, 0), seg: 4)
            .Legs(0.12f, -0.2f, 0.22f, 0.1f, 0.25f, K("#d7a86e")).If(p.Alt, x => x.Torus(V(0.3f, 0.05f, 0.3f), V(0, 0.15f, 0.25f), K("#1e88e5"), V(60, 0, 0), seg: 6))),
        ("Hamster", (m, p) => m.Sphere(V(0.7f, 0.5f, 0.8f), V(0, 0, 0), K("#ffcc80"), seg: 10)
            .Sphere(V(0.5f, 0.3f, 0.5f), V(0, -0.06f, 0.15f), White, seg: 8)
            .Sphere(V(0.14f, 0.14f, 0.06f), V(-0.18f, 0.22f, 0.15f), K("#f8bbd0"), seg: 5).Sphere(V(0.14f, 0.14f, 0.06f), V(0.18f, 0.22f, 0.15f), K("#f8bbd0"), seg: 5)
            .Eyes(0.12f, 0.12f, 0.36f, 0.06f).If(p.Alt, x => x.Sphere(V(0.2f, 0.12f, 0.14f), V(0, 0.05f, 0.42f), K("#8d6e63"), seg: 5))),
        ("Fishbowl", (m, p) => m.Sphere(V(0.9f, 0.8f, 0.9f), V(0, 0, 0), K("#b3e5fc"), seg: 12)
            .Cyl(V(0.55f, 0.06f, 0.55f), V(0, 0.38f, 0), K("#4fc3f7"), seg: 10)
            .Sphere(V(0.12f, 0.14f, 0.26f), V(0.1f, 0.42f, 0), K("#ff9800"), seg: 6).Cone(V(0.1f, 0.12f, 0.04f), V(0.1f, 0.42f, -0.18f), K("#ff9800"), V(-90, 0, 0), seg: 4)),
        ("Parrot", (m, p) => m.Sphere(V(0.4f, 0.45f, 0.55f), V(0, 0, 0.1f), K("#e53935"), seg: 8)
            .Sphere(S(0.3f), V(0, 0.12f, 0.4f), K("#e53935"), seg: 8).Cone(V(0.12f, 0.18f, 0.14f), V(0, 0.06f, 0.58f), K("#fff176"), V(110, 0, 0), seg: 4)
            .Prism(Lens(), V(0.16f, 0.06f, 0.5f), V(-0.22f, 0.05f, 0), K("#1e88e5"), V(0, -10, 0)).Prism(Lens(), V(0.16f, 0.06f, 0.5f), V(0.22f, 0.05f, 0), K("#1e88e5"), V(0, 10, 0))
            .Box(V(0.16f, 0.04f, 0.55f), V(0, -0.05f, -0.4f), K("#fdd835")).If(p.Alt, x => x.Sphere(V(0.12f, 0.2f, 0.12f), V(0, 0.32f, 0.38f), K("#43a047"), seg: 4))),
        ("DogBone", (m, p) => m.Capsule(V(0.2f, 0.8f, 0.2f), V(0, 0, 0), K("#fff8e1"), V(90, 0, 0), seg: 8)
            .Sphere(S(0.24f), V(-0.1f, 0, 0.42f), K("#fff8e1"), seg: 6).Sphere(S(0.24f), V(0.1f, 0, 0.42f), K("#fff8e1"), seg: 6)
            .Sphere(S(0.24f), V(-0.1f, 0, -0.42f), K("#fff8e1"), seg: 6).Sphere(S(0.24f), V(0.1f, 0, -0.42f), K("#fff8e1"), seg: 6)),
        ("Mouse", (m, p) => m.Cone(V(0.45f, 0.8f, 0.4f), V(0, 0, 0), K("#bdbdbd"), V(90, 0, 0), seg: 8)
            .Sphere(V(0.2f, 0.2f, 0.05f), V(-0.15f, 0.18f, -0.05f), K("#f8bbd0"), seg: 6).Sphere(V(0.2f, 0.2f, 0.05f), V(0.15f, 0.18f, -0.05f), K("#f8bbd0"), seg: 6)
            .Torus(V(0.45f, 0.04f, 0.4f), V(0.18f, -0.1f, -0.45f), K("#f8bbd0"), arc: 180, seg: 6)),
        ("PetBowl", (m, p) => m.Lathe(Pts(0.5f, -0.5f, 0.45f, 0.5f, 0.32f, 0.5f, 0.32f, 0f), V(0.95f, 0.3f, 0.95f), V(0, 0, 0), p.Main, seg: 12)
            .Hemi(V(0.6f, 0.12f, 0.6f), V(0, 0, 0), K("#8d5a3b"), seg: 8, smooth: false)
            .If(p.Alt, x => x.Torus(V(0.2f, 0.05f, 0.2f), V(0, 0.12f, 0.36f), White, V(90, 0, 0), seg: 6))))
    { Palette = PackColours.Fur };

    /// <summary>
    /// The recipes read p for p.Alt alone, so the two hex colours above don't reach a part through
    /// p.Main or p[...]; coats are fixed colours. Sizes apply before rotation: the crocodile's
    /// V(90, 0, 0) lays its 0.7 length along z, and the third size, 0.2, becomes its height. Its
    /// back is therefore at y 0.1, and the later variant's spikes, which span 0.09 to 0.23, start
    /// just inside it. The elephant's cloth likewise spans 0.24 to 0.32 + 0.04 = 0.36, a little
    /// above the back at 0.325, so it shows from above without floating.
    /// </summary>
    private static Family Jungle => new("Jungle",
        [("Jungle", "#66bb6a"), ("Safari", "#ffb74d")],
        ("Elephant", (m, p) => m.Sphere(V(0.65f, 0.55f, 0.8f), V(0, 0.05f, -0.1f), K("#bdbdbd"), seg: 10)
            .Sphere(S(0.4f), V(0, 0.2f, 0.35f), K("#bdbdbd"), seg: 8)
            .Cyl(V(0.12f, 0.45f, 0.12f), V(0, 0, 0.6f), K("#bdbdbd"), V(60, 0, 0), top: 0.7f, seg: 6)
            .Sphere(V(0.36f, 0.4f, 0.08f), V(-0.3f, 0.2f, 0.3f), K("#b0bec5"), V(0, 30, 0), seg: 6).Sphere(V(0.36f, 0.4f, 0.08f), V(0.3f, 0.2f, 0.3f), K("#b0bec5"), V(0, -30, 0), seg: 6)
            .Legs(0.18f, -0.25f, 0.25f, 0.16f, 0.3f, K("#bdbdbd"), round: false).If(p.Alt, x => x.Box(V(0.5f, 0.08f, 0.4f), V(0, 0.32f, -0.1f), K("#e53935")))),
        ("Giraffe", (m, p) =>
        {
            // Patches on the back and along the neck, horns and ears on the head: a giraffe's top view.
            var coat = K("#ffca28");
            // Shared by the patches in both loops, the horns and the tail, while coat covers the
            // body, neck, head, ears and legs. Both come from K, so the recipe gives them the same
            // value in every variant; keep them well apart in lightness, or the markings that tell
            // the animal from above are lost.
            var patch = K("#8d5a3b");
            // Body, neck and head are joined by overlap. The neck is 0.7 long, centred at (0, 0.3,
            // -0.05) and tilted 50 degrees towards +z, so each end lies 0.35 * cos 50 = 0.225 in y
            // and 0.35 * sin 50 = 0.268 in z from the centre. The lower end is near y 0.075, z
            // -0.32, inside the body, and the upper near y 0.525, z 0.22, inside the head, which
            // starts at z 0.17. Changing the tilt, length or centre moves both ends, and the neck
            // patches below repeat these numbers.
            m.Sphere(V(0.42f, 0.36f, 0.58f), V(0, 0, -0.35f), coat, seg: 8)
                .Cyl(V(0.12f, 0.7f, 0.12f), V(0, 0.3f, -0.05f), coat, V(50, 0, 0), seg: 6)
                .Capsule(V(0.15f, 0.3f, 0.15f), V(0, 0.55f, 0.32f), coat, V(90, 0, 0), seg: 6);
            // Pairs of x and z on the back, scattered unevenly rather than mirrored. The height is
            // a constant 0.16 and doesn't follow the body's curve, whose top is 0.18 at z -0.35
            // and falls away on every side. At (-0.1, -0.35) the surface is at about 0.158, so a
            // patch spanning 0.13 to 0.19 is half sunk and shows as a low spot. A pair moved
            // further out needs a lower y, or the patch lifts off the back.
            foreach (var (x, z) in new[] { (0.1f, -0.2f), (-0.1f, -0.35f), (0.08f, -0.5f), (-0.06f, -0.16f) })
                m.Sphere(V(0.14f, 0.06f, 0.14f), V(x, 0.16f, z), patch, seg: 4);
            // Here along is the signed distance from the neck's centre, so it must stay within
            // 0.35 either way. The factors 0.64 and 0.77 are the cosine and sine of the neck's 50
            // degree tilt, and 0.3 and -0.05 are its centre in y and z; all four must change with
            // the neck. The extra 0.05 lifts a patch towards the upper side, where the camera sees
            // it, and along * 0.2 moves it slightly sideways. For 0.25 the patch lands at x 0.05,
            // y 0.3 + 0.16 + 0.05 = 0.51, z -0.05 + 0.1925 = 0.1425.
            foreach (float along in new[] { -0.2f, 0.05f, 0.25f })
                m.Sphere(V(0.1f, 0.06f, 0.1f), V(along * 0.2f, 0.3f + 0.64f * along + 0.05f, -0.05f + 0.77f * along), patch, seg: 4);
            // The loops need statements, so this recipe has a block body and must return the model
            // itself; the chain ends in If, whose result is returned whether or not p.Alt holds.
            // Horns, ears and legs are pairs with x negated, so edit both halves together. The
            // horns span y 0.61 to 0.75, above the head's top at 0.55 + 0.075 = 0.625, and are the
            // highest parts. The legs are placed one by one, at z -0.17 and -0.52, about evenly to
            // either side of the body's centre at -0.35, and reach down to y -0.5.
            return m.Eyes(0.07f, 0.6f, 0.34f, 0.05f)
                .Cyl(V(0.04f, 0.14f, 0.04f), V(-0.05f, 0.68f, 0.24f), patch, seg: 3).Cyl(V(0.04f, 0.14f, 0.04f), V(0.05f, 0.68f, 0.24f), patch, seg: 3)
                .Sphere(V(0.12f, 0.04f, 0.06f), V(-0.12f, 0.6f, 0.24f), coat, seg: 4).Sphere(V(0.12f, 0.04f, 0.06f), V(0.12f, 0.6f, 0.24f), coat, seg: 4)
                .Cyl(V(0.03f, 0.3f, 0.03f), V(0, 0.05f, -0.68f), patch, V(-60, 0, 0), seg: 3)
                .Capsule(V(0.07f, 0.4f, 0.07f), V(-0.12f, -0.3f, -0.17f), coat, seg: 5).Capsule(V(0.07f, 0.4f, 0.07f), V(0.12f, -0.3f, -0.17f), coat, seg: 5)
                .Capsule(V(0.07f, 0.4f, 0.07f), V(-0.12f, -0.3f, -0.52f), coat, seg: 5).Capsule(V(0.07f, 0.4f, 0.07f), V(0.12f, -0.3f, -0.52f), coat, seg: 5)
                .If(p.Alt, x => x.Torus(V(0.2f, 0.04f, 0.2f), V(0, 0.2f, 0.1f), K("#e53935"), V(50, 0, 0), seg: 6));
        }
    ),
        ("Lion", (m, p) => m.Capsule(V(0.4f, 0.8f, 0.4f), V(0, 0, -0.15f), K("#ffb74d"), V(90, 0, 0), seg: 8)
            .Prism(Star(10, 0.7f), V(0.62f, 0.2f, 0.62f), V(0, 0.1f, 0.3f), K("#e65100"), V(80, 0, 0))
            .Sphere(S(0.3f), V(0, 0.12f, 0.4f), K("#ffb74d"), seg: 8)
            .Cyl(V(0.05f, 0.4f, 0.05f), V(0, 0.05f, -0.65f), K("#ffb74d"), V(-70, 0, 0), seg: 4)
            .Legs(0.12f, -0.22f, 0.25f, 0.1f, 0.25f, K("#ffb74d")).If(p.Alt, x => x.Torus(V(0.12f, 0.06f, 0.12f), V(0, 0.25f, -0.8f), K("#e65100"), seg: 5))),
        ("Monkey", (m, p) => m.Sphere(V(0.45f, 0.5f, 0.42f), V(0, 0, -0.1f), K("#795548"), seg: 8)
            .Sphere(S(0.36f), V(0, 0.32f, 0.05f), K("#795548"), seg: 8).Sphere(V(0.26f, 0.2f, 0.12f), V(0, 0.28f, 0.2f), K("#ffcc80"), seg: 6)
            .Sphere(V(0.14f, 0.14f, 0.06f), V(-0.2f, 0.35f, 0.05f), K("#ffcc80"), seg: 5).Sphere(V(0.14f, 0.14f, 0.06f), V(0.2f, 0.35f, 0.05f), K("#ffcc80"), seg: 5)
            .Torus(V(0.5f, 0.06f, 0.5f), V(0, -0.1f, -0.45f), K("#795548"), V(90, 0, 0), arc: 220, seg: 8)
            .If(p.Alt, x => x.Sphere(V(0.12f, 0.35f, 0.12f), V(0.25f, 0.3f, 0.1f), K("#fdd835"), V(0, 0, -30), seg: 5))),
        // Eyes, ears and nostrils sit on the top of a hippo's head: just what the camera above sees.
        ("Hippo", (m, p) => m.Sphere(V(0.72f, 0.55f, 0.9f), V(0, 0, -0.12f), K("#a58a84"), seg: 10)
            .RBox(V(0.58f, 0.36f, 0.42f), V(0, 0.06f, 0.45f), K("#a58a84"), 0.15f).RBox(V(0.5f, 0.12f, 0.2f), V(0, 0.2f, 0.58f), K("#d7a9a0"), 0.05f)
            .Sphere(S(0.07f), V(-0.1f, 0.27f, 0.62f), K("#4e342e"), seg: 4).Sphere(S(0.07f), V(0.1f, 0.27f, 0.62f), K("#4e342e"), seg: 4)
            .Sphere(S(0.13f), V(-0.17f, 0.25f, 0.36f), K("#a58a84"), seg: 5).Sphere(S(0.13f), V(0.17f, 0.25f, 0.36f), K("#a58a84"), seg: 5)
            .Eyes(0.17f, 0.31f, 0.39f, 0.06f)
            .Sphere(V(0.1f, 0.06f, 0.08f), V(-0.24f, 0.24f, 0.27f), K("#a58a84"), seg: 4).Sphere(V(0.1f, 0.06f, 0.08f), V(0.24f, 0.24f, 0.27f), K("#a58a84"), seg: 4)
            .Cone(V(0.06f, 0.12f, 0.06f), V(0, 0.05f, -0.6f), K("#a58a84"), V(-90, 0, 0), seg: 4)
            .Legs(0.22f, -0.28f, 0.25f, 0.16f, 0.2f, K("#a58a84"))),
        ("Crocodile", (m, p) => m.Capsule(V(0.34f, 0.7f, 0.2f), V(0, 0, -0.05f), K("#558b2f"), V(90, 0, 0), seg: 8)
            .Cone(V(0.22f, 0.5f, 0.1f), V(0, 0, -0.6f), K("#558b2f"), V(-90, 0, 0), seg: 5)
            .RBox(V(0.22f, 0.1f, 0.4f), V(0, 0, 0.45f), K("#689f38"), 0.04f)
            .Eyes(0.08f, 0.08f, 0.3f, 0.08f)
            .Legs(0.2f, -0.05f, 0.18f, 0.1f, 0.08f, K("#558b2f")).If(p.Alt, x => x.Cone(V(0.08f, 0.14f, 0.08f), V(0, 0.16f, -0.2f), K("#33691e"), seg: 4).Cone(V(0.08f, 0.14f, 0.08f), V(0, 0.16f, 0.05f), K("#33691e"), seg: 4))),
        ("Snake", (m, p) => m.Torus(V(0.8f, 0.18f, 0.8f), V(0, -0.08f, 0), K("#7cb342"), seg: 12)
            .Torus(V(0.55f, 0.17f, 0.55f), V(0, 0.06f, 0), K("#9ccc65"), seg: 10)
            .Sphere(V(0.24f, 0.16f, 0.3f), V(0, 0.2f, 0.12f), K("#7cb342"), seg: 6)
            .Box(V(0.03f, 0.02f, 0.12f), V(0, 0.18f, 0.32f), K("#e53935"))),
        ("Toucan", (m, p) => m.Sphere(V(0.4f, 0.4f, 0.6f), V(0, 0, -0.15f), Black, seg: 8)
            .Sphere(V(0.26f, 0.24f, 0.2f), V(0, 0.05f, 0.12f), White, seg: 6)
            .Cone(V(0.22f, 0.55f, 0.18f), V(0, 0.05f, 0.45f), K("#ff9800"), V(90, 0, 0), seg: 6)
            .Box(V(0.2f, 0.04f, 0.35f), V(0, 0, -0.5f), Black).If(p.Alt, x => x.Sphere(S(0.12f), V(0, 0.12f, 0.28f), K("#03a9f4"), seg: 4))))
    { Palette = PackColours.Fur };
}
