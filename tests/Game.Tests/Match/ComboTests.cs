/*
 * Checks the combo multiplier on the headless host: how matches raise it, how its window drains,
 * and what pausing, popups, the end of a level and leaving play do to it. Some tests tap laid
 * pairs, so the step arrives through the game; others call ComboBar directly to get exact timings.
 * Time passes only through the host, so each expected value follows from the seconds run so far. A
 * step first fills the bar for 0.1 s and then drains it over a time set by the multiplier.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Match;

public class ComboTests
{
    // Four pairs lying well apart on the floor: model k at places 2k and 2k + 1.
    private static readonly (int, Vector3)[] FourPairs =
    [
        (0, new Vector3(-3f, 0.5f, 4f)), (0, new Vector3(3f, 0.5f, 4f)),
        (1, new Vector3(-3f, 0.5f, 1f)), (1, new Vector3(3f, 0.5f, 1f)),
        (2, new Vector3(-3f, 0.5f, -2f)), (2, new Vector3(3f, 0.5f, -2f)),
        (3, new Vector3(-3f, 0.5f, -5f)), (3, new Vector3(3f, 0.5f, -5f)),
    ];

    /// <summary>
    /// Looked up at each use, not stored, so a test gets the instance that is current once its own
    /// LevelFixture has been built.
    /// </summary>
    private static ComboBar Bar => ComboBar.Instance;

    // A pair matched by the player's taps; the combo step comes 0.4 s after the second tap.
    private static void MatchPair(LevelFixture level, List<DragableObject> laid, int pair)
    {
        // Lay returns the objects in the order given, so pair 1 is found at places 2 and 3.
        level.Tap(laid[pair * 2]);
        level.Host.RunFor(0.2);
        level.Tap(laid[pair * 2 + 1]);
    }

    [Fact]
    public void Matches_within_the_window_raise_the_multiplier_and_a_late_one_finds_it_back_at_one()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, FourPairs);
        var screen = level.Main.StateGame;
        Assert.Equal(1, Bar.ComboIndex);

        MatchPair(level, laid, 0);
        level.Host.RunFor(0.6);
        Assert.Equal(2, Bar.ComboIndex);
        Assert.Equal("X2", screen.ComboBarView.Label.Text);

        // The X2 window is 8 s (after a 0.1 s fill): 7.9 s later the bar still has fill.
        level.Host.RunFor(7.9 - 0.6 - 0.2);
        // Counted from the second tap of the first pair, the step comes at 0.4 s, the bar is full
        // at 0.5 and empty at 8.5. Now it is 7.7, with about 0.1 of the fill left. MatchPair's
        // second tap falls at 7.9 and its step at 8.3, just inside the window. That is why 0.6 and
        // 0.2 are taken off the wait.
        Assert.True(Bar.Fill > 0f, $"fill {Bar.Fill}");
        MatchPair(level, laid, 1);
        level.Host.RunFor(0.6);
        Assert.Equal(3, Bar.ComboIndex);

        // X3 drains in 7 s: a match 7.5 s later finds X1 and raises it to X2.
        level.Host.RunFor(7.5 - 0.6 - 0.2);
        MatchPair(level, laid, 2);
        // On the same count the X3 bar ran empty at 7.5 s, the moment of the second tap, and the
        // new step is due at 7.9. At 7.8 the multiplier is therefore still 1, and at 8.1 it is 2.
        level.Host.RunFor(0.3);
        Assert.Equal(1, Bar.ComboIndex);
        Assert.Equal(0f, Bar.Fill);
        level.Host.RunFor(0.3);
        Assert.Equal(2, Bar.ComboIndex);

        // Stars: X2 gives 1, X3 gives 2, X2 again 1.
        level.Host.RunFor(2);
        Assert.Equal(4, screen.StarCount);
    }

    /// <summary>
    /// The last two rows fix the lower bound: X25 drains in the same 2.5 s as X10.
    /// </summary>
    [Theory]
    [InlineData(2, 8.0)]
    [InlineData(3, 7.0)]
    [InlineData(6, 4.5)]
    [InlineData(9, 3.0)]
    [InlineData(10, 2.5)]
    [InlineData(25, 2.5)]
    public void The_bar_drains_faster_the_higher_the_multiplier(int multiplier, double drain)
    {
        using var level = new LevelFixture();
        level.Lay(3, FourPairs);
        // Set one below the wanted value, so that IncreaseCombo both reaches it and starts the
        // window that belongs to it.
        Bar.ComboIndex = multiplier - 1;
        Bar.IncreaseCombo();

        level.Host.RunFor(0.1 + drain - 0.05);
        Assert.Equal(multiplier, Bar.ComboIndex);
        // The check falls 0.05 s before the end. For X10 that leaves about 0.05 / 2.5 = 0.02 of
        // the fill, and the extra 0.02 allows for the frame steps.
        Assert.InRange(Bar.Fill, 0.001f, 0.05f / (float)drain + 0.02f);
        level.Host.RunFor(0.1);
        Assert.Equal(1, Bar.ComboIndex);
        Assert.Equal("X1", Bar.Text);
    }

    [Fact]
    public void A_paused_drain_holds_and_goes_on_three_seconds_after_the_game_is_given_back()
    {
        using var level = new LevelFixture();
        level.Lay(3, FourPairs);
        Bar.IncreaseCombo();
        // 0.1 s of filling and 2 s of an 8 s drain leave the fill at about 0.75.
        level.Host.RunFor(2.1);
        float before = Bar.Fill;

        Bar.PauseComboBar();
        level.Host.RunFor(20);
        Assert.Equal(2, Bar.ComboIndex);
        Assert.Equal(before, Bar.Fill);

        Bar.ResumeComboBarWithDelay();
        level.Host.RunFor(2.9);
        Assert.Equal(before, Bar.Fill);
        // The delay ends 0.1 s into this run, so about 0.4 s has drained after it. The next 5.4 s
        // bring that to 5.8 of the remaining 6, and the last 0.3 s passes the end.
        level.Host.RunFor(0.5);
        Assert.True(Bar.Fill < before);
        // What was left (6 of 8 s) drains from there.
        level.Host.RunFor(5.4);
        Assert.Equal(2, Bar.ComboIndex);
        level.Host.RunFor(0.3);
        Assert.Equal(1, Bar.ComboIndex);
    }

    [Fact]
    public void Closing_the_pause_resumes_at_once_and_a_closed_shop_carries_the_rest_of_the_window_over()
    {
        using var level = new LevelFixture();
        level.Lay(3, FourPairs);
        Bar.IncreaseCombo();
        level.Host.RunFor(4.1);
        Bar.PauseComboBar();
        level.Host.RunFor(3);
        Bar.ResumeCombo();
        level.Host.RunFor(0.5);
        // The fill was about 0.5 when paused; half a second of an 8 s drain takes 0.0625, which
        // leaves about 0.4375. A resume that waited three seconds would still show 0.5 and fail
        // here.
        Assert.InRange(Bar.Fill, 0.4f, 0.48f);

        Bar.PauseComboBar();
        float left = Bar.Fill;
        Bar.ForceResumeCombo();
        // The rest of the window is the fill times 8 s, about 3.5 s here, after a lead of 0.1 s.
        // The run stops 0.1 s before that end, and the next one goes 0.1 s past it.
        level.Host.RunFor(0.1 + left * 8f - 0.1);
        Assert.Equal(2, Bar.ComboIndex);
        level.Host.RunFor(0.2);
        Assert.Equal(1, Bar.ComboIndex);
    }

    private static void Press(LevelFixture level, Button button, double settle = 0.6)
    {
        // The click goes through the host's input at the button's centre, and the settle time lets
        // the screen change finish before the caller looks at the result.
        level.Host.Click(ScreenNavigator.CentreOf(button));
        level.Host.RunFor(settle);
    }

    [Fact]
    public void The_pause_screen_holds_the_drain_and_its_resume_button_lets_it_go_on_at_once()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, FourPairs);
        MatchPair(level, laid, 0);
        level.Host.RunFor(1.5);
        Assert.Equal(2, Bar.ComboIndex);

        Press(level, level.Main.StateGame.ButtonPause);
        var pause = (StatePause)StateManager.Instance.TopPopup!;
        float held = Bar.Fill;
        level.Host.RunFor(5);
        Assert.Equal(held, Bar.Fill);

        Press(level, pause.ResumeButton, 1);
        Assert.False(StateManager.Instance.IsShowing(ScreenNames.Pause));
        // Draining again within the first second: an X2 bar loses 1/8 of its fill each second.
        Assert.InRange(Bar.Fill, held - 0.16f, held - 0.1f);
    }

    [Fact]
    public void A_delayed_resume_still_waiting_when_the_pause_opens_does_not_drain_the_bar_under_it()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, FourPairs);
        MatchPair(level, laid, 0);
        level.Host.RunFor(1.5);
        // An advert took the screen and gave it back: the drain is due to go on 3 s later.
        Bar.PauseComboBar();
        Bar.ResumeComboBarWithDelay();
        level.Host.RunFor(1);

        Press(level, level.Main.StateGame.ButtonPause);
        float held = Bar.Fill;
        // Fifteen seconds outlast both the roughly 2 s left of the delay and the 7 s left in the
        // bar, so a resume that still fired would have brought the multiplier back to 1.
        level.Host.RunFor(15);

        Assert.True(StateManager.Instance.IsShowing(ScreenNames.Pause));
        Assert.Equal(held, Bar.Fill);
        Assert.Equal(2, Bar.ComboIndex);
    }

    [Fact]
    public void A_match_while_a_popup_shows_fills_the_bar_and_starts_no_drain()
    {
        using var level = new LevelFixture();
        level.Lay(3, FourPairs);
        Bar.IncreaseCombo();
        // As a chest opened by a reward check point does: the bar is paused, then the popup opens.
        Bar.PauseComboBar();
        StateManager.Instance.LoadPopup(ScreenNames.Pause);
        level.Host.RunFor(1);

        Bar.IncreaseCombo();
        // Far longer than the 7 s an X3 bar takes to drain, so a full bar proves that no drain was
        // started.
        level.Host.RunFor(30);

        Assert.Equal(3, Bar.ComboIndex);
        Assert.Equal(1f, Bar.Fill);
    }

    [Fact]
    public void The_last_pair_counts_the_shown_multiplier_down_and_keeps_it_for_the_stars()
    {
        using var level = new LevelFixture();
        level.Lay(3, FourPairs);
        // Five steps from X1 give X6.
        for (int i = 0; i < 5; i++) Bar.IncreaseCombo();
        level.Host.RunFor(0.2);

        Bar.OnLevelComplete();
        level.Host.RunFor(0.45);
        Assert.InRange(Bar.Fill, 0.3f, 0.7f);
        Assert.NotEqual("X6", Bar.Text);
        level.Host.RunFor(0.3);

        Assert.Equal(0f, Bar.Fill);
        Assert.Equal("X1", Bar.Text);
        // The count-down changes only the text and the fill. ComboIndex must keep its value, since
        // the stars are worked out from it.
        Assert.Equal(6, Bar.ComboIndex);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(12, true)]
    public void The_bar_shows_from_level_index_two_and_starts_each_level_at_x1(int levelIndex, bool shown)
    {
        using var level = new LevelFixture();
        // A leftover value, so that the X1 expected below can only come from the level's start.
        Bar.ComboIndex = 7;
        level.StartLevel(levelIndex);
        level.Host.RunFor(1);
        var view = level.Main.StateGame.ComboBarView;

        Assert.Equal(shown, view.Content.GameObject.ActiveSelf);
        Assert.Equal(1f, view.Group.Alpha);
        // A hidden bar is switched off through its content object while its group stays opaque;
        // its label and fill are not checked.
        if (!shown) return;
        Assert.Equal(1, Bar.ComboIndex);
        Assert.Equal("X1", view.Label.Text);
        Assert.Equal(0f, view.Fill.FillAmount);
    }

    [Fact]
    public void Leaving_play_fades_the_bar_out()
    {
        using var level = new LevelFixture();
        level.StartLevel(3);
        StateManager.Instance.LoadState(ScreenNames.Home);
        level.Host.RunFor(1);
        Assert.Equal(0f, level.Main.StateGame.ComboBarView.Group.Alpha);
    }

    [Fact]
    public void The_short_counter_keeps_up_to_three_matches_for_a_second_and_a_half()
    {
        using var level = new LevelFixture();
        var counter = ComboManager.Instance;
        // Four calls leave a count of 3, which shows the cap. This counter is separate from the
        // bar and has its own time limit.
        for (int i = 0; i < 4; i++) counter.AddCombo();
        Assert.Equal(3, counter.GetCombo());
        level.Host.RunFor(1.4);
        Assert.Equal(3, counter.Combo);
        level.Host.RunFor(0.2);
        Assert.Equal(0, counter.Combo);
    }
}
