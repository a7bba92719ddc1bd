/*
 * Tests ShapeSignature on small hand-made models, then uses it to search the real packs for models
 * that differ only in colour. Model builds a sphere with a stalk, and Moved and With derive
 * changed copies of it for the cases in Pairs. The theory compares each copy with the red
 * original, which shows that the signature can be relied on in the catalogue search that follows.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Catalogue;

/// <summary>
/// Any two models of the catalogue can meet in one level (the newest pack is shown among all the older ones), so
/// no two may differ only in colour: a player who tells colours apart poorly could not pair them.
/// </summary>
public class CatalogueShapeTests
{
    private static readonly Rgba32 Red = new(220, 40, 40);
    private static readonly Rgba32 Blue = new(40, 60, 220);

    /// <summary>
    /// The sphere and cylinder are of different kinds, so each can pair only with its own
    /// counterpart unless a case adds parts.
    /// </summary>
    private static ModelDescription Model(Rgba32 color, params ModelPart[] extra) => new()
    {
        Name = "M",
        Scale = 1f,
        Parts =
        [
            new ModelPart { Shape = PartShape.Sphere, Size = new Vector3(1f, 0.6f, 0.8f), Color = color },
            new ModelPart { Shape = PartShape.Cylinder, Size = new Vector3(0.1f, 0.4f, 0.1f), Offset = new Vector3(0, 0.45f, 0), Color = color },
            .. extra,
        ],
    };

    private static ModelDescription Moved(ModelDescription m, Func<ModelPart, ModelPart> change) =>
        new() { Name = m.Name, Scale = m.Scale, Parts = m.Parts.Select(change).ToArray() };

    /// <summary>
    /// A null argument keeps the part's own value. Points, Top and Arc are not carried over, so use
    /// this only for parts that leave them at their defaults.
    /// </summary>
    private static ModelPart With(ModelPart p, Vector3? size = null, Vector3? offset = null, Vector3? rotation = null) => new()
    {
        Shape = p.Shape,
        Size = size ?? p.Size,
        Offset = offset ?? p.Offset,
        Rotation = rotation ?? p.Rotation,
        Color = p.Color,
    };

    /// <summary>
    /// Extents and offsets may differ by 0.05 per axis. The nudge moves 0.01 and passes, while the
    /// stretch takes the sphere from 1 to 1.2, the laid stalk goes from 0.4 high to 0.1, and the
    /// scale of 0.85 shrinks the sphere by 0.15. The added box already changes the key, so no
    /// pairing is tried.
    /// </summary>
    public static TheoryData<string, ModelDescription, bool> Pairs() => new()
    {
        { "recoloured", Model(Blue), true },
        { "parts listed the other way round", new ModelDescription { Name = "M", Scale = 1f, Parts = Model(Blue).Parts.Reverse().ToArray() }, true },
        { "nudged by less than the tolerance", Moved(Model(Blue), p => With(p, offset: p.Offset + new Vector3(0.01f, 0, 0))), true },
        { "a cylinder turned end over end", Moved(Model(Red), p => p.Shape == PartShape.Cylinder ? With(p, rotation: new Vector3(180, 0, 0)) : p), true },
        { "a part added", Model(Blue, new ModelPart { Shape = PartShape.Box, Size = new Vector3(0.2f), Offset = new Vector3(0.4f, 0, 0) }), false },
        { "stretched by a fifth", Moved(Model(Red), p => With(p, size: p.Size * new Vector3(1.2f, 1f, 1f))), false },
        { "the stalk laid on its side", Moved(Model(Red), p => p.Shape == PartShape.Cylinder ? With(p, rotation: new Vector3(0, 0, 90)) : p), false },
        { "scaled down as a whole", new ModelDescription { Name = "M", Scale = 0.85f, Parts = Model(Red).Parts }, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_signature_ignores_colour_and_order_but_not_parts_or_proportions(string change, ModelDescription other, bool same)
    {
        var original = ShapeSignature.Of(Model(Red));

        Assert.True(same == original.SameShapeAs(ShapeSignature.Of(other)), change);
    }

    [Fact]
    public void No_two_models_that_can_share_a_level_have_the_same_shape()
    {
        ModelCatalogue.Preload(PackCatalogue.Names.Select(n => ModelCatalogue.PacksFolder + n));
        var models = PackCatalogue.Names.SelectMany(ModelCatalogue.LoadPack)
            .Select(m => (m.Name, m.Folder, Shape: ShapeSignature.Of(m.Description))).ToArray();

        var faults = new List<string>();
        // Models with different keys can never match, so grouping by key avoids comparing them
        // without losing a pair.
        foreach (var group in models.GroupBy(m => m.Shape.Key))
        {
            var list = group.ToArray();
            for (int i = 0; i < list.Length; i++)
                for (int j = i + 1; j < list.Length; j++)
                    if (list[i].Shape.SameShapeAs(list[j].Shape))
                        faults.Add($"{list[i].Folder}/{list[i].Name} and {list[j].Folder}/{list[j].Name}");
        }
        // The count covers all the pairs found; only the listing stops at forty.
        Assert.True(faults.Count == 0, $"{faults.Count} pairs differ only in colour: " + string.Join("; ", faults.Take(40)));
    }
}
