namespace Pairfall.Engine.Storage;

/// <summary>
/// The game's key-value store, reached statically. It starts on an in-memory store; the host switches it to
/// the player's database with <see cref="Use"/>.
/// </summary>
public static class PlayerPrefs
{
    private static IKeyValueStore _store = new MemoryKeyValueStore();

    public static IKeyValueStore Store => _store;

    /// <summary>False when the store in use cannot keep progress beyond this run (its file cannot be written).</summary>
    public static bool ProgressKept => _store is not IStoreHealth health || health.ProgressKept;

    /// <summary>What keeps progress in memory only; none when it is kept.</summary>
    public static StoreTrouble Trouble => _store is IStoreHealth health ? health.Trouble : StoreTrouble.None;

    /// <summary>Why the saved progress was set aside at this start (a damaged file); null when it was not.</summary>
    public static string? ResetReason => _store is IStoreHealth health ? health.ResetReason : null;

    /// <summary>Switches to another store; the previous one is not disposed (its owner does that).</summary>
    public static void Use(IKeyValueStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => _store.SetInt(key, value);

    public static void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public static void SetString(string key, string value) => _store.SetString(key, value);

    public static bool HasKey(string key) => _store.HasKey(key);

    public static void DeleteKey(string key) => _store.DeleteKey(key);

    public static void DeleteAll() => _store.DeleteAll();

    /// <summary>
    /// Runs several writes as one commit where the store can (<see cref="IAtomicWrites"/>); elsewhere they run
    /// one after the other, in order.
    /// </summary>
    public static void WriteTogether(Action writes)
    {
        if (_store is IAtomicWrites atomic) atomic.WriteAtomically(writes);
        else writes();
    }

    /// <summary>Writes are committed as they happen; kept for callers that ask for a save.</summary>
    public static void Save() { }
}
