namespace Pairfall.Game.Ads;

/// <summary>
/// Whether the next return of the app to the foreground may show an interstitial: cleared when an ad starts
/// (its own return must not show another) and when the support desk or the leaderboard opens, set by a banner
/// click and by a return that showed nothing.
/// </summary>
public static class SessionFlag
{
    public static bool Enable = true;
}
