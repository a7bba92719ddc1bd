using System.Collections;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Match;

public sealed partial class GameLogicController
{
    /// <summary>Level 0's places, in order of use; pair k takes places 2k and 2k + 1.</summary>
    public static readonly Vector3[] TutorialGrid =
    [
        new(-2f, 0.5f, 0f), new(2f, 0.5f, -2f), new(-2f, 0.5f, 2f), new(2f, 0.5f, 0f),
        new(-2f, 0.5f, -2f), new(-2f, 0.5f, 4f), new(2f, 0.5f, 2f), new(2f, 0.5f, 4f),
    ];

    /// <summary>The drop chute the heap comes out of.</summary>
    public Rigidbody? PileHead;
    public List<Rigidbody> Piles = [];
    public SceneObject? PileParent;
    /// <summary>
    /// Where Piles[0] stood at Awake; it is moved back there once the heap is out. Stays unset and
    /// unused when there are no piles.
    /// </summary>
    public Vector3 OriginalPilePos;

    /// <summary>The models of level 0, one per pair (at most four).</summary>
    public List<ModelTemplate> _tutorialObjectData = [];

    /// <summary>Raised when the heap has landed and play may begin.</summary>
    public event Action? SpawnFinished;

    /// <summary>Raised when the spawn routine starts, before the first object is made.</summary>
    public event Action? SpawnStarted;

    protected override void Awake()
    {
        if (Piles.Count > 0) OriginalPilePos = Piles[0].Transform.Position;
        PileParent?.SetActive(false);
        _walls = WallManager.InstanceOrNull;
        if (_walls is not null) _walls.AreaRefitted += PutBackEscaped;
    }

    /// <summary>
    /// After the walls moved (the window was resized in play), objects the walls now stand on or pass are
    /// dropped back into the area instead of being left in or behind a wall.
    /// </summary>
    public void PutBackEscaped()
    {
        var walls = Walls;
        foreach (var obj in dragableObjects)
            if (obj.GameObject.ActiveInHierarchy && !obj.Transform.IsTweening() && walls.IsBeyondWalls(obj.Transform.Position, 0f))
                obj.Relocate();
    }

    /// <summary>Below this height an object has gone through the floor.</summary>
    public const float LOST_BELOW_FLOOR = -0.5f;

    // An object leaning on a tilted wall may stand this far past its foot; farther, it is in or past it.
    private const float LOST_BEYOND_WALLS = 0.8f;

    // Anything that ends up below the floor or outside the walls is dropped back in at once.
    protected override void Update()
    {
        if (_gameManager is null || _gameManager.IsSpawning || (_walls ??= WallManager.InstanceOrNull) is null) return;
        PutBackLost();
    }

    /// <summary>Drops every loose heap object that is below the floor, outside the walls or at no real place back into the area.</summary>
    public int PutBackLost()
    {
        var walls = Walls;
        int putBack = 0;
        foreach (var obj in dragableObjects)
        {
            if (obj.WillDestroy || !obj.GameObject.ActiveInHierarchy || obj.Transform.IsTweening() || obj.Rig.IsKinematic) continue;
            if (!IsLost(walls, obj.Transform.Position)) continue;
            Log.Info($"Put back {obj.Name} from {obj.Transform.Position}");
            obj.Relocate();
            putBack++;
        }
        return putBack;
    }

    private static bool IsLost(WallManager walls, Vector3 p) =>
        !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || p.Y < LOST_BELOW_FLOOR || walls.IsBeyondWalls(p, LOST_BEYOND_WALLS);

    protected override void OnDestroy()
    {
        RewardProgress.OnShowReward -= ShowCheckPointReward;
        if (_walls is not null) _walls.AreaRefitted -= PutBackEscaped;
    }

    /// <summary>
    /// The upper bound is exclusive, hence the + 1: a setting of 2 gives 0, 1 or 2.
    /// </summary>
    public int GetLoopObject() => GameRandom.Range(0, FirebaseRemoteConfigMgr.loopObjectInLevel + 1);

    /// <summary>
    /// The level's value is the chance of not repeating: 0.9 at level 1 leaves about 10 % for a
    /// repeat, and 0.75 at level 100 about 25 %. From level 200 the value stays at 0.8.
    /// </summary>
    public bool WillLoopObject() => GameRandom.Value >= GetRandomValueByLevel(_gameManager.CurrentLevel);

    public static float GetRandomValueByLevel(int level) => level switch
    {
        0 or 1 => 0.9f,
        2 or 3 => 0.8f,
        _ => 0.7f + MathF.Min(level * 0.0005f, 0.1f),
    };

    /// <summary>
    /// The model index of each pair: one model after another, or, when repeats are on, some models again for
    /// a few pairs, as the loop draws decide.
    /// </summary>
    public static void BuildPairModels(int objectCount, int size, bool repeat, Func<int> getLoopObject, Func<bool> willLoopObject, List<int> pairModels)
    {
        // objectCount is a number of pairs, and size the number of models. With repeats off, 5
        // pairs from 3 models give 0, 1, 2, 0, 1. An empty catalogue leaves the list empty, which
        // also avoids a modulo by zero.
        pairModels.Clear();
        if (size <= 0) return;
        int n = getLoopObject();
        bool loop = willLoopObject();
        int c = 0;
        for (int pair = 0; pair < objectCount; pair++)
        {
            pairModels.Add(c % size);
            if (!repeat) c++;
            else if (!loop)
            {
                c++;
                loop = willLoopObject();
            }
            else if (n == 0)
            {
                c++;
                n = getLoopObject();
                loop = willLoopObject();
            }
            else n--;
        }
    }

