using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// Tweens on transforms (UI rectangles included). The transform is the target, so
/// <see cref="KillTweens"/> and <see cref="Tween.IsTweening"/> find them. Rotations take Euler angles in
/// degrees in the engine's order (z, then x, then y).
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Move(transform, TransformProperty.Position, Axes.All, to, duration);

    public static Tween TweenMoveX(this Transform transform, float x, float duration) =>
        Move(transform, TransformProperty.Position, Axes.X, new Vector3(x, 0f, 0f), duration);

    public static Tween TweenMoveY(this Transform transform, float y, float duration) =>
        Move(transform, TransformProperty.Position, Axes.Y, new Vector3(0f, y, 0f), duration);

    public static Tween TweenMoveZ(this Transform transform, float z, float duration) =>
        Move(transform, TransformProperty.Position, Axes.Z, new Vector3(0f, 0f, z), duration);

    /// <summary>Moves by an offset in world space from wherever it is when the tween starts.</summary>
    public static Tween TweenMoveBy(this Transform transform, Vector3 offset, float duration) =>
        transform.TweenMove(offset, duration).SetRelative();

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float duration) =>
        Move(transform, TransformProperty.LocalPosition, Axes.All, to, duration);

    public static Tween TweenLocalMoveX(this Transform transform, float x, float duration) =>
        Move(transform, TransformProperty.LocalPosition, Axes.X, new Vector3(x, 0f, 0f), duration);

    public static Tween TweenLocalMoveY(this Transform transform, float y, float duration) =>
        Move(transform, TransformProperty.LocalPosition, Axes.Y, new Vector3(0f, y, 0f), duration);

    public static Tween TweenLocalMoveZ(this Transform transform, float z, float duration) =>
        Move(transform, TransformProperty.LocalPosition, Axes.Z, new Vector3(0f, 0f, z), duration);

    public static Tween TweenLocalMoveBy(this Transform transform, Vector3 offset, float duration) =>
        transform.TweenLocalMove(offset, duration).SetRelative();

    /// <summary>Turns the world rotation to Euler angles: the shortest way, or literally angle by angle.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(transform, local: false, mode, eulerDegrees, duration);

    public static Tween TweenLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotate(transform, local: true, mode, eulerDegrees, duration);

    /// <summary>
    /// Turns by Euler angles added to the current world angles; 360 on one axis is a full turn, and with
    /// <c>SetLoops(-1)</c> it spins for ever.
    /// </summary>
    public static Tween TweenRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotate(transform, local: false, RotateMode.Beyond360, eulerDegrees, duration).SetRelative();

    public static Tween TweenLocalRotateBy(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotate(transform, local: true, RotateMode.Beyond360, eulerDegrees, duration).SetRelative();

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Move(transform, TransformProperty.LocalScale, Axes.All, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        Move(transform, TransformProperty.LocalScale, Axes.All, new Vector3(to), duration);

    /// <summary>Knocks the local position by an amount and swings back to rest (see the vibrato and elasticity of punches).</summary>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Position, amount, duration, vibrato, elasticity);

    /// <summary>Knocks the local rotation by Euler angles and swings back to rest.</summary>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 amountDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Rotation, amountDegrees, duration, vibrato, elasticity);

    /// <summary>Knocks the local scale by an amount (added to it) and swings back to rest.</summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Scale, amount, duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Transform transform, float amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, PunchKind.Scale, new Vector3(amount), duration, vibrato, elasticity);

    /// <summary>
    /// Moves along a Catmull-Rom curve from the current world position through the points (a first point at the
    /// start is skipped). Each segment is measured at <paramref name="resolution"/> samples; at constant speed
    /// the ease runs over the length, else each segment takes an equal share of the time.
    /// </summary>
    public static Tween TweenPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, int resolution = 10, bool constantSpeed = true) =>
        Path(transform, local: false, points, duration, resolution, constantSpeed);

    public static Tween TweenLocalPath(this Transform transform, ReadOnlySpan<Vector3> points, float duration, int resolution = 10, bool constantSpeed = true) =>
        Path(transform, local: true, points, duration, resolution, constantSpeed);

    /// <summary>Kills the tweens of this transform (completing them first when asked); returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => SystemOf(transform).KillTweensOf(transform, complete);

    /// <summary>Runs the tweens of this transform to their ends.</summary>
    public static int CompleteTweens(this Transform transform) => SystemOf(transform).CompleteTweensOf(transform);

    public static bool IsTweening(this Transform transform, bool onlyPlaying = false) => SystemOf(transform).IsTweening(transform, onlyPlaying);

    private static TweenSystem SystemOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return TweenSystem.For(Tween.SceneOf(transform));
    }

    private static Tween Move(Transform transform, TransformProperty property, Axes axes, Vector3 to, float duration)
    {
        var system = SystemOf(transform);
        var driver = system.RentDriver<TransformDriver>();
        driver.Init(transform, property, axes);
        return Tween.Make(system, driver, new Vector4(to, 0f), duration);
    }

    private static Tween Rotate(Transform transform, bool local, RotateMode mode, Vector3 euler, float duration)
    {
        var system = SystemOf(transform);
        var driver = system.RentDriver<RotationDriver>();
        driver.Init(transform, local, mode);
        return Tween.Make(system, driver, new Vector4(euler, 0f), duration);
    }

    private static Tween Punch(Transform transform, PunchKind kind, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var system = SystemOf(transform);
        var driver = system.RentDriver<PunchDriver>();
        driver.Init(transform, kind, amount, vibrato, elasticity);
        // The punch shapes its own swing; an ease on top would squash it into the first moments.
        return Tween.Make(system, driver, Vector4.Zero, duration).SetEase(Ease.Linear);
    }

    private static Tween Path(Transform transform, bool local, ReadOnlySpan<Vector3> points, float duration, int resolution, bool constantSpeed)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "A path's resolution must be at least 1.");
        var system = SystemOf(transform);
        var driver = system.RentDriver<PathDriver>();
        driver.Init(transform, local, points, resolution, constantSpeed);
        return Tween.Make(system, driver, new Vector4(points[^1], 0f), duration);
    }
}
