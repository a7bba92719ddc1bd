using System.Numerics;
using Pairfall.Engine.Clock;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>Turns its object slowly about the vertical, tipped towards the viewer so its sides show too.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond { get; set; } = 40f;

    /// <summary>Tip towards the bottom of the screen, in degrees.</summary>
    public float Tilt { get; set; } = 35f;

    public float Phase { get; set; }

    protected override void Update()
    {
        float yaw = Phase + DegreesPerSecond * (float)Scene.Clock.Time;
        Transform.LocalRotation = Euler.ToQuaternion(Tilt, 0f, 0f) * Euler.ToQuaternion(0f, yaw, 0f);
    }
}
