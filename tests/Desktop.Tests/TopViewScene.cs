using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Tests;

/// <summary>The window tests' scene: the floor seen from straight above, 18 units up, on white.</summary>
internal static class TopViewScene
{
    public static Scene Make(int width = 540, int height = 960)
    {
        var scene = new Scene().MakeCurrent();
        scene.Screen.Resize(width, height);
        var cameraObject = new SceneObject("Camera", scene);
        cameraObject.Transform.Position = new Vector3(0f, 18f, 0f);
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        cameraObject.AddComponent<Camera>().Background = Color.White;
        return scene;
    }

    /// <summary>A cube of the given edge and colour centred at the position.</summary>
    public static MeshRenderer AddBox(Scene scene, Vector3 position, float edge, Color color)
    {
        var box = new SceneObject("Box", scene);
        box.Transform.Position = position;
        return box.AddComponent(new MeshRenderer { Mesh = Primitives.Box(new Vector3(edge), Rgba32.From(color)) });
    }
}
