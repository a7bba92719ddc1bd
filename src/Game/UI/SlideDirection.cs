namespace Pairfall.Game.UI;

/// <summary>Which way a panel leaves the screen, or comes in from.</summary>
public enum SlideDirection
{
    Left,
    Right,
    Top,
    Bottom,
}
