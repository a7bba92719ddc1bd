namespace Pairfall.Game.Ads;

// Stand-in until the mediation adapter is built; the real adapter replaces it.
public static class IronSourceAdapter
{
    /// <summary>Hears the revenue of every ad impression, as its text form.</summary>
    public static Action<string?>? OnTrackRealTimeRevenue;
}
