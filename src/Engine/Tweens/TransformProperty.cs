namespace Pairfall.Engine.Tweens;

/// <summary>The vector property of a transform a move or scale tween drives.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
}
