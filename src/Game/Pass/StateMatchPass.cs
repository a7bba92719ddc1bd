/*
 * Builds the season pass screen in code and reacts as the game enters it, leaves it or sends it
 * the back key. BuildLayout creates the panel, an empty scrolling list and the layers over them,
 * and stores them in the public fields that OnEnter, OnKeyBack and PointInMessageLayer rely on. It
 * adds no check point rows, only the Content they scroll in. OnEnter and OnExit hand over to
 * MatchPassPopup once the base state has done its part. The close button and the back key leave
 * through the same MatchPassActionsRequired hook.
 */
using System.Numerics;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Particles;
using Pairfall.Game.Audio;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;
using Pairfall.MatchPass.Hooks;
using RaraDuziz.PanelClaimReward;

namespace Pairfall.Game.Pass;

/// <summary>
/// "MatchPass": the season pass screen. The time left and the current check point's bar at the top, the rows of
/// check points with their free and bonus rewards in a scrolling list, the bonus bank at its end.
/// </summary>
public sealed class StateMatchPass : GameState
{
    public const float PANEL_WIDTH = 1000f;
    public const float PANEL_HEIGHT = 1700f;

    /// <summary>
    /// These references are null until BuildLayout has run, although their types say otherwise, so
    /// reading one earlier fails at run time.
    /// </summary>
    public TextLabel TimeLeftText = null!;
    public MatchPassProgressMono ProgressBar = null!;
    public ScrollRect Scroll = null!;
    public RectTransform Viewport = null!;
    public RectTransform Content = null!;
    public MatchPassBonusBank BonusBank = null!;
    public Image TouchBlocker = null!;
    public MatchPassMessage Message = null!;
    public MatchPassInfo Info = null!;
    public Button CloseButton = null!;
    public TextLabel Goal = null!;

