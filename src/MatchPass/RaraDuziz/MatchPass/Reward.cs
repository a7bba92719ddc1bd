using System.Globalization;
using System.Text.RegularExpressions;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;

namespace RaraDuziz.MatchPass;

/// <summary>One item of a pass reward: a kind and a quantity, written "letter,quantity" in the definition.</summary>
public partial class Reward
{
    public const string Pattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}$";

    protected int _quantity;
    protected RewardType _rewardType;

    /// <summary>An item from its code; the kind comes from the letter, the quantity from the second field (0 when it does not read).</summary>
    public Reward(string text)
    {
        _rewardType = GetRewardType(text);
        string[] fields = (text ?? "").Split(',');
        _quantity = fields.Length > 1 && TryParseQuantity(fields[1], out int quantity) ? quantity : 0;
    }

    public Reward(RewardType type, int quantity)
    {
        _rewardType = type;
        _quantity = quantity;
    }

    /// <summary>The kind named by the code before the first comma; <see cref="RewardType.None"/> for an unknown code.</summary>
    public static RewardType GetRewardType(string text)
    {
        text ??= "";
        int comma = text.IndexOf(',');
        return (comma < 0 ? text : text[..comma]) switch
        {
            "C" => RewardType.Coin,
            "H" => RewardType.Hint,
            "F" => RewardType.Freeze,
            "E" => RewardType.ExtraTime,
            "M" => RewardType.Magnet,
            "L" => RewardType.Life,
            "O" => RewardType.Object,
            "S" => RewardType.Shuffle,
            _ => RewardType.None,
        };
    }

    /// <summary>The code has the item form and a quantity that fits.</summary>
    public static bool IsValidData(string text) =>
        text is not null && CodeForm().IsMatch(text) && TryParseQuantity(text.Split(',')[1], out _);

    /// <summary>Grants the item through the pass's reward hook.</summary>
    public virtual void Claim() => MatchPassActionsRequired.GetReward(_rewardType, _quantity);

    public int GetQuantity() => _quantity;

    public RewardType GetRewardType() => _rewardType;

    public bool IsValid() => _rewardType != RewardType.None;

    /// <summary>The text of a single reward view: a plus sign and the quantity.</summary>
    public virtual string GetStringRewardFormat() => "+" + _quantity.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text of this item in a chest's list of contents.</summary>
    public virtual string GetStringMessageFormat() => GetStringRewardFormat();

    public virtual string GetIconName() => "";

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Reward type: {0}, Quantity: {1}", _rewardType, _quantity);

    internal static bool TryParseQuantity(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>The object list the pass keeps; <see cref="Object"/> rewards add to it.</summary>
    internal static MissionPassClaimedObject ClaimedObjects => MissionPassClaimedObject.Instance;

    [GeneratedRegex(Pattern)]
    private static partial Regex CodeForm();
}
