using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// One layer of a frame's drawing, inside the frame's begin and end: the 3D world, the UI, the overlay.
/// Passes only read the scene.
/// </summary>
public interface IDrawPass
{
    /// <summary>Lower draws first: the world at 0, the UI at 100, overlays at 1000.</summary>
    int Order { get; }

    void Draw(Scene scene);
}
