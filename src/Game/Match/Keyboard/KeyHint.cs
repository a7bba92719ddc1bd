/*
 * Builds a small cap as a child of the button's own rect, so it moves with the button; each call
 * adds another cap, so callers attach once per button.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Match.Keyboard;

/// <summary>A small key cap at a button's upper left corner that names the key pressing it.</summary>
public static class KeyHint
{
    public const string NAME = "KeyHint";
    private const float SIZE = 46f;

    public static TextLabel Attach(Button button, string key)
    {
        var rect = (RectTransform)button.Transform;
        var cap = Ui.CreateImage(NAME, rect, new Vector2(SIZE, SIZE), Widgets.SpriteOf(UiSprites.Pill), Look.Ink with { A = 0.82f });
        cap.Type = ImageType.Sliced;
        // Keeps the cap out of pointer hits, so a tap on that corner still reaches the button.
        cap.RaycastTarget = false;
        // Anchored and pivoted at the top left, then shifted 6 right and 6 down, so the cap starts
        // just inside the button's corner.
        cap.RectTransform.Place(new Vector2(0f, 1f), new Vector2(SIZE, SIZE), new Vector2(6f, -6f), new Vector2(0f, 1f));
        var label = Widgets.Label(cap.RectTransform, "Key", key, 30f, Look.White, new Vector2(SIZE, SIZE));
        label.RectTransform.Stretch();
        return label;
    }
}
