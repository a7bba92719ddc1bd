using System.Formats.Tar;
using System.IO.Compression;
using Pairfall.Release.Layouts;

namespace Pairfall.Release.Archives;

/// <summary>
/// Writes a staged release as a zip or a gzipped tar. Modes are set here rather than read from the disk, so
/// programs are executable (and nothing else is) whatever system the release was made on; times are fixed so
/// the same input gives the same archive.
/// </summary>
public static class ArchiveWriter
{
    private const UnixFileMode Plain = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode Program = Plain | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
    private static readonly DateTimeOffset Stamp = new(2027, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static void Write(StagedRelease staged, string archive)
    {
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal)) WriteTarGz(staged, archive);
        else if (archive.EndsWith(".zip", StringComparison.Ordinal)) WriteZip(staged, archive);
        else throw new ArgumentException($"No archive type for {archive}");
    }

    public static UnixFileMode ModeOf(StagedRelease staged, string relative) => staged.Executables.Contains(relative) ? Program : Plain;

    private static void WriteZip(StagedRelease staged, string archive)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (string relative in staged.Files())
        {
            var entry = zip.CreateEntry(relative, CompressionLevel.SmallestSize);
            entry.LastWriteTime = Stamp;
            // A regular file (0x8000) with its mode, in the high half as unzip and Archive Utility read it.
            entry.ExternalAttributes = (int)((0x8000 | (uint)ModeOf(staged, relative)) << 16);
            using var to = entry.Open();
            using var from = File.OpenRead(Path.Combine(staged.Folder, relative));
            from.CopyTo(to);
        }
    }

    private static void WriteTarGz(StagedRelease staged, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (string relative in staged.Files())
        {
            // Folders first, so every unpacker makes them with a sane mode.
            foreach (string dir in Parents(relative))
                if (written.Add(dir))
                    tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, dir + "/") { Mode = Program | UnixFileMode.UserWrite, ModificationTime = Stamp });
            using var data = File.OpenRead(Path.Combine(staged.Folder, relative));
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, relative) { Mode = ModeOf(staged, relative), ModificationTime = Stamp, DataStream = data });
        }
    }

    private static IEnumerable<string> Parents(string relative)
    {
        for (int slash = relative.IndexOf('/'); slash >= 0; slash = relative.IndexOf('/', slash + 1))
            yield return relative[..slash];
    }
}
