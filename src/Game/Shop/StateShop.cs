/*
 * Runs the shop while it is open: free coins, video rewards and paid packs. OnEnter folds the list
 * back to its short form and refreshes what is shown, Update keeps buttons and clocks current, and
 * OnExit passes new balances on to the other screens. The click handlers trust the Interactable
 * state that RefreshButtons sets, so stamps and counts are saved before it is called. Paid packs
 * go from OnPackClicked through the store to Grant, and all three sources of coins end in CoinFly.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>
/// "Shop": coins and boosters. A free gift of 10 coins every 6 hours, 10 coins a video up to 10 videos a UTC day,
/// the beginner pack while it lasts, bundles and coin packs bought through the store. A purchase grants only when
/// the store says it went through; a cancelled or failed one grants nothing and says so.
/// </summary>
public sealed partial class StateShop : GameState
{
    public const string FREE_COIN = "FreeCoin";
    public const string VIDEO_COIN = StateTimeUp.VIDEO_COIN;
    public const string VIDEO_COIN_COUNT = StateTimeUp.VIDEO_COIN_COUNT;
    public const string VIDEO_PLACEMENT = "FreeCoinShop";
    public const float NOTICE_SECONDS = 3f;

    /// <summary>
    /// Lasts for one opening; CheckSpecialPacks reads it so that a refresh does not hide the super
    /// bundle again after "More offers".
    /// </summary>
    private bool _moreShown;
    /// <summary>
    /// One lock for all paid packs, held until the store calls back.
    /// </summary>
    private bool _buying;
    /// <summary>
    /// Seconds until the notice is cleared; zero or less means nothing is waiting to be cleared.
    /// </summary>
    private float _noticeLeft;

    public override void OnEnter(bool isAnim)
    {
        if (canvasGroup is not null)
        {
            // A fade still running from the last exit would keep lowering the alpha of the
            // reopened shop.
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.Alpha = 1f;
        }
        AdsManager.HideBanner();
        base.OnEnter(isAnim);
        if (background is not null) background.Alpha = 1f;
        // Must be reset before CheckSpecialPacks below, which would otherwise show the super
        // bundle beside the beginner one.
        _moreShown = false;
        foreach (var extra in Extras) extra.GameObject.SetActive(false);
        MoreButton.GameObject.SetActive(true);
        CoinPart.UpdateCoinText();
        // Yesterday's count has to go first, or the counter would be written from it.
        ResetVideoCountOnNewDay();
        UpdateVideoCounter();
        CheckSpecialPacks();
        Notice.Text = "";
        Scroll.VerticalNormalizedPosition = 1f;
        // The short list stays fixed at the top; OnMoreClicked turns scrolling on along with the
        // extra rows.
        Scroll.Vertical = false;
        RefreshButtons();
    }

    public override void OnExit(bool isAnim)
    {
        var manager = Manager;
        RefreshOtherCoinCounters();
        manager?.StateHome?.UpdateCoinQuanlity();
        // Brings back the banner that OnEnter hid, unless the time-up screen is visible. A missing
        // time-up screen counts as not visible.
        if (manager?.StateTimeUp is not { IsVisible: true }) AdsManager.ShowBanner();
        manager?.StateTimeUp?.UpdateCoinText();
        manager?.StateGame?.UpdateBoosterUI();
        FadeOut(isAnim);
        base.OnExit(isAnim);
        if (manager?.StateHome is { IsVisible: true } home) home.UpdateSpecialOfferAvailability();
    }

    // The shop may have opened over a booster shop or an offer: every balance shown under it is out of date.
    private void RefreshOtherCoinCounters()
    {
        // The shop's own counter is skipped, and so is one in mid-animation, which would be cut
        // short by a direct update.
        foreach (var part in Scene.FindAll<CoinPart>(includeInactive: false))
            if (!ReferenceEquals(part, CoinPart) && !part.IsAnimating) part.UpdateCoinText();
    }

    /// <summary>The beginner pack while the special offer runs and its home button shows; else the super pack in its place.</summary>
    public void CheckSpecialPacks()
    {
        // Without a manager or home screen the button counts as hidden, so the super bundle is
        // shown.
        bool beginner = SpecialOfferController.CanShowSpecial() && (Manager?.StateHome?.SpecialOfferButton.GameObject.ActiveSelf ?? false);
        BeginnerBundle.GameObject.SetActive(beginner);
        SuperBundle.GameObject.SetActive(!beginner || _moreShown);
    }

    public void OnMoreClicked()
    {
        _moreShown = true;
        foreach (var extra in Extras) extra.GameObject.SetActive(true);
        SuperBundle.GameObject.SetActive(true);
        MoreButton.GameObject.SetActive(false);
        Scroll.Vertical = true;
    }

    protected override void Update()
    {
        if (!IsVisible) return;
        // The subtraction happens inside the test, so the text is cleared once, on the frame that
        // crosses zero. With 0.01 left and a frame of 0.016 the result is -0.006, and later frames
        // stop at the first condition.
        if (_noticeLeft > 0f && (_noticeLeft -= Scene.Clock.UnscaledDeltaTime) <= 0f) Notice.Text = "";
        BeginnerTimeLeft.Text = Manager?.StateHome?.SpecialOfferTime.Text ?? "";
        RefreshButtons();
    }

    private void RefreshButtons()
    {
        var sinceGift = TimeFromEventHelper.TimeFromEvent(FREE_COIN);
        // A player with no stamp gets the gift at once. Two hours after a gift the button shows
        // the remaining 4 hours, and at exactly 6 hours it reads GET.
        bool giftDue = !TimeFromEventHelper.HasStamp(FREE_COIN) || sinceGift >= TimeSpan.FromHours(ShopPacks.FREE_GIFT_HOURS);
        FreePack.Button.Interactable = giftDue;
        FreePack.ButtonText.Text = giftDue ? "GET" : ShopRows.Clock(TimeSpan.FromHours(ShopPacks.FREE_GIFT_HOURS) - sinceGift);

        // Runs on every visible frame, so the limit is lifted even if the day changes while the
        // shop is open.
        ResetVideoCountOnNewDay();
        // After the tenth video 10 < 10 is false: the counter hides and the button shows the time
        // to the new day. With videos left, the button still needs one ready to play.
        bool videosLeft = PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0) < ShopPacks.VIDEOS_PER_DAY;
        VideoCounter.GameObject.SetActive(videosLeft);
        VideoPack.Button.Interactable = videosLeft && AdsManager.IsRewardVideoAvailable();
        VideoPack.ButtonText.Text = videosLeft ? "Watch" : ShopRows.Clock(TimeFromEventHelper.TimeToNewDay(VIDEO_COIN));
    }

    private static void ResetVideoCountOnNewDay()
    {
        // Deleting the key is the reset, since a missing count reads as 0.
        if (DailyRule.Holds(VIDEO_COIN)) PlayerPrefs.DeleteKey(VIDEO_COIN_COUNT);
    }

    /// <summary>
    /// Three videos watched gives "7 left".
    /// </summary>
    private void UpdateVideoCounter() =>
        VideoCounter.Text = (ShopPacks.VIDEOS_PER_DAY - PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0)).ToString(CultureInfo.InvariantCulture) + " left";

    public void OnCloseClicked()
    {
        if (Manager?.IsShowing(Name) == true) Manager.ExitPopUp(Name);
    }

    public void OnFreeClicked()
    {
        if (!FreePack.Button.Interactable) return;
        // The stamp is saved before RefreshButtons, which then disables the button at once, so a
        // second press finds it locked.
        TimeFromEventHelper.OnEventExecute(FREE_COIN);
        GameData.IncreaseCoin(ShopPacks.FREE_COINS, ShopGrants.ITEM);
        RefreshButtons();
        CoinFly(ShopPacks.FREE_COINS, null);
    }

    public void OnVideoClicked()
    {
        if (!VideoPack.Button.Interactable) return;
        AdsManager.ShowRewardVideo(VIDEO_PLACEMENT, completed =>
        {
            // A video that was not completed uses up none of the day's ten and gives no coins.
            if (!completed) return;
            TimeFromEventHelper.OnEventExecute(VIDEO_COIN);
            // The stamp above dates this count for the daily reset, so the two are written
            // together, and both before the counter and buttons read them.
            PlayerPrefs.SetInt(VIDEO_COIN_COUNT, PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0) + 1);
            GameData.IncreaseCoin(ShopPacks.VIDEO_COINS, ShopGrants.ITEM);
            UpdateVideoCounter();
            RefreshButtons();
            CoinFly(ShopPacks.VIDEO_COINS, null);
        });
    }

    /// <summary>A paid pack: the store asks the player, and only a purchase that went through grants it.</summary>
    public void OnPackClicked(ShopPackInfo pack)
    {
        if (_buying) return;
        _buying = true;
        StorePlatform.Current.Purchase(pack.Id, pack.Title, pack.PriceText, result =>
        {
            _buying = false;
            switch (result)
            {
                case PurchaseResult.Success:
                    Grant(pack);
                    break;
                case PurchaseResult.Cancelled:
                    Say("Purchase cancelled. Nothing was bought or charged.");
                    break;
                // Covers Failed and any result other than the two above.
                default:
                    Say("The purchase did not go through. Nothing was charged; please try again.");
                    break;
            }
        });
    }

    /// <summary>Adds a granted pack's contents and shows the coins arrive.</summary>
    public void Grant(ShopPackInfo pack)
    {
        ShopGrants.AddContents(pack);
        Action? after = null;
        if (pack == ShopPacks.SpecialBeginner)
        {
            // Marked after the contents are in: a crash in between can offer the pack again, never lose it.
            PlayerPrefs.SetInt(ShopGrants.SPECIAL, 1);
            TrackingManager.InstanceOrNull?.TrackEvent("boughtBeginnerSpecial", "location", "sceneShop");
            // Must follow the mark above. The reset raises PeriodStarted, and SpecialPeriodWatcher
            // answers by calling CheckSpecialPacks, which then finds the pack granted and hides
            // its row. The later step swaps the rows as well, which matters when no controller
            // exists.
            SpecialOfferController.InstanceOrNull?.ResetSpecialOffer();
            after = () =>
            {
                BeginnerBundle.GameObject.SetActive(false);
                SuperBundle.GameObject.SetActive(true);
            };
        }
        Say($"{pack.Title} added. Enjoy!", Look.GreenDark);
        CoinFly(pack.Coins, after);
    }

    private void CoinFly(int coins, Action? after)
    {
        // The coins set out from the root's position, converted to the space the coin counter
        // draws in.
        var centre = CoinPart.ToLayer(Root, Root.CanvasPosition);
        CoinPart.DoAnimIncreaseGem(coins, centre, Root);
        StartRoutine(AfterCoins(after));
    }

    private IEnumerator AfterCoins(Action? after)
    {
        // Waits a frame before the first look at IsAnimating, then holds until the coins have
        // landed.
        yield return null;
        while (CoinPart.IsAnimating) yield return null;
        after?.Invoke();
        // A punch still running could leave the icon enlarged, so the scale returns to 1 before
        // the next one starts from it.
        CoinPart.Coin.RectTransform.KillTweens();
        CoinPart.Coin.RectTransform.LocalScale = Vector3.One;
        CoinPart.Coin.RectTransform.TweenPunchScale(new Vector3(0.3f), 0.4f, 6, 0.5f).SetUnscaled();
    }

    private void Say(string text, Engine.Mathematics.Color? color = null)
    {
        Notice.Text = text;
        Notice.Color = color ?? Look.RedDark;
        // Each message restarts the 3 seconds, so a new one is not cut short by the time left from
        // the last.
        _noticeLeft = NOTICE_SECONDS;
    }
}
