using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

/// <summary>
/// The mediation adapter: starts the ad network, keeps the banner's and the interstitial's load states, shows
/// ads on request and turns the network's events into the facade's contract: exactly one result callback per
/// show, the game resumed when the ad ends, and tracking of shows, clicks and completions. Every network event
/// but the rewarded availability is moved to the game's thread and handled in the next frame, in arrival order.
/// </summary>
public sealed partial class IronSourceAdapter : BaseAdsAdapter, IApplicationPauseHandler
{
    private const string Tag = "Ads";

    /// <summary>Real seconds between an ad's end and the adapter's clean-up.</summary>
    public const float END_DELAY = 0.2f;

    public const string NO_REVENUE_HOOK_WARNING = "You need to set Func OnTrackRealTimeRevenue if you want to track realtime revenue";

    /// <summary>Hears the revenue of every ad impression.</summary>
    public static Action<ImpressionData?>? OnTrackRealTimeRevenue;

    private IAdNetwork _sdk = new NoAdNetwork();

    public IronSourceAdapterConfig? Config { get; private set; }

    /// <summary>The network the adapter talks to.</summary>
    public IAdNetwork Network => _sdk;

    public override void Init(params object[] parameters)
    {
        _sdk = AdNetwork.Create();
        Log.Info($"{Tag}: IronSource version : {_sdk.PluginVersion}");
        Config = parameters.Length > 0 ? parameters[0] as IronSourceAdapterConfig : null;
        mConfig = Config;
        Subscribe(_sdk.Events);
        try
        {
            _sdk.Init(Config?.Platform.AppId ?? "", AdsManager.showBanner);
            if (!AdsManager.showBanner) _sdk.HideBanner();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: the ad network did not start ({e.Message})");
        }
        _sdk.ShouldTrackNetworkState(true);
        mInited = true;
    }

    public override void StartAdsThread(params bool[] status)
    {
        base.StartAdsThread(status);
        // Rewarded videos load by themselves: the loop makes one pass and ends.
        mAdsEnable[(int)AdsType.RewardedVideo] = false;
    }

    protected override bool IsNetworkReachable() => _sdk.WorksOffline || base.IsNetworkReachable();

    // Each event's game-thread step is made once here, so a running ad loop posts without making garbage.
    private void Subscribe(AdNetworkEvents e)
    {
        var rewardedOpened = Guarded(OnRewardedVideoOpened);
        var rewardedClosed = Guarded(OnRewardedVideoClosed);
        var rewarded = Guarded(OnRewardedVideoRewarded);
        var rewardedClicked = Guarded(() => Track(t => t.TrackAdsClick(AdsType.RewardedVideo)));
        var interstitialReady = Guarded(OnInterstitialReady);
        var interstitialLoadFailed = Guarded(OnInterstitialLoadFailed);
        var interstitialShown = Guarded(OnInterstitialShowSucceeded);
        var interstitialClicked = Guarded(() => Track(t => t.TrackAdsClick(AdsType.Interstitial)));
        var interstitialOpened = Guarded(() => mInterstitialShowing = true);
        var interstitialClosed = Guarded(OnInterstitialClosed);
        var bannerLoaded = Guarded(OnBannerLoaded);
        var bannerLoadFailed = Guarded(OnBannerLoadFailed);
        var bannerClicked = Guarded(OnBannerClicked);

        e.RewardedVideoOpened += () => GameThreadDispatcher.Post(rewardedOpened);
        e.RewardedVideoClosed += () => GameThreadDispatcher.Post(rewardedClosed);
        e.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        e.RewardedVideoRewarded += () => GameThreadDispatcher.Post(rewarded);
        e.RewardedVideoShowFailed += code => GameThreadDispatcher.Post(Guarded(() => OnRewardedVideoShowFailed(code)));
        e.RewardedVideoClicked += () => GameThreadDispatcher.Post(rewardedClicked);
        e.InterstitialReady += () => GameThreadDispatcher.Post(interstitialReady);
        e.InterstitialLoadFailed += _ => GameThreadDispatcher.Post(interstitialLoadFailed);
        e.InterstitialShowSucceeded += () => GameThreadDispatcher.Post(interstitialShown);
        e.InterstitialShowFailed += code => GameThreadDispatcher.Post(Guarded(() => OnInterstitialShowFailed(code)));
        e.InterstitialClicked += () => GameThreadDispatcher.Post(interstitialClicked);
        e.InterstitialOpened += () => GameThreadDispatcher.Post(interstitialOpened);
        e.InterstitialClosed += () => GameThreadDispatcher.Post(interstitialClosed);
        e.BannerLoaded += () => GameThreadDispatcher.Post(bannerLoaded);
        e.BannerLoadFailed += _ => GameThreadDispatcher.Post(bannerLoadFailed);
        e.BannerClicked += () => GameThreadDispatcher.Post(bannerClicked);
        e.ImpressionDataReady += data => GameThreadDispatcher.Post(Guarded(() => OnImpression(data)));
    }

    /// <summary>A network event's step on the game's thread, skipped when this adapter is gone by then.</summary>
    private Action Guarded(Action action) => () =>
    {
        if (!IsDestroyed) action();
    };

    private static void Track(Action<TrackingManager> report)
    {
        if (TrackingManager.InstanceOrNull is { } hub) report(hub);
    }

    private static void Breadcrumb(string text) => AdsBreadcrumbs.Leave(text);

    private static void OnImpression(ImpressionData data)
    {
        if (OnTrackRealTimeRevenue is { } hook) hook(data);
        else Log.Warning(NO_REVENUE_HOOK_WARNING);
    }

    /// <summary>Later work on real time, skipped if the adapter is gone by then.</summary>
    private void AfterEndDelay(Action action) => Scene.Delayed.Schedule(END_DELAY, () =>
    {
        if (!IsDestroyed) action();
    });

    public void OnApplicationPause(bool paused)
    {
        try
        {
            _sdk.OnApplicationPause(paused);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: the ad network did not take the pause ({e.Message})");
        }
    }
}
