namespace Pairfall.Engine.UI;

/// <summary>Told when the pointer comes over it or a child of it; the UI looks for it from the hit widget up through its parents.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(in UiPointerEvent e);
}
