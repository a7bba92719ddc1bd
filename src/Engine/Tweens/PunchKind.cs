namespace Pairfall.Engine.Tweens;

/// <summary>What a punch shakes: the local position, the local rotation or the local scale.</summary>
internal enum PunchKind
{
    Position,
    Rotation,
    Scale,
}
