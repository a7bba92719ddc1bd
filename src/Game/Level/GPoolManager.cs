/*
 * Hands out scene objects from one ObjectPool per template, found by reference and created at the
 * first spawn. Both public Spawn overloads feed one private Spawn, differing only in the delegate
 * that makes a copy. Despawn offers an instance to the pools, while the bulk variants go through
 * ReturnAll. Awake registers the manager as ObjectLoader.Pool, which must happen before
 * ObjectLoader warms its models, or nothing is warmed.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Level;

/// <summary>
/// Recycles the scene objects of models and effects: instances are taken and returned, never destroyed.
/// Idle instances wait, inactive, under the pool manager's own object.
/// </summary>
public sealed class GPoolManager : MonoSingleton<GPoolManager>, IModelPool
{
    /// <summary>
    /// The template arrives as an argument, so these static delegates capture nothing and serve
    /// every pool.
    /// </summary>
    private static readonly Func<object, SceneObject> CopyModel = static t => ((ModelTemplate)t).Instantiate();
    private static readonly Func<object, SceneObject> CopyBuilt = static t => ((PoolTemplate)t).Instantiate();

    private readonly List<ObjectPool> m_Pools = [];
    /// <summary>
    /// Scratch list shared by all ReturnAll calls, so one call must finish before another starts.
    /// </summary>
    private readonly List<SceneObject> m_Buffer = [];

    public IReadOnlyList<ObjectPool> Pools => m_Pools;

    protected override void Awake() => ObjectLoader.Pool = this;

    protected override void OnDestroy()
    {
        // Clears the registration only if it is still this manager's, so another pool set since
        // then stays in place.
        if (ObjectLoader.Pool == this) ObjectLoader.Pool = null;
    }

    /// <summary>An idle instance of the model (or a new copy), active and at the scene's root.</summary>
    public SceneObject? Spawn(ModelTemplate? template) => template is null ? NullSpawn() : Spawn(template, CopyModel);

    public SceneObject? Spawn(PoolTemplate? template) => template is null ? NullSpawn() : Spawn(template, CopyBuilt);

    public void Despawn(SceneObject? instance)
    {
        if (instance is null)
        {
            Log.Error("Error Unable Despawn null Object");
            return;
        }
        bool known = false;
        // The non-short-circuiting |= calls Return on every pool, even after one has accepted the
        // instance.
        foreach (var pool in m_Pools) known |= pool.Return(instance, Transform);
        if (!known) Log.Warning("Unknown Despawn Object");
    }

    public void DespawnAll(ModelTemplate template) => DespawnAllOf(template);

    public void DespawnAll(PoolTemplate template) => DespawnAllOf(template);

    public void DespawnEverything()
    {
        foreach (var pool in m_Pools) ReturnAll(pool);
    }

    /// <summary>The pool of a template, or none before its first spawn.</summary>
    public ObjectPool? FindPool(object template)
    {
        foreach (var pool in m_Pools)
            if (ReferenceEquals(pool.Template, template)) return pool;
        return null;
    }

    private SceneObject Spawn(object template, Func<object, SceneObject> copy)
    {
        var pool = FindPool(template);
        if (pool is null)
        {
            pool = new ObjectPool(template, copy);
            m_Pools.Add(pool);
        }
        var instance = pool.Take();
        instance.SetActive(true);
        instance.Transform.SetParent(null, true);
        return instance;
    }

    private static SceneObject? NullSpawn()
    {
        Log.Error("Error Unable Spawn null Object");
        return null;
    }

    /// <summary>
    /// A template that was never spawned has no pool, so nothing happens.
    /// </summary>
    private void DespawnAllOf(object template)
    {
        foreach (var pool in m_Pools)
            if (ReferenceEquals(pool.Template, template)) ReturnAll(pool);
    }

    private void ReturnAll(ObjectPool pool)
    {
        m_Buffer.Clear();
        // Iterates over a copy, so Return can change the pool's spawned collection without
        // breaking the loop.
        m_Buffer.AddRange(pool.Spawned);
        foreach (var instance in m_Buffer) pool.Return(instance, Transform);
        // Drops the references, so the buffer does not keep returned instances reachable.
        m_Buffer.Clear();
    }
}
