using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// The UI font rasterised at several sizes so that text is crisp from small labels to big titles: each
/// glyph is drawn from the smallest atlas at least as large as it appears. The largest atlas also gives
/// the metrics that texts lay out with.
/// </summary>
public sealed class UiFontAtlases : IFontMetrics, IDisposable
{
    /// <summary>The game's UI font, under the assets folder.</summary>
    public const string DefaultFontAsset = "fonts/Comfortaa-Bold.ttf";

    private static readonly int[] Sizes = [24, 40, 64, 100, 160];
    private static readonly int[] CodepointSet = Codepoints();
    private readonly Font[] _fonts;
    private readonly Dictionary<int, GlyphMetrics> _metrics = [];
    private readonly Dictionary<int, int>[] _indices;

    private readonly string _ttfPath;
    private readonly bool _exists;
    private readonly bool[] _loaded;

    /// <summary>Loads the largest atlas, which gives the metrics; the others are made when first drawn from.</summary>
    public UiFontAtlases(string ttfPath)
    {
        _ttfPath = ttfPath;
        _fonts = new Font[Sizes.Length];
        _loaded = new bool[Sizes.Length];
        _indices = new Dictionary<int, int>[Sizes.Length];
        for (int i = 0; i < Sizes.Length; i++) _indices[i] = [];
        _exists = File.Exists(ttfPath);
        if (!_exists) Log.Error($"The UI font is missing at {ttfPath}; using Raylib's built-in font.");
        BuildMetrics(FontAt(Sizes.Length - 1));
    }

    /// <summary>
    /// Rasterises the font's atlases on workers now (the largest, which the metrics need, first), so that making
    /// them later only uploads them: call it before the window opens.
    /// </summary>
    public static void RasteriseAhead(string ttfPath) => FontRaster.Start(ttfPath, [.. Sizes.OrderDescending()], CodepointSet);

    /// <summary>How many of the atlases have been made so far.</summary>
    public int AtlasesLoaded => _loaded.Count(l => l);

    private Font FontAt(int level)
    {
        if (_loaded[level]) return _fonts[level];
        Font font;
        if (!_exists) font = Rl.GetFontDefault();
        else if (!FontRaster.TryUpload(_ttfPath, Sizes[level], out font))
            font = Rl.LoadFontEx(_ttfPath, Sizes[level], CodepointSet, CodepointSet.Length);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[level] = font;
        _loaded[level] = true;
        return font;
    }

    public float LineHeight => 1f;

    public int Version => 1;

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph) => _metrics.TryGetValue(codepoint, out glyph);

    /// <summary>The atlas for a glyph drawn this many pixels tall, and the glyph's place in it.</summary>
    public unsafe bool TryGetAtlasGlyph(int codepoint, float pixels, out Font font, out Rectangle source, out int padding)
    {
        int level = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixels * 0.95f)
            {
                level = i;
                break;
            }
        }
        font = FontAt(level);
        padding = font.GlyphPadding;
        if (!_indices[level].TryGetValue(codepoint, out int index))
        {
            index = Rl.GetGlyphIndex(font, codepoint);
            _indices[level][codepoint] = index;
        }
        if (index < 0 || index >= font.GlyphCount)
        {
            source = default;
            return false;
        }
        source = font.Recs[index];
        return true;
    }

    public void Dispose()
    {
        for (int i = 0; i < _fonts.Length; i++)
            if (_loaded[i] && _fonts[i].Texture.Id != Rl.GetFontDefault().Texture.Id) Rl.UnloadFont(_fonts[i]);
    }

    private unsafe void BuildMetrics(Font font)
    {
        float size = font.BaseSize;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            float advance = g.AdvanceX > 0 ? g.AdvanceX : r.Width;
            _metrics[g.Value] = new GlyphMetrics(advance / size, g.OffsetX / size, g.OffsetY / size, r.Width / size, r.Height / size);
        }
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(['€', '•', '…', '×', '‘', '’', '“', '”', '–', '—', '→', '←', '↑', '↓', '♥', '★']);
        return list.ToArray();
    }
}
