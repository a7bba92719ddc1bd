namespace Pairfall.MatchPass.Progress;

/// <summary>What a claim did.</summary>
public enum ClaimOutcome
{
    /// <summary>The items were granted and the claim was stored.</summary>
    Claimed,

    /// <summary>No network: nothing was granted, the player was told.</summary>
    NoInternet,

    /// <summary>There was nothing to claim; nothing changed.</summary>
    NotClaimable,
}
