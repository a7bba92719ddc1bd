using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pairfall.Engine.Physics;

/// <summary>A box-shaped collider: floors, walls, chutes.</summary>
public sealed class CuboidCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    /// <summary>Full edge lengths at unit scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The box collider on '{Name}' needs a positive size.");
            _size = value;
            RebuildShape();
        }
    }

    /// <summary>The box's centre in the object's own coordinates.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            RebuildShape();
        }
    }

    protected override Vector3 LocalCenter => _center;

    protected override RigidBodyShape CreateInnerShape() => new BoxShape(_size.X, _size.Y, _size.Z);
}
