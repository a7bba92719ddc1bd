using Pairfall.Engine.Clock;

namespace Pairfall.Engine.Tests.Clock;

public class FrameClockTests
{
    // A stall counts as a third of a second on the game's clocks, as what it was on the real one; nonsense counts as nothing.
    [Theory]
    [InlineData(0.25f, 0.25, 0.25)]
    [InlineData(0.5f, 1.0 / 3.0, 0.5)]
    [InlineData(2f, 1.0 / 3.0, 2.0)]
    [InlineData(-1f, 0.0, 0.0)]
    [InlineData(float.NaN, 0.0, 0.0)]
    [InlineData(float.PositiveInfinity, 0.0, 0.0)]
    public void Long_frames_are_capped_on_the_game_clocks_but_not_on_the_real_one(float frame, double unscaled, double real)
    {
        var clock = new FrameClock { TimeScale = 0.5f };

        clock.Advance(frame);
        clock.Advance(frame);

        Assert.Equal(2 * unscaled, clock.UnscaledTime, 5);
        Assert.Equal(unscaled, clock.Time, 5);
        Assert.Equal(2 * real, clock.RealTime, 5);
    }
}
