/*
 * Defines the Weather, Bugs, Food and Clothes families, each a list of nine named colours and
 * eight recipes that assemble a model from simple solids. Reading a property models nothing: it
 * returns a new Family holding the recipes as delegates, and Family.Build runs them later with a
 * fresh Model and the chosen variant's Paint. A recipe adds its shapes to that Model and returns
 * it, and Build then stretches and describes it. Colours come from p.Main, from p["..."], where
 * the paint answers for the given hex, or from K, which sees no paint. List order matters, since
 * Build works by index.
 */
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

internal static partial class Families
{
    /// <summary>
    /// Variant 0, Sunny, is the reference for the hue turn and stays unstretched. Variant 1 builds
    /// FrostySun stretched by (1.25, 1, 0.85) and FrostyCloud by (0.85, 1.1, 1.25), the two taking
    /// turns by recipe index, so swapping neighbouring recipes also swaps their proportions. Sun
    /// alone reads p.Main. Rainbow uses K throughout, so its variants differ in name and stretch
    /// but not in colour.
    /// </summary>
    private static Family Weather => new("Weather",
        [("Sunny", "#ffb300"), ("Frosty", "#4fc3f7"), ("Stormy", "#7e57c2"), ("Breezy", "#26a69a"), ("Misty", "#b0bec5"),
         ("Rainy", "#1e88e5"), ("Windy", "#9ccc65"), ("Balmy", "#ff7043"), ("Thunder", "#fdd835")],
        ("Sun", (m, p) =>
        {
            m.Sphere(V(0.6f, 0.3f, 0.6f), V(0, 0, 0), p.Main, seg: 12);
            for (int i = 0; i < 8; i++)
            {
                // The angle is kept in both units: a in degrees for the rotation argument, r in
                // radians for MathF. Eight steps of 45 degrees end at 315, so no ray falls on the
                // first one.
                float a = i * 45f, r = MathF.PI * a / 180f;
                // Sine goes to x and cosine to z so that the position follows the yaw a: i = 0
                // gives (0, 0, 0.44) and i = 2 gives about (0.44, 0, 0). The pitch of 90 lays the
                // cone flat before it is turned outwards.
                m.Cone(V(0.16f, 0.22f, 0.1f), V(MathF.Sin(r) * 0.44f, 0, MathF.Cos(r) * 0.44f), p["#ff8f00"], V(90, a, 0), seg: 4);
            }
            return m;
        }
    ),
        ("Cloud", (m, p) => m.Sphere(V(0.5f, 0.4f, 0.45f), V(-0.3f, 0, -0.05f), K("#fafafa"), seg: 10).Sphere(V(0.6f, 0.5f, 0.55f), V(0.05f, 0.05f, 0.05f), K("#fafafa"), seg: 10)
            .Sphere(V(0.45f, 0.36f, 0.42f), V(0.38f, 0, -0.05f), K("#fafafa"), seg: 10)
            .Capsule(V(0.36f, 1f, 0.36f), V(0, -0.08f, -0.12f), p["#e3f2fd"], V(0, 0, 90), seg: 8)),
        ("Lightning", (m, p) => m.Prism(Pts(0.1f, 0.5f, -0.3f, 0, 0, 0, -0.15f, -0.5f, 0.3f, 0.05f, 0, 0.05f), V(0.7f, 0.2f, 1.1f), V(0, 0, 0), p["#fdd835"], top: 0.9f)),
        ("Raindrop", (m, p) => m.Lathe(Pts(0, -0.5f, 0.35f, -0.4f, 0.5f, -0.15f, 0.3f, 0.2f, 0, 0.5f), V(0.7f, 1f, 0.7f), V(0, 0, 0), p["#29b6f6"], V(0, 0, 90), seg: 10)),
        ("Snowflake", (m, p) =>
        {
            // Three bars make six arms, because each runs through the centre and sticks out on
            // both sides. Turns of 0, 60 and 120 degrees are enough; a fourth at 180 would cover
            // the first.
            for (int i = 0; i < 3; i++) m.Box(V(0.08f, 0.08f, 1f), V(0, 0, 0), p["#81d4fa"], V(0, i * 60f, 0));
            for (int i = 0; i < 6; i++)
            {
                float a = i * 60f, r = MathF.PI * a / 180f;
                // The extra 90 degrees sets each short bar across its arm instead of along it. For
                // i = 1 the bar sits at about (0.26, 0, 0.15), on the 60 degree arm, and is turned
                // by 150. The step must stay equal to that of the arms above.
                m.Box(V(0.06f, 0.07f, 0.28f), V(MathF.Sin(r) * 0.3f, 0, MathF.Cos(r) * 0.3f), p["#b3e5fc"], V(0, a + 90f, 0));
            }
            return m.Prism(Regular(6), V(0.2f, 0.1f, 0.2f), V(0, 0, 0), K("#ffffff"));
        }
    ),
        ("Rainbow", (m, p) => m.Torus(V(1.1f, 0.12f, 1.1f), V(0, 0, 0), K("#e53935"), arc: 180, seg: 14)
            .Torus(V(0.9f, 0.12f, 0.9f), V(0, 0, 0), K("#fdd835"), arc: 180, seg: 14)
            .Torus(V(0.7f, 0.12f, 0.7f), V(0, 0, 0), K("#43a047"), arc: 180, seg: 12)
            .Torus(V(0.5f, 0.12f, 0.5f), V(0, 0, 0), K("#1e88e5"), arc: 180, seg: 10)
            .Sphere(V(0.3f, 0.2f, 0.25f), V(-0.44f, 0.02f, 0.02f), K("#fafafa"), seg: 8).Sphere(V(0.3f, 0.2f, 0.25f), V(0.44f, 0.02f, 0.02f), K("#fafafa"), seg: 8)),
        ("Tornado", (m, p) => m.Torus(V(0.9f, 0.16f, 0.9f), V(0, 0.42f, 0), p["#90a4ae"], seg: 12).Torus(V(0.7f, 0.16f, 0.7f), V(0.04f, 0.24f, 0), p["#a0aeb6"], seg: 12)
            .Torus(V(0.52f, 0.16f, 0.52f), V(-0.02f, 0.06f, 0), p["#90a4ae"], seg: 10).Torus(V(0.36f, 0.14f, 0.36f), V(0.04f, -0.12f, 0), p["#a0aeb6"], seg: 10)
            .Cone(V(0.2f, 0.3f, 0.2f), V(0, -0.32f, 0), p["#90a4ae"], V(180, 0, 0), seg: 8)),
        ("Thermometer", (m, p) => m.Capsule(V(0.18f, 1f, 0.18f), V(0, 0, 0.05f), K("#eceff1"), V(90, 0, 0), seg: 8)
            .Sphere(S(0.3f), V(0, 0, -0.45f), p["#e53935"], seg: 10)
            .Cyl(V(0.08f, 0.5f, 0.08f), V(0, 0.06f, -0.15f), p["#e53935"], V(90, 0, 0), seg: 5)));

