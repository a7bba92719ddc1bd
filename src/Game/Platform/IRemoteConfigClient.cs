namespace Pairfall.Game.Platform;

/// <summary>
/// The remote-configuration client: defaults registered by the game, values fetched from the server and
/// activated, each key readable as text, boolean, whole or decimal number.
/// </summary>
public interface IRemoteConfigClient
{
    Task SetDefaultsAsync(IEnumerable<KeyValuePair<string, object>> defaults);

    Task SetConfigSettingsAsync(RemoteConfigSettings settings);

    /// <summary>Fetches and, on success, activates the values; true when new values were activated.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The active value of a key: the fetched one, else the registered default, else empty.</summary>
    RemoteConfigValue GetValue(string key);
}
