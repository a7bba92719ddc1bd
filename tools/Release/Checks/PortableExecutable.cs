using System.Buffers.Binary;
using System.Text;

namespace Pairfall.Release.Checks;

/// <summary>
/// The facts of a Windows program a release is checked for: whether it is a windowed program (no console),
/// which resource types it carries (icon, manifest) and its manifest's text.
/// </summary>
public sealed class PortableExecutable
{
    public const ushort GuiSubsystem = 2;
    public const ushort ConsoleSubsystem = 3;
    public const uint IconGroupResource = 14;
    public const uint ManifestResource = 24;

    public ushort Subsystem { get; private init; }

    public IReadOnlyList<uint> ResourceTypes { get; private init; } = [];

    public string? Manifest { get; private init; }

    /// <summary>Null when the bytes are not a 64-bit Windows program.</summary>
    public static PortableExecutable? Read(byte[] file)
    {
        if (file.Length < 0x40 || file[0] != 'M' || file[1] != 'Z') return null;
        int pe = I32(file, 0x3c);
        if (pe < 0 || pe + 24 > file.Length || I32(file, pe) != 0x4550) return null;
        int sections = U16(file, pe + 6);
        int optionalSize = U16(file, pe + 20);
        int optional = pe + 24;
        if (U16(file, optional) != 0x20b) return null; // PE32+
        var map = new SectionMap(file, optional + optionalSize, sections);
        int resourceRva = I32(file, optional + 112 + 2 * 8);
        int resources = resourceRva == 0 ? -1 : map.Offset(resourceRva);
        return new PortableExecutable
        {
            Subsystem = U16(file, optional + 68),
            ResourceTypes = resources < 0 ? [] : [.. Entries(file, resources, resources).Select(e => e.Id)],
            Manifest = resources < 0 ? null : ReadManifest(file, resources, map),
        };
    }

    private static string? ReadManifest(byte[] file, int root, SectionMap map)
    {
        // Type -> name -> language -> data: the first entry at each level.
        int at = root;
        foreach (uint? wanted in new uint?[] { ManifestResource, null, null })
        {
            var entry = Entries(file, root, at).FirstOrDefault(e => wanted is null || e.Id == wanted);
            if (entry.Target == 0) return null;
            at = entry.Target;
        }
        int data = map.Offset(I32(file, at));
        int size = I32(file, at + 4);
        return data < 0 || data + size > file.Length ? null : Encoding.UTF8.GetString(file, data, size);
    }

    // The entries of one resource directory: their id and the file offset of what each points at.
    private static IEnumerable<(uint Id, int Target)> Entries(byte[] file, int root, int directory)
    {
        int count = U16(file, directory + 12) + U16(file, directory + 14);
        for (int i = 0; i < count; i++)
        {
            int entry = directory + 16 + i * 8;
            uint target = (uint)I32(file, entry + 4);
            yield return ((uint)I32(file, entry), root + (int)(target & 0x7fffffff));
        }
    }

    private static int I32(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));

    private static ushort U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.AsSpan(at));

    /// <summary>Turns the addresses a loaded program uses into offsets in its file.</summary>
    private sealed class SectionMap(byte[] file, int table, int count)
    {
        public int Offset(int rva)
        {
            for (int i = 0; i < count; i++)
            {
                int s = table + i * 40;
                int address = I32(file, s + 12);
                int length = Math.Max(I32(file, s + 8), I32(file, s + 16));
                if (rva >= address && rva < address + length) return rva - address + I32(file, s + 20);
            }
            return -1;
        }
    }
}
