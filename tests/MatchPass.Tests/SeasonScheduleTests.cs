/*
 * Checks when a season is open, when it ends, whether the player's level is high enough and how
 * the remaining time is written. Most tests set the fake clock with SetNow, pass a JSON definition
 * through Init and then question MatchPassConditionChecker. The checker is static and keeps the
 * first definition it gets, so a test cannot change its conditions by calling Init again; the
 * fixture resets it between tests. The stepping test creates DateRangeCondition directly instead,
 * and compares it with the slow walk in ReferenceSeasonEnd.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Schedule;
using RaraDuziz.SupportLib;

namespace Pairfall.MatchPass.Tests;

public class SeasonScheduleTests : PassFixture
{
    /// <summary>
    /// With 10 days and a break of 5, a cycle lasts 15 days. Days 0 to 9 from 1 March are in
    /// season, days 10 to 14 are the break, and 16 March starts the next season, which ends on 26
    /// March. The end date is the midnight after the last open day, and during a break it stays
    /// that of the season just finished. Month cycles compare calendar months only: 1 February
    /// counts as 3 months after 15 November.
    /// </summary>
    [Theory]
    // type, value, delay, start, now, in season, end date, before the start
    [InlineData("day", 10, 5, "2024-03-01", "2024-02-29 23:59", false, "2024-03-11", true)]
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-01 00:00", true, "2024-03-11", false)]
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-10 23:59", true, "2024-03-11", false)]
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-11 00:00", false, "2024-03-11", false)] // break begins
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-13 12:00", false, "2024-03-11", false)] // D+12
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-16 00:00", true, "2024-03-26", false)] // next season
    [InlineData("day", 10, 5, "2024-03-01", "2024-03-17 12:00", true, "2024-03-26", false)] // D+16
    [InlineData("day", 7, 0, "2024-02-26", "2024-02-29 12:00", true, "2024-03-04", false)] // leap day inside a season
    [InlineData("day", 7, 0, "2023-02-27", "2023-03-01 12:00", true, "2023-03-06", false)] // no leap day
    [InlineData("day", 3, 1, "2024-12-30", "2025-01-02 08:00", false, "2025-01-02", false)] // a break on the year's turn
    [InlineData("day", 3, 1, "2024-12-30", "2025-01-03 08:00", true, "2025-01-06", false)]
    [InlineData("month", 1, 0, "2022-09-06", "2022-10-25 12:00", true, "2022-10-06", false)] // end already passed
    [InlineData("month", 1, 1, "2024-01-31", "2024-01-31 10:00", true, "2024-02-29", false)] // month end, leap year
    [InlineData("month", 1, 1, "2023-01-31", "2023-02-15 10:00", false, "2023-02-28", false)]
    [InlineData("month", 2, 1, "2023-11-15", "2024-01-20 10:00", false, "2024-01-15", false)] // break after a season across the year end
    [InlineData("month", 2, 1, "2023-11-15", "2024-02-01 10:00", true, "2024-04-15", false)]
    [InlineData("month", 1, 0, "2024-01-01", "2025-03-10 10:00", true, "2025-03-01", false)] // whole months: days are ignored
    [InlineData("week", 1, 0, "2024-01-01", "2024-01-03 10:00", false, "2024-01-03", false)] // unknown unit: counted in days, never in season
    public void Season_window(string type, int value, int delay, string start, string now, bool inSeason, string end, bool beforeStart)
    {
        SetNow(now);
        Init(start, type, value, delay);

        Assert.Equal(inSeason, MatchPassConditionChecker.IsInDateRange());
        Assert.Equal(beforeStart, MatchPassConditionChecker.IsInPreStartDate());
        Assert.Equal(Date(end).ToString("G", CultureInfo.InvariantCulture), MatchPassConditionChecker.GetEndDateString());
        // The time left is not cut off at zero. At noon on 13 March, with the end on 11 March, it
        // is minus two and a half days.
        Assert.Equal(Date(end) - Local(now), MatchPassConditionChecker.GetTimeLeft());
    }

    [Fact]
    public void End_dates_follow_the_cycle_the_way_it_is_stepped_season_by_season()
    {
        // The stepping short-cut must land where walking season by season lands, for every elapsed count.
        var start = new DateTime(2024, 1, 1, 6, 0, 0);
        // The pairs include a cycle without a break, seasons of a single day and breaks longer
        // than the season, where an error of one day in the short-cut would show.
        foreach ((int value, int delay) in new[] { (10, 5), (1, 0), (3, 4), (7, 1), (1, 6) })
        {
            // Each pair gets its own clock, because the previous one has already run 60 days ahead
            // and a fake clock cannot be turned back.
            var clock = new FakeTimeProvider(new DateTimeOffset(start, TimeSpan.Zero));
            clock.SetLocalTimeZone(TimeZoneInfo.Utc);
            TimeFromEventHelper.TimeProvider = clock;
            // The clock advances after the body, so in each pass exactly a days have gone by since
            // the start. It begins at 06:00, which means the condition must count whole dates and
            // ignore the time of day.
            for (int a = 0; a < 60; a++, clock.Advance(TimeSpan.FromDays(1)))
            {
                // Created anew each time and without the checker, which would hold on to the first
                // pair.
                var condition = new DateRangeCondition("2024-01-01", "day", value, delay);

                Assert.Equal(start.Date.AddDays(ReferenceSeasonEnd(a, value, delay)), condition.GetEndDate());
                // The remainder is the day within the current cycle. For 10 and 5, day 12 gives 12
                // and is closed, while day 16 gives 1 and is open.
                Assert.Equal(a % (value + delay) < value, condition.IsCorrect());
            }
        }
    }

    /// <summary>
    /// Only text in the form yyyy-MM-dd with a real month and day can be read. Anything else must
    /// close the season and show it as finished, with a warning instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("2024-13-01")]
    [InlineData("01/03/2024")]
    [InlineData("")]
    public void An_unreadable_start_date_keeps_the_season_closed(string start)
    {
        SetNow("2024-03-10 12:00");
        Init(start, "day", 10, 5);

        Assert.False(MatchPassConditionChecker.IsInDateRange());
        Assert.False(MatchPassConditionChecker.IsMatchCondition());
        Assert.Equal(MatchPassTimeLeft.Finished, MatchPassTimeLeft.Format(MatchPassConditionChecker.GetTimeLeft()));
        Assert.Contains("Parse date fail", LogLines.Warnings);
    }

    /// <summary>
    /// A cycle of 0 + 0 days would never move forward when stepped and would divide by zero in a
    /// remainder. A value of 0 or less leaves no open day, and a negative break makes the next
    /// season start before the current one has ended.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(-3, 5)]
    [InlineData(5, -1)]
    public void A_cycle_that_cannot_run_keeps_the_season_closed_without_hanging(int value, int delay)
    {
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "day", value, delay);

        Assert.False(MatchPassConditionChecker.IsInDateRange());
        Assert.NotEmpty(LogLines.Errors);
    }

    [Fact]
    public void A_huge_cycle_value_is_not_a_whole_number_that_fits_and_closes_the_season()
    {
        SetNow("2024-03-10 12:00");
        // Written as raw JSON because Init takes an int, and 99999999999 is beyond the int maximum
        // of 2147483647.
        MatchPassConditionChecker.InitData(JsonNode.Parse("""{"startDate":"2024-03-01","level_to_unlock":"1","loop":{"type":"day","value":99999999999,"delay":5}}"""));

        Assert.False(MatchPassConditionChecker.IsInDateRange());
        Assert.Contains(LogLines.Warnings, w => w.Contains("\"value\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Adding int.MaxValue months to a date passes the year 9999, the last that DateTime can hold,
    /// and AddMonths would throw. The test only asks for an open season with more than a thousand
    /// years left.
    /// </summary>
    [Fact]
    public void A_very_long_season_ends_at_the_last_day_there_is()
    {
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "month", int.MaxValue, 0);

        Assert.True(MatchPassConditionChecker.IsInDateRange());
        Assert.True(MatchPassConditionChecker.GetTimeLeft() > TimeSpan.FromDays(365 * 1000));
    }

    [Fact]
    public void The_conditions_of_the_first_definition_hold_for_the_whole_run()
    {
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "day", 30, 0);
        // Had this second definition taken effect, the season would not start until 2030 and the
        // first assertion below would fail.
        Init("2030-01-01", "day", 30, 0);

        Assert.True(MatchPassConditionChecker.IsInDateRange());
        Assert.Equal("03/31/2024 00:00:00", MatchPassConditionChecker.GetEndDateString());
    }

    [Fact]
    public void The_season_uses_the_local_time_of_the_pass_clock()
    {
        // 22:00 UTC on the last day of the season is already the next day seven hours east.
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Test+7", TimeSpan.FromHours(7), "Test+7", "Test+7"));
        Clock.SetUtcNow(new DateTimeOffset(2024, 3, 10, 22, 0, 0, TimeSpan.Zero));
        Init("2024-03-01", "day", 10, 5);

        Assert.False(MatchPassConditionChecker.IsInDateRange());
        // Local time is 05:00 on 11 March and the season ended at 00:00 that day, which leaves
        // minus five hours.
        Assert.Equal(TimeSpan.FromHours(-5), MatchPassConditionChecker.GetTimeLeft());
    }

    /// <summary>
    /// The gate opens one level below the number in the definition: with 15 required, level 14 is
    /// let in and level 13 is not. A value that is not a whole number within int range counts as
    /// 100000, which keeps even level 1000 out.
    /// </summary>
    [Theory]
    [InlineData("\"15\"", 14, true, 15)]
    [InlineData("\"15\"", 13, false, 15)]
    [InlineData("15", 20, true, 15)] // a JSON number gives its digits
    [InlineData("\"0\"", 0, true, 0)]
    [InlineData("\"abc\"", 1000, false, 100000)]
    [InlineData("15.5", 1000, false, 100000)]
    [InlineData("99999999999", 1000, false, 100000)]
    [InlineData("true", 1000, false, 100000)]
    public void Level_gate(string required, int currentLevel, bool open, int shownRequired)
    {
        Level = currentLevel;
        SetNow("2024-03-10 12:00");
        // Inserts the required level without quotes of its own, so a row can supply a JSON string,
        // number or boolean. Init would turn them all into strings.
        MatchPassConditionChecker.InitData(JsonNode.Parse($$$"""{"startDate":"2024-03-01","level_to_unlock":{{{required}}},"loop":{"type":"day","value":30,"delay":5}}"""));

        Assert.Equal(!open, MatchPassConditionChecker.IsNotEnoughLevel());
        Assert.Equal(open, MatchPassConditionChecker.IsMatchCondition());
        Assert.Equal(shownRequired, MatchPassConditionChecker.GetLevelRequired());
    }

    [Fact]
    public void A_failed_condition_is_named_in_a_warning()
    {
        Level = 3;
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "day", 30, 5, level: "20");

        Assert.False(MatchPassConditionChecker.IsMatchCondition());
        // The date condition holds on this day, so only the level can fail, and the warning
        // repeats the level as the definition gave it.
        Assert.Contains("Condition: LevelToUnlock, data: 20 is false!!!", LogLines.Warnings);
    }

    [Fact]
    public void The_level_gate_without_its_hook_fails_with_its_text()
    {
        // The fixture sets this hook for every test, so it has to be removed to reach the error.
        MatchPassActionsRequired.GetCurrentLevel = null;
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "day", 30, 5);

        var error = Assert.Throws<InvalidOperationException>(() => MatchPassConditionChecker.IsNotEnoughLevel());
        Assert.Equal("You must set action GetCurrentLevel if you want to get level in game", error.Message);
    }

    /// <summary>
    /// Not enough level is false here although the match condition is false too, so the two are
    /// opposites only once a definition has been loaded. The required level falls back to the same
    /// 100000 that an unreadable one gives.
    /// </summary>
    [Fact]
    public void Before_any_definition_every_question_has_its_empty_answer()
    {
        Assert.False(MatchPassConditionChecker.IsInitialized());
        Assert.False(MatchPassConditionChecker.IsMatchCondition());
        Assert.False(MatchPassConditionChecker.IsInDateRange());
        Assert.False(MatchPassConditionChecker.IsInPreStartDate());
        Assert.False(MatchPassConditionChecker.IsNotEnoughLevel());
        Assert.Equal(TimeSpan.Zero, MatchPassConditionChecker.GetTimeLeft());
        Assert.Equal(100000, MatchPassConditionChecker.GetLevelRequired());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("ja-JP")]
    [InlineData("fa-IR")]
    public void The_end_date_text_does_not_depend_on_the_players_language(string culture)
    {
        SetNow("2024-03-10 12:00");
        Init("2024-03-01", "day", 30, 5);
        string written = MatchPassConditionChecker.GetEndDateString();

        // The culture changes after the first text is written, so the same condition is asked
        // under both cultures. The last assertion builds a new condition, which covers reading the
        // start date under the player's culture as well. The fixture restores the culture
        // afterwards.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);

        Assert.Equal("03/31/2024 00:00:00", written);
        Assert.Equal(written, MatchPassConditionChecker.GetEndDateString());
        Assert.Equal(written, new DateRangeCondition("2024-03-01", "day", 30, 5).GetEndDateString());
    }

    /// <summary>
    /// Zero or less reads as finished, and up to exactly 24 hours the time is written as a clock,
    /// hence 24:00:00 for one full day. Beyond that only whole days are shown. The plural depends
    /// on the full length and not on the printed number: exactly two days is "2 DAY", one hour more
    /// is "2 DAYS".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "Finished")]
    [InlineData(-1, 0, 0, 0, "Finished")]
    [InlineData(0, 3, 4, 5, "03:04:05")]
    [InlineData(0, 0, 0, 1, "00:00:01")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(1, 0, 0, 0, "24:00:00")]
    [InlineData(1, 5, 0, 0, "1 DAY")]
    [InlineData(2, 0, 0, 0, "2 DAY")]
    [InlineData(2, 1, 0, 0, "2 DAYS")]
    [InlineData(17, 23, 0, 0, "17 DAYS")]
    public void Time_left_text(int days, int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, MatchPassTimeLeft.Format(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// Three dollar signs make triple braces the placeholders, so the two braces left at the end
    /// are the JSON ones that close the loop and the definition. The level is always written as a
    /// JSON string.
    /// </summary>
    private static void Init(string start, string type, int value, int delay, string level = "1") =>
        MatchPassConditionChecker.InitData(JsonNode.Parse(
            $$$"""{"startDate":"{{{start}}}","level_to_unlock":"{{{level}}}","loop":{"type":"{{{type}}}","value":{{{value}}},"delay":{{{delay}}}}}"""));

    /// <summary>
    /// Takes local time, unlike the fixture's overload, which takes UTC. It subtracts the zone's
    /// offset to get the moment to set, so in a zone seven hours east 05:00 would become 22:00 UTC
    /// of the day before.
    /// </summary>
    private void SetNow(string local) => Clock.SetUtcNow(new DateTimeOffset(Local(local), TimeSpan.Zero) - Clock.LocalTimeZone.GetUtcOffset(Local(local)));

    /// <summary>
    /// A bare date has exactly 10 characters and gives midnight; longer text must also carry hours
    /// and minutes.
    /// </summary>
    private static DateTime Local(string text) =>
        DateTime.ParseExact(text, text.Length > 10 ? "yyyy-MM-dd HH:mm" : "yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static DateTime Date(string text) => Local(text);

    /// <summary>The season end walked one season at a time, for comparison.</summary>
    private static int ReferenceSeasonEnd(int elapsed, int value, int delay)
    {
        // Counts the days from the start to the end of the season being looked at. Up to and
        // including that day no step is needed, so with a value of 10 the result is 10 for every
        // elapsed count from 0 to 10.
        int n = value;
        if (n < elapsed)
        {
            while (true)
            {
                // The next season has not begun yet, so the day lies in the break and the finished
                // season's end stands: 10 + 5 is more than 12, which gives 10.
                if (n + delay > elapsed) break;
                // Skips the break and the whole next season. For 10 and 5 with 15 days elapsed, n
                // goes from 10 to 25. The loop relies on the sum of value and delay being
                // positive, as it is for the pairs used above.
                n = n + delay + value;
                if (n >= elapsed) break;
            }
        }
        return n;
    }
}
