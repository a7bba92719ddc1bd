/*
 * Feeds made-up focus and minimise states to a window presence object and checks what the running
 * level does in response. Each test starts from PlayingLevel, which leaves an interstitial ready
 * and the session flag on, so a missing advert comes from the rule under test and not from an
 * empty network. Report then passes one window state at a time to the game loop and runs frames
 * before the test looks at saves, sessions and adverts.
 */
using System.Numerics;
using DIrorudove.HelpShift;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Ads;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Tests.Ads;

/// <summary>
/// A desktop window switching focus, being minimised and coming back, during a level: only minimising is
/// the background (it saves, and its return counts a session and asks for the splash advert).
/// </summary>
public class WindowPresenceTests
{
    /// <summary>
    /// Kept for the whole test because a return is a change from the state reported before it;
    /// xUnit makes a new instance of the class for each test.
    /// </summary>
    private readonly WindowPresence _window = new();

    [Fact]
    public void Focus_loss_and_return_without_minimising_shows_no_advert_saves_nothing_and_counts_no_session()
    {
        using var ads = PlayingLevel();
        // Read after the level is laid, so sessions counted during set-up do not matter.
        int sessions = GameData.GetSessions();

        for (int i = 0; i < 4; i++)
        {
            Report(ads, focused: false, minimised: false);
            Report(ads, focused: true, minimised: false);
        }

        Assert.False(GameData.HasSaveGame());
        Assert.Empty(ads.Scripted.Shown);
        Assert.Equal(sessions, GameData.GetSessions());
        Assert.False(ads.Level.Host.Loop.InBackground);
    }

    [Fact]
    public void Minimising_saves_and_its_return_counts_a_session_and_shows_the_splash_advert()
    {
        using var ads = PlayingLevel();
        int sessions = GameData.GetSessions();

        // Focus goes first and minimising second. The focus test shows that the first step alone
        // saves nothing, so the save below belongs to the second.
        Report(ads, focused: false, minimised: false);
        Report(ads, focused: false, minimised: true);
        Assert.True(GameData.HasSaveGame());
        Assert.Empty(ads.Scripted.Shown);

        Report(ads, focused: true, minimised: false);
        ads.Level.Host.RunFor(1);
        Assert.Equal(sessions + 1, GameData.GetSessions());
        Assert.Equal(["interstitial SplashAd"], ads.Scripted.Shown);
    }

    [Fact]
    public void Coming_back_from_the_help_pages_shows_no_advert_and_arms_the_next_return()
    {
        using var ads = PlayingLevel();
        var desk = new SceneObject("Desk", ads.Level.Host.Scene).AddComponent<HelpShiftManager>();
        ads.Level.Host.RunFrames(1);
        int sessions = GameData.GetSessions();
        // Set by hand to stand for open help pages. The return uses the flag up: it is false again
        // at the end, and neither a session nor an advert came of it.
        desk.isShowingHelpShift = true;

        Report(ads, focused: false, minimised: true);
        Report(ads, focused: true, minimised: false);
        ads.Level.Host.RunFor(1);

        Assert.Empty(ads.Scripted.Shown);
        Assert.Equal(sessions, GameData.GetSessions());
        Assert.False(desk.isShowingHelpShift);
        Assert.True(SessionFlag.Enable);
    }

    private static AdsFixture PlayingLevel()
    {
        var ads = new AdsFixture();
        SessionFlag.Enable = true;
        ads.Scripted.InterstitialReady = true;
        ads.Level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 2f)), (1, new Vector3(0f, 0.5f, -2f)));
        // Guards the starting point: without this check, a save left by set-up would let the
        // minimising test pass for the wrong reason.
        Assert.False(GameData.HasSaveGame());
        return ads;
    }

    private void Report(AdsFixture ads, bool focused, bool minimised)
    {
        _window.Update(ads.Level.Host.Loop, focused, minimised);
        ads.Level.Host.RunFrames(2);
    }
}
