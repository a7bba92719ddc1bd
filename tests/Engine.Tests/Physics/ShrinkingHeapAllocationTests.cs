/*
 * Checks that physics steps allocate nothing on the calling thread while a settled heap loses
 * bodies, with multi-threading on and off. The heap is dropped between walls and given three
 * seconds to settle, then loses two bodies at a time, with bytes counted around each removal and
 * the half second that follows. Allocations made on other threads are not part of this count.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Physics;
using static Pairfall.Engine.Tests.Physics.PhysicsFixture;

namespace Pairfall.Engine.Tests.Physics;

public class ShrinkingHeapAllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_settled_heap_that_loses_a_pair_every_half_second_steps_without_allocating(bool multiThreaded)
    {
        using var host = new HeadlessHost();
        PhysicsOf(host.Scene).MultiThreaded = multiThreaded;
        Floor(host.Scene);
        Walls(host.Scene, 4f, 7f);
        // The fixed seed gives both cases the same hulls and starting places.
        var random = new Random(7);
        var models = Enumerable.Range(0, 8).Select(_ => SampleHulls.Random(random, 24, 1f)).ToArray();
        var heap = new List<Rigidbody>();
        for (int i = 0; i < 160; i++)
        {
            var at = new Vector3((random.NextSingle() * 2 - 1) * 3.2f, 0.5f + i * 0.02f, (random.NextSingle() * 2 - 1) * 6.2f);
            heap.Add(Body(host.Scene, at, models[i % models.Length], $"Object{i}", b => b.AngularDrag = 10f));
            if (i % 5 == 4) host.RunFrames(1);
        }
        host.RunFor(3);
        Assert.True(JitterPools.IsAvailable, "Jitter2 still has the pools the engine sizes");

        // Pairs leave from both ends of the heap, as matches take them: islands split and the rest falls in.
        // The first few pairs warm up what only play reaches (the solver's first waits, say).
        long allocated = 0;
        for (int pair = 0; pair < 50; pair++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Pair 0 takes bodies 0 and 159, and pair 49 takes 49 and 110, so 60 bodies remain at
            // the end.
            Leave(heap[pair]);
            Leave(heap[heap.Count - 1 - pair]);
            host.RunFor(0.5);
            if (pair >= 5) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    private static void Leave(Rigidbody body)
    {
        body.Collider!.Enabled = false;
        body.Enabled = false;
    }
}
