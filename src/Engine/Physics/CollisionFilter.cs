using Jitter2.Collision;

namespace Pairfall.Engine.Physics;

/// <summary>
/// Keeps triggers and bodies that detect no collisions out of the contact solver. Installed only while
/// such a collider exists, so the common case pays nothing. Runs on the stepping threads: it only reads.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || (a.Owner.MakesContacts && b.Owner.MakesContacts);
}
