/*
 * Plants a failure with the message "boom" in a headless engine and checks that the failure
 * handler hears of it. The theory takes a kind and the expected place from the table, Fail sets
 * that kind up on a component, and ten frames give the deferred kinds time to go off. A second
 * test makes the handler itself throw. The handler and the log switch are static, so each test
 * clears or restores what it set in a finally block.
 */
using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.Diagnostics;

/// <summary>Every failure the engine catches and carries on from reaches the failure handler, once, and the frame goes on.</summary>
public class FailureReportTests
{
    /// <summary>
    /// Has no behaviour of its own: it gives Fail a component to start a routine on and a way to
    /// the scene's delayed calls.
    /// </summary>
    private sealed class Runner : Component
    {
    }

    public static TheoryData<string, string> Failures => new()
    {
        // what fails, where the report must say it was caught
        { "routine", "a routine on 'runner'" },
        { "delayed call", "delayed call boom" },
        { "tween callback", "a tween callback" },
        { "ui listener", "a UI listener" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_caught_failure_is_reported_with_where_it_was_caught_and_the_frames_go_on(string kind, string where)
    {
        var heard = new List<(string Message, string Where, bool Fatal)>();
        FailureReports.Handler = (e, w, fatal) => heard.Add((e.Message, w, fatal));
        bool enabled = Log.Enabled;
        Log.Enabled = false;
        try
        {
            using var host = new HeadlessHost();
            var runner = new SceneObject("runner").AddComponent<Runner>();
            // The UI listener already fails in here, before a frame has run; the other kinds wait
            // for RunFrames.
            Fail(kind, runner);
            host.RunFrames(10);
            Assert.Equal(10, host.FrameCount);
        }
        finally
        {
            FailureReports.Handler = null;
            Log.Enabled = enabled;
        }
        // Comparing the whole list also checks the count: a failure reported twice, or not at all,
        // breaks the test.
        Assert.Equal([("boom", where, false)], heard);
    }

    [Fact]
    public void A_handler_that_fails_costs_only_its_report()
    {
        // There is no assertion: the test passes when Fatal returns, and an IOException that got
        // out of it would fail the test.
        FailureReports.Handler = (_, _, _) => throw new IOException("disk full");
        try
        {
            FailureReports.Fatal(new InvalidOperationException("boom"), "a test");
        }
        finally
        {
            FailureReports.Handler = null;
        }
    }

    private static void Fail(string kind, Runner runner)
    {
        switch (kind)
        {
            case "routine":
                runner.StartRoutine(Throwing());
                break;
            case "delayed call":
                runner.Scene.Delayed.Schedule(0f, () => throw new InvalidOperationException("boom"), "boom");
                break;
            case "tween callback":
                float value = 0f;
                Tween.To(() => value, v => value = v, 1f, 0.01f).OnComplete(() => throw new InvalidOperationException("boom"));
                break;
            default:
                var button = new SceneObject("button").AddComponent<Button>();
                button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
                button.OnClick.Invoke();
                break;
        }
    }

    private static IEnumerator Throwing()
    {
        // Puts the throw in the iterator's second step, so the first MoveNext succeeds and the
        // routine fails only when it is resumed.
        yield return null;
        throw new InvalidOperationException("boom");
    }
}
