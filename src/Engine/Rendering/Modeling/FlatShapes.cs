using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>Generators for boxes and extruded outlines.</summary>
internal static class FlatShapes
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    public static void Box(PartGeometry g, Vector3 size)
    {
        var h = size * 0.5f;
        foreach (var n in Axes)
        {
            // Two axes across the face, chosen from the ones the normal does not use.
            var u = MathF.Abs(n.X) > 0.5f ? Vector3.UnitZ : Vector3.UnitX;
            var v = Vector3.Cross(n, u);
            var centre = n * h;
            int a = g.Vertex(centre + (-u - v) * h, n);
            int b = g.Vertex(centre + (u - v) * h, n);
            int c = g.Vertex(centre + (u + v) * h, n);
            int d = g.Vertex(centre + (-u + v) * h, n);
            g.Quad(a, b, c, d);
        }
    }

    /// <summary>A box with rounded edges: a sphere of the edge radius cut in eight and pushed out to the corners.</summary>
    public static void RoundedBox(PartGeometry g, Vector3 size, float radius, int segments)
    {
        var half = size * 0.5f;
        float r = Math.Clamp(radius, 1e-3f, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var inner = half - new Vector3(r);
        int k = Math.Max(1, segments / 6);
        int columns = 4 * (k + 1);
        // Rows from the top face's edge down to the bottom face's edge; the equator is doubled for the flat sides.
        var rows = new List<(float Phi, float Side)>();
        for (int i = 0; i <= k; i++) rows.Add((MathF.PI * 0.5f * (1f - (float)i / k), 1f));
        for (int i = 0; i <= k; i++) rows.Add((-MathF.PI * 0.5f * i / k, -1f));
        int first = g.Positions.Count;
        foreach (var (phi, side) in rows)
        {
            for (int q = 0; q < 4; q++)
            {
                float sx = q is 0 or 3 ? 1f : -1f, sz = q < 2 ? 1f : -1f;
                for (int i = 0; i <= k; i++)
                {
                    float theta = MathF.PI * 0.5f * (q + (float)i / k);
                    var n = new Vector3(MathF.Cos(phi) * MathF.Cos(theta), MathF.Sin(phi), MathF.Cos(phi) * MathF.Sin(theta));
                    var corner = new Vector3(sx * inner.X, side * inner.Y, sz * inner.Z);
                    g.Vertex(corner + n * r, n);
                }
            }
        }
        for (int row = 0; row < rows.Count - 1; row++)
        {
            for (int c = 0; c < columns; c++)
            {
                int next = (c + 1) % columns;
                int a = first + row * columns;
                int b = a + columns;
                g.Quad(a + c, b + c, b + next, a + next);
            }
        }
        // The flat top and bottom between the rounded edges.
        foreach (float side in new[] { 1f, -1f })
        {
            var n = new Vector3(0f, side, 0f);
            var corners = new int[4];
            for (int q = 0; q < 4; q++)
            {
                float sx = q is 0 or 3 ? 1f : -1f, sz = q < 2 ? 1f : -1f;
                corners[q] = g.Vertex(new Vector3(sx * inner.X, side * half.Y, sz * inner.Z), n);
            }
            g.Quad(corners[0], corners[1], corners[2], corners[3]);
        }
    }

    /// <summary>An outline in x-z pushed up along y; a top of 0 makes a pyramid.</summary>
    public static void Prism(PartGeometry g, Vector3 size, IReadOnlyList<Vector2> outline, float top, bool smooth)
    {
        if (outline.Count < 3) throw new FormatException("a prism needs an outline of at least three points");
        int start = g.Positions.Count;
        var points = Polygon.CounterClockwise(outline);
        top = Math.Max(0f, top);
        int n = points.Count;
        // Side normals per edge, then per corner where the corner is gentle enough to smooth over.
        var edgeNormals = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var d = points[(i + 1) % n] - points[i];
            edgeNormals[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        float lean = 1f - top; // the side leans in by this much per unit of height
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var na = SideNormal(edgeNormals, i, i, smooth, points, lean);
            var nb = SideNormal(edgeNormals, j, i, smooth, points, lean);
            int a0 = g.Vertex(At(points[i], -0.5f, 1f), na);
            int b0 = g.Vertex(At(points[j], -0.5f, 1f), nb);
            int a1 = g.Vertex(At(points[i], 0.5f, top), na);
            int b1 = g.Vertex(At(points[j], 0.5f, top), nb);
            g.Quad(a0, a1, b1, b0);
        }
        var triangles = Polygon.Triangulate(points);
        Cap(g, points, triangles, -0.5f, 1f, -1f);
        if (top > 0f) Cap(g, points, triangles, 0.5f, top, 1f);
        g.Stretch(start, size);
    }

    private static Vector3 SideNormal(Vector2[] edgeNormals, int corner, int edge, bool smooth, List<Vector2> points, float lean)
    {
        var own = edgeNormals[edge];
        var n2 = own;
        if (smooth)
        {
            int other = corner == edge ? (edge - 1 + edgeNormals.Length) % edgeNormals.Length : corner;
            var neighbour = edgeNormals[other];
            if (Vector2.Dot(own, neighbour) > 0.64f) n2 = Vector2.Normalize(own + neighbour);
        }
        // A leaning side tilts its normal up by how far the outline is from the centre along it.
        float reach = MathF.Max(0f, Vector2.Dot(points[corner], n2));
        return new Vector3(n2.X, lean * reach, n2.Y);
    }

    private static void Cap(PartGeometry g, List<Vector2> points, List<(int A, int B, int C)> triangles, float y, float scale, float facing)
    {
        var normal = new Vector3(0f, facing, 0f);
        int first = g.Positions.Count;
        foreach (var p in points) g.Vertex(At(p, y, scale), normal);
        foreach (var (a, b, c) in triangles) g.Triangle(first + a, first + b, first + c);
    }

    private static Vector3 At(Vector2 p, float y, float scale) => new(p.X * scale, y, p.Y * scale);
}
