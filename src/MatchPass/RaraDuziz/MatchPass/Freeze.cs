/*
 * Gives the freeze kind its icon; all other behaviour comes from Reward.
 */
namespace RaraDuziz.MatchPass;

public sealed class Freeze : Reward
{
    public Freeze(string text)
        : base(text) { }

    public Freeze(int quantity)
        : base(RewardType.Freeze, quantity) { }

    public override string GetIconName() => "icon_freeze";
}
