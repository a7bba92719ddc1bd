namespace Pairfall.Game;

/// <summary>The game's name as it shows in the window title and the data folder.</summary>
public static class GameInfo
{
    public const string Title = "Pairfall";
}
