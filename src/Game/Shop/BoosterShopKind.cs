using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Shop;

/// <summary>What one booster shop sells: three boosters of a kind for a price, and how it reports the sale.</summary>
/// <param name="ScreenName">The popup's name.</param>
/// <param name="ItemName">The item name of the coins' spend report.</param>
/// <param name="EventName">The sale's event, also the spent-credits reason.</param>
/// <param name="InLevel">True for the shops of the level (hint, freeze): also a limited event, one sale per opening, back to the level.</param>
public sealed record BoosterShopKind(string ScreenName, string Title, string Icon, int Price, string ItemName, string EventName, bool InLevel, Action<int> Add)
{
    public const int PER_PURCHASE = 3;

    public static readonly BoosterShopKind Hint = new(ScreenNames.ShopHint, "Hints", "icon_hint", 90, "ShopHint", "BuyHint", true, GameData.IncreaseHint);
    public static readonly BoosterShopKind Freeze = new(ScreenNames.ShopFreeze, "Freezes", "icon_snowflake", 90, "ShopFreeze", "BuyFreeze", true, GameData.IncreaseFreeze);
    public static readonly BoosterShopKind Magnet = new(ScreenNames.ShopMagnet, "Magnets", "icon_magnet", 190, "ShopMagnet", "BuyMagnet", false, GameData.IncreaseMagnet);
    public static readonly BoosterShopKind Time = new(ScreenNames.ShopTime, "Extra time", "icon_clock", 290, "ShopExtraTime", "BuyExtraTime", false, GameData.IncreaseTimeBooster);
}
