using System.Buffers.Binary;

namespace Pairfall.Game.Tests.Support;

/// <summary>The size a PNG file says it has, after checking that it is a PNG at all.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) Read(string file)
    {
        var head = new byte[24];
        using (var stream = File.OpenRead(file)) stream.ReadExactly(head);
        Assert.Equal(Signature, head[..8]);
        Assert.Equal("IHDR"u8.ToArray(), head[12..16]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
