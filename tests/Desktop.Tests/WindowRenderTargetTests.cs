using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Tests;

public class WindowRenderTargetTests
{
    // Makes, draws into and deletes a render texture of a new size every frame, as a resized model preview does,
    // through the one scope that ends on the frame's target.
    private sealed class TextureEveryFrame : IDrawPass
    {
        public int Made;

        public int Order => 100;

        public void Draw(Scene scene)
        {
            if (!SharedGl.TryEnter()) return;
            try
            {
                var target = RenderTargetScope.Load(24 + Made % 40, 24 + Made % 23);
                using (RenderTargetScope.Into(target))
                {
                    Rl.ClearBackground(Raylib_cs.Color.Green);
                    Rl.DrawRectangle(2, 2, 8, 8, Raylib_cs.Color.Blue);
                }
                Rl.DrawTexture(target.Texture, 10, 10, Raylib_cs.Color.White);
                Raylib_cs.Rlgl.DrawRenderBatchActive();
                RenderTargetScope.Unload(ref target);
                Made++;
            }
            finally
            {
                SharedGl.Exit();
            }
        }
    }

    // The driver shares framebuffer objects between the game's context and the presenter's: textures made and
    // deleted every frame while the other context copied frames crashed it once. A minute of it must run
    // with every frame shown.
    [WindowFact]
    public void A_render_texture_made_and_deleted_every_frame_while_frames_are_presented_crashes_nothing()
    {
        var pass = new TextureEveryFrame();
        long presented;
        int frames = 0;
        bool presenting;
        using (var host = new RaylibHost(new RaylibHostOptions { Msaa = MsaaMode.Off, Present = PresentMode.Thread, ExitAfterSeconds = 60 }))
        {
            presenting = host.Renderer.PresentOnOwnThread;
            using var scene = TopViewScene.Make();
            TopViewScene.AddBox(scene, new Vector3(0f, 0.5f, 0f), 3f, new Color(1f, 0f, 0f));
            host.Renderer.Add(pass);
            host.FrameDone = _ => frames++;
            host.Run(scene);
            presented = host.Renderer.FramesPresented;
        }

        Assert.True(pass.Made >= frames - 1 && frames > 300, $"{pass.Made} textures made in {frames} frames");
        Assert.True(presenting, "the window has multisampling: frames are not presented");
        Assert.True(presented >= frames - 3, $"{presented} of {frames} frames were presented");
    }
}
