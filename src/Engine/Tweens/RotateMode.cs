namespace Pairfall.Engine.Tweens;

/// <summary>How a rotation tween gets from the current rotation to the target Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest turn between the two orientations (spherical interpolation).</summary>
    Shortest,
    /// <summary>
    /// Each Euler angle runs literally from its current value (in [0, 360)) to the target, so a target of 360
    /// makes a full turn. The angles are interpolated, never read back, so wrapping cannot break a loop.
    /// </summary>
    Beyond360,
}
