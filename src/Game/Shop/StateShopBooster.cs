/*
 * Sells one kind of booster for coins in a popup that Kind fully drives, from the title, icon and
 * price to the place the player returns to. BuildLayout makes the widgets and wires the buttons,
 * and OnEnter refreshes price and coins and opens a new sale. A tap on buy runs OnBuyClicked,
 * which either loads the coin shop or grants, charges and tracks, then passes OnCloseClicked on as
 * the action to follow the coin change. OnCloseClicked leaves the popup and branches on
 * Kind.InLevel, resuming the level or reloading the booster selection.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Analytics;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>
/// A booster shop: three boosters of one kind for coins. Without enough coins the coin shop opens over it. The
/// shops of the level sell once per opening and go back to the level; the others go back to the booster
/// selection. The back key does nothing here.
/// </summary>
public class StateShopBooster : GameState
{
    /// <summary>
    /// Set only by a sale of an in-level kind and cleared by OnEnter, so HasSold stays false for
    /// the other kinds even after they sell.
    /// </summary>
    private bool _callOnce;

    /// <summary>
    /// Must be set before BuildLayout runs: title, icon and offer words are read there only, while
    /// the price is read again on each opening. The subclasses set it in their constructors, which
    /// run after this initializer.
    /// </summary>
    public BoosterShopKind Kind = BoosterShopKind.Hint;

    public TextLabel PriceText = null!;
    public CoinPart CoinPart = null!;
    public Button BuyButton = null!;
    public Button CloseButton = null!;

    /// <summary>True once this opening has sold (the level's shops sell once).</summary>
    public bool HasSold => _callOnce;

    /// <summary>What the coins buy, in words: "3 hints for your coins"; time is counted in boosts of a minute.</summary>
    public static string OfferText(BoosterShopKind kind) =>
        $"{BoosterShopKind.PER_PURCHASE} {(kind == BoosterShopKind.Time ? "boosts of +60 seconds" : kind.Title.ToLowerInvariant())} for your coins";

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(820f, 900f);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Widgets.Ribbon(body, Kind.Title, 560f, Look.RibbonShop);

        CloseButton = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(10f, 20f));
        CloseButton.OnClick.AddListener(OnCloseClicked);

        var glow = Ui.CreateImage("Glow", body, Vector2.Zero, SpriteLibrary.Get(UiSprites.Glow), Look.Gold with { A = 0.6f });
        // Decoration only, so it must not take pointer hits.
        glow.RaycastTarget = false;
        glow.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(420f, 420f), new Vector2(0f, -30f));
        var icon = Widgets.Icon(body, Kind.Icon, 260f);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(260f, 260f), new Vector2(0f, -110f));
        var amount = Widgets.Title(body, "Amount", "x" + BoosterShopKind.PER_PURCHASE.ToString(CultureInfo.InvariantCulture), 90f, Look.RibbonDark, new Vector2(200f, 110f));
        amount.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 110f), new Vector2(170f, -270f));
        var words = Widgets.Label(body, "Words", OfferText(Kind), 46f, Look.Ink, new Vector2(700f, 70f));
        words.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(700f, 70f), new Vector2(0f, -400f));
        // The words differ in length by kind, and the Time wording is much longer than "hints", so
        // the label may shrink to 34 to stay within its 700 by 70 box.
        words.AutoSize = true;
        words.MinFontSize = 34f;

        // The caption is empty because the coin icon and the price label are laid over the button,
        // left and right of its centre.
        BuyButton = Widgets.TextButton(body, "Buy", "", Look.Green, new Vector2(480f, 150f));
        BuyButton.DefaultFocus = true;
        BuyButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(480f, 150f), new Vector2(0f, 90f));
        var coin = Widgets.Icon(BuyButton.Rect(), "icon_coin", 96f);
        coin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(-90f, 6f));
        PriceText = Widgets.Title(BuyButton.Rect(), "Price", Kind.Price.ToString(CultureInfo.InvariantCulture), 70f, Look.GreenDark, new Vector2(220f, 100f));
        PriceText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(220f, 100f), new Vector2(60f, 8f));
        BuyButton.OnClick.AddListener(OnBuyClicked);

        CoinPart = CoinPart.Create(body, Root, 300f);
        CoinPart.Rect.Place(new Vector2(0.5f, 0f), new Vector2(300f, 92f), new Vector2(20f, 270f));
    }

    public override void OnEnter(bool isAnim)
    {
        PriceText.Text = Kind.Price.ToString(CultureInfo.InvariantCulture);
        _callOnce = false;
        CoinPart.UpdateCoinText();
        base.OnEnter(isAnim);
        // Set after the base call, so the panel ends up fully opaque whatever alpha an earlier
        // exit left on the group.
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    public void OnBuyClicked()
    {
        // Having exactly the price is enough. With less, nothing is granted or charged, and this
        // popup is not exited before the coin shop loads.
        if (GameData.GetGem() < Kind.Price)
        {
            Manager?.LoadPopup(ScreenNames.Shop);
            return;
        }
        // A second tap can arrive before the close action has run; for in-level kinds it ends
        // here, before anything is granted or charged.
        if (Kind.InLevel && _callOnce) return;
        Kind.Add(BoosterShopKind.PER_PURCHASE);
        // The amount is negated to take coins: a price of 100 is passed as -100.
        GameData.IncreaseCoin(-Kind.Price, Kind.ItemName);
        GameData.TrackSpendCredits(Kind.EventName, Kind.Price);
        ScreenEvents.Track(Kind.EventName);
        if (Kind.InLevel) TrackingManager.InstanceOrNull?.TrackLimitedEvent(Kind.EventName);
        if (Kind.InLevel) _callOnce = true;
        // Closing is handed over as a callback instead of being called here, so the coin display
        // decides when the popup leaves.
        CoinPart.IncreaseGemAndCallAction(-Kind.Price, OnCloseClicked);
    }

    public void OnCloseClicked()
    {
        // Also true when there is no manager. Once the popup is no longer showing, a late callback
        // or second tap cannot run the return steps again.
        if (Manager?.IsShowing(Name) != true) return;
        Manager.ExitPopUp(Name);
        if (Kind.InLevel) BackToLevel();
        else BackToBoosterSelection();
    }

    private void BackToLevel()
    {
        // The session and combo resume even if no game state is found; only the booster display
        // update below needs one.
        Session?.OnResume();
        ComboBar.InstanceOrNull?.ForceResumeCombo();
        var game = Manager?.StateGame;
        if (game is null) return;
        if (Kind == BoosterShopKind.Hint) game.OnHintChange();
        else game.UpdateBoosterUI();
    }

    private void BackToBoosterSelection()
    {
        var manager = Manager;
        if (manager is null) return;
        // Loaded before the lookup, so the refresh works on the popup just asked for; if none of
        // that type is found, the refresh is skipped.
        manager.LoadPopup(ScreenNames.BoosterSelect);
        (manager.FindPopupByName(ScreenNames.BoosterSelect) as StateBoosterSelection)?.CheckHistoryAndUpdateUI();
    }
}
