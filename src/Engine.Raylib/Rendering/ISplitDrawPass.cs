using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// A pass whose drawing comes in three steps, so that the game may update, and then be read for the next frame,
/// on another thread while it draws. <see cref="Prepare"/> reads the scene into the pass's own memory and makes
/// no GL call: it may run on a thread without the GL context. <see cref="Upload"/> sends that to the driver;
/// after it, the next <see cref="Prepare"/> may run on another thread while <see cref="Submit"/> issues the
/// draws, so neither step may read the scene, nor <see cref="Submit"/> anything <see cref="Prepare"/> writes.
/// <see cref="IDrawPass.Draw"/> is the three in a row.
/// </summary>
public interface ISplitDrawPass : IDrawPass
{
    void Prepare(Scene scene);

    void Upload();

    void Submit();
}
