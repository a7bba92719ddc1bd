namespace Pairfall.Engine.Hosting;

/// <summary>Where a window sits on the desktop and how big it is (screen pixels, origin top-left).</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// The placement moved and shrunk as little as it takes to lie wholly within an area (a monitor), and never
    /// below the smallest size: a window remembered on a screen that is gone or smaller comes back in sight.
    /// </summary>
    public WindowPlacement FitWithin(WindowPlacement area, int minWidth, int minHeight)
    {
        int width = Math.Clamp(Width, Math.Min(minWidth, area.Width), Math.Max(minWidth, area.Width));
        int height = Math.Clamp(Height, Math.Min(minHeight, area.Height), Math.Max(minHeight, area.Height));
        int x = Math.Clamp(X, area.X, Math.Max(area.X, area.X + area.Width - width));
        int y = Math.Clamp(Y, area.Y, Math.Max(area.Y, area.Y + area.Height - height));
        return new WindowPlacement(x, y, width, height);
    }
}
