/*
 * Tells InputFrame whether an event sets, clears or keeps PointerHeld.
 */
namespace Pairfall.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}
