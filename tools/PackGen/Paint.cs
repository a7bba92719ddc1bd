using Pairfall.Engine.Mathematics;

namespace Pairfall.PackGen;

/// <summary>A variant's colours: its own main colour, and the family's other colours turned by the same hue.</summary>
internal sealed class Paint(Rgba32 main, float turn)
{
    public Rgba32 Main { get; } = main;

    /// <summary>A colour that follows the variant's hue.</summary>
    public Rgba32 this[string hex] => Colors.TurnHue(Colors.Hex(hex), turn);

    /// <summary>A colour that stays as it is in every variant (wood, metal, black eyes).</summary>
    public static Rgba32 K(string hex) => Colors.Hex(hex);
}
