/*
 * Gives the screen manager's tests a nearly empty screen that records how it is called. Enter and
 * exit are counted and then passed to the base class, so the real transitions still run, while the
 * back key is counted and goes no further.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>A bare screen that counts what the manager asks of it.</summary>
public sealed class ProbeScreen : GameState
{
    public int Enters;
    public int Exits;
    public int BackKeys;
    public bool? LastEnterAnimated;

    protected override void BuildLayout() => AddCentredPanel(new Vector2(400f, 400f));

    public override void OnEnter(bool isAnim)
    {
        Enters++;
        LastEnterAnimated = isAnim;
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        Exits++;
        base.OnExit(isAnim);
    }

    public override void OnKeyBack() => BackKeys++;

    public Vector3 PanelScale => moveablePanel.LocalScale;
}
