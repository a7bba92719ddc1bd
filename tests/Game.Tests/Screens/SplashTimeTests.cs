/*
 * Runs SceneLoader on a headless host and checks when it lets home appear. The remote config and
 * consent conditions are replaced by fixed answers, which leaves the minimum splash time in one
 * test and the profile condition in the other to decide. These delegates are set right after
 * Create, before the first frame runs.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Game.App;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Screens;

public sealed class SplashTimeTests : FreshGameState
{
    // Short frames, and frames as long as the build's (beyond the clock's cap of a third of a second).
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    public void The_splash_lasts_one_second_of_real_time_whatever_the_frames_take(float frameSeconds)
    {
        using var host = new HeadlessHost(frameSeconds: frameSeconds);
        GameData.FirstSplash();
        var loader = SceneLoader.Create(host.Scene, s => MainSceneBuilder.Build(s, SceneContent.Options()));
        loader.RemoteConfigDone = static () => true;
        loader.WaitForConsent = static () => false;
        double? shownAt = null, homeAt = null;
        loader.HomeShown += () => homeAt = host.Scene.Clock.RealTime;

        // The first frame puts the splash up, so timing starts after it and leaves out the
        // creation of the loader.
        host.RunFrames(1);
        shownAt = host.Scene.Clock.RealTime;
        // The limit of 200 frames is over three seconds even at 1/60 s, so a loader that never
        // finishes fails the test instead of hanging it.
        for (int i = 0; i < 200 && homeAt is null; i++) host.RunFrames(1);

        Assert.NotNull(homeAt);
        double splash = homeAt.Value - shownAt.Value;
        // Home can only appear on a frame boundary, so the wait may overrun by up to one frame:
        // with 0.5 s frames, up to half a second past the minimum. The 1e-6 absorbs rounding.
        Assert.InRange(splash, SceneLoader.MIN_SPLASH_SECONDS - 1e-6, SceneLoader.MIN_SPLASH_SECONDS + frameSeconds + 1e-6);
    }

    [Fact]
    public void The_splash_draws_and_builds_nothing_until_the_profile_is_open()
    {
        using var host = new HeadlessHost();
        GameData.FirstSplash();
        var loader = SceneLoader.Create(host.Scene, s => MainSceneBuilder.Build(s, SceneContent.Options()));
        loader.RemoteConfigDone = static () => true;
        loader.WaitForConsent = static () => false;
        bool open = false;
        // The lambda reads the local variable on each call, so setting it to true later opens the
        // profile for the loader.
        loader.ProfileReady = () => open;
        bool home = false;
        loader.HomeShown += () => home = true;

        // Three seconds of a locked profile: the splash is up, nothing of the game is built on the empty store.
        host.RunFor(3);
        Assert.True(loader.View.Canvas.Enabled);
        Assert.Null(loader.Main);
        Assert.Null(FirebaseRemoteConfigMgr.InstanceOrNull);

        open = true;
        for (int i = 0; i < 600 && !home; i++) host.RunFrames(1);
        Assert.True(home);
        Assert.NotNull(loader.Main);
    }
}
