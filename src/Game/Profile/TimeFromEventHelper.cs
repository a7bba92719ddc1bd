using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Profile;

/// <summary>
/// Day stamps in the key-value store: when something last happened, and whether it may happen again.
/// A stamp is the decimal text of <see cref="DateTime.ToBinary"/> of a UTC instant (the ticks with the UTC
/// flag in bit 62). "Now" comes from <see cref="TimeProvider"/>, so tests can move the calendar.
/// </summary>
public static class TimeFromEventHelper
{
    /// <summary>Where "now" comes from; the system clock unless a test or a tool sets another.</summary>
    public static System.TimeProvider TimeProvider { get; set; } = System.TimeProvider.System;

    /// <summary>Stores the stamp of now under the key.</summary>
    public static void OnEventExecute(string key) =>
        PlayerPrefs.SetString(key, Now().ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The current UTC instant.</summary>
    public static DateTime Now() => TimeProvider.GetUtcNow().UtcDateTime;

    /// <summary>True when the key holds a readable stamp.</summary>
    public static bool HasStamp(string key) => TryGetStamp(key, out _);

    /// <summary>Zero when the key has no stamp; else the time since it.</summary>
    public static TimeSpan TimeFromEvent(string key) =>
        TryGetStamp(key, out var stamp) ? Now() - stamp : TimeSpan.Zero;

    /// <summary>
    /// Zero when the key has no stamp; else the time from now until the next UTC day after the stamp's, when the
    /// daily rule lets the thing happen again (whatever the local time zone). Negative once that moment has passed.
    /// </summary>
    public static TimeSpan TimeToNewDay(string key)
    {
        if (!TryGetStamp(key, out var stamp)) return TimeSpan.Zero;
        return stamp.Date.AddDays(1) - Now();
    }

    /// <summary>
    /// The stamp under the key. Callers look for the key first; a missing or unreadable stamp gives now, so a
    /// period that starts from it starts afresh.
    /// </summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => TryGetStamp(key, out var stamp) ? stamp : Now();

    /// <summary>The waiting rule: true without a stamp, or once at least that many hours have passed.</summary>
    public static bool MeetConditionToExecuteNextEvent(string key, int waitingHours)
    {
        if (!TryGetStamp(key, out var stamp)) return true;
        var since = Now() - stamp;
        if (since == TimeSpan.Zero) return true;
        return since.TotalHours >= waitingHours;
    }

    /// <summary>
    /// The daily rule: true at most once per UTC calendar day. <paramref name="onSkip"/> runs when at least
    /// one whole day was missed since the stamp (not on the very next day, 31 December to 1 January included).
    /// </summary>
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip)
    {
        if (!TryGetStamp(key, out var stamp)) return true;
        var now = Now();
        if (stamp.Year < now.Year)
        {
            bool stampOnLastDayOfYear = stamp.DayOfYear == new DateTime(stamp.Year, 12, 31).DayOfYear;
            // Only New Year's Day right after the stamp's New Year's Eve is "the next day"; a later year is a
            // skip even on its first day.
            bool nextDay = stampOnLastDayOfYear && now.DayOfYear == 1 && now.Year == stamp.Year + 1;
            if (!nextDay) onSkip?.Invoke();
            return true;
        }
        if (stamp.Year > now.Year) return false;
        int days = now.DayOfYear - stamp.DayOfYear;
        if (days == 1) return true;
        if (days < 1) return false;
        onSkip?.Invoke();
        return true;
    }

    /// <summary>Reads a stamp; a text that is not a stamp counts as no stamp, with a warning.</summary>
    private static bool TryGetStamp(string key, out DateTime stamp)
    {
        stamp = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        string text = PlayerPrefs.GetString(key, "");
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                var value = DateTime.FromBinary(binary);
                stamp = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
                return true;
            }
            catch (ArgumentException)
            {
                // Out of the calendar's range: fall through to the warning.
            }
        }
        Log.Warning($"Day stamp \"{key}\" holds \"{text}\", which is not a time stamp; treated as absent");
        return false;
    }
}
