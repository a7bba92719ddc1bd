/*
 * Checks the generated meshes for vertex counts, outward winding, flat normals and size. Shapes
 * names each mesh with its allowed count, Make turns the name into a mesh, and the winding test
 * walks its triangles.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.Engine.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Minimum and maximum are equal in each row, so the counts are exact. Each name needs a
    /// matching arm in Make, which throws for an unknown one.
    /// </summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "box", 24, 24 },
        { "bevelled box", 96, 96 },
        { "ico sphere", 240, 240 },
        { "cylinder", 72, 72 },
        { "cone", 48, 48 },
    };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => Primitives.Box(new Vector3(2f, 1f, 3f), Rgba32.White),
        "bevelled box" => Primitives.BevelledBox(new Vector3(1f, 0.6f, 1.4f), 0.12f, Rgba32.White, Rgba32.White),
        "ico sphere" => Primitives.IcoSphere(0.5f, Rgba32.White),
        "cylinder" => Primitives.Cylinder(0.5f, 1f, 12, Rgba32.White, Rgba32.White),
        "cone" => Primitives.Cone(0.5f, 1f, 12, Rgba32.White, Rgba32.White),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_winds_clockwise_seen_from_outside_and_its_normals_point_out(string shape, int minVertices, int maxVertices)
    {
        var mesh = Make(shape);
        Assert.InRange(mesh.VertexCount, minVertices, maxVertices);
        // Taking the direction from this centre to a triangle as outwards works only for convex
        // shapes that enclose it. A hollow or dented shape would need another test.
        var centre = (mesh.BoundsMin + mesh.BoundsMax) / 2f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // The engine's rule: in the left-handed frame a front face is clockwise seen from outside, which makes
            // the plain cross product of its edges point outwards.
            var face = Vector3.Cross(b - a, c - a);
            var outward = (a + b + c) / 3f - centre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {t / 3} faces inwards");
            // Only the normal at the triangle's first corner is compared, and 0.999 allows about
            // 2.6 degrees. Normals smoothed across the faces of the sphere would therefore fail.
            Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.Normals[mesh.Indices[t]]) > 0.999f, $"{shape}: triangle {t / 3} has a bent normal");
        }
    }

    /// <summary>
    /// The bevel is cut out of the requested size and not added to it, and the mesh is centred on
    /// the origin, so each bound is exactly half the size.
    /// </summary>
    [Fact]
    public void A_box_has_the_size_it_was_asked_for()
    {
        var mesh = Primitives.BevelledBox(new Vector3(1f, 0.6f, 1.4f), 0.12f, Rgba32.White, Rgba32.White);

        Assert.Equal(new Vector3(-0.5f, -0.3f, -0.7f), mesh.BoundsMin);
        Assert.Equal(new Vector3(0.5f, 0.3f, 0.7f), mesh.BoundsMax);
    }
}
