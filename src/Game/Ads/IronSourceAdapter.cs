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
/// but the rewarded availability is moved to the main thread and handled in the next frame, in arrival order.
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

    private void Subscribe(AdNetworkEvents e)
    {
        e.RewardedVideoOpened += () => Post(OnRewardedVideoOpened);
        e.RewardedVideoClosed += () => Post(OnRewardedVideoClosed);
        e.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        e.RewardedVideoRewarded += () => Post(OnRewardedVideoRewarded);
        e.RewardedVideoShowFailed += code => Post(() => OnRewardedVideoShowFailed(code));
        e.RewardedVideoClicked += () => Post(() => Track(t => t.TrackAdsClick(AdsType.RewardedVideo)));
        e.InterstitialReady += () => Post(OnInterstitialReady);
        e.InterstitialLoadFailed += code => Post(() => OnInterstitialLoadFailed(code));
        e.InterstitialShowSucceeded += () => Post(OnInterstitialShowSucceeded);
        e.InterstitialShowFailed += code => Post(() => OnInterstitialShowFailed(code));
        e.InterstitialClicked += () => Post(() => Track(t => t.TrackAdsClick(AdsType.Interstitial)));
        e.InterstitialOpened += () => Post(() => mInterstitialShowing = true);
        e.InterstitialClosed += () => Post(OnInterstitialClosed);
        e.BannerLoaded += () => Post(OnBannerLoaded);
        e.BannerLoadFailed += code => Post(() => OnBannerLoadFailed(code));
        e.BannerClicked += () => Post(OnBannerClicked);
        e.ImpressionDataReady += data => Post(() => OnImpression(data));
    }

    /// <summary>Runs a network event on the main thread in the next frame, unless this adapter is gone by then.</summary>
    private void Post(Action action) => MainThreadDispatcher.Post(() =>
    {
        if (!IsDestroyed) action();
    });

    private static void Track(Action<TrackingManager> report)
    {
        if (TrackingManager.InstanceOrNull is { } hub) report(hub);
    }

    private static void Breadcrumb(string text) => Log.Info($"{Tag}: {text}");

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
