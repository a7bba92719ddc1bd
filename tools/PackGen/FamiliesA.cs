/*
 * Defines four pack themes, each as a title, nine named colours and eight named builders that put
 * a small model together from primitive shapes. A builder is a lambda: it runs only when called
 * with m and p, adds its pieces to m and returns the result. The themes are properties, so every
 * read makes a new Family. The All list reads them once while the class initialises, and ForPack
 * hands out those stored objects. Static fields would be riskier, because their initialisation
 * order across the partial class's files is not defined and All could pick up nulls.
 */
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

internal static partial class Families
{
    /// <summary>
    /// First in All, so ForPack(1) returns it with variant 0. None of these eight builders reads p;
    /// the colours are literals in the code. Step, Pear, Marquise, Trillion and Kite share one
    /// construction: an upper prism 0.3 high at y 0 spans -0.15 to 0.15, and a lower one 0.2 high
    /// at y -0.25 spans -0.35 to -0.15, so the halves meet at -0.15. The lower half is turned 180
    /// degrees about z, which mirrors x, so an outline that is not symmetrical left to right would
    /// stop lining up there.
    /// </summary>
    private static Family Gems => new("Ruby's jewel box",
        [("Ruby", "#e0115f"), ("Sapphire", "#1e63d6"), ("Emerald", "#17a34a"), ("Amethyst", "#9b4dca"), ("Topaz", "#f59e0b"),
         ("Opal", "#7fd6e8"), ("Onyx", "#455a64"), ("Jade", "#4cc9a0"), ("Garnet", "#a3132f")],
        ("Round", (m, p) => m.Lathe(Pts(0, -0.5f, 0.5f, 0.1f, 0.34f, 0.3f, 0, 0.3f), V(1f, 0.7f, 1f), V(0, 0, 0), K("#e0115f"), seg: 10, smooth: false)),
        ("Step", (m, p) => m.Prism(Pts(-0.4f, -0.5f, 0.4f, -0.5f, 0.5f, -0.38f, 0.5f, 0.38f, 0.4f, 0.5f, -0.4f, 0.5f, -0.5f, 0.38f, -0.5f, -0.38f), V(0.7f, 0.3f, 1.1f), V(0, 0, 0), K("#17a34a"), top: 0.7f)
            .Prism(Pts(-0.4f, -0.5f, 0.4f, -0.5f, 0.5f, -0.38f, 0.5f, 0.38f, 0.4f, 0.5f, -0.4f, 0.5f, -0.5f, 0.38f, -0.5f, -0.38f), V(0.7f, 0.2f, 1.1f), V(0, -0.25f, 0), K("#6fdc8c"), rot: V(0, 0, 180), top: 0.4f)),
        ("Pear", (m, p) => m.Prism(Teardrop(), V(0.8f, 0.3f, 1.1f), V(0, 0, 0), K("#1e63d6"), top: 0.65f)
            .Prism(Teardrop(), V(0.8f, 0.2f, 1.1f), V(0, -0.25f, 0), K("#6fa8ff"), V(0, 0, 180), top: 0.3f)),
        ("Marquise", (m, p) => m.Prism(Lens(6), V(0.55f, 0.3f, 1.2f), V(0, 0, 0), K("#9b4dca"), top: 0.6f)
            .Prism(Lens(6), V(0.55f, 0.2f, 1.2f), V(0, -0.25f, 0), K("#d19cf0"), V(0, 0, 180), top: 0.3f)),
        ("Trillion", (m, p) => m.Prism(Regular(3), V(1.1f, 0.3f, 1.1f), V(0, 0, 0), K("#f59e0b"), top: 0.6f)
            .Prism(Regular(3), V(1.1f, 0.2f, 1.1f), V(0, -0.25f, 0), K("#ffd166"), V(0, 0, 180), top: 0.3f)),
        ("Wand", (m, p) => m.Prism(Regular(6), V(0.36f, 0.9f, 0.36f), V(0, 0, 0), K("#00acc1"), V(0, 0, 90))
            .Prism(Regular(6), V(0.36f, 0.3f, 0.36f), V(0.6f, 0, 0), K("#80deea"), V(0, 0, -90), top: 0f)),
        ("Kite", (m, p) => m.Prism(Pts(0, 0.5f, 0.38f, 0.15f, 0, -0.5f, -0.38f, 0.15f), V(0.8f, 0.3f, 1.15f), V(0, 0, 0), K("#fafafa"), top: 0.6f)
            .Prism(Pts(0, 0.5f, 0.38f, 0.15f, 0, -0.5f, -0.38f, 0.15f), V(0.8f, 0.2f, 1.15f), V(0, -0.25f, 0), K("#b3e5fc"), V(0, 0, 180), top: 0.3f)),
        ("Geode", (m, p) => m.Sphere(V(1f, 0.4f, 0.8f), V(0, -0.15f, 0), K("#bcaaa4"), seg: 8, smooth: false)
            .Prism(Regular(6), V(0.26f, 0.6f, 0.26f), V(0, 0.25f, 0), K("#e0115f"), V(0, 0, 10), top: 0.4f)
            .Prism(Regular(6), V(0.22f, 0.5f, 0.22f), V(-0.28f, 0.15f, 0.1f), K("#e0115f"), V(20, 0, 30), top: 0.4f)
            .Prism(Regular(6), V(0.22f, 0.5f, 0.22f), V(0.28f, 0.15f, -0.1f), K("#ff6b9a"), V(-20, 0, -30), top: 0.4f)));

