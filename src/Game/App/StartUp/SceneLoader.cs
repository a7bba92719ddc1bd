using System.Collections;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Services;
using Pairfall.Game.UI;

namespace Pairfall.Game.App.StartUp;

/// <summary>
/// The start of the game: the remote configuration and the tracking hub start, and the splash with the game's
/// name and a progress bar shows while the main scene is built in steps; it lasts at least a second of real time
/// (from its first frame) and until the build is nearly done, then waits for the remote configuration (at most
/// 4 s more), shows the first-start notice once, and uncovers the home screen.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float MIN_SPLASH_SECONDS = 1f;
    public const float READY_PROGRESS = 0.9f;
    public const float REMOTE_CONFIG_WAIT_SECONDS = 4f;
    public const float FADE_SECONDS = 0.3f;

    private float _progress;
    private float _shownProgress;

    /// <summary>Builds the main scene; the loader calls it once, between two frames of the splash.</summary>
    public Func<Scene, MainScene> BuildMain = static scene => MainSceneBuilder.Build(scene);

    /// <summary>Whether the consent gate still holds the start.</summary>
    public Func<bool> WaitForConsent = static () => UmpManager.I?.WaitForConsent() ?? false;

    /// <summary>Whether the remote configuration has been fetched (or given up on).</summary>
    public Func<bool> RemoteConfigDone = static () => FirebaseRemoteConfigMgr.isFinish;

    /// <summary>
    /// True once the player's store is open and in use; the splash draws and waits until then, since everything
    /// after it reads the profile (the host sets this while the store opens on a worker).
    /// </summary>
    public Func<bool> ProfileReady = static () => true;

    public SplashView View = null!;

    /// <summary>
    /// When set, the wait for the remote configuration is measured on this clock instead of the game's: a
    /// headless run's frames race ahead of real time, but the configuration answers in real time.
    /// </summary>
    public TimeProvider? RemoteConfigWaitClock { get; set; }

    /// <summary>The main scene once built.</summary>
    public MainScene? Main { get; private set; }

    /// <summary>True once the splash is gone and the home screen is live.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The background build's progress, 0 to 1.</summary>
    public float Progress => _progress;

    public event Action? Finished;

    /// <summary>The splash starts to fade: the home screen under it is live from here on.</summary>
    public event Action? HomeShown;

    /// <summary>Creates the splash and its loader in a scene.</summary>
    public static SceneLoader Create(Scene scene, Func<Scene, MainScene>? buildMain = null)
    {
        var view = SplashView.Create(scene);
        var loader = view.GameObject.AddComponent<SceneLoader>();
        loader.View = view;
        if (buildMain is not null) loader.BuildMain = buildMain;
        view.AcceptButton.OnClick.AddListener(loader.AcceptClicked);
        return loader;
    }

    protected override void Start() => StartRoutine(Run());

    protected override void Update()
    {
        // The bar runs smoothly towards the build's progress.
        _shownProgress = MathF.Min(_progress, _shownProgress + Scene.Clock.UnscaledDeltaTime * 1.6f);
        View.Bar.FillAmount = _shownProgress;
    }

    private IEnumerator Run()
    {
        while (!ProfileReady()) yield return null;
        if (FirebaseRemoteConfigMgr.InstanceOrNull is null) new SceneObject("RemoteConfig", Scene).AddComponent<FirebaseRemoteConfigMgr>();
        // The hub starts its providers now, so it is listening before the main scene's first event.
        if (TrackingManager.InstanceOrNull is null) new SceneObject("TrackingManager", Scene).AddComponent<CustomTrackingManager>();
        ServicesBuilder.AddTo(Scene);
        var build = StartRoutine(BuildInSteps());

        // Splash phase: a second of real time from the start, and until the build has (nearly) finished. The real
        // clock, not the smoothed frame time nor the capped one: the build's long frames would stretch the second.
        double shownAt = Scene.Clock.RealTime;
        do yield return null;
        while (Scene.Clock.RealTime - shownAt < MIN_SPLASH_SECONDS || _progress < READY_PROGRESS);

        // Wait phase: the consent gate first, then the remote configuration or four seconds.
        float waited = 0f;
        bool toldConsent = false;
        long waitStart = RemoteConfigWaitClock?.GetTimestamp() ?? 0;
        while (true)
        {
            bool consent = WaitForConsent();
            if (RemoteConfigWaitClock is { } clock) waited = (float)clock.GetElapsedTime(waitStart).TotalSeconds;
            // Said once: the gate can hold for as long as the player takes over the form.
            if (consent && !toldConsent) Log.Info("waitforGDPR: " + consent);
            toldConsent |= consent;
            if (!consent && (RemoteConfigDone() || waited > REMOTE_CONFIG_WAIT_SECONDS)) break;
            yield return null;
            if (RemoteConfigWaitClock is null) waited += Scene.Clock.UnscaledDeltaTime;
        }
        while (build.IsRunning || Main is null) yield return null;
        _progress = 1f;

        if (GameData.IsFirstSplash())
        {
            View.ShowNotice();
            while (View.IsNoticeShowing) yield return null;
        }
        View.Group.TweenAlpha(0f, FADE_SECONDS).SetUnscaled();
        View.Group.BlocksRaycasts = false;
        HomeShown?.Invoke();
        yield return new Engine.Routines.WaitForUnscaledSeconds(FADE_SECONDS);
        View.Canvas.Enabled = false;
        IsDone = true;
        Finished?.Invoke();
    }

    private IEnumerator BuildInSteps()
    {
        _progress = 0.1f;
        yield return null;
        Widgets.EnsureSprites();
        _progress = 0.4f;
        yield return null;
        Main = BuildMain(Scene);
        _progress = READY_PROGRESS;
        // The main scene's objects start on the next frame.
        yield return null;
        _progress = 0.95f;
    }

    /// <summary>The first-start notice's accept button: remembered, and the notice goes.</summary>
    public void AcceptClicked()
    {
        GameData.FirstSplash();
        View.HideNotice();
    }
}