    /// <summary>
    /// Bee and Caterpillar lie along x and take their colours from p["..."] and K; the other six
    /// lie along z, heads towards +z, and read p.Main. Left and right parts are therefore mirrored
    /// by negating x and the yaw, but Bee's wings by negating z and the yaw. A change to one wing,
    /// claw or spot has to be repeated on its twin.
    /// </summary>
    private static Family Bugs => new("Bugs",
        [("Lucky", "#e53935"), ("Buzzy", "#fdd835"), ("Glow", "#76ff03"), ("Dotty", "#ff80ab"), ("Tiny", "#ff9800"),
         ("Flutter", "#7c4dff"), ("Bright", "#00e5ff"), ("Jolly", "#ff5252"), ("Meadow", "#8bc34a")],
        ("Ladybug", (m, p) => m.Hemi(V(0.8f, 0.4f, 0.9f), V(0, 0, -0.05f), p.Main, seg: 12)
            .Sphere(V(0.4f, 0.25f, 0.3f), V(0, -0.02f, 0.45f), K("#212121"), seg: 8)
            .Box(V(0.03f, 0.05f, 0.86f), V(0, 0.38f, -0.05f), K("#212121"))
            .Sphere(V(0.16f, 0.05f, 0.16f), V(-0.2f, 0.32f, 0.05f), K("#212121"), seg: 6).Sphere(V(0.16f, 0.05f, 0.16f), V(0.2f, 0.32f, 0.05f), K("#212121"), seg: 6)
            .Sphere(V(0.14f, 0.05f, 0.14f), V(-0.18f, 0.3f, -0.28f), K("#212121"), seg: 6).Sphere(V(0.14f, 0.05f, 0.14f), V(0.18f, 0.3f, -0.28f), K("#212121"), seg: 6)),
        ("Bee", (m, p) => m.Sphere(V(0.9f, 0.5f, 0.5f), V(0, 0, 0), p["#fdd835"], seg: 12)
            .Torus(V(0.46f, 0.12f, 0.46f), V(-0.05f, 0, 0), K("#212121"), V(0, 0, 90), seg: 10)
            .Torus(V(0.4f, 0.12f, 0.4f), V(-0.25f, 0, 0), K("#212121"), V(0, 0, 90), seg: 10)
            .Sphere(V(0.3f, 0.05f, 0.5f), V(0.05f, 0.26f, 0.22f), K("#e1f5fe"), V(0, 20, 0), seg: 8)
            .Sphere(V(0.3f, 0.05f, 0.5f), V(0.05f, 0.26f, -0.22f), K("#e1f5fe"), V(0, -20, 0), seg: 8)),
        ("Butterfly", (m, p) => m.Capsule(V(0.1f, 0.7f, 0.1f), V(0, 0, 0), K("#3e2723"), V(90, 0, 0), seg: 6)
            .Sphere(V(0.5f, 0.05f, 0.45f), V(-0.27f, 0, 0.17f), p.Main, V(0, 20, 0), seg: 10).Sphere(V(0.5f, 0.05f, 0.45f), V(0.27f, 0, 0.17f), p.Main, V(0, -20, 0), seg: 10)
            .Sphere(V(0.34f, 0.05f, 0.32f), V(-0.2f, 0, -0.2f), p["#ff8a80"], V(0, -20, 0), seg: 8).Sphere(V(0.34f, 0.05f, 0.32f), V(0.2f, 0, -0.2f), p["#ff8a80"], V(0, 20, 0), seg: 8)),
        ("Caterpillar", (m, p) =>
        {
            // Puts the balls at x = -0.48, -0.26, -0.04, 0.18 and 0.4. The 0.22 step is less than
            // the 0.28 size, so neighbours overlap into one body. Odd balls shift by 0.06 in z and
            // take the lighter green, which gives the wriggle.
            for (int i = 0; i < 5; i++) m.Sphere(S(0.28f), V(-0.48f + i * 0.22f, 0, (i % 2) * 0.06f), p[i % 2 == 0 ? "#7cb342" : "#9ccc65"], seg: 8);
            // The head's z of 0.03 is midway between the two rows of balls, and the eyes lie 0.07
            // to either side of it, at 0.1 and -0.04. Moving the head means moving both eyes.
            return m.Sphere(S(0.34f), V(0.5f, 0.04f, 0.03f), p["#e53935"], seg: 8)
                .Sphere(S(0.07f), V(0.6f, 0.14f, 0.1f), K("#212121"), seg: 4).Sphere(S(0.07f), V(0.6f, 0.14f, -0.04f), K("#212121"), seg: 4);
        }
    ),
        ("Spider", (m, p) =>
        {
            m.Sphere(V(0.45f, 0.32f, 0.5f), V(0, 0.05f, -0.1f), p["#424242"], seg: 10).Sphere(S(0.3f), V(0, 0.02f, 0.25f), p["#424242"], seg: 8);
            // Four rows times two sides give eight legs. From front to back z runs 0.2, 0.06,
            // -0.08, -0.22 while the yaw runs 60, 35, 10, -15 degrees, so the legs fan out.
            // Multiplying both x and yaw by side mirrors them, and the roll of 90 lays the upright
            // capsule down.
            for (int i = 0; i < 4; i++)
                foreach (int side in new[] { -1, 1 })
                    m.Capsule(V(0.05f, 0.5f, 0.05f), V(side * 0.3f, 0, 0.2f - i * 0.14f), K("#212121"), V(0, side * (60f - i * 25f), 90), seg: 4);
            return m.Sphere(S(0.08f), V(-0.07f, 0.12f, 0.38f), p.Main, seg: 4).Sphere(S(0.08f), V(0.07f, 0.12f, 0.38f), p.Main, seg: 4);
        }
    ),
        ("Ant", (m, p) =>
        {
            m.Sphere(S(0.3f), V(0, 0, 0.4f), p.Main, seg: 8).Sphere(V(0.25f, 0.22f, 0.3f), V(0, 0, 0.1f), p.Main, seg: 8).Sphere(V(0.4f, 0.32f, 0.5f), V(0, 0, -0.3f), p.Main, seg: 10);
            // Six legs, with z at 0.18, 0.08 and -0.02, so that they all spring from around the
            // middle ball, centred at z = 0.1, and not from the head or the rear. The yaw goes 30,
            // 0, -30 degrees: front legs and rear legs slant opposite ways.
            for (int i = 0; i < 3; i++)
                foreach (int side in new[] { -1, 1 })
                    m.Capsule(V(0.04f, 0.4f, 0.04f), V(side * 0.2f, -0.05f, 0.18f - i * 0.1f), K("#3e2723"), V(0, side * (30f - i * 30f), 90), seg: 4);
            return m;
        }
    ),
        ("Dragonfly", (m, p) => m.Capsule(V(0.1f, 1.1f, 0.1f), V(0, 0, -0.05f), p.Main, V(90, 0, 0), seg: 6)
            .Sphere(S(0.18f), V(0, 0, 0.5f), p.Main, seg: 6)
            .Sphere(V(0.55f, 0.03f, 0.14f), V(-0.3f, 0.05f, 0.25f), K("#e1f5fe"), seg: 8).Sphere(V(0.55f, 0.03f, 0.14f), V(0.3f, 0.05f, 0.25f), K("#e1f5fe"), seg: 8)
            .Sphere(V(0.5f, 0.03f, 0.13f), V(-0.28f, 0.05f, 0.05f), K("#b3e5fc"), seg: 8).Sphere(V(0.5f, 0.03f, 0.13f), V(0.28f, 0.05f, 0.05f), K("#b3e5fc"), seg: 8)),
        ("Scorpion", (m, p) => m.Sphere(V(0.4f, 0.2f, 0.55f), V(0, 0, 0.15f), p.Main, seg: 10)
            .Torus(V(0.45f, 0.1f, 0.5f), V(0, 0.05f, -0.3f), p.Main, V(0, 180, 0), arc: 220, seg: 10)
            .Cone(V(0.1f, 0.15f, 0.1f), V(0, 0.08f, -0.2f), K("#212121"), seg: 5)
            .Sphere(V(0.18f, 0.08f, 0.14f), V(-0.28f, 0, 0.55f), p.Main, seg: 6).Sphere(V(0.18f, 0.08f, 0.14f), V(0.28f, 0, 0.55f), p.Main, seg: 6)
            .Capsule(V(0.05f, 0.3f, 0.05f), V(-0.16f, 0, 0.42f), p.Main, V(90, -40, 0), seg: 4).Capsule(V(0.05f, 0.3f, 0.05f), V(0.16f, 0, 0.42f), p.Main, V(90, 40, 0), seg: 4)));

