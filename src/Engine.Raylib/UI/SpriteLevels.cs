using System.Numerics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// Which level of its mipmap chain each sprite is kept on the GPU at: the smallest one that still has at least
/// one texel for every pixel it is drawn over, so the UI samples one bilinear level instead of blending two
/// (under software OpenGL a mipmapped texture costs about a millisecond of fill a frame more). A sprite moves to
/// a finer level as soon as a frame needs it, and to a coarser one only after it has been drawn smaller for
/// <see cref="CoarserAfterFrames"/> frames in a row, so a button that pops in does not upload again and again.
/// </summary>
public sealed class SpriteLevels
{
    public const int CoarserAfterFrames = 120;

    private readonly Dictionary<int, int> _wanted = [];
    private readonly Dictionary<int, (int Level, int CoarserFrames, int Coarsest)> _kept = [];

    /// <summary>The level one command needs of a sprite of this size (0: the sprite itself).</summary>
    public static int LevelFor(in UiDrawCommand c, int width, int height)
    {
        int corners = c.Kind == UiDrawKind.Triangle ? 3 : 4;
        ReadOnlySpan<Vector2> p = [c.P0, c.P1, c.P2, c.P3];
        ReadOnlySpan<Vector2> t = [c.T0, c.T1, c.T2, c.T3];
        Vector2 pMin = p[0], pMax = p[0], tMin = t[0], tMax = t[0];
        for (int i = 1; i < corners; i++)
        {
            pMin = Vector2.Min(pMin, p[i]);
            pMax = Vector2.Max(pMax, p[i]);
            tMin = Vector2.Min(tMin, t[i]);
            tMax = Vector2.Max(tMax, t[i]);
        }
        var pixels = pMax - pMin;
        var texels = (tMax - tMin) * new Vector2(width, height);
        // Texels per pixel along the side that is squeezed least: that side keeps its detail.
        float across = texels.X > 0.5f && pixels.X > 0f ? texels.X / pixels.X : 0f;
        float down = texels.Y > 0.5f && pixels.Y > 0f ? texels.Y / pixels.Y : 0f;
        float squeeze = across > 0f && down > 0f ? MathF.Min(across, down) : MathF.Max(across, down);
        if (!(squeeze >= 2f)) return 0;
        int level = (int)MathF.Floor(MathF.Log2(squeeze));
        return Math.Min(level, MipChain.LevelCount(width, height) - 1);
    }

    /// <summary>The sprites this frame draws.</summary>
    public Dictionary<int, int>.KeyCollection Wanted => _wanted.Keys;

    /// <summary>Forgets the last frame's needs; call before the frame's <see cref="Want"/>s.</summary>
    public void BeginFrame() => _wanted.Clear();

    /// <summary>Records that this frame draws the sprite where it needs this level.</summary>
    public void Want(int spriteId, int level) =>
        _wanted[spriteId] = _wanted.TryGetValue(spriteId, out int other) ? Math.Min(other, level) : level;

    /// <summary>The level to keep the sprite at now, given the level it is kept at (int.MaxValue: none yet); once a frame.</summary>
    public int Decide(int spriteId, int keptLevel)
    {
        if (!_wanted.TryGetValue(spriteId, out int wanted)) return keptLevel;
        if (wanted <= keptLevel)
        {
            _kept[spriteId] = (wanted, 0, int.MaxValue);
            return wanted;
        }
        var (level, frames, coarsest) = _kept.TryGetValue(spriteId, out var k) && k.Level == keptLevel ? k : (keptLevel, 0, int.MaxValue);
        frames++;
        coarsest = Math.Min(coarsest, wanted);
        if (frames < CoarserAfterFrames)
        {
            _kept[spriteId] = (level, frames, coarsest);
            return keptLevel;
        }
        _kept[spriteId] = (coarsest, 0, int.MaxValue);
        return coarsest;
    }
}
