using Pairfall.Game;

namespace Pairfall.Desktop;

/// <summary>The one folder the game keeps its files in: the one given, else the user's local application data.</summary>
public static class DataFolder
{
    public static string DefaultPath()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(local)) local = Path.Combine(AppContext.BaseDirectory, "data");
        return Path.Combine(local, GameInfo.Title);
    }

    /// <summary>Creates the folder if needed; false with a message when it cannot be used.</summary>
    public static bool TryPrepare(string? given, out string path, out string? error)
    {
        error = null;
        path = Path.GetFullPath(given ?? DefaultPath());
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"Cannot use the data folder {path}: {e.Message}";
            return false;
        }
    }
}
