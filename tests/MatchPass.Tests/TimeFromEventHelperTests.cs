/*
 * Pins down how TimeFromEventHelper keeps the moment of an event as text under a preference key
 * and judges later moments against it. One rule takes a wait in hours, the other takes a callback
 * and goes by calendar date. The tests let OnEventExecute write the stamp or write the text
 * themselves, then move the fixture's clock and ask again.
 */
using System.Globalization;
using Pairfall.Engine.Storage;
using RaraDuziz.SupportLib;

namespace Pairfall.MatchPass.Tests;

public class TimeFromEventHelperTests : PassFixture
{
    private const string Key = "AutoShowMatchPass";

    [Fact]
    public void A_stamp_is_the_utc_tick_count_with_bit_62_set()
    {
        SetNow(2024, 3, 10, 8, 30);
        TimeFromEventHelper.OnEventExecute(Key);

        // DateTime.ToBinary marks a UTC value by setting bit 62, so the stored number is the ticks
        // plus 2^62. A value of another kind would be stored as a different number.
        long expected = new DateTime(2024, 3, 10, 8, 30, 0, DateTimeKind.Utc).Ticks + 4611686018427387904L;
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), PlayerPrefs.GetString(Key));
        Assert.Equal(new DateTime(2024, 3, 10, 8, 30, 0, DateTimeKind.Utc), TimeFromEventHelper.GetDateTimeExecuteEvent(Key));
    }

    /// <summary>
    /// Zero elapsed time allows, just as a missing stamp does, while 0.01 hours already blocks. The
    /// limit is inclusive: for a wait of 6 hours, 5.99 fails and 6.0 passes.
    /// </summary>
    [Theory]
    [InlineData(false, 0.0, 6, true)] // no stamp
    [InlineData(true, 0.0, 6, true)] // stamped this very moment
    [InlineData(true, 0.01, 6, false)] // a moment ago
    [InlineData(true, 5.99, 6, false)]
    [InlineData(true, 6.0, 6, true)]
    [InlineData(true, 30.0, 6, true)]
    public void Waiting_rule(bool stamped, double hoursSince, int waitingHours, bool allowed)
    {
        if (stamped) TimeFromEventHelper.OnEventExecute(Key);
        Clock.Advance(TimeSpan.FromHours(hoursSince));

        Assert.Equal(allowed, TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, waitingHours));
    }

    /// <summary>
    /// Dates count here, not spans of 24 hours: two minutes across midnight allow the event. The
    /// callback runs only when a whole date was missed, so 30 December to 1 January runs it and 31
    /// December to 1 January does not.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 08:00", "2024-03-10 23:00", false, false)]
    [InlineData("2024-03-10 23:59", "2024-03-11 00:01", true, false)]
    [InlineData("2024-03-10 08:00", "2024-03-13 08:00", true, true)]
    [InlineData("2024-02-28 08:00", "2024-03-01 08:00", true, true)] // 29 February lies between
    [InlineData("2023-12-31 20:00", "2024-01-01 04:00", true, false)]
    [InlineData("2023-12-30 20:00", "2024-01-01 04:00", true, true)]
    [InlineData("2023-06-01 20:00", "2024-01-01 04:00", true, true)]
    [InlineData("2022-12-31 20:00", "2024-01-01 04:00", true, true)] // a whole year missed
    [InlineData("2025-01-01 00:00", "2024-12-31 23:00", false, false)] // stamp from a later year
    [InlineData("2024-03-12 08:00", "2024-03-10 08:00", false, false)] // stamp later this year
    public void Daily_rule(string stamped, string asked, bool allowed, bool skipped)
    {
        // Storing the text directly lets a row put the stamp later than the moment asked about,
        // with the clock set just once.
        PlayerPrefs.SetString(Key, Utc(stamped).UtcDateTime.ToBinary().ToString(CultureInfo.InvariantCulture));
        Clock.SetUtcNow(Utc(asked));
        bool ranSkip = false;

        Assert.Equal(allowed, TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => ranSkip = true));
        Assert.Equal(skipped, ranSkip);
    }

    [Fact]
    public void Without_a_stamp_the_daily_rule_allows_and_skips_nothing()
    {
        bool ranSkip = false;
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, () => ranSkip = true));
        Assert.False(ranSkip);
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeFromEvent(Key));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeToNewDay(Key));
    }

    [Fact]
    public void Time_to_new_day_runs_to_local_midnight_of_the_stamps_utc_date()
    {
        // Local time three hours ahead of UTC: 23:59:59 local on 10 March is 20:59:59 UTC.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3"));
        SetNow(2024, 3, 10, 18, 0);
        TimeFromEventHelper.OnEventExecute(Key);

        Assert.Equal(new TimeSpan(2, 59, 59), TimeFromEventHelper.TimeToNewDay(Key));
        Clock.Advance(TimeSpan.FromHours(4));
        // The answer is measured from the current time and is not cut off at zero: 20:59:59 minus
        // 22:00:00 UTC gives minus 1:00:01.
        Assert.Equal(-new TimeSpan(1, 0, 1), TimeFromEventHelper.TimeToNewDay(Key));
        Assert.Equal(TimeSpan.FromHours(4), TimeFromEventHelper.TimeFromEvent(Key));
    }

    /// <summary>
    /// The last two rows do parse as 64-bit integers, yet they too must be refused as stamps
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("-1")]
    [InlineData("9223372036854775807")]
    public void A_stamp_that_is_not_a_number_counts_as_absent_with_a_warning(string stored)
    {
        PlayerPrefs.SetString(Key, stored);

        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, 6));
        Assert.True(TimeFromEventHelper.MeetConditionToExecuteNextEvent(Key, onSkip: null));
        Assert.Equal(TimeSpan.Zero, TimeFromEventHelper.TimeFromEvent(Key));
        Assert.Contains(LogLines.Warnings, w => w.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// The text has no offset, so AssumeUniversal is needed to keep the machine's own time zone out
    /// of the rows.
    /// </summary>
    private static DateTimeOffset Utc(string text) =>
        DateTimeOffset.ParseExact(text, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
