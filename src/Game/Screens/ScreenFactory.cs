using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace Pairfall.Game.Screens;

/// <summary>Makes a screen: an object of the screen's name with its own canvas, the screen on it, laid out.</summary>
public static class ScreenFactory
{
    public static T Create<T>(Scene scene, string name, int sortOrder, Action<T>? configure = null) where T : GameState, new()
    {
        var canvas = Ui.CreateCanvas(scene, name, sortOrder);
        var screen = canvas.GameObject.AddComponent(new T());
        configure?.Invoke(screen);
        screen.Build();
        return screen;
    }
}
