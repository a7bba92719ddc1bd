/*
 * Generates spheres, domes, frustums, capsules, rings and turned profiles as triangles in a
 * PartGeometry. Each generator adds rings of vertices with outward normals, then joins
 * neighbouring rings; PartGeometry.Triangle settles the winding from those normals, so a wrong
 * normal here can turn a face over. Sphere, Hemisphere, Cylinder and Lathe work in a unit box and
 * finish with Stretch, starting from the vertex count noted on entry. Capsule and Torus build at
 * final size, because their proportions depend on it. Flat ends get vertices of their own to keep
 * the rim crisp.
 */
using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>Generators for the shapes with round sides, each filling its part's box.</summary>
internal static class RoundShapes
{
    /// <summary>
    /// Places one vertex at each pole and rings - 1 rows between them. With 12 segments there are 6
    /// rings, so 5 rows of 12 plus the poles make 62 vertices. The minimum of 2 rings guarantees a
    /// row for the pole triangles to join.
    /// </summary>
    public static void Sphere(PartGeometry g, Vector3 size, int segments)
    {
        int start = g.Positions.Count;
        int rings = Math.Max(2, (segments + 1) / 2);
        int top = g.Vertex(new Vector3(0f, 0.5f, 0f), Vector3.UnitY);
        var rows = new int[rings - 1];
        for (int r = 1; r < rings; r++)
        {
            float phi = MathF.PI * r / rings;
            rows[r - 1] = g.Positions.Count;
            for (int s = 0; s < segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                g.Vertex(n * 0.5f, n);
            }
        }
        int bottom = g.Vertex(new Vector3(0f, -0.5f, 0f), -Vector3.UnitY);
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            g.Triangle(top, rows[0] + s, rows[0] + next);
            for (int r = 0; r < rows.Length - 1; r++)
                g.Quad(rows[r] + s, rows[r + 1] + s, rows[r + 1] + next, rows[r] + next);
            g.Triangle(bottom, rows[^1] + next, rows[^1] + s);
        }
        g.Stretch(start, size);
    }

    public static void Hemisphere(PartGeometry g, Vector3 size, int segments)
    {
        int start = g.Positions.Count;
        // The last ring sits on the rim at 90 degrees, so a single ring is enough. With 12
        // segments there are 4, at 22.5, 45, 67.5 and 90 degrees.
        int rings = Math.Max(1, segments / 4 + 1);
        int top = g.Vertex(new Vector3(0f, 1f, 0f), Vector3.UnitY);
        var rows = new int[rings];
        for (int r = 1; r <= rings; r++)
        {
            float phi = MathF.PI * 0.5f * r / rings;
            rows[r - 1] = g.Positions.Count;
            for (int s = 0; s < segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                g.Vertex(n, n);
            }
        }
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            g.Triangle(top, rows[0] + s, rows[0] + next);
            for (int r = 0; r < rows.Length - 1; r++)
                g.Quad(rows[r] + s, rows[r + 1] + s, rows[r + 1] + next, rows[r] + next);
        }
        Disc(g, 0f, 1f, segments, -1f);
        // Built as a unit dome of height 1 on y = 0; move it into the centred unit box.
        for (int i = start; i < g.Positions.Count; i++)
        {
            var p = g.Positions[i];
            g.Positions[i] = new Vector3(p.X * 0.5f, p.Y - 0.5f, p.Z * 0.5f);
            // Halving x and z doubles those parts of the normal; the move along y does not affect
            // it. This has to precede Stretch, which scales about the origin and so needs the
            // centred box.
            var n = g.Normals[i];
            g.Normals[i] = Vector3.Normalize(new Vector3(n.X * 2f, n.Y, n.Z * 2f));
        }
        g.Stretch(start, size);
    }

    /// <summary>A frustum; a top of 0 gives a cone with a pointed tip.</summary>
    public static void Cylinder(PartGeometry g, Vector3 size, int segments, float top)
    {
        int start = g.Positions.Count;
        top = Math.Max(0f, top);
        float rb = 0.5f, rt = 0.5f * top;
        // A top of 0.5 gives radii of 0.5 and 0.25 and a slope of 0.25, tilting the normal up; a
        // top of 1 gives 0, and a wider top tilts it down.
        float slope = rb - rt; // outward normal of a side leaning in: (1, slope, 0) per unit height
        int bottomRing = g.Positions.Count;
        for (int s = 0; s < segments; s++)
        {
            var (c, sn) = Angle(s, segments);
            g.Vertex(new Vector3(c * rb, -0.5f, sn * rb), new Vector3(c, slope, sn));
        }
        int topRing = g.Positions.Count;
        for (int s = 0; s < segments; s++)
        {
            // A cone's tip gets one vertex per side so each side keeps its own normal.
            var (c, sn) = top <= 0f ? Angle(s + 0.5f, segments) : Angle(s, segments);
            g.Vertex(new Vector3(c * rt, 0.5f, sn * rt), new Vector3(c, slope, sn));
        }
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            // A cone needs one triangle per side, with that side's tip vertex at the half step
            // between its two bottom corners.
            if (top <= 0f) g.Triangle(bottomRing + s, bottomRing + next, topRing + s);
            else g.Quad(bottomRing + s, topRing + s, topRing + next, bottomRing + next);
        }
        Disc(g, -0.5f, rb, segments, -1f);
        if (top > 0f) Disc(g, 0.5f, rt, segments, 1f);
        g.Stretch(start, size);
    }

    public static void Capsule(PartGeometry g, Vector3 size, int segments)
    {
        float rx = size.X * 0.5f, rz = size.Z * 0.5f;
        // The ends shrink to fit a short or narrow part. A size of (1, 2, 1) gives ry 0.5 and a
        // straight half length of 0.5; (1, 0.6, 1) gives 0.3 and 0, leaving no straight wall.
        float ry = Math.Min(Math.Min(rx, rz), size.Y * 0.5f);
        float half = size.Y * 0.5f - ry;
        int capRings = Math.Max(2, segments / 4 + 1);
        int top = g.Vertex(new Vector3(0f, half + ry, 0f), Vector3.UnitY);
        var rows = new List<int>();
        // Both passes include the equator row, at +half and at -half, and the quads between those
        // two rows form the straight wall. With 12 segments each cap has 4 rows, 8 in all.
        for (int side = 1; side >= -1; side -= 2)
        {
            for (int r = 0; r <= capRings; r++)
            {
                // From near the tip to the equator on the top cap; from the equator on down on the bottom.
                int step = side > 0 ? r : capRings - r;
                // Step 0 is the tip, which gets its single vertex outside this loop.
                if (side > 0 && r == 0) continue;
                if (side < 0 && step == 0) continue;
                float phi = MathF.PI * 0.5f * step / capRings;
                float ring = MathF.Sin(phi), h = MathF.Cos(phi);
                rows.Add(g.Positions.Count);
                for (int s = 0; s < segments; s++)
                {
                    var (c, sn) = Angle(s, segments);
                    var p = new Vector3(rx * ring * c, side * (half + ry * h), rz * ring * sn);
                    // Dividing by the radii gives the ellipsoid's normal, which differs from the
                    // direction out of the cap's centre when the radii are unequal.
                    var n = new Vector3(ring * c / rx, side * h / ry, ring * sn / rz);
                    g.Vertex(p, n);
                }
            }
        }
        int bottom = g.Vertex(new Vector3(0f, -half - ry, 0f), -Vector3.UnitY);
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            g.Triangle(top, rows[0] + s, rows[0] + next);
            for (int r = 0; r < rows.Count - 1; r++)
                g.Quad(rows[r] + s, rows[r + 1] + s, rows[r + 1] + next, rows[r] + next);
            g.Triangle(bottom, rows[^1] + next, rows[^1] + s);
        }
    }

    /// <summary>A ring lying in the x-z plane; an arc below 360 degrees is kept centred on +z and capped.</summary>
    public static void Torus(PartGeometry g, Vector3 size, int segments, float arcDegrees)
    {
        // The tube's radius is taken off the outer size to find the centre line: (1, 0.2, 1) gives
        // a tube of 0.1 around a radius of 0.4. The lower limits keep the divisions by ax and az
        // finite when the tube is as thick as the ring.
        float tube = Math.Max(1e-3f, size.Y * 0.5f);
        float ax = Math.Max(1e-3f, size.X * 0.5f - tube), az = Math.Max(1e-3f, size.Z * 0.5f - tube);
        int tubeSegments = Math.Max(3, segments / 2);
        bool closed = arcDegrees >= 359.99f;
        float arc = Math.Clamp(arcDegrees, 1f, 360f) * MathF.PI / 180f;
        // An open ring takes its share of the segments and one more ring than steps to end on: 90
        // degrees of 12 segments gives 3 steps and 4 rings. A closed one comes back to ring 0.
        int steps = closed ? segments : Math.Max(2, (int)MathF.Ceiling(segments * arcDegrees / 360f));
        int rings = closed ? steps : steps + 1;
        // An angle of 90 degrees is +z, so a 90 degree arc runs from 45 to 135.
        float first = MathF.PI * 0.5f - arc * 0.5f;
        var ringStart = new int[rings];
        for (int i = 0; i < rings; i++)
        {
            float theta = first + arc * i / steps;
            float c = MathF.Cos(theta), s = MathF.Sin(theta);
            var centre = new Vector3(ax * c, 0f, az * s);
            var outward = Vector3.Normalize(new Vector3(c / ax, 0f, s / az));
            ringStart[i] = g.Positions.Count;
            for (int t = 0; t < tubeSegments; t++)
            {
                float psi = 2f * MathF.PI * t / tubeSegments;
                var n = outward * MathF.Cos(psi) + Vector3.UnitY * MathF.Sin(psi);
                g.Vertex(centre + n * tube, n);
            }
        }
        for (int i = 0; i < steps; i++)
        {
            int a = ringStart[i], b = ringStart[(i + 1) % rings];
            for (int t = 0; t < tubeSegments; t++)
            {
                int nt = (t + 1) % tubeSegments;
                g.Quad(a + t, b + t, b + nt, a + nt);
            }
        }
        if (closed) return;
        // Each cut end is closed by a fan facing along the centre line, backwards at the first
        // ring and forwards at the last. The tube's vertices are copied because their own normals
        // point sideways.
        foreach (var (ring, sign) in new[] { (0, -1f), (rings - 1, 1f) })
        {
            float theta = first + arc * ring / steps;
            var along = new Vector3(-MathF.Sin(theta) * ax, 0f, MathF.Cos(theta) * az);
            var capNormal = Vector3.Normalize(along) * sign;
            int centre = g.Vertex(new Vector3(ax * MathF.Cos(theta), 0f, az * MathF.Sin(theta)), capNormal);
            int capRing = g.Positions.Count;
            for (int t = 0; t < tubeSegments; t++) g.Vertex(g.Positions[ringStart[ring] + t], capNormal);
            for (int t = 0; t < tubeSegments; t++) g.Triangle(centre, capRing + t, capRing + (t + 1) % tubeSegments);
        }
    }

    /// <summary>A profile of (radius, height) points in the unit box, turned about y; open ends are capped flat.</summary>
    public static void Lathe(PartGeometry g, Vector3 size, int segments, IReadOnlyList<Vector2> profile, bool smooth)
    {
        if (profile.Count < 2) throw new FormatException("a lathe needs at least two profile points");
        int start = g.Positions.Count;
        var rows = new List<(int First, bool Point)>();
        foreach (var (point, normal) in ProfileNormals(profile, smooth))
        {
            // A radius this close to the axis counts as a tip and, like a cone's, gets one vertex
            // per side at the half step.
            bool isPoint = point.X <= 1e-4f;
            rows.Add((g.Positions.Count, isPoint));
            for (int s = 0; s < segments; s++)
            {
                var (c, sn) = isPoint ? Angle(s + 0.5f, segments) : Angle(s, segments);
                g.Vertex(new Vector3(point.X * c, point.Y, point.X * sn), new Vector3(normal.X * c, normal.Y, normal.X * sn));
            }
        }
        // A split corner appears as two rows at the same place. The band between them has no area,
        // so Triangle drops it and the corner stays hard.
        for (int r = 0; r < rows.Count - 1; r++)
        {
            var (a, aPoint) = rows[r];
            var (b, bPoint) = rows[r + 1];
            if (aPoint && bPoint) continue;
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                if (aPoint) g.Triangle(a + s, b + next, b + s);
                else if (bPoint) g.Triangle(a + s, a + next, b + s);
                else g.Quad(a + s, b + s, b + next, a + next);
            }
        }
        if (profile[0].X > 1e-4f) Disc(g, profile[0].Y, profile[0].X, segments, -1f);
        if (profile[^1].X > 1e-4f) Disc(g, profile[^1].Y, profile[^1].X, segments, 1f);
        g.Stretch(start, size);
    }

    /// <summary>Each profile point with its outward normal; a corner sharper than about 50 degrees gets two
    /// entries, one for each side, so it stays crisp while gentle curves stay smooth.</summary>
    private static List<(Vector2 Point, Vector2 Normal)> ProfileNormals(IReadOnlyList<Vector2> profile, bool smooth)
    {
        var segmentNormals = new Vector2[profile.Count - 1];
        for (int i = 0; i < segmentNormals.Length; i++)
        {
            var d = profile[i + 1] - profile[i];
            // This is the outward side only for a profile running from bottom to top: straight up,
            // (0, 1), becomes (1, 0), away from the axis.
            var n = new Vector2(d.Y, -d.X);
            segmentNormals[i] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
        }
        var result = new List<(Vector2, Vector2)>();
        for (int i = 0; i < profile.Count; i++)
        {
            // An end point has one segment, used for both sides, so it never splits.
            var before = i > 0 ? segmentNormals[i - 1] : segmentNormals[0];
            var after = i < segmentNormals.Length ? segmentNormals[i] : segmentNormals[^1];
            // A 45 degree bend gives 0.71 and is blended; a 60 degree bend gives 0.5 and is split.
            // In flat mode inner points split regardless, so three points give 1 + 2 + 1 rows.
            if (smooth && Vector2.Dot(before, after) > 0.64f)
            {
                result.Add((profile[i], Vector2.Normalize(before + after)));
            }
            else
            {
                if (i > 0) result.Add((profile[i], before));
                if (i < segmentNormals.Length) result.Add((profile[i], after));
            }
        }
        return result;
    }

    /// <summary>A flat disc at height y facing up (+1) or down (-1).</summary>
    public static void Disc(PartGeometry g, float y, float radius, int segments, float facing)
    {
        var normal = new Vector3(0f, facing, 0f);
        // The rim is added anew because the side's ring has normals pointing outwards. One corner
        // order serves both facings, since Triangle turns it to match the normal.
        int centre = g.Vertex(new Vector3(0f, y, 0f), normal);
        int ring = g.Positions.Count;
        for (int s = 0; s < segments; s++)
        {
            var (c, sn) = Angle(s, segments);
            g.Vertex(new Vector3(c * radius, y, sn * radius), normal);
        }
        for (int s = 0; s < segments; s++) g.Triangle(centre, ring + s, ring + (s + 1) % segments);
    }

    /// <summary>
    /// The step is a float so that tips can sit at half steps. Angle 0 is +x and turns towards +z,
    /// so step 3 of 12 gives about (0, 1).
    /// </summary>
    private static (float Cos, float Sin) Angle(float step, int segments)
    {
        float theta = 2f * MathF.PI * step / segments;
        return (MathF.Cos(theta), MathF.Sin(theta));
    }
}
