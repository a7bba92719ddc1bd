/*
 * Opens real windows to check two things: that the whole game can start, draw and stop, and that
 * drawing agrees with the camera's maths. The first test runs the game as a child process and
 * judges it from outside, by exit code, screenshot and log. The second hosts the renderer in this
 * process, places coloured boxes and notes where the camera projects them, then reads the saved
 * screenshot back. There the two Dominant overloads reduce the seen and the expected colour to one
 * channel for comparison.
 */
using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Tests;

public class WindowTests
{
    [WindowFact]
    public void The_game_starts_draws_the_demo_and_exits_cleanly_with_its_screenshot()
    {
        // Declared before the process, so it is disposed after it. The screenshot and the data
        // directory, where game.log is read from below, both live in this folder.
        using var temp = new TempFolder();
        string program = Path.Combine(AppContext.BaseDirectory, "Pairfall.dll");
        string shot = temp.File("demo.png");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { program, "--scene", "demo", "--screenshot", shot, "--screenshot-at", "1.5", "--exit-after", "2", "--data-dir", temp.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs. If they were read only after the wait, a
        // child that filled a pipe would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not exit");

        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}\n{output.Result}\n{errors.Result}");
        Assert.True(File.Exists(shot), output.Result);
        // These four bytes open the PNG signature, so an empty file or another format fails here
        // even though the file exists.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(shot)[..4]);
        string log = File.ReadAllText(temp.File("game.log"));
        Assert.Contains("frame times over", log);
        Assert.Contains("stopped", log);
    }

    // Markers at known world points, photographed at several window sizes: each must show on the pixel the
    // camera maths gives for it. A wrong mirror, a flipped screen axis or a projection that differs from
    // picking puts a marker somewhere else.
    [WindowFact]
    public void What_is_drawn_lies_under_the_pixel_the_camera_gives_for_it()
    {
        foreach (var (width, height) in new[] { (540, 960), (400, 900) })
        {
            using var temp = new TempFolder();
            string shot = temp.File("markers.png");
            var markers = new (Vector3 Position, Color Color)[]
            {
                (new Vector3(3f, 0.5f, 6f), new Color(1f, 0f, 0f)),
                (new Vector3(-3f, 0.5f, 6f), new Color(0f, 0.8f, 0f)),
                (new Vector3(3f, 0.5f, -6f), new Color(0f, 0f, 1f)),
            };
            // Filled while the scene is alive and checked after the host is gone, since the camera
            // cannot be asked once its scene is disposed.
            var expected = new List<(Vector2 Pixel, Color Color)>();
            // The screenshot is due at 0.3 s and the exit at 0.4 s, so the picture is requested
            // before the run ends.
            using (var host = new RaylibHost(new RaylibHostOptions
            {
                Width = width,
                Height = height,
                Msaa = MsaaMode.Off,
                Screenshots = [(shot, 0.3)],
                ExitAfterSeconds = 0.4,
            }))
            {
                using var scene = TopViewScene.Make(width, height);
                var camera = scene.FindFirst<Camera>()!;
                foreach (var (position, color) in markers)
                {
                    TopViewScene.AddBox(scene, position, 1f, color).CastShadows = false;
                    // Aims half a unit above the marker's position, so a marker at y 0.5 is looked
                    // up at y 1.
                    var pixel = camera.WorldToScreenPoint(position + new Vector3(0f, 0.5f, 0f));
                    expected.Add((new Vector2(pixel.X, pixel.Y), color));
                }
                // Turned off, like CastShadows on each box, so that no shadow darkens a sampled
                // pixel.
                host.World.BlobShadows = false;
                host.Run(scene);
            }

            var image = Rl.LoadImage(shot);
            try
            {
                Assert.Equal((width, height), (image.Width, image.Height));
                foreach (var (pixel, color) in expected)
                {
                    // Screen y runs up from the bottom; image rows run down from the top.
                    var seen = Rl.GetImageColor(image, (int)pixel.X, height - 1 - (int)pixel.Y);
                    string where = $"at {pixel} in a {width}x{height} window";
                    Assert.True(Dominant(seen) == Dominant(color), $"expected {color} {where}, saw {seen.R},{seen.G},{seen.B}");
                }
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }
    }

    /// <summary>
    /// Gives 0 for red, 1 for green and 2 for blue, so shading may change the brightness without
    /// failing the test. Red and green must be strictly largest to win: (0, 0.8, 0) gives 1, while
    /// an even grey falls through to 2.
    /// </summary>
    private static int Dominant(Raylib_cs.Color c) => c.R > c.G && c.R > c.B ? 0 : c.G > c.B ? 1 : 2;

    private static int Dominant(Color c) => c.R > c.G && c.R > c.B ? 0 : c.G > c.B ? 1 : 2;
}
