namespace Pairfall.Release;

/// <summary>Finds the repository the tool was started in (the folder with Pairfall.slnx).</summary>
public static class RepositoryRoot
{
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pairfall.slnx"))) return dir.FullName;
        return null;
    }

    /// <summary>The program's version as the desktop project gives it, the release's default.</summary>
    public static string? ProjectVersion(string root)
    {
        string text = File.ReadAllText(Path.Combine(root, Product.DesktopProject));
        var match = System.Text.RegularExpressions.Regex.Match(text, "<Version>([^<]+)</Version>");
        return match.Success ? match.Groups[1].Value.Trim() : null;
    }
}
