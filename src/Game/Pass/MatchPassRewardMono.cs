/*
 * Shows one reward in a pass row and reports taps on it. Create builds the parts, InitData fills
 * in the reward's picture and amount, and SetState then chooses between lock, claim button and
 * claimed mark. InitData resets the remembered state, so SetState belongs after it. A place with
 * no reward is shown through SetEmpty instead. The cell grants nothing itself: it passes itself to
 * Clicked or ClaimClicked.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;
using Pairfall.Game.UI;
using Pairfall.MatchPass.CheckPoints;

namespace Pairfall.Game.Pass;

/// <summary>One reward cell of a pass row: the free or the premium track's reward, its lock, claim button and claimed mark.</summary>
public sealed class MatchPassRewardMono : Component
{
    public const float Size = 250f;

    /// <summary>
    /// Null before InitData and after SetEmpty.
    /// </summary>
    private MatchPassReward? _reward;
    /// <summary>
    /// The state last applied; SetState compares against it to skip repeats.
    /// </summary>
    private RewardState _rewardState = RewardState.None;

    public int _checkPointIndex;
    /// <summary>
    /// Chooses the chest picture and whether the lock shrinks away. The background colour and Blink
    /// follow the value given to Create, so InitData with a different value doesn't change those.
    /// </summary>
    public bool _isVipReward;

    public Image Background = null!;
    public RectTransform SingleView = null!;
    public Image SingleIcon = null!;
    public TextLabel SingleQuantity = null!;
    public Image ChestView = null!;
    public Image ClaimedMark = null!;
    public Image LockMark = null!;
    public Button ClaimButton = null!;
    public TextLabel EmptyMark = null!;
    public Button CellButton = null!;
    /// <summary>
    /// Only cells created as premium have one; it stays null on free cells.
    /// </summary>
    public BlinkEffect? Blink;

    /// <summary>Where taps on the cell go (the pass controller).</summary>
    public Action<MatchPassRewardMono>? Clicked;

    /// <summary>Where the claim button goes (the pass controller).</summary>
    public Action<MatchPassRewardMono>? ClaimClicked;

    public MatchPassReward? Reward => _reward;

    public static MatchPassRewardMono Create(RectTransform parent, bool isVip)
    {
        var background = Ui.CreateImage(isVip ? "Premium" : "Free", parent, new Vector2(Size, Size), SpriteLibrary.Get(UiSprites.PanelInset),
            isVip ? Color.FromHex("#FFE7A3") : Look.White);
        var cell = background.GameObject.AddComponent<MatchPassRewardMono>();
        cell._isVipReward = isVip;
        cell.Background = background;
        cell.CellButton = background.GameObject.AddComponent<Button>();
        // Clicked is looked up at the tap, so it may be assigned after Create; with none assigned
        // the tap does nothing.
        cell.CellButton.OnClick.AddListener(() => cell.Clicked?.Invoke(cell));
        var body = background.RectTransform;
        cell.SingleView = Ui.CreateRect("Single", body);
        cell.SingleView.Stretch();
        cell.SingleIcon = Widgets.Icon(cell.SingleView, "icon_coin", 110f);
        cell.SingleIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(110f, 110f), new Vector2(0f, 52f));
        cell.SingleQuantity = Widgets.Title(cell.SingleView, "Quantity", "", 50f, Look.Ink, new Vector2(220f, 70f));
        // The amount stands clear above the claim button that hangs off the cell's foot.
        cell.SingleQuantity.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(220f, 60f), new Vector2(0f, 80f));
        cell.ChestView = Widgets.Icon(body, "icon_chest", 170f);
        cell.ChestView.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(0f, 10f));
        cell.LockMark = Widgets.Icon(body, "icon_lock", 80f);
        cell.LockMark.RectTransform.Place(new Vector2(1f, 1f), new Vector2(80f, 80f), new Vector2(-30f, -30f));
        cell.ClaimedMark = Widgets.Icon(body, "icon_check", 120f);
        cell.ClaimedMark.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), Vector2.Zero);
        cell.ClaimButton = Widgets.TextButton(body, "Claim", "Claim", Look.Green, new Vector2(190f, 76f), null, 42f);
        cell.ClaimButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(190f, 76f), new Vector2(0f, -32f));
        cell.ClaimButton.OnClick.AddListener(() => cell.ClaimClicked?.Invoke(cell));
        cell.EmptyMark = Widgets.Title(body, "Empty", "X", 110f, Look.Grey, new Vector2(160f, 140f));
        cell.EmptyMark.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(160f, 140f), Vector2.Zero);
        if (isVip) cell.Blink = BlinkEffect.AddTo(body, Size);
        return cell;
    }

    public void InitData(MatchPassReward reward, int index, bool isVipReward)
    {
        _reward = reward;
        _checkPointIndex = index;
        _isVipReward = isVipReward;
        InitUI();
    }

    /// <summary>
    /// Repaints the contents from the stored reward. The state goes back to None so that the next
    /// SetState isn't taken for a repeat. With no reward, it stops after hiding the empty mark.
    /// </summary>
    public void InitUI()
    {
        _rewardState = RewardState.None;
        EmptyMark.GameObject.SetActive(false);
        if (_reward is null) return;
        var items = _reward.GetRewards();
        bool chest = _reward.IsChest();
        ChestView.GameObject.SetActive(chest);
        SingleView.GameObject.SetActive(!chest);
        if (chest)
        {
            // The chest picture depends on the check point and the track, not on the items inside.
            int index = MatchPassReward.ChestIndex(_checkPointIndex, _isVipReward, PassIcons.ChestCount);
            ChestView.Sprite = SpriteLibrary.Get(PassIcons.ChestIcon(index, isOpen: false));
        }
        else if (items.Count > 0)
        {
            // Only the first item is drawn. The count test before this keeps an empty reward from
            // failing on items[0]; the icon and amount then stay as they were.
            SingleIcon.Sprite = SpriteLibrary.Get(PassIcons.IconOf(items[0]));
            // An Object reward shows its icon without an amount.
            bool isObject = items[0].GetRewardType() == RaraDuziz.MatchPass.RewardType.Object;
            SingleQuantity.GameObject.SetActive(!isObject);
            SingleQuantity.Text = items[0].GetStringRewardFormat();
        }
        LockMark.GameObject.SetActive(false);
    }

    public RewardState GetRewardState() => _rewardState;

    /// <summary>
    /// Asking for the current state again returns early, so an animation under way isn't restarted.
    /// Locked is the exception and is applied each time, which brings the lock back at full size.
    /// </summary>
    public void SetState(RewardState state, bool hasAnimation)
    {
        if (state == _rewardState && state != RewardState.Locked) return;
        _rewardState = state;
        EmptyMark.GameObject.SetActive(false);
        // An unfinished animation must not act on the new state: the end of HideLock, for one,
        // would switch off a lock that has just been shown again. The scale is reset because
        // HideLock ends at zero and GrowIn starts there, which would leave a mark active but
        // invisible.
        foreach (var mark in new Component[] { LockMark, ClaimedMark, ClaimButton })
        {
            mark.Transform.KillTweens();
            mark.Transform.LocalScale = Vector3.One;
        }
        switch (state)
        {
            case RewardState.Locked:
                Show(lockMark: true, claimed: false, button: false);
                break;
            case RewardState.Unlocked:
                Show(lockMark: false, claimed: false, button: false);
                // Show has already switched the lock off; HideLock turns it on again just long
                // enough to shrink it.
                if (hasAnimation) HideLock();
                break;
            case RewardState.ReadyToClaim:
                Show(lockMark: false, claimed: false, button: true);
                if (hasAnimation) GrowIn(ClaimButton.Transform);
                break;
            case RewardState.AlreadyClaim:
                Show(lockMark: false, claimed: true, button: false);
                if (hasAnimation) GrowIn(ClaimedMark.Transform);
                break;
        }
    }

    /// <summary>
    /// Sets the three marks together, so none is left over from the state before. A claimed cell is
    /// also greyed to 0.45, and the other states clear the grey.
    /// </summary>
    private void Show(bool lockMark, bool claimed, bool button)
    {
        LockMark.GameObject.SetActive(lockMark);
        ClaimedMark.GameObject.SetActive(claimed);
        ClaimButton.GameObject.SetActive(button);
        Background.GreyAmount = claimed ? 0.45f : 0f;
    }

    private void HideLock()
    {
        // On the free track the lock simply disappears, even when animation is asked for.
        if (!_isVipReward) return;
        LockMark.GameObject.SetActive(true);
        LockMark.Transform.TweenScale(0f, 0.2f).SetDelay(0.2f).SetEase(Ease.InBack).SetUnscaled().OnComplete(() => LockMark.GameObject.SetActive(false));
    }

    /// <summary>
    /// The mark is active but at zero scale during the 0.2 second delay, then grows for 0.2
    /// seconds, passing full size slightly before it settles.
    /// </summary>
    private static void GrowIn(Transform mark)
    {
        mark.LocalScale = Vector3.Zero;
        mark.TweenScale(1f, 0.2f).SetDelay(0.2f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>
    /// Leaves only the cross visible and forgets the reward. The state returns to None, so a later
    /// InitData and SetState start afresh.
    /// </summary>
    public void SetEmpty()
    {
        _reward = null;
        EmptyMark.GameObject.SetActive(true);
        SingleView.GameObject.SetActive(false);
        ChestView.GameObject.SetActive(false);
        LockMark.GameObject.SetActive(false);
        ClaimedMark.GameObject.SetActive(false);
        ClaimButton.GameObject.SetActive(false);
        _rewardState = RewardState.None;
    }

    /// <summary>
    /// Does nothing on free cells, which have no Blink.
    /// </summary>
    public void PlayAnimation() => Blink?.Play();

    public void StopAnimation() => Blink?.Stop();

    /// <summary>The icon the message bubble points at.</summary>
    public RectTransform Anchor => _reward?.IsChest() == true ? ChestView.RectTransform : SingleIcon.RectTransform;
}
