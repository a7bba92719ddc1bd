using Pairfall.Engine.Resources;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Level;

/// <summary>
/// A throw-away assets folder with a small "Default" pack (three models) and the first packs (two models each),
/// a fresh store, and the catalogue's cache emptied; everything is put back on dispose.
/// </summary>
internal sealed class FixturePacks : IDisposable
{
    private readonly string _previousRoot = Assets.Root;
    private readonly IKeyValueStore _previousStore = PlayerPrefs.Store;

    public FixturePacks(int packs = 4)
    {
        Root = Path.Combine(Path.GetTempPath(), "pairfall-packs-" + Guid.NewGuid().ToString("N"));
        Write("Packs/Default", "D0", "D1", "D2");
        for (int k = 0; k < packs; k++) Write("Packs/" + NewPackController.packNames[k], $"P{k + 1}a", $"P{k + 1}b");
        Assets.Root = Root;
        ModelCatalogue.ClearCache();
        PlayerPrefs.Use(new MemoryKeyValueStore());
        // A pool an earlier test's scene left behind belongs to that scene: the fixture starts without one.
        ObjectLoader.Pool = null;
    }

    public string Root { get; }

    public void Write(string folder, params string[] names)
    {
        string dir = Path.Combine(Root, folder);
        Directory.CreateDirectory(dir);
        var models = names.Select(n => $$"""{"name":"{{n}}","parts":[{"shape":"box","size":[1,0.5,0.8],"color":"#3366cc"}]}""");
        File.WriteAllText(Path.Combine(dir, "models.json"), $$"""{"theme":"test","models":[{{string.Join(",", models)}}]}""");
    }

    public void Dispose()
    {
        Assets.Root = _previousRoot;
        ModelCatalogue.ClearCache();
        PlayerPrefs.Use(_previousStore);
        ObjectLoader.Pool = null;
        PackEvents.Sender = null;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
