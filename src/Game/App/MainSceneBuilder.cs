using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Ads;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.App;

/// <summary>
/// Builds the main scene in code: the camera above the play area, the light, the floor, the four walls, the
/// drop chute, the object pool and the controllers of play, wired as the scene would wire them.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>Height of the camera above the floor; the play area is what it sees of the floor.</summary>
    public const float CAMERA_HEIGHT = 18f;
    public const float CAMERA_FIELD_OF_VIEW = 60f;
    public const int MATCH_BURSTS = 4;

    // Tweens alive at once in quick play beyond those of the level's start (the tray, the pair, the stars),
    // and the outlines fading at once: made while loading so the first matches do not make them.
    private const int PREWARM_TWEENS = 64;
    private const int PREWARM_OUTLINE_TWEENS = 8;

    // Side walls are centred 2.45 beyond the screen's edge: this thickness shows a thin rim of their inner face.
    private const float SIDE_WALL_THICKNESS = WallManager.SIDE_WALL_HALF_THICKNESS * 2f;
    // The top and bottom walls stand half a unit inside their line and reach well off the screen.
    private const float END_WALL_THICKNESS = 4f;
    private const float END_WALL_INSET = WallManager.END_WALL_INSET;
    private const float WALL_HEIGHT = WallManager.WALL_HEIGHT;
    private const float WALL_LENGTH = 60f;
    // The top wall stands under the collection tray: lower than the tray's board, so its top does not hide it.
    private const float TOP_WALL_HEIGHT = ScreensBuilder.TRAY_HEIGHT - 0.5f;
    // Deep enough that its top reaches past the top of the screen: the heads-up bar sits on it.
    private const float TOP_WALL_THICKNESS = 10f;

    public static MainScene Build(Scene scene, MainSceneOptions? options = null)
    {
        options ??= new MainSceneOptions();
        scene.MakeCurrent();
        var tweens = TweenSystem.For(scene);
        tweens.Prewarm(PREWARM_TWEENS);
        tweens.PrewarmValueTweens<Outline, float>(PREWARM_OUTLINE_TWEENS);

        var cameraObject = new SceneObject("Main Camera", scene);
        cameraObject.Transform.Position = new Vector3(0f, CAMERA_HEIGHT, 0f);
        // Straight down, with the top of the screen towards +z.
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = CAMERA_FIELD_OF_VIEW, NearClip = 0.3f, FarClip = 60f });

        var lightObject = new SceneObject("Directional Light", scene);
        // From above, a little from the upper left: shadows fall slightly down and to the right.
        lightObject.Transform.Rotation = Transform.LookRotation(new Vector3(0.3f, -1f, -0.4f), Vector3.UnitZ);
        lightObject.AddComponent(new DirectionalLight { Color = new Color(1f, 0.97f, 0.92f), Intensity = 0.58f, Ambient = new Color(0.47f, 0.45f, 0.53f) });

        var floor = PlayAreaPieces.CreateFloor(scene);
        // The floor keeps the scene data's own colour: a cool neutral that no model blends into.
        if (floor.GetComponent<MeshRenderer>() is { } floorLook) floorLook.CastShadows = false;

        var walls = new SceneObject("Walls", scene);
        var top = Wall("TopBoundary", walls, new Vector3(WALL_LENGTH, TOP_WALL_HEIGHT, TOP_WALL_THICKNESS), new Vector3(0f, TOP_WALL_HEIGHT / 2f, TOP_WALL_THICKNESS / 2f - END_WALL_INSET));
        var bottom = Wall("BotBoundary", walls, new Vector3(WALL_LENGTH, WALL_HEIGHT, END_WALL_THICKNESS), new Vector3(0f, WALL_HEIGHT / 2f, END_WALL_INSET - END_WALL_THICKNESS / 2f));
        var left = Wall("LeftBoundary", walls, new Vector3(SIDE_WALL_THICKNESS, WALL_HEIGHT, WALL_LENGTH), new Vector3(0f, WALL_HEIGHT / 2f, 0f));
        var right = Wall("RightBoundary", walls, new Vector3(SIDE_WALL_THICKNESS, WALL_HEIGHT, WALL_LENGTH), new Vector3(0f, WALL_HEIGHT / 2f, 0f));

        var pileParent = PlayAreaPieces.CreateChute(scene);
        pileParent.Transform.Position = new Vector3(0f, 0f, -30f);
        var pileHeadObject = pileParent.Transform.Find("PileHead")?.GameObject ?? pileParent;
        var pileHead = pileHeadObject.AddComponent(new Rigidbody { IsKinematic = true, DetectCollisions = false });

        var pool = new SceneObject("Pool", scene);
        pool.AddComponent<GPoolManager>();

        var effects = new SceneObject("Effects", scene);
        var particles = effects.AddComponent<ParticleMatchManager>();
        for (int i = 0; i < MATCH_BURSTS; i++)
        {
            var burst = MatchParticles.Create(scene, $"MatchParticle{i}");
            burst.Transform.SetParent(effects.Transform, false);
            particles.Particles.Add(burst);
        }
        var highlight = new SceneObject("ParticleHighlight", scene);
        highlight.AddComponent<ParticleHighlight>();
        highlight.SetActive(false);
        var sounds = effects.AddComponent<SoundSpawnObjects>();
        sounds.Clips.AddRange(options.SpawnClips);

        var ui = new SceneObject("UI", scene);
        ui.AddComponent<ComboBar>();
        ui.AddComponent<ComboManager>();
        ui.AddComponent<TutorialManager>();
        ui.AddComponent<Audio.BackgroundMusicManager>();
        var screens = ScreensBuilder.Build(scene, ui, camera);
        var stateGame = screens.StateGame!;

        // The ads facade wakes before the level session, which registers its saved record and starts it.
        new SceneObject("AdsManager", scene).AddComponent<AdsManager>();
        BannerCalculator.Create(scene);

        var controller = new SceneObject("GameController", scene);
        var loader = controller.AddComponent<ObjectLoader>();
        var wallManager = controller.AddComponent<WallManager>();
        wallManager.TopBoundary = top.Transform;
        wallManager.BotBoundary = bottom.Transform;
        wallManager.LeftBoundary = left.Transform;
        wallManager.RightBoundary = right.Transform;
        wallManager.TopCovers.Add(stateGame.HeadsUpBand);
        wallManager.TopCovers.Add(stateGame.TrayBand);
        var clock = controller.AddComponent<ClockController>();
        var logic = new GameLogicController { PileHead = pileHead, Piles = [pileHead], PileParent = pileParent };
        logic._tutorialObjectData.AddRange(options.TutorialModels);
        controller.AddComponent(logic);
        var game = controller.AddComponent(new GameManager { KeepLogOn = options.KeepLogOn });
        controller.AddComponent<Profile.Snapshot.SnapshotAutosave>();
        controller.AddComponent<Match.Keyboard.HeapKeyboard>();
        controller.AddComponent<Match.Keyboard.LevelShortcuts>();
        game.CameraMain = camera;
        game.ClockController = clock;
        logic.CameraMain = camera;

        return new MainScene(scene, game, logic, clock, wallManager, loader, stateGame, camera);
    }

    // The wall manager places and tilts the boundary on its line; the box hangs from it towards the outside.
    private static SceneObject Wall(string name, SceneObject parent, Vector3 size, Vector3 center)
    {
        var boundary = new SceneObject(name, parent.Scene);
        boundary.Transform.SetParent(parent.Transform, false);
        var box = PlayAreaPieces.CreateWall(name + "Box", size, parent.Scene);
        box.Transform.SetParent(boundary.Transform, false);
        box.Transform.LocalPosition = center;
        if (box.GetComponent<MeshRenderer>() is { } look) look.CastShadows = false;
        return boundary;
    }
}
