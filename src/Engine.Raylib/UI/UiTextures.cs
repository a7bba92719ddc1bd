/*
 * Keeps one GPU texture per sprite id, stamped with the sprite version it was made from.
 * TextureFor finds the sprite through a cached index of SpriteLibrary, returns the stored texture
 * while the versions match, and otherwise uploads a mipmapped replacement. Calls belong on the
 * thread that owns the GL context.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>The GPU copies of the UI's sprites, uploaded on first use and again when a sprite changes.</summary>
public sealed class UiTextures : IDisposable
{
    private readonly Dictionary<int, (Texture2D Texture, int Version)> _textures = [];
    private readonly Dictionary<int, Sprite> _spritesById = [];
    /// <summary>
    /// Starts at -1, which no count equals, so the first lookup scans the library.
    /// </summary>
    private int _knownSprites = -1;

    /// <summary>The GL texture id for a sprite id; 0 gives the default white texture.</summary>
    public uint TextureFor(int spriteId)
    {
        if (spriteId == 0) return Rlgl.GetTextureIdDefault();
        var sprite = Find(spriteId);
        if (sprite is null) return Rlgl.GetTextureIdDefault();
        if (_textures.TryGetValue(spriteId, out var entry) && entry.Version == sprite.Version) return entry.Texture.Id;
        // A failed lookup leaves entry at its default with id 0, so only an outdated texture is
        // unloaded; its old id must not be used afterwards.
        if (entry.Texture.Id != 0) Rl.UnloadTexture(entry.Texture);
        var texture = Upload(sprite);
        _textures[spriteId] = (texture, sprite.Version);
        return texture.Id;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _textures.Values) Rl.UnloadTexture(texture);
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

    private static unsafe Texture2D Upload(Sprite sprite)
    {
        // The mipmaps are made here rather than by the driver (see MipChain).
        var chain = MipChain.Build(sprite.Pixels, sprite.Width, sprite.Height);
        // Pinned until LoadTextureFromImage has copied the pixels to the GPU; the image only
        // borrows them.
        fixed (Rgba32* pixels = chain)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = MipChain.LevelCount(sprite.Width, sprite.Height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
            Rl.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
