/*
 * Plays a level until its clock runs out, accepts the rewarded video offered on the time-up popup,
 * and checks both ways that video can end. A scripted network records what was shown and lets the
 * test report the reward and the closing by hand. It is registered before the screen kit is built,
 * and the finally block unregisters it after the kit is disposed.
 */
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Screens;

namespace Pairfall.Game.Tests.Ads;

/// <summary>A rewarded video asked for by a screen, through the screens' own buttons.</summary>
public class VideoPlacementTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Time_up_continues_by_a_watched_video_and_fails_after_one_closed_early(bool watched)
    {
        var net = new ScriptedAdNetwork();
        AdNetwork.Use(() => net);
        try
        {
            using var kit = new ScreenTestKit(pairs: 30, seconds: 6);
            GameData.SetCurrentLevel(5);
            net.RewardedAvailable = true;
            kit.Tap(kit.Home.PlayButton);
            kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
            var timeUp = kit.Popup<StateTimeUp>(ScreenNames.TimeUp);
            kit.WaitForPopup(ScreenNames.TimeUp, 20);
            kit.Level.Host.RunFor(1);
            Assert.True(timeUp.VideoContinue.IsInteractable());

            kit.Tap(timeUp.VideoContinue, settle: 0.3);
            Assert.Equal(["rewarded MoreTime"], net.Shown);
            // The reward report and the closing are separate signals. The early-close case sends
            // only the second, so the game has to tell the two apart.
            if (watched) net.FinishVideo();
            net.CloseVideo();
            kit.Level.Host.RunFor(1.5);

            if (watched)
            {
                Assert.False(kit.Manager.IsShowing(ScreenNames.TimeUp));
                Assert.False(kit.Level.Game.DisableTouch);
                // The level began with 6 seconds and had run out, so a value near 60 can only come
                // from added time, less what the run above used up.
                Assert.InRange(kit.Level.Main.Clock.RemainTime, 57f, 60f);
            }
            // A video closed early may still hear its reward report a while later; then the level fails.
            else kit.WaitForPopup(ScreenNames.Fail, Pairfall.Game.Ads.IronSourceAdapter.LATE_REWARD_WAIT + 3);
        }
        finally
        {
            AdNetwork.UseNone();
        }
    }
}
