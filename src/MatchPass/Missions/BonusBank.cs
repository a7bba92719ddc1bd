using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Progress;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.Missions;

/// <summary>
/// The bonus bank's rules: once every check point is complete, each won level adds one to the bank, and a full
/// bank of <see cref="ValueNeededPerClaim"/> levels is exchanged for <see cref="CoinToClaim"/> coins.
/// </summary>
public static class BonusBank
{
    public const int ValueNeededPerClaim = MatchPassUserProgress.MaxBonusBankLevel;
    public const int CoinToClaim = 100;
    public const string TextBenefitWithoutCheckPoints = "_TextBenefit";

    public static int ShownLevel(MatchPassUserProgress? progress) => Math.Clamp(progress?.bonusBankLevel ?? 0, 0, ValueNeededPerClaim);

    public static string ProgressText(MatchPassUserProgress? progress) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ShownLevel(progress), ValueNeededPerClaim);

    public static float Fill(MatchPassUserProgress? progress) => ShownLevel(progress) / (float)ValueNeededPerClaim;

    public static bool ClaimBonusBankReady(MatchPassUserProgress? progress) => ShownLevel(progress) >= ValueNeededPerClaim;

    public static string GetTextMission() => MatchPassConstant.TextBonusBankMission
        .Replace("X2", CoinToClaim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("X3", ValueNeededPerClaim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>The benefit text for a season of <paramref name="checkPointCount"/> check points (null: no list).</summary>
    public static string GetTextBenefit(int? checkPointCount)
    {
        if (checkPointCount is not int count) return TextBenefitWithoutCheckPoints;
        return MatchPassConstant.TextBonusBankBenefit
            .Replace("X1", (count - 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("X2", CoinToClaim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("X3", ValueNeededPerClaim.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    /// <summary>
    /// Exchanges a full bank for coins. The coins are granted before the bank is emptied, so a game stopped in
    /// between keeps its bank instead of losing the coins.
    /// </summary>
    public static ClaimOutcome Claim(MatchPassUserProgress? progress)
    {
        if (!MatchPassUtilities.HasInternetConnection())
        {
            Log.Warning("No Internet");
            MatchPassActionsRequired.ShowNoInternet();
            return ClaimOutcome.NoInternet;
        }
        if (progress is null || !ClaimBonusBankReady(progress)) return ClaimOutcome.NotClaimable;
        new Coin(CoinToClaim).Claim();
        progress.ResetBonusBankLevel();
        return ClaimOutcome.Claimed;
    }
}
