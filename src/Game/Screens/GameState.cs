using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Match;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// A screen of the game: a full-screen canvas (its object's name is the screen's name) with a panel that
/// scales in and out and, for popups, a dimming backdrop. Screens lay their widgets out in code in
/// <see cref="BuildLayout"/>; the screen manager initialises them and shows and hides them.
/// </summary>
public abstract class GameState : Component
{
    public const float BACKDROP_ALPHA = 0.98f;
    public const float PANEL_FROM_SCALE = 0.9f;

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private bool _built;
    private StateManager? _manager;
    private GameManager? _session;

    /// <summary>The panel that scales in and out.</summary>
    public RectTransform moveablePanel = null!;

    /// <summary>The dimming backdrop of a popup; none on the base screens.</summary>
    public Image? background;

    public float durationIn = 0.4f;
    public float durationOut = 0.4f;

    /// <summary>Used by the screens that fade as a whole.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The screen's own canvas; enabling it shows the screen.</summary>
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The screen's full-screen root rectangle.</summary>
    public RectTransform Root => (RectTransform)Transform;

    /// <summary>True while the screen's canvas is on.</summary>
    public bool IsVisible => Canvas is not null && Canvas.Enabled && GameObject.ActiveInHierarchy;

    // The screen manager and the play session, each found once it exists (a screen can be shown without a
    // session, as on the home screen in tests; it keeps looking until there is one).
    protected StateManager? Manager => _manager ??= StateManager.InstanceOrNull;

    protected GameManager? Session => _session ??= GameManager.HasInstance ? GameManager.I : null;

    /// <summary>Lays the widgets out, once; the screen factory calls it right after adding the screen.</summary>
    public void Build()
    {
        if (_built) return;
        _built = true;
        Widgets.EnsureSprites();
        BuildLayout();
        if (moveablePanel is null)
            throw new InvalidOperationException($"The screen '{Name}' did not set its moveable panel in BuildLayout.");
    }

    /// <summary>Creates the screen's widgets under <see cref="Root"/> and sets <see cref="moveablePanel"/>.</summary>
    protected abstract void BuildLayout();

    /// <summary>A popup's dimmer stretched over the screen, behind everything else on it.</summary>
    protected Image AddBackdrop()
    {
        background = Ui.CreateImage("Backdrop", Root, Vector2.Zero, SpriteLibrary.Get(ScreenSprites.Dim), Look.Ink with { A = BACKDROP_ALPHA });
        background.RectTransform.Stretch();
        // The dimmer takes the taps that miss the panel, so nothing behind a popup reacts.
        background.RaycastTarget = true;
        return background;
    }

    /// <summary>A centred panel holder of the popup's size, under which the popup lays out its content.</summary>
    protected RectTransform AddCentredPanel(Vector2 size, float y = 0f)
    {
        var panel = Ui.CreateRect("Panel", Root, size);
        panel.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, y));
        moveablePanel = panel;
        return panel;
    }

    /// <summary>
    /// The usual popup face: a centred panel holder (the moveable panel) filled by a rounded white panel with its
    /// shadow; the face is returned for the popup's content.
    /// </summary>
    protected Image AddPanelFace(Vector2 size, float y = 0f, Engine.Mathematics.Color? color = null)
    {
        var face = Widgets.Panel(AddCentredPanel(size, y), "Background", size, color);
        ((RectTransform)face.Transform.Parent!).Stretch();
        return face;
    }

    public virtual void Init()
    {
        Canvas = GetComponent<Canvas>()
            ?? throw new InvalidOperationException($"The screen '{Name}' has no canvas on its object.");
        _anchorMin = moveablePanel.AnchorMin;
        _anchorMax = moveablePanel.AnchorMax;
    }

    public virtual void OnEnter(bool isAnim)
    {
        if (background is not null) background.Alpha = BACKDROP_ALPHA;
        if (isAnim)
        {
            moveablePanel.KillTweens();
            moveablePanel.LocalScale = new Vector3(PANEL_FROM_SCALE);
            moveablePanel.TweenScale(1f, durationIn);
        }
        else ShowAtRest();
    }

    public virtual void OnExit(bool isAnim)
    {
        if (isAnim)
        {
            moveablePanel.KillTweens();
            moveablePanel.TweenScale(PANEL_FROM_SCALE, durationOut).OnComplete(() => Canvas.Enabled = false);
        }
        else ShowAtRest();
    }

    // An entry without animation shows the panel as laid out: an earlier animated exit left it scaled
    // down, and its unfinished scale tween would otherwise hide the canvas again.
    private void ShowAtRest()
    {
        moveablePanel.KillTweens();
        moveablePanel.LocalScale = Vector3.One;
        RestoreAnchors();
    }

    /// <summary>Brings a panel that was moved away back to its laid-out anchors.</summary>
    public virtual void GoBack()
    {
        moveablePanel.TweenAnchorMin(_anchorMin, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
        moveablePanel.TweenAnchorMax(_anchorMax, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>What the back key means on this screen; nothing unless the screen says.</summary>
    public virtual void OnKeyBack() { }

    protected void RestoreAnchors()
    {
        moveablePanel.AnchorMin = _anchorMin;
        moveablePanel.AnchorMax = _anchorMax;
    }

    /// <summary>Shows the whole screen at full alpha (the result screens fade only on the way out).</summary>
    protected void FadeIn()
    {
        if (canvasGroup is null) return;
        Tween.KillTweensOf(canvasGroup);
        canvasGroup.Alpha = 1f;
    }

    protected void FadeOut(bool isAnim)
    {
        if (canvasGroup is null) return;
        Tween.KillTweensOf(canvasGroup);
        if (isAnim) canvasGroup.TweenAlpha(0f, durationOut);
        else canvasGroup.Alpha = 0f;
    }
}
