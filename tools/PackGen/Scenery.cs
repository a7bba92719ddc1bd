using Pairfall.Engine.Mathematics;

namespace Pairfall.PackGen;

/// <summary>Colours of the play area that the models are chosen against.</summary>
internal static class Scenery
{
    /// <summary>A cool slate grey: darker than the whites and pastels, lighter than the blacks, and of no hue a
    /// pack leads with, so nothing in the heap sinks into it.</summary>
    public static readonly Rgba32 Floor = Colors.Hex("#687a8c");
}
