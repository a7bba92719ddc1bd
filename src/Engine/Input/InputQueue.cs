using System.Numerics;

namespace Pairfall.Engine.Input;

/// <summary>
/// Gathers input between two frames, in order: hosts push what they sample (or what a test or the bot
/// injects), and the next frame takes it all. A down and an up in one frame are both delivered.
/// </summary>
public sealed class InputQueue
{
    private readonly List<PointerEvent> _events = [];
    private readonly List<UiKey> _keys = [];
    private readonly List<char> _shortcuts = [];
    private bool _held;

    public IReadOnlyList<PointerEvent> Events => _events;

    public bool BackPressed { get; private set; }

    /// <summary>Mouse wheel notches turned since the last frame (positive: away from the player).</summary>
    public float WheelNotches { get; private set; }

    /// <summary>Focus keys pressed since the last frame, in order.</summary>
    public IReadOnlyList<UiKey> Keys => _keys;

    /// <summary>Letter and digit keys pressed since the last frame (upper case), in order.</summary>
    public IReadOnlyList<char> Shortcuts => _shortcuts;

    public bool HasPosition { get; private set; }

    public Vector2 LastPosition { get; private set; }

    public void PointerDown(Vector2 position)
    {
        if (_held) PointerUp(position);
        _held = true;
        Add(new PointerEvent(PointerEventKind.Down, position));
    }

    /// <summary>A move is kept only when the position changed.</summary>
    public void PointerMove(Vector2 position)
    {
        if (HasPosition && position == LastPosition) return;
        Add(new PointerEvent(PointerEventKind.Move, position));
    }

    public void PointerUp(Vector2 position)
    {
        if (!_held) return;
        _held = false;
        Add(new PointerEvent(PointerEventKind.Up, position));
    }

    public void PressBack() => BackPressed = true;

    /// <summary>The wheel turned where the pointer is.</summary>
    public void Wheel(float notches) => WheelNotches += notches;

    public void PressKey(UiKey key) => _keys.Add(key);

    /// <summary>A letter or digit key (the screens' own shortcuts: pause, boosters).</summary>
    public void PressShortcut(char key) => _shortcuts.Add(char.ToUpperInvariant(key));

    /// <summary>
    /// Makes this queue what the other gathered, the held pointer and its place included, and empties the
    /// other: a replay puts its recorded input in place of whatever the devices gave.
    /// </summary>
    public void ReplaceWith(InputQueue other)
    {
        _events.Clear();
        _events.AddRange(other._events);
        _keys.Clear();
        _keys.AddRange(other._keys);
        _shortcuts.Clear();
        _shortcuts.AddRange(other._shortcuts);
        BackPressed = other.BackPressed;
        WheelNotches = other.WheelNotches;
        _held = other._held;
        HasPosition = other.HasPosition;
        LastPosition = other.LastPosition;
        other.Clear();
    }

    internal void Clear()
    {
        _events.Clear();
        _keys.Clear();
        _shortcuts.Clear();
        BackPressed = false;
        WheelNotches = 0f;
    }

    private void Add(PointerEvent e)
    {
        _events.Add(e);
        LastPosition = e.Position;
        HasPosition = true;
    }
}
