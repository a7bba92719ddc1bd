using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Tests;

public class WindowPresentTests
{
    /// <summary>
    /// A UI-layer pass that makes a texture of its own, draws into it and deletes it again every frame (as a model
    /// preview that changes size does), then draws a blue square near the top-left corner of the frame.
    /// </summary>
    private sealed class SquareAfterOwnTexture : IDrawPass
    {
        public int Order => 100;

        public void Draw(Scene scene)
        {
            var own = RenderTargetScope.Load(32, 32);
            using (RenderTargetScope.Into(own)) Rl.ClearBackground(Raylib_cs.Color.Green);
            RenderTargetScope.Unload(ref own);
            Rl.DrawRectangle(10, 10, 40, 40, Raylib_cs.Color.Blue);
        }
    }

    private sealed record Run(string Shot, long Presented, bool Software, (int Width, int Height) Size);

    private static Run Play(TempFolder temp, bool presentThread, int frames, (int Width, int Height)? resizeTo = null)
    {
        string shot = temp.File($"frame-{presentThread}.png");
        var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, ExitAfterSeconds = 30, Present = presentThread ? PresentMode.Auto : PresentMode.Swap });
        using var scene = TopViewScene.Make();
        TopViewScene.AddBox(scene, new Vector3(0f, 0.5f, 0f), 3f, new Color(1f, 0f, 0f)).CastShadows = false;
        var square = new SquareAfterOwnTexture();
        long presented;
        using (host)
        {
            host.Renderer.Add(square);
            int done = 0;
            host.FrameDone = _ =>
            {
                done++;
                if (done == 2 && resizeTo is (int w, int h)) Rl.SetWindowSize(w, h);
                if (done == frames - 2) host.Renderer.CaptureNextFrame(shot);
            };
            host.ShouldStop = () => done >= frames;
            host.Run(scene);
            presented = host.Renderer.FramesPresented;
            return new Run(shot, presented, GlRendererInfo.IsSoftware(host.GlRenderer), (Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        }
    }

    private static Raylib_cs.Color[] Pixels(string shot, out int width, out int height)
    {
        var image = Rl.LoadImage(shot);
        try
        {
            width = image.Width;
            height = image.Height;
            var pixels = new Raylib_cs.Color[width * height];
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++) pixels[y * width + x] = Rl.GetImageColor(image, x, y);
            return pixels;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    // On a software rasteriser frames are drawn into a texture and shown by another thread, at most two frames
    // behind the one being drawn. The frame must
    // come out exactly as one drawn to the window and swapped: upright, with the UI drawn after a pass used a
    // texture of its own still in it (Raylib alone would send those draws to the window instead).
    [WindowFact]
    public void A_frame_shown_by_the_presenting_thread_is_the_frame_a_swap_would_show()
    {
        using var temp = new TempFolder();
        var presented = Play(temp, presentThread: true, frames: 12);
        var swapped = Play(temp, presentThread: false, frames: 12);

        Assert.Equal(0, swapped.Presented);
        if (presented.Software) Assert.InRange(presented.Presented, 10, 12);
        var a = Pixels(presented.Shot, out int width, out int height);
        var b = Pixels(swapped.Shot, out int width2, out int height2);
        Assert.Equal((width, height), (width2, height2));
        Assert.Equal(Raylib_cs.Color.Blue, a[30 * width + 30]);
        Assert.Equal((255, 255, 255), (a[2 * width + width - 3].R, a[2 * width + width - 3].G, a[2 * width + width - 3].B));
        var middle = a[height / 2 * width + width / 2];
        Assert.True(middle.R > 150 && middle.G < 80 && middle.B < 80, $"the box should be red in the middle, saw {middle.R},{middle.G},{middle.B}");
        int differing = 0;
        for (int i = 0; i < a.Length; i++)
            if (a[i].R != b[i].R || a[i].G != b[i].G || a[i].B != b[i].B) differing++;
        Assert.Equal(0, differing);
    }

    // A window that changes size gets frame textures of its new size; the frames go on being shown.
    [WindowFact]
    public void After_a_resize_frames_are_drawn_and_shown_at_the_new_size()
    {
        using var temp = new TempFolder();
        var run = Play(temp, presentThread: true, frames: 20, resizeTo: (600, 800));

        Assert.Equal((600, 800), run.Size);
        var pixels = Pixels(run.Shot, out int width, out int height);
        Assert.Equal((600, 800), (width, height));
        Assert.Equal(Raylib_cs.Color.Blue, pixels[30 * width + 30]);
        if (run.Software) Assert.InRange(run.Presented, 18, 20);
    }
}
