namespace Pairfall.Game.Ads;

// Stand-in until the ads facade is built; the real flag replaces it.
public static class SessionFlag
{
    /// <summary>Whether the next return to the foreground may show an interstitial.</summary>
    public static bool Enable = true;
}
