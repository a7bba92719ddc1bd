/*
 * Runs the local leaderboard against a temporary folder that each test creates and deletes. Start
 * registers a LocalLeaderboardService as the platform's leaderboard and adds a
 * GooglePlayerServiceMgr to a headless scene, so levels posted through the manager's static
 * methods end up in that service. Persistence is checked by opening a second service on the same
 * folder and reading the best score back.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Services;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class LeaderboardTests : FreshGameState
{
    private readonly HeadlessHost _host = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("pairfall-board-").FullName;

    public override void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    private int _shown;

    private LocalLeaderboardService Start()
    {
        var board = new LocalLeaderboardService(_folder);
        board.ShowRequested += () => _shown++;
        ServicesPlatform.Leaderboard = board;
        new SceneObject("Board", _host.Scene).AddComponent<GooglePlayerServiceMgr>();
        _host.RunFrames(1);
        return board;
    }

    [Fact]
    public void Levels_are_posted_only_after_the_player_signed_in_and_the_best_survives_a_restart()
    {
        GooglePlayerServiceMgr.isSignIn = false;
        var board = Start();
        // Posted while signed out, so the 7 must be dropped rather than kept for later.
        GooglePlayerServiceMgr.PostTotalLevel(7);
        Assert.Equal(0, board.BestScore(ServiceSettings.Default.LeaderboardId));

        GooglePlayerServiceMgr.OnLeaderboardClicked();
        Assert.True(GooglePlayerServiceMgr.isSignIn);
        Assert.Equal(1, PlayerPrefs.GetInt(GameData.IS_LOGIN_LB, 0));
        Assert.Equal(1, _shown);
        Assert.False(SessionFlag.Enable);

        GooglePlayerServiceMgr.PostTotalLevel(12);
        GooglePlayerServiceMgr.PostTotalLevel(9);
        // The lower 9 and the 0 follow the 12 on purpose: the expected 12 proves that the best
        // score is kept, not the latest.
        GooglePlayerServiceMgr.PostTotalLevel(0);
        Assert.Equal(12, new LocalLeaderboardService(_folder).BestScore(ServiceSettings.Default.LeaderboardId));
        // The click left this static flag false, so it is set back before other tests read it.
        SessionFlag.Enable = true;
    }

    [Fact]
    public void A_corrupt_score_file_starts_the_scores_again()
    {
        File.WriteAllText(Path.Combine(_folder, LocalLeaderboardService.FileName), "{ broken");
        var board = new LocalLeaderboardService(_folder);
        Assert.Equal(0, board.BestScore("any"));
        board.ReportScore(3, "any");
        Assert.Equal(3, new LocalLeaderboardService(_folder).BestScore("any"));
    }
}
