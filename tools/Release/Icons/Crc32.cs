/*
 * Computes a checksum one byte at a time from a 256-entry table built once, when the type is
 * initialised.
 */
namespace Pairfall.Release.Icons;

/// <summary>The CRC-32 of PNG chunks (the zlib polynomial).</summary>
public static class Crc32
{
    private static readonly uint[] Table = BuildTable();

    /// <summary>
    /// Both spans feed one running value, so the result equals that of the two joined, without
    /// copying them together.
    /// </summary>
    public static uint Of(ReadOnlySpan<byte> first, ReadOnlySpan<byte> second)
    {
        uint c = 0xffffffff;
        foreach (byte b in first) c = Table[(c ^ b) & 0xff] ^ (c >> 8);
        foreach (byte b in second) c = Table[(c ^ b) & 0xff] ^ (c >> 8);
        return c ^ 0xffffffff;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
