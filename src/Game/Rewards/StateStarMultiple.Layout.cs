/*
 * Lays out the star bonus popup: turning rays, a star with its amount, the multiplier gauge with
 * its needle, two claim buttons and a layer for flying stars. BuildLayout fills the widget fields
 * that the game logic of the same class later moves and writes to, so it must run before the popup
 * is entered. The gauge is drawn from the StarGauge tables and the Limit field, which are also
 * behind the reading of the needle; keeping that common source makes the segment on screen match
 * the multiplier paid.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Rewards;

public sealed partial class StateStarMultiple
{
    /// <summary>
    /// Height of the gauge box; the segments (112), the needle (170) and its holder (190) are
    /// derived from it, so the needle sticks out of the bar.
    /// </summary>
    public const float GAUGE_HEIGHT = 120f;

    public Button ButtonMultiple = null!;
    public Button ButtonClaim = null!;
    public TextLabel TextMultiple = null!;
    public TextLabel TextStarQuanlity = null!;
    public RectTransform StarIcon = null!;
    public RectTransform Indicator = null!;
    public RectTransform StarLayer = null!;

    /// <summary>Where flying stars land: the star beside the amount.</summary>
    public RectTransform StarTargetl = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(900f, 1040f);
        var panel = AddCentredPanel(size, 20f);
        var light = Ui.CreateImage("Light", panel, Vector2.Zero, Widgets.SpriteOf(UiSprites.Rays), Palette.Star with { A = 0.7f });
        light.RaycastTarget = false;
        light.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1200f, 1200f), new Vector2(0f, -250f), new Vector2(0.5f, 0.5f));
        // One full turn in 14 seconds, repeated without end and at constant speed so the loop has
        // no visible joint. The id is the handle by which OnEnter restarts it and OnExit pauses
        // it.
        light.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 14f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled().SetId(LIGHT_ID);

        // Created after the rays, as a later child of the same panel; the line below stretches the
        // face's parent over the whole panel.
        var face = Widgets.Panel(panel, "Background", size);
        ((RectTransform)face.Transform.Parent!).Stretch();
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Star bonus", 620f, Look.RibbonReward);

        var caption = Widgets.Label(body, "Caption", "Stop the needle to multiply your stars!", 42f, Look.InkSoft, new Vector2(800f, 60f));
        caption.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 60f), new Vector2(0f, -100f));

        var star = Widgets.Icon(body, "icon_star", 170f);
        star.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(-110f, -270f), new Vector2(0.5f, 0.5f));
        StarIcon = star.RectTransform;
        StarTargetl = star.RectTransform;
        TextStarQuanlity = Widgets.Title(body, "Stars", "0", 120f, Look.StarOutline, new Vector2(360f, 150f));
        TextStarQuanlity.Color = Palette.Star;
        TextStarQuanlity.Horizontal = HorizontalAlignment.Left;
        TextStarQuanlity.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(360f, 150f), new Vector2(180f, -270f), new Vector2(0.5f, 0.5f));

        BuildGauge(body);

        ButtonMultiple = Widgets.TextButton(body, "ClaimMultiple", "Claim x2", Look.Green, new Vector2(560f, 160f), "icon_video", 66f).GreyWhenDisabled();
        ButtonMultiple.Rect().Place(new Vector2(0.5f, 0f), new Vector2(560f, 160f), new Vector2(0f, 230f));
        ButtonMultiple.OnClick.AddListener(OnMultipleClaimClicked);
        // Reuses the button's own caption, so the text can follow the needle; if the button has no
        // child called "Label", a separate label is made and the field is still never null.
        TextMultiple = ButtonMultiple.Rect().Find("Label") is { } label ? label.GameObject.GetComponent<TextLabel>()! : Widgets.Label(body, "Multiple", "", 40f, Look.Ink);

        ButtonClaim = Widgets.TextButton(body, "Claim", "Claim", Look.Blue, new Vector2(380f, 130f), null, 56f);
        ButtonClaim.DefaultFocus = true;
        ButtonClaim.Rect().Place(new Vector2(0.5f, 0f), new Vector2(380f, 130f), new Vector2(0f, 70f));
        ButtonClaim.OnClick.AddListener(OnClaimClicked);

        // A child of Root rather than of the panel, so positions have to be converted into this
        // layer before a star is placed, as StarAnimation does.
        StarLayer = Ui.CreateRect("StarLayer", Root, Vector2.Zero);
        StarLayer.Stretch();
    }

    private void BuildGauge(RectTransform body)
    {
        // Limit.Y is half the width: 310 gives a gauge 620 wide. Limit is read here only while
        // building, so changing it later alters the reading of the needle but not the drawing.
        float width = 2f * Limit.Y;
        var gauge = Ui.CreateRect("Gauge", body, Vector2.Zero);
        gauge.Place(new Vector2(0.5f, 1f), new Vector2(width, GAUGE_HEIGHT), new Vector2(0f, -520f), new Vector2(0.5f, 0.5f));
        var rim = Ui.CreateImage("Rim", gauge, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.Ink);
        rim.RaycastTarget = false;
        rim.RectTransform.Stretch(-10f);
        float from = 0f;
        // Borders holds the right edge of each segment as a share of the width, in rising order,
        // and Multipliers needs an entry at each of the same indexes. Each segment starts where
        // the previous one ended, the first at 0.
        for (int i = 0; i < StarGauge.Borders.Length; i++)
        {
            float to = StarGauge.Borders[i];
            int m = StarGauge.Multipliers[i];
            var segment = Ui.CreateImage("Segment" + i, gauge, Vector2.Zero, Widgets.SpriteOf(UiSprites.Panel), SegmentColor(m));
            segment.RaycastTarget = false;
            float w = (to - from) * width;
            // The 4 units taken off leave a gap between neighbours. A segment from 0.2 to 0.4 of
            // 620 has w = 124, is drawn 120 wide and is centred at 124 + 62 = 186 from the left
            // edge.
            segment.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(w - 4f, GAUGE_HEIGHT - 8f), new Vector2(from * width + w * 0.5f, 0f), new Vector2(0.5f, 0.5f));
            var text = Widgets.Title(segment.RectTransform, "Value", "x" + m, m == 5 ? 50f : 40f, Look.DarkOf(SegmentColor(m)));
            text.RectTransform.Stretch();
            text.RectTransform.OffsetMin = new Vector2(0f, 4f);
            from = to;
        }
        Indicator = Ui.CreateRect("Indicator", gauge, Vector2.Zero);
        // Anchored to the middle of the gauge, so x = 0 is the centre and the needle's x can be
        // compared with -Limit.Y to Limit.Y without conversion.
        Indicator.Place(new Vector2(0.5f, 0.5f), new Vector2(40f, GAUGE_HEIGHT + 70f), Vector2.Zero);
        var needle = Ui.CreateImage("Needle", Indicator, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.White);
        needle.RaycastTarget = false;
        needle.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(22f, GAUGE_HEIGHT + 50f), Vector2.Zero);
        var core = Ui.CreateImage("Core", needle.RectTransform, Vector2.Zero, Widgets.SpriteOf(UiSprites.Pill), Look.RedDark);
        core.RaycastTarget = false;
        core.RectTransform.Stretch(5f);
        var knob = Ui.CreateImage("Knob", Indicator, Vector2.Zero, Widgets.SpriteOf(UiSprites.Disc), Look.Red);
        knob.RaycastTarget = false;
        knob.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(46f, 46f), new Vector2(0f, 0f));
    }

    /// <summary>
    /// Multipliers without a case of their own, 5 among them, get red.
    /// </summary>
    private static Color SegmentColor(int multiplier) => multiplier switch
    {
        2 => Look.Blue,
        3 => Look.Green,
        4 => Look.Orange,
        _ => Look.Red,
    };
}
