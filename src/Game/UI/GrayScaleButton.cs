/*
 * Takes a snapshot in Awake of each child Graphic's colour and its grey version, in lists that
 * share one index. SetGrey and SetNormal then write one list or the other back, so a colour set on
 * a graphic after Awake is lost at the next switch.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>Greys a button out and back: its graphics take their luminance as colour and the image its grey effect.</summary>
public sealed class GrayScaleButton : Component
{
    public Image? image;
    public readonly List<Graphic> graphics = [];
    public readonly List<Color> savedColors = [];
    public readonly List<Color> greyColors = [];

    public bool IsGrey { get; private set; }

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        graphics.Clear();
        savedColors.Clear();
        greyColors.Clear();
        // Inactive children are recorded too, so a part shown later already has the right colour.
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            graphics.Add(g);
            savedColors.Add(g.Color);
            greyColors.Add(Grey(g.Color));
        }
    }

    public static Color Grey(Color c)
    {
        // The weights add up to 1: white stays 1, while pure red (1, 0, 0) becomes 0.299.
        float luminance = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(luminance, luminance, luminance, c.A);
    }

    public void SetGrey()
    {
        IsGrey = true;
        for (int i = 0; i < graphics.Count; i++) graphics[i].Color = greyColors[i];
        if (image is not null) image.GreyAmount = 1f;
    }

    public void SetNormal()
    {
        IsGrey = false;
        for (int i = 0; i < graphics.Count; i++) graphics[i].Color = savedColors[i];
        if (image is not null) image.GreyAmount = 0f;
    }
}
