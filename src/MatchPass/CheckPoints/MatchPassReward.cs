using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.CheckPoints;

/// <summary>The reward of one track of a check point: one item, or a chest of several.</summary>
public sealed class MatchPassReward
{
    private readonly List<Reward> _rewards = [];

    /// <summary>Reads a "free" or "vip" array; an empty array or any malformed item leaves it not initialized.</summary>
    public MatchPassReward(JsonArray items)
    {
        ArgumentNullException.ThrowIfNull(items);
        IsInitialized = items.Count > 0;
        foreach (JsonNode? item in items)
        {
            string? text = item is JsonValue value && value.TryGetValue(out string? s) ? s : null;
            RewardType type = text is null ? RewardType.None : Reward.GetRewardType(text);
            if (type == RewardType.None)
            {
                Log.Error($"Reward {item?.ToJsonString() ?? "null"} has no known reward code");
                IsInitialized = false;
                continue;
            }
            if (!AddNewReward(_rewards, type, text!))
            {
                Log.Error($"Reward {type} wrong data");
                IsInitialized = false;
            }
        }
    }

    public bool IsInitialized { get; }

    public IReadOnlyList<Reward> GetRewards() => _rewards;

    /// <summary>Several items are shown and opened as a chest.</summary>
    public bool IsChest() => _rewards.Count > 1;

    /// <summary>Appends the item when its text is well formed; false otherwise.</summary>
    public static bool AddNewReward(List<Reward> list, RewardType type, string text)
    {
        ArgumentNullException.ThrowIfNull(list);
        Reward? reward = CreateReward(type, text);
        if (reward is null || !Reward.IsValidData(text) || !reward.IsValid()) return false;
        list.Add(reward);
        return true;
    }

    /// <summary>The kind of item for a type; null for <see cref="RewardType.None"/> or an unknown type.</summary>
    public static Reward? CreateReward(RewardType type, string text) => type switch
    {
        RewardType.Coin => new Coin(text),
        RewardType.Hint => new Hint(text),
        RewardType.Freeze => new Freeze(text),
        RewardType.ExtraTime => new ExtraTime(text),
        RewardType.Magnet => new Magnet(text),
        RewardType.Life => new Life(text),
        RewardType.Object => new RaraDuziz.MatchPass.Object(text),
        RewardType.Shuffle => new Shuffle(text),
        _ => null,
    };

    /// <summary>The chest's contents for the message bubble: each item's icon and list text, two spaces apart.</summary>
    public string GetChestContentsText() =>
        string.Join("  ", _rewards.Select(r => "<sprite name=" + r.GetIconName() + "> " + r.GetStringMessageFormat()));

    /// <summary>
    /// Which chest picture a reward uses: the first on the free track; on the premium track one per five check
    /// points, cycling through the pictures there are.
    /// </summary>
    public static int ChestIndex(int checkPointIndex, bool isVipReward, int chestSpriteCount)
    {
        if (!isVipReward) return 0;
        int group = checkPointIndex / 5;
        return chestSpriteCount > 0 ? group % chestSpriteCount : group;
    }
}
