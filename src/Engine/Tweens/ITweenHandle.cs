namespace Pairfall.Engine.Tweens;

/// <summary>Something that stands for a tween (a <see cref="Tween"/> or a <see cref="Sequence"/>); the fluent
/// settings of <see cref="TweenSettings"/> work on both without boxing.</summary>
public interface ITweenHandle
{
    Tween Handle { get; }
}
