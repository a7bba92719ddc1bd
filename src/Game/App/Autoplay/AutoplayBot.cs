using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Match;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// Plays like a person, through the same pointer path: it presses and releases where an object is drawn,
/// one object of a pair and then its partner, about one pair every 0.8 s, and goes from level to level
/// through the screens' own buttons (see <see cref="ScreenNavigator"/>).
/// </summary>
public sealed class AutoplayBot : Component
{
    public const float PAIR_INTERVAL = 0.8f;
    public const float PARTNER_DELAY = 0.4f;

    // How far back in the heap the bot looks for a pair it can see; the hint's own choice comes first.
    private const int VISIBLE_SEARCH = 40;

    // Where on an object the bot may press, in pixels around its centre: a person presses a visible part.
    // Beyond those, a grid of this many by this many points over the object's outline on screen.
    private const int OUTLINE_SAMPLES = 5;

    private static readonly Vector2[] PressOffsets =
    [
        new(0f, 0f), new(7f, 0f), new(-7f, 0f), new(0f, 7f), new(0f, -7f),
        new(12f, 12f), new(-12f, 12f), new(12f, -12f), new(-12f, -12f),
    ];

    private enum Step
    {
        Waiting,
        PressFirst,
        ReleaseFirst,
        PressSecond,
        ReleaseSecond,
    }

    private Step _step;
    private double _nextAt;
    private DragableObject? _first;
    private DragableObject? _second;
    private Vector2 _firstAt;
    private Vector2 _secondAt;
    // The last object whose press did not make a pair: passed over once, so the bot does not loop on it.
    private DragableObject? _missed;
    private readonly ScreenNavigator _navigator = new();
    private InputQueue _input = null!;

    /// <summary>Where the bot's pointer events go: the host's input queue.</summary>
    public InputQueue Input
    {
        get => _input;
        set
        {
            _input = value;
            _navigator.Input = value;
        }
    }

    /// <summary>When false the bot only plays; the caller starts the levels.</summary>
    public bool AdvanceLevels { get; set; } = true;

    public int PairsClicked { get; private set; }

    public ScreenNavigator Navigator => _navigator;

    private GameManager Game => GameManager.I;

    private GameLogicController Matcher => GameLogicController.Instance;

    protected override void Update()
    {
        if (_input is null) return;
        // A finger that is down always comes up, whatever the game is doing meanwhile.
        bool releasing = _step is Step.ReleaseFirst or Step.ReleaseSecond;
        // An advert is closed whether or not the bot moves between levels.
        if (!releasing && _navigator.CloseAdvert(Scene))
        {
            _step = Step.Waiting;
            return;
        }
        if (!releasing && (AdvanceLevels ? _navigator.Step(Scene) : _navigator.StepBoosterTutorial(Scene)))
        {
            _step = Step.Waiting;
            return;
        }
        if (!GameManager.HasInstance) return;
        double now = Scene.Clock.Time;
        if (!releasing && !CanPlay())
        {
            _step = Step.Waiting;
            _nextAt = Math.Max(_nextAt, now + 0.2);
            return;
        }
        if (!releasing && now < _nextAt) return;

        switch (_step)
        {
            case Step.Waiting:
            case Step.PressFirst:
                if (!ChoosePair())
                {
                    // Nothing to press that a person could reach (under the heads-up, say): look again later.
                    _nextAt = now + PAIR_INTERVAL;
                    return;
                }
                Press(_firstAt);
                _step = Step.ReleaseFirst;
                _nextAt = now + PAIR_INTERVAL;
                break;
            case Step.ReleaseFirst:
                Release(_firstAt);
                _step = Step.PressSecond;
                _nextAt = now + PARTNER_DELAY;
                break;
            case Step.PressSecond:
                // A press can lift another object than meant (one lying on top): pair whatever was lifted.
                var held = Matcher.CurrentDragableObject;
                if (held is not null && held != _first) _second = Matcher.GetHintObject(held);
                if (_second is null || !_second.GameObject.ActiveInHierarchy || _second.WillDestroy || !TryPressPoint(_second, out _secondAt))
                {
                    _missed = _second;
                    _step = Step.Waiting;
                    return;
                }
                Press(_secondAt);
                _step = Step.ReleaseSecond;
                break;
            case Step.ReleaseSecond:
                Release(_secondAt);
                if (_second is { WillDestroy: false }) _missed = _second;
                else
                {
                    PairsClicked++;
                    _missed = null;
                }
                _step = Step.Waiting;
                _nextAt = Math.Max(_nextAt, now + PARTNER_DELAY);
                break;
        }
    }

