using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Catalogue;

/// <summary>
/// How the catalogue looks from the heap's camera, over every pack: faces that shimmer, packs of one colour,
/// models lost on the floor, and variants that are their originals again.
/// </summary>
public class CatalogueLookTests
{
    /// <summary>Two main colours this far apart in CIELAB (CIE76) are clearly different colours.</summary>
    private const float ClearlyDifferent = 30f;

    /// <summary>A model's main colour this near the floor's blends into it.</summary>
    private const float NearFloor = 20f;

    /// <summary>Outlines that overlap more than this, once both fill one square, read as the same shape.</summary>
    private const float SameOutline = 0.8f;

    private static IReadOnlyList<ModelTemplate> Pack(string name)
    {
        ModelCatalogue.Preload(PackCatalogue.Names.Select(n => ModelCatalogue.PacksFolder + n));
        return ModelCatalogue.LoadPack(name);
    }

    private static Rgba32 MainColor(ModelTemplate m) => TopView.Of(m.Mesh).MainColor();

    [Fact]
    public void No_model_has_overlapping_faces_of_different_colours_in_one_plane()
    {
        var faults = new List<string>();
        foreach (var m in PackCatalogue.Names.SelectMany(Pack).Concat(PackCatalogue.TutorialModels()))
            foreach (var o in CoplanarFaces.Find(m.Description))
                faults.Add($"{m.Folder}/{m.Name} parts {o.PartA + 1} and {o.PartB + 1} ({o.Area:0.0000})");
        Assert.True(faults.Count == 0, $"{faults.Count} shimmering faces: " + string.Join("; ", faults.Take(60)));
    }

    [Fact]
    public void Every_pack_has_at_least_four_clearly_different_main_colours()
    {
        var faults = new List<string>();
        foreach (var pack in PackCatalogue.Names)
        {
            var colours = Pack(pack).Select(MainColor).Select(CieLab.From).ToArray();
            int distinct = CieLab.CountDistinct(colours, ClearlyDifferent);
            if (distinct < 4) faults.Add($"{pack}: {distinct}");
        }
        Assert.True(faults.Count == 0, "packs with too few colours: " + string.Join("; ", faults));
    }

    [Fact]
    public void No_model_is_nearly_the_floor_colour()
    {
        var floor = PlayAreaPieces.FloorColor;
        var faults = PackCatalogue.Names.SelectMany(Pack).Concat(PackCatalogue.TutorialModels())
            .Select(m => (m, Gap: CieLab.Distance(MainColor(m), floor)))
            .Where(x => x.Gap < NearFloor).Select(x => $"{x.m.Folder}/{x.m.Name} ({x.Gap:0})").ToArray();
        Assert.True(faults.Length == 0, "models near the floor's colour: " + string.Join("; ", faults));
    }

    [Fact]
    public void The_floor_is_a_cool_neutral()
    {
        var lab = CieLab.From(PlayAreaPieces.FloorColor);
        Assert.InRange(lab.Chroma, 0f, 15f);
        Assert.True(lab.B <= 0f, $"b* {lab.B:0.0} is warm");
    }

    [Fact]
    public void Every_model_lies_so_the_camera_sees_its_shape_and_none_is_a_line()
    {
        // In a heap of 110 pairs in a 540 x 960 window a unit on the floor is about 46 pixels: a model standing
        // up would show only its top, and every model is at least 0.6 wide from above (28 pixels) so none is a
        // scratch among its neighbours.
        var faults = new List<string>();
        foreach (var m in PackCatalogue.Names.SelectMany(Pack).Concat(PackCatalogue.TutorialModels()))
        {
            var size = m.Mesh.BoundsMax - m.Mesh.BoundsMin;
            float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            float longSide = MathF.Max(size.X, size.Z), narrow = MathF.Min(size.X, size.Z);
            if (longSide < 0.5f * largest) faults.Add($"{m.Name} stands up ({longSide:0.00} of {largest:0.00})");
            else if (narrow < 0.58f) faults.Add($"{m.Name} is {narrow:0.00} wide");
        }
        Assert.True(faults.Count == 0, $"{faults.Count}: " + string.Join("; ", faults.Take(40)));
    }

    [Fact]
    public void Every_variant_differs_from_its_original_in_outline_from_above()
    {
        var all = PackCatalogue.Names.SelectMany(Pack).ToDictionary(m => m.Folder + "#" + Position(m));
        var faults = new List<string>();
        foreach (var m in all.Values.Where(m => !m.Kin.StartsWith(m.Folder + "#", StringComparison.Ordinal)))
        {
            var original = all[m.Kin];
            float overlap = TopView.Of(m.Mesh).OutlineOverlap(TopView.Of(original.Mesh));
            if (overlap > SameOutline) faults.Add($"{m.Name} and {original.Name} ({overlap:0.00})");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} variants keep their original's outline: " + string.Join("; ", faults.Take(60)));
    }

    [Fact]
    public void Variant_packs_name_their_originals_and_first_packs_are_their_own_kin()
    {
        var faults = new List<string>();
        foreach (var pack in PackCatalogue.Names)
        {
            var models = Pack(pack);
            for (int i = 0; i < models.Count; i++)
            {
                var kin = models[i].Kin.Split('#');
                if (kin.Length != 2 || kin[1] != i.ToString()) faults.Add($"{models[i].Name}: {models[i].Kin}");
                else if (kin[0] != models[i].Folder && Pack(kin[0][ModelCatalogue.PacksFolder.Length..]).Count != models.Count)
                    faults.Add($"{models[i].Name}: no original {models[i].Kin}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults.Take(40)));
        Assert.Contains(PackCatalogue.Names.SelectMany(Pack), m => !m.Kin.StartsWith(m.Folder + "#", StringComparison.Ordinal));
    }

    private static int Position(ModelTemplate m)
    {
        var models = ModelCatalogue.Load(m.Folder);
        for (int i = 0; i < models.Count; i++)
            if (ReferenceEquals(models[i], m)) return i;
        return -1;
    }
}
