using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace RaraDuziz.SupportLib;

/// <summary>
/// The pass's day stamps: one UTC instant per key in the player's store, written as the decimal text of
/// <see cref="DateTime.ToBinary"/> (tick count with the UTC flag in bit 62), with a waiting rule and a
/// once-per-calendar-day rule. "Now" comes from <see cref="TimeProvider"/>, which is also the pass's one
/// clock for its season dates.
/// </summary>
public static class TimeFromEventHelper
{
    private static TimeProvider _timeProvider = TimeProvider.System;

    /// <summary>Where "now" and the local time zone come from; the system clock unless a test or tool sets one.</summary>
    public static TimeProvider TimeProvider
    {
        get => _timeProvider;
        set => _timeProvider = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Stores the stamp of now under <paramref name="key"/>.</summary>
    public static void OnEventExecute(string key) =>
        PlayerPrefs.SetString(key, Now().ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The current UTC instant.</summary>
    public static DateTime Now() => TimeProvider.GetUtcNow().UtcDateTime;

    /// <summary>Zero without a stamp; else now minus the stamp.</summary>
    public static TimeSpan TimeFromEvent(string key) =>
        TryGetStamp(key, out DateTime stamp) ? Now() - stamp : TimeSpan.Zero;

    /// <summary>
    /// Zero without a stamp; else the time from now until 23:59:59 local time on the stamp's UTC calendar date
    /// (negative once that moment has passed).
    /// </summary>
    public static TimeSpan TimeToNewDay(string key)
    {
        if (!TryGetStamp(key, out DateTime stamp)) return TimeSpan.Zero;
        var endOfDay = new DateTime(stamp.Year, stamp.Month, stamp.Day, 23, 59, 59, DateTimeKind.Unspecified);
        TimeZoneInfo zone = TimeProvider.LocalTimeZone;
        // A clock change can skip 23:59:59 on that date; the first valid moment after it stands in.
        while (zone.IsInvalidTime(endOfDay)) endOfDay = endOfDay.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(endOfDay, zone) - Now();
    }

    /// <summary>The stamp under <paramref name="key"/>; only asked after the key was found.</summary>
    public static DateTime GetDateTimeExecuteEvent(string key)
    {
        if (TryGetStamp(key, out DateTime stamp)) return stamp;
        throw new InvalidOperationException($"No day stamp is stored under '{key}'.");
    }

    /// <summary>The waiting rule: true without a stamp, or when at least <paramref name="waitingHours"/> have passed.</summary>
    public static bool MeetConditionToExecuteNextEvent(string key, int waitingHours)
    {
        if (!TryGetStamp(key, out DateTime stamp)) return true;
        TimeSpan since = Now() - stamp;
        if (since.TotalSeconds == 0) return true;
        return since.TotalHours >= waitingHours;
    }

    /// <summary>
    /// The daily rule: one execution per UTC calendar day. <paramref name="onSkip"/> runs when at least one
    /// whole day was missed since the last execution (not on the very next day, 31 December to 1 January included).
    /// </summary>
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip)
    {
        if (!TryGetStamp(key, out DateTime last)) return true;
        DateTime today = Now();
        if (last.Year < today.Year)
        {
            bool lastDayOfItsYear = last.DayOfYear == new DateTime(last.Year, 12, 31).DayOfYear;
            bool missedADay = !lastDayOfItsYear || today.DayOfYear != 1 || today.Year - last.Year > 1;
            if (missedADay) onSkip?.Invoke();
            return true;
        }
        if (last.Year > today.Year) return false;
        int days = today.DayOfYear - last.DayOfYear;
        if (days < 1) return false;
        if (days >= 2) onSkip?.Invoke();
        return true;
    }

    /// <summary>
    /// Reads the stamp under a key. The store is only written by <see cref="OnEventExecute"/>, but a damaged
    /// or hand-edited value must not stop the pass: it counts as no stamp, with a warning.
    /// </summary>
    private static bool TryGetStamp(string key, out DateTime stamp)
    {
        stamp = default;
        if (!PlayerPrefs.HasKey(key)) return false;
        string text = PlayerPrefs.GetString(key, "");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long packed))
        {
            Log.Warning($"Day stamp '{key}' holds '{text}', which is not a number; it is treated as absent.");
            return false;
        }
        // Bits 62 and 63 hold the kind: a negative number, or ticks beyond the calendar, is no instant.
        long ticks = packed & 0x3FFF_FFFF_FFFF_FFFFL;
        if (packed < 0 || ticks > DateTime.MaxValue.Ticks)
        {
            Log.Warning($"Day stamp '{key}' holds '{text}', which is not a valid instant; it is treated as absent.");
            return false;
        }
        stamp = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
