using System.Numerics;

namespace Pairfall.Desktop.Scenes;

/// <summary>A grid of heights over the floor: where a scripted object lands, it lands on what is already there.</summary>
internal sealed class HeightMap
{
    private readonly float[,] _heights;
    private readonly Vector2 _half;
    private readonly float _cell;

    public HeightMap(Vector2 halfSize, float cell)
    {
        _half = halfSize;
        _cell = cell;
        _heights = new float[(int)MathF.Ceiling(halfSize.X * 2 / cell) + 1, (int)MathF.Ceiling(halfSize.Y * 2 / cell) + 1];
    }

    /// <summary>Drops a footprint of that radius at a spot; returns the top of the new object and raises the map.</summary>
    public float Land(Vector2 spot, float radius, float height)
    {
        int x0 = Cell(spot.X - radius, _half.X, 0), x1 = Cell(spot.X + radius, _half.X, 0);
        int z0 = Cell(spot.Y - radius, _half.Y, 1), z1 = Cell(spot.Y + radius, _half.Y, 1);
        // Things settle into gaps: an object rests on the mean of what lies under it, not on its peak.
        float sum = 0f;
        int cells = 0;
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                sum += _heights[x, z];
                cells++;
            }
        }
        float floor = sum / cells;
        float top = floor + height;
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                _heights[x, z] = MathF.Max(_heights[x, z], floor + height * 0.75f);
        return top;
    }

    private int Cell(float v, float half, int axis) =>
        Math.Clamp((int)((v + half) / _cell), 0, _heights.GetLength(axis) - 1);
}
