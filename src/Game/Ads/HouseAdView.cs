/*
 * Builds one tree of full-screen advert and banner strip, then only toggles and refills it. The
 * network calls Create once, and later Show, SetBannerEdge and SetBannerVisible; the view answers
 * through OnClicked, OnVideoCompleted and OnClosed. An advert starts in Show, which resets the
 * timer; Update then adds real time, Refresh derives what is visible from _elapsed and _seconds,
 * and Close ends it. Update also ticks the network's loads, so they advance only while this
 * component is updated.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Platform;
using Pairfall.Game.UI;

namespace Pairfall.Game.Ads;

/// <summary>
/// Draws the house network's adverts above every screen: the full-screen advert (an "Advertisement" label, a
/// countdown, then a close button; for a rewarded video a progress bar and an early close that gives up the
/// reward) and the banner strip at the screen's edge. It also runs the network's clock.
/// </summary>
public sealed class HouseAdView : MonoSingleton<HouseAdView>
{
    /// <summary>Above the screens, the popups and their shield; below the start-up splash.</summary>
    public const int SORT_ORDER = 4000;

    public const string ADVERTISEMENT = "Advertisement";

    private HouseAdNetwork _network = null!;
    private Canvas _canvas = null!;
    /// <summary>
    /// Parent of everything in the full-screen advert; activating or deactivating it shows or hides
    /// the whole advert, while the banner is its sibling and unaffected.
    /// </summary>
    private RectTransform _full = null!;
    private Image _backdrop = null!;
    private Image _cardFace = null!;
    private Image _cardIcon = null!;
    private TextLabel _cardTitle = null!;
    private TextLabel _cardLine = null!;
    private TextLabel _countdown = null!;
    private Image _countdownDisc = null!;
    private RectTransform _videoPart = null!;
    private Image _videoFill = null!;
    private TextLabel _videoText = null!;
    private RectTransform _banner = null!;
    private TextLabel _bannerText = null!;
    private bool _bannerAtTop;
    private bool _bannerVisible;
    /// <summary>
    /// Screen version the banner was last fitted to; -1 asks FitBanner for a new layout on the next
    /// frame.
    /// </summary>
    private int _screenVersion = -1;
    private float _seconds;
    /// <summary>
    /// Seconds until the skip button appears; negative means it never does, which is what the
    /// network passes for an interstitial.
    /// </summary>
    private float _earlyClose;
    /// <summary>
    /// Counted in unscaled time, so the countdown does not depend on the game's time scale.
    /// </summary>
    private float _elapsed;
    /// <summary>
    /// Keeps the reward to one per video: Update passes the end time on many frames, but reports it
    /// only while this is false.
    /// </summary>
    private bool _completed;
    /// <summary>
    /// Whole second last written to the labels, so the texts are rebuilt once a second and not
    /// every frame; -1 forces the first write.
    /// </summary>
    private int _shownSecond = -1;
    private int _bannerLine;

    /// <summary>Closes the advert; shown once it may be closed.</summary>
    public Button CloseButton { get; private set; } = null!;

    /// <summary>Closes a rewarded video before its end, without the reward.</summary>
    public Button EarlyCloseButton { get; private set; } = null!;

    /// <summary>The advert itself: pressing it is a click.</summary>
    public Button CallToAction { get; private set; } = null!;

    public Button BannerButton { get; private set; } = null!;

    /// <summary>
    /// The network reads this before a show and answers NOT_READY while it is true, so two adverts
    /// never overlap.
    /// </summary>
    public bool IsShowing { get; private set; }

    /// <summary>
    /// Keeps its value after closing, because Close passes it to the network once IsShowing is
    /// already false.
    /// </summary>
    public HouseAdKind Kind { get; private set; }

    public HouseAdCreative? Creative { get; private set; }

    /// <summary>Seconds until the advert may be closed (a video: until it pays); 0 once it may.</summary>
    public float SecondsLeft => IsShowing ? MathF.Max(0f, _seconds - _elapsed) : 0f;

    public bool IsBannerVisible => _bannerVisible;

    /// <summary>
    /// The network reference is set before the first Update needs it, and the sprites are ensured
    /// before Build looks them up. Build comes last, as its parts are children of the finished
    /// canvas.
    /// </summary>
    public static HouseAdView Create(Scene scene, HouseAdNetwork network)
    {
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "HouseAds", SORT_ORDER);
        var view = canvas.GameObject.AddComponent<HouseAdView>();
        view._network = network;
        view._canvas = canvas;
        view.Build(canvas.RectTransform);
        return view;
    }

    /// <summary>
    /// Decorative images turn RaycastTarget off so that taps reach the backdrop or the buttons. The
    /// tree starts inactive and waits for Show.
    /// </summary>
    private void Build(RectTransform root)
    {
        BuildBanner(root);
        _full = Ui.CreateRect("FullScreen", root);
        _full.Stretch();
        // An opaque colour field: the advert takes the whole screen and every tap, nothing behind reacts.
        _backdrop = Ui.CreateImage("Backdrop", _full, Vector2.Zero, null, Look.Blue);
        _backdrop.RectTransform.Stretch();
        _backdrop.RaycastTarget = true;
        var sheen = Ui.CreateImage("Sheen", _full, Vector2.Zero, Widgets.SpriteOf(ScreenSprites.Wash), Look.White with { A = 0.35f });
        sheen.RectTransform.Stretch();
        sheen.RaycastTarget = false;

        var tag = Ui.CreateImage("AdLabel", _full, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.HudPill);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0f, 1f), new Vector2(380f, 84f), new Vector2(40f, -50f), new Vector2(0f, 1f));
        var tagText = Widgets.Label(tag.RectTransform, "Text", ADVERTISEMENT, 42f, Look.White);
        tagText.RectTransform.Stretch();

        _countdownDisc = Ui.CreateImage("Countdown", _full, Vector2.Zero, Widgets.SpriteOf(UiSprites.Disc), Look.HudPill);
        _countdownDisc.RaycastTarget = false;
        _countdownDisc.RectTransform.Place(new Vector2(1f, 1f), new Vector2(130f, 130f), new Vector2(-40f, -30f), new Vector2(1f, 1f));
        _countdown = Widgets.Title(_countdownDisc.RectTransform, "Seconds", "5", 64f);
        _countdown.RectTransform.Stretch();

        // Sits in the same corner and at the same offset as the countdown disc; Refresh activates
        // exactly one of the two, so the button takes the disc's place when time is up.
        CloseButton = Widgets.IconButton(_full, "CloseAd", "icon_close", Look.Red, 130f);
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(130f, 135f), new Vector2(-40f, -30f), new Vector2(1f, 1f));
        CloseButton.OnClick.AddListener(() => Close(watched: true));

        BuildCard();
        BuildVideoPart();
        _full.GameObject.SetActive(false);
    }

    private void BuildCard()
    {
        var card = Widgets.Panel(_full, "Card", new Vector2(880f, 1080f));
        // The panel's image is nested in a holder, and the holder is what must be positioned. This
        // relies on Widgets.Panel adding that level: if the parent were _full, Place would shrink
        // the whole advert to the card.
        var holder = (RectTransform)card.Transform.Parent!;
        holder.Place(new Vector2(0.5f, 0.5f), new Vector2(880f, 1080f), new Vector2(0f, 60f));
        _cardFace = card;
        var body = card.RectTransform;
        var halo = Ui.CreateImage("Halo", body, Vector2.Zero, Widgets.SpriteOf(UiSprites.Disc), Look.PanelInset);
        halo.RaycastTarget = false;
        halo.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(460f, 460f), new Vector2(0f, -60f), new Vector2(0.5f, 1f));
        _cardIcon = Widgets.Icon(body, "icon_chest", 380f);
        _cardIcon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(380f, 380f), new Vector2(0f, -100f), new Vector2(0.5f, 1f));
        _cardTitle = Widgets.Title(body, "Title", "", 92f, null, new Vector2(800f, 130f));
        _cardTitle.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 130f), new Vector2(0f, -560f), new Vector2(0.5f, 1f));
        _cardTitle.AutoSize = true;
        _cardTitle.MinFontSize = 50f;
        _cardLine = Widgets.Label(body, "Line", "", 52f, Look.Ink, new Vector2(760f, 190f));
        _cardLine.Wrap = true;
        _cardLine.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 190f), new Vector2(0f, -700f), new Vector2(0.5f, 1f));
        CallToAction = Widgets.TextButton(body, "LearnMore", "Play now", Look.Green, new Vector2(520f, 140f), "icon_play", 60f);
        CallToAction.Rect().Place(new Vector2(0.5f, 0f), new Vector2(520f, 140f), new Vector2(0f, 70f), new Vector2(0.5f, 0f));
        // Kind is read when the button is pressed, not when it is built, so the one listener
        // serves both kinds of advert. A press reports a click and leaves the advert open.
        CallToAction.OnClick.AddListener(() => _network.OnClicked(Kind));
        var brand = Widgets.Label(body, "Brand", $"A {GameInfo.Title} house advert", 34f, Look.InkSoft, new Vector2(700f, 50f));
        brand.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(700f, 50f), new Vector2(0f, 18f), new Vector2(0.5f, 0f));
    }

    private void BuildVideoPart()
    {
        _videoPart = Ui.CreateRect("Video", _full, new Vector2(900f, 330f));
        _videoPart.Place(new Vector2(0.5f, 0f), new Vector2(900f, 330f), new Vector2(0f, 60f), new Vector2(0.5f, 0f));
        // Bar returns the fill, whose FillAmount Refresh drives from 0 to 1, and hands out the
        // track, which is the part to be placed.
        _videoFill = Widgets.Bar(_videoPart, "Progress", new Vector2(860f, 56f), Look.Gold, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 56f), new Vector2(0f, -20f), new Vector2(0.5f, 1f));
        _videoText = Widgets.Title(_videoPart, "Status", "", 50f, null, new Vector2(880f, 80f));
        _videoText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(880f, 80f), new Vector2(0f, -90f), new Vector2(0.5f, 1f));
        EarlyCloseButton = Widgets.TextButton(_videoPart, "SkipVideo", "Skip (no reward)", Look.Grey, new Vector2(460f, 110f), null, 44f);
        EarlyCloseButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(460f, 110f), new Vector2(0f, 10f), new Vector2(0.5f, 0f));
        EarlyCloseButton.OnClick.AddListener(() => Close(watched: false));
    }

    private void BuildBanner(RectTransform root)
    {
        _banner = Ui.CreateRect("Banner", root);
        var face = Ui.CreateImage("Face", _banner, Vector2.Zero, null, Look.RibbonDark);
        face.RectTransform.Stretch();
        face.RaycastTarget = true;
        BannerButton = face.GameObject.AddComponent<Button>();
        // HouseAdKind has no banner member, so null is how a banner click is told apart; the
        // network turns it into BannerClicked.
        BannerButton.OnClick.AddListener(() => _network.OnClicked(null));
        var tag = Ui.CreateImage("AdTag", _banner, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.Gold);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(16f, 0f), new Vector2(0f, 0.5f));
        var tagText = Widgets.Label(tag.RectTransform, "Text", "Ad", 28f, Look.Ink);
        tagText.RectTransform.Stretch();
        _bannerText = Widgets.Label(_banner, "Text", "", 40f, Look.White, new Vector2(880f, 64f));
        _bannerText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(880f, 64f), new Vector2(50f, 0f));
        _bannerText.AutoSize = true;
        _bannerText.MinFontSize = 20f;
        _banner.GameObject.SetActive(false);
    }

    /// <summary>Shows a full-screen advert; an early close below 0 means none.</summary>
    public void Show(HouseAdKind kind, HouseAdCreative creative, float seconds, float earlyClose)
    {
        // There is no check for an advert already running; the network makes it before calling.
        // All timing state is reset here, or the last advert's elapsed time would make the new one
        // closable at once.
        Kind = kind;
        Creative = creative;
        _seconds = seconds;
        _earlyClose = earlyClose;
        _elapsed = 0f;
        _completed = false;
        _shownSecond = -1;
        // Must be set before Refresh, because SecondsLeft is 0 while nothing is showing and the
        // countdown would start with the wrong number.
        IsShowing = true;
        _backdrop.Color = creative.Color;
        _cardIcon.Sprite = Widgets.SpriteOf(creative.Icon);
        _cardTitle.Text = creative.Title;
        _cardTitle.OutlineColor = Look.DarkOf(creative.Color);
        _cardLine.Text = creative.Line;
        _videoPart.GameObject.SetActive(kind == HouseAdKind.RewardedVideo);
        _full.GameObject.SetActive(true);
        Refresh();
    }

    /// <summary>
    /// Only records the edge; the strip moves when FitBanner next runs, since the reset version no
    /// longer matches the screen's.
    /// </summary>
    public void SetBannerEdge(bool atTop)
    {
        _bannerAtTop = atTop;
        _screenVersion = -1;
    }

    public void SetBannerVisible(bool visible)
    {
        _bannerVisible = visible;
        // The text is filled on first display only. After that Close changes it, so hiding and
        // showing the strip again keeps the same line.
        if (visible && _bannerText.Text.Length == 0) _bannerText.Text = BannerLine(_bannerLine);
        _banner.GameObject.SetActive(visible);
    }

    private static string BannerLine(int index)
    {
        // Wraps around the list: with five adverts, index 7 gives entry 2, "Piggy Bank". The index
        // must not be negative, as % keeps the sign.
        var c = HouseAdCreative.All[index % HouseAdCreative.All.Count];
        // The strip tells of a feature of this game; it promises nothing a press would not do.
        return $"{c.Title}: {c.Line}";
    }

    protected override void Update()
    {
        float dt = Scene.Clock.UnscaledDeltaTime;
        // A popup holds the keys: the banner under it is no stop of their Tab cycle.
        BannerButton.Focusable = !(Screens.StateManager.InstanceOrNull?.AnyShowingPopup() ?? false);
        // Runs before the IsShowing test, because loads and banner layout must go on when no
        // full-screen advert is up.
        _network.Tick(dt);
        FitBanner();
        if (!IsShowing) return;
        _elapsed += dt;
        if (Kind == HouseAdKind.RewardedVideo && !_completed && _elapsed >= _seconds)
        {
            // Set before the network is told, so the report cannot repeat. It also comes ahead of
            // the Refresh below, which reveals the close button in this same frame.
            _completed = true;
            _network.OnVideoCompleted();
        }
        Refresh();
    }

    private void Refresh()
    {
        bool closable = _elapsed >= _seconds;
        // Rounding up keeps the label at 1 until the time is really over: 4.8 s left shows 5, 0.3
        // s shows 1. It reaches 0 just when closable turns true, so the "Reward earned" text is
        // written on that change.
        int second = (int)MathF.Ceiling(SecondsLeft);
        if (second != _shownSecond)
        {
            _shownSecond = second;
            _countdown.Text = second.ToString(CultureInfo.InvariantCulture);
            if (Kind == HouseAdKind.RewardedVideo)
                _videoText.Text = closable ? "Reward earned! Close to collect it." : $"Reward in {second} s";
        }
        _countdownDisc.GameObject.SetActive(!closable);
        CloseButton.GameObject.SetActive(closable);
        if (Kind == HouseAdKind.RewardedVideo)
        {
            // A video of zero length counts as full, which avoids dividing by zero.
            _videoFill.FillAmount = _seconds <= 0f ? 1f : Math.Clamp(_elapsed / _seconds, 0f, 1f);
            // With a 15 s video and an early close of 3 s, the skip button is visible from 3 s
            // until 15 s, then gives way to the close button.
            EarlyCloseButton.GameObject.SetActive(!closable && _earlyClose >= 0f && _elapsed >= _earlyClose);
        }
    }

    private void Close(bool watched)
    {
        // A repeated press finds IsShowing false and does nothing, so OnClosed is raised once per
        // advert.
        if (!IsShowing) return;
        if (watched && _elapsed < _seconds) return;
        IsShowing = false;
        _full.GameObject.SetActive(false);
        // Each closed advert moves the strip on by one: the first close changes it from entry 0 to
        // entry 1.
        _bannerText.Text = BannerLine(++_bannerLine);
        // Called last, when the view is already idle, so a handler of the closed event may start
        // another advert.
        _network.OnClosed(Kind);
    }

    // The strip's height follows the banner rule of the screen's density, in this canvas's units.
    private void FitBanner()
    {
        var screen = Scene.Screen;
        if (screen.Version == _screenVersion) return;
        _screenVersion = screen.Version;
        float pixels = BannerCalculator.BannerHeightPixels(screen);
        float scale = Canvas.ComputeScaleFactor(new Vector2(screen.Width, screen.Height), _canvas.ReferenceResolution, _canvas.ScaleMode, _canvas.Match);
        // Converts screen pixels to canvas units: 100 pixels at a scale of 0.5 become 200 units.
        // The floor of 0.01 guards against division by zero.
        float units = pixels / MathF.Max(0.01f, scale);
        float y = _bannerAtTop ? 1f : 0f;
        // Pivot and both anchors share the same y, so the strip lies flush with its edge and grows
        // inwards. The anchors span x from 0 to 1, which is why a width delta of 0 means full
        // width.
        _banner.Pivot = new Vector2(0.5f, y);
        _banner.AnchoredPosition = Vector2.Zero;
        _banner.AnchorMin = new Vector2(0f, y);
        _banner.AnchorMax = new Vector2(1f, y);
        _banner.SizeDelta = new Vector2(0f, units);
    }
}
