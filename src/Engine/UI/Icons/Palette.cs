/*
 * Holds one shared set of opaque base colours, read from hex text once when the type is
 * initialised. The icon painters use them as fills and outlines, and get paler, darker or
 * see-through variants as new values through IconCanvas or a with expression, so the fields never
 * change. Editing one entry therefore recolours every icon built on it.
 */
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI.Icons;

/// <summary>The bright colours the icons share.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.FromHex("#FFC53A");
    public static readonly Color Star = Color.FromHex("#FFD43F");
    public static readonly Color Red = Color.FromHex("#FF4F5E");
    public static readonly Color Green = Color.FromHex("#5CD05C");
    public static readonly Color Blue = Color.FromHex("#3FA6F5");
    public static readonly Color Ice = Color.FromHex("#A6E8FF");
    public static readonly Color Wood = Color.FromHex("#C27238");
    public static readonly Color Pink = Color.FromHex("#FF9CC2");
    public static readonly Color Steel = Color.FromHex("#AEB9CC");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Skin = Color.FromHex("#FFD2A8");
    public static readonly Color Purple = Color.FromHex("#9A6BFF");
    public static readonly Color Orange = Color.FromHex("#FF9A2E");
    /// <summary>The outline of white and pale shapes: a deep plum rather than black.</summary>
    public static readonly Color Ink = Color.FromHex("#4B3868");
}
