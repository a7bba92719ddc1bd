/*
 * Checks when the shop's timed offers are on, what their packs grant and that a bought pack is not
 * granted again. The event offers run on a static remote config text, a date that may be followed
 * by a comma and a name, so a test sets that text before it opens a screen or enters home. It then
 * taps a button or calls the buy handler, runs frames so that the purchase can settle, and
 * compares coins, hints and freezes with amounts read beforehand. Time moves through the fixture's
 * clock, which starts at 10:00 on 10 March 2024.
 */
using Features.EventOfferBlackFriday2022;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using Pairfall.Game.Shop;

namespace Pairfall.Game.Tests.Shop;

public class OfferTests : ShopFixture
{
    /// <summary>
    /// Ends 56 hours after the fixture's clock starts, so it runs unless a test moves the clock.
    /// The whole text is also the profile key under which the purchase is kept.
    /// </summary>
    private const string Event = "03/12/2024 18:00:00,BlackFriday";

    /// <summary>
    /// The event text is static and outlives the test instance, so it is replaced here, ahead of
    /// the base that takes the scene down.
    /// </summary>
    public override void Dispose()
    {
        FirebaseRemoteConfigMgr.eventOffer = "";
        base.Dispose();
    }

    [Fact]
    public void The_special_offer_restarts_its_48_hours_while_the_pack_stands()
    {
        var controller = SpecialOfferController.Instance;
        Clock.Advance(TimeSpan.FromHours(47));
        Assert.Equal(TimeSpan.FromHours(1), ScreenHooks.TimeToNextSpecialOffer());
        Clock.Advance(TimeSpan.FromHours(1));
        // At exactly 48 hours the next period has already begun: the time left reads 48 hours, not
        // zero.
        Assert.Equal(TimeSpan.FromHours(48), ScreenHooks.TimeToNextSpecialOffer());
        Assert.Equal(TimeSpan.FromHours(48), controller.TimeToNextSpecialOffer);
    }

    [Fact]
    public void A_new_special_period_brings_the_home_button_and_the_shops_beginner_pack_up_to_date()
    {
        var shop = Open<StateShop>(ScreenNames.Shop);
        // As left by an entry of home that found nothing on offer.
        Kit.Home.SpecialOfferButton.GameObject.SetActive(false);
        // With the home button hidden, this check is expected to hide the shop's pack as well,
        // which gives the test a stale state to recover from.
        shop.CheckSpecialPacks();
        Assert.False(shop.BeginnerBundle.GameObject.ActiveSelf);

        Clock.Advance(TimeSpan.FromHours(48));
        // Moving the clock runs no game code; the screens notice the new period only once frames
        // run.
        Frames(1);

        Assert.True(Kit.Home.SpecialOfferButton.GameObject.ActiveSelf);
        Assert.True(shop.BeginnerBundle.GameObject.ActiveSelf);
        // The first digit fits both 48 and 47 hours, so it does not matter whether the countdown
        // has ticked yet.
        Assert.StartsWith("4", shop.BeginnerTimeLeft.Text);
    }

    [Fact]
    public void The_special_offer_grants_once_through_the_store()
    {
        int coins = GameData.GetGem(), freezes = GameData.GetFreeze();
        var offer = Open<StateSpecialOffer>(ScreenNames.SpecialOffer);
        // A cancelled purchase must leave the popup open and usable, since the same button is
        // tapped again below.
        Shop.Answer = PurchaseResult.Cancelled;
        Kit.Tap(offer.BuyButton);
        Assert.Contains("cancelled", offer.Notice.Text);
        Assert.Equal(coins, GameData.GetGem());

        Shop.Answer = PurchaseResult.Success;
        Kit.Tap(offer.BuyButton, settle: 2);
        Assert.Equal(coins + 200, GameData.GetGem());
        Assert.Equal(freezes + 5, GameData.GetFreeze());
        Assert.False(SpecialOfferController.CanShowSpecial());
        Assert.False(Kit.Manager.IsShowing(ScreenNames.SpecialOffer));
        // Called directly because the popup is closed. The store would still answer Success, so
        // unchanged coins show that the bought pack itself is refused.
        offer.OnBuyClicked();
        Assert.Equal(coins + 200, GameData.GetGem());
    }

