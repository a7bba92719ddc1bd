using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The renderer's floor: a captured frame's vertices and draw calls, uploaded once and drawn with a one-line
/// shader, no lighting and no game around it. What the game's frame costs beyond this is the game's own.
/// </summary>
public sealed class FloorRenderer : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 viewProjection;
        void main() { gl_Position = viewProjection * vec4(vertexPosition, 1.0); }
        """;

    private const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.55, 0.5, 0.7, 1.0); }
        """;

    private readonly List<(GpuGeometry<Vector3> Gpu, int Indices)> _draws = [];
    private readonly WorldShader _shader;
    private readonly Matrix4x4 _viewProjection;

    public FloorRenderer(CapturedFrame frame)
    {
        _viewProjection = frame.ViewProjection;
        _shader = new WorldShader(Vertex, Fragment, "floor");
        foreach (var draw in frame.Draws)
        {
            var gpu = new GpuGeometry<Vector3>(new GpuGeometry<Vector3>.Attribute(WorldShaders.PositionLocation, 3, GpuGeometry<Vector3>.GlFloat, false, 0));
            gpu.Upload(draw.Positions, draw.Indices, sendIndices: true);
            _draws.Add((gpu, draw.Indices.Length));
        }
    }

    /// <summary>One frame: clear, every draw, swap.</summary>
    public void DrawFrame(Raylib_cs.Color background)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(background);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _shader.Use();
        _shader.SetMatrix("viewProjection", _viewProjection);
        foreach (var (gpu, indices) in _draws) gpu.Draw(indices);
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _draws) gpu.Dispose();
        _draws.Clear();
        _shader.Dispose();
    }
}
