namespace Pairfall.Game.Platform;

/// <summary>The install-attribution service.</summary>
public interface IAttributionService
{
    void SetHost(string host);

    void Init(string devKey, string appId);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    /// <summary>This install's id, once the service is initialised; null before.</summary>
    string? GetInstallId();

    /// <summary>Ties this install's attribution to the player's identifier (the one the settings screen shows).</summary>
    void SetCustomerUserId(string id);

    /// <summary>Hands over the push-messaging token, which the service uses to measure uninstalls.</summary>
    void UpdateUninstallToken(string token);
}
