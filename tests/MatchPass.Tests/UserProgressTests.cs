/*
 * Pins down the saved form of a player's match pass progress and the rules for changing it. The
 * record lives as JSON under one preference key and, once loaded, as
 * MatchPassUserProgress.Instance; the tests compare the two after each kind of change.
 * MatchPassProgression.InitDataCheckPoint decides whether the stored record still belongs to the
 * running season or a fresh one must replace it. Tests that imitate a restart have to clear both
 * the condition checker and Instance, so that the record really comes from the stored text. The
 * last tests cover the separate list of claimed objects.
 */
using Pairfall.Engine.Storage;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Missions;
using Pairfall.MatchPass.Progress;

namespace Pairfall.MatchPass.Tests;

public class UserProgressTests : PassFixture
{
    private const string Key = "vexa_match_pass_current_check_points_data";

    /// <summary>
    /// The whole text is compared, so field order, spacing and the date format are all part of the
    /// contract. Each checkpoint gets one zero per mission: the second has the two missions "L,2"
    /// and "C,3,Bone" and therefore [0,0]. The VIP reward starts unlocked and the free one locked.
    /// </summary>
    [Fact]
    public void A_new_season_starts_with_a_fresh_record_in_the_stored_form()
    {
        SetNow(2024, 3, 10);
        string definition = Definitions.Running(Definitions.Levels(0), """{"missions":["L,2","C,3,Bone"],"free":["C,20"]}""");
        var progression = new MatchPassProgression(new MatchPassDataProcessor(definition));

        progression.InitDataCheckPoint();

        // The definition is stored as a string inside the JSON. Escaping quotes alone is enough
        // only while the definition holds no backslash or control character.
        string escaped = definition.Replace("\"", "\\\"", StringComparison.Ordinal);
        Assert.Equal(
            "{\"rawData\":\"" + escaped + "\",\"endDate\":\"03/31/2024 00:00:00\",\"checkPoints\":["
            + "{\"rewardDataFree\":{\"isUnlocked\":false,\"isClaimed\":false},\"rewardDataVip\":{\"isUnlocked\":true,\"isClaimed\":false},\"progresses\":[0],\"isTracked\":false},"
            + "{\"rewardDataFree\":{\"isUnlocked\":false,\"isClaimed\":false},\"rewardDataVip\":{\"isUnlocked\":true,\"isClaimed\":false},\"progresses\":[0,0],\"isTracked\":false}],"
            + "\"tempData\":[],\"bonusBankLevel\":0,\"bonusBankTempData\":0,\"currentCheckPoint\":0,\"isCompleteAllCheckPoint\":false}",
            PlayerPrefs.GetString(Key));
    }

