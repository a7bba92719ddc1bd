namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer went down and came up over it without dragging; the UI looks for it from the hit widget up through its parents.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in UiPointerEvent e);
}
