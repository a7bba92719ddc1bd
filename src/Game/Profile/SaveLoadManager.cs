using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Analytics;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Match;
using Pairfall.Game.Profile.Snapshot;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Profile;

/// <summary>
/// The snapshot of a level in progress (clock, stars, the heap with its poses, the tray, the reward progress
/// configuration), stored as one JSON text under "gameData" so the level survives the game being closed, and
/// rebuilt from it when home's play is pressed. Besides the saving moments of play (pause, a booster shop, a
/// chest, going to the background or closing), the snapshot goes to the level journal after every pair, so
/// a game killed outright loses at most the pair in flight.
/// </summary>
public static class SaveLoadManager
{
    private const string TAG = "[Snapshot]";

    private static readonly LevelSnapshotJson Json = new();
    private static LevelSnapshot? _current;
    private static SnapshotJournal? _journal;

    /// <summary>The snapshot read by the last <see cref="InitGameData"/>; null when there was none to play.</summary>
    public static LevelSnapshot? Current => _current;

    /// <summary>
    /// Writes every snapshot also to the journal file at this path. A journal left holding a level (the game
    /// was killed) is newer than the profile's snapshot and replaces it.
    /// </summary>
    public static void UseJournal(string path)
    {
        CloseJournal();
        _journal = new SnapshotJournal(path);
        string text = _journal.ReadText();
        if (text.Length == 0 || text == GameData.GetGameData()) return;
        GameData.SaveGame(text);
        Log.Info($"{TAG} The level journal held a newer level in progress; it is the one to resume.");
    }

    public static void CloseJournal()
    {
        _journal?.Dispose();
        _journal = null;
    }

    /// <summary>Saves the running level when it can be resumed: started, not spawning, not over, past level 0.</summary>
    public static void CheckAndSaveGame()
    {
        if (CanSave()) UpdateGameData();
    }

    /// <summary>Builds a snapshot of the running level and saves it.</summary>
    public static void UpdateGameData()
    {
        if (!BuildFromLevel()) return;
        SaveGame();
    }

    /// <summary>Writes the snapshot last built to the profile (and the journal).</summary>
    public static void SaveGame()
    {
        GameData.SaveGame(Json.WrittenText());
        _journal?.Write(Json.Written);
    }

    /// <summary>After a pair has gone: the journal gets the level as it now stands. Allocates nothing.</summary>
    public static void SaveAfterPair()
    {
        if (!CanSave() || !BuildFromLevel()) return;
        _journal?.Write(Json.Written);
    }

    /// <summary>A level of this many pairs starts: room for its snapshot is made now, not in play.</summary>
    public static void Reserve(int pairs)
    {
        int bytes = Json.Reserve(pairs, RewardProgress.GetRawConfig()?.Length * 2 ?? 0);
        _journal?.Reserve(bytes);
    }

    /// <summary>The level ended (cleared or out of time): nothing to resume.</summary>
    public static void ClearSaveGame()
    {
        _journal?.Clear();
        GameData.SaveGame("");
    }

    /// <summary>Reads the stored snapshot; false (with one warning, and the snapshot dropped) when it cannot be played.</summary>
    public static bool InitGameData()
    {
        _current = null;
        string text = GameData.GetGameData();
        if (text.Length == 0) return false;
        if (!LevelSnapshotJson.TryRead(text, out var snapshot, out string reason))
        {
            Drop(reason);
            return false;
        }
        _current = snapshot;
        return true;
    }

