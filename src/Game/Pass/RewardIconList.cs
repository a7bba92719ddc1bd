using RaraDuziz.MatchPass;

namespace Pairfall.Game.Pass;

/// <summary>The claim panel's pictures: one per kind of reward, and each chest closed and open.</summary>
public sealed class RewardIconList
{
    public string GetRewardIcon(Reward reward) => PassIcons.IconOf(reward);

    public string GetChestRewardIcon(int chestIndex, bool isOpen) => PassIcons.ChestIcon(chestIndex, isOpen);

    public int GetChestCount() => PassIcons.ChestCount;
}
