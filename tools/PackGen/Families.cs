namespace Pairfall.PackGen;

/// <summary>
/// The themes of the packs. Pack k takes theme (k - 1) mod count and that theme's variant (k - 1) / count, so
/// neighbouring packs (which share levels once unlocked) never share a theme.
/// </summary>
internal static partial class Families
{
    public static readonly IReadOnlyList<Family> All =
    [
        Gems, Desserts, SeaLife, Garden, Tools, Space, Music, Vehicles,
        Weather, Bugs, Food, Clothes, Buildings, Winter, Pirates, Toys,
    ];
}
