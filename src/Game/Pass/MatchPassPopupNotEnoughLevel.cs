/*
 * Builds and runs the panel that names the level at which the pass opens, or says that no season
 * is on. BuildLayout creates the label, the turning light and the OK button, so it has to run
 * before OnEnter, which fills in the text and starts the light. The OK button and the back key
 * both leave through MatchPassActionsRequired.ClosePanelNotEnoughLevel.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;
using Pairfall.MatchPass.Hooks;

namespace Pairfall.Game.Pass;

/// <summary>"PanelNotEnoughLevel": the pass opens at a level the player has not reached yet.</summary>
public sealed class MatchPassPopupNotEnoughLevel : GameState
{
    /// <summary>The panel's text; "x" becomes the level required.</summary>
    public static string TextNotEnoughLevel = "Unlock at level x";

    /// <summary>The next opening skips its entry animation.</summary>
    public static bool WithoutAnimation;

    public TextLabel Text = null!;
    public Button OkButton = null!;
    public Image Light = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(820f, 820f);
        var face = AddPanelFace(size);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Mission Pass", 560f, Look.RibbonMenu);
        Light = Ui.CreateImage("Light", body, Vector2.Zero, SpriteLibrary.Get(UiSprites.Rays), Look.Gold with { A = 0.55f });
        Light.RaycastTarget = false;
        // Pivot at its centre, so the light turns in place.
        Light.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(520f, 520f), new Vector2(0f, -520f), new Vector2(0.5f, 0.5f));
        var ticket = Widgets.Icon(body, "icon_ticket", 220f);
        ticket.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(220f, 220f), new Vector2(0f, -260f));
        var lockIcon = Widgets.Icon(body, "icon_lock", 100f);
        lockIcon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(100f, 100f), new Vector2(90f, -320f));
        Text = Widgets.Title(body, "Text", "", 62f, Look.RibbonDark, new Vector2(720f, 150f));
        Text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720f, 150f), new Vector2(0f, -450f));
        // The label starts at 62 and may shrink to 40, so a longer line such as NO_SEASON can
        // still fit the 720 by 150 box.
        Text.AutoSize = true;
        Text.MinFontSize = 40f;
        OkButton = Widgets.TextButton(body, "Ok", "OK", Look.Green, new Vector2(420f, 150f), null, 70f);
        OkButton.DefaultFocus = true;
        OkButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(420f, 150f), new Vector2(0f, 80f));
        OkButton.OnClick.AddListener(MatchPassActionsRequired.ClosePanelNotEnoughLevel);
    }

    /// <summary>
    /// Stands in for the level line when the required level is at or above UnreadableLevel. Below
    /// that, a required level of 12 gives "Unlock at level 12"; each lowercase "x" in the template
    /// is replaced, so its wording should hold no other.
    /// </summary>
    public const string NO_SEASON = "No season is on just now";

    /// <summary>The panel's line: the level that opens the pass, or that no season runs (no level would open it).</summary>
    public static string LevelText(int required) => required >= Pairfall.MatchPass.Schedule.LevelToUnlockCondition.UnreadableLevel
        ? NO_SEASON
        : TextNotEnoughLevel.Replace("x", required.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>
    /// The required level is read afresh on each opening, and the alpha goes back to full whatever
    /// an earlier fade left. WithoutAnimation is read before it is cleared, so it holds for one
    /// opening only.
    /// </summary>
    public override void OnEnter(bool isAnim)
    {
        Text.Text = LevelText(MatchPassManager.GetLevelRequired());
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        base.OnEnter(isAnim && !WithoutAnimation);
        WithoutAnimation = false;
        // An earlier turn is stopped first, so reopening doesn't stack two rotations. The linear
        // 360 degrees in 8 seconds join without a jerk from loop to loop.
        Light.RectTransform.KillTweens();
        Light.RectTransform.TweenLocalRotateBy(new Vector3(0f, 0f, 360f), 8f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
    }

    /// <summary>
    /// The light loops without end, so it has to be stopped here by hand.
    /// </summary>
    public override void OnExit(bool isAnim)
    {
        Light.RectTransform.KillTweens();
        FadeOut(isAnim);
        base.OnExit(isAnim);
    }

    public override void OnKeyBack() => MatchPassActionsRequired.ClosePanelNotEnoughLevel();
}
