using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Match;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// Plays like a person, through the same pointer path: it presses and releases where an object is drawn,
/// one object of a pair and then its partner, about one pair every 0.8 s, and starts the next level after
/// a clear (or the same level again after a time-up).
/// </summary>
public sealed class AutoplayBot : Component
{
    public const float PAIR_INTERVAL = 0.8f;
    public const float PARTNER_DELAY = 0.4f;
    public const float NEXT_LEVEL_DELAY = 1f;

    // How far back in the heap the bot looks for a pair it can see; the hint's own choice comes first.
    private const int VISIBLE_SEARCH = 40;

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
    private bool _levelOver;
    private double _levelOverAt;

    /// <summary>Where the bot's pointer events go: the host's input queue.</summary>
    public InputQueue Input { get; set; } = null!;

    /// <summary>When false the bot only plays; the caller starts the levels.</summary>
    public bool AdvanceLevels { get; set; } = true;

    public int PairsClicked { get; private set; }

    private GameManager Game => GameManager.I;

    private GameLogicController Matcher => GameLogicController.Instance;

    protected override void Start()
    {
        Game.ResultPopupOpened += _ => MarkLevelOver();
    }

    protected override void Update()
    {
        double now = Scene.Clock.Time;
        if (AdvanceLevels && (_levelOver || Game.ClockController.IsTimeUp))
        {
            if (!_levelOver) MarkLevelOver();
            if (now >= _levelOverAt + NEXT_LEVEL_DELAY) StartNextLevel();
            return;
        }
        if (!CanPlay())
        {
            if (_step != Step.Waiting && _step != Step.ReleaseFirst && _step != Step.ReleaseSecond) _step = Step.Waiting;
            if (_step == Step.Waiting) _nextAt = Math.Max(_nextAt, now + 0.2);
            return;
        }
        if (now < _nextAt && _step is Step.Waiting or Step.PressFirst or Step.PressSecond) return;

        switch (_step)
        {
            case Step.Waiting:
            case Step.PressFirst:
                if (!ChoosePair()) return;
                Press(_first!);
                _step = Step.ReleaseFirst;
                _nextAt = now + PAIR_INTERVAL;
                break;
            case Step.ReleaseFirst:
                Release(_first!);
                _step = Step.PressSecond;
                _nextAt = now + PARTNER_DELAY;
                break;
            case Step.PressSecond:
                // A press can lift another object than meant (one lying on top): pair whatever was lifted.
                var held = Matcher.CurrentDragableObject;
                if (held is not null && held != _first) _second = Matcher.GetHintObject(held);
                if (_second is null || !_second.GameObject.ActiveInHierarchy || _second.WillDestroy)
                {
                    _step = Step.Waiting;
                    return;
                }
                Press(_second);
                _step = Step.ReleaseSecond;
                break;
            case Step.ReleaseSecond:
                Release(_second!);
                PairsClicked++;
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
            if (candidate.WillDestroy) continue;
            looked++;
            var partner = Matcher.GetHintObject(candidate);
            if (partner is null || !IsVisible(candidate) || !IsVisible(partner)) continue;
            _first = candidate;
            _second = partner;
            return true;
        }
        _first = Matcher.GetHintObject(null);
        _second = _first is null ? null : Matcher.GetHintObject(_first);
        return _first is not null && _second is not null;
    }

    private bool IsVisible(DragableObject obj) => Matcher.PickAt(ScreenOf(obj)) == obj.GameObject;

    private Vector2 ScreenOf(DragableObject obj)
    {
        var p = Game.CameraMain.WorldToScreenPoint(obj.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    private void Press(DragableObject obj)
    {
        var at = ScreenOf(obj);
        Input.PointerMove(at);
        Input.PointerDown(at);
    }

    private void Release(DragableObject obj) => Input.PointerUp(ScreenOf(obj));

    private void MarkLevelOver()
    {
        if (_levelOver) return;
        _levelOver = true;
        _levelOverAt = Scene.Clock.Time;
    }

    private void StartNextLevel()
    {
        bool timedOut = Game.ClockController.IsTimeUp && !Matcher.IsComplete;
        _levelOver = false;
        _step = Step.Waiting;
        Game.StartNewLevel(isRestart: timedOut);
    }
}
