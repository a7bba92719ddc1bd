/*
 * Checks the icon pipeline from painted pixels to finished containers. PngOf paints and encodes
 * one square image, IcoFile and IcnsFile pack several of these, and the tests then read the packed
 * bytes back by offset. The ICO fields are read little-endian and the ICNS lengths through
 * Png.ReadBig, so a mix-up of byte order fails here.
 */
using System.Buffers.Binary;
using System.Text;
using Pairfall.Release.Icons;

namespace Pairfall.Release.Tests;

public class IconContainerTests
{
    private static byte[] PngOf(int size) => Png.Encode(size, size, IconPainter.Paint(size));

    [Fact]
    public void The_painted_icon_is_a_rounded_tile_with_clear_corners_and_an_opaque_middle()
    {
        var pixels = IconPainter.Paint(64);
        // Four bytes per pixel, row by row, with alpha last: (32, 32) reads byte (32 * 64 + 32) *
        // 4 + 3 = 8323.
        byte Alpha(int x, int y) => pixels[(y * 64 + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(63, 63));
        Assert.Equal(255, Alpha(32, 32));
        Assert.Equal((64, 64), Png.ReadSize(PngOf(64)));
    }

    [Fact]
    public void An_ico_lists_every_image_with_its_size_and_where_its_bytes_are()
    {
        int[] sizes = [16, 48, 256];
        var pngs = sizes.Select(PngOf).ToArray();
        var ico = IcoFile.Build(pngs);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < sizes.Length; i++)
        {
            // Entries of 16 bytes follow a 6-byte header, so the third starts at 38.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            Assert.Equal(sizes[i] == 256 ? 0 : sizes[i], entry[0]); // 0 stands for 256
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(pngs[i], ico.AsSpan(offset, length).ToArray());
        }
        // A size of 512 has no form in the one-byte size field, where 0 is already taken by 256.
        Assert.Throws<ArgumentException>(() => IcoFile.Build([PngOf(512)]));
    }

    [Fact]
    public void An_icns_walks_from_entry_to_entry_to_its_stated_end_with_each_image_at_its_types_size()
    {
        var pngs = new[] { 16, 32, 64, 128, 256, 512 }.ToDictionary(s => s, PngOf);
        var icns = IcnsFile.Build(pngs);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)Png.ReadBig(icns.AsSpan(4)));
        var expected = new Dictionary<string, int> { ["icp4"] = 16, ["ic07"] = 128, ["ic09"] = 512, ["ic14"] = 512, ["ic11"] = 32 };
        var seen = new Dictionary<string, int>();
        int at = 8;
        while (at < icns.Length)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = (int)Png.ReadBig(icns.AsSpan(at + 4));
            seen[type] = Png.ReadSize(icns.AsSpan(at + 8, length - 8))!.Value.Width;
            // The stated length counts the entry's own 8-byte header, so adding it lands on the
            // next entry.
            at += length;
        }
        Assert.Equal(icns.Length, at);
        foreach (var (type, size) in expected) Assert.Equal(size, seen[type]);
    }
}
