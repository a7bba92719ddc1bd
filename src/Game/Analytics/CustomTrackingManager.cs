namespace Pairfall.Game.Analytics;

/// <summary>The hub without the per-kind click milestones: clicks are counted and reported, nothing more.</summary>
public class CustomTrackingManager : TrackingManager
{
    public override void TrackAdsClick(Ads.AdsType adsType) => CountAdClick(adsType);
}
