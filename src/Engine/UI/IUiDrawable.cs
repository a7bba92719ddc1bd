namespace Pairfall.Engine.UI;

/// <summary>A component that adds itself to the UI draw list when its canvas is drawn.</summary>
public interface IUiDrawable
{
    void Populate(UiDrawList list, in UiDrawContext context);
}
