using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Resources;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// Loads the model templates of a resource folder ("Packs/Default", "Packs/Pack01", "Models/Scene"). A folder is
/// read and built once and then shared: the same folder always gives the same template objects, as the object
/// pool finds its instances by template.
/// </summary>
public static class ModelCatalogue
{
    public const string PacksFolder = "Packs/";

    private static readonly Dictionary<string, IReadOnlyList<ModelTemplate>> Loaded = [];
    private static readonly Dictionary<string, string> FolderOfName = [];
    private static bool _registered;

    /// <summary>The templates of a folder, in file-name order and then in file order; empty when it has none.</summary>
    public static IReadOnlyList<ModelTemplate> Load(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder = folder.Trim().TrimEnd('/');
        string key = Assets.Root + "|" + folder;
        if (Loaded.TryGetValue(key, out var cached)) return cached;
        Register();
        var models = new List<ModelTemplate>();
        foreach (var file in ResourceLoader.LoadAll<ModelFile>(folder))
            models.AddRange(file.Models);
        if (models.Count == 0) Log.Warning($"No models found in {folder}");
        foreach (var model in models)
        {
            string nameKey = Assets.Root + "|" + model.Name;
            if (FolderOfName.TryGetValue(nameKey, out var other) && other != folder)
                Log.Error($"Model name {model.Name} is used in both {other} and {folder}; objects of the two would match each other");
            else FolderOfName[nameKey] = folder;
        }
        Loaded[key] = models;
        return models;
    }

    /// <summary>The models of a pack by its name ("Default", "Pack07").</summary>
    public static IReadOnlyList<ModelTemplate> LoadPack(string packName) => Load(PacksFolder + packName);

    /// <summary>Forgets what was loaded (tests that switch the assets root or rewrite files).</summary>
    public static void ClearCache()
    {
        Loaded.Clear();
        FolderOfName.Clear();
    }

    private static void Register()
    {
        if (_registered) return;
        ResourceLoader.Register("*.json", path => ModelFile.Read(path, FolderOf(path)));
        _registered = true;
    }

    private static string FolderOf(string path) =>
        Path.GetRelativePath(Assets.Root, Path.GetDirectoryName(path) ?? Assets.Root).Replace('\\', '/');
}
