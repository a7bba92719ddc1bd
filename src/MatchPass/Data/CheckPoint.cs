namespace Pairfall.MatchPass.Data;

/// <summary>The stored progress of one check point.</summary>
public sealed class CheckPoint
{
    public RewardData rewardDataFree = new();

    public RewardData rewardDataVip = new();

    /// <summary>Each mission's current value, in mission order.</summary>
    public List<int> progresses = [];

    /// <summary>The completion of this check point was reported.</summary>
    public bool isTracked;

    /// <summary>The stored state of one track.</summary>
    public RewardData RewardDataFor(bool isVip) => isVip ? rewardDataVip : rewardDataFree;
}
