/*
 * Covers claiming in the mission pass: rewards of check points, the bonus bank, the messages on
 * reward cells and the reports of completed rows. Tests build a small JSON definition, start a
 * pass from it through Started or Complete, and then claim or count progress. Results are checked
 * in three places: the returned outcome, the grants recorded by the hook, and the progress parsed
 * again from the store, which shows what would survive a restart. Hooks, clock and progress are
 * static and are reset by the fixture, and a test that needs another hook sets it after starting
 * the pass.
 */
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Missions;
using Pairfall.MatchPass.Progress;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.Tests;

public class ClaimTests : PassFixture
{
    /// <summary>
    /// Quantities pass through unchanged and in order, whether they count things or, like 3600 for
    /// L, are large numbers.
    /// </summary>
    [Theory]
    [InlineData(false, "C,20", "C,20")]
    [InlineData(true, "C,70;H,1;F,1", "C,70;H,1;F,1")]
    [InlineData(false, "S,2;E,1;M,3;L,3600", "S,2;E,1;M,3;L,3600")]
    public void Claiming_a_reward_grants_every_item_through_the_hook_and_stores_the_claim(bool vip, string items, string granted)
    {
        MatchPassProgression pass = Complete(vip, items);

        Assert.Equal(RewardState.ReadyToClaim, pass.GetRewardState(0, vip));
        Assert.Equal(ClaimOutcome.Claimed, pass.ClaimReward(0, vip));

        // The grants are written back in the notation of the definition, so one comparison covers
        // type, quantity and order.
        Assert.Equal(granted, string.Join(";", Grants.Select(g => Code(g.Type) + "," + g.Quantity)));
        Assert.Equal(RewardState.AlreadyClaim, pass.GetRewardState(0, vip));
        // The two tracks of a row are claimed separately: taking one leaves the other ready.
        Assert.Equal(RewardState.ReadyToClaim, pass.GetRewardState(0, !vip));
        CheckPoint stored = MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.checkPoints[0];
        Assert.True(stored.RewardDataFor(vip).isClaimed);
        Assert.False(stored.RewardDataFor(!vip).isClaimed);
    }

    [Fact]
    public void A_claimed_reward_cannot_be_claimed_again()
    {
        MatchPassProgression pass = Complete(false, "C,20");
        pass.ClaimReward(0, false);

        Assert.Equal(ClaimOutcome.NotClaimable, pass.ClaimReward(0, false));
        // One grant in total, the one from the first claim.
        Assert.Single(Grants);
    }

    [Fact]
    public void The_claim_is_stored_only_after_the_grant()
    {
        // A game stopped during the grant must find the reward still claimable, never marked and lost.
        MatchPassProgression pass = Complete(true, "C,70;H,1");
        var claimedInStoreWhileGranting = new List<bool>();
        // Replaces the recording hook and reads the stored flag at the moment of each grant. The
        // reward has two items, so two reads are expected, both still unclaimed.
        MatchPassActionsRequired.OnGetReward = (type, quantity) =>
            claimedInStoreWhileGranting.Add(MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.checkPoints[0].rewardDataVip.isClaimed);

        pass.ClaimReward(0, true);

        Assert.Equal([false, false], claimedInStoreWhileGranting);
        Assert.True(MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.checkPoints[0].rewardDataVip.isClaimed);
    }

    /// <summary>
    /// With the hook missing, the claim throws before anything is marked, so the player can claim
    /// again later. Both the state in memory and the stored flag are checked.
    /// </summary>
    [Fact]
    public void A_grant_that_fails_leaves_the_reward_claimable()
    {
        MatchPassProgression pass = Complete(false, "C,20");
        MatchPassActionsRequired.OnGetReward = null;

        var error = Assert.Throws<InvalidOperationException>(() => pass.ClaimReward(0, false));

        Assert.Equal("You must set action OnGetReward before claim reward", error.Message);
        Assert.Equal(RewardState.ReadyToClaim, pass.GetRewardState(0, false));
        Assert.False(MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.checkPoints[0].rewardDataFree.isClaimed);
    }

