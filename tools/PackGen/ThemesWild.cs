/*
 * Assembles three families of animal and prehistoric models from spheres, capsules, cones and flat
 * prisms. Each property returns a freshly built Family with a title, two named colours and eight
 * shapes, and a shape is a lambda that adds its parts to the model m and returns it. Besides its
 * colours, p carries the flag Alt: several lambdas end in an If call that takes p.Alt and a
 * further lambda, which holds an extra part such as a hat or another egg. Animals face positive Z,
 * with tails towards negative Z, and most paired parts are written out twice with X mirrored.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of wild animals: birds, the forest, the ice, the pond, and long ago.</summary>
internal static partial class Families
{
    /// <summary>
    /// Owl, Penguin, Swan, Nest and Feather have an extra part tied to p.Alt. Mirrored parts need
    /// both the sign of X and the sign of the Z turn flipped: Owl's ears sit at -0.2 with 15
    /// degrees and at 0.2 with -15. The whites of its eyes end at 0.22 + 0.04 = 0.26, so the
    /// pupils, centred at 0.27, show in front. Feather's blade and quill share a turn of 10 about Y
    /// and must keep it together, or the quill leaves the blade. Peacock's fan is turned by 180
    /// degrees to open behind the body, where the three spots lie.
    /// </summary>
    private static Family Birds => new("Birds",
        [("Songbird", "#42a5f5"), ("Feathered", "#ab47bc")],
        ("Owl", (m, p) => m.Sphere(V(0.6f, 0.8f, 0.5f), V(0, 0, 0), K("#8d6e63"), seg: 8)
            .Sphere(V(0.26f, 0.26f, 0.08f), V(-0.13f, 0.18f, 0.22f), White, seg: 6).Sphere(V(0.26f, 0.26f, 0.08f), V(0.13f, 0.18f, 0.22f), White, seg: 6)
            .Eyes(0.13f, 0.18f, 0.27f, 0.1f)
            .Cone(V(0.1f, 0.14f, 0.1f), V(0, 0.05f, 0.26f), K("#ffb300"), V(180, 0, 0), seg: 4)
            .Cone(V(0.12f, 0.2f, 0.1f), V(-0.2f, 0.42f, 0), K("#8d6e63"), V(0, 0, 15), seg: 4).Cone(V(0.12f, 0.2f, 0.1f), V(0.2f, 0.42f, 0), K("#8d6e63"), V(0, 0, -15), seg: 4).If(p.Alt, x => x.Prism(Regular(4), V(0.3f, 0.04f, 0.2f), V(0, -0.2f, 0.25f), K("#fff8e1"), V(-80, 0, 0)))),
        ("Penguin", (m, p) => m.Capsule(V(0.5f, 0.95f, 0.45f), V(0, 0, 0), Black, seg: 8)
            .Sphere(V(0.38f, 0.7f, 0.2f), V(0, -0.05f, 0.14f), White, seg: 8)
            .Cone(V(0.1f, 0.16f, 0.08f), V(0, 0.22f, 0.26f), K("#ff9800"), V(90, 0, 0), seg: 4)
            .Sphere(V(0.1f, 0.4f, 0.2f), V(-0.27f, 0, 0), Black, V(0, 0, -15), seg: 5).Sphere(V(0.1f, 0.4f, 0.2f), V(0.27f, 0, 0), Black, V(0, 0, 15), seg: 5)
            .Sphere(V(0.16f, 0.06f, 0.24f), V(-0.1f, -0.48f, 0.1f), K("#ff9800"), seg: 4).Sphere(V(0.16f, 0.06f, 0.24f), V(0.1f, -0.48f, 0.1f), K("#ff9800"), seg: 4).If(p.Alt, x => x.Cone(V(0.3f, 0.2f, 0.3f), V(0, 0.55f, 0), K("#e53935"), seg: 6))),
        ("Flamingo", (m, p) => m.Sphere(V(0.35f, 0.3f, 0.55f), V(0, 0.1f, -0.1f), K("#f06292"), seg: 8)
            .Torus(V(0.35f, 0.07f, 0.45f), V(0, 0.3f, 0.15f), K("#f06292"), V(0, 90, 90), arc: 220, seg: 8)
            .Sphere(S(0.14f), V(0, 0.5f, 0.25f), K("#f06292"), seg: 6).Cone(V(0.06f, 0.14f, 0.06f), V(0, 0.45f, 0.36f), Black, V(120, 0, 0), seg: 4)
            .Cyl(V(0.04f, 0.6f, 0.04f), V(0, -0.3f, -0.05f), K("#f06292"), seg: 4)),
        ("Swan", (m, p) => m.Sphere(V(0.5f, 0.36f, 0.8f), V(0, 0, -0.1f), White, seg: 8)
            .Torus(V(0.42f, 0.1f, 0.5f), V(0, 0.28f, 0.2f), White, V(0, 90, 90), arc: 200, seg: 8)
            .Sphere(S(0.16f), V(0, 0.5f, 0.35f), White, seg: 6).Cone(V(0.07f, 0.16f, 0.07f), V(0, 0.46f, 0.48f), K("#ff9800"), V(110, 0, 0), seg: 4)
            .Cone(V(0.3f, 0.25f, 0.14f), V(0, 0.12f, -0.5f), White, V(-60, 0, 0), seg: 4).If(p.Alt, x => x.Sphere(S(0.12f), V(0, 0.62f, 0.3f), Gold, seg: 4))),
        ("Peacock", (m, p) => m.Prism(Sector(140), V(1.1f, 0.05f, 0.7f), V(0, -0.05f, -0.15f), p["#26a69a"], V(0, 180, 0))
            .Sphere(V(0.14f, 0.05f, 0.14f), V(-0.32f, 0, -0.3f), p["#1e3a8a"], seg: 5).Sphere(V(0.14f, 0.05f, 0.14f), V(0, 0, -0.4f), p["#1e3a8a"], seg: 5)
            .Sphere(V(0.14f, 0.05f, 0.14f), V(0.32f, 0, -0.3f), p["#1e3a8a"], seg: 5)
            .Sphere(V(0.22f, 0.3f, 0.3f), V(0, 0.1f, 0.2f), K("#1e88e5"), seg: 8)
            .Sphere(S(0.14f), V(0, 0.28f, 0.34f), K("#1e88e5"), seg: 6)
            .Cyl(V(0.02f, 0.12f, 0.02f), V(0, 0.38f, 0.34f), K("#1e88e5"), seg: 4)),
        ("Robin", (m, p) => m.Sphere(V(0.5f, 0.48f, 0.55f), V(0, 0, 0), K("#795548"), seg: 8)
            .Sphere(V(0.36f, 0.34f, 0.2f), V(0, -0.02f, 0.2f), K("#ff7043"), seg: 6)
            .Cone(V(0.08f, 0.12f, 0.08f), V(0, 0.08f, 0.33f), K("#ffb300"), V(90, 0, 0), seg: 4)
            .Box(V(0.22f, 0.04f, 0.3f), V(0, 0.08f, -0.35f), K("#5d4037"), V(-20, 0, 0))
            .Eyes(0.12f, 0.12f, 0.23f, 0.05f)),
        ("Nest", (m, p) => m.Torus(V(1f, 0.3f, 1f), V(0, 0, 0), K("#a1887f"), seg: 10)
            .Cyl(V(0.5f, 0.1f, 0.5f), V(0, -0.1f, 0), K("#8d6e63"), seg: 8)
            .Sphere(V(0.2f, 0.24f, 0.18f), V(-0.1f, 0, 0.06f), p["#80deea"], seg: 6).Sphere(V(0.2f, 0.24f, 0.18f), V(0.12f, 0, -0.05f), p["#80deea"], seg: 6)
            .If(p.Alt, x => x.Sphere(V(0.2f, 0.24f, 0.18f), V(0, 0, 0.16f), p["#80deea"], seg: 6))),
        ("Feather", (m, p) => m.Prism(Lens(8), V(0.35f, 0.04f, 1.1f), V(0, 0, 0.05f), p.Main, V(0, 10, 0), smooth: true)
            .Cyl(V(0.03f, 1.2f, 0.03f), V(0, 0.03f, 0), White, V(90, 10, 0), seg: 4).If(p.Alt, x => x.Sphere(V(0.14f, 0.05f, 0.14f), V(0, 0.03f, 0.3f), White, seg: 5))));

    /// <summary>
    /// No shape here takes a colour from p: coats are fixed literals, and p serves only Fox and
    /// Bear, through p.Alt. Palette is set by the object initializer at the end, which runs after
    /// the constructor; Birds and Dinosaurs set none. Hedgehog's six spikes stand on a ring of
    /// radius 0.24 moved back by 0.08, so the foremost can reach no further than z 0.16 and keeps
    /// clear of the snout centred at 0.42. Each spike uses the ring angle as its Y turn and leans
    /// by 40 degrees. Raccoon's tail ring repeats the tail's tilt of -70, so it stays square to it.
    /// </summary>
    private static Family Forest => new("Forest animals",
        [("Woodland", "#e65100"), ("Mossy", "#6d4c41")],
        ("Fox", (m, p) => m.Sphere(V(0.36f, 0.34f, 0.6f), V(0, 0, -0.05f), K("#ef6c00"), seg: 8)
            .Cone(V(0.3f, 0.4f, 0.24f), V(0, 0.1f, 0.4f), K("#ef6c00"), V(90, 0, 0), seg: 5)
            .Cone(V(0.1f, 0.16f, 0.06f), V(-0.1f, 0.28f, 0.3f), K("#ef6c00"), seg: 4).Cone(V(0.1f, 0.16f, 0.06f), V(0.1f, 0.28f, 0.3f), K("#ef6c00"), seg: 4)
            .Sphere(V(0.24f, 0.24f, 0.55f), V(0.05f, 0.05f, -0.55f), K("#ef6c00"), V(0, 15, 0), seg: 6)
            .Sphere(S(0.14f), V(0.1f, 0.05f, -0.8f), White, seg: 5).If(p.Alt, x => x.Sphere(V(0.16f, 0.1f, 0.12f), V(0, -0.05f, 0.3f), White, seg: 4))),
        ("Bear", (m, p) => m.Sphere(V(0.65f, 0.65f, 0.55f), V(0, -0.1f, 0), K("#6d4c41"), seg: 8)
            .Sphere(S(0.45f), V(0, 0.35f, 0.05f), K("#6d4c41"), seg: 8).Sphere(V(0.2f, 0.14f, 0.14f), V(0, 0.3f, 0.26f), K("#d7ccc8"), seg: 6)
            .Sphere(S(0.16f), V(-0.18f, 0.55f, 0), K("#6d4c41"), seg: 5).Sphere(S(0.16f), V(0.18f, 0.55f, 0), K("#6d4c41"), seg: 5)
            .Sphere(V(0.18f, 0.3f, 0.18f), V(-0.35f, -0.05f, 0.1f), K("#6d4c41"), seg: 5).Sphere(V(0.18f, 0.3f, 0.18f), V(0.35f, -0.05f, 0.1f), K("#6d4c41"), seg: 5).If(p.Alt, x => x.Sphere(V(0.3f, 0.25f, 0.14f), V(0, -0.05f, 0.27f), K("#d7ccc8"), seg: 6))),
        ("Deer", (m, p) => m.Capsule(V(0.32f, 0.7f, 0.32f), V(0, 0, -0.05f), K("#a1887f"), V(90, 0, 0), seg: 8)
            .Sphere(V(0.22f, 0.22f, 0.3f), V(0, 0.3f, 0.35f), K("#a1887f"), seg: 6)
            .Prism(Pts(0, -0.5f, -0.1f, 0f, -0.5f, 0.2f, -0.45f, 0.5f, -0.05f, 0.1f, 0.05f, 0.1f, 0.45f, 0.5f, 0.5f, 0.2f, 0.1f, 0f), V(0.45f, 0.03f, 0.35f), V(0, 0.55f, 0.3f), K("#5d4037"), V(-90, 0, 0))
            .Legs(0.1f, -0.28f, 0.22f, 0.07f, 0.4f, K("#a1887f"))),
        ("Squirrel", (m, p) => m.Sphere(V(0.34f, 0.45f, 0.34f), V(0, 0, 0.15f), K("#bf6b2a"), seg: 8)
            .Sphere(S(0.26f), V(0, 0.3f, 0.25f), K("#bf6b2a"), seg: 6)
            .Torus(V(0.55f, 0.26f, 0.6f), V(0, 0.1f, -0.2f), K("#d9822b"), V(0, 90, 90), arc: 220, seg: 8)
            .Sphere(V(0.14f, 0.16f, 0.14f), V(0, 0.05f, 0.38f), K("#8d6e63"), seg: 5)),
        ("Hedgehog", (m, p) => m.Sphere(V(0.6f, 0.45f, 0.75f), V(0, 0, -0.05f), K("#5d4037"), seg: 8, smooth: false)
            .Cone(V(0.3f, 0.35f, 0.3f), V(0, -0.05f, 0.42f), K("#d7ccc8"), V(90, 0, 0), seg: 6)
            .Sphere(S(0.07f), V(0, -0.05f, 0.6f), Black, seg: 4)
            .Around(6, 0.24f, 0.15f, (x, at, a) => x.Cone(V(0.12f, 0.2f, 0.12f), at + V(0, 0, -0.08f), K("#4e342e"), V(40, a, 0), seg: 4))),
        ("Raccoon", (m, p) => m.Sphere(V(0.45f, 0.4f, 0.6f), V(0, 0, -0.05f), K("#bdbdbd"), seg: 8)
            .Sphere(V(0.34f, 0.3f, 0.3f), V(0, 0.12f, 0.35f), K("#bdbdbd"), seg: 6).Box(V(0.34f, 0.08f, 0.1f), V(0, 0.18f, 0.47f), Black)
            .Cone(V(0.1f, 0.14f, 0.08f), V(-0.12f, 0.3f, 0.3f), K("#bdbdbd"), seg: 4).Cone(V(0.1f, 0.14f, 0.08f), V(0.12f, 0.3f, 0.3f), K("#bdbdbd"), seg: 4)
            .Capsule(V(0.18f, 0.5f, 0.18f), V(0, 0.05f, -0.5f), Black, V(-70, 0, 0), seg: 6)
            .Torus(V(0.2f, 0.06f, 0.2f), V(0, 0.09f, -0.45f), K("#e0e0e0"), V(-70, 0, 0), seg: 6)),
        ("Beaver", (m, p) => m.Sphere(V(0.5f, 0.42f, 0.6f), V(0, 0, 0.1f), K("#795548"), seg: 8)
            .Sphere(V(0.3f, 0.28f, 0.28f), V(0, 0.06f, 0.45f), K("#795548"), seg: 6).Box(V(0.1f, 0.08f, 0.04f), V(0, -0.04f, 0.58f), White)
            .Sphere(V(0.34f, 0.08f, 0.5f), V(0, -0.12f, -0.45f), K("#4e342e"), seg: 6, smooth: false)),
        ("Badger", (m, p) => m.RBox(V(0.5f, 0.3f, 0.8f), V(0, 0, -0.05f), K("#3a3a3a"), 0.12f)
            .Cone(V(0.32f, 0.36f, 0.22f), V(0, 0.02f, 0.48f), White, V(90, 0, 0), seg: 6)
            .Box(V(0.06f, 0.1f, 0.32f), V(-0.07f, 0.08f, 0.45f), Black).Box(V(0.06f, 0.1f, 0.32f), V(0.07f, 0.08f, 0.45f), Black)
            .Legs(0.18f, -0.16f, 0.25f, 0.1f, 0.14f, Black)))
    { Palette = PackColours.Fur };

    /// <summary>
    /// Tilted parts meet by trigonometry. LongNeck's neck is 0.7 long, centred at y and z 0.25 and
    /// tilted by 45 degrees, so its ends lie 0.35 x 0.707 = 0.247 away on both axes: the upper one
    /// near 0.497, inside the head, the lower near 0, inside the body. Volcano's top factor of 0.3
    /// narrows 1.1 to 0.33, so the lava disc of 0.3 fits within the rim, at the cone's upper end of
    /// 0.3. Stegosaurus's plates are turned by 90 about Z to stand on edge. Ammonite ignores p, and
    /// Volcano reads only p.Alt, as TRex also does for its crest.
    /// </summary>
    private static Family Dinosaurs => new("Dinosaurs",
        [("Jurassic", "#7cb342"), ("Fossil", "#ff7043")],
        ("TRex", (m, p) => m.Capsule(V(0.38f, 0.6f, 0.38f), V(0, 0.1f, 0), p.Main, V(70, 0, 0), seg: 8)
            .RBox(V(0.3f, 0.3f, 0.45f), V(0, 0.35f, 0.35f), p.Main, 0.08f)
            .Cone(V(0.26f, 0.6f, 0.2f), V(0, 0, -0.45f), p.Main, V(-100, 0, 0), seg: 5)
            .Capsule(V(0.16f, 0.35f, 0.16f), V(-0.16f, -0.25f, -0.02f), p.Main, seg: 5).Capsule(V(0.16f, 0.35f, 0.16f), V(0.16f, -0.25f, -0.02f), p.Main, seg: 5)
            .Capsule(V(0.05f, 0.16f, 0.05f), V(-0.14f, 0.05f, 0.25f), p.Main, V(60, 0, 0), seg: 4).Capsule(V(0.05f, 0.16f, 0.05f), V(0.14f, 0.05f, 0.25f), p.Main, V(60, 0, 0), seg: 4).If(p.Alt, x => x.Prism(Star(5, 0.5f), V(0.04f, 0.2f, 0.5f), V(0, 0.3f, -0.1f), K("#ff8f00"), V(0, 0, 90)))),
        ("Stegosaurus", (m, p) => m.Sphere(V(0.45f, 0.4f, 0.8f), V(0, 0, 0), p.Main, seg: 8)
            .Cone(V(0.14f, 0.45f, 0.14f), V(0, -0.05f, -0.55f), p.Main, V(-90, 0, 0), seg: 5).Sphere(V(0.14f, 0.14f, 0.22f), V(0, -0.05f, 0.45f), p.Main, seg: 5)
            .Prism(Regular(4), V(0.2f, 0.04f, 0.2f), V(0, 0.26f, -0.2f), p["#ff8f00"], V(0, 0, 90)).Prism(Regular(4), V(0.26f, 0.04f, 0.26f), V(0, 0.28f, 0.02f), p["#ff8f00"], V(0, 0, 90))
            .Prism(Regular(4), V(0.2f, 0.04f, 0.2f), V(0, 0.24f, 0.22f), p["#ff8f00"], V(0, 0, 90))
            .Legs(0.14f, -0.22f, 0.22f, 0.1f, 0.2f, p.Main)),
        ("Triceratops", (m, p) => m.Sphere(V(0.5f, 0.45f, 0.7f), V(0, 0, -0.1f), p.Main, seg: 8)
            .Cyl(V(0.55f, 0.06f, 0.4f), V(0, 0.15f, 0.3f), p["#ffb300"], V(70, 0, 0), seg: 8)
            .Sphere(V(0.28f, 0.26f, 0.3f), V(0, 0.02f, 0.42f), p.Main, seg: 6)
            .Cone(V(0.06f, 0.26f, 0.06f), V(-0.1f, 0.15f, 0.55f), K("#fff8e1"), V(70, 0, 0), seg: 4).Cone(V(0.06f, 0.26f, 0.06f), V(0.1f, 0.15f, 0.55f), K("#fff8e1"), V(70, 0, 0), seg: 4)
            .Cone(V(0.08f, 0.12f, 0.08f), V(0, 0.05f, 0.6f), K("#fff8e1"), V(80, 0, 0), seg: 4)
            .Legs(0.16f, -0.22f, 0.2f, 0.12f, 0.2f, p.Main)),
        ("LongNeck", (m, p) => m.Sphere(V(0.45f, 0.4f, 0.6f), V(0, 0, -0.15f), p.Main, seg: 8)
            .Cyl(V(0.12f, 0.7f, 0.12f), V(0, 0.25f, 0.25f), p.Main, V(45, 0, 0), seg: 6).Sphere(V(0.16f, 0.14f, 0.22f), V(0, 0.5f, 0.52f), p.Main, seg: 6)
            .Cone(V(0.12f, 0.5f, 0.12f), V(0, -0.05f, -0.6f), p.Main, V(-100, 0, 0), seg: 5)
            .Legs(0.14f, -0.28f, 0.18f, 0.11f, 0.25f, p.Main, round: false)),
        ("Pterodactyl", (m, p) => m.Capsule(V(0.16f, 0.5f, 0.16f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.2f), V(0.5f, 0.03f, 0.45f), V(-0.3f, 0, 0), p["#ff8a65"], V(0, 90, 0))
            .Prism(Pts(0, 0.5f, 0.5f, -0.2f, -0.5f, -0.5f), V(0.5f, 0.03f, 0.45f), V(0.3f, 0, 0), p["#ff8a65"], V(0, -90, 0))
            .Cone(V(0.08f, 0.3f, 0.06f), V(0, 0.05f, 0.38f), p.Main, V(90, 0, 0), seg: 4).Cone(V(0.06f, 0.2f, 0.05f), V(0, 0.1f, 0.2f), p.Main, V(-40, 0, 0), seg: 4)),
        ("DinoEgg", (m, p) => m.Sphere(V(0.65f, 0.85f, 0.65f), V(0, 0.05f, 0), K("#fff8e1"), seg: 10)
            .Sphere(V(0.16f, 0.16f, 0.05f), V(0.1f, 0.2f, 0.3f), p.Main, seg: 5).Sphere(V(0.14f, 0.14f, 0.05f), V(-0.15f, -0.05f, 0.3f), p.Main, seg: 5)
            .Prism(Star(7, 0.6f), V(0.7f, 0.16f, 0.7f), V(0, -0.4f, 0), K("#a1887f"))),
        ("Ammonite", (m, p) => m.Torus(V(0.95f, 0.28f, 0.95f), V(0, 0, 0), K("#d7ccc8"), seg: 12)
            .Torus(V(0.55f, 0.22f, 0.55f), V(0, 0.06f, 0), K("#bcaaa4"), seg: 10)
            .Sphere(V(0.24f, 0.24f, 0.2f), V(0, 0.05f, 0), K("#a1887f"), seg: 6)),
        ("Volcano", (m, p) => m.Cyl(V(1.1f, 0.6f, 1.1f), V(0, 0, 0), K("#6d4c41"), top: 0.3f, seg: 8, smooth: false)
            .Cyl(V(0.3f, 0.06f, 0.3f), V(0, 0.3f, 0), K("#ff3d00"), seg: 8)
            .Cone(V(0.2f, 0.4f, 0.1f), V(0.15f, 0.1f, 0.3f), K("#ff6d00"), V(30, 0, 0), seg: 4).If(p.Alt, x => x.Sphere(V(0.25f, 0.2f, 0.25f), V(0, 0.5f, 0), K("#9e9e9e"), seg: 5))));
}