    /// <summary>The spawn routine: builds the heap and flies it in from below the screen in quick bursts.</summary>
    public IEnumerator SpawnDraggableObject(int objectCount, int startIndex, int step)
    {
        var walls = Walls;
        walls.OnSpawnStart();
        RewardProgress.OnFetchRemoteConfig();
        CardListManager.InstanceOrNull?.ShowTray(true);
        CheckToShowRewardCheckPoint(_gameManager.CurrentLevel, objectCount);
        _gameManager.IsSpawning = true;
        var loader = ObjectLoader.Instance;
        var featured = loader.GetTempPrefabs();
        var general = loader.GetPrefabs();
        SpawnStarted?.Invoke();
        yield return new WaitForSeconds(0.5f);

        var pairModels = new List<int>(objectCount);
        BuildPairModels(objectCount, general.Count, FirebaseRemoteConfigMgr.enableRepeatObject, GetLoopObject, WillLoopObject, pairModels);
        foreach (int i in pairModels)
        {
            SpawnObject(i, startIndex, featured, general);
            SpawnObject(i, startIndex, featured, general);
        }
        yield return null;

        if (FirebaseRemoteConfigMgr.enableRepeatObject) Shuffle(dragableObjects);
        yield return null;

        SoundSpawnObjects.InstanceOrNull?.Play();
        var from = PileHead is not null ? PileHead.Transform.Position : new Vector3(0f, 0f, walls.BotLimit() - 10f);
        for (int i = 0; i < dragableObjects.Count; i++)
        {
            dragableObjects[i].InitStep2(from, PileHead, false, i, true);
            if (i % 5 == 0) yield return new WaitForSeconds(0.0015f);
        }

        if (Piles.Count > 0)
            Piles[0].Transform.TweenMove(OriginalPilePos, 0.5f).SetDelay(0.3f);
        yield return new WaitForSeconds(0.8f);

        PileParent?.SetActive(false);
        if (StateBoosterSelection.IsMagnetActive())
        {
            MagnetManager.InstanceOrNull?.DoMagnetThing(0f);
            if (StateBoosterSelection.IsTimeActive())
            {
                _gameManager.ClockController.PrepareAddTime();
                Scene.Delayed.Schedule(1.5f, () => StateGame.InstanceOrNull?.OnUsePreboosterTime());
            }
        }
        else
        {
            _gameManager.IsSpawning = false;
            if (StateBoosterSelection.IsTimeActive())
            {
                _gameManager.ClockController.PrepareAddTime();
                StateGame.InstanceOrNull?.OnUsePreboosterTime();
            }
        }
        Scene.Delayed.Schedule(0.3f, () => _gameManager.TutorialManager?.CheckAndShowBoosterTut());
        UpdatePairCount();
        SpawnFinished?.Invoke();
    }

    private void SpawnObject(int i, int startIndex, List<ModelTemplate> featured, List<ModelTemplate> general)
    {
        var template = ModelChoice.Choose(featured, general, i, startIndex);
        var instance = Pool.Spawn(template);
        if (instance is null) return;
        var obj = instance.GetComponent<DragableObject>();
        if (obj is null)
        {
            obj = instance.AddComponent<DragableObject>();
            obj.OnFirstSpawn();
        }
        obj.InitStep1(i);
        obj.SetPhysicMaterial(_PhysicMaterial);
        dragableObjects.Add(obj);
    }

    /// <summary>Fisher-Yates with the process-wide generator.</summary>
    private static void Shuffle(List<DragableObject> list)
    {
        for (int k = list.Count - 1; k >= 1; k--)
        {
            // The range includes k itself, so an element may stay where it is; without that the
            // orders would not be equally likely.
            int j = GameRandom.Range(0, k + 1);
            (list[k], list[j]) = (list[j], list[k]);
        }
    }

    /// <summary>Lays out level 0: a few pairs on a fixed grid, the first pair outlined.</summary>
    public void SpawnTutorial()
    {
        int count = Math.Min(_tutorialObjectData.Count, TutorialGrid.Length / 2);
        int place = 0;
        for (int i = 0; i < count; i++)
        {
            for (int k = 0; k < 2; k++)
            {
                var instance = Pool.Spawn(_tutorialObjectData[i]);
                if (instance is null) continue;
                var obj = instance.GetComponent<DragableObject>();
                if (obj is null)
                {
                    obj = instance.AddComponent<DragableObject>();
                    obj.OnFirstSpawn();
                }
                obj.InitStep1(i);
                obj.SetPhysicMaterial(_PhysicMaterial);
                obj.InitStep2(TutorialGrid[place++], null, i == 0, 0, true);
                obj.UpdateConstraints();
                dragableObjects.Add(obj);
            }
        }
        var tutorial = _gameManager.TutorialManager;
        if (tutorial is not null)
        {
            tutorial.IsStartTutorial = true;
            tutorial.TutorialIndex = 1;
            Scene.Delayed.Schedule(1f, () =>
            {
                tutorial.PlayAnimHand();
                tutorial.ShowTutAnimation1();
            });
        }
        UpdatePairCount();
    }
}