    /// <summary>What the bar counts, said under it; both reward columns are the player's.</summary>
    public const string GOAL = "Each level you win fills the bar. Every check point gives a FREE and a BONUS reward.";
    public Button InfoButton = null!;
    public ParticleEmitter Glitter = null!;
    public PanelClaimReward ClaimPanel = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var face = AddPanelFace(new Vector2(PANEL_WIDTH, PANEL_HEIGHT), -50f, Look.PanelInset);
        var body = face.RectTransform;
        Glitter = PassSparkles.Glitter(body);
        Widgets.Ribbon(body, "Mission Pass", 640f, Look.RibbonMenu);
        CloseButton = Widgets.IconButton(body, "Close", "icon_close", Look.Red, 120f);
        CloseButton.DefaultFocus = true;
        CloseButton.Rect().Place(new Vector2(1f, 1f), new Vector2(120f, 125f), new Vector2(10f, 20f));
        CloseButton.OnClick.AddListener(MatchPassActionsRequired.ClosePopupMatchPass);
        InfoButton = Widgets.TextButton(body, "Info", "?", Look.Blue, new Vector2(110f, 110f), null, 70f);
        InfoButton.Rect().Place(new Vector2(0f, 1f), new Vector2(110f, 110f), new Vector2(80f, -110f));
        var clock = Widgets.Icon(body, "icon_clock", 70f);
        clock.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(70f, 70f), new Vector2(-150f, -120f));
        TimeLeftText = Widgets.Title(body, "TimeLeft", "", 52f, Look.RibbonDark, new Vector2(360f, 80f));
        TimeLeftText.Horizontal = HorizontalAlignment.Left;
        TimeLeftText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(360f, 80f), new Vector2(70f, -115f));
        ProgressBar = MatchPassProgressMono.Create(body, new Vector2(880f, 140f));
        ((RectTransform)ProgressBar.Transform).Place(new Vector2(0.5f, 1f), new Vector2(880f, 140f), new Vector2(0f, -210f));
        Goal = Widgets.Label(body, "Goal", GOAL, 36f, Look.InkSoft, new Vector2(860f, 96f));
        Goal.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(860f, 96f), new Vector2(0f, -318f));
        // The text starts at 36 and may shrink to 24 to stay inside its 860 by 96 box.
        Goal.AutoSize = true;
        Goal.MinFontSize = 24f;
        var free = Widgets.Title(body, "FreeTitle", "FREE", 48f, Look.Ink, new Vector2(260f, 60f));
        free.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(-270f, -418f));
        var bonus = Widgets.Title(body, "BonusTitle", "BONUS", 48f, Look.OrangeDark, new Vector2(260f, 60f));
        bonus.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(260f, 60f), new Vector2(270f, -418f));

        Viewport = Ui.CreateRect("Viewport", body);
        Viewport.Stretch();
        Viewport.OffsetMin = new Vector2(30f, 30f);
        // The 482 at the top keeps the list below the header and the column titles; on the 1000 by
        // 1700 face it leaves a window of 940 by 1188.
        Viewport.OffsetMax = new Vector2(-30f, -482f);
        Viewport.GameObject.AddComponent<Mask>();
        Content = Ui.CreateRect("Content", Viewport, new Vector2(MatchPassCheckPointMono.Width, 100f));
        Content.Place(new Vector2(0.5f, 1f), new Vector2(MatchPassCheckPointMono.Width, 100f), Vector2.Zero);
        var list = Content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 0f;
        // Content's height of 100 is only a starting value: the layout group resizes it to its
        // children, which gives the scroll its range.
        list.FitToContent = true;
        list.Padding = new Padding(0, 0, 20, 40);
        Scroll = Viewport.GameObject.AddComponent<ScrollRect>();
        Scroll.Content = Content;
        // The bank is made before any row, so it is added to Content first; it ends the list only
        // if rows are put ahead of it or it is moved last.
        BonusBank = MatchPassBonusBank.Create(Content);

        // Fully transparent and stretched over the whole screen; it starts inactive so that the
        // buttons beneath can be pressed.
        TouchBlocker = Ui.CreateImage("TouchBlocker", Root, Vector2.Zero, null, Look.Ink with { A = 0f });
        TouchBlocker.RectTransform.Stretch();
        TouchBlocker.GameObject.SetActive(false);
        Message = MatchPassMessage.Create(Root);
        Info = MatchPassInfo.Create(Root);
        // Bound only here because Info has to exist before its method can be taken; the button was
        // therefore created with no action.
        InfoButton.OnClick.AddListener(Info.Open);
        ClaimPanel = PanelClaimReward.Create(Scene);
        // Has to come last: the sweep converts just the buttons already under Root, hidden ones
        // included, so a button added later needs its own call.
        PassButtons.UseCustomButtons(Root);
    }

    /// <summary>The screen's sounds: 0 opening, 3 a button press, 4 a press on a button that is off.</summary>
    public SoundList Sounds { get; } = PassSounds.ScreenList();

    public override void OnEnter(bool isAnim)
    {
        // Restores full opacity, since the previous exit may have faded the group out.
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        Message.Hide();
        base.OnEnter(isAnim);
        MatchPassPopup.OnEnter();
    }

    public override void OnExit(bool isAnim)
    {
        FadeOut(isAnim);
        base.OnExit(isAnim);
        MatchPassPopup.OnExit();
    }

    /// <summary>
    /// Handles one layer per press, in a fixed priority. With Info open, the first press closes
    /// Info and the second closes the pass. On the claim panel, back acts as a press on claim, so
    /// the reward is not skipped.
    /// </summary>
    public override void OnKeyBack()
    {
        if (ClaimPanel.IsShowing) ClaimPanel.OnClaimClick();
        else if (Info.IsShowing) Info.Close();
        else if (Message.IsShowing) Message.Hide();
        else MatchPassActionsRequired.ClosePopupMatchPass();
    }

    /// <summary>
    /// Silent while sound is off; otherwise an index outside the list's five places, 0 to 4, logs
    /// an error and plays nothing.
    /// </summary>
    public void PlaySound(int index) => Sounds.PlaySound(index);

    /// <summary>Where an element sits in the message layer's own coordinates (centre origin).</summary>
    public Vector2 PointInMessageLayer(RectTransform element)
    {
        var layer = (RectTransform)Message.Transform;
        // Subtracting the rectangle's centre makes the result independent of the layer's pivot:
        // with a centre at (500, 1000), a local point (600, 900) becomes (100, -100).
        return Vector2.Transform(element.CanvasPosition, layer.CanvasToLocal) - layer.Rect.Center;
    }
}
