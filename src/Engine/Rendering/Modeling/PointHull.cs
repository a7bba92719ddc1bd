/*
 * Computes the convex hull of a point cloud and offers it as corners, outward triangles and
 * matching planes for containment, distance and volume queries. Build hands the points to a
 * Builder, whose Start lays a first tetrahedron; Run then keeps adding the open point farthest
 * outside, and Add replaces the faces that point can see with a fan to it. Faces, the directed
 * edge map and the per-point scores must stay in step throughout. Result copies the surviving
 * faces into a new hull, while Degenerate covers input without volume.
 */
using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// The convex hull of a point set, built by adding the point farthest outside first. Stopping early (a vertex
/// limit or a tolerance) gives the hull of the points that matter most, which <see cref="ColliderPoints"/> then
/// grows until it holds everything.
/// </summary>
public sealed class PointHull
{
    private readonly List<Vector3> _vertices;
    private readonly List<(int A, int B, int C)> _faces;
    /// <summary>
    /// Runs parallel to _faces: a point p lies Dot(Normal, p) - Offset in front of a plane,
    /// negative on the inner side.
    /// </summary>
    private readonly List<(Vector3 Normal, float Offset)> _planes;

    /// <summary>
    /// Expects faces already wound outwards, since the normals come straight from the winding. An
    /// empty face list leaves no planes.
    /// </summary>
    private PointHull(List<Vector3> vertices, List<(int, int, int)> faces)
    {
        _vertices = vertices;
        _faces = faces;
        _planes = new List<(Vector3, float)>(faces.Count);
        foreach (var (a, b, c) in faces)
        {
            var n = Vector3.Normalize(Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]));
            _planes.Add((n, Vector3.Dot(n, vertices[a])));
        }
    }

    /// <summary>The hull's corners; every one of them is one of the input points.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Triangles over <see cref="Vertices"/>, wound so <c>Cross(b - a, c - a)</c> points outwards.</summary>
    public IReadOnlyList<(int A, int B, int C)> Faces => _faces;

    /// <summary>False when the points lie in a plane, on a line or on one spot: such a hull has no faces.</summary>
    public bool HasVolume => _faces.Count >= 4;

    /// <summary>
    /// Sums tetrahedra that join each face to the centroid; outward winding makes each term
    /// positive. A unit cube has 12 triangles whose cross product has length 1 at distance 0.5, so
    /// each gives 0.5 / 6 and the total is 1.
    /// </summary>
    public float Volume
    {
        get
        {
            if (!HasVolume) return 0f;
            var inside = Centroid;
            double volume = 0;
            foreach (var (a, b, c) in _faces)
                volume += Vector3.Dot(Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]), _vertices[a] - inside) / 6.0;
            return (float)volume;
        }
    }

    /// <summary>The mean of the corners: always inside a hull with volume.</summary>
    public Vector3 Centroid
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (var v in _vertices) sum += v;
            return _vertices.Count == 0 ? Vector3.Zero : sum / _vertices.Count;
        }
    }

    /// <summary>How far a point lies outside the hull's planes (negative inside).</summary>
    public float DistanceOutside(Vector3 point)
    {
        // The largest plane distance decides, since an inside point is behind every plane. Past an
        // edge this is less than the true distance: a point 1 beyond two faces of a cube scores 1,
        // not 1.41. Without faces the result stays float.MinValue.
        float worst = float.MinValue;
        foreach (var (n, d) in _planes) worst = MathF.Max(worst, Vector3.Dot(n, point) - d);
        return worst;
    }

    /// <summary>
    /// HasVolume is needed as well: without planes the distance is float.MinValue, which would pass
    /// for any point.
    /// </summary>
    public bool Contains(Vector3 point, float tolerance = 1e-4f) => HasVolume && DistanceOutside(point) <= tolerance;

    public IReadOnlyList<(Vector3 Normal, float Offset)> Planes => _planes;

    /// <summary>
    /// Builds the hull, adding points in order of distance outside until none is farther out than
    /// <paramref name="tolerance"/> or the hull has <paramref name="maxVertices"/> corners.
    /// </summary>
    public static PointHull Build(IReadOnlyList<Vector3> points, int maxVertices = int.MaxValue, float tolerance = 0f)
    {
        if (maxVertices < 4) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a hull with volume needs at least four corners");
        return new Builder(points, maxVertices, tolerance).Run();
    }

    private sealed class Builder
    {
        private readonly IReadOnlyList<Vector3> _points;
        private readonly int _max;
        private readonly double _tolerance;
        private readonly double _epsilon;
        private readonly List<int> _hull = [];
        /// <summary>
        /// Dead faces stay in the list with Alive off, because _edges and _best refer to faces by
        /// index and removal would shift those.
        /// </summary>
        private readonly List<Face> _faces = [];
        /// <summary>
        /// Maps a directed edge to the live face that has it. Neighbours walk a shared edge in
        /// opposite directions, so the face across from (u, v) is found under (v, u).
        /// </summary>
        private readonly Dictionary<long, int> _edges = [];
        private readonly List<int> _open = [];
        /// <summary>
        /// For each point index, the greatest distance to a live face; _best holds that face's
        /// index. Kept current only for points in _open.
        /// </summary>
        private double[] _outside = [];
        private int[] _best = [];

        public Builder(IReadOnlyList<Vector3> points, int max, float tolerance)
        {
            _points = points;
            _max = max;
            float extent = 0f;
            if (points.Count > 0)
            {
                var min = points[0];
                var maxv = points[0];
                foreach (var p in points)
                {
                    min = Vector3.Min(min, p);
                    maxv = Vector3.Max(maxv, p);
                }
                extent = (maxv - min).Length();
            }
            // Both thresholds grow with the diagonal of the bounds, as float rounding does: a
            // diagonal of 20 gives an epsilon of 2e-5 and a tolerance of at least 2e-4. Tolerance
            // stays above epsilon, so a picked point has at least one face that Add counts as
            // visible.
            _epsilon = Math.Max(1e-6, extent * 1e-6);
            _tolerance = Math.Max(_epsilon * 10, tolerance);
        }

        public PointHull Run()
        {
            if (!Start()) return Degenerate();
            _outside = new double[_points.Count];
            _best = new int[_points.Count];
            for (int i = 0; i < _points.Count; i++)
            {
                if (_hull.Contains(i)) continue;
                Rescore(i);
                if (_outside[i] > _epsilon) _open.Add(i);
            }
            while (_hull.Count < _max)
            {
                int pick = -1;
                double far = _tolerance;
                foreach (int i in _open)
                {
                    if (_outside[i] > far)
                    {
                        far = _outside[i];
                        pick = i;
                    }
                }
                if (pick < 0) break;
                Add(pick);
            }
            return Result();
        }

        /// <summary>
        /// Finds four points that span a volume, or returns false when there are too few or they
        /// share a spot, line or plane within epsilon. Nothing enters _hull or _faces until the
        /// last check has passed.
        /// </summary>
        private bool Start()
        {
            if (_points.Count < 4) return false;
            // Two far-apart points among the extremes of each axis, then the farthest from their line and plane.
            var extremes = new int[6];
            for (int i = 0; i < _points.Count; i++)
            {
                var p = _points[i];
                if (p.X < _points[extremes[0]].X) extremes[0] = i;
                if (p.X > _points[extremes[1]].X) extremes[1] = i;
                if (p.Y < _points[extremes[2]].Y) extremes[2] = i;
                if (p.Y > _points[extremes[3]].Y) extremes[3] = i;
                if (p.Z < _points[extremes[4]].Z) extremes[4] = i;
                if (p.Z > _points[extremes[5]].Z) extremes[5] = i;
            }
            int a = 0, b = 0;
            float farthest = -1f;
            foreach (int i in extremes)
                foreach (int j in extremes)
                {
                    float d = Vector3.DistanceSquared(_points[i], _points[j]);
                    if (d > farthest) (farthest, a, b) = (d, i, j);
                }
            if (farthest <= _epsilon * _epsilon) return false;
            var ab = _points[b] - _points[a];
            int c = -1;
            float best = 0f;
            for (int i = 0; i < _points.Count; i++)
            {
                // The cross product's length is |ab| times the distance from the line, so its
                // square is enough to rank points; dividing by ab.Length() below gives the
                // distance itself.
                float d = Vector3.Cross(ab, _points[i] - _points[a]).LengthSquared();
                if (d > best) (best, c) = (d, i);
            }
            if (c < 0 || MathF.Sqrt(best) / ab.Length() <= _epsilon) return false;
            var normal = Vector3.Normalize(Vector3.Cross(ab, _points[c] - _points[a]));
            int d4 = -1;
            float height = 0f;
            for (int i = 0; i < _points.Count; i++)
            {
                float h = MathF.Abs(Vector3.Dot(normal, _points[i] - _points[a]));
                if (h > height) (height, d4) = (h, i);
            }
            if (d4 < 0 || height <= _epsilon) return false;
            _hull.AddRange([a, b, c, d4]);
            var centre = (_points[a] + _points[b] + _points[c] + _points[d4]) * 0.25f;
            AddFace(a, b, c, centre);
            AddFace(a, b, d4, centre);
            AddFace(a, c, d4, centre);
            AddFace(b, c, d4, centre);
            return true;
        }

        /// <summary>
        /// Swaps b and c when the known inner point lies in front, which turns the normal over.
        /// Consistent winding is also what gives each directed edge a single face.
        /// </summary>
        private void AddFace(int a, int b, int c, Vector3 inside)
        {
            var face = new Face(a, b, c, _points);
            if (face.Distance(inside) > 0) face = new Face(a, c, b, _points);
            Push(face);
        }

        private void Push(Face face)
        {
            int index = _faces.Count;
            _faces.Add(face);
            _edges[Key(face.A, face.B)] = index;
            _edges[Key(face.B, face.C)] = index;
            _edges[Key(face.C, face.A)] = index;
        }

        /// <summary>
        /// Grows the hull to take in one outside point. If it sees one face of a tetrahedron, that
        /// face dies and its three boundary edges each give a new one: 4 - 1 + 3 = 6 faces on 5
        /// corners.
        /// </summary>
        private void Add(int point)
        {
            var p = _points[point];
            var visible = new List<int>();
            for (int f = 0; f < _faces.Count; f++)
                if (_faces[f].Alive && _faces[f].Distance(p) > _epsilon) visible.Add(f);
            var horizon = new List<(int, int)>();
            // The boundary has to be collected before any face is marked dead or its edges
            // forgotten, or inner edges would look like boundary too.
            foreach (int f in visible)
            {
                var face = _faces[f];
                Horizon(face.A, face.B, p, horizon);
                Horizon(face.B, face.C, p, horizon);
                Horizon(face.C, face.A, p, horizon);
            }
            foreach (int f in visible)
            {
                var face = _faces[f];
                face.Alive = false;
                // Face is a struct, so the changed copy must be written back for the flag to take
                // effect.
                _faces[f] = face;
                Forget(face.A, face.B, f);
                Forget(face.B, face.C, f);
                Forget(face.C, face.A, f);
            }
            int firstNew = _faces.Count;
            // Keeping the dead face's direction u to v winds the new face outwards without an
            // inner point to test, and reuses the edge key that Forget freed.
            foreach (var (u, v) in horizon) Push(new Face(u, v, point, _points));
            _hull.Add(point);
            _open.Remove(point);

            // Points only ever go from outside to inside, so an inside point is dropped for good.
            for (int k = _open.Count - 1; k >= 0; k--)
            {
                int i = _open[k];
                // If the point's best face died, its score is recomputed over the live faces.
                // Otherwise the old maximum still stands and only a new face can beat it.
                if (!_faces[_best[i]].Alive) Rescore(i);
                else
                    for (int f = firstNew; f < _faces.Count; f++)
                    {
                        double d = _faces[f].Distance(_points[i]);
                        if (d > _outside[i]) (_outside[i], _best[i]) = (d, f);
                    }
                if (_outside[i] <= _epsilon) _open.RemoveAt(k);
            }
        }

        /// <summary>
        /// Records the edge when the face across it is staying. The epsilon must match the visible
        /// test in Add, or the two could disagree and leave the boundary open.
        /// </summary>
        private void Horizon(int u, int v, Vector3 p, List<(int, int)> horizon)
        {
            if (!_edges.TryGetValue(Key(v, u), out int across) || !_faces[across].Alive || _faces[across].Distance(p) <= _epsilon)
                horizon.Add((u, v));
        }

        /// <summary>
        /// Removes the entry only while this face still owns it, so an edge registered by another
        /// face is left alone.
        /// </summary>
        private void Forget(int u, int v, int face)
        {
            if (_edges.TryGetValue(Key(u, v), out int owner) && owner == face) _edges.Remove(Key(u, v));
        }

        private void Rescore(int i)
        {
            double worst = double.MinValue;
            int bestFace = 0;
            for (int f = 0; f < _faces.Count; f++)
            {
                if (!_faces[f].Alive) continue;
                double d = _faces[f].Distance(_points[i]);
                if (d > worst) (worst, bestFace) = (d, f);
            }
            _outside[i] = worst;
            _best[i] = bestFace;
        }

        /// <summary>
        /// Renumbers corners in the order live faces first use them, so points that no surviving
        /// face touches drop out.
        /// </summary>
        private PointHull Result()
        {
            var map = new Dictionary<int, int>();
            var vertices = new List<Vector3>();
            var faces = new List<(int, int, int)>();
            int Map(int i)
            {
                if (!map.TryGetValue(i, out int m))
                {
                    m = vertices.Count;
                    map[i] = m;
                    vertices.Add(_points[i]);
                }
                return m;
            }
            foreach (var f in _faces)
                if (f.Alive) faces.Add((Map(f.A), Map(f.B), Map(f.C)));
            return new PointHull(vertices, faces);
        }

        /// <summary>
        /// Keeps one of each cluster of points within about 1e-6 and no faces, so HasVolume is
        /// false. The corner limit is not applied here, and points lying between others are kept
        /// too.
        /// </summary>
        private PointHull Degenerate()
        {
            var distinct = new List<Vector3>();
            foreach (var p in _points)
                if (!distinct.Exists(q => Vector3.DistanceSquared(p, q) <= 1e-12f)) distinct.Add(p);
            return new PointHull(distinct, []);
        }

        /// <summary>
        /// Puts the start index in the upper 32 bits, so direction matters: (1, 2) gives 4294967298
        /// and (2, 1) gives 8589934593.
        /// </summary>
        private static long Key(int from, int to) => ((long)from << 32) | (uint)to;
    }

    /// <summary>
    /// A triangle with its plane worked out once, in double precision, for repeated distance tests.
    /// Its corners index the builder's input points, not the finished hull's vertices.
    /// </summary>
    private struct Face
    {
        public readonly int A, B, C;
        public bool Alive;
        private readonly double _nx, _ny, _nz, _d;

        public Face(int a, int b, int c, IReadOnlyList<Vector3> points)
        {
            A = a;
            B = b;
            C = c;
            Alive = true;
            Vector3 pa = points[a], pb = points[b], pc = points[c];
            double ux = pb.X - pa.X, uy = pb.Y - pa.Y, uz = pb.Z - pa.Z;
            double vx = pc.X - pa.X, vy = pc.Y - pa.Y, vz = pc.Z - pa.Z;
            double nx = uy * vz - uz * vy, ny = uz * vx - ux * vz, nz = ux * vy - uy * vx;
            double length = Math.Sqrt(nx * nx + ny * ny + nz * nz);
            // Avoids dividing by zero for a triangle without area: its normal becomes zero, so its
            // distance to a point is 0 and it is never counted as visible.
            if (length < 1e-30) length = 1e-30;
            _nx = nx / length;
            _ny = ny / length;
            _nz = nz / length;
            _d = _nx * pa.X + _ny * pa.Y + _nz * pa.Z;
        }

        public readonly double Distance(Vector3 p) => _nx * p.X + _ny * p.Y + _nz * p.Z - _d;
    }
}
