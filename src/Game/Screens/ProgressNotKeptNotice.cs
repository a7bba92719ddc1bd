using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A small notice at the foot of home when the save file cannot be written: the player can still play, but
/// should know that this run's progress is lost when the game closes.
/// </summary>
public static class ProgressNotKeptNotice
{
    public const string TEXT = "Progress will not be kept: the save file cannot be written";

    /// <summary>Adds the notice to the panel when the store cannot keep progress; null when it can.</summary>
    public static Image? AddTo(RectTransform panel)
    {
        if (PlayerPrefs.ProgressKept) return null;
        var pill = Ui.CreateImage("ProgressNotKept", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ink with { A = 0.78f });
        pill.RaycastTarget = false;
        // Above the level ribbon: the foot of the screen is the advert banner's.
        pill.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900f, 84f), new Vector2(0f, 520f));
        var label = Widgets.Label(pill.RectTransform, "Text", TEXT, 30f, Look.White, new Vector2(860f, 70f));
        label.RectTransform.Stretch();
        label.Wrap = true;
        return pill;
    }
}
