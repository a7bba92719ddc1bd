/*
 * Checks which clock drives tweens and delayed calls, and how pending calls are cancelled or
 * finished early. Setting the scene's time scale to 0 separates the two clocks, since work on the
 * scaled one stands still while frames go on.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TweenClockTests
{
    [Fact]
    public void At_time_scale_zero_only_unscaled_tweens_and_delayed_calls_run()
    {
        using var host = new HeadlessHost();
        host.Scene.Clock.TimeScale = 0f;
        var scaled = new Gauge();
        var unscaled = new Gauge();
        var calls = new List<string>();
        scaled.TweenLevel(10f, 1f).SetEase(Ease.Linear);
        unscaled.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        Tween.DelayedCall(0.5f, () => calls.Add("tween call"));
        // Delayed calls ignore the time scale unless told otherwise, so the scaled variant has to
        // be asked for.
        Tween.DelayedCall(0.5f, () => calls.Add("scaled call"), unscaled: false);
        host.Scene.Delayed.Schedule(0.5f, () => calls.Add("scene call"), "later");

        host.RunFrames(30);
        Assert.Equal(0f, scaled.Level);
        Assert.Equal(5f, unscaled.Level, 2);
        // Sorted before comparing, because the order of two calls due at the same moment is not
        // under test.
        Assert.Equal(["scene call", "tween call"], calls.Order());

        host.Scene.Clock.TimeScale = 2f;       // the scaled clock now runs at double speed
        // 15 frames are 0.25 s, which the scale of 2 turns into 0.5 s: half of the tween and the
        // whole wait of the scaled call.
        host.RunFrames(15);
        Assert.Equal(5f, scaled.Level, 2);
        Assert.Contains("scaled call", calls);
    }

    [Fact]
    public void A_killed_delayed_call_never_runs_and_a_completed_one_runs_at_once()
    {
        using var host = new HeadlessHost();
        int killed = 0, completed = 0;
        var a = Tween.DelayedCall(0.2f, () => killed++);
        var b = Tween.DelayedCall(5f, () => completed++);

        a.Kill();
        // Completing runs the callback without waiting out the 5 s, and the frames that follow
        // must not run it again.
        b.Complete();
        host.RunFrames(30);

        Assert.Equal(0, killed);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Scene_delayed_calls_cancel_by_id()
    {
        using var host = new HeadlessHost();
        var calls = new List<int>();
        host.Scene.Delayed.Schedule(0.1f, () => calls.Add(1), "freeze");
        host.Scene.Delayed.Schedule(0.1f, () => calls.Add(2), "freeze");
        int kept = host.Scene.Delayed.Schedule(0.1f, () => calls.Add(3));

        // Both calls share the id, so one cancel removes the two and returns their number.
        Assert.Equal(2, host.Scene.Delayed.Cancel("freeze"));
        // The third call has no text id and is looked up by the number Schedule returned, so the
        // cancel must have left it alone.
        Assert.True(host.Scene.Delayed.IsScheduled(kept));
        host.RunFrames(10);

        Assert.Equal([3], calls);
    }
}
