/*
 * Checks the advert break that can start when a pair is removed during a level, and the notice
 * that announces it. LevelWithBreakDue sets up a level in which every condition for a break holds;
 * a test then spoils one condition, or lets the break run against the scripted ad network. Calling
 * OnDragableObjectsRemove stands for the removed pair. The break turns touch off, so each way out
 * of it has to turn touch on again.
 */
using System.Numerics;
using Pairfall.Game.Ads;
using Pairfall.Game.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The mid-level ad break: when it starts, its popup, and the touch it always gives back.</summary>
public class AdBreakTests
{
    private const int LEVEL = 5;

    /// <summary>The remote value that switches the in-level reward check points off, which ad breaks need.</summary>
    private const string NO_CHECK_POINTS = "{\"CheckPointType\":0}";

    /// <summary>A level of the given number of objects (pairs of boxes in a row), with both clocks run out.</summary>
    private static AdsFixture LevelWithBreakDue(int objects, bool loaded = true)
    {
        var ads = new AdsFixture();
        var laid = new (int, Vector3)[objects];
        // Dividing the index by two gives neighbours the same kind: 0, 0, 1, 1 and so on. An odd
        // count would leave the last object without a partner.
        for (int i = 0; i < objects; i++) laid[i] = (i / 2, new Vector3(-4f + i * 0.9f, 0.5f, 0f));
        ads.Level.Lay(LEVEL, laid);
        RewardProgress.Instance!.SetConfig(NO_CHECK_POINTS, true);
        ads.Scripted.InterstitialReady = loaded;
        // Both clocks count up towards their limits, so a high value means that the waiting time
        // is over.
        AdsLimiter.TimerForNextAdBreak = 500f;
        AdsLimiter.TimerForNextInterTime = 500f;
        return ads;
    }

    private static StateManager Screens => StateManager.Instance;

