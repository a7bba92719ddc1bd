using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// A scroll view: dragging moves the content inside the viewport (clipped by a mask on the viewport),
/// with inertia after release and either elastic or clamped ends. The normalized positions run from 0
/// (bottom, left) to 1 (top, right) and can be set directly or by a tween. Switching an axis off locks it.
/// The content is expected to be a direct child of the viewport, unscaled. The whole viewport takes the pointer
/// (a transparent catcher is put on it when it has no graphic of its own), so a drag may start anywhere on it;
/// the mouse wheel and the page and arrow keys (<see cref="UiFocusSystem"/>) scroll it too.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas units the content moves per wheel notch or arrow key.</summary>
    public const float LINE_STEP = 120f;

    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _lastContentPosition;
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            _viewport = value;
            if (IsActiveAndEnabled) EnsurePointerCatcher();
        }
    }

    public bool Horizontal { get; set; }

    /// <summary>Set to false to lock vertical scrolling.</summary>
    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds-ish the content takes to spring back from past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>How much of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Raised when the content moved, with the normalized position.</summary>
    public event Action<Vector2>? ValueChanged;

    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 shows the left of the content, 1 its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The vertical normalized position that would put an item of the content in the middle of the view.</summary>
    public float VerticalPositionToCenter(RectTransform item)
    {
        if (Content is null) return 1f;
        var view = View.Rect;
        var content = ContentBoundsInView();
        var itemBounds = BoundsInView(item);
        float hidden = content.Height - view.Height;
        if (hidden <= 0f) return 1f;
        float shift = view.Center.Y - itemBounds.Center.Y;
        float newMin = content.YMin + shift;
        return Math.Clamp((view.YMin - newMin) / hidden, 0f, 1f);
    }

    public void OnPointerDown(in UiPointerEvent e) => _velocity = Vector2.Zero;

    public void OnScroll(float notches) => ScrollLines(notches);

    /// <summary>Shows more of the start (positive: towards the top, or the left) by this many lines.</summary>
    public void ScrollLines(float lines) => ScrollBy(lines * LINE_STEP);

    /// <summary>Shows more of the start (positive) or the end by about one view's length, keeping a line in common.</summary>
    public void ScrollPages(float pages)
    {
        var size = View.Rect.Size;
        float page = MathF.Max(LINE_STEP, (Vertical ? size.Y : size.X) - LINE_STEP);
        ScrollBy(pages * page);
    }

    /// <summary>True when the view can still move towards the content's start (its top) or its end.</summary>
    public bool CanScroll(bool towardsStart)
    {
        if (Content is null) return false;
        int axis = Vertical ? 1 : 0;
        var view = View.Rect;
        var content = ContentBoundsInView();
        if ((axis == 1 ? content.Height - view.Height : content.Width - view.Width) <= 0.5f) return false;
        float at = GetNormalized(axis);
        // Vertical positions run from the bottom (0) up; horizontal ones from the left (0), which is the start.
        bool startIsHigh = axis == 1;
        return towardsStart == startIsHigh ? at < 0.999f : at > 0.001f;
    }

    /// <summary>Brings an item of the content fully into view along the scrolling axis, moving as little as it can.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content is null || !Vertical) return;
        var view = View.Rect;
        var bounds = BoundsInView(item);
        float shift = 0f;
        if (bounds.YMax > view.YMax) shift = view.YMax - bounds.YMax;
        else if (bounds.YMin < view.YMin) shift = view.YMin - bounds.YMin;
        if (shift == 0f) return;
        Content.AnchoredPosition += new Vector2(0f, shift);
        ClampContent();
    }

    // Positive moves the view towards the content's start: its top when vertical, its left when horizontal.
    private void ScrollBy(float canvasUnits)
    {
        if (Content is null || _dragging) return;
        _velocity = Vector2.Zero;
        var move = Vertical ? new Vector2(0f, -canvasUnits) : Horizontal ? new Vector2(canvasUnits, 0f) : Vector2.Zero;
        Content.AnchoredPosition += move;
        ClampContent();
    }

    private void ClampContent()
    {
        var offset = CalculateOffset(Vector2.Zero);
        if (offset != Vector2.Zero) Content!.AnchoredPosition += offset;
    }

    public void OnBeginDrag(in UiPointerEvent e)
    {
        if (Content is null) return;
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.AnchoredPosition;
        // From the press point, so the content stays under the finger through the drag threshold.
        _dragStartPointer = e.PressPosition / e.ScaleFactor;
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (!_dragging || Content is null) return;
        var pointer = e.Position / e.ScaleFactor;
        var delta = pointer - _dragStartPointer;
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var position = _dragStartContent + delta;
        Content.AnchoredPosition = position;
        var offset = CalculateOffset(Vector2.Zero);
        if (offset != Vector2.Zero)
        {
            if (Movement == ScrollMovement.Clamped) position += offset;
            else
            {
                var viewSize = View.Rect.Size;
                position += offset - new Vector2(RubberBand(offset.X, viewSize.X), RubberBand(offset.Y, viewSize.Y));
            }
            Content.AnchoredPosition = position;
        }
    }

    public void OnEndDrag(in UiPointerEvent e) => _dragging = false;

    protected internal override void OnEnable()
    {
        if (Content is not null) _lastContentPosition = Content.AnchoredPosition;
        EnsurePointerCatcher();
        Scene.GetSystem<UiFocusSystem>().Register(this);
    }

    protected internal override void OnDisable() => Scene.FindSystem<UiFocusSystem>()?.Unregister(this);

    /// <summary>True when the pointer could reach the view now (it is shown and on top at its centre).</summary>
    public bool IsReachable()
    {
        if (Content is null || !IsActiveAndEnabled) return false;
        var view = View;
        var canvas = view.RootCanvas;
        if (canvas is null || !canvas.IsActiveAndEnabled) return false;
        var hit = Scene.FindSystem<UiSystem>()?.Raycast(view.ScreenBounds.Center);
        return hit is not null && (hit.Transform.IsChildOf(view) || hit.Transform.IsChildOf(Transform));
    }

    // Text and spaces between tiles take no pointer: without a catcher, a drag there would miss the list.
    private void EnsurePointerCatcher()
    {
        var view = View.GameObject;
        var graphic = view.GetComponent<Graphic>();
        if (graphic is null) view.AddComponent<Image>().Color = Mathematics.Color.Clear;
        else graphic.RaycastTarget = true;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Scene.Clock.UnscaledDeltaTime;
        if (!_dragging && dt > 0f)
        {
            var offset = CalculateOffset(Vector2.Zero);
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                if (axis == 0 ? !Horizontal : !Vertical)
                {
                    SetAxis(ref _velocity, axis, 0f);
                    continue;
                }
                float off = Axis(offset, axis);
                float v = Axis(_velocity, axis);
                if (Movement == ScrollMovement.Elastic && MathF.Abs(off) > 0.01f)
                {
                    float current = Axis(position, axis);
                    float target = current + off;
                    float next = SmoothDamp(current, target, ref v, Elasticity, dt);
                    if (MathF.Abs(target - next) < 0.5f) { next = target; v = 0f; }
                    SetAxis(ref position, axis, next);
                }
                else if (Inertia && MathF.Abs(v) > 1f)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    SetAxis(ref position, axis, Axis(position, axis) + v * dt);
                }
                else v = 0f;
                SetAxis(ref _velocity, axis, v);
            }
            Content.AnchoredPosition = position;
            if (Movement == ScrollMovement.Clamped)
            {
                var clamp = CalculateOffset(Vector2.Zero);
                if (clamp != Vector2.Zero)
                {
                    Content.AnchoredPosition += clamp;
                    if (clamp.X != 0) _velocity.X = 0;
                    if (clamp.Y != 0) _velocity.Y = 0;
                }
            }
        }
        var now = Content.AnchoredPosition;
        if (_dragging && dt > 0f)
            _velocity = Vector2.Lerp(_velocity, (now - _lastContentPosition) / dt, MathF.Min(1f, dt * 10f));
        if (now != _lastContentPosition) ValueChanged?.Invoke(NormalizedPosition);
        _lastContentPosition = now;
    }

    /// <summary>How far the content must move to cover the view without a gap (zero when it does).</summary>
    internal Vector2 CalculateOffset(Vector2 delta)
    {
        if (Content is null) return Vector2.Zero;
        var view = View.Rect;
        var content = ContentBoundsInView();
        content = content with { X = content.X + delta.X, Y = content.Y + delta.Y };
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Content narrower than the view sticks to the left.
            float max = content.Width < view.Width ? content.XMin + view.Width : content.XMax;
            if (content.XMin > view.XMin) offset.X = view.XMin - content.XMin;
            else if (max < view.XMax) offset.X = view.XMax - max;
        }
        if (Vertical)
        {
            // Content shorter than the view sticks to the top.
            float min = content.Height < view.Height ? content.YMax - view.Height : content.YMin;
            if (content.YMax < view.YMax) offset.Y = view.YMax - content.YMax;
            else if (min > view.YMin) offset.Y = view.YMin - min;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0f;
        var view = View.Rect;
        var content = ContentBoundsInView();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        if (hidden <= 0f) return viewMin > contentMin + 0.001f ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var view = View.Rect;
        var content = ContentBoundsInView();
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f) return;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float newMin = viewMin - value * hidden;
        var position = Content.AnchoredPosition;
        SetAxis(ref position, axis, Axis(position, axis) + newMin - contentMin);
        Content.AnchoredPosition = position;
        SetAxis(ref _velocity, axis, 0f);
    }

    private Rect ContentBoundsInView() => BoundsInView(Content!);

    private Rect BoundsInView(RectTransform target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetCanvasCorners(corners);
        var toView = View.CanvasToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A critically damped spring towards the target, stable for any frame time.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
