namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>How the window host runs: size, title, screenshots to take and when to stop.</summary>
public sealed class RaylibHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Pairfall";

    public int TargetFps { get; init; } = 60;

    public bool Msaa { get; init; } = true;

    /// <summary>PNG files to write, each at a time of the run in seconds.</summary>
    public IReadOnlyList<(string File, double AtSeconds)> Screenshots { get; init; } = [];

    /// <summary>Quit after this many seconds of running; null runs until the window closes.</summary>
    public double? ExitAfterSeconds { get; init; }
}
