using Pairfall.Game.Platform;

namespace Pairfall.Game.Analytics;

/// <summary>
/// The social network's app events: it marks sessions; hub events pass only while <see cref="enableTrack"/> is
/// set, which this game never does (the catalogue sends its one social event directly).
/// </summary>
public sealed class FacebookAnalytics : IAnalytic
{
    public static bool enableTrack;

    public bool InitSuccess { get; private set; }

    public void Init(params string[] args)
    {
        var service = AnalyticsPlatform.AppEvents;
        if (!service.IsInitialized)
        {
            service.Init(() =>
            {
                service.ActivateApp();
                InitSuccess = true;
            });
        }
        else
        {
            service.ActivateApp();
            InitSuccess = true;
        }
    }

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!enableTrack) return;
        AnalyticsPlatform.AppEvents.LogAppEvent(eventName, null, parameters);
    }

    public void ApplicationOnPause(bool paused)
    {
        var service = AnalyticsPlatform.AppEvents;
        if (!paused && service.IsInitialized) service.ActivateApp();
    }
}
