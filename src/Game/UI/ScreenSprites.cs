using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>The few sprites the screens add to the toolkit's set: the popup dimmer and the home sky.</summary>
public static class ScreenSprites
{
    /// <summary>White at 62 % alpha: a popup's backdrop tinted with the ink colour at alpha 0.98 dims the game behind it.</summary>
    public const string Dim = "screen_dim";

    /// <summary>A vertical white-to-transparent wash, tinted to give the sky its glow.</summary>
    public const string Wash = "screen_wash";

    /// <summary>The sad star of the lost-stars line, by the name its rich-text tag uses.</summary>
    public const string StarSad = "VEXA_StarSad";

    public const float DIM_ALPHA = 0.62f;

    public static void RegisterAll()
    {
        if (SpriteLibrary.Contains(Wash)) return;
        var dim = new Rgba32[16];
        Array.Fill(dim, Rgba32.From(new Color(1f, 1f, 1f, DIM_ALPHA)));
        SpriteLibrary.Register(new Sprite(Dim, 4, 4, dim));

        const int height = 256;
        var wash = new Rgba32[height * 4];
        for (int y = 0; y < height; y++)
        {
            // Rows run top-down: opaque at the top, clear at the bottom.
            float t = 1f - y / (float)(height - 1);
            var c = Rgba32.From(new Color(1f, 1f, 1f, t * t));
            for (int x = 0; x < 4; x++) wash[y * 4 + x] = c;
        }
        SpriteLibrary.Register(new Sprite(Wash, 4, height, wash));

        if (SpriteLibrary.Find("icon_star_sad") is { } sad)
            SpriteLibrary.Register(new Sprite(StarSad, sad.Width, sad.Height, sad.Pixels));
    }
}