    /// <summary>
    /// Rebuilds the level from the snapshot read by <see cref="InitGameData"/>. Everything is checked before the
    /// play area is touched; false (one warning, snapshot dropped) when the snapshot does not fit the game as it
    /// is now, and the caller starts the level anew.
    /// </summary>
    public static bool RestoreGame()
    {
        var snapshot = _current;
        if (snapshot is null || !GameManager.HasInstance) return false;
        var game = GameManager.I;
        var matcher = GameLogicController.Instance;
        var loader = ObjectLoader.Instance;
        loader.CheckAndMergePrefabsAndTempPrefabs();
        var featured = loader.GetTempPrefabs();
        var general = loader.GetPrefabs();
        int startIndex = GameData.GetCurrentStartIndex();
        int level = GameData.GetCurrentLevel();
        if (level > 0 && !ModelsExist(snapshot, featured, general, startIndex, out string missing))
        {
            Drop(missing);
            return false;
        }

        // 1-3: the level as at a start, with an empty play area and tray.
        if (game.TutorialManager is { } tutorial) tutorial.TutorialIndex = 0;
        game.IsSpawning = true;
        game.MouseState = false;
        game.OnStartNewLevel(0f);
        matcher.CurrentDragableObject = null;
        matcher.CurrentSelectedObject = null;
        game.DisableTouch = false;
        matcher.DeSpawnDraggableObjects();
        var tray = CardListManager.InstanceOrNull;
        tray?.ClearList(true);
        matcher.IsComplete = false;
        game.SetRestoredLevel(level, level > 0 ? snapshot.ObjectCount : 0);
        StateGame.InstanceOrNull?.OnStartNewLevel();

        if (level == 0)
        {
            // The tutorial level is laid out as always; nothing of the snapshot applies to it.
            matcher.SpawnTutorial();
            TrackingManager.InstanceOrNull?.TrackEvent("StartTutorial");
            RewardProgress.OnVisibilityChange?.Invoke(false);
            game.IsSpawning = false;
            return true;
        }

        int pairs = snapshot.ObjectCount;
        tray?.ShowTray(true);
        tray?.Reserve(pairs);
        Reserve(pairs);
        ComboBar.WarmStarTexts(pairs);
        RewardProgress.OnRestore?.Invoke(pairs - snapshot.DragableObjs.Count / 2, pairs, snapshot.RewardCheckPointConfig);
        RewardProgress.OnVisibilityChange?.Invoke(RewardProgress.IsMatchCondition(pairs));

        var pool = GPoolManager.Instance;
        for (int i = 0; i < snapshot.DragableObjs.Count; i++)
        {
            var saved = snapshot.DragableObjs[i];
            var obj = Take(pool, ModelChoice.Choose(featured, general, saved.Index, startIndex));
            if (obj is null) continue;
            obj.InitStep1(saved.Index);
            obj.SetPhysicMaterial(matcher._PhysicMaterial);
            matcher.DragableObjects.Add(obj);
            obj.InitStep2(SnapshotPlacement.IntoPlayArea(saved.Position, WallManager.InstanceOrNull), null, false, i, false);
            obj.Transform.LocalEulerAngles = saved.Rotation;
            obj.UpdateConstraints();
        }

        if (FirebaseRemoteConfigMgr.enableCollection && tray is not null)
        {
            foreach (int index in snapshot.CollectedObjects)
            {
                var obj = Take(pool, ModelChoice.Choose(featured, general, index, startIndex));
                if (obj is null) continue;
                tray.AddRestored(obj, index, pairs);
            }
        }

        game.ClockController.Init(snapshot.RemainTime, snapshot.MaxTime);
        if (StateGame.InstanceOrNull is { } screen)
        {
            screen.StarCount = snapshot.StarCount;
            screen.UpdateStarQuanlityText();
        }
        if (game.TutorialManager is { } t) t.IsStartTutorial = false;
        matcher.UpdatePairCount();
        game.IsSpawning = false;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{TAG} Level {level + 1} resumed: {snapshot.DragableObjs.Count} objects in play, {matcher.PairCount} pairs, {snapshot.RemainTime:0.0} s left, {snapshot.StarCount} stars"));
        return true;
    }

    private static DragableObject? Take(GPoolManager pool, ModelTemplate? template)
    {
        var instance = pool.Spawn(template);
        if (instance is null) return null;
        var obj = instance.GetComponent<DragableObject>();
        if (obj is null)
        {
            obj = instance.AddComponent<DragableObject>();
            obj.OnFirstSpawn();
        }
        return obj;
    }

    // A model index names a place in the level's model list; one beyond it names a model no longer there.
    private static bool ModelsExist(LevelSnapshot snapshot, List<ModelTemplate> featured, List<ModelTemplate> general, int startIndex, out string missing)
    {
        int kinds = general.Count + (featured.Count > 0 ? featured.Count : 0);
        // The tray's objects are models of the level too: one unknown there would fail the same way.
        foreach (int index in snapshot.DragableObjs.Select(o => o.Index).Concat(snapshot.CollectedObjects))
        {
            if (index >= Math.Max(general.Count, featured.Count) || ModelChoice.Choose(featured, general, index, startIndex) is null)
            {
                missing = string.Create(CultureInfo.InvariantCulture, $"it names model {index}, and the catalogue has {kinds} models");
                return false;
            }
        }
        missing = "";
        return true;
    }

    private static void Drop(string reason)
    {
        Log.Warning($"{TAG} The saved level cannot be resumed ({reason}); the level starts anew.");
        ClearSaveGame();
        _current = null;
    }

    private static bool CanSave()
    {
        if (!GameManager.HasInstance) return false;
        var game = GameManager.I;
        if (!game.IsStarted || game.IsSpawning || game.CurrentLevel <= 0) return false;
        var matcher = GameLogicController.InstanceOrNull;
        var clock = game.ClockController;
        // With the last pair in the air there is nothing left to resume; the level is about to end.
        return matcher is { IsComplete: false, DragableObjects.Count: > 0 } && clock is { IsTimeUp: false, RemainTime: > 0f };
    }

    private static bool BuildFromLevel()
    {
        var game = GameManager.I;
        var matcher = GameLogicController.InstanceOrNull;
        if (matcher is null) return false;
        var clock = game.ClockController;
        Json.Begin(clock.RemainTime, clock.MAXTime, StateGame.InstanceOrNull?.StarCount ?? 0, game.ObjectCount, RewardProgress.GetRawConfig() ?? "");
        var heap = matcher.DragableObjects;
        if (heap.Count > 0)
        {
            Json.BeginObjects();
            foreach (var obj in heap) Json.WriteObject(obj.Transform.Position, obj.Transform.LocalEulerAngles, obj.Index);
            Json.EndArray();
        }
        if (CardListManager.InstanceOrNull is { DragableObjects.Count: > 0 } tray)
        {
            Json.BeginCollected();
            var collected = tray.DragableObjects;
            for (int i = 0; i < collected.Count; i++) Json.WriteCollected(collected[i].Index);
            Json.EndArray();
        }
        Json.End();
        return true;
    }
}
