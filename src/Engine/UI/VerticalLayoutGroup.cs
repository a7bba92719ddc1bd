namespace Pairfall.Engine.UI;

/// <summary>Stacks its active children from top to bottom in sibling order.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    protected override bool Vertical => true;
}
