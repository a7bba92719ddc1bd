using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>What a UI handler is told about the pointer, in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct UiPointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    SceneObject? Target,
    bool Dragging,
    float ScaleFactor)
{
    /// <summary>The movement since the last event, in canvas units.</summary>
    public Vector2 CanvasDelta => ScaleFactor > 0 ? Delta / ScaleFactor : Delta;
}
