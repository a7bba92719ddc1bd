using System.Numerics;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// The pure maths of a perspective camera in the world's left-handed frame: camera space has x right,
/// y up and z forward; clip space is OpenGL's (depth from -1 at the near plane to 1 at the far plane);
/// screen points are pixels with the origin at the bottom-left; viewport points run 0 to 1 over the screen.
/// Matrices follow System.Numerics (row vectors: clip = point * matrix).
/// </summary>
public static class CameraMath
{
    /// <summary>World to camera space for a camera at this position and rotation (scale plays no part).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var view);
        return view;
    }

    /// <summary>Camera space to clip space; the vertical field of view is in degrees, aspect is width / height.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        if (!(fieldOfViewDegrees > 0f && fieldOfViewDegrees < 180f))
            throw new ArgumentOutOfRangeException(nameof(fieldOfViewDegrees), fieldOfViewDegrees, "The field of view must lie between 0 and 180 degrees.");
        if (!(near > 0f && far > near))
            throw new ArgumentOutOfRangeException(nameof(near), $"The clip planes must satisfy 0 < near < far (near {near}, far {far}).");
        if (!(aspect > 0f)) throw new ArgumentOutOfRangeException(nameof(aspect), aspect, "The aspect must be positive.");
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>
    /// A camera-space point at a given depth (distance along the forward axis) under a viewport point.
    /// </summary>
    public static Vector3 ViewportToCamera(Vector2 viewport, float depth, float fieldOfViewDegrees, float aspect)
    {
        float tanHalf = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float x = (viewport.X * 2f - 1f) * tanHalf * aspect * depth;
        float y = (viewport.Y * 2f - 1f) * tanHalf * depth;
        return new Vector3(x, y, depth);
    }

    /// <summary>
    /// The viewport point (x, y) and depth (z, distance along the forward axis) of a camera-space point.
    /// A point behind the camera gets a negative depth and a mirrored position, as the usual engines give.
    /// </summary>
    public static Vector3 CameraToViewport(Vector3 camera, float fieldOfViewDegrees, float aspect)
    {
        float tanHalf = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float depth = camera.Z;
        if (MathF.Abs(depth) < 1e-12f) depth = depth < 0f ? -1e-12f : 1e-12f;
        float ndcX = camera.X / (depth * tanHalf * aspect);
        float ndcY = camera.Y / (depth * tanHalf);
        return new Vector3((ndcX + 1f) * 0.5f, (ndcY + 1f) * 0.5f, camera.Z);
    }
}
