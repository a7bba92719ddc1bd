/*
 * Checks the level clock: how time left becomes stars and text, when it holds, and what happens
 * when it runs out or the level is cleared. The two theories call pure static functions, while the
 * other tests lay out a few boxes through LevelFixture and then call Clock.Init, so that their own
 * times replace those the level start gave. Time moves only when the host runs frames, and each
 * margin has to allow for the clock's one-second hold after Init.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Match;

namespace Pairfall.Game.Tests.Match;

public class ClockTests
{
    /// <summary>
    /// Time is divided by 15 and rounded up: 15 gives 1, 30.5 / 15 = 2.03 gives 3, and exactly 0
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData(14f, 1)]
    [InlineData(30f, 2)]
    [InlineData(30.5f, 3)]
    [InlineData(0.2f, 1)]
    [InlineData(0f, 0)]
    [InlineData(15f, 1)]
    [InlineData(45.1f, 4)]
    public void Every_started_fifteen_seconds_left_is_a_star(float secondsLeft, int stars) =>
        Assert.Equal(stars, ClockController.StarsForTimeLeft(secondsLeft));

    /// <summary>
    /// Seconds are cut, not rounded: 539.4 is 8 minutes and 59.4 seconds, shown as 08:59.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(5.99f, "00:05")]
    [InlineData(61f, "01:01")]
    [InlineData(539.4f, "08:59")]
    public void The_clock_shows_minutes_and_seconds_without_the_fraction(float seconds, string text) =>
        Assert.Equal(text, ClockController.Format(seconds));

    [Fact]
    public void The_last_five_seconds_tick_and_zero_ends_the_level()
    {
        using var level = new LevelFixture();
        level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 3f)), (1, new Vector3(0f, 0.5f, -3f)));
        var clock = level.Main.Clock;
        clock.Init(7.5f, 7.5f);
        int ticksBefore = level.Host.Audio.CountOf("Clock");
        using var log = new LogRecorder();

        // The hold and the 7.5 s take about 8.5 s, inside the limit of 12. No pair is tapped, so
        // the level can't be cleared first.
        level.Host.RunUntil(() => clock.IsTimeUp, 12, "the clock to run out");

        Assert.Equal(6, level.Host.Audio.CountOf("Clock") - ticksBefore);
        Assert.Equal(1, level.Host.Audio.CountOf("ClockEnd"));
        Assert.Equal(0f, clock.RemainTime);
        Assert.Equal("00:00", clock.TimeText);
        Assert.True(level.Game.DisableTouch);
        Assert.True(Pairfall.Game.Screens.StateManager.Instance.IsShowing("TimeUp"));
        var timeUp = Assert.Single(level.Events.Events, e => e.Name == "TimeUp");
        Assert.Equal("3", timeUp.Parameters["Level"]);
    }

    [Fact]
    public void The_clock_holds_for_its_first_second_and_while_frozen()
    {
        using var level = new LevelFixture();
        level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        var clock = level.Main.Clock;
        clock.Init(100f, 100f);
        level.Host.RunFor(0.9);
        Assert.Equal(100f, clock.RemainTime);

        // Two seconds have now run since Init; the first was held, so about 99 s should remain.
        level.Host.RunFor(1.1);
        Assert.InRange(clock.RemainTime, 98.8f, 99.2f);

        clock.StartFreeze();
        float frozenAt = clock.RemainTime;
        level.Host.RunFor(9.9);
        Assert.Equal(frozenAt, clock.RemainTime);
        // The freeze lasts about 10 s. After 11 s in all, roughly one second has been counted
        // again.
        level.Host.RunFor(1.1);
        Assert.False(clock.IsFreeze);
        Assert.InRange(clock.RemainTime, frozenAt - 1.1f, frozenAt - 0.8f);
    }

    [Fact]
    public void A_continue_gives_a_fresh_sixty_seconds_whatever_the_level()
    {
        using var level = new LevelFixture();
        level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        var clock = level.Main.Clock;
        // The maximum of 500 differs from 60 on purpose, so the last assertion shows that the
        // continue replaces it as well as the time left.
        clock.Init(1.2f, 500f);
        level.Host.RunUntil(() => clock.IsTimeUp, 5, "the time-up");

        level.Game.OnContinue();

        Assert.False(level.Game.DisableTouch);
        Assert.False(clock.IsTimeUp);
        Assert.Equal(60f, clock.RemainTime);
        Assert.Equal(60f, clock.MAXTime);
    }

    [Fact]
    public void A_clear_counts_the_time_left_into_stars_then_opens_the_result()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        level.Main.Clock.Init(30.5f, 30.5f);
        level.Host.RunFor(1.1);
        string? popup = null;
        level.Game.ResultPopupOpened += name => popup = name;
        // The clock runs while the pair is matched; what it shows at the clear is what counts.
        level.Tap(laid[0]);
        // About 30.2 s remain at the second tap, close to the 30 s edge between three stars and
        // two. The expected count is therefore worked out from the time read at the clear, not
        // written as a constant.
        level.Host.RunFor(0.2);
        level.Tap(laid[1]);
        level.Host.RunUntil(() => level.Logic.IsComplete, 2, "the clear");
        float left = level.Main.Clock.RemainTime;
        // The pair's own star is still flying to the counter: one star for a match without combo.
        int matchStars = Pairfall.Game.Screens.StateGame.StarsForMatch(3, 0);

        level.Host.RunUntil(() => popup is not null, 5, "the result popup");

        Assert.Equal(ClockController.StarsForTimeLeft(left), level.Main.StateGame.StarCount - matchStars);
        Assert.Equal(0f, level.Main.Clock.RemainTime);
        Assert.Equal("StarMultiple", popup);
    }
}
