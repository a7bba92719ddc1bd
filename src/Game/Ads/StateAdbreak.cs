namespace Pairfall.Game.Ads;

// Stand-in until the ad-break popup is built; the real screen replaces it.
public static class StateAdbreak
{
    /// <summary>What to run once the ad break is over.</summary>
    public static Action? callback;
}
