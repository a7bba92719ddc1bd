/*
 * Drives AdsManager over a scripted ad network and checks what each result callback hears. A test
 * sets what the network has ready or how it fails, asks for an advert, and then plays the
 * network's part by finishing or closing it. Between these steps Settle lets posted events and
 * waits run, so the order and length of the settles define the case being tested. Checks made
 * without a settle in between prove that an answer came within the call itself.
 */
using Pairfall.Game.Ads;

namespace Pairfall.Game.Tests.Ads;

/// <summary>Every show of an advert ends in exactly one call of its result callback, whatever happens to it.</summary>
public class OneResultPerShowTests
{
    /// <summary>
    /// Keeps every answer in a list and not just the last one, so a callback that is called twice
    /// shows up as two entries and fails the comparison with a single expected value.
    /// </summary>
    private sealed class Results
    {
        public List<bool> Heard { get; } = [];

        public Action<bool> Callback => Heard.Add;
    }

    /// <summary>
    /// An advert that was never shown must not be reported as ended, so a null outcome stands for
    /// an empty list.
    /// </summary>
    private static (AdsType, string, string)[] Lines(AdsType kind, string placement, string? outcome) =>
        outcome is null ? [] : [(kind, placement, outcome)];

    public static TheoryData<string, bool, string?> InterstitialPaths => new()
    {
        // path, expected result, expected outcome line of the shown ad (null: nothing was shown)
        { "watched", true, "closed" },
        { "failed to show", false, "failed" },
        { "not loaded", false, null },
    };

    [Theory]
    [MemberData(nameof(InterstitialPaths))]
    public void An_interstitial_answers_once(string path, bool expected, string? outcome)
    {
        using var ads = new AdsFixture();
        var net = ads.Scripted;
        net.InterstitialReady = path != "not loaded";
        if (path == "failed to show") net.FailShowsWith = 1022;
        var results = new Results();

        AdsManager.ShowInterstitial("CompleteLevel", results.Callback, showLoading: true);
        // The loading display is asked for here, so the advert needs this time before it is on the
        // screen.
        ads.Settle(1.5);
        if (path == "watched")
        {
            Assert.True(AdsManager.IsAdShowing());
            // While the advert is still up there must be no answer; it comes only after the close.
            Assert.Empty(results.Heard);
            net.CloseInterstitial();
        }
        // Also gives a stray second answer time to arrive before the list is checked.
        ads.Settle(2);

        Assert.Equal([expected], results.Heard);
        Assert.Equal(Lines(AdsType.Interstitial, "CompleteLevel", outcome), ads.Ended);
        Assert.False(AdsManager.IsAdShowing());
        Assert.False(ads.Level.Host.Scene.Audio.Paused);
    }

    public static TheoryData<string, bool, string?, int> VideoPaths => new()
    {
        // path, expected result, outcome line, rewarded videos counted
        { "watched", true, "rewarded", 1 },
        { "reward reported after the close", true, "rewarded", 1 },
        { "reward reported 4 s after the close", true, "rewarded", 1 },
        { "closed before its end", false, "closed-early", 0 },
        { "failed to show", false, "failed", 0 },
        { "not loaded", false, null, 0 },
    };

    [Theory]
    [MemberData(nameof(VideoPaths))]
    public void A_rewarded_video_answers_once(string path, bool expected, string? outcome, int counted)
    {
        using var ads = new AdsFixture();
        var net = ads.Scripted;
        net.RewardedAvailable = path != "not loaded";
        if (path == "failed to show") net.FailShowsWith = 1023;
        // The facade learns of a change in availability a moment later, so it has to settle before
        // the check and the request.
        ads.Settle(0.1);
        Assert.Equal(path != "not loaded", AdsManager.IsRewardVideoAvailable());
        var results = new Results();

        AdsManager.ShowRewardVideo("MoreTime", results.Callback);
        ads.Settle(0.2);
        // The two paths where nothing gets on the screen have no case here: their answer needs no
        // further event from the network.
        switch (path)
        {
            case "watched":
                net.FinishVideo();
                ads.Settle(0.1);
                net.CloseVideo();
                break;
            case "reward reported after the close":
                net.CloseVideo();
                ads.Settle(0.1);
                net.FinishVideo();
                break;
            // Four seconds is still inside the wait for a late reward, so the answer is held back,
            // yet the game's sound is already running again.
            case "reward reported 4 s after the close":
                net.CloseVideo();
                ads.Settle(4);
                Assert.Empty(results.Heard);
                Assert.False(ads.Level.Host.Scene.Audio.Paused);
                net.FinishVideo();
                break;
            case "closed before its end":
                net.CloseVideo();
                // Stops half a second short of the wait's end, when the answer must still be open.
                // The common settle of 2 s below then runs past it and brings the "no".
                ads.Settle(IronSourceAdapter.LATE_REWARD_WAIT - 0.5);
                Assert.Empty(results.Heard);
                break;
        }
        ads.Settle(2);

        Assert.Equal([expected], results.Heard);
        Assert.Equal(Lines(AdsType.RewardedVideo, "MoreTime", outcome), ads.Ended);
        Assert.Equal(counted, AdsManager.GetRewardAdsViewNumber());
        Assert.False(AdsManager.IsRewardShowing());
        Assert.False(ads.Level.Host.Scene.Audio.Paused);
    }

