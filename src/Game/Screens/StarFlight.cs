using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// One star of the in-level screen with its flight along a quadratic curve. Flights are kept with their stars
/// and reused, their callbacks made once, so the stars of a match allocate nothing.
/// </summary>
internal sealed class StarFlight
{
    private readonly Action<float> _move;
    private readonly Action _arrived;
    private readonly Action _launch;
    private readonly Action _unbook;
    private readonly Action<StarFlight> _onArrive;
    private readonly Action<StarFlight> _onLaunch;
    private bool _waiting;

    public StarFlight(Image star, Action<StarFlight> onLaunch, Action<StarFlight> onArrive)
    {
        Star = star;
        _onLaunch = onLaunch;
        _onArrive = onArrive;
        _move = t => Star.RectTransform.AnchoredPosition = Curves.QuadraticBezier(P0, P1, P2, t);
        _arrived = () => _onArrive(this);
        _launch = () =>
        {
            _waiting = false;
            _onLaunch(this);
        };
        _unbook = () => _waiting = false;
    }

    public Image Star { get; }

    public Vector2 P0 { get; private set; }

    public Vector2 P1 { get; private set; }

    public Vector2 P2 { get; private set; }

    /// <summary>Showing, or waiting for a delayed launch.</summary>
    public bool InUse => _waiting || Star.GameObject.ActiveSelf;

    public void Aim(Vector2 p0, Vector2 p1, Vector2 p2)
    {
        P0 = p0;
        P1 = p1;
        P2 = p2;
    }

    /// <summary>Keeps the flight for a launch after the delay (unscaled); a killed wait frees it.</summary>
    public void LaunchAfter(float delay)
    {
        _waiting = true;
        Tween.DelayedCall(delay, _launch).OnKill(_unbook);
    }

    /// <summary>Flies the star from P0 through P1 to P2; on arrival the owner is told.</summary>
    public void Fly(float delay, float duration) =>
        Tween.Float(0f, 1f, duration, _move)
            .SetEase(Ease.Linear).SetDelay(delay).SetUnscaled()
            .OnComplete(_arrived);
}
