using Pairfall.Game.Ads;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Services;

// Stand-in until the leaderboard is built; the real one replaces it.
public static class GooglePlayerServiceMgr
{
    public static void PostTotalLevel(int level) { }

    /// <summary>
    /// The leaderboard buttons (home, pause, settings). Coming back from it is no new session. With no games
    /// platform on the desktop, a local popup shows the player's best level.
    /// </summary>
    public static void OnLeaderboardClicked()
    {
        SessionFlag.Enable = false;
        StateManager.InstanceOrNull?.LoadPopup(ScreenNames.Leaderboard);
    }
}
