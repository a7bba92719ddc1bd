using System.Collections.Concurrent;
using Pairfall.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// The UI font's glyphs rasterised and packed into atlas images ahead of time, on worker threads: that part
/// needs no window. The atlas becomes a texture on the render thread when its size is first drawn, which then
/// takes well under a millisecond where rasterising took up to 30 ms of the start.
/// </summary>
public static unsafe class FontRaster
{
    // The padding Raylib gives the glyphs of a font it loads itself, so both ways give the same atlas.
    private const int GlyphPadding = 4;

    private static readonly ConcurrentDictionary<(string Path, int Size), Lazy<Raster?>> Rasters = new();

    /// <summary>Starts rasterising the font at these sizes, each on a worker (sizes already started are left).</summary>
    public static void Start(string ttfPath, ReadOnlySpan<int> sizes, int[] codepoints)
    {
        if (!File.Exists(ttfPath)) return;
        foreach (int size in sizes)
        {
            var raster = new Lazy<Raster?>(() => Rasterise(ttfPath, size, codepoints));
            if (Rasters.TryAdd((ttfPath, size), raster)) Task.Run(() => _ = raster.Value);
        }
    }

    /// <summary>Whether the font at this size was started and has not been uploaded yet.</summary>
    public static bool IsPending(string ttfPath, int size) => Rasters.ContainsKey((ttfPath, size));

    /// <summary>
    /// The font at this size, uploaded from its rasterised atlas (waiting for a worker still at it); false when
    /// it was never started or failed, and the caller loads the font itself. Call on the render thread.
    /// </summary>
    public static bool TryUpload(string ttfPath, int size, out Font font)
    {
        font = default;
        if (!Rasters.TryRemove((ttfPath, size), out var raster) || raster.Value is not { } r) return false;
        font = new Font
        {
            BaseSize = size,
            GlyphCount = r.Count,
            GlyphPadding = GlyphPadding,
            Texture = Rl.LoadTextureFromImage(r.Atlas),
            Recs = r.Recs,
            Glyphs = r.Glyphs,
        };
        // The glyph images and rectangles now belong to the font (UnloadFont frees them); the atlas image was copied.
        Rl.UnloadImage(r.Atlas);
        return true;
    }

    // Raylib's own loading, less the texture: the glyph images and the packed atlas are plain memory.
    private static Raster? Rasterise(string ttfPath, int size, int[] codepoints)
    {
        try
        {
            byte[] data = File.ReadAllBytes(ttfPath);
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
                glyphs = Rl.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            return new Raster(glyphs, recs, atlas, codepoints.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Fonts: {Path.GetFileName(ttfPath)} at {size} px not read ahead ({e.Message}); it loads when drawn");
            return null;
        }
    }

    private sealed class Raster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Atlas { get; } = atlas;

        public int Count { get; } = count;
    }
}
