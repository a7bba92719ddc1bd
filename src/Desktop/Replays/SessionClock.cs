namespace Pairfall.Desktop.Replays;

/// <summary>
/// "Now" for a recorded or replayed session: the moment the recording began plus the frames' own real time,
/// in the recording's time zone. Day stamps, seasons and offers then see the same calendar in the replay as
/// they saw while it was recorded.
/// </summary>
public sealed class SessionClock(DateTimeOffset start, TimeZoneInfo zone, Func<double> realSeconds) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => zone;

    public override DateTimeOffset GetUtcNow() => start + TimeSpan.FromSeconds(realSeconds());

    /// <summary>The zone of that id, or the machine's own when this machine does not know it.</summary>
    public static TimeZoneInfo Zone(string id)
    {
        try
        {
            return TimeZoneInfo.FindSystemTimeZoneById(id);
        }
        catch (Exception e) when (e is TimeZoneNotFoundException or InvalidTimeZoneException)
        {
            return TimeZoneInfo.Local;
        }
    }
}
