using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Json;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

/// <summary>
/// The one way the game reaches advertising: interstitials by placement, rewarded videos, the banner. It owns
/// the mediation adapter (a child object "AdsAdapter"), consults the pacing of <see cref="AdsLimiter"/>, and
/// pauses the game (its pause hook and all audio) while an ad is on screen. Every show ends in exactly one
/// call of the caller's result callback. The static operations answer "nothing available" without a facade
/// in the scene.
/// </summary>
public sealed partial class AdsManager : DIrorudove.SingletonMono<AdsManager>, ISaveData
{
    public const string SAVE_NAME = "ads";
    public const string LOADING_TEXT = "LOADING...";

    /// <summary>Real seconds the loading overlay shows before an interstitial.</summary>
    public const float LOADING_SECONDS = 0.75f;

    public static bool showBanner = true;
    public static bool HandleNoInternet;
    public static string LastLocationShowAds = "";

    public static Action? EventPauseGameOnBackground;
    public static Action? EventResumeGame;
    public static Action? OnShowBanner;
    public static Action? OnHideBanner;
    public static Action? OnBannerLoaded;
    public static Action<Action<bool>?>? OnShowStateNoAd;
    public static Action<bool>? EventOnBannerAdsChanged;

    /// <summary>Raised once per ad shown, when it ends: its kind, its placement and how it ended.</summary>
    public static event Action<AdsType, string, string>? AdEnded;

    public IronSourceAdapterConfig _Config = new();
    public BannerPosition _DefaultBannerPosition = BannerPosition.Bottom;

    private IronSourceAdapter? _Adapter;
    private bool mInited;
    private bool isRewardedVideoAvailable;
    private SaveData mSaveData = new();
    private int _loadingShows;

    public IronSourceAdapterConfig CurrentConfig => _Config;

    public IronSourceAdapter? Adapter => _Adapter;

    public bool DataChanged { get; set; }

    private static AdsManager? Current => HasInstance ? instance : null;

    protected override void Awake()
    {
        base.Awake();
        // A new run of the main scene starts its advertising afresh.
        AdsLimiter.Reset();
        BaseAdsAdapter.InternalEventOnRewardAdsChanged = null;
        StateAdbreak.callback = null;
        SessionFlag.Enable = true;
        LastLocationShowAds = "";
        // Ad revenue reports name the placement of the last ad shown.
        GameEventLog.LastAdLocation = static () => LastLocationShowAds;
    }

    protected override void Update() => AdsLimiter.OnUpdate();

    protected override void OnDestroy() => SaveGameManager.Unregister(this);

    // ---- saved record -------------------------------------------------------------------------------------

    public static void RegisterSaveData()
    {
        if (Current is { } ads) SaveGameManager.Register(SAVE_NAME, ads, mandatory: true);
    }

