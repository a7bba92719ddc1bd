using System.Numerics;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Writes the catalogue scene's names with Raylib's own font until the UI toolkit draws text: each label
/// centred under its world point, dark on a light band so it reads on any model colour.
/// </summary>
public sealed class CatalogueLabelPass : IDrawPass
{
    private readonly List<CatalogueLabel> _labels = [];

    public int Order => 900;

    public void Draw(Scene scene)
    {
        var camera = Camera.Main;
        if (camera is null) return;
        _labels.Clear();
        foreach (var root in scene.Roots)
            if (root.GameObject.GetComponent<CatalogueLabel>() is CatalogueLabel label) _labels.Add(label);
        if (_labels.Count == 0) return;
        int largest = Math.Max(14, scene.Screen.Height / 44);
        foreach (var label in _labels)
        {
            var at = label.Transform.Position;
            var screen = camera.WorldToScreenPoint(at);
            float room = camera.WorldToScreenPoint(at + new Vector3(label.MaxWidth, 0f, 0f)).X - screen.X;
            int size = largest;
            while (size > 10 && Rl.MeasureText(label.Text, size) > room) size--;
            int width = Rl.MeasureText(label.Text, size);
            int x = (int)screen.X - width / 2;
            // Screen points have y up; Raylib draws from the top.
            int y = scene.Screen.Height - (int)screen.Y - size / 2;
            Rl.DrawRectangleRounded(new Raylib_cs.Rectangle(x - 6, y - 3, width + 12, size + 6), 0.5f, 6, new Raylib_cs.Color(255, 255, 255, 200));
            Rl.DrawText(label.Text, x, y, size, new Raylib_cs.Color(52, 40, 78, 255));
        }
    }
}
