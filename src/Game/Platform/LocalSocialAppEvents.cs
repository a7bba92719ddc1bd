namespace Pairfall.Game.Platform;

/// <summary>The desktop's social app-events service: ready at once; sessions and events become "app-events" records.</summary>
public sealed class LocalSocialAppEvents(IAnalyticsRecordSink sink, TimeProvider time) : ISocialAppEvents
{
    public const string PROVIDER = "app-events";

    /// <summary>The name under which the service records a session start.</summary>
    public const string ACTIVATE_APP_EVENT = "fb_mobile_activate_app";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp()
    {
        if (!IsInitialized) return;
        sink.Write(new AnalyticsRecord(time.GetUtcNow(), PROVIDER, ACTIVATE_APP_EVENT, []));
    }

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        sink.Write(new AnalyticsRecord(time.GetUtcNow(), PROVIDER, name, [.. parameters], valueToSum));
}
