/*
 * Checks the four booster shops: price, amount granted, closing, and the way to the coin shop when
 * coins run short. A test first sets the balance by adding the difference to the present one,
 * opens a shop through ShopFixture, buys by tapping or by calling OnBuyClicked, and compares
 * GameData afterwards. Popups are stacked, so the coin shop lies over the booster shop and closing
 * it brings the other back.
 */
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Shop;

namespace Pairfall.Game.Tests.Shop;

public class BoosterShopTests : ShopFixture
{
    [Fact]
    public void Without_enough_coins_the_coin_shop_opens_over_the_hint_shop_and_then_buying_works()
    {
        // Brings the balance to exactly 89, one coin short of the hint price of 90.
        GameData.IncreaseCoin(89 - GameData.GetGem(), "test");
        var hintShop = Open<StateShopHint>(ScreenNames.ShopHint);
        Kit.Tap(hintShop.BuyButton);
        Assert.Equal(ScreenNames.Shop, Kit.Manager.TopPopup?.Name);
        Assert.True(Kit.Manager.IsShowing(ScreenNames.ShopHint));

        Kit.Tap(Kit.Popup<StateShop>(ScreenNames.Shop).CloseButton);
        Assert.Equal(ScreenNames.ShopHint, Kit.Manager.TopPopup?.Name);
        // 89 + 111 = 200, enough for two purchases at 90.
        GameData.IncreaseCoin(111, "test");
        int hints = GameData.GetHint();
        // Two calls with no frame between them: only the first counts. Hints rise by 3 and 200 -
        // 90 leaves 110, although a second purchase could have been paid.
        hintShop.OnBuyClicked();
        hintShop.OnBuyClicked();
        Frames(1);
        Assert.Equal(hints + 3, GameData.GetHint());
        Assert.Equal(110, GameData.GetGem());
        Assert.False(Kit.Manager.IsShowing(ScreenNames.ShopHint));
    }

    [Fact]
    public void Coins_bought_in_the_coin_shop_show_at_once_on_the_booster_shop_under_it()
    {
        GameData.IncreaseCoin(89 - GameData.GetGem(), "test");
        var hintShop = Open<StateShopHint>(ScreenNames.ShopHint);
        Assert.Equal("89", hintShop.CoinPart.CoinValue.Text);
        Kit.Tap(hintShop.BuyButton);
        var coinShop = Kit.Popup<StateShop>(ScreenNames.Shop);
        // The pack adds 150 coins, so 89 becomes 239, and the hint bought afterwards leaves 239 -
        // 90 = 149.
        Kit.Tap(coinShop.CoinPacks.Single(p => p.Pack == ShopPacks.Pack1).Button, settle: 2);
        Kit.Tap(coinShop.CloseButton);

        Assert.Equal(ScreenNames.ShopHint, Kit.Manager.TopPopup?.Name);
        Assert.Equal("239", hintShop.CoinPart.CoinValue.Text);
        Kit.Tap(hintShop.BuyButton, settle: 1.5);
        Assert.Equal(149, GameData.GetGem());
    }

    [Fact]
    public void The_magnet_shop_sells_twice_before_it_closes()
    {
        GameData.IncreaseCoin(1000 - GameData.GetGem(), "test");
        int magnets = GameData.GetMagnet();
        var shop = Open<StateShopMagnet>(ScreenNames.ShopMagnet);
        // Unlike the hint shop, both calls count here: 2 x 3 magnets for 2 x 190 = 380 coins. The
        // shop then closes and the booster selection is on top.
        shop.OnBuyClicked();
        shop.OnBuyClicked();
        Frames(1);
        Assert.Equal(magnets + 6, GameData.GetMagnet());
        Assert.Equal(1000 - 380, GameData.GetGem());
        Assert.Equal(ScreenNames.BoosterSelect, Kit.Manager.TopPopup?.Name);
    }

    /// <summary>
    /// The 500 coins set below cover the dearest price, 290, so no case is diverted to the coin
    /// shop.
    /// </summary>
    [Theory]
    [InlineData(ScreenNames.ShopHint, 90)]
    [InlineData(ScreenNames.ShopFreeze, 90)]
    [InlineData(ScreenNames.ShopMagnet, 190)]
    [InlineData(ScreenNames.ShopTime, 290)]
    public void Each_shop_takes_its_price_and_reports_the_spend(string name, int price)
    {
        GameData.IncreaseCoin(500 - GameData.GetGem(), "test");
        var shop = Open<StateShopBooster>(name);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.PriceText.Text);
        shop.OnBuyClicked();
        Frames(1);
        Assert.Equal(500 - price, GameData.GetGem());
        Assert.Equal(price, GameData.GetSpendCredits());
        Assert.Contains(Kit.Level.Events.Events, e => e.Name == shop.Kind.EventName);
    }

    [Fact]
    public void The_spent_credits_event_goes_out_on_the_purchase_that_reaches_300()
    {
        GameData.IncreaseCoin(1000 - GameData.GetGem(), "test");
        var shop = Open<StateShopTime>(ScreenNames.ShopTime);
        // The first purchase brings the total spent to 290, just under 300; the second brings it
        // to 580 and sets the flag.
        shop.OnBuyClicked();
        Assert.False(GameData.DidTrackFacebookSpendCredits());
        shop.OnBuyClicked();
        Assert.True(GameData.DidTrackFacebookSpendCredits());
        Assert.Equal(580, GameData.GetSpendCredits());
    }
}
