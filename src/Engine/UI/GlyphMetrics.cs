namespace Pairfall.Engine.UI;

/// <summary>
/// One character of a font at size 1 (multiply by the font size): how far the pen moves, and the box of
/// its picture measured from the pen at the top of the line, y down.
/// </summary>
public readonly record struct GlyphMetrics(float Advance, float OffsetX, float OffsetY, float Width, float Height);
