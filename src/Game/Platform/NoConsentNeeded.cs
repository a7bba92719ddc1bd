namespace Pairfall.Game.Platform;

/// <summary>
/// The consent service before the game has installed its own: consent is not required (as the default
/// settings say) and there is no form to show.
/// </summary>
public sealed class NoConsentNeeded : IConsentService
{
    private bool _updated;

    public ConsentStatus ConsentStatus => _updated ? ConsentStatus.NotRequired : ConsentStatus.Unknown;

    public void Update(ConsentRequest request, Action<string?> onUpdated)
    {
        _updated = true;
        // As a real service: the answer comes later, never during the call.
        Task.Run(() => onUpdated(null));
    }

    public bool IsConsentFormAvailable() => false;

    public void LoadForm(Action<IConsentForm?, string?> onLoaded) =>
        Task.Run(() => onLoaded(null, "no consent form before the game's services are installed"));
}
