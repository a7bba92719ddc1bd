namespace Pairfall.Game.Platform;

/// <summary>
/// The ad-mediation service as the game's adapter sees it: initialise, load and show interstitials, show
/// rewarded videos (loaded by the network on its own), load, show, hide and destroy a banner. Outcomes come
/// back through <see cref="Events"/>, never as return values.
/// </summary>
public interface IAdNetwork
{
    string PluginVersion { get; }

    AdNetworkEvents Events { get; }

    /// <summary>True for a network that serves without the internet (the house adverts): no offline rules apply.</summary>
    bool WorksOffline { get; }

    /// <summary>Starts the network; without <paramref name="withBanner"/> no banner is ever loaded.</summary>
    void Init(string appKey, bool withBanner);

    /// <summary>Starts the banner unit again after it was destroyed.</summary>
    void InitBanner();

    void ShouldTrackNetworkState(bool track);

    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial(string placement);

    bool IsRewardedVideoAvailable();

    void ShowRewardedVideo(string placement);

    /// <summary>Loads a banner at the top or the bottom edge of the screen.</summary>
    void LoadBanner(bool atTop);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();

    void OnApplicationPause(bool paused);
}
