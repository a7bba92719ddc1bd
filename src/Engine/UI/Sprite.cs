using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// An image the UI can draw: pixels made in code (rows top-down) or a file the backend loads, with an
/// optional nine-slice border in pixels (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    private static int _nextId;

    public Sprite(string name, int width, int height, Rgba32[] pixels, Vector4 border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Sprite '{name}' needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"Sprite '{name}': {pixels.Length} pixels for {width} x {height}.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Border = border;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }

    /// <summary>Unique per sprite, never 0 (0 means plain white in a draw list).</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public Rgba32[] Pixels { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Grows when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
