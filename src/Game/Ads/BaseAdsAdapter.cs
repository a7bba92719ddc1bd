/*
 * Drives ad loading from timed routines and defines the hooks a mediation adapter overrides.
 * StartAdsThread compares the wanted flags with mAdsEnable, then starts or stops one
 * CRAutoRequestThread routine per ad kind. Each loop polls the adapter through the availability
 * and load-state methods, calls the matching Request method and waits on unscaled time. The show
 * methods only record reason and callback here; IronSourceAdapter overrides them and clears the
 * callback when the ad ends. mConfig has to be set before StartAdsThread, or no loop starts.
 */
using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

/// <summary>
/// What every ad adapter shares: the request loops that keep ads loaded (timed routines on the adapter's
/// object, one per kind), the remembered result callbacks and the placement reasons. A subclass talks to its
/// mediation service; the base answers "nothing available" to everything.
/// </summary>
public abstract partial class BaseAdsAdapter : Component
{
    public const string OBJECT_NAME = "AdsAdapter";

    protected const float WAIT_TIME = 6f;
    protected const float PREVENT_TIME = 2f;
    protected const float PREVENT_TIME_REWARD = 2.3f;
    protected const float WAIT_30S = 30f;

    /// <summary>Raised when rewarded-video availability changes.</summary>
    public static Action<bool>? InternalEventOnRewardAdsChanged;

    protected bool mInited;
    protected BaseAdapterConfig? mConfig;
    protected BannerPosition mBannerPosition = BannerPosition.Bottom;
    protected readonly bool[] mAdsEnable = new bool[(int)AdsType.NUM];
    protected readonly Routine?[] mAdsThreadHolder = new Routine?[(int)AdsType.NUM];
    protected bool mBannerVisibility = true;
    /// <summary>
    /// IronSourceAdapter takes a non-null callback as a show still awaiting its result and refuses
    /// a new one.
    /// </summary>
    protected Action<bool>? mVideoRewardCallback;
    protected Action<bool>? mInterstitialEndCallback;
    protected string mIntersReason = "";
    protected string mRewardReason = "";
    /// <summary>
    /// IronSourceAdapter raises this for rewarded videos too, so InterstitialShowing is true during
    /// either kind of full-screen ad.
    /// </summary>
    protected bool mInterstitialShowing;
    protected bool mRewardedVideoShowing;

    public bool MBannerVisibility => mBannerVisibility;

    public bool RewardedVideoShowing => mRewardedVideoShowing;

    public bool InterstitialShowing => mInterstitialShowing;

    /// <summary>Whether the request loop of a kind is meant to run.</summary>
    public bool IsAdsEnabled(AdsType type) => mAdsEnable[(int)type];

    /// <summary>Whether a request loop of a kind is running.</summary>
    public bool IsAdsThreadRunning(AdsType type) => mAdsThreadHolder[(int)type] is { IsRunning: true };

    public virtual void Init(params object[] parameters) => mInited = true;

