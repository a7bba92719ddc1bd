namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer moves while it is being dragged; the UI looks for it from the hit widget up through its parents.</summary>
public interface IDragHandler
{
    void OnDrag(in UiPointerEvent e);
}
