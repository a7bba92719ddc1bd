/*
 * Builds small models with ModelMeshBuilder and checks the geometry that comes out: extents,
 * winding, normals, vertex sharing, colours and anchors. Expected values are worked out by hand
 * from part sizes and offsets, and they rely on the builder centring the finished model on the
 * origin. Triangles are read as three consecutive entries of Indices that point into Positions and
 * Normals. Bad part sizes must end in a FormatException that says where the fault is.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

public class ModelMeshBuilderTests
{
    /// <summary>
    /// A counter-clockwise unit outline around the origin, so a prism made from it fills its Size
    /// exactly in both outline directions.
    /// </summary>
    private static readonly Vector2[] Square = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    /// <summary>
    /// A profile of radius (X) against height (Y). It starts and ends at radius 0, which closes the
    /// solid on its axis, and bulges to 0.5 at mid height without any hollow, so the turned shape
    /// stays convex.
    /// </summary>
    private static readonly Vector2[] Vase = [new(0f, -0.5f), new(0.3f, -0.5f), new(0.5f, 0f), new(0.3f, 0.5f), new(0f, 0.5f)];

    /// <summary>
    /// Torus is left out because the outward test below only holds for convex solids: triangles
    /// around the hole of a ring face towards the middle.
    /// </summary>
    public static TheoryData<PartShape> ConvexShapes() =>
    [
        PartShape.Sphere, PartShape.Hemisphere, PartShape.Box, PartShape.RoundedBox, PartShape.Cylinder,
        PartShape.Cone, PartShape.Capsule, PartShape.Prism, PartShape.Lathe,
    ];

    /// <summary>
    /// Only the prism and the lathe get points. A null smooth leaves the choice of shading to the
    /// part's own default.
    /// </summary>
    private static ModelPart Part(PartShape shape, Vector3 size, bool? smooth = null) => new()
    {
        Shape = shape,
        Size = size,
        Smooth = smooth,
        Radius = 0.1f,
        Points = shape == PartShape.Prism ? Square : shape == PartShape.Lathe ? Vase : [],
    };

    [Theory]
    [MemberData(nameof(ConvexShapes))]
    public void Convex_shapes_fill_their_box_and_every_triangle_faces_outwards(PartShape shape)
    {
        var size = new Vector3(0.8f, 1.2f, 0.6f);
        foreach (bool smooth in new[] { true, false })
        {
            var mesh = ModelMeshBuilder.Build(new ModelDescription { Name = "M", Parts = [Part(shape, size, smooth)] }).Mesh;

            // The 0.02 slack is for round shapes: they are built from flat segments, whose corners
            // need not touch the box on every axis.
            Assert.True(Vector3.Distance(mesh.BoundsMax - mesh.BoundsMin, size) < 0.02f, $"{shape} spans {mesh.BoundsMax - mesh.BoundsMin}");
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = mesh.Positions[mesh.Indices[t]];
                var b = mesh.Positions[mesh.Indices[t + 1]];
                var c = mesh.Positions[mesh.Indices[t + 2]];
                // The cross product points along the face normal by winding order, and only its
                // sign is used. The -1e-6 limit below lets through slivers whose cross product is
                // nearly zero.
                var face = Vector3.Cross(b - a, c - a);
                // Outward from the middle for a convex solid: the front face is the one whose cross points out.
                Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > -1e-6f, $"{shape} (smooth {smooth}) has an inward triangle");
                // Only smooth meshes are held to this, by the normal at each triangle's first
                // corner; for flat ones the !smooth operand makes the check pass.
                Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[t]]) > -1e-6f || !smooth, $"{shape} normal disagrees with winding");
            }
        }
    }

    [Fact]
    public void Flat_parts_have_one_vertex_per_corner_and_smooth_ones_share()
    {
        ModelDescription Ball(bool smooth) => new() { Name = "B", Parts = [new ModelPart { Shape = PartShape.Sphere, Smooth = smooth }] };

        var smooth = ModelMeshBuilder.Build(Ball(true)).Mesh;
        var flat = ModelMeshBuilder.Build(Ball(false)).Mesh;

        // Flat shading needs a separate normal for each face, so no corner can be shared and every
        // triangle brings three vertices of its own.
        Assert.Equal(flat.TriangleCount * 3, flat.VertexCount);
        // A closed mesh has about twice as many triangles as shared vertices, so this holds even
        // if some vertices are doubled along a seam.
        Assert.True(smooth.VertexCount < smooth.TriangleCount);
    }

    [Fact]
    public void The_model_is_centred_scaled_and_coloured_per_part_with_anchors_following()
    {
        var red = new Rgba32(255, 0, 0);
        var blue = new Rgba32(0, 0, 255);
        var built = ModelMeshBuilder.Build(new ModelDescription
        {
            Name = "Pair",
            Scale = 2f,
            Parts =
            [
                new ModelPart { Shape = PartShape.Box, Offset = new Vector3(3f, 0f, 0f), Color = red },
                new ModelPart { Shape = PartShape.Box, Offset = new Vector3(5f, 0f, 0f), Color = blue },
            ],
            Anchors = new Dictionary<string, Vector3> { ["Tip"] = new(5.5f, 0f, 0f) },
        });

        // The unit boxes at 3 and 5 span x from 2.5 to 5.5, with the middle at 4. Subtracting 4
        // gives -1.5 to 1.5, and the scale of 2 makes that -3 to 3.
        Assert.Equal(new Vector3(-3f, -1f, -1f), built.Mesh.BoundsMin);
        Assert.Equal(new Vector3(3f, 1f, 1f), built.Mesh.BoundsMax);
        Assert.Contains(red, built.Mesh.Colors);
        Assert.Contains(blue, built.Mesh.Colors);
        // The anchor takes the same shift and scale as the mesh: (5.5 - 4) * 2 = 3, which is still
        // the right-hand end of the model.
        Assert.Equal(new Vector3(3f, 0f, 0f), built.Anchors["Tip"]);
    }

    [Fact]
    public void A_rotated_part_turns_with_the_world_euler_convention()
    {
        var mesh = ModelMeshBuilder.Build(new ModelDescription
        {
            Name = "Log",
            Parts = [new ModelPart { Shape = PartShape.Cylinder, Size = new Vector3(0.2f, 1f, 0.2f), Rotation = new Vector3(0f, 0f, 90f) }],
        }).Mesh;

        // The cylinder stands along Y, so 90 degrees about Z lays its length of 1 along X and
        // leaves its thickness of 0.2 on Y. The thickness is compared more loosely because the
        // round section is made of segments.
        Assert.Equal(1f, mesh.BoundsMax.X - mesh.BoundsMin.X, 3);
        Assert.Equal(0.2f, mesh.BoundsMax.Y - mesh.BoundsMin.Y, 2);
    }

    /// <summary>
    /// A size of zero is refused as well as a negative one. The message counts parts from 1, so the
    /// only part here is "part 1".
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, "size")]
    [InlineData(1f, -1f, 1f, "size")]
    public void Bad_parts_fail_with_the_model_and_part_named(float x, float y, float z, string expected)
    {
        var description = new ModelDescription { Name = "Broken", Parts = [new ModelPart { Shape = PartShape.Box, Size = new Vector3(x, y, z) }] };

        var e = Assert.Throws<FormatException>(() => ModelMeshBuilder.Build(description));

        Assert.Contains("Broken", e.Message);
        Assert.Contains("part 1", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_concave_outline_is_filled_without_spilling_outside_it()
    {
        // A unit square without its upper right quarter; the inward corner is at (0, 0). Triangles
        // drawn straight across that corner would cover part of the notch.
        Vector2[] ell = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f), new(-0.5f, 0.5f)];
        var mesh = ModelMeshBuilder.Build(new ModelDescription { Name = "L", Parts = [new ModelPart { Shape = PartShape.Prism, Points = ell }] }).Mesh;

        double capArea = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Counts only triangles that face straight up, which are those of the top cap, since
            // the outline is extruded along Y. The cross product is twice the triangle's area,
            // hence the division by 2.
            if (face.Y > 0f && MathF.Abs(face.X) < 1e-5f && MathF.Abs(face.Z) < 1e-5f) capArea += face.Y / 2f;
        }
        // Three quarters of 0.5 by 0.5 make 0.75. Triangles that overlap or spill into the notch
        // would raise the sum, and a hole would lower it.
        Assert.Equal(0.75, capArea, 3);
    }
}
