using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pairfall.Engine.Physics;

/// <summary>A collider's shape in the Jitter2 world: its model shape, scaled with the object, and who owns it.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape inner) : TransformedShape(inner, JMatrix.Identity)
{
    public Collider Owner { get; } = owner;
}
