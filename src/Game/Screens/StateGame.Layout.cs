/*
 * Builds the widgets of the in-level screen and keeps them in fields that the rest of the class
 * animates, fills and reads. BuildLayout runs the steps: top bar, card tray, combo bar, bottom
 * bar, flight anchors, reward bar and tutorial view. The order matters where a step uses an
 * earlier one's result, as the screen bands do with the top bar's panels. Click handlers are
 * attached here too, while showing, sliding and fading are left to the screen's enter and exit
 * code.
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
    /// <summary>
    /// Width of a booster button; its height is 1.04 times this, so 170 by 176.8.
    /// </summary>
    public const float BOOSTER_SIZE = 170f;

    /// <summary>Where the extra-time clock appears, from the screen's centre.</summary>
    public static readonly Vector2 PREBOOSTER_START = new(0f, -714f);

    /// <summary>
    /// Anchors run from (0, 0) at the bottom left to (1, 1) at the top right, so from a top anchor
    /// a negative Y offset moves down, and from a right anchor a negative X offset moves left.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <summary>
    /// Not set by the layout. When it is null, a star flight from a match uses the game manager's
    /// camera, and without that one it starts from the root's own position.
    /// </summary>
    public Camera? CameraMain;
    /// <summary>
    /// BuildLayout fills the fields declared with null!, so none of them may be read before it has
    /// run.
    /// </summary>
    public TextLabel HintQuanlity = null!;
    public TextLabel FreezeQuanlity = null!;
    public TextLabel StarQuanlity = null!;
    public TextLabel TextLevel = null!;
    public TextLabel TimeText = null!;
    public Image TimeProgress = null!;
    /// <summary>
    /// Update writes one of these two colours to the clock bar each time it runs with a clock, so a
    /// new value here shows without rebuilding the bar.
    /// </summary>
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
    /// Start of the star flights on levels above 1; MiddlePoint bends their curve and RectTo ends
    /// it.
    /// </summary>
    public RectTransform RectStart = null!;
    public RectTransform MiddlePoint = null!;
    /// <summary>
    /// Start of the flight for the star added on clear, whose curve bends 200 units below this
    /// point.
    /// </summary>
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
    /// <summary>
    /// The sparkles round the clock. Init hides them, and they play when the extra-time clock
    /// lands.
    /// </summary>
    public List<LightEffectNoLoop> LightEffectNoLoops = [];
    public ComboBarView ComboBarView = null!;
    public TutorialView TutorialView = null!;

    /// <summary>The collection tray's place on screen; the tray's 3D row is put under it.</summary>
    public RectTransform CardBGRect = null!;

    /// <summary>The heads-up bar's band at the top of the screen (level, stars, clock); nothing rests under it.</summary>
    public ScreenBand HeadsUpBand = null!;

    /// <summary>The collection tray's band; nothing rests under it while collection is on.</summary>
    public ScreenBand TrayBand = null!;

    /// <summary>The reward bar of long levels, at the bottom between pause and the boosters.</summary>
    public RewardCheckPoint.RewardProgress RewardBar = null!;

    public Button ButtonHint => Hint.Button;

    public Button ButtonFreeze => Freeze.Button;

    protected override void BuildLayout()
    {
        // Most of the screen hangs under this panel; the star layer and the flying extra-time
        // clock hang directly under Root instead.
        var panel = Ui.CreateRect("Panel", Root);
        panel.Stretch();
        moveablePanel = panel;

        FreezeEffect = Ui.CreateRect("FreezeEffect", panel).GameObject.AddComponent<TransitionEffect>();
        FreezeEffect.RectTransform.Stretch();
        FreezeEffect.Sprite = SpriteLibrary.Get(UiSprites.Frost);
        // The frost is clear beyond three tenths in from each edge.
        FreezeEffect.ShownEdge = 0.3f;
        // Also times the fade of the FROZEN plate in OnFreezeChanged, so the frost and the plate
        // keep the same pace.
        FreezeEffect.Duration = 0.5f;

        BuildTopBar(panel);
        CardBGRect = Ui.CreateRect("CardBG", panel, Vector2.Zero);
        // Its pivot is its centre: the tray's board is centred under it and fills its height.
        CardBGRect.Place(TopCentre, new Vector2(1040f, 190f), new Vector2(0f, -400f), new Vector2(0.5f, 0.5f));
        // Needs the three panels made by BuildTopBar. The canvas and the on/off condition are
        // passed as functions, so they can be read when the band is asked rather than fixed at
        // build time; the tray's band below follows enableCollection that way.
        HeadsUpBand = new ScreenBand(() => Canvas, () => true);
        HeadsUpBand.Include(RtPanelStar);
        HeadsUpBand.Include(RtPanelLevel);
        HeadsUpBand.Include(TransformTimeProgress);
        TrayBand = new ScreenBand(() => Canvas, () => RemoteConfig.FirebaseRemoteConfigMgr.enableCollection);
        TrayBand.Include(CardBGRect);
        ComboBarView = ComboBarView.Build(panel, new Vector2(20f, -212f));
        BuildBottomBar(panel);
        BuildFlightAnchors(panel);
        // Between the pause button and the boosters, clear of the combo bar under the clock.
        RewardBar = RewardCheckPoint.RewardBar.Create(panel, new Vector2(0.5f, 0f), new Vector2(-140f, 140f));
        // Comes last because it is handed the whole screen, whose layout fields are set by now.
        TutorialView = TutorialView.Build(this);
    }

    private void BuildTopBar(RectTransform panel)
    {
        RtPanelStar = Ui.CreateRect("PanelStar", panel, Vector2.Zero);
        // The arguments are anchor, size, offset and pivot. With the pivot at the top left, the
        // panel covers 70 to 340 units from the left edge and 70 to 180 from the top.
        RtPanelStar.Place(TopLeft, new Vector2(270f, 110f), new Vector2(70f, -70f), new Vector2(0f, 1f));
        StarQuanlity = Widgets.Counter(RtPanelStar, "Stars", "icon_star", "0", 270f, out var starIcon);
        ((RectTransform)StarQuanlity.Transform.Parent!).Stretch();
        // Stars fly to the icon itself, not to the panel, and CreditStar punches the scale of this
        // same rect.
        RectTo = starIcon.RectTransform;

        RtPanelLevel = Ui.CreateRect("PanelLevel", panel, Vector2.Zero);
        RtPanelLevel.Place(TopRight, new Vector2(270f, 110f), new Vector2(-40f, -70f), new Vector2(1f, 1f));
        var levelPill = Ui.CreateImage("LevelPill", RtPanelLevel, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.HudPill);
        levelPill.RaycastTarget = false;
        levelPill.RectTransform.Stretch();
        TextLevel = Widgets.Title(levelPill.RectTransform, "TextLevel", "Level 1", 52f);
        TextLevel.RectTransform.Stretch();
        // After Stretch the offsets act as margins: 16 on the left and right and 6 at the bottom.
        // A long level number shrinks from size 52 to no less than 30 to stay inside them.
        TextLevel.RectTransform.OffsetMin = new Vector2(16f, 6f);
        TextLevel.RectTransform.OffsetMax = new Vector2(-16f, 0f);
        TextLevel.AutoSize = true;
        TextLevel.MinFontSize = 30f;
        TransformTextLevel = TextLevel.RectTransform;

        TransformTimeProgress = Ui.CreateRect("TimeProgress", panel, Vector2.Zero);
        // The group is 150 high. The pill takes 20 to 124 from its top and the bar 114 to 144, so
        // the bar overlaps the pill's lower edge by 10 units.
        TransformTimeProgress.Place(TopCentre, new Vector2(360f, 150f), new Vector2(-10f, -50f), new Vector2(0.5f, 1f));
        var clockPill = Ui.CreateImage("ClockPill", TransformTimeProgress, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.HudPill);
        clockPill.RaycastTarget = false;
        clockPill.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(330f, 104f), new Vector2(15f, -20f), new Vector2(0.5f, 1f));
        var icon = Widgets.Icon(clockPill.RectTransform, "icon_clock", 130f);
        // The icon is taller than the pill (130 against 104) and hangs 44 units out on its left,
        // so it ends 86 units in; the time text's left margin of 80 is tied to that.
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(130f, 130f), new Vector2(-44f, 4f), new Vector2(0f, 0.5f));
        // The extra-time clock flies to this rect, which is punched when it arrives.
        Clock = icon.RectTransform;
        TimeText = Widgets.Title(clockPill.RectTransform, "TimeText", "00:00", 64f);
        TimeText.RectTransform.Stretch();
        TimeText.RectTransform.OffsetMin = new Vector2(80f, 8f);
        TimeProgress = Widgets.Bar(TransformTimeProgress, "ClockBar", new Vector2(250f, 30f), NormalColor, out var track);
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(250f, 30f), new Vector2(45f, 6f), new Vector2(0.5f, 0f));

        // A child of the pill, so it covers the time while frozen and moves with the clock. The
        // with expression changes the alpha of a copy and leaves the palette colour alone.
        FreezeImage = Ui.CreateImage("FreezeImage", clockPill.RectTransform, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Palette.Ice with { A = 0.9f });
        FreezeImage.RaycastTarget = false;
        FreezeImage.RectTransform.Stretch(-4f);
        var flake = Widgets.Icon(FreezeImage.RectTransform, "icon_snowflake", 86f);
        flake.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(86f, 86f), new Vector2(-10f, 0f), new Vector2(1f, 0.5f));
        var frozenText = Widgets.Title(FreezeImage.RectTransform, "Frozen", "FROZEN", 50f, Look.BlueDark);
        frozenText.RectTransform.Stretch();
        // One line between the clock icon and the snowflake: smaller type rather than a broken word.
        frozenText.RectTransform.OffsetMin = new Vector2(84f, 6f);
        frozenText.RectTransform.OffsetMax = new Vector2(-92f, 0f);
        frozenText.Wrap = false;
        frozenText.AutoSize = true;
        frozenText.MinFontSize = 26f;
        FrozenLabel = frozenText;
        // Hidden until OnFreezeChanged reports a freeze.
        FreezeImage.GameObject.SetActive(false);

        for (int i = 0; i < 4; i++)
        {
            var sparkle = Ui.CreateImage("Sparkle", TransformTimeProgress, Vector2.Zero, SpriteLibrary.Get(UiSprites.Sparkle), Palette.Star);
            sparkle.RaycastTarget = false;
            // Spreads the four sparkles 90 units apart across the clock, at X = -130, -40, 50 and
            // 140 from its centre.
            sparkle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(-130f + i * 90f, 10f));
            var effect = sparkle.GameObject.AddComponent<LightEffectNoLoop>();
            effect.randomRange = 60f;
            LightEffectNoLoops.Add(effect);
        }

        TRButton = Ui.CreateRect("TRButton", panel, Vector2.Zero);
        // Starts 200 units down, 20 below the level panel, which ends at 70 + 110 = 180.
        TRButton.Place(TopRight, new Vector2(120f, 120f), new Vector2(-40f, -200f), new Vector2(1f, 1f));
    }

    private void BuildBottomBar(RectTransform panel)
    {
        ButtonPause = Widgets.IconButton(panel, "Pause", "icon_pause", Look.Blue, 140f);
        ButtonPause.Rect().Place(new Vector2(0f, 0f), new Vector2(140f, 146f), new Vector2(110f, 140f), new Vector2(0.5f, 0.5f));
        // The image must sit on the button's own object. OnEnter and OnExit fade it through this
        // field.
        ImagePause = ButtonPause.GetComponent<Image>()!;
        ButtonPause.OnClick.AddListener(OnPauseClicked);

        var boosters = Ui.CreateRect("Boosters", panel, Vector2.Zero);
        // The pivot is the bottom right corner, so the group ends 30 units from the right edge and
        // its middle is 50 + 100 = 150 units up.
        boosters.Place(new Vector2(1f, 0f), new Vector2(440f, 200f), new Vector2(-30f, 50f), new Vector2(1f, 0f));
        // One group over both boosters lets the screen fade them and block their input together.
        BoosterCanvasGroup = boosters.GameObject.AddComponent<CanvasGroup>();
        Hint = BoosterButton.Create(boosters, "Hint", "icon_hint", Palette.Star, BOOSTER_SIZE);
        // The hint's centre is 110 units from the group's left and the freeze's 100 from its
        // right, which is 340 of 440. The centres are 230 apart, leaving 60 units between the
        // 170-wide buttons.
        Hint.Rect.Place(new Vector2(0f, 0.5f), new Vector2(BOOSTER_SIZE, BOOSTER_SIZE * 1.04f), new Vector2(110f, 0f), new Vector2(0.5f, 0.5f));
        // The highlight is placed separately and keeps its own size, so its anchor and offset must
        // change along with the button's.
        Hint.Highlight.RectTransform.Place(new Vector2(0f, 0.5f), Hint.Highlight.RectTransform.SizeDelta, new Vector2(110f, 0f), new Vector2(0.5f, 0.5f));
        Hint.Button.OnClick.AddListener(OnHintClicked);
        HintQuanlity = Hint.Quantity;
        Freeze = BoosterButton.Create(boosters, "Freeze", "icon_snowflake", Palette.Ice, BOOSTER_SIZE);
        Freeze.Rect.Place(new Vector2(1f, 0.5f), new Vector2(BOOSTER_SIZE, BOOSTER_SIZE * 1.04f), new Vector2(-100f, 0f), new Vector2(0.5f, 0.5f));
        Freeze.Highlight.RectTransform.Place(new Vector2(1f, 0.5f), Freeze.Highlight.RectTransform.SizeDelta, new Vector2(-100f, 0f), new Vector2(0.5f, 0.5f));
        Freeze.Button.OnClick.AddListener(OnFreezeTimeClicked);
        FreezeQuanlity = Freeze.Quantity;
        // Must follow the creation of both boosters, since it adds listeners to their overlay
        // buttons.
        ListenToUnusableBoosters();
    }

    private void BuildFlightAnchors(RectTransform panel)
    {
        // These offsets are from the panel's centre, so the curves keep their shape round the
        // middle on any screen size.
        RectStart = Anchor(panel, "RectStart", new Vector2(0f, 120f));
        MiddlePoint = Anchor(panel, "MiddlePoint", new Vector2(-380f, 520f));
        RectStart01 = Anchor(panel, "RectStart01", new Vector2(0f, 560f));
        MagicPos = Anchor(panel, "MagicPos", new Vector2(320f, 100f));

        // The pooled stars are children of this layer, and the ends of each curve are converted to
        // its coordinates before a flight.
        StarLayer = Ui.CreateRect("StarLayer", Root, Vector2.Zero);
        StarLayer.Stretch();

        PreboosterTimeImage = Widgets.Icon(Root, "icon_clock", 130f);
        PreboosterTimeImage.GameObject.Name = "PreboosterTime";
        // Must stay anchored at the centre: OnUsePreboosterTime moves it with positions that
        // ToCentred measures from the middle of Root.
        PreboosterTimeImage.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), PREBOOSTER_START);
        PreboosterTimeImage.GameObject.SetActive(false);
    }

    /// <summary>
    /// Makes an empty rect of zero size at an offset from the panel's centre; the flights read only
    /// its canvas position.
    /// </summary>
    private static RectTransform Anchor(RectTransform panel, string name, Vector2 position)
    {
        var rt = Ui.CreateRect(name, panel, Vector2.Zero);
        rt.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, position);
        return rt;
    }
}
