namespace Pairfall.Game.Screens;

// Stand-in until the season pass screens are built; the real popup replaces it and honours the flag.
public static class MatchPassPopup
{
    /// <summary>Set when the pass was asked for (by a link) before it was ready: it opens once it is.</summary>
    public static bool WillOpenMissionPass;
}