    private bool CanPlay() =>
        !Game.DisableTouch && !Game.IsSpawning && !Matcher.IsComplete && Matcher.DragableObjects.Count > 0;

    /// <summary>The hint's pair when the bot can see both objects, else the latest pair it can see, else the hint's.</summary>
    private bool ChoosePair()
    {
        var heap = Matcher.DragableObjects;
        int looked = 0;
        for (int i = heap.Count - 1; i >= 0 && looked < VISIBLE_SEARCH; i--)
        {
            var candidate = heap[i];
            if (candidate.WillDestroy || candidate == _missed) continue;
            looked++;
            var partner = Matcher.GetHintObject(candidate);
            if (partner is null || partner == _missed) continue;
            if (!TryPressPoint(candidate, out _firstAt) || !TryPressPoint(partner, out _)) continue;
            _first = candidate;
            _second = partner;
            return true;
        }
        _missed = null;
        _first = Matcher.GetHintObject(null);
        _second = _first is null ? null : Matcher.GetHintObject(_first);
        if (_first is null || _second is null) return false;
        // A press near the hint object, unless a button lies over it: that press would be the button's.
        if (!TryPressPoint(_first, out _firstAt) && IsUnderUi(_firstAt)) return false;
        return true;
    }

    /// <summary>Whether a press here would land on the screens' UI (a heads-up button) rather than the heap.</summary>
    private bool IsUnderUi(Vector2 at) => Scene.GetSystem<UiSystem>().IsPointerOverUi(at);

    /// <summary>
    /// A point on the screen where a press picks this very object: near its centre first, then anywhere
    /// over its drawn outline, as a person presses whatever part of it shows past a button or its neighbours.
    /// </summary>
    private bool TryPressPoint(DragableObject obj, out Vector2 at)
    {
        var centre = ScreenOf(obj);
        foreach (var offset in PressOffsets)
        {
            at = centre + offset;
            if (Presses(obj, at)) return true;
        }
        var outline = ScreenOutline(obj);
        for (int row = 0; row < OUTLINE_SAMPLES; row++)
        {
            for (int column = 0; column < OUTLINE_SAMPLES; column++)
            {
                var share = new Vector2((column + 0.5f) / OUTLINE_SAMPLES, (row + 0.5f) / OUTLINE_SAMPLES);
                at = outline.Min + outline.Size * share;
                if (Presses(obj, at)) return true;
            }
        }
        at = centre;
        return false;
    }

    // A button drawn over the object (pause, a booster) would take the press, as it would a finger's.
    private bool Presses(DragableObject obj, Vector2 at)
    {
        var screen = Scene.Screen;
        if (at.X < 0f || at.Y < 0f || at.X >= screen.Width || at.Y >= screen.Height) return false;
        return Matcher.PickAt(at) == obj.GameObject && !Scene.GetSystem<UiSystem>().IsPointerOverUi(at);
    }

    // The screen rectangle of the object's bounding box.
    private Rect ScreenOutline(DragableObject obj)
    {
        var renderer = obj.MeshRenderer;
        if (renderer?.Mesh is not { } mesh) return Rect.FromMinMax(ScreenOf(obj), ScreenOf(obj));
        var toWorld = renderer.Transform.LocalToWorld;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3(
                (corner & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X,
                (corner & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y,
                (corner & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
            var p = Game.CameraMain.WorldToScreenPoint(Vector3.Transform(local, toWorld));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Where the objects still in the heap lie and whether a press could reach them (for a time-up's log).</summary>
    public string DescribeHeap()
    {
        var text = new System.Text.StringBuilder();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        text.Append(inv, $"touch off {Game.DisableTouch}, spawning {Game.IsSpawning}, held {Matcher.CurrentDragableObject?.Name ?? "-"}");
        foreach (var obj in Matcher.DragableObjects)
        {
            if (obj.WillDestroy) continue;
            bool reachable = TryPressPoint(obj, out var at);
            string why = reachable ? "" : $" (picks {Matcher.PickAt(at)?.Name ?? "nothing"}, ui {Scene.GetSystem<UiSystem>().Raycast(at)?.Name ?? "none"})";
            text.Append(inv, $"\n  {obj.Name} at {obj.Transform.Position} screen {at} {(reachable ? "reachable" : "NOT reachable")}{why}");
        }
        return text.ToString();
    }

    private Vector2 ScreenOf(DragableObject obj)
    {
        var p = Game.CameraMain.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private void Press(Vector2 at)
    {
        Input.PointerMove(at);
        Input.PointerDown(at);
    }

    private void Release(Vector2 at) => Input.PointerUp(at);
}
