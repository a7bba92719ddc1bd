using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    // Sized for a crowded corner of the heap, so overlap queries do not grow them in play.
    private readonly List<IDynamicTreeProxy> _candidates = new(QUERY_CAPACITY);
    private readonly List<OverlapEntry> _overlaps = new(QUERY_CAPACITY);
    private const int QUERY_CAPACITY = 64;
    private int _queryMask;
    private bool _queryTriggers;
    private int _querySyncFrame = -1;

    /// <summary>
    /// The nearest collider on one of the mask's layers that a ray meets within maxDistance. Triggers count
    /// unless excluded. A ray starting inside a collider hits it at distance 0. Game thread only.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = true)
    {
        ThrowIfStepping();
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0)) return false;
        SyncForQuery();
        var unit = direction / length;
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;
        float limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), limit, _rayPre, null, out var proxy, out var normal, out float lambda))
            return false;
        var collider = ((ColliderShape)proxy!).Owner;
        hit = new RaycastHit(collider, origin + unit * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Fills results with every collider on the mask's layers that overlaps the sphere, nearest centre first
    /// (ties in creation order), and returns how many. Triggers count unless excluded. Game thread only.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius >= 0) || !float.IsFinite(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The overlap sphere needs a radius of 0 or more.");
        ThrowIfStepping();
        results.Clear();
        SyncForQuery();
        _queryMask = layerMask;
        _queryTriggers = includeTriggers;

        var extent = new Vector3(radius);
        var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);

        var sphere = new SphereSupport(radius);
        var c = center.ToJ();
        _overlaps.Clear();
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner) || shape.RigidBody is not { } body) continue;
            var orientation = body.Orientation;
            var position = body.Position - c;
            if (!NarrowPhase.Overlap(sphere, shape, orientation, position)) continue;
            _overlaps.Add(new OverlapEntry(position.LengthSquared(), shape.Owner));
        }
        _overlaps.Sort(OverlapEntry.Compare);
        foreach (var entry in _overlaps) results.Add(entry.Collider);
        _candidates.Clear();
        _overlaps.Clear();
        return results.Count;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy) => proxy is ColliderShape shape && Accepts(shape.Owner);

    private bool Accepts(Collider collider) =>
        Layers.InMask(collider.GameObject.Layer, _queryMask) && (_queryTriggers || !collider.IsTrigger);

    /// <summary>
    /// In a frame without a fixed step, bodies still stand where the previous step left them; move them to
    /// their transforms so a query sees what was drawn.
    /// </summary>
    private void SyncForQuery()
    {
        if (_scene is null || _scene.Clock.FixedStepsThisFrame > 0 || _scene.Clock.FrameCount == _querySyncFrame) return;
        _querySyncFrame = _scene.Clock.FrameCount;
        for (int i = 0; i < _statics.Count; i++) _statics[i].SyncStatic();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].SyncForQuery();
    }

    private readonly record struct OverlapEntry(float DistanceSquared, Collider Collider)
    {
        // A Comparison, not an IComparer: sorting with an IComparer wraps it in a new delegate every call.
        public static readonly Comparison<OverlapEntry> Compare = static (a, b) =>
        {
            int byDistance = a.DistanceSquared.CompareTo(b.DistanceSquared);
            return byDistance != 0 ? byDistance : a.Collider.Id.CompareTo(b.Collider.Id);
        };
    }
}
