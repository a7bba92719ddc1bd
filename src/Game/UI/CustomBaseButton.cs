/*
 * Gives a button its press feedback from two sources: pointer events, which drive sound, haptics,
 * scale and tint, and the Button's StateChanged event, which drives only the tint. Both meet in
 * TintIn and TintOut, where _tintedIn lets just the first of several equal requests start a tween.
 * _held remembers a finger that is down even after it slides off, so sliding back presses again.
 * Awake must run with the public settings already in place, since it collects the graphics and
 * subscribes to the button; OnDestroy unsubscribes.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;

namespace Pairfall.Game.UI;

/// <summary>
/// Press feedback that works with the button's own states: it shrinks to 0.92 of its resting scale and
/// darkens its graphics while held, clicks and ticks on press, reports the press by name to analytics on
/// release, and looks darkened for as long as the button cannot be used.
/// </summary>
public sealed class CustomBaseButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Multiplies the resting scale rather than replacing it: a button resting at 1.5 is pressed to
    /// 0.92 × 1.5 = 1.38.
    /// </summary>
    public const float PRESSED_FACTOR = 0.92f;
    public const float HOVER_FACTOR = 0.6f;

    public bool enableColorTint;
    public bool enableSound = true;
    public bool enableBounce = true;
    public bool customScaleSize;
    public float initScaleSize = 1f;
    public bool vibrate = true;
    public Color hoverColor = Color.White;
    public Color releaseColor = Color.White;
    public string buttonName = "";

    /// <summary>
    /// These three lists run in parallel: index i is one graphic, its own colour and its darkened
    /// colour. The tint loops count by the first list, so they must keep equal lengths.
    /// </summary>
    public readonly List<Graphic> maskableGraphics = [];
    public readonly List<Color> maskableGraphicsOriginColor = [];
    public readonly List<Color> maskableGraphicsHoverColor = [];

    private Button? _button;
    private bool _held;
    private bool _tintedIn;

    /// <summary>The scale it rests at: <see cref="initScaleSize"/> with <see cref="customScaleSize"/>, else 1.</summary>
    public float RestingScale => customScaleSize ? initScaleSize : 1f;

    /// <summary>
    /// Follows the button's own fade time, so tint and scale keep pace with it; 0.1 seconds applies
    /// when there is no Button.
    /// </summary>
    private float Fade => _button?.FadeDuration ?? 0.1f;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        // Graphics are gathered once, so children added later are not tinted, and switching
        // enableColorTint on after this leaves the lists empty.
        if (enableColorTint) CollectGraphics();
        if (buttonName.Length == 0) Log.Warning("CustomBaseButton: empty-name " + Name);
        if (!customScaleSize) initScaleSize = 1f;
        if (_button is not null) _button.StateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.StateChanged -= OnStateChanged;
    }

    private void CollectGraphics()
    {
        maskableGraphics.Clear();
        maskableGraphicsOriginColor.Clear();
        maskableGraphicsHoverColor.Clear();
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            maskableGraphics.Add(g);
            maskableGraphicsOriginColor.Add(g.Color);
            // Darkens the colour but keeps its alpha: (1, 0.5, 0.2, 0.8) becomes (0.6, 0.3, 0.12,
            // 0.8).
            maskableGraphicsHoverColor.Add(new Color(g.Color.R * HOVER_FACTOR, g.Color.G * HOVER_FACTOR, g.Color.B * HOVER_FACTOR, g.Color.A));
        }
    }

    /// <summary>
    /// Without a Button component there is nothing to disable it, so it counts as usable.
    /// </summary>
    private bool Interactable => _button?.IsInteractable() ?? true;

    public void OnPointerDown(in UiPointerEvent e)
    {
        // Recorded even when the button cannot be used: should it become usable under the finger,
        // OnStateChanged then leaves the tint for the release to clear.
        _held = true;
        if (!Interactable) return;
        PressIn();
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        _held = false;
        if (Interactable)
        {
            TintOut();
            ScaleOut();
        }
        Report();
    }

    public void OnPointerEnter(in UiPointerEvent e)
    {
        // Coming back with the finger still down is a full press, sound and haptic tick included;
        // a pointer merely passing over does nothing.
        if (_held && Interactable) PressIn();
    }

    public void OnPointerExit(in UiPointerEvent e)
    {
        // _held is left as it is, which is what lets OnPointerEnter press again. A pointer that
        // never pressed is harmless here: TintOut returns early and the scale tween ends at the
        // resting scale.
        if (!Interactable) return;
        TintOut();
        ScaleOut();
    }

    private void PressIn()
    {
        if (enableSound) AudioSystem.playEffect("Button2", 1f);
        if (vibrate) VibrateManager.Haptic(HapticImpact.Light);
        TintIn();
        ScaleIn();
    }

    private void TintIn()
    {
        // A button that is disabled while held asks for the tint a second time; the flag keeps the
        // running tween from being restarted.
        if (!enableColorTint || _tintedIn) return;
        _tintedIn = true;
        if (GetComponent<Image>() is { } own) own.TweenColor(hoverColor, Fade).SetUnscaled();
        for (int i = 0; i < maskableGraphics.Count; i++) maskableGraphics[i].TweenColor(maskableGraphicsHoverColor[i], Fade).SetUnscaled();
    }

    private void TintOut()
    {
        if (!enableColorTint || !_tintedIn) return;
        _tintedIn = false;
        if (GetComponent<Image>() is { } own) own.TweenColor(releaseColor, Fade).SetUnscaled();
        for (int i = 0; i < maskableGraphics.Count; i++) maskableGraphics[i].TweenColor(maskableGraphicsOriginColor[i], Fade).SetUnscaled();
    }

    private void ScaleIn()
    {
        if (!enableBounce) return;
        Transform.TweenScale(PRESSED_FACTOR * RestingScale, Fade).SetUnscaled();
    }

    private void ScaleOut()
    {
        if (!enableBounce) return;
        Transform.TweenScale(RestingScale, Fade).SetUnscaled();
    }

    private void Report()
    {
        var hub = TrackingManager.InstanceOrNull;
        // A button with no name, which Awake warns about, sends no event.
        if (hub is null || buttonName.Length == 0) return;
        Log.Info("Event: button_name_" + buttonName);
        hub.TrackEvent("press_button", "button_name_", buttonName);
    }

    // A button that cannot be used looks darkened; usable again, it looks as laid out.
    private void OnStateChanged(ButtonState state)
    {
        // A button usable again while held stays dark until the finger lifts or slides off;
        // otherwise the original colours return at once.
        if (state == ButtonState.Disabled) TintIn();
        else if (!_held) TintOut();
    }
}
