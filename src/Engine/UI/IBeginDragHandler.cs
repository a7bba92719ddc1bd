namespace Pairfall.Engine.UI;

/// <summary>Told when a press over it moves past the drag threshold; the UI looks for it from the hit widget up through its parents.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(in UiPointerEvent e);
}
