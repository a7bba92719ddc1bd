/*
 * Checks the bounds and repeatability of GameRandom, whose generator is static: each test seeds it
 * first, so its draws do not depend on earlier ones.
 */
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Tests.Mathematics;

public class GameRandomTests
{
    [Fact]
    public void An_integer_range_excludes_its_top_and_reaches_every_other_value()
    {
        GameRandom.Seed(11);
        var seen = new HashSet<int>();
        // The range holds 300 values, so 20000 draws hit each about 67 times on average; a missing
        // value points to the range, not to luck.
        for (int i = 0; i < 20000; i++) seen.Add(GameRandom.Range(-150, 150));

        Assert.Equal(-150, seen.Min());
        Assert.Equal(149, seen.Max());
        Assert.Equal(300, seen.Count);
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void A_float_range_stays_inside_both_ends_and_can_reach_them()
    {
        GameRandom.Seed(12);
        float low = float.MaxValue, high = float.MinValue;
        // Draws lie about 0.4 / 20000 = 0.00002 apart on average, well within the 0.0001 allowed
        // at each end.
        for (int i = 0; i < 20000; i++)
        {
            float v = GameRandom.Range(0.3f, 0.7f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }

        Assert.InRange(low, 0.3f, 0.3001f);
        Assert.InRange(high, 0.6999f, 0.7f);
        Assert.Equal(2f, GameRandom.Range(2f, 2f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_circle_points_stay_inside()
    {
        GameRandom.Seed(99);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(99);
        var again = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000)).ToArray();

        Assert.Equal(first, again);
        for (int i = 0; i < 1000; i++) Assert.True(GameRandom.InsideUnitCircle.Length() <= 1f);
    }
}
