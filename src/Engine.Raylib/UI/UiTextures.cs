using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// The GPU copies of the UI's sprites, uploaded on first use and again when a sprite changes, each at the level of
/// its mipmap chain that the frame draws it at (see <see cref="SpriteLevels"/>).
/// </summary>
public sealed class UiTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version, int Level)> _textures = [];
    private readonly Dictionary<int, int> _levels = [];
    // The smaller levels, made once per sprite picture the first time one is needed.
    private readonly Dictionary<int, (Rgba32[] Chain, int Version)> _chains = [];
    private readonly Dictionary<int, Sprite> _spritesById = [];
    private readonly SpriteLevels _chooser = new();
    private int _knownSprites = -1;

    /// <summary>Chooses each sprite's level for the frame about to be drawn from these commands.</summary>
    public void Prepare(ReadOnlySpan<UiDrawCommand> commands)
    {
        _chooser.BeginFrame();
        foreach (ref readonly var c in commands)
        {
            if (c.Kind is not (UiDrawKind.Quad or UiDrawKind.Triangle) || c.TextureId == 0) continue;
            if (Find(c.TextureId) is not Sprite sprite) continue;
            _chooser.Want(c.TextureId, SpriteLevels.LevelFor(c, sprite.Width, sprite.Height));
        }
        foreach (int id in _chooser.Wanted)
            _levels[id] = _chooser.Decide(id, _textures.TryGetValue(id, out var entry) ? entry.Level : int.MaxValue);
    }

    /// <summary>The GL texture id for a sprite id; 0 gives the default white texture.</summary>
    public uint TextureFor(int spriteId)
    {
        if (spriteId == 0) return Rlgl.GetTextureIdDefault();
        var sprite = Find(spriteId);
        if (sprite is null) return Rlgl.GetTextureIdDefault();
        bool known = _textures.TryGetValue(spriteId, out var entry);
        int level = _levels.TryGetValue(spriteId, out int chosen) ? chosen : known ? entry.Level : 0;
        if (known && entry.Version == sprite.Version && entry.Level == level) return entry.Texture.Id;
        if (entry.Texture.Id != 0) Rl.UnloadTexture(entry.Texture);
        var texture = Upload(sprite, level == 0 ? sprite.Pixels : ChainOf(sprite), level);
        _textures[spriteId] = (texture, sprite.Version, level);
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in _textures.Values) Rl.UnloadTexture(texture);
        _textures.Clear();
    }

    private Sprite? Find(int id)
    {
        if (_spritesById.TryGetValue(id, out var sprite)) return sprite;
        // A miss rescans only when the library's count has changed, so repeated unknown ids stay
        // cheap.
        if (_knownSprites == SpriteLibrary.All.Count) return null;
        foreach (var s in SpriteLibrary.All) _spritesById[s.Id] = s;
        _knownSprites = SpriteLibrary.All.Count;
        return _spritesById.GetValueOrDefault(id);
    }

    // The smaller levels are made here rather than by the driver (see MipChain).
    private Rgba32[] ChainOf(Sprite sprite)
    {
        if (_chains.TryGetValue(sprite.Id, out var kept) && kept.Version == sprite.Version) return kept.Chain;
        var chain = MipChain.Build(sprite.Pixels, sprite.Width, sprite.Height);
        _chains[sprite.Id] = (chain, sprite.Version);
        return chain;
    }

    private static unsafe Texture2D Upload(Sprite sprite, Rgba32[] chain, int level)
    {
        var pixels = MipChain.Level(chain, sprite.Width, sprite.Height, level, out int width, out int height);
        fixed (Rgba32* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
            Rl.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
