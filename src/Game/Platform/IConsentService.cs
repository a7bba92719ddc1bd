namespace Pairfall.Game.Platform;

/// <summary>The consent-management service: whether the player must answer the privacy-consent form, and the form.</summary>
public interface IConsentService
{
    /// <summary>Asks for the consent information; the callback hears an error text or null.</summary>
    void Update(ConsentRequest request, Action<string?> onUpdated);

    bool IsConsentFormAvailable();

    /// <summary>Loads the form; the callback hears the form or an error text.</summary>
    void LoadForm(Action<IConsentForm?, string?> onLoaded);

    ConsentStatus ConsentStatus { get; }
}
