using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>The store before the game has installed its own: every purchase fails, and says why.</summary>
public sealed class UnavailableStore : IStore
{
    public void Purchase(string productId, string title, string priceText, Action<PurchaseResult> onDone)
    {
        Log.Warning($"Store: no store installed; the purchase of '{productId}' failed");
        onDone(PurchaseResult.Failed);
    }
}
