/*
 * Handles the interstitial part of the adapter: requesting, showing and reporting the result. A
 * request moves the load state to Downloading, and the SDK's events move it to Loaded or Error. A
 * show stores the caller's callback, which the closed or failed handler takes and runs at once;
 * resuming the game and clearing the showing flag wait for AfterEndDelay.
 */
using System.Globalization;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Ads;

public sealed partial class IronSourceAdapter
{
    private AdsLoadState mInterstitialLoadState = AdsLoadState.Idle;

    public override bool IsInterstitialAvailable() => _sdk.IsInterstitialReady();

    public override AdsLoadState InterstitialLoadState() => mInterstitialLoadState;

    public override void RequestInterstitialAds()
    {
        if (_sdk.IsInterstitialReady() || mInterstitialLoadState == AdsLoadState.Downloading) return;
        LoadInterstitial();
    }

    private void LoadInterstitial()
    {
        // Set before the call, so that an event raised during it is not overwritten by
        // Downloading.
        mInterstitialLoadState = AdsLoadState.Downloading;
        try
        {
            _sdk.LoadInterstitial();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: interstitial request failed ({e.Message})");
            mInterstitialLoadState = AdsLoadState.Error;
        }
    }

    /// <summary>
    /// True means the show was handed to the SDK and the result comes through the callback; on
    /// false the callback is not kept.
    /// </summary>
    public override bool ShowAdsInterstitial(Action<bool>? callback, string reason)
    {
        // One interstitial at a time: a second request while one is under way is refused, not queued over it.
        bool busy = mInterstitialEndCallback is not null || mInterstitialShowing || mRewardedVideoShowing || IsVideoOnScreen;
        // The advert on screen holds the game's pause; it is not given back for a refused request.
        if (busy) return false;
        if (_sdk.IsInterstitialReady())
        {
            try
            {
                mIntersReason = reason;
                // A non-null field marks a show as under way, so NoResult stands in when the
                // caller gave no callback. It is stored before the SDK call, which may raise
                // events itself.
                mInterstitialEndCallback = callback ?? NoResult;
                _sdk.ShowInterstitial(reason);
                SessionFlag.Enable = false;
                return true;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Warning($"{Tag}: the interstitial did not show ({e.Message})");
                // Left in place, it would make every later request look busy.
                mInterstitialEndCallback = null;
            }
        }
        AdsManager.ResumeGame();
        return false;
    }

    private static void NoResult(bool result) { }

    /// <summary>The stored result callback, forgotten as it is taken, so it can run only once.</summary>
    private Action<bool>? TakeInterstitialCallback()
    {
        var callback = mInterstitialEndCallback;
        mInterstitialEndCallback = null;
        return callback;
    }

    private void OnInterstitialReady()
    {
        Breadcrumb("ADS_INTERSTITIAL_LOADED");
        mInterstitialLoadState = AdsLoadState.Loaded;
    }

    private void OnInterstitialLoadFailed()
    {
        Breadcrumb("ADS_INTERSTITIAL_LOAD_FAIL");
        mInterstitialLoadState = AdsLoadState.Error;
    }

    private void OnInterstitialShowSucceeded()
    {
        Breadcrumb("ADS_INTERSTITIAL_SHOW_SUCCESS");
        Track(t => t.TrackAdsShow(AdsType.Interstitial));
    }

    private void OnInterstitialClosed()
    {
        string reason = mIntersReason;
        var callback = TakeInterstitialCallback();
        // A second end event finds no callback and so is not reported again.
        if (callback is not null) AdsManager.ReportAdEnded(AdsType.Interstitial, reason, "closed");
        callback?.Invoke(true);
        AfterEndDelay(() =>
        {
            Track(t => t.TrackAdsComplete(AdsType.Interstitial, reason));
            mInterstitialShowing = false;
            // Closing starts no new load; Idle lets the next RequestInterstitialAds do it. A
            // failed show reloads by itself.
            mInterstitialLoadState = AdsLoadState.Idle;
            AdsManager.ResumeGame();
        });
    }

    private void OnInterstitialShowFailed(int code)
    {
        // Copied now, as the field can be overwritten by a later request.
        string reason = mIntersReason;
        var callback = TakeInterstitialCallback();
        if (callback is not null) AdsManager.ReportAdEnded(AdsType.Interstitial, reason, "failed");
        callback?.Invoke(false);
        Breadcrumb("ADS_INTERSTITIAL_SHOW_FAIL");
        string text = code.ToString(CultureInfo.InvariantCulture);
        // Code 1022 gives "AdShowFail_1022_1022".
        Track(t => t.TrackShowInterFail($"AdShowFail_{text}_{text}"));
        AfterEndDelay(() =>
        {
            AdsManager.ResumeGame();
            mInterstitialShowing = false;
            LoadInterstitial();
        });
    }
}
