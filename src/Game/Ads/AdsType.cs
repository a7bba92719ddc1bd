namespace Pairfall.Game.Ads;

/// <summary>The kinds of ads; the values index arrays and show up in tracking.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,

    /// <summary>How many kinds there are.</summary>
    NUM = 3,
}
