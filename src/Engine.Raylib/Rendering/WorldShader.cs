/*
 * Compiles a GLSL program and feeds its uniforms by name through rlgl. The constructor leaves a
 * working program or throws. Use must come before the setters, because they write to whichever
 * program is enabled at that moment, while Location looks names up in this one.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed unsafe class WorldShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];
    private Shader _shader;

    public WorldShader(string vertex, string fragment, string name)
    {
        _shader = Rl.LoadShaderFromMemory(vertex, fragment);
        // Raylib hands back its default shader when compilation fails, so the id is compared as
        // well as the validity.
        if (!Rl.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile (OpenGL 3.3 is needed).");
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void SetMatrix(string uniform, Matrix4x4 rowVectorMatrix) =>
        Rlgl.SetUniformMatrix(Location(uniform), GlSpace.ForUniform(rowVectorMatrix));

    public void SetVector(string uniform, Vector3 value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void SetVector(string uniform, Vector2 value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void SetFloat(string uniform, float value) =>
        Rlgl.SetUniform(Location(uniform), &value, (int)ShaderUniformDataType.Float, 1);

    public void Dispose()
    {
        // The handle is zeroed below, so a second Dispose stops here.
        if (_shader.Id == 0) return;
        Rl.UnloadShader(_shader);
        _shader = default;
    }

    private int Location(string uniform)
    {
        if (_locations.TryGetValue(uniform, out int location)) return location;
        location = Rl.GetShaderLocation(_shader, uniform);
        // A missing name is cached as -1 too, so it warns once; OpenGL ignores writes to location
        // -1.
        if (location < 0) Log.Warning($"Shader uniform '{uniform}' not found.");
        _locations[uniform] = location;
        return location;
    }
}
