namespace Pairfall.Game.Ads;

/// <summary>The full-screen adverts the house network shows.</summary>
public enum HouseAdKind
{
    Interstitial,
    RewardedVideo,
}
