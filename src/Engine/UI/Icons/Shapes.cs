/*
 * Makes shapes as functions that take a point and return its signed distance, so nothing is
 * computed until IconCanvas samples them. Basic shapes come from numbers, and the combining
 * methods wrap other shapes in a new function, which lets them nest freely. Moving or turning a
 * shape is done by applying the opposite move to the point. The size of the result matters as well
 * as its sign, because IconCanvas derives outline width and edge smoothing from it.
 */
using System.Numerics;

namespace Pairfall.Engine.UI.Icons;

/// <summary>Signed-distance shapes and ways of combining them, for drawing icons in code.</summary>
public static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        // Measures in a space where the ellipse is a unit circle, then scales by the smaller
        // radius. The edge is exact but distances along the longer axis come out short: with radii
        // 0.38 and 0.28, a point 0.38 beyond the right edge gives 0.28.
        var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A box from its centre and half-size, with rounded corners.</summary>
    public static Sdf Box(float cx, float cy, float hw, float hh, float radius = 0f, float degrees = 0f) => p =>
    {
        var d = Rotate(p - new Vector2(cx, cy), -degrees);
        // The box is shrunk by the radius and grown back at the end, so hw and hh stay the outer
        // half-size; the radius should not exceed the smaller of them.
        var q = Vector2.Abs(d) - new Vector2(hw - radius, hh - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line between two points with round ends.</summary>
    public static Sdf Capsule(float ax, float ay, float bx, float by, float r) => p =>
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        var pa = p - a;
        // The nearest position along the line, 0 to 1. The floor avoids dividing by zero when both
        // ends coincide, which gives a circle.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(1e-8f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - r;
    };

    /// <summary>
    /// Needs at least one point, and neighbouring points must differ because each edge's squared
    /// length is a divisor. The outline closes itself from last point to first.
    /// </summary>
    public static Sdf Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            // Each edge crossed by a ray from the point flips the sign, so an odd count means
            // inside. Pairing >= with < counts a corner shared by two edges once.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A star of n points, the first pointing up, with rounded tips.</summary>
    public static Sdf Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0.02f, float degrees = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = (degrees - 90f + i * 180f / points) * MathF.PI / 180f;
            // Corners are pulled in by the rounding that Round adds back, so tips still reach the
            // outer radius: 0.46 with rounding 0.06 puts them at 0.40 first.
            float r = (i % 2 == 0 ? outer : inner) - rounding;
            v[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Round(Polygon(v), rounding);
    }

    public static Sdf Ring(float cx, float cy, float r, float halfWidth) => p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r) - halfWidth;

    /// <summary>An arc of a ring between two angles (degrees, 0 = right, clockwise on screen as y is down).</summary>
    public static Sdf Arc(float cx, float cy, float r, float halfWidth, float fromDeg, float toDeg)
    {
        var ring = Ring(cx, cy, r, halfWidth);
        return p =>
        {
            float a = MathF.Atan2(p.Y - cy, p.X - cx) * 180f / MathF.PI;
            // Wrapping lets an arc pass through 0: from -45 to 45 the span is 90, and a point at 0
            // degrees has rel 45. A full 360 wraps to 0, so use Ring for a whole circle.
            float span = Mod(toDeg - fromDeg, 360f);
            float rel = Mod(a - fromDeg, 360f);
            if (rel <= span) return ring(p);
            var e1 = new Vector2(cx, cy) + Dir(fromDeg) * r;
            var e2 = new Vector2(cx, cy) + Dir(toDeg) * r;
            // Outside the sweep the nearer end counts, as a circle of the ring's half-width, which
            // gives round ends.
            return MathF.Min(Vector2.Distance(p, e1), Vector2.Distance(p, e2)) - halfWidth;
        };
    }

    public static Sdf Union(params Sdf[] shapes) => p =>
    {
        // Starting from the largest value makes an empty union a shape that covers nothing.
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>
    /// Negating b swaps its inside and outside, so the larger value is negative just where a point
    /// is in a and not in b.
    /// </summary>
    public static Sdf Subtract(Sdf a, Sdf b) => p => MathF.Max(a(p), -b(p));

    public static Sdf Intersect(Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));

    /// <summary>
    /// Moves the edge outwards by r, which rounds outer corners but also enlarges the shape.
    /// </summary>
    public static Sdf Round(Sdf a, float r) => p => a(p) - r;

    /// <summary>The shape turned about a point by degrees (clockwise on screen).</summary>
    public static Sdf Rotated(Sdf a, float cx, float cy, float degrees) => p => a(new Vector2(cx, cy) + Rotate(p - new Vector2(cx, cy), -degrees));

    public static Sdf Translated(Sdf a, float dx, float dy) => p => a(p - new Vector2(dx, dy));

    /// <summary>The half-plane below (greater y than) a line y = value.</summary>
    public static Sdf Below(float y) => p => y - p.Y;

    public static Sdf Above(float y) => p => p.Y - y;

    public static Vector2 Dir(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// The % operator keeps the sign of its left side, so -45 % 360 is -45; adding m and reducing
    /// again gives 315.
    /// </summary>
    private static float Mod(float a, float m) => ((a % m) + m) % m;
}
