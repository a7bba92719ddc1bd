/*
 * Load states that decide when the next ad request goes out.
 */
namespace Pairfall.Game.Ads;

public abstract partial class BaseAdsAdapter
{
    public enum AdsLoadState
    {
        Idle = 0,
        Downloading = 1,
        Loaded = 2,
        Error = 3,
    }
}
