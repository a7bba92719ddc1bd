/*
 * Checks the star multiplier in two steps, as the popup needs them: NeedleAt turns a time into a
 * position, and MultiplierAt turns a position into the segment under it. The last test counts the
 * events reported for claims by video, which depend on a counter kept in PlayerPrefs.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Rewards;

namespace Pairfall.Game.Tests.Rewards;

/// <summary>The star multiplier's needle: which segment it is over at a place and at a time of its swing.</summary>
public sealed class StarGaugeTests
{
    /// <summary>
    /// Half the gauge's width, against which a position is measured. The needle swings only as far
    /// as Move, so it turns back before either end.
    /// </summary>
    private const float Limit = 310f;
    private const float Move = 267f;

    /// <summary>
    /// The position becomes a share p = (x + 310) / 620: -234.9 gives 0.1211 and still pays 2, -234
    /// gives 0.1226 and pays 3. The segments mirror around 0.
    /// </summary>
    [Theory]
    [InlineData(-267f, 2)]
    [InlineData(-310f, 2)]
    [InlineData(-234.9f, 2)] // p just under 0.1212
    [InlineData(-234.0f, 3)]
    [InlineData(-100f, 4)]
    [InlineData(-59f, 5)]
    [InlineData(0f, 5)]
    [InlineData(59f, 5)]
    [InlineData(100f, 4)]
    [InlineData(200f, 3)]
    [InlineData(235f, 2)]
    [InlineData(267f, 2)]
    public void Segment_under_the_needle_at_a_place(float x, int multiplier) =>
        Assert.Equal(multiplier, StarGauge.MultiplierAt(x, Limit));

    /// <summary>
    /// One swing there and back takes two seconds and slows towards the ends, as -267 · cos(πt)
    /// does: at 0.25 s that is -188.8, where an even pace would give -133.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, -267f, 2)]
    [InlineData(0.25, -188.8f, 3)]
    [InlineData(0.5, 0f, 5)]
    [InlineData(1.0, 267f, 2)]
    [InlineData(1.5, 0f, 5)]
    [InlineData(1.75, -188.8f, 3)]
    [InlineData(2.0, -267f, 2)]
    public void Segment_under_the_needle_at_a_time(double seconds, float x, int multiplier)
    {
        float at = StarGauge.NeedleAt(seconds, Move);
        Assert.InRange(at, x - 0.5f, x + 0.5f);
        Assert.Equal(multiplier, StarGauge.MultiplierAt(at, Limit));
    }

    [Fact]
    public void Video_claims_at_x3_report_their_count_on_the_milestones_only()
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        var seen = new List<string>();
        // The counter rises with each claim at x3, but the numbered event comes at 3, 4, 5, 6 and
        // 10 alone, so the eleventh claim adds just the plain event.
        for (int i = 0; i < 11; i++) seen.AddRange(StateStarMultiple.VideoClaimEvents(3));
        Assert.Equal(11, PlayerPrefs.GetInt(StateStarMultiple.STAR_VIDEO_3_COUNT));
        Assert.Equal(11, seen.Count(e => e == "ua_claim_star_video_3"));
        Assert.Equal(["StarVideo3_3", "StarVideo3_4", "StarVideo3_5", "StarVideo3_6", "StarVideo3_10"], seen.Where(e => e.StartsWith("StarVideo3_", StringComparison.Ordinal)));
        // A claim at x5 reports one event without a number, one at x2 reports none, and neither
        // moves the x3 counter.
        Assert.Equal(["ua_claim_star_video_5"], StateStarMultiple.VideoClaimEvents(5));
        Assert.Empty(StateStarMultiple.VideoClaimEvents(2));
        Assert.Equal(11, PlayerPrefs.GetInt(StateStarMultiple.STAR_VIDEO_3_COUNT));
    }
}
