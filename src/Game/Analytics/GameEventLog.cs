using System.Globalization;
using System.Text;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using static Pairfall.Game.Platform.AnalyticsStandardNames;

namespace Pairfall.Game.Analytics;

/// <summary>
/// The game's named reports. Hub events go through the scene's <see cref="TrackingManager"/> (dropped when the
/// scene has none, as in tools and rule tests); analytics-only events go straight to
/// <see cref="FirebaseAnalytics"/>; the one social event straight to the social service.
/// </summary>
public static class GameEventLog
{
    public const string TIME_UP_COUNT = "TimeUpCount";
    public const string CONTINUE_COUNT = "ContinueCount";
    public const string STAR_VIDEO_3_COUNT = "starVideo3Count";

    public const string PARAM_COIN = "param_coin";
    public const string PARAM_PLACEMENT = "param_placement";

    /// <summary>Session counts that are reported.</summary>
    public static readonly int[] sessions = [5, 10, 20, 25, 30, 35, 40, 50, 60, 70, 80, 90, 100, 200, 500];

    /// <summary>Cleared level indexes reported to the attribution service.</summary>
    public static readonly int[] _listLevelOnCompleteForAppsflyer =
        [20, 29, 30, 40, 49, 50, 60, 69, 80, 89, 99, 100, 120, 129, 157, 175, 190, 199, 219, 269, 299, 359, 399, 499, 500, 599];

    private static readonly int[] HubCompleteLevels = [30, 40, 50, 60, 70, 80, 90, 100];
    private static readonly int[] TimeUpMilestones = [5, 10, 15, 20];
    private static readonly int[] ContinueMilestones = [2, 4, 6, 8, 10];
    private static readonly int[] StarVideo3Milestones = [3, 4, 5, 6, 10];

    /// <summary>Where the last ad was shown; the ads facade fills it, the revenue report reads it.</summary>
    internal static Func<string> LastAdLocation { get; set; } = () => "";

    /// <summary>The level (its text; a negative level means the current number) and the coin balance.</summary>
    public static Dictionary<string, object> CreateStandardDictionary(int level)
    {
        int shown = level < 0 ? GameData.GetCurrentLevel() + 1 : level;
        return new Dictionary<string, object>
        {
            [ParameterLevel] = Number(shown),
            [PARAM_COIN] = GameData.GetGem(),
        };
    }

    // Level flow

    /// <summary>A level starts from the booster selection; level is the 1-based number.</summary>
    public static void TrackLevelStart(int level, string placement)
    {
        var parameters = CreateStandardDictionary(level);
        parameters[PARAM_PLACEMENT] = placement;
        LogParameters(EventLevelStart, parameters);
        Hub?.TrackEvent(EventLevelStart, parameters);
    }

    /// <summary>A level ends; level is the 1-based number; the placement is sent only for a failed level.</summary>
    public static void TrackLevelEnd(int level, bool success, string placement)
    {
        var parameters = CreateStandardDictionary(level);
        parameters[ParameterSuccess] = success ? "True" : "False";
        if (!success) parameters[PARAM_PLACEMENT] = placement;
        LogParameters(EventLevelEnd, parameters);
        Hub?.TrackEvent(EventLevelEnd, parameters);
    }

    /// <summary>A real level (not the tutorial) starts; level is the index.</summary>
    public static void TrackStartLevel(int level) => Hub?.TrackEvent("START", "level", Number(level));

    /// <summary>A level is cleared; level is the index.</summary>
    public static void TrackClearLevel(int level) => Hub?.TrackEvent("Clear", "level", Number(level));

    /// <summary>Milestones of cleared level indexes, to the hub and to the attribution service.</summary>
    public static void TrackCompleteLevel(int currentLevel)
    {
        string name = "CompleteLevel" + Number(currentLevel);
        var hub = Hub;
        if ((currentLevel >= 0 && currentLevel <= 20) || Array.IndexOf(HubCompleteLevels, currentLevel) >= 0) hub?.TrackEvent(name);
        if (Array.IndexOf(_listLevelOnCompleteForAppsflyer, currentLevel) >= 0) hub?.TrackLimitedEvent(name);
    }

    public static void CheckInternetAndTrack() =>
        Hub?.TrackEvent(NetworkReachability.IsReachable ? "PlayWithInternet" : "PlayWithoutInternet");

    /// <summary>The time-up screen opens: counts it and reports every fifth time up to the twentieth.</summary>
    public static void TrackTimeUp() => CountMilestone(TIME_UP_COUNT, TimeUpMilestones, "TimeUp_");

    public static void TrackGameOver() => Hub?.TrackEvent("GAME_OVER");

    /// <summary>The player continues after time up, paid with coins or a video.</summary>
    public static void TrackContinue(bool useCoin)
    {
        Hub?.TrackEvent("CONTINUE_GAME", "continue_type", useCoin ? "coin" : "video");
        CountMilestone(CONTINUE_COUNT, ContinueMilestones, "Continue_");
        Hub?.TrackEvent("CONTINUE");
    }

    /// <summary>The fail screen opens with the level's fail count; counts from 1 to 15 are reported.</summary>
    public static void TrackFailTime(int failCount)
    {
        if (failCount < 1 || failCount > 15) return;
        Hub?.TrackEvent("FAIL_X_TIMES", "fail_count", Number(failCount));
    }

    public static void TrackRestartAtFail() => Hub?.TrackEvent("FAIL_RESTART");

    public static void TrackRestartAtPause() => Hub?.TrackEvent("PAUSE_RESTART");

    public static void TrackNextLevel() => Hub?.TrackEvent("COMPLETE_NEXT");

