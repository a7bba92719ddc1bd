using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>Sets an image's grey and brightness effect to one amount (0 = as drawn, 1 = fully grey).</summary>
public sealed class ButtonGrayScale : Component
{
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public void SetAmount(float amount)
    {
        if (image is null) return;
        image.GreyAmount = amount;
        image.Brightness = amount;
    }
}
