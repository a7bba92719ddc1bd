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

    public float leftOffset = -2.55f;
    public float rightOffset = -2.55f;
    public float topOffset;
    public float bottomOffset;

    public Transform TopBoundary = null!;
    public Transform BotBoundary = null!;
    public Transform RightBoundary = null!;
    public Transform LeftBoundary = null!;

    private Vector3 _screenBounds;
    private Vector3 _screenBoundsSafeArea;
    private int _boundsScreenVersion = -1;
    private bool _started;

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

    public float LeftLimit() => leftOffset - ScreenBounds.X;

    public float RightLimit() => ScreenBounds.X - rightOffset;

    public float BotLimit() => 0.9f * Ratio - ScreenBounds.Z + BannerInset();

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
        if (notched && r < 1f) return collection ? z - 0.3f / r - 0.3f : z + 0.2f;
        return collection ? z - 0.1f / r - 0.3f : z + 0.7f;
    }

    /// <summary>Stands the four walls on the edges of the area.</summary>
    public void UpdateBoundsObject()
    {
        EnsureBounds();
        TopBoundary.Position = new Vector3(0f, 0f, TopLimit());
        BotBoundary.Position = new Vector3(0f, 0f, BotLimit());
        LeftBoundary.Position = new Vector3(LeftLimit(), 0f, 0f);
        RightBoundary.Position = new Vector3(RightLimit(), 0f, 0f);
    }

    /// <summary>A landing point for the idx-th object of the heap, a little narrower as idx grows.</summary>
    public Vector3 RandomPosInBounce(int idx)
    {
        float inset = 3.25f + idx * 0.0013f;
        float x = GameRandom.Range(LeftLimit() + inset, RightLimit() - inset);
        float z = GameRandom.Range(BotLimit() + 3.2f, TopLimit() - 3.7f);
        return new Vector3(x, 0f, z);
    }

    /// <summary>A point above the middle of the area to drop an escaped object back from.</summary>
    public Vector3 GetRandomPosInBound(int index)
    {
        float x = GameRandom.Range(-5f, 5f);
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
        Log.Info($"Play area: screen bounds {_screenBounds}, safe area {_screenBoundsSafeArea}");
    }
}
