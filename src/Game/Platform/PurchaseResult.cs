namespace Pairfall.Game.Platform;

/// <summary>How a purchase ended.</summary>
public enum PurchaseResult
{
    Success,
    Cancelled,
    Failed,
}
