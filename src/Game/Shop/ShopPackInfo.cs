namespace Pairfall.Game.Shop;

/// <summary>A pack of the shop: what it holds (coins, and the same number of each booster) and its price text.</summary>
/// <param name="Id">The store's product id.</param>
public sealed record ShopPackInfo(string Id, string Title, int Coins, int EachBooster, string PriceText);
