using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Tests;

public class WorldPassWindowTests
{
    // A still world: after two equal frames the pass shows its kept picture instead of drawing. The picture
    // must be the very one drawn (not mirrored, not blended), and what lies outside the view is not drawn.
    [WindowFact]
    public void A_still_world_is_shown_again_as_drawn_and_what_is_out_of_view_is_left_out()
    {
        using var temp = new TempFolder();
        // The early shot is meant to catch a drawn frame and the late one a reused frame; nothing
        // in the scene moves between them.
        string drawn = temp.File("drawn.png"), reused = temp.File("reused.png");
        long framesReused;
        int culled;
        using (var host = new RaylibHost(new RaylibHostOptions
        {
            Msaa = MsaaMode.Off,
            Screenshots = [(drawn, 0.0), (reused, 1.0)],
            ExitAfterSeconds = 1.2,
        }))
        {
            using var scene = TopViewScene.Make();
            new SceneObject("Sun", scene).AddComponent<DirectionalLight>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
            // Asymmetric on purpose: a flipped picture would put them elsewhere.
            AddBox(scene, new Vector3(3f, 0.5f, 6f), new Color(1f, 0f, 0f), outline: 4f);
            AddBox(scene, new Vector3(-2f, 0.5f, -5f), new Color(0f, 0.7f, 0f), outline: 0f);
            // Sixty units to the side, this box is the one object expected out of view, which
            // makes the cull count below exactly 1.
            AddBox(scene, new Vector3(60f, 0.5f, 0f), new Color(0f, 0f, 1f), outline: 0f);
            host.Run(scene);
            // Both counters are copied out while the host is still open, because the asserts run
            // after its disposal.
            framesReused = host.World.FramesReused;
            culled = host.World.ObjectsCulled;
        }

        Assert.True(framesReused >= 3, $"only {framesReused} frames were shown again");
        Assert.Equal(1, culled);
        var a = Rl.LoadImage(drawn);
        var b = Rl.LoadImage(reused);
        try
        {
            // Samples each third pixel in both directions. The channel differences are summed:
            // 2+2+2 = 6 still passes, 3+2+2 = 7 counts as differing.
            int differing = 0;
            for (int y = 0; y < a.Height; y += 3)
            {
                for (int x = 0; x < a.Width; x += 3)
                {
                    var p = Rl.GetImageColor(a, x, y);
                    var q = Rl.GetImageColor(b, x, y);
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 6) differing++;
                }
            }
            Assert.True(differing == 0, $"{differing} sampled pixels differ between the drawn and the kept picture");
        }
        finally
        {
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
        }
    }

    // The kept picture of a still world is a render texture made on its first equal frame. Where the driver
    // refuses it, the world must still be drawn every frame, on the frame's own target: a failed make used to
    // leave the frame on the small off-screen buffer the game's context sits on while frames are presented,
    // and the window showed no world.
    [WindowFact]
    public void A_kept_picture_the_driver_refuses_leaves_the_world_drawn_on_the_frame()
    {
        using var temp = new TempFolder();
        string normal = temp.File("normal.png"), refused = temp.File("refused.png");
        Assert.True(ShootStillWorld(normal, refuseKeptPicture: false) >= 3, "the kept picture was never shown");
        Assert.Equal(0, ShootStillWorld(refused, refuseKeptPicture: true));
        var a = Rl.LoadImage(normal);
        var b = Rl.LoadImage(refused);
        try
        {
            int differing = 0, world = 0;
            for (int y = 0; y < a.Height; y += 3)
            {
                for (int x = 0; x < a.Width; x += 3)
                {
                    var p = Rl.GetImageColor(a, x, y);
                    var q = Rl.GetImageColor(b, x, y);
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 6) differing++;
                    if (q.R > 150 && q.G < 80 && q.B < 80) world++;
                }
            }
            Assert.True(world > 50, "the red box is not in the frame drawn without a kept picture");
            Assert.True(differing == 0, $"{differing} sampled pixels differ from the frame drawn with a kept picture");
        }
        finally
        {
            Rl.UnloadImage(a);
            Rl.UnloadImage(b);
            RenderTargetScope.RefuseLoad = null;
        }
    }

    // Frames reused over a second of a still world shown by the presenting thread, with a screenshot at its end.
    private static long ShootStillWorld(string file, bool refuseKeptPicture)
    {
        int loads = 0;
        // The presented frames' two textures come first; what is made after them is the kept picture.
        RenderTargetScope.RefuseLoad = refuseKeptPicture ? () => ++loads > 2 : null;
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Msaa = MsaaMode.Off,
            Present = PresentMode.Thread,
            Screenshots = [(file, 1.0)],
            ExitAfterSeconds = 1.2,
        });
        using var scene = TopViewScene.Make();
        new SceneObject("Sun", scene).AddComponent<DirectionalLight>().Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        AddBox(scene, new Vector3(3f, 0.5f, 6f), new Color(1f, 0f, 0f), outline: 0f);
        AddBox(scene, new Vector3(-2f, 0.5f, -5f), new Color(0f, 0.7f, 0f), outline: 0f);
        host.Run(scene);
        RenderTargetScope.RefuseLoad = null;
        return host.World.FramesReused;
    }

    // The graphics-card branch reopens its hidden probe window with MSAA, and Raylib keeps the hidden flag of the
    // probe: the window never showed. Run in a process of its own, because Raylib also keeps the MSAA flag for
    // every later window of the process; the window must be mapped (seen by the X server), on both branches.
    [WindowFact]
    public async Task Auto_msaa_is_off_on_a_software_renderer_and_on_with_a_graphics_card_and_the_window_shows()
    {
        using var temp = new TempFolder();
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"), "--data-dir", temp.Path, "--msaa", "auto", "--exit-after", "4" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = System.Diagnostics.Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        bool shown = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!shown && !process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            shown = VisibleWindowOf(process.Id);
            if (!shown) Thread.Sleep(200);
        }
        process.WaitForExit(TimeSpan.FromSeconds(30));
        _ = await output;
        _ = await errors;
        string log = File.ReadAllText(temp.File("game.log"));
        string line = log.Split('\n').First(l => l.Contains("Window: OpenGL renderer", StringComparison.Ordinal));

        Assert.True(shown, "the game's window was never mapped\n" + line);
        bool software = line.Contains("(software)", StringComparison.Ordinal);
        Assert.True(software != line.Contains("(hardware)", StringComparison.Ordinal), line);
        Assert.Contains(software ? "MSAA 4x off" : "MSAA 4x on", line);
    }

    // xdotool lists only the mapped windows of the process with --onlyvisible.
    private static bool VisibleWindowOf(int processId)
    {
        using var search = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("xdotool", $"search --onlyvisible --pid {processId}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return found.Trim().Length > 0;
    }

    private static void AddBox(Scene scene, Vector3 position, Color color, float outline)
    {
        var box = TopViewScene.AddBox(scene, position, 1f, color);
        // The turn of 25 degrees gives the boxes slanted edges, which a mirrored picture would not
        // reproduce.
        box.Transform.EulerAngles = new Vector3(0f, 25f, 0f);
        box.OutlineWidth = outline;
        box.OutlineColor = Color.White;
    }
}
