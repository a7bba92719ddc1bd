using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level;

/// <summary>
/// A pool for components that end by themselves (particles, sounds): those in use are swept back, at most
/// once per frame, as soon as they are no longer active. List nodes are recycled, so a steady rate of use
/// allocates nothing.
/// </summary>
public abstract class PollingPool<T> where T : Component
{
    protected readonly PoolTemplate prefab;
    protected readonly Queue<T> pool = new();
    protected readonly LinkedList<T> inuse = new();
    protected readonly Queue<LinkedListNode<T>> nodePool = new();
    protected int lastCheckFrame = -1;

    protected PollingPool(PoolTemplate prefab) => this.prefab = prefab;

    public int InUseCount => inuse.Count;

    public int IdleCount => pool.Count;

    /// <summary>True while the component is still doing its work.</summary>
    protected abstract bool IsActive(T component);

    public T Get()
    {
        int frame = Scene.Current.Clock.FrameCount;
        if (frame != lastCheckFrame)
        {
            lastCheckFrame = frame;
            Sweep();
        }
        var component = pool.Count > 0 ? pool.Dequeue() : Create();
        if (nodePool.Count > 0)
        {
            var node = nodePool.Dequeue();
            node.Value = component;
            inuse.AddLast(node);
        }
        else inuse.AddLast(component);
        component.GameObject.SetActive(true);
        return component;
    }

    private void Sweep()
    {
        var node = inuse.First;
        while (node is not null)
        {
            var next = node.Next;
            if (!IsActive(node.Value))
            {
                node.Value.GameObject.SetActive(false);
                pool.Enqueue(node.Value);
                inuse.Remove(node);
                nodePool.Enqueue(node);
            }
            node = next;
        }
    }

    private T Create()
    {
        var instance = prefab.Instantiate();
        return instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"The template '{prefab.Name}' has no {typeof(T).Name}.");
    }
}
