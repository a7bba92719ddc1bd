using System.Numerics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Rendering;

public class FrustumTests
{
    // The play area's camera: 18 units above the origin, looking straight down, 60 degrees, 9:16.
    public static TheoryData<Vector3, float, bool> Boxes() => new()
    {
        { Vector3.Zero, 0.5f, true },
        { new Vector3(5.5f, 0f, 9.8f), 0.5f, true },      // a corner of the floor
        { new Vector3(6.6f, 0f, 0f), 0.5f, false },       // just beyond the right edge
        { new Vector3(6.4f, 0f, 0f), 0.5f, true },        // straddling it
        { new Vector3(0f, 0f, -12f), 0.5f, false },       // below the bottom of the screen
        { new Vector3(0f, 19f, 0f), 0.5f, false },        // above the camera
        { new Vector3(0f, -90f, 0f), 0.5f, false },       // beyond the far plane
        { new Vector3(-40f, 0f, 0f), 38f, true },         // huge and mostly off screen
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_counts_as_seen_when_any_part_of_it_can_be(Vector3 centre, float half, bool seen)
    {
        using var scene = new Scene().MakeCurrent();
        scene.Screen.Resize(540, 960);
        var obj = new SceneObject("Camera", scene);
        obj.Transform.Position = new Vector3(0f, 18f, 0f);
        obj.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();

        var frustum = new Frustum(camera.WorldToClipMatrix);

        Assert.Equal(seen, frustum.Intersects(centre - new Vector3(half), centre + new Vector3(half)));
    }
}
