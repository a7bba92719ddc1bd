namespace Pairfall.Engine.UI;

/// <summary>What a button does to its target graphic as its state changes.</summary>
public enum ButtonTransition
{
    None,
    /// <summary>Cross-fades the target graphic's tint to the state's colour.</summary>
    ColorTint,
}
