/*
 * Feeds malformed and borderline values through a complete remote config run and checks what
 * remains in force. BadValues pairs a key with a raw JSON value, the first theory wraps the pair
 * into an object with that one key, and AssertDefaults then compares the fields and everything
 * derived from them. The other tests mark the border from the accepted side: option texts that are
 * split, a variant replaced with a warning, and empty or null values.
 */
using System.Text;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.RemoteConfig;

/// <summary>A bad remote value leaves its default in force, says so in one line, and throws nothing.</summary>
public class MalformedValueTests : FreshGameState
{
    /// <summary>
    /// Well-formed JSON, nested 200 objects deep around the number 1. The opening pieces and the
    /// closing braces need the same count, or the text would be refused for its syntax instead.
    /// </summary>
    private static readonly string DeepObject = new StringBuilder().Insert(0, "{\"a\":", 200).Append('1').Append('}', 200).ToString();

    /// <summary>
    /// The value is pasted into the file text as it stands, so it must itself be valid JSON: a text
    /// carries its own escaped quotes, a number does not. A single bad part condemns the whole
    /// value: one EUR rate of -2 refuses the table, and one space or non-ASCII digit refuses an
    /// option text. 5000000000 is a valid JSON number but doesn't fit in 32 bits.
    /// </summary>
    public static TheoryData<string, string> BadValues => new()
    {
        // key, value as written in the source
        { "CustomLevel", "\"{{not json\"" },
        { "CustomLevel", "42" },
        { "CustomLevel", "[1,2,3]" },
        { "CustomLevel", "true" },
        { "CustomLevel", Quote(DeepObject) },
        { "CustomLevel", """{"level":{"count":[1e40],"time":[5]}}""" },
        { "CustomLevel", """{"level":{"count":"lots","time":[5]}}""" },
        { "CustomLevel", """{"levels":{"count":[30],"time":[5]}}""" },
        { "CurrencyRates", "\"rates\"" },
        { "CurrencyRates", "{\"USD\":1,\"EUR\":\"cheap\"}" },
        { "CurrencyRates", "{\"USD\":1,\"EUR\":-2}" },
        { "CurrencyRates", "{\"USD\":1,\"EUR\":1e400}" },
        { "CurrencyRates", "{}" },
        { "CurrencyRates", "\"\"" },
        { "OptionLevelFail", "\"0|5|1\"" },
        { "OptionLevelFail", "\"1|2\"" },
        { "OptionLevelFail", "\"1|2|3|4\"" },
        { "OptionLevelFail", "\" 1|2|3\"" },
        { "OptionLevelFail", "\"\u0661|2|3\"" },
        { "OptionLevelFail", "\"99999999999|0|0\"" },
        { "OptionLevelFail", "5" },
        { "OptionLevelFail", "{\"a\":1}" },
        { "RepeatObject", "\"1, 3\"" },
        { "RepeatObject", "\"1,3,5\"" },
        { "RepeatObject", "\"1,99999999999\"" },
        { "RepeatObject", "\"yes\"" },
        { "RepeatObject", "[1,3]" },
        { "CoinToContinue", "\"abc\"" },
        { "CoinToContinue", "1e30" },
        { "CoinToContinue", "5000000000" },
        { "CoinToContinue", "2.5" },
        { "CoinToContinue", "{\"a\":1}" },
        { "TimeBetween2IntersGameplay", "\"soon\"" },
        { "TimeBetween2IntersGeneral", "99999999999999999999999" },
        { "MinTimeMatchObject", "\"fast\"" },
        { "MinTimeMatchObject", "1e300" },
        { "MinTimeMatchObject", "\"NaN\"" },
        { "MinTimeMatchObject", "\"Infinity\"" },
        { "ContinueWithTwoOption", "\"maybe\"" },
        { "EnableCollection", "2" },
        { "EnableDecor", "[true]" },
        { "PiggyBanner", "\"yes please\"" },
        { "OptionLimitVideoContinue", "\"two\"" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_value_keeps_the_default_with_one_log_line(string key, string value)
    {
        using var log = new LogRecorder();
        // Doubled braces in the interpolated text stand for single ones, so CoinToContinue with
        // 2.5 becomes {"CoinToContinue": 2.5}.
        var exception = Record.Exception(() => RemoteConfigRun.WithFileText($"{{\"{key}\": {value}}}"));

        Assert.Null(exception);
        Assert.True(FirebaseRemoteConfigMgr.isFinish);
        // A good run writes plain log lines too, so only the other levels count as complaints.
        var complaints = log.Lines.Where(l => l.Level != LogLevel.Log).Select(l => l.Message).ToList();
        // The failure message lists the lines found, which tells a value reported twice from one
        // not reported at all.
        Assert.True(complaints.Count == 1, $"expected one line, got: {string.Join(" | ", complaints)}");
        AssertDefaults();
    }

    /// <summary>
    /// -1 and 3 are the nearest whole numbers outside the range, and 5 lies further off.
    /// </summary>
    [Theory]
    [InlineData("5", 0, 1)]
    [InlineData("-1", 0, 1)]
    [InlineData("3", 0, 1)]
    [InlineData("1", 1, 0)]
    [InlineData("2", 2, 0)]
    public void The_continue_variant_outside_0_to_2_becomes_0_with_a_warning(string value, int expected, int warnings)
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText($"{{\"OptionLimitVideoContinue\": {value}}}");
        Assert.Equal(expected, FirebaseRemoteConfigMgr.optionLimitVideoContinue);
        Assert.Equal(warnings, log.Warnings.Count());
    }

    /// <summary>
    /// Leading zeros are allowed, so 007 gives 7. An overflow in the second or third number turns
    /// only that number into 0, whereas in the first it refuses the whole text, because 0 is not
    /// allowed there.
    /// </summary>
    [Theory]
    [InlineData("007|10|1", 7, 10, 1)]
    [InlineData("1|0|0", 1, 0, 0)]
    [InlineData("1000|600|2147483647", 1000, 600, int.MaxValue)]
    // A later number too large for 32 bits reads as 0, as any unreadable piece does.
    [InlineData("1|9999999999|0", 1, 0, 0)]
    [InlineData("4|30|9999999999", 4, 30, 0)]
    public void Good_fail_options_are_split(string value, int fails, int bonus, int skip)
    {
        RemoteConfigRun.WithFileText($"{{\"OptionLevelFail\": \"{value}\"}}");
        // The text field keeps the value as fetched: 007 stays in the text while the split count
        // is 7.
        Assert.Equal(value, FirebaseRemoteConfigMgr.optionLevelFail);
        Assert.Equal((fails, bonus, skip), (FirebaseRemoteConfigMgr.minLevelFailCount, FirebaseRemoteConfigMgr.bonusTime, FirebaseRemoteConfigMgr.enableSkip));
    }

    /// <summary>
    /// The first piece is compared as a number, so 01 counts as 1. A 2 leaves repetition off
    /// without making the text invalid, and its loop count of 3 is still taken.
    /// </summary>
    [Theory]
    [InlineData("2,3", false, 3)]
    [InlineData("1,0", true, 0)]
    [InlineData("01,4", true, 4)]
    public void Repetition_is_on_only_for_a_first_number_of_1(string value, bool enabled, int loops)
    {
        RemoteConfigRun.WithFileText($"{{\"RepeatObject\": \"{value}\"}}");
        Assert.Equal((enabled, loops), (FirebaseRemoteConfigMgr.enableRepeatObject, FirebaseRemoteConfigMgr.loopObjectInLevel));
    }

    [Fact]
    public void The_rejection_lines_are_the_documented_ones()
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText("""{"OptionLevelFail": "0|5|1", "RepeatObject": "1, 3"}""");
        // The fail option is handled before the repeat option, so its line comes first. It is
        // refused for its leading 0, the other for the space after the comma.
        Assert.Equal(["level fail option: 0|5|1 is incorrect format", "Repeat object: 1, 3 is incorrect format"], log.Errors);
    }

