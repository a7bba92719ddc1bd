namespace Pairfall.Game.Platform;

/// <summary>The desktop's ad-quality service: the house adverts need no watching, so it only starts and keeps the user id.</summary>
public sealed class LocalAdQualityService : IAdQualityService
{
    public string UserId { get; private set; } = "";

    public void Initialise(string appKey, AdQualityConfig config)
    {
        UserId = config.UserId;
        Task.Run(config.OnInitSuccess);
    }

    public void ChangeUserId(string userId) => UserId = userId;
}
