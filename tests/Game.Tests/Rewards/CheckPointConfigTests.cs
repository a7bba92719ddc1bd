using RewardCheckPoint;

namespace Pairfall.Game.Tests.Rewards;

/// <summary>Where the reward bar's check points sit, from both forms of the configuration.</summary>
public sealed class CheckPointConfigTests
{
    private const string ByRange = "{\"CheckPointType\":1,\"DrivenByRange\":[30,60,90]}";

    public static TheoryData<string, int, int[]?> Targets => new()
    {
        // The default (by index): 60 to 69 pairs one target at 40, 70 to 99 at 50, from 100 at 30 and 80.
        { RewardProgress.DefaultConfigValue, 59, null },
        { RewardProgress.DefaultConfigValue, 60, [40] },
        { RewardProgress.DefaultConfigValue, 69, [40] },
        { RewardProgress.DefaultConfigValue, 70, [50] },
        { RewardProgress.DefaultConfigValue, 99, [50] },
        { RewardProgress.DefaultConfigValue, 100, [30, 80] },
        { RewardProgress.DefaultConfigValue, 250, [30, 80] },
        // An entry at or above the pair count is dropped; an unsorted list keeps its first n entries in order.
        { "{\"CheckPointType\":2,\"DrivenByIndex\":{\"60\":[40,70]}}", 65, [40, -1] },
        { "{\"CheckPointType\":2,\"DrivenByIndex\":{\"10\":[50,5,8]}}", 20, [50, 5, -1] },
        // By range: only how many thresholds lie below the pair count matters; they are spread evenly.
        { ByRange, 100, [25, 50, 75] },
        { ByRange, 45, [22, -1, -1] },
        { ByRange, 31, [15, -1, -1] },
        { ByRange, 30, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Targets_follow_the_configuration(string text, int pairs, int[]? expected)
    {
        Assert.True(CheckPointConfig.TryParse(text, out var config, out string error), error);
        Assert.Equal(expected is not null, CheckPointTargets.MatchCondition(config, pairs));
        if (expected is not null) Assert.Equal(expected, CheckPointTargets.Compute(config, pairs));
    }

    [Theory]
    [InlineData("{\"CheckPointType\":2,", "not JSON")]
    [InlineData("[1,2]", "an array")]
    [InlineData("{\"CheckPointType\":\"2\"}", "type as text")]
    [InlineData("{\"CheckPointType\":1,\"DrivenByRange\":[]}", "by range without thresholds")]
    [InlineData("{\"CheckPointType\":1,\"DrivenByRange\":[30,\"x\"]}", "a threshold that is not a number")]
    [InlineData("{\"CheckPointType\":2,\"DrivenByIndex\":{\"big\":[40]}}", "a size key that is not a number")]
    [InlineData("{\"CheckPointType\":2,\"DrivenByIndex\":{\"60\":40}}", "targets that are not a list")]
    public void Malformed_texts_are_refused_as_a_whole(string text, string what)
    {
        Assert.False(CheckPointConfig.TryParse(text, out _, out string error), what);
        Assert.NotEmpty(error);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-1)]
    public void Types_other_than_range_or_index_place_nothing(int type)
    {
        Assert.True(CheckPointConfig.TryParse("{\"CheckPointType\":" + type + ",\"DrivenByRange\":[1],\"DrivenByIndex\":{\"1\":[1]}}", out var config, out _));
        Assert.False(config.IsActive);
        Assert.False(CheckPointTargets.MatchCondition(config, 500));
        Assert.Null(CheckPointTargets.Compute(config, 500));
    }
}
