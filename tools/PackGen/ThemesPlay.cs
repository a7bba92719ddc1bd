/*
 * Builds the board-game, nursery, magic and circus themes as Family values, each with a title, two
 * name and colour pairs, and recipes that fill a model m using a palette p. Recipes combine turned
 * profiles, flat outlines and simple solids, and use Around for parts repeated in a circle. Around
 * supplies positions on a horizontal ring, so recipes that need an upright ring remap those
 * positions in their callback. No recipe here reads p.Alt, so p affects colours only.
 */
using static Pairfall.PackGen.Kit;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>Themes of play: board games, the nursery, magic and the circus.</summary>
internal static partial class Families
{
    /// <summary>
    /// Profiles passed to Lathe are radius and height pairs listed from bottom to top, so Pawn
    /// starts at radius 0.45 at height -0.5 and narrows to 0.12 at 0.05. Meeple's outline is
    /// symmetric about x 0: each point has a mirrored partner, apart from (0, -0.2) between the
    /// legs, so edits should be made in pairs. PlayingCard raises its hearts by 0.01, giving a top
    /// at 0.035 over the card's 0.02 while the underside stays buried. PlayingCard and GameSpinner
    /// take no colour from p.
    /// </summary>
    private static Family BoardGames => new("Board games",
        [("Chess", "#eceff1"), ("Parlour", "#c62828")],
        ("Pawn", (m, p) => m.Lathe(Pts(0.45f, -0.5f, 0.45f, -0.4f, 0.25f, -0.3f, 0.12f, 0.05f, 0.25f, 0.12f), V(0.6f, 0.8f, 0.6f), V(0, -0.1f, 0), p.Main, seg: 10)
            .Sphere(S(0.34f), V(0, 0.38f, 0), p.Main, seg: 8)),
        ("Rook", (m, p) =>
        {
            // The profile flares from radius 0.28 to 0.4 near the top to make the ledge that
            // carries the battlements. Scaled by 0.7 across and 1 in height, the ledge ends at
            // radius 0.28 and y 0.5, the two numbers the next call depends on.
            m.Lathe(Pts(0.45f, -0.5f, 0.45f, -0.4f, 0.3f, -0.3f, 0.28f, 0.3f, 0.4f, 0.4f, 0.4f, 0.5f), V(0.7f, 1f, 0.7f), V(0, 0, 0), p.Main, seg: 10);
            // Four blocks stand on the rim at radius 0.22, inside the tower's 0.28. They are 0.12
            // high and centred at 0.55, so they start at 0.49 and sink 0.01 into the top. Yaw by
            // the angle a turns each block to suit its place on the ring, and the ring begins at
            // 45 degrees.
            return m.Around(4, 0.22f, 0.55f, (x, at, a) => x.Box(V(0.14f, 0.12f, 0.14f), at, p.Main, V(0, a, 0)), start: 45);
        }
    ),
        ("Knight", (m, p) => m.Cyl(V(0.7f, 0.2f, 0.7f), V(0, -0.4f, 0), p.Main, seg: 10)
            .Box(V(0.3f, 0.6f, 0.3f), V(0, 0, -0.05f), p.Main, V(-10, 0, 0)).Box(V(0.28f, 0.22f, 0.5f), V(0, 0.25f, 0.12f), p.Main, V(20, 0, 0))
            .Cone(V(0.1f, 0.15f, 0.1f), V(0, 0.42f, -0.05f), p.Main, seg: 4)),
        ("King", (m, p) => m.Lathe(Pts(0.45f, -0.5f, 0.45f, -0.42f, 0.2f, -0.3f, 0.12f, 0.25f, 0.3f, 0.32f, 0.15f, 0.42f), V(0.6f, 1f, 0.6f), V(0, -0.05f, 0), p.Main, seg: 10)
            .Box(V(0.06f, 0.24f, 0.06f), V(0, 0.5f, 0), p.Main).Box(V(0.18f, 0.06f, 0.06f), V(0, 0.52f, 0), p.Main)),
        ("Meeple", (m, p) => m.Prism(Fit(Pts(-0.5f, -0.5f, -0.15f, -0.5f, 0, -0.2f, 0.15f, -0.5f, 0.5f, -0.5f, 0.2f, 0f, 0.5f, 0.15f, 0.5f, 0.25f, 0.12f, 0.3f, 0.12f, 0.5f, -0.12f, 0.5f, -0.12f, 0.3f, -0.5f, 0.25f, -0.5f, 0.15f, -0.2f, 0f)), V(1f, 0.3f, 1f), V(0, 0, 0), p["#1e88e5"], V(0, 180, 0), smooth: false)),
        ("CheckerStack", (m, p) => m.Cyl(V(0.8f, 0.14f, 0.8f), V(0, -0.1f, 0), K("#212121"), seg: 12).Cyl(V(0.8f, 0.14f, 0.8f), V(0.05f, 0.05f, 0.03f), p["#e53935"], seg: 12)
            .Torus(V(0.6f, 0.04f, 0.6f), V(0.05f, 0.12f, 0.03f), p["#b71c1c"], seg: 12)),
        ("PlayingCard", (m, p) => m.RBox(V(0.7f, 0.04f, 1f), V(0, 0, 0), White, 0.05f)
            .Prism(Heart(), V(0.35f, 0.05f, 0.3f), V(0, 0.01f, 0), K("#e53935"), V(0, 180, 0))
            .Prism(Heart(), V(0.1f, 0.05f, 0.1f), V(-0.24f, 0.01f, 0.38f), K("#e53935"), V(0, 180, 0))),
        ("GameSpinner", (m, p) => m.Cyl(V(0.95f, 0.08f, 0.95f), V(0, 0, 0), White, seg: 12)
            .Prism(Sector(90, 4), V(0.47f, 0.09f, 0.47f), V(0.12f, 0, 0.12f), K("#e53935"), V(0, 45, 0)).Prism(Sector(90, 4), V(0.47f, 0.09f, 0.47f), V(-0.12f, 0, -0.12f), K("#1e88e5"), V(0, 225, 0))
            .Prism(Pts(0, 0.5f, 0.1f, -0.5f, -0.1f, -0.5f), V(0.1f, 0.1f, 0.7f), V(0, 0.06f, 0.1f), K("#212121"), V(0, 30, 0))));

