/*
 * Builds four models for the first level, each a single solid with its own shape and its own fixed
 * colour, so no palette is involved.
 */
using Pairfall.Engine.Rendering.Modeling;
using static Pairfall.PackGen.Model;
using static Pairfall.PackGen.Paint;
using static Pairfall.PackGen.Shapes2D;

namespace Pairfall.PackGen;

/// <summary>The first level's models: big, bright and impossible to mix up.</summary>
internal static class TutorialModels
{
    /// <summary>
    /// Each call builds the models again; Describe must end every chain because the list holds
    /// descriptions, not Model instances.
    /// </summary>
    public static IReadOnlyList<ModelDescription> Models() =>
    [
        new Model("TutorialStar") { Across = 1.3f }.Prism(Star(5, 0.5f), V(1f, 0.35f, 1f), V(0, 0, 0), K("#ffca28"), top: 0.75f).Describe(),
        new Model("TutorialHeart") { Across = 1.3f }.Prism(Heart(), V(1f, 0.35f, 0.95f), V(0, 0, 0), K("#ff5277"), top: 0.8f, smooth: true).Describe(),
        new Model("TutorialRing") { Across = 1.3f }.Torus(V(1f, 0.3f, 1f), V(0, 0, 0), K("#42a5f5"), seg: 16).Describe(),
        new Model("TutorialBlock") { Across = 1.2f }.RBox(V(0.9f, 0.5f, 0.9f), V(0, 0, 0), K("#66bb6a"), 0.12f).Describe(),
    ];
}
