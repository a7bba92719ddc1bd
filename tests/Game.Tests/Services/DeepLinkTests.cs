/*
 * Checks how DeepLinkManager turns an incoming address into a popup. The tests of Handle configure
 * the manager with delegates that answer for the pass, the player's level and the season, then
 * look at the stored deeplinkURL, the top popup, the recorded popup names or the log. The launch
 * address takes another path: it is read from the static LaunchUrl while the component is being
 * added.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Screens;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Screens;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class DeepLinkTests : FreshGameState
{
    /// <summary>
    /// Only a question mark ends the query. "?mission_pass_popup?utm=mail" is cut to
    /// "mission_pass_popup", while "&amp;utm=mail" stays part of the text, and an address without a
    /// question mark gives an empty query.
    /// </summary>
    [Theory]
    [InlineData("pairfall://open?mission_pass_popup", "mission_pass_popup")]
    [InlineData("pairfall://open?mission_pass_popup?utm=mail", "mission_pass_popup")]
    [InlineData("pairfall://open?mission_pass_popup&utm=mail", "mission_pass_popup&utm=mail")]
    [InlineData("https://pairfall.example/open", "")]
    public void The_query_is_the_text_between_the_first_and_second_question_mark(string url, string query) =>
        Assert.Equal(query, DeepLinkManager.QueryOf(url));

    /// <summary>
    /// The whole query must equal the pass name. "?ref=push" is cut off before the comparison and
    /// still opens the pass; "&amp;ref=push" remains in the query and makes it a different one.
    /// </summary>
    [Theory]
    [InlineData("pairfall://open?mission_pass_popup", true)]
    [InlineData("pairfall://open?mission_pass_popup?ref=push", true)]
    [InlineData("pairfall://open?mission_pass_popup&ref=push", false)]
    [InlineData("pairfall://open?shop", false)]
    [InlineData("pairfall://open", false)]
    public void Only_the_pass_query_opens_the_pass(string url, bool opens)
    {
        using var kit = new ScreenTestKit();
        var links = new SceneObject("Links").AddComponent(new DeepLinkManager { PassInitialised = static () => true, LevelTooLow = static () => false });
        links.Handle(url);
        kit.Level.Host.RunFor(1);
        Assert.Equal(opens, kit.Manager.TopPopup?.Name == ScreenNames.MatchPass);
        // The address is kept even when it opens nothing, as with "?shop".
        Assert.Equal(url, links.deeplinkURL);
    }

    [Fact]
    public void A_pass_that_is_not_ready_opens_later_and_a_low_level_opens_the_level_panel_only_in_season()
    {
        using var host = new Pairfall.Engine.Hosting.HeadlessHost();
        var opened = new List<string>();
        // The SeasonRunning lambda captures this variable, so changing it later changes the answer
        // without building a new manager.
        bool season = false;
        var links = new SceneObject("Links").AddComponent(new DeepLinkManager
        {
            PassInitialised = static () => false,
            LevelTooLow = static () => true,
            SeasonRunning = () => season,
            OpenPopup = opened.Add,
        });
        // The flag is static and outlives the manager, so it is cleared here to prove that Handle
        // sets it, and cleared again below for later tests.
        MatchPassPopup.WillOpenMissionPass = false;
        using (var log = new LogRecorder())
        {
            // No pass controller at all yet, then one without its season.
            links.PassExists = static () => false;
            links.Handle("pairfall://open?mission_pass_popup");
            Assert.True(MatchPassPopup.WillOpenMissionPass);
            links.PassExists = static () => true;
            links.Handle("pairfall://open?mission_pass_popup");
            Assert.Equal(["Will show mision pass 2", "Will show mision pass 1"], log.Lines.Select(l => l.Message).Where(l => l.StartsWith("Will show", StringComparison.Ordinal)));
        }
        MatchPassPopup.WillOpenMissionPass = false;

        links.PassInitialised = static () => true;
        links.Handle("pairfall://open?mission_pass_popup");
        // With the pass ready but the level too low and no season, nothing is requested. The list
        // keeps growing over both calls, so a single entry at the end comes from the second one.
        Assert.Empty(opened);
        season = true;
        links.Handle("pairfall://open?mission_pass_popup");
        Assert.Equal([ScreenNames.NotEnoughLevel], opened);
    }

    [Theory]
    [InlineData("not a link ?mission_pass_popup")]
    [InlineData("?mission_pass_popup")]
    [InlineData("")]
    public void A_malformed_link_is_ignored_with_a_warning(string url)
    {
        using var kit = new ScreenTestKit();
        using var log = new LogRecorder();
        var links = new SceneObject("Links").AddComponent(new DeepLinkManager { PassInitialised = static () => true, LevelTooLow = static () => false });
        links.Handle(url);
        kit.Level.Host.RunFor(1);
        Assert.Null(kit.Manager.TopPopup);
        // A malformed link is not stored: deeplinkURL still holds NONE, unlike a well-formed link
        // with an unknown query.
        Assert.Equal(DeepLinkManager.NONE, links.deeplinkURL);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_launch_link_is_handled_when_the_manager_starts()
    {
        using var kit = new ScreenTestKit();
        // Must be set before the component is added, because the assertion follows with no frame
        // run in between.
        DeepLinkManager.LaunchUrl = "pairfall://open?mission_pass_popup";
        var links = new SceneObject("Links").AddComponent<DeepLinkManager>();
        Assert.Equal(DeepLinkManager.LaunchUrl, links.deeplinkURL);
    }
}
