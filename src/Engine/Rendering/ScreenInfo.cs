using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering;

/// <summary>The screen the game draws on, in pixels; the host keeps it current as the window changes.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 540;

    public int Height { get; private set; } = 960;

    public float Dpi { get; set; } = 96f;

    /// <summary>The part of the screen free of notches and bars (origin bottom-left); the whole screen on the desktop.</summary>
    public Rect SafeArea { get; set; } = new(0, 0, 540, 960);

    public int TargetFrameRate { get; set; } = 60;

    public bool MultiTouchEnabled { get; set; }

    /// <summary>Grows on every change of size.</summary>
    public int Version { get; private set; }

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        SafeArea = new Rect(0, 0, Width, Height);
        Version++;
    }
}
