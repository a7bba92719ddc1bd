/*
 * Appends records to a list in arrival order; the provider queries filter that list lazily, so a
 * result enumerated after a later Write or Clear shows the change.
 */
namespace Pairfall.Game.Platform;

/// <summary>Keeps every record in memory, for tests.</summary>
public sealed class RecordingAnalyticsSink : IAnalyticsRecordSink
{
    private readonly List<AnalyticsRecord> _records = [];

    public IReadOnlyList<AnalyticsRecord> Records => _records;

    public IEnumerable<AnalyticsRecord> Of(string provider) => _records.Where(r => r.Provider == provider);

    public IEnumerable<string> NamesOf(string provider) => Of(provider).Select(r => r.EventName);

    public void Write(AnalyticsRecord record) => _records.Add(record);

    public void Clear() => _records.Clear();
}
