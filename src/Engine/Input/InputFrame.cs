using System.Numerics;

namespace Pairfall.Engine.Input;

/// <summary>
/// The input of one frame: the pointer events in the order they happened, the back key, and where the pointer
/// is. The UI marks the events it takes; the play area reads the rest.
/// </summary>
public sealed class InputFrame
{
    private readonly List<PointerEvent> _events = [];
    private readonly List<bool> _taken = [];
    private readonly List<UiKey> _keys = [];
    private readonly List<char> _shortcuts = [];

    public int Count => _events.Count;

    public PointerEvent this[int index] => _events[index];

    public bool IsTaken(int index) => _taken[index];

    public void Take(int index) => _taken[index] = true;

    public bool BackPressed { get; private set; }

    /// <summary>Mouse wheel notches of this frame, at <see cref="PointerPosition"/>; the UI zeroes them when it takes them.</summary>
    public float WheelNotches { get; private set; }

    public void TakeWheel() => WheelNotches = 0f;

    /// <summary>The focus keys of this frame, in order.</summary>
    public IReadOnlyList<UiKey> Keys => _keys;

    /// <summary>The letter and digit keys of this frame (upper case), in order.</summary>
    public IReadOnlyList<char> Shortcuts => _shortcuts;

    public bool HasShortcut(char key)
    {
        for (int i = 0; i < _shortcuts.Count; i++)
            if (_shortcuts[i] == key) return true;
        return false;
    }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>True when some event of this frame was not taken by the UI.</summary>
    public bool HasUntaken(PointerEventKind kind)
    {
        for (int i = 0; i < _events.Count; i++)
            if (!_taken[i] && _events[i].Kind == kind) return true;
        return false;
    }

    /// <summary>Replaces this frame's content with what the queue gathered since the last frame.</summary>
    public void Load(InputQueue queue)
    {
        _events.Clear();
        _taken.Clear();
        // Indexed, not foreach: the read-only list's enumerator would be boxed every frame.
        var events = queue.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            _events.Add(e);
            _taken.Add(false);
            PointerPosition = e.Position;
            PointerHeld = e.Kind switch
            {
                PointerEventKind.Down => true,
                PointerEventKind.Up => false,
                _ => PointerHeld,
            };
        }
        if (queue.Events.Count == 0 && queue.HasPosition) PointerPosition = queue.LastPosition;
        BackPressed = queue.BackPressed;
        WheelNotches = queue.WheelNotches;
        _keys.Clear();
        var keys = queue.Keys;
        for (int i = 0; i < keys.Count; i++) _keys.Add(keys[i]);
        _shortcuts.Clear();
        var shortcuts = queue.Shortcuts;
        for (int i = 0; i < shortcuts.Count; i++) _shortcuts.Add(shortcuts[i]);
        queue.Clear();
    }
}
