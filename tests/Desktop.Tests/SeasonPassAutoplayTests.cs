/*
 * Plays five levels headless with the bot and the sample season configuration, then checks that
 * the match pass moved on. The game runs as a child process on a temp data folder; once it has
 * exited, the test opens the profile database it left and reads the stored pass progress. The log
 * must also mention a claimed reward.
 */
using System.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.MatchPass.Data;

namespace Pairfall.Desktop.Tests;

public class SeasonPassAutoplayTests
{
    private static string SampleSeason()
    {
        // Climbs from the test binaries towards the root until a folder holds the sample, so the
        // build's output depth does not matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "samples", "season-pass.remote-config.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("samples/season-pass.remote-config.json not found above the test folder");
    }

    // A process of its own: the remote configuration and the pass's season are read once per run.
    [Fact]
    public async Task Won_levels_move_the_sample_season_and_the_bot_claims_rewards_into_the_profile()
    {
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        // The fixed seed goes with the fixed level count, to keep runs comparable.
        foreach (string arg in new[] { "--headless", "--autoplay", "--levels", "5", "--seed", "1", "--data-dir", temp.Path, "--remote-config", SampleSeason() })
            start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(240)), "the run did not end");
        string said = await output + "\n" + await errors;
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{said}");

        // Opened after the game has exited, so what is read is what the run left on disk.
        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        string stored = store.GetString(MatchPassConstant.KeyCheckPointsData, "");
        var progress = MatchPassUserProgress.FromJson(stored);
        Assert.True(progress is not null, "no pass progress was stored\n" + said);
        Assert.True(progress.currentCheckPoint >= 1, stored);
        // A claim on either the free or the VIP track is enough, at any checkpoint.
        Assert.Contains(progress.checkPoints, c => c.rewardDataFree.isClaimed || c.rewardDataVip.isClaimed);
        Assert.Contains("Claimed Reward type", File.ReadAllText(temp.File("game.log")));
    }
}
