using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;

namespace Pairfall.Game.Screens;

/// <summary>Keeps a bottom-anchored element just above the banner's strip, which is drawn over the screens.</summary>
public sealed class AboveBanner : Component
{
    public float Gap;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect) return;
        float y = Gap + (BannerCalculator.InstanceOrNull?.Height ?? 0f);
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }
}
