namespace Pairfall.Game.Platform;

/// <summary>Drops every record: analytics before start-up has chosen where events go.</summary>
public sealed class NullAnalyticsSink : IAnalyticsRecordSink
{
    public static readonly NullAnalyticsSink Instance = new();

    public void Write(AnalyticsRecord record) { }
}
