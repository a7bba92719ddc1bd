using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// What runs without --scene until the game's own start-up takes over: the main camera above the play
/// area and the sun, on an empty floor.
/// </summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        PlayArea.AddCameraAndLight(scene);
        PlayArea.AddFloor(scene);
    }
}
