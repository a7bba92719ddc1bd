namespace Pairfall.Release.Icons;

/// <summary>A Windows .ico holding PNG images (what Windows has read since Vista), one entry per size.</summary>
public static class IcoFile
{
    public static byte[] Build(IEnumerable<byte[]> pngs)
    {
        var images = pngs.ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach (var png in images)
        {
            var (width, height) = Png.ReadSize(png) ?? throw new ArgumentException("An icon image is not a PNG.");
            if (width > 256 || height > 256) throw new ArgumentException($"An .ico image is at most 256 px, not {width}.");
            w.Write((byte)(width == 256 ? 0 : width)); // 0 stands for 256
            w.Write((byte)(height == 256 ? 0 : height));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var png in images) w.Write(png);
        w.Flush();
        return file.ToArray();
    }
}
