namespace Pairfall.MatchPass.Data;

/// <summary>Keys of the pass definition and of the stored progress, and the pass's fixed texts.</summary>
public static class MatchPassConstant
{
    public const string KeyCheckPoints = "checkpoints";
    public const string KeyCheckPoint = "checkpoint";
    public const string KeyMissions = "missions";
    public const string KeyRewardFree = "free";
    public const string KeyRewardVip = "vip";
    public const string Prefix = "vexa_match_pass_";
    public const string KeyCheckPointsData = Prefix + "current_check_points_data";
    public const string RewardPassName = "Mission Pass";
    public const string BonusBankName = "<color=#FFD61F>Bonus Bank</color>";
    public const string TextAlreadyClaimReward = "You already claimed this reward!";
    public const string TextPassLevel = "Pass levels to unlock this reward!";

    // The game's currency is coins; the line breaks come from the text layout.
    public const string TextBonusBankBenefit = "Complete all X1 " + RewardPassName + " stages to unlock the " + BonusBankName
        + " and earn X2 coins for every X3 levels passed until the event ends.";

    public const string TextBonusBankMission = "Earn X2 coins for every X3 levels passed until the event ends.";

    /// <summary>The level panel's text; "x" stands for the required level. The game rewords it when it wires the pass.</summary>
    public static string TextNotEnoughLevel { get; set; } = "Reach level x to open";
}
