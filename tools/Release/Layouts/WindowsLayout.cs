namespace Pairfall.Release.Layouts;

/// <summary>Windows: one Pairfall folder with Pairfall.exe (icon and manifest are built into it) and its files.</summary>
public static class WindowsLayout
{
    public static StagedRelease Stage(string published, string stage)
    {
        FolderCopy.Copy(published, Path.Combine(stage, Product.Name));
        return new StagedRelease(stage, new HashSet<string>());
    }
}
