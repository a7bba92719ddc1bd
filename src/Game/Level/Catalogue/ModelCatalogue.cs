using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Engine.Resources;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// Loads the model templates of a resource folder ("Packs/Default", "Packs/Pack01", "Models/Scene"). A folder is
/// read and built once and then shared: the same folder always gives the same template objects, as the object
/// pool finds its instances by template. Loads may come from any thread (start-up reads the main scene's folders
/// on a worker while the window opens); one load runs at a time.
/// </summary>
public static class ModelCatalogue
{
    public const string PacksFolder = "Packs/";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, IReadOnlyList<ModelTemplate>> Loaded = [];
    private static readonly Dictionary<string, string> FolderOfName = [];
    private static bool _registered;

    /// <summary>The templates of a folder, in file-name order and then in file order; empty when it has none.</summary>
    public static IReadOnlyList<ModelTemplate> Load(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        folder = Normalise(folder);
        lock (Gate)
        {
            if (!Loaded.TryGetValue(Key(folder), out var models))
            {
                Preload([folder]);
                models = Loaded[Key(folder)];
            }
            return models;
        }
    }

    /// <summary>The models of a pack by its name ("Default", "Pack07").</summary>
    public static IReadOnlyList<ModelTemplate> LoadPack(string packName) => Load(PacksFolder + packName);

    /// <summary>
    /// Reads and builds several folders at once, spreading the building of meshes and colliders over the
    /// processor's cores; later loads of these folders are answered from memory.
    /// </summary>
    public static void Preload(IEnumerable<string> folders)
    {
        lock (Gate) PreloadNow(folders);
    }

    /// <summary>
    /// Starts <see cref="Preload"/> on a worker thread: a load of one of these folders meanwhile waits for it
    /// rather than reading the folder again. A failure is logged; the folder is then read when first loaded.
    /// </summary>
    public static Task PreloadInBackground(IReadOnlyList<string> folders) => Task.Run(() =>
    {
        try
        {
            Preload(folders);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"Catalogue: reading {string.Join(", ", folders)} ahead failed: {e.Message}");
        }
    });

    private static void PreloadNow(IEnumerable<string> folders)
    {
        Register();
        var pending = new List<(string Folder, ModelDescription Description, string Theme, string Kin)>();
        var fresh = new List<string>();
        foreach (var raw in folders)
        {
            string folder = Normalise(raw);
            if (Loaded.ContainsKey(Key(folder)) || fresh.Contains(folder)) continue;
            fresh.Add(folder);
            int position = 0;
            foreach (var file in ResourceLoader.LoadAll<ModelFile>(folder))
            {
                string root = file.VariantOf.Length > 0 ? PacksFolder + file.VariantOf : folder;
                foreach (var description in file.Descriptions) pending.Add((folder, description, file.Theme, $"{root}#{position++}"));
            }
        }
        var built = new ModelTemplate?[pending.Count];
        var errors = new string?[pending.Count];
        Parallel.For(0, pending.Count, i =>
        {
            var (folder, description, theme, kin) = pending[i];
            try
            {
                built[i] = new ModelTemplate(description, ModelMeshBuilder.BuildLean(description), folder, theme) { Kin = kin };
            }
            catch (FormatException e)
            {
                errors[i] = $"Skipped a model of {folder}: {e.Message}";
            }
        });
        foreach (var folder in fresh)
        {
            var models = new List<ModelTemplate>();
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].Folder != folder) continue;
                if (errors[i] is string error) Log.Error(error);
                if (built[i] is ModelTemplate model) models.Add(Claim(model, folder));
            }
            if (models.Count == 0) Log.Warning($"No models found in {folder}");
            Loaded[Key(folder)] = models;
        }
    }

    /// <summary>Forgets what was loaded (tests that switch the assets root or rewrite files).</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Loaded.Clear();
            FolderOfName.Clear();
        }
    }

    /// <summary>Names must be unique: objects of one model are recognised by name at the match.</summary>
    private static ModelTemplate Claim(ModelTemplate model, string folder)
    {
        string nameKey = Key(model.Name);
        if (FolderOfName.TryGetValue(nameKey, out var other) && other != folder)
            Log.Error($"Model name {model.Name} is used in both {other} and {folder}; objects of the two would match each other");
        else FolderOfName[nameKey] = folder;
        return model;
    }

    private static string Normalise(string folder) => folder.Trim().Replace('\\', '/').TrimEnd('/');

    private static string Key(string name) => Assets.Root + "|" + name;

    private static void Register()
    {
        if (_registered) return;
        ResourceLoader.Register("*.json", path => ModelFile.Read(path, FolderOf(path)));
        _registered = true;
    }

    private static string FolderOf(string path) =>
        Path.GetRelativePath(Assets.Root, Path.GetDirectoryName(path) ?? Assets.Root).Replace('\\', '/');
}