    [Fact]
    public void Without_network_a_claim_tells_the_player_and_changes_nothing()
    {
        MatchPassProgression pass = Complete(false, "C,20");
        // Taken after the pass has started and written its progress, so that any later write by a
        // claim shows as a difference.
        string before = MatchPassUserProgress.GetData();
        int told = 0;
        MatchPassActionsRequired.OnShowNoInternet = () => told++;
        Online = false;

        Assert.Equal(ClaimOutcome.NoInternet, pass.ClaimReward(0, false));
        // The bank is still empty, yet the answer is about the network and not that it cannot be
        // claimed: the connection is checked first.
        Assert.Equal(ClaimOutcome.NoInternet, MatchPassProgression.ClaimBonusBank());

        Assert.Equal(2, told);
        Assert.Empty(Grants);
        Assert.Equal(before, MatchPassUserProgress.GetData());
        Assert.Contains("No Internet", LogLines.Warnings);
    }

    /// <summary>
    /// A missing message hook only leads to a warning, unlike a missing reward hook, which makes
    /// the claim throw.
    /// </summary>
    [Fact]
    public void Without_network_and_without_its_hook_a_claim_warns()
    {
        MatchPassProgression pass = Complete(false, "C,20");
        Online = false;

        pass.ClaimReward(0, false);

        Assert.Contains("You must set action OnShowNoInternet if you want show message No internet connection", LogLines.Warnings);
    }

    /// <summary>
    /// Three levels are asked for and none is counted, so the row is open but its reward is not
    /// ready.
    /// </summary>
    [Fact]
    public void A_reward_of_an_unfinished_check_point_is_not_claimable()
    {
        MatchPassProgression pass = Started(Definitions.Levels(3));

        Assert.Equal(RewardState.Unlocked, pass.GetRewardState(0, false));
        Assert.Equal(ClaimOutcome.NotClaimable, pass.ClaimReward(0, false));
        Assert.Empty(Grants);
    }

    [Fact]
    public void A_track_without_a_reward_has_no_cell_and_the_row_completes_with_its_mission()
    {
        // Only the free track is defined. The other one has to answer None both before and after
        // the mission is done.
        MatchPassProgression pass = Started("""{"missions":["L,1"],"free":["C,20"]}""");

        Assert.Equal(RewardState.None, pass.GetRewardState(0, true));
        Assert.Equal(RewardState.Unlocked, pass.GetRewardState(0, false));
        // The level is counted on the shared progress and then GetTargetIndex is run, before the
        // states are read again.
        MatchPassUserProgress.Instance!.CountTempData(MissionType.Level, 1, "");
        int index = 0;
        pass.GetTargetIndex(ref index);
        Assert.Equal(RewardState.None, pass.GetRewardState(0, true));
        Assert.Equal(RewardState.ReadyToClaim, pass.GetRewardState(0, false));
    }

    /// <summary>
    /// For this type the number selects an object instead of giving an amount: 1 is Dinosaur01 and
    /// 4 is Dinosaur04. A number without an object, here 5, adds nothing and raises no error.
    /// </summary>
    [Theory]
    [InlineData(1, "Dinosaur01")]
    [InlineData(4, "Dinosaur04")]
    [InlineData(5, null)]
    public void An_object_reward_joins_the_won_objects_instead_of_the_hook(int quantity, string? name)
    {
        MatchPassProgression pass = Complete(false, $"O,{quantity}");

        pass.ClaimReward(0, false);

        Assert.Empty(Grants);
        Assert.Equal(name, MissionPassClaimedObject.Load().ClaimedObjects.SingleOrDefault()?.ObjectName);
    }

    [Fact]
    public void The_bonus_bank_pays_its_coins_before_it_is_emptied()
    {
        Started("""{"missions":["L,0"]}""");
        MatchPassUserProgress.Instance!.IncreaseBonusBankLevel(15);
        int bankWhileGranting = -1;
        // This hook replaces the one of the fixture, so it has to record the grant itself. It also
        // reads the stored bank level, which must still be 15 while the coins are being paid.
        MatchPassActionsRequired.OnGetReward = (type, quantity) =>
        {
            Grants.Add((type, quantity));
            bankWhileGranting = MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.bonusBankLevel;
        };

        Assert.Equal(ClaimOutcome.Claimed, MatchPassProgression.ClaimBonusBank());

        Assert.Equal((RewardType.Coin, 100), Assert.Single(Grants));
        Assert.Equal(15, bankWhileGranting);
        Assert.Equal(0, MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.bonusBankLevel);
    }

