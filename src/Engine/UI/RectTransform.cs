using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// A UI rectangle laid out inside its parent rectangle: anchors (fractions of the parent), a pivot (a
/// fraction of its own size), an anchored position (reference units from the anchor point to the pivot,
/// y up) and a size delta (its size beyond the anchors' span). Scale and z rotation come from the
/// transform's local scale and rotation. Everything is in canvas units: 1080 x 1920 reference units
/// scaled to the window by the root canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2? _rootSize;
    private bool _layoutDirty = true;
    private Rect _rect;
    private Matrix3x2 _toCanvas = Matrix3x2.Identity;
    private Matrix3x2 _fromCanvas = Matrix3x2.Identity;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    /// <summary>From the anchor point (between the anchors, by the pivot) to the pivot, in reference units, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the span of the anchors; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The laid-out size; setting it changes the size delta so the anchors stay.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (ParentSize * (_anchorMax - _anchorMin));
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return _rect;
        }
    }

    /// <summary>Maps a point of this rectangle's own space to canvas units (origin at the canvas's lower-left).</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            EnsureLayout();
            return _toCanvas;
        }
    }

    public Matrix3x2 CanvasToLocal
    {
        get
        {
            EnsureLayout();
            return _fromCanvas;
        }
    }

    /// <summary>The parent rectangle, or null at a root or under a plain transform.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The canvas whose pixels this rectangle is drawn in: the outermost canvas above it.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Canvas units to screen pixels; 1 when not under a canvas.</summary>
    public float ScaleFactor => RootCanvas?.ScaleFactor ?? 1f;

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 CanvasPosition => LocalToCanvas.Translation;

    /// <summary>The pivot's position in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 ScreenPosition => CanvasPosition * ScaleFactor;

    /// <summary>The four corners in canvas units: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        var m = LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units.</summary>
    public Rect CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetCanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The axis-aligned bounds in screen pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var b = CanvasBounds;
            float s = ScaleFactor;
            return new Rect(b.X * s, b.Y * s, b.Width * s, b.Height * s);
        }
    }

    /// <summary>True when a canvas point lies inside the rectangle (rotation and scale taken into account).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => Rect.Contains(Vector2.Transform(canvasPoint, CanvasToLocal));

    public bool ContainsScreenPoint(Vector2 screenPoint) => ContainsCanvasPoint(screenPoint / ScaleFactor);

    /// <summary>Stretches over the whole parent with the given inset on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2f * inset);
        _anchoredPosition = Vector2.Zero;
        Changed();
    }

    /// <summary>Anchors and pivots at one point of the parent (0..1 each way) and sets the size and position.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? anchor;
        _sizeDelta = size;
        _anchoredPosition = anchoredPosition;
        Changed();
    }

    /// <summary>Sets the root size in canvas units; only a root canvas does this.</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (_rootSize == size) return;
        _rootSize = size;
        Changed();
    }

    protected override void OnChanged() => _layoutDirty = true;

    // Called parents first, so only this rectangle's own layout may be stale.
    protected override void OnBringUpToDate()
    {
        if (_layoutDirty) EnsureLayout();
    }

    private Vector2 ParentSize => ParentRect?.Rect.Size ?? _rootSize ?? Vector2.Zero;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        _layoutDirty = true;
        MarkChanged();
    }

    private void EnsureLayout()
    {
        var parent = ParentRect;
        if (parent is not null) parent.EnsureLayout();
        if (!_layoutDirty) return;

        Vector2 pivotInParent;
        Matrix3x2 parentToCanvas;
        if (parent is null && _rootSize is { } rootSize)
        {
            // A root canvas covers the screen: its lower-left corner is the canvas origin.
            var size = rootSize;
            _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            pivotInParent = _pivot * size;
            parentToCanvas = Matrix3x2.Identity;
            _toCanvas = Matrix3x2.CreateTranslation(pivotInParent);
        }
        else
        {
            Rect parentRect = parent?.Rect ?? default;
            parentToCanvas = parent?._toCanvas ?? Matrix3x2.Identity;
            var pmin = parentRect.Min;
            var psize = parentRect.Size;
            var anchorLo = pmin + psize * _anchorMin;
            var anchorHi = pmin + psize * _anchorMax;
            var size = anchorHi - anchorLo + _sizeDelta;
            _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            pivotInParent = Vector2.Lerp(anchorLo, anchorHi, _pivot) + _anchoredPosition;

            var right = Vector3.Transform(Vector3.UnitX, LocalRotation);
            float angle = MathF.Atan2(right.Y, right.X);
            var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * Matrix3x2.CreateRotation(angle)
                * Matrix3x2.CreateTranslation(pivotInParent);
            _toCanvas = local * parentToCanvas;
        }
        _fromCanvas = Matrix3x2.Invert(_toCanvas, out var inverse) ? inverse : Matrix3x2.Identity;
        _layoutDirty = false;
    }
}
