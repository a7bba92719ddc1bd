using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>Draws a frame as a stack of passes in order, between Raylib's begin and end of drawing.</summary>
public sealed class RaylibRenderer : IRenderer
{
    private readonly List<IDrawPass> _passes = [];

    public void Add(IDrawPass pass)
    {
        _passes.Add(pass);
        _passes.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public T? Find<T>() where T : class, IDrawPass => _passes.OfType<T>().FirstOrDefault();

    public void Render(Scene scene)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Raylib_cs.Color(245, 237, 250, 255));
        foreach (var pass in _passes) pass.Draw(scene);
        Rl.EndDrawing();
    }
}
