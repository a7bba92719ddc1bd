using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Raylib_cs;
using Mesh = Pairfall.Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;
using Transform = Pairfall.Engine.Scenes.Transform;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Draws the 3D world from the main camera: every mesh renderer lit by the scene's directional light, soft
/// blob shadows on the floor under the objects that cast them, and outlines. Under software OpenGL draw calls
/// and vertices decide the frame, so all meshes are merged into one buffer per frame (a draw per 65,536
/// vertices), the shadows into one more and the outlines into one more. Only what the camera can see is
/// drawn, and a frame the same as the last one is shown again from a texture instead of drawn anew.
/// </summary>
public sealed unsafe partial class WorldPass : ISplitDrawPass, IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<MeshRenderer> _casters = [];
    private readonly WorldFrameSignature _signature = new();
    private readonly float[] _settings = new float[24];
    private Frustum _frustum;
    private Vector3 _eye;
    private Mathematics.Color _background;
    private Plan _plan;
    // The matrix and light the filled geometry is drawn with, and a copy of what Upload sent, for Submit to draw
    // with: the next Prepare may be refilling everything meanwhile.
    private FrameLight _preparedLight = new(Matrix4x4.Identity, default, default, default, 0);
    private FrameLight _sentLight;
    private bool _drawSent;
    // Figures of the frame readied by Prepare, shown by the public ones once it is drawn.
    private int _preparedObjects;
    private int _preparedVertices;
    private int _preparedCulled;

    /// <summary>The matrix and light a frame's geometry is drawn with, and how many blob shadows it has.</summary>
    private readonly record struct FrameLight(Matrix4x4 ViewProjection, Vector3 TowardLight, Vector3 LightColor, Vector3 Ambient, int Shadows);

    /// <summary>What <see cref="Upload"/> does with the frame <see cref="Prepare"/> readied.</summary>
    private enum Plan
    {
        Nothing,
        Draw,
        DrawAndKeep,
        ShowKept,
    }

    // The corners of the mesh being filled, where they are drawn, and where each went in the batch (-1: not
    // yet); room for the largest mesh seen.
    private Vector3[] _corners = new Vector3[4096];
    private int[] _cornerSlot = NewSlots(4096);
    private DirectionalLight? _light;
    private ChunkedBatch<LitVertex>? _lit;
    private ChunkedBatch<LitVertex>? _litStatic;
    private ChunkedBatch<OutlineVertex>? _outlines;
    private GpuGeometry<ShadowVertex>? _shadowGpu;
    private ShadowVertex[] _shadowVertices = new ShadowVertex[1024];
    private ushort[] _shadowIndices = [];
    private int _shadowCount;
    private int _shadowIndexCapacity;
    private WorldShader? _litShader;
    private WorldShader? _outlineShader;
    private WorldShader? _shadowShader;

    public int Order => 0;

    /// <summary>Height of the floor the blob shadows lie on.</summary>
    public float FloorHeight { get; set; }

    public bool BlobShadows { get; set; } = true;

    /// <summary>How dark a shadow is right under an object resting on the floor (0 to 1).</summary>
    public float ShadowStrength { get; set; } = 0.42f;

    public Mathematics.Color ShadowColor { get; set; } = new(0.28f, 0.22f, 0.38f);

    /// <summary>Mesh renderers drawn in the last frame.</summary>
    public int ObjectsDrawn { get; private set; }

    public int DrawCalls { get; private set; }

    public int VerticesDrawn { get; private set; }

    /// <summary>Mesh renderers left out of the last frame because the camera cannot see them.</summary>
    public int ObjectsCulled { get; private set; }

    /// <summary>
    /// Whether a frame that would look the same as the last one is shown again from a texture. The texture has
    /// no multisampling, so the host turns this off in a multisampled window (where a GPU draws anyway).
    /// </summary>
    public bool ReuseUnchangedFrames { get; set; } = true;

    /// <summary>True when the last frame was the one before shown again.</summary>
    public bool LastFrameReused { get; private set; }

    /// <summary>Frames shown again since the pass was made.</summary>
    public long FramesReused { get; private set; }

    public void Draw(Scene scene)
    {
        Prepare(scene);
        Upload();
        Submit();
    }

    /// <summary>Gathers what the camera sees, decides whether the last picture can be shown again, and fills the
    /// frame's geometry on the CPU (<see cref="Upload"/> sends it).</summary>
    public void Prepare(Scene scene)
    {
        _preparedObjects = _preparedVertices = _preparedCulled = 0;
        _plan = Plan.Nothing;
        var camera = Camera.FindMain(scene);
        if (camera is null) return;
        EnsureBatches();
        var worldToClip = camera.WorldToClipMatrix;
        _frustum = new Frustum(worldToClip);
        _signature.Begin(worldToClip);
        Gather(scene);
        bool unchanged = _signature.End(Settings(camera)) && ReuseUnchangedFrames && !WorldParticlesLive(scene);
        if (!unchanged) _reuseValid = false;
        else if (_reuseValid)
        {
            _plan = Plan.ShowKept;
            return;
        }
        _plan = unchanged ? Plan.DrawAndKeep : Plan.Draw;
        _background = camera.Background;
        FillWorld(camera);
    }

    /// <summary>
    /// Sends what <see cref="Prepare"/> readied to the driver; reads nothing of the scene. A world shown again, or
    /// kept to be, is drawn here whole; else the draws wait for <see cref="Submit"/>.
    /// </summary>
    public void Upload()
    {
        DrawCalls = 0;
        ObjectsDrawn = _preparedObjects;
        ObjectsCulled = _preparedCulled;
        VerticesDrawn = _preparedVertices;
        LastFrameReused = false;
        _drawSent = false;
        switch (_plan)
        {
            case Plan.ShowKept:
                ShowReused();
                break;
            case Plan.Draw:
                UploadWorld();
                _drawSent = true;
                break;
            case Plan.DrawAndKeep:
                bool keep = BeginReuseTarget(_background);
                UploadWorld();
                DrawWorld();
                if (keep) EndReuseTarget();
                break;
        }
        _plan = Plan.Nothing;
    }

    /// <summary>Draws what <see cref="Upload"/> sent; touches nothing <see cref="Prepare"/> fills.</summary>
    public void Submit()
    {
        if (_drawSent) DrawWorld();
        _drawSent = false;
    }

    private void FillWorld(Camera camera)
    {
        var viewProjection = GlSpace.ViewProjection(camera.WorldToClipMatrix);
        _eye = GlSpace.Point(camera.Transform.Position);
        FillLit(_lit!, casters: true);
        FillLit(_litStatic!, casters: false);
        FillShadows();
        FillOutlines();
        // The light as the shaders want it, read now: the scene may change while the draws go out.
        var light = _light;
        _preparedLight = new FrameLight(
            viewProjection,
            Vector3.Normalize(GlSpace.Direction(-LightTravel())),
            light is null ? new Vector3(0.55f) : ToVector(light.Color) * light.Intensity,
            light is null ? new Vector3(0.55f) : ToVector(light.Ambient),
            _shadowCount);
        _preparedObjects = _renderers.Count;
    }

    private void UploadWorld()
    {
        EnsureShaders();
        // Sent now rather than when filled: while the last frame is still being rasterised, the driver may make
        // an upload wait for it.
        _lit!.End();
        _litStatic!.End();
        _outlines!.End();
        UploadShadows();
        _sentLight = _preparedLight;
    }

    private void DrawWorld()
    {
        var viewProjection = _sentLight.ViewProjection;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);

        DrawLit(viewProjection);
        DrawShadows(viewProjection);
        DrawOutlines(viewProjection);

        Rlgl.DisableShader();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// The geometry of the last frame drawn (not shown again), one entry per draw call, in OpenGL's space, and
    /// the matrix it was seen through: what the window benchmark's floor draws with no game around it.
    /// </summary>
    public CapturedFrame CaptureLastFrame()
    {
        var draws = new List<CapturedDraw>();
        _lit?.CopyDraws(draws, v => v.Position);
        _litStatic?.CopyDraws(draws, v => v.Position);
        if (_shadowCount > 0)
        {
            var positions = new Vector3[_shadowCount * 4];
            for (int i = 0; i < positions.Length; i++) positions[i] = _shadowVertices[i].Position;
            draws.Add(new CapturedDraw(positions, _shadowIndices.AsSpan(0, _shadowCount * 6).ToArray()));
        }
        _outlines?.CopyDraws(draws, v => v.Position);
        return new CapturedFrame(_preparedLight.ViewProjection, draws);
    }

    public void Dispose()
    {
        _lit?.Dispose();
        _litStatic?.Dispose();
        _outlines?.Dispose();
        _shadowGpu?.Dispose();
        _litShader?.Dispose();
        _outlineShader?.Dispose();
        _shadowShader?.Dispose();
        _litShader = _outlineShader = _shadowShader = null;
        _lit = _litStatic = null;
        _outlines = null;
        _shadowGpu = null;
        DisposeReuseTarget();
    }

    private void EnsureBatches()
    {
        if (_lit is not null) return;
        const int G = GpuGeometry<LitVertex>.GlFloat;
        const int B = GpuGeometry<LitVertex>.GlUnsignedByte;
        GpuGeometry<LitVertex>.Attribute[] lit =
        [
            new(WorldShaders.PositionLocation, 3, G, false, 0),
            new(WorldShaders.NormalLocation, 3, G, false, 12),
            new(WorldShaders.ColorLocation, 4, B, true, 24),
            new(WorldShaders.TexCoordLocation, 1, G, false, 28),
        ];
        _lit = new ChunkedBatch<LitVertex>(lit);
        _litStatic = new ChunkedBatch<LitVertex>(lit);
        _outlines = new ChunkedBatch<OutlineVertex>(
            new(WorldShaders.PositionLocation, 3, G, false, 0),
            new(WorldShaders.NormalLocation, 3, G, false, 12),
            new(WorldShaders.ColorLocation, 4, B, true, 24),
            new(WorldShaders.TexCoordLocation, 1, G, false, 28));
        _shadowGpu = new GpuGeometry<ShadowVertex>(
            new(WorldShaders.PositionLocation, 3, G, false, 0),
            new(WorldShaders.TexCoordLocation, 2, G, false, 12),
            new(WorldShaders.ColorLocation, 1, G, false, 20));
    }

    // GL objects are made where the draws go out: the reading half may run on a thread without the GL context.
    private void EnsureShaders()
    {
        if (_litShader is not null) return;
        _litShader = new WorldShader(WorldShaders.LitVertex, WorldShaders.LitFragment, "lit");
        _outlineShader = new WorldShader(WorldShaders.OutlineVertex, WorldShaders.PlainFragment, "outline");
        _shadowShader = new WorldShader(WorldShaders.ShadowVertex, WorldShaders.ShadowFragment, "shadow");
    }

    private void Gather(Scene scene)
    {
        _renderers.Clear();
        _casters.Clear();
        _light = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Gather(roots[i]);
    }

    private void Gather(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer r when r.Enabled && !r.IsDestroyed && r.Mesh is { VertexCount: > 0 }:
                    Consider(r);
                    break;
                case DirectionalLight l when l.Enabled && !l.IsDestroyed && _light is null:
                    _light = l;
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i));
    }

    /// <summary>
    /// A renderer is drawn when its bounds meet the camera's view. Its blob shadow is kept either way: an
    /// object just outside the view may cast one inside it.
    /// </summary>
    private void Consider(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        if (r.CastShadows) _casters.Add(r);
        WorldBounds(r.Mesh!, world, out var min, out var max);
        // A little room for the outline, which is pushed out by a few pixels beyond the mesh.
        var room = (max - min) * 0.05f + new Vector3(0.05f);
        if (!_frustum.Intersects(min - room, max + room))
        {
            _preparedCulled++;
            return;
        }
        _renderers.Add(r);
        _signature.Add(r, world);
        // Outline normals are made the first time a mesh is seen (as the heap pours in), not when an object
        // is first picked in play: steady play allocates nothing.
        if (r.CastShadows) OutlineNormals.For(r.Mesh!);
    }

    /// <summary>
    /// Objects that cast shadows (the heap) are shaded by their height as well; the rest (floor, walls)
    /// go in a batch of their own that is not. Only the triangles that face the eye are sent, with only the
    /// corners they use: a software rasteriser shades every corner it is given before it finds that a triangle
    /// faces away, and about half of every closed model does.
    /// </summary>
    private void FillLit(ChunkedBatch<LitVertex> batch, bool casters)
    {
        batch.Begin();
        foreach (var r in _renderers)
        {
            if (r.CastShadows != casters) continue;
            var mesh = r.Mesh!;
            var world = r.Transform.LocalToWorld;
            // A mirrored object (negative scale) has its winding turned already.
            bool flip = world.GetDeterminant() >= 0f;
            batch.Reserve(mesh, out var dst, out var indices, out int baseVertex);
            int corners = TransformCorners(mesh, world);
            int used = 0, written = 0;
            var normalMatrix = NormalMatrix(world);
            var src = mesh.Indices;
            var glCorners = _corners;
            var slot = _cornerSlot;
            for (int i = 0; i + 2 < src.Length; i += 3)
            {
                // Wound for Raylib, flipped unless the object is mirrored already; the last corner stays last,
                // as flat shading needs (it is OpenGL's provoking vertex).
                int a = flip ? src[i + 1] : src[i];
                int b = flip ? src[i] : src[i + 1];
                int c = src[i + 2];
                var pa = glCorners[a];
                // Anticlockwise seen from the eye is the front, as the GPU counts it.
                if (Vector3.Dot(Vector3.Cross(glCorners[b] - pa, glCorners[c] - pa), _eye - pa) <= 0f) continue;
                for (int k = 0; k < 3; k++)
                {
                    int corner = k == 0 ? a : k == 1 ? b : c;
                    // A corner gets its place the first time a facing triangle uses it.
                    int at = slot[corner];
                    if (at < 0)
                    {
                        at = slot[corner] = used++;
                        FillCorner(ref dst[at], mesh, corner, glCorners[corner], normalMatrix, r.Tint);
                    }
                    indices[written++] = (ushort)(baseVertex + at);
                }
            }
            batch.Commit(used, written);
            for (int i = 0; i < corners; i++) slot[i] = -1;
        }
        _preparedVertices += batch.VertexCount;
    }

    /// <summary>The mesh's corners carried into the world and into Raylib's space, in <see cref="_corners"/>.</summary>
    private int TransformCorners(Mesh mesh, Matrix4x4 world)
    {
        int count = mesh.VertexCount;
        if (_corners.Length < count)
        {
            _corners = new Vector3[Math.Max(count, _corners.Length * 2)];
            _cornerSlot = NewSlots(_corners.Length);
        }
        var positions = mesh.Positions;
        for (int i = 0; i < count; i++) _corners[i] = GlSpace.Point(Vector3.Transform(positions[i], world));
        return count;
    }

    private static void FillCorner(ref LitVertex v, Mesh mesh, int corner, Vector3 position, Matrix4x4 normalMatrix, Mathematics.Color tint)
    {
        var n = Vector3.TransformNormal(mesh.Normals[corner], normalMatrix);
        var color = mesh.Colors[corner];
        v.Position = position;
        v.Normal = new Vector3(n.X, n.Y, -n.Z);
        v.Color = tint == Mathematics.Color.White ? GlSpace.Pack(color) : GlSpace.Pack(color, tint);
        v.Flat = mesh.FlatCorners is { } flat && flat[corner] ? 1f : 0f;
    }

    private void FillOutlines()
    {
        var batch = _outlines!;
        batch.Begin();
        foreach (var r in _renderers)
        {
            if (!(r.OutlineWidth > 0.01f)) continue;
            var mesh = r.Mesh!;
            var world = r.Transform.LocalToWorld;
            var normalMatrix = NormalMatrix(world);
            var dst = batch.Add(mesh, world.GetDeterminant() >= 0f);
            var positions = mesh.Positions;
            var normals = OutlineNormals.For(mesh);
            uint color = GlSpace.Pack(r.OutlineColor);
            float width = Math.Min(r.OutlineWidth, 32f);
            for (int i = 0; i < dst.Length; i++)
            {
                var p = Vector3.Transform(positions[i], world);
                var n = Vector3.TransformNormal(normals[i], normalMatrix);
                dst[i].Position = new Vector3(p.X, p.Y, -p.Z);
                dst[i].Normal = new Vector3(n.X, n.Y, -n.Z);
                dst[i].Color = color;
                dst[i].Width = width;
            }
        }
        _preparedVertices += batch.VertexCount;
    }

    private void DrawLit(Matrix4x4 viewProjection)
    {
        var shader = _litShader!;
        shader.Use();
        shader.SetMatrix("viewProjection", viewProjection);
        shader.SetVector("lightDirection", _sentLight.TowardLight);
        shader.SetVector("lightColor", _sentLight.LightColor);
        shader.SetVector("ambientSky", _sentLight.Ambient * 1.08f);
        shader.SetVector("ambientGround", _sentLight.Ambient * 0.72f);
        // The heap first: the floor under it then fails the depth test early instead of being shaded and overdrawn.
        shader.SetFloat("heapShade", 1f);
        shader.SetFloat("floorHeight", FloorHeight);
        _lit!.Draw();
        shader.SetFloat("heapShade", 0f);
        _litStatic!.Draw();
        DrawCalls += _lit.DrawCount + _litStatic.DrawCount;
    }

    private void DrawOutlines(Matrix4x4 viewProjection)
    {
        var batch = _outlines!;
        if (batch.SentVertexCount == 0) return;
        var shader = _outlineShader!;
        shader.Use();
        shader.SetMatrix("viewProjection", viewProjection);
        shader.SetVector("viewportSize", new Vector2(Rl.GetRenderWidth(), Rl.GetRenderHeight()));
        // The hull's inside faces only: the object itself hides the rest, leaving a rim around it.
        Rlgl.SetCullFace(CullFront);
        batch.Draw();
        DrawCalls += batch.DrawCount;
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>The direction the light travels in the world (down when there is no light).</summary>
    private Vector3 LightTravel()
    {
        if (_light is null) return Vector3.Normalize(new Vector3(0.25f, -1f, 0.35f));
        var f = _light.Transform.Forward;
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : -Vector3.UnitY;
    }

    private static int[] NewSlots(int count)
    {
        var slots = new int[count];
        Array.Fill(slots, -1);
        return slots;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 world)
    {
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    private static void WorldBounds(Mesh mesh, Matrix4x4 world, out Vector3 min, out Vector3 max)
    {
        // The box's centre and half extents carried through the matrix (exact for the box, cheap).
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var extent = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        min = centre - extent;
        max = centre + extent;
    }

    private static Vector3 ToVector(Mathematics.Color c) => new(c.R, c.G, c.B);
}
