/*
 * Checks that a font rasterised ahead of time gives the same glyphs and atlases as one loaded on
 * demand, at five pixel sizes. The host is opened before the atlases are made, and the using
 * declarations undo this in reverse: atlases first, then the window, then the folder with the font
 * copies.
 */
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Resources;

namespace Pairfall.Desktop.Tests;

public class FontRasterWindowTests
{
    private const string Sample = "Pairfall 0123456789 ÀéØ€★…";

    [WindowFact]
    public void Atlases_rasterised_ahead_match_the_ones_loaded_when_drawn()
    {
        using var temp = new TempFolder();
        // Two copies of the font: the atlases are kept by path, and only one copy is rasterised ahead.
        string loadedPath = temp.File("loaded.ttf"), aheadPath = temp.File("ahead.ttf");
        File.Copy(Assets.PathOf(UiFontAtlases.DefaultFontAsset), loadedPath);
        File.Copy(Assets.PathOf(UiFontAtlases.DefaultFontAsset), aheadPath);
        using var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, ExitAfterSeconds = 0.1 });
        UiFontAtlases.RasteriseAhead(aheadPath);
        Assert.True(FontRaster.IsPending(aheadPath, 160));

        using var loaded = new UiFontAtlases(loadedPath);
        using var ahead = new UiFontAtlases(aheadPath);
        // The largest atlas gives the metrics at once; the others wait for their first glyph.
        Assert.False(FontRaster.IsPending(aheadPath, 160));
        Assert.True(FontRaster.IsPending(aheadPath, 24));

        // The sizes are spread so that the loop brings in all five atlases counted below, and with
        // them the raster for 24 that was still pending.
        foreach (float pixels in (float[])[20f, 40f, 64f, 100f, 160f])
        {
            foreach (var rune in Sample.EnumerateRunes())
            {
                // Both sides must agree on whether the font has the glyph; the atlas lookups below
                // must then succeed for it.
                Assert.Equal(loaded.TryGetGlyph(rune.Value, out var m1), ahead.TryGetGlyph(rune.Value, out var m2));
                Assert.Equal(m1, m2);
                Assert.True(loaded.TryGetAtlasGlyph(rune.Value, pixels, out var f1, out var r1, out int p1), $"'{rune}' at {pixels}");
                Assert.True(ahead.TryGetAtlasGlyph(rune.Value, pixels, out var f2, out var r2, out int p2), $"'{rune}' at {pixels}");
                Assert.Equal((r1.X, r1.Y, r1.Width, r1.Height, p1), (r2.X, r2.Y, r2.Width, r2.Height, p2));
                // The two sets own separate textures, so sizes and counts are compared and not
                // ids. An id of 0 would mean that no texture was uploaded.
                Assert.Equal((f1.BaseSize, f1.GlyphCount, f1.Texture.Width, f1.Texture.Height), (f2.BaseSize, f2.GlyphCount, f2.Texture.Width, f2.Texture.Height));
                Assert.NotEqual(0u, f2.Texture.Id);
            }
        }
        Assert.Equal(5, ahead.AtlasesLoaded);
        Assert.False(FontRaster.IsPending(aheadPath, 24));
    }
}
