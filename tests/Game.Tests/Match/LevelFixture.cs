using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Resources;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;
using Pairfall.Game.App;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Match;

namespace Pairfall.Game.Tests.Match;

/// <summary>
/// The main scene on a headless host with a small catalogue of its own: twelve plain boxes of distinct names
/// in "Packs/Default", a fresh in-memory profile and a seeded generator.
/// </summary>
public sealed class LevelFixture : IDisposable
{
    public const int ModelCount = 12;

    private static readonly Lazy<string> FixtureRoot = new(() => WriteFixtureAssets("boxes", BoxModel));
    private static readonly Lazy<string> ThinFixtureRoot = new(() => WriteFixtureAssets("boards", BoardModel));
    private readonly string? _previousRoot;

    /// <param name="thinModels">Boards a few hundredths of a unit thick instead of boxes: what tunnels first.</param>
    public LevelFixture(int width = 540, int height = 960, int seed = 7, bool thinModels = false)
    {
        _previousRoot = Assets.Root;
        Assets.Root = thinModels ? ThinFixtureRoot.Value : FixtureRoot.Value;
        ModelCatalogue.ClearCache();
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameRandom.Seed(seed);
        DragableObject.IsPositive = DragableObject.IsPositive2 = false;
        GameManager.lastRandomPos = new Vector3(float.NegativeInfinity);
        Host = new HeadlessHost(width, height);
        var hub = new RecordingHub();
        new SceneObject("Tracking", Host.Scene).AddComponent(hub);
        Events = hub.Recorder;
        var models = ModelCatalogue.LoadPack("Default");
        Main = MainSceneBuilder.Build(Host.Scene, new MainSceneOptions { KeepLogOn = true, TutorialModels = [models[0], models[1]] });
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    /// <summary>What the game reported to the tracking hub.</summary>
    public RecordingAnalytic Events { get; }

    public MainScene Main { get; }

    public GameManager Game => Main.Game;

    public GameLogicController Logic => Main.Logic;

    public IReadOnlyList<ModelTemplate> Models => ModelCatalogue.LoadPack("Default");

    /// <summary>Starts a level through the game's own start and runs until the heap has landed.</summary>
    public void StartLevel(int levelIndex, bool waitForHeap = true)
    {
        Pairfall.Game.Profile.GameData.SetCurrentLevel(levelIndex);
        EnterPlay();
        Game.StartNewLevel(false);
        if (waitForHeap) Host.RunUntil(() => !Game.IsSpawning, 10, "the heap to land");
    }

    /// <summary>
    /// A level laid out by hand: the given model indices, resting on the floor at the given points, playable at once.
    /// </summary>
    public List<DragableObject> Lay(int levelIndex, params (int Model, Vector3 At)[] objects)
    {
        Pairfall.Game.Profile.GameData.SetCurrentLevel(levelIndex);
        EnterPlay();
        Game.StartNewLevel(false);
        Host.RunUntil(() => !Game.IsSpawning, 10, "the level to start");
        Logic.DeSpawnDraggableObjects();
        var laid = new List<DragableObject>();
        foreach (var (model, at) in objects)
        {
            var instance = GPoolManager.Instance.Spawn(Models[model])!;
            var obj = instance.GetComponent<DragableObject>() ?? instance.AddComponent<DragableObject>();
            obj.OnFirstSpawn();
            obj.InitStep1(model);
            obj.InitStep2(at, null, false, laid.Count, false);
            obj.UpdateConstraints();
            Logic.DragableObjects.Add(obj);
            laid.Add(obj);
        }
        Logic.UpdatePairCount();
        Host.RunFor(0.5);
        return laid;
    }

    /// <summary>Leaves the home screen for the in-level screen, as the booster selection's play does.</summary>
    public void EnterPlay()
    {
        var screens = Pairfall.Game.Screens.StateManager.Instance;
        if (screens.CurrentStateName() == Pairfall.Game.Screens.ScreenNames.Game) return;
        screens.LoadState(Pairfall.Game.Screens.ScreenNames.Game);
        Host.RunUntil(() => !screens.IsBusy, 2, "the in-level screen to come in");
    }

    public Vector2 ScreenOf(DragableObject obj) => ScreenOf(obj.Transform.Position);

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Main.Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press and release over an object, a frame apart, as a quick tap.</summary>
    public void Tap(DragableObject obj) => Host.Click(ScreenOf(obj));

    public void Tap(Vector2 screen) => Host.Click(screen);

    public void Dispose()
    {
        Host.Dispose();
        // The pool registers itself with the loader; a disposed scene's pool must not serve the next one.
        ObjectLoader.Pool = null;
        if (_previousRoot is not null) Assets.Root = _previousRoot;
        ModelCatalogue.ClearCache();
    }

    private static string BoxModel(int i) =>
        $$"""{"name": "Box{{i:00}}", "parts": [{"shape": "box", "size": [0.9, 0.9, 0.9], "color": "#{{(i * 16 + 40):x2}}8040"}]}""";

    // Spade- and surfboard-like: long, wide and very thin.
    private static string BoardModel(int i) =>
        $$"""{"name": "Board{{i:00}}", "parts": [{"shape": "box", "size": [{{BoardLengths[i % 3]}}, 0.04, {{BoardWidths[i % 2]}}], "color": "#{{(i * 16 + 40):x2}}6080"}]}""";

    private static readonly string[] BoardLengths = ["1.2", "1.4", "1.6"];
    private static readonly string[] BoardWidths = ["0.35", "0.55"];

    private static string WriteFixtureAssets(string kind, Func<int, string> model)
    {
        string root = Path.Combine(Path.GetTempPath(), $"pairfall-level-tests-{kind}-{Environment.ProcessId}");
        string pack = Path.Combine(root, "Packs", "Default");
        Directory.CreateDirectory(pack);
        var models = Enumerable.Range(0, ModelCount).Select(model);
        File.WriteAllText(Path.Combine(pack, kind + ".json"), "{\"models\": [" + string.Join(",", models) + "]}");
        string scene = Path.Combine(root, "Models", "Scene");
        Directory.CreateDirectory(scene);
        File.WriteAllText(Path.Combine(scene, "scene.json"), """
            {"models": [
              {"name": "Floor", "parts": [{"shape": "box", "size": [40, 1, 60], "offset": [0, -0.5, 0], "color": "#f3e8f7"}]},
              {"name": "ChuteHead", "parts": [{"shape": "box", "size": [3, 1.4, 3], "color": "#c9b8f0"}]},
              {"name": "ChuteBody", "parts": [{"shape": "box", "size": [2.4, 3, 2.4], "color": "#c9b8f0"}]}
            ]}
            """);
        return root;
    }

    // The hub with one provider that remembers what it heard, instead of the local services.
    private sealed class RecordingHub : TrackingManager
    {
        public RecordingAnalytic Recorder { get; } = new();

        public override void InitTracking()
        {
            Recorder.Init();
            Analytics.Add(Recorder);
        }
    }
}
