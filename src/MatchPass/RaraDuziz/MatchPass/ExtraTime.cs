/*
 * Gives the extra-time kind its icon; parsing, texts and claiming come from Reward.
 */
namespace RaraDuziz.MatchPass;

public sealed class ExtraTime : Reward
{
    public ExtraTime(string text)
        : base(text) { }

    public ExtraTime(int quantity)
        : base(RewardType.ExtraTime, quantity) { }

    public override string GetIconName() => "icon_extra_time";
}