    /// <summary>
    /// The limit is 15 levels: at 14 the claim is refused and the level is kept, at 15 the bank
    /// pays and returns to 0.
    /// </summary>
    [Theory]
    [InlineData(14, ClaimOutcome.NotClaimable, 14)]
    [InlineData(15, ClaimOutcome.Claimed, 0)]
    public void The_bonus_bank_pays_only_when_full(int level, ClaimOutcome outcome, int after)
    {
        Started("""{"missions":["L,0"]}""");
        MatchPassUserProgress.Instance!.IncreaseBonusBankLevel(level);

        Assert.Equal(outcome, MatchPassProgression.ClaimBonusBank());
        Assert.Equal(after, MatchPassUserProgress.Instance.bonusBankLevel);
    }

    /// <summary>
    /// Same rule as for check point rewards: the level is emptied only after a successful grant, so
    /// a throwing one costs the player nothing.
    /// </summary>
    [Fact]
    public void A_bonus_bank_grant_that_fails_keeps_the_bank()
    {
        Started("""{"missions":["L,0"]}""");
        MatchPassUserProgress.Instance!.IncreaseBonusBankLevel(15);
        MatchPassActionsRequired.OnGetReward = null;

        Assert.Throws<InvalidOperationException>(() => MatchPassProgression.ClaimBonusBank());
        Assert.Equal(15, MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.bonusBankLevel);
    }

    [Fact]
    public void Bonus_bank_texts()
    {
        Assert.Equal("Earn 100 coins for every 15 levels passed until the event ends.", BonusBank.GetTextMission());
        // The text names one stage fewer than the number passed in, so 30 gives 29. Without a
        // number the text key itself is returned.
        Assert.Equal("Complete all 29 Mission Pass stages to unlock the <color=#FFD61F>Bonus Bank</color> and earn 100 coins for every 15 levels passed until the event ends.", BonusBank.GetTextBenefit(30));
        Assert.Equal("_TextBenefit", BonusBank.GetTextBenefit(null));
    }

    /// <summary>
    /// A locked reward lists its contents when it has several items, but shows a general hint when
    /// it has just one. A reward that is ready gives no message, because the tap claims it instead.
    /// </summary>
    [Theory]
    // state per track, bubble text
    [InlineData("C,70;H,1;F,1", 3, "<sprite name=icon_coin> 70  <sprite name=icon_hint> +1  <sprite name=icon_freeze> +1")]
    [InlineData("C,70", 3, "Pass levels to unlock this reward!")]
    [InlineData("C,70", 0, null)]
    public void Tapping_a_cell_shows_its_message(string items, int levelsNeeded, string? message)
    {
        MatchPassProgression pass = Started($$"""{"missions":["L,{{levelsNeeded}}"],"vip":[{{Quoted(items)}}]}""");

        Assert.Equal(message, pass.GetRewardMessage(0, true));
        // Only the case with no levels to pass is complete and can go on to be claimed.
        if (levelsNeeded > 0) return;
        pass.ClaimReward(0, true);
        Assert.Equal("You already claimed this reward!", pass.GetRewardMessage(0, true));
    }

    [Fact]
    public void Completed_check_points_are_reported_once_and_unlocked()
    {
        // The first row is complete from the start, the second after the one level counted below,
        // and the third still lacks four.
        MatchPassProgression pass = Started(Definitions.Levels(0), Definitions.Levels(1), Definitions.Levels(5));
        var reported = new List<int>();
        MatchPassActionsRequired.OnTrackEventCompleteCheckPoint = reported.Add;
        MatchPassUserProgress.Instance!.CountTempData(MissionType.Level, 1, "");
        int index = 1;
        pass.GetTargetIndex(ref index);

        pass.CheckAndSaveCheckPointsList();
        // The second call must report nothing: the stored tracked flag of rows 0 and 1 is already
        // set.
        pass.CheckAndSaveCheckPointsList();

        Assert.Equal([0, 1], reported);
        MatchPassUserProgress stored = MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!;
        Assert.Equal([true, true, false], stored.checkPoints.Select(c => c.isTracked));
        Assert.Equal([true, true, false], stored.checkPoints.Select(c => c.rewardDataFree.isUnlocked));
    }

