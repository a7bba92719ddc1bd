/*
 * Checks what a tween's value is at a given time, and when its start, value and completion
 * callbacks run. The tests set up a gauge or a callback, advance the headless host and compare the
 * result with the easing formula worked out by hand. Tweens are made before the first frame, so
 * elapsed time is the sum of the frames run. Checks at the end of a tween use exact equality,
 * while those along the way allow for rounding.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TweenTimingTests
{
    // A 1 s tween of a gauge from 0 to 10, made before the first frame (t = 0); 60 frames are 1 s.
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.Linear, 30, 5f)]
    [InlineData(Ease.InQuad, 30, 2.5f)]
    [InlineData(Ease.OutQuad, 15, 4.375f)]
    [InlineData(Ease.OutQuad, 30, 7.5f)]
    [InlineData(Ease.InOutQuad, 45, 8.75f)]
    [InlineData(Ease.OutQuart, 30, 9.375f)]
    [InlineData(Ease.InSine, 30, 2.9289f)]
    [InlineData(Ease.OutBack, 30, 10.877f)]
    public void A_tween_is_at_its_eased_value_along_the_way(Ease ease, int frames, float expected)
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        gauge.TweenLevel(10f, 1f).SetEase(ease);

        host.RunFrames(frames);

        // With p as the share of time gone, OutQuad at p = 0.25 is 1 - 0.75 x 0.75 = 0.4375, hence
        // 4.375. OutBack passes its target before settling, so 10.877 at half time is above the
        // end value of 10.
        Assert.Equal(expected, gauge.Level, 2);
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_the_end_is_exact()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        int completions = 0;
        var tween = gauge.TweenLevel(10f, 1f).OnComplete(() => completions++);

        host.RunFrames(30);
        Assert.Equal(7.5f, gauge.Level, 2);
        // Ten frames beyond the end, so a second completion or an overshoot would show.
        host.RunFrames(40);

        Assert.Equal(10f, gauge.Level);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_value_follows_the_clock_whatever_the_frame_lengths()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        gauge.TweenLevel(10f, 2f).SetEase(Ease.Linear);

        // These uneven steps add up to about 0.7 s, well within the 2 s, so the tween is still
        // moving when it is compared.
        foreach (float dt in new[] { 0.013f, 0.2f, 0.0007f, 0.05f, 0.11f, 0.031f, 0.3f })
            host.Loop.RunFrame(dt);

        // The expected value comes from the scene clock and not from the steps above, which ties
        // the tween to the time the scene counted.
        Assert.Equal((float)(host.Scene.Clock.Time / 2.0 * 10.0), gauge.Level, 4);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_the_value_it_finds()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge { Level = 0f };
        bool started = false;
        gauge.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);

        host.RunFrames(15);                    // 0.25 s: waiting
        Assert.False(started);
        Assert.Equal(0, gauge.Writes);
        gauge.Level = 4f;                      // something else moves it during the delay
        host.RunFrames(45);                    // 1.0 s: half way from 4 to 10

        Assert.True(started);
        // The tween has run 0.5 s of its 1 s after the delay: 4 + 0.5 x (10 - 4) = 7. Had it taken
        // its start when it was made, the level would be 5.
        Assert.Equal(7f, gauge.Level, 2);
    }

    [Fact]
    public void From_values_are_written_at_once_and_relative_targets_add_to_the_start()
    {
        using var host = new HeadlessHost();
        var from = new Gauge { Level = 3f };
        var swapped = new Gauge { Level = 3f };
        var relative = new Gauge { Level = 3f };

        from.TweenLevel(10f, 1f).SetEase(Ease.Linear).From(6f);
        // Without an argument, From swaps the ends: the target 10 becomes the start and the
        // present 3 the end.
        swapped.TweenLevel(10f, 1f).SetEase(Ease.Linear).From();
        relative.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetRelative();

        Assert.Equal(6f, from.Level);          // before any frame
        Assert.Equal(10f, swapped.Level);
        host.RunFrames(30);
        Assert.Equal(8f, from.Level, 2);       // 6 -> 10
        Assert.Equal(6.5f, swapped.Level, 2);  // 10 -> 3
        Assert.Equal(8f, relative.Level, 2);   // 3 -> 13
        // Frame 61 is one past the end, where the values must be exact.
        host.RunFrames(31);
        Assert.Equal(10f, from.Level);
        Assert.Equal(3f, swapped.Level);
        Assert.Equal(13f, relative.Level);
    }

    [Fact]
    public void A_virtual_float_hands_each_value_to_its_callback()
    {
        using var host = new HeadlessHost();
        var seen = new List<float>();
        Tween.Float(100f, 0f, 0.5f, seen.Add).SetEase(Ease.Linear);

        host.RunFrames(40);

        // Made before the first frame: frames 1 .. 30 see 1/60 s .. 0.5 s, then it has ended.
        Assert.Equal(30, seen.Count);
        // One frame is 1/30 of the duration: 100 - 100/30 = 96.667. Index 14 is the fifteenth
        // frame, at 0.25 s.
        Assert.Equal(96.667f, seen[0], 2);
        Assert.Equal(50f, seen[14], 2);
        Assert.Equal(0f, seen[^1]);
    }

    /// <summary>
    /// Zero is a valid duration, unlike a negative one: the end value and the completion both
    /// arrive within one frame.
    /// </summary>
    [Fact]
    public void A_zero_duration_tween_jumps_to_its_end_in_its_first_frame()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        bool done = false;
        gauge.TweenLevel(5f, 0f).OnComplete(() => done = true);

        host.RunFrames(1);

        Assert.Equal(5f, gauge.Level);
        Assert.True(done);
    }

    [Fact]
    public void Bad_timings_fail_loudly()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        Assert.Throws<ArgumentOutOfRangeException>(() => gauge.TweenLevel(1f, -1f));
        // NaN needs its own case because a plain "less than zero" comparison is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => gauge.TweenLevel(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => gauge.TweenLevel(1f, 1f).SetDelay(-0.1f));
        // Zero loops are refused, while -1 is accepted and means endless.
        Assert.Throws<ArgumentOutOfRangeException>(() => gauge.TweenLevel(1f, 1f).SetLoops(0));
    }
}
