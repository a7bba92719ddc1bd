/*
 * Runs the time-up popup from opening to its outcome. OnEnter resets the decline controls, fills
 * in the prices and calls Layout to choose the offer, after which Update refreshes the video
 * offers about twice a second. Paying or finishing the continue video closes the popup and resumes
 * through Session.OnContinue, while declining or breaking off that video leads to the Fail popup.
 * The coin video only adds to the balance and leaves the popup open. Daily limits rest on saved
 * events and a saved count, which the video callbacks write and Layout and RefreshVideoOffers
 * read.
 */
using System.Collections;
using System.Globalization;
using Pairfall.Engine.Routines;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// "TimeUp": the clock ran out. Continue the level with 60 more seconds for coins or a rewarded video, or
/// decline (twice: the first press shows the stars at stake) and go to "Fail".
/// </summary>
public sealed partial class StateTimeUp : GameState
{
    public const float FREE_HEIGHT = 894.3f;
    public const float COIN_HEIGHT = 669.7f;
    public const int FREE_COIN_VIDEOS_PER_DAY = 10;
    public const int FREE_COIN_AMOUNT = 10;
    public const int PIGGY_FULL = 600;
    public const string DAILY_FREE = "dailyFree";
    /// <summary>
    /// VIDEO_COIN names the event whose daily rule resets the offer, and VIDEO_COIN_COUNT is the
    /// saved number of videos watched. Renaming either one loses touch with values already saved on
    /// a device.
    /// </summary>
    public const string VIDEO_COIN = "VideoCoin";
    public const string VIDEO_COIN_COUNT = "VideoCoinCount";

    private float _timer;
    /// <summary>
    /// Full height of the star strip, with 0 meaning it has not been measured yet.
    /// </summary>
    private float loseStarHeight;

    /// <summary>The continue price, from the remote settings.</summary>
    public static int Price => FirebaseRemoteConfigMgr.coinToContinue;

    public override void OnEnter(bool isAnim)
    {
        AdBreakNoti.OnHide();
        // Stops a fade left from an earlier visit, which could otherwise still change the alpha or
        // make the button pressable too soon.
        Tween.KillTweensOf(NoThanksGroup);
        NoThanksGroup.Alpha = 0f;
        NoThanksGroup.Interactable = false;
        // The decline button stays hidden and dead for 2 seconds, then becomes pressable as its
        // fade starts.
        NoThanksGroup.TweenAlpha(1f, 0.3f).SetDelay(2f).OnStart(() => NoThanksGroup.Interactable = true);

        LoseStarPanel.GameObject.SetActive(false);
        // Measured once, and it must happen before the next line sets the height to 0. On later
        // visits the stored value is kept.
        if (loseStarHeight == 0f) loseStarHeight = LoseStarPanel.SizeDelta.Y;
        LoseStarPanel.SizeDelta = LoseStarPanel.SizeDelta with { Y = 0f };
        SetNoThanksLabel(NO_THANKS);

        UpdateFreeCoinCounter();
        foreach (var text in PriceTexts) text.Text = Price.ToString(CultureInfo.InvariantCulture);
        UpdateCoinText();
        Layout();
        if (canvasGroup is not null) canvasGroup.Alpha = 1f;
        GameEventLog.TrackTimeUp();
        base.OnEnter(isAnim);
        // Restarts the interval and refreshes at once, so the buttons are right on opening and not
        // half a second later.
        _timer = 0f;
        RefreshVideoOffers();
    }

