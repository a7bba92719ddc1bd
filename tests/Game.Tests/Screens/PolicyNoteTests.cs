using Pairfall.Engine.Hosting;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;

namespace Pairfall.Game.Tests.Screens;

public sealed class PolicyNoteTests
{
    // The notice asks the player to accept terms and a policy: they must be readable from it.
    [Fact]
    public void The_welcome_notice_links_to_a_readable_terms_and_privacy_page_and_back()
    {
        using var host = new HeadlessHost(540, 960);
        var view = SplashView.Create(host.Scene);
        view.ShowNotice();
        host.RunFrames(2);
        Assert.False(view.PolicyPage.IsShowing);

        host.Click(ScreenNavigator.CentreOf(view.PolicyLink));
        host.RunFrames(2);
        Assert.True(view.PolicyPage.IsShowing);
        Assert.Contains("Privacy", view.PolicyPage.Text.Text);
        Assert.Contains("Terms of use", view.PolicyPage.Text.Text);

        host.Click(ScreenNavigator.CentreOf(view.PolicyPage.BackButton));
        host.RunFrames(2);
        Assert.False(view.PolicyPage.IsShowing);
        Assert.True(view.IsNoticeShowing, "back from the page is the notice, still to accept");
    }
}
