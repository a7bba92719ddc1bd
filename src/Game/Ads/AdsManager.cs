namespace Pairfall.Game.Ads;

// Stand-in until the ads facade is built; the real facade replaces it. No ad is ever available.
public static class AdsManager
{
    public static Action? EventPauseGameOnBackground;
    public static Action? EventResumeGame;
    public static Action? OnShowBanner;
    public static Action? OnHideBanner;
    public static Action? OnBannerLoaded;

    public static void RegisterSaveData() { }

    public static bool IsInterstitialAvailable() => false;

    public static bool IsRewardVideoAvailable() => false;

    /// <summary>Asks for a rewarded video; the callback hears whether it was watched to the end (never, here).</summary>
    public static void ShowRewardVideo(string placement, Action<bool>? callback) => callback?.Invoke(false);

    /// <summary>Asks for an interstitial; the callback hears the outcome (always false here, at once).</summary>
    public static void ShowInterstitial(string placement, Action<bool>? callback, bool showLoading = true, bool showNoAds = false) =>
        callback?.Invoke(false);
}
