using System.Numerics;
using Pairfall.Engine.Raylib.Rendering;

namespace Pairfall.Desktop.Tests;

public class FloorCoverTests
{
    // The eye 20 above the middle of a 10 x 10 stretch of floor at height 0.
    private static FloorCover Cover()
    {
        var cover = new FloorCover();
        cover.Begin(new Vector2(-5f), new Vector2(5f), new Vector3(0f, 20f, 0f), 0f);
        return cover;
    }

    [Theory]
    // Well inside the box an object fills: hidden.
    [InlineData(0f, 0f, 0.5f, true)]
    // Reaching past its edge: seen.
    [InlineData(0f, 0f, 1.3f, false)]
    [InlineData(1.5f, 0f, 0.5f, false)]
    // Partly beyond the stretch of floor looked at: never called hidden.
    [InlineData(4.8f, 0f, 0.5f, false)]
    public void A_blob_is_hidden_only_where_an_object_surely_covers_all_of_it(float x, float z, float half, bool hidden)
    {
        var cover = Cover();
        cover.AddOccluder(new Vector3(0f, 0.5f, 0f), 1.2f);

        Assert.Equal(hidden, cover.Hides(new Vector2(x, z), new Vector2(half)));
    }

    [Fact]
    public void A_high_object_hides_floor_farther_from_the_eye_than_right_under_it()
    {
        var cover = Cover();
        // Ten up and three across: seen from 20 up it hides the floor around x = 6 (beyond this stretch) and
        // nothing right under it.
        cover.AddOccluder(new Vector3(3f, 10f, 0f), 0.6f);
        Assert.False(cover.Hides(new Vector2(3f, 0f), new Vector2(0.3f)));

        var lower = Cover();
        lower.AddOccluder(new Vector3(2f, 10f, 0f), 0.6f);
        Assert.True(lower.Hides(new Vector2(4f, 0f), new Vector2(0.3f)));
    }

    [Fact]
    public void Each_frame_starts_with_nothing_hidden()
    {
        var cover = Cover();
        cover.AddOccluder(new Vector3(0f, 0.5f, 0f), 1.2f);
        Assert.True(cover.Hides(Vector2.Zero, new Vector2(0.5f)));

        cover.Begin(new Vector2(-5f), new Vector2(5f), new Vector3(0f, 20f, 0f), 0f);
        Assert.False(cover.Hides(Vector2.Zero, new Vector2(0.5f)));
    }
}
