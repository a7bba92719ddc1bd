using Pairfall.Game.Profile;

namespace Pairfall.Game.Shop;

/// <summary>What granting a pack adds to the profile: its coins (item "Unknown") and its boosters.</summary>
public static class ShopGrants
{
    public const string ITEM = "Unknown";
    public const string SPECIAL = "Special";

    public static void AddContents(ShopPackInfo pack)
    {
        if (pack.EachBooster > 0) AddBoosters(pack.EachBooster);
        if (pack.Coins > 0) GameData.IncreaseCoin(pack.Coins, ITEM);
    }

    public static void AddBoosters(int each)
    {
        GameData.IncreaseHint(each);
        GameData.IncreaseFreeze(each);
        GameData.IncreaseMagnet(each);
        GameData.IncreaseTimeBooster(each);
    }

    /// <summary>True once the beginner pack was granted.</summary>
    public static bool BeginnerGranted => Engine.Storage.PlayerPrefs.GetInt(SPECIAL, 0) == 1;
}
