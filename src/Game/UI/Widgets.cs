using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Game.UI;

/// <summary>
/// The building blocks of the game's screens, in the house look: rounded panels with a soft shadow and a
/// ribbon title, chunky buttons with an icon and an outlined label, icons, labels, counters and bars.
/// Positions are in the 1080 x 1920 reference, y up.
/// </summary>
public static class Widgets
{
    public static Sprite SpriteOf(string name) => SpriteLibrary.Get(name);

    /// <summary>Makes sure the icons and the panel pieces exist (painted once per run).</summary>
    public static void EnsureSprites()
    {
        IconSet.RegisterAll();
        ScreenSprites.RegisterAll();
    }

    public static RectTransform Rect(this Component component) => (RectTransform)component.Transform;

    /// <summary>A rounded white panel with a drop shadow behind it; the panel's rectangle is returned.</summary>
    public static Image Panel(RectTransform parent, string name, Vector2 size, Color? color = null)
    {
        var holder = Ui.CreateRect(name, parent, size);
        var shadow = Ui.CreateImage("Shadow", holder, Vector2.Zero, SpriteOf(UiSprites.Shadow), Look.Ink with { A = 0.55f });
        shadow.RaycastTarget = false;
        shadow.RectTransform.Stretch(-16f);
        shadow.RectTransform.AnchoredPosition = new Vector2(0f, -14f);
        var face = Ui.CreateImage("Face", holder, Vector2.Zero, SpriteOf(UiSprites.Panel), color ?? Look.PanelFace);
        face.RectTransform.Stretch();
        return face;
    }

