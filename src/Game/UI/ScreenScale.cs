using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.UI;

/// <summary>
/// Shrinks its object on windows narrower than 9:16 by the aspect factor (width / height / 0.5625), keeps it
/// at full size on wider ones, and lifts or lowers the main camera to 0.55 of that factor. It fits when made
/// and again after the window changes size.
/// </summary>
public sealed class ScreenScale : Component
{
    public const float PORTRAIT_ASPECT = 9f / 16f;
    public const float CAMERA_HEIGHT_FACTOR = 0.55f;

    /// <summary>The factor of the last fit; 1 until computed.</summary>
    public static float ratioScale = 1f;

    private int _fittedVersion = -1;

    protected override void Awake() => Refit();

    protected override void LateUpdate() => Refit();

    public void Refit()
    {
        var screen = Scene.Screen;
        if (screen.Version == _fittedVersion) return;
        _fittedVersion = screen.Version;
        float a = AspectFactor(screen.Width, screen.Height);
        Transform.LocalScale = new Vector3(a);
        ratioScale = a;
        Log.Info("ScreenScale - _ratioScale: " + a.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (Camera.Main is not { } camera) return;
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X, CAMERA_HEIGHT_FACTOR * ratioScale, p.Z);
    }

    /// <summary>The aspect factor capped at 1: below 1 only on windows narrower than 9:16.</summary>
    public static float AspectFactor(int width, int height)
    {
        if (width <= 0 || height <= 0) return 1f;
        float a = width / (float)height / PORTRAIT_ASPECT;
        return a < 1f ? a : 1f;
    }
}
