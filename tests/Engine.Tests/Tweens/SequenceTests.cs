/*
 * Lays tweens, pauses and callbacks on one sequence and steps a headless host to chosen moments to
 * see where each gauge stands. A frame is 1/60 s, so 15 frames make 0.25 s, and linear easing lets
 * the expected levels be worked out by hand. The host is created before any tween in each test and
 * is disposed at its end. The cases cover layout, delays, loops, yoyo, nesting and the calls a
 * sequence must refuse.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class SequenceTests
{
    /// <summary>
    /// Linear easing makes the level equal to the share of time passed, which the expected numbers
    /// below rely on.
    /// </summary>
    private static Tween Linear(Gauge g, float to, float seconds) => g.TweenLevel(to, seconds).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callback_lay_out_one_time_line()
    {
        // a: 0 .. 1 s       b (joined): 0 .. 0.5 s     c (inserted): 0.25 .. 0.75 s
        // interval: 1 .. 1.5 s   callback at 1.5 s     d: 1.5 .. 2.5 s
        using var host = new HeadlessHost();
        Gauge a = new(), b = new(), c = new(), d = new();
        var events = new List<string>();
        var sequence = Sequence.Create()
            .Append(Linear(a, 1f, 1f))
            .Join(Linear(b, 1f, 0.5f))
            .Insert(0.25f, Linear(c, 1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"callback with d at {d.Level:0.##}"))
            .Append(Linear(d, 1f, 1f))
            .OnComplete(() => events.Add("complete"));

        // Appended parts add up to 1 + 0.5 + 1 = 2.5 s. The joined and inserted tweens end inside
        // the first second and add nothing.
        Assert.Equal(2.5, ((Tween)sequence).TotalDuration, 5);
        host.RunFrames(15);                     // 0.25 s
        // At 0.25 s a is a quarter through its second, b is half through its 0.5 s, and c is just
        // about to start.
        Assert.Equal((0.25f, 0.5f, 0f, 0f), Round(a, b, c, d));
        host.RunFrames(30);                     // 0.75 s
        Assert.Equal((0.75f, 1f, 1f, 0f), Round(a, b, c, d));
        host.RunFrames(30);                     // 1.25 s: the interval
        Assert.Equal((1f, 1f, 1f, 0f), Round(a, b, c, d));
        // The callback sits after the interval at 1.5 s, so at 1.25 s it must not have run.
        Assert.Empty(events);
        host.RunFrames(30);                     // 1.75 s
        // The text records d's level at the moment of the call, so this also proves that the
        // callback ran before the step that follows it moved d.
        Assert.Equal(["callback with d at 0"], events);
        Assert.Equal(0.25f, d.Level, 2);
        // Brings the total to 165 frames, or 2.75 s, safely past the end at 2.5 s.
        host.RunFrames(60);

        Assert.Equal(["callback with d at 0", "complete"], events);
        Assert.Equal(1f, d.Level);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_later_step_starts_from_where_the_earlier_one_left_the_value()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge { Level = 1f };
        // Both steps are created while the level is 1. If the second took its start value then, it
        // would run from 1 to 1 and the gauge would not pass through 3 on the way back.
        Sequence.Create()
            .Append(Linear(gauge, 5f, 0.5f))
            .Append(Linear(gauge, 1f, 0.5f));

        host.RunFrames(45);                     // 0.75 s: half way from 5 back to 1

        // Half way from 5 to 1 is 5 - 4 × 0.5 = 3.
        Assert.Equal(3f, gauge.Level, 2);
    }

    [Fact]
    public void A_delay_on_the_whole_and_restart_loops_rewind_every_step()
    {
        // delay 0.5 s, then a: 0 .. 0.5 s, b: 0.5 .. 1 s, twice. At 1.75 s the second loop is half way through a,
        // so b must be back at its start.
        using var host = new HeadlessHost();
        Gauge a = new(), b = new();
        int started = 0, loopsSeen = 0;
        Sequence.Create()
            .Append(Linear(a, 1f, 0.5f))
            .AppendCallback(() => loopsSeen++)
            .Append(Linear(b, 1f, 0.5f))
            .SetDelay(0.5f)
            .SetLoops(2)
            .OnStart(() => started++);

        host.RunFrames(15);                     // 0.25 s: still waiting
        Assert.Equal((0f, 0f), (a.Level, b.Level));
        Assert.Equal(0, started);
        // Less the delay this is 0.75 s into the first loop: a has finished and b is 0.25 s into
        // its 0.5 s.
        host.RunFrames(60);                     // 1.25 s: first loop, b half way
        Assert.Equal((1f, 0.5f), (MathF.Round(a.Level, 2), MathF.Round(b.Level, 2)));
        // Less the delay this is 1.25 s, so 0.25 s into the second loop. The delay is not repeated
        // between loops, or a would still be waiting here.
        host.RunFrames(30);                     // 1.75 s: second loop, a half way
        Assert.Equal((0.5f, 0f), (MathF.Round(a.Level, 2), MathF.Round(b.Level, 2)));
        host.RunFrames(60);

        Assert.Equal((1f, 1f), (a.Level, b.Level));
        // The start callback belongs to the whole sequence and runs once, while the callback
        // placed inside it runs in each of the two loops.
        Assert.Equal(1, started);
        Assert.Equal(2, loopsSeen);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        using var host = new HeadlessHost();
        Gauge a = new(), b = new();
        Sequence.Create()
            .Append(Linear(a, 1f, 0.5f))
            .Append(Linear(b, 1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        // The way back began at 1 s, so the sequence stands at 0.75 s of its time line: b is at
        // half and a has not begun to fall.
        host.RunFrames(75);                     // 1.25 s: on the way back, b half way down
        Assert.Equal((1f, 0.5f), (MathF.Round(a.Level, 2), MathF.Round(b.Level, 2)));
        host.RunFrames(60);

        // Exact zeros are expected, so the last backward step has to land on the start values and
        // not just near them.
        Assert.Equal((0f, 0f), (a.Level, b.Level));
    }

    [Fact]
    public void A_step_then_a_pause_repeated_forever_calls_back_once_per_loop()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        int rounds = 0;
        Sequence.Create()
            .Append(Linear(gauge, 1f, 1f))
            .AppendInterval(2f)
            .AppendCallback(() => rounds++)
            .SetLoops(-1);

        // A loop lasts 1 + 2 = 3 s, so 9.5 s hold three whole loops, each with one callback, and
        // 0.5 s of a fourth, which leaves the gauge half way.
        host.RunFor(9.5);

        Assert.Equal(3, rounds);
        Assert.Equal(0.5f, gauge.Level, 1);
    }

    [Fact]
    public void A_sequence_can_be_nested_in_another()
    {
        using var host = new HeadlessHost();
        Gauge a = new(), b = new();
        // The inner sequence lasts 1 s with a moving in its second half, so in the outer one a
        // runs from 0.5 to 1 s and b from 1 to 2 s.
        var inner = Sequence.Create().AppendInterval(0.5f).Append(Linear(a, 1f, 0.5f));
        Sequence.Create().Append(inner).Append(Linear(b, 1f, 1f));

        host.RunFrames(45);                     // 0.75 s
        Assert.Equal((0.5f, 0f), (MathF.Round(a.Level, 2), b.Level));
        host.RunFrames(30);                     // 1.25 s
        Assert.Equal(0.25f, b.Level, 2);
    }

    [Fact]
    public void Misuse_of_a_sequence_fails_loudly()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        var running = gauge.TweenLevel(1f, 1f);
        // One frame is enough to start the tween, and a tween that has started can no longer be
        // made a step.
        host.RunFrames(1);

        Assert.Throws<InvalidOperationException>(() => Sequence.Create().Append(running));
        // An endless step has no finite length, so there would be no time at which a following
        // step could begin.
        Assert.Throws<InvalidOperationException>(() => Sequence.Create().Append(gauge.TweenLevel(1f, 1f).SetLoops(-1)));
        var started = Sequence.Create().AppendInterval(1f);
        host.RunFrames(1);
        // Once the sequence has run a frame its layout is fixed, so a late append throws instead
        // of shifting a time line already in play.
        Assert.Throws<InvalidOperationException>(() => started.Append(gauge.TweenLevel(2f, 1f)));
        var child = gauge.TweenLevel(3f, 1f);
        Sequence.Create().Append(child);
        // After being appended the child's timing is part of the sequence's layout, so changing
        // its delay through the old handle is refused.
        Assert.Throws<InvalidOperationException>(() => child.SetDelay(1f));
    }

    /// <summary>
    /// Tuples are compared exactly, so the levels are rounded to two decimals first to absorb the
    /// error of summed frame times.
    /// </summary>
    private static (float, float, float, float) Round(Gauge a, Gauge b, Gauge c, Gauge d) =>
        (MathF.Round(a.Level, 2), MathF.Round(b.Level, 2), MathF.Round(c.Level, 2), MathF.Round(d.Level, 2));
}
