/*
 * Clicks through a headless scene from the welcome notice to the policy page and back. The splash
 * view and the policy controller are built separately in one host, so the link between them is
 * covered as well as the page's own close button. Two frames run after a click before its effect
 * is read.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Services;

namespace Pairfall.Game.Tests.Screens;

public sealed class PolicyNoteTests
{
    // The notice asks the player to accept terms and a policy: they must be readable from it.
    [Fact]
    public void The_welcome_notice_links_to_the_terms_and_privacy_page_and_back()
    {
        using var host = new HeadlessHost(540, 960);
        var policy = new SceneObject("Policy", host.Scene).AddComponent<PolicyController>();
        var view = SplashView.Create(host.Scene);
        view.ShowNotice();
        host.RunFrames(2);
        // Rules out a page that is open from the start, which would let the later check pass
        // without the click.
        Assert.False(policy.IsShowing);

        host.Click(ScreenNavigator.CentreOf(view.PolicyLink));
        host.RunFrames(2);
        Assert.True(policy.IsShowing);
        var texts = policy.Page!.Content.GameObject.GetComponentsInChildren<TextLabel>().Select(t => t.Text).ToList();
        Assert.Contains("Terms of use", texts);
        Assert.Contains("What stays on your computer", texts);

        host.Click(ScreenNavigator.CentreOf(policy.Page.Close));
        host.RunFrames(2);
        Assert.False(policy.IsShowing);
        Assert.True(view.IsNoticeShowing, "back from the page is the notice, still to accept");
    }
}
