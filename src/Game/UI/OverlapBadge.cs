using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// Marks an element that is meant to sit over a corner of another (a count on a button, a "new" tag): the
/// layout check lets the two overlap. Without <see cref="Of"/> the badge belongs to its parent.
/// </summary>
public sealed class OverlapBadge : Component
{
    public RectTransform? Of { get; set; }

    /// <summary>The element the badge sits on.</summary>
    public Transform? Host => Of ?? Transform.Parent;
}
