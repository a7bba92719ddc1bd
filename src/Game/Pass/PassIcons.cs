using Pairfall.Engine.UI;
using RaraDuziz.MatchPass;

namespace Pairfall.Game.Pass;

/// <summary>
/// The pictures of the pass's rewards and chests. The pass names some rewards by its own icon names
/// ("icon_freeze", "icon_extra_time" …); they are registered as text sprites too, so a chest's list of contents
/// shows them inline.
/// </summary>
public static class PassIcons
{
    private static readonly (string Alias, string Icon)[] Aliases =
    [
        ("icon_freeze", "icon_snowflake"),
        ("icon_extra_time", "icon_clock"),
        ("icon_shuffle", "icon_restart"),
        ("icon_object", "icon_gift"),
    ];

    /// <summary>Closed and open pictures of the pass's chests, by chest index.</summary>
    public static readonly IReadOnlyList<(string Closed, string Open)> Chests = [("icon_chest", "icon_chest_open"), ("icon_gift", "icon_gift_open")];

    public static int ChestCount => Chests.Count;

    /// <summary>Registers the pass's icon names once the game's icons exist.</summary>
    public static void EnsureAliases()
    {
        foreach (var (alias, icon) in Aliases)
        {
            if (SpriteLibrary.Contains(alias) || SpriteLibrary.Find(icon) is not { } source) continue;
            SpriteLibrary.Register(new Sprite(alias, source.Width, source.Height, source.Pixels, source.Border), textSprite: true);
        }
    }

    /// <summary>The picture of one reward item.</summary>
    public static string IconOf(Reward reward) => reward.GetRewardType() switch
    {
        RewardType.Coin => "icon_coin",
        RewardType.Hint => "icon_hint",
        RewardType.Freeze => "icon_snowflake",
        RewardType.ExtraTime => "icon_clock",
        RewardType.Magnet => "icon_magnet",
        RewardType.Life => "icon_heart",
        RewardType.Shuffle => "icon_restart",
        _ => "icon_gift",
    };

    public static string ChestIcon(int chestIndex, bool isOpen)
    {
        var chest = Chests[Math.Clamp(chestIndex, 0, Chests.Count - 1)];
        return isOpen ? chest.Open : chest.Closed;
    }
}
