namespace Pairfall.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>The facade's saved record, "ads".</summary>
    public sealed class SaveData
    {
        /// <summary>Rewarded videos that ended with a reward; only grows.</summary>
        public int RewardAdsViewed { get; set; }
    }
}
