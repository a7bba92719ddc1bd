/*
 * Ties the coin kind to its icon and drops the plus sign in chest lists; parsing and claiming stay
 * in Reward.
 */
using System.Globalization;

namespace RaraDuziz.MatchPass;

public sealed class Coin : Reward
{
    public Coin(string text)
        : base(text) { }

    public Coin(int quantity)
        : base(RewardType.Coin, quantity) { }

    public override string GetIconName() => "icon_coin";

    /// <summary>A chest lists coins by their number alone.</summary>
    public override string GetStringMessageFormat() => _quantity.ToString(CultureInfo.InvariantCulture);
}
