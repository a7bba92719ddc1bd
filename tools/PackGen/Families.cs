namespace Pairfall.PackGen;

/// <summary>
/// The themes of the packs. Pack k takes theme (k - 1) mod count and that theme's variant (k - 1) / count, so
/// a theme comes back only after every other theme has had its pack, and then with other shapes as well as
/// other colours. The first sixteen keep their places, so packs players already have stay as they were.
/// </summary>
internal static partial class Families
{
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
        Doctor, Lab, Cleaning, Sewing, Solids,
    ];
}
