using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Level;

/// <summary>
/// Keeps the models a level may use: the general list ("Default", then the older packs in unlock order) and,
/// apart from it, the newest pack's models while they are featured in the levels right after their unlock.
/// </summary>
public sealed class ObjectLoader : MonoSingleton<ObjectLoader>
{
    private List<ModelTemplate> _prefabs = [];
    private readonly List<ModelTemplate> _tempPrefabs = [];
    // Said once per loader (a scene), not once per process: every new scene that lacks a pool hears of it.
    private bool _warnedNoPool;

    /// <summary>The object pool to warm; the pool sets itself here when it starts.</summary>
    public static IModelPool? Pool { get; internal set; }

    /// <summary>The level being started; reads the profile's level until the level session provides its own.</summary>
    public static Func<int> CurrentLevel { get; internal set; } = GameData.GetCurrentLevel;

    public List<ModelTemplate> GetPrefabs() => _prefabs;

    public List<ModelTemplate> GetTempPrefabs() => _tempPrefabs;

    protected override void Awake() => NewPackController.UpdateNewPackForOldUser();

    /// <summary>Builds both lists at start: "Default", the packs unlocked before the newest, and the newest one featured.</summary>
    public void InitPrefab()
    {
        int total = NewPackController.GetTotalPackUnlocked();
        int names = NewPackController.packNames.Count;
        if (total > names)
        {
            Log.Warning($"The profile says {total} packs are unlocked but there are {names}; using {names}");
            total = names;
        }
        // Build every pack this player has at once, across cores; the steps below then read from memory.
        ModelCatalogue.Preload(NewPackController.packNames.Take(total).Prepend(PackCatalogue.DefaultPack).Select(n => ModelCatalogue.PacksFolder + n));
        _prefabs = [];
        _tempPrefabs.Clear();
        UpdatePrefabs(PackCatalogue.DefaultPack);
        for (int i = 0; i < total - 1; i++) UpdatePrefabs(NewPackController.packNames[i]);
        if (total > 0) UpDateTempPrefabs(NewPackController.packNames[total - 1]);
        PreSpawnPrefabs();
    }

    /// <summary>Appends every model of the pack to the general list.</summary>
    public void UpdatePrefabs(string packName) => _prefabs.AddRange(ModelCatalogue.LoadPack(packName));

    /// <summary>The featured models join the general list; the named pack becomes the featured one.</summary>
    public void UpDateTempPrefabs(string packName)
    {
        _prefabs.AddRange(_tempPrefabs);
        _tempPrefabs.Clear();
        _tempPrefabs.AddRange(ModelCatalogue.LoadPack(packName));
    }

    /// <summary>Two ready instances of every general model before the first level; featured models are not warmed.</summary>
    public void PreSpawnPrefabs()
    {
        var pool = Pool;
        if (pool is null)
        {
            if (!_warnedNoPool) Log.Warning("ObjectLoader.PreSpawnPrefabs: no object pool yet, nothing warmed");
            _warnedNoPool = true;
            return;
        }
        foreach (var model in _prefabs)
        {
            pool.Spawn(model);
            pool.Spawn(model);
            pool.DespawnAll(model);
        }
    }

    /// <summary>At a level start: once more than ten levels have passed since the unlock, the featured pack joins the rest.</summary>
    public void CheckAndMergePrefabsAndTempPrefabs()
    {
        if (_tempPrefabs.Count == 0 || NewPackController.NeedPackObjectInLevel(CurrentLevel())) return;
        _prefabs.AddRange(_tempPrefabs);
        _tempPrefabs.Clear();
    }

    /// <summary>The model for a level's model index, from the player's start index.</summary>
    public ModelTemplate? GetModel(int index) => GetModel(index, GameData.GetCurrentStartIndex());

    public ModelTemplate? GetModel(int index, int startIndex) => ModelChoice.Choose(_tempPrefabs, _prefabs, index, startIndex);
}
