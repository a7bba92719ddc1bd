/*
 * Runs the house advert network inside the main scene and drives it through AdsManager, as the
 * game does. A test gives an AdsFixture a HouseAdNetwork, runs the host until an advert has
 * loaded, shows it, clicks the buttons of HouseAdView, and then settles before it checks the
 * callback and the fixture's list of ended adverts. Loading and countdowns advance only as the
 * host runs, so the run lengths are tied to the settings in use. The settings test at the end
 * needs no scene.
 */
using Pairfall.Game.Ads;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The game's own house adverts, shown through the facade and closed as a player closes them.</summary>
public class HouseAdNetworkTests
{
    /// <summary>
    /// The waits in the tests are fitted to these times: 2.5 s passes the interstitial's 2, 4.2 s
    /// passes the video's 4, and 1.5 s lies between the early close at 1 and the end at 4. Change
    /// them together.
    /// </summary>
    private static readonly HouseAdSettings Quick = HouseAdSettings.Default with
    {
        LoadDelaySeconds = 0.5f,
        InterstitialSeconds = 2f,
        RewardedVideoSeconds = 4f,
        EarlyCloseSeconds = 1f,
    };

    [Fact]
    public void An_interstitial_can_be_closed_only_once_its_countdown_is_over()
    {
        using var ads = new AdsFixture(new HouseAdNetwork(Quick));
        var host = ads.Level.Host;
        host.RunUntil(AdsManager.IsInterstitialAvailable, 30, "an interstitial to load");
        // Three states are needed: null means that no answer has come yet, which false could not
        // tell from a refusal.
        bool? result = null;

        AdsManager.ShowInterstitial("CompleteLevel", r => result = r, showLoading: false);
        host.RunFor(0.5);
        var view = HouseAdView.Instance;
        Assert.True(view.IsShowing);
        Assert.False(view.CloseButton.GameObject.ActiveInHierarchy);
        Assert.True(host.Scene.Audio.Paused);
        host.RunFor(2);
        Assert.True(view.CloseButton.GameObject.ActiveInHierarchy);
        // The end of the countdown only offers the button; the answer has to wait for the click.
        Assert.Null(result);
        host.Click(ScreenNavigator.CentreOf(view.CloseButton));
        // The close is reported through posted events, so the result is not there until the host
        // has run on.
        ads.Settle();

        Assert.True(result);
        Assert.False(view.IsShowing);
        Assert.False(host.Scene.Audio.Paused);
        Assert.Equal([(AdsType.Interstitial, "CompleteLevel", "closed")], ads.Ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(bool watched)
    {
        using var ads = new AdsFixture(new HouseAdNetwork(Quick));
        var host = ads.Level.Host;
        host.RunUntil(AdsManager.IsRewardVideoAvailable, 10, "a rewarded video to load");
        var heard = new List<bool>();

        AdsManager.ShowRewardVideo("FreeCoinContinue", heard.Add);
        var view = HouseAdView.Instance;
        if (watched)
        {
            host.RunFor(4.2);
            host.Click(ScreenNavigator.CentreOf(view.CloseButton));
        }
        else
        {
            // Long enough for the early close button to appear after 1 s, but well short of the 4
            // s that earn the reward.
            host.RunFor(1.5);
            Assert.True(view.EarlyCloseButton.GameObject.ActiveInHierarchy);
            host.Click(ScreenNavigator.CentreOf(view.EarlyCloseButton));
            // No reward report comes after an early close: the wait for a late one runs out.
            ads.Settle(IronSourceAdapter.LATE_REWARD_WAIT);
        }
        ads.Settle(1.5);

        Assert.Equal([watched], heard);
        // Only a video that paid is counted as viewed.
        Assert.Equal(watched ? 1 : 0, AdsManager.GetRewardAdsViewNumber());
        // The next video loads by itself.
        host.RunUntil(AdsManager.IsRewardVideoAvailable, 10, "the next rewarded video to load");
    }

    [Fact]
    public void Nothing_fills_at_a_fill_rate_of_zero_and_every_ask_hears_no()
    {
        // The short load delay is kept from Quick, so the 20 s below leave time for requests to
        // come back empty.
        var empty = Quick with { BannerFillRate = 0f, InterstitialFillRate = 0f, RewardedVideoFillRate = 0f };
        using var ads = new AdsFixture(new HouseAdNetwork(empty));
        ads.Level.Host.RunFor(20);
        var heard = new List<bool>();

        AdsManager.ShowInterstitial("LoseHome", heard.Add);
        AdsManager.ShowRewardVideo("SkipNormalLevel", heard.Add);

        // Nothing is run between the asks and this check, so both refusals must come within the
        // calls themselves.
        Assert.Equal([false, false], heard);
        Assert.False(HouseAdView.Instance.IsBannerVisible);
        // The request loop keeps asking: a request, no fill, the error wait, another request.
        Assert.NotEqual(BaseAdsAdapter.AdsLoadState.Loaded, AdsManager.I.Adapter!.InterstitialLoadState());
    }

    [Fact]
    public void The_banner_shows_once_loaded_and_keeps_its_backdrop_space_on_the_in_level_screen()
    {
        using var ads = new AdsFixture(new HouseAdNetwork(Quick));
        var host = ads.Level.Host;
        host.RunUntil(() => HouseAdView.Instance.IsBannerVisible, 20, "the banner to show");

        Assert.True(BannerCalculator.IS_BANNER_LOADED);
        Assert.True(BannerCalculator.ReservedPixels > 0f);
        var panel = ads.Level.Main.StateGame.moveablePanel;
        Assert.Equal(BannerCalculator.Instance.Height, panel.OffsetMin.Y, 1);
        var walls = ads.Level.Main.Walls;
        // Read while the banner is up, because the comparison below needs the wall's position
        // before and after hiding.
        float withBanner = walls.BotLimit();
        AdsManager.HideBanner();
        // The panel and the walls follow the banner in later frames, not within HideBanner.
        host.RunFrames(2);
        Assert.False(HouseAdView.Instance.IsBannerVisible);
        Assert.Equal(0f, panel.OffsetMin.Y, 1);
        // The bottom wall stood above the strip by its height in floor units.
        float strip = 2f * walls.ScreenBounds.Z * BannerCalculator.BannerHeightPixels(host.Scene.Screen) / host.Scene.Screen.Height;
        // Twice Z spans the screen's height on the floor, so 2 × Z / Height is the floor length of
        // one pixel. A strip a tenth of the screen high would lift the wall by 0.2 × Z.
        Assert.Equal(strip, withBanner - walls.BotLimit(), 3);
    }

    /// <summary>
    /// A single fillRate number applies to every kind of advert, while an object sets each by name.
    /// A bad value gives way to its default and is not clamped: a delay of -3 becomes 2, not 0.
    /// Text that is no JSON object gives all the defaults and must not throw.
    /// </summary>
    [Theory]
    // settings text -> load delay, interstitial fill, rewarded fill, show fail rate
    [InlineData("{}", 2f, 1f, 1f, 0f)]
    [InlineData("{\"loadDelaySeconds\": 0.5, \"fillRate\": 0.25}", 0.5f, 0.25f, 0.25f, 0f)]
    [InlineData("{\"fillRate\": {\"interstitial\": 0, \"rewardedVideo\": 0.5}, \"showFailRate\": 1}", 2f, 0f, 0.5f, 1f)]
    [InlineData("{\"loadDelaySeconds\": -3, \"fillRate\": 7, \"showFailRate\": \"often\"}", 2f, 1f, 1f, 0f)]
    [InlineData("not json", 2f, 1f, 1f, 0f)]
    [InlineData("[]", 2f, 1f, 1f, 0f)]
    public void Settings_are_read_with_a_default_for_every_bad_value(string text, float delay, float interstitial, float rewarded, float showFail)
    {
        var s = HouseAdSettings.Parse(text, "test");

        Assert.Equal(delay, s.LoadDelaySeconds);
        Assert.Equal(interstitial, s.InterstitialFillRate);
        Assert.Equal(rewarded, s.RewardedVideoFillRate);
        Assert.Equal(showFail, s.ShowFailRate);
    }
}
