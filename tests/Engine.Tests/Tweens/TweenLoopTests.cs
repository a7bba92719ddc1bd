/*
 * Checks how a looping tween repeats: back and forth, from the start again, or adding its change
 * each time. Each test makes a headless host first, starts a tween and then steps the host by
 * whole frames, 60 to the second. The value is read between steps, so a frame count stands for a
 * moment within a loop.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class TweenLoopTests
{
    [Fact]
    public void Two_yoyo_loops_go_there_and_back_and_complete_once()
    {
        // 0 -> 10 over 1 s, linear; loop 1 back: 0.5 s = 5, 1 s = 10, 1.5 s = 5, 2 s = 0.
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        int completions = 0;
        gauge.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completions++);

        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            host.RunFrames(30);
            seen.Add(gauge.Level);
        }
        // Half a second past the end: a tween that kept running would move the level off 0 or
        // complete again.
        host.RunFrames(30);

        Assert.Equal([5f, 10f, 5f, 0f], seen.Select(v => MathF.Round(v, 2)));
        Assert.Equal(0f, gauge.Level);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_yoyo_plays_its_ease_in_reverse_on_the_way_back()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        gauge.TweenLevel(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);

        host.RunFrames(75);                    // 1.25 s: a quarter of the way back

        // The way back has 0.75 of the path left, and InQuad squares it: 10 x 0.5625 = 5.625.
        // Easing the return forwards would give 10 - 10 x 0.0625 = 9.375 instead.
        Assert.Equal(10f * 0.75f * 0.75f, gauge.Level, 2);
    }

    [Fact]
    public void An_endless_restart_loop_repeats_and_never_completes()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge();
        bool completed = false;
        var tween = gauge.TweenLevel(10f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);

        host.RunFrames(15);
        Assert.Equal(2.5f, gauge.Level, 2);
        host.RunFrames(60);
        Assert.Equal(2.5f, gauge.Level, 2);
        // The reads fall at 0.25 s, 1.25 s and 11.25 s, each a quarter into a loop. The last
        // allows a wider tolerance.
        host.RunFrames(600);
        Assert.Equal(2.5f, gauge.Level, 1);

        Assert.True(tween.IsActive);
        Assert.False(completed);
        Assert.True(double.IsPositiveInfinity(tween.TotalDuration));
    }

    [Fact]
    public void Incremental_loops_keep_adding_the_change()
    {
        using var host = new HeadlessHost();
        var gauge = new Gauge { Level = 1f };
        gauge.TweenLevel(3f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // The change is 3 - 1 = 2, so loop two runs from 3 to 5.
        host.RunFrames(45);                    // 0.75 s: half way through the second loop
        Assert.Equal(4f, gauge.Level, 2);
        host.RunFrames(60);

        Assert.Equal(7f, gauge.Level, 3);      // 1 + 3 x 2
    }

    [Fact]
    public void A_looped_full_turn_keeps_turning_past_the_wrap_of_its_angles()
    {
        // 360 degrees about y every 4 s, linear, for ever: at 1 s 90, at 3 s 270, at 5 s 90 again.
        using var host = new HeadlessHost();
        var wheel = new SceneObject("wheel").Transform;
        wheel.TweenRotateBy(new Vector3(0f, 360f, 0f), 4f).SetEase(Ease.Linear).SetLoops(-1);

        var yaws = new List<float>();
        foreach (int frames in new[] { 60, 120, 120, 60 })
        {
            host.RunFrames(frames);
            yaws.Add(wheel.EulerAngles.Y);
        }

        // The last read is at 6 s, half way through the second turn.
        Assert.Equal([90f, 270f, 90f, 180f], yaws.Select(y => MathF.Round(y, 1)));
    }
}
