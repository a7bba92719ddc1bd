using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;

using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

/// <summary>
/// The game's own ad network: no network access, adverts drawn by the game itself (<see cref="HouseAdView"/>).
/// Loads take <see cref="HouseAdSettings.LoadDelaySeconds"/> of real time and fill at the settings' rates; an
/// interstitial can be closed once its countdown is over; a rewarded video pays only when watched to the end;
/// the banner is a strip at the screen's edge. Every impression reports revenue 0. Events are raised on the
/// main thread, from the view's frame.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const string NETWORK_NAME = "house";
    public const int NO_FILL = 509;
    public const int NOT_READY = 520;
    public const int SHOW_FAILED = 1022;
    private const string Tag = "HouseAds";

    private readonly HouseAdSettings _settings;
    private readonly Random _random;
    private HouseAdView? _view;
    private bool _withBanner;
    private int _creative;

    // Seconds until a load in progress ends; negative when none runs.
    private float _interstitialLoad = -1f;
    private float _rewardedLoad = -1f;
    private float _bannerLoad = -1f;
    private bool _interstitialReady;
    private bool _rewardedAvailable;
    private bool _bannerLoaded;
    private bool _bannerShown;

    public HouseAdNetwork(HouseAdSettings? settings = null, int seed = 1)
    {
        _settings = settings ?? HouseAdSettings.Default;
        _random = new Random(seed);
    }

    public string PluginVersion => "house 1.0";

    public AdNetworkEvents Events { get; } = new();

    public bool WorksOffline => true;

    public HouseAdSettings Settings => _settings;

    /// <summary>The view of the scene the network started in; null before <see cref="Init"/>.</summary>
    public HouseAdView? View => _view;

    public bool IsShowing => _view is { IsShowing: true };

    public void Init(string appKey, bool withBanner)
    {
        if (_view is not null) return;
        _withBanner = withBanner;
        _view = HouseAdView.Create(Scene.Current, this);
        // Rewarded videos load by themselves from the start, as the mediation service does.
        _rewardedLoad = _settings.LoadDelaySeconds;
    }

    public void InitBanner() => _withBanner = true;

    public void ShouldTrackNetworkState(bool track) { }

    public bool IsInterstitialReady() => _interstitialReady;

    public void LoadInterstitial()
    {
        if (_interstitialReady || _interstitialLoad >= 0f) return;
        _interstitialLoad = _settings.LoadDelaySeconds;
    }

    public void ShowInterstitial(string placement) => Show(HouseAdKind.Interstitial, placement);

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    public void ShowRewardedVideo(string placement) => Show(HouseAdKind.RewardedVideo, placement);

    public void LoadBanner(bool atTop)
    {
        if (!_withBanner || _view is null) return;
        _view.SetBannerEdge(atTop);
        if (_bannerLoaded || _bannerLoad >= 0f) return;
        _bannerLoad = _settings.LoadDelaySeconds;
    }

    public void DisplayBanner()
    {
        _bannerShown = true;
        _view?.SetBannerVisible(_bannerLoaded);
    }

    public void HideBanner()
    {
        _bannerShown = false;
        _view?.SetBannerVisible(false);
    }

    public void DestroyBanner()
    {
        _bannerLoaded = false;
        _bannerLoad = -1f;
        _withBanner = false;
        _view?.SetBannerVisible(false);
    }

    public void OnApplicationPause(bool paused) { }

    /// <summary>Advances the loads by real time; the view calls it every frame.</summary>
    public void Tick(float unscaledDeltaSeconds)
    {
        if (Advance(ref _interstitialLoad, unscaledDeltaSeconds))
        {
            _interstitialReady = Fills(_settings.InterstitialFillRate);
            if (_interstitialReady) Events.InterstitialReady?.Invoke();
            else Events.InterstitialLoadFailed?.Invoke(NO_FILL);
        }
        if (Advance(ref _rewardedLoad, unscaledDeltaSeconds))
        {
            _rewardedAvailable = Fills(_settings.RewardedVideoFillRate);
            Events.RewardedVideoAvailabilityChanged?.Invoke(_rewardedAvailable);
            if (!_rewardedAvailable) _rewardedLoad = _settings.RetrySeconds;
        }
        if (Advance(ref _bannerLoad, unscaledDeltaSeconds))
        {
            _bannerLoaded = Fills(_settings.BannerFillRate);
            if (_bannerLoaded)
            {
                Events.BannerLoaded?.Invoke();
                Impression("banner", "");
                _view?.SetBannerVisible(_bannerShown);
            }
            else Events.BannerLoadFailed?.Invoke(NO_FILL);
        }
    }

    private static bool Advance(ref float left, float dt)
    {
        if (left < 0f) return false;
        left -= dt;
        if (left > 0f) return false;
        left = -1f;
        return true;
    }

    private bool Fills(float rate) => rate >= 1f || (rate > 0f && _random.NextDouble() < rate);

    private void Show(HouseAdKind kind, string placement)
    {
        bool interstitial = kind == HouseAdKind.Interstitial;
        bool ready = interstitial ? _interstitialReady : _rewardedAvailable;
        if (!ready || _view is null || _view.IsShowing)
        {
            Fail(kind, NOT_READY);
            return;
        }
        if (interstitial) _interstitialReady = false;
        else
        {
            _rewardedAvailable = false;
            Events.RewardedVideoAvailabilityChanged?.Invoke(false);
        }
        if (_settings.ShowFailRate > 0f && Fills(_settings.ShowFailRate))
        {
            Log.Warning($"{Tag}: the {placement} advert could not be shown");
            Fail(kind, SHOW_FAILED);
            if (!interstitial) _rewardedLoad = _settings.LoadDelaySeconds;
            return;
        }
        var creative = HouseAdCreative.All[_creative++ % HouseAdCreative.All.Count];
        float seconds = interstitial ? _settings.InterstitialSeconds : _settings.RewardedVideoSeconds;
        _view.Show(kind, creative, seconds, interstitial ? -1f : _settings.EarlyCloseSeconds);
        if (interstitial)
        {
            Events.InterstitialOpened?.Invoke();
            Events.InterstitialShowSucceeded?.Invoke();
            Impression("interstitial", placement);
        }
        else
        {
            Events.RewardedVideoOpened?.Invoke();
            Impression("rewarded_video", placement);
        }
    }

    private void Fail(HouseAdKind kind, int code)
    {
        if (kind == HouseAdKind.Interstitial) Events.InterstitialShowFailed?.Invoke(code);
        else Events.RewardedVideoShowFailed?.Invoke(code);
    }

    private void Impression(string unit, string placement) =>
        Events.ImpressionDataReady?.Invoke(new ImpressionData
        {
            adUnit = unit,
            adNetwork = NETWORK_NAME,
            instanceName = NETWORK_NAME,
            instanceId = "0",
            placement = placement,
            precision = "exact",
            revenue = 0d,
            lifetimeRevenue = 0d,
        });

    /// <summary>The view: the player watched a rewarded video to its end.</summary>
    internal void OnVideoCompleted() => Events.RewardedVideoRewarded?.Invoke();

    /// <summary>The view: the player pressed the advert itself.</summary>
    internal void OnClicked(HouseAdKind? kind)
    {
        if (kind == HouseAdKind.Interstitial) Events.InterstitialClicked?.Invoke();
        else if (kind == HouseAdKind.RewardedVideo) Events.RewardedVideoClicked?.Invoke();
        else Events.BannerClicked?.Invoke();
    }

    /// <summary>The view: the advert was closed; a rewarded video loads its successor.</summary>
    internal void OnClosed(HouseAdKind kind)
    {
        if (kind == HouseAdKind.Interstitial) Events.InterstitialClosed?.Invoke();
        else
        {
            Events.RewardedVideoClosed?.Invoke();
            _rewardedLoad = _settings.LoadDelaySeconds;
        }
    }
}
