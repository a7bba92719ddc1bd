using Pairfall.Engine.Rendering;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Geometry of many objects merged into as few draws as 16-bit indices allow (65,536 vertices a draw).
/// Filled on the CPU each frame and uploaded once; indices are re-sent only when the list of meshes changed.
/// </summary>
internal sealed class ChunkedBatch<T> : IDisposable where T : unmanaged
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private const int InitialVertices = 32768;

    private sealed class Chunk(GpuGeometry<T> gpu)
    {
        public readonly GpuGeometry<T> Gpu = gpu;
        // Room for a level's heap and tray from the start: growing in play would allocate.
        public T[] Vertices = new T[InitialVertices];
        public ushort[] Indices = new ushort[InitialVertices * 3];
        public int VertexCount;
        public int IndexCount;
        public readonly List<(Mesh Mesh, int Version, bool Flip)> Meshes = new(512);
        public int MeshCursor;
        public bool IndicesChanged;
    }

    private readonly List<Chunk> _chunks = [];
    private readonly GpuGeometry<T>.Attribute[] _attributes;
    private int _current;

    public ChunkedBatch(params GpuGeometry<T>.Attribute[] attributes) => _attributes = attributes;

    public int VertexCount { get; private set; }

    public int DrawCount { get; private set; }

    public void Begin()
    {
        foreach (var c in _chunks)
        {
            c.VertexCount = c.IndexCount = 0;
            c.MeshCursor = 0;
            c.IndicesChanged = false;
        }
        _current = 0;
        VertexCount = 0;
    }

    /// <summary>
    /// Room for one mesh: its vertices to fill and the first vertex's number. The mesh's triangles are
    /// written here, wound for Raylib (flipped unless the object is mirrored already).
    /// </summary>
    public Span<T> Add(Mesh mesh, bool flipWinding)
    {
        int vertices = mesh.VertexCount;
        if (vertices > MaxVertices) throw new InvalidOperationException($"Mesh '{mesh.Name}' has more than {MaxVertices} vertices.");
        if (_current >= _chunks.Count) _chunks.Add(new Chunk(new GpuGeometry<T>(_attributes)));
        var chunk = _chunks[_current];
        if (chunk.VertexCount + vertices > MaxVertices)
        {
            _current++;
            return Add(mesh, flipWinding);
        }

        int baseVertex = chunk.VertexCount;
        EnsureRoom(ref chunk.Vertices, chunk.VertexCount + vertices);
        EnsureRoom(ref chunk.Indices, chunk.IndexCount + mesh.Indices.Length);
        // Indices stay valid as long as the same meshes come in the same order.
        var key = (mesh, mesh.Version, flipWinding);
        if (chunk.MeshCursor < chunk.Meshes.Count && chunk.Meshes[chunk.MeshCursor] == key && !chunk.IndicesChanged)
        {
            chunk.IndexCount += mesh.Indices.Length;
        }
        else
        {
            chunk.IndicesChanged = true;
            if (chunk.MeshCursor < chunk.Meshes.Count) chunk.Meshes[chunk.MeshCursor] = key;
            else chunk.Meshes.Add(key);
            var src = mesh.Indices;
            var dst = chunk.Indices;
            int at = chunk.IndexCount;
            // The flip swaps the first two corners: the last one stays last, as flat shading needs (it is
            // OpenGL's provoking vertex).
            for (int i = 0; i + 2 < src.Length; i += 3)
            {
                dst[at++] = (ushort)(baseVertex + (flipWinding ? src[i + 1] : src[i]));
                dst[at++] = (ushort)(baseVertex + (flipWinding ? src[i] : src[i + 1]));
                dst[at++] = (ushort)(baseVertex + src[i + 2]);
            }
            chunk.IndexCount = at;
        }
        chunk.MeshCursor++;
        chunk.VertexCount += vertices;
        VertexCount += vertices;
        return chunk.Vertices.AsSpan(baseVertex, vertices);
    }

    /// <summary>Sends what was added this frame to the GPU.</summary>
    public void End()
    {
        for (int i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (c.MeshCursor < c.Meshes.Count)
            {
                c.Meshes.RemoveRange(c.MeshCursor, c.Meshes.Count - c.MeshCursor);
                c.IndicesChanged = true;
            }
            if (c.VertexCount == 0) continue;
            c.Gpu.Upload(c.Vertices.AsSpan(0, c.VertexCount), c.Indices.AsSpan(0, c.IndexCount), c.IndicesChanged);
        }
    }

    public void Draw()
    {
        DrawCount = 0;
        foreach (var c in _chunks)
        {
            if (c.IndexCount == 0) continue;
            c.Gpu.Draw(c.IndexCount);
            DrawCount++;
        }
    }

    /// <summary>Copies what the last frame drew, one entry per draw, with each vertex's position.</summary>
    public void CopyDraws(List<CapturedDraw> into, Func<T, System.Numerics.Vector3> position)
    {
        foreach (var c in _chunks)
        {
            if (c.IndexCount == 0) continue;
            var positions = new System.Numerics.Vector3[c.VertexCount];
            for (int i = 0; i < positions.Length; i++) positions[i] = position(c.Vertices[i]);
            into.Add(new CapturedDraw(positions, c.Indices.AsSpan(0, c.IndexCount).ToArray()));
        }
    }

    public void Dispose()
    {
        foreach (var c in _chunks) c.Gpu.Dispose();
        _chunks.Clear();
    }

    private static void EnsureRoom<TItem>(ref TItem[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
