namespace Pairfall.Engine.UI;

/// <summary>How a root canvas fits its reference resolution to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area stays visible; the canvas grows along the longer side.</summary>
    Expand,
    /// <summary>Blends between fitting the width (match 0) and fitting the height (match 1).</summary>
    MatchWidthOrHeight,
}
