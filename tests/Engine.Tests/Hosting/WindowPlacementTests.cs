using Pairfall.Engine.Hosting;

namespace Pairfall.Engine.Tests.Hosting;

public class WindowPlacementTests
{
    private static readonly WindowPlacement Screen = new(0, 0, 1920, 1080);

    [Theory]
    [InlineData(100, 80, 540, 960, 100, 80, 540, 960)] // fits: unchanged
    [InlineData(1700, 500, 540, 960, 1380, 120, 540, 960)] // past the right and bottom edges: moved back
    [InlineData(-300, -50, 540, 960, 0, 0, 540, 960)] // past the left and top: moved in
    [InlineData(4000, 3000, 540, 960, 1380, 120, 540, 960)] // on a monitor that is gone
    [InlineData(10, 10, 3000, 2000, 0, 0, 1920, 1080)] // larger than the screen: shrunk to it
    [InlineData(10, 10, 100, 100, 10, 10, 270, 480)] // below the smallest size: grown to it
    public void A_remembered_placement_is_brought_within_the_screen(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh), new WindowPlacement(x, y, w, h).FitWithin(Screen, 270, 480));

    [Fact]
    public void On_a_second_monitor_the_place_is_kept_relative_to_that_monitor()
    {
        var right = new WindowPlacement(1920, 0, 1280, 1024);
        Assert.Equal(new WindowPlacement(2660, 64, 540, 960), new WindowPlacement(2700, 64, 540, 960).FitWithin(right, 270, 480));
    }
}
