using System.Numerics;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Which parts of the floor objects hide from the eye, on a coarse grid over the floor: each object is taken as a
/// box it surely fills, seen from the eye down onto the floor (farther out and larger the higher it is). Only cells
/// wholly inside such a box count as hidden, so an answer of "hidden" is safe to act on.
/// </summary>
internal sealed class FloorCover
{
    private const int Cells = 64;
    private readonly int[] _covered = new int[Cells * Cells];
    private int _stamp;
    private Vector2 _origin;
    private Vector2 _cellSize = Vector2.One;
    private Vector3 _eye;
    private float _floor;

    /// <summary>A fresh grid over this stretch of floor, seen from the eye.</summary>
    public void Begin(Vector2 min, Vector2 max, Vector3 eye, float floorHeight)
    {
        // A stamp per frame instead of clearing the grid.
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_covered);
            _stamp = 1;
        }
        _origin = min;
        var size = max - min;
        _cellSize = new Vector2(Math.Max(size.X, 1e-3f), Math.Max(size.Y, 1e-3f)) / Cells;
        _eye = eye;
        _floor = floorHeight;
    }

    /// <summary>An object that fills at least the cube of this half width around its centre.</summary>
    public void AddOccluder(Vector3 centre, float halfWidth)
    {
        float eyeHeight = _eye.Y - _floor;
        float above = _eye.Y - centre.Y;
        if (halfWidth <= 0f || eyeHeight <= 0f || above <= 1e-3f) return;
        // Seen from the eye, the object's middle hides the floor this much farther out, magnified alike.
        float scale = eyeHeight / above;
        var eye = new Vector2(_eye.X, _eye.Z);
        var ground = eye + (new Vector2(centre.X, centre.Z) - eye) * scale;
        float half = halfWidth * scale;
        int x0 = (int)MathF.Ceiling((ground.X - half - _origin.X) / _cellSize.X);
        int x1 = (int)MathF.Floor((ground.X + half - _origin.X) / _cellSize.X) - 1;
        int y0 = (int)MathF.Ceiling((ground.Y - half - _origin.Y) / _cellSize.Y);
        int y1 = (int)MathF.Floor((ground.Y + half - _origin.Y) / _cellSize.Y) - 1;
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Cells - 1);
        y1 = Math.Min(y1, Cells - 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++) _covered[y * Cells + x] = _stamp;
    }

    /// <summary>True when every cell this rectangle touches is hidden.</summary>
    public bool Hides(Vector2 centre, Vector2 halfSize)
    {
        float fx0 = (centre.X - halfSize.X - _origin.X) / _cellSize.X;
        float fx1 = (centre.X + halfSize.X - _origin.X) / _cellSize.X;
        float fy0 = (centre.Y - halfSize.Y - _origin.Y) / _cellSize.Y;
        float fy1 = (centre.Y + halfSize.Y - _origin.Y) / _cellSize.Y;
        // Floor beyond the grid was never looked at.
        if (fx0 < 0f || fy0 < 0f || fx1 > Cells || fy1 > Cells) return false;
        int x0 = (int)fx0, y0 = (int)fy0;
        int x1 = Math.Min((int)fx1, Cells - 1), y1 = Math.Min((int)fy1, Cells - 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (_covered[y * Cells + x] != _stamp) return false;
        return true;
    }
}