    /// <summary>A coloured ribbon with a title, centred on the top edge of a panel.</summary>
    public static TextLabel Ribbon(RectTransform panel, string title, float width, Color? color = null)
    {
        var ribbon = Ui.CreateImage("Ribbon", panel, Vector2.Zero, SpriteOf(UiSprites.Button), color ?? Look.Ribbon);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, 128f), new Vector2(0f, 36f), new Vector2(0.5f, 0.5f));
        var label = Label(ribbon.RectTransform, "Title", title, 64f, Look.White);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(20f, 14f);
        label.RectTransform.OffsetMax = new Vector2(-20f, 0f);
        label.OutlineWidth = 5f;
        label.OutlineColor = Look.DarkOf(color ?? Look.Ribbon);
        label.AutoSize = true;
        label.MinFontSize = 36f;
        return label;
    }

    public static Image Icon(RectTransform parent, string icon, float size)
    {
        var image = Ui.CreateImage(icon, parent, new Vector2(size, size), SpriteOf(icon));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static TextLabel Label(RectTransform parent, string name, string text, float fontSize, Color color, Vector2? size = null)
    {
        var label = Ui.CreateText(name, parent, size ?? new Vector2(600f, fontSize * 1.4f), text, fontSize, color);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label in white with a dark outline and a shadow: readable over any background.</summary>
    public static TextLabel Title(RectTransform parent, string name, string text, float fontSize, Color? outline = null, Vector2? size = null)
    {
        var label = Label(parent, name, text, fontSize, Look.White, size);
        label.OutlineWidth = fontSize * 0.09f;
        label.OutlineColor = outline ?? Look.Ink;
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.08f);
        label.ShadowColor = Look.Ink with { A = 0.45f };
        return label;
    }

    /// <summary>
    /// A chunky button: face colour, optional icon on the left (or centred when there is no text) and an
    /// outlined label. Presses give the house feedback (<see cref="GButton"/>).
    /// </summary>
    public static Button TextButton(RectTransform parent, string name, string text, Color color, Vector2 size, string? icon = null, float fontSize = 64f)
    {
        var button = Ui.CreateButton(name, parent, size, SpriteOf(UiSprites.Button), color);
        var rt = button.Rect();
        float left = 28f;
        if (icon is not null)
        {
            float iconSize = MathF.Min(size.Y * 0.7f, 110f);
            var image = Icon(rt, icon, iconSize);
            bool alone = text.Length == 0;
            image.RectTransform.Place(new Vector2(alone ? 0.5f : 0f, 0.5f), new Vector2(iconSize, iconSize),
                new Vector2(alone ? 0f : 26f, 6f), new Vector2(alone ? 0.5f : 0f, 0.5f));
            left = 26f + iconSize + 6f;
        }
        if (text.Length > 0)
        {
            var label = Label(rt, "Label", text, fontSize, Look.White);
            label.RectTransform.Stretch();
            label.RectTransform.OffsetMin = new Vector2(icon is null ? 24f : left, 14f);
            label.RectTransform.OffsetMax = new Vector2(-24f, 0f);
            label.OutlineWidth = fontSize * 0.08f;
            label.OutlineColor = Look.DarkOf(color);
            label.AutoSize = true;
            label.MinFontSize = fontSize * 0.5f;
        }
        AddFeedback(button);
        return button;
    }

    /// <summary>A square button that shows one icon.</summary>
    public static Button IconButton(RectTransform parent, string name, string icon, Color color, float size, float iconScale = 0.68f)
    {
        var button = Ui.CreateButton(name, parent, new Vector2(size, size * 1.04f), SpriteOf(UiSprites.Button), color);
        var image = Icon(button.Rect(), icon, size * iconScale);
        image.RectTransform.AnchoredPosition = new Vector2(0f, size * 0.05f);
        AddFeedback(button);
        return button;
    }

    /// <summary>A round button without a face: the icon is the button (home-screen side buttons).</summary>
    public static Button BareIconButton(RectTransform parent, string name, string icon, float size)
    {
        var image = Icon(parent, icon, size);
        image.GameObject.Name = name;
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        AddFeedback(button);
        return button;
    }

    /// <summary>A dark rounded pill with an icon hanging off its left end and a value (coins, stars, level).</summary>
    public static TextLabel Counter(RectTransform parent, string name, string icon, string value, float width, out Image iconImage)
    {
        var pill = Ui.CreateImage(name, parent, new Vector2(width, 92f), SpriteOf(UiSprites.Pill), Look.HudPill);
        pill.RaycastTarget = false;
        iconImage = Icon(pill.RectTransform, icon, 118f);
        iconImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(118f, 118f), new Vector2(-30f, 2f), new Vector2(0f, 0.5f));
        var label = Label(pill.RectTransform, "Value", value, 54f, Look.White);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(96f, 6f);
        label.RectTransform.OffsetMax = new Vector2(-24f, 0f);
        label.OutlineWidth = 4f;
        label.OutlineColor = Look.Ink;
        label.AutoSize = true;
        label.MinFontSize = 30f;
        return label;
    }

    /// <summary>A rounded track with a fill of the given colour (horizontal fill amount 0..1).</summary>
    public static Image Bar(RectTransform parent, string name, Vector2 size, Color fillColor, out Image track)
    {
        track = Ui.CreateImage(name, parent, size, SpriteOf(UiSprites.Pill), Look.Track);
        track.RaycastTarget = false;
        var fill = Ui.CreateImage("Fill", track.RectTransform, Vector2.Zero, SpriteOf(UiSprites.Pill), fillColor);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(7f);
        fill.Type = ImageType.Sliced;
        fill.FillMethod = FillMethod.Horizontal;
        var shine = Ui.CreateImage("Shine", fill.RectTransform, Vector2.Zero, SpriteOf(UiSprites.Pill), Color.White with { A = 0.3f });
        shine.RaycastTarget = false;
        shine.RectTransform.Stretch();
        shine.RectTransform.OffsetMin = new Vector2(10f, size.Y * 0.45f);
        shine.RectTransform.OffsetMax = new Vector2(-10f, -6f);
        return fill;
    }

    /// <summary>A small round badge (a count) with a white rim; <paramref name="rim"/> is its outer image.</summary>
    public static TextLabel Badge(RectTransform parent, string name, Color color, float size, out Image rim)
    {
        rim = Ui.CreateImage(name, parent, new Vector2(size, size), SpriteOf(UiSprites.Disc), Look.White);
        rim.RaycastTarget = false;
        rim.GameObject.AddComponent<OverlapBadge>();
        rim.RectTransform.Place(new Vector2(1f, 0f), new Vector2(size, size), new Vector2(10f, -8f), new Vector2(0.7f, 0.3f));
        var disc = Ui.CreateImage("Disc", rim.RectTransform, Vector2.Zero, SpriteOf(UiSprites.Disc), color);
        disc.RaycastTarget = false;
        disc.RectTransform.Stretch(5f);
        var label = Label(rim.RectTransform, "Count", "0", size * 0.58f, Look.White);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(0f, size * 0.06f);
        label.OutlineWidth = 3f;
        label.OutlineColor = Look.DarkOf(color);
        label.AutoSize = true;
        label.MinFontSize = size * 0.3f;
        return label;
    }

    /// <summary>Makes a button show in grey while it cannot be used.</summary>
    public static Button GreyWhenDisabled(this Button button)
    {
        if (button.GetComponent<GButton>() is { } feedback) feedback.greyWhenDisabled = true;
        return button;
    }

    private static void AddFeedback(Button button)
    {
        button.Transition = ButtonTransition.ColorTint;
        button.PressedColor = new Color(0.85f, 0.85f, 0.85f);
        button.DisabledColor = new Color(0.8f, 0.8f, 0.8f);
        button.GameObject.AddComponent<GButton>();
        // The press report alone: the feedback above is the house look.
        button.GameObject.AddComponent(new CustomBaseButton
        {
            buttonName = PressName(button),
            enableSound = false,
            enableBounce = false,
            vibrate = false,
        });
    }

    /// <summary>The name a press is reported under: the screen's name and the button's, as "Pause_Resume".</summary>
    public static string PressName(Button button)
    {
        var screen = button.GameObject.GetComponentInParent<Screens.GameState>();
        return screen is null ? button.Name : screen.Name + "_" + button.Name;
    }
}
