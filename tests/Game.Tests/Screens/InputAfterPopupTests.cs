using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>Input comes back after a popup over the level closes, whatever ends while it slides out.</summary>
public sealed class InputAfterPopupTests
{
    [Fact]
    public void A_pair_that_goes_while_the_pause_slides_out_leaves_input_open()
    {
        using var kit = new ScreenTestKit(pairs: 10);
        GameData.SetCurrentLevel(3);
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.Level.Host.RunUntil(() => !kit.Level.Game.IsSpawning && !kit.Level.Game.DisableTouch, 15, "the heap to land");
        kit.Level.Host.RunFor(1);
        kit.Tap(kit.Game.ButtonPause);
        Assert.True(kit.Level.Game.DisableTouch);

        kit.Tap(kit.Popup<StatePause>(ScreenNames.Pause).ResumeButton, 0.05);
        Assert.True(kit.Manager.IsShowing(ScreenNames.Pause), "the pause should still be sliding out");
        // A pair's flight ends now, as one from before the pause would.
        kit.Level.Logic.OnDragableObjectsRemove();
        kit.Level.Host.RunFor(1);

        Assert.False(kit.Manager.AnyShowingPopup());
        Assert.False(kit.Level.Game.DisableTouch, "input stayed closed with nothing over the level");
    }
}
