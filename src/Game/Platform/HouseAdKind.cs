namespace Pairfall.Game.Platform;

/// <summary>The full-screen adverts the house network shows.</summary>
public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
}
