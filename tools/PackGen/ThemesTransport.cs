/*
 * Supplies four transport families, each a title, two name-and-colour pairs and eight named
 * lambdas that assemble a model from primitives. A lambda adds to the m it is given, takes its
 * changeable colours and the Alt switch from p, and returns the model for its caller. Sizes apply
 * before the turn: a wheel is a cylinder 0.08 high turned 90 degrees about z, so that height
 * becomes its thickness along x. Front and back matter here, with noses, bows and windscreens on
 * the +z side, so a new vehicle should keep that direction. Private access leaves the properties
 * to the rest of Families.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of getting about: the road, the building site, boats, the sky and the rails. Vehicles face +z.</summary>
internal static partial class Families
{
    /// <summary>
    /// Windows are single boxes pushed through the cabin, and the axis on which the box is larger
    /// decides where glass shows. In Sedan the glass is 0.52 long in a cabin 0.5 long but only 0.42
    /// wide against 0.44, so it appears by 0.01 at front and back and stays hidden at the sides.
    /// Van does the reverse: its side glass is 0.51 wide in a 0.5 body. The lower body of Sedan
    /// ends at y 0.06 and the cabin starts at 0.05, which hides the seam. Truck adds a WheelPair to
    /// its Wheels for a middle axle at z -0.05.
    /// </summary>
    private static Family Road => new("Road",
        [("Street", "#1e88e5"), ("Highway", "#fdd835")],
        ("Sedan", (m, p) => m.RBox(V(0.5f, 0.22f, 1.05f), V(0, -0.05f, 0), p.Main, 0.06f)
            .RBox(V(0.44f, 0.2f, 0.5f), V(0, 0.15f, -0.05f), p.Main, 0.06f).Box(V(0.42f, 0.14f, 0.52f), V(0, 0.15f, -0.05f), K("#b3e5fc"))
            .Wheels(0.26f, -0.15f, 0.32f, 0.26f, 0.1f).If(p.Alt, x => x.Box(V(0.3f, 0.04f, 0.3f), V(0, 0.27f, -0.05f), K("#424242")))),
        ("Truck", (m, p) => m.Box(V(0.5f, 0.5f, 0.7f), V(0, 0.1f, -0.25f), K("#eceff1"))
            .RBox(V(0.48f, 0.4f, 0.35f), V(0, 0.05f, 0.32f), p.Main, 0.05f).Box(V(0.44f, 0.14f, 0.05f), V(0, 0.15f, 0.5f), K("#b3e5fc"))
            .Wheels(0.25f, -0.2f, 0.38f, 0.24f, 0.1f).WheelPair(0.25f, -0.2f, -0.05f, 0.24f, 0.1f).If(p.Alt, x => x.Box(V(0.52f, 0.1f, 0.05f), V(0, 0.1f, -0.6f), K("#fdd835")))),
        ("Motorbike", (m, p) => m.Cyl(V(0.36f, 0.08f, 0.36f), V(0, -0.1f, 0.4f), Black, V(0, 0, 90), seg: 8).Cyl(V(0.36f, 0.08f, 0.36f), V(0, -0.1f, -0.4f), Black, V(0, 0, 90), seg: 8)
            .RBox(V(0.18f, 0.2f, 0.5f), V(0, 0.05f, 0), p.Main, 0.06f).Capsule(V(0.14f, 0.3f, 0.14f), V(0, 0.15f, -0.2f), K("#212121"), V(90, 0, 0), seg: 5)
            .Box(V(0.45f, 0.04f, 0.04f), V(0, 0.25f, 0.3f), Metal).Box(V(0.04f, 0.3f, 0.04f), V(0, 0.1f, 0.35f), Metal, V(20, 0, 0))),
        ("Bicycle", (m, p) => m.Torus(V(0.45f, 0.05f, 0.45f), V(0, 0, 0.32f), Black, V(0, 0, 90), seg: 10).Torus(V(0.45f, 0.05f, 0.45f), V(0, 0, -0.32f), Black, V(0, 0, 90), seg: 10)
            .Box(V(0.04f, 0.04f, 0.5f), V(0, 0.08f, 0), p.Main, V(-15, 0, 0)).Box(V(0.04f, 0.35f, 0.04f), V(0, 0.1f, -0.1f), p.Main, V(20, 0, 0))
            .Box(V(0.1f, 0.04f, 0.16f), V(0, 0.3f, -0.15f), Black).Box(V(0.35f, 0.04f, 0.04f), V(0, 0.3f, 0.28f), Metal)),
        ("Scooter", (m, p) => m.RBox(V(0.22f, 0.05f, 0.75f), V(0, -0.2f, -0.05f), p.Main, 0.02f)
            .Cyl(V(0.18f, 0.06f, 0.18f), V(0, -0.22f, 0.38f), Black, V(0, 0, 90), seg: 8).Cyl(V(0.18f, 0.06f, 0.18f), V(0, -0.22f, -0.42f), Black, V(0, 0, 90), seg: 8)
            .Cyl(V(0.05f, 0.8f, 0.05f), V(0, 0.17f, 0.36f), Metal, seg: 4).Box(V(0.4f, 0.04f, 0.04f), V(0, 0.56f, 0.36f), Black)),
        ("Van", (m, p) => m.RBox(V(0.5f, 0.5f, 1f), V(0, 0.05f, 0), p.Main, 0.1f)
            .Box(V(0.46f, 0.2f, 0.05f), V(0, 0.15f, 0.48f), K("#b3e5fc"), V(-20, 0, 0)).Box(V(0.51f, 0.16f, 0.4f), V(0, 0.15f, 0.15f), K("#b3e5fc"))
            .Wheels(0.25f, -0.2f, 0.32f, 0.24f, 0.1f).If(p.Alt, x => x.Box(V(0.4f, 0.04f, 0.6f), V(0, 0.32f, 0), Steel))),
        ("RaceCar", (m, p) => m.Prism(Pts(-0.3f, -0.5f, 0.3f, -0.5f, 0.35f, 0.1f, 0.15f, 0.5f, -0.15f, 0.5f, -0.35f, 0.1f), V(0.5f, 0.14f, 1.1f), V(0, -0.05f, 0), p.Main)
            .Box(V(0.6f, 0.04f, 0.14f), V(0, 0.12f, -0.5f), p.Main).Box(V(0.55f, 0.03f, 0.1f), V(0, -0.08f, 0.52f), K("#212121"))
            .Sphere(V(0.16f, 0.14f, 0.2f), V(0, 0.06f, -0.05f), K("#212121"), seg: 6)
            .Wheels(0.3f, -0.06f, 0.3f, 0.22f, 0.14f)),
        ("Ambulance", (m, p) => m.Box(V(0.5f, 0.55f, 0.7f), V(0, 0.1f, -0.15f), White)
            .RBox(V(0.48f, 0.35f, 0.3f), V(0, 0, 0.35f), White, 0.05f).Box(V(0.44f, 0.12f, 0.05f), V(0, 0.08f, 0.5f), K("#b3e5fc"))
            .Box(V(0.05f, 0.2f, 0.56f), V(0, 0.1f, -0.15f), K("#e53935"), V(0, 0, 0)).Box(V(0.51f, 0.06f, 0.2f), V(0, 0.1f, -0.15f), K("#e53935"))
            .Box(V(0.14f, 0.08f, 0.1f), V(0, 0.4f, 0.05f), p["#1e88e5"])
            .Wheels(0.25f, -0.2f, 0.3f, 0.22f, 0.1f)));

    /// <summary>
    /// Crane hangs together by matching heights. The jib spans y 0.45 to 0.55, level with the mast
    /// top; the cable, 0.4 long around 0.25, runs from 0.05 up to the underside at 0.45; the p.Alt
    /// load spans 0.025 to 0.175 and so encloses the lower end of the cable. Move the jib and the
    /// cable and load must follow. The red bands of Barrier are 0.21 by 0.065 on a board of 0.2 by
    /// 0.06, because equal sizes would put both colours on the same plane. RoadRoller uses
    /// WheelPair, not Wheels, as its drum replaces the front axle.
    /// </summary>
    private static Family Building => new("Building site",
        [("Builder", "#ffa000"), ("Roadwork", "#43a047")],
        ("Excavator", (m, p) => m.Box(V(0.5f, 0.1f, 0.8f), V(0, -0.3f, 0), Black).Box(V(0.46f, 0.3f, 0.5f), V(0, -0.08f, -0.05f), p.Main)
            .Box(V(0.25f, 0.3f, 0.25f), V(-0.1f, 0.2f, -0.05f), p.Main).Box(V(0.08f, 0.08f, 0.6f), V(0.12f, 0.15f, 0.35f), p.Main, V(30, 0, 0))
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f), V(0.2f, 0.2f, 0.2f), V(0.12f, -0.15f, 0.62f), K("#424242"), V(0, 0, 90))),
        ("DumpTruck", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.5f, -0.5f, 0.2f), V(0.55f, 0.4f, 0.65f), V(0, 0.05f, -0.2f), p.Main, V(-90, 0, 0), top: 1f)
            .Box(V(0.45f, 0.32f, 0.3f), V(0, 0, 0.35f), p["#ffc107"]).Box(V(0.4f, 0.12f, 0.04f), V(0, 0.08f, 0.51f), K("#b3e5fc"))
            .Wheels(0.28f, -0.22f, 0.32f, 0.3f, 0.12f)),
        ("Crane", (m, p) => m.Box(V(0.12f, 1.1f, 0.12f), V(0, 0, -0.3f), p.Main).Box(V(0.1f, 0.1f, 0.9f), V(0, 0.5f, 0), p.Main)
            .Box(V(0.25f, 0.15f, 0.2f), V(0, 0.45f, -0.5f), K("#616161")).Box(V(0.02f, 0.4f, 0.02f), V(0, 0.25f, 0.38f), Black)
            .Box(V(0.35f, 0.08f, 0.35f), V(0, -0.55f, -0.3f), K("#616161")).If(p.Alt, x => x.Box(V(0.15f, 0.15f, 0.15f), V(0, 0.1f, 0.38f), K("#616161")))),
        ("Bulldozer", (m, p) => m.Box(V(0.55f, 0.15f, 0.7f), V(0, -0.25f, -0.05f), Black).Box(V(0.45f, 0.3f, 0.55f), V(0, 0, -0.1f), p.Main)
            .Box(V(0.3f, 0.3f, 0.25f), V(0, 0.28f, -0.2f), K("#b3e5fc")).Box(V(0.7f, 0.3f, 0.08f), V(0, -0.15f, 0.42f), K("#757575"), V(-15, 0, 0)).If(p.Alt, x => x.Cyl(V(0.06f, 0.25f, 0.06f), V(0.15f, 0.3f, -0.3f), K("#424242"), seg: 4))),
        ("CementMixer", (m, p) => m.Box(V(0.45f, 0.1f, 1f), V(0, -0.2f, 0), K("#616161")).Box(V(0.45f, 0.35f, 0.25f), V(0, 0, 0.38f), p.Main)
            .Cyl(V(0.45f, 0.6f, 0.45f), V(0, 0.12f, -0.15f), K("#eceff1"), V(70, 0, 0), top: 0.55f, seg: 8, smooth: false)
            .Wheels(0.25f, -0.28f, 0.35f, 0.22f, 0.1f)),
        ("RoadRoller", (m, p) => m.Cyl(V(0.5f, 0.6f, 0.5f), V(0, -0.1f, 0.35f), K("#616161"), V(0, 0, 90), seg: 10)
            .Box(V(0.5f, 0.3f, 0.6f), V(0, 0, -0.15f), p.Main).Box(V(0.4f, 0.3f, 0.3f), V(0, 0.3f, -0.2f), K("#b3e5fc"))
            .WheelPair(0.26f, -0.15f, -0.3f, 0.3f, 0.1f)),
        ("Barrier", (m, p) => m.Box(V(1.1f, 0.2f, 0.06f), V(0, 0.2f, 0), White).Box(V(0.25f, 0.21f, 0.065f), V(-0.3f, 0.2f, 0), K("#e53935")).Box(V(0.25f, 0.21f, 0.065f), V(0.2f, 0.2f, 0), K("#e53935"))
            .Box(V(0.06f, 0.6f, 0.06f), V(-0.45f, -0.05f, 0), Steel).Box(V(0.06f, 0.6f, 0.06f), V(0.45f, -0.05f, 0), Steel)
            .Box(V(0.1f, 0.04f, 0.4f), V(-0.45f, -0.35f, 0), Steel).Box(V(0.1f, 0.04f, 0.4f), V(0.45f, -0.35f, 0), Steel)),
        ("HardHat", (m, p) => m.Hemi(V(0.75f, 0.45f, 0.8f), V(0, -0.1f, 0), p.Main, seg: 10)
            .Cyl(V(0.85f, 0.04f, 1.05f), V(0, -0.31f, 0.08f), p.Main, seg: 10)
            .Box(V(0.12f, 0.06f, 0.7f), V(0, 0.1f, 0), p["#ffca28"])));

    /// <summary>
    /// The stripe of Speedboat repeats the hull outline at 0.52 by 1.12 instead of 0.5 by 1.1, so
    /// it stands out 0.01 all along; the five points must be edited in both places or the stripe
    /// will cut into the hull. The decks of CruiseShip sit flush: the hull ends at y -0.025, the
    /// first deck at 0.125, the second at 0.275, and the funnel starts at 0.26 to sink in slightly.
    /// Tugboat spins a profile and scales it by 0.6 across and 1 along, turning a round hull into
    /// an oval one with half widths 0.3 and 0.5.
    /// </summary>
    private static Family Boats => new("Boats",
        [("Marina", "#0277bd"), ("River", "#c62828")],
        ("Canoe", (m, p) => m.Prism(Lens(8), V(0.35f, 0.2f, 1.15f), V(0, 0, 0), p["#bf6b2a"], top: 1.15f, smooth: true)
            .Prism(Lens(8), V(0.27f, 0.02f, 1f), V(0, 0.1f, 0), K("#5d4037"))
            .Box(V(0.3f, 0.04f, 0.08f), V(0, 0.11f, 0.15f), K("#8d6e63")).Box(V(0.3f, 0.04f, 0.08f), V(0, 0.11f, -0.2f), K("#8d6e63")).If(p.Alt, x => x.Box(V(0.5f, 0.03f, 0.06f), V(0, 0.13f, -0.05f), K("#5d4037"), V(0, 60, 0)))),
        ("Tugboat", (m, p) => m.Lathe(Pts(0, -0.5f, 0.4f, -0.3f, 0.5f, 0.5f), V(0.6f, 0.3f, 1f), V(0, -0.1f, 0), p.Main, seg: 10)
            .Box(V(0.35f, 0.3f, 0.35f), V(0, 0.15f, -0.05f), White).Cyl(V(0.16f, 0.3f, 0.16f), V(0, 0.35f, -0.25f), K("#ffb300"), seg: 6)
            .Torus(V(0.62f, 0.08f, 1f), V(0, 0.05f, 0), K("#424242"), seg: 10).If(p.Alt, x => x.Torus(V(0.2f, 0.06f, 0.2f), V(0.3f, 0.05f, 0.1f), White, V(0, 0, 90), seg: 6))),
        ("Speedboat", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0, 0.5f, -0.5f, 0.2f), V(0.5f, 0.2f, 1.1f), V(0, 0, 0), White)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0, 0.5f, -0.5f, 0.2f), V(0.52f, 0.08f, 1.12f), V(0, -0.07f, 0), p.Main)
            .Box(V(0.42f, 0.14f, 0.04f), V(0, 0.16f, 0.08f), K("#b3e5fc"), V(-30, 0, 0))),
        ("CruiseShip", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.3f, 0, 0.5f, -0.5f, 0.3f), V(0.45f, 0.25f, 1.15f), V(0, -0.15f, 0), p.Main)
            .Box(V(0.38f, 0.15f, 0.75f), V(0, 0.05f, -0.08f), White).Box(V(0.3f, 0.15f, 0.5f), V(0, 0.2f, -0.1f), White)
            .Cyl(V(0.14f, 0.2f, 0.14f), V(0, 0.36f, -0.2f), K("#e53935"), seg: 6)),
        ("Kayak", (m, p) => m.Sphere(V(0.3f, 0.16f, 1.15f), V(0, 0, 0), p["#ffb300"], seg: 10)
            .Torus(V(0.2f, 0.05f, 0.28f), V(0, 0.08f, 0), Black, seg: 8)
            .Box(V(0.9f, 0.03f, 0.04f), V(0, 0.14f, 0.1f), Black, V(0, 20, 0)).Prism(Lens(4), V(0.1f, 0.03f, 0.22f), V(0.43f, 0.14f, 0.26f), p.Main, V(0, 110, 0))),
        ("Raft", (m, p) =>
        {
            // Five logs lie side by side at x -0.38, -0.19, 0, 0.19 and 0.38. The step of 0.19
            // exceeds the 0.18 width by 0.01, which leaves a thin groove between logs; a smaller
            // step would merge them. The 90 degree turn about x lays each one along z, making the
            // 0.9 height the length of the raft. The odd count puts a log at x 0, and the mast
            // needs it there. Return values are ignored because Cyl adds to m directly.
            for (int i = -2; i <= 2; i++) m.Cyl(V(0.18f, 0.9f, 0.18f), V(i * 0.19f, 0, 0), K("#a1887f"), V(90, 0, 0), seg: 6);
            // The mast is 0.7 tall around y 0.35, so it runs from 0 to 0.7 and its foot is buried
            // in the middle log, whose centre is at y 0. The sail is thin in x and 0.45 long in z,
            // so it lies along the raft and not across it; it spans y 0.25 to 0.65 and leaves the
            // mast tip showing. The chained result is returned with the logs already in the model.
            return m.Box(V(0.04f, 0.7f, 0.04f), V(0, 0.35f, 0), DarkWood).Box(V(0.02f, 0.4f, 0.45f), V(0, 0.45f, 0.02f), White);
        }
    ),
        ("JetSki", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, 0.2f, 0, 0.5f, -0.5f, 0.2f), V(0.4f, 0.2f, 0.9f), V(0, -0.05f, 0), p.Main)
            .Capsule(V(0.18f, 0.35f, 0.14f), V(0, 0.1f, -0.12f), Black, V(90, 0, 0), seg: 5)
            .Box(V(0.4f, 0.04f, 0.04f), V(0, 0.2f, 0.15f), Black).Box(V(0.06f, 0.15f, 0.06f), V(0, 0.12f, 0.15f), K("#424242"))),
        ("Steamboat", (m, p) => m.Box(V(0.5f, 0.15f, 0.95f), V(0, -0.15f, 0), White).Box(V(0.4f, 0.2f, 0.6f), V(0, 0.03f, 0.05f), p.Main)
            .Cyl(V(0.1f, 0.45f, 0.1f), V(-0.1f, 0.35f, 0.1f), Black, seg: 5).Cyl(V(0.1f, 0.45f, 0.1f), V(0.1f, 0.35f, 0.1f), Black, seg: 5)
            .Cyl(V(0.4f, 0.16f, 0.4f), V(0, -0.05f, -0.55f), K("#e53935"), V(0, 0, 90), seg: 8)));

    /// <summary>
    /// Drone relies on three numbers agreeing: its crossed arms are 0.9 long and turned 45 and -45
    /// degrees, so their ends lie 0.45 from the centre, and Around places four rotors at radius
    /// 0.45 starting from 45 degrees. Change one and the rotors leave the arms. The struts of
    /// Biplane span y -0.07 to 0.15, ending inside the wings at -0.08 and 0.15. WindSock narrows to
    /// half at its top, and the -90 degree turn about z points that end to +x, away from the pole;
    /// its wide end at x -0.37 almost touches the pole side at -0.375.
    /// </summary>
    private static Family Aircraft => new("Aircraft",
        [("Airport", "#eceff1"), ("Airshow", "#e53935")],
        ("Jet", (m, p) => m.Capsule(V(0.18f, 1.1f, 0.18f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 8)
            .Prism(Pts(-0.5f, -0.2f, 0, 0.3f, 0.5f, -0.2f, 0.5f, -0.4f, 0, -0.1f, -0.5f, -0.4f), V(1.1f, 0.04f, 0.45f), V(0, 0, 0.02f), K("#90a4ae"))
            .Prism(Pts(-0.5f, -0.5f, 0, 0.5f, 0.5f, -0.5f), V(0.35f, 0.03f, 0.2f), V(0, 0, -0.45f), K("#90a4ae")).Box(V(0.03f, 0.2f, 0.15f), V(0, 0.12f, -0.45f), K("#1e88e5")).If(p.Alt, x => x.Cyl(V(0.1f, 0.2f, 0.1f), V(-0.3f, -0.05f, 0.05f), K("#90a4ae"), V(90, 0, 0), seg: 5).Cyl(V(0.1f, 0.2f, 0.1f), V(0.3f, -0.05f, 0.05f), K("#90a4ae"), V(90, 0, 0), seg: 5))),
        ("Glider", (m, p) => m.Capsule(V(0.12f, 0.8f, 0.14f), V(0, 0, 0.05f), White, V(90, 0, 0), seg: 6)
            .Box(V(1.15f, 0.02f, 0.12f), V(0, 0.04f, 0.1f), p["#90caf9"]).Box(V(0.3f, 0.02f, 0.08f), V(0, 0.02f, -0.33f), White)
            .Box(V(0.02f, 0.12f, 0.1f), V(0, 0.08f, -0.33f), White).If(p.Alt, x => x.Box(V(0.03f, 0.03f, 0.12f), V(-0.5f, 0.06f, 0.1f), K("#e53935")).Box(V(0.03f, 0.03f, 0.12f), V(0.5f, 0.06f, 0.1f), K("#e53935")))),
        ("Biplane", (m, p) => m.Capsule(V(0.2f, 0.8f, 0.2f), V(0, 0, 0), p["#ffb300"], V(90, 0, 0), seg: 8)
            .Box(V(0.9f, 0.03f, 0.18f), V(0, 0.15f, 0.15f), p.Main).Box(V(0.9f, 0.03f, 0.18f), V(0, -0.08f, 0.15f), p.Main)
            .Box(V(0.03f, 0.22f, 0.03f), V(-0.35f, 0.04f, 0.15f), K("#5d4037")).Box(V(0.03f, 0.22f, 0.03f), V(0.35f, 0.04f, 0.15f), K("#5d4037"))
            .Box(V(0.3f, 0.03f, 0.1f), V(0, 0.02f, -0.35f), p.Main).Box(V(0.35f, 0.04f, 0.04f), V(0, 0, 0.42f), K("#5d4037"))),
        ("Blimp", (m, p) => m.Sphere(V(0.45f, 0.45f, 1.1f), V(0, 0.05f, 0), p["#b0bec5"], seg: 10)
            .Box(V(0.14f, 0.12f, 0.3f), V(0, -0.22f, 0.05f), K("#37474f"))
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.4f, 0.03f, 0.25f), V(0, 0.05f, -0.45f), p.Main)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.4f, 0.03f, 0.25f), V(0, 0.05f, -0.45f), p.Main, V(0, 0, 90))),
        ("Drone", (m, p) => m.RBox(V(0.3f, 0.12f, 0.3f), V(0, 0, 0), p["#37474f"], 0.04f)
            .Box(V(0.9f, 0.04f, 0.05f), V(0, 0.02f, 0), K("#424242"), V(0, 45, 0)).Box(V(0.9f, 0.04f, 0.05f), V(0, 0.02f, 0), K("#424242"), V(0, -45, 0))
            .Around(4, 0.45f, 0.06f, (x, at, a) => x.Torus(V(0.32f, 0.04f, 0.32f), at, p.Main, seg: 8), start: 45)),
        ("Parachute", (m, p) => m.Hemi(V(1f, 0.4f, 1f), V(0, 0.15f, 0), p.Main, seg: 8, smooth: false)
            .Cyl(V(0.02f, 0.5f, 0.02f), V(-0.25f, -0.1f, 0), White, V(0, 0, -25), seg: 3).Cyl(V(0.02f, 0.5f, 0.02f), V(0.25f, -0.1f, 0), White, V(0, 0, 25), seg: 3)
            .Box(V(0.16f, 0.16f, 0.16f), V(0, -0.35f, 0), K("#8d6e63"))),
        ("Seaplane", (m, p) => m.Capsule(V(0.18f, 0.75f, 0.18f), V(0, 0.12f, 0), p.Main, V(90, 0, 0), seg: 8)
            .Box(V(1.05f, 0.03f, 0.18f), V(0, 0.22f, 0.08f), p.Main)
            .Capsule(V(0.1f, 0.6f, 0.1f), V(-0.2f, -0.15f, 0.05f), White, V(90, 0, 0), seg: 5).Capsule(V(0.1f, 0.6f, 0.1f), V(0.2f, -0.15f, 0.05f), White, V(90, 0, 0), seg: 5)
            .Box(V(0.03f, 0.22f, 0.03f), V(-0.2f, 0, 0.05f), Steel).Box(V(0.03f, 0.22f, 0.03f), V(0.2f, 0, 0.05f), Steel)),
        ("WindSock", (m, p) => m.Cyl(V(0.05f, 0.9f, 0.05f), V(-0.4f, 0, 0), Metal, seg: 4)
            .Cyl(V(0.3f, 0.7f, 0.3f), V(-0.02f, 0.35f, 0), p["#ff7043"], V(0, 0, -90), top: 0.5f, seg: 8)
            .Torus(V(0.3f, 0.05f, 0.3f), V(0.15f, 0.35f, 0), White, V(0, 0, 90), seg: 6)));
}
