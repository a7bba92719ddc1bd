/*
 * Builds the home screen's widgets in code and keeps the ones that the rest of StateHome later
 * fills, shows, hides or animates. BuildLayout starts the work: the sky hangs straight from Root,
 * while the controls go into one stretched panel that can be scaled by itself. Small factory
 * methods make the repeated pieces, and the callers wire clicks to the handlers of StateHome.
 * BuildLayout has to finish before Init or OnEnter runs, because those use the widget fields
 * without null checks. Texts and positions set here are starting values, several of which are
 * replaced on entering home.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

public sealed partial class StateHome
{
    /// <summary>
    /// Anchors are fractions of the parent's size with y growing upwards, so offsets from a top
    /// anchor are negative and offsets from the bottom one positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>
    /// The null! initialisers only quiet the compiler; these fields are really null until
    /// BuildLayout has assigned them.
    /// </summary>
    public TextLabel TextLevel = null!;
    public Image SettingImage = null!;
    public RectTransform TRButton = null!;
    public CoinPart CoinPart = null!;
    public Button PlayButton = null!;
    public Button ShopButton = null!;
    public Button SettingButton = null!;
    public Button LeaderboardButton = null!;
    public Button PiggyButton = null!;
    public HomeHeap Heap = null!;
    public RectTransform PiggyIcon = null!;
    public Button SpecialOfferButton = null!;
    public TextLabel SpecialOfferTime = null!;
    public Button EventOfferButton = null!;
    public RectTransform MatchPassButton = null!;

    public Button LevelChestButton = null!;
    public RectTransform LevelChestImage = null!;
    public TextLabel LevelChestText = null!;
    public Image LevelChestBar = null!;
    public RectTransform LevelChestComplete = null!;
    public RectTransform LevelChestIncomplete = null!;
    public Button StarChestButton = null!;
    public RectTransform StarChestImage = null!;
    public TextLabel StarChestText = null!;
    public Image StarChestBar = null!;
    public RectTransform StarChestComplete = null!;
    public RectTransform StarChestIncomplete = null!;

    protected override void BuildLayout()
    {
        // OnEnter sets this group's alpha to 1 and OnExit fades it to 0, so the screen fades
        // through one value.
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        BuildSky();

        var panel = Ui.CreateRect("Panel", Root);
        panel.Stretch();
        // OnEnter scales this panel for the entrance. What hangs from Root instead, such as the
        // sky, keeps its size meanwhile.
        moveablePanel = panel;

        BuildTopBar(panel);
        BuildTitle(panel);
        BuildChests(panel);
        BuildSideButtons(panel);
        BuildPlay(panel);
        ProgressNotKeptNotice.AddTo(panel);
    }

    /// <summary>
    /// The decorations laid over the sky image have RaycastTarget off, so they don't catch presses.
    /// </summary>
    private void BuildSky()
    {
        var sky = Ui.CreateImage("Sky", Root, Vector2.Zero, null, Look.SkyBottom);
        sky.RectTransform.Stretch();
        var wash = Ui.CreateImage("SkyWash", Root, Vector2.Zero, SpriteLibrary.Get(ScreenSprites.Wash), Look.SkyTop);
        wash.RaycastTarget = false;
        wash.RectTransform.Stretch();
        // Lifts the wash's lower edge to a quarter of the height, leaving the plain SkyBottom
        // colour below it.
        wash.RectTransform.AnchorMin = new Vector2(0f, 0.25f);
        var rays = Ui.CreateImage("Rays", Root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Color.White with { A = 0.5f });
        rays.RaycastTarget = false;
        rays.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(1700f, 1700f), new Vector2(0f, 60f));
        // A full turn in 60 seconds is 6 degrees a second. Linear easing hides the seam between
        // loops, and unscaled time keeps the rays turning when game time is slowed or stopped.
        rays.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 60f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        Cloud(new Vector2(-360f, 600f), 1f);
        Cloud(new Vector2(380f, 420f), 0.8f);
        Cloud(new Vector2(-420f, -520f), 0.9f);
        Cloud(new Vector2(400f, -300f), 0.7f);
        var ground = Ui.CreateImage("Meadow", Root, Vector2.Zero, SpriteLibrary.Get(UiSprites.Panel), Color.FromHex("#9BE08A"));
        ground.RaycastTarget = false;
        // The pivot is the bottom edge, which lies 200 below the screen's, so 320 of the 520 units
        // of height show.
        ground.RectTransform.Place(Bottom, new Vector2(1500f, 520f), new Vector2(0f, -200f), new Vector2(0.5f, 0f));
        // The meadow runs from edge to edge of any window (its rounded ends off the screen).
        ground.RectTransform.AnchorMin = new Vector2(0f, 0f);
        ground.RectTransform.AnchorMax = new Vector2(1f, 0f);
        // With the anchors spread from 0 to 1, the width here is added to the parent's: 240 extra
        // leaves 120 hanging over each side. It has to come after Place, whose fixed width of 1500
        // it replaces.
        ground.RectTransform.SizeDelta = new Vector2(240f, 520f);
    }

    /// <summary>
    /// The centre is measured from the middle of Root. The scale sits on the holder, so the puffs'
    /// sizes and the gaps between them shrink together.
    /// </summary>
    private void Cloud(Vector2 centre, float scale)
    {
        var cloud = Ui.CreateRect("Cloud", Root, Vector2.Zero);
        cloud.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, centre);
        cloud.LocalScale = new Vector3(scale);
        // Each entry is an offset and a base size, stretched into a flat oval below: (-90, 0, 120)
        // becomes a puff 192 by 132 at x = -126.
        foreach (var (x, y, r) in new[] { (-90f, 0f, 120f), (0f, 30f, 160f), (100f, 5f, 130f), (0f, -20f, 120f) })
        {
            var puff = Ui.CreateImage("Puff", cloud, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Color.White with { A = 0.85f });
            puff.RaycastTarget = false;
            puff.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(r * 1.6f, r * 1.1f), new Vector2(x * 1.4f, y));
        }
    }

    private void BuildTopBar(RectTransform panel)
    {
        CoinPart = CoinPart.Create(panel, Root, 340f);
        CoinPart.Rect.Place(TopLeft, new Vector2(340f, 92f), new Vector2(90f, -80f), new Vector2(0f, 1f));
        var plus = Widgets.BareIconButton(CoinPart.Rect, "CoinPlus", "icon_plus", 76f);
        // Centred 22 past the counter's right edge, so 60 of its 76 units stick out and 16 overlap
        // the counter.
        plus.Rect().Place(new Vector2(1f, 0.5f), new Vector2(76f, 76f), new Vector2(22f, 0f), new Vector2(0.5f, 0.5f));
        plus.OnClick.AddListener(OnShopClicked);

        // This holder is what ShowTopRightFunctionButton and HideTopRightFunctionButton switch, so
        // anything placed inside it appears and disappears with the settings button.
        TRButton = Ui.CreateRect("TRButton", panel, new Vector2(300f, 130f));
        TRButton.Place(TopRight, new Vector2(300f, 130f), new Vector2(-40f, -60f), new Vector2(1f, 1f));
        SettingButton = Widgets.IconButton(TRButton, "Setting", "icon_gear", Look.Blue, 120f);
        SettingButton.Rect().Place(new Vector2(1f, 0.5f), new Vector2(120f, 125f), Vector2.Zero, new Vector2(1f, 0.5f));
        // The button's own image, which OnEnter fades in and OnExit fades out. OnExit also stops
        // the chest pulses and hides the event button when that fade completes, so the image must
        // exist.
        SettingImage = SettingButton.GetComponent<Image>()!;
        SettingButton.OnClick.AddListener(OnSettingClicked);
    }

    private void BuildTitle(RectTransform panel)
    {
        var title = Widgets.Title(panel, "Logo", "Pairfall", 190f, Look.StarOutline, new Vector2(1000f, 240f));
        title.Color = Palette.Star;
        title.RectTransform.Place(Top, new Vector2(1000f, 240f), new Vector2(0f, -250f));
        // Grows by 4% in 1.4 seconds and shrinks back in the same time, so a full breath takes 2.8
        // seconds.
        title.RectTransform.TweenScale(1.04f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        var tagline = Widgets.Title(panel, "Tagline", "find the pairs!", 58f, Look.BlueDark, new Vector2(900f, 80f));
        tagline.RectTransform.Place(Top, new Vector2(900f, 80f), new Vector2(0f, -505f));
    }

    private void BuildChests(RectTransform panel)
    {
        // The cards are 470 wide with centres at -250 and 250, which leaves a gap of 30 between
        // them.
        LevelChestButton = ChestCard(panel, "LevelChest", "Level Chest", -250f, Look.Orange, out LevelChestImage, out LevelChestText, out LevelChestBar, out LevelChestComplete, out LevelChestIncomplete);
        LevelChestButton.OnClick.AddListener(OnLevelChestClicked);
        StarChestButton = ChestCard(panel, "StarChest", "Star Chest", 250f, Palette.Star, out StarChestImage, out StarChestText, out StarChestBar, out StarChestComplete, out StarChestIncomplete);
        StarChestButton.OnClick.AddListener(OnStarChestClicked);
        // A child of the chest image, not of the card, so the badge grows and shrinks with the
        // chest when ShowChest pulses it.
        var starBadge = Widgets.Icon(StarChestImage, "icon_star", 70f);
        starBadge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(70f, 70f), new Vector2(-6f, -6f));
    }

    /// <summary>
    /// Makes one card and hands its changing parts back through the out parameters.
    /// UpdateProgressChest then sets the count and the bar, and ShowChest the ready state.
    /// </summary>
    private static Button ChestCard(RectTransform panel, string name, string title, float x, Color barColor,
        out RectTransform chest, out TextLabel text, out Image bar, out RectTransform complete, out RectTransform incomplete)
    {
        var face = Widgets.Panel(panel, name, new Vector2(470f, 250f));
        // The face sits inside a holder made by Widgets.Panel. The holder is placed, so the whole
        // card moves and not the face alone.
        var holder = (RectTransform)face.Transform.Parent!;
        holder.Place(Top, new Vector2(470f, 250f), new Vector2(x, -700f));
        var button = face.GameObject.AddComponent<Button>();
        // ShowChest makes the button non-interactable until the chest is ready; a white disabled
        // colour keeps the card from looking greyed out meanwhile.
        button.DisabledColor = Color.White;
        face.GameObject.AddComponent<GButton>();

        var label = Widgets.Label(face.RectTransform, "Title", title, 46f, Look.Ink, new Vector2(300f, 60f));
        label.RectTransform.Place(new Vector2(0f, 1f), new Vector2(300f, 60f), new Vector2(150f, -28f), new Vector2(0f, 1f));
        label.Horizontal = HorizontalAlignment.Left;

        var icon = Widgets.Icon(face.RectTransform, "icon_chest", 150f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 14f), new Vector2(0.5f, 0.5f));
        // Replaces the x of 0 given to Place: the icon's centre ends up 80 from the card's left
        // edge, so it spans 5 to 155.
        icon.RectTransform.AnchoredPosition = new Vector2(80f, 14f);
        chest = icon.RectTransform;

        bar = Widgets.Bar(face.RectTransform, "Bar", new Vector2(290f, 62f), barColor, out var track);
        track.RectTransform.Place(new Vector2(0f, 0f), new Vector2(290f, 62f), new Vector2(150f, 30f), new Vector2(0f, 0f));
        text = Widgets.Title(track.RectTransform, "Count", "0/5", 40f);
        text.RectTransform.Stretch();
        // Raises the text area's lower edge by 4, which moves the centred count up by 2 within the
        // bar.
        text.RectTransform.OffsetMin = new Vector2(0f, 4f);

        // Shares its place with Incomplete below; ShowChest turns exactly one of the two on, so
        // they don't overlap once the progress is updated.
        complete = Ui.CreateRect("Complete", face.RectTransform, Vector2.Zero);
        complete.Place(new Vector2(0f, 1f), new Vector2(300f, 60f), new Vector2(150f, -90f), new Vector2(0f, 1f));
        var open = Widgets.Title(complete, "Open", "Tap to open!", 40f, Look.GreenDark, new Vector2(300f, 60f));
        open.RectTransform.Stretch();
        open.Horizontal = HorizontalAlignment.Left;
        open.Color = Look.Green;

        incomplete = Ui.CreateRect("Incomplete", face.RectTransform, Vector2.Zero);
        incomplete.Place(new Vector2(0f, 1f), new Vector2(300f, 60f), new Vector2(150f, -90f), new Vector2(0f, 1f));
        var keep = Widgets.Label(incomplete, "Keep", "Keep playing", 38f, Look.InkSoft, new Vector2(300f, 60f));
        keep.RectTransform.Stretch();
        keep.Horizontal = HorizontalAlignment.Left;
        return button;
    }

    // Side columns, anchored to the middle of the screen's edges (y from the centre).
    private const float SLOT_TOP = -100f;
    private const float SLOT_MIDDLE = -320f;
    /// <summary>
    /// Also the pass button's height while the special offer is hidden: PlaceMatchPassButton reads
    /// it back from the offer button's position, so moving this slot moves both.
    /// </summary>
    private const float SLOT_OFFER = -440f;

    private void BuildSideButtons(RectTransform panel)
    {
        PiggyButton = SideButton(panel, "PiggyBank", "icon_piggy", "Piggy", 0f, SLOT_TOP, out _);
        // Looks the icon up by name so that only it wobbles. If no such child is found, the whole
        // button is used, and PiggyIcon is never left null.
        PiggyIcon = PiggyButton.Rect().Find("icon_piggy") as RectTransform ?? PiggyButton.Rect();
        PiggyButton.OnClick.AddListener(OnPiggyBankClicked);
        // The caption is kept as SpecialOfferTime, because RefreshOffers writes the countdown over
        // "Offer" while time is left.
        SpecialOfferButton = SideButton(panel, "SpecialOffer", "icon_gift", "Offer", 0f, SLOT_OFFER, out SpecialOfferTime);
        SpecialOfferButton.OnClick.AddListener(OnSpecialClicked);
        var pass = SideButton(panel, "MatchPass", "icon_ticket", "Pass", 0f, MATCH_PASS_Y_WITH_OFFER, out _);
        pass.OnClick.AddListener(OnMatchPassClicked);
        // Only the rectangle is kept, since later code just moves this button up or down as the
        // special offer hides or shows.
        MatchPassButton = pass.Rect();

        ShopButton = SideButton(panel, "Shop", "icon_shop", "Shop", 1f, SLOT_TOP, out _);
        ShopButton.OnClick.AddListener(OnShopClicked);
        LeaderboardButton = SideButton(panel, "Leaderboard", "icon_trophy", "Ranks", 1f, SLOT_MIDDLE, out _);
        LeaderboardButton.OnClick.AddListener(OnLeaderboardClicked);
        EventOfferButton = SideButton(panel, "EventOffer", "icon_chest_open", "Event", 1f, SLOT_OFFER - 100f, out _);
        EventOfferButton.OnClick.AddListener(OnEventClicked);
    }

    /// <summary>
    /// The side is used directly as the horizontal anchor: 0 for the left edge, 1 for the right.
    /// The y is counted from the middle of the panel's height.
    /// </summary>
    private static Button SideButton(RectTransform panel, string name, string icon, string caption, float side, float y, out TextLabel label)
    {
        var button = Widgets.IconButton(panel, name, icon, Color.White, 150f, 0.74f);
        // Moves the centre 110 inwards from either edge; with a width of 150 that leaves a margin
        // of 35.
        float x = side == 0f ? 110f : -110f;
        button.Rect().Place(new Vector2(side, 0.5f), new Vector2(150f, 156f), new Vector2(x, y), new Vector2(0.5f, 0.5f));
        label = Widgets.Title(button.Rect(), "Caption", caption, 40f, Look.Ink, new Vector2(200f, 56f));
        label.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 56f), new Vector2(0f, -10f), new Vector2(0.5f, 0.5f));
        return button;
    }

    // PLAY sits low on the meadow, a thumb's reach from the bottom edge, with no empty strip under it.
    private const float PLAY_BOTTOM = 150f;

    private void BuildPlay(RectTransform panel)
    {
        var emblem = Ui.CreateImage("Emblem", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Glow), Color.White with { A = 0.8f });
        emblem.RaycastTarget = false;
        emblem.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(620f, 620f), new Vector2(0f, -130f));
        var star = Widgets.Icon(panel, "icon_star", 360f);
        star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(360f, 360f), new Vector2(0f, -130f));
        star.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 8f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        Heap = HomeHeap.Create(panel, new Vector2(0f, -150f));
        // The star shares the heap's spot on the screen. It is handed over here, before OnEnter
        // calls Heap.Refresh.
        Heap.Fallback = star;

        var ribbon = Ui.CreateImage("LevelRibbon", panel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ribbon);
        ribbon.RaycastTarget = false;
        // Measured from PLAY_BOTTOM, giving 360, so the ribbon keeps its distance when the play
        // button is moved.
        ribbon.RectTransform.Place(Bottom, new Vector2(420f, 100f), new Vector2(0f, PLAY_BOTTOM + 210f));
        // A starting text only: OnEnter writes the stored level plus one, as the stored level
        // counts from 0.
        TextLevel = Widgets.Title(ribbon.RectTransform, "TextLevel", "LEVEL 1", 62f, Look.RibbonDark);
        TextLevel.RectTransform.Stretch();
        TextLevel.RectTransform.OffsetMin = new Vector2(0f, 6f);

        PlayButton = Widgets.TextButton(panel, "Play", "PLAY", Look.Green, new Vector2(600f, 200f), null, 100f);
        PlayButton.DefaultFocus = true;
        PlayButton.Rect().Place(Bottom, new Vector2(600f, 200f), new Vector2(0f, PLAY_BOTTOM));
        PlayButton.Rect().TweenScale(1.05f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        // OnPlayClicked resumes a saved game if one can be read, and otherwise opens the booster
        // selection.
        PlayButton.OnClick.AddListener(OnPlayClicked);
    }
}