    /// <summary>
    /// StackingRings relies on two matching sequences: ring widths fall through 0.7, 0.55, 0.42 and
    /// 0.3 while heights rise through -0.35, -0.15, 0.05 and 0.22, so a new ring has to fit both.
    /// AlphabetBlock puts its plates at 0.41 from the centre of a cube whose half size is 0.4;
    /// being 0.04 thick, they are sunk 0.01 and stand out 0.03. RockingHorse repeats one rocker at
    /// x -0.1 and 0.1, and both copies need the same edits. StackingRings is the only recipe that
    /// takes nothing from p.
    /// </summary>
    private static Family Nursery => new("Nursery",
        [("Baby", "#81d4fa"), ("Cradle", "#f48fb1")],
        ("Rattle", (m, p) => m.Sphere(S(0.45f), V(0, 0, 0.3f), p.Main, seg: 8).StickZ(0, 0, -0.45f, 0.1f, 0.12f, White)
            .Torus(V(0.3f, 0.1f, 0.3f), V(0, 0, -0.5f), p.Main, V(90, 0, 0), seg: 6)),
        ("Pacifier", (m, p) => m.Prism(Fit(Pts(-0.5f, 0, -0.3f, 0.35f, 0, 0.2f, 0.3f, 0.35f, 0.5f, 0f, 0.3f, -0.35f, 0, -0.2f, -0.3f, -0.35f)), V(0.75f, 0.08f, 0.5f), V(0, 0, 0), p.Main, V(0, 90, 0), smooth: true)
            .Capsule(V(0.2f, 0.35f, 0.2f), V(0, 0, 0.25f), K("#fff59d"), V(90, 0, 0), seg: 6).Torus(V(0.4f, 0.08f, 0.4f), V(0, 0, -0.3f), White, V(0, 0, 90), seg: 8)),
        ("BabyBottle", (m, p) => m.Cyl(V(0.42f, 0.75f, 0.42f), V(0, -0.15f, 0), K("#e1f5fe"), seg: 8).Cyl(V(0.44f, 0.12f, 0.44f), V(0, 0.26f, 0), p.Main, seg: 8)
            .Cone(V(0.2f, 0.3f, 0.2f), V(0, 0.45f, 0), K("#fff59d"), seg: 6).Cyl(V(0.4f, 0.4f, 0.4f), V(0, -0.3f, 0), White, seg: 8)),
        ("StackingRings", (m, p) => m.Cyl(V(0.6f, 0.1f, 0.6f), V(0, -0.5f, 0), K("#a1887f"), seg: 8).Cyl(V(0.1f, 0.9f, 0.1f), V(0, 0, 0), K("#a1887f"), seg: 5)
            .Torus(V(0.7f, 0.2f, 0.7f), V(0, -0.35f, 0), K("#e53935"), seg: 10).Torus(V(0.55f, 0.2f, 0.55f), V(0, -0.15f, 0), K("#fdd835"), seg: 10)
            .Torus(V(0.42f, 0.18f, 0.42f), V(0, 0.05f, 0), K("#43a047"), seg: 8).Torus(V(0.3f, 0.16f, 0.3f), V(0, 0.22f, 0), K("#1e88e5"), seg: 8)),
        ("AlphabetBlock", (m, p) => m.RBox(S(0.8f), V(0, 0, 0), p["#fff59d"], 0.06f)
            .Prism(Regular(3), V(0.5f, 0.04f, 0.5f), V(0, 0.41f, 0), p.Main).Box(V(0.04f, 0.5f, 0.4f), V(0.41f, 0, 0), K("#e53935")).Box(V(0.5f, 0.4f, 0.04f), V(0, 0, 0.41f), K("#43a047"))),
        ("RockingHorse", (m, p) => m.Torus(V(1.1f, 0.08f, 1.1f), V(-0.1f, 0.1f, 0), K("#8d6e63"), V(90, 90, 0), arc: 110, seg: 8)
            .Torus(V(1.1f, 0.08f, 1.1f), V(0.1f, 0.1f, 0), K("#8d6e63"), V(90, 90, 0), arc: 110, seg: 8)
            .Capsule(V(0.3f, 0.6f, 0.3f), V(0, 0.05f, 0), p.Main, V(90, 0, 0), seg: 6).Box(V(0.18f, 0.3f, 0.18f), V(0, 0.25f, 0.3f), p.Main, V(20, 0, 0))
            .Box(V(0.16f, 0.16f, 0.28f), V(0, 0.38f, 0.42f), p.Main).Legs(0.1f, -0.12f, 0.2f, 0.06f, 0.2f, p.Main, round: false)),
        ("Pram", (m, p) => m.Hemi(V(0.6f, 0.5f, 0.8f), V(0, -0.05f, 0), p.Main, V(180, 0, 0), seg: 8)
            .Hemi(V(0.6f, 0.5f, 0.45f), V(0, -0.05f, -0.18f), p["#4fc3f7"], V(0, 0, 0), seg: 8)
            .Wheels(0.3f, -0.4f, 0.25f, 0.2f, 0.05f).Cyl(V(0.04f, 0.4f, 0.04f), V(0, 0.1f, 0.45f), Metal, V(30, 0, 0), seg: 4)),
        ("Teether", (m, p) => m.Torus(V(0.5f, 0.16f, 0.5f), V(-0.2f, 0, 0.12f), p.Main, seg: 8).Torus(V(0.5f, 0.16f, 0.5f), V(0.2f, 0, 0.12f), K("#fff59d"), seg: 8)
            .Torus(V(0.5f, 0.16f, 0.5f), V(0, 0, -0.22f), K("#a5d6a7"), seg: 8)));

