using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>Draws a scene. It only reads: drawing never changes the game.</summary>
public interface IRenderer
{
    void Render(Scene scene);
}