    /// <summary>
    /// The first column is not just a label: the test compares it to choose what to change. Reword
    /// a row here and the test must follow, or that case runs with nothing changed. Each row after
    /// the first breaks a single condition.
    /// </summary>
    public static TheoryData<string, int, bool> Conditions => new()
    {
        // what differs, objects left, whether the break starts
        { "all conditions hold", 8, true },
        { "six objects left", 6, false },
        { "no interstitial loaded", 8, false },
        { "30 seconds left", 8, false },
        { "the ad-break clock has not run out", 8, false },
        { "the general clock has not run out", 8, false },
        { "touch is off", 8, false },
        { "reward check points are active", 8, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void An_ad_break_starts_after_a_pair_only_when_every_condition_holds(string differs, int objects, bool starts)
    {
        using var ads = LevelWithBreakDue(objects, loaded: differs != "no interstitial loaded");
        var game = ads.Level.Game;
        if (differs == "30 seconds left") game.ClockController.Init(30f, 90f);
        if (differs == "the ad-break clock has not run out") AdsLimiter.TimerForNextAdBreak = 10f;
        if (differs == "the general clock has not run out") AdsLimiter.TimerForNextInterTime = 10f;
        if (differs == "touch is off") game.DisableTouch = true;
        if (differs == "reward check points are active") RewardProgress.Instance!.SetConfig(RewardProgress.DefaultConfigValue, true);
        float breakClock = AdsLimiter.TimerForNextAdBreak;

        ads.Level.Logic.OnDragableObjectsRemove();
        ads.Level.Host.RunFrames(1);

        Assert.Equal(starts, Screens.IsShowing(ScreenNames.AdBreak));
        // With touch off from the start, no break begins and touch must stay as the test set it.
        // In the other cases without a break it must still be on.
        Assert.Equal(starts || differs == "touch is off", game.DisableTouch);
        // Without the break the clocks keep their values, so the next pair asks again.
        if (!starts) Assert.True(AdsLimiter.TimerForNextAdBreak >= breakClock);
    }

    [Fact]
    public void The_popup_fills_shows_the_advert_and_gives_touch_back_when_it_closes()
    {
        using var ads = LevelWithBreakDue(8);
        var game = ads.Level.Game;

        ads.Level.Logic.OnDragableObjectsRemove();
        // At 0.3 seconds the popup is still filling: touch is off but no advert has been shown. By
        // 1.7 seconds the fill is complete and the advert is up.
        ads.Level.Host.RunFor(0.3);
        Assert.True(game.DisableTouch);
        Assert.Empty(ads.Scripted.Shown);
        var popup = (StateAdbreak)Screens.FindPopupByName(ScreenNames.AdBreak)!;
        ads.Level.Host.RunFor(1.4);

        Assert.Equal(["interstitial AdBreak"], ads.Scripted.Shown);
        Assert.Equal(1f, popup.Fill.FillAmount, 3);
        Assert.True(game.DisableTouch);
        // Showing the advert starts the ad-break clock again from zero.
        Assert.Equal(0f, AdsLimiter.TimerForNextAdBreak, 1);
        // The scripted advert stays open until it is told to close, and touch stays off until
        // then. The wait after it lets the close event get through.
        ads.Scripted.CloseInterstitial();
        ads.Settle(1);

        Assert.False(game.DisableTouch);
        Assert.False(Screens.IsShowing(ScreenNames.AdBreak));
        // The callback is static, so one left behind would outlive this break and still be there
        // for the next.
        Assert.Null(StateAdbreak.callback);
        Assert.False(AdBreakNoti.Instance.IsShown);
    }

    [Fact]
    public void An_advert_that_fails_after_the_fill_still_gives_touch_back()
    {
        using var ads = LevelWithBreakDue(8);
        ads.Scripted.FailShowsWith = 509;

        ads.Level.Logic.OnDragableObjectsRemove();
        // Long enough for the fill to finish and the failure to come back. Nothing closes an
        // advert here, so touch can return only by way of the failure.
        ads.Level.Host.RunFor(2.5);

        Assert.False(ads.Level.Game.DisableTouch);
        Assert.False(Screens.IsShowing(ScreenNames.AdBreak));
    }

    [Fact]
    public void Without_its_popup_the_break_gives_touch_back_at_once()
    {
        using var ads = LevelWithBreakDue(8);
        // With the popup gone from the list there is nothing to show. No frame is run afterwards,
        // so touch has to come back within the call itself.
        Screens.popups.RemoveAll(p => p.Name == ScreenNames.AdBreak);

        ads.Level.Logic.OnDragableObjectsRemove();

        Assert.False(ads.Level.Game.DisableTouch);
        Assert.Null(StateAdbreak.callback);
    }

    /// <summary>
    /// The time left is taken in whole seconds, so 5.4 counts as 5, and the general clock must have
    /// run out. That is why 5.4 + 0 shows the notice while 3.2 + 2.2, the same sum, does not.
    /// </summary>
    [Theory]
    // ad-break clock left, general clock left -> notice shown after the check
    [InlineData(4.2f, 3f, false)]
    [InlineData(5.4f, 0f, true)]
    // Five seconds in all, but the general clock still runs: a break could not start yet, so no notice.
    [InlineData(3.2f, 2.2f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(30f, 0f, false)]
    public void The_notice_shows_when_both_clocks_together_have_five_seconds_or_less_left(float breakLeft, float generalLeft, bool shown)
    {
        using var ads = LevelWithBreakDue(8);
        // The clocks hold elapsed time, so the time left is taken off the limit.
        AdsLimiter.TimerForNextAdBreak = AdsLimiter.AdBreakTime - breakLeft;
        AdsLimiter.TimerForNextInterTime = AdsLimiter.AdInterTime - generalLeft;
        var notice = AdBreakNoti.Instance;

        // One full interval in a single tick is enough to make the notice do its check.
        notice.Tick(AdBreakNoti.CHECK_INTERVAL);
        // With no time left, a second check is run before the text is compared; by then it must
        // read as the break message and no longer as a countdown.
        if (breakLeft + generalLeft == 0f) notice.Tick(AdBreakNoti.CHECK_INTERVAL);

        Assert.Equal(shown, notice.IsShown);
        if (shown) Assert.Equal(breakLeft + generalLeft == 0f ? notice.TextTakeABreak : "Ad will appear in 5s", notice._textNoti.Text);
    }
}
