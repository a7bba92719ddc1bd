/*
 * Plays what the player sees when the pass screen opens and scrolls its list. CheckPointProgress
 * blocks touches, advances the progression, runs the top bar and hands AfterBar over as the bar's
 * callback. AfterBar scrolls to the target, fills the completed rows with staggered delays, then
 * refreshes them and releases the touches. Both work on the rows, screen and progression held by
 * the rest of the class, so a definition must have been accepted and a screen attached first.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Tweens;
using Pairfall.MatchPass.Data;

namespace Pairfall.Game.Pass;

public sealed partial class MatchPassManager
{
    /// <summary>
    /// Delay between one row's fill and the next, and also the scroll time per check point passed.
    /// </summary>
    public const float StepSeconds = 0.25f;
    public const float FirstStepDelay = 0.5f;

    /// <summary>
    /// When the screen opens: the pending counts move the check points on, the bar runs from where the player was
    /// to where they are now, the rows reached fill one after another, and touches wait until it is over.
    /// </summary>
    public void CheckPointProgress()
    {
        // With no check points or no user progress it leaves before the touch blocker goes on,
        // since nothing later would take it off.
        if (_progression?.CheckPoints is not { Count: > 0 } list || MatchPassUserProgress.Instance is not { } progress) return;
        Screen.TouchBlocker.GameObject.SetActive(true);
        foreach (var row in _matchPassCheckPointMonos) row.HideLineYellow(isLeft: true, hasAnimation: false);

        // The old position is kept before GetTargetIndex changes current through its ref
        // parameter; the difference between the two drives the whole animation.
        int start = progress.currentCheckPoint;
        int current = start;
        int target = _progression.GetTargetIndex(ref current);
        _progression.ReportFinishedIfComplete();
        bool allComplete = IsCompleteAllCheckPoint();
        if (start == current && allComplete)
        {
            GetCheckPointByIndex(start - 1)?.HideLineYellow(isLeft: true, hasAnimation: false);
            GetCheckPointByIndex(start)?.HideLineYellow(isLeft: false, hasAnimation: false);
        }
        else
        {
            // For start = 0 the index is -1; GetCheckPointByIndex then gives null and the call is
            // skipped.
            GetCheckPointByIndex(start - 1)?.ShowLineYellow(isLeft: true, hasAnimation: false);
            GetCheckPointByIndex(start)?.ShowLineYellow(isLeft: false, hasAnimation: false);
        }
        if (GetCheckPointByIndex(start) is { } startRow) CenterOnItem(startRow.Rect, 0f, 0f);

        // The positions are captured for AfterBar, which runs when the bar's sequence reaches its
        // end. Saving the check points below is not left to that callback.
        _matchPassProgressMono.PlayAnimationIncrease(start, current, list, SkipAnimationProgress, () => AfterBar(start, current, target, allComplete));
        _progression.CheckAndSaveCheckPointsList();
        Screen.BonusBank.UpdateUI(allComplete, list.Count);
        IsOpenFromProgressBar = false;
    }

    private void AfterBar(int start, int current, int target, bool allComplete)
    {
        Log.Info($"Mission Pass progress from {start} to {current}");
        if (start != current)
        {
            GetCheckPointByIndex(start - 1)?.HideLineYellow(isLeft: false, hasAnimation: true);
            GetCheckPointByIndex(start)?.HideLineYellow(isLeft: true, hasAnimation: true);
        }
        Log.Info($"Mission Pass target {target}");
        if (allComplete && start == current)
        {
            Log.Info("Show Bonus Bank");
            CenterOnItem(Screen.BonusBank.Rect, 0f, 0f);
        }
        else if (GetCheckPointByIndex(target) is { } targetRow)
        {
            // Going from 2 to 5 scrolls for 0.75 seconds after a delay of 0.5. When start equals
            // current the duration is 0, and CenterOnItem jumps at once, ignoring the delay.
            CenterOnItem(targetRow.Rect, (current - start) * StepSeconds, FirstStepDelay);
        }
        // From 2 to 4 the fills start at 0.5, 0.75 and 1.0 seconds. Rows not complete are passed
        // over but still keep their time slot.
        for (int i = start; i <= current; i++)
            if (GetCheckPointByIndex(i) is { } row && row.IsComplete()) row.PlayAnimationFill(false, (i - start) * StepSeconds + FirstStepDelay);

        // Equals the start time of the last row's fill, 1.0 seconds in a move from 2 to 4. The
        // touch blocker goes off 0.2 seconds after that.
        float finish = (current - start) * StepSeconds + FirstStepDelay;
        Tween.DelayedCall(finish, () =>
        {
            Log.Info("Call back updateUI ");
            Tween.DelayedCall(0.2f, () => Screen.TouchBlocker.GameObject.SetActive(false));
            for (int i = start; i <= current; i++)
                if (GetCheckPointByIndex(i) is { } row && row.IsComplete()) row.UpdateUI(true);
            if (current != start)
            {
                GetCheckPointByIndex(current - 1)?.ShowLineYellow(isLeft: true, hasAnimation: true);
                GetCheckPointByIndex(current)?.ShowLineYellow(isLeft: false, hasAnimation: true);
            }
            else if (allComplete)
            {
                GetCheckPointByIndex(start - 1)?.HideLineYellow(isLeft: true, hasAnimation: false);
                GetCheckPointByIndex(start)?.HideLineYellow(isLeft: false, hasAnimation: false);
            }
            Button?.UpdateRedDot();
        });
    }

    /// <summary>Scrolls so that an item of the list sits in the middle of the view, at once or over a time.</summary>
    public void CenterOnItem(RectTransform target, float duration, float delay)
    {
        var scroll = Screen.Scroll;
        var view = Screen.Viewport;
        var content = Screen.Content;
        float viewHeight = view.Rect.Height;
        float contentHeight = content.Rect.Height;
        // Content that fits the view has nothing to scroll; leaving here also keeps the division
        // below from a zero or negative divisor.
        if (contentHeight <= viewHeight) return;
        var targetCentre = Vector2.Transform(target.CanvasPosition, content.CanvasToLocal).Y;
        float fromTop = content.Rect.Max.Y - targetCentre;
        // The scroll position is 1 at the top and 0 at the bottom. With content 3000 high and a
        // view of 1000, an item centred 1500 below the top gives (1500 - 500) / 2000 = 0.5; one at
        // 300 is clamped to the top, 1.
        float position = 1f - Math.Clamp((fromTop - viewHeight / 2f) / (contentHeight - viewHeight), 0f, 1f);
        // An earlier scroll tween still running would overwrite the new position.
        Tween.KillTweensOf(scroll);
        if (duration > 0f) scroll.TweenVerticalNormalizedPosition(position, duration).SetDelay(delay).SetEase(Ease.Linear).SetUnscaled();
        else scroll.VerticalNormalizedPosition = position;
    }
}
