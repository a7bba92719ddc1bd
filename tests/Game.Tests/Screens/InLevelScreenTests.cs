/*
 * Checks the in-level screen against a running level: star credit, the hint and freeze boosters,
 * the level label and the magnet's choice of objects. Most tests lay a small heap of (model,
 * position) pairs with Lay, set stock or combo directly, then press a button or call OnMatch and
 * run the host for a stated time. Effects such as flying stars or a hint's match finish only as
 * the host runs, so the time between an action and its assertion is part of each test. Stock
 * changed through GameData needs UpdateBoosterUI before the buttons show it.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

public sealed class InLevelScreenTests
{
    private static readonly Vector3 Left = new(-2f, 0.5f, 0f);
    private static readonly Vector3 Right = new(2f, 0.5f, 0f);
    private static readonly Vector3 Up = new(0f, 0.5f, 3f);
    private static readonly Vector3 Down = new(0f, 0.5f, -3f);

    /// <summary>
    /// At stored level 1 a match pays one star whatever the combo. At level 3 it pays the combo
    /// index less one, but at least one: index 0 and 2 give 1, index 3 gives 2, index 5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 6, 1)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 3, 2)]
    [InlineData(3, 5, 4)]
    public void A_match_earns_its_stars_by_level_and_combo_once_they_have_flown_in(int level, int comboIndex, int stars)
    {
        using var kit = new ScreenTestKit();
        kit.Level.Lay(level, (0, Left), (0, Right));
        ComboBar.Instance.ComboIndex = comboIndex;
        int before = kit.Game.StarCount;

        kit.Game.OnMatch(Vector3.Zero, 0);
        // Read before a frame has run: the star is still flying and must not be counted yet.
        Assert.Equal(before, kit.Game.StarCount);
        kit.Level.Host.RunFor(2.5);

        Assert.Equal(before + stars, kit.Game.StarCount);
        Assert.Equal((before + stars).ToString(System.Globalization.CultureInfo.InvariantCulture), kit.Game.StarQuanlity.Text);
    }

    [Fact]
    public void A_combo_of_more_stars_than_may_fly_credits_the_rest_at_once_with_one_counter_punch_and_no_allocation()
    {
        using var kit = new ScreenTestKit();
        kit.Level.Lay(3, (0, Left), (0, Right));
        // Pools for a busy moment but not for one punch per credited star: a punch each would take 101 more.
        Pairfall.Engine.Tweens.TweenSystem.For(kit.Level.Host.Scene).Prewarm(120);
        // A small match is played out first, so that one-time setup costs do not fall inside the
        // measured call. The counter is read only after its stars have landed.
        ComboBar.Instance.ComboIndex = 3;
        kit.Game.OnMatch(Vector3.Zero, 0);
        kit.Level.Host.RunFor(2.5);
        int before = kit.Game.StarCount;
        // 149 stars: 48 fly, 101 go straight onto the counter in this one call.
        ComboBar.Instance.ComboIndex = 150;

        // This counter covers the current thread only, and nothing but OnMatch may stand between
        // the two readings, or its allocations would be counted too.
        long start = GC.GetAllocatedBytesForCurrentThread();
        kit.Game.OnMatch(Vector3.Zero, 0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(before + 101, kit.Game.StarCount);
        Assert.Equal(0, allocated);
        kit.Level.Host.RunFor(2.5);
        Assert.Equal(before + 149, kit.Game.StarCount);
        Assert.Equal(CountTextOf(before + 149), kit.Game.StarQuanlity.Text);
    }

    private static string CountTextOf(int stars) => stars.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_hint_on_a_heap_whose_newest_object_has_no_partner_takes_the_stock_and_does_nothing_else()
    {
        using var kit = new ScreenTestKit();
        // Laying order decides the outcome: the last object is the newest, and it is the only one
        // of model 1.
        var laid = kit.Level.Lay(5, (0, Left), (0, Right), (1, Up));
        // IncreaseHint adds a difference, so 3 minus the present stock sets it to exactly 3
        // whatever it was.
        GameData.IncreaseHint(3 - GameData.GetHint());
        kit.Game.UpdateBoosterUI();
        using var log = new LogRecorder();

        kit.Tap(kit.Game.ButtonHint);

        // The hint is spent even though no match follows.
        Assert.Equal(2, GameData.GetHint());
        Assert.Contains(log.Warnings, w => w == Pairfall.Game.Match.Boosters.InPlayBoosters.HINT_FAILED_WARNING);
        Assert.False(kit.Level.Game.DisableTouch);
        Assert.Equal(3, kit.Level.Logic.DragableObjects.Count);
        Assert.All(laid, o => Assert.False(o.WillDestroy));
    }

    [Fact]
    public void A_hint_matches_the_newest_object_with_its_first_partner()
    {
        using var kit = new ScreenTestKit();
        // The newest object is laid[3], of model 1, and its partner is laid[1]. The pair of model
        // 0 stays, although laid[2] is newer than laid[1].
        var laid = kit.Level.Lay(5, (0, Left), (1, Up), (0, Right), (1, Down));
        kit.Tap(kit.Game.ButtonHint, settle: 1.2);
        Assert.Equal(4, GameData.GetHint());
        Assert.DoesNotContain(laid[1], kit.Level.Logic.DragableObjects);
        Assert.DoesNotContain(laid[3], kit.Level.Logic.DragableObjects);
        Assert.Equal(2, kit.Level.Logic.DragableObjects.Count);
    }

    /// <summary>
    /// Stored levels count from zero, so 4 is the player's level five and 9 is level ten.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    [InlineData(9, true, true)]
    public void Hint_opens_at_level_five_and_freeze_at_level_ten(int level, bool hint, bool freeze)
    {
        using var kit = new ScreenTestKit();
        kit.Level.Lay(level, (0, Left), (0, Right));
        kit.Game.UpdateBoosterUI();
        Assert.Equal(hint, kit.Game.ButtonHint.Interactable);
        Assert.Equal(!hint, kit.Game.Hint.Overlay.GameObject.ActiveSelf);
        Assert.Equal(freeze, kit.Game.ButtonFreeze.Interactable);
        Assert.Equal(freeze, kit.Game.Freeze.CountShown);
    }

    [Fact]
    public void With_no_hints_left_the_button_shows_a_plus_and_opens_the_hint_shop_once_for_a_double_press()
    {
        using var kit = new ScreenTestKit();
        kit.Level.Lay(5, (0, Left), (0, Right));
        GameData.IncreaseHint(-GameData.GetHint());
        kit.Game.UpdateBoosterUI();
        Assert.True(kit.Game.Hint.PlusSign.GameObject.ActiveSelf);
        Assert.Equal("0", kit.Game.HintQuanlity.Text);

        // Plain clicks go out back to back, without the settling time Tap allows, so the second
        // arrives while the first is still taking effect. It must not stack a second popup.
        kit.Level.Host.Click(App.Autoplay.ScreenNavigator.CentreOf(kit.Game.ButtonHint));
        kit.Level.Host.Click(App.Autoplay.ScreenNavigator.CentreOf(kit.Game.ButtonHint));
        kit.Level.Host.RunFor(0.6);
        Assert.Equal(ScreenNames.ShopHint, kit.Manager.TopPopup?.Name);
        Assert.Single(kit.Manager.ShowingPopups);
        Assert.True(kit.Level.Game.DisableTouch, "the level pauses behind the shop");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(99998)]
    [InlineData(99999)]
    public void The_level_pill_keeps_its_number_on_one_line_inside_the_pill(int storedLevel)
    {
        using var kit = new ScreenTestKit();
        var label = kit.Game.TextLevel;
        label.Text = StateGame.LevelLabel(storedLevel);
        // A frame lets the changed text be laid out before it is measured.
        kit.Level.Host.RunFrames(1);

        Assert.Equal(1, label.LineCount);
        // One line alone proves little, since unwrapped text could still run past the pill's
        // edges.
        Assert.True(label.PreferredSize.X <= label.RectTransform.Rect.Width + 0.5f,
            $"'{label.Text}' is {label.PreferredSize.X:0} wide in a {label.RectTransform.Rect.Width:0} pill at size {label.UsedFontSize:0}");
    }

    [Fact]
    public void The_freeze_holds_the_clock_for_ten_seconds_of_play()
    {
        using var kit = new ScreenTestKit();
        // Level 10 is past the freeze unlock at stored level 9, so the button can be pressed.
        kit.Level.Lay(10, (0, Left), (0, Right), (1, Up), (1, Down));
        var clock = kit.Level.Main.Clock;
        clock.Init(40f, 40f);
        kit.Level.Host.RunFor(1.2);
        kit.Tap(kit.Game.ButtonFreeze, settle: 0.1);
        Assert.True(clock.IsFreeze);
        Assert.Equal(4, GameData.GetFreeze());
        Assert.False(kit.Game.ButtonFreeze.Interactable);
        float held = clock.RemainTime;
        // The time stays readable: the ice tint lies behind the digits, which darken on it.
        kit.Level.Host.RunFor(0.6);
        Assert.True(kit.Game.FreezeImage.GameObject.ActiveSelf);
        // Sibling indices only compare under one parent, which is why this comes before the order
        // check.
        Assert.Same(kit.Game.FreezeImage.Transform.Parent, kit.Game.TimeText.Transform.Parent);
        Assert.True(kit.Game.FreezeImage.Transform.SiblingIndex < kit.Game.TimeText.Transform.SiblingIndex, "the freeze tint is drawn over the digits");
        Assert.Equal(StateGame.FrozenDigitsColor, kit.Game.TimeText.Color);

        // With the 0.1 and 0.6 seconds already run this makes 9.8, just short of ten, so the time
        // must still equal the held value exactly. The next 1.5 seconds pass the end and the clock
        // moves again.
        kit.Level.Host.RunFor(9.1);
        Assert.Equal(held, clock.RemainTime);
        kit.Level.Host.RunFor(1.5);
        Assert.False(clock.IsFreeze);
        Assert.True(clock.RemainTime < held);
        Assert.True(kit.Game.ButtonFreeze.Interactable);
        Assert.NotEqual(StateGame.FrozenDigitsColor, kit.Game.TimeText.Color);
    }

    /// <summary>
    /// Models are taken in order of first appearance until five pairs, ten objects, are chosen. In
    /// the first row model 1 has two pairs, which fills the limit before model 4; in the second
    /// only two of the four objects of model 4 fit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 1, 1, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5 }, new[] { 0, 0, 1, 1, 1, 1, 2, 2, 3, 3 })]
    [InlineData(new[] { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 4, 4 }, new[] { 0, 0, 1, 1, 2, 2, 3, 3, 4, 4 })]
    [InlineData(new[] { 2, 0, 2, 0 }, new[] { 2, 2, 0, 0 })]
    public void The_magnet_takes_whole_pairs_of_the_first_five_models(int[] heap, int[] taken)
    {
        using var kit = new ScreenTestKit();
        var laid = kit.Level.Lay(20, heap.Select((m, i) => (m, new Vector3(-4f + i * 0.6f, 0.5f, (i % 3) - 1f))).ToArray());
        var models = new List<int>();
        var picked = new List<DragableObject>();
        MagnetManager.ChooseObjects(laid, models, picked);
        // The picked list is grouped by model, not in heap order: 2, 0, 2, 0 comes out as 2, 2, 0,
        // 0.
        Assert.Equal(taken, picked.Select(o => o.Index));
        Assert.All(picked.GroupBy(o => o.Index), g => Assert.True(g.Count() % 2 == 0));
    }
}
