/*
 * Reads a zip or a gzipped tar wholly into memory, so files can be looked up by path after the
 * archive is closed. Read fills the dictionary from either format, and the other members answer
 * from it. Folder entries are left out, so a folder shows up just as a prefix of its files' paths.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Pairfall.Release.Checks;

/// <summary>A written archive read back: each file's path, mode and bytes, as a player's unpacker will see them.</summary>
public sealed class ArchiveContents
{
    private readonly Dictionary<string, (UnixFileMode Mode, byte[] Data)> _files = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => _files.Keys;

    public int Count => _files.Count;

    public bool Has(string path) => _files.ContainsKey(path);

    public byte[] Bytes(string path) => _files[path].Data;

    /// <summary>
    /// A missing path gives false here, whereas Bytes throws for one.
    /// </summary>
    public bool IsExecutable(string path) => _files.TryGetValue(path, out var f) && (f.Mode & UnixFileMode.UserExecute) != 0;

    public static ArchiveContents Read(string archive)
    {
        var contents = new ArchiveContents();
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using var zip = ZipFile.OpenRead(archive);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/')) continue;
                using var data = new MemoryStream();
                using (var from = entry.Open()) from.CopyTo(data);
                // The Unix mode is in the high 16 bits. The shift binds before the mask, which
                // drops the file type: 0x81ED0000 becomes 0x81ED, then 0x1ED, which is octal 755.
                contents._files[entry.FullName] = ((UnixFileMode)((uint)entry.ExternalAttributes >> 16 & 0x1ff), data.ToArray());
            }
            return contents;
        }
        using var file = File.OpenRead(archive);
        using var gzip = new GZipStream(file, CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            if (entry.EntryType is not (TarEntryType.RegularFile or TarEntryType.V7RegularFile)) continue;
            using var data = new MemoryStream();
            entry.DataStream?.CopyTo(data);
            contents._files[entry.Name] = (entry.Mode, data.ToArray());
        }
        return contents;
    }
}
