namespace Pairfall.Game.Platform;

/// <summary>The store that sells the paid packs.</summary>
public interface IStore
{
    /// <summary>Buys one product; the callback hears once, on the game's thread, how it ended.</summary>
    void Purchase(string productId, string title, string priceText, Action<PurchaseResult> onDone);
}
