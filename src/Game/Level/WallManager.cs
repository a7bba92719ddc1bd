using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Match;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Level;

/// <summary>
/// The walled play area: its edges follow the screen as the camera sees the floor, the four walls stand on
/// them, and it tells where an object may land or be put back.
/// </summary>
public sealed class WallManager : MonoSingleton<WallManager>
{
    public const float WALL_TILT = 13f;

    /// <summary>The side walls are this thick, centred on their line: their inner face stands this far inside it.</summary>
    public const float SIDE_WALL_HALF_THICKNESS = 2.75f;

    /// <summary>The top and bottom walls' inner face stands this far inside their line.</summary>
    public const float END_WALL_INSET = 0.5f;

    /// <summary>Height of the walls above the floor.</summary>
    public const float WALL_HEIGHT = 6f;

    /// <summary>
    /// How high a resting object near an end wall reaches (most lie flat, well under a unit): the area's
    /// ends keep the point of an object at this height clear of the covers on screen, so a taller one is
    /// covered at most at its tip.
    /// </summary>
    public const float COVER_CLEARANCE_HEIGHT = 1.2f;

    // A landing point keeps this far from a side wall's inner face, so nothing lands cut into a wall.
    private const float LANDING_SIDE_MARGIN = 1.2f;

    public float leftOffset = -2.55f;
    public float rightOffset = -2.55f;
    public float topOffset;
    public float bottomOffset;

    public Transform TopBoundary = null!;
    public Transform BotBoundary = null!;
    public Transform RightBoundary = null!;
    public Transform LeftBoundary = null!;

    /// <summary>What is drawn over the top of the area in play (heads-up, tray); the area starts below them.</summary>
    public readonly List<IPlayAreaCover> TopCovers = [];

    /// <summary>What stands over the bottom of the area in play (pause, boosters, reward bar); the area ends above them.</summary>
    public readonly List<IPlayAreaCover> BottomCovers = [];

    private Vector3 _screenBounds;
    private Vector3 _screenBoundsSafeArea;
    private float _coveredTop = float.PositiveInfinity;
    private float _coveredBottom = float.NegativeInfinity;
    private float _coveredBottomBanner;
    private Camera? _coverCamera;
    private int _boundsScreenVersion = -1;
    private int _wallsScreenVersion = -1;
    private bool _started;

    /// <summary>Raised after the walls moved to a new screen size in play (objects outside them must come back in).</summary>
    public event Action? AreaRefitted;

    /// <summary>The floor point under the screen's top-right corner: (half-width, 0, half-height) of the view.</summary>
    public Vector3 ScreenBounds
    {
        get
        {
            EnsureBounds();
            return _screenBounds;
        }
    }

    protected override void Start() => EnsureBounds();

    // A window resized in play moves the walls with the screen's edges.
    protected override void Update()
    {
        if (_wallsScreenVersion < 0 || _wallsScreenVersion == Scene.Screen.Version) return;
        UpdateBoundsObject();
        Log.Info($"WallManager: walls refitted to {Scene.Screen.Width}x{Scene.Screen.Height}");
        AreaRefitted?.Invoke();
    }

    public float LeftLimit() => leftOffset - ScreenBounds.X;

    public float RightLimit() => ScreenBounds.X - rightOffset;

    // The bottom row of buttons stands over the bottom of the view: the wall stands above it.
    public float BotLimit() => MathF.Max(0.9f * Ratio - ScreenBounds.Z + BannerInset(), CoveredBottomNow() - END_WALL_INSET);

    // The banner comes and goes in play: the bottom row stands on it, so its line follows at once.
    private float CoveredBottomNow()
    {
        EnsureBounds();
        float reserved = Ads.BannerCalculator.ReservedPixels;
        if (reserved != _coveredBottomBanner && _coverCamera is not null)
        {
            _coveredBottomBanner = reserved;
            _coveredBottom = CoveredBottom(_coverCamera, Scene.Screen, reserved);
        }
        return _coveredBottom;
    }

