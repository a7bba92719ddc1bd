namespace Pairfall.Release.Layouts;

/// <summary>A release laid out in a folder as it goes into the archive, and which of its files are programs.</summary>
public sealed class StagedRelease(string folder, IReadOnlySet<string> executables)
{
    /// <summary>The folder whose contents are archived (it holds one top folder or bundle).</summary>
    public string Folder { get; } = folder;

    /// <summary>Paths relative to <see cref="Folder"/>, with '/', that are marked executable in the archive.</summary>
    public IReadOnlySet<string> Executables { get; } = executables;

    /// <summary>Every file, relative with '/', in ordinal order (archives come out the same each time).</summary>
    public IReadOnlyList<string> Files()
    {
        var files = Directory.GetFiles(Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f).Replace(Path.DirectorySeparatorChar, '/'))
            .ToList();
        files.Sort(StringComparer.Ordinal);
        return files;
    }
}
