using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;

namespace Pairfall.Game.UI;

/// <summary>
/// Like <see cref="GButton"/>, but it follows the pointer: dragged off while held it springs back, dragged
/// back on it presses again. It scales with a short tween and gives the haptic tick; it makes no click of
/// its own (the decline still sounds on a button that cannot be used).
/// </summary>
public sealed class AdvancedButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float SCALE_SECONDS = 0.1f;

    private Button? _button;
    private readonly List<Color> originColors = [];

    public RectTransform? graphic;
    public bool canVibrate = true;
    public bool canPlaySoundActive = true;
    public bool canPlaySoundInActive = true;
    public bool isShadowLike = true;
    public float yOffset = 22f;
    public bool isScalable;
    public float initScale = 1f;
    public float scaleTo = 1f;
    public bool canTintGraphics = true;
    public Color tintColor = new(0.75f, 0.75f, 0.75f);
    public readonly List<Graphic> tints = [];
    public Vector2 originPos;

    /// <summary>The pointer went down on this button and has not come up.</summary>
    public bool pressedDown;

    /// <summary>True while the pressed look is on.</summary>
    public bool IsPressedLook { get; private set; }

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        graphic ??= Transform as RectTransform;
    }

    protected override void Start()
    {
        if (graphic is null)
        {
            if (isShadowLike) Engine.Diagnostics.Log.Error($"AdvancedButton: no graphic under {Transform.Parent?.GameObject.Name ?? Name}");
            return;
        }
        originPos = graphic.AnchoredPosition;
        if (isScalable) graphic.LocalScale = new Vector3(initScale);
        tints.Clear();
        originColors.Clear();
        if (!canTintGraphics) return;
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            tints.Add(g);
            originColors.Add(g.Color);
        }
    }

    private bool Interactable => _button?.IsInteractable() ?? true;

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (!Interactable)
        {
            if (canPlaySoundInActive) AudioSystem.playEffect("ui_decline", 1f);
            return;
        }
        pressedDown = true;
        PressLook();
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        pressedDown = false;
        if (Interactable) ReleaseLook();
    }

    public void OnPointerEnter(in UiPointerEvent e)
    {
        if (pressedDown && Interactable) PressLook();
    }

    public void OnPointerExit(in UiPointerEvent e)
    {
        if (pressedDown && Interactable) ReleaseLook();
    }

    private void PressLook()
    {
        if (graphic is null) return;
        IsPressedLook = true;
        if (isShadowLike) graphic.AnchoredPosition = originPos + new Vector2(0f, -yOffset);
        if (isScalable) graphic.TweenScale(scaleTo, SCALE_SECONDS).SetUnscaled();
        PlaySound();
        if (canVibrate) VibrateManager.Haptic(HapticImpact.Light);
        if (canTintGraphics)
            foreach (var g in tints) g.TweenColor(tintColor, GButton.TINT_SECONDS).SetUnscaled();
    }

    private void ReleaseLook()
    {
        if (graphic is null) return;
        IsPressedLook = false;
        if (isShadowLike) graphic.AnchoredPosition = originPos;
        if (isScalable) graphic.TweenScale(initScale, SCALE_SECONDS).SetUnscaled();
        if (canTintGraphics)
            for (int i = 0; i < tints.Count && i < originColors.Count; i++) tints[i].TweenColor(originColors[i], GButton.TINT_SECONDS).SetUnscaled();
    }

    // The press is silent: the screens that use this button give their own sound.
    private static void PlaySound() { }
}
