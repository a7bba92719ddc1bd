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
        ("icon_mail", IconsControls.Envelope),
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

    /// <summary>
    /// Registers every icon (once; later calls do nothing) and paints them in the background, in parallel: the
    /// window shows its first frame without waiting, and an icon drawn before its turn is painted right then.
    /// </summary>
    public static void RegisterAll(int size = 128)
    {
        if (SpriteLibrary.Contains(_icons[^1].Name)) return;
        var sprites = new List<Sprite>(_icons.Length + 32);
        foreach (var (name, paint) in _icons)
        {
            var sprite = new Sprite(name, size, size, () =>
            {
                var canvas = new IconCanvas(size) { DefaultOutline = 0.035f };
                paint(canvas);
                return canvas.ToPixels();
            });
            SpriteLibrary.Register(sprite, textSprite: true);
            sprites.Add(sprite);
        }
        UiSprites.RegisterAll(sprites);
        PaintInBackground(sprites);
    }

    private static void PaintInBackground(List<Sprite> sprites) => Task.Run(() =>
    {
        try
        {
            Parallel.ForEach(sprites, s => _ = s.Pixels);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The sprite that failed fails again, visibly, where it is drawn; here it only must not go unseen.
            Diagnostics.Log.Error($"Icons: painting in the background failed: {e.Message}");
        }
    });
}
