/*
 * Plays through the open season pass: applying pending counts, claiming free and premium rewards,
 * scrolling, sound, the safe area and the hint for rewards not yet reached. The usual path is to
 * set a level, enter home with a season, add counts with IncreaseProgress, open the pass and let
 * its animation finish before touching a row. Rows come from the manager, balances from GameData
 * and claims from MatchPassUserProgress. Many checks compare against a value read just before the
 * action, so the order of reading and tapping matters.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;

namespace Pairfall.Game.Tests.Pass;

public class PassScreenTests : PassFixture
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the recorded lines belong to the
    /// running test. The recorder is disposed before the base fixture is torn down.
    /// </summary>
    private readonly Pairfall.Engine.Diagnostics.LogRecorder _log = new();

    public override void Dispose()
    {
        _log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns once the popup is there, while its opening may still be playing. Callers run the
    /// host on: 9 s where counts are pending and rows will be tapped, about 2 s otherwise.
    /// </summary>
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
        Assert.True(Button.Particles.GameObject.ActiveInHierarchy);
        Manager.IncreaseProgress(3);
        // Read before opening, because applying the counts moves the check point.
        int start = MatchPassUserProgress.Instance!.currentCheckPoint;
        OpenPass();
        Kit.Level.Host.RunFor(9);

        var progress = MatchPassUserProgress.Instance!;
        Assert.Equal(start + 3, progress.currentCheckPoint);
        Assert.False(progress.AnyTempMissionData());
        Assert.False(Kit.Game.Scene.FindFirst<Pairfall.Game.Pass.StateMatchPass>()!.TouchBlocker.GameObject.ActiveSelf);
        // Each check point reached burst its sparkles, which were put away 0.6 s later.
        Assert.Contains("PlayParticle", _log.Lines.Select(l => l.Message));
        Assert.False(Manager._matchPassProgressMono.Particles.GameObject.ActiveSelf);
        // With three counts the rows start, start + 1 and start + 2 become claimable, and the pass
        // now stands at start + 3.
        for (int i = start; i < start + 3; i++)
            Assert.Equal(RewardState.ReadyToClaim, Manager.GetCheckPointByIndex(i)!.Free.GetRewardState());

        Kit.Tap(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).CloseButton);
        // The counts were used up by the first opening, so a second one must leave the check point
        // at start + 3 and not move it to start + 6.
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
        // A normalized position of 1 is the top and 0 the bottom. Moving towards the farther end
        // leaves room to scroll wherever the pass has opened.
        float direction = start > 0.5f ? -1f : 1f;
        Pairfall.Game.Tests.Support.ScrollGestures.Wheel(host, bare, 2f * direction);
        float afterWheel = scroll.VerticalNormalizedPosition;
        Assert.NotEqual(start, afterWheel, 3);
        // The drag has the opposite sign to the wheel because content follows the pointer: pulling
        // up by 150 shows what lies further down, as a negative wheel step does.
        Pairfall.Game.Tests.Support.ScrollGestures.Drag(host, bare, new System.Numerics.Vector2(0f, -150f * direction));
        // Measured from the first position, so the drag must carry on beyond where the wheel
        // stopped; scrolling back would fail.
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
        // The 11 coins are granted by the tap on the row. The button on the claim panel then
        // closes the matter without granting again, which the second, equal balance shows.
        Assert.Equal(coins + 11, GameData.GetGem());
        Assert.True(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel.IsShowing);
        Kit.Tap(Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel.ClaimButton);
        Assert.Equal(coins + 11, GameData.GetGem());
        Assert.Equal(RewardState.AlreadyClaim, row.Free.GetRewardState());

        // A new run reads the stored progress: the reward stays claimed and is not offered again.
        MatchPassUserProgress.Instance = null;
        EnterHome(Season());
        Assert.Equal(RewardState.AlreadyClaim, Manager.GetCheckPointByIndex(1)!.Free.GetRewardState());
        // The row's state is what the player sees; this checks the claim in the stored data behind
        // it.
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
        // All three balances are read before the tap and compared as one tuple, so an item missing
        // from the chest fails the test even if the coins arrive.
        int coins = GameData.GetGem(), hints = GameData.GetHint(), freezes = GameData.GetFreeze();
        Kit.Tap(Manager.GetCheckPointByIndex(1)!.Premium.ClaimButton);
        Assert.Equal((coins + 70, hints + 1, freezes + 1), (GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze()));
    }

    [Fact]
    public void A_chest_of_several_items_opens_with_a_sound_after_its_punch_and_its_claim_button_waits_a_second()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(2);
        OpenPass();
        Kit.Level.Host.RunFor(9);
        var panel = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel;
        int sounds = Kit.Level.Host.Audio.OneShots.Count;

        // Stops about half a second in, during the punch: the chest is still closed, the cards
        // have no size and the sound has not played.
        Kit.Tap(Manager.GetCheckPointByIndex(1)!.Premium.ClaimButton, settle: 0.5);
        Assert.True(panel.Chest.GameObject.ActiveSelf);
        Assert.Equal(Pairfall.Game.Pass.PassIcons.Chests[0].Closed, panel.Chest.Sprite?.Name);
        Assert.Equal(System.Numerics.Vector3.Zero, panel.Cards.LocalScale);
        Assert.DoesNotContain(Kit.Level.Host.Audio.OneShots.Skip(sounds), p => p.Clip == "Achievement 2");
        // Pressed before the items are out: nothing happens.
        Kit.Tap(panel.ClaimButton, settle: 0.3);
        Assert.True(panel.IsShowing);

        // About 0.8 s after the claim the chest is open and has sounded. Another half second
        // brings the cards to full size and passes the one-second wait of the button.
        Assert.Equal(Pairfall.Game.Pass.PassIcons.Chests[0].Open, panel.Chest.Sprite?.Name);
        Assert.Contains(Kit.Level.Host.Audio.OneShots.Skip(sounds), p => p.Clip == "Achievement 2");
        Kit.Level.Host.RunFor(0.5);
        Assert.Equal(System.Numerics.Vector3.One, panel.Cards.LocalScale);
        Kit.Tap(panel.ClaimButton);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void A_single_item_shows_without_a_chest_and_can_be_claimed_after_a_third_of_a_second()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        Manager.IncreaseProgress(2);
        OpenPass();
        Kit.Level.Host.RunFor(9);
        var panel = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).ClaimPanel;

        // At 0.2 s the claim button is still locked. A further 0.2 s makes 0.4, just past the
        // third of a second, and the same button then closes the panel.
        Kit.Tap(Manager.GetCheckPointByIndex(1)!.Free.ClaimButton, settle: 0.2);
        Assert.False(panel.Chest.GameObject.ActiveSelf);
        Assert.False(panel.ClaimGroup.Interactable);
        Kit.Level.Host.RunFor(0.2);
        Kit.Tap(panel.ClaimButton);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void The_pass_screen_plays_from_its_own_sound_list_and_stays_quiet_with_sound_off()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        int opened = Kit.Level.Host.Audio.OneShots.Count;
        OpenPass();
        var screen = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass);
        Assert.Contains(Kit.Level.Host.Audio.OneShots.Skip(opened), p => p.Clip == Pairfall.Game.Pass.PassSounds.Open);
        Kit.Level.Host.RunFor(2);
        // Counted after the opening has played out, so that the closing tap can be held to exactly
        // one sound.
        int before = Kit.Level.Host.Audio.OneShots.Count;

        Kit.Tap(screen.CloseButton);
        Assert.Equal([Pairfall.Game.Pass.PassSounds.Press], Kit.Level.Host.Audio.OneShots.Skip(before).Select(p => p.Clip));
        Assert.IsType<Pairfall.Game.UI.CustomButton>(screen.CloseButton.GetComponent<Pairfall.Game.UI.CustomButton>());
        Assert.Null(screen.CloseButton.GetComponent<Pairfall.Game.UI.GButton>());

        GameData.SetIsSound(false);
        before = Kit.Level.Host.Audio.OneShots.Count;
        OpenPass();
        Kit.Level.Host.RunFor(2);
        Kit.Tap(screen.CloseButton);
        // The total has not moved through an opening, two seconds of running and a closing tap, so
        // none of these steps played a one-shot.
        Assert.Equal(before, Kit.Level.Host.Audio.OneShots.Count);
    }

    [Fact]
    public void The_pass_screen_keeps_clear_of_a_notch_and_fills_a_window_without_one()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        var screen = Kit.Level.Host.Scene.Screen;
        // 540 x 960 with 40 pixels taken at the top.
        screen.SafeArea = new Pairfall.Engine.Mathematics.Rect(0, 0, 540, 920);
        OpenPass();
        var holder = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass).moveablePanel.ParentRect!;
        Assert.NotNull(holder.GameObject.GetComponent<RaraDuziz.SupportLib.SafeAreaPanel>());
        Assert.Equal(System.Numerics.Vector2.Zero, holder.AnchorMin);
        Assert.Equal(920f / 960f, holder.AnchorMax.Y, 4);

        // After the resize the safe area spans the whole window again, so the top anchor returns
        // to 1. The two frames give the panel time to follow the change.
        screen.Resize(600, 960);
        Kit.Level.Host.RunFrames(2);
        Assert.Equal(System.Numerics.Vector2.One, holder.AnchorMax);
    }

    [Fact]
    public void Tapping_a_reward_not_reached_says_how_to_get_it()
    {
        GameData.SetCurrentLevel(5);
        EnterHome(Season());
        OpenPass();
        Kit.Level.Host.RunFor(2);
        var screen = Kit.Popup<Pairfall.Game.Pass.StateMatchPass>(ScreenNames.MatchPass);
        // No counts were added, so row 2 has not been reached. The tap goes to the cell itself,
        // not to its claim button.
        Kit.Tap(Manager.GetCheckPointByIndex(2)!.Free.CellButton);
        Assert.True(screen.Message.IsShowing);
        Assert.Equal(MatchPassConstant.TextPassLevel, screen.Message.Text.Text);
    }
}
