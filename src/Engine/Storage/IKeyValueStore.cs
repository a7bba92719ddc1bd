namespace Pairfall.Engine.Storage;

/// <summary>
/// A persistent store of 32-bit integers, floats and texts by key. A key holds one kind of value; reading it
/// as another kind gives the default. Reads never write.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    IReadOnlyCollection<string> Keys { get; }
}
