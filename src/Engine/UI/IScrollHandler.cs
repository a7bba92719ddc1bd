namespace Pairfall.Engine.UI;

/// <summary>Told when the mouse wheel turns over it; the UI looks for it from the widget under the pointer up through its parents.</summary>
public interface IScrollHandler
{
    /// <summary>Notches turned: positive away from the player (up the page), negative towards.</summary>
    void OnScroll(float notches);
}