    /// <summary>
    /// Layers overlap or touch so that no gap shows. In CakeSlice the base ends at y -0.025, the
    /// coloured layer runs from -0.03 to 0.07, the upper sponge from 0.07 to 0.27, and the cherry
    /// starts at 0.25, just inside it. Changing one height therefore means moving everything above
    /// it. Croissant lays a second torus over the first with a shorter arc, 40 against 160, and a
    /// thickness of 0.44 against 0.4; at equal thickness the two surfaces would coincide and the
    /// darker band would not show reliably.
    /// </summary>
    private static Family Desserts => new("Desserts",
        [("Strawberry", "#f06292"), ("Chocolate", "#795548"), ("Vanilla", "#fff3c4"), ("Mint", "#80e0b0"), ("Blueberry", "#5c6bc0"),
         ("Caramel", "#e0a050"), ("Lemon", "#fff176"), ("Cherry", "#d81b60"), ("Peach", "#ffab91")],
        ("CakeSlice", (m, p) => m.Prism(Pts(0, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.9f, 0.25f, 1.1f), V(0, -0.15f, 0), K("#f5deb3"))
            .Prism(Pts(0, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.9f, 0.1f, 1.1f), V(0, 0.02f, 0), p.Main)
            .Prism(Pts(0, -0.5f, 0.5f, 0.5f, -0.5f, 0.5f), V(0.9f, 0.2f, 1.1f), V(0, 0.17f, 0), K("#f5deb3"))
            .Sphere(S(0.2f), V(0, 0.35f, 0.3f), K("#d50000"), seg: 8)),
        ("Macaron", (m, p) => m.Sphere(V(0.9f, 0.3f, 0.9f), V(0, 0.18f, 0), p.Main, seg: 12)
            .Sphere(V(0.9f, 0.3f, 0.9f), V(0, -0.18f, 0), p.Main, seg: 12)
            .Cyl(V(0.84f, 0.14f, 0.84f), V(0, 0, 0), K("#fffde7"), seg: 12)),
        ("Popsicle", (m, p) => m.RBox(V(0.6f, 0.24f, 0.85f), V(0, 0, 0.15f), p.Main, 0.1f)
            .RBox(V(0.6f, 0.25f, 0.25f), V(0, 0, 0.5f), p["#8d5a3b"], 0.1f)
            .RBox(V(0.14f, 0.06f, 0.5f), V(0, 0, -0.45f), K("#e3c08d"), 0.03f)),
        ("Croissant", (m, p) => m.Torus(V(1.1f, 0.4f, 1f), V(0, 0, 0), K("#e0a050"), arc: 160, seg: 12)
            .Torus(V(1.1f, 0.44f, 1f), V(0, 0, 0), p["#c97b2a"], V(0, 0, 0), arc: 40, seg: 12)),
        ("Eclair", (m, p) => m.Capsule(V(0.36f, 1.1f, 0.36f), V(0, 0, 0), K("#e9c27a"), V(0, 0, 90), seg: 10)
            .Capsule(V(0.3f, 0.95f, 0.2f), V(0, 0.1f, 0), p.Main, V(0, 0, 90), seg: 10)),
        ("GummyBear", (m, p) => m.Sphere(V(0.55f, 0.3f, 0.65f), V(0, 0, -0.12f), p.Main, seg: 10)
            .Sphere(V(0.45f, 0.3f, 0.4f), V(0, 0, 0.35f), p.Main, seg: 10)
            .Sphere(V(0.16f, 0.2f, 0.16f), V(-0.17f, 0, 0.55f), p.Main, seg: 6).Sphere(V(0.16f, 0.2f, 0.16f), V(0.17f, 0, 0.55f), p.Main, seg: 6)
            .Sphere(V(0.2f, 0.22f, 0.2f), V(-0.32f, 0, -0.02f), p.Main, seg: 6).Sphere(V(0.2f, 0.22f, 0.2f), V(0.32f, 0, -0.02f), p.Main, seg: 6)
            .Sphere(V(0.22f, 0.22f, 0.22f), V(-0.2f, 0, -0.45f), p.Main, seg: 6).Sphere(V(0.22f, 0.22f, 0.22f), V(0.2f, 0, -0.45f), p.Main, seg: 6)),
        ("ChocoBar", (m, p) =>
        {
            // The sleeve is 0.04 wider and thicker than the bar, so it stands 0.02 outside it on
            // those sides. It spans z -0.57 to -0.07 and so also covers the bar's end at -0.55.
            m.RBox(V(0.6f, 0.12f, 1.1f), V(0, 0, 0), K("#5d4037"), 0.03f).Box(V(0.64f, 0.16f, 0.5f), V(0, 0, -0.32f), p.Main);
            // Six squares in three rows of two: x is -0.13 or 0.13, and z is 0.42, 0.25 or 0.08.
            // The last row ends at z 0.005, clear of the sleeve, which starts at -0.07; a fourth
            // row at -0.09 would run into it. Their undersides at y 0.05 are sunk 0.01 into the
            // bar.
            for (int r = 0; r < 3; r++) for (int c = 0; c < 2; c++)
                m.RBox(V(0.24f, 0.06f, 0.15f), V(-0.13f + c * 0.26f, 0.08f, 0.42f - r * 0.17f), K("#6d4c41"), 0.02f);
            // The loop drops what its calls return, so this relies on the shape calls adding to m
            // in place.
            return m;
        }
    ),
        ("Sundae", (m, p) => m.Lathe(Pts(0.3f, -0.5f, 0.3f, -0.45f, 0.06f, -0.4f, 0.06f, -0.1f, 0.45f, 0.12f, 0.5f, 0.2f), V(0.8f, 1f, 0.8f), V(0, -0.1f, 0), K("#b3e5fc"), seg: 10)
            .Sphere(S(0.6f), V(0, 0.22f, 0), p.Main, seg: 10)
            .Sphere(S(0.16f), V(0, 0.55f, 0), K("#d50000"), seg: 6)));

