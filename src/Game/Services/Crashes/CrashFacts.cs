namespace Pairfall.Game.Services.Crashes;

/// <summary>What the program knows of itself when a report is written; any of it may be unknown.</summary>
public sealed record CrashFacts
{
    public string Renderer { get; init; } = "unknown";

    public string Window { get; init; } = "unknown";

    public string Screen { get; init; } = "unknown";

    public string Level { get; init; } = "unknown";
}
