using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The rendering demo (--scene demo): about 220 coloured, lit low-poly primitives dropped into the walled
/// play area. Until the physics engine drives the heap, each object falls along a scripted path onto a
/// height map of the objects that landed before it. Point at an object to outline it; click to lift it.
/// </summary>
public static class DemoScene
{
    public const int ObjectCount = 220;

    /// <summary>How big the primitives are in the world (their meshes are about one unit across).</summary>
    public const float ObjectScale = 1.25f;

    private static readonly string[] Palette =
        ["#FF8A80", "#7FD8BE", "#7EC8F2", "#FFD966", "#B39DDB", "#FFB38A", "#F48FB1", "#4DB6AC"];

    public static void Build(Scene scene)
    {
        var camera = PlayArea.AddCameraAndLight(scene);
        PlayArea.AddFloor(scene);
        var area = new SceneObject("Walls", scene).AddComponent<DemoWalls>();
        area.Camera = camera;
        area.Fit();

        var light = Rgba32.White;
        var shade = new Rgba32(228, 228, 232);
        Mesh[] meshes =
        [
            Primitives.IcoSphere(0.55f, shade, light),
            Primitives.BevelledBox(new Vector3(1f, 1f, 1f), 0.14f, shade, light),
            Primitives.BevelledBox(new Vector3(1.4f, 0.55f, 0.8f), 0.12f, shade, light),
            Primitives.Cylinder(0.45f, 0.9f, 14, shade, light),
            Primitives.IcoSphere(0.5f, shade, light),
            Primitives.Cone(0.55f, 0.95f, 12, shade, light),
        ];
        var colours = Palette.Select(Color.FromHex).ToArray();

        var random = new Random(1234);
        var heights = new HeightMap(area.InnerHalfSize, 0.45f);
        var heap = new SceneObject("Heap", scene);
        var fallers = new List<DemoFaller>();
        for (int i = 0; i < ObjectCount; i++)
        {
            // Pairs: two objects of each kind and colour, as the game's heap has.
            int pair = i / 2;
            var mesh = meshes[pair % meshes.Length];
            var colour = colours[(pair / meshes.Length + pair) % colours.Length];
            var obj = new SceneObject($"Object {i}", scene);
            obj.Transform.SetParent(heap.Transform, false);
            obj.Transform.LocalScale = new Vector3(ObjectScale);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Tint = colour;
            renderer.OutlineColor = Color.FromHex("#2F7BFF");

            var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f * ObjectScale;
            var limit = area.InnerHalfSize - new Vector2(MathF.Max(half.X, half.Z) + 0.1f);
            var spot = new Vector2(
                (float)(random.NextDouble() * 2 - 1) * limit.X,
                (float)(random.NextDouble() * 2 - 1) * limit.Y);
            float yaw = (float)random.NextDouble() * 360f;
            // Lying things rest flat-ish; only round ones may settle at any angle.
            float tilt = mesh.Name == "IcoSphere" ? (float)random.NextDouble() * 360f : (float)(random.NextDouble() * 2 - 1) * 10f;
            var restRotation = Euler.ToQuaternion(tilt, yaw, (float)(random.NextDouble() * 2 - 1) * 8f);
            float footprint = MathF.Max(half.X, half.Z) * 0.8f;
            float restY = heights.Land(spot, footprint, half.Y * 2f * 0.85f) - half.Y * 0.85f;

            var faller = obj.AddComponent<DemoFaller>();
            faller.Rest = new Vector3(spot.X, restY, spot.Y);
            faller.RestRotation = restRotation;
            faller.StartHeight = restY + 7f + (float)random.NextDouble() * 4f;
            // Five objects a frame, as the game's spawn sends them.
            faller.Delay = 0.3f + i / 5 / 60f;
            faller.StartRotation = Euler.ToQuaternion((float)random.NextDouble() * 360f, (float)random.NextDouble() * 360f, 0f);
            faller.Radius = half.Length();
            fallers.Add(faller);
        }
        var picker = new SceneObject("Picker", scene).AddComponent<DemoPicker>();
        picker.Camera = camera;
        picker.Fallers = fallers;
    }
}
