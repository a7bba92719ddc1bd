using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Four low walls along the edges of the visible floor, refitted whenever the window changes size. Their
/// colliders reach higher than they look, so nothing tumbles out of the area.
/// </summary>
public sealed class DemoWalls : Component
{
    private const float Thickness = 0.5f;
    private const float Height = 1.1f;
    private const float Inset = 0.15f;
    private const float ColliderHeight = 8f;

    private readonly MeshRenderer[] _walls = new MeshRenderer[4];
    private int _screenVersion = -1;

    public Camera? Camera { get; set; }

    /// <summary>Half the size of the floor inside the walls.</summary>
    public Vector2 InnerHalfSize { get; private set; }

    public void Fit()
    {
        if (Camera is null) return;
        _screenVersion = Scene.Screen.Version;
        // The walls' tops sit just inside the screen's edge, so they are seen from above as a rim.
        var topHalf = VisibleHalfAt(Height);
        var centre = topHalf - new Vector2(Inset + Thickness / 2f);
        InnerHalfSize = centre - new Vector2(Thickness / 2f);
        Place(0, new Vector3(-centre.X, Height / 2f, 0f), new Vector3(Thickness, Height, centre.Y * 2f + Thickness));
        Place(1, new Vector3(centre.X, Height / 2f, 0f), new Vector3(Thickness, Height, centre.Y * 2f + Thickness));
        Place(2, new Vector3(0f, Height / 2f, centre.Y), new Vector3(centre.X * 2f - Thickness, Height, Thickness));
        Place(3, new Vector3(0f, Height / 2f, -centre.Y), new Vector3(centre.X * 2f - Thickness, Height, Thickness));
    }

    protected override void Update()
    {
        if (Scene.Screen.Version != _screenVersion) Fit();
    }

    private Vector2 VisibleHalfAt(float height)
    {
        var camera = Camera!;
        float depth = camera.Transform.Position.Y - height;
        var corner = camera.ScreenToWorldPoint(new Vector3(camera.PixelWidth, camera.PixelHeight, depth));
        return new Vector2(MathF.Abs(corner.X), MathF.Abs(corner.Z));
    }

    private void Place(int index, Vector3 position, Vector3 size)
    {
        var renderer = _walls[index];
        if (renderer is null)
        {
            var wall = new SceneObject($"Wall {index}", Scene);
            wall.Transform.SetParent(Transform, false);
            wall.Tag = "Wall";
            renderer = _walls[index] = wall.AddComponent<MeshRenderer>();
            renderer.CastShadows = false;
            wall.AddComponent<CuboidCollider>();
        }
        renderer.Transform.LocalPosition = position;
        var collider = renderer.GameObject.GetComponent<CuboidCollider>()!;
        collider.Size = size with { Y = ColliderHeight };
        collider.Center = new Vector3(0f, (ColliderHeight - size.Y) / 2f, 0f);
        // Rebuilt on resize only; a box is 24 vertices.
        renderer.Mesh = Primitives.Box(size, Rgba32.From(PlayArea.WallColor * 0.92f), Rgba32.From(PlayArea.WallColor));
    }
}
