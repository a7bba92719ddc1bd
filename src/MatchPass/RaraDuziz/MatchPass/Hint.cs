/*
 * Gives the hint kind its icon; all other behaviour comes from Reward.
 */
namespace RaraDuziz.MatchPass;

public sealed class Hint : Reward
{
    public Hint(string text)
        : base(text) { }

    public Hint(int quantity)
        : base(RewardType.Hint, quantity) { }

    public override string GetIconName() => "icon_hint";
}
