/*
 * Defines two families of instrument and stage-gear models, each pairing two named colours with
 * eight named builders. A builder receives a model m and a colour source p, adds primitive solids
 * through chained calls that change m in place, and returns it. Parts are placed by their centres
 * and sized by full extents, so neighbouring numbers have to be changed together. Parts coloured
 * through p.Main follow the theme, those using K or a named paint are fixed, and If(p.Alt, ...)
 * adds an optional extra.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of music: the band's gear and the orchestra's instruments.</summary>
internal static partial class Families
{
    /// <summary>
    /// Flat details show only because each is slightly thicker than what it covers: the Cassette
    /// body is 0.12 high and its label 0.13, leaving 0.005 clear on either face, and the Record
    /// grows from 0.04 to 0.05 to 0.06 towards its centre. Speaker, Radio and Amplifier are
    /// modelled upright with their fronts towards +z, so FaceUp must stay last, after the optional
    /// handles.
    /// </summary>
    private static Family Band => new("Band",
        [("Rock", "#e53935"), ("Disco", "#ab47bc")],
        ("Microphone", (m, p) => m.Sphere(S(0.36f), V(0, 0, 0.42f), Metal, seg: 8, smooth: false)
            .Cyl(V(0.2f, 0.75f, 0.2f), V(0, 0, -0.1f), p.Main, V(90, 0, 0), top: 1.4f, seg: 8)
            .Torus(V(0.3f, 0.06f, 0.3f), V(0, 0, 0.26f), Steel, V(90, 0, 0), seg: 8)),
        ("Speaker", (m, p) => m.Box(V(0.7f, 1f, 0.5f), V(0, 0, 0), K("#263238"))
            .Cyl(V(0.5f, 0.06f, 0.5f), V(0, -0.15f, 0.26f), p.Main, V(90, 0, 0), seg: 10).Cyl(V(0.2f, 0.06f, 0.2f), V(0, 0.3f, 0.26f), p.Main, V(90, 0, 0), seg: 8)
            .Cyl(V(0.16f, 0.07f, 0.16f), V(0, -0.15f, 0.27f), K("#37474f"), V(90, 0, 0), seg: 6).If(p.Alt, x => x.Torus(V(0.3f, 0.06f, 0.15f), V(0, 0.52f, 0), Black, V(90, 0, 0), arc: 180, seg: 6)).FaceUp()),
        ("Radio", (m, p) => m.RBox(V(1f, 0.6f, 0.35f), V(0, 0, 0), p.Main, 0.08f)
            .Cyl(V(0.4f, 0.05f, 0.4f), V(-0.22f, -0.04f, 0.18f), K("#424242"), V(90, 0, 0), seg: 10)
            .Box(V(0.3f, 0.16f, 0.05f), V(0.24f, 0.1f, 0.18f), K("#fff8e1"))
            .Cyl(V(0.03f, 0.6f, 0.03f), V(0.3f, 0.55f, 0), Metal, V(0, 0, -20), seg: 4).If(p.Alt, x => x.Torus(V(0.6f, 0.06f, 0.3f), V(0, 0.32f, 0), Black, V(90, 0, 0), arc: 180, seg: 8)).FaceUp()),
        ("Record", (m, p) => m.Cyl(V(1f, 0.04f, 1f), V(0, 0, 0), K("#212121"), seg: 14)
            .Cyl(V(0.36f, 0.05f, 0.36f), V(0, 0, 0), p.Main, seg: 10).Cyl(V(0.05f, 0.06f, 0.05f), V(0, 0, 0), White, seg: 4)
            .Torus(V(0.75f, 0.02f, 0.75f), V(0, 0.02f, 0), K("#424242"), seg: 12).If(p.Alt, x => x.Box(V(0.06f, 0.06f, 0.6f), V(0.35f, 0.05f, -0.1f), Metal, V(0, 25, 0)))),
        ("Cassette", (m, p) => m.Box(V(1f, 0.12f, 0.62f), V(0, 0, 0), K("#37474f"))
            .Box(V(0.8f, 0.13f, 0.3f), V(0, 0, 0.08f), p.Main)
            .Torus(V(0.18f, 0.06f, 0.18f), V(-0.2f, 0.05f, 0.05f), White, seg: 6).Torus(V(0.18f, 0.06f, 0.18f), V(0.2f, 0.05f, 0.05f), White, seg: 6)
            .Prism(Pts(-0.5f, -0.5f, 0.5f, -0.5f, 0.35f, 0.5f, -0.35f, 0.5f), V(0.6f, 0.13f, 0.14f), V(0, 0, -0.24f), K("#263238"))),
        ("Amplifier", (m, p) => m.RBox(V(1f, 0.7f, 0.45f), V(0, 0, 0), K("#212121"), 0.05f)
            .Box(V(0.9f, 0.45f, 0.05f), V(0, -0.08f, 0.22f), K("#5d4037"))
            .Box(V(0.9f, 0.12f, 0.05f), V(0, 0.25f, 0.22f), K("#ffe082"))
            .Cyl(V(0.08f, 0.05f, 0.08f), V(-0.3f, 0.25f, 0.25f), Black, V(90, 0, 0), seg: 6).Cyl(V(0.08f, 0.05f, 0.08f), V(0f, 0.25f, 0.25f), Black, V(90, 0, 0), seg: 6)
            .Cyl(V(0.08f, 0.05f, 0.08f), V(0.3f, 0.25f, 0.25f), Black, V(90, 0, 0), seg: 6).FaceUp()),
        ("Maracas", (m, p) => m.Sphere(V(0.42f, 0.42f, 0.5f), V(-0.15f, 0, 0.25f), p.Main, seg: 8).Sphere(V(0.42f, 0.42f, 0.5f), V(0.2f, 0.05f, 0.2f), p["#fdd835"], seg: 8)
            .Cyl(V(0.08f, 0.5f, 0.08f), V(-0.2f, 0, -0.2f), K("#8d6e63"), V(90, 10, 0), seg: 5).Cyl(V(0.08f, 0.5f, 0.08f), V(0.22f, 0.05f, -0.25f), K("#8d6e63"), V(90, -8, 0), seg: 5).If(p.Alt, x => x.Torus(V(0.3f, 0.06f, 0.36f), V(-0.15f, 0, 0.25f), White, V(0, 0, 90), seg: 6))),
        ("Tambourine", (m, p) => m.Torus(V(1f, 0.14f, 1f), V(0, 0, 0), p.Main, seg: 12)
            .Cyl(V(0.9f, 0.03f, 0.9f), V(0, 0.03f, 0), K("#fff8e1"), seg: 12)
            .Around(5, 0.47f, 0f, (x, at, a) => x.Cyl(V(0.14f, 0.16f, 0.14f), at, Gold, V(0, 0, 90), seg: 6), start: 36)));

    /// <summary>
    /// The Triangle has no real hole: a paler prism 0.09 thick lies over one 0.08 thick and stands
    /// 0.005 proud. GrandPiano repeats one outline for body and lid, so edit both lists together.
    /// The Saxophone and Tuba builders never read p, so p changes nothing in them.
    /// </summary>
    private static Family Orchestra => new("Orchestra",
        [("Concert", "#a0522d"), ("Opera", "#c62828")],
        ("Violin", (m, p) => m.Sphere(V(0.42f, 0.14f, 0.35f), V(0, 0, -0.2f), p.Main, seg: 8).Sphere(V(0.34f, 0.14f, 0.3f), V(0, 0, 0.08f), p.Main, seg: 8)
            .StickZ(0, 0.08f, 0.1f, 0.62f, 0.06f, K("#212121")).Torus(V(0.1f, 0.05f, 0.12f), V(0, 0.08f, 0.66f), K("#3e2723"), V(0, 0, 90), seg: 5)
            .Box(V(0.16f, 0.04f, 0.02f), V(0, 0.08f, -0.22f), K("#3e2723")).If(p.Alt, x => x.StickZ(0.15f, 0.12f, -0.5f, 0.55f, 0.03f, K("#8d6e63")))),
        ("Flute", (m, p) =>
        {
            // Turning the cylinder 90 degrees about X lays its 1.2 length along z, from -0.6 to
            // 0.6.
            m.Cyl(V(0.1f, 1.2f, 0.1f), V(0, 0, 0), Metal, V(90, 0, 0), seg: 8);
            // Puts keys at z -0.3, -0.15, 0, 0.15 and 0.3. Their centre height of 0.05 equals the
            // tube's radius, so half of each key stays sunk and 0.02 shows.
            for (int i = 0; i < 5; i++) m.Cyl(V(0.06f, 0.04f, 0.06f), V(0, 0.05f, -0.3f + i * 0.15f), Steel, seg: 4);
            // Both extras depend on the same flag and appear together. The collar spans z 0.5 to
            // 0.6, ending level with the tube.
            return m.If(p.Alt, x => x.Sphere(V(0.2f, 0.14f, 0.22f), V(0, 0, 0.5f), Gold, seg: 6)).If(p.Alt, x => x.Cyl(V(0.13f, 0.1f, 0.13f), V(0, 0, 0.55f), Gold, V(90, 0, 0), seg: 8));
        }
    ),
        ("Saxophone", (m, p) => m.Cyl(V(0.16f, 0.8f, 0.16f), V(0, 0, 0.1f), Gold, V(90, 0, 0), top: 1.6f, seg: 8)
            .Torus(V(0.36f, 0.14f, 0.36f), V(0.1f, 0, -0.3f), Gold, V(0, 90, 0), arc: 180, seg: 8)
            .Cyl(V(0.26f, 0.3f, 0.26f), V(0.22f, 0, -0.12f), Gold, V(90, 0, 0), top: 1.5f, seg: 8)
            .Cyl(V(0.05f, 0.25f, 0.05f), V(0, 0.1f, 0.55f), K("#212121"), V(60, 0, 0), seg: 4)),
        ("Tuba", (m, p) => m.Torus(V(0.7f, 0.2f, 0.7f), V(0, 0, 0), Gold, V(90, 0, 0), seg: 10)
            .Cyl(V(0.3f, 0.4f, 0.3f), V(0.2f, 0.35f, 0), Gold, V(0, 0, -15), top: 2f, seg: 10)
            .Box(V(0.1f, 0.25f, 0.1f), V(-0.05f, 0, 0.08f), K("#ffe082"))),
        ("Triangle", (m, p) => m.Prism(Regular(3), V(0.9f, 0.08f, 0.9f), V(0, 0, 0), Metal)
            .Prism(Regular(3), V(0.66f, 0.09f, 0.66f), V(0, 0, 0.04f), K("#eceff1"))
            .StickX(0.06f, 0.35f, -0.3f, 0.3f, 0.04f, p.Main)),
        ("GrandPiano", (m, p) => m.Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.2f, -0.4f, -0.2f, -0.5f, -0.5f, -0.3f), V(0.8f, 0.3f, 1f), V(0, 0.1f, 0), K("#212121"))
            .Box(V(0.78f, 0.06f, 0.12f), V(0, 0.14f, 0.52f), White)
            .Prism(Pts(-0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.2f, -0.4f, -0.2f, -0.5f, -0.5f, -0.3f), V(0.8f, 0.03f, 1f), V(0.05f, 0.45f, 0), K("#424242"), V(0, 0, 30))
            .Legs(0.32f, -0.2f, 0.35f, 0.06f, 0.3f, K("#212121"), round: false)),
        ("Accordion", (m, p) =>
        {
            // The end blocks' inner faces lie at x -0.35 and 0.35, which limits the room for the
            // bellows.
            m.Box(V(0.2f, 0.55f, 0.45f), V(-0.45f, 0, 0), p.Main).Box(V(0.2f, 0.55f, 0.45f), V(0.45f, 0, 0), p.Main);
            // Folds sit 0.14 apart and are 0.12 wide, so the outermost reach 0.34 and stop 0.01
            // short of the blocks. Comparing the remainder with 0 matters, since -1 % 2 is -1 in
            // C#: -2, 0 and 2 come out pale, -1 and 1 dark.
            for (int i = -2; i <= 2; i++) m.Box(V(0.12f, 0.5f, 0.4f), V(i * 0.14f, 0, 0), i % 2 == 0 ? K("#fafafa") : K("#212121"));
            return m;
        }
    ),
        ("Banjo", (m, p) => m.Cyl(V(0.6f, 0.1f, 0.6f), V(0, 0, -0.25f), K("#fff8e1"), seg: 12)
            .Torus(V(0.62f, 0.1f, 0.62f), V(0, 0, -0.25f), p.Main, seg: 12)
            .StickZ(0, 0.02f, 0.05f, 0.58f, 0.08f, K("#6d4c41"))
            .Box(V(0.14f, 0.05f, 0.16f), V(0, 0.02f, 0.62f), K("#3e2723")).If(p.Alt, x => x.Cyl(V(0.3f, 0.11f, 0.3f), V(0, 0.005f, -0.25f), p.Main, seg: 8))));
}
