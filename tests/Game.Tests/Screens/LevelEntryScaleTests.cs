/*
 * Checks the scale of the level screen's moveablePanel by two routes: taps that lead from home
 * through the booster selection, and direct OnExit and OnEnter calls on the game screen.
 * PlayFromHome drives the taps until touch opens, then AssertFullSize confirms that the game
 * screen is current before it measures the panel.
 */
using System.Numerics;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The in-level screen comes up at its full size however the level is reached.</summary>
public sealed class LevelEntryScaleTests
{
    [Fact]
    public void The_level_screen_is_full_size_on_the_first_entry_and_after_a_trip_home()
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(3);

        PlayFromHome(kit);
        AssertFullSize(kit, "first entry");

        kit.Tap(kit.Game.ButtonPause);
        kit.Tap(kit.Popup<StatePause>(ScreenNames.Pause).HomeButton, 1);
        Assert.Equal(ScreenNames.Home, kit.Manager.CurrentStateName());
        if (kit.Manager.TopPopup is Pairfall.Game.Shop.StateSpecialOffer offer) kit.Tap(offer.CloseButton, 1);

        PlayFromHome(kit);
        AssertFullSize(kit, "after a trip home");
    }

    [Fact]
    public void An_entry_without_animation_undoes_the_scale_of_an_exit_still_running()
    {
        using var kit = new ScreenTestKit();
        var game = kit.Game;
        game.Canvas.Enabled = true;
        game.OnExit(true);
        // A tenth of a second leaves the animated exit unfinished. The full second after OnEnter
        // then gives a leftover exit time to shrink the panel or switch the canvas off.
        kit.Level.Host.RunFor(0.1);

        game.OnEnter(false);
        kit.Level.Host.RunFor(1);

        Assert.Equal(Vector3.One, game.moveablePanel.LocalScale);
        Assert.True(game.Canvas.Enabled, "the exit's end hid the screen that had come back");
    }

    private static void PlayFromHome(ScreenTestKit kit)
    {
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.Level.Host.RunUntil(() => !kit.Level.Game.IsSpawning && !kit.Level.Game.DisableTouch, 15, "the heap to land");
        kit.Level.Host.RunFor(1);
    }

    private static void AssertFullSize(ScreenTestKit kit, string when)
    {
        Assert.Equal(ScreenNames.Game, kit.Manager.CurrentStateName());
        var scale = kit.Game.moveablePanel.LocalScale;
        // The distance covers the three axes at once, and its small tolerance absorbs float
        // rounding from an animated scale.
        Assert.True(Vector3.Distance(scale, Vector3.One) < 1e-4f, $"{when}: the level screen is at scale {scale}");
    }
}
