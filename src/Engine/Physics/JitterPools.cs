using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Physics;

/// <summary>
/// Sizes Jitter2's own pools and sets up front. Jitter2 grows them when they run short and keeps them, but in
/// a heap that loses a pair at a time they keep reaching new highs all through a level: islands split and
/// merge into pooled islands whose body sets are still small, freed contacts overflow the contact pool, and a
/// body that settles among more neighbours than before grows its lists. Jitter2 has no way to size them, so
/// this reaches its private fields (checked against the Jitter2 version pinned in the packages file); a
/// version without them is logged once and left to grow as before.
/// </summary>
internal static class JitterPools
{
    private const BindingFlags PrivateField = BindingFlags.NonPublic | BindingFlags.Instance;

    private static bool _unavailable;

    /// <summary>False once a Jitter2 without the expected fields was met.</summary>
    public static bool IsAvailable => !_unavailable;

    /// <summary>
    /// Sizes the world's island pool, every island's body set, the contact pool and table, and the contact
    /// sets of all bodies for a world of this many bodies with this many contacts per moving body.
    /// </summary>
    public static void Reserve(World world, int bodies, int contactsPerBody)
    {
        if (_unavailable) return;
        try
        {
            int contacts = bodies * contactsPerBody;
            var islandPool = IslandPool(world);
            foreach (var island in world.Islands) IslandBodies(island).EnsureCapacity(bodies);
            foreach (var island in islandPool) IslandBodies(island).EnsureCapacity(bodies);
            // A world of n bodies has at most n islands; with those in the pool a split never makes one.
            islandPool.EnsureCapacity(bodies);
            for (int i = world.Islands.Count + islandPool.Count; i < bodies; i++)
            {
                var island = new Island();
                IslandBodies(island).EnsureCapacity(bodies);
                islandPool.Push(island);
            }

            var arbiterPool = ArbiterPool(world);
            arbiterPool.EnsureCapacity(contacts);
            while (arbiterPool.Count < contacts) arbiterPool.Push(new Arbiter());
            // The contacts made and broken in one step wait in these bags until the step handles them.
            EnsureBagCapacity(world, "deferredArbiters", contacts);
            EnsureBagCapacity(world, "brokenArbiters", contacts);
            // So do the bodies that moved in the tree and the islands falling asleep together.
            EnsureBagCapacity(world.DynamicTree, "movedProxies", bodies);
            IslandsFallingAsleep(world).EnsureCapacity(bodies);
            DispatchedArbiters(world).EnsureCapacity(contacts);
            RetiredArbiters(world).EnsureCapacity(contacts);
            // Each body's leaf and the branch above it; freed nodes wait on this list for the next spawn.
            FreeTreeNodes(world.DynamicTree).EnsureCapacity(bodies * 2);
            SizeThreadScratch(bodies);
            SizeDeferredQueues(world, bodies * 4);
            // The repeatable solve sorts each step's islands, contacts and constraints into these.
            EnsureCollectionCapacity(world, "sortedContacts", contacts);
            EnsureCollectionCapacity(world, "sortedConstraints", bodies);
            EnsureCollectionCapacity(world, "sortedSmallConstraints", bodies);
            EnsureCollectionCapacity(world, "islandRanges", bodies);
            EnsureCollectionCapacity(world, "handleToIsland", bodies);
            var table = ArbiterTable(world);
            var shards = TableField<Dictionary<ArbiterKey, Arbiter>[]>(table, "dictionaries");
            // Keys spread evenly over the shards; twice the even share leaves room for an uneven heap.
            foreach (var shard in shards) shard.EnsureCapacity(contacts * 2 / shards.Length + 1);
            foreach (var shardLock in TableField<Lock[]>(table, "locks")) PrepareWaitEvent(shardLock);
        }
        catch (MissingMemberException e)
        {
            _unavailable = true;
            Log.Warning($"Physics: this Jitter2 does not have the pools the engine sizes ({e.Message}); they will grow in play.");
        }
    }

