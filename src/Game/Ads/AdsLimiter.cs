namespace Pairfall.Game.Ads;

// Stand-in until interstitial pacing is built; the real limiter replaces it. It never allows an ad.
public static class AdsLimiter
{
    public static Func<int>? GetCurrentLevel;

    public static bool IsAdBreakTimerRunning { get; private set; }

    public static bool CanShowInter(AdsLimitType type) => false;

    public static void PauseAdBreakTimer() => IsAdBreakTimerRunning = false;

    public static void ResumeAdBreakTimer() => IsAdBreakTimerRunning = true;

    public static void ResetLimitInter(AdsLimitType type) { }
}
