using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.PackGen;

/// <summary>Eight model recipes on one theme, and the variants (a name and a main colour each) that make its packs.</summary>
internal sealed class Family(string theme, (string Prefix, string Main)[] variants, params (string Base, Func<Model, Paint, Model> Make)[] recipes)
{
    public string Theme { get; } = theme;

    public int VariantCount => variants.Length;

    public IReadOnlyList<ModelDescription> Build(int variant, out string theme)
    {
        if (recipes.Length != 8) throw new InvalidOperationException($"{Theme} has {recipes.Length} recipes, not 8");
        var (prefix, main) = variants[variant];
        var mainColor = Colors.Hex(main);
        float turn = Colors.HueOf(mainColor) - Colors.HueOf(Colors.Hex(variants[0].Main));
        var paint = new Paint(mainColor, turn);
        theme = $"{prefix} {Theme.ToLowerInvariant()}";
        string note = theme;
        return recipes.Select(r => r.Make(new Model(prefix + r.Base), paint).Describe(note)).ToArray();
    }
}