    /// <summary>
    /// The rows hold what a serializer is most likely to alter: nested quotes, a non-ASCII letter
    /// and &lt;, &gt; and &amp; left unescaped, line break and tab escapes, empty lists, the
    /// largest int and negative numbers. System.Text.Json's default encoder, for one, would rewrite
    /// several of these characters.
    /// </summary>
    public static TheoryData<string> StoredTexts => new()
    {
        """{"rawData":"{\"a\":\"é <b>&\"}","endDate":"03/31/2024 00:00:00","checkPoints":[{"rewardDataFree":{"isUnlocked":true,"isClaimed":true},"rewardDataVip":{"isUnlocked":true,"isClaimed":false},"progresses":[3,0,2147483647],"isTracked":true}],"tempData":[{"missionType":1,"quantity":4,"customItemName":""},{"missionType":2,"quantity":1,"customItemName":"Bone"},{"missionType":7,"quantity":2,"customItemName":""}],"bonusBankLevel":15,"bonusBankTempData":0,"currentCheckPoint":3,"isCompleteAllCheckPoint":true}""",
        """{"rawData":"","endDate":"","checkPoints":[],"tempData":[],"bonusBankLevel":0,"bonusBankTempData":0,"currentCheckPoint":0,"isCompleteAllCheckPoint":false}""",
        """{"rawData":"line\nbreak\ttab \\ slash","endDate":"12/31/9999 00:00:00","checkPoints":[{"rewardDataFree":{"isUnlocked":false,"isClaimed":false},"rewardDataVip":{"isUnlocked":false,"isClaimed":false},"progresses":[],"isTracked":false}],"tempData":[{"missionType":1,"quantity":-2,"customItemName":"x"}],"bonusBankLevel":-1,"bonusBankTempData":9,"currentCheckPoint":-4,"isCompleteAllCheckPoint":false}""",
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void Stored_progress_round_trips_byte_for_byte(string stored)
    {
        MatchPassUserProgress.SetData(stored);

        MatchPassUserProgress progress = MatchPassUserProgress.LoadData()!;
        progress.SaveData();

        Assert.Equal(stored, PlayerPrefs.GetString(Key));
    }

    /// <summary>
    /// A bad value costs only itself, not the record. In progresses, "2" and 3.5 turn into 0 but
    /// keep their places, giving [1,0,0], so later missions do not shift. The 7 in checkPoints
    /// still yields a checkpoint with defaults, and 99999999999 does not fit an int, so
    /// bonusBankLevel stays 0.
    /// </summary>
    [Fact]
    public void Missing_and_mistyped_fields_keep_their_defaults()
    {
        MatchPassUserProgress.SetData("""{"endDate":5,"checkPoints":[{"progresses":[1,"2",3.5]},7],"tempData":[{"quantity":"9"}],"bonusBankLevel":99999999999,"currentCheckPoint":"2","isCompleteAllCheckPoint":"true"}""");

        MatchPassUserProgress progress = MatchPassUserProgress.LoadData()!;

        Assert.Equal(("", ""), (progress.rawData, progress.endDate));
        Assert.Equal([1, 0, 0], progress.checkPoints[0].progresses);
        Assert.False(progress.checkPoints[1].rewardDataFree.isClaimed);
        Assert.Equal((MissionType.None, 0, ""), (progress.tempData[0].missionType, progress.tempData[0].quantity, progress.tempData[0].customItemName));
        Assert.Equal((0, 0, false), (progress.bonusBankLevel, progress.currentCheckPoint, progress.isCompleteAllCheckPoint));
    }

    /// <summary>
    /// Here the text fails as a whole: it is not JSON, its root is not an object, or a key appears
    /// twice. Loading answers null and logs an error, but leaves the stored text as it was.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"rawData\":\"a\",\"rawData\":\"b\"}")]
    public void A_stored_text_that_does_not_read_leaves_no_progress_loaded(string stored)
    {
        MatchPassUserProgress.SetData(stored);

        Assert.Null(MatchPassUserProgress.LoadData());
        Assert.NotEmpty(LogLines.Errors);
        Assert.Equal(stored, MatchPassUserProgress.GetData());
    }

    /// <summary>
    /// Kind and item name together form the key, so five calls leave three entries, and Collect
    /// with an empty name does not find Bone or Egg. The last Level call adds int.MaxValue to 2 and
    /// must stop at int.MaxValue instead of wrapping round to a negative count.
    /// </summary>
    [Fact]
    public void Pending_counts_add_up_by_kind_and_item()
    {
        MatchPassUserProgress progress = Loaded();

        progress.CountTempData(MissionType.Level, 1, "");
        progress.CountTempData(MissionType.Level, 1, "");
        progress.CountTempData(MissionType.Collect, 2, "Bone");
        progress.CountTempData(MissionType.Collect, 1, "Egg");
        progress.CountTempData(MissionType.Level, int.MaxValue, "");

        Assert.Equal(3, progress.tempData.Count);
        Assert.Equal(int.MaxValue, progress.GetTempMissionData(MissionType.Level, ""));
        Assert.Equal(2, progress.GetTempMissionData(MissionType.Collect, "Bone"));
        Assert.Equal(0, progress.GetTempMissionData(MissionType.Collect, ""));
        // No save is called here, so this shows that CountTempData writes the record itself.
        Assert.Contains("\"customItemName\":\"Egg\"", MatchPassUserProgress.GetData(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The answer is stored minus taken, while the count left never drops below zero: 2 - 3 answers
    /// -1, a shortfall of one, and leaves 0. MissionType.None is refused with int.MinValue even
    /// though an entry of that kind exists, and its 5 stays.
    /// </summary>
    [Theory]
    [InlineData(MissionType.Level, 2, 3, -1, 0)]
    [InlineData(MissionType.Level, 3, 3, 0, 0)]
    [InlineData(MissionType.Level, 5, 3, 2, 2)]
    [InlineData(MissionType.Collect, 5, 3, 2, 2)]
    [InlineData(MissionType.None, 5, 3, int.MinValue, 5)]
    public void Subtracting_from_a_pending_count(MissionType type, int stored, int take, int answer, int left)
    {
        MatchPassUserProgress progress = Loaded();
        string item = type == MissionType.Collect ? "Bone" : "";
        progress.tempData.Add(new CountableMissionData(type, stored, item));

        Assert.Equal(answer, progress.SubtractMissionData(type, take, item));
        Assert.Equal(left, progress.tempData[0].quantity);
        Assert.Equal(progress.ToJson(), MatchPassUserProgress.GetData());
    }

    /// <summary>
    /// int.MinValue sets "no such entry" apart from a real shortfall such as -1. A matching kind
    /// with another item name is still no match.
    /// </summary>
    [Fact]
    public void Subtracting_without_a_matching_count_answers_the_smallest_int_and_changes_nothing()
    {
        MatchPassUserProgress progress = Loaded();
        progress.tempData.Add(new CountableMissionData(MissionType.Collect, 4, "Bone"));

        Assert.Equal(int.MinValue, progress.SubtractMissionData(MissionType.Level, 3, ""));
        Assert.Equal(int.MinValue, progress.SubtractMissionData(MissionType.Collect, 3, "Egg"));
        Assert.Equal(4, progress.tempData[0].quantity);
    }

    /// <summary>
    /// An old reference may outlive DeleteData. Its changes must not bring the deleted record back
    /// into the preferences.
    /// </summary>
    [Fact]
    public void A_progress_no_longer_loaded_is_not_written_back()
    {
        MatchPassUserProgress stale = Loaded();
        MatchPassUserProgress.DeleteData();

        stale.CountTempData(MissionType.Level, 1, "");

        Assert.False(MatchPassUserProgress.HasData());
    }

    [Fact]
    public void A_new_season_replaces_the_old_progress()
    {
        // Season one: 1 to 30 March. The app is started again on 20 April, in the next season (5 to 4 May).
        SetNow(2024, 3, 10);
        string definition = Definitions.Running(Definitions.Levels(1), Definitions.Levels(2));
        var first = new MatchPassProgression(new MatchPassDataProcessor(definition));
        first.InitDataCheckPoint().CountTempData(MissionType.Level, 2, "");
        // A second call within the same season must keep the counts gathered so far.
        first.InitDataCheckPoint();
        Assert.Equal(2, MatchPassUserProgress.Instance!.GetTempMissionData(MissionType.Level, ""));

        // Dropping both pieces of static state stands for a restart, after which only the
        // preferences remember season one.
        Pairfall.MatchPass.Schedule.MatchPassConditionChecker.Reset();
        MatchPassUserProgress.Instance = null;
        SetNow(2024, 4, 20);
        var second = new MatchPassProgression(new MatchPassDataProcessor(definition));
        MatchPassUserProgress progress = second.InitDataCheckPoint();

        // The stored end is the midnight after the last day, so a season through 4 May ends at
        // 05/05 00:00.
        Assert.Equal("05/05/2024 00:00:00", progress.endDate);
        Assert.Empty(progress.tempData);
        Assert.Equal(progress.ToJson(), MatchPassUserProgress.GetData());
    }

    /// <summary>
    /// A failed load must not block the player: the broken text is overwritten with a new record.
    /// </summary>
    [Fact]
    public void An_unreadable_stored_progress_is_replaced_by_a_fresh_one()
    {
        SetNow(2024, 3, 10);
        MatchPassUserProgress.SetData("{broken");
        var progression = new MatchPassProgression(new MatchPassDataProcessor(Definitions.Running(Definitions.Levels(1))));

        MatchPassUserProgress progress = progression.InitDataCheckPoint();

        Assert.Single(progress.checkPoints);
        Assert.Equal(progress.ToJson(), MatchPassUserProgress.GetData());
    }

    /// <summary>
    /// The date must be written and read independently of the current culture. German formatting
    /// replaces the slash with a dot, and ar-SA uses a different calendar by default, so a
    /// culture-bound reading would see another season and lose the count.
    /// </summary>
    [Fact]
    public void A_stored_end_date_read_back_under_another_language_is_the_same_season()
    {
        SetNow(2024, 3, 10);
        string definition = Definitions.Running(Definitions.Levels(1));
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");
        new MatchPassProgression(new MatchPassDataProcessor(definition)).InitDataCheckPoint().CountTempData(MissionType.Level, 1, "");

        Pairfall.MatchPass.Schedule.MatchPassConditionChecker.Reset();
        MatchPassUserProgress.Instance = null;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("ar-SA");
        MatchPassUserProgress progress = new MatchPassProgression(new MatchPassDataProcessor(definition)).InitDataCheckPoint();

        Assert.Equal(1, progress.GetTempMissionData(MissionType.Level, ""));
    }

    /// <summary>
    /// The repeated claim and the empty object name both add nothing. Reload then rebuilds the list
    /// from the preference, which proves that the claim was stored.
    /// </summary>
    [Fact]
    public void Claimed_objects_are_kept_once_by_name()
    {
        MissionPassClaimedObject objects = MissionPassClaimedObject.Instance;
        objects.ClaimNewObject("DinosaurPack", "Dinosaur02");
        objects.ClaimNewObject("DinosaurPack", "Dinosaur02");
        objects.ClaimNewObject("DinosaurPack", "");

        Assert.Equal("""{"ClaimedObjects":[{"PackName":"DinosaurPack","ObjectName":"Dinosaur02"}]}""", PlayerPrefs.GetString("vexa_match_pass_MissionPassObjectList"));
        MissionPassClaimedObject.Reload();
        Assert.True(MissionPassClaimedObject.Instance.AnyClaimedObject());
        Assert.Equal("Dinosaur02", Assert.Single(MissionPassClaimedObject.Instance.ClaimedObjects).ObjectName);
    }

    /// <summary>
    /// Text that does not parse and a field of the wrong type both end in a usable, empty list, so
    /// callers need no null check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ClaimedObjects\":5}")]
    [InlineData("oops")]
    public void Claimed_objects_that_do_not_read_give_an_empty_list(string stored)
    {
        PlayerPrefs.SetString("vexa_match_pass_MissionPassObjectList", stored);

        Assert.False(MissionPassClaimedObject.Load().AnyClaimedObject());
    }

    /// <summary>
    /// Setting Instance matters: changes to a progress that is not the loaded one are not written
    /// back, and the tests that read GetData would fail.
    /// </summary>
    private static MatchPassUserProgress Loaded()
    {
        var progress = new MatchPassUserProgress("", "");
        MatchPassUserProgress.Instance = progress;
        return progress;
    }
}
