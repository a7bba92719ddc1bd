using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A small notice on home, between the star and the level ribbon (well clear of PLAY and of the banner's strip
/// drawn over the foot of the screen), when the save cannot be kept (the player can
/// still play, but should know this run's progress is lost when the game closes), or, once, when the saved
/// progress could not be read and was set aside for a new start.
/// </summary>
public static class ProgressNotKeptNotice
{
    public const string TEXT = "Progress will not be kept: the save file cannot be written";
    public const string DISK_FULL_TEXT = "The disk is full: progress will not be kept until there is room again";
    public const string IN_USE_TEXT = "Your save is in use by another program: progress will not be kept this time";
    public const string LINK_TEXT = "The save file is a link, which the game does not follow: progress will not be kept";
    public const string RESET_TEXT = "Your saved progress could not be read and was set aside: ";

    /// <summary>The notice's lower edge above the foot of home: just over the level ribbon (canvas units).</summary>
    public const float BOTTOM = 476f;

    /// <summary>As wide as the room between home's side buttons.</summary>
    public const float WIDTH = 660f;

    private static string? _toldReset;

    /// <summary>The text to show now, or null when there is nothing to tell; a reset is told once a run.</summary>
    public static string? CurrentText()
    {
        if (!PlayerPrefs.ProgressKept) return TextFor(PlayerPrefs.Trouble);
        string? reset = PlayerPrefs.ResetReason;
        if (reset is null || reset == _toldReset) return null;
        _toldReset = reset;
        return RESET_TEXT + reset;
    }

    public static string TextFor(StoreTrouble trouble) => trouble switch
    {
        StoreTrouble.DiskFull => DISK_FULL_TEXT,
        StoreTrouble.InUse => IN_USE_TEXT,
        StoreTrouble.Link => LINK_TEXT,
        _ => TEXT,
    };

    /// <summary>Adds the notice to the panel when there is something to tell; null when there is not.</summary>
    public static Image? AddTo(RectTransform panel)
    {
        if (CurrentText() is not string text) return null;
        // Between the side buttons; a reset says where the old file went and takes up to four lines.
        float height = text.Length > 90 ? 176f : 100f;
        var pill = Ui.CreateImage("ProgressNotKept", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ink with { A = 0.78f });
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(WIDTH, height), new Vector2(0f, BOTTOM), new Vector2(0.5f, 0f));
        var label = Widgets.Label(pill.RectTransform, "Text", text, 28f, Look.White, new Vector2(WIDTH - 40f, height - 16f));
        label.RectTransform.Stretch(14f);
        label.Wrap = true;
        return pill;
    }
}
