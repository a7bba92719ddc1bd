using System.Numerics;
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
        // What End sent, drawn by Draw: the next frame may be filled meanwhile.
        public int SentIndexCount;
        public readonly List<(Mesh Mesh, int Version, bool Flip)> Meshes = new(512);
        public int MeshCursor;
        public bool IndicesChanged;
    }

    private readonly List<Chunk> _chunks = [];
    private readonly GpuGeometry<T>.Attribute[] _attributes;
    private int _current;
    private int _sentChunks;
    private Chunk? _pending;

    public ChunkedBatch(params GpuGeometry<T>.Attribute[] attributes) => _attributes = attributes;

    public int VertexCount { get; private set; }

    /// <summary>Vertices that <see cref="End"/> sent last.</summary>
    public int SentVertexCount { get; private set; }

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
        var chunk = ChunkWithRoom(mesh);
        int vertices = mesh.VertexCount;
        int baseVertex = chunk.VertexCount;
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

    /// <summary>
    /// Room for up to one mesh's vertices and triangles that the caller writes itself (for instance only the
    /// triangles that face the eye, and only the corners they use), then hands back with <see cref="Commit"/>.
    /// Indices written here are the vertices' numbers within <paramref name="vertices"/>, plus <paramref name="baseVertex"/>.
    /// Such meshes change their triangles from frame to frame, so their chunk sends its indices every frame.
    /// </summary>
    public void Reserve(Mesh mesh, out Span<T> vertices, out Span<ushort> indices, out int baseVertex)
    {
        var chunk = ChunkWithRoom(mesh);
        baseVertex = chunk.VertexCount;
        // A key that never matches: whatever follows in this chunk writes its triangles anew.
        var key = (mesh, int.MinValue, false);
        if (chunk.MeshCursor < chunk.Meshes.Count) chunk.Meshes[chunk.MeshCursor] = key;
        else chunk.Meshes.Add(key);
        chunk.IndicesChanged = true;
        chunk.MeshCursor++;
        _pending = chunk;
        vertices = chunk.Vertices.AsSpan(baseVertex, mesh.VertexCount);
        indices = chunk.Indices.AsSpan(chunk.IndexCount, mesh.Indices.Length);
    }

    /// <summary>Keeps the first vertices and indices written into the room <see cref="Reserve"/> gave.</summary>
    public void Commit(int vertexCount, int indexCount)
    {
        var chunk = _pending ?? throw new InvalidOperationException("Commit needs Reserve first.");
        _pending = null;
        chunk.VertexCount += vertexCount;
        chunk.IndexCount += indexCount;
        VertexCount += vertexCount;
    }

    /// <summary>
    /// Sends what was added this frame to the GPU. After it, <see cref="Draw"/> draws what was sent, even while
    /// the next frame is being added on another thread.
    /// </summary>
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
            c.SentIndexCount = c.IndexCount;
            if (c.VertexCount == 0) continue;
            c.Gpu.Upload(c.Vertices.AsSpan(0, c.VertexCount), c.Indices.AsSpan(0, c.IndexCount), c.IndicesChanged);
        }
        _sentChunks = _chunks.Count;
        SentVertexCount = VertexCount;
    }

    public void Draw()
    {
        DrawCount = 0;
        // By index over the chunks sent: a chunk added since is not drawn.
        for (int i = 0; i < _sentChunks; i++)
        {
            var c = _chunks[i];
            if (c.SentIndexCount == 0) continue;
            c.Gpu.Draw(c.SentIndexCount);
            DrawCount++;
        }
    }

    /// <summary>Copies what the last frame drew, one entry per draw, with each vertex's position.</summary>
    public void CopyDraws(List<CapturedDraw> into, Func<T, Vector3> position)
    {
        foreach (var c in _chunks)
        {
            if (c.IndexCount == 0) continue;
            var positions = new Vector3[c.VertexCount];
            for (int i = 0; i < positions.Length; i++) positions[i] = position(c.Vertices[i]);
            into.Add(new CapturedDraw(positions, c.Indices.AsSpan(0, c.IndexCount).ToArray()));
        }
    }

    public void Dispose()
    {
        foreach (var c in _chunks) c.Gpu.Dispose();
        _chunks.Clear();
        _sentChunks = 0;
    }

    /// <summary>The chunk a mesh goes in: the current one, or the next when it is full.</summary>
    private Chunk ChunkWithRoom(Mesh mesh)
    {
        int vertices = mesh.VertexCount;
        if (vertices > MaxVertices) throw new InvalidOperationException($"Mesh '{mesh.Name}' has more than {MaxVertices} vertices.");
        while (true)
        {
            if (_current >= _chunks.Count) _chunks.Add(new Chunk(new GpuGeometry<T>(_attributes)));
            var chunk = _chunks[_current];
            if (chunk.VertexCount + vertices > MaxVertices)
            {
                _current++;
                continue;
            }
            EnsureRoom(ref chunk.Vertices, chunk.VertexCount + vertices);
            EnsureRoom(ref chunk.Indices, chunk.IndexCount + mesh.Indices.Length);
            return chunk;
        }
    }

    private static void EnsureRoom<TItem>(ref TItem[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
