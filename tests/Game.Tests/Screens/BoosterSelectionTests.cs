/*
 * Checks the booster popup shown before a level: which boosters are locked, how a magnet left on
 * uses up stock, where a press without stock leads, and how the start is reported. The popup tests
 * store a level and stocks first and then tap Play at home, since the popup draws its state on
 * entering; the last test calls a static method on its own.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

public sealed class BoosterSelectionTests
{
    /// <summary>
    /// The stored level counts from zero, so 14 is the fifteenth level and the first with the
    /// magnet.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    public void The_magnet_unlocks_at_level_fifteen_and_a_locked_switch_is_turned_off(int storedLevel, bool unlocked)
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(storedLevel);
        // The switch is stored as on before the popup opens. At 13 entering must turn it off, or a
        // locked magnet would go into play; at 14 it has to survive.
        PlayerPrefs.SetInt(StateBoosterSelection.MagnetKey, 1);
        kit.Tap(kit.Home.PlayButton);
        var boosters = kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect);
        Assert.Equal(!unlocked, boosters.Magnet.LockedPart.GameObject.ActiveSelf);
        Assert.Equal(unlocked, StateBoosterSelection.IsMagnetActive());
        Assert.True(boosters.Time.LockedPart.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_magnet_left_on_takes_the_last_unit_and_shows_out_of_stock_next_time()
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(20);
        // A single unit, so starting the level takes the stock from 1 to 0.
        GameData.SetMagnet(1);
        kit.Tap(kit.Home.PlayButton);
        var boosters = kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect);
        kit.Tap(boosters.Magnet.Button);
        Assert.True(StateBoosterSelection.IsMagnetActive());
        Assert.True(boosters.Magnet.ActivePart.GameObject.ActiveSelf);

        kit.Tap(boosters.ButtonPlay);
        Assert.Equal(0, GameData.GetMagnet());
        // The magnet pulls its pairs once the heap has landed, then play begins.
        kit.Level.Host.RunUntil(() => !kit.Level.Game.IsSpawning, 10, "the magnet to finish");
        Assert.False(Pairfall.Game.Match.MagnetManager.Instance.Magnet.GameObject.ActiveSelf);
        Assert.Empty(Pairfall.Game.Match.MagnetManager.Instance.Taken);

        // Enters the popup again directly. With the stock at 0 the switch left on earlier must no
        // longer show as active.
        boosters.OnEnter(false);
        Assert.False(boosters.Magnet.ActivePart.GameObject.ActiveSelf);
        Assert.True(boosters.Magnet.OutOfStockPart.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_a_booster_without_stock_replaces_the_popup_by_its_shop()
    {
        using var kit = new ScreenTestKit();
        GameData.SetCurrentLevel(20);
        GameData.SetTimeBooster(0);
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).Time.Button);
        Assert.Equal(ScreenNames.ShopTime, kit.Manager.TopPopup?.Name);
        Assert.False(kit.Manager.IsShowing(ScreenNames.BoosterSelect));
    }

    /// <summary>
    /// On a restart the last popup decides, and an unknown one gives null, so nothing is named.
    /// Otherwise the last popup is ignored, as the "Pause" row shows, and the home and skip flags
    /// choose, with play_next when neither is set.
    /// </summary>
    [Theory]
    [InlineData(true, "Fail", false, false, "replay")]
    [InlineData(true, "Pause", false, false, "restart")]
    [InlineData(true, "", false, false, null)]
    [InlineData(false, "Pause", true, false, "play_home")]
    [InlineData(false, "", false, true, "play_skip")]
    [InlineData(false, "", false, false, "play_next")]
    public void The_level_start_is_reported_by_where_the_selection_came_from(bool restart, string last, bool home, bool skip, string? expected) =>
        Assert.Equal(expected, StateBoosterSelection.LevelStartPlacement(restart, last, home, skip));
}
