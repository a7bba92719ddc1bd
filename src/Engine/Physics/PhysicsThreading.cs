namespace Pairfall.Engine.Physics;

/// <summary>
/// How many worker threads the physics steps share. Jitter2 keeps one pool for the process; by default it
/// takes every core, which on a busy machine means each step waits for the slowest of many threads.
/// </summary>
public static class PhysicsThreading
{
    /// <summary>
    /// Heaps smaller than this step on one thread (see <see cref="PhysicsWorld.MultiThreadMinBodies"/>): a level's
    /// 220 objects step in about 2.6 ms on one, and the workers cost more CPU than the 1.3 ms they save.
    /// </summary>
    public const int DefaultMinBodies = 256;

    /// <summary>
    /// Threads a step uses by default, the calling one included: a third of the cores, at most 4. A 110-pair
    /// heap steps about as fast on 4 as on 15, and with fewer threads a step waits less often for a core that
    /// another program holds (on a loaded 15-core machine 15 threads gave the worst 99th percentile).
    /// </summary>
    public static int DefaultThreadCount => Math.Clamp(Environment.ProcessorCount / 3, 1, 4);

    private static volatile bool _configured;

    /// <summary>Sets the number of threads the pool keeps (at least 1).</summary>
    public static void UseThreads(int count)
    {
        Jitter2.Parallelization.ThreadPool.Instance.ChangeThreadCount(Math.Max(1, count));
        _configured = true;
    }

    /// <summary>Gives the pool its default size before the first threaded step, unless it was set already.</summary>
    internal static void EnsureConfigured()
    {
        if (!_configured) UseThreads(DefaultThreadCount);
    }

    public static int ThreadCount => Jitter2.Parallelization.ThreadPool.Instance.ThreadCount;
}
