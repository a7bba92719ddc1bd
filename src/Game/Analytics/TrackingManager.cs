using System.Globalization;
using DIrorudove;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Services;

namespace Pairfall.Game.Analytics;

/// <summary>
/// The one place the game reports events through. Every event goes to the main providers in order (the
/// social app events, then the cloud analytics); the attribution provider sits on a limited list and hears
/// only events addressed to it, or named in <see cref="LimitedEventList"/>. Ad shows and clicks are counted
/// in the store and turned into milestone events. A provider that throws is logged once and skipped for that
/// event; the others still hear it and play goes on.
/// </summary>
public class TrackingManager : SingletonMono<TrackingManager>, IApplicationPauseHandler
{
    private static readonly int[] AdViewMilestones = [5, 10, 15, 20, 25, 30, 35];
    private static readonly int[] RewardViewMilestones = [5, 10, 15, 20, 25, 30, 35, 40];
    private static readonly int[] InterViewMilestones = [5, 10, 15, 20, 25, 30, 35];
    private static readonly int[] AdClickMilestones = [1, 5, 8, 10, 15, 20, 25, 30];
    private static readonly int[] KindClickMilestones = [3, 5, 10, 15, 20, 30];

    /// <summary>Event names that also go to the limited providers; nothing in this game fills it.</summary>
    public static Dictionary<string, bool> LimitedEventList { get; private set; } = [];

    /// <summary>Attribution settings; read from analytics-settings.json when the scene sets none.</summary>
    public AppsflyerSettings? _scriptableObject;

    public string AppflyerKey = "";
    public string AppflyerAppId = "";

    /// <summary>Whether failed interstitial requests are reported.</summary>
    public bool shoudTrackInterShowFail = true;

    public List<IAnalytic> Analytics = [];
    public List<IAnalytic> LimitedAnalytics = [];

    // Counter names in the store.
    public string interAdView = "InterAdView";
    public string rewardAdView = "RewardAdView";
    public string adClicks = "AdClicks";
    public string interAdClick = "InterAdClick";
    public string rewardAdClick = "RewardAdClick";

    private readonly HashSet<IAnalytic> _failedProviders = [];

    /// <summary>This install's attribution id, once the attribution service is on; null otherwise.</summary>
    public string? AppsflyerID { get; protected set; }

    /// <summary>The hub of the current scene, or null when there is none (tools and tests without one).</summary>
    public static TrackingManager? InstanceOrNull => HasInstance ? instance : null;

    public static void SetLimitedEventList(Dictionary<string, bool> events) => LimitedEventList = events ?? [];

    // The game has one main scene, so the hub lives as long as the run; nothing has to keep it across loads.
    protected override void Awake()
    {
        base.Awake();
        IPDetector.instance.RequestIP(this);
        _scriptableObject ??= AppsflyerSettings.Load();
        AppflyerAppId = _scriptableObject.IOSAppId;
        AppflyerKey = _scriptableObject.AppsflyerDevKey;
        AppsflyerID = null;
        InitTracking();
    }

    public virtual void InitTracking()
    {
        var attribution = new AppsFlyerAnalytics();
        LimitedAnalytics.Add(attribution);
        attribution.Init(AppflyerKey, AppflyerAppId);
        if (attribution.InitSuccess) AppsflyerID = attribution.GetAppsflyerId();

        var social = new FacebookAnalytics();
        Analytics.Add(social);
        social.Init();

        var cloud = new FirebaseAnalytics();
        Analytics.Add(cloud);
        cloud.Init();
    }

    /// <summary>A purchase with money; the purchase flow is not part of this game yet.</summary>
    public virtual void TrackIAPPurchase(string productId, double price, string currencyCode) { }

    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    public void TrackEvent(string eventName, string key, string value) =>
        TrackEvent(eventName, new Dictionary<string, object> { [key] = value });

