using Pairfall.Engine.Diagnostics;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

public sealed partial class IronSourceAdapter
{
    public const string NO_VIDEO_TITLE = "Oops!";
    public const string NO_VIDEO_MESSAGE = "There is no rewarded video available at this moment.";

    /// <summary>
    /// Real seconds a closed video waits for its reward report, which networks may send well after the close,
    /// before it ends without a reward. A video closed before its end would otherwise leave its caller waiting
    /// for good; asking for the next video ends the wait at once.
    /// </summary>
    public const float LATE_REWARD_WAIT = 10f;

    private bool mRvAdRewardedTriggered;
    private bool mRvAdClosedTriggered;
    /// <summary>
    /// Becomes the callback's argument: true only if a reward report came before AwardRewardToUser
    /// ran.
    /// </summary>
    private bool mHaveRewarded;
    /// <summary>
    /// Last availability reported; repeats of the same value raise no event.
    /// </summary>
    private bool _rewardedAvailable;

    public override bool IsRewardedVideoAvailable() => _sdk.IsRewardedVideoAvailable();

    /// <summary>A video was asked for and has not closed yet (a closed one may still wait for its reward report).</summary>
    private bool IsVideoOnScreen => mVideoRewardCallback is not null && !mRvAdClosedTriggered;

    public override bool ShowAdsReward(Action<bool>? callback, string reason)
    {
        bool busy = IsVideoOnScreen || mRewardedVideoShowing || mInterstitialShowing || mInterstitialEndCallback is not null;
        if (busy || !_sdk.IsRewardedVideoAvailable()) return false;
        // The last video closed and its reward report never came: the new video replaces it, which pays nothing.
        if (mVideoRewardCallback is not null) AwardRewardToUser();
        mRewardReason = reason;
        mVideoRewardCallback = callback ?? NoResult;
        mRvAdRewardedTriggered = false;
        mRvAdClosedTriggered = false;
        try
        {
            _sdk.ShowRewardedVideo(reason);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: the rewarded video did not show ({e.Message})");
            mVideoRewardCallback = null;
            return false;
        }
        SessionFlag.Enable = false;
        return true;
    }

    /// <summary>Availability is reported at once, on whatever thread the network reports it.</summary>
    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        if (available == _rewardedAvailable) return;
        _rewardedAvailable = available;
        Log.Warning("RewardedVideoAvailabilityChangedEvent " + available);
        InternalEventOnRewardAdsChanged?.Invoke(available);
    }

    private void OnRewardedVideoOpened()
    {
        mRvAdRewardedTriggered = false;
        mRvAdClosedTriggered = false;
        Breadcrumb("ADS_REWARD_OPEN");
        Track(t => t.TrackAdsShow(AdsType.RewardedVideo));
        mHaveRewarded = false;
        // Both flags go up, which also holds InterstitialLoop back and refuses interstitials
        // during the video.
        mInterstitialShowing = true;
        mRewardedVideoShowing = true;
    }

    private void OnRewardedVideoRewarded()
    {
        mRvAdRewardedTriggered = true;
        mHaveRewarded = true;
        // The close came first, so this late report settles the show.
        if (mRvAdClosedTriggered) AwardRewardToUser();
        Log.Warning("RewardedVideoAdRewardedEvent");
    }

    private void OnRewardedVideoClosed()
    {
        AdsManager.ResumeGame();
        if (mVideoRewardCallback is not null)
        {
            mRvAdClosedTriggered = true;
            Breadcrumb("ADS_REWARD_CLOSE");
            if (mRvAdRewardedTriggered) AwardRewardToUser();
            else
            {
                // Closed before its end, unless the reward report is only late: the screen is the game's again.
                mInterstitialShowing = false;
                mRewardedVideoShowing = false;
                var pending = mVideoRewardCallback;
                AfterDelay(LATE_REWARD_WAIT, () =>
                {
                    if (ReferenceEquals(mVideoRewardCallback, pending) && !mRvAdRewardedTriggered) AwardRewardToUser();
                });
            }
        }
        Log.Warning("RewardedVideoAdClosedEvent");
    }

    /// <summary>
    /// State is copied and cleared before the callback runs, so the callback may start another show
    /// without being refused as busy.
    /// </summary>
    private void AwardRewardToUser()
    {
        string reason = mRewardReason;
        bool rewarded = mHaveRewarded;
        var callback = mVideoRewardCallback;
        mRvAdRewardedTriggered = false;
        mRvAdClosedTriggered = false;
        mVideoRewardCallback = null;
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
        if (callback is null) return;
        // Completion is tracked for a rewarded video only; one closed early is just reported as
        // ended.
        if (rewarded) Track(t => t.TrackAdsComplete(AdsType.RewardedVideo, reason));
        AdsManager.ReportAdEnded(AdsType.RewardedVideo, reason, rewarded ? "rewarded" : "closed-early");
        callback(rewarded);
    }

    private void OnRewardedVideoShowFailed(int code)
    {
        Breadcrumb("ADS_REWARD_SHOW_FAIL");
        BusyOverlay.ShowFor($"{NO_VIDEO_TITLE} {NO_VIDEO_MESSAGE}", 2f);
        AdsManager.ResumeGame();
        string reason = mRewardReason;
        var callback = mVideoRewardCallback;
        // Cleared before the call, so a close event that follows finds nothing to settle.
        mVideoRewardCallback = null;
        if (callback is not null)
        {
            AdsManager.ReportAdEnded(AdsType.RewardedVideo, reason, "failed");
            callback(false);
        }
        AfterEndDelay(() =>
        {
            mHaveRewarded = false;
            mInterstitialShowing = false;
            mRewardedVideoShowing = false;
        });
    }

    private void AfterDelay(float seconds, Action action) => Scene.Delayed.Schedule(seconds, () =>
    {
        if (!IsDestroyed) action();
    });
}
