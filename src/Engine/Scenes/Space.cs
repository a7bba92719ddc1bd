/*
 * Selects whether Transform moves and turns about world or own axes.
 */
namespace Pairfall.Engine.Scenes;

public enum Space
{
    World,
    Self,
}