    /// <summary>Sends to every main provider, adding "appsflyer_id" to the caller's map when it is known.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (LimitedEventList.ContainsKey(eventName)) SendTo(LimitedAnalytics, eventName, parameters);
        if (AppsflyerID is not null) parameters["appsflyer_id"] = AppsflyerID;
        SendTo(Analytics, eventName, parameters);
    }

    public void TrackLimitedEvent(string eventName) => TrackLimitedEvent(eventName, new Dictionary<string, object>());

    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters) =>
        SendTo(LimitedAnalytics, eventName, parameters);

    public virtual void TrackAdsShow(AdsType adsType)
    {
        int inter = PlayerPrefs.GetInt(interAdView, 0);
        int reward = PlayerPrefs.GetInt(rewardAdView, 0);
        switch (adsType)
        {
            case AdsType.Banner:
                TrackEvent("ADS_BANNER_SHOW");
                return;
            case AdsType.Interstitial:
                TrackEvent("ADS_INTERSTITIAL_SHOW");
                PlayerPrefs.SetInt(interAdView, ++inter);
                break;
            case AdsType.RewardedVideo:
                TrackEvent("ADS_REWARD_SHOW");
                PlayerPrefs.SetInt(rewardAdView, ++reward);
                break;
            default:
                return;
        }
        int total = inter + reward;
        if (Array.IndexOf(AdViewMilestones, total) >= 0)
        {
            TrackEvent("ad_view_" + Number(total));
            TrackLimitedEvent("ad_views_" + Number(total));
        }
        if (adsType == AdsType.RewardedVideo && Array.IndexOf(RewardViewMilestones, reward) >= 0)
        {
            TrackEvent("ad_views_reward_" + Number(reward));
            TrackLimitedEvent("ad_views_reward_" + Number(reward));
        }
        if (adsType == AdsType.Interstitial && Array.IndexOf(InterViewMilestones, inter) >= 0)
        {
            TrackEvent("ad_views_inters_" + Number(inter));
            TrackLimitedEvent("ad_views_inters_" + Number(inter));
        }
    }

    public virtual void TrackAdsComplete(AdsType adsType, string reason)
    {
        string? name = adsType switch
        {
            AdsType.Banner => "ADS_BANNER_COMPLETE",
            AdsType.Interstitial => "ADS_INTERSTITIAL_COMPLETE",
            AdsType.RewardedVideo => "ADS_REWARD_COMPLETE",
            _ => null,
        };
        if (name is not null) TrackEvent(name, "location", reason);
    }

    /// <summary>
    /// Counts the click and reports it; each kind's milestone ("Interstitial_Click_", "Reward_Click_") goes out
    /// once, on the click that brings that kind's count to it.
    /// </summary>
    public virtual void TrackAdsClick(AdsType adsType)
    {
        int kindCount = CountAdClick(adsType);
        if (kindCount < 0 || Array.IndexOf(KindClickMilestones, kindCount) < 0) return;
        if (adsType == AdsType.Interstitial) TrackEvent("Interstitial_Click_" + Number(kindCount));
        else if (adsType == AdsType.RewardedVideo) TrackEvent("Reward_Click_" + Number(kindCount));
    }

    /// <summary>A purchase for the attribution service; the purchase flow is not part of this game yet.</summary>
    public virtual void TrackIAPAppsflyer(string productId, double price, string currencyCode) { }

    /// <summary>An interstitial request failed; <paramref name="location"/> is why.</summary>
    public void TrackShowInterFail(string location)
    {
        if (shoudTrackInterShowFail) TrackEvent("ShowInterFail", "reason", location);
    }

    public void OnApplicationPause(bool paused)
    {
        foreach (var provider in Analytics)
        {
            try
            {
                provider.ApplicationOnPause(paused);
            }
            catch (Exception e)
            {
                ReportFailure(provider, "the pause notice", e);
            }
        }
    }

    /// <summary>
    /// Adds the click to the total and to its kind and reports both; returns the kind's new click count, or -1
    /// for a banner or an unknown kind.
    /// </summary>
    protected int CountAdClick(AdsType adsType)
    {
        int clicks = PlayerPrefs.GetInt(adClicks, 0) + 1;
        PlayerPrefs.SetInt(adClicks, clicks);
        int interClicks = PlayerPrefs.GetInt(interAdClick, 0);
        int rewardClicks = PlayerPrefs.GetInt(rewardAdClick, 0);
        if (Array.IndexOf(AdClickMilestones, clicks) >= 0) TrackEvent("ad_clicks_" + Number(clicks));
        switch (adsType)
        {
            case AdsType.Banner:
                TrackEvent("ADS_BANNER_CLICK");
                return -1;
            case AdsType.RewardedVideo:
                PlayerPrefs.SetInt(rewardAdClick, ++rewardClicks);
                TrackEvent("ADS_REWARD_CLICK");
                return rewardClicks;
            case AdsType.Interstitial:
                PlayerPrefs.SetInt(interAdClick, ++interClicks);
                TrackEvent("ADS_INTERSTITIAL_CLICK");
                return interClicks;
            default:
                return -1;
        }
    }

    private void SendTo(List<IAnalytic> providers, string eventName, Dictionary<string, object> parameters)
    {
        foreach (var provider in providers)
        {
            try
            {
                provider.TrackEvent(eventName, parameters);
            }
            catch (Exception e)
            {
                ReportFailure(provider, $"\"{eventName}\"", e);
            }
        }
    }

    private void ReportFailure(IAnalytic provider, string what, Exception e)
    {
        if (!_failedProviders.Add(provider)) return;
        Log.Error($"Analytics: {provider.GetType().Name} failed on {what} ({e.GetType().Name}: {e.Message}); its failures are not logged again");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
