namespace Pairfall.Engine.Tweens;

/// <summary>How a looping tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops alternate forwards and backwards; two loops go there and back.</summary>
    Yoyo,
    /// <summary>Each loop starts where the last ended and moves by the same change again.</summary>
    Incremental,
}
