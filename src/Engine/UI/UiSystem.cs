/*
 * Turns each frame's pointer input into hover, press, drag, click and wheel calls on scene
 * objects. For each event, Run ray-casts for the hit graphic, then FindHandler climbs from it to
 * the nearest object with a suitable handler and Execute calls the handlers there. A press stores
 * its targets in fields that Move and Release work from until the up comes or CancelPress clears
 * them. Canvases and layout groups register here; the sorted canvas list is rebuilt on demand and
 * shared by ray-casting and by UiDrawListBuilder, so picking follows drawing order.
 */
using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Routes the pointer through the UI at the start of every frame. The top canvas is asked first; within a
/// canvas the last-drawn graphic under the pointer that is a ray-cast target wins (an invisible shield
/// too), unless a canvas group above it lets the pointer through or a mask clips it away. An event that
/// lands on the UI is marked taken; the play area reads the others. A press that starts on the UI keeps
/// every event until the pointer comes up; one that starts in the play area stays there.
/// </summary>
public sealed class UiSystem : ISceneSystem
{
    /// <summary>
    /// Holds the registered canvases in order of registration, while _sorted holds just those that
    /// draw separately, bottom first, and is rebuilt from this list by EnsureSorted.
    /// </summary>
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<LayoutGroup> _layoutGroups = [];
    /// <summary>
    /// The object last hit and its ancestors, innermost first; UpdateHover compares this chain with
    /// _newHovered to find who was entered or left.
    /// </summary>
    private readonly List<SceneObject> _hovered = [];
    private readonly List<SceneObject> _newHovered = [];
    private bool _orderChanged = true;
    private int _registrations;

    private bool _pressOnUi;
    private bool _dragging;
    private bool _eligibleForClick;
    private Vector2 _pressPosition;
    /// <summary>
    /// Set at the end of each event in Run, so Move still sees the previous event's position when
    /// it computes its delta.
    /// </summary>
    private Vector2 _lastPosition;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>
    /// Comes before UiFocusSystem (order 10) in the same phase, so the focus is worked out on the
    /// screens as the pointer's clicks left them.
    /// </summary>
    public int Order => 0;

    /// <summary>How far (canvas units) a press moves before it becomes a drag and can no longer click.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The graphic the last pointer event landed on, or null when it went to the play area.</summary>
    public Graphic? LastHit { get; private set; }

    /// <summary>The object that the current press went down on, while the pointer is held.</summary>
    public SceneObject? PressTarget => _pressTarget;

    /// <summary>Enabled canvases, bottom first (by sort order, then by when they were enabled).</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder
    {
        get
        {
            // The returned list is the live one, refilled in place by a later sort, so callers
            // should not keep it as a snapshot.
            EnsureSorted();
            return _sorted;
        }
    }

    internal IReadOnlyList<LayoutGroup> LayoutGroups => _layoutGroups;