    /// <summary>
    /// Scroll hides the ends of its sheet inside the rolls: the sheet ends at z -0.4 and 0.4, and
    /// the rolls, 0.18 across, are centred at -0.42 and 0.42. In Spellbook the page block is
    /// shifted by 0.04 so it emerges 0.01 past the cover on one side, while the 0.24 high spine
    /// strip wraps the opposite edge of a 0.22 cover. DragonEgg combines a 90 degree tilt with the
    /// ring angle to point its spikes outwards, whereas CrystalBall ignores the angle because its
    /// feet all point straight down.
    /// </summary>
    private static Family Magic => new("Magic",
        [("Wizard", "#5e35b1"), ("Enchanted", "#00897b")],
        ("CrystalBall", (m, p) => m.Sphere(S(0.75f), V(0, 0.15f, 0), p["#b39ddb"], seg: 10)
            .Around(3, 0.25f, -0.3f, (x, at, a) => x.Cone(V(0.2f, 0.3f, 0.2f), at, Gold, V(180, 0, 0), seg: 4)).Torus(V(0.55f, 0.1f, 0.55f), V(0, -0.2f, 0), Gold, seg: 8)),
        ("Spellbook", (m, p) => m.Box(V(0.8f, 0.22f, 1f), V(0, 0, 0), p.Main).Box(V(0.74f, 0.18f, 0.95f), V(0.04f, 0, 0), K("#fff8e1"))
            .Prism(Star(6, 0.5f), V(0.35f, 0.05f, 0.35f), V(0, 0.12f, 0), Gold).Box(V(0.06f, 0.24f, 1f), V(-0.38f, 0, 0), p["#311b92"])),
        ("WizardHat", (m, p) => m.Cyl(V(1f, 0.05f, 1f), V(0, -0.35f, 0), p.Main, seg: 12).Cone(V(0.55f, 0.85f, 0.55f), V(0, 0.05f, 0), p.Main, seg: 8)
            .Prism(Star(5, 0.45f), V(0.18f, 0.04f, 0.18f), V(0.1f, 0, 0.22f), Gold, V(-70, 0, 0)).Prism(Crescent(), V(0.15f, 0.04f, 0.15f), V(-0.12f, 0.15f, 0.15f), Gold, V(-70, 0, 0))),
        ("MagicLamp", (m, p) => m.Sphere(V(0.55f, 0.35f, 0.55f), V(0, 0, 0), Gold, seg: 10)
            .Cone(V(0.12f, 0.5f, 0.1f), V(0, 0.05f, 0.42f), Gold, V(70, 0, 0), seg: 5).Torus(V(0.3f, 0.07f, 0.25f), V(0, 0.02f, -0.35f), Gold, V(90, 90, 0), seg: 6)
            .Cyl(V(0.2f, 0.1f, 0.2f), V(0, 0.2f, 0), Gold, seg: 6).Sphere(S(0.1f), V(0, 0.28f, 0), p["#e53935"], seg: 4)),
        ("Runestone", (m, p) => m.Sphere(V(0.75f, 0.35f, 0.95f), V(0, 0, 0), K("#90a4ae"), seg: 7, smooth: false)
            .Box(V(0.05f, 0.05f, 0.45f), V(0, 0.16f, 0), p["#4dd0e1"]).Box(V(0.25f, 0.05f, 0.05f), V(0.08f, 0.16f, 0.12f), p["#4dd0e1"], V(0, 40, 0))),
        ("Scroll", (m, p) => m.Box(V(0.7f, 0.03f, 0.8f), V(0, -0.08f, 0), K("#fff3c4"))
            .Cyl(V(0.18f, 0.85f, 0.18f), V(0, 0, 0.42f), K("#ffe082"), V(0, 0, 90), seg: 8).Cyl(V(0.18f, 0.85f, 0.18f), V(0, 0, -0.42f), K("#ffe082"), V(0, 0, 90), seg: 8)
            .Cyl(V(0.2f, 0.1f, 0.2f), V(0, -0.05f, 0), p["#c62828"], seg: 6)),
        ("DragonEgg", (m, p) => m.Sphere(V(0.65f, 0.9f, 0.65f), V(0, 0, 0), p.Main, seg: 8, smooth: false)
            .Around(4, 0.3f, 0.05f, (x, at, a) => x.Cone(V(0.12f, 0.15f, 0.12f), at, K("#ffd54f"), V(90, a, 0), seg: 4))),
        ("Staff", (m, p) => m.StickZ(0, 0, -0.6f, 0.35f, 0.08f, DarkWood)
            .Torus(V(0.32f, 0.07f, 0.32f), V(0, 0, 0.48f), DarkWood, V(0, 0, 90), seg: 8).Prism(Regular(6), V(0.2f, 0.3f, 0.2f), V(0, 0, 0.48f), p["#4dd0e1"], V(90, 0, 0), top: 0.3f)));

