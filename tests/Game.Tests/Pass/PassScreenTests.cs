using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;

namespace Pairfall.Game.Tests.Pass;

public class PassScreenTests : PassFixture
{
    private void OpenPass()
    {
        Kit.Manager.LoadPopup(ScreenNames.MatchPass);
        Kit.WaitForPopup(ScreenNames.MatchPass);
    }

    [Fact]
    public void Opening_applies_the_pending_counts_once_and_the_rows_reached_become_claimable()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(3);
        int start = MatchPassUserProgress.Instance!.currentCheckPoint;
        OpenPass();
        Kit.Level.Host.RunFor(9);

        var progress = MatchPassUserProgress.Instance!;
        Assert.Equal(start + 3, progress.currentCheckPoint);
        Assert.False(progress.AnyTempMissionData());
        Assert.False(Kit.Game.Scene.FindFirst<Pairfall.Game.Pass.StateMatchPass>()!.TouchBlocker.GameObject.ActiveSelf);
        for (int i = start; i < start + 3; i++)
            Assert.Equal(RewardState.ReadyToClaim, Manager.GetCheckPointByIndex(i)!.Free.GetRewardState());

        Kit.Tap(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).CloseButton);
        OpenPass();
        Kit.Level.Host.RunFor(2);
        Assert.Equal(start + 3, MatchPassUserProgress.Instance!.currentCheckPoint);
    }

    [Fact]
    public void The_pass_scrolls_by_wheel_and_by_a_drag_that_starts_between_its_tiles()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season(checkPoints: 12));
        OpenPass();
        Kit.Level.Host.RunFor(9);
        var host = Kit.Level.Host;
        var scroll = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).Scroll;
        float start = scroll.VerticalNormalizedPosition;

        var bare = Pairfall.Game.Tests.Support.ScrollGestures.BarePoint(host, scroll);
        float direction = start > 0.5f ? -1f : 1f;
        Pairfall.Game.Tests.Support.ScrollGestures.Wheel(host, bare, 2f * direction);
        float afterWheel = scroll.VerticalNormalizedPosition;
        Assert.NotEqual(start, afterWheel, 3);
        Pairfall.Game.Tests.Support.ScrollGestures.Drag(host, bare, new System.Numerics.Vector2(0f, -150f * direction));
        Assert.True(MathF.Abs(scroll.VerticalNormalizedPosition - start) > MathF.Abs(afterWheel - start), "a drag between tiles did not scroll the pass");
    }

    [Fact]
    public void A_claim_grants_once_and_a_restart_finds_it_claimed()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(2);
        OpenPass();
        Kit.Level.Host.RunFor(9);
        var row = Manager.GetCheckPointByIndex(1)!;
        int coins = GameData.GetGem();
        Kit.Tap(row.Free.ClaimButton);
        Assert.Equal(coins + 11, GameData.GetGem());
        Assert.True(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel.IsShowing);
        Kit.Tap(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel.ClaimButton);
        Assert.Equal(coins + 11, GameData.GetGem());
        Assert.Equal(RewardState.AlreadyClaim, row.Free.GetRewardState());

        // A new run reads the stored progress: the reward stays claimed and is not offered again.
        MatchPassUserProgress.Instance = null;
        EnterHome(Season());
        Assert.Equal(RewardState.AlreadyClaim, Manager.GetCheckPointByIndex(1)!.Free.GetRewardState());
        Assert.True(MatchPassUserProgress.Instance!.checkPoints[1].rewardDataFree.isClaimed);
    }

    [Fact]
    public void The_premium_chest_grants_every_item()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(2);
        OpenPass();
        Kit.Level.Host.RunFor(9);
        int coins = GameData.GetGem(), hints = GameData.GetHint(), freezes = GameData.GetFreeze();
        Kit.Tap(Manager.GetCheckPointByIndex(1)!.Premium.ClaimButton);
        Assert.Equal((coins + 70, hints + 1, freezes + 1), (GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze()));
    }

    [Fact]
    public void Tapping_a_reward_not_reached_says_how_to_get_it()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        OpenPass();
        Kit.Level.Host.RunFor(2);
        var screen = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass);
        Kit.Tap(Manager.GetCheckPointByIndex(2)!.Free.CellButton);
        Assert.True(screen.Message.IsShowing);
        Assert.Equal(MatchPassConstant.TextPassLevel, screen.Message.Text.Text);
    }
}
