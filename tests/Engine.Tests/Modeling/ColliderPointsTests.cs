/*
 * Checks that ColliderPoints.Enclosing reduces a mesh to a few points whose hull, built by
 * PointHull, still holds the vertices it was given.
 */
using System.Numerics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

public class ColliderPointsTests
{
    [Fact]
    public void A_fine_sphere_gets_at_most_64_points_that_hold_every_vertex()
    {
        var mesh = ModelMeshBuilder.Build(new ModelDescription
        {
            Name = "Ball",
            Parts = [new ModelPart { Shape = PartShape.Sphere, Segments = 40 }],
        }).Mesh;
        // Makes sure the mesh is far above the limit of 64, so that points really have to be
        // dropped.
        Assert.True(mesh.VertexCount > 500);

        var points = ColliderPoints.Enclosing(mesh.Positions);

        Assert.InRange(points.Length, 4, ColliderPoints.MaxPoints);
        // A ball of diameter 1 has a volume of about 0.524; the range checked below runs from 0.52
        // to 0.56 * 1.12 = 0.627.
        var hull = PointHull.Build(points);
        Assert.All(mesh.Positions, v => Assert.True(hull.Contains(v, 1e-4f)));
        // Grown to enclose, but not by much: the heap should not float on its colliders.
        Assert.InRange(hull.Volume, 0.52f, 0.56f * 1.12f);
    }

    [Fact]
    public void A_flat_outline_is_given_a_thickness()
    {
        // All four corners have y 0, so their own hull would have no volume.
        var square = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1) };

        var points = ColliderPoints.Enclosing(square);

        var hull = PointHull.Build(points);
        Assert.True(hull.HasVolume);
        Assert.All(square, v => Assert.True(hull.Contains(v)));
    }

    [Fact]
    public void A_box_needs_only_its_corners()
    {
        var mesh = ModelMeshBuilder.Build(new ModelDescription
        {
            Name = "Crate",
            Parts = [new ModelPart { Shape = PartShape.Box, Size = new Vector3(1f, 0.5f, 2f) }],
        }).Mesh;

        Assert.Equal(8, ColliderPoints.Enclosing(mesh.Positions).Length);
    }
}
