using DIrorudove;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Services;

/// <summary>
/// The games platform's leaderboard: the player's level is its score. A player who signed in once is signed in
/// again at every start; a failed sign-in is remembered, so the next start does not try until a leaderboard
/// button is pressed.
/// </summary>
public sealed class GooglePlayerServiceMgr : SingletonMono<GooglePlayerServiceMgr>
{
#pragma warning disable IDE1006 // the framework's field name
    public static bool isSignIn;
#pragma warning restore IDE1006

    private ILeaderboardService _service = null!;
    private string _leaderboardId = "";

    protected override void Start()
    {
        _service = ServicesPlatform.Leaderboard;
        _leaderboardId = ServicesPlatform.Settings.LeaderboardId;
        _service.Activate();
        if (PlayerPrefs.GetInt(GameData.IS_LOGIN_LB, 0) == 1) Authenticate(null);
    }

    /// <summary>The leaderboard buttons of home, pause and settings.</summary>
    public static void OnLeaderboardClicked()
    {
        // Coming back from the leaderboard is not a new session.
        SessionFlag.Enable = false;
        if (!HasInstance)
        {
            Log.Warning("Leaderboard: the service is not running");
            return;
        }
        I.ShowOrSignIn();
    }

    /// <summary>Reports a level reached (1-based) as the player's score, when signed in.</summary>
    public static void PostTotalLevel(int level)
    {
        if (!HasInstance || !isSignIn || level <= 0) return;
        I._service.ReportScore(level, I._leaderboardId);
    }

    private void ShowOrSignIn()
    {
        if (PlayerPrefs.GetInt(GameData.IS_LOGIN_LB, 0) == 1) _service.ShowLeaderboardUI();
        else Authenticate(_service.ShowLeaderboardUI);
    }

    private void Authenticate(Action? then)
    {
        _service.Authenticate(success =>
        {
            isSignIn = success;
            PlayerPrefs.SetInt(GameData.IS_LOGIN_LB, success ? 1 : 0);
            Log.Info("Leaderboard: " + (success ? "signed in" : "sign-in failed"));
            if (success) then?.Invoke();
        });
    }
}
