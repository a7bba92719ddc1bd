using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Tests.Support;

/// <summary>A player's wheel turns and drags on a scroll view, through the host's input as the window sends them.</summary>
public static class ScrollGestures
{
    /// <summary>A point of the view where no tile, button or text takes the pointer: only the view itself.</summary>
    public static Vector2 BarePoint(HeadlessHost host, ScrollRect scroll)
    {
        var ui = host.Scene.GetSystem<UiSystem>();
        var view = (RectTransform)(scroll.Viewport ?? scroll.Transform);
        var b = view.ScreenBounds;
        for (float y = b.YMin + 8f; y < b.YMax; y += 12f)
            for (float x = b.XMin + 8f; x < b.XMax; x += 12f)
            {
                var p = new Vector2(x, y);
                if (ui.Raycast(p)?.GameObject == view.GameObject) return p;
            }
        throw new Xunit.Sdk.XunitException($"no bare point on '{view.GameObject.Name}': the view takes no pointer of its own");
    }

    public static void Wheel(HeadlessHost host, Vector2 at, float notches)
    {
        host.PointerMove(at);
        host.Loop.Input.Wheel(notches);
        host.RunFrames(2);
    }

    /// <summary>A press at a point, a slow drag by that many screen pixels (up is positive) and a release.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 by)
    {
        host.PointerMove(from);
        host.PointerDown(from);
        host.RunFrames(1);
        for (int i = 1; i <= 10; i++)
        {
            host.PointerMove(from + by * (i / 10f));
            host.RunFrames(1);
        }
        host.PointerUp(from + by);
        host.RunFor(1.5);
    }
}
