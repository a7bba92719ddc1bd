using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame as a stack of passes in order, between Raylib's begin and end of drawing, on the main
/// camera's background colour. Screenshots are read from the finished frame before it is shown.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly List<IDrawPass> _passes = [];
    private readonly List<string> _captures = [];

    public IReadOnlyList<IDrawPass> Passes => _passes;

    /// <summary>Adds a pass; passes of equal order draw in the order they were added.</summary>
    public void Add(IDrawPass pass)
    {
        _passes.Add(pass);
        // A stable sort: List.Sort is not, so order by (Order, insertion).
        var ordered = _passes.Select((p, i) => (p, i)).OrderBy(x => x.p.Order).ThenBy(x => x.i).Select(x => x.p).ToList();
        _passes.Clear();
        _passes.AddRange(ordered);
    }

    public T? Find<T>() where T : class, IDrawPass => _passes.OfType<T>().FirstOrDefault();

    /// <summary>Saves the next drawn frame as a PNG at this path.</summary>
    public void CaptureNextFrame(string path) => _captures.Add(path);

    public bool HasPendingCaptures => _captures.Count > 0;

    public void Render(Scene scene)
    {
        Rl.BeginDrawing();
        var background = Camera.FindMain(scene)?.Background ?? new Mathematics.Color(0.96f, 0.93f, 0.98f);
        Rl.ClearBackground(ToRaylib(background));
        foreach (var pass in _passes) pass.Draw(scene);
        if (_captures.Count > 0) SaveCaptures();
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var pass in _passes)
            if (pass is IDisposable d) d.Dispose();
        _passes.Clear();
    }

    internal static Raylib_cs.Color ToRaylib(Mathematics.Color c)
    {
        var b = Mathematics.Rgba32.From(c);
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    private void SaveCaptures()
    {
        // Flush what Raylib still batches so the image holds the whole frame.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        foreach (var file in _captures)
        {
            string path = Path.GetFullPath(file);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (Rl.ExportImage(image, path)) Log.Info($"Screenshot saved to {path}");
                else Log.Error($"Could not save the screenshot {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save the screenshot {path}: {e.Message}");
            }
        }
        Rl.UnloadImage(image);
        _captures.Clear();
    }
}
