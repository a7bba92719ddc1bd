namespace Pairfall.Game.Services;

// Stand-in until the leaderboard is built; the real one replaces it.
public static class GooglePlayerServiceMgr
{
    public static void PostTotalLevel(int level) { }
}