    public void Run(Scene scene)
    {
        // Raycast divides by each canvas's scale factor, so the canvases must match the current
        // screen before events are tested.
        FitCanvases(scene);
        var input = scene.Input;
        for (int i = 0; i < input.Count; i++)
        {
            var e = input[i];
            // Tested afresh for each event, because handlers of an earlier event in the same frame
            // may have opened or closed something.
            var hit = Raycast(e.Position);
            LastHit = hit;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    // Hover comes first so that a handler gets its enter before its down, even
                    // when no move preceded the press.
                    UpdateHover(hit, e.Position);
                    if (hit is not null)
                    {
                        input.Take(i);
                        Press(hit, e.Position);
                    }
                    break;
                case PointerEventKind.Move:
                    // A drag that began on the UI keeps its moves even over the play area; without
                    // a press, a move is taken only while it is over a graphic.
                    if (_pressOnUi || hit is not null) input.Take(i);
                    UpdateHover(hit, e.Position);
                    if (_pressOnUi) Move(e.Position);
                    break;
                case PointerEventKind.Up:
                    // An up whose press began in the play area is left untaken, even when it
                    // happens over the UI.
                    if (_pressOnUi)
                    {
                        input.Take(i);
                        Release(hit, e.Position);
                    }
                    break;
            }
            _lastPosition = e.Position;
        }
        if (input.WheelNotches != 0f) Wheel(input);
    }

    private void Wheel(InputFrame input)
    {
        var hit = Raycast(input.PointerPosition);
        if (hit is null) return;
        float notches = input.WheelNotches;
        // Taken before a handler is looked for, so the wheel over a plain panel is used up
        // although nothing scrolls.
        input.TakeWheel();
        var target = FindHandler<IScrollHandler>(hit.GameObject);
        if (target is null) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IScrollHandler handler && components[i].IsActiveAndEnabled) handler.OnScroll(notches);
    }

    /// <summary>The top graphic under a screen point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        EnsureSorted();
        for (int i = _sorted.Count - 1; i >= 0; i--)
        {
            var canvas = _sorted[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // Hit tests work in canvas units: at a scale factor of 2, screen point (400, 300) is
            // tested as (200, 150).
            var hit = RaycastIn(canvas.Transform, screenPoint / canvas.ScaleFactor, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>True when the UI would take a pointer event at this screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    /// <summary>Fits every root canvas to the scene's screen.</summary>
    public void FitCanvases(Scene scene)
    {
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].IsRoot) _canvases[i].FitTo(scene.Screen);
        // Nested canvases are fitted as well, in a second pass, so the registered roots already
        // have their fit by then.
        for (int i = 0; i < _canvases.Count; i++)
            if (!_canvases[i].IsRoot) _canvases[i].FitTo(scene.Screen);
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        // The counter only grows, so a canvas that unregisters and registers again lands above
        // others of equal sort order.
        canvas.RegistrationIndex = _registrations++;
        _canvases.Add(canvas);
        _orderChanged = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _orderChanged = true;
        // Forgets a press held inside the departing canvas, so later moves and the up are not
        // routed to its objects.
        if (_pressTarget is not null && _pressTarget.Transform.IsChildOf(canvas.Transform)) CancelPress();
    }

    internal void Register(LayoutGroup group)
    {
        if (!_layoutGroups.Contains(group)) _layoutGroups.Add(group);
    }

    internal void Unregister(LayoutGroup group) => _layoutGroups.Remove(group);

    /// <summary>
    /// Needed when a canvas starts or stops drawing separately: IsStillSorted compares sort orders
    /// alone and would not notice.
    /// </summary>
    internal void MarkOrderChanged() => _orderChanged = true;

    private void EnsureSorted()
    {
        // Sort orders can change through nesting as well as directly; a small list, so re-check each time.
        if (!_orderChanged && IsStillSorted()) return;
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
            if (_canvases[i].DrawsSeparately) _sorted.Add(_canvases[i]);
        // List.Sort is not stable, so ties need the registration index to keep equal canvases from
        // swapping places.
        _sorted.Sort(static (a, b) =>
        {
            int byOrder = a.EffectiveSortOrder.CompareTo(b.EffectiveSortOrder);
            return byOrder != 0 ? byOrder : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
        });
        _orderChanged = false;
    }

    private bool IsStillSorted()
    {
        for (int i = 1; i < _sorted.Count; i++)
            if (_sorted[i - 1].EffectiveSortOrder > _sorted[i].EffectiveSortOrder) return false;
        return true;
    }

    /// <summary>
    /// Mirrors UiDrawListBuilder's walk in reverse: what is drawn last is tested first. Returning
    /// null early rules out the whole subtree, which is why checking ActiveSelf is enough here:
    /// inactive parents have already stopped the descent.
    /// </summary>
    private static Graphic? RaycastIn(Transform t, Vector2 point, bool isCanvasRoot)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A separately drawn canvas has its own entry in _sorted and is tested from there;
                // a disabled one hides its subtree. The canvas the walk started from is exempt, or
                // nothing in it could be hit.
                case Canvas nested when !isCanvasRoot && (!nested.Enabled || nested.DrawsSeparately):
                    return null;
                case CanvasGroup group when group.Enabled && !group.BlocksRaycasts:
                    return null;
                case Mask mask when mask.Enabled && t is RectTransform rt && !rt.ContainsCanvasPoint(point):
                    return null;
            }
        }
        // Children are drawn over their parent, and later siblings over earlier ones, so they get
        // the point before this object's own graphics.
        for (int c = t.ChildCount - 1; c >= 0; c--)
        {
            var hit = RaycastIn(t.GetChild(c), point, false);
            if (hit is not null) return hit;
        }
        for (int i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic g && g.Enabled && g.RaycastTarget && !g.IsDestroyed && g.HitTest(point)) return g;
        return null;
    }

    /// <summary>
    /// Sets the whole press state before calling any handler: OnPointerDown may close the canvas,
    /// and the resulting CancelPress must not be overwritten afterwards.
    /// </summary>
    private void Press(Graphic hit, Vector2 position)
    {
        var obj = hit.GameObject;
        _pressOnUi = true;
        _dragging = false;
        _eligibleForClick = true;
        _pressPosition = position;
        // Falls back to the click handler's object and then to the hit object itself, so a press
        // on the UI has a target even when nothing handles the down.
        _pressTarget = FindHandler<IPointerDownHandler>(obj) ?? FindHandler<IPointerClickHandler>(obj) ?? obj;
        _clickTarget = FindHandler<IPointerClickHandler>(obj);
        _dragTarget = FindHandler<IDragHandler>(obj);
        var e = Event(position, Vector2.Zero, obj, hit);
        Execute<IPointerDownHandler>(_pressTarget, e, static (h, ev) => h.OnPointerDown(ev));
    }

    /// <summary>
    /// Without a drag target no drag starts, and the press can still click however far it moves.
    /// </summary>
    private void Move(Vector2 position)
    {
        var delta = position - _lastPosition;
        if (_dragTarget is not null && !_dragging)
        {
            float scale = ScaleOf(_dragTarget);
            // The threshold is in canvas units: with the default 20 and a scale of 2, the pointer
            // must be 40 pixels from where it went down.
            if (Vector2.Distance(position, _pressPosition) / scale >= DragThreshold)
            {
                _dragging = true;
                _eligibleForClick = false;
                Execute<IBeginDragHandler>(_dragTarget, Event(position, position - _pressPosition, _dragTarget, null), static (h, ev) => h.OnBeginDrag(ev));
                // OnBeginDrag has just received the whole distance since the press, so the OnDrag
                // that follows in the same event gets zero; otherwise that movement would count
                // twice.
                delta = Vector2.Zero;
            }
        }
        // The target is checked again because OnBeginDrag may have led to CancelPress.
        if (_dragging && _dragTarget is not null)
            Execute<IDragHandler>(_dragTarget, Event(position, delta, _dragTarget, null), static (h, ev) => h.OnDrag(ev));
    }

    /// <summary>
    /// Copies the press state and clears it before calling handlers, so they see no press in
    /// progress and may close screens freely. The order is up, click, end of drag, and Dragging is
    /// already false in these events.
    /// </summary>
    private void Release(Graphic? hit, Vector2 position)
    {
        var pressTarget = _pressTarget;
        var clickTarget = _clickTarget;
        var dragTarget = _dragTarget;
        bool dragging = _dragging, eligible = _eligibleForClick;
        _pressOnUi = false;
        _pressTarget = _clickTarget = _dragTarget = null;
        _dragging = false;

        var e = Event(position, Vector2.Zero, hit?.GameObject, hit);
        if (pressTarget is not null) Execute<IPointerUpHandler>(pressTarget, e, static (h, ev) => h.OnPointerUp(ev));
        // A click needs press and release to resolve to the same object, so pressing a button's
        // label and releasing on its icon still clicks. The lookup follows OnPointerUp, so a
        // handler disabled there is passed over.
        var clickNow = hit is null ? null : FindHandler<IPointerClickHandler>(hit.GameObject);
        if (eligible && clickTarget is not null && clickNow == clickTarget)
            Execute<IPointerClickHandler>(clickTarget, e, static (h, ev) => h.OnPointerClick(ev));
        if (dragging && dragTarget is not null)
            Execute<IEndDragHandler>(dragTarget, Event(position, Vector2.Zero, dragTarget, null), static (h, ev) => h.OnEndDrag(ev));
    }

    /// <summary>
    /// Drops the press silently: no up, click or end-of-drag handler is called.
    /// </summary>
    private void CancelPress()
    {
        _pressOnUi = false;
        _dragging = false;
        _pressTarget = _clickTarget = _dragTarget = null;
    }

    /// <summary>
    /// Moving from one child to its sibling calls exit on the first and enter on the second, while
    /// their shared parent hears nothing. Exits run innermost first, enters outermost first; a null
    /// hit leaves the new chain empty, so everything hovered is exited.
    /// </summary>
    private void UpdateHover(Graphic? hit, Vector2 position)
    {
        _newHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent) _newHovered.Add(t.GameObject);
        var e = Event(position, Vector2.Zero, hit?.GameObject, hit);
        for (int i = 0; i < _hovered.Count; i++)
        {
            var obj = _hovered[i];
            if (!_newHovered.Contains(obj) && !obj.IsDestroyed) Execute<IPointerExitHandler>(obj, e, static (h, ev) => h.OnPointerExit(ev));
        }
        for (int i = _newHovered.Count - 1; i >= 0; i--)
        {
            var obj = _newHovered[i];
            if (!_hovered.Contains(obj)) Execute<IPointerEnterHandler>(obj, e, static (h, ev) => h.OnPointerEnter(ev));
        }
        _hovered.Clear();
        _hovered.AddRange(_newHovered);
    }

    private UiPointerEvent Event(Vector2 position, Vector2 delta, SceneObject? target, Graphic? hit)
    {
        // Drag events pass no hit, so they use the drag target's scale whatever lies under the
        // pointer.
        float scale = hit is not null ? ScaleOf(hit.GameObject) : target is not null ? ScaleOf(target) : 1f;
        return new UiPointerEvent(position, delta, _pressPosition, target, _dragging, scale);
    }

    private static float ScaleOf(SceneObject obj) => obj.Transform is RectTransform rt ? rt.ScaleFactor : 1f;

    /// <summary>
    /// Disabled or inactive handlers are passed over, so the event climbs on to the next ancestor
    /// that can take it.
    /// </summary>
    private static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.GameObject;
        }
        return null;
    }

    /// <summary>
    /// Calls each matching handler on this one object without climbing; the enabled check is made
    /// just before each call, so a handler can switch off those after it.
    /// </summary>
    private static void Execute<T>(SceneObject obj, in UiPointerEvent e, Action<T, UiPointerEvent> call) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) call(handler, e);
    }
}
