/*
 * Checks the convex hull that PointHull.Build wraps around a set of points: its vertices,
 * triangular faces, planes and volume. Known cubes give exact counts, a random cloud gives general
 * properties, and flat sets must come back without volume instead of failing. Random inputs use
 * fixed seeds, so each run sees the same points.
 */
using System.Numerics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

public class ConvexHullTests
{
    private static readonly Vector3[] CubeCorners =
        [.. from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f } select new Vector3(x, y, z)];

    [Fact]
    public void A_cube_with_points_inside_has_its_eight_corners_and_unit_volume()
    {
        var random = new Random(3);
        // The random points reach at most 0.45 from the centre on each axis, so none of them can
        // become a hull vertex.
        var points = CubeCorners.Concat(Enumerable.Range(0, 200).Select(_ => new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 0.9f)).ToArray();

        var hull = PointHull.Build(points);

        Assert.Equal(8, hull.Vertices.Count);
        // Faces are triangles: six square sides of two each, which agrees with 2 * 8 - 4 = 12.
        Assert.Equal(12, hull.Faces.Count);
        Assert.Equal(1f, hull.Volume, 3);
    }

    [Fact]
    public void Every_face_of_a_random_cloud_has_all_points_behind_it_and_faces_outwards()
    {
        var random = new Random(11);
        // Random directions at distances from 0.5 to 1 surround the origin, which therefore lies
        // inside the hull.
        var points = Enumerable.Range(0, 400).Select(_ => Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f)) * (0.5f + random.NextSingle() * 0.5f)).ToArray();

        var hull = PointHull.Build(points);

        Assert.All(points, p => Assert.True(hull.Contains(p, 1e-4f), $"{p} is outside"));
        // With the origin inside, a plane whose normal points outwards has a positive offset; a
        // flipped face would have a negative one.
        foreach (var (normal, offset) in hull.Planes) Assert.True(offset > 0f, "a face looks inwards");
        // Euler: a closed triangulated hull has 2V - 4 faces.
        Assert.Equal(2 * hull.Vertices.Count - 4, hull.Faces.Count);
    }

    [Fact]
    public void A_vertex_limit_keeps_the_points_that_stick_out_most()
    {
        // The extra points run just inside one vertical-less edge of the cube, 0.01 from two of
        // its sides. Spending any of the eight allowed vertices on one of them would cost a
        // corner.
        var points = CubeCorners.Concat(Enumerable.Range(0, 50).Select(i => new Vector3(0.49f, 0.49f, -0.49f + i * 0.02f))).ToArray();

        var hull = PointHull.Build(points, maxVertices: 8);

        Assert.Equal(8, hull.Vertices.Count);
        Assert.All(CubeCorners, c => Assert.Contains(c, hull.Vertices));
    }

    [Theory]
    [InlineData("plane")]
    [InlineData("line")]
    [InlineData("spot")]
    public void Flat_sets_have_no_volume(string kind)
    {
        // The default case repeats a single point four times, so duplicates alone must not upset
        // the build.
        Vector3[] points = kind switch
        {
            "plane" => [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0.5f, 0, 0.5f)],
            "line" => [new(0, 0, 0), new(1, 1, 1), new(2, 2, 2), new(3, 3, 3)],
            _ => [new(1, 1, 1), new(1, 1, 1), new(1, 1, 1), new(1, 1, 1)],
        };

        var hull = PointHull.Build(points);

        Assert.False(hull.HasVolume);
        Assert.Equal(0f, hull.Volume);
    }
}
