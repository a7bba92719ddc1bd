namespace Pairfall.Engine.Tweens;

internal enum TweenKind
{
    /// <summary>A value over time (or nothing at all: an interval, a delayed call).</summary>
    Tweener,
    Sequence,
    /// <summary>A call at a point of a sequence's time line.</summary>
    Callback,
}
