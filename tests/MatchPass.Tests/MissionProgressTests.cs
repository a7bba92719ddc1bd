/*
 * Checks how counts earned by the player are queued, spent on missions and turned into check point
 * progress or bonus bank levels. Started builds a pass in the middle of a running season, and only
 * after it do the tests use MatchPassUserProgress.Instance, which the fixture sets to null.
 * CountTempData queues counts by mission type and item, GetTargetIndex spends them from the given
 * check point onwards, and Values prints the result as text. Several tests also parse the progress
 * again from its JSON, to check what was stored and not just what is in memory.
 */
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Missions;
using Pairfall.MatchPass.Progress;

namespace Pairfall.MatchPass.Tests;

public class MissionProgressTests : PassFixture
{
    /// <summary>
    /// In the first row three levels are pending at check point 1. Check points 1 and 2 take one
    /// each, the last goes to check point 3, which then has 1 of 2, so the values read 0|1|1|1 with
    /// nothing left. In the fourth row check points 1 and 2 take 2 + 2 of 9, the index stays on the
    /// last one and 5 remain pending.
    /// </summary>
    [Theory]
    // missions of each check point, start index, pending levels, index reached, values after, pending left
    [InlineData("L,0|L,1|L,1|L,2", 1, 3, 3, "0|1|1|1", 0)]
    [InlineData("L,0|L,1|L,1|L,2", 1, 4, 3, "0|1|1|2", 0)] // exact coverage completes the last mission
    [InlineData("L,0|L,3|L,2", 1, 3, 2, "0|3|0", 0)] // exact coverage moves on without a count to spare
    [InlineData("L,0|L,2|L,2", 1, 9, 2, "0|2|2", 5)] // every check point complete: the rest waits
    [InlineData("L,0|L,5", 1, 2, 1, "0|2", 0)]
    [InlineData("L,1|L,1", 0, 1, 1, "1|0", 0)]
    [InlineData("L,1;L,2|L,1", 0, 2, 0, "1;1|0", 0)] // two missions, the second only half done: stays
    [InlineData("L,1;L,1|L,1", 0, 3, 1, "1;1|1", 0)] // both missions done: one step on, not two
    [InlineData("C,2,Bone|L,1", 0, 5, 0, "0|0", 5)] // only level counts pending: nothing fits, the loop ends
    public void Pending_levels_are_applied_check_point_after_check_point(string missions, int start, int pending, int reached, string values, int left)
    {
        // A bar separates check points and a semicolon separates the missions of one check point,
        // so "L,1;L,2|L,1" gives two check points, the first with two missions.
        MatchPassProgression pass = Started(missions.Split('|').Select(m => $$"""{"missions":[{{string.Join(",", m.Split(';').Select(c => $"\"{c}\""))}}],"free":["C,20"]}""").ToArray());
        MatchPassUserProgress progress = MatchPassUserProgress.Instance!;
        progress.SetCurrentCheckPoint(start);
        progress.CountTempData(MissionType.Level, pending, "");

        int index = progress.GetCurrentCheckPoint();
        int target = pass.GetTargetIndex(ref index);

        // The ref argument and the return value must name the same check point, and the stored
        // current check point, asserted last, must follow them.
        Assert.Equal((reached, reached), (index, target));
        Assert.Equal(values, Values(pass));
        Assert.Equal(left, progress.GetTempMissionData(MissionType.Level, ""));
        Assert.Equal(reached, progress.currentCheckPoint);
    }

    /// <summary>
    /// Bone fills its mission with 3 of the 4 pending, and Egg gets 1 of the 2 it needs. The check
    /// point is therefore incomplete, the index stays at 1 and the spare Bone stays pending.
    /// </summary>
    [Fact]
    public void Collect_counts_go_to_missions_of_their_item()
    {
        MatchPassProgression pass = Started("""{"missions":["L,0"]}""", """{"missions":["C,2,Egg","C,3,Bone"],"free":["C,20"]}""", Definitions.Levels(1));
        MatchPassUserProgress progress = MatchPassUserProgress.Instance!;
        progress.SetCurrentCheckPoint(1);
        progress.CountTempData(MissionType.Collect, 4, "Bone");
        progress.CountTempData(MissionType.Collect, 1, "Egg");

        int index = 1;
        pass.GetTargetIndex(ref index);

        Assert.Equal("0|1;3|0", Values(pass));
        Assert.Equal(1, progress.GetTempMissionData(MissionType.Collect, "Bone"));
        Assert.Equal(1, index);
    }

