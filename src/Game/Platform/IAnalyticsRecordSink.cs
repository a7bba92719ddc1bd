namespace Pairfall.Game.Platform;

/// <summary>Where the local stand-ins put their events. Writing never throws and never waits on a disk.</summary>
public interface IAnalyticsRecordSink
{
    void Write(AnalyticsRecord record);
}
