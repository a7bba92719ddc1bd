using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Fades, disables or lets the pointer through a whole subtree of the UI at once. Alphas multiply down the
/// hierarchy; a group that does not block the pointer makes its graphics invisible to hit-testing.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 to 1; multiplies the alpha of everything below.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When off, buttons below are not interactable.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, nothing below takes the pointer: it passes to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not count.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>True when every enabled group above (and on) the transform lets its buttons be used.</summary>
    public static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
