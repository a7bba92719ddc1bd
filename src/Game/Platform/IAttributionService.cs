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

    /// <summary>Hands over the push-messaging token, which the service uses to measure uninstalls.</summary>
    void UpdateUninstallToken(string token);
}
