/*
 * Defines four household themes as private properties of Families, each building a new Family from
 * a title, two name-and-colour pairs and eight recipes. A recipe adds solids to the model m and
 * returns it; the three written as blocks drop some results and keep using m, so they rely on the
 * shape calls changing m in place. Here p supplies colours only, through p.Main or p[...], and
 * p.Alt is not read, so a recipe's geometry is the same for both pairs. Paired parts such as
 * wings, legs and feelers are mirrored by flipping the sign of X and of the turn about Y, and both
 * halves must be edited together.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes round the house: small creatures, the allotment, kitchen machines and the post.</summary>
internal static partial class Families
{
    /// <summary>
    /// Grasshopper, StickInsect and Centipede take colours from p; the other five use fixed ones.
    /// The creatures lie along Z and are laid out to be read from above, so height mainly decides
    /// which colour shows. Moth is the clearest case: the hind wings are centred at -0.02 and the
    /// forewings at 0 with their tops at 0.02, while the spots span 0.01 to 0.05 and so break
    /// through the forewings. Its wings turn 60 and 140 degrees outwards, negative on the left and
    /// positive on the right.
    /// </summary>
    private static Family Minibeasts => new("Minibeasts",
        [("Critter", "#8bc34a"), ("Creepy", "#795548")],
        ("Worm", (m, p) => m.Prism(Wave(1.5f, 0.3f), V(0.35f, 0.14f, 1.1f), V(0, 0, 0), K("#f48fb1"), smooth: true).Sphere(S(0.16f), V(0.05f, 0.02f, 0.52f), K("#f48fb1"), seg: 5)),
        ("Grasshopper", (m, p) => m.Capsule(V(0.18f, 0.7f, 0.2f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 6).Sphere(V(0.18f, 0.2f, 0.2f), V(0, 0.04f, 0.38f), p.Main, seg: 5)
            .Torus(V(0.1f, 0.05f, 0.6f), V(-0.15f, 0.1f, -0.1f), p.Main, V(0, 0, 90), arc: 120, seg: 6).Torus(V(0.1f, 0.05f, 0.6f), V(0.15f, 0.1f, -0.1f), p.Main, V(0, 0, 90), arc: 120, seg: 6)
            .Cyl(V(0.02f, 0.4f, 0.02f), V(-0.06f, 0.15f, 0.55f), p.Main, V(60, -15, 0), seg: 3).Cyl(V(0.02f, 0.4f, 0.02f), V(0.06f, 0.15f, 0.55f), p.Main, V(60, 15, 0), seg: 3)),
        ("Moth", (m, p) => m.Capsule(V(0.16f, 0.5f, 0.16f), V(0, 0.04f, 0), K("#8d6e63"), V(90, 0, 0), seg: 5)
            .Prism(Teardrop(), V(0.32f, 0.04f, 0.56f), V(-0.24f, 0, 0.08f), K("#d7ccc8"), V(0, -60, 0)).Prism(Teardrop(), V(0.32f, 0.04f, 0.56f), V(0.24f, 0, 0.08f), K("#d7ccc8"), V(0, 60, 0))
            .Prism(Teardrop(), V(0.24f, 0.04f, 0.36f), V(-0.16f, -0.02f, -0.16f), K("#bcaaa4"), V(0, -140, 0)).Prism(Teardrop(), V(0.24f, 0.04f, 0.36f), V(0.16f, -0.02f, -0.16f), K("#bcaaa4"), V(0, 140, 0))
            .Sphere(V(0.12f, 0.04f, 0.12f), V(-0.3f, 0.03f, 0.12f), K("#5d4037"), seg: 5).Sphere(V(0.12f, 0.04f, 0.12f), V(0.3f, 0.03f, 0.12f), K("#5d4037"), seg: 5)
            .Sphere(S(0.14f), V(0, 0.05f, 0.26f), K("#a1887f"), seg: 5)
            .Prism(Lens(), V(0.08f, 0.02f, 0.26f), V(-0.08f, 0.06f, 0.42f), K("#6d4c41"), V(0, -25, 0)).Prism(Lens(), V(0.08f, 0.02f, 0.26f), V(0.08f, 0.06f, 0.42f), K("#6d4c41"), V(0, 25, 0))),
        ("Firefly", (m, p) => m.Capsule(V(0.2f, 0.5f, 0.2f), V(0, 0, 0.15f), K("#37474f"), V(90, 0, 0), seg: 6).Sphere(V(0.3f, 0.28f, 0.38f), V(0, 0, -0.25f), K("#eeff41"), seg: 6)
            .Prism(Lens(), V(0.16f, 0.03f, 0.4f), V(-0.14f, 0.1f, 0.05f), K("#b3e5fc"), V(0, -25, 0)).Prism(Lens(), V(0.16f, 0.03f, 0.4f), V(0.14f, 0.1f, 0.05f), K("#b3e5fc"), V(0, 25, 0))),
        ("StagBeetle", (m, p) => m.Sphere(V(0.45f, 0.25f, 0.6f), V(0, 0, -0.1f), K("#4e342e"), seg: 8).Sphere(V(0.3f, 0.2f, 0.22f), V(0, 0, 0.25f), K("#3e2723"), seg: 6)
            .Torus(V(0.35f, 0.06f, 0.35f), V(0, 0, 0.45f), K("#3e2723"), arc: 160, seg: 6).Legs(0.25f, -0.05f, 0.15f, 0.04f, 0.1f, Black)),
        ("StickInsect", (m, p) =>
        {
            // Six long legs splayed out, each bent at the knee: a twig alone would read as a line from above.
            var green = p["#7cb342"];
            // The body runs along Z from -0.55 to 0.45, and the head spans 0.4 to 0.56, so the two
            // overlap by 0.05. The legs, feelers and head reuse the same colour variable, so the
            // insect stays one colour whatever p returns.
            m.Cyl(V(0.11f, 1.0f, 0.11f), V(0, 0, -0.05f), green, V(90, 0, 0), seg: 5).Sphere(V(0.12f, 0.1f, 0.16f), V(0, 0.01f, 0.48f), green, seg: 5);
            // Three pairs of Z and sweep, times two sides, give six legs of two cylinders each. A
            // positive sweep throws a leg forward and a negative one back, and the lower part
            // shifts further than the upper: for the front pair, 35 / 400 moves the upper centre
            // to Z 0.3375, and 35 / 160 moves the lower one to about 0.469. The middle pair has
            // sweep 0 and stays at 0.02. The lower part turns by 40 - sweep, so 5, 40 and 75
            // degrees from front to back. Multiplying by side mirrors position and angles.
            foreach (var (z, sweep) in new[] { (0.25f, 35f), (0.02f, 0f), (-0.2f, -35f) })
                foreach (int side in new[] { -1, 1 })
                    m.Cyl(V(0.05f, 0.26f, 0.05f), V(side * 0.12f, 0.04f, z + sweep / 400f), green, V(0, -side * sweep, side * -80), seg: 3)
                        .Cyl(V(0.045f, 0.3f, 0.045f), V(side * 0.3f, -0.02f, z + sweep / 160f), green, V(90, side * (40 - sweep), 0), seg: 3);
            // The feelers are 0.36 long and centred at Z 0.68, so they start near 0.51, inside the
            // head that ends at 0.56, and spread 18 degrees to each side. Moving the head means
            // moving these and the eyes, since the positions are separate literals and nothing
            // links them.
            return m.Cyl(V(0.02f, 0.36f, 0.02f), V(-0.06f, 0.02f, 0.68f), green, V(90, -18, 0), seg: 3).Cyl(V(0.02f, 0.36f, 0.02f), V(0.06f, 0.02f, 0.68f), green, V(90, 18, 0), seg: 3)
                .Eyes(0.05f, 0.05f, 0.52f, 0.04f);
        }
    ),
        ("Centipede", (m, p) =>
        {
            // The loop body is one chained statement over two lines, so each of the six segments
            // gets both a bead and a leg bar. The sine works in radians and swings the body
            // sideways by up to 0.1: segment 2 is at X 0.097 and segment 5 at -0.098. Bead and bar
            // repeat the same X and Z expressions, so change them together or the legs drift off
            // the body. Z climbs by 0.19 from -0.5 to 0.45, and the last segment, i == 5, takes
            // the other colour to mark the head.
            for (int i = 0; i < 6; i++) m.Sphere(V(0.2f, 0.14f, 0.2f), V(MathF.Sin(i * 0.9f) * 0.1f, 0, -0.5f + i * 0.19f), i == 5 ? p["#e53935"] : p["#ff7043"], seg: 5)
                .Box(V(0.36f, 0.03f, 0.03f), V(MathF.Sin(i * 0.9f) * 0.1f, -0.03f, -0.5f + i * 0.19f), K("#4e342e"));
            // Returns m itself, because the loop discarded what its calls returned; the segments
            // are present only because those calls added to m.
            return m;
        }
    ),
        ("Cocoon", (m, p) => m.Sphere(V(0.35f, 0.35f, 0.8f), V(0, -0.1f, 0), K("#d7ccc8"), seg: 8).Cyl(V(0.05f, 0.4f, 0.05f), V(0, 0.1f, 0.45f), K("#6d4c41"), V(60, 0, 0), seg: 3)
            .Box(V(0.6f, 0.08f, 0.08f), V(0, 0.28f, 0.55f), K("#6d4c41"))));

    /// <summary>
    /// Greenhouse, Shovel and Cabbage ignore p; the others take one colour from it. Sprinkler's
    /// arms need to start near the hub, so the lambda halves the ring position, height included,
    /// and then lifts it by 0.02: a point at (0.22, 0.1, 0) becomes (0.11, 0.07, 0). Turning each
    /// arm by the angle a keeps it in step with its place on the ring. GardenGnome's beard is a
    /// cone turned 180 degrees so that it tapers downwards. Produce is set as the Palette after
    /// construction, the same one that Fruits and Vegetables use.
    /// </summary>
    private static Family Allotment => new("Allotment",
        [("Allotment", "#43a047"), ("Orchard", "#ff7043")],
        ("SeedPacket", (m, p) => m.Box(V(0.6f, 0.05f, 0.85f), V(0, 0, 0), White).Box(V(0.5f, 0.055f, 0.45f), V(0, 0, 0.1f), p.Main)
            .Sphere(V(0.2f, 0.06f, 0.2f), V(0, 0.03f, 0.12f), K("#fdd835"), seg: 5).Box(V(0.6f, 0.06f, 0.1f), V(0, 0, -0.38f), K("#bdbdbd"))),
        ("Greenhouse", (m, p) => m.Box(V(0.7f, 0.45f, 1f), V(0, -0.15f, 0), K("#e1f5fe")).Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0, 0.5f), V(0.72f, 0.3f, 1.02f), V(0, 0.22f, 0), K("#b3e5fc"), V(0, 0, 0))
            .Box(V(0.05f, 0.46f, 1.01f), V(0, -0.15f, 0), White).Cone(V(0.2f, 0.25f, 0.2f), V(0.15f, -0.2f, 0.2f), Leaf, seg: 5)),
        ("HoseReel", (m, p) => m.Cyl(V(0.9f, 0.1f, 0.9f), V(0, 0.15f, 0), p["#388e3c"], V(0, 0, 90), seg: 10).Cyl(V(0.9f, 0.1f, 0.9f), V(0, -0.15f, 0), p["#388e3c"], V(0, 0, 90), seg: 10)
            .Cyl(V(0.65f, 0.4f, 0.65f), V(0, 0, 0), K("#4caf50"), V(0, 0, 90), seg: 10).Box(V(0.06f, 0.3f, 0.06f), V(0, 0.25f, 0.3f), Black)),
        ("GardenGnome", (m, p) => m.Cyl(V(0.5f, 0.45f, 0.5f), V(0, -0.25f, 0), K("#1e88e5"), top: 0.8f, seg: 8).Sphere(S(0.3f), V(0, 0.08f, 0.02f), K("#ffe0b2"), seg: 6)
            .Cone(V(0.32f, 0.2f, 0.2f), V(0, -0.05f, 0.15f), White, V(180, 0, 0), seg: 5).Cone(V(0.34f, 0.5f, 0.34f), V(0, 0.4f, 0), p["#e53935"], V(0, 0, 10), seg: 6)),
        ("Shovel", (m, p) => m.StickZ(0, 0, -0.5f, 0.2f, 0.06f, Wood).Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -0.2f, 0, -0.5f, -0.5f, -0.2f), V(0.35f, 0.04f, 0.42f), V(0, 0, 0.4f), Steel)
            .Torus(V(0.25f, 0.05f, 0.2f), V(0, 0, -0.55f), K("#424242"), seg: 6)),
        ("Sprinkler", (m, p) => m.Cyl(V(0.5f, 0.1f, 0.5f), V(0, -0.3f, 0), p.Main, seg: 8).Cyl(V(0.08f, 0.35f, 0.08f), V(0, -0.1f, 0), Metal, seg: 4)
            .Around(3, 0.22f, 0.1f, (x, at, a) => x.Box(V(0.06f, 0.06f, 0.45f), at * 0.5f + V(0, 0.02f, 0), K("#fdd835"), V(0, a, 0)))
            .Around(6, 0.45f, 0.3f, (x, at, a) => x.Sphere(V(0.06f, 0.1f, 0.06f), at, K("#4fc3f7"), seg: 3))),
        ("Birdbath", (m, p) => m.Cyl(V(0.2f, 0.6f, 0.2f), V(0, -0.15f, 0), K("#bdbdbd"), seg: 6).Cyl(V(0.45f, 0.1f, 0.45f), V(0, -0.45f, 0), K("#bdbdbd"), seg: 8)
            .Hemi(V(0.9f, 0.25f, 0.9f), V(0, 0.15f, 0), K("#bdbdbd"), V(180, 0, 0), seg: 10).Cyl(V(0.72f, 0.04f, 0.72f), V(0, 0.29f, 0), K("#4fc3f7"), seg: 10)
            .Sphere(V(0.14f, 0.12f, 0.2f), V(0.36f, 0.34f, 0), p["#795548"], seg: 5)),
        ("Cabbage", (m, p) => m.Sphere(S(0.6f), V(0, 0, 0), K("#aed581"), seg: 8)
            .Around(5, 0.25f, -0.05f, (x, at, a) => x.Sphere(V(0.45f, 0.5f, 0.15f), at, K("#7cb342"), V(-20, a, 0), seg: 6))))
    { Palette = PackColours.Produce };

    /// <summary>
    /// All eight recipes take the casing colour from p.Main and keep fixed colours for glass, metal
    /// and trim. Microwave and Oven carry their detail on the face at Z 0.3 and end with FaceUp;
    /// add new parts before that call, so that they are in the model when it runs. Door panels are
    /// 0.03 thick and centred on the casing's front plane, so half of each stands proud and its
    /// colour shows. Oven's four knobs are evenly spaced at X -0.3, -0.1, 0.1 and 0.3.
    /// </summary>
    private static Family Appliances => new("Appliances",
        [("Appliance", "#eceff1"), ("Diner", "#e57373")],
        ("Toaster", (m, p) => m.RBox(V(0.8f, 0.55f, 0.45f), V(0, 0, 0), p.Main, 0.12f).Box(V(0.5f, 0.05f, 0.08f), V(0, 0.28f, 0.1f), Black).Box(V(0.5f, 0.05f, 0.08f), V(0, 0.28f, -0.1f), Black)
            .Box(V(0.35f, 0.2f, 0.05f), V(0, 0.35f, 0.1f), K("#d7a86e")).Box(V(0.06f, 0.12f, 0.06f), V(0.42f, 0.05f, 0), Black)),
        ("Blender", (m, p) => m.Box(V(0.5f, 0.3f, 0.5f), V(0, -0.4f, 0), p.Main).Cyl(V(0.45f, 0.7f, 0.45f), V(0, 0.1f, 0), K("#e1f5fe"), top: 1.2f, seg: 8)
            .Cyl(V(0.4f, 0.35f, 0.4f), V(0, -0.05f, 0), K("#ef9a9a"), seg: 8).Cyl(V(0.56f, 0.08f, 0.56f), V(0, 0.48f, 0), Black, seg: 8)),
        ("Microwave", (m, p) => m.Box(V(1f, 0.55f, 0.6f), V(0, 0, 0), p.Main).Box(V(0.6f, 0.4f, 0.03f), V(-0.12f, 0, 0.3f), K("#263238"))
            .Box(V(0.2f, 0.4f, 0.03f), V(0.35f, 0, 0.3f), K("#b0bec5")).Cyl(V(0.08f, 0.05f, 0.08f), V(0.35f, -0.1f, 0.32f), Black, V(90, 0, 0), seg: 5).FaceUp()),
        ("Fridge", (m, p) => m.RBox(V(0.55f, 1.1f, 0.5f), V(0, 0, 0), p.Main, 0.06f).Box(V(0.56f, 0.03f, 0.51f), V(0, 0.2f, 0), K("#b0bec5"))
            .Box(V(0.04f, 0.25f, 0.05f), V(0.2f, 0.4f, 0.27f), Metal).Box(V(0.04f, 0.35f, 0.05f), V(0.2f, -0.1f, 0.27f), Metal)),
        ("StandMixer", (m, p) => m.Box(V(0.4f, 0.1f, 0.7f), V(0, -0.45f, 0), p.Main).Box(V(0.2f, 0.6f, 0.2f), V(0, -0.1f, -0.25f), p.Main)
            .Capsule(V(0.3f, 0.65f, 0.3f), V(0, 0.25f, 0), p.Main, V(90, 0, 0), seg: 6).Cyl(V(0.4f, 0.35f, 0.4f), V(0, -0.25f, 0.12f), Metal, top: 1.3f, seg: 8)),
        ("Oven", (m, p) => m.Box(V(0.9f, 0.9f, 0.6f), V(0, 0, 0), p.Main).Box(V(0.7f, 0.4f, 0.03f), V(0, -0.12f, 0.3f), K("#263238"))
            .Box(V(0.6f, 0.05f, 0.05f), V(0, 0.15f, 0.33f), Metal)
            .Cyl(V(0.1f, 0.05f, 0.1f), V(-0.3f, 0.35f, 0.31f), Black, V(90, 0, 0), seg: 5).Cyl(V(0.1f, 0.05f, 0.1f), V(-0.1f, 0.35f, 0.31f), Black, V(90, 0, 0), seg: 5)
            .Cyl(V(0.1f, 0.05f, 0.1f), V(0.1f, 0.35f, 0.31f), Black, V(90, 0, 0), seg: 5).Cyl(V(0.1f, 0.05f, 0.1f), V(0.3f, 0.35f, 0.31f), Black, V(90, 0, 0), seg: 5).FaceUp()),
        ("JuicePress", (m, p) => m.Cyl(V(0.8f, 0.1f, 0.8f), V(0, -0.2f, 0), p.Main, seg: 10).Cone(V(0.45f, 0.35f, 0.45f), V(0, 0.02f, 0), K("#fff59d"), seg: 8, smooth: false)
            .Torus(V(0.82f, 0.08f, 0.82f), V(0, -0.15f, 0), p.Main, seg: 10).Box(V(0.2f, 0.06f, 0.1f), V(0.48f, -0.18f, 0), p.Main)),
        ("WaffleIron", (m, p) =>
        {
            // Two equal plates make the iron. The lower lies flat with its top at -0.045, while
            // the upper is raised to 0.08, set back by 0.05 and tipped 10 degrees about X, so that
            // it looks ajar.
            m.RBox(V(0.8f, 0.15f, 0.8f), V(0, -0.12f, 0), p.Main, 0.06f).RBox(V(0.8f, 0.15f, 0.8f), V(0, 0.08f, -0.05f), p.Main, 0.06f, V(-10, 0, 0));
            // The handle spans Z 0.38 to 0.78 and the lower plate ends at 0.4, so they overlap by
            // 0.02 and stay joined. The waffle disc is centred at 0.17, near the upper plate's
            // top, where it can be seen from above.
            return m.Box(V(0.15f, 0.08f, 0.4f), V(0, 0, 0.58f), Black).Cyl(V(0.5f, 0.02f, 0.5f), V(0, 0.17f, -0.05f), K("#d7a86e"), seg: 8);
        }
    ));

    /// <summary>
    /// Stamp, Postcard, ParcelScale and WaxSeal take a colour from p; the other four are fixed.
    /// Flat items rely on tiny steps in height: Stamp's paper tops out at 0.02, its coloured panel
    /// at 0.027 and its heart at 0.034. Reorder or flatten those and a layer disappears inside the
    /// one below. Star with 20 points and a ratio of 0.93 gives shallow teeth for the perforated
    /// edge. Parcel's band is 0.02 larger than the box in width and height, so it wraps 0.01
    /// outside each face. Quill's three parts share a 15 degree turn about Y and must keep it in
    /// common.
    /// </summary>
    private static Family PostOffice => new("Post office",
        [("Postal", "#e53935"), ("Courier", "#fdd835")],
        ("Parcel", (m, p) => m.Box(V(0.8f, 0.5f, 0.6f), V(0, 0, 0), K("#c68642")).Box(V(0.82f, 0.52f, 0.1f), V(0, 0, 0), K("#8d6e63"))
            .Box(V(0.25f, 0.02f, 0.18f), V(0.2f, 0.26f, 0.15f), White)),
        ("Stamp", (m, p) => m.Prism(Star(20, 0.93f), V(0.8f, 0.04f, 1f), V(0, 0, 0), White).Box(V(0.6f, 0.05f, 0.8f), V(0, 0.002f, 0), p.Main)
            .Prism(Heart(), V(0.3f, 0.06f, 0.3f), V(0, 0.004f, 0), K("#fafafa"), V(0, 180, 0))),
        ("Postcard", (m, p) => m.Box(V(1f, 0.03f, 0.65f), V(0, 0, 0), K("#fff8e1")).Box(V(0.45f, 0.035f, 0.55f), V(-0.25f, 0, 0), K("#4fc3f7"))
            .Box(V(0.12f, 0.04f, 0.15f), V(0.38f, 0, 0.2f), p.Main).Box(V(0.3f, 0.04f, 0.02f), V(0.2f, 0, -0.1f), K("#9e9e9e"))),
        ("MailBag", (m, p) => m.RBox(V(0.8f, 0.6f, 0.35f), V(0, -0.1f, 0), K("#8d6e63"), 0.12f).Box(V(0.82f, 0.3f, 0.37f), V(0, 0.1f, 0.01f), K("#6d4c41"), V(-10, 0, 0))
            .Torus(V(0.8f, 0.06f, 0.3f), V(0, 0.3f, 0), K("#5d4037"), V(90, 0, 0), arc: 180, seg: 8).Box(V(0.14f, 0.12f, 0.05f), V(0, 0, 0.2f), Gold)),
        ("ParcelScale", (m, p) => m.Box(V(0.7f, 0.2f, 0.6f), V(0, -0.25f, 0), p.Main).Cyl(V(0.65f, 0.05f, 0.65f), V(0, -0.1f, 0), Metal, seg: 10)
            .Cyl(V(0.3f, 0.06f, 0.3f), V(0, -0.25f, 0.3f), White, V(90, 0, 0), seg: 8).Box(V(0.4f, 0.3f, 0.35f), V(0, 0.1f, 0), K("#c68642"))),
        ("WaxSeal", (m, p) => m.Prism(Star(9, 0.8f), V(0.8f, 0.14f, 0.8f), V(0, 0, 0), K("#b71c1c"), smooth: true).Cyl(V(0.5f, 0.16f, 0.5f), V(0, 0.01f, 0), K("#c62828"), seg: 10)
            .Prism(Star(5, 0.45f), V(0.3f, 0.17f, 0.3f), V(0, 0.02f, 0), p["#ffcdd2"])),
        ("Quill", (m, p) => m.Prism(Lens(8), V(0.3f, 0.04f, 0.9f), V(0, 0, 0.1f), White, V(0, 15, 0), smooth: true)
            .Cone(V(0.05f, 0.35f, 0.05f), V(-0.08f, 0, -0.45f), K("#424242"), V(-90, 15, 0), seg: 3).Box(V(0.02f, 0.05f, 0.8f), V(0, 0.02f, 0.1f), K("#bdbdbd"), V(0, 15, 0))),
        ("Inkwell", (m, p) => m.Cyl(V(0.7f, 0.4f, 0.7f), V(0, -0.15f, 0), K("#263238"), top: 0.6f, seg: 6, smooth: false).Cyl(V(0.3f, 0.15f, 0.3f), V(0, 0.12f, 0), K("#263238"), seg: 6)
            .Cyl(V(0.26f, 0.03f, 0.26f), V(0, 0.2f, 0), K("#1a237e"), seg: 6).Cyl(V(0.04f, 0.8f, 0.04f), V(0.1f, 0.45f, 0), White, V(0, 0, -20), seg: 3)));
}