    // The banner's strip along the bottom edge is not play area: the bottom wall stands above it.
    private float BannerInset()
    {
        int height = Scene.Screen.Height;
        return height <= 0 ? 0f : 2f * ScreenBounds.Z * Ads.BannerCalculator.ReservedPixels / height;
    }

    public float TopLimit()
    {
        float z = ScreenBounds.Z;
        float r = Ratio;
        bool collection = FirebaseRemoteConfigMgr.enableCollection;
        var screen = Scene.Screen;
        bool notched = MathF.Abs(screen.SafeArea.Height - screen.Height) > 0.5f;
        float top;
        if (notched && r < 1f) top = collection ? z - 0.3f / r - 0.3f : z + 0.2f;
        else top = collection ? z - 0.1f / r - 0.3f : z + 0.7f;
        // The heads-up bar and the tray lie over the top of the view: the wall stands below them.
        return MathF.Min(top, _coveredTop + END_WALL_INSET);
    }

    /// <summary>The inner faces of the walls, where an object touches them (walls upright).</summary>
    public float InnerLeft() => LeftLimit() + SIDE_WALL_HALF_THICKNESS;

    public float InnerRight() => RightLimit() - SIDE_WALL_HALF_THICKNESS;

    public float InnerTop() => TopLimit() - END_WALL_INSET;

    public float InnerBottom() => BotLimit() + END_WALL_INSET;

    /// <summary>True when the point lies beyond an inner face by more than the margin (it is in or past a wall).</summary>
    public bool IsBeyondWalls(Vector3 p, float margin) =>
        p.X < InnerLeft() - margin || p.X > InnerRight() + margin || p.Z > InnerTop() + margin || p.Z < InnerBottom() - margin;

