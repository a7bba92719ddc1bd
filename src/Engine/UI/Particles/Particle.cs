using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI.Particles;

/// <summary>One live particle: on the UI its position is in canvas units from the emitter, in 3D it is a world point.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float Spin;
    public Color Color;

    public readonly float Life01 => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
