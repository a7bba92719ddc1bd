namespace Pairfall.Game.Platform;

/// <summary>The games platform's leaderboard.</summary>
public interface ILeaderboardService
{
    void Activate();

    /// <summary>Signs the player in; the callback hears whether it worked (on the game's thread).</summary>
    void Authenticate(Action<bool> onResult);

    void ReportScore(long score, string leaderboardId);

    /// <summary>The best score kept for a leaderboard, 0 when none.</summary>
    long BestScore(string leaderboardId);

    /// <summary>Shows the platform's leaderboard screen.</summary>
    void ShowLeaderboardUI();
}
