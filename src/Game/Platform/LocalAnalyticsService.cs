namespace Pairfall.Game.Platform;

/// <summary>The desktop's analytics service: every logged event becomes a record of the "analytics" provider.</summary>
public sealed class LocalAnalyticsService(IAnalyticsRecordSink sink, TimeProvider time) : IAnalyticsService
{
    public const string PROVIDER = "analytics";

    /// <summary>The user id is kept for the session, never written out: it identifies the machine.</summary>
    public string? UserId { get; private set; }

    public bool CollectionEnabled { get; private set; } = true;

    public void SetUserId(string userId) => UserId = userId;

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled) return;
        var values = new KeyValuePair<string, object>[parameters.Count];
        for (int i = 0; i < parameters.Count; i++) values[i] = new(parameters[i].Name, parameters[i].Value);
        sink.Write(new AnalyticsRecord(time.GetUtcNow(), PROVIDER, name, values));
    }
}
