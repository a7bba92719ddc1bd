using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Shop;

/// <summary>A store that answers every purchase with one result, at once, and remembers what was asked.</summary>
public sealed class AnsweringStore(PurchaseResult answer) : IStore
{
    public PurchaseResult Answer { get; set; } = answer;

    public List<string> Asked { get; } = [];

    public void Purchase(string productId, string title, string priceText, Action<PurchaseResult> onDone)
    {
        Asked.Add(productId);
        onDone(Answer);
    }
}
