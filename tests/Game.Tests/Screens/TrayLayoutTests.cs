/*
 * Checks where CardListManager puts collected copies and how large it draws them. Two tests ask
 * for slot positions and sizes directly, for 20 and for 110 pairs. The last fills the tray with
 * real spawned objects and measures those still active on screen. Distances are in pixels there,
 * so LevelFixture converts world positions for each window size.
 */
using System.Numerics;
using Pairfall.Game.Screens;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Screens;

/// <summary>The collection tray's slots: a small level's row as designed, a big level's copies spread inside the band.</summary>
public sealed class TrayLayoutTests
{
    [Fact]
    public void A_twenty_pair_level_keeps_its_single_row()
    {
        using var level = new LevelFixture();
        var tray = CardListManager.Instance;
        var first = tray.SlotPosition(0, 20);
        var last = tray.SlotPosition(19, 20);
        // Slots run from right to left, 0.255 apart: 19 steps make 4.845, and the sign is
        // negative.
        Assert.Equal(-4.845f, last.X - first.X, 3);
        // Each slot is drawn 0.00005 smaller than the one before, so the twentieth is 0.74905.
        Assert.Equal(0.75f - 19 * 0.00005f, CardListManager.SlotSize(19, 20), 5);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 800)]
    public void A_110_pair_level_spreads_its_copies_inside_the_band_without_clumping(int width, int height)
    {
        using var level = new LevelFixture(width, height);
        level.StartLevel(1);
        var tray = CardListManager.Instance;
        var band = level.Main.StateGame.TrayBand.ScreenRect(level.Host.Scene.Screen);
        const int pairs = 110;
        // Comparisons with NaN are false, so the first copy, which has no predecessor, is not
        // measured.
        var previous = new Vector2(float.NaN);
        float tightest = float.PositiveInfinity;
        for (int c = 0; c < pairs; c++)
        {
            var at = level.ScreenOf(tray.SlotPosition(c, pairs));
            // The copy's centre, with a fifth of the band to spare on each side for its size.
            Assert.InRange(at.Y, band.YMin + band.Height * 0.2f, band.YMax - band.Height * 0.2f);
            Assert.InRange(at.X, 0f, width);
            // Only consecutive copies on the same row, within one pixel of height, are compared; a
            // change of row says nothing about the gap between neighbours.
            if (MathF.Abs(at.Y - previous.Y) < 1f) tightest = MathF.Min(tightest, MathF.Abs(at.X - previous.X));
            previous = at;
        }
        // One row of 110 would put copies about 3 pixels apart; two rows across the tray keep them apart.
        Assert.True(tightest >= 7f, $"copies only {tightest} pixels apart");
        Assert.True(CardListManager.SlotSize(0, pairs) < CardListManager.SlotSize(0, 20));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1200, 800)]
    public void A_full_tray_of_110_pairs_shows_its_newest_copies_apart_and_the_newest_last(int width, int height)
    {
        using var level = new LevelFixture(width, height);
        level.StartLevel(1);
        var tray = CardListManager.Instance;
        const int pairs = 110;
        // Keeps every copy in collecting order, including those the tray hides, so that the newest
        // can be found at the end.
        var collected = new List<Pairfall.Game.Match.DragableObject>();
        for (int c = 0; c < pairs; c++)
        {
            // There are fewer models than pairs, so the index wraps round and models repeat.
            var instance = Pairfall.Game.Level.GPoolManager.Instance.Spawn(level.Models[c % LevelFixture.ModelCount])!;
            // A spawned instance may already carry the component, and a second one must not be
            // added to it.
            var obj = instance.GetComponent<Pairfall.Game.Match.DragableObject>() ?? instance.AddComponent<Pairfall.Game.Match.DragableObject>();
            obj.OnFirstSpawn();
            tray.AddRestored(obj, c % LevelFixture.ModelCount, pairs);
            collected.Add(obj);
        }
        // One frame lets the tray apply its layout before active states and positions are read.
        level.Host.RunFrames(1);

        var band = level.Main.StateGame.TrayBand.ScreenRect(level.Host.Scene.Screen);
        var shown = collected.Where(o => o.GameObject.ActiveSelf).Select(o => level.ScreenOf(o)).ToList();
        Assert.Contains(collected[^1], collected.Where(o => o.GameObject.ActiveSelf));
        // At least 16 copies must stay visible, and at least one of the 110 must be hidden.
        Assert.InRange(shown.Count, 2 * 8, pairs - 1);
        // About the width of a copy between neighbours, and all inside the band.
        float copy = band.Height * 0.3f;
        for (int i = 0; i < shown.Count; i++)
        {
            Assert.InRange(shown[i].Y, band.YMin, band.YMax);
            Assert.InRange(shown[i].X, 0f, width);
            // Starting at i + 1 compares each pair once and no copy with itself. All pairs are
            // checked, not just neighbours, because copies on different rows can also come close.
            for (int j = i + 1; j < shown.Count; j++)
                Assert.True(Vector2.Distance(shown[i], shown[j]) >= copy, $"copies {i} and {j} only {Vector2.Distance(shown[i], shown[j]):0} px apart (at least {copy:0})");
        }
    }
}
