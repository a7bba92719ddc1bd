using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.App;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Pass;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Services;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Missions;

namespace Pairfall.Game.Match;

/// <summary>
/// The controller of a play session: starts and restarts levels, drives the frame of play (input, clock,
/// ad-break timer), forwards the pointer to the matcher, and reacts to a clear, a time-up and the app going
/// to the background.
/// </summary>
public sealed class GameManager : DIrorudove.SingletonMono<GameManager>, IApplicationPauseHandler
{
    private const string WALL_TILT_ID = "walltilt";

    /// <summary>Where the last dropped object landed; the next one lands at least 2 units away.</summary>
    public static Vector3 lastRandomPos = new(float.NegativeInfinity);

    public Camera CameraMain = null!;
    public ClockController ClockController = null!;

    /// <summary>Outline colour of a lifted or hinted object.</summary>
    public Color Blue = new(0.16f, 0.55f, 1f);

    /// <summary>Collected objects still flying to the tray; the star count-down waits for none.</summary>
    public int numPlayingEffect;

    private int currentLevel;
    private int _objectCount;
    private bool isSpawning;
    private bool isStarted;
    private bool disableTouch = true;
    private bool _mouseState;
    private float ratioScale;
    private TutorialManager? _tutorialManager;
    private GameLogicController _gameLogicController = null!;

    // The walls and the model loader of this scene, found once on first use.
    private WallManager? _walls;
    private ObjectLoader? _loader;
    private Routine? _spawnRoutine;

    private WallManager Walls => _walls ??= WallManager.Instance;

    private ObjectLoader Loader => _loader ??= ObjectLoader.Instance;

    public int CurrentLevel => currentLevel;

    public int ObjectCount => _objectCount;

    public bool IsSpawning
    {
        get => isSpawning;
        set => isSpawning = value;
    }

    public bool IsStarted
    {
        get => isStarted;
        set => isStarted = value;
    }

    public bool DisableTouch
    {
        get => disableTouch;
        set => disableTouch = value;
    }

    public bool MouseState
    {
        get => _mouseState;
        set => _mouseState = value;
    }

    public float RatioScale => ratioScale;

    public TutorialManager? TutorialManager => _tutorialManager;

    /// <summary>Where the pointer is on the screen (pixels, origin bottom-left).</summary>
    public Vector2 PointerPosition { get; private set; }

    private Vector2? _keyPressAt;

    /// <summary>Where picking looks: the point a key press holds down, else the pointer.</summary>
    public Vector2 PickPosition => _keyPressAt ?? PointerPosition;

    /// <summary>A key presses the play area at a screen point, as a finger would; <see cref="ReleaseKeyPress"/> lifts it.</summary>
    public void KeyPressAt(Vector2 screen)
    {
        _keyPressAt = screen;
        PointerDown();
    }

    public void ReleaseKeyPress()
    {
        if (_keyPressAt is null) return;
        PointerUp();
        _keyPressAt = null;
    }

    /// <summary>Keeps the debug log on after start (developer runs); the game switches it off otherwise.</summary>
    public bool KeepLogOn { get; set; }

    protected override void Awake()
    {
        base.Awake();
        var screen = Scene.Screen;
        ratioScale = screen.Aspect / 0.5625f;
        _tutorialManager = Scene.FindFirst<TutorialManager>();
        _gameLogicController = Scene.FindFirst<GameLogicController>()
            ?? throw new InvalidOperationException("The scene has no GameLogicController for the GameManager.");
        AudioSystem.Init();
        InitVemoraSDK();
        AdsManager.RegisterSaveData();
        SaveGameManager.Load(true, true);
        screen.MultiTouchEnabled = false;
        screen.TargetFrameRate = 60;
        ratioScale = MathF.Min(ratioScale, 1f);
    }

    protected override void Start()
    {
        // The diagnostic chatter goes quiet once play starts; warnings and errors still reach the log file,
        // because a bad remote value or a corrupt save must leave a trace for whoever looks into it.
        if (!KeepLogOn) Log.MinimumLevel = LogLevel.Warning;
        CardListManager.InstanceOrNull?.UpdateOriginPoint();
        UpdateBoundsObject();
        Loader.InitPrefab();
        MatchPassActionInitializer.InitAction();
        GameData.CreditPendingLevelStars();
    }

    protected override void Update()
    {
        DeliverPointerEvents();

        // An advert on screen holds the level as the phone holds the whole app: no clock, no picks.
        if (disableTouch || isSpawning || (_tutorialManager?.IsTutorialBooster ?? false) || AdsManager.IsAdShowing())
        {
            AdsLimiter.PauseAdBreakTimer();
            return;
        }
        AdBreakNoti.OnUpdate();
        _gameLogicController.OnUpdate();
        if (currentLevel != 0 && !isSpawning)
        {
            ClockController._Update(Scene.Clock.DeltaTime);
            AdsLimiter.ResumeAdBreakTimer();
        }
        else AdsLimiter.PauseAdBreakTimer();
    }

