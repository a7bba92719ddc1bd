/*
 * Checks that a sprite given a paint function runs it on first use and shares the result between
 * threads, and that registered icons match the ones painted directly.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Engine.Tests.UI;

public class LazySpriteTests
{
    [Fact]
    public void A_sprite_painted_on_demand_is_painted_once_whoever_asks_first()
    {
        int painted = 0;
        var sprite = new Sprite("lazy", 2, 2, () =>
        {
            Interlocked.Increment(ref painted);
            // Holds the first painting open so that other workers ask while it is still running;
            // painting twice would then show up in the count.
            Thread.Sleep(20);
            return new Rgba32[4];
        });
        Assert.False(sprite.IsPainted);

        Parallel.For(0, 8, _ => Assert.Equal(4, sprite.Pixels.Length));

        Assert.Equal(1, painted);
        Assert.True(sprite.IsPainted);
    }

    [Fact]
    public void A_painter_giving_the_wrong_number_of_pixels_fails_where_the_pixels_are_asked_for()
    {
        // A 2 x 2 sprite needs four pixels. Building it with a painter that gives three is fine,
        // because nothing is painted yet.
        var sprite = new Sprite("short", 2, 2, () => new Rgba32[3]);
        Assert.Throws<InvalidOperationException>(() => sprite.Pixels);
    }

    [Fact]
    public void Registered_icons_come_out_the_same_as_painted_directly()
    {
        IconSet.RegisterAll();
        var name = IconSet.Names.First();
        Assert.Equal(IconSet.Paint(name).Pixels, SpriteLibrary.Get(name).Pixels);
    }
}
