namespace Pairfall.Engine.UI;

/// <summary>Told when the drag ends with the pointer coming up; the UI looks for it from the hit widget up through its parents.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(in UiPointerEvent e);
}
