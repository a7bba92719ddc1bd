/*
 * Defines machine and gadget themes in the same declarative form: each property returns a new
 * Family holding a name, named theme colours and eight named model recipes. A recipe receives a
 * model and a palette, adds primitives in order and returns the model. Most are a single call
 * chain, while those with repeated parts use a block body with loops that modify the model in
 * place. Details such as screens, buttons and bands are not cut into a surface but laid over it,
 * slightly larger or further out, so that they stay visible.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of machines: power tools, the garage, home electronics and the cinema.</summary>
internal static partial class Families
{
    /// <summary>
    /// Every recipe here uses p.Main on at least one part, so the whole family follows the palette.
    /// The dark bands on SpiritLevel measure 0.19 by 0.15 around a bar of 0.18 by 0.14, which puts
    /// them 0.005 outside each face; equal sizes would make the faces coincide and flicker. The
    /// Pliers handles are mirrored through both X and the sign of the 8 degree turn.
    /// </summary>
    private static Family PowerTools => new("Power tools",
        [("Workshop", "#fbc02d"), ("Maker", "#43a047")],
        ("Drill", (m, p) => m.RBox(V(0.3f, 0.3f, 0.6f), V(0, 0.2f, -0.05f), p.Main, 0.08f).RBox(V(0.22f, 0.5f, 0.22f), V(0, -0.15f, -0.1f), p.Main, 0.06f)
            .Box(V(0.32f, 0.16f, 0.3f), V(0, -0.45f, -0.1f), K("#424242")).Cyl(V(0.06f, 0.35f, 0.06f), V(0, 0.2f, 0.4f), Metal, V(90, 0, 0), seg: 4)
            .Cyl(V(0.14f, 0.12f, 0.14f), V(0, 0.2f, 0.28f), K("#424242"), V(90, 0, 0), seg: 6)),
        ("SpiritLevel", (m, p) => m.Box(V(0.18f, 0.14f, 1.1f), V(0, 0, 0), p.Main).Cyl(V(0.1f, 0.2f, 0.1f), V(0, 0.03f, 0), K("#b2ff59"), V(90, 0, 0), seg: 6)
            .Box(V(0.19f, 0.15f, 0.06f), V(0, 0, 0.35f), K("#424242")).Box(V(0.19f, 0.15f, 0.06f), V(0, 0, -0.35f), K("#424242"))),
        ("Pliers", (m, p) => m.Box(V(0.08f, 0.06f, 0.5f), V(-0.1f, 0, -0.25f), p.Main, V(0, -8, 0)).Box(V(0.08f, 0.06f, 0.5f), V(0.1f, 0, -0.25f), p.Main, V(0, 8, 0))
            .Cyl(V(0.14f, 0.08f, 0.14f), V(0, 0, 0.05f), Steel, seg: 6).Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.15f, 0.5f, -0.15f, 0.5f), V(0.16f, 0.06f, 0.4f), V(0, 0, 0.3f), Steel)),
        ("Clamp", (m, p) => m.Box(V(0.12f, 0.1f, 0.9f), V(-0.3f, 0, 0), Steel).Box(V(0.55f, 0.1f, 0.12f), V(-0.05f, 0, 0.4f), Steel).Box(V(0.45f, 0.12f, 0.12f), V(0, 0, -0.3f), p.Main)
            .Cyl(V(0.05f, 0.6f, 0.05f), V(0.15f, 0, 0.05f), Metal, V(90, 0, 0), seg: 4).Cyl(V(0.16f, 0.14f, 0.16f), V(0.15f, 0, -0.3f), K("#424242"), V(90, 0, 0), seg: 6)),
        ("PaintRoller", (m, p) => m.Cyl(V(0.3f, 0.6f, 0.3f), V(0, 0, 0.35f), p["#e1f5fe"], V(0, 0, 90), seg: 8)
            .Box(V(0.05f, 0.05f, 0.45f), V(0.3f, 0, 0.15f), Metal).Box(V(0.35f, 0.05f, 0.05f), V(0.15f, 0, 0.35f), Metal)
            .Capsule(V(0.12f, 0.4f, 0.12f), V(0.3f, 0, -0.25f), p.Main, V(90, 0, 0), seg: 5)),
        ("Ladder", (m, p) =>
        {
            // The rails are centred at X -0.22 and 0.22 and run from Z -0.55 to 0.55, which sets
            // the limits for the rungs.
            m.Box(V(0.06f, 0.06f, 1.1f), V(-0.22f, 0, 0), p.Main).Box(V(0.06f, 0.06f, 1.1f), V(0.22f, 0, 0), p.Main);
            // Rungs sit at Z -0.44, -0.22, 0, 0.22 and 0.44, symmetric about the centre and short
            // of the rail ends. Their width of 0.44 equals the distance between rail centres, so
            // each end is buried inside a rail. Changing the count needs a new start or step to
            // keep the ladder symmetric.
            for (int i = 0; i < 5; i++) m.Box(V(0.44f, 0.04f, 0.05f), V(0, 0, -0.44f + i * 0.22f), p.Main);
            // The loop discards its call results, so the model that was passed in is returned here
            // with all parts on it.
            return m;
        }
    ),
        ("CircularSaw", (m, p) => m.Cyl(V(0.7f, 0.04f, 0.7f), V(0, -0.1f, 0), Metal, seg: 12).Hemi(V(0.75f, 0.25f, 0.75f), V(0, -0.05f, 0), p.Main, seg: 10)
            .Capsule(V(0.16f, 0.45f, 0.16f), V(0, 0.2f, -0.2f), K("#424242"), V(70, 0, 0), seg: 5)),
        ("Toolbelt", (m, p) => m.Torus(V(1f, 0.12f, 0.7f), V(0, 0, 0), K("#8d6e63"), seg: 12).Box(V(0.3f, 0.3f, 0.15f), V(-0.25f, -0.1f, 0.35f), K("#6d4c41"))
            .Box(V(0.25f, 0.25f, 0.15f), V(0.25f, -0.1f, 0.35f), K("#6d4c41")).Cyl(V(0.05f, 0.35f, 0.05f), V(-0.25f, 0.1f, 0.35f), p.Main, seg: 4)));

    /// <summary>
    /// Tyre, SparkPlug, Piston and TrafficCone never read p, so they look the same under any
    /// palette; the other four take some of their colour from it. The TrafficCone band must be
    /// wider than the cone where it sits: at Y 0.05 the cone is 0.6 * (0.5 - 0.05) = 0.27 across
    /// and the band is 0.38 at its base, narrowing upwards with the cone. Lowering the band far
    /// enough would hide it inside.
    /// </summary>
    private static Family Garage => new("Garage",
        [("Garage", "#e53935"), ("Pitlane", "#1e88e5")],
        ("Tyre", (m, p) => m.Torus(V(1f, 0.35f, 1f), V(0, 0, 0), K("#263238"), seg: 12).Cyl(V(0.45f, 0.2f, 0.45f), V(0, 0, 0), Metal, seg: 10)
            .Around(5, 0.12f, 0.11f, (x, at, a) => x.Cyl(V(0.05f, 0.02f, 0.05f), at, Steel, seg: 3))),
        ("SparkPlug", (m, p) => m.Cyl(V(0.22f, 0.45f, 0.22f), V(0, 0, 0.2f), White, V(90, 0, 0), seg: 8).Prism(Regular(6), V(0.3f, 0.15f, 0.3f), V(0, 0, -0.07f), Metal, V(90, 0, 0))
            .Cyl(V(0.16f, 0.3f, 0.16f), V(0, 0, -0.3f), Steel, V(90, 0, 0), seg: 6).Cyl(V(0.1f, 0.1f, 0.1f), V(0, 0, 0.48f), Metal, V(90, 0, 0), seg: 4)),
        ("OilCan", (m, p) => m.Cyl(V(0.6f, 0.5f, 0.6f), V(0, -0.15f, 0), p.Main, seg: 10).Cone(V(0.5f, 0.25f, 0.5f), V(0, 0.22f, 0), p.Main, seg: 10)
            .Cyl(V(0.05f, 0.55f, 0.05f), V(0.2f, 0.45f, 0), Steel, V(0, 0, -50), seg: 3).Torus(V(0.3f, 0.06f, 0.3f), V(-0.38f, -0.1f, 0), K("#424242"), V(90, 0, 90), seg: 6)),
        ("SteeringWheel", (m, p) => m.Torus(V(1f, 0.12f, 1f), V(0, 0, 0), K("#263238"), seg: 12).Cyl(V(0.3f, 0.14f, 0.3f), V(0, 0, 0), p.Main, seg: 8)
            .Box(V(0.9f, 0.06f, 0.1f), V(0, 0, 0), K("#424242")).Box(V(0.1f, 0.06f, 0.45f), V(0, 0, -0.22f), K("#424242"))),
        ("JerryCan", (m, p) => m.Box(V(0.7f, 0.85f, 0.3f), V(0, -0.05f, 0), p["#2e7d32"]).Box(V(0.3f, 0.05f, 0.32f), V(0.05f, 0.4f, 0), p["#2e7d32"])
            .Cyl(V(0.14f, 0.14f, 0.14f), V(-0.25f, 0.42f, 0), K("#424242"), V(0, 0, 30), seg: 6).Box(V(0.55f, 0.04f, 0.32f), V(0, 0, 0), p["#1b5e20"], V(0, 0, 50))),
        ("Piston", (m, p) => m.Cyl(V(0.55f, 0.45f, 0.55f), V(0, 0.25f, 0), Metal, seg: 10).Torus(V(0.56f, 0.04f, 0.56f), V(0, 0.38f, 0), K("#424242"), seg: 10)
            .Box(V(0.14f, 0.6f, 0.1f), V(0, -0.25f, 0), Steel).Torus(V(0.28f, 0.08f, 0.28f), V(0, -0.5f, 0), Steel, V(90, 0, 0), seg: 8)),
        ("CarJack", (m, p) => m.Box(V(0.9f, 0.08f, 0.3f), V(0, -0.3f, 0), p.Main).Box(V(0.06f, 0.45f, 0.06f), V(-0.15f, -0.05f, 0), Steel, V(0, 0, -35)).Box(V(0.06f, 0.45f, 0.06f), V(0.15f, -0.05f, 0), Steel, V(0, 0, 35))
            .Box(V(0.3f, 0.06f, 0.25f), V(0, 0.2f, 0), p.Main).StickX(-0.1f, 0, 0.3f, 0.65f, 0.04f, Metal)),
        ("TrafficCone", (m, p) => m.Box(V(0.8f, 0.08f, 0.8f), V(0, -0.5f, 0), K("#212121")).Cone(V(0.6f, 1f, 0.6f), V(0, 0, 0), K("#ff6d00"), seg: 10)
            .Cyl(V(0.38f, 0.12f, 0.38f), V(0, 0.05f, 0), White, top: 0.75f, seg: 10)));

    /// <summary>
    /// Plug is the only recipe here with no palette colour. Screens rely on small depth offsets:
    /// the Television panel's front is at 0.036 + 0.01 = 0.046 against 0.04 for the case, and the
    /// Monitor panel is 0.11 deep in a 0.1 case, so it shows 0.005 on both front and back.
    /// </summary>
    private static Family Electronics => new("Electronics",
        [("Lounge", "#37474f"), ("Retro", "#8d6e63")],
        ("Television", (m, p) => m.Box(V(1.1f, 0.65f, 0.08f), V(0, 0.1f, 0), p.Main).Box(V(1f, 0.55f, 0.02f), V(0, 0.1f, 0.036f), K("#4fc3f7"))
            .Box(V(0.08f, 0.2f, 0.08f), V(0, -0.3f, 0), p.Main).Box(V(0.45f, 0.04f, 0.25f), V(0, -0.4f, 0), p.Main)),
        ("Joystick", (m, p) => m.RBox(V(0.7f, 0.2f, 0.7f), V(0, -0.3f, 0), p.Main, 0.06f).Cyl(V(0.08f, 0.5f, 0.08f), V(0, 0.05f, 0), K("#212121"), seg: 4)
            .Sphere(S(0.25f), V(0, 0.35f, 0), K("#e53935"), seg: 6).Cyl(V(0.12f, 0.06f, 0.12f), V(0.22f, -0.18f, 0.22f), K("#e53935"), seg: 6)),
        ("RemoteControl", (m, p) =>
        {
            // The round button is 0.11 high against 0.1 for the body, so it stands 0.005 proud
            // above and below.
            m.RBox(V(0.3f, 0.1f, 1.05f), V(0, 0, 0), K("#212121"), 0.05f).Cyl(V(0.1f, 0.11f, 0.1f), V(0, 0, 0.38f), K("#e53935"), seg: 5);
            // Three rows of two buttons: X is -0.06 or 0.06, and Z steps down through 0.1, -0.05
            // and -0.2, clear of the round button at 0.38. The height of 0.11 keeps them visible
            // above the body.
            for (int r = 0; r < 3; r++) for (int c = 0; c < 2; c++) m.Box(V(0.07f, 0.11f, 0.07f), V(-0.06f + c * 0.12f, 0, 0.1f - r * 0.15f), p["#b0bec5"]);
            // Returns the same instance that the loops have been adding to.
            return m;
        }
    ),
        ("Plug", (m, p) => m.RBox(V(0.45f, 0.35f, 0.4f), V(0, 0, 0), White, 0.08f).Box(V(0.06f, 0.04f, 0.25f), V(-0.1f, 0, 0.3f), Metal).Box(V(0.06f, 0.04f, 0.25f), V(0.1f, 0, 0.3f), Metal)
            .StickZ(0, 0, -0.6f, -0.2f, 0.08f, White)),
        ("Router", (m, p) => m.RBox(V(0.9f, 0.14f, 0.6f), V(0, -0.2f, 0), p.Main, 0.04f).Cyl(V(0.05f, 0.6f, 0.05f), V(-0.35f, 0.1f, -0.25f), p.Main, V(0, 0, 10), seg: 4)
            .Cyl(V(0.05f, 0.6f, 0.05f), V(0.35f, 0.1f, -0.25f), p.Main, V(0, 0, -10), seg: 4)
            .Sphere(S(0.05f), V(-0.2f, -0.13f, 0.28f), K("#76ff03"), seg: 3).Sphere(S(0.05f), V(0, -0.13f, 0.28f), K("#76ff03"), seg: 3)),
        ("Printer", (m, p) => m.RBox(V(0.9f, 0.4f, 0.6f), V(0, 0, 0), K("#eceff1"), 0.05f).Box(V(0.6f, 0.3f, 0.03f), V(0, 0.32f, -0.2f), White, V(-15, 0, 0))
            .Box(V(0.7f, 0.04f, 0.3f), V(0, -0.05f, 0.42f), K("#b0bec5")).Box(V(0.2f, 0.05f, 0.1f), V(0.3f, 0.21f, 0.15f), p.Main)),
        ("Monitor", (m, p) => m.Box(V(1.05f, 0.6f, 0.1f), V(0, 0.1f, 0), K("#263238")).Box(V(0.95f, 0.52f, 0.11f), V(0, 0.1f, 0), p["#81d4fa"])
            .Cyl(V(0.08f, 0.3f, 0.08f), V(0, -0.3f, -0.05f), K("#263238"), seg: 4).Cyl(V(0.4f, 0.04f, 0.3f), V(0, -0.45f, -0.05f), K("#263238"), seg: 8)),
        ("KeyboardKeys", (m, p) =>
        {
            // The base is 0.08 thick around Y 0, so its top is at 0.04, the level the keys are
            // placed against.
            m.RBox(V(1.1f, 0.08f, 0.42f), V(0, 0, 0), p.Main, 0.03f);
            // Eighteen keys: six columns from X -0.42 to 0.43 and three rows at Z 0.12, 0 and
            // -0.12. Steps of 0.17 and 0.12 against key sizes of 0.13 and 0.1 leave gaps of 0.04
            // and 0.02. Keys span Y 0.03 to 0.09, so they sink 0.01 into the base and do not
            // float.
            for (int r = 0; r < 3; r++) for (int c = 0; c < 6; c++) m.Box(V(0.13f, 0.06f, 0.1f), V(-0.42f + c * 0.17f, 0.06f, 0.12f - r * 0.12f), K("#eceff1"));
            // The long key uses the same height and Y as the others, so the tops are level.
            return m.Box(V(0.55f, 0.06f, 0.08f), V(0, 0.06f, -0.2f), K("#eceff1"));
        }
    ));

    /// <summary>
    /// FilmReel has the only part that depends on a condition: the loose strip is added only when
    /// p.Alt is true. Its openings are dark cylinders 0.12 thick in a 0.1 disc, not real holes. Pts
    /// reads its numbers as X, Y pairs, so the Ticket outline must keep an even count; its ten
    /// points run anticlockwise, with the 0.42 values forming a notch 0.08 deep in each short side.
    /// The second TheatreMasks mouth is the same half ring turned 180 degrees about Y, so the two
    /// curve in opposite directions.
    /// </summary>
    private static Family Cinema => new("Cinema",
        [("Cinema", "#c62828"), ("Premiere", "#283593")],
        ("FilmReel", (m, p) => m.Cyl(V(1f, 0.1f, 1f), V(0, 0, 0), Metal, seg: 12).Cyl(V(0.2f, 0.12f, 0.2f), V(0, 0, 0), K("#424242"), seg: 6)
            .Around(5, 0.3f, 0f, (x, at, a) => x.Cyl(V(0.2f, 0.12f, 0.2f), at, K("#424242"), seg: 6))
            .If(p.Alt, x => x.Box(V(0.2f, 0.06f, 0.5f), V(0.45f, 0, -0.35f), K("#212121")))),
        ("Clapperboard", (m, p) => m.Box(V(0.9f, 0.08f, 0.65f), V(0, 0, -0.05f), K("#212121")).Box(V(0.9f, 0.08f, 0.14f), V(0, 0.12f, 0.35f), K("#212121"), V(-20, 0, 0))
            .Box(V(0.14f, 0.09f, 0.15f), V(-0.3f, 0.13f, 0.35f), White, V(-20, 0, 0)).Box(V(0.14f, 0.09f, 0.15f), V(0, 0.13f, 0.35f), White, V(-20, 0, 0))
            .Box(V(0.7f, 0.09f, 0.03f), V(0, 0.01f, -0.1f), White)),
        ("MovieCamera", (m, p) => m.Box(V(0.35f, 0.45f, 0.7f), V(0, 0, -0.05f), p["#424242"]).Cyl(V(0.4f, 0.08f, 0.4f), V(0, 0.38f, -0.25f), Metal, V(0, 0, 90), seg: 10)
            .Cyl(V(0.4f, 0.08f, 0.4f), V(0, 0.38f, 0.15f), Metal, V(0, 0, 90), seg: 10).Cyl(V(0.2f, 0.3f, 0.2f), V(0, 0, 0.42f), Black, V(90, 0, 0), top: 1.4f, seg: 8)),
        ("Ticket", (m, p) => m.Prism(Fit(Pts(-0.5f, -0.25f, 0.5f, -0.25f, 0.5f, -0.08f, 0.42f, 0f, 0.5f, 0.08f, 0.5f, 0.25f, -0.5f, 0.25f, -0.5f, 0.08f, -0.42f, 0f, -0.5f, -0.08f)), V(1.05f, 0.04f, 0.55f), V(0, 0, 0), p["#ffca28"])
            .Box(V(0.02f, 0.05f, 0.45f), V(0.25f, 0, 0), K("#8d6e63")).Prism(Star(5, 0.45f), V(0.2f, 0.05f, 0.2f), V(-0.15f, 0, 0), p.Main)),
        ("TheatreMasks", (m, p) => m.Sphere(V(0.5f, 0.15f, 0.6f), V(-0.2f, 0, 0.05f), K("#fff8e1"), V(0, 15, 0), seg: 8).Sphere(V(0.5f, 0.15f, 0.6f), V(0.22f, 0.05f, -0.05f), p.Main, V(0, -15, 0), seg: 8)
            .Torus(V(0.2f, 0.06f, 0.12f), V(-0.2f, 0.06f, -0.1f), Black, arc: 180, seg: 5).Torus(V(0.2f, 0.06f, 0.12f), V(0.22f, 0.11f, -0.15f), Black, V(0, 180, 0), arc: 180, seg: 5)
            .Eyes(0.08f, 0.06f, 0.12f, 0.07f)),
        ("Glasses3D", (m, p) => m.Box(V(1f, 0.3f, 0.05f), V(0, 0, 0.2f), White).Box(V(0.35f, 0.2f, 0.06f), V(-0.22f, 0, 0.2f), K("#e53935")).Box(V(0.35f, 0.2f, 0.06f), V(0.22f, 0, 0.2f), K("#29b6f6"))
            .Box(V(0.04f, 0.06f, 0.6f), V(-0.48f, 0.05f, -0.1f), White).Box(V(0.04f, 0.06f, 0.6f), V(0.48f, 0.05f, -0.1f), White)),
        ("Spotlight", (m, p) => m.Cyl(V(0.45f, 0.7f, 0.45f), V(0, 0.1f, 0), K("#212121"), V(60, 0, 0), top: 1.3f, seg: 8).Cyl(V(0.5f, 0.04f, 0.5f), V(0, 0.4f, 0.18f), K("#fff59d"), V(60, 0, 0), seg: 8)
            .Torus(V(0.7f, 0.06f, 0.5f), V(0, 0, 0), Steel, V(90, 90, 0), arc: 180, seg: 6).Box(V(0.3f, 0.08f, 0.3f), V(0, -0.45f, 0), Steel)),
        ("DirectorChair", (m, p) => m.Box(V(0.55f, 0.04f, 0.45f), V(0, 0, 0), p.Main).Box(V(0.55f, 0.25f, 0.03f), V(0, 0.4f, -0.22f), p.Main)
            .Box(V(0.04f, 0.8f, 0.04f), V(-0.27f, 0, 0), Wood, V(30, 0, 0)).Box(V(0.04f, 0.8f, 0.04f), V(0.27f, 0, 0), Wood, V(30, 0, 0))
            .Box(V(0.04f, 0.8f, 0.04f), V(-0.27f, 0, 0), Wood, V(-30, 0, 0)).Box(V(0.04f, 0.8f, 0.04f), V(0.27f, 0, 0), Wood, V(-30, 0, 0))
            .Box(V(0.04f, 0.04f, 0.5f), V(-0.27f, 0.2f, 0), Wood).Box(V(0.04f, 0.04f, 0.5f), V(0.27f, 0.2f, 0), Wood)));
}
