using System.Numerics;

namespace Pairfall.Engine.Input;

/// <summary>One pointer change, at a screen position in pixels (origin bottom-left, y up).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);