    public object GetData() => mSaveData;

    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            mSaveData = new SaveData();
            DataChanged = true;
        }
        else if (JsonTree.Deserialize<SaveData>(data) is { } stored) mSaveData = stored;
        else
        {
            // A damaged record must not stop the ads; the count starts over and the bad text is overwritten.
            Log.Warning("Ads: the saved record \"ads\" cannot be read; it starts over");
            mSaveData = new SaveData();
            DataChanged = true;
        }
        Init();
        _Adapter?.StartAdsThread(true, true, true);
    }

    public static int GetRewardAdsViewNumber() => Current?.mSaveData.RewardAdsViewed ?? 0;

    // ---- start --------------------------------------------------------------------------------------------

    public void Init()
    {
        Log.Warning("Init");
        if (mInited) return;
        mInited = true;
        var child = new SceneObject(BaseAdsAdapter.OBJECT_NAME, Scene);
        child.Transform.SetParent(Transform, false);
        _Adapter = child.AddComponent<IronSourceAdapter>();
        _Adapter.Init(_Config);
        _Adapter.SetBannerPosition(_DefaultBannerPosition);
        BaseAdsAdapter.InternalEventOnRewardAdsChanged += available => isRewardedVideoAvailable = available;
    }

    // ---- queries ------------------------------------------------------------------------------------------

    public static bool IsRewardVideoAvailable() => Current is { _Adapter: not null, isRewardedVideoAvailable: true };

    public static bool IsRewardAvailable() => IsRewardVideoAvailable();

    public static bool IsRewardShowing() => Current?._Adapter?.RewardedVideoShowing ?? false;

    public static bool IsInterstitialAvailable() => Current?._Adapter?.IsInterstitialAvailable() ?? false;

    public static bool IsInterstitialAvailabie() => IsInterstitialAvailable();

    /// <summary>An ad is on screen or about to be (its loading overlay is up); the game holds still meanwhile.</summary>
    public static bool IsAdShowing() =>
        Current is { } ads && (ads._loadingShows > 0 || ads._Adapter is { InterstitialShowing: true } or { RewardedVideoShowing: true });

    public static bool HasInternet() => NetworkReachability.IsReachable;

    // ---- pause and resume around an ad --------------------------------------------------------------------

    public static void PauseGameAtBackground()
    {
        EventPauseGameOnBackground?.Invoke();
        if (Scene.HasCurrent) Scene.Current.Audio.Paused = true;
    }

    public static void ResumeGame()
    {
        EventResumeGame?.Invoke();
        if (Scene.HasCurrent) Scene.Current.Audio.Paused = false;
    }

    internal static void ReportAdEnded(AdsType kind, string reason, string outcome)
    {
        Log.Info($"Ads: {kind} {reason} {outcome}");
        AdEnded?.Invoke(kind, reason, outcome);
    }

    // ---- interstitials ------------------------------------------------------------------------------------

    /// <summary>
    /// Shows an interstitial if the level rule allows and one is loaded; the callback hears whether it ran to
    /// its close (false for a refusal, at once). Pacing by the clocks is the caller's check.
    /// </summary>
    public static void ShowInterstitial(string placement, Action<bool>? callback, bool showLoading = true, bool showNoAds = false)
    {
        placement ??= "";
        bool loading = BusyOverlay.IsShowing;
        bool levelAllows = AdsLimiter.CanShowInter(AdsLimitType.Level);
        if (loading || !levelAllows)
        {
            if (!levelAllows) TrackFail("CanShowInter_false");
            if (loading) TrackFail("LoadingIsStarted");
            Refuse(callback);
            return;
        }
        var ads = Current;
        if (ads is not null && IsInterstitialAvailable())
        {
            LastLocationShowAds = placement;
            if (!showLoading) ShowInterstitial01(callback, placement);
            else ads.StartRoutine(ads.ShowAfterLoading(callback, placement));
            return;
        }
        if (showNoAds && !HasInternet() && HandleNoInternet)
        {
            TrackFail("ShowStateNoAds");
            if (OnShowStateNoAd is { } noAds)
            {
                noAds(callback);
                return;
            }
            // Nobody can tell the player, and nobody else would answer the caller: it hears "no ad" now.
            Log.Warning("OnShowStateNoAd must be set if you want to show state no ads");
            callback?.Invoke(false);
            return;
        }
        TrackFail("InterNotAvailable");
        Refuse(callback);
    }

    private IEnumerator ShowAfterLoading(Action<bool>? callback, string placement)
    {
        _loadingShows++;
        BusyOverlay.Show(LOADING_TEXT);
        try
        {
            yield return new WaitForUnscaledSeconds(LOADING_SECONDS);
        }
        finally
        {
            BusyOverlay.Hide();
            _loadingShows--;
        }
        ShowInterstitial01(callback, placement);
    }

    /// <summary>Shows a loaded interstitial at once, without pacing checks; false when it did not start.</summary>
    public static bool ShowInterstitial01(Action<bool>? callback, string placement)
    {
        var adapter = Current?._Adapter;
        if (adapter is not null && adapter.ShowAdsInterstitial(callback, placement))
        {
            AdsLimiter.ResetLimitInter(AdsLimitType.Normal);
            AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
            PauseGameAtBackground();
            return true;
        }
        TrackFail("Adapter");
        Refuse(callback);
        return false;
    }

    /// <summary>
    /// A refused request: the caller hears "no". The game is given back only when no other advert holds the
    /// screen; that advert gives it back when it ends.
    /// </summary>
    private static void Refuse(Action<bool>? callback)
    {
        callback?.Invoke(false);
        if (!IsAdShowing()) ResumeGame();
    }

    private static void TrackFail(string reason) => TrackingManager.InstanceOrNull?.TrackShowInterFail(reason);

    // ---- rewarded videos ----------------------------------------------------------------------------------

    /// <summary>
    /// Shows a rewarded video; the callback hears true when it was watched to the end and false otherwise:
    /// closed early, failed to show, none loaded, or another ad already on screen.
    /// </summary>
    public static void ShowRewardVideo(string placement, Action<bool>? callback)
    {
        placement ??= "";
        if (IsAdShowing())
        {
            // Another advert is on screen: refused without touching the pause that advert holds.
            callback?.Invoke(false);
            return;
        }
        PauseGameAtBackground();
        var ads = Current;
        var adapter = ads?._Adapter;
        if (ads is null || adapter is null || !adapter.ShowAdsReward(callback, placement))
        {
            ResumeGame();
            callback?.Invoke(false);
            return;
        }
        LastLocationShowAds = placement;
        AdsLimiter.ResetLimitInter(AdsLimitType.Normal);
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
        adapter.AddRewardCallback(ads.OnRewardAdsViewed);
    }

    private void OnRewardAdsViewed(bool rewarded)
    {
        if (!rewarded) return;
        mSaveData.RewardAdsViewed++;
        DataChanged = true;
        // Written now: a count that only lives in memory is lost with the next crash.
        SaveGameManager.Save();
    }

    // ---- banner -------------------------------------------------------------------------------------------

    public static void ShowBanner()
    {
        var adapter = Current?._Adapter;
        if (adapter is null) return;
        if (OnShowBanner is { } show) show();
        else Log.Warning("Set OnShowBanner if you want to show banner border");
        adapter.ShowAdsBanner();
    }

    public static void HideBanner()
    {
        if (OnHideBanner is { } hide) hide();
        else Log.Warning("Set OnHideBanner if you want to hide banner border");
        Current?._Adapter?.HideAdsBanner();
    }

    public static void SetBannerPosition(BannerPosition position) => Current?._Adapter?.SetBannerPosition(position);
}
