namespace Pairfall.MatchPass.CheckPoints;

/// <summary>The state of one reward cell of a check point.</summary>
public enum RewardState
{
    Locked = 0,

    /// <summary>The check point's missions are not complete yet.</summary>
    Unlocked = 1,
    ReadyToClaim = 2,
    AlreadyClaim = 3,

    /// <summary>No reward on this track.</summary>
    None = 4,
}
