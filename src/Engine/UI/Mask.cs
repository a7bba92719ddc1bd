using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Clips everything below to this rectangle (its screen bounds, so a rotated mask clips to its bounding
/// box). The pointer is clipped too: a widget scrolled out of view cannot be pressed.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>When off, the graphic on the mask's own object is not drawn, only used to clip.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;
}
