using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Match.Keyboard;

/// <summary>
/// Playing a level from the keyboard: the arrow keys move a highlight over the objects a tap could pick now
/// (to the nearest one that way, judged by the parts of them that are in sight), and Enter or Space presses
/// the play area there, through the same path a tap takes. The focus ring frames the highlight.
/// </summary>
public sealed class HeapKeyboard : Component, IKeyboardZone
{
    private readonly List<(DragableObject Obj, Vector2 Point)> _visible = [];
    private DragableObject? _highlighted;
    private Vector2 _point;
    private float _radius;
    private int _pressFrame = -1;

    // The play session, the screens and the matcher, each found once it exists.
    private GameManager? _session;
    private StateManager? _screens;
    private GameLogicController? _matcher;

    /// <summary>The object the highlight is on, or null.</summary>
    public DragableObject? Highlighted => _highlighted;

    /// <summary>The screen point of the highlighted object that a tap would reach (pixels, origin bottom-left).</summary>
    public Vector2 HighlightPoint => _point;

    public bool IsAvailable
    {
        get
        {
            if (Session is not { } game || ScreenStack is not { } screens) return false;
            return game.IsStarted && !game.IsSpawning && !game.DisableTouch && !AdsManager.IsAdShowing()
                && screens.CurrentStateName() == ScreenNames.Game && screens.TopPopup is null && !screens.IsBusy
                && !Matcher.IsComplete;
        }
    }

    private GameManager? Session => _session ??= GameManager.HasInstance ? GameManager.I : null;

    private StateManager? ScreenStack => _screens ??= StateManager.InstanceOrNull;

    private GameLogicController Matcher => _matcher ??= GameLogicController.Instance;

    public Rect? HighlightBounds =>
        _highlighted is null ? null : new Rect(_point.X - _radius, _point.Y - _radius, 2f * _radius, 2f * _radius);

    protected override void Start() => Scene.GetSystem<UiFocusSystem>().Zone = this;

    protected override void OnDestroy()
    {
        var focus = Scene.FindSystem<UiFocusSystem>();
        if (focus?.Zone == this) focus.Zone = null;
    }

    public void Move(Vector2 direction)
    {
        VisibleObjects.Collect(_visible);
        if (_visible.Count == 0)
        {
            _highlighted = null;
            return;
        }
        if (_highlighted is null || !Refresh())
        {
            // The first arrow (or one after the highlighted object went) starts from the middle of the heap.
            Take(NearestTo(VisibleObjects.ScreenOf(Vector3.Zero)));
            return;
        }
        int next = VisibleObjects.NearestThatWay(_visible, _highlighted, _point, direction);
        if (next >= 0) Take(next);
    }

    public void Submit()
    {
        if (_highlighted is null || !Refresh()) return;
        Session?.KeyPressAt(_point);
        _pressFrame = Scene.Clock.FrameCount;
    }

    public void Leave() => _highlighted = null;

    protected override void Update()
    {
        // The press is lifted a frame later, as a quick tap is.
        if (_pressFrame >= 0 && Scene.Clock.FrameCount > _pressFrame)
        {
            _pressFrame = -1;
            Session?.ReleaseKeyPress();
        }
        if (_highlighted is null || Refresh()) return;
        // The highlighted object went (matched, or hidden under others): move to the nearest one left.
        VisibleObjects.Collect(_visible);
        if (_visible.Count == 0) _highlighted = null;
        else Take(NearestTo(_point));
    }

    // Finds where the highlighted object can still be reached; false when it cannot.
    private bool Refresh()
    {
        if (_highlighted is null || _highlighted.IsDestroyed || !VisibleObjects.IsPickable(_highlighted)) return false;
        if (!VisibleObjects.VisiblePoint(_highlighted, out var point, out float radius)) return false;
        _point = point;
        _radius = radius;
        return true;
    }

    private void Take(int index)
    {
        _highlighted = _visible[index].Obj;
        _point = _visible[index].Point;
        Refresh();
    }

    private int NearestTo(Vector2 at)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _visible.Count; i++)
        {
            float d = Vector2.DistanceSquared(_visible[i].Point, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
