using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Shop;

/// <summary>
/// The desktop's store: a sandbox that charges nothing. Every purchase asks the player to confirm a test
/// purchase that says so plainly (<see cref="SandboxPurchaseView"/>); confirming succeeds, anything else cancels.
/// </summary>
public sealed class SandboxStore : IStore
{
    public void Purchase(string productId, string title, string priceText, Action<PurchaseResult> onDone)
    {
        if (!Scene.HasCurrent)
        {
            Log.Warning($"Store: no screen to confirm '{productId}' on; the purchase failed");
            onDone(PurchaseResult.Failed);
            return;
        }
        Log.Info($"Store: test purchase of '{productId}' asked");
        SandboxPurchaseView.Show(Scene.Current, title, priceText, confirmed =>
        {
            Log.Info($"Store: test purchase of '{productId}' {(confirmed ? "confirmed" : "cancelled")}");
            onDone(confirmed ? PurchaseResult.Success : PurchaseResult.Cancelled);
        });
    }
}
