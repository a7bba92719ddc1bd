/*
 * Decides whether a text element is laid out as glyph, sprite or line end.
 */
namespace Pairfall.Engine.UI;

public enum TextElementKind : byte
{
    Character,
    Sprite,
    LineBreak,
}
