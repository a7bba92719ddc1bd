using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The desktop's attribution service: once initialised with a developer key it has an install id (made once
/// and kept in the store, as the real service keeps its own) and its events become "attribution" records.
/// The key and the push token are held, never written out.
/// </summary>
public sealed class LocalAttributionService(IAnalyticsRecordSink sink, TimeProvider time) : IAttributionService
{
    public const string PROVIDER = "attribution";

    /// <summary>Where the stand-in keeps the install id between runs.</summary>
    public const string INSTALL_ID_KEY = "LocalAttributionInstallId";

    private string _devKey = "";

    public string Host { get; private set; } = "";

    public string AppId { get; private set; } = "";

    public bool IsStarted { get; private set; }

    public bool HasUninstallToken { get; private set; }

    public bool IsInitialized => _devKey.Length > 0;

    public void SetHost(string host) => Host = host;

    public void Init(string devKey, string appId)
    {
        _devKey = devKey ?? "";
        AppId = appId ?? "";
    }

    public void Start()
    {
        if (IsInitialized) IsStarted = true;
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!IsInitialized) return;
        var parameters = new KeyValuePair<string, object>[values.Count];
        int i = 0;
        foreach (var (key, value) in values) parameters[i++] = new(key, value);
        sink.Write(new AnalyticsRecord(time.GetUtcNow(), PROVIDER, name, parameters));
    }

    public string? GetInstallId()
    {
        if (!IsInitialized) return null;
        string id = PlayerPrefs.GetString(INSTALL_ID_KEY, "");
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        PlayerPrefs.SetString(INSTALL_ID_KEY, id);
        return id;
    }

    /// <summary>The player's identifier handed over by the settings screen (empty until then).</summary>
    public string CustomerUserId { get; private set; } = "";

    public void SetCustomerUserId(string id) => CustomerUserId = id ?? "";

    public void UpdateUninstallToken(string token) => HasUninstallToken = !string.IsNullOrEmpty(token);
}
