/*
 * Plays an advert network that does nothing by itself. Its properties say what is loaded, and the
 * show, finish and close methods raise the matching event on Events before they return. A show is
 * noted in Shown and uses up its advert, whether it opens or fails. A test sets what is ready,
 * shows through the facade, and then calls the finish and close methods in the order it wants to
 * try.
 */
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Ads;

/// <summary>An ad network the test drives by hand: what is loaded, and when an advert opens, pays and closes.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private bool _rewardedAvailable;

    public string PluginVersion => "scripted";

    public AdNetworkEvents Events { get; } = new();

    public bool WorksOffline => true;

    /// <summary>
    /// Raises no event when set, unlike RewardedAvailable; a change is noticed only by asking
    /// IsInterstitialReady.
    /// </summary>
    public bool InterstitialReady { get; set; }

    /// <summary>Shows fail as they start, with this code (0: they do not fail).</summary>
    public int FailShowsWith { get; set; }

    public List<string> Shown { get; } = [];

    public int InterstitialLoads { get; private set; }

    public bool RewardedAvailable
    {
        get => _rewardedAvailable;
        set
        {
            // Stored before the event goes out, so a handler that asks IsRewardedVideoAvailable
            // gets the new value. The event is raised even when the value has not changed.
            _rewardedAvailable = value;
            Events.RewardedVideoAvailabilityChanged?.Invoke(value);
        }
    }

    public void Init(string appKey, bool withBanner) { }

    public void InitBanner() { }

    public void ShouldTrackNetworkState(bool track) { }

    public bool IsInterstitialReady() => InterstitialReady;

    /// <summary>
    /// Counts the request but neither makes an advert ready nor reports back, so a load stays
    /// pending until the test acts.
    /// </summary>
    public void LoadInterstitial() => InterstitialLoads++;

    public void ShowInterstitial(string placement)
    {
        Shown.Add("interstitial " + placement);
        // Cleared before the events below, so a handler that checks for a ready advert does not
        // find the one just used.
        InterstitialReady = false;
        if (FailShowsWith != 0)
        {
            Events.InterstitialShowFailed?.Invoke(FailShowsWith);
            return;
        }
        Events.InterstitialOpened?.Invoke();
        Events.InterstitialShowSucceeded?.Invoke();
    }

    public void CloseInterstitial() => Events.InterstitialClosed?.Invoke();

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    public void ShowRewardedVideo(string placement)
    {
        Shown.Add("rewarded " + placement);
        // Goes through the property and not the field, so listeners hear that no video is left
        // before they hear that this one opened or failed.
        RewardedAvailable = false;
        if (FailShowsWith != 0)
        {
            Events.RewardedVideoShowFailed?.Invoke(FailShowsWith);
            return;
        }
        Events.RewardedVideoOpened?.Invoke();
    }

    /// <summary>
    /// Checks no state, so it can also be called after CloseVideo, which is how a late reward is
    /// played.
    /// </summary>
    public void FinishVideo() => Events.RewardedVideoRewarded?.Invoke();

    public void CloseVideo() => Events.RewardedVideoClosed?.Invoke();

    public void LoadBanner(bool atTop) { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    public void DestroyBanner() { }

    public void OnApplicationPause(bool paused) { }
}
