using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// A pressable widget. Press, release, enter and exit are reported while it is interactable; a click
/// needs the pointer to go down and come up over it without a drag in between (a press dragged off and
/// released outside does not click; dragged back on first, it does). A button is interactable when its own
/// switch is on and no canvas group above says otherwise; when not, it shows its disabled tint.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private ButtonState _state = ButtonState.Normal;
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintTime = float.MaxValue;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState(instant: false);
        }
    }

    /// <summary>The graphic that shows the tint; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>The colour cross-fade's length in seconds (unscaled time).</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public UiEvent OnClick { get; } = new();

    /// <summary>The screen's main button: it holds the keyboard focus when its screen comes up.</summary>
    public bool DefaultFocus { get; set; }

    /// <summary>False keeps the button out of the keyboard focus (the pointer can still press it).</summary>
    public bool Focusable { get; set; } = true;

    public UiEvent OnPress { get; } = new();

    public UiEvent OnRelease { get; } = new();

    public UiEvent OnEnter { get; } = new();

    public UiEvent OnExit { get; } = new();

    /// <summary>Raised whenever the look changes (normal, highlighted, pressed, disabled).</summary>
    public event Action<ButtonState>? StateChanged;

    public ButtonState State => _state;

    /// <summary>True while the pointer that went down on it is held over it.</summary>
    public bool IsPressed => _pointerDown && _pointerInside;

    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Transform);

    public void OnPointerDown(in UiPointerEvent e)
    {
        _pointerDown = true;
        _pointerInside = true;
        if (IsInteractable()) OnPress.Invoke();
        RefreshState(instant: false);
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        _pointerDown = false;
        if (IsInteractable()) OnRelease.Invoke();
        RefreshState(instant: false);
    }

    public void OnPointerEnter(in UiPointerEvent e)
    {
        _pointerInside = true;
        if (IsInteractable()) OnEnter.Invoke();
        RefreshState(instant: false);
    }

    public void OnPointerExit(in UiPointerEvent e)
    {
        _pointerInside = false;
        if (IsInteractable()) OnExit.Invoke();
        RefreshState(instant: false);
    }

    public void OnPointerClick(in UiPointerEvent e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected internal override void Awake() => TargetGraphic ??= GetComponent<Image>() ?? (Graphic?)GetComponent<TextLabel>();

    protected internal override void OnEnable()
    {
        RefreshState(instant: true);
        Scene.GetSystem<UiFocusSystem>().Register(this);
    }

    protected internal override void OnDisable()
    {
        Scene.FindSystem<UiFocusSystem>()?.Unregister(this);
        _pointerDown = _pointerInside = false;
        if (TargetGraphic is not null && Transition == ButtonTransition.ColorTint) TargetGraphic.Tint = NormalColor;
    }

    protected internal override void Update()
    {
        // A canvas group above can switch interaction off without telling the button.
        RefreshState(instant: false);
        if (_tintTime >= FadeDuration || TargetGraphic is null || Transition != ButtonTransition.ColorTint) return;
        _tintTime += Scene.Clock.UnscaledDeltaTime;
        TargetGraphic.Tint = Color.Lerp(_tintFrom, _tintTo, FadeDuration <= 0 ? 1f : _tintTime / FadeDuration);
    }

    private void RefreshState(bool instant)
    {
        var state = !IsInteractable() ? ButtonState.Disabled
            : IsPressed ? ButtonState.Pressed
            : _pointerInside && !_pointerDown ? ButtonState.Highlighted
            : ButtonState.Normal;
        if (state == _state && !instant) return;
        _state = state;
        if (TargetGraphic is not null && Transition == ButtonTransition.ColorTint)
        {
            var target = state switch
            {
                ButtonState.Pressed => PressedColor,
                ButtonState.Highlighted => HighlightedColor,
                ButtonState.Disabled => DisabledColor,
                _ => NormalColor,
            };
            _tintFrom = TargetGraphic.Tint;
            _tintTo = target;
            _tintTime = 0f;
            if (instant || FadeDuration <= 0f)
            {
                TargetGraphic.Tint = target;
                _tintTime = float.MaxValue;
            }
        }
        StateChanged?.Invoke(state);
    }
}
