using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Audio;

namespace Pairfall.Game.UI;

/// <summary>
/// The house press feedback beside a button: the graphic shrinks (or sinks) while held, its tint graphics
/// darken, a click sound and a light haptic tick on press, and the decline sound, without any movement, when
/// the button cannot be used. The buttons of the game's screens shrink; a key with a lip sinks instead.
/// </summary>
public sealed class GButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PRESSED_SCALE = 0.9f;
    public const float TINT_SECONDS = 0.1f;

    private Button? _button;
    private Vector2 originPos;
    private readonly List<Color> originColors = [];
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

    /// <summary>Cross-fade <see cref="tints"/> to <see cref="tintColor"/> while pressed.</summary>
    public bool canTintGraphics = true;

    public Color tintColor = new(0.75f, 0.75f, 0.75f);

    public List<Graphic> tints = [];

    /// <summary>Show the button in grey while it cannot be used (a video that is not ready).</summary>
    public bool greyWhenDisabled;

    private bool _greyed;

    /// <summary>True while held down (the pressed look is on).</summary>
    public bool IsPressedLook => _pressed;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        graphic ??= Transform as RectTransform;
    }

    protected override void Start()
    {
        if (graphic is null && isShadowLike) Engine.Diagnostics.Log.Error($"GButton: no graphic under {Transform.Parent?.GameObject.Name ?? Name}");
        if (graphic is not null) originPos = graphic.AnchoredPosition;
        originColors.Clear();
        if (canTintGraphics)
            foreach (var g in tints) originColors.Add(g.Color);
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
        if (canTintGraphics)
        {
            SaveColorsOnce();
            foreach (var g in tints) g.TweenColor(tintColor, TINT_SECONDS).SetUnscaled();
        }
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

    private void SaveColorsOnce()
    {
        if (originColors.Count == tints.Count) return;
        originColors.Clear();
        foreach (var g in tints) originColors.Add(g.Color);
    }

    private void Release()
    {
        if (!_pressed || graphic is null) return;
        _pressed = false;
        if (isShadowLike) graphic.AnchoredPosition = originPos;
        if (isScale) graphic.LocalScale = Vector3.One;
        if (canTintGraphics)
            for (int i = 0; i < tints.Count && i < originColors.Count; i++) tints[i].TweenColor(originColors[i], TINT_SECONDS).SetUnscaled();
    }
}
