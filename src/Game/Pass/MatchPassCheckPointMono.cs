/*
 * Builds one row of the pass and keeps its look in step with the progress. Create makes the parts,
 * InitData binds a check point, its index and the progression, and UpdateUI then brings the reward
 * cells and the number to the stored state. InitData does not call UpdateUI, so the caller has to.
 * The yellow line and the animated fill are separate: they change only through their own methods,
 * apart from InitData hiding the line.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Engine.UI.Tweens;
using Pairfall.Game.UI;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Progress;

namespace Pairfall.Game.Pass;

/// <summary>
/// One row of the pass: the free reward on the left, the check point's number in the middle (a star for the
/// first), the premium reward on the right, and the yellow line that joins it to the next row once reached.
/// </summary>
public sealed class MatchPassCheckPointMono : Component
{
    /// <summary>
    /// The bonus bank uses this width for its card as well. The reward cells sit at fixed offsets
    /// of 270 either side of the middle and do not follow a change here.
    /// </summary>
    public const float Width = 860f;
    public const float Height = 290f;

    private MatchPassCheckPoint? _checkPoint;
    private MatchPassProgression? _progression;

    /// <summary>
    /// Counted from zero; it is the key under which the progression is asked for this row's reward
    /// states, so it must match the check point given to InitData.
    /// </summary>
    public int _checkPointIndex;

    public TextLabel NumberText = null!;
    public Image Star = null!;
    public Image CheckPointImage = null!;
    public Image Tag = null!;
    public Image LineYellow = null!;
    public MatchPassRewardMono Free = null!;
    public MatchPassRewardMono Premium = null!;

    public RectTransform Rect => (RectTransform)Transform;

    public static MatchPassCheckPointMono Create(RectTransform parent)
    {
        var rect = Ui.CreateRect("CheckPoint", parent, new Vector2(Width, Height));
        var row = rect.GameObject.AddComponent<MatchPassCheckPointMono>();
        // Parts created later are drawn over earlier ones, so the order matters here: grey line,
        // yellow line, grey disc, gold fill, tag, then number and star.
        var track = Ui.CreateImage("Line", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Track);
        track.RaycastTarget = false;
        track.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(26f, Height), new Vector2(0f, -Height / 2f), new Vector2(0.5f, 0.5f));
        row.LineYellow = Ui.CreateImage("LineYellow", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Gold);
        row.LineYellow.RaycastTarget = false;
        // Same size and place as the grey line, so at rest the yellow one covers it exactly.
        row.LineYellow.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(26f, Height), new Vector2(0f, -Height / 2f), new Vector2(0.5f, 0.5f));
        var disc = Ui.CreateImage("Disc", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Grey);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), Vector2.Zero);
        row.CheckPointImage = Ui.CreateImage("Fill", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Gold);
        row.CheckPointImage.RaycastTarget = false;
        row.CheckPointImage.Type = ImageType.Filled;
        row.CheckPointImage.FillMethod = FillMethod.Radial360;
        row.CheckPointImage.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), Vector2.Zero);
        row.Tag = Ui.CreateImage("Tag", rect, Vector2.Zero, SpriteLibrary.Get(UiSprites.Disc), Look.Ribbon);
        row.Tag.RaycastTarget = false;
        // The tag is 116 across and the fill 150, so the radial fill shows as a ring 17 wide
        // around the tag.
        row.Tag.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(116f, 116f), Vector2.Zero);
        row.NumberText = Widgets.Title(rect, "Number", "1", 64f, Look.RibbonDark, new Vector2(140f, 90f));
        row.NumberText.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(140f, 90f), new Vector2(0f, 4f));
        row.Star = Widgets.Icon(rect, "icon_star", 100f);
        row.Star.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        row.Free = MatchPassRewardMono.Create(rect, isVip: false);
        row.Free.Background.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(MatchPassRewardMono.Size, MatchPassRewardMono.Size), new Vector2(-270f, 0f));
        row.Premium = MatchPassRewardMono.Create(rect, isVip: true);
        row.Premium.Background.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(MatchPassRewardMono.Size, MatchPassRewardMono.Size), new Vector2(270f, 0f));
        return row;
    }

    public void InitData(MatchPassCheckPoint matchPassCheckPoint, int checkPointIndex, MatchPassProgression progression)
    {
        _checkPoint = matchPassCheckPoint;
        _checkPointIndex = checkPointIndex;
        _progression = progression;
        InitUI();
        // The line starts hidden for each newly bound check point, whatever the row showed before;
        // ShowLineYellow has to be called if it is reached.
        HideLineYellow(isLeft: true, hasAnimation: false);
    }

    public void InitUI()
    {
        // Index 0 shows the star in place of a number, so index 1 is the first to show one, and it
        // reads "1".
        bool first = _checkPointIndex == 0;
        Star.GameObject.SetActive(first);
        NumberText.GameObject.SetActive(!first);
        NumberText.Text = _checkPointIndex.ToString(CultureInfo.InvariantCulture);
        SetUpCell(Free, _checkPoint?.GetRewardFree(), isVip: false);
        SetUpCell(Premium, _checkPoint?.GetRewardVip(), isVip: true);
    }

    private void SetUpCell(MatchPassRewardMono cell, MatchPassReward? reward, bool isVip)
    {
        // A track may have no reward at this check point; its cell is then emptied instead of
        // bound.
        if (reward is null) cell.SetEmpty();
        else cell.InitData(reward, _checkPointIndex, isVip);
    }

    /// <summary>Each present track's cell follows the stored progress; the number fills when the check point is complete.</summary>
    public void UpdateUI(bool hasAnimation)
    {
        // Before InitData there is no progression to read, and the row is left as it is.
        if (_progression is null) return;
        if (Free.Reward is not null) Free.SetState(_progression.GetRewardState(_checkPointIndex, false), hasAnimation);
        if (Premium.Reward is not null) Premium.SetState(_progression.GetRewardState(_checkPointIndex, true), hasAnimation);
        // hasAnimation reaches only the cells; the ring and the tag jump to their final state. For
        // a ring that fills gradually, use PlayAnimationFill.
        SetComplete(IsComplete());
    }

    /// <summary>
    /// False as well while no check point is bound.
    /// </summary>
    public bool IsComplete() => _checkPoint?.IsComplete() ?? false;

    public void SetComplete(bool complete)
    {
        SetCheckPointFillAmount(complete ? 1f : 0f);
        SetImageTag(complete);
    }

    public void SetCheckPointFillAmount(float fill) => CheckPointImage.FillAmount = fill;

    /// <summary>The tag behind the number: gold once complete, the pass colour before.</summary>
    public void SetImageTag(bool complete) => Tag.Color = complete ? Look.Orange : Look.Ribbon;

    public void PlayAnimationFill(bool skipAnimation, float delay)
    {
        // Stops a fill still running, which would otherwise go on writing the amount after
        // SetComplete or beside the new fill.
        Tween.KillTweensOf(CheckPointImage);
        if (skipAnimation)
        {
            SetComplete(true);
            return;
        }
        // The fill goes on from its current amount, so for a full sweep the ring must be empty
        // beforehand. The tag's change is scheduled 0.15 s after the delay, half the length of the
        // fill: with a delay of 0.2 that is 0.35.
        CheckPointImage.TweenFill(1f, 0.3f).SetDelay(delay).SetEase(Ease.Linear).SetUnscaled();
        Tween.DelayedCall(delay + 0.15f, () => SetImageTag(true));
    }

    public void ShowLineYellow(bool isLeft, bool hasAnimation)
    {
        var rt = LineYellow.RectTransform;
        // Stops a hide still under way, which would otherwise keep moving the line and switch it
        // off at its end; the line is activated only after that.
        rt.KillTweens();
        LineYellow.GameObject.SetActive(true);
        if (!hasAnimation)
        {
            rt.AnchoredPosition = rt.AnchoredPosition with { X = 0f };
            return;
        }
        // Starts one line width to the side, at -26 or 26, and slides to 0; isLeft names the side
        // it comes from.
        rt.AnchoredPosition = rt.AnchoredPosition with { X = isLeft ? -rt.SizeDelta.X : rt.SizeDelta.X };
        rt.TweenAnchorPosX(0f, 0.5f).SetUnscaled();
    }

    public void HideLineYellow(bool isLeft, bool hasAnimation)
    {
        var rt = LineYellow.RectTransform;
        rt.KillTweens();
        // Back to the middle first, so a slide out starts from rest even if it interrupts a slide
        // in.
        rt.AnchoredPosition = rt.AnchoredPosition with { X = 0f };
        if (!hasAnimation)
        {
            LineYellow.GameObject.SetActive(false);
            return;
        }
        // The line must stay active while it slides, so it is switched off only on completion.
        // Here isLeft names the side it leaves to.
        rt.TweenAnchorPosX(isLeft ? -rt.SizeDelta.X : rt.SizeDelta.X, 0.5f).SetUnscaled().OnComplete(() => LineYellow.GameObject.SetActive(false));
    }

    /// <summary>
    /// One track is enough. The answer comes from the two cells, to which UpdateUI hands the stored
    /// states, and not from the progression directly.
    /// </summary>
    public bool IsReadyToClaim() => Free.GetRewardState() == RewardState.ReadyToClaim || Premium.GetRewardState() == RewardState.ReadyToClaim;

    /// <summary>
    /// True once either track is claimable or claimed, so it stays true for a row whose rewards
    /// have been taken, where IsReadyToClaim turns false.
    /// </summary>
    public bool IsClaimOrReadyClaim() => IsReadyToClaim()
        || Free.GetRewardState() == RewardState.AlreadyClaim || Premium.GetRewardState() == RewardState.AlreadyClaim;

    public MatchPassCheckPoint? GetCheckPointData() => _checkPoint;

    /// <summary>
    /// Null both when no check point is bound and when this one has no free reward.
    /// </summary>
    public MatchPassReward? GetRewardFree() => _checkPoint?.GetRewardFree();

    public MatchPassReward? GetRewardVip() => _checkPoint?.GetRewardVip();
}
