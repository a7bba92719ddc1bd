namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>How the window host runs: size, title, screenshots to take and when to stop.</summary>
public sealed class RaylibHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Pairfall";

    /// <summary>The smallest size the player can shrink the window to.</summary>
    public int MinWidth { get; init; } = 270;

    public int MinHeight { get; init; } = 480;

    /// <summary>The size and place the window had last time (moved within the screen when it no longer fits); null leaves both to the desktop.</summary>
    public Engine.Hosting.WindowPlacement? Placement { get; init; }

    /// <summary>Opens fullscreen (borderless, at the monitor's size).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A folder of PNG icons for the window and the task bar; nothing happens when it is missing.</summary>
    public string? IconFolder { get; init; }

    /// <summary>Multisampling of the window: by the OpenGL renderer (auto), on or off.</summary>
    public MsaaMode Msaa { get; init; } = MsaaMode.Auto;

    /// <summary>
    /// On a software rasteriser without multisampling, frames are shown by a thread of their own while the next
    /// is drawn; false swaps every frame on the game's thread (to compare).
    /// </summary>
    public bool PresentOnOwnThread { get; init; } = true;

    /// <summary>PNG files to write, each at a time of the run in seconds.</summary>
    public IReadOnlyList<(string File, double AtSeconds)> Screenshots { get; init; } = [];

    /// <summary>Quit after this many seconds of running; null runs until the window closes.</summary>
    public double? ExitAfterSeconds { get; init; }

    /// <summary>Frames at the start left out of the frame-time summary (shader compiles, first uploads).</summary>
    public int WarmUpFrames { get; init; } = 30;
}
