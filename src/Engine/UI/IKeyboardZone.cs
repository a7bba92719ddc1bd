using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// Something other than the buttons that the arrow keys can move over (the heap of a level). While it is
/// available the arrows go to it and it holds the keyboard focus until Tab goes back to the buttons.
/// </summary>
public interface IKeyboardZone
{
    /// <summary>True when it can take the keys now (nothing covers it).</summary>
    bool IsAvailable { get; }

    /// <summary>What the focus ring frames while the zone holds the focus, in screen pixels; null hides the ring.</summary>
    Rect? HighlightBounds { get; }

    /// <summary>An arrow key, as a screen direction (y up).</summary>
    void Move(Vector2 direction);

    /// <summary>Enter or Space while the zone holds the focus.</summary>
    void Submit();

    /// <summary>The focus left the zone (Tab, or the zone was covered).</summary>
    void Leave();
}