    /// <summary>
    /// The nearest point inside the walls (by the margin) and on or above the floor; a point at no real
    /// place becomes a drop-back point. For putting a restored or escaped object back where it can rest.
    /// </summary>
    public Vector3 ClampIntoArea(Vector3 p, float margin)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) return GetRandomPosInBound(100);
        float left = InnerLeft() + margin, right = InnerRight() - margin;
        float bottom = InnerBottom() + margin, top = InnerTop() - margin;
        float x = left <= right ? Math.Clamp(p.X, left, right) : (left + right) * 0.5f;
        float z = bottom <= top ? Math.Clamp(p.Z, bottom, top) : (bottom + top) * 0.5f;
        return new Vector3(x, Math.Clamp(p.Y, 0f, WALL_HEIGHT), z);
    }

    /// <summary>Measures the area again at the next use (after the covers changed).</summary>
    public void Remeasure() => _started = false;

    /// <summary>Stands the four walls on the edges of the area.</summary>
    public void UpdateBoundsObject()
    {
        EnsureBounds();
        _wallsScreenVersion = Scene.Screen.Version;
        TopBoundary.Position = new Vector3(0f, 0f, TopLimit());
        BotBoundary.Position = new Vector3(0f, 0f, BotLimit());
        LeftBoundary.Position = new Vector3(LeftLimit(), 0f, 0f);
        RightBoundary.Position = new Vector3(RightLimit(), 0f, 0f);
    }

    /// <summary>A landing point for the idx-th object of the heap, a little narrower as idx grows.</summary>
    public Vector3 RandomPosInBounce(int idx)
    {
        float inset = MathF.Max(3.25f, SIDE_WALL_HALF_THICKNESS + LANDING_SIDE_MARGIN) + idx * 0.0013f;
        float x = GameRandom.Range(LeftLimit() + inset, RightLimit() - inset);
        float z = GameRandom.Range(BotLimit() + 3.2f, TopLimit() - 3.7f);
        return new Vector3(x, 0f, z);
    }

    /// <summary>A point above the middle of the area to drop an escaped object back from.</summary>
    public Vector3 GetRandomPosInBound(int index)
    {
        // Within the side walls on a narrow window too.
        float half = MathF.Max(0f, MathF.Min(5f, InnerRight() - LANDING_SIDE_MARGIN));
        float x = GameRandom.Range(-half, half);
        float z = GameRandom.Range(BotLimit() + 8f, TopLimit()) - 3f;
        return new Vector3(x, index * 0.02f + 2f, z);
    }

    public void OnSpawnStart()
    {
        foreach (var wall in Walls)
        {
            wall.KillTweens();
            wall.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>The walls lean outwards once the heap has settled, opening the view of the edges.</summary>
    public void OnSpawnComplete()
    {
        LeftBoundary.TweenLocalRotate(new Vector3(0f, 0f, -WALL_TILT), 0.5f);
        RightBoundary.TweenLocalRotate(new Vector3(0f, 0f, WALL_TILT), 0.5f);
        TopBoundary.TweenLocalRotate(new Vector3(-WALL_TILT, 0f, 0f), 0.5f);
        BotBoundary.TweenLocalRotate(new Vector3(WALL_TILT, 0f, 0f), 0.5f);
    }

    private Transform[] Walls => [TopBoundary, BotBoundary, RightBoundary, LeftBoundary];

    private static float Ratio => GameManager.HasInstance ? GameManager.I.RatioScale : 1f;

    // The area is measured when play starts and again whenever the window has changed size since.
    private void EnsureBounds()
    {
        var screen = Scene.Screen;
        if (_started && _boundsScreenVersion == screen.Version) return;
        _started = true;
        leftOffset = rightOffset = -2.45f;
        _boundsScreenVersion = screen.Version;
        var camera = GameManager.HasInstance ? GameManager.I.CameraMain : Camera.Main;
        if (camera is null)
        {
            Log.Error("The play area has no camera to measure the screen with.");
            return;
        }
        float height = camera.Transform.Position.Y;
        _screenBounds = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.Height, height));
        _screenBoundsSafeArea = camera.ScreenToWorldPoint(new Vector3(screen.Width, screen.SafeArea.Height, height));
        _coveredTop = CoveredTop(camera, screen);
        _coverCamera = camera;
        _coveredBottomBanner = Ads.BannerCalculator.ReservedPixels;
        _coveredBottom = CoveredBottom(camera, screen, _coveredBottomBanner);
        Log.Info($"Play area: screen bounds {_screenBounds}, safe area {_screenBoundsSafeArea}, covered from z {_coveredTop} and below z {_coveredBottom}");
    }

    // The floor line above which an object up to the clearance height shows over every bottom cover.
    private float CoveredBottom(Camera camera, ScreenInfo screen, float bannerPixels)
    {
        float highest = float.NegativeInfinity;
        foreach (var cover in BottomCovers)
            if (cover.TryGetScreenRect(screen, out var rect)) highest = MathF.Max(highest, rect.YMax);
        if (float.IsNegativeInfinity(highest)) return float.NegativeInfinity;
        // The bottom row stands on the banner's strip when there is one.
        highest += bannerPixels;
        float depth = camera.Transform.Position.Y - COVER_CLEARANCE_HEIGHT;
        float z = camera.ScreenToWorldPoint(new Vector3(screen.Width * 0.5f, highest, depth)).Z;
        return z + COVER_CLEARANCE_HEIGHT * MathF.Tan(WALL_TILT * MathF.PI / 180f) * 0.5f;
    }

    // The floor line below which an object up to the clearance height shows under every cover on screen.
    private float CoveredTop(Camera camera, ScreenInfo screen)
    {
        float lowest = float.PositiveInfinity;
        foreach (var cover in TopCovers)
            if (cover.TryGetScreenRect(screen, out var rect)) lowest = MathF.Min(lowest, rect.YMin);
        if (float.IsPositiveInfinity(lowest)) return float.PositiveInfinity;
        float depth = camera.Transform.Position.Y - COVER_CLEARANCE_HEIGHT;
        float z = camera.ScreenToWorldPoint(new Vector3(screen.Width * 0.5f, lowest, depth)).Z;
        // The top wall leans outwards once the heap has settled; an object may follow it a little.
        return z - COVER_CLEARANCE_HEIGHT * MathF.Tan(WALL_TILT * MathF.PI / 180f) * 0.5f;
    }
}
