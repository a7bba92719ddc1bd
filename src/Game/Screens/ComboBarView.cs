using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The combo bar's pieces on the in-level screen: a badge with the multiplier ("X4") and the draining bar
/// beside it. <see cref="Content"/> is the part hidden on the first two levels; the group fades the whole.
/// </summary>
public sealed class ComboBarView
{
    public const float WIDTH = 520f;
    public const float HEIGHT = 96f;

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

    /// <summary>Builds the bar under the given panel, top-centre, below the clock; transparent until shown.</summary>
    public static ComboBarView Build(RectTransform panel, Vector2 topOffset)
    {
        var root = Ui.CreateRect("ComboBar", panel, Vector2.Zero);
        root.Place(new Vector2(0.5f, 1f), new Vector2(WIDTH, HEIGHT), topOffset, new Vector2(0.5f, 1f));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;

        var content = Ui.CreateRect("Content", root, Vector2.Zero);
        content.Stretch();

        var fill = Widgets.Bar(content, "ComboTrack", new Vector2(WIDTH - 70f, 46f), Palette.Orange, out var track);
        track.Color = Look.HudPill;
        track.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(WIDTH - 70f, 46f), new Vector2(0f, 0f), new Vector2(1f, 0.5f));
        fill.FillAmount = 0f;

        var badge = Ui.CreateImage("ComboBadge", content, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.White);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(HEIGHT + 40f, HEIGHT + 40f), new Vector2(-10f, 0f), new Vector2(0f, 0.5f));
        var disc = Ui.CreateImage("Disc", badge.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Orange);
        disc.RaycastTarget = false;
        disc.RectTransform.Stretch(8f);
        var label = Widgets.Title(badge.RectTransform, "ComboText", "X1", 54f, Look.OrangeDark);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(10f, 8f);
        label.RectTransform.OffsetMax = new Vector2(-10f, 0f);
        label.AutoSize = true;
        label.MinFontSize = 28f;
        return new ComboBarView(root, group, content, fill, label);
    }
}
