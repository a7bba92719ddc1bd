/*
 * Maps layer numbers to names and packs sets of layers into an int, one bit per layer. The name
 * lookups share one table of 32 slots, filled once when the class is initialised.
 */
namespace Pairfall.Engine.Scenes;

/// <summary>Layer numbers 0 to 31 with names, and masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    /// <summary>Objects the player can pick up.</summary>
    public const int Dragable = 9;
    /// <summary>Objects flying away as a matched pair.</summary>
    public const int Matching = 10;

    private static readonly string[] Names = CreateNames();

    /// <summary>
    /// Minus one has all 32 bits set, so InMask is true for every layer.
    /// </summary>
    public const int AllMask = -1;

    public static string NameOf(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>
    /// Layers 9 and 10 give 512 + 1024 = 1536. Pass 0 to 31 only: a shift by 32 wraps to bit 0.
    /// </summary>
    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << layer;
        return mask;
    }

    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            // Unknown names come back as -1 and add nothing to the mask.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[1] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[4] = "Water";
        names[UI] = "UI";
        names[Dragable] = "Dragable";
        names[Matching] = "Matching";
        return names;
    }
}
