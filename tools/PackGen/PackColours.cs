using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>
/// Keeps a pack colourful from the heap's camera: at least <see cref="Wanted"/> clearly different main colours
/// (the colour most of each model's top view shows) among its models, none of them near the floor's. A
/// returning theme's recoloured models also keep away from their first showing's colours. A model is recoloured by giving its main colour another, chosen
/// as far as can be from the pack's other main colours and from the floor.
/// </summary>
internal static class PackColours
{
    /// <summary>Main colours this far apart in CIELAB (CIE76) are clearly different.</summary>
    public const float ClearlyDifferent = 30f;

    /// <summary>How far every main colour keeps from the floor's.</summary>
    public const float FromFloor = 24f;

    private const int Wanted = 4;

    /// <summary>Parts within this of the main colour are of it (a shade made by a hue turn, say).</summary>
    private const float SameColour = 8f;

    private static readonly Rgba32[] Choices = [.. new[]
    {
        "#e53935", "#fb8c00", "#fdd835", "#7cb342", "#00897b", "#29b6f6", "#3949ab", "#8e24aa", "#ec407a", "#795548", "#fafafa", "#212121",
        "#d7ccc8", "#ffcc80", "#4e342e", "#ff8a65", "#aed581", "#f8bbd0",
    }.Select(Colors.Hex)];

    /// <summary>Colours an animal's coat or feathers can have.</summary>
    public static readonly Rgba32[] Fur = [.. new[]
    {
        "#fafafa", "#212121", "#795548", "#4e342e", "#d7ccc8", "#ffcc80", "#fb8c00", "#bdbdbd", "#3a3a3a", "#fdd835", "#bf8040", "#efebe9",
    }.Select(Colors.Hex)];

    /// <summary>Colours of fruit, vegetables and baking.</summary>
    public static readonly Rgba32[] Produce = [.. new[]
    {
        "#e53935", "#fb8c00", "#fdd835", "#7cb342", "#2e7d32", "#aed581", "#6a1b9a", "#795548", "#fafafa", "#ffcc80", "#4e342e", "#c62828",
    }.Select(Colors.Hex)];

    /// <summary>Colours of bread, pastry and icing.</summary>
    public static readonly Rgba32[] Baked = [.. new[]
    {
        "#fafafa", "#ffcc80", "#fb8c00", "#bf8040", "#795548", "#4e342e", "#fdd835", "#e53935", "#f8bbd0", "#ec407a", "#efebe9",
    }.Select(Colors.Hex)];

    /// <summary>Whether each recolour is listed on the console (the generator's own run, for review).</summary>
    public static bool Report { get; set; }

    public static ModelDescription[] Vary(ModelDescription[] pack, IReadOnlyList<ModelDescription>? originals, Rgba32[]? palette = null)
    {
        var choices = palette ?? Choices;
        var mains = pack.Select(MainColor).ToArray();
        for (int i = 0; i < pack.Length; i++)
        {
            if (CieLab.Distance(mains[i], Scenery.Floor) >= FromFloor) continue;
            (pack[i], mains[i]) = Apply(pack[i], mains[i], Target(mains[i], Avoid(mains, i, originals), choices).Color);
        }
        for (int round = 0; round < pack.Length && Distinct(mains) < Wanted; round++)
        {
            // Of the models that share their colour with another, the one that needs the smallest change is
            // recoloured: a grey rhino stays grey while a brown lion can turn golden.
            var options = Enumerable.Range(0, pack.Length)
                .Where(i => mains.Where((_, k) => k != i).Any(c => CieLab.Distance(c, mains[i]) < ClearlyDifferent))
                .Select(i => (Index: i, Avoid: Avoid(mains, i, originals)))
                .Select(o => (o.Index, o.Avoid, Target: Target(mains[o.Index], o.Avoid, choices)))
                .Where(o => o.Target.Clear).ToArray();
            if (options.Length == 0) break;
            var pick = options.MinBy(o => CieLab.Distance(o.Target.Color, mains[o.Index]));
            (pack[pick.Index], mains[pick.Index]) = Apply(pack[pick.Index], mains[pick.Index], pick.Target.Color);
        }
        return pack;
    }

    public static Rgba32 MainColor(ModelDescription m) => TopView.Of(ModelMeshBuilder.BuildLean(m).Mesh).MainColor();

    private static int Distinct(Rgba32[] mains) => CieLab.CountDistinct([.. mains.Select(CieLab.From)], ClearlyDifferent);

    /// <summary>The colours model <paramref name="i"/> keeps clear of: the pack's others, the floor, its first showing's.</summary>
    private static Rgba32[] Avoid(Rgba32[] mains, int i, IReadOnlyList<ModelDescription>? originals)
    {
        var avoid = mains.Where((_, k) => k != i).Append(Scenery.Floor);
        if (originals is not null) avoid = avoid.Append(MainColor(originals[i]));
        return [.. avoid];
    }

    private static (Rgba32 Color, bool Clear) Target(Rgba32 main, Rgba32[] avoid, Rgba32[] choices)
    {
        // The nearest colour to the old one that stands clear of the rest keeps the model as like itself as
        // can be (a grey dog turns brown or black, not purple); failing that, the one farthest from the rest.
        var from = CieLab.From(main);
        var clear = choices.Where(c => avoid.Min(a => CieLab.Distance(c, a)) >= ClearlyDifferent).ToArray();
        return clear.Length > 0
            ? (clear.MinBy(c => CieLab.From(c).DistanceTo(from)), true)
            : (choices.MaxBy(c => avoid.Min(a => CieLab.Distance(c, a))), false);
    }

    private static (ModelDescription, Rgba32) Apply(ModelDescription m, Rgba32 main, Rgba32 to)
    {
        var from = CieLab.From(main);
        var parts = m.Parts.Select(p => CieLab.From(p.Color).DistanceTo(from) < SameColour ? Model.With(p, color: to) : p).ToArray();
        // Parts of one colour may share a plane unseen; in two colours they would shimmer, so lift them again.
        if (Report) Console.WriteLine($"recoloured {m.Name}: {Colors.ToHex(main)} to {Colors.ToHex(to)}");
        return (Decals.LiftClear(new ModelDescription { Name = m.Name, Parts = parts, Anchors = m.Anchors, Note = m.Note, Scale = m.Scale }), to);
    }
}
