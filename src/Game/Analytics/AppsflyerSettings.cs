using Pairfall.Game.Platform;

namespace Pairfall.Game.Analytics;

/// <summary>The attribution service's settings: the developer key and the other platform's app id. Never built in.</summary>
public sealed class AppsflyerSettings
{
    public string appsflyerDevKey = "";
    public string iOSAppId = "";

    public string AppsflyerDevKey => appsflyerDevKey;

    public string IOSAppId => iOSAppId;

    /// <summary>The attribution settings of analytics-settings.json in the data folder (empty when there are none).</summary>
    public static AppsflyerSettings Load()
    {
        var settings = AnalyticsPlatform.Settings;
        return new AppsflyerSettings { appsflyerDevKey = settings.AttributionDevKey, iOSAppId = settings.AttributionAppId };
    }
}
