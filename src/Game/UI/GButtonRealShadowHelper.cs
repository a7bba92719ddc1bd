using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>A button's drop shadow that goes while the button is held down and comes back on release.</summary>
public sealed class GButtonRealShadowHelper : Component, IPointerDownHandler, IPointerUpHandler
{
    public Graphic? shadow;
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (shadow is not null && (_button?.IsInteractable() ?? true)) shadow.Enabled = false;
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        if (shadow is not null && (_button?.IsInteractable() ?? true)) shadow.Enabled = true;
    }
}
