using Pairfall.Game.Ads;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The interstitial of coming back to the game, and the flag that keeps an ad's own return from showing another.</summary>
public class SplashAdTests
{
    [Fact]
    public void Coming_back_shows_one_interstitial_after_its_loading_overlay_and_the_return_from_it_shows_none()
    {
        using var ads = new AdsFixture();
        var host = ads.Level.Host;
        SessionFlag.Enable = true;
        ads.Scripted.InterstitialReady = true;

        host.GoToBackground();
        host.RunFrames(1);
        host.ComeBack();
        host.RunFrames(2);
        Assert.Equal(AdsManager.LOADING_TEXT, BusyOverlay.Text);
        Assert.Empty(ads.Scripted.Shown);
        host.RunFor(1);
        Assert.False(BusyOverlay.IsShowing);
        Assert.Equal(["interstitial SplashAd"], ads.Scripted.Shown);
        Assert.False(SessionFlag.Enable);

        // The advert's own return to the game shows nothing and re-arms the flag.
        ads.Scripted.InterstitialReady = true;
        host.GoToBackground();
        host.RunFrames(1);
        host.ComeBack();
        host.RunFor(1);
        Assert.Single(ads.Scripted.Shown);
        Assert.True(SessionFlag.Enable);
        ads.Scripted.CloseInterstitial();
        ads.Settle();
        Assert.Equal([(AdsType.Interstitial, "SplashAd", "closed")], ads.Ended);
    }
}