    public override void OnExit(bool isAnim)
    {
        // Undoes the HideBanner call in CoinBranch; it runs on every exit, whichever branch was
        // shown.
        AdsManager.ShowBanner();
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    /// <summary>Which continue offer shows: the free (video) branch or the coin branch, by the remote layout.</summary>
    public void Layout()
    {
        // Both parts are switched off first, so the popup can be laid out again with another
        // result. An option other than 0, 1 or 2 leaves both off.
        FreePart.GameObject.SetActive(false);
        CoinPartRoot.GameObject.SetActive(false);
        bool piggy = FirebaseRemoteConfigMgr.piggyBanner && ScreenHooks.CanBuyPiggyBank();
        PiggyBanner.GameObject.SetActive(piggy);
        if (piggy)
        {
            // The piggy bar takes the place of the coin video at the bottom of the panel, and
            // CoinBranch is told so that it does not turn the video back on.
            VideoReward.GameObject.SetActive(false);
            int progress = ScreenHooks.PiggyBankProgress();
            // The cast avoids integer division, which would give 0 for anything below 600. A
            // progress of 150 gives 0.25, so the marker stands a quarter of the way along.
            float fill = progress / (float)PIGGY_FULL;
            PiggyFill.FillAmount = fill;
            PiggyMarker.AnchoredPosition = PiggyMarker.AnchoredPosition with { X = fill * PiggyFill.RectTransform.Rect.Width };
            PiggyAmount.Text = progress.ToString(CultureInfo.InvariantCulture);
        }
        switch (FirebaseRemoteConfigMgr.optionLimitVideoContinue)
        {
            case 1:
                FreeBranch(banner: false);
                break;
            case 0:
                // OnVideoRewardClicked records this same key when a video is completed, which is
                // how the free offer gets used up.
                if (DailyRule.Holds(DAILY_FREE)) FreeBranch(banner: true);
                else CoinBranch(piggy);
                break;
            case 2:
                CoinBranch(piggy);
                break;
        }
    }

    private void FreeBranch(bool banner)
    {
        FreePart.GameObject.SetActive(true);
        DailyFreeBanner.GameObject.SetActive(banner);
        VideoReward.GameObject.SetActive(false);
        SetHeight(FREE_HEIGHT);
        FreeCoinContinue.GameObject.SetActive(FirebaseRemoteConfigMgr.continueWithTwoOption);
    }

    private void CoinBranch(bool piggy)
    {
        SetHeight(COIN_HEIGHT);
        CoinPartRoot.GameObject.SetActive(true);
        if (!piggy)
        {
            AdsManager.HideBanner();
            VideoReward.GameObject.SetActive(true);
        }
    }

    private void SetHeight(float height)
    {
        // Panel and background must keep the same height. Whatever is anchored to the bottom edge
        // moves along with them.
        PopupPanel.SizeDelta = PopupPanel.SizeDelta with { Y = height };
        PopupBackground.SizeDelta = PopupBackground.SizeDelta with { Y = height };
    }

    /// <summary>True when the free branch is showing (for the layout checks).</summary>
    public bool IsFreeBranch => FreePart.GameObject.ActiveSelf;

    public void UpdateCoinText() => CoinText.Text = GameData.GetGem().ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (!IsVisible) return;
        // Unscaled time keeps the refresh going even when the game's time scale is 0.
        _timer += Scene.Clock.UnscaledDeltaTime;
        if (_timer < 0.5f) return;
        _timer = 0f;
        RefreshVideoOffers();
    }

