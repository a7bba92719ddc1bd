/*
 * Feeds tables of inputs to static rules of the fail, clear and home screens and to the coin
 * counter; no scene is built.
 */
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The small rules of the result and home screens, by table.</summary>
public sealed class ResultRuleTests
{
    /// <summary>
    /// Mode 1 needs both the free use and a ready video, while mode 3 goes by video even with
    /// neither. Modes 0 and 2 do not, even with both.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, false)]
    [InlineData(2, true, true, false)]
    [InlineData(1, true, true, true)]
    [InlineData(1, false, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(3, false, false, true)]
    public void The_skip_is_paid_by_video_in_modes_one_and_three_and_mode_one_falls_back_to_coins(int mode, bool freeToday, bool videoReady, bool byVideo) =>
        Assert.Equal(byVideo, StateFail.SkipByVideo(mode, freeToday, videoReady));

    /// <summary>
    /// 0.125 is 12.5 percent and must give 12, where rounding halves up would give 13.
    /// </summary>
    [Theory]
    [InlineData(0f, "%0")]
    [InlineData(0.125f, "%12")]
    [InlineData(0.135f, "%14")]
    [InlineData(0.5f, "%50")]
    [InlineData(1f, "%100")]
    public void The_pack_percentage_rounds_halves_to_the_even_neighbour(float fraction, string text) =>
        Assert.Equal(text, StateClear.PercentText(fraction));

    /// <summary>
    /// The goal is five levels per step and the count is index plus one: index 10 at step 3 gives
    /// 11/15. Index 12 at step 2 would be 13/10 and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.2f, false)]
    [InlineData(4, 1, 1f, true)]
    [InlineData(4, 2, 0.5f, false)]
    [InlineData(10, 3, 11f / 15f, false)]
    [InlineData(9, 2, 1f, true)]
    [InlineData(12, 2, 1f, true)]
    public void The_level_chest_bar_fills_as_its_label_counts(int level, int next, float fill, bool ready)
    {
        Assert.Equal(fill, StateHome.LevelChestFill(level, next), 4);
        Assert.Equal(ready, StateHome.IsLevelChestReady(level, next));
    }

    [Theory]
    [InlineData(100, 200, 0f, 100)]
    [InlineData(100, 200, 0.5f, 150)]
    [InlineData(200, 100, 0.33f, 167)]
    [InlineData(100, 200, 2f, 200)]
    public void A_counter_runs_linearly_and_truncates(int from, int to, float fraction, int shown) =>
        Assert.Equal(shown, CoinPart.CountValue(from, to, fraction));
}
