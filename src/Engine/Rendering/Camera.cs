using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's transform, looking along the object's forward (z) axis with its
/// up (y) axis at the top of the screen. The screen, viewport and world conversions use the scene's screen,
/// the same numbers the renderer draws with, so a ray from the pointer meets what is drawn under it.
/// Screen points are pixels from the bottom-left corner, y up; their z is the depth along the forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 100f;

    public Color Background { get; set; } = new(0.96f, 0.93f, 0.98f);

    /// <summary>Lower draws first when several cameras are on; the lowest is the main camera.</summary>
    public int Depth { get; set; }

    /// <summary>The enabled camera of the current scene with the lowest depth, or none.</summary>
    public static Camera? Main => Scene.HasCurrent ? FindMain(Scene.Current) : null;

    public float Aspect => Scene.Screen.Aspect;

    public int PixelWidth => Scene.Screen.Width;

    public int PixelHeight => Scene.Screen.Height;

    /// <summary>World to camera space.</summary>
    public Matrix4x4 WorldToCameraMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>Camera space to clip space for the scene's screen.</summary>
    public Matrix4x4 ProjectionMatrix => CameraMath.Projection(FieldOfView, Aspect, NearClip, FarClip);

    /// <summary>World to clip space in one matrix (row vectors: clip = point * matrix).</summary>
    public Matrix4x4 WorldToClipMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var camera = Vector3.Transform(world, WorldToCameraMatrix);
        return CameraMath.CameraToViewport(camera, FieldOfView, Aspect);
    }

    /// <summary>The pixel under a world point (x, y from the bottom-left) and its depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under a viewport point at the depth given by its z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var camera = CameraMath.ViewportToCamera(new Vector2(viewport.X, viewport.Y), viewport.Z, FieldOfView, Aspect);
        return Vector3.Transform(camera, Rotation) + Transform.Position;
    }

    /// <summary>The world point under a pixel at the depth given by its z (distance along the forward axis).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        var far = ViewportToWorldPoint(new Vector3(viewport, NearClip + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>The ray from the near plane through a pixel (origin bottom-left), as picking casts it.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(new Vector2(screen.X / PixelWidth, screen.Y / PixelHeight));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The first enabled camera with the lowest depth in a scene.</summary>
    public static Camera? FindMain(Scene scene)
    {
        // Index loops: a foreach over the read-only lists would box an enumerator twice a frame.
        Camera? best = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) best = Lowest(roots[i], best);
        return best;
    }

    private Quaternion Rotation => Transform.Rotation;

    private static Camera? Lowest(Transform t, Camera? best)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return best;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Camera cam && cam.Enabled && !cam.IsDestroyed && (best is null || cam.Depth < best.Depth)) best = cam;
        for (int i = 0; i < t.ChildCount; i++) best = Lowest(t.GetChild(i), best);
        return best;
    }
}
