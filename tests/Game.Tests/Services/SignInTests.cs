/*
 * Drives anonymous sign-in through FirebaseAuth, from success and a stable user id to failure,
 * cancellation and calls made too early or twice. StartAuth puts the component in a headless scene
 * and writes its outcomes to _events, and the tests then run frames until the awaited state
 * appears. Login state is static, so it is reset before and after each test.
 */
using FirebaseService;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services;

public class SignInTests : FreshGameState
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = [];

    // The signed-in user is process-wide: an earlier test's scene may have signed in already.
    public SignInTests() => FirebaseAuth.Reset();

    public override void Dispose()
    {
        // The signed-in user is process-wide: the next test starts signed out.
        FirebaseAuth.Reset();
        _host.Dispose();
        base.Dispose();
    }

    private FirebaseAuth StartAuth(bool auto = true)
    {
        // With auto set the component signs in by itself; without it the test decides when to call
        // SignIn. The handlers are attached after AddComponent returns, so an outcome raised
        // during that call would not be recorded.
        var auth = new SceneObject("Auth", _host.Scene).AddComponent(new FirebaseAuth { autoSignInAnonymous = auto });
        auth._onLogInSuccess += () => _events.Add("success");
        auth._onLogInFailed += () => _events.Add("failed");
        return auth;
    }

    [Fact]
    public void Anonymous_sign_in_waits_for_the_platform_and_keeps_one_id_across_starts()
    {
        StartAuth();
        RemoteConfigRun.RunUntil(_host, () => FirebaseAuth.IsLoggedIn, "the sign-in");
        string first = FirebaseAuth.CurrentUser!.UserId;
        Assert.Equal(["success"], _events);
        Assert.Equal(SignInType.Anonymous, FirebaseAuth.LastLoginInfo["signInType"]);
        Assert.False(FirebaseAuth.IsLoggingIn);

        // Forgets the signed-in user, so the equal id below cannot come from the first sign-in's
        // CurrentUser.
        FirebaseAuth.Reset();
        var again = StartAuth(auto: false);
        again.SignIn(SignInType.Anonymous);
        RemoteConfigRun.RunUntil(_host, () => FirebaseAuth.IsLoggedIn, "the second sign-in");
        Assert.Equal(first, FirebaseAuth.CurrentUser!.UserId);
    }

    private sealed class FailingAuth(bool cancel) : IAuthService
    {
        /// <summary>
        /// Both tasks are already finished when returned. FromCanceled requires a token that is
        /// already cancelled, hence the true passed to it.
        /// </summary>
        public Task<AuthUser> SignInAnonymouslyAsync() =>
            cancel ? Task.FromCanceled<AuthUser>(new CancellationToken(true)) : Task.FromException<AuthUser>(new InvalidOperationException("no account service"));
    }

    [Theory]
    [InlineData(false, "SignInAnonymouslyAsync encountered an error: no account service")]
    [InlineData(true, "SignInAnonymouslyAsync was canceled.")]
    public void A_failed_sign_in_reports_the_failure_and_allows_another_attempt(bool cancel, string error)
    {
        using var log = new LogRecorder();
        ServicesPlatform.Auth = new FailingAuth(cancel);
        StartAuth();
        RemoteConfigRun.RunUntil(_host, () => _events.Count > 0, "the sign-in to end");
        Assert.Equal(["failed"], _events);
        Assert.Contains(error, log.Errors);
        // The flag must drop after a failure, because SignIn refuses to start while a login is in
        // progress.
        Assert.False(FirebaseAuth.IsLoggingIn);
        Assert.False(FirebaseAuth.IsLoggedIn);
    }

    [Fact]
    public void Signing_in_before_the_platform_is_ready_or_twice_at_once_fails_with_its_reason()
    {
        using var log = new LogRecorder();
        var auth = StartAuth(auto: false);
        auth.SignIn(SignInType.Anonymous);
        Assert.Contains("SignIn: Please wait to Firebase App initiatlized.", log.Errors);

        FirebaseManager.CheckAndTryInit(() => { });
        RemoteConfigRun.RunUntil(_host, () => FirebaseManager.HasInstance, "the platform");
        auth.SignIn(SignInType.Anonymous);
        // No frame runs between the two calls, so the first is still pending and the second is
        // turned away.
        auth.SignIn(SignInType.Anonymous);
        Assert.Contains("SignIn: Is logging in", log.Errors);
        auth.SignIn(SignInType.Guest);
        Assert.Contains("Sign In: wrong type", log.Errors);
        // One failure each for the platform not being ready, the second call and the Guest type.
        // The pending sign-in adds nothing, since no more frames run.
        Assert.Equal(["failed", "failed", "failed"], _events);
    }
}
