/*
 * Checks the stamps that record when an event last happened and the rules built on them: waiting
 * some hours, once per UTC day, and the countdown to the next day. Time comes from a fake clock
 * set on the static `TimeFromEventHelper.TimeProvider`, and stamps are made by the helper or
 * written straight into `PlayerPrefs`. Tests usually place the stamp, then the clock, then ask the
 * rule. Missing and unreadable stamps must both let the event happen.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Profile;

public class TimeFromEventHelperTests : FreshGameState
{
    private const string Key = "dailyFree";
    private FakeTimeProvider _time = new(At("2024-03-10 10:00:00"));

    /// <summary>
    /// The helper's clock is static, so each test sets its own before anything reads the time.
    /// </summary>
    public TimeFromEventHelperTests() => TimeFromEventHelper.TimeProvider = _time;

    [Fact]
    public void A_stamp_is_the_utc_tick_count_with_bit_62_set()
    {
        TimeFromEventHelper.OnEventExecute(Key);
        // The added number is 2 to the power 62. `DateTime.ToBinary` keeps the kind in the top two
        // bits, and UTC sets bit 62, so the stored text is the tick count plus that amount.
        long expected = At("2024-03-10 10:00:00").UtcTicks + 4611686018427387904L;
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString(Key));
        Assert.Equal(At("2024-03-10 10:00:00").UtcDateTime, TimeFromEventHelper.GetDateTimeExecuteEvent(Key));
        Assert.Equal(DateTimeKind.Utc, TimeFromEventHelper.GetDateTimeExecuteEvent(Key).Kind);
    }

    /// <summary>
    /// The event is allowed when no time at all has passed or when the full wait has. 0.001 hours
    /// is 3.6 seconds and is refused, and 5.999 of 6 hours is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0, 6, true)]          // the same instant counts as "now"
    [InlineData(0.001, 6, false)]     // a moment ago
    [InlineData(5.999, 6, false)]
    [InlineData(6, 6, true)]
    [InlineData(30, 24, true)]
    [InlineData(-1, 6, false)]        // a stamp from the future
    public void The_waiting_rule_counts_hours_with_fractions(double hoursSince, int waitingHours, bool expected)
    {
        // The hours are subtracted, so -1 puts the stamp one hour ahead of the clock.
        StampAt(_time.GetUtcNow().AddHours(-hoursSince));
        Assert.Equal(expected, TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, waitingHours));
    }

    [Fact]
    public void Without_a_stamp_every_rule_allows_and_every_span_is_zero()
    {
        bool skipped = false;
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, 6));
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => skipped = true));
        // A first use is not a missed day, so the callback for skipped days must not run.
        Assert.False(skipped);
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeFromEvent(Key));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeToNewDay(Key));
        Assert.False(TimeFromEventHelper.HasStamp(Key));
    }

    /// <summary>
    /// The event is allowed once the UTC date is later than the stamp's, and the callback runs when
    /// at least one whole date lies between. Dates count, not hours: one second across midnight is
    /// enough, and 36 hours from 10 to 11 March miss nothing, while 10 to 12 March misses the 11th.
    /// The year-end rows catch a comparison of day numbers that forgets the year.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 08:00:00", "2024-03-10 23:59:59", false, false)]
    [InlineData("2024-03-10 23:59:59", "2024-03-11 00:00:00", true, false)]
    [InlineData("2024-03-10 08:00:00", "2024-03-11 20:00:00", true, false)]
    [InlineData("2024-03-10 08:00:00", "2024-03-12 00:00:00", true, true)]
    [InlineData("2024-03-10 08:00:00", "2024-03-13 08:00:00", true, true)]
    [InlineData("2024-02-28 12:00:00", "2024-03-01 12:00:00", true, true)]   // leap day missed
    [InlineData("2023-12-31 23:00:00", "2024-01-01 01:00:00", true, false)]  // New Year's Eve, then New Year's Day
    [InlineData("2024-12-31 12:00:00", "2025-01-01 12:00:00", true, false)]  // day 366 of a leap year
    [InlineData("2023-12-30 12:00:00", "2024-01-01 12:00:00", true, true)]
    [InlineData("2023-12-31 12:00:00", "2024-01-02 12:00:00", true, true)]
    [InlineData("2023-06-01 12:00:00", "2024-01-01 12:00:00", true, true)]
    [InlineData("2023-12-31 12:00:00", "2025-01-01 12:00:00", true, true)]   // a whole year missed
    [InlineData("2025-01-01 12:00:00", "2024-12-31 12:00:00", false, false)] // stamp in a later year
    [InlineData("2024-03-12 08:00:00", "2024-03-10 08:00:00", false, false)] // stamp later this year
    public void The_daily_rule_allows_once_per_utc_day_and_reports_missed_days(string stamp, string now, bool allowed, bool skipped)
    {
        StampAt(At(stamp));
        ClockAt(At(now));
        bool ranSkip = false;
        Assert.Equal(allowed, TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => ranSkip = true));
        Assert.Equal(skipped, ranSkip);
    }

    [Fact]
    public void The_daily_rule_follows_the_utc_date_not_the_local_one()
    {
        // 23:30 and 00:30 UTC fall on one local date two hours east of UTC; they are still two UTC days.
        StampAt(At("2024-03-10 23:30:00"));
        ClockAt(At("2024-03-11 00:30:00"), utcOffsetHours: 2);
        // The callback may be null when the caller has no interest in missed days.
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, null));
    }

    /// <summary>
    /// The expected span is the first UTC midnight after the stamp, less the present time: from
    /// 10:00:01 to midnight is 13:59:59. The local offset must not change it. In the last row that
    /// midnight is an hour past, so the result is -1 hour and is not raised to zero.
    /// </summary>
    [Theory]
    [InlineData(2, "2024-03-10 10:00:00", "2024-03-10 10:00:00", "14:00:00")]
    [InlineData(0, "2024-03-10 10:00:00", "2024-03-10 10:00:01", "13:59:59")]
    [InlineData(-5, "2024-12-31 23:30:00", "2024-12-31 23:30:00", "00:30:00")] // runs into the new year in UTC
    [InlineData(14, "2024-03-10 20:00:00", "2024-03-10 20:00:00", "04:00:00")] // far east: the next local morning
    [InlineData(-11, "2024-03-10 01:00:00", "2024-03-10 01:00:00", "23:00:00")] // far west: still the day before locally
    [InlineData(2, "2024-03-10 10:00:00", "2024-03-11 01:00:00", "-01:00:00")] // passed: negative
    public void Time_to_new_day_runs_to_the_utc_day_change_when_the_daily_limit_resets(int utcOffsetHours, string stamp, string now, string expected)
    {
        StampAt(At(stamp));
        ClockAt(At(now), utcOffsetHours);
        Assert.Equal(TimeSpan.Parse(expected, CultureInfo.InvariantCulture), TimeFromEventHelper.TimeToNewDay(Key));
        // The countdown ends exactly when the daily rule lets the thing happen again.
        ClockAt(At(now) + TimeFromEventHelper.TimeToNewDay(Key), utcOffsetHours);
        // In the row with a negative span, adding it moves the clock back to midnight, and the
        // rule must hold there too.
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, null));
    }

    [Fact]
    public void Time_from_event_is_now_minus_the_stamp()
    {
        TimeFromEventHelper.OnEventExecute(Key);
        // Moves the clock the helper already reads, so the difference is exactly 90 minutes.
        _time.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(TimeSpan.FromMinutes(90), TimeFromEventHelper.TimeFromEvent(Key));
    }

    /// <summary>
    /// An empty string counts as a stamp that is present but unreadable, so it warns, unlike a
    /// missing key. 9223372036854775807 does fit in a long but is no valid date, so parsing the
    /// number is not enough.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("9223372036854775807")]  // beyond the calendar
    [InlineData("99999999999999999999")] // beyond 64 bits
    public void A_stamp_that_is_not_a_number_counts_as_absent_with_one_warning(string stored)
    {
        PlayerPrefs.SetString(Key, stored);
        using var log = new LogRecorder();
        bool skipped = false;
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => skipped = true));
        Assert.False(skipped);
        // The count is taken after a single read; the warning names the key so that the bad entry
        // can be found.
        Assert.Single(log.Warnings);
        Assert.Contains(Key, log.Warnings.Single());
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, 6));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeFromEvent(Key));
        // With no usable stamp the event time falls back to the present, which agrees with the
        // zero span above.
        Assert.Equal(_time.GetUtcNow().UtcDateTime, TimeFromEventHelper.GetDateTimeExecuteEvent(Key));
    }

    [Fact]
    public void The_system_clock_is_used_unless_another_is_set()
    {
        // The constructor has put the fake clock in place, so the system one must be set
        // explicitly.
        TimeFromEventHelper.TimeProvider = TimeProvider.System;
        var before = DateTime.UtcNow;
        var now = TimeFromEventHelper.Now();
        // The helper's time must lie between two readings of the real clock, so no tolerance has
        // to be chosen.
        Assert.InRange(now, before, DateTime.UtcNow);
    }

    /// <summary>Writes a stamp for an instant straight into the store (the fake clock only moves forward).</summary>
    private static void StampAt(DateTimeOffset instant) =>
        PlayerPrefs.SetString(Key, instant.UtcDateTime.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>A fresh clock standing at that moment, in that local zone.</summary>
    private FakeTimeProvider ClockAt(DateTimeOffset now, int utcOffsetHours = 0)
    {
        // A new clock is made each time because many cases need an earlier moment than the last.
        // The field and the helper must point to the same one, or a test would advance a clock
        // that the helper does not read.
        _time = new FakeTimeProvider(now);
        _time.SetLocalTimeZone(Zone(utcOffsetHours));
        TimeFromEventHelper.TimeProvider = _time;
        return _time;
    }

    /// <summary>
    /// The text has no offset, so it is declared to be UTC; otherwise the results would depend on
    /// the time zone of the machine running the tests.
    /// </summary>
    private static DateTimeOffset At(string utc) =>
        DateTimeOffset.ParseExact(utc, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// A zone with a fixed offset and no daylight saving, so cases do not depend on the zones
    /// installed. The format gives ids such as Test+2, Test-5 and Test0.
    /// </summary>
    private static TimeZoneInfo Zone(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"Test{hours:+0;-0;0}", TimeSpan.FromHours(hours), "test", "test");
}
