namespace Pairfall.Engine.UI;

/// <summary>Lines its active children up from left to right in sibling order.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    protected override bool Vertical => false;
}
