namespace Pairfall.Game.Platform;

/// <summary>The ad-quality service, which watches the adverts shown for the ad network.</summary>
public interface IAdQualityService
{
    /// <summary>Starts the service; the config's callbacks hear the outcome (on any thread).</summary>
    void Initialise(string appKey, AdQualityConfig config);

    void ChangeUserId(string userId);
}
