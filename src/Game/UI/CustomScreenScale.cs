namespace Pairfall.Game.UI;

/// <summary>A <see cref="ScreenScale"/> that never moves the camera.</summary>
public sealed class CustomScreenScale : ScreenScale
{
    protected override bool MovesCamera => false;
}
