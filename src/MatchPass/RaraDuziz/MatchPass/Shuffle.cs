/*
 * Gives the shuffle kind its icon; all other behaviour comes from Reward.
 */
namespace RaraDuziz.MatchPass;

public sealed class Shuffle : Reward
{
    public Shuffle(string text)
        : base(text) { }

    public Shuffle(int quantity)
        : base(RewardType.Shuffle, quantity) { }

    public override string GetIconName() => "icon_shuffle";
}
