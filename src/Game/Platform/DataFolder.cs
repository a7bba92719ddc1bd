namespace Pairfall.Game.Platform;

/// <summary>The player's data folder when no option names one: the local application data folder, per game.</summary>
public static class DataFolder
{
    public static string Default =>
        // Not verified: where the folder does not exist yet (a fresh account) the path would otherwise come back
        // empty and the data would land next to the program.
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), GameInfo.Title);
}
