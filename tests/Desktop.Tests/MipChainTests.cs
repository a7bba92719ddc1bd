/*
 * Checks the mip chain that MipChain builds as one flat array, full-size picture first and each
 * smaller level straight after it. The tests cover the level count and total length, the
 * averaging, the refusal of a wrong pixel count, and the slice Level finds.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.UI;

namespace Pairfall.Desktop.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(128, 128, 8)]
    [InlineData(4, 256, 9)]
    [InlineData(128, 64, 8)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 3, 3)]
    public void A_chain_goes_down_to_one_pixel_as_the_driver_counts_levels(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        int expected = 0;
        // Each side halves rounding down and stops at 1, so 5 x 3 gives 15 + 2 + 1 = 18 pixels.
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h;
        Assert.Equal(expected, MipChain.Build(new Rgba32[width * height], width, height).Length);
    }

    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above_rounded_to_the_nearest()
    {
        // 4 x 2: the left square is black and white, the right one four shades; alpha too.
        var pixels = new Rgba32[]
        {
            new(0, 0, 0, 255), new(255, 255, 255, 255), new(10, 20, 30, 0), new(11, 21, 31, 0),
            new(255, 255, 255, 255), new(0, 0, 0, 255), new(12, 22, 32, 0), new(13, 23, 33, 100),
        };

        var chain = MipChain.Build(pixels, 4, 2);

        Assert.Equal(pixels, chain[..8]);
        // Black and white in equal parts average 127.5, which rounds up to 128.
        Assert.Equal(new Rgba32(128, 128, 128, 255), chain[8]);
        // Red is (10 + 11 + 12 + 13) / 4 = 11.5, rounded to 12; alpha is 100 / 4 = 25.
        Assert.Equal(new Rgba32(12, 22, 32, 25), chain[9]);
        // 1 x 1 from 2 x 1: the one row is averaged with itself.
        Assert.Equal(new Rgba32(70, 75, 80, 140), chain[10]);
    }

    [Fact]
    public void Pixels_that_do_not_fit_the_size_are_refused() =>
        Assert.Throws<ArgumentException>(() => MipChain.Build(new Rgba32[3], 2, 2));

    [Theory]
    [InlineData(0, 5, 3, 0)]
    [InlineData(1, 2, 1, 15)]
    [InlineData(2, 1, 1, 17)]
    public void A_level_is_found_in_the_chain_with_its_size(int level, int width, int height, int start)
    {
        var pixels = new Rgba32[15];
        // Reds run from 0 to 140, all different, so a slice of the full-size level from a wrong
        // start would not match.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Rgba32((byte)(i * 10), 0, 0, 255);
        var chain = MipChain.Build(pixels, 5, 3);

        var found = MipChain.Level(chain, 5, 3, level, out int w, out int h);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(chain.AsSpan(start, width * height).ToArray(), found.ToArray());
    }
}
