namespace Pairfall.Game.Ads;

/// <summary>What every ad adapter is configured with.</summary>
public class BaseAdapterConfig
{
    /// <summary>Seconds before the first banner and interstitial requests.</summary>
    public float AdsFirstDelayTime = 10f;

    /// <summary>Kept for the configuration's shape; no request loop reads it.</summary>
    public float AdsRequestInterval = 30f;
}
