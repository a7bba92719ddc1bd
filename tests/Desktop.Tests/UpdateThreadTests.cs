using Pairfall.Engine.Raylib.Rendering;

namespace Pairfall.Desktop.Tests;

/// <summary>The thread a window runs the update on: errors come back to the caller, and closing never hangs.</summary>
public class UpdateThreadTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_stuck_update_is_given_up_on_when_the_thread_is_disposed()
    {
        using var release = new ManualResetEventSlim(false);
        using var entered = new ManualResetEventSlim(false);
        var thread = new UpdateThread(Patience);
        thread.Start(() =>
        {
            entered.Set();
            release.Wait(Long);
        });
        Assert.True(entered.Wait(Long));

        // Returns although the update never ends; the thread is left behind.
        thread.Dispose();

        Assert.False(thread.Stopped);
        release.Set();
    }

    [Fact]
    public void A_finished_update_lets_the_thread_stop()
    {
        var thread = new UpdateThread(Patience);
        int runs = 0;
        thread.Start(() => runs++, () => runs += 10);
        thread.Wait();

        thread.Dispose();
        thread.Dispose();

        Assert.Equal(11, runs);
        Assert.True(thread.Stopped);
    }

    [Fact]
    public void A_failed_update_is_thrown_on_the_caller_and_the_reading_after_it_skipped()
    {
        var thread = new UpdateThread(Patience);
        bool readAfter = false;
        thread.Start(() => throw new InvalidOperationException("update failed"), () => readAfter = true);

        var error = Assert.Throws<InvalidOperationException>(thread.WaitFirst);
        thread.Wait();
        // The next frame starts the thread again as usual.
        thread.Start(() => { });
        thread.Wait();
        thread.Dispose();

        Assert.Equal("update failed", error.Message);
        Assert.False(readAfter);
        Assert.True(thread.Stopped);
    }
}
