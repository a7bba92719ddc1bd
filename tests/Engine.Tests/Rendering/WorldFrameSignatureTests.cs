/*
 * Checks that a frame signature reports a frame as unchanged only if the view, the renderers with
 * their order and state, and the settings all equal those of the frame before. World holds a small
 * scene and feeds it to the signature through Frame. Each row of Changes alters one thing between
 * two such frames, and the test expects one changed frame followed by an unchanged one.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Rendering;

public class WorldFrameSignatureTests
{
    /// <summary>
    /// Public because the public theory data and test method take an Action&lt;World&gt;, which the
    /// compiler refuses for a less accessible type.
    /// </summary>
    public sealed class World : IDisposable
    {
        public readonly Scene Scene = new Scene().MakeCurrent();
        public readonly List<MeshRenderer> Renderers = [];
        public readonly WorldFrameSignature Signature = new();
        public Matrix4x4 View = Matrix4x4.CreateLookAt(new Vector3(0, 18, 0), Vector3.Zero, Vector3.UnitZ);
        public float[] Settings = [1f, 0.5f, 0.25f];

        public World()
        {
            for (int i = 0; i < 3; i++)
            {
                var obj = new SceneObject($"Box{i}", Scene);
                obj.Transform.Position = new Vector3(i, 0f, 0f);
                // Each renderer gets a mesh of its own, so marking or replacing one leaves the
                // other two as they were.
                Renderers.Add(obj.AddComponent(new MeshRenderer { Mesh = Primitives.Box(Vector3.One, Rgba32.White) }));
            }
        }

        /// <summary>
        /// Begin, one Add for each renderer in list order, then End, whose result is true when the
        /// frame matches the previous one. The order of the list is part of what is compared.
        /// </summary>
        public bool Frame()
        {
            Signature.Begin(View);
            foreach (var r in Renderers) Signature.Add(r, r.Transform.LocalToWorld);
            return Signature.End(Settings);
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The changes are kept small or invisible on purpose of detection: a move of 0.001 must count,
    /// and so must a new mesh with the same geometry, which shows that comparing shapes is not
    /// enough.
    /// </summary>
    public static TheoryData<string, Action<World>> Changes() => new()
    {
        { "an object moved", w => w.Renderers[1].Transform.Position += new Vector3(0f, 0.001f, 0f) },
        { "an object turned", w => w.Renderers[2].Transform.EulerAngles = new Vector3(0f, 1f, 0f) },
        { "a tint", w => w.Renderers[0].Tint = new Color(1f, 0.9f, 0.9f) },
        { "an outline", w => w.Renderers[0].OutlineWidth = 3f },
        { "shadows", w => w.Renderers[0].CastShadows = false },
        { "the mesh's data", w => w.Renderers[1].Mesh!.MarkChanged() },
        { "another mesh", w => w.Renderers[1].Mesh = Primitives.Box(Vector3.One, Rgba32.White) },
        { "an object gone", w => w.Renderers.RemoveAt(2) },
        { "two swapped", w => (w.Renderers[0], w.Renderers[1]) = (w.Renderers[1], w.Renderers[0]) },
        { "the camera", w => w.View = Matrix4x4.CreateLookAt(new Vector3(0, 17, 0), Vector3.Zero, Vector3.UnitZ) },
        { "the light or screen", w => w.Settings = [1f, 0.5f, 0.3f] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_is_unchanged_only_when_nothing_it_is_drawn_from_changed(string change, Action<World> apply)
    {
        using var world = new World();
        Assert.False(world.Frame(), "the first frame has nothing to equal");
        Assert.True(world.Frame(), "a repeated frame is unchanged");

        apply(world);

        Assert.False(world.Frame(), $"{change} went unnoticed");
        Assert.True(world.Frame(), $"after {change} the next still frame is unchanged again");
    }

    [Fact]
    public void Reset_makes_the_next_frame_count_as_changed()
    {
        using var world = new World();
        world.Frame();
        // Nothing in the world has changed since the first frame, so without the reset the next
        // one would return true.
        world.Signature.Reset();
        Assert.False(world.Frame());
    }
}
