using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// Keeps a panel inside the part of the window the player can use: the screen's safe area (clear of notches
/// and rounded corners) and, with <see cref="maxAspect"/>, a centred column no wider than that width to height
/// ratio, so a screen laid out for a portrait phone keeps its shape in a wide window while its background
/// still fills the window. It fits when made and again whenever the window changes size.
/// </summary>
public sealed class SafeAreaPanel : Component
{
    /// <summary>How wide the home and in-level screens' content may grow: 3:4, a little wider than a phone.</summary>
    public const float SCREEN_MAX_ASPECT = 0.75f;

    /// <summary>The widest the panel may be, as width over height (0 for the whole safe area).</summary>
    public float maxAspect;

    public RectTransform? m_panel;

    private int _fittedVersion = -1;
    private Vector2 _fittedCanvasSize;

    protected override void Awake()
    {
        m_panel ??= Transform as RectTransform;
        Refit();
    }

    // A screen shown again may have missed resizes while it was hidden.
    protected override void OnEnable() => Refit();

    protected override void LateUpdate() => Refit();

    /// <summary>Fits again when the window changed since the last fit.</summary>
    public void Refit()
    {
        if (m_panel is null) return;
        var canvas = m_panel.RootCanvas;
        var screen = Scene.Screen;
        var canvasSize = canvas?.Size ?? Vector2.Zero;
        if (screen.Version == _fittedVersion && canvasSize == _fittedCanvasSize) return;
        _fittedVersion = screen.Version;
        _fittedCanvasSize = canvasSize;
        var (min, max) = Anchors(new Vector2(screen.Width, screen.Height), screen.SafeArea, maxAspect);
        m_panel.AnchorMin = min;
        m_panel.AnchorMax = max;
    }

    /// <summary>
    /// The panel's anchors for a window of <paramref name="pixels"/> with its safe area: the safe area as
    /// fractions of the window, narrowed about its middle to <paramref name="maxAspect"/> when wider.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Anchors(Vector2 pixels, Rect safeArea, float maxAspect)
    {
        if (pixels.X <= 0 || pixels.Y <= 0) return (Vector2.Zero, Vector2.One);
        float x = safeArea.X, y = safeArea.Y, w = safeArea.Width, h = safeArea.Height;
        if (w <= 0 || h <= 0)
        {
            x = 0;
            y = 0;
            w = pixels.X;
            h = pixels.Y;
        }
        if (maxAspect > 0 && w > h * maxAspect)
        {
            float narrowed = h * maxAspect;
            x += (w - narrowed) * 0.5f;
            w = narrowed;
        }
        return (new Vector2(x / pixels.X, y / pixels.Y), new Vector2((x + w) / pixels.X, (y + h) / pixels.Y));
    }

    /// <summary>Wraps a screen's content panel in a fitted holder (the panel keeps its own anchors inside it).</summary>
    public static SafeAreaPanel Wrap(RectTransform content, float maxAspect)
    {
        var parent = content.ParentRect ?? throw new InvalidOperationException($"'{content.GameObject.Name}' has no parent rectangle to fit in.");
        int index = content.SiblingIndex;
        var holder = Ui.CreateRect("SafeArea", parent);
        holder.Stretch();
        holder.SetSiblingIndex(index);
        content.SetParent(holder, false);
        var panel = holder.GameObject.AddComponent<SafeAreaPanel>();
        panel.maxAspect = maxAspect;
        panel._fittedVersion = -1;
        panel.Refit();
        return panel;
    }
}
