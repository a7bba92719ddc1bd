/*
 * Builds the widgets of the in-level screen and stores them in fields that the rest of StateGame
 * animates and updates. BuildLayout stretches a panel under Root and fills it step by step; the
 * order matters, because the screen bands take in rectangles assigned by earlier steps and the
 * tutorial view is handed the whole screen. Top widgets hang from the top edge with negative
 * offsets and the bottom row stands on the bottom edge with positive ones, from shared size
 * constants. The freeze tint and the extra-time clock are made here too and left inactive until
 * they are needed.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

public sealed partial class StateGame
{
    public const float STAR_SIZE = 72f;
    public const float BOOSTER_SIZE = 156f;

    /// <summary>Where the extra-time clock appears, from the screen's centre.</summary>
    public static readonly Vector2 PREBOOSTER_START = new(0f, -714f);

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>
    /// May be null: FlightA then falls back to the session's camera, and with neither it starts the
    /// star from the root's own position.
    /// </summary>
    public Camera? CameraMain;
    public TextLabel HintQuanlity = null!;
    public TextLabel FreezeQuanlity = null!;
    public TextLabel StarQuanlity = null!;
    public TextLabel TextLevel = null!;
    public TextLabel TimeText = null!;
    public Image TimeProgress = null!;
    public Color NormalColor = Look.Green;
    public Color FreezeColor = Palette.Ice;
    public BoosterButton Hint = null!;
    public BoosterButton Freeze = null!;
    public Button ButtonPause = null!;
    public Image ImagePause = null!;
    public CanvasGroup BoosterCanvasGroup = null!;
    public RectTransform RtPanelStar = null!;
    public RectTransform RtPanelLevel = null!;
    public RectTransform TransformTimeProgress = null!;
    public RectTransform TransformTextLevel = null!;
    /// <summary>
    /// Start of the path that FlightB flies; MiddlePoint is its middle and RectTo, the star icon in
    /// the counter, its end. Positions are read when a flight is set up, so the anchors may move
    /// between flights.
    /// </summary>
    public RectTransform RectStart = null!;
    public RectTransform MiddlePoint = null!;
    public RectTransform RectStart01 = null!;
    public RectTransform RectTo = null!;
    public RectTransform StarLayer = null!;
    public RectTransform TRButton = null!;
    public RectTransform MagicPos = null!;
    public RectTransform Clock = null!;
    public Image PreboosterTimeImage = null!;
    public Image FreezeImage = null!;
    public TextLabel FrozenLabel = null!;
    public TransitionEffect FreezeEffect = null!;
    public List<LightEffectNoLoop> LightEffectNoLoops = [];
    public ComboBarView ComboBarView = null!;
    public TutorialView TutorialView = null!;
    public MagnetCallout MagnetCallout = null!;

    /// <summary>The collection tray's place on screen; the tray's 3D row is put under it.</summary>
    public RectTransform CardBGRect = null!;

    /// <summary>The heads-up bar's band at the top of the screen (level, stars, clock); nothing rests under it.</summary>
    public ScreenBand HeadsUpBand = null!;

    /// <summary>The collection tray's band; nothing rests under it while collection is on.</summary>
    public ScreenBand TrayBand = null!;

    /// <summary>The bottom row's band (pause, reward bar, boosters); the play area ends above it.</summary>
    public ScreenBand BottomBand = null!;

    /// <summary>The reward bar of long levels, at the bottom between pause and the boosters.</summary>
    public RewardCheckPoint.RewardProgress RewardBar = null!;

    public Button ButtonHint => Hint.Button;

    public Button ButtonFreeze => Freeze.Button;

    // The top row (stars, clock, level) and the tray under it, in canvas units from the top edge; the
    // bottom row (pause, reward bar, boosters) from the bottom edge. Together they keep to a fifth of a
    // portrait window's height at the top and a tenth at the bottom.
    public const float TOP_MARGIN = 14f;
    public const float ROW_HEIGHT = 104f;
    /// <summary>
    /// 14 + 104 + 8 = 126, so with a band height of 200 the tray covers 126 to 326 units below the
    /// top edge. Raising the margin or the row height pushes the tray down with it.
    /// </summary>
    public const float TRAY_TOP = TOP_MARGIN + ROW_HEIGHT + 8f;
    public const float TRAY_BAND_HEIGHT = 200f;
    public const float BOTTOM_ROW_HEIGHT = 170f;
    public const float BOTTOM_MARGIN = 14f;
    private const float CLOCK_WIDTH = 320f;
    private const float FROST_BAND = 130f;
    private const float CLOCK_SHIFT = -60f;

    protected override void BuildLayout()
    {
        // The panel is a child of Root, and StarLayer and PreboosterTimeImage are put on Root
        // beside it, so moving the panel does not carry them along.
        var panel = Ui.CreateRect("Panel", Root);
        panel.Stretch();
        moveablePanel = panel;

        FreezeEffect = Ui.CreateRect("FreezeEffect", panel).GameObject.AddComponent<TransitionEffect>();
        // Frost along the screen's edges in a band of one width, the heap clear: only the band is drawn, as a
        // blend over the whole screen costs a software renderer several milliseconds a frame.
        FreezeEffect.RectTransform.AnchorMin = Vector2.Zero;
        FreezeEffect.RectTransform.AnchorMax = Vector2.One;
        FreezeEffect.RectTransform.OffsetMin = Vector2.Zero;
        FreezeEffect.RectTransform.OffsetMax = Vector2.Zero;
        FreezeEffect.Sprite = SpriteLibrary.Get(UiSprites.Frost);
        FreezeEffect.ShownEdge = 0.3f;
        FreezeEffect.EdgeWidth = FROST_BAND;
        // OnFreezeChanged also takes this half second for the clock tint's fade, so frost and tint
        // keep the same pace.
        FreezeEffect.Duration = 0.5f;

        CardBGRect = Ui.CreateRect("CardBG", panel, Vector2.Zero);
        // Its pivot is its centre: the tray's board is centred under it and fills its height.
        CardBGRect.Place(TopCentre, new Vector2(1040f, TRAY_BAND_HEIGHT), new Vector2(0f, -TRAY_TOP - TRAY_BAND_HEIGHT / 2f), new Vector2(0.5f, 0.5f));
        // Must come before the bands below: it assigns RtPanelStar, RtPanelLevel and
        // TransformTimeProgress, which are null until then.
        BuildTopBar(panel);
        // The clock is 320 wide and shifted by -60, so it spans -220 to 100 from the centre; -60 +
        // 160 + 4 = 104 is 4 units past its right end.
        ComboBarView = ComboBarView.Build(panel, new Vector2(CLOCK_SHIFT + CLOCK_WIDTH / 2f + 4f, -TOP_MARGIN), ROW_HEIGHT);
        HeadsUpBand = new ScreenBand(() => Canvas, () => true);
        HeadsUpBand.Include(RtPanelStar);
        HeadsUpBand.Include(RtPanelLevel);
        HeadsUpBand.Include(TransformTimeProgress);
        HeadsUpBand.Include(ComboBarView.Root);
        // The canvas and the condition are passed as functions, so the remote flag is read when
        // the band asks for it and not fixed while the layout is being built.
        TrayBand = new ScreenBand(() => Canvas, () => RemoteConfig.FirebaseRemoteConfigMgr.enableCollection);
        TrayBand.Include(CardBGRect);
        BuildBottomBar(panel);
        BuildFlightAnchors(panel);
        MagnetCallout = MagnetCallout.Build(panel);
        // Last, because it receives this screen: the fields set by the steps above are assigned by
        // the time it runs.
        TutorialView = TutorialView.Build(this);
    }

    private void BuildTopBar(RectTransform panel)
    {
        var size = new Vector2(230f, ROW_HEIGHT);
        RtPanelStar = Ui.CreateRect("PanelStar", panel, Vector2.Zero);
        RtPanelStar.Place(TopLeft, size, new Vector2(40f, -TOP_MARGIN), new Vector2(0f, 1f));
        // The icon handed back becomes RectTo, where the stars land and which CreditStar punches.
        // The next line stretches the label's parent over the panel with a margin of 6, which
        // relies on the counter putting its label under a RectTransform.
        StarQuanlity = Widgets.Counter(RtPanelStar, "Stars", "icon_star", "0", size.X, out var starIcon);
        ((RectTransform)StarQuanlity.Transform.Parent!).Stretch(6f);
        RectTo = starIcon.RectTransform;

        RtPanelLevel = Ui.CreateRect("PanelLevel", panel, Vector2.Zero);
        RtPanelLevel.Place(TopRight, new Vector2(250f, ROW_HEIGHT), new Vector2(-20f, -TOP_MARGIN), new Vector2(1f, 1f));
        var levelPill = Ui.CreateImage("LevelPill", RtPanelLevel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.HudPill);
        levelPill.RaycastTarget = false;
        levelPill.RectTransform.Stretch(6f);
        TextLevel = Widgets.Title(levelPill.RectTransform, "TextLevel", "Level 1", 46f);
        TextLevel.RectTransform.Stretch();
        TextLevel.RectTransform.OffsetMin = new Vector2(12f, 6f);
        TextLevel.RectTransform.OffsetMax = new Vector2(-12f, 0f);
        // One line up to "Level 100000": smaller type rather than a broken number.
        TextLevel.Wrap = false;
        TextLevel.AutoSize = true;
        TextLevel.MinFontSize = 20f;
        TransformTextLevel = TextLevel.RectTransform;

        BuildClock(panel);

        TRButton = Ui.CreateRect("TRButton", panel, Vector2.Zero);
        TRButton.Place(TopRight, new Vector2(120f, 120f), new Vector2(-40f, -TRAY_TOP), new Vector2(1f, 1f));
    }

    // The clock pill: its icon hanging off the left end, the digits, and the time bar along its bottom
    // edge; the freeze tints the pill behind the digits and adds a snowflake chip at its right end.
    private void BuildClock(RectTransform panel)
    {
        TransformTimeProgress = Ui.CreateRect("TimeProgress", panel, Vector2.Zero);
        TransformTimeProgress.Place(TopCentre, new Vector2(CLOCK_WIDTH, ROW_HEIGHT), new Vector2(CLOCK_SHIFT, -TOP_MARGIN), new Vector2(0.5f, 1f));
        var clockPill = Ui.CreateImage("ClockPill", TransformTimeProgress, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.HudPill);
        clockPill.RaycastTarget = false;
        clockPill.RectTransform.Stretch(4f);
        // As a child of the pill, stretched with no margin, the tint follows the pill's size. It
        // is created before the icon and the digits so that it comes before them among the pill's
        // children and stays behind them.
        FreezeImage = Ui.CreateImage("FreezeImage", clockPill.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Palette.Ice with { A = 0.45f });
        FreezeImage.RaycastTarget = false;
        FreezeImage.RectTransform.Stretch();
        var icon = Widgets.Icon(clockPill.RectTransform, "icon_clock", 116f);
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(116f, 116f), new Vector2(-40f, 4f), new Vector2(0f, 0.5f));
        Clock = icon.RectTransform;
        TimeText = Widgets.Title(clockPill.RectTransform, "TimeText", "00:00", 58f);
        TimeText.RectTransform.Stretch();
        // These insets shift the digits right, past most of the clock icon, which spans -40 to 76,
        // and up, away from the time bar, which spans 8 to 30.
        TimeText.RectTransform.OffsetMin = new Vector2(70f, 22f);
        TimeText.RectTransform.OffsetMax = new Vector2(-20f, 0f);
        TimeProgress = Widgets.Bar(clockPill.RectTransform, "ClockBar", new Vector2(200f, 22f), NormalColor, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(200f, 22f), new Vector2(25f, 8f), new Vector2(0.5f, 0f));

        var chip = Ui.CreateImage("SnowflakeChip", FreezeImage.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Palette.Ice);
        chip.RaycastTarget = false;
        chip.RectTransform.Place(new Vector2(1f, 0f), new Vector2(76f, 76f), new Vector2(10f, -4f), new Vector2(0.5f, 0.5f));
        var flake = Widgets.Icon(chip.RectTransform, "icon_snowflake", 62f);
        flake.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(62f, 62f), Vector2.Zero);
        FrozenLabel = Widgets.Title(chip.RectTransform, "Frozen", "", 1f, Look.BlueDark);
        FrozenLabel.GameObject.SetActive(false);
        // The snowflake chip is a child, so it is hidden as well. OnFreezeChanged turns the object
        // on for a freeze and off again once the fade-out has finished.
        FreezeImage.GameObject.SetActive(false);

        for (int i = 0; i < 4; i++)
        {
            var sparkle = Ui.CreateImage("Sparkle", TransformTimeProgress, Vector2.Zero, SpriteLibrary.Get(UiSprites.Sparkle), Palette.Star);
            sparkle.RaycastTarget = false;
            // Steps of 90 from -130 give -130, -40, 50 and 140 from the clock's centre, which
            // spreads the four sparkles over its width of 320.
            sparkle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(-130f + i * 90f, 10f));
            var effect = sparkle.GameObject.AddComponent<LightEffectNoLoop>();
            effect.randomRange = 60f;
            LightEffectNoLoops.Add(effect);
        }
    }

    private void BuildBottomBar(RectTransform panel)
    {
        // 14 + 170 / 2 = 99. The pause button and the reward bar are given this height, which is
        // also the middle of the booster row, so the three stay level.
        float centreY = BOTTOM_MARGIN + BOTTOM_ROW_HEIGHT / 2f;
        ButtonPause = Widgets.IconButton(panel, "Pause", "icon_pause", Look.Blue, 130f);
        ButtonPause.Rect().Place(new Vector2(0f, 0f), new Vector2(130f, 136f), new Vector2(100f, centreY), new Vector2(0.5f, 0.5f));
        // Relies on the image sitting on the same object as the button. It is kept in a field so
        // that OnEnter and OnExit can fade it apart from the boosters.
        ImagePause = ButtonPause.GetComponent<Image>()!;
        ButtonPause.OnClick.AddListener(OnPauseClicked);

        var boosters = Ui.CreateRect("Boosters", panel, Vector2.Zero);
        boosters.Place(new Vector2(1f, 0f), new Vector2(400f, BOTTOM_ROW_HEIGHT), new Vector2(-30f, BOTTOM_MARGIN), new Vector2(1f, 0f));
        BoosterCanvasGroup = boosters.GameObject.AddComponent<CanvasGroup>();
        Hint = BoosterButton.Create(boosters, "Hint", "icon_hint", Palette.Star, BOOSTER_SIZE);
        // Centred 100 from the left of a row 400 wide, this button spans 22 to 178; the freeze
        // button, centred at 310, spans 232 to 388, which leaves 54 between them.
        Hint.Rect.Place(new Vector2(0f, 0.5f), new Vector2(BOOSTER_SIZE, BOOSTER_SIZE * 1.04f), new Vector2(100f, 0f), new Vector2(0.5f, 0.5f));
        // The highlight is placed separately, so it repeats the button's anchor and offset while
        // keeping its own size; when one moves, the other must follow.
        Hint.Highlight.RectTransform.Place(new Vector2(0f, 0.5f), Hint.Highlight.RectTransform.SizeDelta, new Vector2(100f, 0f), new Vector2(0.5f, 0.5f));
        Hint.Button.OnClick.AddListener(OnHintClicked);
        HintQuanlity = Hint.Quantity;
        Freeze = BoosterButton.Create(boosters, "Freeze", "icon_snowflake", Palette.Ice, BOOSTER_SIZE);
        Freeze.Rect.Place(new Vector2(1f, 0.5f), new Vector2(BOOSTER_SIZE, BOOSTER_SIZE * 1.04f), new Vector2(-90f, 0f), new Vector2(0.5f, 0.5f));
        Freeze.Highlight.RectTransform.Place(new Vector2(1f, 0.5f), Freeze.Highlight.RectTransform.SizeDelta, new Vector2(-90f, 0f), new Vector2(0.5f, 0.5f));
        Freeze.Button.OnClick.AddListener(OnFreezeTimeClicked);
        FreezeQuanlity = Freeze.Quantity;
        ListenToUnusableBoosters();

        // Between the pause button and the boosters.
        RewardBar = RewardCheckPoint.RewardBar.Create(panel, new Vector2(0.5f, 0f), new Vector2(-150f, centreY));
        BottomBand = new ScreenBand(() => Canvas, () => true, alongBottom: true);
        BottomBand.Include(ButtonPause.Rect());
        BottomBand.Include(boosters);
    }

    private void BuildFlightAnchors(RectTransform panel)
    {
        RectStart = Anchor(panel, "RectStart", new Vector2(0f, 120f));
        MiddlePoint = Anchor(panel, "MiddlePoint", new Vector2(-380f, 520f));
        RectStart01 = Anchor(panel, "RectStart01", new Vector2(0f, 560f));
        MagicPos = Anchor(panel, "MagicPos", new Vector2(320f, 100f));

        // NewStar parents the stars here, and the flights convert their points with
        // CoinPart.ToLayer, so stars and paths share this layer's coordinates.
        StarLayer = Ui.CreateRect("StarLayer", Root, Vector2.Zero);
        StarLayer.Stretch();

        PreboosterTimeImage = Widgets.Icon(Root, "icon_clock", 130f);
        PreboosterTimeImage.GameObject.Name = "PreboosterTime";
        // The centre anchor is a rule: OnUsePreboosterTime sets the position from points that
        // ToCentred measures from the middle of the screen, so another anchor would shift the
        // whole flight.
        PreboosterTimeImage.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), PREBOOSTER_START);
        PreboosterTimeImage.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a rectangle of zero size whose position alone matters: flights read it through
    /// CanvasPosition, and it has nothing to draw.
    /// </summary>
    private static RectTransform Anchor(RectTransform panel, string name, Vector2 position)
    {
        var rt = Ui.CreateRect(name, panel, Vector2.Zero);
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, position);
        return rt;
    }
}
