using System.IO.Compression;

namespace Pairfall.Release.Icons;

/// <summary>Writes and reads the few facts of 8-bit RGBA PNG files that the icon containers need.</summary>
public static class Png
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Encodes width x height RGBA pixels, rows top to bottom.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not match the size.", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        WriteBig(header, 0, (uint)width);
        WriteBig(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no row filter
                z.Write(rgba, y * width * 4, width * 4);
            }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The width and height of a PNG file, or null when the bytes are not one.</summary>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> png)
    {
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature) || png[12] != 'I' || png[13] != 'H') return null;
        return ((int)ReadBig(png[16..]), (int)ReadBig(png[20..]));
    }

    internal static void WriteBig(Span<byte> to, int at, uint value)
    {
        to[at] = (byte)(value >> 24);
        to[at + 1] = (byte)(value >> 16);
        to[at + 2] = (byte)(value >> 8);
        to[at + 3] = (byte)value;
    }

    internal static uint ReadBig(ReadOnlySpan<byte> from) =>
        (uint)from[0] << 24 | (uint)from[1] << 16 | (uint)from[2] << 8 | from[3];

    private static void WriteChunk(Stream to, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBig(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        to.Write(head);
        to.Write(data);
        var crc = new byte[4];
        WriteBig(crc, 0, Crc32.Of(head.AsSpan(4), data));
        to.Write(crc);
    }
}
