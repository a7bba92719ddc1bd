/*
 * Builds the widgets of the time-up popup and keeps references to the ones that change later.
 * BuildLayout makes the panel first, then hands its face to the helpers that add the free offer,
 * the coin offer and the piggy bar, while the give-up controls hang from the panel itself. Both
 * offers are created together over the same area, and Layout in the other half of the class picks
 * one each time the popup opens. Placeholder texts such as the price and the countdown are
 * overwritten there too, and the click handlers wired here are defined there.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

public sealed partial class StateTimeUp
{
    public const float PANEL_WIDTH = 880f;
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// The references below stay null until BuildLayout has run, so OnEnter, Layout and the
    /// handlers depend on it having finished.
    /// </summary>
    public RectTransform PopupPanel = null!;
    public RectTransform PopupBackground = null!;
    public RectTransform FreePart = null!;
    public RectTransform CoinPartRoot = null!;
    public RectTransform DailyFreeBanner = null!;
    public Button FreeCoinContinue = null!;
    public CoinPart CoinFly = null!;
    public TextLabel CoinText = null!;
    /// <summary>
    /// Holds one label for each button built with a price, which is one in the free part and one in
    /// the coin part. OnEnter writes the same price into both, so the hidden branch is right as
    /// well.
    /// </summary>
    public List<TextLabel> PriceTexts = [];
    public CanvasGroup NoThanksGroup = null!;
    public Button NoThanks = null!;
    public RectTransform LoseStarPanel = null!;
    public TextLabel LoseStarText = null!;
    public RectTransform PiggyBanner = null!;
    public Image PiggyFill = null!;
    public RectTransform PiggyMarker = null!;
    public TextLabel PiggyAmount = null!;
    public Button VideoReward = null!;
    public Button VideoContinue = null!;
    public Button CoinContinue = null!;
    public TextLabel FreeCoinCounter = null!;
    public TextLabel TimeLeftText = null!;
    public RectTransform FreeCoinActive = null!;
    public RectTransform FreeCoinInactive = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        // Created at the taller free height; SetHeight changes it once the branch is known.
        PopupPanel = AddCentredPanel(new Vector2(PANEL_WIDTH, FREE_HEIGHT), 110f);
        var face = Widgets.Panel(PopupPanel, "Background", new Vector2(PANEL_WIDTH, FREE_HEIGHT));
        // The face sits inside a holder, and the holder is what PopupBackground refers to, because
        // SetHeight must resize it in step with PopupPanel. Content is parented to the face
        // instead.
        var holder = (RectTransform)face.Transform.Parent!;
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(PANEL_WIDTH, FREE_HEIGHT), Vector2.Zero);
        PopupBackground = holder;
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Time's up!", 560f, Look.RibbonLoss);

        var clock = Widgets.Icon(body, "icon_clock", 150f);
        clock.RectTransform.Place(Top, new Vector2(150f, 150f), new Vector2(0f, -80f));
        var question = Widgets.Label(body, "Question", "Need more time?", 56f, Look.Ink, new Vector2(760f, 76f));
        question.RectTransform.Place(Top, new Vector2(760f, 76f), new Vector2(0f, -235f));

        BuildFreePart(body);
        BuildCoinPart(body);
        BuildBelow();
        BuildPiggyBanner(body);

        // The balance sits in the panel's top-right corner, beside the clock, clear of the heads-up behind.
        CoinFly = CoinPart.Create(body, Root, 250f);
        CoinFly.Rect.Place(new Vector2(1f, 1f), new Vector2(250f, 92f), new Vector2(-40f, -110f), new Vector2(1f, 0.5f));
        CoinText = CoinFly.CoinValue;
    }

    /// <summary>
    /// Makes one wide continue button at height y. Without a price, the button's own label and icon
    /// carry the text. With a price, both are left empty and three separate pieces are laid over
    /// the button: the coin and price from the left edge, the text from the right. The price label
    /// joins PriceTexts, so each priced button gets its number in OnEnter.
    /// </summary>
    private Button ContinueButton(RectTransform parent, string name, string icon, string text, Color color, float y, bool withPrice)
    {
        var button = Widgets.TextButton(parent, name, withPrice ? "" : text, color, new Vector2(640f, 150f), withPrice ? null : icon, 60f);
        button.Rect().Place(Top, new Vector2(640f, 150f), new Vector2(0f, y));
        if (withPrice)
        {
            var coin = Widgets.Icon(button.Rect(), icon, 96f);
            coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(30f, 6f), new Vector2(0f, 0.5f));
            // "100" is only a placeholder until OnEnter writes the current price.
            var price = Widgets.Title(button.Rect(), "Price", "100", 64f, Look.DarkOf(color), new Vector2(220f, 90f));
            price.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(220f, 90f), new Vector2(130f, 8f), new Vector2(0f, 0.5f));
            price.Horizontal = HorizontalAlignment.Left;
            PriceTexts.Add(price);
            var plus = Widgets.Title(button.Rect(), "Seconds", text, 60f, Look.DarkOf(color), new Vector2(260f, 90f));
            plus.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(260f, 90f), new Vector2(-30f, 8f), new Vector2(1f, 0.5f));
            plus.Horizontal = HorizontalAlignment.Right;
        }
        return button;
    }

    private void BuildFreePart(RectTransform body)
    {
        FreePart = Ui.CreateRect("FreePart", body, Vector2.Zero);
        FreePart.Stretch();
        // "+60s" is fixed text on all the continue buttons. Session.OnContinue is what grants the
        // time, so a change there needs these labels changed by hand.
        VideoContinue = ContinueButton(FreePart, "VideoContinue", "icon_video", "+60s  FREE", Look.Green, -335f, withPrice: false);
        VideoContinue.DefaultFocus = true;
        VideoContinue.OnClick.AddListener(OnVideoRewardClicked);
        VideoContinue.GreyWhenDisabled();
        // FreeBranch shows this note only when the daily rule is what opened the free offer.
        DailyFreeBanner = Ui.CreateRect("DailyFree", FreePart, Vector2.Zero);
        DailyFreeBanner.Place(Top, new Vector2(600f, 60f), new Vector2(0f, -495f));
        var daily = Widgets.Label(DailyFreeBanner, "Text", "Free once a day!", 44f, Look.GreenDark, new Vector2(600f, 60f));
        daily.RectTransform.Stretch();
        // Visible only when continueWithTwoOption is set. It shares OnCoinClicked with the coin
        // part's button, so both charge the same price in the same way.
        FreeCoinContinue = ContinueButton(FreePart, "CoinContinue", "icon_coin", "+60s", Look.Orange, -600f, withPrice: true);
        FreeCoinContinue.DefaultFocus = true;
        FreeCoinContinue.OnClick.AddListener(OnCoinClicked);
    }

    private void BuildCoinPart(RectTransform body)
    {
        CoinPartRoot = Ui.CreateRect("CoinPart", body, Vector2.Zero);
        CoinPartRoot.Stretch();
        CoinContinue = ContinueButton(CoinPartRoot, "CoinContinue", "icon_coin", "+60s", Look.Orange, -335f, withPrice: true);
        CoinContinue.DefaultFocus = true;
        CoinContinue.OnClick.AddListener(OnCoinClicked);

        // The button's own label stays empty because two overlays fill its face: Active with the
        // gift and the videos left, Inactive with the countdown. RefreshVideoOffers shows exactly
        // one of them.
        VideoReward = Widgets.TextButton(CoinPartRoot, "VideoReward", "", Look.Blue, new Vector2(560f, 110f), "icon_video", 48f);
        VideoReward.Rect().Place(Top, new Vector2(560f, 110f), new Vector2(0f, -510f));
        VideoReward.OnClick.AddListener(OnVideoClicked);
        VideoReward.GreyWhenDisabled();
        var vr = VideoReward.Rect();
        FreeCoinActive = Ui.CreateRect("Active", vr, Vector2.Zero);
        FreeCoinActive.Stretch();
        // "+10 (coin)" reads as coins, the count of videos left as a note beside it.
        var gift = Widgets.Title(FreeCoinActive, "Gift", "+10 <sprite name=icon_coin>", 52f, Look.BlueDark, new Vector2(190f, 80f));
        gift.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(190f, 80f), new Vector2(120f, 6f), new Vector2(0f, 0.5f));
        gift.Horizontal = HorizontalAlignment.Left;
        FreeCoinCounter = Widgets.Title(FreeCoinActive, "Counter", "10 left today", 36f, Look.BlueDark, new Vector2(220f, 70f));
        FreeCoinCounter.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(220f, 70f), new Vector2(-20f, 6f), new Vector2(1f, 0.5f));
        // Lets a longer text shrink from 36 down to 24 to fit its 220 units, beside the gift on
        // the same button.
        FreeCoinCounter.AutoSize = true;
        FreeCoinCounter.MinFontSize = 24f;
        FreeCoinCounter.Horizontal = HorizontalAlignment.Right;
        FreeCoinInactive = Ui.CreateRect("Inactive", vr, Vector2.Zero);
        FreeCoinInactive.Stretch();
        var come = Widgets.Title(FreeCoinInactive, "Later", "More coins in", 40f, Look.BlueDark, new Vector2(260f, 70f));
        come.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(260f, 70f), new Vector2(120f, 6f), new Vector2(0f, 0.5f));
        come.Horizontal = HorizontalAlignment.Left;
        TimeLeftText = Widgets.Title(FreeCoinInactive, "TimeLeft", "00:00:00", 44f, Look.BlueDark, new Vector2(190f, 70f));
        TimeLeftText.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(190f, 70f), new Vector2(-24f, 6f), new Vector2(1f, 0.5f));
        TimeLeftText.Horizontal = HorizontalAlignment.Right;
    }

    private void BuildBelow()
    {
        // Hangs from the panel's bottom edge with its pivot at the top, so it unrolls downwards as
        // its height grows from 0. The 150 set here is the full height that the first OnEnter
        // stores before collapsing the strip.
        LoseStarPanel = Ui.CreateRect("LoseStar", PopupPanel, Vector2.Zero);
        LoseStarPanel.Place(new Vector2(0.5f, 0f), new Vector2(700f, 150f), new Vector2(0f, -30f), new Vector2(0.5f, 1f));
        // The strip's holder is stretched over LoseStarPanel, so the background follows the height
        // while it is animated.
        var strip = Widgets.Panel(LoseStarPanel, "Strip", new Vector2(700f, 150f), Color.FromHex("#FFF1F2"));
        ((RectTransform)strip.Transform.Parent!).Stretch();
        var lose = Widgets.Label(strip.RectTransform, "Lose", "Give up and lose", 46f, Look.RedDark, new Vector2(390f, 70f));
        lose.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(390f, 70f), new Vector2(50f, 0f), new Vector2(0f, 0.5f));
        lose.AutoSize = true;
        lose.MinFontSize = 30f;
        lose.Horizontal = HorizontalAlignment.Left;
        LoseStarText = Widgets.Title(strip.RectTransform, "Stars", "0", 70f, Look.RedDark, new Vector2(260f, 100f));
        LoseStarText.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(260f, 100f), new Vector2(-50f, 4f), new Vector2(1f, 0.5f));
        LoseStarText.Horizontal = HorizontalAlignment.Right;

        NoThanks = Widgets.TextButton(PopupPanel, "NoThanks", "No thanks", Look.Grey, new Vector2(420f, 120f), null, 54f);
        // Anchored to the panel's bottom, so it moves up when the panel shrinks for the coin
        // branch. Its centre is 280 below the edge, spanning 220 to 340, which leaves room for the
        // open strip at 30 to 180.
        NoThanks.Rect().Place(new Vector2(0.5f, 0f), new Vector2(420f, 120f), new Vector2(0f, -280f), new Vector2(0.5f, 0.5f));
        NoThanks.OnClick.AddListener(OnNoThanksClicked);
        // One group drives both the fade-in and whether the button can be pressed; OnKeyBack reads
        // the same flag.
        NoThanksGroup = NoThanks.GameObject.AddComponent<CanvasGroup>();
    }

    private void BuildPiggyBanner(RectTransform body)
    {
        PiggyBanner = Ui.CreateRect("PiggyBanner", body, Vector2.Zero);
        // Anchored to the bottom of the face, so it keeps its distance of 20 from the edge at
        // either panel height.
        PiggyBanner.Place(new Vector2(0.5f, 0f), new Vector2(640f, 110f), new Vector2(0f, 20f), new Vector2(0.5f, 0f));
        var icon = Widgets.Icon(PiggyBanner, "icon_piggy", 110f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110f, 110f), Vector2.Zero, new Vector2(0f, 0.5f));
        PiggyFill = Widgets.Bar(PiggyBanner, "PiggyBar", new Vector2(420f, 56f), Palette.Pink, out var track);
        track.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(420f, 56f), new Vector2(140f, 0f), new Vector2(0f, 0.5f));
        // A child of the fill, anchored to its left edge, so Layout can place it by setting X to a
        // share of the fill's width.
        PiggyMarker = Ui.CreateRect("Marker", PiggyFill.RectTransform, Vector2.Zero);
        PiggyMarker.Place(new Vector2(0f, 0.5f), new Vector2(10f, 70f), Vector2.Zero);
        PiggyAmount = Widgets.Title(track.RectTransform, "Amount", "0", 40f);
        PiggyAmount.RectTransform.Stretch();
        // Receives the whole screen once the piggy fields are set, but CoinFly and CoinText are
        // still null at this point.
        Rewards.PiggyBannerButton.Attach(this);
        // Hidden until Layout finds that the banner is enabled and the piggy bank can be bought.
        PiggyBanner.GameObject.SetActive(false);
    }
}
