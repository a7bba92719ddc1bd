using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pairfall.Engine.Physics;

/// <summary>
/// A collider shaped as the convex hull of a model's points. Without a hull of its own it takes the one an
/// <see cref="IConvexHullSource"/> on its object offers.
/// </summary>
public sealed class ConvexCollider : Collider
{
    private ConvexHull? _hull;

    /// <summary>The hull; one per model, shared by all its objects. Setting it rebuilds the shape.</summary>
    public ConvexHull? Hull
    {
        get => _hull;
        set
        {
            if (ReferenceEquals(_hull, value)) return;
            _hull = value;
            if (IsInWorld) RebuildShape();
            else if (IsActiveAndEnabled && value is not null) Attach(null);
        }
    }

    protected override Vector3 LocalCenter => _hull?.Center ?? Vector3.Zero;

    protected override RigidBodyShape? CreateInnerShape()
    {
        _hull ??= GetComponent<IConvexHullSource>()?.Hull;
        return _hull?.CreateShape();
    }
}
