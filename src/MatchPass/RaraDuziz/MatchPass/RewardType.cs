namespace RaraDuziz.MatchPass;

/// <summary>The kinds of pass reward; the numbers are part of the pass's data and never change.</summary>
public enum RewardType
{
    None = 0,
    Coin = 1,
    Hint = 2,
    Freeze = 3,
    ExtraTime = 4,
    Magnet = 5,
    Life = 6,
    Object = 7,
    Shuffle = 8,
}
