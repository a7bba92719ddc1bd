using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;

namespace Pairfall.Game.UI;

/// <summary>
/// The house press feedback beside a button: the graphic sinks (or shrinks) while held, a click sound and a
/// light haptic tick on press, and the decline sound when the button cannot be used.
/// </summary>
public sealed class GButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PRESSED_SCALE = 0.92f;

    private Button? _button;
    private Vector2 originPos;
    private bool _pressed;

    /// <summary>What moves or scales; the button's own rectangle unless set.</summary>
    public RectTransform? graphic;

    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;

    /// <summary>Move the graphic down while pressed (a key with a lip) instead of shrinking it.</summary>
    public bool isShadowLike;

    public float yOffset = 22f;

    /// <summary>Shrink the graphic while pressed.</summary>
    public bool isScale = true;

    /// <summary>Show the button in grey while it cannot be used (a video that is not ready).</summary>
    public bool greyWhenDisabled;

    private bool _greyed;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        graphic ??= Transform as RectTransform;
        if (graphic is not null) originPos = graphic.AnchoredPosition;
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (_button is null || graphic is null) return;
        if (!_button.IsInteractable())
        {
            if (canPlaySoundInActive) AudioSystem.playEffect("ui_decline", 1f);
            return;
        }
        _pressed = true;
        originPos = graphic.AnchoredPosition;
        if (isShadowLike) graphic.AnchoredPosition = originPos + new Vector2(0f, -yOffset);
        if (isScale) graphic.LocalScale = new Vector3(PRESSED_SCALE);
        if (canPlaySoundActive) AudioSystem.playEffect("Button2", 1f);
        if (canVibrate) VibrateManager.Haptic(HapticImpact.Light);
    }

    public void OnPointerUp(in UiPointerEvent e) => Release();

    protected override void Update()
    {
        if (!greyWhenDisabled || _button is null) return;
        bool grey = !_button.IsInteractable();
        if (grey == _greyed) return;
        _greyed = grey;
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true)) g.GreyAmount = grey ? 1f : 0f;
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_pressed || graphic is null) return;
        _pressed = false;
        if (isShadowLike) graphic.AnchoredPosition = originPos;
        if (isScale) graphic.LocalScale = Vector3.One;
    }
}
