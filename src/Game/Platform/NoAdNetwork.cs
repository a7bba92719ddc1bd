namespace Pairfall.Game.Platform;

/// <summary>
/// The network when adverts are off (tests, screenshots, benchmarks, <c>--ads off</c>): nothing ever loads,
/// every load fails with "no fill" and nothing is ever shown.
/// </summary>
public sealed class NoAdNetwork : IAdNetwork
{
    public const int NO_FILL = 509;

    public string PluginVersion => "none";

    public AdNetworkEvents Events { get; } = new();

    public bool WorksOffline => true;

    public void Init(string appKey, bool withBanner) => Events.RewardedVideoAvailabilityChanged?.Invoke(false);

    public void InitBanner() { }

    public void ShouldTrackNetworkState(bool track) { }

    public bool IsInterstitialReady() => false;

    public void LoadInterstitial() => Events.InterstitialLoadFailed?.Invoke(NO_FILL);

    public void ShowInterstitial(string placement) => Events.InterstitialShowFailed?.Invoke(NO_FILL);

    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo(string placement) => Events.RewardedVideoShowFailed?.Invoke(NO_FILL);

    public void LoadBanner(bool atTop) => Events.BannerLoadFailed?.Invoke(NO_FILL);

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void DestroyBanner() { }

    public void OnApplicationPause(bool paused) { }
}