    /// <summary>The play area takes what the UI left of this frame's pointer events, in order.</summary>
    private void DeliverPointerEvents()
    {
        var input = Scene.Input;
        for (int i = 0; i < input.Count; i++)
        {
            var e = input[i];
            PointerPosition = e.Position;
            if (input.IsTaken(i)) continue;
            if (e.Kind == PointerEventKind.Down) PointerDown();
            else if (e.Kind == PointerEventKind.Up) PointerUp();
        }
        PointerPosition = input.PointerPosition;
    }

    public void PointerDown()
    {
        if (disableTouch || isSpawning) return;
        _mouseState = true;
        _tutorialManager?.KillTutorialSequence();
        ParticleHighlight.InstanceOrNull?.Hide();
        _tutorialManager?.StopDelayAnimationHand();
        _gameLogicController.OnPointerDown();
    }

    public void PointerUp()
    {
        if (disableTouch || isSpawning) return;
        if (currentLevel == 0) _tutorialManager?.PlayDelayAnimHand();
        _mouseState = false;
        _gameLogicController.OnPointerUp();
    }

    public void StartNewLevel(bool isRestart)
    {
        AdBreakNoti.OnHide();
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
        if (_tutorialManager is not null) _tutorialManager.TutorialIndex = 0;
        GameEventLog.CheckInternetAndTrack();
        OnStartNewLevel(2.5f);
        disableTouch = false;
        _mouseState = false;
        CardListManager.InstanceOrNull?.ClearList(false);
        StopRoutine(_spawnRoutine);
        _gameLogicController.DeSpawnDraggableObjects();
        _gameLogicController.CurrentDragableObject = null;
        _gameLogicController.IsComplete = false;
        GameData.KeepLevelPlayedOnce();
        currentLevel = GameData.GetCurrentLevel();
        StateGame.InstanceOrNull?.OnStartNewLevel();
        Loader.CheckAndMergePrefabsAndTempPrefabs();
        if (currentLevel != 0)
        {
            _objectCount = LevelHelper.GetObjectCountByLevel(currentLevel);
            CardListManager.InstanceOrNull?.Reserve(_objectCount);
            if (isRestart) IncreaseStartIndex(_objectCount, 0.5f);
            int startIndex = GameData.GetCurrentStartIndex();
            float time = LevelHelper.GetTimeByLevel(currentLevel);
            int bonus = LevelHelper.GetBonusTime();
            _spawnRoutine = StartRoutine(_gameLogicController.SpawnDraggableObject(_objectCount, startIndex, 1));
            GameEventLog.TrackStartLevel(currentLevel);
            ClockController.Init(time + bonus, time + bonus);
        }
        else
        {
            _gameLogicController.SpawnTutorial();
            TrackingManager.InstanceOrNull?.TrackEvent("StartTutorial");
        }
        isStarted = true;
        LevelStarted?.Invoke();
    }

    /// <summary>Raised at the end of every level start.</summary>
    public event Action? LevelStarted;

    public void OnPlayClicked()
    {
        MagnetManager.InstanceOrNull?.SetActive(false);
        if (!GameData.HasSaveGame())
        {
            StartNewLevel(false);
            return;
        }
        AdBreakNoti.OnHide();
        // A snapshot that cannot be played (unreadable, partial, naming models no longer there) was dropped
        // with a warning; the level starts anew instead, and that start reports the network once.
        if (!SaveLoadManager.InitGameData() || !SaveLoadManager.RestoreGame())
        {
            StartNewLevel(false);
            return;
        }
        GameEventLog.CheckInternetAndTrack();
        isStarted = true;
        LevelStarted?.Invoke();
    }

    /// <summary>A level resumed from its snapshot: its index and its number of pairs.</summary>
    public void SetRestoredLevel(int level, int objectCount)
    {
        currentLevel = level;
        _objectCount = objectCount;
    }

    public void OnStartNewLevel(float delaycall)
    {
        Scene.Delayed.Cancel(WALL_TILT_ID);
        Scene.Delayed.Schedule(delaycall, () => Walls.OnSpawnComplete(), WALL_TILT_ID);
        UpdateBoundsObject();
        AdsLimiter.ResetLimitInter(AdsLimitType.AdBreak);
    }

    /// <summary>Moves the catalogue start index on by the level's share, so the next levels show other models.</summary>
    public static void IncreaseStartIndex(int objectCount, float percent) =>
        GameData.IncreaseStartIndex((int)(objectCount * percent));

