using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>
/// Eight model recipes on one theme, and the variants (a name and a main colour each) that make its packs. A
/// later variant is not a recolour: its models get other proportions, and recipes change details through
/// <see cref="Paint.Alt"/>.
/// </summary>
internal sealed class Family(string theme, (string Prefix, string Main)[] variants, params (string Base, Func<Model, Paint, Model> Make)[] recipes)
{
    /// <summary>How a later variant's models are stretched: wider and flatter, or longer and narrower, in turn.</summary>
    private static readonly Vector3[] Stretches = [new(1.25f, 1f, 0.85f), new(0.85f, 1.1f, 1.25f)];

    public string Theme { get; } = theme;

    public int VariantCount => variants.Length;

    /// <summary>
    /// For animals and foods: the only colours a recolour may give (a cat may turn grey, never purple). Such a
    /// family keeps its authored colours in every variant; its variants differ in shape, and the pack's hue
    /// variety comes from recolours out of this palette. Null for things that may be any colour.
    /// </summary>
    public Rgba32[]? Palette { get; init; }

    public IReadOnlyList<string> BaseNames => recipes.Select(r => r.Base).ToArray();

    public IReadOnlyList<ModelDescription> Build(int variant, out string theme)
    {
        if (recipes.Length != 8) throw new InvalidOperationException($"{Theme} has {recipes.Length} recipes, not 8");
        if (variant < 0 || variant >= variants.Length) throw new ArgumentOutOfRangeException(nameof(variant), $"{Theme} has {variants.Length} variants");
        var (prefix, main) = variants[variant];
        var mainColor = Colors.Hex(Palette is null ? main : variants[0].Main);
        float turn = Palette is null ? Colors.HueOf(mainColor) - Colors.HueOf(Colors.Hex(variants[0].Main)) : 0f;
        var paint = new Paint(mainColor, turn, variant);
        // "Farm animals", not "Farm farm animals", when the variant's name is already in the theme's.
        theme = Theme.Contains(prefix, StringComparison.OrdinalIgnoreCase) ? Theme : $"{prefix} {Theme.ToLowerInvariant()}";
        string note = theme;
        var originals = variant > 0 ? Build(0, out _) : null;
        var result = new ModelDescription[recipes.Length];
        for (int i = 0; i < recipes.Length; i++)
        {
            var model = recipes[i].Make(new Model(prefix + recipes[i].Base), paint);
            if (originals is not null) model.Stretch(Stretches[i % Stretches.Length]);
            model = Footprint.Settle(model);
            if (originals is not null) model = VariantShapes.Remix(model, originals[i], i, note);
            result[i] = model.Describe(note);
        }
        return PackColours.Vary(result, originals, Palette);
    }
}
