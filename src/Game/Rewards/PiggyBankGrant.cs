using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Rewards;

/// <summary>Breaking the piggy bank: its coins go to the balance and it empties, in one write.</summary>
public static class PiggyBankGrant
{
    /// <summary>Pays the content and empties the bank; returns the coins paid (0 while it cannot be broken).</summary>
    public static int Break(string location)
    {
        if (!PiggyBankController.CanBuy()) return 0;
        int coins = PiggyBankController.GetPiggybankProgress();
        PlayerPrefs.WriteTogether(() =>
        {
            GameData.IncreaseCoin(coins, "Unknown");
            PiggyBankController.OnBought();
        });
        Log.Info($"PiggyBank: broken from the {location}, {coins} coins paid");
        TrackingManager.InstanceOrNull?.TrackEvent("PiggyLocation", "location", location);
        return coins;
    }
}
