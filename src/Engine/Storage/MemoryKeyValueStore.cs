/*
 * Holds values in one dictionary, each tagged with its kind, and answers reads from it alone.
 * Setters go through Put, which updates the dictionary and then calls OnWritten; deletions call
 * their own hooks afterwards. SqliteKeyValueStore overrides these hooks to repeat each change on
 * disk.
 */
namespace Pairfall.Engine.Storage;

/// <summary>A store that lives in memory only; tests and the bot's throw-away runs use it.</summary>
public class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// The kind must match too: after SetFloat("a", 2f), GetInt("a", 7) returns 7.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));

    /// <summary>
    /// Null becomes empty text, so HasKey is true afterwards.
    /// </summary>
    public void SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Removing an absent key calls no hook.
        if (_values.Remove(key)) OnDeleted(key);
    }

    public void DeleteAll()
    {
        _values.Clear();
        OnDeletedAll();
    }

    public virtual void Dispose() { }

    /// <summary>Puts a value without telling the subclass (used when loading from disk).</summary>
    internal void Load(string key, StoredValue value) => _values[key] = value;

    internal bool TryGet(string key, out StoredValue value) => _values.TryGetValue(key, out value);

    internal virtual void OnWritten(string key, StoredValue value) { }

    internal virtual void OnDeleted(string key) { }

    internal virtual void OnDeletedAll() { }

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Memory changes before the hook runs, so a disk write that fails there still leaves the
        // new value readable.
        _values[key] = value;
        OnWritten(key, value);
    }
}
