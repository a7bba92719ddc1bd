/*
 * Names the left, centre and right placements, with Left as the default value.
 */
namespace Pairfall.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
