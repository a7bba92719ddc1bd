namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer goes down over it; the UI looks for it from the hit widget up through its parents.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in UiPointerEvent e);
}
