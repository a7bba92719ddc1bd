/*
 * Builds the desk, school, gadget and art-room themes, each a Family holding a title, two name and
 * colour pairs, and recipes that turn a model m and a palette p into a finished object. Short
 * recipes are one chain of calls, while those with repeated parts use a block with a loop and
 * return the model at the end. Details are mostly made by nesting: a slightly thicker or wider
 * part shares a centre with its host and pokes through the surface by a few thousandths. Changing
 * a host's thickness therefore means rechecking whatever is layered on it. Several recipes end in
 * If with p.Alt as the condition for an extra detail.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of the desk, school, gadgets and the art room.</summary>
internal static partial class Families
{
    private static Family Desk => new("Office desk",
        [("Office", "#546e7a"), ("Studio", "#26a69a")],
        ("Stapler", (m, p) => m.RBox(V(0.3f, 0.12f, 1f), V(0, -0.1f, 0), Black, 0.04f)
            .RBox(V(0.28f, 0.16f, 0.95f), V(0, 0.06f, 0.02f), p.Main, 0.06f, V(-4, 0, 0)).If(p.Alt, x => x.Box(V(0.1f, 0.04f, 0.6f), V(0, 0.15f, 0), Metal))),
        ("Paperclip", (m, p) => m.Torus(V(0.4f, 0.05f, 0.4f), V(0, 0, 0.3f), Metal, arc: 180, seg: 8)
            .Torus(V(0.3f, 0.05f, 0.3f), V(0.02f, 0, -0.35f), Metal, V(0, 180, 0), arc: 180, seg: 8)
            .Box(V(0.05f, 0.05f, 0.65f), V(-0.18f, 0, -0.02f), Metal).Box(V(0.05f, 0.05f, 0.65f), V(0.18f, 0, 0.0f), Metal)
            .Box(V(0.05f, 0.05f, 0.4f), V(-0.09f, 0, 0.1f), Metal)),
        ("Calculator", (m, p) =>
        {
            // The body is 0.12 thick and the screen 0.13 at the same centre, so the screen stands
            // 0.005 proud of it. The screen covers z 0.21 to 0.43, which leaves the area below it
            // free for the keys.
            m.RBox(V(0.65f, 0.12f, 1f), V(0, 0, 0), K("#37474f"), 0.05f).Box(V(0.5f, 0.13f, 0.22f), V(0, 0, 0.32f), K("#c5e1a5"));
            // Nine keys form a grid with x at -0.17, 0 and 0.17 and z at 0.05, -0.11 and -0.27.
            // Keys are 0.12 square, so gaps of 0.05 across and 0.04 along remain. A thickness of
            // 0.14 lifts them 0.01 above the body. Only the last key, where r and c are both 2,
            // takes the main colour.
            for (int r = 0; r < 3; r++) for (int c = 0; c < 3; c++) m.Box(V(0.12f, 0.14f, 0.12f), V(-0.17f + c * 0.17f, 0, 0.05f - r * 0.16f), r == 2 && c == 2 ? p.Main : K("#eceff1"));
            // The optional strip spans z -0.49 to -0.41, clear of the last key row, which ends at
            // -0.33. Its underside at 0.06 rests on the top of the body.
            return m.If(p.Alt, x => x.Box(V(0.45f, 0.02f, 0.08f), V(0, 0.07f, -0.45f), K("#ffca28")));
        }
    ),
        ("DeskLamp", (m, p) => m.Cyl(V(0.5f, 0.08f, 0.5f), V(0, -0.4f, 0), p.Main, seg: 10)
            .Cyl(V(0.05f, 0.5f, 0.05f), V(0, -0.15f, -0.05f), Steel, V(-20, 0, 0), seg: 4).Cyl(V(0.05f, 0.45f, 0.05f), V(0, 0.2f, 0.05f), Steel, V(50, 0, 0), seg: 4)
            .Cone(V(0.35f, 0.3f, 0.35f), V(0, 0.28f, 0.32f), p.Main, V(60, 0, 0), seg: 8)),
        ("Clipboard", (m, p) => m.RBox(V(0.75f, 0.05f, 1f), V(0, 0, 0), K("#a1887f"), 0.04f)
            .Box(V(0.65f, 0.06f, 0.75f), V(0, 0, -0.06f), White)
            .RBox(V(0.35f, 0.12f, 0.12f), V(0, 0.04f, 0.42f), Metal, 0.04f)
            .Box(V(0.45f, 0.07f, 0.03f), V(0, 0, 0.1f), p.Main).Box(V(0.45f, 0.07f, 0.03f), V(0, 0, -0.05f), p.Main)),
        ("DeskPhone", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.4f, 0.5f, -0.4f, 0.5f), V(0.8f, 0.25f, 0.7f), V(0, 0, 0), p.Main, top: 0.8f)
            .Capsule(V(0.18f, 0.85f, 0.18f), V(0, 0.2f, 0.15f), K("#37474f"), V(0, 0, 90), seg: 6)
            .Box(V(0.4f, 0.05f, 0.2f), V(0, 0.12f, -0.18f), K("#eceff1")).If(p.Alt, x => x.Torus(V(0.22f, 0.08f, 0.22f), V(-0.45f, 0, 0.15f), K("#37474f"), V(0, 0, 90), seg: 6))),
        ("TapeDispenser", (m, p) => m.Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.5f, -0.1f, 0.1f, 0.5f, -0.5f, 0.5f), V(0.9f, 0.35f, 0.5f), V(0, -0.05f, 0), p.Main, V(-90, 0, 0))
            .Torus(V(0.5f, 0.2f, 0.5f), V(-0.12f, 0.12f, 0), K("#e1f5fe"), V(90, 0, 0), seg: 10)),
        ("Envelope", (m, p) => m.Box(V(1f, 0.05f, 0.65f), V(0, 0, 0), K("#fff8e1"))
            .Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0, -0.5f), V(1f, 0.02f, 0.4f), V(0, 0.035f, 0.12f), K("#ffe0b2"))
            .Cyl(V(0.12f, 0.04f, 0.12f), V(0, 0.05f, -0.04f), p.Main, seg: 6)));

    /// <summary>
    /// Crayon wraps its parts by diameter: the stick is 0.24, the paper 0.25 and the optional band
    /// 0.26, all on one axis, so each outer layer hides the one beneath. Protractor does the same
    /// with thicknesses of 0.04, 0.05 and 0.06 for the plate, the inner half disc and the pointer
    /// line. Keep these steps in order when resizing, or a layer sinks out of sight. All eight
    /// recipes read p, and five of them, Ruler, Eraser, Crayon, Notebook and GlueStick, add a part
    /// under p.Alt.
    /// </summary>
    private static Family School => new("School",
        [("Classroom", "#fbc02d"), ("Campus", "#5e35b1")],
        ("Backpack", (m, p) => m.RBox(V(0.75f, 1f, 0.4f), V(0, 0, 0), p.Main, 0.18f)
            .RBox(V(0.55f, 0.4f, 0.16f), V(0, -0.2f, 0.25f), p["#ffa000"], 0.08f)
            .Torus(V(0.3f, 0.06f, 0.25f), V(0, 0.5f, 0), Black, V(90, 0, 0), arc: 180, seg: 6)),
        ("Ruler", (m, p) =>
        {
            // The strip is centred on the origin, so it runs from -0.575 to 0.575 along z. The
            // marks below are laid out against that range.
            m.Box(V(0.25f, 0.04f, 1.15f), V(0, 0, 0), p.Main);
            // Eight marks run from z -0.5 to 0.48 in steps of 0.14, inside the strip's ends. Even
            // indexes give the long 0.12 mark and odd ones the short 0.07 mark, so lengths
            // alternate. At 0.045 thick against the strip's 0.04, they rise 0.0025 above its face.
            for (int i = 0; i < 8; i++) m.Box(V(i % 2 == 0 ? 0.12f : 0.07f, 0.045f, 0.02f), V(-0.07f, 0, -0.5f + i * 0.14f), Black);
            // The optional ring sits at z -0.5, near the end where the marks begin, and is shifted
            // to x 0.05, away from the marks, whose centres are at -0.07.
            return m.If(p.Alt, x => x.Torus(V(0.14f, 0.05f, 0.14f), V(0.05f, 0.01f, -0.5f), Black, seg: 6));
        }
    ),
        ("Eraser", (m, p) => m.RBox(V(0.5f, 0.25f, 0.9f), V(0, 0, 0.1f), K("#f48fb1"), 0.05f, V(0, 0, 0))
            .RBox(V(0.52f, 0.27f, 0.4f), V(0, 0, -0.2f), p.Main, 0.05f).If(p.Alt, x => x.Box(V(0.3f, 0.03f, 0.1f), V(0, 0.14f, 0.25f), White))),
        ("Crayon", (m, p) => m.Cyl(V(0.24f, 0.8f, 0.24f), V(0, 0, -0.1f), p["#e53935"], V(90, 0, 0), seg: 8)
            .Cone(V(0.24f, 0.3f, 0.24f), V(0, 0, 0.45f), p["#e53935"], V(90, 0, 0), seg: 8)
            .Cyl(V(0.25f, 0.5f, 0.25f), V(0, 0, -0.15f), K("#fff8e1"), V(90, 0, 0), seg: 8).If(p.Alt, x => x.Cyl(V(0.26f, 0.06f, 0.26f), V(0, 0, 0.05f), Black, V(90, 0, 0), seg: 8))),
        ("Sharpener", (m, p) => m.Box(V(0.45f, 0.35f, 0.7f), V(0, 0, 0), p.Main)
            .Cyl(V(0.22f, 0.1f, 0.22f), V(0, 0, 0.36f), Black, V(90, 0, 0), seg: 8)
            .Box(V(0.4f, 0.05f, 0.3f), V(0, 0.18f, -0.05f), Metal)),
        ("Notebook", (m, p) =>
        {
            // The white page block is smaller than the cover in outline, 0.75 by 0.96 against 0.8
            // by 1, but slightly thicker, 0.13 against 0.12. It therefore breaks through the
            // cover's faces by 0.005 and would leave the top white without the sheet added next.
            m.Box(V(0.8f, 0.12f, 1f), V(0.05f, 0, 0), p.Main).Box(V(0.75f, 0.13f, 0.96f), V(0.07f, 0, 0), White, V(0, 0, 0));
            // This thin sheet spans y 0.06 to 0.08 and hides the page block's top at 0.065, which
            // restores the cover colour on the upper face.
            m.Box(V(0.8f, 0.02f, 1f), V(0.05f, 0.07f, 0), p.Main);
            // Six binding rings are spaced 0.16 apart from z -0.4 to 0.4. Their x of -0.35 is the
            // cover's left edge, since the cover is 0.8 wide and centred at 0.05, so moving or
            // widening the cover means moving the rings too.
            for (int i = 0; i < 6; i++) m.Torus(V(0.1f, 0.03f, 0.1f), V(-0.35f, 0, -0.4f + i * 0.16f), Metal, V(90, 90, 0), seg: 5);
            // The optional label spans y 0.07 to 0.09, so it is half sunk into the top sheet and
            // ends 0.01 above it.
            return m.If(p.Alt, x => x.Box(V(0.5f, 0.02f, 0.2f), V(0.05f, 0.08f, 0.2f), White));
        }
    ),
        ("GlueStick", (m, p) => m.Cyl(V(0.35f, 0.7f, 0.35f), V(0, -0.1f, 0), K("#fafafa"), seg: 10)
            .Cyl(V(0.37f, 0.35f, 0.37f), V(0, 0.35f, 0), p.Main, seg: 10).Cyl(V(0.37f, 0.12f, 0.37f), V(0, -0.4f, 0), p.Main, seg: 10).If(p.Alt, x => x.Cyl(V(0.25f, 0.15f, 0.25f), V(0, 0.6f, 0), K("#fff59d"), seg: 8))),
        ("Protractor", (m, p) => m.Prism(Sector(180, 10), V(1f, 0.04f, 0.55f), V(0, 0, 0), K("#b3e5fc"))
            .Prism(Sector(180, 10), V(0.5f, 0.05f, 0.28f), V(0, 0, -0.14f), White)
            .Box(V(0.02f, 0.06f, 0.3f), V(0, 0, 0.1f), p.Main)));

    /// <summary>
    /// Smartphone uses a tiny lift to show its screen on one side: at 0.085 thick and raised by
    /// 0.003 it reaches 0.0455, above the body's 0.04, while its underside at -0.0395 stays hidden.
    /// Camera nests its glass in the barrel the same way, with lengths of 0.32 and 0.3 around one
    /// centre. In Laptop the lid and its display share the -15 degree tilt; if only one were
    /// turned, the display would cut through the lid. Laptop and Battery take nothing from p, and
    /// Smartphone, Camera and UsbStick have a part that depends on p.Alt.
    /// </summary>
    private static Family Gadgets => new("Gadgets",
        [("Gadget", "#37474f"), ("Techie", "#1565c0")],
        ("Smartphone", (m, p) => m.RBox(V(0.55f, 0.08f, 1.05f), V(0, 0, 0), p.Main, 0.08f)
            .RBox(V(0.48f, 0.085f, 0.88f), V(0, 0.003f, 0), K("#4fc3f7"), 0.04f).Cyl(V(0.08f, 0.09f, 0.08f), V(0, 0.005f, -0.47f), Black, seg: 5).If(p.Alt, x => x.Cyl(V(0.1f, 0.03f, 0.1f), V(-0.15f, -0.05f, 0.38f), K("#212121"), seg: 5))),
        ("Laptop", (m, p) => m.Box(V(1f, 0.05f, 0.65f), V(0, -0.2f, 0.15f), Metal)
            .Box(V(1f, 0.55f, 0.04f), V(0, 0.05f, -0.2f), Metal, V(-15, 0, 0)).Box(V(0.9f, 0.45f, 0.045f), V(0, 0.06f, -0.185f), K("#4fc3f7"), V(-15, 0, 0))
            .Box(V(0.8f, 0.055f, 0.3f), V(0, -0.2f, 0.1f), K("#424242"))),
        ("Gamepad", (m, p) => m.RBox(V(0.8f, 0.2f, 0.4f), V(0, 0, 0.05f), p.Main, 0.1f)
            .Sphere(V(0.3f, 0.2f, 0.45f), V(-0.35f, 0, -0.1f), p.Main, seg: 6).Sphere(V(0.3f, 0.2f, 0.45f), V(0.35f, 0, -0.1f), p.Main, seg: 6)
            .Box(V(0.16f, 0.05f, 0.05f), V(-0.22f, 0.1f, 0.05f), Black).Box(V(0.05f, 0.05f, 0.16f), V(-0.22f, 0.1f, 0.05f), Black)
            .Cyl(V(0.07f, 0.05f, 0.07f), V(0.22f, 0.1f, 0.1f), K("#e53935"), seg: 5).Cyl(V(0.07f, 0.05f, 0.07f), V(0.3f, 0.1f, 0.02f), K("#43a047"), seg: 5)),
        ("Camera", (m, p) => m.RBox(V(1f, 0.6f, 0.4f), V(0, 0, 0), p.Main, 0.08f)
            .Cyl(V(0.45f, 0.3f, 0.45f), V(0, 0, 0.3f), K("#212121"), V(90, 0, 0), seg: 10).Cyl(V(0.3f, 0.32f, 0.3f), V(0, 0, 0.3f), K("#4fc3f7"), V(90, 0, 0), seg: 8)
            .Box(V(0.2f, 0.1f, 0.2f), V(-0.3f, 0.34f, 0), K("#212121")).Box(V(0.2f, 0.1f, 0.14f), V(0.3f, 0.32f, 0.08f), White).If(p.Alt, x => x.Torus(V(0.9f, 0.04f, 0.3f), V(0, 0.2f, 0), K("#212121"), V(90, 0, 0), arc: 180, seg: 8))),
        ("ComputerMouse", (m, p) => m.Sphere(V(0.55f, 0.35f, 0.9f), V(0, 0, 0), p.Main, seg: 10)
            .Box(V(0.03f, 0.05f, 0.35f), V(0, 0.16f, 0.2f), Black).Capsule(V(0.06f, 0.14f, 0.06f), V(0, 0.17f, 0.2f), K("#eceff1"), V(90, 0, 0), seg: 4)),
        ("Wristwatch", (m, p) => m.Cyl(V(0.45f, 0.14f, 0.45f), V(0, 0, 0), Metal, seg: 10).Cyl(V(0.38f, 0.15f, 0.38f), V(0, 0, 0), White, seg: 10)
            .Box(V(0.3f, 0.06f, 1.05f), V(0, -0.03f, 0), p.Main).Box(V(0.03f, 0.16f, 0.14f), V(0, 0, 0.06f), Black)),
        ("Battery", (m, p) => m.Cyl(V(0.4f, 1f, 0.4f), V(0, 0, 0), K("#212121"), V(0, 0, 90), seg: 10)
            .Cyl(V(0.41f, 0.4f, 0.41f), V(0.3f, 0, 0), K("#ffb300"), V(0, 0, 90), seg: 10)
            .Cyl(V(0.14f, 0.08f, 0.14f), V(0.54f, 0, 0), Metal, V(0, 0, 90), seg: 6)),
        ("UsbStick", (m, p) => m.RBox(V(0.35f, 0.16f, 0.75f), V(0, 0, -0.1f), p.Main, 0.05f)
            .Box(V(0.22f, 0.1f, 0.28f), V(0, 0, 0.4f), Metal).Box(V(0.06f, 0.11f, 0.06f), V(-0.05f, 0, 0.45f), Black).Box(V(0.06f, 0.11f, 0.06f), V(0.05f, 0, 0.45f), Black)
            .Torus(V(0.16f, 0.05f, 0.16f), V(0, 0, -0.5f), Metal, seg: 6).If(p.Alt, x => x.Box(V(0.2f, 0.05f, 0.25f), V(0, 0.09f, -0.1f), White))));

    /// <summary>
    /// Palette draws its board from ten x and y pairs, with the point at (0, -0.1) pulling the edge
    /// inwards to form the notch. The paint dabs span y 0.01 to 0.07, so they are partly sunk in a
    /// board whose top is at 0.025 instead of floating over it. PaintPot keeps a visible metal rim
    /// because its paint disc is 0.66 wide inside a 0.7 tin and rises to 0.295, just over the tin's
    /// 0.275. Paintbrush, Palette, Easel and SprayCan each end with a part that depends on p.Alt.
    /// </summary>
    private static Family Art => new("Art room",
        [("Painter", "#e91e63"), ("Gallery", "#3949ab")],
        ("Paintbrush", (m, p) => m.Cyl(V(0.1f, 0.7f, 0.1f), V(0, 0, -0.25f), K("#d7a86e"), V(90, 0, 0), seg: 6)
            .Cyl(V(0.13f, 0.2f, 0.13f), V(0, 0, 0.18f), Metal, V(90, 0, 0), seg: 6)
            .Cone(V(0.16f, 0.3f, 0.14f), V(0, 0, 0.42f), p.Main, V(90, 0, 0), seg: 6).If(p.Alt, x => x.Sphere(V(0.14f, 0.1f, 0.18f), V(0, 0.05f, 0.56f), p.Main, seg: 5))),
        ("Palette", (m, p) => m.Prism(Fit(Pts(-0.5f, 0, -0.35f, 0.35f, 0, 0.45f, 0.4f, 0.35f, 0.5f, 0, 0.35f, -0.3f, 0.1f, -0.3f, 0, -0.1f, -0.15f, -0.35f, -0.4f, -0.3f)), V(1.1f, 0.05f, 0.8f), V(0, 0, 0), K("#d7a86e"), smooth: true)
            .Sphere(V(0.14f, 0.06f, 0.14f), V(-0.3f, 0.04f, 0.05f), K("#e53935"), seg: 5).Sphere(V(0.14f, 0.06f, 0.14f), V(-0.15f, 0.04f, 0.25f), K("#fdd835"), seg: 5)
            .Sphere(V(0.14f, 0.06f, 0.14f), V(0.1f, 0.04f, 0.3f), K("#1e88e5"), seg: 5).Sphere(V(0.14f, 0.06f, 0.14f), V(0.32f, 0.04f, 0.15f), p.Main, seg: 5).If(p.Alt, x => x.Sphere(V(0.14f, 0.06f, 0.14f), V(0.15f, 0.04f, -0.1f), K("#43a047"), seg: 5))),
        ("Easel", (m, p) => m.Box(V(0.06f, 1.1f, 0.06f), V(-0.3f, 0, 0), Wood, V(0, 0, -12)).Box(V(0.06f, 1.1f, 0.06f), V(0.3f, 0, 0), Wood, V(0, 0, 12))
            .Box(V(0.06f, 1f, 0.06f), V(0, -0.05f, -0.2f), Wood, V(-20, 0, 0))
            .Box(V(0.6f, 0.5f, 0.04f), V(0, 0.15f, 0.05f), White).Box(V(0.4f, 0.3f, 0.045f), V(0, 0.15f, 0.05f), p.Main).If(p.Alt, x => x.Box(V(0.65f, 0.04f, 0.1f), V(0, -0.12f, 0.08f), Wood))),
        ("PaintTube", (m, p) => m.Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.3f, -0.5f, -0.3f, -0.5f), V(0.45f, 0.14f, 0.8f), V(0, 0, -0.1f), K("#eceff1"), top: 0.9f)
            .Box(V(0.46f, 0.145f, 0.35f), V(0, 0, 0), p.Main)
            .Cyl(V(0.16f, 0.2f, 0.16f), V(0, 0, 0.38f), Black, V(90, 0, 0), seg: 6)),
        ("PaintPot", (m, p) => m.Cyl(V(0.7f, 0.55f, 0.7f), V(0, 0, 0), Metal, seg: 10)
            .Cyl(V(0.66f, 0.05f, 0.66f), V(0, 0.27f, 0), p.Main, seg: 10)
            .Sphere(V(0.2f, 0.25f, 0.1f), V(0.15f, 0.1f, 0.33f), p.Main, seg: 5)
            .Torus(V(0.75f, 0.04f, 0.5f), V(0, 0.28f, 0), Steel, V(90, 90, 0), arc: 180, seg: 8)),
        ("SprayCan", (m, p) => m.Cyl(V(0.4f, 0.85f, 0.4f), V(0, -0.05f, 0), p.Main, seg: 10)
            .Hemi(V(0.4f, 0.15f, 0.4f), V(0, 0.38f, 0), Metal, seg: 8).Cyl(V(0.12f, 0.1f, 0.12f), V(0, 0.55f, 0), White, seg: 5)
            .Box(V(0.42f, 0.15f, 0.42f), V(0, -0.1f, 0), K("#fafafa")).If(p.Alt, x => x.Cone(V(0.3f, 0.2f, 0.1f), V(0.18f, 0.55f, 0), p.Main, V(0, 0, -90), seg: 4))),
        ("Marker", (m, p) => m.Cyl(V(0.2f, 0.7f, 0.2f), V(0, 0, -0.15f), K("#fafafa"), V(90, 0, 0), seg: 8)
            .Cyl(V(0.22f, 0.4f, 0.22f), V(0, 0, 0.35f), p.Main, V(90, 0, 0), seg: 8)
            .Box(V(0.05f, 0.06f, 0.3f), V(0.12f, 0, 0.35f), p.Main)),
        ("ClayPot", (m, p) => m.Lathe(Pts(0.25f, -0.5f, 0.45f, -0.2f, 0.5f, 0.1f, 0.3f, 0.35f, 0.36f, 0.5f), V(0.8f, 0.85f, 0.8f), V(0, 0, 0), K("#bf6b2a"), seg: 10)
            .Torus(V(0.62f, 0.06f, 0.62f), V(0, 0.05f, 0), p.Main, seg: 10)));
}
