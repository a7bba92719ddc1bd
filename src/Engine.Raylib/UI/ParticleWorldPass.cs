/*
 * Turns the world-space emitters of the scene's ParticleStepper into textured quads. Draw works
 * out the camera's right and up axes once, then sends one group of quads per emitter, with Corner
 * emitting the vertices. Mirror converts both the camera and the particle centres, so the geometry
 * is built in Raylib's handedness. Without a stepper, emitters or a camera, Draw returns before
 * touching render state.
 */
using System.Numerics;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI.Particles;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// Draws the particles that live in the 3D world as camera-facing sprites, after the world and before the
/// UI, through the scene's first camera. Depth is read but not written, so particles sit among the models
/// without cutting holes in each other.
/// </summary>
public sealed class ParticleWorldPass : IDrawPass
{
    private readonly UiTextures _textures;

    public ParticleWorldPass(UiTextures textures) => _textures = textures;

    public int Order => 50;

    public void Draw(Scene scene)
    {
        var stepper = scene.FindSystem<ParticleStepper>();
        if (stepper is null || stepper.Emitters.Count == 0) return;
        var camera = scene.FindFirst<Camera>(includeInactive: false);
        if (camera is null) return;

        var t = camera.Transform;
        // Our world is left-handed; Raylib's is right-handed: mirror z at the boundary.
        var position = Mirror(t.Position);
        var forward = Mirror(t.Forward);
        var up = Mirror(t.Up);
        // The cross order suits the mirrored axes: a camera looking along +z has forward (0, 0,
        // -1), and with up (0, 1, 0) that gives right (1, 0, 0).
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var camUp = Vector3.Normalize(Vector3.Cross(right, forward));
        var rlCamera = new Camera3D(position, position + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        Rl.BeginMode3D(rlCamera);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var emitters = stepper.Emitters;
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!emitter.IsWorldSpace || !emitter.IsActiveAndEnabled || emitter.ParticleCount == 0) continue;
            Rlgl.SetTexture(_textures.TextureFor(emitter.Sprite?.Id ?? 0));
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in emitter.Particles)
            {
                var c = emitter.ColorAt(p);
                float half = emitter.SizeAt(p) * 0.5f;
                float a = p.Rotation * MathF.PI / 180f;
                // Rotation is in degrees and turns the sprite in the camera plane: at 90, r
                // becomes camUp * half and u becomes -right * half, a quarter turn
                // counter-clockwise.
                var r = (right * MathF.Cos(a) + camUp * MathF.Sin(a)) * half;
                var u = (camUp * MathF.Cos(a) - right * MathF.Sin(a)) * half;
                var centre = Mirror(p.Position);
                Rlgl.Color4ub((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255));
                Corner(centre - r + u, 0, 0);
                Corner(centre - r - u, 0, 1);
                Corner(centre + r - u, 1, 1);
                Corner(centre + r + u, 1, 0);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // rlgl only queues the quads, so they must be flushed while depth writes and culling are
        // still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // Vertex3f stores the current texture coordinate with the vertex, so that is set first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
}
