namespace Pairfall.Engine.UI.Icons;

/// <summary>
/// The game's icons, painted in code at start-up and registered as sprites named "icon_…". They are also
/// the inline text sprites, in the order of <see cref="Names"/> (so <c>&lt;sprite index=0&gt;</c> is the coin).
/// </summary>
public static class IconSet
{
    private static readonly (string Name, Action<IconCanvas> Paint)[] _icons =
    [
        ("icon_coin", IconsRewards.Coin),
        ("icon_star", IconsRewards.Star),
        ("icon_star_sad", IconsRewards.SadStar),
        ("icon_hint", IconsBoosters.HintBulb),
        ("icon_snowflake", IconsBoosters.Snowflake),
        ("icon_magnet", IconsBoosters.Magnet),
        ("icon_clock", IconsBoosters.Clock),
        ("icon_chest", IconsRewards.ChestClosed),
        ("icon_chest_open", IconsRewards.ChestOpen),
        ("icon_gift", IconsRewards.GiftClosed),
        ("icon_gift_open", IconsRewards.GiftOpen),
        ("icon_piggy", IconsRewards.PiggyBank),
        ("icon_gear", IconsControls.Gear),
        ("icon_pause", IconsControls.Pause),
        ("icon_play", IconsControls.Play),
        ("icon_home", IconsControls.Home),
        ("icon_restart", IconsControls.Restart),
        ("icon_lock", IconsControls.Lock),
        ("icon_plus", IconsControls.PlusBadge),
        ("icon_hand", IconsBoosters.PointingHand),
        ("icon_heart", IconsBoosters.Heart),
        ("icon_shop", IconsControls.ShopBag),
        ("icon_video", IconsControls.VideoCamera),
        ("icon_trophy", IconsRewards.Trophy),
        ("icon_ticket", IconsRewards.PassTicket),
        ("icon_close", IconsControls.CloseCross),
        ("icon_sound_on", IconsControls.SoundOn),
        ("icon_sound_off", IconsControls.SoundOff),
        ("icon_music_on", IconsControls.MusicOn),
        ("icon_music_off", IconsControls.MusicOff),
        ("icon_vibration_on", IconsControls.VibrationOn),
        ("icon_vibration_off", IconsControls.VibrationOff),
        ("icon_check", IconsControls.CheckMark),
        ("icon_red_dot", IconsBoosters.RedDot),
        ("icon_sparkle", IconsBoosters.LightSparkle),
    ];

    public static IEnumerable<string> Names => _icons.Select(i => i.Name);

    /// <summary>Paints one icon at a size in pixels.</summary>
    public static Sprite Paint(string name, int size = 128)
    {
        foreach (var (iconName, paint) in _icons)
        {
            if (iconName != name) continue;
            var canvas = new IconCanvas(size) { DefaultOutline = 0.035f };
            paint(canvas);
            return new Sprite(name, size, size, canvas.ToPixels());
        }
        throw new KeyNotFoundException($"No icon named '{name}'.");
    }

    /// <summary>Paints and registers every icon (once; later calls do nothing), in parallel to keep start-up short.</summary>
    public static void RegisterAll(int size = 128)
    {
        if (SpriteLibrary.Contains(_icons[^1].Name)) return;
        var sprites = new Sprite[_icons.Length];
        Parallel.For(0, _icons.Length, i => sprites[i] = Paint(_icons[i].Name, size));
        foreach (var sprite in sprites) SpriteLibrary.Register(sprite, textSprite: true);
        UiSprites.RegisterAll();
    }
}