    [Theory]
    [InlineData(-1, false)] // before: the event's end is a day past already
    [InlineData(2, true)]   // during
    [InlineData(60, false)] // after its end
    public void The_event_offer_runs_until_its_end(int hoursFromNow, bool running)
    {
        // The end is fixed before the clock moves. For -1 it lies 24 hours back and the clock
        // stays put; for 2 it has 48 hours left after the move; for 60 it passed 10 hours ago.
        var end = Clock.GetLocalNow().DateTime.AddHours(hoursFromNow < 0 ? -24 : 50);
        // In a format string "/" stands for the culture's own date separator, so the invariant
        // culture is needed to get real slashes.
        FirebaseRemoteConfigMgr.eventOffer = end.ToString("MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        if (hoursFromNow > 0) Clock.Advance(TimeSpan.FromHours(hoursFromNow));
        Assert.Equal(running, StateEventOffer.HasSomeThingToBuy());
    }

    [Fact]
    public void The_event_pack_is_granted_once_and_a_new_event_text_starts_afresh()
    {
        FirebaseRemoteConfigMgr.eventOffer = Event;
        Assert.Equal(-1, StateEventOffer.EventOfferIndex());
        int coins = GameData.GetGem(), hints = GameData.GetHint();
        var offer = Open<StateEventOffer>(ScreenNames.EventOffer);
        Assert.Equal("BLACK FRIDAY", offer.SaleLabel.Text);
        offer.OnBuyClicked();
        // The handler was called without a tap, so nothing has run frames yet for the grant and
        // the closing of the popup.
        Frames(2);
        Assert.Equal(coins + 2500, GameData.GetGem());
        Assert.Equal(hints + 20, GameData.GetHint());
        Assert.False(StateEventOffer.HasSomeThingToBuy());
        // The default of -1 tells a stored purchase from a missing key.
        Assert.Equal(1, PlayerPrefs.GetInt(Event, -1));
        Assert.False(Kit.Manager.IsShowing(ScreenNames.EventOffer));

        // Another date makes another key with no purchase under it, so the pack is on sale again.
        FirebaseRemoteConfigMgr.eventOffer = "03/20/2024 18:00:00,BlackFriday";
        Assert.True(StateEventOffer.HasSomeThingToBuy());
    }

    /// <summary>
    /// Only the second part names the sale, and further parts are dropped. BlackFriday gets its own
    /// spaced label, another short name is put in capitals, and a missing or overlong name falls
    /// back to BIG SALE without stopping the offer.
    /// </summary>
    [Theory]
    [InlineData("03/12/2024 18:00:00,FreeMoney", "FREEMONEY")]
    [InlineData("03/12/2024 18:00:00,BlackFriday,more,parts", "BLACK FRIDAY")]
    [InlineData("03/12/2024 18:00:00", "BIG SALE")]
    [InlineData("03/12/2024 18:00:00,A name far too long for the sale label", "BIG SALE")]
    public void Any_event_text_that_starts_with_a_date_runs_its_sale(string text, string label)
    {
        GameData.SetCurrentLevel(5);
        FirebaseRemoteConfigMgr.eventOffer = text;
        // Level and text must be in place before this entry, because the button is expected to be
        // active straight after it, with no frame run between.
        Kit.Home.OnEnter(false);
        Assert.True(Kit.Home.EventOfferButton.GameObject.ActiveSelf);
        Kit.Tap(Kit.Home.EventOfferButton);

        var offer = Kit.Popup<StateEventOffer>(ScreenNames.EventOffer);
        Assert.Same(offer, Kit.Manager.TopPopup);
        Assert.Equal(label, offer.SaleLabel.Text);
        Assert.True(StateEventOffer.HasSomeThingToBuy());
    }

    [Theory]
    [InlineData("not a date,BlackFriday")]
    [InlineData("2024-13-45")]
    [InlineData("03/12/2024 18:00:00,Black\nFriday")]
    [InlineData("03/12/2024 18:00:00,\u0007")]
    public void An_event_text_without_a_date_or_with_control_characters_is_ignored_with_one_warning(string text)
    {
        using var log = new LogRecorder();
        FirebaseRemoteConfigMgr.eventOffer = text;
        Assert.False(StateEventOffer.HasSomeThingToBuy());
        Assert.Equal(-1, StateEventOffer.EventOfferIndex());
        Assert.False(StateEventOffer.HasSomeThingToBuy());
        // The text was read three times above, yet it may be reported only once.
        Assert.Single(log.Warnings);
        Assert.False(PlayerPrefs.HasKey(text));
    }

    [Fact]
    public void A_text_longer_than_a_profile_key_may_be_is_ignored()
    {
        using var log = new LogRecorder();
        // The date and comma are valid and take 20 characters, so the text is 20 over the limit
        // and only its length can rule it out.
        FirebaseRemoteConfigMgr.eventOffer = "03/12/2024 18:00:00," + new string('x', EventOfferText.MaxLength);
        Assert.False(StateEventOffer.HasSomeThingToBuy());
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_event_offer_that_shows_itself_comes_in_at_once_and_from_its_button_with_the_close_held_back()
    {
        GameData.SetCurrentLevel(5);
        FirebaseRemoteConfigMgr.eventOffer = Event;
        // Home was entered once already at start: this is a later entry, which may show an offer.
        Kit.Home.OnEnter(false);
        var offer = Kit.Popup<StateEventOffer>(ScreenNames.EventOffer);
        Assert.Same(offer, Kit.Manager.TopPopup);
        // Read before any frame runs: an offer that shows itself must be closable from the start.
        Assert.Equal(1f, offer.CloseGroup.Alpha);
        Assert.True(offer.CloseGroup.Interactable);
        Kit.WaitForPopup(ScreenNames.EventOffer, 2);
        Assert.True(offer.CloseGroup.Interactable);
        // Showing the popup has to use up this static flag, or the opening from the button below
        // would skip the hold on the close button too.
        Assert.False(StateEventOffer.ShouldShowWithoutAnim);
        Kit.Tap(offer.CloseButton, 1);
        Assert.False(Kit.Manager.IsShowing(ScreenNames.EventOffer));
        Assert.Null(offer.Sound);

        Kit.Tap(Kit.Home.EventOfferButton, 1);
        // The popup object is reused, so the same reference shows the second opening: still held
        // after the tap has settled, free 2.5 seconds later.
        Assert.False(offer.CloseGroup.Interactable);
        Frames(2.5);
        Assert.True(offer.CloseGroup.Interactable);
        Assert.Equal(1f, offer.CloseGroup.Alpha);
    }

    [Fact]
    public void The_three_pack_event_offer_grants_its_packs_once_each_and_in_order()
    {
        FirebaseRemoteConfigMgr.eventOffer = Event;
        int coins = GameData.GetGem(), hints = GameData.GetHint(), freezes = GameData.GetFreeze();
        // The full name is needed: the short StateEventOffer means the single-pack popup imported
        // at the top.
        var offer = Open<Features.OldEventOffer.StateEventOffer>(ScreenNames.ThreePackEventOffer);
        Assert.True(offer.Highlights[0].GameObject.ActiveSelf);
        Assert.False(offer.Highlights[1].GameObject.ActiveSelf);

        // The second pack is out of turn here, so the tap must grant nothing and leave the popup
        // open for the first.
        Kit.Tap(offer.BuyButtons[1], 1);
        Assert.Equal(coins, GameData.GetGem());
        Kit.Tap(offer.BuyButtons[0], 2);
        Assert.Equal((coins + 200, hints + 8, freezes + 8), (GameData.GetGem(), GameData.GetHint(), GameData.GetFreeze()));
        Assert.False(Kit.Manager.IsShowing(ScreenNames.ThreePackEventOffer));
        Assert.Equal(1, Features.OldEventOffer.StateEventOffer.EventOfferIndex());

        // Each purchase closes the popup, so it is opened again for the next pack, and the
        // highlight moves on to that pack.
        offer = Open<Features.OldEventOffer.StateEventOffer>(ScreenNames.ThreePackEventOffer);
        Assert.True(offer.Highlights[1].GameObject.ActiveSelf);
        Assert.False(offer.Highlights[0].GameObject.ActiveSelf);
        Kit.Tap(offer.BuyButtons[1], 2);
        offer = Open<Features.OldEventOffer.StateEventOffer>(ScreenNames.ThreePackEventOffer);
        Kit.Tap(offer.BuyButtons[2], 2);

        // Totals over all three packs: the first gave 200 coins and 8 hints, so the other two add
        // 6200 and 95.
        Assert.Equal((coins + 6400, hints + 103), (GameData.GetGem(), GameData.GetHint()));
        Assert.False(Features.OldEventOffer.StateEventOffer.HasSomeThingToBuy());
        offer = Open<Features.OldEventOffer.StateEventOffer>(ScreenNames.ThreePackEventOffer);
        Kit.Tap(offer.BuyButtons[2], 2);
        Assert.Equal(coins + 6400, GameData.GetGem());
    }
}
