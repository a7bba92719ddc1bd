namespace Pairfall.Game.Ads;

// Stand-in until the banner backdrop is built; the real one replaces it.
public static class BannerCalculator
{
    public static void ShowBannerBackgroud() { }

    public static void HideBannerBackground() { }

    public static void OnBannerLoaded() { }
}
