using System.Numerics;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.UI;

namespace Pairfall.Desktop.Tests;

public class SpriteLevelsTests
{
    // A 128 x 128 sprite drawn whole into a screen box of this size: the level kept is the smallest that still
    // has a texel for every pixel (at most 2 texels a pixel, which one bilinear sample averages).
    [Theory]
    [InlineData(128f, 128f, 0)]
    [InlineData(300f, 300f, 0)]
    [InlineData(65f, 65f, 0)]
    [InlineData(64f, 64f, 1)]
    [InlineData(40f, 40f, 1)]
    [InlineData(31f, 31f, 2)]
    [InlineData(1f, 1f, 7)]
    // Squeezed on one side only: the other side keeps its detail.
    [InlineData(20f, 128f, 0)]
    [InlineData(20f, 40f, 1)]
    // A box of no size needs nothing finer than the smallest level.
    [InlineData(0f, 0f, 0)]
    public void A_sprite_is_kept_at_the_level_its_drawn_size_needs(float width, float height, int level)
    {
        Assert.Equal(level, SpriteLevels.LevelFor(Quad(width, height, new Vector2(1, 1)), 128, 128));
    }

    [Fact]
    public void A_slice_of_a_sprite_counts_the_texels_it_shows_not_the_whole_picture()
    {
        // The left quarter of a 128-wide sprite (32 texels) over 30 pixels: nearly one to one.
        Assert.Equal(0, SpriteLevels.LevelFor(Quad(30f, 30f, new Vector2(0.25f, 0.25f)), 128, 128));
        Assert.Equal(2, SpriteLevels.LevelFor(Quad(30f, 30f, new Vector2(1f, 1f)), 128, 128));
    }

    [Fact]
    public void Finer_is_taken_at_once_coarser_only_after_many_frames_in_a_row()
    {
        var levels = new SpriteLevels();
        int kept = Frame(levels, wanted: 2, kept: int.MaxValue);
        Assert.Equal(2, kept);
        // Popping in larger: the finer level at once.
        kept = Frame(levels, wanted: 0, kept);
        Assert.Equal(0, kept);
        // Back to small: held at the finer level until it has been small for a while.
        for (int i = 1; i < SpriteLevels.CoarserAfterFrames; i++)
        {
            kept = Frame(levels, wanted: i % 2 == 0 ? 2 : 3, kept);
            Assert.Equal(0, kept);
        }
        // Then the finest of the levels wanted meanwhile.
        Assert.Equal(2, Frame(levels, wanted: 3, kept));
    }

    [Fact]
    public void A_frame_that_needs_the_kept_level_starts_the_count_again()
    {
        var levels = new SpriteLevels();
        int kept = Frame(levels, wanted: 0, kept: int.MaxValue);
        for (int i = 0; i < SpriteLevels.CoarserAfterFrames - 1; i++) kept = Frame(levels, wanted: 1, kept);
        kept = Frame(levels, wanted: 0, kept);
        for (int i = 0; i < SpriteLevels.CoarserAfterFrames - 1; i++) kept = Frame(levels, wanted: 1, kept);
        Assert.Equal(0, kept);
        // A frame that does not draw the sprite neither counts nor resets.
        levels.BeginFrame();
        Assert.Equal(0, levels.Decide(7, kept));
        Assert.Equal(1, Frame(levels, wanted: 1, kept));
    }

    [Fact]
    public void The_finest_need_of_a_frame_wins_when_a_sprite_is_drawn_several_times()
    {
        var levels = new SpriteLevels();
        levels.BeginFrame();
        levels.Want(7, 3);
        levels.Want(7, 1);
        levels.Want(7, 2);
        Assert.Equal(1, levels.Decide(7, int.MaxValue));
    }

    private static int Frame(SpriteLevels levels, int wanted, int kept)
    {
        levels.BeginFrame();
        levels.Want(7, wanted);
        return levels.Decide(7, kept);
    }

    private static UiDrawCommand Quad(float width, float height, Vector2 uv) => new()
    {
        Kind = UiDrawKind.Quad,
        TextureId = 7,
        P0 = new Vector2(10, 10),
        P1 = new Vector2(10, 10 + height),
        P2 = new Vector2(10 + width, 10 + height),
        P3 = new Vector2(10 + width, 10),
        T0 = new Vector2(0, uv.Y),
        T1 = Vector2.Zero,
        T2 = new Vector2(uv.X, 0),
        T3 = uv,
    };
}
