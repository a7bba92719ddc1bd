/*
 * Checks when routines resume, how they wait for one another and what ends them. Setup supplies a
 * headless host, a component to start routines on and a log. The routines write to the log as they
 * advance while the test steps the host by frames or seconds, and the final comparison covers both
 * the content and the order of the entries.
 */
using System.Collections;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>
    /// The host is created first because the new object joins the current scene. The caller takes
    /// over the host and must dispose it, which the tests do with a using declaration.
    /// </summary>
    private static (HeadlessHost Host, Runner Runner, List<string> Log) Setup()
    {
        var host = new HeadlessHost();
        var runner = new SceneObject("runner").AddComponent<Runner>();
        return (host, runner, []);
    }

    [Fact]
    public void Each_kind_of_wait_resumes_when_it_should()
    {
        var (host, runner, log) = Setup();
        using var _ = host;
        bool gate = false;
        var clock = host.Scene.Clock;

        IEnumerator Body()
        {
            // The log shows frame 0 here because StartRoutine runs the body up to its first yield
            // at once, before a frame has passed.
            log.Add($"start {clock.FrameCount}");
            yield return null;
            log.Add($"next frame {clock.FrameCount}");
            // The wait starts in frame 1, not at time zero, so it ends at about 0.52 and not 0.50.
            yield return new WaitForSeconds(0.5f);
            log.Add($"scaled {clock.Time:0.00}");
            // With the scale at 0 the scaled time stands still, and a scaled wait would not end.
            // The unscaled wait must still run out within the second RunFor.
            clock.TimeScale = 0f;
            yield return new WaitForUnscaledSeconds(0.25f);
            log.Add($"unscaled at scale 0, scaled still {clock.Time:0.00}");
            clock.TimeScale = 1f;
            yield return new WaitUntil(() => gate);
            log.Add("until");
        }

        runner.StartRoutine(Body());
        host.RunFrames(1);
        host.RunFor(0.6);
        host.RunFor(0.5);
        Assert.DoesNotContain("until", log);
        gate = true;
        host.RunFrames(1);

        Assert.Equal(["start 0", "next frame 1", "scaled 0.52", "unscaled at scale 0, scaled still 0.52", "until"], log);
    }

    [Fact]
    public void Nested_iterators_and_awaited_routines_run_to_their_end_first()
    {
        var (host, runner, log) = Setup();
        using var _ = host;

        IEnumerator Inner(string name)
        {
            log.Add($"{name} 1");
            yield return null;
            log.Add($"{name} 2");
        }

        IEnumerator Outer()
        {
            yield return Inner("nested");
            log.Add("after nested");
            // Starting the routine already logs "other 1". Yielding its handle then holds Outer
            // back until that separate routine has finished.
            var other = runner.StartRoutine(Inner("other"));
            yield return other;
            log.Add("after other");
        }

        runner.StartRoutine(Outer());
        host.RunFrames(5);

        Assert.Equal(["nested 1", "nested 2", "after nested", "other 1", "other 2", "after other"], log);
    }

    [Fact]
    public void A_stopped_routine_never_resumes_nor_does_one_whose_object_goes_inactive()
    {
        var (host, runner, log) = Setup();
        using var _ = host;
        var second = new SceneObject("second").AddComponent<Runner>();

        // This loop has no end of its own, so only stopping the routine or deactivating its object
        // can keep further entries out of the log.
        IEnumerator Ticker(string name)
        {
            while (true)
            {
                log.Add(name);
                yield return null;
            }
        }

        var handle = runner.StartRoutine(Ticker("a"));
        second.StartRoutine(Ticker("b"));
        host.RunFrames(1);
        handle.Stop();
        second.GameObject.SetActive(false);
        host.RunFrames(3);

        // Each routine logs once when started and once in the single frame. The three frames after
        // the stop and the deactivation add nothing.
        Assert.Equal(["a", "b", "a", "b"], log);
        Assert.False(handle.IsRunning);
    }
}
