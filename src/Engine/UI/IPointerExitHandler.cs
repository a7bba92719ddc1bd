namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer leaves it and its children; the UI looks for it from the hit widget up through its parents.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(in UiPointerEvent e);
}
