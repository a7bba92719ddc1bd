/*
 * Checks the camera's conversions between world, screen and viewport, its picking rays, its
 * drawing matrix and the choice of main camera. The tests of poses build their camera through
 * MakeCamera, whose fixed lens settings the expected numbers rest on. Some go out and back through
 * two conversions, others compare with values worked out by hand for a camera 18 units up looking
 * straight down. Screen points carry pixels counted from the bottom left in X and Y and the depth
 * in front of the camera in Z.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Rendering;

public class CameraTests
{
    // Camera poses and window sizes the game meets: straight down as the play area has it, tilted, turned,
    // off-centre; portrait phone shapes, a square and a landscape window.
    public static TheoryData<int, int, float, float, float, float> Setups => new()
    {
        { 540, 960, 0f, 18f, 0f, 90f },
        { 400, 900, 0f, 18f, 0f, 90f },
        { 720, 1280, 0f, 18f, 0f, 90f },
        { 1280, 720, 2f, 10f, -6f, 60f },
        { 333, 333, -3f, 4f, 5f, 25f },
    };

    /// <summary>
    /// The new object names no scene, so it joins the current one, and the host must exist before
    /// this is called. The 60 degree field of view, the near plane at 0.3 and the far plane at 60
    /// are built into expected values further down, so changing them here breaks those tests.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, int width, int height, Vector3 position, float pitch, float yaw = 0f)
    {
        host.Scene.Screen.Resize(width, height);
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(pitch, yaw, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 60f;
        return camera;
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void A_ray_through_the_pixel_of_a_point_passes_through_that_point(int width, int height, float x, float y, float z, float pitch)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, width, height, new Vector3(x, y, z), pitch, yaw: 17f);
        Vector3[] points = [new(0f, 0f, 0f), new(3.5f, 0.4f, 7.25f), new(-4.2f, 1.5f, -6.8f), new(1f, 2.5f, -2f)];
        foreach (var point in points)
        {
            var screen = camera.WorldToScreenPoint(point);
            // A point behind the camera or nearer than the near plane has no pixel that could pick
            // it, so such a pairing of pose and point is passed over.
            if (screen.Z <= camera.NearClip) continue;
            var ray = camera.ScreenPointToRay(screen);
            // The dot product is the distance along the ray to the spot nearest the point, which
            // holds only if Direction has unit length. A direction of another length would show up
            // as a miss.
            float along = Vector3.Dot(point - ray.Origin, ray.Direction);
            float miss = (ray.GetPoint(along) - point).Length();
            Assert.True(miss < 1e-3f, $"the ray misses {point} by {miss}");
            // And back: the pixel at that depth is the point itself.
            Assert.True((camera.ScreenToWorldPoint(screen) - point).Length() < 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Setups))]
    public void The_drawing_matrix_puts_a_point_on_the_pixel_picking_gives_it(int width, int height, float x, float y, float z, float pitch)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, width, height, new Vector3(x, y, z), pitch, yaw: -33f);
        var t = camera.Transform;
        var point = t.Position + t.Forward * 8f + t.Right * 1.2f + t.Up * 0.7f;
        var clip = Vector4.Transform(new Vector4(point, 1f), camera.WorldToClipMatrix);
        // Dividing by W gives -1 to 1 across the window, which is then scaled to pixels: 0 becomes
        // 270 in a window 540 wide. Y is not flipped, so both paths must count rows upwards from
        // the bottom.
        var fromMatrix = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (clip.Y / clip.W + 1f) * 0.5f * height);
        var screen = camera.WorldToScreenPoint(point);
        Assert.True(Vector2.Distance(fromMatrix, new Vector2(screen.X, screen.Y)) < 0.01f, $"{fromMatrix} vs {screen}");
        // W carries the distance along the view direction, here 8 as the point was built, and must
        // agree with the depth that picking reports.
        Assert.Equal(screen.Z, clip.W, 3);
        float depth = clip.Z / clip.W;
        Assert.InRange(depth, -1f, 1f);
    }

    /// <summary>
    /// At pitch 90 and yaw 0 the top of the screen faces world +Z. The origin falls on the middle
    /// of the 540 by 960 window, at 270 and 480, with the camera's height of 18 as its depth.
    /// </summary>
    [Fact]
    public void Looking_down_the_screen_shows_x_to_the_right_and_z_to_the_top()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, 540, 960, new Vector3(0f, 18f, 0f), 90f);

        var right = camera.WorldToScreenPoint(new Vector3(2f, 0f, 0f));
        var top = camera.WorldToScreenPoint(new Vector3(0f, 0f, 2f));
        var middle = camera.WorldToScreenPoint(Vector3.Zero);

        Assert.Equal(270f, middle.X, 3);
        Assert.Equal(480f, middle.Y, 3);
        Assert.Equal(18f, middle.Z, 3);
        Assert.True(right.X > middle.X && MathF.Abs(right.Y - middle.Y) < 1e-3f);
        Assert.True(top.Y > middle.Y && MathF.Abs(top.X - middle.X) < 1e-3f);
    }

    /// <summary>
    /// The field of view is vertical, so the half height is 18 * tan(30°) = 10.3923 whatever the
    /// window's shape. The half width is that times the aspect: 540 / 960 gives 5.8457 and 400 /
    /// 900 gives 4.6188. The 720 by 1280 window has the same aspect as the first and so the same
    /// result.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 5.8457f, 10.3923f)]
    [InlineData(400, 900, 4.6188f, 10.3923f)]
    [InlineData(720, 1280, 5.8457f, 10.3923f)]
    public void The_top_right_corner_at_the_camera_height_is_the_half_size_of_the_visible_floor(int width, int height, float halfWidth, float halfHeight)
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, width, height, new Vector3(0f, 18f, 0f), 90f);

        var corner = camera.ScreenToWorldPoint(new Vector3(width, height, 18f));

        Assert.Equal(halfWidth, corner.X, 3);
        Assert.Equal(0f, corner.Y, 3);
        Assert.Equal(halfHeight, corner.Z, 3);
    }

    [Fact]
    public void A_pointer_ray_from_the_corner_of_the_window_meets_the_floor_at_the_visible_corner()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, 540, 960, new Vector3(0f, 18f, 0f), 90f);

        // Pixel (0, 0) is the bottom left, which is why both floor coordinates come out negative.
        var ray = camera.ScreenPointToRay(Vector2.Zero);

        Assert.True(ray.IntersectsHeight(0f, out float distance));
        var hit = ray.GetPoint(distance);
        Assert.Equal(-5.8457f, hit.X, 3);
        Assert.Equal(-10.3923f, hit.Z, 3);
        // The ray starts on the near plane, not inside the camera.
        Assert.Equal(18f - 0.3f, ray.Origin.Y, 3);
    }

    [Fact]
    public void Viewport_points_run_from_zero_at_the_bottom_left_to_one_at_the_top_right()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, 540, 960, new Vector3(0f, 18f, 0f), 90f);

        // X and Y are divided by the window size, 270 / 540 = 0.5 and 240 / 960 = 0.25, while the
        // depth passes through unchanged.
        Assert.Equal(new Vector3(0.5f, 0.25f, 7f), camera.ScreenToViewportPoint(new Vector3(270f, 240f, 7f)));
        Assert.Equal(new Vector3(540f, 960f, 3f), camera.ViewportToScreenPoint(new Vector3(1f, 1f, 3f)));
        var world = new Vector3(-2f, 0.5f, 4f);
        var viewport = camera.WorldToViewportPoint(world);
        Assert.True((camera.ViewportToWorldPoint(viewport) - world).Length() < 1e-4f);
        Assert.True(camera.ViewportPointToRay(new Vector2(viewport.X, viewport.Y)).Direction.Y < 0f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth()
    {
        using var host = new HeadlessHost();
        var camera = MakeCamera(host, 540, 960, new Vector3(0f, 18f, 0f), 90f);

        // The point is 2 units above a camera that looks down. The sign of Z is what tells a
        // caller that it lies behind.
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 20f, 0f)).Z < 0f);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_lowest_depth()
    {
        using var host = new HeadlessHost();
        var far = new SceneObject("far").AddComponent<Camera>();
        far.Depth = 5;
        var off = new SceneObject("off").AddComponent<Camera>();
        // This is the lowest depth of the three, so the camera would win if disabled ones were
        // counted.
        off.Depth = -10;
        off.Enabled = false;
        var near = new SceneObject("near").AddComponent<Camera>();
        near.Depth = 1;

        Assert.Same(near, Camera.Main);
        // Deactivating the object rules its camera out too, although the component itself stays
        // enabled, and the choice moves on to depth 5.
        near.GameObject.SetActive(false);
        Assert.Same(far, Camera.Main);
    }

    /// <summary>
    /// A field of view of 0 or 180 degrees has no usable tangent, a near plane at 0 leaves no valid
    /// perspective depth, and equal planes leave no range to divide by.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 100f)]
    [InlineData(180f, 0.1f, 100f)]
    [InlineData(60f, 0f, 100f)]
    [InlineData(60f, 5f, 5f)]
    public void A_projection_with_impossible_settings_is_refused(float fov, float near, float far)
    {
        Assert.ThrowsAny<ArgumentException>(() => CameraMath.Projection(fov, 1f, near, far));
    }
}
