using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The stage shared by the developer scenes: the camera straight above the origin looking down (screen up is
/// world +z), a soft sun from the upper left, and a pastel floor.
/// </summary>
public static class PlayArea
{
    /// <summary>Camera height: with a 60-degree view the visible floor is about 11.7 x 20.8 units at 9:16.</summary>
    public const float CameraHeight = 18f;

    public static readonly Color FloorColor = Color.FromHex("#687A8C");
    public static readonly Color WallColor = Color.FromHex("#C9B8F0");
    public static readonly Color BackgroundColor = Color.FromHex("#F3E6F5");

    public static Camera AddCameraAndLight(Scene scene, float height = CameraHeight)
    {
        var cameraObject = new SceneObject("Main Camera", scene);
        cameraObject.Transform.Position = new Vector3(0f, height, 0f);
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 60f;
        camera.Background = BackgroundColor;

        var sun = new SceneObject("Sun", scene);
        // From above, a little from the upper left: shadows fall slightly down and to the right.
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.3f, -1f, -0.4f), Vector3.UnitZ);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = new Color(1f, 0.97f, 0.92f);
        light.Intensity = 0.58f;
        light.Ambient = new Color(0.47f, 0.45f, 0.53f);
        return camera;
    }

    public static SceneObject AddFloor(Scene scene)
    {
        var floor = new SceneObject("Floor", scene);
        floor.Transform.Position = new Vector3(0f, -0.25f, 0f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(new Vector3(60f, 0.5f, 60f), Rgba32.From(FloorColor));
        renderer.CastShadows = false;
        floor.Tag = "Floor";
        floor.AddComponent<CuboidCollider>().Size = new Vector3(60f, 0.5f, 60f);
        return floor;
    }

    /// <summary>Half the width (x) and half the height (z) of the floor the camera sees.</summary>
    public static Vector2 VisibleHalfSize(Camera camera)
    {
        var corner = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, camera.Transform.Position.Y));
        return new Vector2(MathF.Abs(corner.X), MathF.Abs(corner.Z));
    }
}
