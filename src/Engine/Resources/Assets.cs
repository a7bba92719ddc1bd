namespace Pairfall.Engine.Resources;

/// <summary>
/// Where the game's data files live: the assets folder copied next to the program, or the one named by the
/// PAIRFALL_ASSETS environment variable, or the first "assets" folder found walking up from the program.
/// </summary>
public static class Assets
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= Locate();
        set => _root = Path.GetFullPath(value);
    }

    /// <summary>A path under the assets root; the relative path uses '/' separators.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public static bool Exists(string relative) => File.Exists(PathOf(relative)) || Directory.Exists(PathOf(relative));

    /// <summary>Every file of a folder (not its subfolders) matching a pattern, in ordinal name order.</summary>
    public static IReadOnlyList<string> FilesIn(string folder, string pattern = "*")
    {
        string dir = PathOf(folder.TrimEnd('/'));
        if (!Directory.Exists(dir)) return [];
        var files = Directory.GetFiles(dir, pattern);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    private static string Locate()
    {
        var fromEnv = Environment.GetEnvironmentVariable("PAIRFALL_ASSETS");
        if (!string.IsNullOrEmpty(fromEnv) && Directory.Exists(fromEnv)) return Path.GetFullPath(fromEnv);
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