    public void OnClear()
    {
        disableTouch = true;
        GameEventLog.TrackCompleteLevel(currentLevel);
        if (MatchPassManager.Initialized() && MatchPassManager.IsMatchCondition() && MatchPassUserProgress.Instance is { } pass)
        {
            if (MatchPassManager.IsCompleteAllCheckPoint()) pass.IncreaseBonusBankLevel(1);
            else pass.CountTempData(MissionType.Level, 1, "");
        }
        GameEventLog.TrackLevelEnd(currentLevel + 1, true, "");
        // The level and its stars so far are kept together: the result screens hand the stars on later.
        PlayerPrefs.WriteTogether(() =>
        {
            GameData.IncreaseLevel();
            GameData.SetPendingLevelStars(StateGame.InstanceOrNull?.StarCount ?? 0);
        });
        IncreaseStartIndex(_objectCount, 0.75f);
        GameEventLog.TrackClearLevel(currentLevel);
        int reached = GameData.GetCurrentLevel();
        GooglePlayerServiceMgr.PostTotalLevel(reached + 1);
        if (reached is 5 or 10 or 15) TrackingManager.InstanceOrNull?.TrackLimitedEvent("CompleteLevel_" + reached.ToString(CultureInfo.InvariantCulture));
    }

    public void OnTimeUp()
    {
        var matcher = _gameLogicController;
        if (matcher.CurrentSelectedObject is { } selected)
        {
            selected.OnDeselect(false);
            matcher.CurrentSelectedObject = null;
        }
        _mouseState = false;
        if (matcher.CurrentDragableObject is { } held)
        {
            held.EndDrag(false);
            matcher.CurrentDragableObject = null;
        }
        AudioSystem.playEffect("ClockEnd", 1f);
        TrackingManager.InstanceOrNull?.TrackEvent("TimeUp", "Level", currentLevel.ToString(CultureInfo.InvariantCulture));
        disableTouch = true;
    }

    public void OnContinue()
    {
        disableTouch = false;
        ClockController.Init(60f, 60f);
        ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
    }

    public void AfterClockAddStar()
    {
        if (AdsLimiter.CanShowInter(AdsLimitType.Normal))
            AdsManager.ShowInterstitial("CompleteLevel", _ => ShowPopup(), true, false);
        else ShowPopup();
    }

    public void ShowStateStarMultiple() => OpenPopup("StarMultiple");

    public void OnPause() => disableTouch = true;

    public void OnResume() => disableTouch = false;

    public void OnGameToHome() => _gameLogicController.OnGobackHome();

    public bool CanUseBooster() => !isSpawning && _gameLogicController.PairCount != 0;

    public void UpdateBoundsObject() => Walls.UpdateBoundsObject();

    /// <summary>Raised when the result popup of a cleared level would open, with its name.</summary>
    public event Action<string>? ResultPopupOpened;

    private void ShowPopup()
    {
        // The count-down of the time left has added its stars by now.
        GameData.SetPendingLevelStars(StateGame.InstanceOrNull?.StarCount ?? 0);
        if (currentLevel >= 4) Scene.Delayed.Schedule(0.5f, () => OpenPopup("StatePiggyBankAnimation"));
        else if (currentLevel >= 2) Scene.Delayed.Schedule(0.5f, ShowStateStarMultiple);
        else Scene.Delayed.Schedule(currentLevel == 1 ? 0.5f : 1.5f, () =>
        {
            PlayerPrefs.WriteTogether(() =>
            {
                GameData.IncreaseStarChestProgress(StateGame.InstanceOrNull?.StarCount ?? 0);
                GameData.ClearPendingLevelStars();
            });
            DecideWhereToGo();
        });
    }

    private void DecideWhereToGo()
    {
        string name = "Clear";
        if (NewPackController.HasPackToUnlock())
        {
            NewPackController.IncreaseLevelProgressUnlockPack();
            if (NewPackController.GetLevelProgressUnlockPack() >= NewPackController.LevelsToUnlockNewPack()) name = "NewPackProgress";
        }
        OpenPopup(name);
    }

    private void OpenPopup(string name)
    {
        StateManager.InstanceOrNull?.LoadPopup(name);
        ResultPopupOpened?.Invoke(name);
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (isStarted) SaveLoadManager.CheckAndSaveGame();
            SaveGameManager.Save();
            return;
        }
        if (SessionFlag.Enable)
        {
            GameData.IncreaseSession();
            AdsManager.ShowInterstitial("SplashAd", shown => Log.Info("splash ad " + shown), true, false);
        }
        else SessionFlag.Enable = true;
    }

    private void InitVemoraSDK()
    {
        AdsLimiter.GetCurrentLevel = () => GameData.GetCurrentLevel() + 1;
        AdsManager.EventPauseGameOnBackground = () =>
        {
            ComboBar.InstanceOrNull?.PauseComboBar();
            BackgroundMusicManager.PauseMusic();
        };
        AdsManager.EventResumeGame = () =>
        {
            ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
            BackgroundMusicManager.ResumeMusic();
        };
        AdsManager.OnShowBanner = BannerCalculator.ShowBannerBackgroud;
        AdsManager.OnHideBanner = BannerCalculator.HideBannerBackground;
        AdsManager.OnBannerLoaded = BannerCalculator.OnBannerLoaded;
        IronSourceAdapter.OnTrackRealTimeRevenue = GameEventLog.ImpressionSuccessEvent;
    }
}
