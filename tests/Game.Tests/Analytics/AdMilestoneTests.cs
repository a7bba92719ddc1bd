/*
 * Feeds advert shows, clicks and completions to a tracking hub and checks which events reach its
 * two lists of providers. The hub keeps its running counts in PlayerPrefs, so a test can plant a
 * count just below a milestone and cross it with one call. Hub starts the tracking manager and
 * swaps in two recorders, one for each list. Event names are filtered by prefix, because one call
 * can send a plain event as well as a milestone.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;

namespace Pairfall.Game.Tests.Analytics;

public class AdMilestoneTests : AnalyticsFixture
{
    private readonly RecordingAnalytic _main = new();
    private readonly RecordingAnalytic _limited = new();

    /// <summary>
    /// The providers are cleared after the hub has started, so the recorders see only what a test
    /// sends. The type parameter picks the plain or the custom tracking manager.
    /// </summary>
    private T Hub<T>() where T : TrackingManager, new()
    {
        var hub = StartHub<T>();
        hub.Analytics.Clear();
        hub.Analytics.Add(_main);
        hub.LimitedAnalytics.Clear();
        hub.LimitedAnalytics.Add(_limited);
        return hub;
    }

    [Fact]
    public void The_fifth_ad_counting_both_kinds_is_a_milestone_and_banners_never_count()
    {
        var hub = Hub<TrackingManager>();
        // Two interstitials and two videos make four views. Counting the two banners would make
        // six and pass the fifth, so the missing milestone shows that they are left out.
        foreach (var kind in new[] { AdsType.Interstitial, AdsType.Banner, AdsType.RewardedVideo, AdsType.Interstitial, AdsType.Banner, AdsType.RewardedVideo })
            hub.TrackAdsShow(kind);
        Assert.DoesNotContain("ad_view_5", _main.Names);

        hub.TrackAdsShow(AdsType.Interstitial);

        Assert.Equal(["ADS_INTERSTITIAL_SHOW", "ad_view_5"], _main.Names.TakeLast(2));
        // The two lists get different names for the same milestone: "ad_view_5" for the full
        // providers, "ad_views_5" for the limited ones.
        Assert.Equal(["ad_views_5"], _limited.Names);
        Assert.Equal(3, PlayerPrefs.GetInt("InterAdView"));
        Assert.Equal(2, PlayerPrefs.GetInt("RewardAdView"));
    }

    [Theory]
    [InlineData(AdsType.RewardedVideo, 9, "ad_views_reward_10")]
    [InlineData(AdsType.RewardedVideo, 39, "ad_views_reward_40")]
    [InlineData(AdsType.Interstitial, 14, "ad_views_inters_15")]
    [InlineData(AdsType.Interstitial, 39, null)]
    [InlineData(AdsType.RewardedVideo, 10, null)]
    public void Per_kind_view_milestones_go_to_both_kinds_of_provider(AdsType kind, int before, string? expected)
    {
        // The planted count is the one before the show, so 9 is tested as the tenth view. The
        // kinds have separate milestones: the 40th view counts for videos but not for
        // interstitials.
        var hub = Hub<TrackingManager>();
        // The other kind's count keeps the total off its own milestones.
        PlayerPrefs.SetInt(kind == AdsType.RewardedVideo ? "RewardAdView" : "InterAdView", before);
        // With 9 views of the tested kind, the show brings the total to 1010.
        PlayerPrefs.SetInt(kind == AdsType.RewardedVideo ? "InterAdView" : "RewardAdView", 1000);

        hub.TrackAdsShow(kind);

        // The prefix keeps the per-kind names and leaves out the plain show event and the total's
        // "ad_view_" names.
        var perKind = _main.Names.Where(n => n.StartsWith("ad_views_", StringComparison.Ordinal)).ToList();
        if (expected is null)
        {
            Assert.Empty(perKind);
            Assert.Empty(_limited.Names);
        }
        else
        {
            Assert.Equal([expected], perKind);
            Assert.Equal([expected], _limited.Names);
        }
    }

    [Fact]
    public void Completion_reports_the_kind_and_where_the_ad_was_shown()
    {
        var hub = Hub<TrackingManager>();
        hub.TrackAdsComplete(AdsType.RewardedVideo, "MoreTime");
        hub.TrackAdsComplete(AdsType.NUM, "nowhere");
        // Two completions were tracked but only one event is expected: AdsType.NUM must send
        // nothing.
        var (name, parameters) = Assert.Single(_main.Events);
        Assert.Equal("ADS_REWARD_COMPLETE", name);
        Assert.Equal("MoreTime", parameters["location"]);
    }

    [Fact]
    public void Click_milestones_of_the_total_come_at_their_counts_once_each()
    {
        var hub = Hub<TrackingManager>();
        var milestones = new List<string>();
        for (int click = 1; click <= 10; click++)
        {
            // Emptied before each click, so a milestone is gathered only at the click that sent
            // it, and one sent twice would appear twice in the list.
            _main.Clear();
            hub.TrackAdsClick(AdsType.Banner);
            milestones.AddRange(_main.Names.Where(n => n.StartsWith("ad_clicks_", StringComparison.Ordinal)));
        }
        Assert.Equal(["ad_clicks_1", "ad_clicks_5", "ad_clicks_8", "ad_clicks_10"], milestones);
        Assert.Equal(10, PlayerPrefs.GetInt("AdClicks"));
    }

    [Fact]
    public void A_kind_click_milestone_is_sent_once_even_when_other_clicks_follow()
    {
        var hub = Hub<TrackingManager>();
        for (int i = 0; i < 3; i++) hub.TrackAdsClick(AdsType.Interstitial);
        // The interstitial count stays at 3 from here on while other clicks follow. A check that
        // looked only at the stored counts on each click would send its milestone again.
        hub.TrackAdsClick(AdsType.Banner);
        hub.TrackAdsClick(AdsType.RewardedVideo);
        for (int i = 0; i < 2; i++) hub.TrackAdsClick(AdsType.RewardedVideo);

        Assert.Equal(1, _main.Names.Count(n => n == "Interstitial_Click_3"));
        Assert.Equal(1, _main.Names.Count(n => n == "Reward_Click_3"));
        Assert.Equal(3, PlayerPrefs.GetInt("InterAdClick"));
        Assert.Equal(3, PlayerPrefs.GetInt("RewardAdClick"));
    }

    [Fact]
    public void The_custom_hub_counts_clicks_without_the_kind_milestones()
    {
        var hub = Hub<CustomTrackingManager>();
        for (int i = 0; i < 3; i++) hub.TrackAdsClick(AdsType.Interstitial);
        // The third click brings no "Interstitial_Click_3", though the count is still kept. On the
        // first click the milestone of the total goes out ahead of the plain click event.
        Assert.Equal(["ad_clicks_1", "ADS_INTERSTITIAL_CLICK", "ADS_INTERSTITIAL_CLICK", "ADS_INTERSTITIAL_CLICK"], _main.Names);
        Assert.Equal(3, PlayerPrefs.GetInt("InterAdClick"));
    }
}
