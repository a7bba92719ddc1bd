using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// A pass whose drawing comes in two halves: <see cref="Prepare"/> reads the scene and hands its geometry to
/// the driver, <see cref="Submit"/> only issues the draws and reads nothing of the scene, so the game may update
/// on another thread meanwhile. <see cref="IDrawPass.Draw"/> is the two in a row.
/// </summary>
public interface ISplitDrawPass : IDrawPass
{
    void Prepare(Scene scene);

    void Submit();
}
