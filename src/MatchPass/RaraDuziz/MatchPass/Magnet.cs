/*
 * Gives the magnet kind its icon; all other behaviour comes from Reward.
 */
namespace RaraDuziz.MatchPass;

public sealed class Magnet : Reward
{
    public Magnet(string text)
        : base(text) { }

    public Magnet(int quantity)
        : base(RewardType.Magnet, quantity) { }

    public override string GetIconName() => "icon_magnet";
}
