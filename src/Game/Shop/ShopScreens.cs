using Features.EventOfferBlackFriday2022;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Shop;

/// <summary>
/// The shop's popups (the coin shop, the four booster shops, the two offers), the special offer's clock, the
/// event button's countdown, and the answers the home screen asks of the offers.
/// </summary>
public static class ShopScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder, SceneObject host, StateHome home)
    {
        var watcher = host.AddComponent<SpecialPeriodWatcher>();
        watcher.Home = home;
        var special = host.AddComponent<SpecialOfferController>();
        ButtonEventOffer.AttachTo(home.EventOfferButton);
        ScreenHooks.CanShowSpecialOffer = SpecialOfferController.CanShowSpecial;
        ScreenHooks.EventOfferHasPackLeft = StateEventOffer.HasSomeThingToBuy;
        ScreenHooks.TimeToNextSpecialOffer = () => TimeToNextSpecialOffer(special);
        var shop = ScreenFactory.Create<StateShop>(scene, ScreenNames.Shop, sortOrder);
        watcher.Shop = shop;
        return
        [
            shop,
            ScreenFactory.Create<StateShopHint>(scene, ScreenNames.ShopHint, sortOrder),
            ScreenFactory.Create<StateShopFreeze>(scene, ScreenNames.ShopFreeze, sortOrder),
            ScreenFactory.Create<StateShopMagnet>(scene, ScreenNames.ShopMagnet, sortOrder),
            ScreenFactory.Create<StateShopTime>(scene, ScreenNames.ShopTime, sortOrder),
            ScreenFactory.Create<StateSpecialOffer>(scene, ScreenNames.SpecialOffer, sortOrder),
            ScreenFactory.Create<StateEventOffer>(scene, ScreenNames.EventOffer, sortOrder),
            ScreenFactory.Create<Features.OldEventOffer.StateEventOffer>(scene, ScreenNames.ThreePackEventOffer, sortOrder),
        ];
    }

    // When a period runs out while the offer still stands, the next one starts at once.
    private static TimeSpan TimeToNextSpecialOffer(SpecialOfferController controller)
    {
        if (controller.IsDestroyed) return TimeSpan.Zero;
        controller._Update();
        if (controller.TimeToNextSpecialOffer <= TimeSpan.Zero && SpecialOfferController.CanShowSpecial()) controller.ResetSpecialOffer();
        return controller.TimeToNextSpecialOffer;
    }
}
