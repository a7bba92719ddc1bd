using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// A scripted drop: waits, falls under gravity while turning, lands on its resting place with a small
/// bounce. It stands in for the rigid body until the heap is simulated.
/// </summary>
public sealed class DemoFaller : Component
{
    private const float Gravity = 30f;

    public Vector3 Rest { get; set; }

    public Quaternion RestRotation { get; set; } = Quaternion.Identity;

    public Quaternion StartRotation { get; set; } = Quaternion.Identity;

    public float StartHeight { get; set; } = 10f;

    public float Delay { get; set; }

    /// <summary>Bounding radius in the world, for picking.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Extra height while lifted by the player.</summary>
    public float Lift { get; set; }

    public bool Landed { get; private set; }

    private float _shownLift;

    protected override void Awake() => Place(Scene.Clock.Time);

    protected override void Update() => Place(Scene.Clock.Time);

    private void Place(double now)
    {
        float t = (float)(now - Delay);
        float drop = StartHeight - Rest.Y;
        float fallTime = MathF.Sqrt(2f * drop / Gravity);
        float y;
        Quaternion rotation;
        if (t < fallTime)
        {
            t = MathF.Max(t, 0f);
            y = StartHeight - 0.5f * Gravity * t * t;
            float k = t / fallTime;
            rotation = Quaternion.Slerp(StartRotation, RestRotation, k * k * (3f - 2f * k));
        }
        else
        {
            // Two small hops after the landing, fading.
            float after = t - fallTime;
            y = Rest.Y + MathF.Abs(MathF.Sin(after * 11f)) * 0.35f * MathF.Exp(-after * 7f);
            rotation = RestRotation;
            Landed = after > 0.6f;
        }
        _shownLift += (Lift - _shownLift) * MathF.Min(1f, Scene.Clock.UnscaledDeltaTime * 14f);
        Transform.SetPositionAndRotation(new Vector3(Rest.X, y + _shownLift, Rest.Z), rotation);
    }
}
