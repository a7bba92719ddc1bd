using Pairfall.Engine.Mathematics;

namespace Pairfall.PackGen;

/// <summary>
/// A variant's colours: its own main colour, and the family's other colours turned by the same hue. A theme's
/// later variants also say so (<see cref="Alt"/>), and recipes use it to change a detail of the shape.
/// </summary>
internal sealed class Paint(Rgba32 main, float turn, int variant = 0)
{
    public Rgba32 Main { get; } = main;

    /// <summary>Which variant of its theme this is; 0 for the first.</summary>
    public int Variant { get; } = variant;

    /// <summary>A later variant: recipes add, take away or change a part so it never differs only in colour.</summary>
    public bool Alt => Variant > 0;

    /// <summary>A colour that follows the variant's hue.</summary>
    public Rgba32 this[string hex] => Colors.TurnHue(Colors.Hex(hex), turn);

    /// <summary>A colour that stays as it is in every variant (wood, metal, black eyes).</summary>
    public static Rgba32 K(string hex) => Colors.Hex(hex);

    /// <summary>One of two values: the first variant's, or a later variant's.</summary>
    public float Pick(float first, float later) => Alt ? later : first;
}
