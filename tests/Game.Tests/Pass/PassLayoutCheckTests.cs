/*
 * Opens the season pass over the home screen at a given window size, audits its layout, then does
 * the same for the help panel opened from it.
 */
using Pairfall.Game.Pass;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.UI;

namespace Pairfall.Game.Tests.Pass;

/// <summary>The season pass and its help pass the layout check at the three window sizes.</summary>
public class PassLayoutCheckTests : PassFixture
{
    [Theory]
    [MemberData(nameof(LayoutCheckTests.Windows), MemberType = typeof(LayoutCheckTests))]
    public void The_pass_and_its_help_have_no_covered_or_faint_text(int width, int height)
    {
        GameData.SetCurrentLevel(5);
        // Resized before home is entered, so that the screens are built and laid out at the tested
        // size.
        Kit.Level.Host.Scene.Screen.Resize(width, height);
        EnterHome(Season());
        Manager.IncreaseProgress(2);
        Kit.Manager.LoadPopup(ScreenNames.MatchPass);
        Kit.WaitForPopup(ScreenNames.MatchPass);
        // Lets the two pending counts play out, so that the audit sees the pass at rest.
        Kit.Level.Host.RunFor(6);
        var pass = Kit.Popup<StateMatchPass>(ScreenNames.MatchPass);
        var problems = LayoutAudit.Of(pass.Root, Kit.Home.Root).Problems.Select(p => "pass: " + p).ToList();

        pass.Info.Open();
        Kit.Level.Host.RunFor(3);
        problems.AddRange(LayoutAudit.Of((Engine.UI.RectTransform)pass.Info.Transform).Problems.Select(p => "help: " + p));
        // Findings from both screens are gathered under their prefixes and reported together, so a
        // fault in the pass does not hide one in its help.
        Assert.True(problems.Count == 0, $"{width}x{height}:\n" + string.Join("\n", problems));
    }
}