    [Fact]
    public void Applied_counts_and_mission_values_are_stored_together()
    {
        // The pending count is stored already spent; the values it bought must be stored with it, or a game
        // stopped before the screen saves its rows would lose them.
        MatchPassProgression pass = Started(Definitions.Levels(0), Definitions.Levels(2), Definitions.Levels(3));
        // Three levels are spent as 2 on check point 1, which completes it, and 1 on check point
        // 2, which needs 3.
        MatchPassUserProgress.Instance!.SetCurrentCheckPoint(1);
        MatchPassUserProgress.Instance.CountTempData(MissionType.Level, 3, "");
        int index = 1;
        pass.GetTargetIndex(ref index);

        // Parses the progress from its JSON text instead of reading Instance, so values that were
        // changed only in memory would not satisfy the assertions.
        MatchPassUserProgress stored = MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!;

        Assert.Equal([2], stored.checkPoints[1].progresses);
        Assert.Equal([1], stored.checkPoints[2].progresses);
        Assert.Equal(2, stored.currentCheckPoint);
        Assert.Equal(0, stored.GetTempMissionData(MissionType.Level, ""));
    }

    [Fact]
    public void Without_a_check_point_list_there_is_no_target()
    {
        // Built directly because Started puts its arguments into a check point list, and this case
        // needs a definition that has none.
        var pass = new MatchPassProgression(new MatchPassDataProcessor("{}"));
        int index = 0;

        Assert.Equal(-1, pass.GetTargetIndex(ref index));
    }

    /// <summary>
    /// A mission of zero levels is complete without any count, so asking for the current check
    /// point moves on to index 1. The second assertion checks that the move is stored as well.
    /// </summary>
    [Fact]
    public void A_first_check_point_that_asks_nothing_is_stepped_over()
    {
        MatchPassProgression pass = Started(Definitions.Levels(0), Definitions.Levels(2));

        Assert.Same(pass.CheckPoints![1], pass.GetCurrentCheckPoint());
        Assert.Equal(1, MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.currentCheckPoint);
    }

    [Fact]
    public void A_first_check_point_with_a_real_mission_is_not_stepped_over()
    {
        MatchPassProgression pass = Started(Definitions.Levels(2), Definitions.Levels(2));

        Assert.Same(pass.CheckPoints![0], pass.GetCurrentCheckPoint());
    }

    /// <summary>
    /// The bank grows by the levels won but stops at 15, and it is ready only when full: 14 + 2 and
    /// 0 + 16 both give 15, while 13 + 1 gives 14 and is not ready.
    /// </summary>
    [Theory]
    // bank before, won levels, bank after, shown, ready
    [InlineData(13, 1, 14, "14/15", false)]
    [InlineData(14, 1, 15, "15/15", true)]
    [InlineData(15, 1, 15, "15/15", true)]
    [InlineData(14, 2, 15, "15/15", true)]
    [InlineData(0, 16, 15, "15/15", true)]
    public void Won_levels_fill_the_bonus_bank_once_every_check_point_is_complete(int before, int won, int after, string shown, bool ready)
    {
        // Both check points ask for zero levels, so no mission can take the won levels and they go
        // to the bank.
        MatchPassProgression pass = Started("""{"missions":["L,0"]}""", """{"missions":["L,0"]}""");
        MatchPassUserProgress progress = MatchPassUserProgress.Instance!;
        progress.bonusBankLevel = before;

        pass.IncreaseProgress(won);

        Assert.Equal(after, MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.bonusBankLevel);
        Assert.Equal(shown, BonusBank.ProgressText(progress));
        Assert.Equal(ready, BonusBank.ClaimBonusBankReady(progress));
        Assert.Equal(ready, pass.AnyClaimableGift3());
        // Levels beyond the bank's size are dropped, not kept pending: of the 2 won at 14, one
        // fills the bank and the other is gone.
        Assert.False(progress.AnyTempMissionData());
    }

