using Raylib_cs;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// A vertex array with one dynamic vertex buffer and one dynamic 16-bit index buffer, refilled every frame.
/// It grows (and is rebuilt) when a frame needs more room than it has.
/// </summary>
internal sealed unsafe class GpuGeometry<T> : IDisposable where T : unmanaged
{
    /// <summary>One vertex attribute: shader location, component count, GL type, normalised, byte offset.</summary>
    public readonly record struct Attribute(uint Location, int Components, int GlType, bool Normalized, int Offset);

    public const int GlFloat = 0x1406;
    public const int GlUnsignedByte = 0x1401;

    private readonly Attribute[] _attributes;
    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    private int _vertexCapacity;
    private int _indexCapacity;

    public GpuGeometry(params Attribute[] attributes) => _attributes = attributes;

    /// <summary>Uploads this frame's geometry; indices are sent only when asked (they rarely change).</summary>
    public void Upload(ReadOnlySpan<T> vertices, ReadOnlySpan<ushort> indices, bool sendIndices)
    {
        if (vertices.Length > _vertexCapacity || indices.Length > _indexCapacity)
        {
            Rebuild(Math.Max(vertices.Length, 1024), Math.Max(indices.Length, 3072));
            sendIndices = true;
        }
        if (vertices.Length == 0) return;
        fixed (T* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * sizeof(T), 0);
        if (sendIndices && indices.Length > 0)
        {
            Rlgl.EnableVertexArray(_vao);
            fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indices.Length * sizeof(ushort), 0);
            Rlgl.DisableVertexArray();
        }
    }

    public void Draw(int indexCount)
    {
        if (indexCount == 0 || _vao == 0) return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
    }

    private void Rebuild(int vertices, int indices)
    {
        Dispose();
        // Grow with room to spare so a growing heap does not rebuild every frame.
        _vertexCapacity = vertices + vertices / 2;
        _indexCapacity = indices + indices / 2;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _vertexCapacity * sizeof(T), true);
        foreach (var a in _attributes)
        {
            Rlgl.SetVertexAttribute(a.Location, a.Components, a.GlType, a.Normalized, sizeof(T), a.Offset);
            Rlgl.EnableVertexAttribute(a.Location);
        }
        _ebo = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }
}
