using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>Short ways to build UI in code: canvases, rectangles and the common widgets.</summary>
public static class Ui
{
    /// <summary>A root canvas covering the screen.</summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name, scene, new RectTransform());
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new rectangle under a parent, centred with the given size.</summary>
    public static RectTransform CreateRect(string name, RectTransform parent, Vector2? size = null)
    {
        var rt = new RectTransform();
        var obj = new SceneObject(name, parent.GameObject.Scene, rt);
        rt.SetParent(parent, false);
        rt.SizeDelta = size ?? new Vector2(100f, 100f);
        obj.Layer = parent.GameObject.Layer;
        return rt;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform CreateStretched(string name, RectTransform parent, float inset = 0f)
    {
        var rt = CreateRect(name, parent);
        rt.Stretch(inset);
        return rt;
    }

    public static Image CreateImage(string name, RectTransform parent, Vector2 size, Sprite? sprite = null, Color? color = null)
    {
        var image = CreateRect(name, parent, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is not null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        image.Color = color ?? Color.White;
        return image;
    }

    public static TextLabel CreateText(string name, RectTransform parent, Vector2 size, string text, float fontSize = 60f, Color? color = null)
    {
        var label = CreateRect(name, parent, size).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>A button with a background image (its tint target) and, when given, a label filling it.</summary>
    public static Button CreateButton(string name, RectTransform parent, Vector2 size, Sprite? sprite, Color color, string? text = null, float fontSize = 60f)
    {
        var image = CreateImage(name, parent, size, sprite, color);
        var button = image.GameObject.AddComponent<Button>();
        if (text is not null)
        {
            var label = CreateText("Label", image.RectTransform, size, text, fontSize);
            label.RectTransform.Stretch();
            label.OutlineWidth = fontSize * 0.07f;
        }
        return button;
    }

    /// <summary>A full-screen invisible blocker: while active it takes every pointer event of the canvases below.</summary>
    public static Image CreateShield(RectTransform parent)
    {
        var shield = CreateImage("Shield", parent, Vector2.Zero, null, Color.Clear);
        shield.RectTransform.Stretch();
        return shield;
    }
}
