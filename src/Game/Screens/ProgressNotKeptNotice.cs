using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A small notice at the foot of home, above the banner's strip, when the save cannot be kept (the player can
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

    /// <summary>Above the banner's strip by this much (canvas units).</summary>
    public const float BOTTOM_GAP = 24f;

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
        var pill = Ui.CreateImage("ProgressNotKept", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ink with { A = 0.78f });
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900f, 84f), new Vector2(0f, 0f), new Vector2(0.5f, 0f));
        var label = Widgets.Label(pill.RectTransform, "Text", text, 30f, Look.White, new Vector2(860f, 70f));
        label.RectTransform.Stretch();
        label.Wrap = true;
        pill.GameObject.AddComponent(new AboveBanner { Gap = BOTTOM_GAP });
        return pill;
    }
}
