using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>Sets the UI up on a Raylib renderer: paints the icons, loads the font, adds the UI and 3D-particle passes.</summary>
public static class UiBackend
{
    public static UiDrawPass Install(RaylibRenderer renderer, string? fontPath = null)
    {
        IconSet.RegisterAll();
        var pass = renderer.Find<UiDrawPass>();
        if (pass is not null) return pass;
        pass = new UiDrawPass(fontPath);
        renderer.Add(pass);
        renderer.Add(new ParticleWorldPass(pass.Textures));
        return pass;
    }
}
