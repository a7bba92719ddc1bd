/*
 * Exercises the controls over running tweens: kill, complete, pause, play and restart, reached by
 * handle, by target or by id. Each test makes a headless host, starts tweens, steps some frames of
 * 1/60 s, uses a control and steps on to see that only the chosen tweens were affected. Others
 * cover reused handles, destroyed objects and callbacks that throw or kill their own tween. The
 * last one bypasses the host and runs the tween system itself to measure memory use.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TweenControlTests
{
    [Fact]
    public void A_kill_stops_the_tween_without_completion_and_a_kill_with_completion_finishes_it()
    {
        using var host = new HeadlessHost();
        Gauge killed = new(), finished = new();
        var log = new List<string>();
        var a = killed.TweenLevel(10f, 1f).OnComplete(() => log.Add("a complete")).OnKill(() => log.Add("a killed"));
        var b = finished.TweenLevel(10f, 1f).OnComplete(() => log.Add("b complete")).OnKill(() => log.Add("b killed"));
        host.RunFrames(30);
        // Noted half way through, so that any movement after the kill would show as a difference.
        float where = killed.Level;

        a.Kill();
        b.Kill(complete: true);
        host.RunFrames(60);

        // The order matters: a finishing kill reports completion before the kill, and a plain kill
        // reports no completion at all.
        Assert.Equal(["a killed", "b complete", "b killed"], log);
        Assert.Equal(where, killed.Level);
        Assert.Equal(10f, finished.Level);
        Assert.False(a.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_nothing_even_when_its_tween_has_been_reused()
    {
        using var host = new HeadlessHost();
        Gauge first = new(), second = new();
        var old = first.TweenLevel(1f, 1f);
        old.Kill();
        host.RunFrames(1);                      // the killed tween goes back to the pool
        // This tween may take over the pooled object that the old handle pointed to, which is the
        // case the calls below are meant to catch.
        var fresh = second.TweenLevel(10f, 1f).SetEase(Ease.Linear);

        old.Pause();
        old.Kill();
        // Each call on the stale handle must be ignored yet still return something that can be
        // chained on. If one got through, the new tween would get the wrong ease, the id or the
        // throwing callback.
        old.SetEase(Ease.InQuad).SetId("stale").OnComplete(() => throw new InvalidOperationException("stale callback"));
        host.RunFrames(30);

        Assert.True(fresh.IsActive);
        Assert.Null(fresh.Id);
        // Linear and untouched, the new tween is at 5 after 30 of 60 frames; a pause would have
        // left it at 0 and InQuad would give 2.5.
        Assert.Equal(5f, second.Level, 2);
        Assert.False(default(Tween).IsActive);
        // A default handle refers to no tween, so killing it has to be a quiet no-op.
        default(Tween).Kill();
    }

    [Fact]
    public void Pause_and_play_by_id_hold_and_resume_only_that_group()
    {
        using var host = new HeadlessHost();
        Gauge bar = new(), label = new(), other = new();
        bar.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetId("ComboBar");
        label.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetId("ComboBar");
        other.TweenLevel(10f, 1f).SetEase(Ease.Linear);
        host.RunFrames(15);

        // The return value is the number of tweens paused, which leaves out the one without the
        // id.
        Assert.Equal(2, Tween.PauseTweensWithId("ComboBar"));
        host.RunFrames(30);
        // The paused pair stays at the 2.5 reached after 15 frames, while the other goes on to 45
        // frames, or 7.5.
        Assert.Equal((2.5f, 2.5f, 7.5f), (MathF.Round(bar.Level, 2), MathF.Round(label.Level, 2), MathF.Round(other.Level, 2)));
        Assert.True(Tween.HasTweensWithId("ComboBar"));

        Tween.PlayTweensWithId("ComboBar");
        host.RunFrames(15);
        Assert.Equal(5f, bar.Level, 2);         // resumed from where it stopped, not from the clock
        Assert.Equal(5f, label.Level, 2);
    }

    [Fact]
    public void Pause_and_play_by_target_and_by_handle()
    {
        using var host = new HeadlessHost();
        var box = new SceneObject("box").Transform;
        var move = box.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        box.TweenScale(2f, 1f).SetEase(Ease.Linear);
        host.RunFrames(30);

        // Pausing by target catches both the move and the scale, though only the move's handle was
        // kept.
        Tween.PauseTweensOf(box);
        host.RunFrames(30);
        Assert.Equal(5f, box.Position.X, 2);
        Assert.True(move.IsPaused);
        Assert.True(box.IsTweening());
        // Paused tweens still count as tweening; only the onlyPlaying question leaves them out.
        Assert.False(box.IsTweening(onlyPlaying: true));

        // Playing by handle resumes the move alone, so 15 more frames take it from 5 to 7.5.
        move.Play();
        host.RunFrames(15);
        Assert.Equal(7.5f, box.Position.X, 2);
        Assert.Equal(1.5f, box.LocalScale.X, 2);  // the scale is still paused
        Tween.PlayTweensOf(box);
        // The scale still has half of its second to run, and 60 frames are more than enough for
        // that.
        host.RunFrames(60);
        Assert.Equal(new Vector3(2f), box.LocalScale);
    }

    [Fact]
    public void Kill_by_target_and_by_id_leaves_the_rest_running()
    {
        using var host = new HeadlessHost();
        var box = new SceneObject("box").Transform;
        var other = new SceneObject("other").Transform;
        int completions = 0;
        box.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completions++);
        box.TweenScale(2f, 1f).OnComplete(() => completions++);
        other.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetId("slide");
        var gauge = new Gauge();
        gauge.TweenLevel(1f, 1f).SetId("slide");
        var keep = new Gauge();
        keep.TweenLevel(1f, 1f);
        host.RunFrames(10);

        Assert.True(box.IsTweening());
        // The count covers the move and the scale of this target, and neither may report
        // completion.
        Assert.Equal(2, box.KillTweens());
        Assert.False(box.IsTweening());
        // One id spans a transform and a gauge, so the kill works across targets of different
        // types.
        Assert.Equal(2, Tween.KillTweensWithId("slide"));
        Assert.False(Tween.IsTweening(gauge));
        Assert.True(Tween.IsTweening(keep));
        host.RunFrames(60);

        Assert.Equal(0, completions);
        Assert.Equal(1f, keep.Level);
    }

    [Fact]
    public void Killing_a_target_inside_a_sequence_stops_that_step_and_the_sequence_plays_on()
    {
        using var host = new HeadlessHost();
        var box = new SceneObject("box").Transform;
        var gauge = new Gauge();
        bool done = false;
        Sequence.Create()
            .Append(box.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(gauge.TweenLevel(1f, 1f).SetEase(Ease.Linear))
            .OnComplete(() => done = true);
        host.RunFrames(30);

        Assert.True(box.IsTweening());
        // The target's tween is a step owned by the sequence, so the kill must reach inside it
        // without ending the sequence or the gauge that runs alongside.
        box.KillTweens();
        Assert.False(box.IsTweening());
        host.RunFrames(40);

        // Stopped after 30 of 60 frames, the box stays half way, while the sequence still runs its
        // full second and completes.
        Assert.Equal(5f, box.Position.X, 2);
        Assert.Equal(1f, gauge.Level);
        Assert.True(done);
    }

    [Fact]
    public void Complete_by_target_and_by_id_jumps_to_the_end()
    {
        using var host = new HeadlessHost();
        var counter = new SceneObject("counter").Transform;
        var gauge = new Gauge();
        bool done = false;
        counter.TweenPunchScale(0.3f, 0.5f);
        // The tween is still in its one-second delay when it is completed, so the jump has to skip
        // the delay as well as the 3 s of play.
        gauge.TweenLevel(4f, 3f).SetId("count").SetDelay(1f).OnComplete(() => done = true);
        host.RunFrames(5);

        Assert.Equal(1, counter.CompleteTweens());
        Assert.Equal(1, Tween.CompleteTweensWithId("count"));

        // Completing a punch means returning to rest, not stopping at the amount of the punch.
        Assert.Equal(Vector3.One, counter.LocalScale);
        Assert.Equal(4f, gauge.Level);
        Assert.True(done);
        Assert.False(Tween.HasTweensWithId("count"));
    }

    [Fact]
    public void A_kept_tween_can_be_restarted_by_id()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        // Without auto-kill the finished tween stays registered with its id, which is what lets
        // the restart find it.
        var light = gauge.TweenLevel(1f, 0.5f).SetEase(Ease.Linear).SetId("open_chest_light").SetAutoKill(false);
        host.RunFrames(40);
        Assert.True(light.IsFinished);
        Assert.Equal(1f, gauge.Level);

        Assert.Equal(1, Tween.RestartTweensWithId("open_chest_light"));
        // 15 frames are half of the 0.5 s, so the level shows that the restart went back to 0
        // before playing.
        host.RunFrames(15);

        Assert.Equal(0.5f, gauge.Level, 2);
    }

    [Fact]
    public void Tweens_keep_running_on_inactive_objects_and_end_quietly_with_destroyed_ones()
    {
        using var host = new HeadlessHost();
        var hidden = new SceneObject("hidden");
        var doomed = new SceneObject("doomed");
        bool doomedCompleted = false;
        // Being inactive must not stop a tween, so this object is expected to reach its target
        // like a visible one.
        hidden.SetActive(false);
        hidden.Transform.TweenLocalMoveY(4f, 1f).SetEase(Ease.Linear);
        doomed.Transform.TweenLocalMoveY(4f, 1f).OnComplete(() => doomedCompleted = true);
        host.RunFrames(30);

        doomed.Destroy();
        host.RunFrames(40);

        Assert.Equal(4f, hidden.Transform.LocalPosition.Y);
        Assert.False(doomedCompleted);
        // One tween has completed and the other was dropped with its object, so the system must
        // hold neither.
        Assert.Equal(0, host.Scene.GetSystem<TweenSystem>().Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        Gauge a = new(), b = new();
        // The callback throws on each update. The id is there so that the log entry can be traced
        // to this tween.
        a.TweenLevel(1f, 0.2f).SetId("broken").OnUpdate(() => throw new InvalidOperationException("boom"));
        b.TweenLevel(1f, 0.2f);

        host.RunFrames(20);

        // The failing tween itself must still reach its end, not only its neighbour.
        Assert.Equal(1f, a.Level);
        Assert.Equal(1f, b.Level);
        Assert.Contains(log.Errors, e => e.Contains("broken") && e.Contains("boom"));
    }

    [Fact]
    public void A_tween_may_kill_itself_and_make_new_tweens_from_its_callbacks()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        var next = new Gauge();
        // Declared before the assignment because the update callback captures it and reads it only
        // when it runs, after the handle has been stored.
        Tween self = default;
        self = gauge.TweenLevel(10f, 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (gauge.Level >= 5f) self.Kill();
        }).OnKill(() => next.TweenLevel(1f, 0.5f));

        host.RunFrames(120);

        // One frame moves the gauge by 10 / 60, about 0.17, so the first level at or above 5 is
        // below 5.2 if the kill takes effect at once.
        Assert.InRange(gauge.Level, 5f, 5.2f);
        // The new tween is made inside the kill callback while the system is at work, and it must
        // be picked up and run to its end.
        Assert.Equal(1f, next.Level);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        var wheel = new SceneObject("wheel").Transform;
        var path = new SceneObject("path").Transform;
        gauge.TweenLevel(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        wheel.TweenRotateBy(new Vector3(0f, 360f, 0f), 2f).SetLoops(-1);
        wheel.TweenPunchScale(0.2f, 0.5f).SetLoops(-1);
        path.TweenPath([new Vector3(1f, 2f, 0f), new Vector3(3f, 0f, 1f)], 1f).SetLoops(-1, LoopType.Yoyo);
        Sequence.Create().Append(path.TweenScale(2f, 0.3f)).AppendInterval(0.2f).SetLoops(-1);
        // A static lambda captures nothing, so the callback adds no closure of its own.
        Tween.Float(0f, 1f, 1f, static _ => { }).SetLoops(-1);
        var system = host.Scene.GetSystem<TweenSystem>();
        // Two seconds of warm-up let the tweens start and loop, so one-time allocations are over
        // before measuring begins.
        host.RunFrames(120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // The clock and the tween system are stepped by hand, so the count does not include
            // what the rest of a host frame may allocate.
            host.Scene.Clock.Advance(1f / 60f);
            system.Run(host.Scene);
        }

        // The counter covers this thread only, and even one small object in the 100 frames makes
        // the difference non-zero.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
