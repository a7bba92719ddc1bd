using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The rendering demo (--scene demo): about 220 coloured, lit low-poly primitives, in pairs, dropped into the
/// walled play area as rigid bodies, five a frame. Point at an object to outline it; click to lift it.
/// </summary>
public static class DemoScene
{
    public const int ObjectCount = 220;

    /// <summary>How big the primitives are in the world (their meshes are about one unit across).</summary>
    public const float ObjectScale = 1.1f;

    public static readonly Color Outline = Color.FromHex("#2F7BFF");

    private static readonly string[] Palette =
        ["#FF8A80", "#7FD8BE", "#7EC8F2", "#FFD966", "#B39DDB", "#FFB38A", "#F48FB1", "#4DB6AC"];

    public static void Build(Scene scene)
    {
        // The first step of a new world compiles a great deal; do it now rather than in the first frames.
        PhysicsWorld.WarmUp();
        scene.GetSystem<PhysicsWorld>();
        var camera = PlayArea.AddCameraAndLight(scene);
        PlayArea.AddFloor(scene);
        var walls = new SceneObject("Walls", scene).AddComponent<DemoWalls>();
        walls.Camera = camera;
        walls.Fit();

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
        // One hull per model, shared by its objects.
        var hulls = meshes.Select(m => ConvexHull.FromPoints(m.Positions, m.Name)).ToArray();
        var colours = Palette.Select(Color.FromHex).ToArray();

        var random = new Random(1234);
        var objects = new List<SceneObject>();
        for (int i = 0; i < ObjectCount; i++)
        {
            int pair = i / 2;
            int model = pair % meshes.Length;
            var obj = new SceneObject($"Object {i}", scene) { Layer = Layers.Dragable, Tag = "Dragable" };
            // At the root: a body parented under another object would follow its parent, not fall.
            obj.SetActive(false);
            obj.Transform.LocalScale = new Vector3(ObjectScale);
            obj.Transform.Rotation = Euler.ToQuaternion(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = meshes[model];
            renderer.Tint = colours[(pair / meshes.Length + pair) % colours.Length];
            renderer.OutlineColor = Outline;
            var body = obj.AddComponent<Rigidbody>();
            body.Drag = 1f;
            body.AngularDrag = 5f;
            obj.AddComponent<ConvexCollider>().Hull = hulls[model];
            objects.Add(obj);
        }
        // Shuffled, so the pairs land apart as the game's heap does.
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(objects));

        var spawner = new SceneObject("Spawner", scene).AddComponent<DemoSpawner>();
        spawner.Walls = walls;
        spawner.Objects = objects;
        var picker = new SceneObject("Picker", scene).AddComponent<DemoPicker>();
        picker.Camera = camera;
        picker.Objects = objects;
    }
}