    /// <summary>
    /// HoopOfFire turns the horizontal ring from Around upright by using at.Z as height, and
    /// rotates each flame by -a about z so it points away from the centre; changing one without the
    /// other would misalign the flames. Carousel keeps the ring horizontal, hangs each mount 0.15
    /// below its pole's centre, at y -0.2, and adds 90 degrees to the angle so the mount faces
    /// along the circle instead of outwards. HoopOfFire is the only recipe that takes nothing from
    /// p.
    /// </summary>
    private static Family Circus => new("Circus",
        [("Circus", "#e53935"), ("Carnival", "#1e88e5")],
        ("BigTop", (m, p) =>
        {
            // The wall spans y -0.475 to -0.025 and the roof starts at -0.03, so the two overlap
            // by 0.005 and no slit shows. The roof is 1 wide over a 0.9 wall, which gives eaves of
            // 0.05. Both use 10 segments without smoothing, so their facets agree.
            m.Cyl(V(0.9f, 0.45f, 0.9f), V(0, -0.25f, 0), White, seg: 10, smooth: false).Cone(V(1f, 0.5f, 1f), V(0, 0.22f, 0), p.Main, seg: 10, smooth: false);
            // The pole starts at 0.45, just under the roof's tip at 0.47, so it looks planted. The
            // flag runs from z 0 to 0.16 and so touches the pole along one edge. The door's front
            // lies at z 0.465, beyond the wall's radius of 0.45, which keeps it visible.
            return m.Cyl(V(0.03f, 0.2f, 0.03f), V(0, 0.55f, 0), DarkWood, seg: 3).Box(V(0.02f, 0.1f, 0.16f), V(0, 0.6f, 0.08f), K("#fdd835"))
                .Box(V(0.25f, 0.35f, 0.05f), V(0, -0.28f, 0.44f), K("#212121"));
        }
    ),
        ("FerrisWheel", (m, p) =>
        {
            // Turning the ring 90 degrees about x stands it upright, facing along z. Its centre at
            // y 0.1 is the hub that the spokes and cabins below repeat, so all three must be
            // changed together.
            m.Torus(V(1f, 0.05f, 1f), V(0, 0.1f, 0), p.Main, V(90, 0, 0), seg: 12);
            // Three bars through the hub at 0, 60 and 120 degrees are enough for six spokes,
            // because each bar reaches both sides of the rim. A length of 0.95 ends them at 0.475,
            // close to the rim's radius of 0.5.
            for (int i = 0; i < 3; i++) m.Box(V(0.03f, 0.95f, 0.03f), V(0, 0.1f, 0), Metal, V(0, 0, i * 60f));
            // Around yields points on a horizontal circle, so the callback uses at.X as x and at.Z
            // plus the hub's 0.1 as y to stand the circle up. A point at (0, 0, 0.47), for
            // example, becomes (0, 0.57, 0). The angle is left unused, which keeps the cabins
            // level all round the wheel. The two support legs mirror each other in position and
            // tilt.
            return m.Around(6, 0.47f, 0f, (x, at, a) => x.Box(V(0.12f, 0.12f, 0.12f), V(at.X, at.Z + 0.1f, 0), K("#fdd835")))
                .Box(V(0.05f, 0.6f, 0.05f), V(-0.15f, -0.25f, 0), Metal, V(0, 0, -15)).Box(V(0.05f, 0.6f, 0.05f), V(0.15f, -0.25f, 0), Metal, V(0, 0, 15));
        }
    ),
        ("Popcorn", (m, p) => m.Cyl(V(0.5f, 0.7f, 0.5f), V(0, -0.15f, 0), White, top: 1.3f, seg: 8, smooth: false)
            .Box(V(0.08f, 0.7f, 0.6f), V(0, -0.15f, 0), p.Main).Box(V(0.6f, 0.7f, 0.08f), V(0, -0.15f, 0), p.Main)
            .Sphere(V(0.7f, 0.35f, 0.7f), V(0, 0.28f, 0), K("#fff59d"), seg: 6, smooth: false)),
        ("Unicycle", (m, p) => m.Torus(V(0.55f, 0.1f, 0.55f), V(0, -0.2f, 0), Black, V(0, 0, 90), seg: 10)
            .Cyl(V(0.05f, 0.6f, 0.05f), V(0, 0.25f, 0), p.Main, seg: 4).Box(V(0.14f, 0.06f, 0.3f), V(0, 0.56f, 0), Black)
            .Box(V(0.3f, 0.04f, 0.04f), V(0, -0.2f, 0), Metal)),
        ("JugglingClub", (m, p) => m.Lathe(Pts(0, -0.5f, 0.2f, -0.45f, 0.5f, -0.1f, 0.3f, 0.2f, 0.12f, 0.35f, 0.15f, 0.5f, 0, 0.5f), V(0.4f, 1.1f, 0.4f), V(0, 0, 0), White, V(90, 0, 0), seg: 8)
            .Torus(V(0.3f, 0.1f, 0.3f), V(0, 0, -0.1f), p.Main, V(90, 0, 0), seg: 8)),
        ("HoopOfFire", (m, p) => m.Torus(V(1f, 0.08f, 1f), V(0, 0.1f, 0), Metal, V(90, 0, 0), seg: 12)
            .Around(6, 0.48f, 0f, (x, at, a) => x.Cone(V(0.14f, 0.2f, 0.14f), V(at.X, at.Z + 0.1f, 0), K("#ff6d00"), V(0, 0, -a), seg: 4))
            .Box(V(0.06f, 0.45f, 0.06f), V(0, -0.55f, 0), Metal)),
        ("Carousel", (m, p) => m.Cyl(V(1f, 0.1f, 1f), V(0, -0.4f, 0), p.Main, seg: 10).Cone(V(1.05f, 0.3f, 1.05f), V(0, 0.4f, 0), p.Main, seg: 10)
            .Cyl(V(0.15f, 0.7f, 0.15f), V(0, 0, 0), K("#fdd835"), seg: 6)
            .Around(4, 0.35f, -0.05f, (x, at, a) => x.Cyl(V(0.03f, 0.7f, 0.03f), at, Gold, seg: 3).Box(V(0.1f, 0.15f, 0.24f), at + V(0, -0.15f, 0), White, V(0, a + 90, 0)))),
        ("Barbell", (m, p) => m.StickX(0, 0, -0.55f, 0.55f, 0.06f, K("#424242"))
            .Sphere(S(0.45f), V(-0.45f, 0, 0), Black, seg: 8).Sphere(S(0.45f), V(0.45f, 0, 0), Black, seg: 8)
            .Torus(V(0.2f, 0.06f, 0.2f), V(0, 0, 0), p.Main, V(0, 0, 90), seg: 6)));
}