    /// <summary>
    /// The value 16 is set directly and so bypasses the limit in IncreaseProgress. The reading side
    /// has to cap it too, or the text would pass 15/15 and the fill would exceed 1.
    /// </summary>
    [Fact]
    public void A_stored_bank_above_its_size_shows_full()
    {
        var progress = new MatchPassUserProgress("", "") { bonusBankLevel = 16 };

        Assert.Equal(("15/15", 1f, true), (BonusBank.ProgressText(progress), BonusBank.Fill(progress), BonusBank.ClaimBonusBankReady(progress)));
    }

    /// <summary>
    /// The season runs 30 days from 1 March and ends on 31 March. The break of 5 days lasts until
    /// the next season begins on 5 April, so 2 April falls inside it.
    /// </summary>
    [Theory]
    [InlineData(50, "2024-03-10", 1, 0)] // in season, level high enough: counted
    [InlineData(2, "2024-03-10", 0, 0)] // level too low
    [InlineData(50, "2024-02-20", 0, 0)] // before the first season
    [InlineData(50, "2024-04-02", 0, 0)] // in the break
    public void A_won_level_counts_only_while_the_pass_is_open_to_the_player(int level, string day, int pendingLevels, int bank)
    {
        Level = level;
        DateTime now = DateTime.ParseExact(day, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        SetNow(now.Year, now.Month, now.Day);
        // Started is not used here: it moves the clock to 10 March, and the fake clock cannot go
        // back to the February row. Its definition also opens from level 1, not 5.
        var pass = new MatchPassProgression(new MatchPassDataProcessor(Definitions.With("2024-03-01", "day", 30, 5, "\"5\"", Definitions.Levels(0), Definitions.Levels(3))));
        pass.InitDataCheckPoint();

        pass.IncreaseProgress(1);

        // In the counted row the level is still pending, because IncreaseProgress queues it and
        // leaves the spending to a later step. The bank stays at 0 as a check point of 3 levels is
        // still open.
        Assert.Equal(pendingLevels, MatchPassUserProgress.Instance!.GetTempMissionData(MissionType.Level, ""));
        Assert.Equal(bank, MatchPassUserProgress.Instance.bonusBankLevel);
    }

    [Fact]
    public void Pending_counts_that_would_complete_the_current_check_point_light_the_red_dot()
    {
        MatchPassProgression pass = Started(Definitions.Levels(0, free: "[\"C,1\"]"), Definitions.Levels(2), Definitions.Levels(2));
        // Both rewards of check point 0 are claimed first, since an unclaimed one would light the
        // dot whatever is pending.
        pass.ClaimReward(0, false);
        pass.ClaimReward(0, true);
        // Steps past the empty first check point, so the pending levels below are measured against
        // check point 1, which needs 2.
        pass.GetCurrentCheckPoint();
        MatchPassUserProgress progress = MatchPassUserProgress.Instance!;

        progress.CountTempData(MissionType.Level, 1, "");
        Assert.False(pass.AnyClaimableGift3());
        progress.CountTempData(MissionType.Level, 1, "");
        Assert.True(pass.AnyClaimableGift3());
    }

    /// <summary>
    /// Sets the clock to day 9 of a season of 30 days before the pass is built. The assertion stops
    /// a test whose definition was rejected, before its results can mislead.
    /// </summary>
    private MatchPassProgression Started(params string[] checkPoints)
    {
        SetNow(2024, 3, 10);
        var pass = new MatchPassProgression(new MatchPassDataProcessor(Definitions.Running(checkPoints)));
        Assert.True(pass.Processor.IsAccepted);
        pass.InitDataCheckPoint();
        return pass;
    }

    /// <summary>
    /// Joins the current values of the missions with semicolons and the check points with bars, as
    /// in "1;1|0", the same separators the theory uses for its input.
    /// </summary>
    private static string Values(MatchPassProgression pass) =>
        string.Join("|", pass.CheckPoints!.Select(c => string.Join(";", c.GetMission()!.GetMissionList().Select(m => m.GetCurrentValue()))));
}