    /// <summary>Sizes one body's contact and neighbour sets (a static body touches many, a moving one a few).</summary>
    public static void SizeBody(RigidBody body, int contacts)
    {
        if (_unavailable) return;
        try
        {
            BodyContacts(body).EnsureCapacity(contacts);
            BodyConnections(body).EnsureCapacity(contacts);
        }
        catch (MissingMemberException e)
        {
            _unavailable = true;
            Log.Warning($"Physics: this Jitter2 does not have the body sets the engine sizes ({e.Message}); they will grow in play.");
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    private static extern ref Stack<Island> IslandPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    private static extern ref Stack<Arbiter> ArbiterPool(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "inactivateIslands")]
    private static extern ref Stack<(Island Island, bool RaiseEvent)> IslandsFallingAsleep(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    private static extern ref List<Arbiter> DispatchedArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "retiredArbiters")]
    private static extern ref List<Arbiter> RetiredArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "deferredContacts")]
    private static extern ref ThreadLocal<Queue<int>> DeferredContacts(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "deferredConstraints")]
    private static extern ref ThreadLocal<Queue<int>> DeferredConstraints(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "deferredSmallConstraints")]
    private static extern ref ThreadLocal<Queue<int>> DeferredSmallConstraints(World world);

    // The solver puts aside, per thread, the contacts whose bodies another thread holds. Those queues are made
    // empty on each thread's first use and grow with the heap; these are made at full size instead, and the
    // calling thread's at once (the workers' are made in the first step, while the heap spawns).
    private static void SizeDeferredQueues(World world, int capacity)
    {
        ref var contacts = ref DeferredContacts(world);
        ref var constraints = ref DeferredConstraints(world);
        ref var smallConstraints = ref DeferredSmallConstraints(world);
        contacts = new ThreadLocal<Queue<int>>(() => new Queue<int>(capacity));
        constraints = new ThreadLocal<Queue<int>>(() => new Queue<int>(capacity));
        smallConstraints = new ThreadLocal<Queue<int>>(() => new Queue<int>(capacity));
        _ = contacts.Value;
        _ = constraints.Value;
        _ = smallConstraints.Value;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    private static extern ref Stack<int> FreeTreeNodes(DynamicTree tree);

    // The search that splits an island keeps its lists per thread: these are sized (or made) for the calling
    // thread, the one that steps and changes the world.
    private static void SizeThreadScratch(int bodies)
    {
        var helper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper")
            ?? throw new MissingMemberException("Jitter2.Collision.IslandHelper");
        SizeThreadStatic(helper, "leftSearchQueue", (Queue<RigidBody> q) => q.EnsureCapacity(bodies), () => new Queue<RigidBody>(bodies));
        SizeThreadStatic(helper, "rightSearchQueue", (Queue<RigidBody> q) => q.EnsureCapacity(bodies), () => new Queue<RigidBody>(bodies));
        SizeThreadStatic(helper, "visitedBodiesLeft", (List<RigidBody> l) => l.EnsureCapacity(bodies), () => new List<RigidBody>(bodies));
        SizeThreadStatic(helper, "visitedBodiesRight", (List<RigidBody> l) => l.EnsureCapacity(bodies), () => new List<RigidBody>(bodies));
    }

    private static void SizeThreadStatic<T>(Type owner, string name, Action<T> grow, Func<T> make) where T : class
    {
        var field = owner.GetField(name, BindingFlags.NonPublic | BindingFlags.Static) ?? throw new MissingFieldException(owner.Name, name);
        if (field.GetValue(null) is T existing) grow(existing);
        else field.SetValue(null, make());
    }

    // The contact table is of an internal type, so it is reached by reflection (only while sizing).
    private static object ArbiterTable(World world) =>
        typeof(World).GetField("arbiters", PrivateField)?.GetValue(world) ?? throw new MissingFieldException(nameof(World), "arbiters");

    private static T TableField<T>(object table, string name) where T : class =>
        table.GetType().GetField(name, PrivateField)?.GetValue(table) as T ?? throw new MissingFieldException(table.GetType().Name, name);

    private static void EnsureBagCapacity(object owner, string name, int capacity)
    {
        var bag = owner.GetType().GetField(name, PrivateField)?.GetValue(owner) ?? throw new MissingFieldException(owner.GetType().Name, name);
        var ensure = bag.GetType().GetMethod("EnsureCapacity", PrivateField, [typeof(int)])
            ?? throw new MissingMethodException(bag.GetType().Name, "EnsureCapacity");
        ensure.Invoke(bag, [capacity]);
    }

    // A List or Dictionary field of the world: its public EnsureCapacity.
    private static void EnsureCollectionCapacity(object owner, string name, int capacity)
    {
        var collection = owner.GetType().GetField(name, PrivateField)?.GetValue(owner) ?? throw new MissingFieldException(owner.GetType().Name, name);
        var ensure = collection.GetType().GetMethod("EnsureCapacity", BindingFlags.Public | BindingFlags.Instance, [typeof(int)])
            ?? throw new MissingMethodException(collection.GetType().Name, "EnsureCapacity");
        ensure.Invoke(collection, [capacity]);
    }

    // A lock makes its wait event the first time a thread has to wait on it. The stepping threads first
    // collide on a shard of the contact table at some step in play, so its event is made here instead, as
    // the lock itself would make it (unset, for the lock alone).
    private static void PrepareWaitEvent(Lock shardLock) => LockWaitEvent(shardLock) ??= new AutoResetEvent(false);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_waitEvent")]
    private static extern ref AutoResetEvent? LockWaitEvent(Lock shardLock);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<RigidBody> IslandBodies(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> BodyContacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> BodyConnections(RigidBody body);
}
