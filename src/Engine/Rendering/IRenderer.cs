using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>Draws a scene. It only reads: drawing never changes the game.</summary>
public interface IRenderer
{
    void Render(Scene scene);

    /// <summary>
    /// One whole frame: the update, called exactly once, and the drawing. A renderer may draw part of the frame
    /// before the update (what the last update left) so that its rasteriser works while the game updates; by
    /// default the update comes first.
    /// </summary>
    void Render(Scene scene, Action update)
    {
        update();
        Render(scene);
    }

    /// <summary>Bytes the last frame's drawing allocated on threads of its own (the update's excepted).</summary>
    long AllocatedOnOtherThreads => 0;
}
