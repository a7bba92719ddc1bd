/*
 * Follows a remote config run from the values held before the fetch to those in force after it.
 * RemoteConfigRun.WithFileText plays a run on the JSON text it is given, null meaning no text, and
 * the results are then read from FirebaseRemoteConfigMgr's static members. The tests cover
 * defaults, overrides, the order of the log lines, the thread the values are applied on and values
 * read straight from the client. Starting values have to be checked before a run, because the run
 * overwrites that static state.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.RemoteConfig;

public class FetchSequenceTests : FreshGameState
{
    [Fact]
    public void Before_the_fetch_the_split_values_are_not_yet_derived()
    {
        // 5 is the field's own first value. The 3 in the option text reaches it only when the run
        // splits that text, as the next test shows.
        Assert.Equal(5, FirebaseRemoteConfigMgr.minLevelFailCount);
        Assert.False(FirebaseRemoteConfigMgr.isFinish);
        Assert.Equal("3|0|0", FirebaseRemoteConfigMgr.optionLevelFail);
    }

    [Fact]
    public void With_defaults_only_every_value_is_its_default()
    {
        RemoteConfigRun.WithFileText(null);
        Assert.True(FirebaseRemoteConfigMgr.isFinish);
        // These three come from splitting the default text 3|0|0.
        Assert.Equal(3, FirebaseRemoteConfigMgr.minLevelFailCount);
        Assert.Equal(0, FirebaseRemoteConfigMgr.bonusTime);
        Assert.Equal(0, FirebaseRemoteConfigMgr.enableSkip);
        // Derived from the default text 0,1: a first number other than 1 leaves repetition off,
        // and the second number is the loop count.
        Assert.False(FirebaseRemoteConfigMgr.enableRepeatObject);
        Assert.Equal(1, FirebaseRemoteConfigMgr.loopObjectInLevel);
        Assert.Equal(100, FirebaseRemoteConfigMgr.AdBreakTime);
        Assert.Equal(30, FirebaseRemoteConfigMgr.AdInterTime);
        Assert.Equal(100, FirebaseRemoteConfigMgr.coinToContinue);
        Assert.True(FirebaseRemoteConfigMgr.continueWithTwoOption);
        Assert.True(FirebaseRemoteConfigMgr.enableCollection);
        Assert.Equal(2f, FirebaseRemoteConfigMgr.minTimeMatchObject);
        Assert.Equal("", FirebaseRemoteConfigMgr.customLevel);
        // An empty rule text gives no rules object but still sets the loaded flag, so null
        // together with true means that the load ran and found no rules.
        Assert.Null(FirebaseRemoteConfigMgr.CustomLevelData);
        Assert.True(FirebaseRemoteConfigMgr.CustomLevelDataLoaded);
        Assert.Equal(CurrencyRateTable.DefaultJson, FirebaseRemoteConfigMgr.CurrencyRateData);
        Assert.Equal(20, FirebaseRemoteConfigMgr.AdValueRanges.Split(',').Length);
        Assert.False(FirebaseRemoteConfigMgr.EnableDecor);
        Assert.False(FirebaseRemoteConfigMgr.piggyBanner);
    }

    [Fact]
    public void Every_key_is_read_from_the_source()
    {
        // The values come in mixed JSON forms, such as 120 beside "45" and true beside 1, so the
        // reads have to convert to the type of the field, whatever kind of JSON value was written.
        RemoteConfigRun.WithFileText("""
            {
              "TimeBetween2IntersGameplay": 120, "TimeBetween2IntersGeneral": "45", "CoinToContinue": 150,
              "ContinueWithTwoOption": false, "EventOffer": "12/31/2030 23:59:59,pack", "MinTimeMatchObject": 2.5,
              "EnableCollection": "false", "OptionLevelFail": "2|30|1", "OptionLimitVideoContinue": 2,
              "RepeatObject": "1,3", "CustomLevel": {"level": {"count": [40], "time": [300]}},
              "MatchPassData": {"season": 1}, "CurrencyRates": {"USD": 1, "EUR": 0.5},
              "SKANAdValueRanges": "0,1", "EnableDecor": true, "PiggyBanner": 1
            }
            """);
        Assert.Equal(120, FirebaseRemoteConfigMgr.AdBreakTime);
        Assert.Equal(45, FirebaseRemoteConfigMgr.AdInterTime);
        Assert.Equal(150, FirebaseRemoteConfigMgr.coinToContinue);
        Assert.False(FirebaseRemoteConfigMgr.continueWithTwoOption);
        Assert.Equal("12/31/2030 23:59:59,pack", FirebaseRemoteConfigMgr.eventOffer);
        Assert.Equal(2.5f, FirebaseRemoteConfigMgr.minTimeMatchObject);
        Assert.False(FirebaseRemoteConfigMgr.enableCollection);
        Assert.Equal((2, 30, 1), (FirebaseRemoteConfigMgr.minLevelFailCount, FirebaseRemoteConfigMgr.bonusTime, FirebaseRemoteConfigMgr.enableSkip));
        Assert.Equal(2, FirebaseRemoteConfigMgr.optionLimitVideoContinue);
        Assert.True(FirebaseRemoteConfigMgr.enableRepeatObject);
        Assert.Equal(3, FirebaseRemoteConfigMgr.loopObjectInLevel);
        // A list with one entry also serves later levels: level 7 gets the only count, 40.
        Assert.Equal(40, FirebaseRemoteConfigMgr.CustomLevelData!.GetObjectCountByLevel(7));
        // An object is handed on as compact JSON text, so the space written after the colon is
        // gone.
        Assert.Equal("""{"season":1}""", FirebaseRemoteConfigMgr.matchPassData);
        // A fetched table replaces the built-in one as a whole instead of being merged into it,
        // which leaves 2 rates and not 168. One EUR at 0.5 per dollar is then 2 dollars.
        Assert.Equal(2, CurrencyHelper.Count);
        Assert.Equal(2.0, CurrencyHelper.ToUsd(1, "EUR"));
        Assert.Equal("0,1", FirebaseRemoteConfigMgr.AdValueRanges);
        Assert.True(FirebaseRemoteConfigMgr.EnableDecor);
        Assert.True(FirebaseRemoteConfigMgr.piggyBanner);
    }

    [Fact]
    public void A_level_rule_tree_given_as_a_string_works_as_well()
    {
        // The rule tree is JSON escaped inside a JSON string, and its count and time are single
        // texts instead of lists. Both are still read as numbers.
        RemoteConfigRun.WithFileText("""{"CustomLevel": "{\"level\":{\"count\":\"44\",\"time\":\"333\"}}"}""");
        Assert.Equal(44, FirebaseRemoteConfigMgr.CustomLevelData!.GetObjectCountByLevel(3));
        Assert.Equal(333, FirebaseRemoteConfigMgr.CustomLevelData.GetTimeByLevel(3));
    }

    [Fact]
    public void The_sequence_logs_its_steps_and_every_value()
    {
        using var log = new LogRecorder();
        RemoteConfigRun.WithFileText(null);
        var lines = log.Lines.Where(l => l.Level == LogLevel.Log).Select(l => l.Message).ToList();
        // Entries are only the beginnings of messages, so a long value such as the currency table
        // is matched by its first characters.
        string[] inOrder =
        [
            "Firebase Auth - WaitUntilFirebaseInitialized", "minLevelFailCount: 3", "bonusTime: 0", "enableSkip: 0",
            "enableRepeatObject: False", "loopObjectInLevel: 1", "LoadLevelData", "json: True",
            "continueWithTwoOption: True", "AdsLimiter.AdBreakTime: 100", "AdsLimiter.AdInterTime: 30", "coinToContinue: 100",
            "eventOffer: ", "minTimeMatchObject: 2", "enableCollection: True", "optionLevelFail: 3|0|0",
            "optionLimitVideoContinue: 0", "repeatObject: 0,1", "customLevel: ", "currencyRateData: {", "AdValueRanges: 0,0.00001",
            "EnableDecor: False",
        ];
        // Each search starts just after the previous match, so other lines may lie between two
        // entries, but a swapped pair fails. After a match at index 4, for example, the next
        // search starts at 5.
        int at = 0;
        foreach (string expected in inOrder)
        {
            int found = lines.FindIndex(at, l => l.StartsWith(expected, StringComparison.Ordinal));
            Assert.True(found >= 0, $"missing or out of order: \"{expected}\"");
            at = found + 1;
        }
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_values_are_applied_on_the_main_thread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        // -1 matches no managed thread, so the comparison fails if the awaited line is never
        // logged.
        int appliedOn = -1;
        void OnLine(LogLevel level, string message)
        {
            // The thread that logs this line is taken as the one that applies the values.
            if (message.StartsWith("continueWithTwoOption: ", StringComparison.Ordinal)) appliedOn = Environment.CurrentManagedThreadId;
        }
        Log.AddListener(OnLine);
        try
        {
            RemoteConfigRun.WithFileText("""{"CoinToContinue": 7}""");
        }
        finally
        {
            // Log is static, so the listener has to come off even when the run throws, or it would
            // stay registered during later tests.
            Log.RemoveListener(OnLine);
        }
        Assert.Equal(mainThread, appliedOn);
        Assert.Equal(7, FirebaseRemoteConfigMgr.coinToContinue);
    }

    [Fact]
    public void The_level_rules_are_built_once_per_run()
    {
        RemoteConfigRun.WithFileText("""{"CustomLevel": {"level": {"count": [40], "time": [300]}}}""");
        var first = FirebaseRemoteConfigMgr.CustomLevelData;
        // New text goes straight into the field and the load is called again. The first rules
        // object has to survive this, so level 1 still gets 40 and not 99.
        FirebaseRemoteConfigMgr.customLevel = """{"level":{"count":[99],"time":[99]}}""";
        FirebaseRemoteConfigMgr.LoadLevelData();
        Assert.Same(first, FirebaseRemoteConfigMgr.CustomLevelData);
        Assert.Equal(40, FirebaseRemoteConfigMgr.CustomLevelData!.GetObjectCountByLevel(1));
    }

    [Fact]
    public void The_reward_bar_reads_its_value_straight_from_the_client()
    {
        RemoteConfigRun.WithFileText("""{"RewardCheckPoint": {"CheckPointType": 1, "DrivenByRange": [10]}}""");
        var value = Pairfall.Game.Platform.CloudPlatform.Current.RemoteConfig.GetValue("RewardCheckPoint");
        Assert.Equal("""{"CheckPointType":1,"DrivenByRange":[10]}""", value.StringValue);
    }

    [Fact]
    public void Without_a_fetched_value_the_reward_bar_gets_the_registered_default()
    {
        // An empty object is a source without keys, so the client answers with the default text
        // registered for the key.
        RemoteConfigRun.WithFileText("{}");
        var value = Pairfall.Game.Platform.CloudPlatform.Current.RemoteConfig.GetValue("RewardCheckPoint");
        Assert.Equal(RemoteConfigDefaults.REWARD_CHECK_POINT, value.StringValue);
    }
}
