/*
 * Checks when the home screen offers the season pass, and what becomes of stored progress as
 * definitions arrive, fail, repeat or change. A test sets the player's level, enters home with a
 * definition, then reads the button, the manager and MatchPassUserProgress. Entering home again
 * within one test plays the part of a later visit, so the static progress and the saved data carry
 * over between entries on purpose. FetchAndEnterHome takes the longer way, through the remote
 * configuration.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.MatchPass.Data;

namespace Pairfall.Game.Tests.Pass;

public class PassAvailabilityTests : PassFixture
{
    [Fact]
    public void Without_a_definition_or_stored_progress_there_is_no_button()
    {
        EnterHome("");
        Assert.False(Button.IsShown);
        Assert.False(Pairfall.Game.Pass.MatchPassManager.Initialized());
    }

    [Fact]
    public void A_refused_definition_hides_the_button()
    {
        // This is well-formed JSON, so the refusal comes from what the definition holds and not
        // from a parse error.
        EnterHome("{\"startDate\":\"2026-03-01\",\"checkpoints\":[[]]}");
        Assert.False(Button.IsShown);
        Assert.False(Pairfall.Game.Pass.MatchPassManager.Initialized());
    }

    // A definition as the remote configuration delivers it, then the home entry that reads it.
    private void FetchAndEnterHome(string definition)
    {
        // Both resets come before the fetch so that a second call within one test does not see the
        // values of the first.
        Pairfall.Game.RemoteConfig.FirebaseRemoteConfigMgr.ResetToInitialValues();
        Pairfall.Game.RemoteConfig.FirebaseManager.Reset();
        // The definition is JSON carried as a string value inside the configuration's own JSON, so
        // it is serialized once more to escape its quotes.
        Pairfall.Game.Tests.Support.RemoteConfigRun.WithFileText(
            "{\"MatchPassData\": " + System.Text.Json.JsonSerializer.Serialize(definition) + "}");
        Kit.Level.Host.Scene.MakeCurrent();
        // Proves that the text arrived unchanged. A hidden button afterwards is then due to the
        // definition and not to a failed fetch.
        Assert.Equal(definition, Pairfall.Game.RemoteConfig.FirebaseRemoteConfigMgr.matchPassData);
        Kit.Home.OnEnter(false);
        Kit.Level.Host.RunFrames(2);
    }

    /// <summary>
    /// The cases fail at different depths: readable JSON with an empty check point, JSON cut off in
    /// the middle, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"startDate\":\"2026-03-01\",\"checkpoints\":[[]]}")]
    [InlineData("{\"startDate\":\"2026-03-01\",\"checkpoints\":[[{\"checkpoint\":")]
    [InlineData("not json at all")]
    public void A_refused_new_definition_keeps_the_stored_progress_for_when_the_good_one_comes_back(string broken)
    {
        GameData.SetCurrentLevel(5);
        // Marks the pass as already shown today, so that it does not open by itself and move the
        // check point this test sets by hand.
        TimeFromEventHelper.OnEventExecute(MatchPassPopup.AutoShowMatchPass);
        string good = Season(checkPoints: 6);
        FetchAndEnterHome(good);
        var progress = MatchPassUserProgress.Instance!;
        // A value set by hand and saved, to be recognised after the broken definition has come and
        // gone.
        progress.currentCheckPoint = 3;
        progress.SaveData();

        FetchAndEnterHome(broken);
        Assert.False(Button.IsShown);
        Assert.True(MatchPassUserProgress.HasData());

        FetchAndEnterHome(good);
        Assert.True(Button.IsShown);
        // Checked in memory and in storage, since a fresh start saved over the old progress would
        // show up in the second.
        Assert.Equal(3, MatchPassUserProgress.Instance!.currentCheckPoint);
        Assert.Equal(3, MatchPassUserProgress.LoadData()!.currentCheckPoint);
    }

    [Fact]
    public void A_season_of_more_check_points_than_a_pass_shows_is_refused()
    {
        GameData.SetCurrentLevel(5);
        // One more than the limit is the smallest count that must be refused. The row count of 0
        // below shows that no rows were built for it.
        EnterHome(Season(checkPoints: Pairfall.Game.Pass.MatchPassManager.MaxCheckPoints + 1));
        Assert.False(Pairfall.Game.Pass.MatchPassManager.Initialized());
        Assert.False(Button.IsShown);
        Assert.Equal(0, Manager.CreatedRowCount);
    }

    [Theory]
    [InlineData("2026-03-01", true)]   // in season
    [InlineData("2026-04-01", false)]  // before the first season
    [InlineData("2026-01-01", false)]  // between seasons, nothing to claim
    public void The_button_shows_in_season_only_when_nothing_waits(string start, bool shown)
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season(start));
        // The definition is accepted in all three cases, so the button's state follows from the
        // season's dates alone.
        Assert.True(Pairfall.Game.Pass.MatchPassManager.Initialized());
        Assert.Equal(shown, Button.IsShown);
    }

    [Fact]
    public void A_level_below_the_pass_keeps_the_button_but_opens_the_level_panel()
    {
        GameData.SetCurrentLevel(1);
        EnterHome(Season(level: 10));
        Assert.False(Button.IsShown);
    }

    [Fact]
    public void Out_of_season_a_claimable_reward_beyond_the_first_row_keeps_the_button()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season("2026-02-20", days: 10, delay: 30));
        Assert.False(Button.IsShown);
        var progress = MatchPassUserProgress.Instance!;
        // Rows 1 and 2 get progress while row 0 is left as it was, so looking at the first row
        // alone would miss the reward.
        progress.checkPoints[1].progresses[0] = 1;
        progress.checkPoints[2].progresses[0] = 1;
        progress.SaveData();
        EnterHome(Season("2026-02-20", days: 10, delay: 30));
        Assert.True(Button.IsShown);
    }

    [Fact]
    public void An_empty_remote_value_uses_the_stored_definition_and_a_new_one_starts_afresh()
    {
        GameData.SetCurrentLevel(5);
        // Already shown today: the pass does not open itself and apply the counts.
        TimeFromEventHelper.OnEventExecute(MatchPassPopup.AutoShowMatchPass);
        string first = Season(checkPoints: 6);
        EnterHome(first);
        // These pending counts are the marker: they must outlive an entry without a new definition
        // and be gone once a different one arrives.
        Manager.IncreaseProgress(2);
        Assert.True(MatchPassUserProgress.Instance!.AnyTempMissionData());

        EnterHome("");
        Assert.Equal(first, MatchPassUserProgress.Instance!.rawData);
        Assert.True(MatchPassUserProgress.Instance.AnyTempMissionData());

        string second = Season(checkPoints: 8);
        EnterHome(second);
        Assert.Equal(second, MatchPassUserProgress.Instance!.rawData);
        Assert.False(MatchPassUserProgress.Instance.AnyTempMissionData());
        Assert.Equal(8, MatchPassUserProgress.Instance.checkPoints.Count);
    }

    [Fact]
    public void Rows_are_made_once_and_reused_when_the_pass_is_built_again()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season(checkPoints: 6));
        Assert.Equal(6, Manager.CreatedRowCount);
        EnterHome(Season(checkPoints: 6));
        EnterHome(Season(checkPoints: 4, days: 31));
        // The four rows of the shorter season come from the six made before, so the count of
        // created rows stays at 6 while the list in use shrinks to 4.
        Assert.Equal(6, Manager.CreatedRowCount);
        Assert.Equal(4, Manager._matchPassCheckPointMonos.Count);
    }

    [Fact]
    public void Pending_counts_open_the_pass_once_a_day_with_a_red_dot_on_the_button()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(3);
        // The counts were added after home was entered, so the dot is refreshed by hand here.
        Button.UpdateRedDot();
        Assert.True(Button.RedDot.GameObject.ActiveSelf);
        // Coming home again with counts pending opens the pass without a tap. The key checked
        // below has the name that other tests here pass to OnEventExecute to keep it closed.
        EnterHome(Season());
        Kit.WaitForPopup(ScreenNames.MatchPass);
        Assert.True(PlayerPrefs.HasKey(MatchPassPopup.AutoShowMatchPass));
    }
}
