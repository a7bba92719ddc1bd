/*
 * Builds the fixed models of the play area as one list, which Program writes to Models/Scene with
 * the same mesh budget and name checks that the packs get. Names are checked here against each
 * other, since Program clears its set first.
 */
using Pairfall.Engine.Rendering.Modeling;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;

namespace Pairfall.PackGen;

/// <summary>The play area's pieces, in real units: the floor, a wall, the drop chute, a stand and the magnet.</summary>
internal static class ScenePieces
{
    /// <summary>
    /// Each call builds the list anew. Sizes and positions must agree by hand: the stand's plate
    /// spans y -0.2 to 0 and its foot -0.55 to -0.2, so they meet. The magnet's anchors share their
    /// pole's x.
    /// </summary>
    public static IReadOnlyList<ModelDescription> Models() =>
    [
        new Model("Floor") { KeepSize = true }.RBox(V(40f, 1f, 60f), V(0, -0.5f, 0), Scenery.Floor, 0.3f).Describe(),
        new Model("Wall") { KeepSize = true }.Box(V(1f, 6f, 1f), V(0, 0, 0), K("#e1d5ec")).Describe(),
        new Model("ChuteBody") { KeepSize = true }.Cyl(V(2.4f, 3f, 2.4f), V(0, 0, 0), K("#b39ddb"), V(90, 0, 0), seg: 16)
            .Torus(V(2.6f, 0.3f, 2.6f), V(0, 0, 1.5f), K("#9575cd"), V(90, 0, 0), seg: 16).Describe(),
        new Model("ChuteHead") { KeepSize = true }.Cyl(V(3.2f, 1.4f, 3.2f), V(0, 0, 0), K("#9575cd"), V(-90, 0, 0), top: 0.7f, seg: 16).Describe(),
        new Model("Stand") { KeepSize = true }.Cyl(V(1.3f, 0.2f, 1.3f), V(0, -0.1f, 0), K("#ede7f6"), seg: 20)
            .Cyl(V(1.1f, 0.35f, 1.1f), V(0, -0.375f, 0), K("#b39ddb"), top: 1.1f, seg: 20).Describe(),
        new Model("Magnet") { KeepSize = true }.Torus(V(2.4f, 0.7f, 2.2f), V(0, 0, 0.1f), K("#e53935"), V(0, 180, 0), arc: 180, seg: 16)
            .Box(V(0.72f, 0.72f, 0.6f), V(-0.85f, 0, 0.35f), K("#cfd8dc")).Box(V(0.72f, 0.72f, 0.6f), V(0.85f, 0, 0.35f), K("#cfd8dc"))
            .Anchor("LeftMagnet", V(-0.85f, 0, 0.9f)).Anchor("RightMagnet", V(0.85f, 0, 0.9f)).Describe(),
    ];
}
