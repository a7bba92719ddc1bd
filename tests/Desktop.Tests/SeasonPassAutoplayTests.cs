using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.MatchPass.Data;

namespace Pairfall.Desktop.Tests;

public class SeasonPassAutoplayTests
{
    private static string SampleSeason()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "samples", "season-pass.remote-config.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("samples/season-pass.remote-config.json not found above the test folder");
    }

    [Fact]
    public void Won_levels_move_the_sample_season_and_the_bot_claims_rewards_into_the_profile()
    {
        using var temp = new TempFolder();
        var output = Console.Out;
        bool toConsole = Log.ToConsole;
        var printed = new StringWriter();
        int status;
        try
        {
            Console.SetOut(printed);
            status = GameCommand.Run(["--headless", "--autoplay", "--levels", "5", "--seed", "1", "--data-dir", temp.Path, "--remote-config", SampleSeason()]);
        }
        finally
        {
            Console.SetOut(output);
            Log.ToConsole = toConsole;
        }
        Assert.True(status == 0, printed.ToString());

        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        var progress = MatchPassUserProgress.FromJson(store.GetString(MatchPassConstant.KeyCheckPointsData, ""));
        Assert.NotNull(progress);
        Assert.True(progress.currentCheckPoint >= 1, store.GetString(MatchPassConstant.KeyCheckPointsData, ""));
        Assert.Contains(progress.checkPoints, c => c.rewardDataFree.isClaimed || c.rewardDataVip.isClaimed);
        Assert.Contains("Claimed Reward type", File.ReadAllText(temp.File("game.log")));
    }
}
