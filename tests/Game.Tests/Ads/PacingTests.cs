/*
 * Steps the static AdsLimiter by hand through OnUpdate, with a frame time and a paused flag, and
 * then asks CanShowInter what it allows. The general clock is measured against AdInterTime. The
 * ad-break clock is measured against AdBreakTime and runs only after ResumeAdBreakTimer. Clocks
 * and limits are static, so the constructor sets them for each test and Dispose clears what could
 * leak into the next.
 */
using Pairfall.Game.Ads;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The two pacing clocks, without a scene.</summary>
public class PacingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with reset clocks and
    /// limits of 100 s and 30 s.
    /// </summary>
    public PacingTests()
    {
        AdsLimiter.Reset();
        FirebaseRemoteConfigMgr.AdBreakTime = 100;
        FirebaseRemoteConfigMgr.AdInterTime = 30;
    }

    public void Dispose()
    {
        AdsLimiter.Reset();
        // Reset is followed by clearing the level function by hand, so the level test's function
        // cannot answer for a later test.
        AdsLimiter.GetCurrentLevel = null;
    }

    [Theory]
    // seconds of frames, ad-break clock running, audio paused (an ad on screen) -> general clock, ad-break clock
    [InlineData(10f, true, false, 10f, 10f)]
    [InlineData(10f, false, false, 10f, 0f)]
    [InlineData(10f, true, true, 0f, 0f)]
    public void The_clocks_run_by_frame_time_and_stand_still_under_an_ad(float seconds, bool running, bool paused, float general, float adBreak)
    {
        if (running) AdsLimiter.ResumeAdBreakTimer();
        // 10 s become 600 steps of 1/60 s. The rounding of so many float additions is why the
        // clocks are compared to two decimals only.
        for (int i = 0; i < seconds * 60; i++) AdsLimiter.OnUpdate(1f / 60f, paused);

        Assert.Equal(general, AdsLimiter.TimerForNextInterTime, 2);
        Assert.Equal(adBreak, AdsLimiter.TimerForNextAdBreak, 2);
    }

    [Fact]
    public void Each_clock_allows_its_ads_once_its_time_has_passed_and_starts_over_when_reset()
    {
        AdsLimiter.ResumeAdBreakTimer();
        AdsLimiter.OnUpdate(29.9f, false);
        Assert.False(AdsLimiter.CanShowInter(AdsLimitType.Normal));
        // The total is now 30.1 s: past the 30 s of the general clock, far from the 100 s of the
        // ad break. The 70 s step below brings it to 100.1 s, past both.
        AdsLimiter.OnUpdate(0.2f, false);
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.Normal));
        Assert.False(AdsLimiter.CanShowInter(AdsLimitType.AdBreak));
        AdsLimiter.OnUpdate(70f, false);
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.AdBreak));
        // 100 minus 100.1 gives about -0.1: the remaining time runs below zero instead of stopping
        // there.
        Assert.True(AdsLimiter.GetRemainingTimeToShowAdBreak() < 0f);

        AdsLimiter.ResetLimitInter(AdsLimitType.Normal);
        Assert.False(AdsLimiter.CanShowInter(AdsLimitType.Normal));
        // Resetting the general clock leaves the ad-break clock at 100.1 s, so the two cannot
        // share one timer.
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.AdBreak));
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
        Assert.Equal(100f, AdsLimiter.GetRemainingTimeToShowAdBreak());
        AdsLimiter.ResetLimitInter(AdsLimitType.Level);
        Assert.Equal(30f, AdsLimiter.GetRemainingTimeToShowAdInter());
    }

    [Fact]
    public void The_level_rule_needs_its_level_function()
    {
        // Without a level function the answer is false. No time passes in this test, so the level
        // rule is decided by the level alone and not by either clock.
        Assert.False(AdsLimiter.CanShowInter(AdsLimitType.Level));
        AdsLimiter.GetCurrentLevel = () => 3;
        // The threshold is inclusive: level 3 is allowed at 3 and refused at 4.
        AdsLimiter.LevelStartShowInter = 3;
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.Level));
        AdsLimiter.LevelStartShowInter = 4;
        Assert.False(AdsLimiter.CanShowInter(AdsLimitType.Level));
        AdsLimiter.LevelStartShowInter = 0;
    }

    [Fact]
    public void The_pacing_follows_the_remote_values()
    {
        FirebaseRemoteConfigMgr.AdBreakTime = 20;
        FirebaseRemoteConfigMgr.AdInterTime = 5;
        AdsLimiter.ResumeAdBreakTimer();
        // Exactly 20 s against a limit of 20 is enough, so the limit is inclusive. The limits
        // changed after the constructor's reset, which shows that they are not fixed at that
        // moment.
        AdsLimiter.OnUpdate(20f, false);
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.AdBreak));
        Assert.True(AdsLimiter.CanShowInter(AdsLimitType.Normal));
        FirebaseRemoteConfigMgr.AdBreakTime = 100;
        FirebaseRemoteConfigMgr.AdInterTime = 30;
    }
}
