/*
 * Shows a one-time pack and grants it after a successful store purchase. OnEnter records the
 * opening, chooses between a fade and an instant showing, and clears the last notice; Update then
 * keeps the countdown equal to the home screen's text. OnBuyClicked starts the purchase and its
 * callback either calls Grant or shows why nothing was sold. Grant hands out the contents, stores
 * the mark, refreshes the offer's other displays and closes the popup.
 */
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>
/// "StateSpecialOffer": the one-time beginner pack (200 coins and 5 of each booster) with the countdown of the
/// current period. Granted only when the store says the purchase went through.
/// </summary>
public sealed class StateSpecialOffer : GameState
{
    public const string AUTO_SHOW = "AutoShowSpecialOffer";

    /// <summary>The next opening skips its enter animation (the home screen's own showing sets it).</summary>
    public static bool ShouldShowWithoutAnim;

    /// <summary>
    /// True from the tap on buy until the store's callback, so further taps cannot start a second
    /// purchase meanwhile.
    /// </summary>
    private bool _buying;

    public TextLabel TimeLeftText = null!;
    public Button BuyButton = null!;
    public Button CloseButton = null!;
    public TextLabel Notice = null!;
    public RectTransform BeginnerContents = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(900f, 1160f);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Beginner pack", 620f, Look.RibbonShop);
        CloseButton = OfferPanel.CloseButton(body);
        CloseButton.OnClick.AddListener(OnCloseClicked);
        var words = Widgets.Label(body, "Words", "A head start, once only!", 50f, Look.Ink, new Vector2(780f, 70f));
        words.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(780f, 70f), new Vector2(0f, -110f));
        BeginnerContents = OfferPanel.Contents(body, "icon_gift", ShopPacks.SpecialBeginner, -180f);
        TimeLeftText = OfferPanel.TimeLeft(body, -730f);
        BuyButton = OfferPanel.BuyButton(body, ShopPacks.SpecialBeginner, 110f);
        BuyButton.DefaultFocus = true;
        BuyButton.OnClick.AddListener(OnBuyClicked);
        Notice = OfferPanel.Notice(body);
    }

    public override void OnEnter(bool isAnim)
    {
        // Runs on every opening, whether the player or the home screen caused it.
        TimeFromEventHelper.OnEventExecute(AUTO_SHOW);
        // Both must agree: isAnim true with ShouldShowWithoutAnim set still gives an instant
        // opening.
        bool animated = isAnim && !ShouldShowWithoutAnim;
        if (canvasGroup is not null)
        {
            // A fade still running from an earlier showing would keep writing alpha over the value
            // set next.
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.Alpha = animated ? 0f : 1f;
            if (animated) canvasGroup.TweenAlpha(1f, durationIn);
        }
        BeginnerContents.GameObject.SetActive(true);
        Notice.Text = "";
        base.OnEnter(animated);
        if (!animated)
        {
            // With no enter animation to bring them there, the backdrop and panel are put straight
            // into their final state, after base.OnEnter so that these values stand.
            if (background is not null) background.Alpha = BACKDROP_ALPHA;
            moveablePanel.LocalScale = Vector3.One;
        }
        // Static and good for one opening only; left set, it would also suppress the animation of
        // the next one.
        ShouldShowWithoutAnim = false;
        TimeLeftText.Text = Manager?.StateHome?.SpecialOfferTime.Text ?? "";
    }

    public override void OnExit(bool isAnim)
    {
        FadeOut(isAnim);
        base.OnExit(isAnim);
    }

    protected override void Update()
    {
        // The home screen owns the countdown; this copies its text, or shows nothing when there is
        // no manager or home state.
        if (IsVisible) TimeLeftText.Text = Manager?.StateHome?.SpecialOfferTime.Text ?? "";
    }

    public void OnCloseClicked()
    {
        if (Manager?.IsShowing(Name) == true) Manager.ExitPopUp(Name);
    }

    public void OnBuyClicked()
    {
        // Checked again at the tap, because the offer can stop being available while the popup is
        // open.
        if (_buying || !SpecialOfferController.CanShowSpecial()) return;
        // Set before the call, so a callback that comes back at once still has the last word on
        // the flag.
        _buying = true;
        var pack = ShopPacks.SpecialBeginner;
        StorePlatform.Current.Purchase(pack.Id, pack.Title, pack.PriceText, result =>
        {
            _buying = false;
            if (result == PurchaseResult.Success) Grant();
            else Notice.Text = OfferPanel.Unsold(result);
        });
    }

    /// <summary>The beginner pack, granted: contents first, then the mark that it was.</summary>
    public void Grant()
    {
        TrackingManager.InstanceOrNull?.TrackEvent("boughtBeginnerSpecial", "location", "sceneSpecialOffer");
        ShopGrants.AddBoosters(ShopPacks.SpecialBeginner.EachBooster);
        // With a home screen the coins go through its gem animation; without one they are added to
        // the profile directly, so one path runs, never both.
        var home = Manager?.StateHome;
        if (home is not null) home.DoAnimIncreaseGem(ShopPacks.SpecialBeginner.Coins);
        else GameData.IncreaseCoin(ShopPacks.SpecialBeginner.Coins, ShopGrants.ITEM);
        // Stored before the controller reset and the home refresh, so both run with the purchase
        // already recorded.
        PlayerPrefs.SetInt(ShopGrants.SPECIAL, 1);
        SpecialOfferController.InstanceOrNull?.ResetSpecialOffer();
        home?.UpdateSpecialOfferAvailability();
        OnCloseClicked();
    }
}
