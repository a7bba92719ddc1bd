/*
 * Checks the privacy policy from reading its text to showing it, scrolling it and writing to
 * support. PolicyController either shows a PolicyPage inside the game or hands a web address to
 * the IUrlOpener; PolicyText splits the page source into headings and paragraphs. The constructor
 * installs a recording opener, so mail and web links end up in a list instead of leaving the test.
 * Layout and input take effect as the host runs frames, which is why frames are run between an
 * action and its check.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Platform;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class PolicyTests : FreshGameState
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlOpener _opener = new();

    public PolicyTests() => LocalServices.Use(ServiceSettings.Default, _opener);

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A plus sign in the text becomes %2B and a space %20, so no literal plus is left that a mail
    /// program could show in place of a space.
    /// </summary>
    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("1+1=2", "1%2B1%3D2")]
    [InlineData("Pairfall - Feedback", "Pairfall%20-%20Feedback")]
    [InlineData("line\nnext", "line%0Anext")]
    public void Escaped_texts_reach_the_mail_program_with_percent_20_never_a_plus(string text, string escaped) =>
        Assert.Equal(escaped, PolicyController.MyEscapeURL(text));

    [Fact]
    public void The_support_link_writes_to_the_support_address_with_the_subject_and_the_app_facts()
    {
        var policy = new SceneObject("Policy", _host.Scene).AddComponent<PolicyController>();
        policy.SendEmail();
        string mail = Assert.Single(_opener.Opened);
        // Only the start is compared, since the version number follows it. The body opens with
        // five line breaks, which leave room for the player's question above the app facts.
        Assert.StartsWith("mailto:support@pairfall.example?subject=Pairfall%20-%20Privacy%20Policy%20Question&body=%0A%0A%0A%0A%0AApp%20name%3A%20Pairfall%0AVersion%3A%20", mail);
        Assert.DoesNotContain("+", mail);
        Assert.DoesNotContain(" ", mail);
    }

    [Fact]
    public void The_shipped_policy_opens_in_the_game_and_closes_again()
    {
        var policy = new SceneObject("Policy", _host.Scene).AddComponent<PolicyController>();
        policy.ShowPolicy();
        _host.RunFrames(2);
        Assert.True(policy.IsShowing);
        Assert.True(policy.Page!.Content.ChildCount > 5);
        // The first text of the content must differ from the page's own title, so the title does
        // not appear twice.
        Assert.NotEqual(PolicyPage.Title, policy.Page.Content.GetChild(0).GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);
        Assert.Empty(_opener.Opened);
        policy.HidePolicy();
        Assert.False(policy.IsShowing);
    }

    [Fact]
    public void The_policy_scrolls_to_its_end_by_wheel_drag_and_keys_from_anywhere_on_the_text()
    {
        var policy = new SceneObject("Policy", _host.Scene).AddComponent<PolicyController>();
        policy.ShowPolicy();
        _host.RunFrames(2);
        var scroll = policy.Page!.Scroll;
        // The normalized position is 1 at the top and 0 at the end, so each scroll towards the end
        // must lower it.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // The point lies on the text area, and the wheel and the drag both start from it.
        var bare = ScrollGestures.BarePoint(_host, scroll);
        ScrollGestures.Wheel(_host, bare, -2f);
        // Each position is kept as the limit for the next gesture, so every input has to move the
        // page further by itself.
        float afterWheel = scroll.VerticalNormalizedPosition;
        Assert.True(afterWheel < 1f, "the wheel did not scroll the policy");
        _host.PressKey(UiKey.Down);
        _host.RunFrames(2);
        float afterKey = scroll.VerticalNormalizedPosition;
        Assert.True(afterKey < afterWheel, "the down arrow did not scroll the policy");
        ScrollGestures.Drag(_host, bare, new Vector2(0f, 60f));
        Assert.True(scroll.VerticalNormalizedPosition < afterKey, "a drag on the text did not scroll the policy");

        // The limit of 60 presses ends the loop even if the page stops moving; the check after it
        // then fails instead of the test hanging.
        for (int i = 0; i < 60 && scroll.VerticalNormalizedPosition > 0.0001f; i++)
        {
            _host.PressKey(UiKey.PageDown);
            _host.RunFrames(1);
        }
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        var last = (RectTransform)policy.Page.Content.GetChild(policy.Page.Content.ChildCount - 1);
        var view = ((RectTransform)scroll.Transform).ScreenBounds;
        // Position 0 alone does not prove that the text can be read, so the lower edge of the last
        // paragraph must lie within the view, with one unit of tolerance.
        Assert.True(last.ScreenBounds.YMin >= view.YMin - 1f, "the last paragraph is not in sight at the end");

        _host.PressKey(UiKey.PageUp);
        _host.RunFrames(1);
        Assert.True(scroll.VerticalNormalizedPosition > 0f);
    }

    /// <summary>
    /// A path that climbs out of the folder, an absolute path and a missing file end alike: the
    /// last block carries the message and one error is logged.
    /// </summary>
    [Theory]
    [InlineData("../../README.md")]
    [InlineData("/etc/hostname")]
    [InlineData("missing.html")]
    public void A_page_outside_the_policy_folder_is_never_read(string url)
    {
        using var log = new LogRecorder();
        var policy = new SceneObject("Policy", _host.Scene).AddComponent(new PolicyController { Url = url });
        var blocks = policy.ReadPolicy();
        Assert.Contains("could not be opened", blocks[^1].Text);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_policy_on_the_web_opens_in_the_browser_with_its_spaces_escaped()
    {
        // The space in the address must arrive as %20, while the scheme and slashes stay as they
        // are. The in-game page stays closed.
        var policy = new SceneObject("Policy", _host.Scene).AddComponent(new PolicyController { Url = "https://pairfall.example/privacy policy.html" });
        policy.ShowPolicy();
        Assert.Equal(["https://pairfall.example/privacy%20policy.html"], _opener.Opened);
        Assert.False(policy.IsShowing);
    }

    [Fact]
    public void The_page_text_is_read_from_headings_paragraphs_and_list_items()
    {
        // Shows the rules together: entities are decoded, inline tags vanish, a line break with
        // its spaces shrinks to one space, list items get a bullet and script content is dropped.
        // The flag is true for the heading only.
        var blocks = PolicyText.Blocks("<h1>Title</h1><p>One &amp; <b>two</b>\n three</p><ul><li>item</li></ul><script>x</script>");
        Assert.Equal([(true, "Title"), (false, "One & two three"), (false, "• item")], blocks);
        // Text without tags is split at the blank line.
        Assert.Equal([(false, "plain"), (false, "text")], PolicyText.Blocks("plain\n\ntext"));
    }

    /// <summary>
    /// Refuses every address, as a device without a mail program would.
    /// </summary>
    private sealed class NothingOpens : IUrlOpener
    {
        public bool Open(string url) => false;
    }

    [Fact]
    public void Without_a_mail_program_the_page_gives_the_support_address_and_the_back_key_closes_it()
    {
        // Replaces the recording opener that the constructor installed, and must come before
        // SendEmail.
        LocalServices.Use(ServiceSettings.Default, new NothingOpens());
        var policy = new SceneObject("Policy", _host.Scene).AddComponent<PolicyController>();
        policy.ShowPolicy();
        _host.RunFrames(2);
        Assert.False(policy.SendEmail());
        Assert.Contains(ServiceSettings.Default.SupportMail, policy.Page!.Notice.Text);

        _host.PressBack();
        _host.RunFrames(2);
        Assert.False(policy.IsShowing);
    }
}
