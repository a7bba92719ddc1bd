/*
 * Draws meshes into a grid of square cells in memory and writes the grid as a PNG. Draw turns,
 * lights and projects the vertices of one mesh, then hands its triangles to Triangle, which fills
 * pixels in the shared colour and depth buffers. Draw can be called for many cells, in any order,
 * before Save encodes the colour buffer.
 */
using System.IO.Compression;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.PackGen;

/// <summary>
/// A tiny software renderer for contact sheets of models (top view and a tilted view), so content can be
/// reviewed by eye without a window. Left-handed world: seen from above, x is right and z is up the picture.
/// </summary>
internal sealed class Preview(int columns, int rows, int cell)
{
    /// <summary>
    /// With 8 columns, 2 rows and cells of 150 the picture is 1200 by 300 pixels.
    /// </summary>
    private readonly int _width = columns * cell, _height = rows * cell;
    private readonly byte[] _rgb = Fill(columns * cell * rows * cell);
    /// <summary>
    /// Height towards the viewer for each pixel, larger being nearer; the lowest float lets the
    /// first surface drawn there win.
    /// </summary>
    private readonly float[] _depth = Enumerable.Repeat(float.MinValue, columns * cell * rows * cell).ToArray();

    /// <summary>
    /// Three bytes a pixel, preset to the pale background that shows wherever no triangle lands.
    /// </summary>
    private static byte[] Fill(int pixels)
    {
        var data = new byte[pixels * 3];
        for (int i = 0; i < pixels; i++) (data[i * 3], data[i * 3 + 1], data[i * 3 + 2]) = ((byte)245, (byte)238, (byte)250);
        return data;
    }

    /// <summary>Draws a mesh into a cell; <paramref name="tilt"/> turns it towards the viewer about x (0 is straight down).</summary>
    public void Draw(Mesh mesh, int column, int row, float tilt, float yaw = 0f, float across = 1.4f)
    {
        // The right-hand factor acts first: the model spins about its own upright axis, then the
        // result is tilted.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        var light = Vector3.Normalize(new Vector3(-0.4f, 1f, 0.5f));
        // Pixels per unit: a cell of 150 over 1.4 units gives about 107, so a model 1.1 across
        // covers about 118 pixels.
        float scale = cell / across;
        var screen = new Vector3[mesh.VertexCount];
        var shade = new Vector3[mesh.VertexCount];
        for (int i = 0; i < screen.Length; i++)
        {
            var p = Vector3.Transform(mesh.Positions[i], turn);
            // Rows grow downwards in the picture, so z is subtracted. The turned y is kept as the
            // depth.
            screen[i] = new Vector3(column * cell + cell / 2f + p.X * scale, row * cell + cell / 2f - p.Z * scale, p.Y);
            var n = Vector3.Transform(mesh.Normals[i], turn);
            // The light is fixed to the view because normals are turned first. A unit normal
            // facing away gets 0.45, one facing the light 1.05.
            float lit = 0.45f + 0.6f * MathF.Max(0f, Vector3.Dot(n, light));
            var c = mesh.Colors[i];
            shade[i] = new Vector3(c.R, c.G, c.B) * MathF.Min(lit, 1.1f);
        }
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            Triangle(screen[mesh.Indices[t]], screen[mesh.Indices[t + 1]], screen[mesh.Indices[t + 2]],
                shade[mesh.Indices[t]], shade[mesh.Indices[t + 1]], shade[mesh.Indices[t + 2]], column, row);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 ca, Vector3 cb, Vector3 cc, int column, int row)
    {
        // Clipping to the cell keeps a large model from painting over its neighbours.
        int minX = Math.Max(column * cell, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int maxX = Math.Min(column * cell + cell - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int minY = Math.Max(row * cell, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int maxY = Math.Min(row * cell + cell - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Twice the signed area; an edge-on triangle is dropped before it can divide by almost
        // zero.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Weights of a and b at the pixel centre. Dividing by the signed area makes them
                // positive inside for either winding, so back faces are drawn too and depth
                // decides. For (0,0), (4,0), (0,4) the centre (0.5, 0.5) gives 0.75, 0.125 and
                // 0.125.
                float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int i = y * _width + x;
                if (z <= _depth[i]) continue;
                _depth[i] = z;
                var col = ca * w0 + cb * w1 + cc * w2;
                _rgb[i * 3] = (byte)Math.Clamp(col.X, 0, 255);
                _rgb[i * 3 + 1] = (byte)Math.Clamp(col.Y, 0, 255);
                _rgb[i * 3 + 2] = (byte)Math.Clamp(col.Z, 0, 255);
            }
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        WriteBig(header, 0, (uint)_width);
        WriteBig(header, 4, (uint)_height);
        header[8] = 8;
        header[9] = 2;
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        // The inner using must end before raw is read, since disposing the compressor writes its
        // last block and checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            for (int y = 0; y < _height; y++)
            {
                // PNG wants a filter type before each row; 0 means the bytes are unfiltered.
                z.WriteByte(0);
                z.Write(_rgb, y * _width * 3, _width * 3);
            }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBig(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        var crc = new byte[4];
        // The checksum covers the type and the data but not the length, hence the skip of four
        // bytes.
        WriteBig(crc, 0, Crc(head.AsSpan(4).ToArray().Concat(data).ToArray()));
        s.Write(crc);
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 1200 becomes 0, 0, 4, 176.
    /// </summary>
    private static void WriteBig(byte[] b, int at, uint v) => (b[at], b[at + 1], b[at + 2], b[at + 3]) = ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        uint c = 0xffffffff;
        foreach (byte d in data)
        {
            c ^= d;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xedb88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xffffffff;
    }
}
