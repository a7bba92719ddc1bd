/*
 * Checks the easing functions as plain calls from progress to value, with no host or clock. One
 * table pins single points of the curves, a second theory runs through the whole Ease enum for its
 * end points, and the elastic curve is sampled for its shape.
 */
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.Tests.Tweens;

public class EaseTests
{
    // Published values of the usual curves at a few points.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    public void Ease_curves_match_their_published_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested for its end points without being
    /// listed here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // A curve that missed 0 or 1 would make a tween jump at its first or last step.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Out_elastic_overshoots_and_settles()
    {
        float peak = 0f;
        // Samples 101 points, 0.00 to 1.00, since the test needs only the height of the peak and
        // not its place.
        for (int i = 0; i <= 100; i++) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(peak > 1.05f, $"peak {peak}");
        // Two decimals leave room for a last small swing, but most of the motion must be over by
        // 95 percent.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutElastic, 0.95f), 2);
    }
}