    /// <summary>
    /// Flags are matched to kinds by position; kinds past the end of status keep their state, so a
    /// one-element call touches only kind 0.
    /// </summary>
    public virtual void StartAdsThread(params bool[] status)
    {
        // Returning before mAdsEnable changes lets a later call with the same flags still start
        // the loops.
        if (mConfig is null) return;
        for (int i = 0; i < (int)AdsType.NUM && i < status.Length; i++)
        {
            // An unchanged flag is skipped, which keeps a repeated call from starting a second
            // loop for the kind.
            if (status[i] == mAdsEnable[i]) continue;
            // Set before the routine starts, because RewardedLoop tests the flag on its first
            // step.
            mAdsEnable[i] = status[i];
            if (status[i]) mAdsThreadHolder[i] = StartRoutine(CRAutoRequestThread((AdsType)i));
            else
            {
                // Clearing the flag would not be enough: the inner waiting loops do not read it
                // and could go on polling.
                StopRoutine(mAdsThreadHolder[i]);
                mAdsThreadHolder[i] = null;
            }
        }
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;

    public virtual void ShowAdsBanner() => mBannerVisibility = true;

    public virtual void HideAdsBanner() => mBannerVisibility = false;

    public virtual bool ShowAdsInterstitial(Action<bool>? callback, string reason)
    {
        mIntersReason = reason;
        mInterstitialEndCallback = callback;
        return false;
    }

    public virtual bool ShowAdsReward(Action<bool>? callback, string reason)
    {
        mRewardReason = reason;
        mVideoRewardCallback = callback;
        return false;
    }

    public virtual bool IsInterstitialAvailable() => false;

    public virtual AdsLoadState InterstitialLoadState() => AdsLoadState.Idle;

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual AdsLoadState RewardedVideoLoadState() => AdsLoadState.Idle;

    public virtual void ResetRewardReason() => mRewardReason = "";

    public virtual void ResetIntersReason() => mIntersReason = "";

    public virtual void AdsRequestCallback(AdsType type, bool result) { }

    // The waits are shared: a running loop makes no garbage.
    private static readonly WaitForUnscaledSeconds WaitShort = new(PREVENT_TIME);
    private static readonly WaitForUnscaledSeconds WaitShortReward = new(PREVENT_TIME_REWARD);
    private static readonly WaitForUnscaledSeconds WaitLong = new(WAIT_TIME);
    private static readonly WaitForUnscaledSeconds Wait30 = new(WAIT_30S);

    /// <summary>The request loop of one kind: a first wait, then a cycle as long as the kind stays enabled.</summary>
    public virtual IEnumerator CRAutoRequestThread(AdsType type) => type switch
    {
        AdsType.Banner => BannerLoop(),
        AdsType.Interstitial => InterstitialLoop(),
        AdsType.RewardedVideo => RewardedLoop(),
        _ => UnknownLoop(type),
    };

    /// <summary>Whether the network can be reached; an ad network that needs none answers for itself.</summary>
    protected virtual bool IsNetworkReachable() => NetworkReachability.IsReachable;

    /// <summary>
    /// Online, or offline with no banner, a request comes every 6 + 2 = 8 seconds; offline with one
    /// loading or loaded, the next comes after 30 + 2 = 32.
    /// </summary>
    private IEnumerator BannerLoop()
    {
        yield return new WaitForUnscaledSeconds(mConfig?.AdsFirstDelayTime ?? 0f);
        while (mAdsEnable[(int)AdsType.Banner])
        {
            RequestBannerAds();
            if (IsNetworkReachable()) yield return WaitLong;
            else if (IsBannerStateLoadingOrLoaded())
            {
                // Without the reset, IronSourceAdapter would go on turning the next requests away
                // as Loaded or Downloading.
                ResetBannerState();
                yield return Wait30;
            }
            else yield return WaitLong;
            yield return WaitShort;
        }
    }

    private IEnumerator InterstitialLoop()
    {
        // Starts 2 seconds after the banner loop's first request: at 12 seconds with the default
        // delay of 10.
        yield return new WaitForUnscaledSeconds((mConfig?.AdsFirstDelayTime ?? 0f) + PREVENT_TIME);
        while (mAdsEnable[(int)AdsType.Interstitial])
        {
            // Records whether this pass has yielded; a pass without a yield would spin inside one
            // frame.
            bool waited = false;
            while (mInterstitialShowing || IsInterstitialAvailable())
            {
                waited = true;
                yield return WaitShort;
            }
            RequestInterstitialAds();
            while (InterstitialLoadState() == AdsLoadState.Downloading)
            {
                waited = true;
                yield return WaitShort;
            }
            // A failed load is retried after 6 seconds, with no further 2-second wait.
            if (InterstitialLoadState() == AdsLoadState.Error)
            {
                waited = true;
                yield return WaitLong;
            }
            if (!waited) yield return WaitShort;
        }
    }

    /// <summary>
    /// No first delay here. The final wait runs on every pass, so a failed load is retried after 6
    /// + 2 = 8 seconds.
    /// </summary>
    private IEnumerator RewardedLoop()
    {
        while (mAdsEnable[(int)AdsType.RewardedVideo])
        {
            while (mRewardedVideoShowing || IsRewardedVideoAvailable()) yield return WaitShortReward;
            RequestRewardAds();
            while (RewardedVideoLoadState() == AdsLoadState.Downloading) yield return WaitShortReward;
            if (RewardedVideoLoadState() == AdsLoadState.Error) yield return WaitLong;
            yield return WaitShort;
        }
    }

    private IEnumerator UnknownLoop(AdsType type)
    {
        while (mAdsEnable[(int)type])
        {
            Log.Error("Missing request function for ads type " + type);
            yield return WaitShort;
        }
    }

    public virtual void RequestBannerAds() { }

    public virtual void RequestInterstitialAds() { }

    public virtual void RequestRewardAds() { }

    public virtual void ResetBannerState() { }

    /// <summary>
    /// False sends an offline BannerLoop to the 6-second wait and leaves the state alone.
    /// </summary>
    public virtual bool IsBannerStateLoadingOrLoaded() => false;

    public virtual void InitBanner() { }

    /// <summary>Appends a further callback to the current rewarded video's; both run, in order, with one result.</summary>
    public void AddRewardCallback(Action<bool> callback) => mVideoRewardCallback += callback;
}