    /// <summary>
    /// No recipe here reads p.Main, so the variant's colour can reach the models only through
    /// p["..."], in PizzaSlice, Taco and Burger. The other five use K throughout, and their
    /// variants differ in name and stretch alone. Long shapes are sized before they are turned:
    /// Hotdog gives its lengths in y and a roll of 90 lays them along x, where the 1.15 sausage
    /// sticks out of the 1.05 bun.
    /// </summary>
    private static Family Food => new("Food",
        [("Tasty", "#ff7043"), ("Spicy", "#e53935"), ("Crispy", "#fbc02d"), ("Deli", "#8d6e63"), ("Picnic", "#43a047"),
         ("Diner", "#1e88e5"), ("Grill", "#6d4c41"), ("Snack", "#ab47bc"), ("Feast", "#ff8f00")],
        ("PizzaSlice", (m, p) => m.Prism(Sector(50, 6), V(0.7f, 0.1f, 1.1f), V(0, 0, 0), K("#ffca28"))
            .Box(V(0.7f, 0.14f, 0.14f), V(0, 0.01f, 0.46f), K("#d7a86e"), V(0, 0, 0))
            .Cyl(V(0.14f, 0.04f, 0.14f), V(0, 0.06f, -0.05f), p["#e53935"], seg: 8).Cyl(V(0.14f, 0.04f, 0.14f), V(0.1f, 0.06f, 0.22f), p["#e53935"], seg: 8)
            .Cyl(V(0.12f, 0.04f, 0.12f), V(-0.12f, 0.06f, 0.2f), p["#e53935"], seg: 8)),
        ("Hotdog", (m, p) => m.Capsule(V(0.4f, 1.05f, 0.36f), V(0, -0.05f, 0), K("#e0a458"), V(0, 0, 90), seg: 8)
            .Capsule(V(0.2f, 1.15f, 0.2f), V(0, 0.1f, 0), K("#c0392b"), V(0, 0, 90), seg: 8)
            .Box(V(0.8f, 0.03f, 0.05f), V(0, 0.21f, 0), K("#fdd835"), V(0, 8, 0))),
        ("Taco", (m, p) => m.Torus(V(1f, 0.2f, 1f), V(0, 0, 0), K("#fbc02d"), V(90, 0, 0), arc: 180, seg: 12)
            .Sphere(V(0.7f, 0.2f, 0.2f), V(0, 0.22f, 0), p["#7cb342"], seg: 8)
            .Sphere(V(0.6f, 0.15f, 0.18f), V(0, 0.3f, 0), K("#e53935"), seg: 8)),
        ("FriedEgg", (m, p) => m.Prism(Fit(Pts(-0.5f, 0.1f, -0.35f, 0.45f, 0.05f, 0.5f, 0.45f, 0.3f, 0.5f, -0.1f, 0.3f, -0.45f, -0.1f, -0.5f, -0.45f, -0.3f)), V(1.1f, 0.08f, 1f), V(0, 0, 0), K("#fafafa"), smooth: true)
            .Hemi(V(0.4f, 0.2f, 0.4f), V(0.05f, 0.04f, 0.02f), K("#ffb300"), seg: 10)),
        ("Pretzel", (m, p) => m.Torus(V(0.55f, 0.14f, 0.6f), V(-0.2f, 0, 0.08f), K("#a0522d"), seg: 10).Torus(V(0.55f, 0.14f, 0.6f), V(0.2f, 0, 0.08f), K("#a0522d"), seg: 10)
            .Torus(V(1f, 0.14f, 0.7f), V(0, 0, -0.1f), K("#8b4513"), V(0, 180, 0), arc: 150, seg: 10)),
        ("Drumstick", (m, p) => m.Sphere(V(0.75f, 0.5f, 0.55f), V(0.15f, 0, 0), K("#bf6a2a"), seg: 10)
            .Cyl(V(0.1f, 0.5f, 0.1f), V(-0.4f, 0, 0), K("#fff8e1"), V(0, 0, 90), seg: 6)
            .Sphere(S(0.14f), V(-0.65f, 0, 0.05f), K("#fff8e1"), seg: 6).Sphere(S(0.14f), V(-0.65f, 0, -0.05f), K("#fff8e1"), seg: 6)),
        ("Burger", (m, p) => m.Hemi(V(0.95f, 0.35f, 0.95f), V(0, 0.15f, 0), K("#e0a458"), seg: 12)
            .Cyl(V(0.95f, 0.06f, 0.95f), V(0, 0.12f, 0), p["#7cb342"], top: 1.05f, seg: 8, smooth: false)
            .Cyl(V(0.9f, 0.14f, 0.9f), V(0, 0.02f, 0), K("#5d4037"), seg: 12)
            .Cyl(V(0.92f, 0.16f, 0.92f), V(0, -0.12f, 0), K("#e0a458"), seg: 12)),
        ("Corn", (m, p) => m.Capsule(V(0.34f, 1f, 0.34f), V(0.1f, 0, 0), K("#fdd835"), V(0, 0, 90), seg: 8)
            .Prism(Lens(), V(0.3f, 0.05f, 0.9f), V(-0.15f, -0.1f, 0.12f), K("#7cb342"), V(0, 75, 0))
            .Prism(Lens(), V(0.3f, 0.05f, 0.9f), V(-0.15f, -0.1f, -0.12f), K("#689f38"), V(0, 105, 0))));

