/*
 * Supplies the themes that All lists fifth to eighth, so ForPack gives them to packs 5 to 8 with
 * variant 0 and does not bring them back for later packs. Each theme pairs nine named colours with
 * eight builders that receive m and p. Plain models are a single chain of shape calls, while those
 * with repeated parts, such as teeth, keys, bars and strings, use a block with a loop that adds to
 * m and then return the model. Holes and markings are not cut out; they are separate solids made
 * slightly larger than the surface they sit in, so that they show.
 */
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

internal static partial class Families
{
    /// <summary>
    /// HexNut's hole is a dark cylinder 0.38 high inside a nut 0.36 high, so it stands 0.01 proud
    /// on both faces; at equal height the two faces would coincide and flicker or vanish.
    /// TapeMeasure's dial does the same with 0.32 in 0.3. Toolbox colours its bar, posts and some
    /// tools from Kit, which does not go through p, so only the outer box takes p.Main. Long tools
    /// lie along z by a turn of 90 degrees about x.
    /// </summary>
    private static Family Tools => new("Tools",
        [("Steel", "#e53935"), ("Cobalt", "#1e88e5"), ("Copper", "#e07a3f"), ("Brass", "#fbc02d"), ("Chrome", "#00acc1"),
         ("Handy", "#43a047"), ("Builder", "#8e24aa"), ("Pro", "#f4511e"), ("Ace", "#3949ab")],
        ("Hammer", (m, p) => m.Capsule(V(0.14f, 0.95f, 0.14f), V(0, 0, -0.1f), p.Main, V(90, 0, 0), seg: 6)
            .RBox(V(0.7f, 0.2f, 0.22f), V(0, 0, 0.42f), K("#78909c"), 0.04f)),
        ("Wrench", (m, p) => m.RBox(V(0.16f, 0.08f, 0.8f), V(0, 0, -0.05f), K("#b0bec5"), 0.03f)
            .Torus(V(0.4f, 0.1f, 0.4f), V(0, 0, 0.45f), K("#b0bec5"), V(0, 180, 0), arc: 280, seg: 12)
            .Torus(V(0.28f, 0.1f, 0.28f), V(0, 0, -0.5f), p.Main, seg: 10)),
        ("Screwdriver", (m, p) => m.Capsule(V(0.24f, 0.5f, 0.24f), V(0, 0, -0.3f), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.06f, 0.55f, 0.06f), V(0, 0, 0.22f), K("#b0bec5"), V(90, 0, 0), seg: 5)
            .Box(V(0.12f, 0.03f, 0.06f), V(0, 0, 0.5f), K("#90a4ae"))),
        ("Saw", (m, p) =>
        {
            // The blade narrows from the handle to the tip. It spans x -0.35 to 0.55 and the
            // handle spans -0.6 to -0.3, so the two overlap by 0.05 and stay joined.
            m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.3f, 0.5f, 0.3f, -0.5f, 0.5f), V(0.9f, 0.04f, 0.45f), V(0.1f, 0, 0), K("#cfd8dc"))
                .RBox(V(0.3f, 0.12f, 0.5f), V(-0.45f, 0, 0), p.Main, 0.05f);
            // Six teeth with their centres from x -0.25 to 0.45. The step of 0.14 against a width
            // of 0.1 leaves 0.04 between them, and the last ends at 0.5, short of the blade's tip
            // at 0.55. A seventh would be centred at 0.59, past the tip.
            for (int i = 0; i < 6; i++) m.Prism(Regular(3, 180), V(0.1f, 0.04f, 0.08f), V(-0.25f + i * 0.14f, 0, -0.24f), K("#cfd8dc"));
            return m;
        }
    ),
        ("HexNut", (m, p) => m.Prism(Regular(6), V(0.9f, 0.36f, 0.9f), V(0, 0, 0), p.Main)
            .Cyl(V(0.4f, 0.38f, 0.4f), V(0, 0, 0), K("#37474f"), seg: 10)),
        ("Axe", (m, p) => m.Capsule(V(0.14f, 1f, 0.14f), V(0, 0, -0.05f), K("#a1887f"), V(90, 0, 0), seg: 6)
            .Prism(Pts(-0.2f, -0.3f, 0.5f, -0.5f, 0.5f, 0.5f, -0.2f, 0.3f), V(0.5f, 0.08f, 0.42f), V(0.22f, 0, 0.35f), p.Main)),
        ("TapeMeasure", (m, p) => m.RBox(V(0.7f, 0.3f, 0.7f), V(0, 0, 0), p.Main, 0.15f)
            .Cyl(V(0.36f, 0.32f, 0.36f), V(0, 0, 0), K("#eceff1"), seg: 10)
            .Box(V(0.12f, 0.04f, 0.5f), V(0.2f, -0.1f, 0.55f), K("#fdd835"))),
        // An open tray seen from above: tools inside and the carrying bar across, not a closed lid.
        ("Toolbox", (m, p) => m.RBox(V(1f, 0.45f, 0.6f), V(0, 0, 0), p.Main, 0.05f)
            .Box(V(0.9f, 0.04f, 0.5f), V(0, 0.215f, 0), K("#37474f"))
            .Box(V(0.06f, 0.2f, 0.06f), V(-0.4f, 0.3f, 0), Kit.Metal).Box(V(0.06f, 0.2f, 0.06f), V(0.4f, 0.3f, 0), Kit.Metal).Box(V(0.86f, 0.06f, 0.08f), V(0, 0.4f, 0), Kit.Metal)
            .Cyl(V(0.08f, 0.4f, 0.08f), V(-0.12f, 0.26f, 0.14f), K("#8d6e63"), V(0, 0, 90), seg: 5).Box(V(0.1f, 0.08f, 0.26f), V(-0.34f, 0.27f, 0.14f), Kit.Steel)
            .Cyl(V(0.08f, 0.26f, 0.08f), V(0.2f, 0.26f, -0.15f), K("#fdd835"), V(0, 0, 90), seg: 5).Cyl(V(0.03f, 0.26f, 0.03f), V(-0.06f, 0.26f, -0.15f), Kit.Metal, V(0, 0, 90), seg: 4)));

    /// <summary>
    /// The sign of the quarter turn about z decides which way a cone points: Rocket's nose uses -90
    /// and points to +x, Comet's tail uses 90 and tapers to -x. Comet's tail is 0.8 long and
    /// centred at x -0.3, so its wide end is at 0.1, just inside the head, which begins at 0.075;
    /// shifting either piece can open a gap. Rocket draws one fin outline twice with first angles 0
    /// and 90, so the plates cross and fins show from above and from the side.
    /// </summary>
    private static Family Space => new("Space",
        [("Cosmic", "#7e57c2"), ("Lunar", "#90a4ae"), ("Solar", "#ff9800"), ("Nova", "#ec407a"), ("Orbit", "#26a69a"),
         ("Galaxy", "#3f51b5"), ("Nebula", "#ab47bc"), ("Astro", "#29b6f6"), ("Stellar", "#fdd835")],
        ("Planet", (m, p) => m.Sphere(S(0.7f), V(0, 0, 0), p.Main, seg: 12)
            .Torus(V(1.2f, 0.06f, 1.2f), V(0, 0, 0), p["#ffcc80"], V(0, 0, 15), seg: 16)),
        ("Rocket", (m, p) => m.Capsule(V(0.36f, 0.9f, 0.36f), V(0, 0, 0), K("#eceff1"), V(0, 0, 90), seg: 8)
            .Cone(V(0.34f, 0.3f, 0.34f), V(0.55f, 0, 0), p.Main, V(0, 0, -90), seg: 8)
            .Prism(Pts(0, 0, 0.5f, -0.5f, -0.3f, -0.5f), V(0.3f, 0.05f, 0.7f), V(-0.35f, 0, 0), p.Main, V(0, 90, 0))
            .Prism(Pts(0, 0, 0.5f, -0.5f, -0.3f, -0.5f), V(0.3f, 0.05f, 0.7f), V(-0.35f, 0, 0), p.Main, V(90, 90, 0))
            .Cyl(V(0.16f, 0.06f, 0.16f), V(0.15f, 0, 0.17f), K("#4fc3f7"), V(90, 0, 0), seg: 8)),
        ("Ufo", (m, p) => m.Sphere(V(1.1f, 0.25f, 1.1f), V(0, 0, 0), K("#b0bec5"), seg: 14)
            .Hemi(V(0.5f, 0.3f, 0.5f), V(0, 0.12f, 0), p.Main, seg: 10)
            .Sphere(S(0.1f), V(0.4f, -0.02f, 0), K("#fff176"), seg: 4).Sphere(S(0.1f), V(-0.4f, -0.02f, 0), K("#fff176"), seg: 4)
            .Sphere(S(0.1f), V(0, -0.02f, 0.4f), K("#fff176"), seg: 4).Sphere(S(0.1f), V(0, -0.02f, -0.4f), K("#fff176"), seg: 4)),
        ("Moon", (m, p) => m.Prism(Crescent(), V(0.7f, 0.3f, 1.1f), V(0, 0, 0), p["#fff59d"], smooth: true, top: 0.85f)),
        ("Satellite", (m, p) => m.Box(V(0.3f, 0.3f, 0.3f), V(0, 0, 0), K("#ffd54f"))
            .Box(V(0.45f, 0.04f, 0.3f), V(0.42f, 0, 0), p.Main).Box(V(0.45f, 0.04f, 0.3f), V(-0.42f, 0, 0), p.Main)
            .Cyl(V(0.03f, 0.25f, 0.03f), V(0, 0.26f, 0), K("#9e9e9e"), seg: 4)
            .Hemi(V(0.26f, 0.1f, 0.26f), V(0, 0.4f, 0), K("#eceff1"), seg: 8)),
        ("Comet", (m, p) => m.Sphere(S(0.45f), V(0.3f, 0, 0), p["#fff59d"], seg: 8, smooth: false)
            .Cone(V(0.42f, 0.8f, 0.42f), V(-0.3f, 0, 0), p.Main, V(0, 0, 90), seg: 10)),
        ("Alien", (m, p) => m.Sphere(V(0.75f, 0.55f, 0.85f), V(0, 0, 0), p["#8bc34a"], seg: 12)
            .Sphere(V(0.25f, 0.12f, 0.34f), V(-0.17f, 0.18f, 0.15f), K("#212121"), V(0, -25, 0), seg: 6)
            .Sphere(V(0.25f, 0.12f, 0.34f), V(0.17f, 0.18f, 0.15f), K("#212121"), V(0, 25, 0), seg: 6)
            .Cyl(V(0.04f, 0.35f, 0.04f), V(-0.2f, 0.1f, -0.5f), p["#8bc34a"], V(70, 0, 0), seg: 4)
            .Cyl(V(0.04f, 0.35f, 0.04f), V(0.2f, 0.1f, -0.5f), p["#8bc34a"], V(70, 0, 0), seg: 4)
            .Sphere(S(0.12f), V(-0.2f, 0.15f, -0.68f), p.Main, seg: 5).Sphere(S(0.12f), V(0.2f, 0.15f, -0.68f), p.Main, seg: 5)),
        ("Telescope", (m, p) => m.Cyl(V(0.24f, 0.9f, 0.24f), V(0, 0.1f, 0), p.Main, V(0, 0, 70), top: 1.35f, seg: 10)
            .Cyl(V(0.04f, 0.5f, 0.04f), V(-0.12f, -0.25f, 0.12f), K("#5d4037"), V(20, 0, 15), seg: 4)
            .Cyl(V(0.04f, 0.5f, 0.04f), V(0.12f, -0.25f, 0.12f), K("#5d4037"), V(20, 0, -15), seg: 4)
            .Cyl(V(0.04f, 0.5f, 0.04f), V(0, -0.25f, -0.15f), K("#5d4037"), V(-25, 0, 0), seg: 4)));

    /// <summary>
    /// Guitar's body is two discs that overlap: one spans z -0.525 to 0.025 and the other -0.11 to
    /// 0.31, which gives the waist without a special outline. Its neck begins at 0.225, inside the
    /// upper disc, and the head begins at 0.75, just before the neck ends at 0.775. Drum's skin is
    /// 0.82 wide on a shell of 0.8, so its rim stands out. Keep such small overlaps when resizing.
    /// </summary>
    private static Family Music => new("Music",
        [("Jazz", "#d32f2f"), ("Rock", "#212121"), ("Disco", "#e040fb"), ("Folk", "#8d6e63"), ("Pop", "#ff4081"),
         ("Blues", "#1e88e5"), ("Funk", "#ff9800"), ("Soul", "#7cb342"), ("Swing", "#00897b")],
        ("Drum", (m, p) => m.Cyl(V(0.8f, 0.55f, 0.8f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.82f, 0.06f, 0.82f), V(0, 0.28f, 0), K("#fafafa"), seg: 12)
            .Torus(V(0.84f, 0.06f, 0.84f), V(0, -0.26f, 0), K("#fdd835"), seg: 12)
            .Cyl(V(0.04f, 0.6f, 0.04f), V(0.1f, 0.34f, 0.15f), K("#d7ccc8"), V(0, 20, 90), seg: 4)),
        ("Guitar", (m, p) => m.Cyl(V(0.55f, 0.16f, 0.55f), V(0, 0, -0.25f), p.Main, seg: 12)
            .Cyl(V(0.42f, 0.16f, 0.42f), V(0, 0, 0.1f), p.Main, seg: 12)
            .Cyl(V(0.14f, 0.18f, 0.14f), V(0, 0.01f, -0.05f), K("#3e2723"), seg: 8)
            .Box(V(0.1f, 0.06f, 0.55f), V(0, 0.04f, 0.5f), K("#6d4c41"))
            .Box(V(0.16f, 0.06f, 0.14f), V(0, 0.04f, 0.82f), K("#4e342e"))),
        ("Note", (m, p) => m.Sphere(V(0.4f, 0.16f, 0.3f), V(-0.15f, 0, -0.35f), p.Main, V(0, 25, 0), seg: 10)
            .Box(V(0.08f, 0.12f, 0.8f), V(0.02f, 0, 0.02f), p.Main)
            .Prism(Pts(0, 0.5f, 0.5f, 0.1f, 0.5f, -0.4f, 0, 0), V(0.3f, 0.12f, 0.35f), V(0.18f, 0, 0.28f), p.Main)),
        ("Trumpet", (m, p) => m.Cyl(V(0.12f, 0.9f, 0.12f), V(-0.05f, 0, 0), K("#ffc107"), V(0, 0, 90), seg: 6)
            .Cyl(V(0.45f, 0.35f, 0.45f), V(0.5f, 0, 0), K("#ffca28"), V(0, 0, -90), top: 0.25f, seg: 10)
            .Cyl(V(0.06f, 0.25f, 0.06f), V(-0.1f, 0.12f, 0), p.Main, seg: 4).Cyl(V(0.06f, 0.25f, 0.06f), V(0.02f, 0.12f, 0), p.Main, seg: 4)
            .Cyl(V(0.06f, 0.25f, 0.06f), V(0.14f, 0.12f, 0), p.Main, seg: 4)
            .Torus(V(0.5f, 0.08f, 0.25f), V(-0.05f, 0, -0.12f), K("#ffb300"), seg: 10)),
        ("Headphones", (m, p) => m.Torus(V(0.9f, 0.1f, 0.9f), V(0, 0, 0.1f), p.Main, V(0, 0, 0), arc: 200, seg: 12)
            .Cyl(V(0.34f, 0.2f, 0.3f), V(-0.44f, 0, -0.12f), p.Main, V(0, 0, 90), seg: 10)
            .Cyl(V(0.34f, 0.2f, 0.3f), V(0.44f, 0, -0.12f), p.Main, V(0, 0, 90), seg: 10)),
        ("Keyboard", (m, p) =>
        {
            // The white keys are one slab and are not modelled singly. It spans y 0.04 to 0.1
            // while the case's top is at 0.07, so it is half sunk and half raised.
            m.RBox(V(1.1f, 0.14f, 0.45f), V(0, 0, 0), p.Main, 0.04f).Box(V(1f, 0.06f, 0.3f), V(0, 0.07f, -0.05f), K("#fafafa"));
            // The positions are listed because the spacing is uneven: keys within a group are 0.14
            // apart, but -0.22 to 0 is a gap of 0.22, which gives the two-and-three grouping of a
            // piano. The keys reach y 0.13, which is 0.03 above the white slab.
            foreach (float x in new[] { -0.36f, -0.22f, 0f, 0.14f, 0.28f }) m.Box(V(0.07f, 0.06f, 0.16f), V(x, 0.1f, 0.02f), K("#212121"));
            return m;
        }
    ),
        ("Xylophone", (m, p) =>
        {
            // The order matters: a colour's index sets both where its bar lies and how long it is,
            // so the first is the leftmost and longest.
            string[] bars = ["#e53935", "#fb8c00", "#fdd835", "#43a047", "#1e88e5", "#8e24aa"];
            // Bar 0 is at x -0.45 and 0.9 long, bar 5 at 0.45 and 0.4 long. A step of 0.18 with a
            // width of 0.15 leaves 0.03 between bars. A seventh colour would land at x 0.63,
            // beyond the ends of the rails, so the start, the step or the rails would have to
            // change with it.
            for (int i = 0; i < bars.Length; i++) m.RBox(V(0.15f, 0.08f, 0.9f - i * 0.1f), V(-0.45f + i * 0.18f, 0.05f, 0), p[bars[i]], 0.03f);
            // The rails are 1.05 long to match the row of bars exactly: the outer bars are centred
            // at 0.45 either side and are 0.15 wide, so they end at 0.525, half of 1.05.
            return m.Box(V(1.05f, 0.05f, 0.05f), V(0, -0.02f, 0.22f), K("#6d4c41")).Box(V(1.05f, 0.05f, 0.05f), V(0, -0.02f, -0.22f), K("#6d4c41"));
        }
    ),
        ("Harp", (m, p) =>
        {
            // The frame is a straight post, a second post slanted by 55 degrees and a half ring
            // across the top. It is added to m first, and the strings then fill the space between.
            m.Capsule(V(0.1f, 1f, 0.1f), V(-0.35f, 0, 0), p.Main, V(90, 0, 0), seg: 6)
                .Capsule(V(0.1f, 0.9f, 0.1f), V(0.05f, 0, -0.1f), p.Main, V(90, 55, 0), seg: 6)
                .Torus(V(0.5f, 0.1f, 0.3f), V(-0.15f, 0, 0.42f), p.Main, V(0, 0, 0), arc: 180, seg: 8);
            // Four strings from x -0.25 to 0.11, with lengths 0.7, 0.55, 0.4 and 0.25. A string
            // loses 0.15 in length and its centre rises 0.07, nearly half of that, so the upper
            // ends stay almost level, at z 0.43 down to 0.415, while the lower ends climb from
            // -0.27 to 0.165 along the slanted post. The length falls to 0.1 for a fifth string
            // and below zero for a sixth, so the count cannot simply be raised.
            for (int i = 0; i < 4; i++) m.Box(V(0.02f, 0.03f, 0.7f - i * 0.15f), V(-0.25f + i * 0.12f, 0, 0.08f + i * 0.07f), K("#fff8e1"));
            return m;
        }
    ));

    /// <summary>
    /// Wheels are cylinders turned 90 degrees about x, so their axles run along z, across vehicles
    /// that travel along x. Plane is the exception and points along z. Bus shows its windows as one
    /// band 0.47 deep around a body 0.45 deep, which leaves 0.01 standing out on either side.
    /// Helicopter's two blades are turned 30 and -60 degrees, a difference of 90, so they form an
    /// even cross; change both together to turn the rotor.
    /// </summary>
    private static Family Vehicles => new("Vehicles",
        [("Speedy", "#fdd835"), ("Turbo", "#e53935"), ("Metro", "#1e88e5"), ("Harbor", "#00897b"), ("Sky", "#4fc3f7"),
         ("Express", "#8e24aa"), ("Rally", "#fb8c00"), ("Cruise", "#ec407a"), ("Zoom", "#7cb342")],
        ("Bus", (m, p) => m.RBox(V(1.2f, 0.45f, 0.45f), V(0, 0, 0), p.Main, 0.08f)
            .Box(V(1f, 0.14f, 0.47f), V(0, 0.08f, 0), K("#b3e5fc"))
            .Cyl(V(0.22f, 0.08f, 0.22f), V(0.38f, -0.2f, 0.22f), K("#212121"), V(90, 0, 0), seg: 8).Cyl(V(0.22f, 0.08f, 0.22f), V(-0.38f, -0.2f, 0.22f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.22f, 0.08f, 0.22f), V(0.38f, -0.2f, -0.22f), K("#212121"), V(90, 0, 0), seg: 8).Cyl(V(0.22f, 0.08f, 0.22f), V(-0.38f, -0.2f, -0.22f), K("#212121"), V(90, 0, 0), seg: 8)),
        ("Sailboat", (m, p) => m.Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.3f, -0.5f, -0.35f, -0.5f), V(1f, 0.3f, 0.35f), V(0, -0.3f, 0), p.Main, V(-90, 0, 0))
            .Cyl(V(0.04f, 0.8f, 0.04f), V(0, 0.2f, 0), K("#6d4c41"), seg: 4)
            .Prism(Pts(0, 0.5f, 0, -0.5f, 0.5f, -0.5f), V(0.45f, 0.03f, 0.7f), V(0.24f, 0.2f, 0), K("#fafafa"), V(-90, 0, 0))),
        ("Plane", (m, p) => m.Capsule(V(0.22f, 1.1f, 0.22f), V(0, 0, 0), K("#eceff1"), V(90, 0, 0), seg: 8)
            .Prism(Pts(-0.5f, -0.2f, 0.5f, -0.2f, 0.1f, 0.3f, -0.1f, 0.3f), V(1.1f, 0.04f, 0.35f), V(0, 0, 0.05f), p.Main)
            .Prism(Pts(-0.5f, -0.3f, 0.5f, -0.3f, 0.1f, 0.4f, -0.1f, 0.4f), V(0.4f, 0.04f, 0.18f), V(0, 0, -0.45f), p.Main)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.2f, -0.5f), V(0.25f, 0.04f, 0.2f), V(0, 0.12f, -0.45f), p.Main, V(0, 90, 90))),
        ("Train", (m, p) => m.Cyl(V(0.4f, 0.6f, 0.4f), V(0.15f, 0.05f, 0), p.Main, V(0, 0, 90), seg: 10)
            .Box(V(0.35f, 0.5f, 0.45f), V(-0.32f, 0.1f, 0), p["#c62828"])
            .Cyl(V(0.14f, 0.25f, 0.14f), V(0.3f, 0.32f, 0), K("#424242"), top: 1.4f, seg: 6)
            .Cyl(V(0.2f, 0.06f, 0.2f), V(0.2f, -0.2f, 0.23f), K("#212121"), V(90, 0, 0), seg: 8).Cyl(V(0.2f, 0.06f, 0.2f), V(-0.3f, -0.2f, 0.23f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.2f, 0.06f, 0.2f), V(0.2f, -0.2f, -0.23f), K("#212121"), V(90, 0, 0), seg: 8).Cyl(V(0.2f, 0.06f, 0.2f), V(-0.3f, -0.2f, -0.23f), K("#212121"), V(90, 0, 0), seg: 8)),
        ("Helicopter", (m, p) => m.Sphere(V(0.55f, 0.45f, 0.45f), V(0.15f, 0, 0), p.Main, seg: 10)
            .Cyl(V(0.1f, 0.6f, 0.1f), V(-0.35f, 0.05f, 0), p.Main, V(0, 0, 90), top: 0.6f, seg: 6)
            .Box(V(1.1f, 0.03f, 0.08f), V(0.15f, 0.28f, 0), K("#424242"), V(0, 30, 0))
            .Box(V(1.1f, 0.03f, 0.08f), V(0.15f, 0.28f, 0), K("#424242"), V(0, -60, 0))
            .Box(V(0.04f, 0.25f, 0.05f), V(-0.66f, 0.1f, 0), K("#424242"))),
        ("Balloon", (m, p) => m.Lathe(Pts(0, -0.5f, 0.18f, -0.35f, 0.45f, 0.05f, 0.5f, 0.3f, 0.35f, 0.48f, 0, 0.5f), V(0.8f, 0.85f, 0.8f), V(0, 0.15f, 0), p.Main, seg: 10)
            .Box(V(0.25f, 0.2f, 0.25f), V(0, -0.5f, 0), K("#8d6e63"))
            .Torus(V(0.72f, 0.06f, 0.72f), V(0, 0.25f, 0), p["#fff176"], seg: 10)),
        ("Submarine", (m, p) => m.Capsule(V(0.4f, 1.1f, 0.4f), V(0, 0, 0), p.Main, V(0, 0, 90), seg: 10)
            .RBox(V(0.3f, 0.25f, 0.16f), V(0.05f, 0.25f, 0), p["#f9a825"], 0.05f)
            .Cyl(V(0.04f, 0.2f, 0.04f), V(0.1f, 0.45f, 0), K("#616161"), seg: 4)
            .Cyl(V(0.06f, 0.24f, 0.24f), V(-0.6f, 0, 0), K("#616161"), V(0, 0, 90), seg: 6)),
        ("Tractor", (m, p) => m.Box(V(0.6f, 0.3f, 0.4f), V(0.1f, 0, 0), p.Main)
            .Box(V(0.3f, 0.35f, 0.38f), V(-0.15f, 0.3f, 0), p.Main)
            .Cyl(V(0.5f, 0.14f, 0.5f), V(-0.2f, -0.05f, 0.3f), K("#212121"), V(90, 0, 0), seg: 10).Cyl(V(0.5f, 0.14f, 0.5f), V(-0.2f, -0.05f, -0.3f), K("#212121"), V(90, 0, 0), seg: 10)
            .Cyl(V(0.26f, 0.1f, 0.26f), V(0.35f, -0.15f, 0.25f), K("#212121"), V(90, 0, 0), seg: 8).Cyl(V(0.26f, 0.1f, 0.26f), V(0.35f, -0.15f, -0.25f), K("#212121"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.07f, 0.25f, 0.07f), V(0.3f, 0.25f, 0), K("#424242"), seg: 5)));
}