    private void RefreshVideoOffers()
    {
        if (DailyRule.Holds(VIDEO_COIN))
        {
            // Cleared before the count is read below, so a new day starts again with 0 watched.
            Engine.Storage.PlayerPrefs.DeleteKey(VIDEO_COIN_COUNT);
            bool ready = AdsManager.IsRewardVideoAvailable();
            VideoReward.Interactable = ready;
            VideoContinue.Interactable = ready;
        }
        int watched = Engine.Storage.PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0);
        // With 9 watched the offer still shows; at 10 the countdown replaces it and the button is
        // disabled.
        bool offer = watched < FREE_COIN_VIDEOS_PER_DAY;
        FreeCoinCounter.GameObject.SetActive(offer);
        FreeCoinActive.GameObject.SetActive(offer);
        FreeCoinInactive.GameObject.SetActive(!offer);
        TimeLeftText.GameObject.SetActive(!offer);
        if (!offer)
        {
            VideoReward.Interactable = false;
            var left = TimeFromEventHelper.TimeToNewDay(VIDEO_COIN);
            if (left < TimeSpan.Zero) left = TimeSpan.Zero;
            // Whole hours come from TotalHours, so a span over a day would not wrap, and fractions
            // of a second are dropped: 5 h 7 min 9.8 s reads 05:07:09.
            TimeLeftText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        }
    }

    private void UpdateFreeCoinCounter() =>
        FreeCoinCounter.Text = (FREE_COIN_VIDEOS_PER_DAY - Engine.Storage.PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0)).ToString(CultureInfo.InvariantCulture) + " left today";

    public void OnCoinClicked()
    {
        // Read once, so the amount checked, charged and logged is the same. A balance equal to the
        // price is enough; with less, the shop opens and nothing is charged.
        int price = Price;
        int before = GameData.GetGem();
        if (before < price)
        {
            Manager?.LoadPopup(ScreenNames.Shop);
            return;
        }
        GameData.IncreaseCoin(-price, "Continue");
        GameData.TrackSpendCredits("TimeUp", price);
        ScreenEvents.Track("CoinContinue");
        // The coins are already gone here. The routine only animates the label from the old
        // balance to the new one, then resumes the level.
        StartRoutine(ContinueForCoins(before, GameData.GetGem()));
        GameEventLog.TrackContinue(true);
    }

    private IEnumerator ContinueForCoins(int from, int to)
    {
        // Kept in a local so that the shield is lifted on the same manager that raised it, even if
        // Manager changes during the count.
        var manager = Manager;
        manager?.EnableShield();
        float t = 0f;
        while (t < CoinPart.COUNT_SECONDS)
        {
            CoinText.Text = CoinPart.CountValue(from, to, t / CoinPart.COUNT_SECONDS).ToString(CultureInfo.InvariantCulture);
            yield return null;
            t += Scene.Clock.UnscaledDeltaTime;
        }
        // The loop stops before writing its last step, so the exact balance is set here.
        CoinText.Text = to.ToString(CultureInfo.InvariantCulture);
        manager?.DisableShield();
        yield return new WaitForUnscaledSeconds(0.1f);
        manager?.ExitPopUp();
        Session?.OnContinue();
        AudioSystem.playEffect("Update Cut", 1f);
    }

    public void OnVideoRewardClicked()
    {
        AdsManager.ShowRewardVideo("MoreTime", completed =>
        {
            // Closes the popup whether or not the video was completed, before either Fail is
            // loaded or play resumes. Only a completed video uses up the daily free offer.
            Manager?.ExitPopUp();
            if (!completed)
            {
                Manager?.LoadPopup(ScreenNames.Fail);
                return;
            }
            Session?.OnContinue();
            AudioSystem.playEffect("Update Cut", 1f);
            TimeFromEventHelper.OnEventExecute(DAILY_FREE);
            GameEventLog.TrackContinue(false);
        });
    }

    public void OnVideoClicked()
    {
        AdsManager.ShowRewardVideo("FreeCoinContinue", completed =>
        {
            if (!completed) return;
            GameData.IncreaseCoin(FREE_COIN_AMOUNT, "Unknown");
            CoinFly.DoAnimIncreaseGem(FREE_COIN_AMOUNT, CoinPart.ToLayer(Root, Root.CanvasPosition), Root);
            // Recording the event makes the daily rule stop holding, so RefreshVideoOffers keeps
            // the count raised on the next line and does not clear it.
            TimeFromEventHelper.OnEventExecute(VIDEO_COIN);
            Engine.Storage.PlayerPrefs.SetInt(VIDEO_COIN_COUNT, Engine.Storage.PlayerPrefs.GetInt(VIDEO_COIN_COUNT, 0) + 1);
            UpdateFreeCoinCounter();
        });
    }

    /// <summary>The back key declines, as "No thanks" does, once that button can be pressed.</summary>
    public override void OnKeyBack()
    {
        // Uses the same flag as the button, so the back key is also ignored during the opening
        // delay and while the star strip unrolls.
        if (Manager is { IsBusy: true } || !NoThanksGroup.Interactable || !NoThanks.GameObject.ActiveInHierarchy) return;
        OnNoThanksClicked();
    }

    /// <summary>The first press shows the stars at stake; the next (or the first, with no stars) leads to "Fail".</summary>
    public void OnNoThanksClicked()
    {
        // Without a manager or a running game the count is 0, which skips the warning and goes
        // straight on to Fail.
        int stars = Manager?.StateGame?.StarCount ?? 0;
        // The strip's height doubles as the record of the first press: OnEnter sets it to 0 and
        // the animation below raises it.
        if (LoseStarPanel.SizeDelta.Y != 0f || stars <= 0)
        {
            // When an interstitial is allowed, Fail follows 0.1 seconds after its callback,
            // whatever result the callback reports.
            if (AdsLimiter.CanShowInter(AdsLimitType.Normal))
                AdsManager.ShowInterstitial("TimeUp", _ => Scene.Delayed.Schedule(0.1f, ShowFail));
            else ShowFail();
            return;
        }
        AudioSystem.playEffect("GameOver", 1f);
        LoseStarText.Text = "<sprite name=" + ScreenSprites.StarSad + ">" + stars.ToString(CultureInfo.InvariantCulture);
        LoseStarPanel.GameObject.SetActive(true);
        LoseStarPanel.TweenSizeDelta(LoseStarPanel.SizeDelta with { Y = loseStarHeight }, 0.3f).SetEase(Ease.OutBack);
        // The second press gives up: the button says so.
        SetNoThanksLabel(GIVE_UP);
        // Blocks presses for as long as the strip takes to open, so a quick double tap cannot give
        // up before the stars are seen.
        NoThanksGroup.Interactable = false;
        Tween.DelayedCall(0.3f, () => NoThanksGroup.Interactable = true);
    }

    public const string NO_THANKS = "No thanks";
    public const string GIVE_UP = "Give up";

    private void SetNoThanksLabel(string text)
    {
        // Finds the text by its child name, "Label"; if that child is missing, the caption simply
        // stays as it was.
        if (NoThanks.Rect().Find("Label")?.GameObject.GetComponent<Engine.UI.TextLabel>() is { } label) label.Text = text;
    }

    private void ShowFail()
    {
        Manager?.ExitPopUp();
        Manager?.LoadPopup(ScreenNames.Fail);
        // The logged level is one higher than the stored value, so a stored 4 is reported as 5.
        GameEventLog.TrackLevelEnd(GameData.GetCurrentLevel() + 1, false, "time_up");
        GameEventLog.TrackGameOver();
    }
}
