using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Rewards;

/// <summary>The piggy bank's coins: 50 per won level from the fifth on, up to 600; from 300 on they can be taken.</summary>
public static class PiggyBankController
{
    public const int MAX = 600;
    public const int CAN_BUY = 300;
    public const string PROGRESS = "PiggyBankProgress";

    /// <summary>What one won level drops in.</summary>
    public const int PER_LEVEL = 50;

    public static int GetPiggybankProgress() => PlayerPrefs.GetInt(PROGRESS, 0);

    public static void IncreaseProgress(int amount)
    {
        int value = Math.Min(GetPiggybankProgress() + amount, MAX);
        PlayerPrefs.SetInt(PROGRESS, value);
        Log.Warning("PiggyBank: progress " + value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool CanBuy() => GetPiggybankProgress() >= CAN_BUY;

    public static bool IsFull() => GetPiggybankProgress() >= MAX;

    public static void OnBought() => Reset();

    public static void Reset() => PlayerPrefs.DeleteKey(PROGRESS);

    public static string ProgressText() =>
        string.Create(CultureInfo.InvariantCulture, $"{GetPiggybankProgress()}/{MAX}");
}
