namespace Pairfall.Engine.UI;

/// <summary>How a button looks: idle, under the pointer, held down, or not usable.</summary>
public enum ButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
