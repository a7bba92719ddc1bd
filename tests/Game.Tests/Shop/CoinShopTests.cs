/*
 * Checks the coin shop: the free gift, the video offer, paid packs, the list of further offers and
 * the test purchase dialog. ShopFixture supplies a Clock that the tests move by hand and a store,
 * Shop, whose answer they choose, so waiting times and purchase results are fixed. Taps go through
 * Kit and run frames until the screen has settled; balances are then read from GameData and
 * counters from PlayerPrefs.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.Shop;

namespace Pairfall.Game.Tests.Shop;

public class CoinShopTests : ShopFixture
{
    [Fact]
    public void The_free_gift_pays_once_then_counts_down_six_hours_and_comes_back()
    {
        var shop = Open<StateShop>(ScreenNames.Shop);
        int before = GameData.GetGem();
        Kit.Tap(shop.FreePack.Button, settle: 2);
        Assert.Equal(before + 10, GameData.GetGem());

        // The countdown follows Clock and not the frames run by the tap: six hours less one second
        // reads 05:59:59.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Frames(0.1);
        Assert.False(shop.FreePack.Button.Interactable);
        Assert.Equal("05:59:59", shop.FreePack.ButtonText.Text);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses a second gift during the wait.
        shop.OnFreeClicked();
        Assert.Equal(before + 10, GameData.GetGem());

        // Together with the second above this passes the full six hours, so the button is free
        // again.
        Clock.Advance(TimeSpan.FromHours(6));
        Frames(0.1);
        Assert.True(shop.FreePack.Button.Interactable);
        Assert.Equal("GET", shop.FreePack.ButtonText.Text);
    }

    [Fact]
    public void Ten_videos_on_one_utc_day_turn_the_offer_off_until_the_next_utc_day()
    {
        // Records a video for the current day and then sets the count to the limit of 10, which
        // saves playing ten videos. Without the recorded day the count would not belong to today.
        TimeFromEventHelper.OnEventExecute(StateShop.VIDEO_COIN);
        PlayerPrefs.SetInt(StateShop.VIDEO_COIN_COUNT, 10);
        var shop = Open<StateShop>(ScreenNames.Shop);
        Assert.False(shop.VideoPack.Button.Interactable);
        Assert.False(shop.VideoCounter.GameObject.ActiveSelf);
        // The wait runs to the next UTC midnight, not for a fixed time after the last video; 14
        // hours left means that the clock stands at 10:00.
        Assert.Equal("14:00:00", shop.VideoPack.ButtonText.Text);

        Clock.Advance(TimeSpan.FromHours(14));
        Frames(0.1);
        // The stored count is reset by the open shop itself once the day changes; it does not have
        // to be reopened.
        Assert.Equal(0, PlayerPrefs.GetInt(StateShop.VIDEO_COIN_COUNT, 0));
        Assert.True(shop.VideoCounter.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the store's answer, whether goods are granted, and a piece of the notice the
    /// player must see.
    /// </summary>
    public static TheoryData<PurchaseResult, bool, string> Purchases => new()
    {
        { PurchaseResult.Success, true, "added" },
        { PurchaseResult.Cancelled, false, "cancelled" },
        { PurchaseResult.Failed, false, "did not go through" },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_pack_is_granted_only_when_the_store_says_it_went_through(PurchaseResult result, bool granted, string said)
    {
        // Has to be set before the tap, since the store answers within the purchase call.
        Shop.Answer = result;
        var shop = Open<StateShop>(ScreenNames.Shop);
        int coins = GameData.GetGem(), hints = GameData.GetHint(), magnets = GameData.GetMagnet();
        var master = shop.Bundles.Single(b => b.Pack == ShopPacks.Master);
        Kit.Tap(master.Button, settle: 2);

        // The store is asked once in all three cases; only its answer decides whether the 500
        // coins, 5 hints and 5 magnets are added.
        Assert.Equal(["Master"], Shop.Asked);
        Assert.Equal(coins + (granted ? 500 : 0), GameData.GetGem());
        Assert.Equal(hints + (granted ? 5 : 0), GameData.GetHint());
        Assert.Equal(magnets + (granted ? 5 : 0), GameData.GetMagnet());
        Assert.Contains(said, shop.Notice.Text);
    }

    [Fact]
    public void The_beginner_pack_is_sold_once_and_the_super_pack_takes_its_place()
    {
        var shop = Open<StateShop>(ScreenNames.Shop);
        Assert.True(shop.BeginnerBundle.GameObject.ActiveSelf);
        Assert.False(shop.SuperBundle.GameObject.ActiveSelf);
        Kit.Tap(shop.BeginnerBundle.Button, settle: 3);

        // The sale is remembered in PlayerPrefs, and the swap of bundles, the special offer and
        // the button on the home screen must all agree with it.
        Assert.Equal(1, PlayerPrefs.GetInt(ShopGrants.SPECIAL, 0));
        Assert.False(shop.BeginnerBundle.GameObject.ActiveSelf);
        Assert.True(shop.SuperBundle.GameObject.ActiveSelf);
        Assert.False(SpecialOfferController.CanShowSpecial());
        Kit.Tap(shop.CloseButton);
        Assert.False(Kit.Home.SpecialOfferButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void More_offers_shows_the_rest_and_unlocks_scrolling()
    {
        var shop = Open<StateShop>(ScreenNames.Shop);
        Assert.All(shop.Extras, e => Assert.False(e.GameObject.ActiveSelf));
        // Scrolling is locked while the extra offers are hidden and unlocked by the same tap that
        // shows them.
        Assert.False(shop.Scroll.Vertical);
        Kit.Tap(shop.MoreButton);
        Assert.All(shop.Extras, e => Assert.True(e.GameObject.ActiveSelf));
        Assert.True(shop.Scroll.Vertical);
        Assert.False(shop.MoreButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_opened_list_scrolls_by_wheel_and_by_a_drag_between_its_rows()
    {
        var shop = Open<StateShop>(ScreenNames.Shop);
        Kit.Tap(shop.MoreButton);
        var host = Kit.Level.Host;
        Assert.Equal(1f, shop.Scroll.VerticalNormalizedPosition, 3);

        // A point between the rows, so that the gestures reach the list and not a button.
        var bare = Pairfall.Game.Tests.Support.ScrollGestures.BarePoint(host, shop.Scroll);
        Pairfall.Game.Tests.Support.ScrollGestures.Wheel(host, bare, -1f);
        float afterWheel = shop.Scroll.VerticalNormalizedPosition;
        Assert.True(afterWheel < 1f, "the wheel did not scroll the shop");
        // Scrolling up by more than was scrolled down stops at the top, position 1, and gives the
        // drag a known start.
        Pairfall.Game.Tests.Support.ScrollGestures.Wheel(host, bare, 5f);
        Assert.Equal(1f, shop.Scroll.VerticalNormalizedPosition, 3);
        Pairfall.Game.Tests.Support.ScrollGestures.Drag(host, bare, new System.Numerics.Vector2(0f, 150f));
        Assert.True(shop.Scroll.VerticalNormalizedPosition < 1f, "a drag between rows did not scroll the shop");
        // Scrolling must not count as a tap on an offer.
        Assert.Empty(Shop.Asked);
    }

    [Fact]
    public void The_back_key_cancels_a_test_purchase()
    {
        // Null means that no answer has come yet, which sets a missing callback apart from a
        // cancelled purchase.
        PurchaseResult? heard = null;
        var sandbox = new SandboxStore();
        sandbox.Purchase("Pack1", "Handful of coins", "$0.99", r => heard = r);
        Assert.NotNull(SandboxPurchaseView.Showing);
        // The purchase stays open until the player decides; the back key must both report
        // Cancelled and remove the dialog.
        Kit.Level.Host.PressBack();
        Frames(0.2);
        Assert.Equal(PurchaseResult.Cancelled, heard);
        Assert.Null(SandboxPurchaseView.Showing);
    }
}
