namespace Pairfall.Game;

/// <summary>The game's name as it shows in the window title and the data folder.</summary>
public static class GameInfo
{
    public const string Title = "Pairfall";

    /// <summary>The program's version (major.minor.build).</summary>
    public static string Version => typeof(GameInfo).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
