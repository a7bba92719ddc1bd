/*
 * Lets the autoplay bot play the first two levels on a headless scene, then checks the return
 * value, the printed report, the stored level index and the number of pairs clicked.
 */
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Tests.Match;

public class AutoplayTests
{
    [Fact]
    public void The_bot_clears_the_tutorial_and_a_timed_level_through_the_pointer()
    {
        using var level = new LevelFixture();
        var run = new AutoplayRun(level.Host, level.Main);
        GameData.SetCurrentLevel(0);
        var output = new StringWriter();

        Assert.Equal(0, run.PlayLevels(2, output));

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One line per level and a closing summary; level index 0 is reported as level 1.
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("level 1: cleared pairs=2 ", lines[0]);
        Assert.Matches(@"^level 2: cleared pairs=30 seconds=\d+\.\d stars=\d+ frames=\d+$", lines[1]);
        Assert.Equal("autoplay: 2 levels, 2 cleared", lines[2]);
        Assert.Equal(2, GameData.GetCurrentLevel());
        // The 2 pairs of level 1 plus the 30 of level 2.
        Assert.Equal(32, run.Bot.PairsClicked);
    }
}
