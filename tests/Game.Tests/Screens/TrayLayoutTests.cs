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
        Assert.Equal(-4.845f, last.X - first.X, 3);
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
        var previous = new Vector2(float.NaN);
        float tightest = float.PositiveInfinity;
        for (int c = 0; c < pairs; c++)
        {
            var at = level.ScreenOf(tray.SlotPosition(c, pairs));
            // The copy's centre, with a fifth of the band to spare on each side for its size.
            Assert.InRange(at.Y, band.YMin + band.Height * 0.2f, band.YMax - band.Height * 0.2f);
            Assert.InRange(at.X, 0f, width);
            if (MathF.Abs(at.Y - previous.Y) < 1f) tightest = MathF.Min(tightest, MathF.Abs(at.X - previous.X));
            previous = at;
        }
        // One row of 110 would put copies about 3 pixels apart; two rows across the tray keep them apart.
        Assert.True(tightest >= 7f, $"copies only {tightest} pixels apart");
        Assert.True(CardListManager.SlotSize(0, pairs) < CardListManager.SlotSize(0, 20));
    }
}
