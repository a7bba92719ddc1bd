namespace Pairfall.PackGen;

/// <summary>
/// The themes of the packs, one theme to a pack while they last. The first sixteen keep their places, so packs
/// players already have stay as they were; when the themes run out, the later packs bring back the newer themes
/// in order (never the first sixteen), as variants with other shapes as well as other colours.
/// </summary>
internal static partial class Families
{
    /// <summary>How many of the first themes keep their places and never come back.</summary>
    private const int Settled = 16;

    public static readonly IReadOnlyList<Family> All =
    [
        Gems, Desserts, SeaLife, Garden, Tools, Space, Music, Vehicles,
        Weather, Bugs, Food, Clothes, Buildings, Winter, Pirates, Toys,
        Fruits, Vegetables, Breakfast, Bakery, Sweets, Drinks, Farm, Pets, Jungle, Birds, Forest, Dinosaurs,
        Fish, Beach, Harbour, Pond, Band, Orchestra,
        BallGames, Gym, SnowSports, Aim, Cookware, Tableware, Baking,
        Desk, School, Gadgets, Art, Road, Building, Boats, Aircraft,
        Castle, Furniture, Bathroom, Street, Camping, Hats, Shoes, Accessories, Jewellery,
        Autumn, Spooky, Party, Treasure, Trees, Desert, Flowers, Houseplants,
        BoardGames, Nursery, Magic, Circus, Egypt, Frontier, Japan, Farmyard, Railway, SpaceTravel, Robots,
        Doctor, Lab, Cleaning, Sewing, Solids, SushiBar, Barbecue, CoffeeShop, Polar, OceanFloor, Mountains,
        PowerTools, Garage, Electronics, Cinema, Pool, Springtime, ToyBox,
        Northmen, Savannah, Outback, Minibeasts, Allotment, Appliances, PostOffice,
        Library, Tavern, FairyTale, FireStation, ReptileHouse,
    ];

    /// <summary>The pack whose theme pack <paramref name="pack"/> brings back, or 0 when it is a first showing.</summary>
    public static int OriginalPack(int pack)
    {
        int index = pack - 1;
        return index < All.Count ? 0 : Settled + (index - All.Count) % (All.Count - Settled) + 1;
    }

    /// <summary>The theme and variant of pack <paramref name="pack"/> (1-based). Neighbouring packs, which share
    /// levels, never share a theme.</summary>
    public static Family ForPack(int pack, out int variant)
    {
        int index = pack - 1;
        if (index < All.Count)
        {
            variant = 0;
            return All[index];
        }
        int returning = All.Count - Settled;
        int later = index - All.Count;
        variant = 1 + later / returning;
        return All[Settled + later % returning];
    }
}
