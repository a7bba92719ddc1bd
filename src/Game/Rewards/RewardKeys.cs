namespace Pairfall.Game.Rewards;

/// <summary>The reward keys of chests and check points, and the picture each one shows.</summary>
public static class RewardKeys
{
    public const string Coin = "Coin";
    public const string Star = "Star";
    public const string Hint = "Hint";
    public const string Freeze = "Freeze";
    public const string Magnet = "Magnet";
    public const string ExtraTime = "ExtraTime";

    /// <summary>The icon of a reward or chest key; an unknown key shows the gift.</summary>
    public static string IconOf(string key) => key switch
    {
        Coin => "icon_coin",
        Star => "icon_star",
        Hint => "icon_hint",
        Freeze => "icon_snowflake",
        Magnet => "icon_magnet",
        ExtraTime => "icon_clock",
        "Chest5" or "Chest6" => "icon_chest",
        "Chest5Open" or "Chest6Open" => "icon_chest_open",
        "GiftOpen" => "icon_gift_open",
        _ => "icon_gift",
    };

    /// <summary>The words under a card.</summary>
    public static string LabelOf(string key) => key switch
    {
        Coin => "Coins",
        Star => "Stars",
        Hint => "Hint",
        Freeze => "Freeze",
        Magnet => "Magnet",
        ExtraTime => "Extra time",
        _ => key,
    };
}
