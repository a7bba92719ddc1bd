using FirebaseService;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Analytics;

/// <summary>
/// A scene with the tracking hub over the local services, all writing to one recording sink, with the cloud
/// platform ready. The attribution key is set unless a test asks for none.
/// </summary>
public abstract class AnalyticsFixture : FreshGameState
{
    public const string DEV_KEY = "test-dev-key-9f3a";

    protected AnalyticsFixture()
    {
        AnalyticsPlatform.UseSink(Sink, AnalyticsSettings.Default with { AttributionDevKey = DEV_KEY, AttributionHost = "attribution.test" });
        NetworkReachability.Probe = () => true;
        IPDetector.instance.ipAddress = "";
        FirebaseMessaging.FirebaseMessagingToken = "";
        FirebaseMessaging.EventOnTokenReceived = null;
        FacebookAnalytics.enableTrack = false;
        TrackingManager.SetLimitedEventList([]);
        GameEventLog.LastAdLocation = () => "";
        Host = new HeadlessHost();
    }

    protected RecordingAnalyticsSink Sink { get; } = new();

    protected HeadlessHost Host { get; }

    protected IEnumerable<string> AnalyticsNames => Sink.NamesOf(LocalAnalyticsService.PROVIDER);

    protected IEnumerable<string> AttributionNames => Sink.NamesOf(LocalAttributionService.PROVIDER);

    /// <summary>Adds the hub (of the given kind) and waits until the cloud platform is ready.</summary>
    protected T StartHub<T>(Action<T>? configure = null) where T : TrackingManager, new()
    {
        var hub = new T();
        configure?.Invoke(hub);
        new SceneObject("Tracking").AddComponent(hub);
        RemoteConfigRun.RunUntil(Host, () => FirebaseManager.HasInstance, "the cloud platform to be ready");
        return hub;
    }

    protected TrackingManager StartHub() => StartHub<TrackingManager>();

    /// <summary>The last record of this name sent to the analytics service.</summary>
    protected AnalyticsRecord AnalyticsEvent(string name) =>
        Sink.Of(LocalAnalyticsService.PROVIDER).Last(r => r.EventName == name);

    public override void Dispose()
    {
        Host.Dispose();
        AnalyticsPlatform.Reset();
        NetworkReachability.Probe = NetworkReachability.AskSystem;
        IPDetector.instance.ipAddress = "";
        FirebaseMessaging.EventOnTokenReceived = null;
        GameEventLog.LastAdLocation = () => "";
        base.Dispose();
    }
}