    /// <summary>
    /// Limbs and eyes come in mirrored pairs: the second of a pair flips the sign of x and of the
    /// turns about y and z, as with the Crab's claws at x -0.42 turned 30 and x 0.42 turned -30.
    /// Move one and the other must follow. Whale points along x instead of z, so its eyes are
    /// mirrored in z, at 0.22 and -0.22.
    /// </summary>
    private static Family SeaLife => new("Sea life",
        [("Coral", "#ff7f6e"), ("Lagoon", "#26c6da"), ("Reef", "#ffb300"), ("Kelp", "#7cb342"), ("Tidal", "#5c6bc0"),
         ("Pearl", "#f3e5f5"), ("Abyss", "#3949ab"), ("Surf", "#4fc3f7"), ("Sunset", "#ff8a65")],
        ("Crab", (m, p) => m.Sphere(V(0.7f, 0.3f, 0.5f), V(0, 0, 0), p.Main, seg: 10)
            .Sphere(V(0.26f, 0.14f, 0.2f), V(-0.42f, 0, 0.42f), p.Main, V(0, 30, 0), seg: 6).Sphere(V(0.26f, 0.14f, 0.2f), V(0.42f, 0, 0.42f), p.Main, V(0, -30, 0), seg: 6)
            .Capsule(V(0.08f, 0.35f, 0.08f), V(-0.3f, 0, 0.25f), p.Main, V(90, -40, 0), seg: 5).Capsule(V(0.08f, 0.35f, 0.08f), V(0.3f, 0, 0.25f), p.Main, V(90, 40, 0), seg: 5)
            .Capsule(V(0.06f, 0.4f, 0.06f), V(-0.45f, -0.05f, -0.1f), p.Main, V(0, 0, 70), seg: 4).Capsule(V(0.06f, 0.4f, 0.06f), V(0.45f, -0.05f, -0.1f), p.Main, V(0, 0, -70), seg: 4)
            .Sphere(S(0.08f), V(-0.1f, 0.15f, 0.22f), K("#212121"), seg: 4).Sphere(S(0.08f), V(0.1f, 0.15f, 0.22f), K("#212121"), seg: 4)),
        ("Octopus", (m, p) =>
        {
            m.Sphere(V(0.5f, 0.45f, 0.5f), V(0, 0.1f, 0), p.Main, seg: 10);
            // Eight arms at 45 degrees make a full turn, from 0 to 315. Another number of arms
            // needs a step of 360 divided by that number.
            for (int i = 0; i < 8; i++)
            {
                // Kept in degrees because the rotation argument below takes degrees.
                float a = i * 45f;
                // MathF.Sin and MathF.Cos need radians, so 90 degrees becomes about 1.571.
                float r = MathF.PI * a / 180f;
                // Sine gives x and cosine gives z, so arm 0 points along +z and arm 2, at 90
                // degrees, sits at x 0.36 and z 0. The tilt of 90 lays the capsule flat and the
                // same angle turns it to face outward. At length 0.42 it reaches from 0.15 to 0.57
                // from the centre, so its inner end stays hidden in the head, whose radius is
                // 0.25.
                m.Capsule(V(0.1f, 0.42f, 0.1f), V(MathF.Sin(r) * 0.36f, -0.05f, MathF.Cos(r) * 0.36f), p["#ff9e8f"], V(90, a, 0), seg: 5);
            }
            // The eyes' centres lie just outside the head's surface, so more than half of each eye
            // shows. Moving them much further in would bury them.
            return m.Sphere(S(0.1f), V(-0.1f, 0.22f, 0.2f), K("#212121"), seg: 4).Sphere(S(0.1f), V(0.1f, 0.22f, 0.2f), K("#212121"), seg: 4);
        }
    ),
        ("Jellyfish", (m, p) => m.Hemi(V(0.8f, 0.45f, 0.8f), V(0, 0.2f, 0), p.Main, seg: 10)
            .Capsule(V(0.07f, 0.6f, 0.07f), V(-0.2f, -0.2f, 0), p["#ffc1b8"], V(0, 0, 10), seg: 4).Capsule(V(0.07f, 0.6f, 0.07f), V(0, -0.25f, 0.15f), p["#ffc1b8"], seg: 4)
            .Capsule(V(0.07f, 0.6f, 0.07f), V(0.2f, -0.2f, 0), p["#ffc1b8"], V(0, 0, -10), seg: 4).Capsule(V(0.07f, 0.6f, 0.07f), V(0, -0.22f, -0.15f), p["#ffc1b8"], seg: 4)),
        ("Turtle", (m, p) => m.Hemi(V(0.8f, 0.35f, 0.9f), V(0, 0, 0), p["#2e9e5b"], seg: 8, smooth: false)
            .Sphere(V(0.26f, 0.2f, 0.3f), V(0, 0, 0.55f), p.Main, seg: 8)
            .Sphere(V(0.3f, 0.08f, 0.18f), V(-0.42f, -0.1f, 0.25f), p.Main, V(0, -30, 0), seg: 6).Sphere(V(0.3f, 0.08f, 0.18f), V(0.42f, -0.1f, 0.25f), p.Main, V(0, 30, 0), seg: 6)
            .Sphere(V(0.24f, 0.08f, 0.16f), V(-0.38f, -0.1f, -0.35f), p.Main, V(0, 30, 0), seg: 6).Sphere(V(0.24f, 0.08f, 0.16f), V(0.38f, -0.1f, -0.35f), p.Main, V(0, -30, 0), seg: 6)),
        ("Whale", (m, p) => m.Sphere(V(1f, 0.5f, 0.55f), V(0.1f, 0, 0), p.Main, seg: 12)
            .Prism(Pts(0, 0, 0.5f, 0.5f, 0.35f, 0, 0.5f, -0.5f), V(0.3f, 0.06f, 0.55f), V(-0.5f, 0.05f, 0), p.Main)
            .Sphere(V(0.6f, 0.2f, 0.4f), V(0.2f, -0.14f, 0), K("#eceff1"), seg: 8)
            .Sphere(S(0.07f), V(0.42f, 0.08f, 0.22f), K("#212121"), seg: 4).Sphere(S(0.07f), V(0.42f, 0.08f, -0.22f), K("#212121"), seg: 4)),
        ("Shell", (m, p) =>
        {
            // The fan and its hinge block go straight into m, and the result of the chain is not
            // kept.
            m.Prism(Sector(120), V(1f, 0.16f, 0.8f), V(0, 0, 0), p.Main, top: 0.85f).Box(V(0.3f, 0.16f, 0.16f), V(0, 0, -0.44f), p.Main);
            // Five ribs, with i driving both offset and turn: i = -2 gives x -0.2 and -36 degrees,
            // i = 0 lies straight, i = 2 gives 0.2 and 36. Sharing the sign makes the ribs spread
            // like a fan. They span y 0.06 to 0.12 while the shell's top is at 0.08, so they are
            // rooted in it and still stand out.
            for (int i = -2; i <= 2; i++) m.Box(V(0.04f, 0.06f, 0.5f), V(i * 0.1f, 0.09f, -0.05f), p["#ffb0a5"], V(0, i * 18f, 0));
            return m;
        }
    ),
        ("Stingray", (m, p) => m.Prism(Pts(0, 0.5f, 0.5f, 0, 0, -0.35f, -0.5f, 0), V(1f, 0.12f, 0.8f), V(0, 0, 0.2f), p.Main, smooth: true, top: 0.8f)
            .Cyl(V(0.05f, 0.6f, 0.05f), V(0, 0, -0.4f), p.Main, V(90, 0, 0), top: 0.2f, seg: 5)
            .Sphere(S(0.07f), V(-0.08f, 0.06f, 0.45f), K("#212121"), seg: 4).Sphere(S(0.07f), V(0.08f, 0.06f, 0.45f), K("#212121"), seg: 4)),
        ("Seahorse", (m, p) => m.Torus(V(0.6f, 0.18f, 0.8f), V(0, 0, -0.1f), p.Main, arc: 250, seg: 12)
            .Capsule(V(0.22f, 0.4f, 0.22f), V(0.05f, 0, 0.42f), p.Main, V(90, -60, 0), seg: 6)
            .Cyl(V(0.08f, 0.3f, 0.08f), V(0.25f, 0, 0.55f), p.Main, V(0, 0, 90), seg: 5)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.25f, 0.05f, 0.3f), V(-0.28f, 0.02f, 0.1f), p["#ffd0c8"], V(0, 80, 0))));

    /// <summary>
    /// Some shapes depend on a low segment count. Wheelbarrow's tray is a cylinder with seg 4 and
    /// smooth off, which makes it four-sided, and top 1.3 flares it upward; more segments would
    /// turn it into a round tub. Beehive stacks three rings 0.26 thick at steps of 0.23 and 0.22,
    /// so neighbours overlap and leave no slit. Tulip lies along x, with bloom and stem both turned
    /// 90 degrees about z, so they must be moved along x to stay joined.
    /// </summary>
    private static Family Garden => new("Garden",
        [("Spring", "#ec407a"), ("Meadow", "#fdd835"), ("Lilac", "#ab47bc"), ("Autumn", "#ef6c00"), ("Clover", "#43a047"),
         ("Rose", "#e53935"), ("Dew", "#29b6f6"), ("Moss", "#8d6e63"), ("Bloom", "#ff80ab")],
        ("Tulip", (m, p) => m.Lathe(Pts(0, -0.5f, 0.4f, -0.3f, 0.5f, 0.1f, 0.35f, 0.5f, 0.2f, 0.3f, 0, 0.45f), V(0.5f, 0.55f, 0.5f), V(0.3f, 0, 0), p.Main, V(0, 0, -90), seg: 10)
            .Cyl(V(0.06f, 0.7f, 0.06f), V(-0.25f, 0, 0), K("#388e3c"), V(0, 0, 90), seg: 5)
            .Prism(Lens(), V(0.2f, 0.04f, 0.5f), V(-0.15f, 0, 0.15f), K("#43a047"), V(0, 60, 0))),
        ("Snail", (m, p) => m.Torus(V(0.6f, 0.28f, 0.6f), V(0.05f, 0.05f, 0), p.Main, V(90, 0, 0), seg: 12)
            .Sphere(V(0.28f, 0.28f, 0.2f), V(0.05f, 0.05f, 0), p["#f8a1c1"], seg: 8)
            .Capsule(V(0.22f, 0.9f, 0.22f), V(0, -0.2f, 0), K("#c5e1a5"), V(0, 0, 90), seg: 6)
            .Cyl(V(0.04f, 0.22f, 0.04f), V(0.46f, -0.02f, 0.05f), K("#c5e1a5"), V(0, 0, -30), seg: 4)),
        ("WateringCan", (m, p) => m.Cyl(V(0.55f, 0.6f, 0.55f), V(0, 0, 0), p.Main, seg: 10)
            .Cyl(V(0.1f, 0.6f, 0.1f), V(0.45f, 0.15f, 0), p.Main, V(0, 0, -55), top: 1.6f, seg: 6)
            .Torus(V(0.4f, 0.07f, 0.3f), V(-0.22f, 0.3f, 0), p["#c2185b"], V(90, 0, 0), arc: 200, seg: 8)),
        ("Birdhouse", (m, p) => m.Box(V(0.6f, 0.6f, 0.5f), V(0, 0, 0), p.Main)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.8f, 0.6f, 0.35f), V(0, 0.45f, 0), K("#8d6e63"), V(-90, 0, 0))
            .Cyl(V(0.2f, 0.04f, 0.2f), V(0, 0.05f, 0.26f), K("#3e2723"), V(90, 0, 0), seg: 8)),
        ("Trowel", (m, p) => m.Prism(Teardrop(), V(0.45f, 0.05f, 0.6f), V(0, 0, 0.25f), K("#b0bec5"), V(0, 180, 0))
            .Cyl(V(0.05f, 0.2f, 0.05f), V(0, 0, -0.12f), K("#78909c"), V(90, 0, 0), seg: 5)
            .Capsule(V(0.14f, 0.45f, 0.14f), V(0, 0, -0.4f), p.Main, V(90, 0, 0), seg: 6)),
        ("Beehive", (m, p) => m.Torus(V(0.9f, 0.26f, 0.9f), V(0, -0.35f, 0), K("#ffb300"), seg: 12)
            .Torus(V(0.84f, 0.26f, 0.84f), V(0, -0.12f, 0), K("#ffca28"), seg: 12)
            .Torus(V(0.7f, 0.26f, 0.7f), V(0, 0.1f, 0), K("#ffb300"), seg: 12)
            .Sphere(V(0.44f, 0.3f, 0.44f), V(0, 0.28f, 0), K("#ffca28"), seg: 10)
            .Cyl(V(0.16f, 0.1f, 0.16f), V(0, -0.3f, 0.42f), p["#4e342e"], V(90, 0, 0), seg: 8)),
        ("Acorn", (m, p) => m.Sphere(V(0.6f, 0.7f, 0.6f), V(0, -0.12f, 0), p["#c68642"], seg: 10)
            .Hemi(V(0.7f, 0.3f, 0.7f), V(0, 0.15f, 0), p["#6d4c41"], seg: 10, smooth: false)
            .Cyl(V(0.06f, 0.2f, 0.06f), V(0, 0.35f, 0), K("#4e342e"), seg: 5)),
        ("Wheelbarrow", (m, p) => m.Cyl(V(0.7f, 0.3f, 0.6f), V(0, 0.1f, 0), p.Main, top: 1.3f, seg: 4, smooth: false)
            .Cyl(V(0.3f, 0.1f, 0.3f), V(0.45f, -0.15f, 0), K("#212121"), V(90, 0, 0), seg: 8)
            .Box(V(0.6f, 0.05f, 0.05f), V(-0.55f, 0.12f, 0.22f), K("#6d4c41"))
            .Box(V(0.6f, 0.05f, 0.05f), V(-0.55f, 0.12f, -0.22f), K("#6d4c41"))));
}
