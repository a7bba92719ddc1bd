/*
 * Feeds configuration texts through RemoteConfigRun.WithFileText and checks what the game then
 * holds, either in the FirebaseRemoteConfigMgr fields or in the times and counts LevelHelper
 * derives from them. Tests that look at messages create their LogRecorder before loading, because
 * the warnings and errors are raised while the text is read or when LevelHelper applies it. The
 * cases go from single numbers, through numbers packed into option texts, to level lists with
 * limits of their own, and end with unusual but readable JSON.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.RemoteConfig;

/// <summary>
/// Every remote number has a range that keeps the game playable: inside it the value is used, outside it (or
/// not finite) the key's default is, with one warning that names the key and the value.
/// </summary>
public class RemoteBoundsTests : FreshGameState
{
    /// <summary>
    /// Holds delegates rather than values so that a field is read after the test has loaded its
    /// text. A key used in Numbers needs an entry here, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<double>> Fields = new()
    {
        ["TimeBetween2IntersGameplay"] = () => FirebaseRemoteConfigMgr.AdBreakTime,
        ["TimeBetween2IntersGeneral"] = () => FirebaseRemoteConfigMgr.AdInterTime,
        ["CoinToContinue"] = () => FirebaseRemoteConfigMgr.coinToContinue,
        ["MinTimeMatchObject"] = () => FirebaseRemoteConfigMgr.minTimeMatchObject,
        ["OptionLimitVideoContinue"] = () => FirebaseRemoteConfigMgr.optionLimitVideoContinue,
    };

    /// <summary>
    /// Rows sit on and just past the limits: 10 is kept for TimeBetween2IntersGameplay while 9
    /// gives 100, and 30 is kept for MinTimeMatchObject while 30.5 gives 2. The limits themselves
    /// are valid values.
    /// </summary>
    public static TheoryData<string, string, double, bool> Numbers => new()
    {
        // key, value as written, the field afterwards, whether a warning is expected
        { "TimeBetween2IntersGameplay", "10", 10, false },
        { "TimeBetween2IntersGameplay", "3600", 3600, false },
        { "TimeBetween2IntersGameplay", "9", 100, true },
        { "TimeBetween2IntersGameplay", "-100", 100, true },
        { "TimeBetween2IntersGeneral", "0", 0, false },
        { "TimeBetween2IntersGeneral", "3601", 30, true },
        { "CoinToContinue", "1", 1, false },
        { "CoinToContinue", "100000", 100000, false },
        { "CoinToContinue", "0", 100, true },
        { "CoinToContinue", "-50", 100, true },
        { "CoinToContinue", "100001", 100, true },
        { "MinTimeMatchObject", "0.1", 0.1f, false },
        { "MinTimeMatchObject", "30", 30, false },
        { "MinTimeMatchObject", "30.5", 2, true },
        { "MinTimeMatchObject", "-3.5", 2, true },
        { "MinTimeMatchObject", "0", 2, true },
        { "MinTimeMatchObject", "1e7", 2, true },
        { "MinTimeMatchObject", "3e38", 2, true },
        { "OptionLimitVideoContinue", "2", 2, false },
        { "OptionLimitVideoContinue", "7", 0, true },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_is_used_inside_its_range_and_replaced_by_its_default_outside(string key, string value, double expected, bool warned)
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText($"{{\"{key}\": {value}}}");

        // Five decimals absorb the widening of a float field to double, where 0.1f becomes about
        // 0.100000001.
        Assert.Equal(expected, Fields[key](), 5);
        var complaints = log.Lines.Where(l => l.Level != LogLevel.Log).Select(l => l.Message).ToList();
        if (!warned)
        {
            Assert.Empty(complaints);
            return;
        }
        var warning = Assert.Single(complaints);
        Assert.Contains(key, warning);
        // The warning prints the parsed number and not the written text, so the expected text
        // takes the same route: "1e7" is looked for as "10000000".
        Assert.Contains(double.Parse(value, System.Globalization.CultureInfo.InvariantCulture).ToString(System.Globalization.CultureInfo.InvariantCulture), warning);
    }

    /// <summary>
    /// A bad RepeatObject falls back as a whole: the 1 that is accepted in "1,20" does not survive
    /// in "1,21", which becomes "0,1".
    /// </summary>
    [Theory]
    [InlineData("OptionLevelFail", "1000|600|0", "1000|600|0")]
    [InlineData("OptionLevelFail", "1001|0|0", "3|0|0")]
    [InlineData("OptionLevelFail", "3|601|0", "3|0|0")]
    [InlineData("RepeatObject", "1,20", "1,20")]
    [InlineData("RepeatObject", "1,21", "0,1")]
    public void The_numbers_inside_the_option_texts_have_ranges_too(string key, string value, string kept)
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText($"{{\"{key}\": \"{value}\"}}");

        string actual = key == "RepeatObject" ? FirebaseRemoteConfigMgr.repeatObject : FirebaseRemoteConfigMgr.optionLevelFail;
        Assert.Equal(kept, actual);
        // A changed text must give exactly one warning that holds both the key and the full
        // rejected text; a kept text gives none.
        Assert.Equal(value == kept ? 0 : 1, log.Warnings.Count(w => w.Contains(key) && w.Contains(value)));
    }

    [Fact]
    public void The_largest_seconds_per_pair_keeps_every_clock_within_an_hour()
    {
        RemoteConfigRun.WithFileText("""{"MinTimeMatchObject": 30}""");
        foreach (int level in new[] { 9, 10, 11, 199 })
        {
            float seconds = LevelHelper.GetTimeByLevel(level);
            // The lower bound matters as well: a clock that overflowed or was cut to nothing would
            // pass a check of the maximum alone.
            Assert.InRange(seconds, 100f, LevelLimits.MaxSeconds);
        }
    }

    [Fact]
    public void Remote_level_rules_asking_for_too_much_are_cut_to_what_a_level_holds()
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText("""{"CustomLevel": {"level": {"count": [100000], "time": [2000000000]}}}""");

        Assert.Equal(LevelLimits.MaxPairs, LevelHelper.GetObjectCountByLevel(20));
        Assert.Equal(LevelLimits.MaxSeconds, LevelHelper.GetTimeByLevel(20));
        // Count and time are cut separately, each with its own warning; one message naming both
        // numbers would be counted once and fail here.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("100000") || w.Contains("2000000000")));
    }

    /// <summary>
    /// The larger of the two numbers wins: 29 seconds for 30 pairs becomes 30, while 31 stays 31.
    /// Equality is allowed and gives no warning, as the 30 and 30 row shows.
    /// </summary>
    [Theory]
    // pairs, remote seconds, the clock used
    [InlineData(30, 1, 30)]
    [InlineData(30, 29, 30)]
    [InlineData(30, 30, 30)]
    [InlineData(30, 31, 31)]
    [InlineData(7, 2, 7)]
    public void A_remote_level_clock_is_at_least_a_second_a_pair(int pairs, int seconds, int used)
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText("{\"CustomLevel\": {\"level\": {\"count\": [" + pairs + "], \"time\": [" + seconds + "]}}}");

        Assert.Equal(pairs, LevelHelper.GetObjectCountByLevel(20));
        Assert.Equal(used, LevelHelper.GetTimeByLevel(20));
        Assert.Equal(used == seconds ? 0 : 1, log.Warnings.Count(w => w.Contains($"clock of {seconds} s for {pairs} pairs")));
    }

    [Fact]
    public void Many_fails_do_not_make_the_bonus_endless()
    {
        RemoteConfigRun.WithFileText("""{"OptionLevelFail": "1|600|0"}""");
        // 600 is the largest second number the option accepts, so the input is valid and only a
        // limit on the computed bonus can hold it at MaxSeconds.
        GameData.SetLevelFailCount(1_000_000);
        Assert.Equal(LevelLimits.MaxSeconds, LevelHelper.GetBonusTime());
    }

    [Fact]
    public void A_signed_number_in_a_level_list_is_read()
    {
        // JSON has no leading plus on bare numbers, so signed ones arrive as text. The row also
        // shows a single value standing in for a list, and text mixed with numbers in one list.
        RemoteConfigRun.WithFileText("""{"CustomLevel": {"level": {"count": "+50", "time": ["+300", 310]}}}""");

        Assert.NotNull(FirebaseRemoteConfigMgr.CustomLevelData);
        Assert.Equal(50, LevelHelper.GetObjectCountByLevel(12));
        Assert.Equal([300, 310], FirebaseRemoteConfigMgr.CustomLevelData!.ArrayTimes);
    }

    [Fact]
    public void With_repeated_level_members_the_last_one_stands()
    {
        using var log = new LogRecorder();
        // CustomLevel is itself JSON inside a string here. The second level object replaces the
        // first, and within it count 47 replaces 45, which leaves 47 pairs and 320 seconds.
        RemoteConfigRun.WithFileText("""{"CustomLevel": "{\"level\":{\"count\":[40],\"time\":[300]},\"level\":{\"count\":[45],\"time\":[320],\"count\":[47]}}"}""");

        Assert.Equal(47, LevelHelper.GetObjectCountByLevel(12));
        Assert.Equal(320, LevelHelper.GetTimeByLevel(12));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// A JSON string loses its quotes, while an array or a number is kept as its raw text.
    /// </summary>
    [Theory]
    [InlineData("\"<season>\"", "<season>")]
    [InlineData("[]", "[]")]
    [InlineData("17", "17")]
    public void A_pass_text_that_is_not_an_object_is_kept_as_read(string written, string kept)
    {
        RemoteConfigRun.WithFileText($"{{\"MatchPassData\": {written}}}");
        Assert.Equal(kept, FirebaseRemoteConfigMgr.matchPassData);
    }

    [Fact]
    public void A_first_fail_number_too_large_for_32_bits_fails_as_0_does()
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText("""{"OptionLevelFail": "99999999999|5|1"}""");

        // The valid 5 and 1 are lost too: a first number that cannot be read as an int, whose
        // maximum is 2147483647, rejects the whole text. This is logged as an error, unlike a
        // readable number out of range, which is a warning.
        Assert.Equal("3|0|0", FirebaseRemoteConfigMgr.optionLevelFail);
        Assert.Equal(["level fail option: 99999999999|5|1 is incorrect format"], log.Errors);
    }
}