    /// <summary>
    /// The garments lie flat: a Prism outline is a list of x, y pairs whose second number ends up
    /// along z, with the size's y as thickness. That is why the belt of Pants is at z = 0.5, where
    /// its outline ends. BowTie's second triangle is the first with both coordinates negated, and
    /// the knot hides the shared corner. Hanger's 0.72 bars slope at 45 degrees and span about 0.51
    /// each way, from near (0, 0.3) to (0.5, -0.2), so their length, position and the 1.04 crossbar
    /// belong together.
    /// </summary>
    private static Family Clothes => new("Clothes",
        [("Denim", "#3f6fb5"), ("Polka", "#ec407a"), ("Velvet", "#8e24aa"), ("Cozy", "#ff7043"), ("Silk", "#26c6da"),
         ("Retro", "#ffb300"), ("Sporty", "#43a047"), ("Party", "#e53935"), ("Tweed", "#8d6e63")],
        ("TShirt", (m, p) => m.Prism(Pts(-0.25f, -0.5f, 0.25f, -0.5f, 0.25f, 0.15f, 0.42f, 0.05f, 0.5f, 0.25f, 0.2f, 0.5f, -0.2f, 0.5f, -0.5f, 0.25f, -0.42f, 0.05f, -0.25f, 0.15f), V(1f, 0.12f, 1f), V(0, 0, 0), p.Main)
            .Cyl(V(0.2f, 0.14f, 0.12f), V(0, 0.01f, 0.46f), K("#fafafa"), seg: 8)),
        ("Sock", (m, p) => m.Capsule(V(0.36f, 0.75f, 0.2f), V(-0.12f, 0, 0.15f), p.Main, V(90, 0, 0), seg: 8)
            .Capsule(V(0.34f, 0.55f, 0.2f), V(0.1f, 0, -0.28f), p.Main, V(90, 90, 0), seg: 8)
            .Cyl(V(0.4f, 0.16f, 0.24f), V(-0.12f, 0, 0.48f), K("#fafafa"), V(90, 0, 0), seg: 8)),
        ("Mitten", (m, p) => m.Capsule(V(0.55f, 0.8f, 0.2f), V(0, 0, 0.05f), p.Main, V(90, 0, 0), seg: 8)
            .Capsule(V(0.2f, 0.4f, 0.16f), V(0.32f, 0, 0.1f), p.Main, V(90, -35, 0), seg: 6)
            .Cyl(V(0.6f, 0.18f, 0.24f), V(0, 0, -0.4f), K("#fafafa"), V(90, 0, 0), seg: 8)),
        ("Cap", (m, p) => m.Hemi(V(0.75f, 0.4f, 0.75f), V(0, 0.05f, -0.1f), p.Main, seg: 12)
            .Prism(Sector(150, 6), V(0.7f, 0.04f, 0.4f), V(0, -0.13f, 0.35f), p.Main, V(0, 180, 0))
            .Sphere(S(0.1f), V(0, 0.26f, -0.1f), K("#fafafa"), seg: 4)),
        ("BowTie", (m, p) => m.Prism(Pts(0, 0, 0.5f, 0.5f, 0.5f, -0.5f), V(1f, 0.16f, 0.55f), V(0, 0, 0), p.Main)
            .Prism(Pts(0, 0, -0.5f, -0.5f, -0.5f, 0.5f), V(1f, 0.16f, 0.55f), V(0, 0, 0), p.Main)
            .RBox(V(0.18f, 0.2f, 0.22f), V(0, 0, 0), p["#ad1457"], 0.05f)),
        ("Dress", (m, p) => m.Prism(Pts(-0.15f, 0.5f, 0.15f, 0.5f, 0.2f, 0.1f, 0.5f, -0.5f, -0.5f, -0.5f, -0.2f, 0.1f), V(0.9f, 0.12f, 1.1f), V(0, 0, 0), p.Main)
            .Box(V(0.4f, 0.15f, 0.06f), V(0, 0.01f, 0.08f), p["#ad1457"])),
        ("Pants", (m, p) => m.Prism(Pts(-0.4f, 0.5f, 0.4f, 0.5f, 0.5f, -0.5f, 0.1f, -0.5f, 0, 0.15f, -0.1f, -0.5f, -0.5f, -0.5f), V(0.8f, 0.12f, 1.1f), V(0, 0, 0), p.Main)
            .Box(V(0.7f, 0.14f, 0.1f), V(0, 0.01f, 0.5f), K("#5d4037"))),
        ("Hanger", (m, p) => m.Torus(V(0.24f, 0.05f, 0.24f), V(0, 0, 0.5f), K("#9e9e9e"), V(0, 0, 0), arc: 250, seg: 8)
            .Cyl(V(0.05f, 0.12f, 0.05f), V(0, 0, 0.35f), K("#9e9e9e"), V(90, 0, 0), seg: 4)
            .Cyl(V(0.06f, 0.72f, 0.06f), V(0.25f, 0, 0.05f), p.Main, V(90, 135, 0), seg: 5)
            .Cyl(V(0.06f, 0.72f, 0.06f), V(-0.25f, 0, 0.05f), p.Main, V(90, -135, 0), seg: 5)
            .Cyl(V(0.06f, 1.04f, 0.06f), V(0, 0, -0.2f), p.Main, V(0, 0, 90), seg: 5)));
}
