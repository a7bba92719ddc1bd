/*
 * Feeds season definitions and single reward or mission codes to the parser and checks what is
 * read, what is refused and which error is logged. The MatchPassDataProcessor constructor does the
 * reading, so a test only builds one and then looks at IsAccepted, the check point manager and
 * LogLines. Settings that steer the reading, such as RewardList, therefore have to be set before
 * the processor is built. Other tests call the static reward and mission functions directly,
 * without a definition.
 */
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Missions;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.Tests;

public class DefinitionParserTests : PassFixture
{
    /// <summary>
    /// Holds members without the surrounding braces, so that tests can join it with the part they
    /// vary. The blank after the opening quotes keeps the text's own first quote from counting as
    /// part of the delimiter.
    /// </summary>
    private const string Season = """ "startDate":"2024-03-01","level_to_unlock":"5","loop":{"type":"day","value":30,"delay":5} """;

    [Fact]
    public void A_definition_in_several_groups_gives_its_check_points_in_order()
    {
        // Each inner array is one group. The first also holds an entry without a check point,
        // which is passed over without an error, so two check points remain.
        var processor = new MatchPassDataProcessor("{" + Season + """
            ,"checkpoints":[
              [{"checkpoint":{"missions":["L,0"],"free":["C,20"]}},{"note":"skipped"}],
              [{"checkpoint":{"missions":["L,3","C,5,Dinosaur"],"free":["F,1","E,1"],"vip":["C,70","H,1","F,1"]}}]
            ]}
            """);

        Assert.True(processor.IsAccepted);
        IReadOnlyList<MatchPassCheckPoint> list = processor.GetMatchPassCheckPointManager()!.GetCheckPoints()!;
        Assert.Equal(2, list.Count);
        Assert.Null(list[0].GetRewardVip());
        // A mission of 0 levels is met without any progress.
        Assert.True(list[0].IsComplete());
        Mission[] missions = [.. list[1].GetMission()!.GetMissionList()];
        // The letters depend on the list they stand in: among missions C means collecting and
        // needs an item name, among rewards it means coins.
        Assert.Equal((MissionType.Level, 3), (missions[0].GetMissionType(), missions[0].GetTargetValue()));
        Assert.Equal("Dinosaur", Assert.IsType<CollectMission>(missions[1]).GetItemType());
        Assert.Equal([RewardType.Coin, RewardType.Hint, RewardType.Freeze], list[1].GetRewardVip()!.GetRewards().Select(r => r.GetRewardType()));
        Assert.True(list[1].GetRewardVip()!.IsChest());
        Assert.Equal(70, list[1].GetRewardVip()!.GetRewards()[0].GetQuantity());
        Assert.Contains("MatchPassCheckPointManager has data", LogLines.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Pairs a definition with the exact message it must log; an empty message asks only that some
    /// error is logged. The rows work inwards, from the top-level members through groups and
    /// missions to single rewards.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { """{"other":1}""", "MatchPassCheckPointManager data null" },
        { """{"startDate":"2024-03-01","checkpoints":[[{"checkpoint":{"missions":["L,1"]}}]]}""", "" }, // a member given twice
        { """{"checkpoints":{"checkpoint":{}}}""", "MatchPassCheckPointManager data null" },
        { """{"checkpoints":[]}""", "MatchPassCheckPointManager no data2" },
        { """{"checkpoints":[[]]}""", "MatchPassCheckPointManager no data" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"]}}],[]]}""", "MatchPassCheckPointManager no data" },
        { """{"checkpoints":[[{"other":1}]]}""", "MatchPassCheckPointManager no data3" },
        { """{"checkpoints":[[{"checkpoint":{"free":["C,1"]}}]]}""", "Missions initialized fail2" },
        { """{"checkpoints":[[{"checkpoint":{"missions":"L,1"}}]]}""", "Missions initialized fail3" },
        { """{"checkpoints":[[{"checkpoint":{"missions":[]}}]]}""", "Missions initialized fail" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["X,3"]}}]]}""", "MissionType.None" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,abc"]}}]]}""", "L,abc" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,3,extra"]}}]]}""", "L,3,extra" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["C,3"]}}]]}""", "C,3" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,99999999999"]}}]]}""", "L,99999999999" },
        { """{"checkpoints":[[{"checkpoint":{"missions":[3]}}]]}""", "Missions initialized fail" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":"C,1"}}]]}""", "Reward Free initialized fail3" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":[]}}]]}""", "Reward Free initialized fail" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":["Z,1"]}}]]}""", "Reward Free initialized fail" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":["C,abc"]}}]]}""", "Reward Coin wrong data" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":["C,99999999999"]}}]]}""", "Reward Coin wrong data" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"free":["C,-5"]}}]]}""", "Reward Coin wrong data" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"vip":{"C":1}}}]]}""", "Reward Vip initialized fail3" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"vip":["C,70","H"]}}]]}""", "Reward Hint wrong data" },
        { """{"checkpoints":[[{"checkpoint":{"missions":["L,1"],"vip":[null]}}]]}""", "Reward Vip initialized fail" },
        { """not json""", "" },
        { """[1,2]""", "" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_definition_is_refused_with_its_error(string definition, string error)
    {
        // Puts the season members right after the opening brace, so that a row fails for its own
        // defect and not for a missing start date. The row that brings its own startDate thereby
        // gets the member twice. Text that does not start with a brace is passed on as it is.
        string text = definition.StartsWith('{') ? "{" + Season + "," + definition[1..] : definition;
        var processor = new MatchPassDataProcessor(text);

        Assert.False(processor.IsAccepted);
        Assert.NotEmpty(LogLines.Errors);
        // Contains looks for a log entry equal to the whole message, not for a part of one.
        if (error.Length > 0) Assert.Contains(error, LogLines.Errors);
    }

    [Fact]
    public void A_check_point_that_fails_still_lets_the_others_be_read()
    {
        // The middle check point carries the unknown reward code Q, between two that are valid.
        var processor = new MatchPassDataProcessor(Definitions.Running(Definitions.Levels(1), """{"missions":["L,1"],"free":["Q,1"]}""", Definitions.Levels(2)));

        Assert.False(processor.IsAccepted);
        // Both valid check points are counted, but the list itself is withheld as null, so a
        // season with a gap is not offered to callers.
        Assert.Equal(2, processor.GetMatchPassCheckPointManager()!.Count);
        Assert.Null(processor.GetMatchPassCheckPointManager()!.GetCheckPoints());
        Assert.False(processor.GetMatchPassCheckPointManager()!.IsCompleteAllCheckPoint());
    }

    /// <summary>
    /// Setting 0 reads both tracks, 1 only the free one and 2 only the vip one; a track that is not
    /// read is null even though the definition has it.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    public void The_tracks_read_follow_the_reward_list_setting(int rewardList, bool free, bool vip)
    {
        MatchPassSettings.RewardList = rewardList;
        var processor = new MatchPassDataProcessor(Definitions.Running(Definitions.Levels(1)));

        MatchPassCheckPoint checkPoint = processor.GetMatchPassCheckPointManager()!.GetCheckPoints()![0];
        Assert.Equal(free, checkPoint.GetRewardFree() is not null);
        Assert.Equal(vip, checkPoint.GetRewardVip() is not null);
    }

    [Fact]
    public void A_track_that_is_not_read_cannot_fail_the_definition()
    {
        MatchPassSettings.RewardList = 1;
        // The code Q,1 would be refused on a track that is read; with setting 1 the vip list is
        // not looked at.
        var processor = new MatchPassDataProcessor(Definitions.Running(Definitions.Levels(1, vip: "[\"Q,1\"]")));

        Assert.True(processor.IsAccepted);
    }

    /// <summary>
    /// The last two columns are the text on its own and the text inside a chest; they differ only
    /// for coins, which lose their plus there. Life is given in seconds and split into units: 93784
    /// = 86400 + 2 x 3600 + 3 x 60 + 4, shown as 1d2h3m4s. Units that are zero are left out, but 0
    /// seconds still shows 0s.
    /// </summary>
    [Theory]
    [InlineData("C,20", RewardType.Coin, "icon_coin", "+20", "20")]
    [InlineData("H,1", RewardType.Hint, "icon_hint", "+1", "+1")]
    [InlineData("F,2", RewardType.Freeze, "icon_freeze", "+2", "+2")]
    [InlineData("E,3", RewardType.ExtraTime, "icon_extra_time", "+3", "+3")]
    [InlineData("M,4", RewardType.Magnet, "icon_magnet", "+4", "+4")]
    [InlineData("L,3600", RewardType.Life, "icon_heart", "+1h", "+1h")]
    [InlineData("L,93784", RewardType.Life, "icon_heart", "+1d2h3m4s", "+1d2h3m4s")]
    [InlineData("L,1805", RewardType.Life, "icon_heart", "+30m5s", "+30m5s")]
    [InlineData("L,0", RewardType.Life, "icon_heart", "+0s", "+0s")]
    [InlineData("O,2", RewardType.Object, "icon_object", "+2", "+2")]
    [InlineData("S,5", RewardType.Shuffle, "icon_shuffle", "+5", "+5")]
    public void Reward_kinds(string code, RewardType type, string icon, string shown, string inChest)
    {
        Reward reward = MatchPassReward.CreateReward(Reward.GetRewardType(code), code)!;

        Assert.Equal(type, reward.GetRewardType());
        Assert.Equal(icon, reward.GetIconName());
        Assert.Equal(shown, reward.GetStringRewardFormat());
        Assert.Equal(inChest, reward.GetStringMessageFormat());
        Assert.True(reward.IsValid());
    }

    /// <summary>
    /// The kind is a single capital letter before the comma, so a small c or the full word Coin is
    /// not recognised.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("X,1")]
    [InlineData("c,1")]
    [InlineData("Coin,1")]
    public void An_unknown_reward_code_has_no_kind(string code)
    {
        Assert.Equal(RewardType.None, Reward.GetRewardType(code));
        Assert.Null(MatchPassReward.CreateReward(RewardType.None, code));
    }

    [Fact]
    public void A_chest_lists_its_contents_with_icons_coins_without_a_plus()
    {
        var processor = new MatchPassDataProcessor(Definitions.Running(Definitions.Levels(1)));
        MatchPassReward chest = processor.GetMatchPassCheckPointManager()!.GetCheckPoints()![0].GetRewardVip()!;

        Assert.Equal("<sprite name=icon_coin> 70  <sprite name=icon_hint> +1  <sprite name=icon_freeze> +1", chest.GetChestContentsText());
    }

    /// <summary>
    /// The results fit one picture for every five check points: 4 / 5 = 0, 5 / 5 = 1 and 12 / 5 =
    /// 2. Index 22 gives 4, which is past the last of four sprites, and falls to 0. The free track
    /// gets 0, and a sprite count of 0 sets no limit.
    /// </summary>
    [Theory]
    [InlineData(12, true, 4, 2)]
    [InlineData(22, true, 4, 0)]
    [InlineData(4, true, 4, 0)]
    [InlineData(5, true, 4, 1)]
    [InlineData(12, false, 4, 0)]
    [InlineData(12, true, 0, 2)]
    public void Chest_picture(int checkPointIndex, bool vip, int chestSprites, int expected) =>
        Assert.Equal(expected, MatchPassReward.ChestIndex(checkPointIndex, vip, chestSprites));

    /// <summary>
    /// The whole code has to match, so a trailing blank is refused. The largest int, 2147483647,
    /// still passes and one more does not.
    /// </summary>
    [Theory]
    [InlineData("L,3", true)]
    [InlineData("L,0", true)]
    [InlineData("L,", false)]
    [InlineData(",3", false)]
    [InlineData("L,3 ", false)]
    [InlineData("L,2147483647", true)]
    [InlineData("L,2147483648", false)]
    public void Level_mission_codes(string code, bool valid) => Assert.Equal(valid, LevelMission.Matches(code));

    /// <summary>
    /// The item name is required and may not contain a blank; the last row has 21 characters, one
    /// over the limit.
    /// </summary>
    [Theory]
    [InlineData("C,3,Dinosaur", true)]
    [InlineData("C,3,", false)]
    [InlineData("C,3,Dino saur", false)]
    [InlineData("C,3,Dinosaur01Dinosaur01X", false)] // longer than 20
    public void Collect_mission_codes(string code, bool valid) => Assert.Equal(valid, CollectMission.Matches(code));
}
