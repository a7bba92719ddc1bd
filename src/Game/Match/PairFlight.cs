using System.Numerics;
using Pairfall.Engine.Tweens;

namespace Pairfall.Game.Match;

/// <summary>
/// One matched pair on its way out: the two objects and the moments of their animation (heap woken at 0.2 s,
/// objects gone at 0.4 s, the heap re-evaluated at 0.4 s). Flights are pooled with their callbacks, so a
/// match allocates nothing.
/// </summary>
internal sealed class PairFlight
{
    private static readonly Stack<PairFlight> Pool = new();

    private readonly Action _wakeHeap;
    private readonly Action _leave;
    private readonly Action _settle;
    private GameLogicController _matcher = null!;
    private int _pending;
    private int _session;

    private PairFlight()
    {
        _wakeHeap = () => _matcher.OnPairWakesHeap();
        _leave = () =>
        {
            _matcher.OnPairLeaves(Dragable0, Dragable1, Level);
            Release();
        };
        _settle = () =>
        {
            _matcher.OnPairSettled(Dragable0, Combo, _session);
            Release();
        };
    }

    public DragableObject Dragable0 { get; private set; } = null!;

    public DragableObject Dragable1 { get; private set; } = null!;

    public int Level { get; private set; }

    public int Combo { get; set; }

    public static PairFlight Take(GameLogicController matcher, DragableObject dragable0, DragableObject dragable1, int level)
    {
        var flight = Pool.Count > 0 ? Pool.Pop() : new PairFlight();
        flight._matcher = matcher;
        flight.Dragable0 = dragable0;
        flight.Dragable1 = dragable1;
        flight.Level = level;
        flight._pending = 2;
        flight._session = matcher.Session;
        return flight;
    }

    /// <summary>Starts the timed parts: the meeting moves (with their completions) and the re-evaluation.</summary>
    public void Fly(Vector3 mid)
    {
        const float height = GameLogicController.DRAGABLE_HEIGHT;
        var small = Dragable0.OriginScale * 0.9f;
        Dragable0.Transform.TweenScale(small, 0.2f);
        Dragable1.Transform.TweenScale(small, 0.2f).OnComplete(_wakeHeap);
        Dragable1.Transform.TweenMove(new Vector3(mid.X, height + 0.1f, mid.Z), 0.2f).SetDelay(0.2f).SetEase(Ease.OutQuad);
    }

    public void Close(Vector3 mid)
    {
        Dragable0.Transform.TweenMove(new Vector3(mid.X, GameLogicController.DRAGABLE_HEIGHT, mid.Z), 0.2f).SetDelay(0.2f).SetEase(Ease.OutQuad)
            .OnComplete(_leave);
        Tween.DelayedCall(0.4f, _settle);
    }

    // Back to the pool once both timed parts have run.
    private void Release()
    {
        if (--_pending > 0) return;
        Dragable0 = Dragable1 = null!;
        _matcher = null!;
        Pool.Push(this);
    }
}