    [Fact]
    public void A_second_advert_asked_for_while_one_shows_is_refused_at_once_and_the_first_still_answers()
    {
        using var ads = new AdsFixture();
        var net = ads.Scripted;
        net.InterstitialReady = true;
        net.RewardedAvailable = true;
        ads.Settle(0.1);
        var first = new Results();
        var secondInterstitial = new Results();
        var secondVideo = new Results();

        AdsManager.ShowInterstitial("AdBreak", first.Callback, showLoading: false);
        ads.Settle(0.1);
        // Made ready again so that the refusal below is due to the advert on the screen and not to
        // having nothing loaded.
        net.InterstitialReady = true;
        AdsManager.ShowInterstitial("AdBreak", secondInterstitial.Callback, showLoading: false);
        AdsManager.ShowRewardVideo("MoreTime", secondVideo.Callback);

        // The refusals are heard without a settle, while the first request is still waiting for
        // its own answer.
        Assert.Equal([false], secondInterstitial.Heard);
        Assert.Equal([false], secondVideo.Heard);
        Assert.Empty(first.Heard);
        net.CloseInterstitial();
        ads.Settle(1);
        Assert.Equal([true], first.Heard);
        // The refused requests never reached the network.
        Assert.Single(net.Shown);
    }

    [Fact]
    public void A_refused_request_while_an_advert_shows_leaves_the_game_paused_until_that_advert_ends()
    {
        using var ads = new AdsFixture();
        var net = ads.Scripted;
        ads.Level.Lay(3, (0, new System.Numerics.Vector3(-3f, 0.5f, 4f)), (0, new System.Numerics.Vector3(3f, 0.5f, 4f)));
        var bar = Pairfall.Game.Match.ComboBar.Instance;
        // Starts a combo, so the bar has a fill that would drain if the game ran on.
        bar.IncreaseCombo();
        ads.Settle(1);
        net.InterstitialReady = true;
        net.RewardedAvailable = true;
        ads.Settle(0.1);

        AdsManager.ShowInterstitial("AdBreak", null, showLoading: false);
        ads.Settle(0.1);
        // Taken with the advert already up, so from here the fill must not move until the advert
        // ends.
        float held = bar.Fill;
        net.InterstitialReady = true;
        AdsManager.ShowInterstitial("PauseClose", null, showLoading: false);
        // Asks with the loading display as well, since that path must leave the pause alone too.
        AdsManager.ShowInterstitial("PauseHome", null, showLoading: true);
        AdsManager.ShowRewardVideo("MoreTime", null);
        // Longer than the 3 s after which the drain resumes, so a refusal that wrongly released
        // the game would show in the fill.
        ads.Settle(5);

        Assert.True(ads.Level.Host.Scene.Audio.Paused);
        Assert.Equal(held, bar.Fill);
        net.CloseInterstitial();
        ads.Settle(1);
        Assert.False(ads.Level.Host.Scene.Audio.Paused);
        // The drain goes on 3 s after the advert gave the screen back.
        ads.Settle(3);
        Assert.True(bar.Fill < held);
    }

    [Fact]
    public void A_closed_video_still_waiting_for_its_reward_is_answered_no_when_the_next_video_is_asked_for()
    {
        using var ads = new AdsFixture();
        var net = ads.Scripted;
        net.RewardedAvailable = true;
        ads.Settle(0.1);
        var first = new Results();
        var second = new Results();

        AdsManager.ShowRewardVideo("MoreTime", first.Callback);
        ads.Settle(0.2);
        net.CloseVideo();
        // Well within the wait for a late reward, so the closed video has no answer yet although
        // no advert is showing any more.
        ads.Settle(1);
        Assert.Empty(first.Heard);
        Assert.False(AdsManager.IsAdShowing());

        net.RewardedAvailable = true;
        ads.Settle(0.1);
        AdsManager.ShowRewardVideo("FreeCoinContinue", second.Callback);
        // The new request closes the old question within its own call. A reward that arrives
        // afterwards can then belong only to the second video.
        Assert.Equal([false], first.Heard);
        ads.Settle(0.2);
        net.FinishVideo();
        net.CloseVideo();
        ads.Settle(1);
        Assert.Equal([true], second.Heard);
        // Checked again at the end, because the second video's reward must not add a second answer
        // to the first.
        Assert.Equal([false], first.Heard);
        Assert.Equal(1, AdsManager.GetRewardAdsViewNumber());
    }

    [Fact]
    public void A_player_below_the_first_interstitial_level_hears_no_at_once()
    {
        using var ads = new AdsFixture();
        ads.Scripted.InterstitialReady = true;
        // This limit is static and shared with other tests, so the finally block has to set it
        // back to 0 even when an assertion fails.
        AdsLimiter.LevelStartShowInter = 1000;
        try
        {
            var results = new Results();
            AdsManager.ShowInterstitial("WinHome", results.Callback);
            Assert.Equal([false], results.Heard);
            // The answer is already there; this second only gives a repeated one the chance to
            // appear.
            ads.Settle(1);
            Assert.Equal([false], results.Heard);
            Assert.Empty(ads.Scripted.Shown);
        }
        finally
        {
            AdsLimiter.LevelStartShowInter = 0;
        }
    }

    [Fact]
    public void After_a_show_failure_a_new_interstitial_loads_at_once()
    {
        using var ads = new AdsFixture();
        ads.Scripted.InterstitialReady = true;
        ads.Scripted.FailShowsWith = 7;
        // Counted just before the show, because starting the scene may already have asked for
        // loads.
        int loadsBefore = ads.Scripted.InterstitialLoads;

        AdsManager.ShowInterstitial("TimeUp", null, showLoading: false);
        // Kept short so that a load that came only after a longer retry wait would be missed.
        ads.Settle(0.5);

        Assert.Equal(loadsBefore + 1, ads.Scripted.InterstitialLoads);
        // Downloading and not Loaded: the new request has gone out, and the script has not
        // answered it yet.
        Assert.Equal(BaseAdsAdapter.AdsLoadState.Downloading, AdsManager.I.Adapter!.InterstitialLoadState());
    }
}
