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
        _pixels = pixels;
        Border = border;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>
    /// A sprite whose pixels are painted when first needed, by whichever thread asks first (the others wait):
    /// start-up registers every icon at once and paints them in the background.
    /// </summary>
    public Sprite(string name, int width, int height, Func<Rgba32[]> paint, Vector4 border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"Sprite '{name}' needs a positive size.");
        ArgumentNullException.ThrowIfNull(paint);
        Name = name;
        Width = width;
        Height = height;
        _paint = new Lazy<Rgba32[]>(() =>
        {
            var pixels = paint();
            if (pixels.Length != width * height) throw new InvalidOperationException($"Sprite '{name}': {pixels.Length} pixels for {width} x {height}.");
            return pixels;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        Border = border;
        Id = Interlocked.Increment(ref _nextId);
    }

    private readonly Rgba32[]? _pixels;
    private readonly Lazy<Rgba32[]>? _paint;

    public string Name { get; }

    /// <summary>Unique per sprite, never 0 (0 means plain white in a draw list).</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public Rgba32[] Pixels => _pixels ?? _paint!.Value;

    /// <summary>False while the pixels of a sprite painted on demand are still to be painted.</summary>
    public bool IsPainted => _pixels is not null || _paint!.IsValueCreated;

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Width over height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Grows when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
