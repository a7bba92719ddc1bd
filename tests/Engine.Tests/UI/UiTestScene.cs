/*
 * Gives the UI tests a scene that runs without a window, with one canvas in it. Tests build boxes
 * under Root in canvas units, then press, move and release; the helpers convert to pixels, queue
 * the input and run a frame, so the effect is there when they return. Dispose it to release the
 * host.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

/// <summary>A headless host with one canvas and helpers to press the pointer at canvas points.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 540, int height = 960)
    {
        Host = new HeadlessHost(width, height);
        Canvas = Ui.CreateCanvas(Host.Scene, "Canvas");
        // Fits the canvas by hand, so that its scale and size can be read before any frame has
        // run.
        Host.Scene.GetSystem<UiSystem>().FitCanvases(Host.Scene);
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public UiSystem System => Host.Scene.GetSystem<UiSystem>();

    /// <summary>A canvas point (reference units) as a screen pixel.</summary>
    public Vector2 Screen(Vector2 canvasPoint) => canvasPoint * Canvas.ScaleFactor;

    public Image Box(string name, RectTransform parent, Vector2 centre, Vector2 size)
    {
        var image = Ui.CreateImage(name, parent, size, null, Color.White);
        // Anchored to the parent's lower left corner with the pivot in the middle, so the centre
        // is measured from that corner.
        image.RectTransform.Place(Vector2.Zero, size, centre, new Vector2(0.5f));
        return image;
    }

    public void Down(Vector2 canvasPoint)
    {
        Host.Loop.Input.PointerMove(Screen(canvasPoint));
        Host.Loop.Input.PointerDown(Screen(canvasPoint));
        Host.RunFrames(1);
    }

    public void Move(Vector2 canvasPoint)
    {
        Host.Loop.Input.PointerMove(Screen(canvasPoint));
        Host.RunFrames(1);
    }

    public void Up(Vector2 canvasPoint)
    {
        // The pointer is moved first, so a release somewhere else than the press also arrives as a
        // movement.
        Host.Loop.Input.PointerMove(Screen(canvasPoint));
        Host.Loop.Input.PointerUp(Screen(canvasPoint));
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
