using System.Text.Json.Nodes;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Profile;
using Pairfall.Game.Profile.Snapshot;

namespace Pairfall.Game.Tests.Catalogue;

/// <summary>
/// Levels saved by an earlier build of the game, each with the profile it was saved under and the model every
/// stored index stood for then. Reading them against the catalogue as it is now must find the same models: a
/// saved level stores only indices, so a model renamed, dropped or moved within its pack would put other
/// objects into a player's heap, or end their level.
/// </summary>
public class SavedLevelCatalogueTests
{
    private static readonly string FixturePath = Path.Combine(AppContext.BaseDirectory, "Catalogue", "Fixtures", "saved-levels.json");

    public static TheoryData<string> Saves() => [.. Fixture().Select(s => (string)s!["about"]!)];

    private static JsonArray Fixture() => JsonNode.Parse(File.ReadAllText(FixturePath))!.AsArray();

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_level_saved_before_finds_every_model_it_names(string about)
    {
        var save = Fixture().First(s => (string)s!["about"]! == about)!;
        using var host = new HeadlessHost();
        using var profile = new SavedProfile(save);
        Assert.True(LevelSnapshotJson.TryRead(save["gameData"]!.ToJsonString(), out var snapshot, out string reason), reason);

        var loader = new SceneObject("Loader").AddComponent<ObjectLoader>();
        loader.InitPrefab();
        loader.CheckAndMergePrefabsAndTempPrefabs();
        var then = save["models"]!.AsObject().ToDictionary(m => int.Parse(m.Key), m => (string)m.Value!);
        var stored = snapshot!.DragableObjs.Select(o => o.Index).Concat(snapshot.CollectedObjects).Distinct().ToArray();
        Assert.Equal(then.Keys.Order(), stored.Order());

        var faults = new List<string>();
        foreach (int index in stored)
        {
            var now = loader.GetModel(index, (int)save["startIndex"]!);
            if (now?.Name != then[index]) faults.Add($"index {index}: was {then[index]}, now {now?.Name ?? "nothing"}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>The profile a save was made under, in a store of its own, with the real catalogue.</summary>
    private sealed class SavedProfile : IDisposable
    {
        private readonly IKeyValueStore _previousStore = PlayerPrefs.Store;
        private readonly Func<int> _previousLevel = ObjectLoader.CurrentLevel;

        public SavedProfile(JsonNode save)
        {
            PlayerPrefs.Use(new MemoryKeyValueStore());
            ModelCatalogue.ClearCache();
            ObjectLoader.Pool = null;
            int level = (int)save["level"]!;
            PlayerPrefs.SetInt(NewPackController.totalPackUnlockKey, (int)save["totalPack"]!);
            PlayerPrefs.SetInt(NewPackController.nearestLevelUnlockPackKey, (int)save["nearestLevelUnlockPack"]!);
            PlayerPrefs.SetInt(GameData.START_INDEX, (int)save["startIndex"]!);
            ObjectLoader.CurrentLevel = () => level;
        }

        public void Dispose()
        {
            ObjectLoader.CurrentLevel = _previousLevel;
            PlayerPrefs.Use(_previousStore);
            ModelCatalogue.ClearCache();
        }
    }
}
