using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

public class LeanMeshTests
{
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    // A small object of the heap as the packs make them: a smooth body, flat boxes, a faceted ball, a prism.
    private static readonly ModelDescription Toy = new()
    {
        Name = "Toy",
        Parts =
        [
            new ModelPart { Shape = PartShape.Sphere, Size = new Vector3(1f), Color = new Rgba32(200, 40, 40, 255) },
            new ModelPart { Shape = PartShape.Box, Size = new Vector3(0.3f, 0.6f, 0.3f), Offset = new Vector3(0f, 0.6f, 0f), Rotation = new Vector3(10f, 20f, 30f), Color = new Rgba32(40, 160, 40, 255) },
            new ModelPart { Shape = PartShape.Sphere, Smooth = false, Segments = 10, Size = new Vector3(0.4f), Offset = new Vector3(0.5f, 0f, 0f), Color = new Rgba32(240, 220, 60, 255) },
            new ModelPart { Shape = PartShape.Prism, Points = Square, Size = new Vector3(0.5f, 0.2f, 0.5f), Offset = new Vector3(0f, -0.5f, 0f), Color = new Rgba32(60, 60, 220, 255) },
            new ModelPart { Shape = PartShape.Cylinder, Segments = 4, Size = new Vector3(0.2f, 0.4f, 0.2f), Offset = new Vector3(-0.5f, 0f, 0f), Color = new Rgba32(90, 90, 90, 255) },
        ],
    };

    [Theory]
    [InlineData(16, 10)]
    [InlineData(12, 8)]
    [InlineData(10, 7)]
    [InlineData(8, 6)]
    [InlineData(6, 6)]
    [InlineData(4, 4)]
    public void Round_parts_lose_about_a_third_of_their_segments_but_keep_a_shape_given_few(int given, int lean) =>
        Assert.Equal(lean, ModelMeshBuilder.LeanSegments(given));

    [Fact]
    public void The_lean_mesh_has_far_fewer_vertices_and_the_same_bounds_and_colours()
    {
        var full = ModelMeshBuilder.Build(Toy).Mesh;
        var lean = ModelMeshBuilder.BuildLean(Toy).Mesh;

        Assert.True(lean.VertexCount <= full.VertexCount * 0.65, $"lean {lean.VertexCount} vertices, full {full.VertexCount}");
        Assert.True(Vector3.Distance(lean.BoundsMin, full.BoundsMin) < 0.03f && Vector3.Distance(lean.BoundsMax, full.BoundsMax) < 0.03f,
            $"lean bounds {lean.BoundsMin}..{lean.BoundsMax}, full {full.BoundsMin}..{full.BoundsMax}");
        Assert.Equal(full.Colors.Select(c => (c.R, c.G, c.B, c.A)).Distinct().Order(), lean.Colors.Select(c => (c.R, c.G, c.B, c.A)).Distinct().Order());
        // Physics and the outline use the positions only; the square post keeps its four sides.
        Assert.Equal(full.Positions.Count(p => p.X < -0.55f), lean.Positions.Count(p => p.X < -0.55f));
    }

    // The renderer shades a flat triangle with its last corner's normal: that corner must be the triangle's own
    // (no other flat triangle ends on it with another normal) and its normal must be the face's, wound outwards.
    [Fact]
    public void Every_flat_triangle_ends_on_a_corner_of_its_own_that_carries_its_face_normal()
    {
        var lean = ModelMeshBuilder.BuildLean(Toy).Mesh;
        var flat = lean.FlatCorners;
        Assert.NotNull(flat);
        var owner = new Dictionary<int, Vector3>();
        int flatTriangles = 0;
        for (int t = 0; t < lean.Indices.Length; t += 3)
        {
            int last = lean.Indices[t + 2];
            if (!flat[last]) continue;
            flatTriangles++;
            var a = lean.Positions[lean.Indices[t]];
            var face = Vector3.Normalize(Vector3.Cross(lean.Positions[lean.Indices[t + 1]] - a, lean.Positions[last] - a));
            Assert.True(Vector3.Dot(face, lean.Normals[last]) > 0.999f, $"triangle {t / 3} ends on a corner whose normal is not its face's");
            if (owner.TryGetValue(last, out var other))
                Assert.True(Vector3.Dot(other, face) > 0.999f, $"vertex {last} ends two flat triangles facing different ways");
            owner[last] = face;
        }
        // Box, faceted ball and prism are flat; they share corners, so there are fewer vertices than 3 per triangle.
        Assert.True(flatTriangles > 0);
        int flatVertices = flat.Count(f => f);
        Assert.True(flatVertices < flatTriangles * 2, $"{flatVertices} flat vertices for {flatTriangles} flat triangles");
    }

    [Fact]
    public void A_mesh_refuses_flat_marks_that_do_not_match_its_vertices()
    {
        var box = Primitives.Box(Vector3.One, Rgba32.White);
        Assert.Throws<ArgumentException>(() => new Mesh("bad", box.Positions, box.Normals, box.Colors, box.Indices) { FlatCorners = new bool[box.VertexCount + 1] });
    }
}