    [Fact]
    public void An_empty_ad_value_range_list_keeps_the_default()
    {
        // For this key an empty text counts as no value, and it does not clear the ranges.
        RemoteConfigRun.WithFileText("""{"SKANAdValueRanges": ""}""");
        Assert.Equal(RemoteConfigDefaults.AD_VALUE_RANGES, FirebaseRemoteConfigMgr.AdValueRanges);
    }

    [Fact]
    public void A_null_value_is_no_value()
    {
        using var log = new LogRecorder();
        // JSON null is treated like a missing key, so unlike a bad value it draws no complaint.
        RemoteConfigRun.WithFileText("""{"CoinToContinue": null, "CustomLevel": null}""");
        AssertDefaults();
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Log);
    }

    /// <summary>
    /// Covers the keys used in BadValues and the numbers derived from them, so a bad value that
    /// spills into another field is caught as well.
    /// </summary>
    private static void AssertDefaults()
    {
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
        Assert.Equal(100, FirebaseRemoteConfigMgr.AdBreakTime);
        Assert.Equal(30, FirebaseRemoteConfigMgr.AdInterTime);
        Assert.Equal(2f, FirebaseRemoteConfigMgr.minTimeMatchObject);
        Assert.True(FirebaseRemoteConfigMgr.continueWithTwoOption);
        Assert.True(FirebaseRemoteConfigMgr.enableCollection);
        Assert.False(FirebaseRemoteConfigMgr.EnableDecor);
        Assert.False(FirebaseRemoteConfigMgr.piggyBanner);
        Assert.Equal(0, FirebaseRemoteConfigMgr.optionLimitVideoContinue);
        Assert.Equal("3|0|0", FirebaseRemoteConfigMgr.optionLevelFail);
        Assert.Equal((3, 0, 0), (FirebaseRemoteConfigMgr.minLevelFailCount, FirebaseRemoteConfigMgr.bonusTime, FirebaseRemoteConfigMgr.enableSkip));
        Assert.Equal("0,1", FirebaseRemoteConfigMgr.repeatObject);
        Assert.Equal((false, 1), (FirebaseRemoteConfigMgr.enableRepeatObject, FirebaseRemoteConfigMgr.loopObjectInLevel));
        Assert.Null(FirebaseRemoteConfigMgr.CustomLevelData);
        Assert.Equal("", FirebaseRemoteConfigMgr.matchPassData);
        // The text and the parsed table are checked separately, because a refused table must
        // replace neither of them.
        Assert.Equal(CurrencyRateTable.DefaultJson, FirebaseRemoteConfigMgr.CurrencyRateData);
        Assert.Equal(CurrencyRateTable.RateCount, CurrencyHelper.Count);
    }

    /// <summary>
    /// Turns JSON into a JSON string by escaping its quotes. Backslashes are left as they are, so
    /// the input must not contain any.
    /// </summary>
    private static string Quote(string json) => "\"" + json.Replace("\"", "\\\"") + "\"";
}