    [Fact]
    public void Finishing_every_check_point_is_reported_once_per_season()
    {
        MatchPassProgression pass = Started(Definitions.Levels(0));
        int reported = 0;
        MatchPassActionsRequired.OnTrackEventFinishMatchPass = () => reported++;

        // The first call reports and stores the flag that makes the second one return false.
        Assert.True(pass.ReportFinishedIfComplete());
        Assert.False(pass.ReportFinishedIfComplete());
        Assert.Equal(1, reported);
        Assert.True(MatchPassUserProgress.FromJson(MatchPassUserProgress.GetData())!.isCompleteAllCheckPoint);
    }

    /// <summary>
    /// The first answer asks for a ready reward in any row, the second for one beyond the first
    /// row. Row 0 alone therefore gives true and false, while row 1 gives true for both, even when
    /// row 0 is already claimed.
    /// </summary>
    [Theory]
    // claimable rows (free track) and claimed rows, expected AnyClaimableGift, AnyClaimableGift2
    [InlineData("", "", false, false)]
    [InlineData("0", "", true, false)]
    [InlineData("0,1", "", true, true)]
    [InlineData("1", "0", true, true)]
    public void Claimable_gifts(string ready, string claimed, bool any, bool beyondFirstRow)
    {
        int[] readyRows = Rows(ready), claimedRows = Rows(claimed);
        // Rows to be ready or claimed ask for 0 levels, the others for 5. The replacement cuts the
        // empty vip list out, so that the track is absent and only free rewards count; it relies
        // on the exact text that Levels writes.
        string[] checkPoints = [.. Enumerable.Range(0, 3).Select(i => Definitions.Levels(readyRows.Contains(i) || claimedRows.Contains(i) ? 0 : 5, vip: "[]").Replace(",\"vip\":[]", "", StringComparison.Ordinal))];
        MatchPassProgression pass = Started(checkPoints);
        foreach (int row in claimedRows) pass.ClaimReward(row, false);

        Assert.Equal(any, pass.AnyClaimableGift());
        Assert.Equal(beyondFirstRow, pass.AnyClaimableGift2());
    }

    /// <summary>
    /// A pass with one row that is complete at once, as it asks for 0 levels. The items go to the
    /// chosen track and the other gets 5 coins: true with "C,70;H,1" gives vip "C,70","H,1" and
    /// free "C,5".
    /// </summary>
    private MatchPassProgression Complete(bool vip, string items) =>
        Started($$"""{"missions":["L,0"],"{{(vip ? "vip" : "free")}}":[{{Quoted(items)}}],"{{(vip ? "free" : "vip")}}":["C,5"]}""");

    /// <summary>
    /// The clock is set first, because the definition is judged against it: 10 March lies within
    /// the 30 days from 1 March. After this call the shared progress instance exists, which tests
    /// then use directly. Grants are cleared so that they hold only what the test causes.
    /// </summary>
    private MatchPassProgression Started(params string[] checkPoints)
    {
        SetNow(2024, 3, 10);
        var pass = new MatchPassProgression(new MatchPassDataProcessor(Definitions.Running(checkPoints)));
        Assert.True(pass.Processor.IsAccepted);
        pass.InitDataCheckPoint();
        Grants.Clear();
        return pass;
    }

    /// <summary>
    /// Items are split at semicolons because each holds a comma itself: C,70;H,1 becomes
    /// "C,70","H,1".
    /// </summary>
    private static string Quoted(string items) => string.Join(",", items.Split(';').Select(i => $"\"{i}\""));

    /// <summary>
    /// Empty text needs its own case: splitting it would give one empty piece, which int.Parse
    /// rejects.
    /// </summary>
    private static int[] Rows(string text) => text.Length == 0 ? [] : [.. text.Split(',').Select(int.Parse)];

    /// <summary>
    /// The letters used in the definitions. A type without one becomes a question mark, so it fails
    /// the comparison visibly instead of throwing.
    /// </summary>
    private static string Code(RewardType type) => type switch
    {
        RewardType.Coin => "C",
        RewardType.Hint => "H",
        RewardType.Freeze => "F",
        RewardType.ExtraTime => "E",
        RewardType.Magnet => "M",
        RewardType.Life => "L",
        RewardType.Object => "O",
        RewardType.Shuffle => "S",
        _ => "?",
    };
}
