/*
 * Describes sports equipment as four families of simple solid models: ball games, the gym, snow
 * sports and target games. Each family lists two named colours and then eight pairs of a name and
 * a lambda, and nothing is modelled until a lambda is called with a model and p. Inside a lambda
 * the calls build up one object, and the returned model carries all its parts. Markings, holes and
 * labels are extra solids set slightly proud of the surface, so thickness and offset decide what
 * is visible, not the order in which the parts are added.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of sport: ball games, the gym, snow sports and aiming games.</summary>
internal static partial class Families
{
    /// <summary>
    /// SoccerBall shows three dark pentagons on its upper half rather than a full pattern. The top
    /// one is centred at y 0.48 and 0.08 thick, so it reaches 0.52 and clears the ball's radius of
    /// 0.5; the others are tilted to lie along the curve. The Trophy profile lists radius and
    /// height pairs from top to bottom and starts and ends at radius 0, which closes the cup above
    /// and the foot below. Its plinth reaches up to -0.48, overlapping the foot at -0.5.
    /// SoccerBall, BaseballBat and Trophy do not read p.
    /// </summary>
    private static Family BallGames => new("Ball games",
        [("Stadium", "#43a047"), ("League", "#1e88e5")],
        ("SoccerBall", (m, p) => m.Sphere(S(1f), V(0, 0, 0), White, seg: 10, smooth: false)
            .Prism(Regular(5), V(0.3f, 0.08f, 0.3f), V(0, 0.48f, 0), Black)
            .Prism(Regular(5), V(0.26f, 0.08f, 0.26f), V(0.38f, 0.24f, 0.1f), Black, V(0, 0, -55))
            .Prism(Regular(5), V(0.26f, 0.08f, 0.26f), V(-0.3f, 0.24f, -0.25f), Black, V(40, 0, 50))),
        ("RugbyBall", (m, p) => m.Sphere(V(0.6f, 0.6f, 1.1f), V(0, 0, 0), K("#8d5a3b"), seg: 10)
            .Box(V(0.04f, 0.04f, 0.35f), V(0, 0.3f, 0), White)
            .Box(V(0.14f, 0.04f, 0.03f), V(0, 0.3f, 0.08f), White).Box(V(0.14f, 0.04f, 0.03f), V(0, 0.3f, -0.08f), White).If(p.Alt, x => x.Torus(V(0.62f, 0.05f, 0.62f), V(0, 0, 0), White, V(0, 0, 90), seg: 10))),
        ("BaseballBat", (m, p) => m.Cyl(V(0.22f, 1f, 0.22f), V(0, 0, 0.05f), K("#d7a86e"), V(90, 0, 0), top: 0.35f, seg: 8)
            .Cyl(V(0.12f, 0.05f, 0.12f), V(0, 0, -0.48f), K("#a1887f"), V(90, 0, 0), seg: 6)
            .Sphere(S(0.3f), V(0.3f, 0, 0.35f), White, seg: 8)),
        ("Shuttlecock", (m, p) => m.Hemi(V(0.3f, 0.2f, 0.3f), V(0, 0, -0.35f), White, V(-90, 0, 0), seg: 8)
            .Cyl(V(0.7f, 0.7f, 0.7f), V(0, 0, 0.15f), K("#eeeeee"), V(90, 0, 0), top: 0.35f, seg: 8, smooth: false)
            .Torus(V(0.5f, 0.04f, 0.5f), V(0, 0, 0.05f), p.Main, V(90, 0, 0), seg: 8)),
        ("GolfBall", (m, p) => m.Sphere(S(0.6f), V(0, 0.2f, 0), White, seg: 10, smooth: false)
            .Cyl(V(0.1f, 0.5f, 0.1f), V(0, -0.25f, 0), p.Main, top: 0.3f, seg: 6).Cyl(V(0.3f, 0.05f, 0.3f), V(0, -0.03f, 0), p.Main, seg: 8)),
        ("HockeyStick", (m, p) => m.Box(V(0.1f, 0.08f, 1f), V(-0.1f, 0, 0.12f), K("#a1887f"))
            .RBox(V(0.45f, 0.08f, 0.14f), V(0.08f, 0, -0.42f), K("#212121"), 0.03f, V(0, -15, 0))
            .Cyl(V(0.4f, 0.1f, 0.4f), V(0.3f, 0, 0.25f), K("#263238"), seg: 10).If(p.Alt, x => x.Box(V(0.11f, 0.09f, 0.2f), V(-0.1f, 0, 0.55f), White))),
        ("Trophy", (m, p) => m.Lathe(Pts(0, 0.5f, 0.5f, 0.5f, 0.4f, 0.1f, 0.12f, -0.15f, 0.08f, -0.35f, 0.3f, -0.45f, 0.3f, -0.5f, 0, -0.5f), V(0.7f, 1f, 0.7f), V(0, 0, 0), Gold, seg: 10)
            .Torus(V(0.3f, 0.06f, 0.3f), V(-0.38f, 0.25f, 0), Gold, V(90, 0, 0), seg: 6).Torus(V(0.3f, 0.06f, 0.3f), V(0.38f, 0.25f, 0), Gold, V(90, 0, 0), seg: 6)
            .Box(V(0.4f, 0.14f, 0.4f), V(0, -0.55f, 0), DarkWood)),
        ("Net", (m, p) =>
        {
            // StickX takes height and z first, then the two x ends and the thickness. The upper
            // tape at 0.45 and the lower cord at -0.1 fix the span that the vertical strings must
            // fill.
            m.StickX(0.45f, 0, -0.55f, 0.55f, 0.05f, White).StickX(-0.1f, 0, -0.55f, 0.55f, 0.04f, White);
            // Places five strings at x -0.44, -0.22, 0, 0.22 and 0.44. With centre 0.17 and height
            // 0.55 they run from -0.105 to 0.445, so both ends finish inside the horizontal cords.
            // Moving either cord calls for a new centre and height here.
            for (int i = -2; i <= 2; i++) m.Box(V(0.02f, 0.55f, 0.02f), V(i * 0.22f, 0.17f, 0), K("#eeeeee"));
            // The posts are centred at x -0.58 and 0.58 and are 0.06 wide, so their inner faces
            // lie at 0.55, exactly where the cords stop. They run from -0.45 to 0.55 in height,
            // standing above the tape and reaching below the net.
            return m.Cyl(V(0.06f, 1f, 0.06f), V(-0.58f, 0.05f, 0), p.Main, seg: 4).Cyl(V(0.06f, 1f, 0.06f), V(0.58f, 0.05f, 0), p.Main, seg: 4);
        }
    ));

    /// <summary>
    /// The Stopwatch layers a 0.22 dial through a 0.2 case, then a hand 0.24 high and raised by
    /// 0.01, whose top at 0.13 clears the dial's 0.11. The WaterBottle label works the same way
    /// around a lying bottle, 0.41 wide against 0.4. The Medal's ribbons use mirrored outlines that
    /// close in towards the disc, but the second list is also reordered so that both run round in
    /// the same direction. Their lower ends at z -0.05 overlap the disc, which reaches 0.05, so
    /// they look attached.
    /// </summary>
    private static Family Gym => new("Gym",
        [("Gym", "#546e7a"), ("Fitness", "#ef6c00")],
        ("Dumbbell", (m, p) => m.StickX(0, 0, -0.4f, 0.4f, 0.1f, Metal)
            .Cyl(V(0.4f, 0.16f, 0.4f), V(-0.4f, 0, 0), p.Main, V(0, 0, 90), seg: 6).Cyl(V(0.4f, 0.16f, 0.4f), V(0.4f, 0, 0), p.Main, V(0, 0, 90), seg: 6)),
        ("Kettlebell", (m, p) => m.Sphere(V(0.8f, 0.7f, 0.8f), V(0, -0.1f, 0), p.Main, seg: 10)
            .Torus(V(0.55f, 0.12f, 0.5f), V(0, 0.28f, 0), p.Main, V(90, 0, 0), arc: 200, seg: 8)
            .Cyl(V(0.4f, 0.08f, 0.4f), V(0, -0.45f, 0), K("#37474f"), seg: 8).If(p.Alt, x => x.Prism(Star(5, 0.45f), V(0.25f, 0.05f, 0.25f), V(0, -0.1f, 0.4f), White, V(-90, 0, 0)))),
        ("WeightPlate", (m, p) => m.Cyl(V(1f, 0.14f, 1f), V(0, 0, 0), p.Main, seg: 12)
            .Torus(V(0.7f, 0.06f, 0.7f), V(0, 0.07f, 0), K("#455a64"), seg: 12).Cyl(V(0.2f, 0.16f, 0.2f), V(0, 0, 0), Metal, seg: 8)),
        ("JumpRope", (m, p) => m.Torus(V(0.9f, 0.05f, 0.8f), V(0, 0, 0.1f), K("#fdd835"), arc: 300, seg: 12)
            .Capsule(V(0.1f, 0.35f, 0.1f), V(-0.15f, 0, -0.45f), p.Main, V(90, 20, 0), seg: 5).Capsule(V(0.1f, 0.35f, 0.1f), V(0.15f, 0, -0.45f), p.Main, V(90, -20, 0), seg: 5)),
        ("WaterBottle", (m, p) => m.Capsule(V(0.4f, 1f, 0.4f), V(0, -0.05f, 0), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.3f, 0.16f, 0.3f), V(0, 0, 0.5f), K("#fafafa"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.41f, 0.2f, 0.41f), V(0, -0.05f, -0.05f), K("#eceff1"), V(90, 0, 0), seg: 8)),
        ("Whistle", (m, p) => m.Cyl(V(0.5f, 0.35f, 0.5f), V(0, 0, -0.1f), Metal, V(0, 0, 90), seg: 10)
            .Box(V(0.35f, 0.22f, 0.45f), V(0, 0.06f, 0.25f), Metal)
            .Torus(V(0.18f, 0.05f, 0.18f), V(0, 0.2f, -0.1f), p.Main, V(0, 0, 90), seg: 6)
            .Box(V(0.2f, 0.02f, 0.1f), V(0, 0.18f, 0.3f), Black).Torus(V(0.6f, 0.05f, 0.5f), V(0, -0.1f, -0.5f), p.Main, seg: 10)),
        ("Stopwatch", (m, p) => m.Cyl(V(0.85f, 0.2f, 0.85f), V(0, 0, 0), p.Main, seg: 12).Cyl(V(0.7f, 0.22f, 0.7f), V(0, 0, 0), White, seg: 12)
            .Cyl(V(0.12f, 0.16f, 0.12f), V(0, 0, 0.5f), Metal, V(90, 0, 0), seg: 6)
            .Box(V(0.04f, 0.24f, 0.28f), V(0, 0.01f, 0.12f), Black).If(p.Alt, x => x.Cyl(V(0.1f, 0.14f, 0.1f), V(0.3f, 0, 0.38f), Metal, V(90, -40, 0), seg: 5))),
        ("Medal", (m, p) => m.Cyl(V(0.6f, 0.1f, 0.6f), V(0, 0, -0.25f), Gold, seg: 10)
            .Prism(Star(5, 0.5f), V(0.3f, 0.12f, 0.3f), V(0, 0.01f, -0.25f), K("#ffe082"))
            .Prism(Pts(-0.5f, 0.5f, -0.2f, 0.5f, 0.2f, -0.5f, -0.1f, -0.5f), V(0.3f, 0.05f, 0.6f), V(-0.1f, 0, 0.25f), p.Main)
            .Prism(Pts(0.2f, 0.5f, 0.5f, 0.5f, 0.1f, -0.5f, -0.2f, -0.5f), V(0.3f, 0.05f, 0.6f), V(0.1f, 0, 0.25f), p["#1565c0"]).If(p.Alt, x => x.Torus(V(0.6f, 0.05f, 0.6f), V(0, 0.04f, -0.25f), K("#ffa000"), seg: 10))));

    /// <summary>
    /// Snowboard gives its size before the turn about X: 1.15 becomes the length along z and 0.05
    /// the thickness in y. In Sled the uprights run from -0.12, the centre of the runners, to 0.08,
    /// just inside the deck whose underside is at 0.07, so changing the deck height can open a gap.
    /// CurlingStone holds its grip at y 0.38 on a post whose top is also at 0.38, placed under the
    /// grip's back end. The Goggles lens reaches z 0.23, 0.02 in front of the frame.
    /// </summary>
    private static Family SnowSports => new("Snow sports",
        [("Alpine", "#0288d1"), ("Slope", "#d84315")],
        ("Skis", (m, p) => m.RBox(V(0.14f, 0.05f, 1.15f), V(-0.12f, 0, 0), p.Main, 0.02f).RBox(V(0.14f, 0.05f, 1.15f), V(0.12f, 0, 0), p.Main, 0.02f)
            .Box(V(0.14f, 0.12f, 0.05f), V(-0.12f, 0.04f, 0.58f), p.Main, V(-40, 0, 0)).Box(V(0.14f, 0.12f, 0.05f), V(0.12f, 0.04f, 0.58f), p.Main, V(-40, 0, 0))
            .Box(V(0.16f, 0.08f, 0.2f), V(-0.12f, 0.05f, 0), K("#424242")).Box(V(0.16f, 0.08f, 0.2f), V(0.12f, 0.05f, 0), K("#424242"))),
        ("Snowboard", (m, p) => m.Capsule(V(0.34f, 1.15f, 0.05f), V(0, 0, 0), p.Main, V(90, 0, 0), seg: 8)
            .Box(V(0.24f, 0.1f, 0.14f), V(0, 0.05f, 0.22f), Black).Box(V(0.24f, 0.1f, 0.14f), V(0, 0.05f, -0.22f), Black)
            .Box(V(0.05f, 0.03f, 0.5f), V(0, 0.02f, 0), White).If(p.Alt, x => x.Torus(V(0.18f, 0.05f, 0.18f), V(0.12f, 0.06f, 0.35f), K("#ff7043"), seg: 6))),
        ("IceSkate", (m, p) => m.Box(V(0.3f, 0.45f, 0.35f), V(0, 0.15f, -0.15f), White)
            .RBox(V(0.3f, 0.2f, 0.7f), V(0, -0.05f, 0.0f), White, 0.08f)
            .Box(V(0.04f, 0.1f, 0.85f), V(0, -0.25f, 0.02f), Metal)
            .Box(V(0.32f, 0.06f, 0.1f), V(0, 0.3f, -0.1f), p.Main)),
        ("Sled", (m, p) => m.Box(V(0.55f, 0.06f, 0.9f), V(0, 0.1f, 0), p.Main)
            .Torus(V(0.3f, 0.04f, 0.3f), V(-0.25f, 0, 0.45f), Metal, V(0, 90, 90), arc: 180, seg: 6).Torus(V(0.3f, 0.04f, 0.3f), V(0.25f, 0, 0.45f), Metal, V(0, 90, 90), arc: 180, seg: 6)
            .Box(V(0.04f, 0.04f, 1f), V(-0.25f, -0.12f, -0.05f), Metal).Box(V(0.04f, 0.04f, 1f), V(0.25f, -0.12f, -0.05f), Metal)
            .Box(V(0.04f, 0.2f, 0.04f), V(-0.25f, -0.02f, 0), Metal).Box(V(0.04f, 0.2f, 0.04f), V(0.25f, -0.02f, 0), Metal).If(p.Alt, x => x.Torus(V(0.3f, 0.03f, 0.3f), V(0, 0.15f, 0.45f), K("#fdd835"), V(90, 0, 0), seg: 6))),
        ("Goggles", (m, p) => m.RBox(V(1f, 0.4f, 0.22f), V(0, 0, 0.1f), p["#ffb300"], 0.15f)
            .RBox(V(0.92f, 0.32f, 0.1f), V(0, 0, 0.18f), K("#37474f"), 0.12f)
            .Torus(V(1f, 0.14f, 0.7f), V(0, 0, -0.1f), p.Main, arc: 200, seg: 10, rot: V(0, 180, 0))),
        ("CurlingStone", (m, p) => m.Cyl(V(0.9f, 0.4f, 0.9f), V(0, -0.05f, 0), K("#9e9e9e"), seg: 12)
            .Cyl(V(0.7f, 0.06f, 0.7f), V(0, 0.17f, 0), p.Main, seg: 12)
            .Cyl(V(0.14f, 0.2f, 0.14f), V(0, 0.28f, -0.15f), p.Main, seg: 6).Capsule(V(0.12f, 0.5f, 0.12f), V(0, 0.38f, 0.08f), p.Main, V(90, 0, 0), seg: 6).If(p.Alt, x => x.Torus(V(0.92f, 0.06f, 0.92f), V(0, -0.05f, 0), p.Main, seg: 12))),
        ("SkiHelmet", (m, p) => m.Hemi(V(0.85f, 0.55f, 1f), V(0, -0.15f, 0), p.Main, seg: 10)
            .Box(V(0.6f, 0.12f, 0.06f), V(0, 0.08f, 0.45f), K("#37474f"), V(-30, 0, 0))
            .Box(V(0.05f, 0.06f, 0.5f), V(0, 0.1f, -0.1f), K("#eceff1")).If(p.Alt, x => x.Sphere(V(0.12f, 0.2f, 0.2f), V(-0.42f, -0.3f, 0), Black, seg: 5).Sphere(V(0.12f, 0.2f, 0.2f), V(0.42f, -0.3f, 0), Black, seg: 5))),
        ("Snowshoe", (m, p) => m.Torus(V(0.6f, 0.06f, 1.05f), V(0, 0, 0), K("#6d4c41"), seg: 12)
            .Box(V(0.5f, 0.02f, 0.02f), V(0, 0, 0.2f), K("#bcaaa4")).Box(V(0.5f, 0.02f, 0.02f), V(0, 0, -0.1f), K("#bcaaa4")).Box(V(0.02f, 0.02f, 0.9f), V(0, 0, 0), K("#bcaaa4"))
            .Box(V(0.26f, 0.08f, 0.2f), V(0, 0.04f, 0.05f), p.Main)));

    /// <summary>
    /// Dartboard nests discs on one centre, each smaller and 0.01 thicker than the last, from 0.1
    /// to 0.14; with equal thickness their faces would coincide and the colours would clash.
    /// ArcheryTarget repeats a -70 degree tilt on the face and both rings, and its legs turn 20
    /// degrees, which makes them parallel to the board, so change these angles together. The
    /// BowlingBall's holes are dark discs whose tops sit just above the surface; nothing is cut
    /// out. Dart crosses two equal fins at 90 degrees, while Arrow adds its second vane only when
    /// p.Alt is set.
    /// </summary>
    private static Family Aim => new("Target games",
        [("Archer", "#e53935"), ("Bullseye", "#7e57c2")],
        ("Dartboard", (m, p) => m.Cyl(V(1f, 0.1f, 1f), V(0, 0, 0), Black, seg: 14)
            .Cyl(V(0.8f, 0.11f, 0.8f), V(0, 0, 0), K("#fff8e1"), seg: 14).Cyl(V(0.55f, 0.12f, 0.55f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.3f, 0.13f, 0.3f), V(0, 0, 0), K("#2e7d32"), seg: 10).Cyl(V(0.08f, 0.14f, 0.08f), V(0, 0, 0), p.Main, seg: 6).If(p.Alt, x => x.Cyl(V(0.04f, 0.3f, 0.04f), V(0.1f, 0.15f, 0.05f), Metal, V(20, 0, 0), seg: 3))),
        ("Dart", (m, p) => m.Cone(V(0.06f, 0.3f, 0.06f), V(0, 0, 0.45f), Metal, V(90, 0, 0), seg: 4)
            .Cyl(V(0.1f, 0.45f, 0.1f), V(0, 0, 0.1f), K("#424242"), V(90, 0, 0), seg: 6)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.35f, 0.02f, 0.35f), V(0, 0, -0.3f), p.Main)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, -0.5f, -0.5f), V(0.35f, 0.02f, 0.35f), V(0, 0, -0.3f), p.Main, V(0, 0, 90)).If(p.Alt, x => x.Torus(V(0.14f, 0.04f, 0.14f), V(0, 0, 0.3f), p.Main, V(90, 0, 0), seg: 6))),
        ("BowlingBall", (m, p) => m.Sphere(S(1f), V(0, 0, 0), p["#7e57c2"], seg: 12)
            .Cyl(V(0.1f, 0.05f, 0.1f), V(-0.1f, 0.48f, 0.08f), Black, seg: 5).Cyl(V(0.1f, 0.05f, 0.1f), V(0.1f, 0.48f, 0.08f), Black, seg: 5)
            .Cyl(V(0.12f, 0.05f, 0.12f), V(0, 0.47f, -0.14f), Black, seg: 5).If(p.Alt, x => x.Torus(V(1.02f, 0.06f, 1.02f), V(0, 0, 0), p["#b39ddb"], V(30, 0, 0), seg: 12))),
        ("ArcheryTarget", (m, p) => m.Cyl(V(0.9f, 0.16f, 0.9f), V(0, 0.05f, 0), K("#fdd835"), V(-70, 0, 0), seg: 12)
            .Torus(V(0.8f, 0.17f, 0.8f), V(0, 0.05f, 0), p.Main, V(-70, 0, 0), seg: 12).Torus(V(0.5f, 0.18f, 0.5f), V(0, 0.05f, 0), K("#1e88e5"), V(-70, 0, 0), seg: 10)
            .Cyl(V(0.05f, 0.7f, 0.05f), V(-0.25f, -0.15f, -0.3f), Wood, V(20, 0, 0), seg: 4).Cyl(V(0.05f, 0.7f, 0.05f), V(0.25f, -0.15f, -0.3f), Wood, V(20, 0, 0), seg: 4)),
        ("Bow", (m, p) => m.Torus(V(0.5f, 0.07f, 1.15f), V(0.1f, 0, 0), K("#6d4c41"), V(0, 90, 0), arc: 150, seg: 10)
            .Box(V(0.02f, 0.02f, 1.05f), V(-0.08f, 0, 0), White)
            .Box(V(0.1f, 0.09f, 0.2f), V(0.3f, 0, 0), p.Main)),
        ("Arrow", (m, p) => m.StickZ(0, 0, -0.55f, 0.4f, 0.05f, K("#a1887f"))
            .Cone(V(0.14f, 0.2f, 0.04f), V(0, 0, 0.5f), Steel, V(90, 0, 0), seg: 4)
            .Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.2f, 0.02f, 0.25f), V(0, 0, -0.45f), p.Main).If(p.Alt, x => x.Prism(Pts(0, 0.5f, 0.5f, -0.5f, 0, -0.2f, -0.5f, -0.5f), V(0.2f, 0.02f, 0.25f), V(0, 0, -0.45f), p.Main, V(0, 0, 90)))),
        ("PingPongPaddle", (m, p) => m.Cyl(V(0.7f, 0.06f, 0.75f), V(0, 0, 0.15f), p.Main, seg: 12)
            .Cyl(V(0.7f, 0.02f, 0.75f), V(0, -0.04f, 0.15f), Black, seg: 12)
            .RBox(V(0.14f, 0.12f, 0.4f), V(0, 0, -0.4f), K("#d7a86e"), 0.04f)
            .Sphere(S(0.18f), V(0.35f, 0.12f, 0.45f), White, seg: 6)),
        ("RingToss", (m, p) => m.Cyl(V(0.7f, 0.08f, 0.7f), V(0, -0.3f, 0), K("#8d6e63"), seg: 10)
            .Cyl(V(0.08f, 0.6f, 0.08f), V(0, 0, 0), K("#a1887f"), seg: 5)
            .Torus(V(0.45f, 0.07f, 0.45f), V(0, -0.15f, 0), p.Main, seg: 10).Torus(V(0.45f, 0.07f, 0.45f), V(0, 0.02f, 0), p["#fdd835"], V(10, 0, 0), seg: 10)));
}
