namespace Pairfall.Game.Platform;

/// <summary>
/// What an ad network reports, one hook per event, as the mediation service publishes them. A network may
/// raise them on any thread; whoever listens moves them to the game's thread before touching game state.
/// Codes of the failure events are the network's own error numbers.
/// </summary>
public sealed class AdNetworkEvents
{
    public Action? RewardedVideoOpened;
    public Action? RewardedVideoClosed;
    public Action<bool>? RewardedVideoAvailabilityChanged;
    public Action? RewardedVideoRewarded;
    public Action<int>? RewardedVideoShowFailed;
    public Action? RewardedVideoClicked;

    public Action? InterstitialReady;
    public Action<int>? InterstitialLoadFailed;
    public Action? InterstitialShowSucceeded;
    public Action<int>? InterstitialShowFailed;
    public Action? InterstitialClicked;
    public Action? InterstitialOpened;
    public Action? InterstitialClosed;

    public Action? BannerLoaded;
    public Action<int>? BannerLoadFailed;
    public Action? BannerClicked;

    /// <summary>The revenue of one impression (a shown interstitial, rewarded video or banner).</summary>
    public Action<ImpressionData>? ImpressionDataReady;
}