    public static void TrackSkipLevel(bool useCoin)
    {
        var hub = Hub;
        hub?.TrackEvent("SKIP_NORMAL_LEVEL");
        hub?.TrackEvent(useCoin ? "SKIP_LEVEL_COIN" : "SKIP_LEVEL_VIDEO");
    }

    /// <summary>
    /// Stars are claimed with a video at multiplier 3: counts it and reports the 3rd, 4th, 5th, 6th and 10th
    /// claim. (The multiplier's own "ua_claim_star_video_" event is sent by the multiplier.)
    /// </summary>
    public static void TrackClaimStar() => CountMilestone(STAR_VIDEO_3_COUNT, StarVideo3Milestones, "StarVideo3_");

    // Coins

    public static void TrackSpendVirtualCurrency(string currencyName, int value, string itemName)
    {
        var parameters = CreateStandardDictionary(-1);
        parameters[ParameterVirtualCurrencyName] = currencyName;
        parameters[ParameterValue] = value;
        parameters[ParameterItemName] = itemName;
        Hub?.TrackEvent(EventSpendVirtualCurrency, parameters);
    }

    public static void TrackEarnVirtualCurrency(string currencyName, int value)
    {
        var parameters = CreateStandardDictionary(-1);
        parameters[ParameterVirtualCurrencyName] = currencyName;
        parameters[ParameterValue] = value;
        Hub?.TrackEvent(EventEarnVirtualCurrency, parameters);
    }

    /// <summary>The one-time social event of the spending that took the total past the threshold, with its coins.</summary>
    public static void LogSpendCreditsEvent(string reason, int totalValue) =>
        AnalyticsPlatform.AppEvents.LogAppEvent("fb_mobile_spent_credits", totalValue, new Dictionary<string, object> { ["reason"] = reason });

    // Sessions, settings

    public static void LogSession(int value)
    {
        if (Array.IndexOf(sessions, value) >= 0) FirebaseAnalytics.Track("user_play_SS" + Number(value));
    }

    public static void LogRate() => Hub?.TrackLimitedEvent("Rated");

    public static void TrackTurnOnMusic() => FirebaseAnalytics.Track("MUSIC_ON");

    /// <summary>Every two minutes of running level clock: the level index, its object count, the period and its matches.</summary>
    public static void TrackObjectMatchingPer2m(int level, int totalObject, int sessionTime, int objectMatched)
    {
        var parameters = new Dictionary<string, object>
        {
            [ParameterLevel] = level,
            ["product_id"] = totalObject,
            ["location"] = sessionTime,
            [PARAM_PLACEMENT] = objectMatched,
        };
        LogParameters("analysis_counttime", parameters);
        FirebaseAnalytics.Track("analysis_counttime", parameters);
    }

    /// <summary>The mediation service's revenue of one ad impression, to the analytics service.</summary>
    public static void ImpressionSuccessEvent(ImpressionData? impressionData)
    {
        Log.Info(impressionData?.ToString() ?? "ImpressionData is null");
        if (impressionData is null) return;
        double revenue = impressionData.revenue ?? 0d;
        var parameters = new Dictionary<string, object>
        {
            ["mediation_type"] = "ironSource",
            ["ad_unit"] = impressionData.adUnit ?? "",
            ["ad_network"] = impressionData.adNetwork ?? "",
            ["country"] = impressionData.country ?? "",
            ["instance_name"] = impressionData.instanceName ?? "",
            ["instance_id"] = impressionData.instanceId ?? "",
            ["placement"] = impressionData.placement ?? "",
            ["precision"] = impressionData.precision ?? "",
            ["ab"] = impressionData.ab ?? "",
            ["encrypted_cpm"] = impressionData.encryptedCPM ?? "",
            ["segment_name"] = impressionData.segmentName ?? "",
            ["lifetime_revenue"] = impressionData.lifetimeRevenue ?? 0d,
            ["conversion_value"] = impressionData.conversionValue ?? 0,
            ["valuemicros"] = Micros(revenue),
            [ParameterValue] = revenue,
            [ParameterCurrency] = "USD",
            [ParameterLevel] = Number(GameData.GetCurrentLevel() + 1),
            [PARAM_COIN] = GameData.GetGem(),
        };
        string location = LastAdLocation() ?? "";
        if (location.Length > 0 && impressionData.adUnit is "interstitial" or "rewarded_video") parameters[PARAM_PLACEMENT] = location;
        LogParameters("ad_revenue_sdk", parameters);
        FirebaseAnalytics.Track("ad_revenue_sdk", parameters);
    }

    /// <summary>Revenue in millionths of a dollar, truncated toward zero; out-of-range values are clamped.</summary>
    internal static long Micros(double revenue)
    {
        if (!double.IsFinite(revenue)) return 0;
        // Decimal keeps 0.0025 from becoming 2499.9999 before truncation.
        double scaled = (double)((decimal)Math.Clamp(revenue, -9e12, 9e12) * 1_000_000m);
        return (long)Math.Truncate(scaled);
    }

    private static TrackingManager? Hub => TrackingManager.InstanceOrNull;

    /// <summary>Reads the counter, stores it plus one, and reports the new value when it is a milestone.</summary>
    private static void CountMilestone(string counter, int[] milestones, string prefix)
    {
        int count = PlayerPrefs.GetInt(counter, 0) + 1;
        PlayerPrefs.SetInt(counter, count);
        if (Array.IndexOf(milestones, count) >= 0) Hub?.TrackEvent(prefix + Number(count));
    }

    private static void LogParameters(string eventName, Dictionary<string, object> parameters)
    {
        var text = new StringBuilder(eventName).Append(" {");
        bool first = true;
        foreach (var (key, value) in parameters)
        {
            if (!first) text.Append(',');
            first = false;
            text.Append(key).Append('=').Append(value is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : value);
        }
        Log.Info(text.Append('}').ToString());
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
