/*
 * Gives a button its held-down look and sends sound and haptics out through static hooks. Start
 * records the resting position and the colours of the graphics; OnPointerDown applies the pressed
 * look, and Release, reached from pointer up or from disabling, undoes it. The _pressed flag ties
 * the two together, so only a press that was accepted is ever undone.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// The season pass screens' press feedback beside a button: the graphic sinks (or shrinks) and darkens while
/// held. Its click, its decline sound and its haptic tick go through three hooks the game fills when the pass
/// is set up; an unset hook is simply skipped.
/// </summary>
public sealed class CustomButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float ANIMATION_DURATION = 0.1f;
    public const float PRESSED_SCALE = 0.95f;
    /// <summary>
    /// Used for the held-down colour, not for a pointer passing over.
    /// </summary>
    public const float HOVER_FACTOR = 0.6f;

    /// <summary>
    /// Static, so one assignment serves every CustomButton.
    /// </summary>
    public static Action? OnPlaySoundButton;
    public static Action? OnPlaySoundButtonDisable;
    public static Action? OnVibrate;

    /// <summary>What moves, scales and darkens; the button's own rectangle unless set.</summary>
    public RectTransform? graphic;

    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;
    public bool isShadowLike = true;
    public bool isColorTint = true;
    public bool isScale;
    public float yOffset = 22f;

    /// <summary>
    /// This list and the two colour lists are parallel: index i in each belongs to the same
    /// graphic, so they must be cleared and filled together.
    /// </summary>
    public readonly List<Graphic> maskableGraphics = [];
    public readonly List<Color> maskableGraphicsOriginColor = [];
    public readonly List<Color> maskableGraphicsHoverColor = [];

    private Vector2 originPos;
    private Button? _button;
    private bool _pressed;

    /// <summary>True while held down (the pressed look is on).</summary>
    public bool IsPressedLook => _pressed;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        graphic ??= Transform as RectTransform;
    }

    protected override void Start()
    {
        if (graphic is null) return;
        originPos = graphic.AnchoredPosition;
        // The only place colours are collected: with isColorTint off at this point the lists stay
        // empty, and turning it on later tints nothing.
        if (isColorTint) CollectGraphics(graphic);
    }

    private void CollectGraphics(RectTransform root)
    {
        maskableGraphics.Clear();
        maskableGraphicsOriginColor.Clear();
        maskableGraphicsHoverColor.Clear();
        foreach (var g in root.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            maskableGraphics.Add(g);
            maskableGraphicsOriginColor.Add(g.Color);
            // Alpha is kept, so graphics darken without turning more transparent: a channel of 0.5
            // becomes 0.3.
            maskableGraphicsHoverColor.Add(new Color(g.Color.R * HOVER_FACTOR, g.Color.G * HOVER_FACTOR, g.Color.B * HOVER_FACTOR, g.Color.A));
        }
    }

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (_button is null || graphic is null) return;
        // A refused press leaves _pressed false, so the pointer up that follows changes nothing.
        if (!_button.IsInteractable())
        {
            if (canPlaySoundInActive) OnPlaySoundButtonDisable?.Invoke();
            return;
        }
        _pressed = true;
        // Read again at each press, since the graphic may have moved after Start; release must
        // return it to where this press found it. At a y of 10 with the default offset it sinks to
        // -12 and comes back to 10.
        originPos = graphic.AnchoredPosition;
        if (isShadowLike) graphic.AnchoredPosition = originPos + new Vector2(0f, -yOffset);
        if (isScale) graphic.TweenScale(PRESSED_SCALE, ANIMATION_DURATION).SetUnscaled();
        if (canPlaySoundActive) OnPlaySoundButton?.Invoke();
        if (canVibrate) OnVibrate?.Invoke();
        Tint(maskableGraphicsHoverColor);
    }

    public void OnPointerUp(in UiPointerEvent e) => Release();

    /// <summary>
    /// A button disabled while held may get no pointer up, so the pressed look is undone here too.
    /// </summary>
    protected override void OnDisable() => Release();

    private void Release()
    {
        // Makes a repeated release harmless, such as pointer up followed by disabling.
        if (!_pressed || graphic is null) return;
        _pressed = false;
        if (isShadowLike) graphic.AnchoredPosition = originPos;
        // Returns to a scale of 1, not to a saved one, so isScale suits graphics that rest at 1.
        if (isScale) graphic.TweenScale(1f, ANIMATION_DURATION).SetUnscaled();
        Tint(maskableGraphicsOriginColor);
    }

    private void Tint(List<Color> colors)
    {
        if (!isColorTint) return;
        for (int i = 0; i < maskableGraphics.Count && i < colors.Count; i++)
            maskableGraphics[i].TweenColor(colors[i], ANIMATION_DURATION).SetUnscaled();
    }
}
