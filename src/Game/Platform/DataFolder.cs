namespace Pairfall.Game.Platform;

/// <summary>The player's data folder when no option names one: the local application data folder, per game.</summary>
public static class DataFolder
{
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), GameInfo.Title);
}
