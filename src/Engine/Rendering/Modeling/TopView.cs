using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// A mesh seen straight from above, as the heap's camera sees a model lying as it was built: a square grid of
/// cells over x (columns) and z (rows), each holding the colour of the highest surface over it, or nothing.
/// </summary>
public sealed class TopView
{
    private readonly Rgba32?[] _cells;

    private TopView(int size, float cell, Rgba32?[] cells)
    {
        Size = size;
        CellSize = cell;
        _cells = cells;
    }

    /// <summary>Cells along each side.</summary>
    public int Size { get; }

    /// <summary>Side of one cell in the mesh's units.</summary>
    public float CellSize { get; }

    public Rgba32? this[int column, int row] => _cells[row * Size + column];

    /// <summary>Cells the model covers.</summary>
    public int Covered => _cells.Count(c => c.HasValue);

    /// <summary>Rasterises <paramref name="mesh"/> over a square of <paramref name="extent"/> units centred on its
    /// origin (models are centred on their bounds), <paramref name="size"/> cells to a side.</summary>
    public static TopView Of(Mesh mesh, int size = 64, float extent = 1.6f)
    {
        var cells = new Rgba32?[size * size];
        var heights = new float[size * size];
        Array.Fill(heights, float.MinValue);
        float cell = extent / size, origin = -extent / 2f;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = mesh.Positions[idx[t]];
            var b = mesh.Positions[idx[t + 1]];
            var c = mesh.Positions[idx[t + 2]];
            Fill(a, b, c, mesh.Colors[idx[t + 2]], size, cell, origin, cells, heights);
        }
        return new TopView(size, cell, cells);
    }

    private static void Fill(Vector3 a, Vector3 b, Vector3 c, Rgba32 color, int size, float cell, float origin, Rgba32?[] cells, float[] heights)
    {
        float area = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(area) < 1e-9f) return;
        int c0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.X, MathF.Min(b.X, c.X)) - origin) / cell));
        int c1 = Math.Min(size - 1, (int)MathF.Floor((MathF.Max(a.X, MathF.Max(b.X, c.X)) - origin) / cell));
        int r0 = Math.Max(0, (int)MathF.Floor((MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - origin) / cell));
        int r1 = Math.Min(size - 1, (int)MathF.Floor((MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) - origin) / cell));
        for (int row = r0; row <= r1; row++)
        {
            float z = origin + (row + 0.5f) * cell;
            for (int col = c0; col <= c1; col++)
            {
                float x = origin + (col + 0.5f) * cell;
                float wa = ((b.X - x) * (c.Z - z) - (c.X - x) * (b.Z - z)) / area;
                float wb = ((c.X - x) * (a.Z - z) - (a.X - x) * (c.Z - z)) / area;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                float y = wa * a.Y + wb * b.Y + wc * c.Y;
                int at = row * size + col;
                if (y <= heights[at]) continue;
                heights[at] = y;
                cells[at] = color;
            }
        }
    }

    /// <summary>The colour that covers most of the view (colours within a near match counted as one).</summary>
    public Rgba32 MainColor()
    {
        var groups = new List<(CieLab Lab, Rgba32 Color, int Count)>();
        foreach (var c in _cells)
        {
            if (c is not Rgba32 color) continue;
            var lab = CieLab.From(color);
            int i = groups.FindIndex(g => g.Lab.DistanceTo(lab) < 8f);
            if (i < 0) groups.Add((lab, color, 1));
            else groups[i] = (groups[i].Lab, groups[i].Color, groups[i].Count + 1);
        }
        return groups.Count == 0 ? Rgba32.White : groups.MaxBy(g => g.Count).Color;
    }

    /// <summary>The covered cells' bounds: (first column, first row, columns, rows); zero size when empty.</summary>
    public (int Column, int Row, int Width, int Height) Bounds()
    {
        int minC = Size, minR = Size, maxC = -1, maxR = -1;
        for (int r = 0; r < Size; r++)
            for (int c = 0; c < Size; c++)
            {
                if (!_cells[r * Size + c].HasValue) continue;
                minC = Math.Min(minC, c);
                maxC = Math.Max(maxC, c);
                minR = Math.Min(minR, r);
                maxR = Math.Max(maxR, r);
            }
        return maxC < 0 ? (0, 0, 0, 0) : (minC, minR, maxC - minC + 1, maxR - minR + 1);
    }

    /// <summary>
    /// How much two outlines overlap once each is stretched to fill the same square (so a mere stretch does not
    /// count as a new outline), at the best of the eight quarter turns and mirrorings: 1 is the same outline.
    /// </summary>
    public float OutlineOverlap(TopView other, int size = 32)
    {
        var a = Normalised(size);
        var b = other.Normalised(size);
        float best = 0f;
        for (int turn = 0; turn < 8; turn++)
        {
            int both = 0, either = 0;
            for (int r = 0; r < size; r++)
                for (int c = 0; c < size; c++)
                {
                    var (tc, tr) = Turn(c, r, size, turn);
                    bool x = a[r * size + c], y = b[tr * size + tc];
                    if (x && y) both++;
                    if (x || y) either++;
                }
            best = MathF.Max(best, either == 0 ? 1f : (float)both / either);
        }
        return best;
    }

    private static (int C, int R) Turn(int c, int r, int n, int turn)
    {
        if (turn >= 4) c = n - 1 - c;
        return (turn % 4) switch
        {
            0 => (c, r),
            1 => (n - 1 - r, c),
            2 => (n - 1 - c, n - 1 - r),
            _ => (r, n - 1 - c),
        };
    }

    private bool[] Normalised(int size)
    {
        var (c0, r0, w, h) = Bounds();
        var mask = new bool[size * size];
        if (w == 0) return mask;
        for (int r = 0; r < size; r++)
            for (int c = 0; c < size; c++)
                mask[r * size + c] = _cells[(r0 + (r * 2 + 1) * h / (2 * size)) * Size + c0 + (c * 2 + 1) * w / (2 * size)].HasValue;
        return mask;
    }
}
