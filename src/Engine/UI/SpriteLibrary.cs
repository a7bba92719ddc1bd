namespace Pairfall.Engine.UI;

/// <summary>
/// Every sprite by name ("icon_coin"), and the ordered list that inline text sprites index into
/// (<c>&lt;sprite index=0&gt;</c>). Sprites are resources: they outlive scenes.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite>.AlternateLookup<ReadOnlySpan<char>> _bySpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly List<Sprite> _textSprites = [];

    public static IReadOnlyCollection<Sprite> All => _byName.Values;

    /// <summary>The sprites that <c>&lt;sprite index=N&gt;</c> picks from, in order.</summary>
    public static IReadOnlyList<Sprite> TextSprites => _textSprites;

    /// <summary>Adds or replaces a sprite under its name; text sprites also get the next text index.</summary>
    public static Sprite Register(Sprite sprite, bool textSprite = false)
    {
        _byName[sprite.Name] = sprite;
        if (textSprite)
        {
            int existing = _textSprites.FindIndex(s => s.Name == sprite.Name);
            if (existing >= 0) _textSprites[existing] = sprite;
            else _textSprites.Add(sprite);
        }
        return sprite;
    }

    public static Sprite? Find(string name) => _byName.GetValueOrDefault(name);

    public static bool TryFind(ReadOnlySpan<char> name, out Sprite sprite) => _bySpan.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name; a clear exception names what is missing.</summary>
    public static Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"No sprite named '{name}' is registered.");

    public static bool Contains(string name) => _byName.ContainsKey(name);
}
