using Pairfall.Game.Platform;

namespace Pairfall.Desktop;

/// <summary>Readies the one folder the game keeps its files in: the one given, else the game's default.</summary>
public static class PlayerDataFolder
{
    /// <summary>Creates the folder if needed; false with a message when it cannot be used.</summary>
    public static bool TryPrepare(string? given, out string path, out string? error)
    {
        error = null;
        string chosen = given ?? DataFolder.Default;
        // Without a home folder the default has no root: keep the data beside the program instead.
        if (!Path.IsPathRooted(chosen) && given is null) chosen = Path.Combine(AppContext.BaseDirectory, chosen);
        try
        {
            path = Path.GetFullPath(chosen);
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            path = chosen;
            error = $"Cannot use the data folder {chosen}: {e.Message}";
            return false;
        }
    }
}
