using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Rewards;

/// <summary>
/// Grants chest rewards to the profile. A chest is paid before it is marked opened, and both go to the store as
/// one write where it can, so a crash can neither lose the reward nor leave the chest half spent.
/// </summary>
public static class RewardGrant
{
    /// <summary>The check point reward being shown in a level; kept until it is claimed.</summary>
    public const string PENDING_KEY = "CheckPointRewardPending";

    /// <summary>Runs between paying and marking opened; tests stop the flow here.</summary>
    internal static Action? BetweenGrantAndMark;

    /// <summary>
    /// Pays every reward × multiplier (boosters and coins to the profile, with source "Unknown"), then runs
    /// <paramref name="markOpened"/>, all in one write. Returns the stars, which belong to the level in play.
    /// </summary>
    public static int Claim(IReadOnlyList<(string Name, int Amount)> rewards, int multiplier, Action? markOpened)
    {
        int stars = 0;
        PlayerPrefs.WriteTogether(() =>
        {
            stars = AddToProfile(rewards, multiplier);
            BetweenGrantAndMark?.Invoke();
            markOpened?.Invoke();
        });
        return stars;
    }

    /// <summary>The profile part of a grant; stars are returned, not stored.</summary>
    public static int AddToProfile(IReadOnlyList<(string Name, int Amount)> rewards, int multiplier)
    {
        int stars = 0;
        foreach (var (name, amount) in rewards)
        {
            int g = multiplier * amount;
            switch (name)
            {
                case RewardKeys.Hint: GameData.IncreaseHint(g); break;
                case RewardKeys.Freeze: GameData.IncreaseFreeze(g); break;
                case RewardKeys.Magnet: GameData.IncreaseMagnet(g); break;
                case RewardKeys.ExtraTime: GameData.IncreaseTimeBooster(g); break;
                case RewardKeys.Coin: GameData.IncreaseCoin(g, "Unknown"); break;
                case RewardKeys.Star: stars += g; break;
                default: Log.Warning($"Chest: unknown reward '{name}' is skipped"); break;
            }
        }
        return stars;
    }

    /// <summary>Remembers the check point reward on show, so it survives the game closing before the claim.</summary>
    public static void SetPending(IReadOnlyList<(string Name, int Amount)> rewards)
    {
        var parts = new List<string>(rewards.Count);
        foreach (var (name, amount) in rewards) parts.Add(name + ":" + amount.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.SetString(PENDING_KEY, string.Join(",", parts));
    }

    public static void ClearPending() => PlayerPrefs.DeleteKey(PENDING_KEY);

    /// <summary>
    /// A check point reward left unclaimed when the game closed is paid at the next start: boosters and coins
    /// to the profile, stars to the star chest (the level they were for is over).
    /// </summary>
    public static void GrantLeftOver()
    {
        string text = PlayerPrefs.GetString(PENDING_KEY, "");
        if (text.Length == 0) return;
        var rewards = ParsePending(text);
        PlayerPrefs.WriteTogether(() =>
        {
            int stars = AddToProfile(rewards, 1);
            if (stars > 0) GameData.IncreaseStarChestProgress(stars);
            ClearPending();
        });
        Log.Info("Chest: a check point reward left unclaimed when the game closed was granted: " + text);
    }

    public static List<(string Name, int Amount)> ParsePending(string text)
    {
        var list = new List<(string, int)>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var bits = part.Split(':');
            if (bits.Length == 2 && int.TryParse(bits[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount) && amount > 0)
                list.Add((bits[0], amount));
            else Log.Warning($"Chest: the kept reward '{part}' is not readable and is skipped");
        }
        return list;
    }
}
