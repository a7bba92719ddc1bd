namespace Pairfall.MatchPass.Data;

/// <summary>The stored state of one reward track of a check point.</summary>
public sealed class RewardData(bool isUnlocked = false, bool isClaimed = false)
{
    /// <summary>Set when the check point is complete; stored but not read.</summary>
    public bool isUnlocked = isUnlocked;

    public bool isClaimed = isClaimed;
}
