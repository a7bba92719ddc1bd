using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>Draws nothing; counts the frames it was asked to draw.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public int FramesRendered { get; private set; }

    public void Render(Scene scene) => FramesRendered++;
}
