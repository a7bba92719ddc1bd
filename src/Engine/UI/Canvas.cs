using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// A surface of UI drawn over the world. A root canvas covers the screen and scales its 1080 x 1920
/// reference units to the window; canvases draw in sort order (higher on top) and the top one gets the
/// pointer first. A nested canvas draws with its parent unless it overrides the sorting. Disabling the
/// component hides the canvas and everything on it.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    /// <summary>Higher draws later (on top) and is hit-tested first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            System?.MarkOrderChanged();
        }
    }

    /// <summary>A nested canvas with this set draws by its own sort order instead of with its parent.</summary>
    public bool OverrideSorting { get; set; }

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>0 fits the width, 1 the height (with <see cref="CanvasScaleMode.MatchWidthOrHeight"/>).</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit, from the last fit to the screen.</summary>
    public float ScaleFactor { get; private set; } = 0.5f;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size { get; private set; } = DefaultReferenceResolution;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>The sort order it draws by: its own when root or overriding, else its parent canvas's.</summary>
    public int EffectiveSortOrder
    {
        get
        {
            if (OverrideSorting || IsRoot) return _sortOrder;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) return c.EffectiveSortOrder;
            return _sortOrder;
        }
    }

    /// <summary>True when this canvas is drawn as a list of its own (a root or a sorting override).</summary>
    internal bool DrawsSeparately => OverrideSorting || IsRoot;

    internal UiSystem? System { get; private set; }

    internal int RegistrationIndex { get; set; }

    /// <summary>Computes the scale factor for a screen; pure, so tests and tools can use it.</summary>
    public static float ComputeScaleFactor(Vector2 screen, Vector2 reference, CanvasScaleMode mode, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0) return 1f;
        float sx = screen.X / reference.X, sy = screen.Y / reference.Y;
        if (mode == CanvasScaleMode.Expand) return MathF.Max(1e-4f, MathF.Min(sx, sy));
        float t = Math.Clamp(match, 0f, 1f);
        return MathF.Max(1e-4f, MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), t)));
    }

    /// <summary>Fits a root canvas to the screen; the UI system calls it every frame, tests may call it directly.</summary>
    public void FitTo(ScreenInfo screen)
    {
        var pixels = new Vector2(screen.Width, screen.Height);
        if (IsRoot)
        {
            ScaleFactor = ComputeScaleFactor(pixels, ReferenceResolution, ScaleMode, Match);
            Size = pixels / ScaleFactor;
            RectTransform.SetRootSize(Size);
        }
        else
        {
            var root = RectTransform.RootCanvas;
            ScaleFactor = root?.ScaleFactor ?? 1f;
            Size = RectTransform.Rect.Size;
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"The canvas on '{Name}' needs a RectTransform: create its object with new SceneObject(name, scene, new RectTransform()).");
        System = Scene.GetSystem<UiSystem>();
        Scene.GetSystem<UiLayoutSystem>();
        FitTo(Scene.Screen);
    }

    protected internal override void OnEnable() => System?.Register(this);

    protected internal override void OnDisable() => System?.Unregister(this);
}
