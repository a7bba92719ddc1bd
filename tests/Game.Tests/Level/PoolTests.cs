/*
 * Covers two ways of reusing scene objects. GPoolManager keeps instances per PoolTemplate and gets
 * them back through explicit Despawn calls, while PollingPool asks its own components whether they
 * are still active and takes back the finished ones when Get is called. Both need a running
 * HeadlessHost, so each test creates one before its pool and disposes it at the end.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Level;

namespace Pairfall.Game.Tests.Level;

public sealed class PoolTests : IDisposable
{
    // Each pool registers itself with the loader; the loader's own tests expect to find none.
    public void Dispose() => ObjectLoader.Pool = null;

    /// <summary>
    /// The caller owns the returned host and must dispose it. Each template carries a factory, so a
    /// spawn that finds no idle instance can build a new one.
    /// </summary>
    private static (HeadlessHost Host, GPoolManager Pool, PoolTemplate A, PoolTemplate B) Make()
    {
        var host = new HeadlessHost();
        var pool = new SceneObject("Pool").AddComponent<GPoolManager>();
        return (host, pool, new PoolTemplate("A", () => new SceneObject("A")), new PoolTemplate("B", () => new SceneObject("B")));
    }

    [Fact]
    public void A_returned_instance_waits_inactive_under_the_pool_and_is_handed_out_again()
    {
        var (host, pool, a, _) = Make();
        // Variables from a deconstruction cannot be declared with using, so this second name is
        // what disposes the host.
        using var _h = host;
        var first = pool.Spawn(a)!;
        Assert.True(first.ActiveInHierarchy);
        Assert.Null(first.Transform.Parent);

        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);

        var again = pool.Spawn(a)!;
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Null(again.Transform.Parent);
        // The only instance is in use again, so the pool has to build another rather than hand the
        // same one out twice.
        Assert.NotSame(again, pool.Spawn(a));
    }

    [Fact]
    public void Despawning_all_of_a_template_leaves_the_others_in_use()
    {
        var (host, pool, a, b) = Make();
        using var _h = host;
        var a1 = pool.Spawn(a)!;
        var a2 = pool.Spawn(a)!;
        var b1 = pool.Spawn(b)!;

        pool.DespawnAll(a);
        Assert.False(a1.ActiveSelf);
        Assert.False(a2.ActiveSelf);
        Assert.True(b1.ActiveSelf);

        pool.DespawnEverything();
        Assert.False(b1.ActiveSelf);
        // Both instances of A were already idle when DespawnEverything ran; a count of 2 and not 4
        // shows they were not queued a second time.
        Assert.Equal(2, pool.FindPool(a)!.IdleCount);
    }

    [Fact]
    public void Misuse_is_logged_and_ignored()
    {
        var (host, pool, _, _) = Make();
        using var _h = host;
        using var log = new LogRecorder();
        var stranger = new SceneObject("stranger");

        // The cast selects the PoolTemplate overload of Spawn.
        Assert.Null(pool.Spawn((PoolTemplate?)null));
        pool.Despawn(null);
        pool.Despawn(stranger);

        Assert.Contains("Error Unable Spawn null Object", log.Errors);
        Assert.Contains("Error Unable Despawn null Object", log.Errors);
        Assert.Contains("Unknown Despawn Object", log.Warnings);
        // An object the pool did not hand out must be left as it was, not switched off.
        Assert.True(stranger.ActiveSelf);
    }

    private sealed class Spark : Component
    {
        /// <summary>
        /// Counts down by one each frame; at zero or below, SparkPool regards the component as
        /// finished.
        /// </summary>
        public int FramesLeft;

        protected override void Update() => FramesLeft--;
    }

    private sealed class SparkPool(PoolTemplate template) : PollingPool<Spark>(template)
    {
        protected override bool IsActive(Spark component) => component.FramesLeft > 0;
    }

    /// <summary>
    /// The first Spark is finished at once, yet a second Get in the same frame still builds a new
    /// one. A frame later first stands at -1 and second at 99, so only first is taken back and
    /// reused, and the count in use stays at 2.
    /// </summary>
    [Fact]
    public void The_polling_pool_takes_back_finished_components_at_most_once_a_frame()
    {
        using var host = new HeadlessHost();
        var pool = new SparkPool(new PoolTemplate("Spark", () =>
        {
            var obj = new SceneObject("Spark");
            obj.AddComponent<Spark>();
            return obj;
        }));
        host.RunFrames(1);
        var first = pool.Get();
        first.FramesLeft = 0;
        var second = pool.Get();
        second.FramesLeft = 100;
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.InUseCount);

        host.RunFrames(1);
        var third = pool.Get();
        Assert.Same(first, third);
        Assert.True(third.GameObject.ActiveSelf);
        Assert.Equal(2, pool.InUseCount);
    }
}
