namespace Pairfall.Game.Shop;

/// <summary>Every pack the shop and the offers sell, with its contents and price text.</summary>
public static class ShopPacks
{
    public static readonly ShopPackInfo SpecialBeginner = new("SpecialBeginner", "Beginner pack", 200, 5, "$1.99");
    public static readonly ShopPackInfo Master = new("Master", "Master pack", 500, 5, "$4.99");
    public static readonly ShopPackInfo Super = new("Super", "Super pack", 1000, 10, "$9.99");
    public static readonly ShopPackInfo Mega = new("Mega", "Mega pack", 2000, 20, "$19.99");
    public static readonly ShopPackInfo Giant = new("Giant", "Giant pack", 4000, 40, "$39.99");
    public static readonly ShopPackInfo Legend = new("Legend", "Legend pack", 8000, 80, "$79.99");
    public static readonly ShopPackInfo Pack1 = new("Pack1", "Handful of coins", 150, 0, "$0.99");
    public static readonly ShopPackInfo Pack2 = new("Pack2", "Pouch of coins", 500, 0, "$2.99");
    public static readonly ShopPackInfo Pack3 = new("Pack3", "Bag of coins", 1000, 0, "$4.99");
    public static readonly ShopPackInfo Pack4 = new("Pack4", "Sack of coins", 2000, 0, "$9.99");
    public static readonly ShopPackInfo Pack5 = new("Pack5", "Chest of coins", 4000, 0, "$19.99");
    public static readonly ShopPackInfo Pack6 = new("Pack6", "Vault of coins", 8000, 0, "$39.99");

    /// <summary>The event offer's one pack.</summary>
    public static readonly ShopPackInfo Event = new("EventPack", "Event pack", 2500, 20, "$9.99");

    public const int FREE_COINS = 10;
    public const int VIDEO_COINS = 10;
    public const int VIDEOS_PER_DAY = 10;
    public const int FREE_GIFT_HOURS = 6;

    /// <summary>The bundles of coins and boosters after the beginner pack, in the shop's order.</summary>
    public static readonly IReadOnlyList<ShopPackInfo> Bundles = [Master, Super, Mega, Giant, Legend];

    /// <summary>The packs of coins alone, in the shop's order.</summary>
    public static readonly IReadOnlyList<ShopPackInfo> CoinPacks = [Pack1, Pack2, Pack3, Pack4, Pack5, Pack6];
}
