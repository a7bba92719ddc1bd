namespace Pairfall.Engine.Input;

/// <summary>The keys that move and press the keyboard focus over the buttons of the top screen.</summary>
public enum UiKey
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
    Submit,
    PageUp,
    PageDown,
}
