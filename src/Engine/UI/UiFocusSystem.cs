using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Keyboard focus over the buttons the pointer could press now (the top screen's: a button under a popup,
/// a shield or off the screen cannot hold it). Tab and Shift+Tab step through them in reading order, the
/// arrow keys go to the nearest one that way, Enter or Space presses the focused one (down, then up and
/// click a moment later, so the press feedback shows). When nothing holds the focus, the screen's main
/// button (<see cref="Button.DefaultFocus"/>) takes it. A ring shows the focus once a focus key was used.
/// The top scroll view scrolls with Page Up / Page Down, and with Up / Down when no button lies that way;
/// a button that takes the focus inside a scroll view is scrolled into sight.
/// </summary>
public sealed class UiFocusSystem : ISceneSystem
{
    public const float RELEASE_SECONDS = 0.08f;

    // Buttons whose centres lie within this many pixels of height share a row of the reading order.
    private const float ROW_TOLERANCE = 24f;

    private readonly List<Button> _buttons = [];
    private readonly List<Button> _candidates = [];
    private readonly List<ScrollRect> _scrolls = [];
    private Button? _pressed;
    private float _pressedFor;
    private FocusRing? _ring;

    public FramePhase Phase => FramePhase.Input;

    // After the pointer's routing, which may open or close screens.
    public int Order => 10;

    /// <summary>The button that holds the keyboard focus, or null.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The zone the arrows move over while it is available (the heap of a level), or null.</summary>
    public IKeyboardZone? Zone { get; set; }

    /// <summary>True while the zone holds the focus (an arrow went to it and no Tab came since).</summary>
    public bool ZoneHolds { get; private set; }

    /// <summary>True once a focus key was pressed: from then on the ring shows where the focus is.</summary>
    public bool KeyboardUsed { get; set; }

    public void Run(Scene scene)
    {
        if (_pressed is not null)
        {
            _pressedFor += scene.Clock.UnscaledDeltaTime;
            if (_pressedFor >= RELEASE_SECONDS) Release();
        }
        if (ZoneHolds && Zone is not { IsAvailable: true }) LeaveZone();
        if (Focused is not null && (!Focused.Focusable || !IsReachable(scene, Focused))) Focused = null;
        if (!ZoneHolds) Focused ??= FindDefault(scene);
        var keys = scene.Input.Keys;
        for (int i = 0; i < keys.Count; i++) Handle(scene, keys[i]);
        if (KeyboardUsed && _ring is null) _ring = FocusRing.Create(scene, this);
    }

    /// <summary>Gives the focus to a button (when it can hold it).</summary>
    public bool Focus(Scene scene, Button button)
    {
        if (!IsReachable(scene, button)) return false;
        Focused = button;
        return true;
    }

    /// <summary>The buttons that can hold the focus now, in reading order (top row first, left to right).</summary>
    public IReadOnlyList<Button> FocusableButtons(Scene scene)
    {
        _candidates.Clear();
        for (int i = 0; i < _buttons.Count; i++)
            if (_buttons[i].Focusable && IsReachable(scene, _buttons[i])) _candidates.Add(_buttons[i]);
        _candidates.Sort(static (a, b) => CompareReading(Centre(a), Centre(b)));
        return _candidates;
    }

    internal void Register(Button button)
    {
        if (!_buttons.Contains(button)) _buttons.Add(button);
    }

    internal void Register(ScrollRect scroll)
    {
        if (!_scrolls.Contains(scroll)) _scrolls.Add(scroll);
    }

    internal void Unregister(ScrollRect scroll) => _scrolls.Remove(scroll);

    internal void Unregister(Button button)
    {
        _buttons.Remove(button);
        if (Focused == button) Focused = null;
        if (_pressed == button) _pressed = null;
    }

    /// <summary>Presses a button as Enter does (down now, up and click a moment later, so the press shows).</summary>
    public void PressButton(Button button)
    {
        if (button.IsActiveAndEnabled && button.IsInteractable()) Press(button);
    }

    private void LeaveZone()
    {
        ZoneHolds = false;
        Zone?.Leave();
    }

    // Arrows go to an available zone; Enter goes to it while it holds the focus; Tab takes the focus back.
    private bool HandledByZone(UiKey key)
    {
        if (Zone is not { IsAvailable: true } zone) return false;
        switch (key)
        {
            case UiKey.Up or UiKey.Down or UiKey.Left or UiKey.Right:
                ZoneHolds = true;
                Focused = null;
                zone.Move(Direction(key));
                return true;
            case UiKey.Submit when ZoneHolds:
                zone.Submit();
                return true;
            case UiKey.Next or UiKey.Previous when ZoneHolds:
                LeaveZone();
                return false;
            default:
                return false;
        }
    }

    private void Handle(Scene scene, UiKey key)
    {
        KeyboardUsed = true;
        if (HandledByZone(key)) return;
        if (key == UiKey.Submit)
        {
            if (Focused is not null) Press(Focused);
            return;
        }
        if (key is UiKey.PageUp or UiKey.PageDown)
        {
            TopScroll()?.ScrollPages(key == UiKey.PageUp ? 1f : -1f);
            return;
        }
        var list = FocusableButtons(scene);
        if (list.Count == 0 || ScrollsReadingText(list, key))
        {
            ScrollByArrow(key);
            return;
        }
        if (Focused is null)
        {
            MoveFocus(key == UiKey.Previous ? list[^1] : list[0]);
            return;
        }
        int at = IndexOf(list, Focused);
        switch (key)
        {
            case UiKey.Next:
                MoveFocus(list[(at + 1) % list.Count]);
                break;
            case UiKey.Previous:
                MoveFocus(list[(at - 1 + list.Count) % list.Count]);
                break;
            default:
                var next = Nearest(list, Focused, Direction(key));
                if (next is not null) MoveFocus(next);
                else ScrollByArrow(key);
                break;
        }
    }

    private void MoveFocus(Button button)
    {
        Focused = button;
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
        {
            var scroll = t.GameObject.GetComponent<ScrollRect>();
            if (scroll is not null && scroll.Content is not null && button.Transform.IsChildOf(scroll.Content))
            {
                scroll.ScrollIntoView((RectTransform)button.Transform);
                return;
            }
        }
    }

    // A scroll view of text alone (no button in it) takes Up and Down while it can still move that way.
    private bool ScrollsReadingText(IReadOnlyList<Button> focusable, UiKey key)
    {
        if (key is not (UiKey.Up or UiKey.Down)) return false;
        var scroll = TopScroll();
        if (scroll?.Content is null || !scroll.CanScroll(key == UiKey.Up)) return false;
        for (int i = 0; i < focusable.Count; i++)
            if (focusable[i].Transform.IsChildOf(scroll.Content)) return false;
        return true;
    }

    private void ScrollByArrow(UiKey key)
    {
        if (key is UiKey.Up or UiKey.Down) TopScroll()?.ScrollLines(key == UiKey.Up ? 1f : -1f);
    }

    // The scroll view the pointer could reach, on the top canvas when several could.
    private ScrollRect? TopScroll()
    {
        ScrollRect? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < _scrolls.Count; i++)
        {
            var s = _scrolls[i];
            if (!s.IsReachable()) continue;
            int order = ((RectTransform)s.Transform).RootCanvas?.EffectiveSortOrder ?? 0;
            if (order > bestOrder)
            {
                best = s;
                bestOrder = order;
            }
        }
        return best;
    }

    private void Press(Button button)
    {
        if (_pressed is not null) Release();
        _pressed = button;
        _pressedFor = 0f;
        var e = EventAt(button);
        var components = button.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler h && components[i].IsActiveAndEnabled) h.OnPointerDown(e);
    }

    private void Release()
    {
        var button = _pressed;
        _pressed = null;
        if (button is null || button.IsDestroyed) return;
        var e = EventAt(button);
        var components = button.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerUpHandler h && components[i].IsActiveAndEnabled) h.OnPointerUp(e);
        if (button.IsActiveAndEnabled) button.OnPointerClick(e);
    }

    private static UiPointerEvent EventAt(Button button)
    {
        var centre = Centre(button);
        return new UiPointerEvent(centre, Vector2.Zero, centre, button.GameObject, false, ((RectTransform)button.Transform).ScaleFactor);
    }

    private Button? FindDefault(Scene scene)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (!b.DefaultFocus || !b.Focusable || !IsReachable(scene, b)) continue;
            int order = ((RectTransform)b.Transform).RootCanvas?.EffectiveSortOrder ?? 0;
            if (order > bestOrder)
            {
                best = b;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>True when the pointer could press the button now: shown, usable, on screen and on top there.</summary>
    public static bool IsReachable(Scene scene, Button button)
    {
        if (button.IsDestroyed || !button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        if (button.Transform is not RectTransform rt) return false;
        var canvas = rt.RootCanvas;
        if (canvas is null || !canvas.IsActiveAndEnabled) return false;
        var centre = rt.ScreenBounds.Center;
        if (centre.X < 0 || centre.Y < 0 || centre.X > scene.Screen.Width || centre.Y > scene.Screen.Height) return false;
        var ui = scene.FindSystem<UiSystem>();
        var hit = ui?.Raycast(centre);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

    private static Vector2 Centre(Button b) => ((RectTransform)b.Transform).ScreenBounds.Center;

    private static int CompareReading(Vector2 a, Vector2 b)
    {
        // Screen y grows upwards: the higher row reads first.
        if (MathF.Abs(a.Y - b.Y) > ROW_TOLERANCE) return b.Y.CompareTo(a.Y);
        return a.X.CompareTo(b.X);
    }

    private static int IndexOf(IReadOnlyList<Button> list, Button b)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == b) return i;
        return 0;
    }

    private static Vector2 Direction(UiKey key) => key switch
    {
        UiKey.Up => new Vector2(0f, 1f),
        UiKey.Down => new Vector2(0f, -1f),
        UiKey.Left => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };

    // The closest button whose centre lies that way, favouring those straight ahead over those to the side.
    private static Button? Nearest(IReadOnlyList<Button> list, Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (b == from) continue;
            if (DirectionalPick.Score(Centre(b) - origin, direction) is not float score || score >= bestScore) continue;
            bestScore = score;
            best = b;
        }
        return best;
    }
}
