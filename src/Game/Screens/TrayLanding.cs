using System.Numerics;
using Pairfall.Game.Match;

namespace Pairfall.Game.Screens;

/// <summary>
/// One object on its way into the tray: its slot and its size there. The tray reuses these with their
/// callbacks made once, so a match allocates nothing.
/// </summary>
internal sealed class TrayLanding
{
    public TrayLanding(Action<TrayLanding> land, Action<TrayLanding> settle, Action<TrayLanding> release)
    {
        Land = () => land(this);
        Settle = () => settle(this);
        Release = () => release(this);
    }

    public DragableObject? Object { get; set; }

    public Vector3 Slot { get; set; }

    /// <summary>The object's size in the tray, a little smaller for each one already there.</summary>
    public float Size { get; set; }

    /// <summary>After the hop to the tray's entry: down into the slot.</summary>
    public Action Land { get; }

    /// <summary>In the slot: the little bounce, and the object no longer counts as flying.</summary>
    public Action Settle { get; }

    /// <summary>Done with (landed, or its tween was killed): back to the tray's spares.</summary>
    public Action Release { get; }
}
