/*
 * Tries three look measures on models and colours small enough to work out by hand: faces that
 * share a plane, the outline and main colour seen from above, and the distance between colours.
 * Part and Model build the descriptions. CoplanarFaces reads a description directly, while TopView
 * needs the mesh that ModelMeshBuilder makes from it.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Engine.Tests.Modeling;

/// <summary>The catalogue's look checks on small models whose answer is known.</summary>
public class TopViewAndFacesTests
{
    private static readonly Rgba32 Gold = new(255, 193, 7);
    private static readonly Rgba32 Red = new(220, 30, 40);

    /// <summary>
    /// The size is the full extent and the offset is the centre, so a part reaches half its size to
    /// each side of that point.
    /// </summary>
    private static ModelPart Part(PartShape shape, Vector3 size, Vector3 at, Rgba32 color, int seg = 12) =>
        new() { Shape = shape, Size = size, Offset = at, Color = color, Segments = seg };

    private static ModelDescription Model(params ModelPart[] parts) => new() { Name = "M", Scale = 1f, Parts = parts };

    /// <summary>
    /// The flag says whether a clash must be found. Both level discs top out at 0.4 / 2 = 0.2, and
    /// the flush box ends at 0.45 + 0.05 = 0.5, the side of the big one. Raising the disc by 0.01
    /// parts the planes. The boxes side by side do share the height 0.25, but a gap from x = 0 to
    /// 0.25 keeps them apart.
    /// </summary>
    public static TheoryData<string, ModelDescription, bool> Discs() => new()
    {
        // A red disc whose top is level with the gold drum's: the two tops fight.
        { "level tops", Model(Part(PartShape.Cylinder, new(0.8f, 0.4f, 0.8f), default, Gold), Part(PartShape.Cylinder, new(0.5f, 0.4f, 0.5f), default, Red)), true },
        { "a box face flush with a box's side", Model(Part(PartShape.Box, new(1f, 0.5f, 1f), default, Gold), Part(PartShape.Box, new(0.3f, 0.3f, 0.1f), new(0, 0, 0.45f), Red)), true },
        { "the disc raised clear", Model(Part(PartShape.Cylinder, new(0.8f, 0.4f, 0.8f), default, Gold), Part(PartShape.Cylinder, new(0.5f, 0.4f, 0.5f), new(0, 0.01f, 0), Red)), false },
        { "level tops of one colour", Model(Part(PartShape.Cylinder, new(0.8f, 0.4f, 0.8f), default, Gold), Part(PartShape.Cylinder, new(0.5f, 0.4f, 0.5f), default, Gold)), false },
        // Resting on top: the faces touch but face opposite ways, so neither hides the other.
        { "a disc standing on the drum", Model(Part(PartShape.Cylinder, new(0.8f, 0.4f, 0.8f), default, Gold), Part(PartShape.Cylinder, new(0.5f, 0.2f, 0.5f), new(0, 0.3f, 0), Red)), false },
        { "boxes side by side, not overlapping", Model(Part(PartShape.Box, new(0.5f, 0.5f, 0.5f), new(-0.25f, 0, 0), Gold), Part(PartShape.Box, new(0.5f, 0.5f, 0.5f), new(0.5f, 0, 0), Red)), false },
    };

    [Theory]
    [MemberData(nameof(Discs))]
    public void Faces_of_different_colours_in_one_plane_are_found(string what, ModelDescription model, bool shimmers)
    {
        // The > binds tighter than the ==, so the flag is compared with whether anything was
        // found.
        Assert.True(shimmers == CoplanarFaces.Find(model).Count > 0, what);
    }

    [Fact]
    public void The_smaller_face_of_a_shared_plane_is_told_apart()
    {
        // A thin red tile sunk into a gold slab with its top level with the slab's.
        var found = Assert.Single(CoplanarFaces.Find(Model(Part(PartShape.Box, new(1f, 0.5f, 1f), default, Gold), Part(PartShape.Box, new(0.3f, 0.1f, 0.3f), new(0, 0.2f, 0), Red))));
        // The tile's top is at 0.2 + 0.05 = 0.25, as is the slab's at 0.5 / 2. Its other sides lie
        // inside the slab, so the top is the single match.
        Assert.Equal(Vector3.UnitY, found.Normal, new Vector3Near(1e-4f));
        Assert.True(found.AreaB < found.AreaA);
        // The shared area is the whole top of the tile, 0.3 × 0.3.
        Assert.Equal(0.09f, found.Area, 3);
    }

    /// <summary>
    /// The two numbers bound the overlap with a 0.6 by 0.4 box. A stretched box should reach 1,
    /// with a little slack for sampling. A circle fills π/4, about 0.79, of its square, and the
    /// star about 0.34 of its bounding rectangle.
    /// </summary>
    public static TheoryData<string, ModelPart, float, float> Outlines() => new()
    {
        // The same outline stretched fills the same square: not a new shape.
        { "the box stretched", Part(PartShape.Box, new(0.9f, 0.3f, 0.3f), default, Gold), 0.95f, 1.01f },
        { "the box turned a quarter", Part(PartShape.Box, new(0.3f, 0.3f, 0.9f), default, Gold), 0.95f, 1.01f },
        { "a round disc", Part(PartShape.Cylinder, new(0.9f, 0.3f, 0.9f), default, Gold, seg: 24), 0.7f, 0.85f },
        { "a five-point star", new ModelPart { Shape = PartShape.Prism, Size = new(0.9f, 0.3f, 0.9f), Color = Gold, Points = Star() }, 0.2f, 0.6f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Outlines_compare_after_a_stretch_and_a_turn(string what, ModelPart other, float least, float most)
    {
        var box = TopView.Of(ModelMeshBuilder.Build(Model(Part(PartShape.Box, new(0.6f, 0.3f, 0.4f), default, Red))).Mesh);

        float overlap = box.OutlineOverlap(TopView.Of(ModelMeshBuilder.Build(Model(other)).Mesh));

        Assert.True(overlap >= least && overlap <= most, $"{what}: {overlap:0.00}");
    }

    [Fact]
    public void The_main_colour_is_what_covers_most_of_the_top()
    {
        var view = TopView.Of(ModelMeshBuilder.Build(Model(
            Part(PartShape.Box, new(1f, 0.2f, 1f), default, Gold),
            Part(PartShape.Box, new(0.4f, 0.2f, 0.4f), new(0, 0.15f, 0), Red))).Mesh);

        // From above, red covers 0.4 × 0.4 = 0.16 and leaves gold 0.84 of the slab, yet the middle
        // is red because the red box stands higher.
        Assert.Equal(Gold, view.MainColor());
        Assert.Equal(Red, view[view.Size / 2, view.Size / 2]);
    }

    [Theory]
    [InlineData("#ffffff", "#ffffff", 0f, 0.5f)]
    [InlineData("#ff0000", "#00ff00", 150f, 190f)]
    [InlineData("#808080", "#858585", 0.5f, 3f)]
    public void Lab_distances_follow_how_different_colours_look(string a, string b, float least, float most)
    {
        float d = CieLab.Distance(Hex(a), Hex(b));
        Assert.InRange(d, least, most);
    }

    [Fact]
    public void Distinct_colours_count_each_cluster_once()
    {
        var reds = new[] { "#e53935", "#e8403a", "#d32f2f" };
        var colours = reds.Concat(["#1e88e5", "#fdd835", "#fdd836"]).Select(Hex).Select(CieLab.From).ToArray();

        // The three reds count as one, the blue as one and the two near-equal yellows as one, with
        // 30 as the distance that separates clusters.
        Assert.Equal(3, CieLab.CountDistinct(colours, 30f));
    }

    /// <summary>
    /// Expects a # and six digits. The byte casts keep the low eight bits of each shift: #e53935
    /// gives 229, 57, 53.
    /// </summary>
    private static Rgba32 Hex(string hex)
    {
        uint v = Convert.ToUInt32(hex[1..], 16);
        return new Rgba32((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    private static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Steps of 36 degrees from straight up, with even points at radius 0.5 and odd ones at
            // 0.2: the first is (0, 0.5), the second about (-0.12, 0.16).
            float a = MathF.PI * i / 5f + MathF.PI / 2f, r = i % 2 == 0 ? 0.5f : 0.2f;
            points[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return points;
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
