/*
 * Parses the command line, then opens a window, installs the UI backend on its renderer, builds
 * the gallery scene and runs it until the host stops. Run returns 0 after a normal run and 2 for
 * an unknown option, before any window opens; a missing or malformed value throws instead.
 */
using System.Globalization;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Runs the UI gallery in a window until the shared developer-scene command line takes it over:
/// <c>--scene ui-gallery [--width W] [--height H] [--screenshot FILE@SECONDS]... [--exit-after SECONDS]</c>.
/// </summary>
public static class UiGalleryRunner
{
    public static int Run(string[] args)
    {
        int width = 540, height = 960;
        double? exitAfter = null;
        var shots = new List<(string, double)>();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index on, so the value is not read again as an option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--width": width = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--height": height = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--exit-after": exitAfter = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--screenshot":
                    var value = Next();
                    int at = value.LastIndexOf('@');
                    shots.Add(at > 0 ? (value[..at], double.Parse(value[(at + 1)..], CultureInfo.InvariantCulture)) : (value, 2.0));
                    break;
                default:
                    Console.Error.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }
        using var host = new RaylibHost(new RaylibHostOptions
        {
            Width = width,
            Height = height,
            Title = "Pairfall UI gallery",
            Screenshots = shots,
            ExitAfterSeconds = exitAfter ?? (shots.Count > 0 ? shots.Max(s => s.Item2) + 0.2 : null),
        });
        // The backend needs the host's renderer, so the host comes first; disposal runs in
        // reverse: scene, backend, host.
        using var ui = UiBackend.Install(host.Renderer);
        using var scene = new Scene("UiGallery").MakeCurrent();
        scene.Screen.Resize(width, height);
        UiGalleryScene.Build(scene);
        host.Run(scene);
        return 0;
    }
}
