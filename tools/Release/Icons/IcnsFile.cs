using System.Text;

namespace Pairfall.Release.Icons;

/// <summary>A macOS .icns holding PNG images under the type codes Finder and the Dock look for.</summary>
public static class IcnsFile
{
    // Each type code and the pixel size it holds; the @2x codes reuse the larger images.
    private static readonly (string Type, int Size)[] Types =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Build(IReadOnlyDictionary<int, byte[]> pngsBySize)
    {
        var entries = Types.Where(t => pngsBySize.ContainsKey(t.Size)).ToList();
        int total = 8 + entries.Sum(e => 8 + pngsBySize[e.Size].Length);
        var file = new byte[total];
        Encoding.ASCII.GetBytes("icns").CopyTo(file, 0);
        Png.WriteBig(file, 4, (uint)total);
        int at = 8;
        foreach (var (type, size) in entries)
        {
            var png = pngsBySize[size];
            Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            Png.WriteBig(file, at + 4, (uint)(8 + png.Length)); // the length counts the entry's own header
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
