/*
 * Drives FirebaseManager through a fake cloud platform whose dependency check ends only when the
 * test calls Answer. The constructor installs that fake as CloudPlatform.Current, so it is in
 * place before a test body makes its first request. A test queues callbacks with CheckAndTryInit,
 * answers the check, then runs frames on a HeadlessHost, because the result takes effect on the
 * main thread during a frame and not inside Answer. The cases cover one check shared by several
 * callers, a retry after failure, a callback that throws and a platform that never becomes
 * available.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.RemoteConfig;

public class FirebaseManagerTests : FreshGameState
{
    private readonly ControlledPlatform _platform = new();

    public FirebaseManagerTests() => CloudPlatform.Current = _platform;

    [Fact]
    public void Callbacks_waiting_for_one_check_run_once_in_order_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var ran = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        FirebaseManager.CheckAndTryInit(() => ran.Add("a"));
        FirebaseManager.CheckAndTryInit(() => ran.Add("b"));
        FirebaseManager.CheckAndTryInit(() => ran.Add(Environment.CurrentManagedThreadId == mainThread ? "c on main" : "c elsewhere"));
        // Checks counts requests that reached the platform, so 1 shows that the second and third
        // calls joined the pending check.
        Assert.Equal(1, _platform.Checks);

        _platform.Answer(DependencyStatus.Available);
        RemoteConfigRun.RunUntil(host, () => FirebaseManager.HasInstance, "the platform to be ready");

        Assert.Equal(["a", "b", "c on main"], ran);
        Assert.Empty(FirebaseManager.EventOnInitSuccess);
        FirebaseManager.CheckAndTryInit(() => ran.Add("d"));
        // No frame runs between the call and this line, so once the platform is ready a callback
        // must run inside CheckAndTryInit itself.
        Assert.Equal("d", ran[^1]);
        Assert.Equal(1, _platform.Checks);
    }

    [Fact]
    public void After_a_failed_check_a_later_call_starts_another_and_the_earlier_callbacks_run_too()
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        var ran = new List<string>();
        FirebaseManager.CheckAndTryInit(() => ran.Add("early"));
        _platform.Answer(DependencyStatus.UnavailableMissing);
        // Waits for the end of initializing, since HasInstance stays false after a failure and
        // would never end the wait.
        RemoteConfigRun.RunUntil(host, () => !FirebaseManager.sIsInitializing, "the check to end");

        Assert.Equal(["Could not resolve all Firebase dependencies: UnavailableMissing"], log.Errors);
        Assert.Empty(ran);
        Assert.False(FirebaseManager.HasInstance);

        FirebaseManager.CheckAndTryInit(() => ran.Add("late"));
        Assert.Equal(2, _platform.Checks);
        _platform.Answer(DependencyStatus.Available);
        RemoteConfigRun.RunUntil(host, () => FirebaseManager.HasInstance, "the platform to be ready");
        Assert.Equal(["early", "late"], ran);
    }

    [Fact]
    public void Without_the_platform_the_fetch_never_starts_and_the_fields_keep_their_first_values()
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        new Pairfall.Engine.Scenes.SceneObject("RemoteConfig").AddComponent<FirebaseRemoteConfigMgr>();
        _platform.Answer(DependencyStatus.UnavailableOther);
        RemoteConfigRun.RunUntil(host, () => log.Errors.Any(), "the failed check");
        // Extra frames give a wrongly started fetch the chance to show itself before the fields
        // are read.
        host.RunFrames(10);
        Assert.False(FirebaseRemoteConfigMgr.isFinish);
        Assert.Equal(5, FirebaseRemoteConfigMgr.minLevelFailCount);
        Assert.Equal(CurrencyRateTable.DefaultJson, FirebaseRemoteConfigMgr.CurrencyRateData);
    }

    [Fact]
    public void A_failing_callback_does_not_stop_the_others()
    {
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        bool second = false;
        FirebaseManager.CheckAndTryInit(() => throw new InvalidOperationException("boom"));
        FirebaseManager.CheckAndTryInit(() => second = true);
        _platform.Answer(DependencyStatus.Available);
        RemoteConfigRun.RunUntil(host, () => FirebaseManager.HasInstance, "the platform to be ready");
        Assert.True(second);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Nothing_waits_on_the_queue_until_a_frame_runs()
    {
        FirebaseManager.CheckAndTryInit(() => { });
        _platform.Answer(DependencyStatus.Available);
        // The answer is posted from another thread, so the test waits for it to reach the queue.
        // The host is created only afterwards, which keeps a frame from draining the queue early.
        SpinWait.SpinUntil(() => GameThreadDispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        Assert.False(FirebaseManager.HasInstance); // posted, not yet run: results land at the start of a frame
        using var host = new HeadlessHost();
        host.RunFrames(1);
        Assert.True(FirebaseManager.HasInstance);
    }

    /// <summary>A platform whose dependency check ends when the test says so.</summary>
    private sealed class ControlledPlatform : ICloudPlatform
    {
        /// <summary>
        /// Without this option SetResult could run the waiting continuation inline, on the test's
        /// own thread inside Answer.
        /// </summary>
        private TaskCompletionSource<DependencyStatus> _check = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public int Checks { get; private set; }

        public CloudApp DefaultApp { get; } = new("test");

        public IRemoteConfigClient RemoteConfig { get; } = new LocalRemoteConfigClient(RemoteConfigSource.None);

        public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        {
            Checks++;
            // A completion source can be completed once, so each check gets a new one and Answer
            // reaches the latest check.
            _check = new(TaskCreationOptions.RunContinuationsAsynchronously);
            return _check.Task;
        }

        /// <summary>
        /// Call it once per check, after the check has started; a second SetResult on the same
        /// source throws InvalidOperationException.
        /// </summary>
        public void Answer(DependencyStatus status) => _check.SetResult(status);
    }
}
