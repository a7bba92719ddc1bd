using Pairfall.Game.Platform;

namespace Pairfall.Game.Ads;

// Stand-in until the mediation adapter is built; the real adapter replaces it.
public static class IronSourceAdapter
{
    /// <summary>Hears the revenue of every ad impression.</summary>
    public static Action<ImpressionData?>? OnTrackRealTimeRevenue;
}
