using Pairfall.Engine.Mathematics;

namespace Pairfall.Game.Rewards;

/// <summary>What a home chest (the level chest or the star chest) holds: coins and boosters, in card order.</summary>
public static class HomeChest
{
    public const int MIN_COINS = 6;
    public const int MAX_COINS_EXCLUSIVE = 20;

    /// <summary>Draws coins 6..19, a case 1..3 and one coin toss for which boosters.</summary>
    public static List<(string Name, int Amount)> Draw(out int caseIndex)
    {
        int coins = GameRandom.Range(MIN_COINS, MAX_COINS_EXCLUSIVE);
        caseIndex = GameRandom.Range(1, 4);
        return Contents(coins, caseIndex, GameRandom.Value);
    }

    public static List<(string Name, int Amount)> Contents(int coins, int caseIndex, float r)
    {
        bool high = r > 0.5f;
        return caseIndex switch
        {
            1 => high
                ? [(RewardKeys.Freeze, 1), (RewardKeys.Coin, coins), (RewardKeys.Magnet, 1)]
                : [(RewardKeys.Hint, 1), (RewardKeys.Coin, coins), (RewardKeys.ExtraTime, 1)],
            2 => [(RewardKeys.Coin, coins), high ? (RewardKeys.Freeze, 2) : (RewardKeys.Hint, 2)],
            _ => [(RewardKeys.Coin, coins), high ? (RewardKeys.Magnet, 2) : (RewardKeys.ExtraTime, 2)],
        };
    }
}
