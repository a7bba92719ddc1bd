using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Services;

namespace Pairfall.Game.Analytics;

/// <summary>
/// The cloud platform's analytics. It waits for the platform's readiness gate; events sent before the platform
/// is ready are dropped (there is no queue). Every event carries the player's IP address as "ip" when known.
/// </summary>
public sealed class FirebaseAnalytics : IAnalytic
{
    /// <summary>The device identifier, the analytics user id.</summary>
    public string mUDID = "";

    public bool InitSuccess { get; private set; }

    public void Init(params string[] args)
    {
        mUDID = AnalyticsPlatform.DeviceUniqueIdentifier;
        FirebaseManager.CheckAndTryInit(OnPlatformReady);
    }

    public void TrackEvent(string eventName)
    {
        if (FirebaseManager.HasInstance) Track(eventName);
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Track(eventName, parameters);

    public void ApplicationOnPause(bool paused) { }

    /// <summary>Sends to the analytics service alone.</summary>
    public static void Track(string eventName) => Track(eventName, []);

    /// <summary>Sends to the analytics service alone; adds "ip" to the map when the address is known.</summary>
    public static void Track(string eventName, Dictionary<string, object> parameters)
    {
        if (!FirebaseManager.HasInstance) return;
        string ip = IPDetector.instance.GetIPAddress();
        if (ip.Length > 0) parameters["ip"] = ip;
        var converted = new List<AnalyticsParameter>(parameters.Count);
        foreach (var (key, value) in parameters) converted.Add(Convert(key, value));
        AnalyticsPlatform.Analytics.LogEvent(eventName, converted);
    }

    /// <summary>The service keeps texts, doubles and 64-bit integers; anything else goes as its text.</summary>
    public static AnalyticsParameter Convert(string key, object? value) => value switch
    {
        string s => AnalyticsParameter.Text(key, s),
        float f => AnalyticsParameter.Number(key, f),
        double d => AnalyticsParameter.Number(key, d),
        decimal m => AnalyticsParameter.Number(key, (double)m),
        int i => AnalyticsParameter.Whole(key, i),
        long l => AnalyticsParameter.Whole(key, l),
        IFormattable f => AnalyticsParameter.Text(key, f.ToString(null, System.Globalization.CultureInfo.InvariantCulture)),
        null => AnalyticsParameter.Text(key, ""),
        _ => AnalyticsParameter.Text(key, value.ToString() ?? ""),
    };

    private void OnPlatformReady()
    {
        var service = AnalyticsPlatform.Analytics;
        service.SetUserId(mUDID);
        service.SetAnalyticsCollectionEnabled(true);
        service.LogEvent(AnalyticsStandardNames.EventLogin, []);
        InitSuccess = true;
    }
}
