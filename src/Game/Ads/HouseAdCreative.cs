/*
 * Holds the fixed adverts the house network steps through for its full-screen shows and the view
 * steps through for its banner text.
 */
using Pairfall.Engine.Mathematics;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

/// <summary>One house advert: the game's own features, shown in turn.</summary>
public sealed record HouseAdCreative(string Icon, string Title, string Line, Color Color)
{
    /// <summary>
    /// List order is showing order. Both readers wrap with index % Count, so the length may change,
    /// but an empty list would make that remainder throw.
    /// </summary>
    public static readonly IReadOnlyList<HouseAdCreative> All =
    [
        new("icon_chest", "Star Chest", "Collect 1000 stars and open a chest full of boosters!", Look.Orange),
        new("icon_magnet", "Magnet Booster", "Pull whole pairs out of the heap before the clock starts.", Look.Blue),
        new("icon_piggy", "Piggy Bank", "Every win drops coins in. Crack it open when it is full!", Look.Red),
        new("icon_ticket", "Mission Pass", "Finish missions, climb the pass and collect its rewards.", Look.Ribbon),
        new("icon_clock", "Beat the Clock", "Every 15 seconds left on the clock becomes a star.", Look.Green),
    ];
}
