using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Resources;

/// <summary>
/// Loads every template of a resource folder ("Packs/Default", "Sounds/"). Each kind of template registers a
/// reader for its file pattern; a file that fails to read is logged and skipped.
/// </summary>
public static class ResourceLoader
{
    private static readonly Dictionary<Type, (string Pattern, Func<string, object?> Read)> Readers = [];

    public static void Register<T>(string pattern, Func<string, T?> read) where T : class =>
        Readers[typeof(T)] = (pattern, path => read(path));

    /// <summary>The templates of a folder in file-name order; empty when the folder is missing.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        if (!Readers.TryGetValue(typeof(T), out var reader))
            throw new InvalidOperationException($"No reader registered for {typeof(T).Name}.");
        var results = new List<T>();
        foreach (var file in Assets.FilesIn(folder, reader.Pattern))
        {
            try
            {
                if (reader.Read(file) is T item) results.Add(item);
            }
            catch (Exception e) when (e is IOException or FormatException or InvalidDataException or System.Text.Json.JsonException)
            {
                Log.Error($"Could not load {Path.GetFileName(file)} from {folder}: {e.Message}");
            }
        }
        return results;
    }
}
