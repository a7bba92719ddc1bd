/*
 * Names three vertical positions, numbered from 0 at the top downward.
 */
namespace Pairfall.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
