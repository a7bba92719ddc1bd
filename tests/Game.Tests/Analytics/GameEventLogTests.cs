/*
 * Drives the static event log, either directly or through GameData calls, and checks which events
 * arrive at which service and with which parameters. The fixture's constructor points the platform
 * services at a recording sink, then this class's constructor starts a tracking hub, so a login
 * event is already in the sink when a test body begins. Tests read the sink through the fixture's
 * helpers, which separate the analytics service from the attribution service. Level and coin
 * values come from the shared profile state, so a test sets them before it triggers the event.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using static Pairfall.Game.Platform.AnalyticsStandardNames;

namespace Pairfall.Game.Tests.Analytics;

public class GameEventLogTests : AnalyticsFixture
{
    /// <summary>
    /// The fixture's constructor runs first, so the sink and the attribution key are in place.
    /// StartHub then runs the host until the cloud platform is ready, because events sent before
    /// that are dropped.
    /// </summary>
    public GameEventLogTests() => StartHub();

    /// <summary>
    /// Drops the login event that starting the hub puts first. After Sink.Clear() there is no login
    /// event to drop, so a test must read AnalyticsNames directly or lose its first event.
    /// </summary>
    private List<string> EventsAfterLogin => [.. AnalyticsNames.Skip(1)];

    [Fact]
    public void Level_start_carries_the_number_the_coins_and_the_placement_and_is_logged()
    {
        // The stored level counts from zero: index 6 is level number 7, the number passed to
        // TrackLevelStart below.
        GameData.SetCurrentLevel(6);
        PlayerPrefs.SetInt(GameData.DIAMOND, 250);
        using var log = new LogRecorder();

        GameEventLog.TrackLevelStart(7, "play_next");

        var record = AnalyticsEvent(EventLevelStart);
        Assert.Equal("7", record[ParameterLevel]);
        // Coins travel as a whole number while the level travels as text, hence a long literal
        // here and a string above.
        Assert.Equal(250L, record["param_coin"]);
        Assert.Equal("play_next", record["param_placement"]);
        // The prefix has no closing brace, so parameters added after the placement don't break the
        // check, but the order of these three does.
        Assert.Contains(log.Lines, l => l.Message.StartsWith(EventLevelStart + " {level=7,param_coin=250,param_placement=play_next", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "", "True", null)]
    [InlineData(false, "time_up", "False", "time_up")]
    [InlineData(false, "restart", "False", "restart")]
    public void Level_end_carries_the_result_as_text_and_the_placement_only_when_failed(bool success, string placement, string result, string? sentPlacement)
    {
        GameEventLog.TrackLevelEnd(12, success, placement);
        var record = AnalyticsEvent(EventLevelEnd);
        Assert.Equal("12", record[ParameterLevel]);
        Assert.Equal(result, record[ParameterSuccess]);
        Assert.Equal(sentPlacement, record["param_placement"]);
        // A missing parameter also reads as null, so only Has shows that a won level leaves the
        // placement out instead of sending it empty.
        Assert.Equal(sentPlacement is not null, record.Has("param_placement"));
    }

    /// <summary>
    /// With index 3 stored, -1 resolves to 3 + 1 = "4", while an explicit 9 is used unchanged.
    /// </summary>
    [Fact]
    public void A_negative_level_means_the_current_number()
    {
        GameData.SetCurrentLevel(3);
        Assert.Equal("4", GameEventLog.CreateStandardDictionary(-1)[ParameterLevel]);
        Assert.Equal("9", GameEventLog.CreateStandardDictionary(9)[ParameterLevel]);
    }

    /// <summary>
    /// These two events send the argument as it stands: 4 goes out as "4", without the step from
    /// index to level number.
    /// </summary>
    [Fact]
    public void Start_and_clear_carry_the_index_as_text()
    {
        GameEventLog.TrackStartLevel(4);
        GameEventLog.TrackClearLevel(4);
        Assert.Equal("4", AnalyticsEvent("START")["level"]);
        Assert.Equal("4", AnalyticsEvent("Clear")["level"]);
    }

    /// <summary>
    /// The hub and the attribution service each have their own milestones, under one shared event
    /// name. Index 20 is on both, 0 only on the hub's, 29 only on attribution's, and 21 on neither.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(20, true, true)]
    [InlineData(21, false, false)]
    [InlineData(29, false, true)]
    [InlineData(30, true, true)]
    [InlineData(90, true, false)]
    [InlineData(157, false, true)]
    [InlineData(600, false, false)]
    public void Cleared_level_milestones_go_to_their_destinations(int index, bool hub, bool attribution)
    {
        GameEventLog.TrackCompleteLevel(index);
        string name = "CompleteLevel" + index;
        Assert.Equal(hub, AnalyticsNames.Contains(name));
        Assert.Equal(attribution, AttributionNames.Contains(name));
    }

    [Fact]
    public void Time_up_and_continue_milestones_count_in_the_store()
    {
        // Each call raises the stored TimeUpCount, but of the counts 1 to 10 only 5 and 10 produce
        // an event.
        for (int i = 0; i < 10; i++) GameEventLog.TrackTimeUp();
        Assert.Equal(["TimeUp_5", "TimeUp_10"], EventsAfterLogin);
        Assert.Equal(10, PlayerPrefs.GetInt("TimeUpCount"));
        // Leaves only the continue events for the checks below, and removes the login event too,
        // which is why they use AnalyticsNames.
        Sink.Clear();

        GameEventLog.TrackContinue(useCoin: true);
        GameEventLog.TrackContinue(useCoin: false);

        // Each continue sends CONTINUE_GAME and CONTINUE; the second also reaches a milestone, so
        // Continue_2 appears between them.
        Assert.Equal(["CONTINUE_GAME", "CONTINUE", "CONTINUE_GAME", "Continue_2", "CONTINUE"], AnalyticsNames);
        Assert.Equal(["coin", "video"], Sink.Records.Where(r => r.EventName == "CONTINUE_GAME").Select(r => r["continue_type"]));
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(15, "15")]
    [InlineData(16, null)]
    [InlineData(0, null)]
    public void Fail_counts_from_one_to_fifteen_are_reported(int failCount, string? sent)
    {
        GameEventLog.TrackFailTime(failCount);
        // For 0 and 16 no event exists, so the lookup gives null and the null-conditional read
        // below matches the expected null.
        var record = Sink.Records.LastOrDefault(r => r.EventName == "FAIL_X_TIMES");
        Assert.Equal(sent, record?["fail_count"]);
    }

    /// <summary>
    /// The balance is read after the change: 0 + 120 reports 120, then 120 - 90 reports 30. The
    /// spent amount is sent as a positive 90, with the reason as item name; earning sends no item
    /// name.
    /// </summary>
    [Fact]
    public void Coin_earning_and_spending_report_the_balance_after_the_change()
    {
        GameData.SetCurrentLevel(2);
        GameData.IncreaseCoin(120, "Unknown");
        GameData.IncreaseCoin(-90, "ShopHint");

        var earn = AnalyticsEvent(EventEarnVirtualCurrency);
        Assert.Equal("3", earn[ParameterLevel]);
        Assert.Equal(120L, earn["param_coin"]);
        Assert.Equal("coin", earn[ParameterVirtualCurrencyName]);
        Assert.Equal(120L, earn[ParameterValue]);
        Assert.False(earn.Has(ParameterItemName));

        var spend = AnalyticsEvent(EventSpendVirtualCurrency);
        Assert.Equal(30L, spend["param_coin"]);
        Assert.Equal(90L, spend[ParameterValue]);
        Assert.Equal("ShopHint", spend[ParameterItemName]);
    }

    /// <summary>
    /// The running total goes 200, 350, 500. The second spending crosses the threshold, so the
    /// event carries that single amount, 150, and its reason, not the total; the third spending
    /// sends nothing more. It arrives although the fixture switches the social provider's tracking
    /// off.
    /// </summary>
    [Fact]
    public void The_spent_credits_event_goes_to_the_social_service_once_with_the_crossing_spending()
    {
        GameData.TrackSpendCredits("BuyHint", 200);
        GameData.TrackSpendCredits("TimeUp", 150);
        GameData.TrackSpendCredits("BuyFreeze", 150);

        var record = Assert.Single(Sink.Of(LocalSocialAppEvents.PROVIDER), r => r.EventName == "fb_mobile_spent_credits");
        Assert.Equal(150d, record.Value);
        Assert.Equal("TimeUp", record["reason"]);
        Assert.DoesNotContain("fb_mobile_spent_credits", AnalyticsNames);
    }

    [Fact]
    public void Session_counts_on_the_list_go_to_the_analytics_service_only()
    {
        var hub = Pairfall.Game.Analytics.TrackingManager.instance;
        var social = new RecordingAnalytic();
        // This extra provider would record anything the hub passes to its list, so its empty
        // record shows that session counts bypass the hub. The missing appsflyer_id, which the hub
        // adds to its events, shows the same.
        hub.Analytics.Add(social);
        for (int i = 0; i < 10; i++) GameData.IncreaseSession();
        Assert.Equal(["user_play_SS5", "user_play_SS10"], EventsAfterLogin);
        Assert.False(AnalyticsEvent("user_play_SS5").Has("appsflyer_id"));
        Assert.Empty(social.Events);
    }

    [Fact]
    public void Chest_milestones_come_from_the_profile()
    {
        // Four star chests and two level chests give one event each, so star counts 1 to 3 and
        // level count 1 stay silent.
        for (int i = 0; i < 4; i++) GameData.ResetStarChestProgress();
        for (int i = 0; i < 2; i++) GameData.OnClaimLevelChest();
        Assert.Equal(["ua_claim_star_chest_4", "ua_claim_level_chest_2"], EventsAfterLogin);
    }

    [Fact]
    public void Star_claims_at_three_report_their_milestones()
    {
        // Ten claims pass through every count from 1 to 10; 1, 2, 7, 8 and 9 are not milestones.
        for (int i = 0; i < 10; i++) GameEventLog.TrackClaimStar();
        Assert.Equal(["StarVideo3_3", "StarVideo3_4", "StarVideo3_5", "StarVideo3_6", "StarVideo3_10"], EventsAfterLogin);
    }

    [Fact]
    public void Simple_hub_and_analytics_events_by_their_names()
    {
        // CheckInternetAndTrack reports only when the network is out of reach. The fixture
        // restores the system probe on dispose.
        NetworkReachability.Probe = () => false;
        GameEventLog.CheckInternetAndTrack();
        GameEventLog.TrackGameOver();
        GameEventLog.TrackRestartAtFail();
        GameEventLog.TrackRestartAtPause();
        GameEventLog.TrackNextLevel();
        // Each skip sends a common event first and then one that tells how it was paid for, so two
        // calls give four names.
        GameEventLog.TrackSkipLevel(useCoin: true);
        GameEventLog.TrackSkipLevel(useCoin: false);
        GameEventLog.TrackTurnOnMusic();
        GameEventLog.LogRate();

        Assert.Equal(
            ["PlayWithoutInternet", "GAME_OVER", "FAIL_RESTART", "PAUSE_RESTART", "COMPLETE_NEXT", "SKIP_NORMAL_LEVEL", "SKIP_LEVEL_COIN", "SKIP_NORMAL_LEVEL", "SKIP_LEVEL_VIDEO", "MUSIC_ON"],
            EventsAfterLogin);
        // LogRate reaches the attribution service alone, which is why "Rated" is absent from the
        // analytics list above.
        Assert.Equal(["Rated"], AttributionNames);
        // MUSIC_ON goes straight to the analytics service and so lacks the id that the hub adds to
        // GAME_OVER.
        Assert.False(AnalyticsEvent("MUSIC_ON").Has("appsflyer_id"));
        Assert.True(AnalyticsEvent("GAME_OVER").Has("appsflyer_id"));
    }

    [Fact]
    public void The_two_minute_report_sends_whole_numbers()
    {
        GameEventLog.TrackObjectMatchingPer2m(level: 11, totalObject: 40, sessionTime: 2, objectMatched: 17);
        var record = AnalyticsEvent("analysis_counttime");
        // The keys differ from the argument names: the object total of 40 goes under product_id,
        // the session time of 2 under location and the 17 matched objects under param_placement.
        // Reports read these keys by position, so order matters here.
        Assert.Equal([ParameterLevel, "product_id", "location", "param_placement"], record.Parameters.Select(p => p.Key));
        Assert.Equal([11L, 40L, 2L, 17L], record.Parameters.Select(p => p.Value));
    }

    [Theory]
    [InlineData("interstitial", "MoreTime", "MoreTime")]
    [InlineData("rewarded_video", "MoreTime", "MoreTime")]
    [InlineData("banner", "MoreTime", null)]
    [InlineData("interstitial", "", null)]
    public void Ad_revenue_goes_to_analytics_in_micros_with_the_placement_of_full_screen_ads(string unit, string location, string? placement)
    {
        // The event log asks this callback for the placement when the impression arrives, so it
        // must be set first.
        GameEventLog.LastAdLocation = () => location;
        GameData.SetCurrentLevel(8);
        GameEventLog.ImpressionSuccessEvent(new ImpressionData { adUnit = unit, revenue = 0.0025, conversionValue = 3, country = "DE" });

        var record = AnalyticsEvent("ad_revenue_sdk");
        // 0.0025 times 1,000,000 is 2,500, sent as a long beside the unconverted revenue.
        Assert.Equal(2500L, record["valuemicros"]);
        Assert.Equal(0.0025, record[ParameterValue]);
        Assert.Equal("USD", record[ParameterCurrency]);
        Assert.Equal("9", record[ParameterLevel]);
        Assert.Equal(3L, record["conversion_value"]);
        Assert.Equal("", record["ad_network"]);
        Assert.Equal("DE", record["country"]);
        Assert.Equal("ironSource", record["mediation_type"]);
        // Interstitial and rewarded video ads carry the last ad location; a banner drops it even
        // though "MoreTime" is set.
        Assert.Equal(placement, record["param_placement"]);
    }

    [Fact]
    public void No_impression_data_sends_nothing()
    {
        GameEventLog.ImpressionSuccessEvent(null);
        Assert.DoesNotContain("ad_revenue_sdk", AnalyticsNames);
    }

    /// <summary>
    /// The fraction is cut off, not rounded or floored: 1.23456789 becomes 1,234,567 and
    /// -0.0000015, which is -1.5 micros, becomes -1 where a floor would give -2. NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.0025, 2500)]
    [InlineData(0.000_000_9, 0)]
    [InlineData(1.23456789, 1_234_567)]
    [InlineData(-0.0000015, -1)]
    [InlineData(double.NaN, 0)]
    public void Micros_truncate_toward_zero(double revenue, long micros) => Assert.Equal(micros, GameEventLog.Micros(revenue));
}
