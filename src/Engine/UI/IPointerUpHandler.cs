namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer that went down over it comes up (wherever it is); the UI looks for it from the hit widget up through its parents.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in UiPointerEvent e);
}
