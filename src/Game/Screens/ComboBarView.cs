using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The combo's pieces on the in-level screen: a chip joined to the clock with the multiplier ("X4") and
/// the draining bar under it. <see cref="Content"/> is the part hidden on the first two levels; the group fades the whole.
/// </summary>
public sealed class ComboBarView
{
    public const float WIDTH = 150f;

    private ComboBarView(RectTransform root, CanvasGroup group, RectTransform content, Image fill, TextLabel label)
    {
        Root = root;
        Group = group;
        Content = content;
        Fill = fill;
        Label = label;
    }

    public RectTransform Root { get; }

    public CanvasGroup Group { get; }

    public RectTransform Content { get; }

    /// <summary>The bar's fill: 1 full, 0 empty.</summary>
    public Image Fill { get; }

    public TextLabel Label { get; }

    /// <summary>
    /// Builds the chip under the given panel, joined to the clock's right end (its top-left corner at the
    /// offset from the top centre); transparent until shown.
    /// </summary>
    public static ComboBarView Build(RectTransform panel, Vector2 topLeft, float height)
    {
        var root = Ui.CreateRect("ComboBar", panel, Vector2.Zero);
        root.Place(new Vector2(0.5f, 1f), new Vector2(WIDTH, height), topLeft, new Vector2(0f, 1f));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var content = Ui.CreateRect("Content", root, Vector2.Zero);
        content.Stretch();
        var chip = Ui.CreateImage("ComboChip", content, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Orange);
        chip.RaycastTarget = false;
        chip.RectTransform.Stretch(4f);

        var label = Widgets.Title(chip.RectTransform, "ComboText", "X1", 50f, Look.White);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(8f, 26f);
        label.RectTransform.OffsetMax = new Vector2(-8f, 0f);
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = 24f;

        var fill = Widgets.Bar(chip.RectTransform, "ComboTrack", new Vector2(WIDTH - 40f, 20f), Palette.Star, out var track);
        track.Color = Look.OrangeDark;
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(WIDTH - 40f, 20f), new Vector2(0f, 10f), new Vector2(0.5f, 0f));
        fill.FillAmount = 0f;
        return new ComboBarView(root, group, content, fill, label);
    }
}
