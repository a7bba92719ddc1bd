using System.Numerics;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// Renders each <see cref="ModelPreview"/> into a texture of its pixel size: the mesh turned by the preview,
/// lit by a soft key light with ambient fill (shaded on the CPU, so any mesh works without a material).
/// </summary>
public sealed class ModelPreviewRenderer : IDisposable
{
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));
    private readonly Dictionary<ModelPreview, RenderTexture2D> _targets = [];
    private readonly List<ModelPreview> _stale = [];

    /// <summary>Renders the preview for a draw command and returns its texture (drawn upside down, as render textures are).</summary>
    public Texture2D Render(ModelPreview preview, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (!_targets.TryGetValue(preview, out var target) || target.Texture.Width != width || target.Texture.Height != height)
        {
            RenderTargetScope.Unload(ref target);
            target = RenderTargetScope.Load(width, height);
            Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            _targets[preview] = target;
        }
        using (RenderTargetScope.Into(target)) Draw(preview, width, height);
        return target.Texture;
    }

    private static void Draw(ModelPreview preview, int width, int height)
    {
        var mesh = preview.Mesh!;
        var bg = preview.Background;
        Rl.ClearBackground(new Color((byte)(bg.R * 255), (byte)(bg.G * 255), (byte)(bg.B * 255), (byte)(bg.A * 255)));
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        float radius = MathF.Max(1e-3f, (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f);
        const float fov = 30f;
        float aspect = (float)width / height;
        float fit = radius / MathF.Sin(fov * 0.5f * MathF.PI / 180f) / MathF.Max(0.05f, preview.Zoom);
        if (aspect < 1f) fit /= aspect;
        var camera = new Camera3D(new Vector3(0, 0, fit), Vector3.Zero, Vector3.UnitY, fov, CameraProjection.Perspective);
        Rl.BeginMode3D(camera);
        Rlgl.DisableBackfaceCulling();
        var rotation = preview.ModelRotation;
        var tint = preview.Color;
        Rlgl.Begin(DrawMode.Triangles);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        var flat = mesh.FlatCorners;
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            var p = Vector3.Transform(positions[v] - centre, rotation);
            // A flat-shaded triangle takes its last corner's normal at every corner.
            int last = indices[i - i % 3 + 2];
            var n = Vector3.Transform(flat is not null && flat[last] ? normals[last] : normals[v], rotation);
            float light = 0.55f + 0.55f * MathF.Max(0f, Vector3.Dot(n, LightDirection));
            var c = colors[v];
            Rlgl.Color4ub(Shade(c.R, light * tint.R), Shade(c.G, light * tint.G), Shade(c.B, light * tint.B), (byte)(c.A * tint.A));
            // Our world is left-handed; Raylib's is right-handed: mirror z.
            Rlgl.Vertex3f(p.X, p.Y, -p.Z);
        }
        Rlgl.End();
        Rl.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Frees the textures of previews that were not drawn this frame.</summary>
    public void ReleaseUnused(HashSet<ModelPreview> drawn)
    {
        _stale.Clear();
        foreach (var p in _targets.Keys)
            if (!drawn.Contains(p)) _stale.Add(p);
        foreach (var p in _stale)
        {
            var target = _targets[p];
            RenderTargetScope.Unload(ref target);
            _targets.Remove(p);
        }
    }

    public void Dispose()
    {
        foreach (var t in _targets.Values)
        {
            var target = t;
            RenderTargetScope.Unload(ref target);
        }
        _targets.Clear();
    }

    private static byte Shade(byte channel, float k) => (byte)Math.Clamp(channel * k, 0f, 255f);
}
