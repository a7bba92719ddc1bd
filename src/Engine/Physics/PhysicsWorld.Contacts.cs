/*
 * Collects touches under a lock while the world steps, then reports them to handlers. Once poses
 * are written back, Step calls DeliverContactStarts, which swaps the two lists under that lock and
 * runs handlers outside it.
 */
namespace Pairfall.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Lock _contactLock = new();
    private List<ContactStart> _recorded = new(1024);
    private List<ContactStart> _delivering = new(1024);
    private readonly List<ICollisionStartHandler> _handlers = [];

    /// <summary>Called on stepping threads when a collider's body starts touching another.</summary>
    internal void RecordContactStart(Collider self, Collider other)
    {
        lock (_contactLock) _recorded.Add(new ContactStart(self, other));
    }

    private void DeliverContactStarts()
    {
        lock (_contactLock)
        {
            if (_recorded.Count == 0) return;
            (_recorded, _delivering) = (_delivering, _recorded);
        }
        try
        {
            foreach (var contact in _delivering)
            {
                // Either side may have left the world in an earlier handler of this batch.
                if (!contact.Self.IsInWorld || !contact.Other.IsInWorld) continue;
                contact.Self.GameObject.GetComponents(_handlers);
                for (int i = 0; i < _handlers.Count; i++)
                {
                    var handler = _handlers[i];
                    // Checked right before each call, so a component disabled by an earlier
                    // handler is skipped; handlers that are not components always run.
                    if (handler is Scenes.Component { IsActiveAndEnabled: false }) continue;
                    handler.OnCollisionStart(new Collision(contact.Other));
                }
                _handlers.Clear();
            }
        }
        finally
        {
            // Runs even when a handler throws: the batch's remaining touches are dropped, and the
            // next swap gets an empty list to record into.
            _delivering.Clear();
            _handlers.Clear();
        }
    }
}
