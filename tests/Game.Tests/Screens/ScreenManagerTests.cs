/*
 * Exercises the screen manager with counting probe screens, so what it asks of a screen can be
 * read back as numbers. The constructor runs anew for each test: it registers the states and
 * popups, adds the shield and runs a frame. Tests then load or exit screens by name and advance
 * the host's time. Checks made after a frame or two look at a transition under way, and those made
 * after about half a second look at the settled result.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The screen manager on its own: two states and three popups of probe screens.</summary>
public sealed class ScreenManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly StateManager _manager;
    private readonly ProbeScreen _home;
    private readonly ProbeScreen _game;
    private readonly ProbeScreen _shop;
    private readonly ProbeScreen _setting;
    private readonly ProbeScreen _chest;

    public ScreenManagerTests()
    {
        var scene = _host.Scene;
        _manager = new SceneObject("UI", scene).AddComponent<StateManager>();
        _home = ScreenFactory.Create<ProbeScreen>(scene, ScreenNames.Home, 10);
        _game = ScreenFactory.Create<ProbeScreen>(scene, ScreenNames.Game, 10);
        _shop = ScreenFactory.Create<ProbeScreen>(scene, ScreenNames.Shop, 100);
        _setting = ScreenFactory.Create<ProbeScreen>(scene, ScreenNames.Setting, 100);
        _chest = ScreenFactory.Create<ProbeScreen>(scene, ScreenNames.OpenChest, 100);
        // The lists are filled after the manager is added but before the first frame: in that
        // frame it starts on home, and it needs its screens by then.
        _manager.states.AddRange([_home, _game]);
        _manager.popups.AddRange([_shop, _setting, _chest]);
        _manager.Shield = Ui.CreateShield(Ui.CreateCanvas(scene, "Shield", 1000).RectTransform);
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_starts_on_home_without_animation_with_every_other_screen_hidden()
    {
        Assert.Equal(ScreenNames.Home, _manager.CurrentStateName());
        Assert.True(_home.Canvas.Enabled);
        Assert.False(_home.LastEnterAnimated);
        Assert.All(new[] { _game, _shop, _setting, _chest }, s => Assert.False(s.Canvas.Enabled));
        Assert.False(_manager.IsShieldOn);
        Assert.Same(_shop, _manager.StateShop);
        Assert.Same(_setting, _manager.StateSetting);
    }

    [Fact]
    public void The_same_popup_twice_shows_once_and_one_exit_closes_it()
    {
        _manager.LoadPopup(ScreenNames.Shop);
        // No frame has run since the first call, so the popup is still opening. The repeat must
        // add neither a second entry nor a second enter.
        _manager.LoadPopup(ScreenNames.Shop);
        _host.RunFor(0.5);
        Assert.Single(_manager.ShowingPopups);
        Assert.Equal(1, _shop.Enters);

        _manager.ExitPopUp();
        Assert.True(_manager.AnyShowingPopup(), "it counts until its exit animation is over");
        _host.RunFor(0.5);
        Assert.False(_manager.AnyShowingPopup());
        Assert.False(_shop.Canvas.Enabled);
        Assert.False(_manager.IsShieldOn);
    }

    [Fact]
    public void An_exit_with_two_popups_closes_the_later_and_the_earlier_gets_the_back_key()
    {
        _manager.LoadPopup(ScreenNames.Shop);
        _manager.LoadPopup(ScreenNames.Setting);
        _host.RunFor(0.5);
        _manager.ExitPopUp();
        _host.RunFor(0.5);
        Assert.Same(_shop, _manager.TopPopup);
        Assert.True(_shop.Canvas.Enabled);
        Assert.False(_setting.Canvas.Enabled);

        // The press is delivered in the frame that follows. The zero on home shows that a popup
        // takes the key without passing it on to the state below.
        _host.PressBack();
        _host.RunFrames(1);
        Assert.Equal(1, _shop.BackKeys);
        Assert.Equal(0, _home.BackKeys);
    }

    [Fact]
    public void With_no_popup_the_back_key_reaches_the_current_state()
    {
        _host.PressBack();
        _host.RunFrames(1);
        Assert.Equal(1, _home.BackKeys);
    }

    [Fact]
    public void A_state_change_to_the_current_state_or_during_another_change_is_dropped()
    {
        // Home is already current, so its enter count stays at the 1 from the start and the
        // manager does not become busy.
        _manager.LoadState(ScreenNames.Home);
        Assert.False(_manager.IsBusy);
        Assert.Equal(1, _home.Enters);

        _manager.LoadState(ScreenNames.Game);
        _host.RunFrames(1);
        Assert.True(_manager.IsBusy);
        // Arrives while the change to game is still running. It is dropped and not queued: 0.4
        // seconds later game is current and home has not been entered a second time.
        _manager.LoadState(ScreenNames.Home);
        _host.RunFor(0.4);
        Assert.Equal(ScreenNames.Game, _manager.CurrentStateName());
        Assert.Equal(1, _home.Enters);
        Assert.False(_home.Canvas.Enabled);
        Assert.False(_manager.IsBusy);
        Assert.False(_manager.IsShieldOn);
    }

    [Fact]
    public void Entering_game_skips_the_scale_animation_and_entering_home_plays_it()
    {
        _manager.LoadState(ScreenNames.Game);
        _host.RunFor(0.4);
        Assert.False(_game.LastEnterAnimated);
        // The change to game has to be over by now, or this request would be dropped.
        _manager.LoadState(ScreenNames.Home);
        _host.RunFrames(2);
        Assert.True(_home.LastEnterAnimated);
        // Two frames in, the panel is growing but still short of full size; half a second later it
        // rests at 1.
        Assert.InRange(_home.PanelScale.X, 0.9f, 0.99f);
        _host.RunFor(0.5);
        Assert.Equal(1f, _home.PanelScale.X, 3);
    }

    [Fact]
    public void Exit_all_with_three_popups_hides_the_lower_two_at_once_and_animates_the_top()
    {
        _manager.LoadPopup(ScreenNames.Shop);
        _manager.LoadPopup(ScreenNames.Setting);
        _manager.LoadPopup(ScreenNames.OpenChest);
        _host.RunFor(0.5);
        _manager.ExitPopUpAll();
        _host.RunFrames(1);
        // One frame is enough to tell the two treatments apart. The lower popups are hidden
        // without a call to OnExit, while the top one has had its OnExit and stays visible until
        // its animation ends.
        Assert.False(_shop.Canvas.Enabled);
        Assert.False(_setting.Canvas.Enabled);
        Assert.True(_chest.Canvas.Enabled);
        Assert.Equal(1, _chest.Exits);
        Assert.Equal(0, _shop.Exits);
        _host.RunFor(0.5);
        Assert.False(_chest.Canvas.Enabled);
        Assert.False(_manager.AnyShowingPopup());
        Assert.False(_manager.IsShieldOn);
    }

    /// <summary>
    /// Both the popup and the state path are tried. A manager left busy would drop later state
    /// changes, and a shield left on would go on taking the taps, so both flags are checked.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_that_no_screen_has_logs_a_warning_and_leaves_the_manager_free(bool popup)
    {
        using var log = new LogRecorder();
        if (popup) _manager.LoadPopup("Nowhere");
        else _manager.LoadState("Nowhere");
        _host.RunFrames(2);
        Assert.Contains(log.Warnings, w => w.Contains("Nowhere", StringComparison.Ordinal));
        Assert.False(_manager.IsBusy);
        Assert.False(_manager.IsShieldOn);
        Assert.Equal(ScreenNames.Home, _manager.CurrentStateName());
    }

    [Fact]
    public void Closing_with_no_popup_only_logs_it()
    {
        using var log = new LogRecorder();
        _manager.ExitPopUp();
        _manager.ExitPopUpAll();
        // One warning for each of the two calls. The shield must stay off as well, since there is
        // no exit animation whose end could take it down.
        Assert.Equal(2, log.Warnings.Count(w => w == StateManager.NO_POPUP_WARNING));
        Assert.False(_manager.IsShieldOn);
    }

    [Fact]
    public void The_shield_takes_every_tap_while_a_popup_opens()
    {
        _manager.LoadPopup(ScreenNames.Shop);
        _host.RunFrames(1);
        Assert.True(_manager.IsShieldOn);
        var system = _host.Scene.GetSystem<UiSystem>();
        // Asks the UI system which element a tap at this point would reach, so the shield's place
        // above the opening popup is tested and not just its flag.
        Assert.Same(_manager.Shield, system.Raycast(new System.Numerics.Vector2(270f, 480f)));
        _host.RunFor(0.5);
        Assert.False(_manager.IsShieldOn);
    }
}
