using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Analytics;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Rewards;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The home screen, shown at start and between levels: level, coins, the level chest and the star chest,
/// play, and the doors to the shop, settings, leaderboard, offers, piggy bank and pass.
/// </summary>
public sealed partial class StateHome : GameState
{
    /// <summary>
    /// Chest number n is due at level 5 * n, counted from 1 as the player sees it.
    /// </summary>
    public const int LEVEL_CHEST_STEP = 5;
    public const int STAR_CHEST_FULL = 1000;

    /// <summary>The pass button's place while the special offer button shows; otherwise it takes that button's place.</summary>
    public const float MATCH_PASS_Y_WITH_OFFER = -658f;

    /// <summary>
    /// Handles of the endless tweens. ShowChest returns default when there is no pulse, and Kill is
    /// called on the handle either way.
    /// </summary>
    private Tween _levelChestPulse;
    private Tween _starChestPulse;
    private Sequence _piggyWobble;
    /// <summary>
    /// Unscaled seconds gathered since the last offer refresh.
    /// </summary>
    private float _offerTimer;

    /// <summary>How many times the home screen was entered since the app started.</summary>
    public int count;

    /// <summary>
    /// Written only when the event offer's date parses; otherwise the earlier value stays, so it
    /// has meaning only while the event button shows.
    /// </summary>
    public DateTime endDate;

    /// <summary>
    /// StateManager calls this once for each state before it shows home, so the event button is
    /// already right at the first entry.
    /// </summary>
    public override void Init()
    {
        base.Init();
        UpdateEventOfferAvailable();
    }

    public override void OnEnter(bool isAnim)
    {
        if (Session is { } session) session.IsStarted = false;
        UpdateEventOfferAvailable();
        UpdateSpecialOfferAvailability();
        if (canvasGroup is not null)
        {
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.Alpha = 1f;
        }
        TextLevel.Text = "LEVEL " + (GameData.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);
        Heap.Refresh();
        Tween.KillTweensOf(SettingImage);
        SettingImage.Alpha = 0f;
        SettingImage.TweenFade(1f, 0.3f);
        if (isAnim)
        {
            moveablePanel.KillTweens();
            moveablePanel.LocalScale = new Vector3(PANEL_FROM_SCALE);
            moveablePanel.TweenScale(1f, durationIn);
        }
        else RestoreAnchors();
        UpdatePiggyBank();
        UpdateCoinQuanlity();
        UpdateProgressChest();
        ScreenHooks.HomeEntered?.Invoke();
        AutoShowOffer();
        count++;
    }

    public override void OnExit(bool isAnim)
    {
        Tween.KillTweensOf(SettingImage);
        // The chest pulses and the event button last until the 0.3 second fade completes, so they
        // don't stop or vanish in plain view. The next OnEnter works out the event button anew.
        SettingImage.TweenFade(0f, 0.3f).OnComplete(() =>
        {
            _levelChestPulse.Kill();
            _starChestPulse.Kill();
            EventOfferButton.GameObject.SetActive(false);
        });
        _piggyWobble.Kill();
        // A killed wobble leaves the icon at whatever angle it had reached, so the rotation is
        // reset.
        PiggyIcon.LocalRotation = Quaternion.Identity;
        ScreenHooks.HomeLeft?.Invoke();
        if (canvasGroup is not null)
        {
            Tween.KillTweensOf(canvasGroup);
            canvasGroup.TweenAlpha(0f, durationOut);
        }
    }

    /// <summary>
    /// StateManager sends the back key here only when no popup is in its showing list. The press is
    /// ignored during a transition.
    /// </summary>
    public override void OnKeyBack()
    {
        var manager = Manager;
        if (manager is null || manager.IsBusy) return;
        if (IsPopupVisible(manager.StateShop) || IsPopupVisible(manager.StateSetting) || IsPopupVisible(manager.StateOpenChest)) return;
        // On a phone the app moves to the background here; the desktop window stays where it is.
        Log.Info("Home: back key, the app would move to the background");
    }

    private static bool IsPopupVisible(GameState? popup) => popup is not null && popup.IsVisible;

    protected override void Update()
    {
        // The shop counts as well as home, so the offers keep refreshing while it is open.
        if (!IsVisible && !IsPopupVisible(Manager?.StateShop)) return;
        _offerTimer += Scene.Clock.UnscaledDeltaTime;
        // The timer restarts from 0 and drops any excess: 0.49 plus a frame of 0.02 refreshes at
        // 0.51, and the next wait is again a full 0.5.
        if (_offerTimer < 0.5f) return;
        _offerTimer = 0f;
        RefreshOffers();
    }

    public void OnPlayClicked()
    {
        var manager = Manager;
        if (manager is null || manager.IsBusy) return;
        // An unreadable snapshot is dropped (with a warning) here, so the level starts anew the usual way,
        // through the booster selection.
        if (GameData.HasSaveGame() && SaveLoadManager.InitGameData())
        {
            manager.EnableShield();
            ClockController.InstanceOrNull?._Reset();
            manager.LoadState(ScreenNames.Game);
            Scene.Delayed.Schedule(0.5f, () =>
            {
                Session?.OnPlayClicked();
            });
            return;
        }
        GameEventLog.TrackNextLevel();
        StateBoosterSelection.IsFromHome = true;
        StateBoosterSelection.OpenWhenRestart = false;
        StateBoosterSelection.LastScreen = "Pause";
        manager.LoadPopup(ScreenNames.BoosterSelect);
    }

    public void OnShopClicked() => Manager?.LoadPopup(ScreenNames.Shop);

    public void OnSettingClicked() => Manager?.LoadPopup(ScreenNames.Setting);

    /// <summary>The leaderboard service shows its screen; where there is none to show yet, the press still answers.</summary>
    public void OnLeaderboardClicked()
    {
        // A service of another type counts as having a screen; only the local one is asked. If it
        // has none, the press ends in a toast.
        bool hasScreen = Platform.ServicesPlatform.Leaderboard is not Platform.LocalLeaderboardService local || local.HasScreen;
        if (Services.GooglePlayerServiceMgr.HasInstance && hasScreen) Services.GooglePlayerServiceMgr.OnLeaderboardClicked();
        else Toast.Show(RANKS_UNAVAILABLE_TEXT);
    }

    public const string RANKS_UNAVAILABLE_TEXT = "Ranks are not available on this build yet";

    public void OnSpecialClicked() => Manager?.LoadPopup(ScreenNames.SpecialOffer);

    public void OnEventClicked() => Manager?.LoadPopup(ScreenNames.EventOffer);

    public void OnPiggyBankClicked() => Manager?.LoadPopup(ScreenNames.PiggyBank);

    public void OnMatchPassClicked() => Pairfall.MatchPass.Hooks.MatchPassActionsRequired.ClickOnButtonMatchPass();

    // The chest popup marks the chest opened when its reward is claimed, in the same write as the reward.
    public void OnStarChestClicked()
    {
        // The two chests share one popup, and this flag tells it which to open. It has to be set
        // on each press, or the popup would use the last chest's value.
        StateOpenChest.IsStarChest = true;
        StateOpenChest.OpenLocation = StateOpenChest.HOME;
        Manager?.LoadPopup(ScreenNames.OpenChest);
    }

    public void OnLevelChestClicked()
    {
        StateOpenChest.IsStarChest = false;
        StateOpenChest.OpenLocation = StateOpenChest.HOME;
        Manager?.LoadPopup(ScreenNames.OpenChest);
    }

    public void ShowTopRightFunctionButton() => TRButton.GameObject.SetActive(true);

    public void HideTopRightFunctionButton() => TRButton.GameObject.SetActive(false);

    /// <summary>
    /// StateManager also calls this in ExitPopUp, so coins spent or won in a popup show once it
    /// closes.
    /// </summary>
    public void UpdateCoinQuanlity() => CoinPart.UpdateCoinText();

    /// <summary>Adds coins and lets them fly from the screen's centre into the counter.</summary>
    public void DoAnimIncreaseGem(int volume)
    {
        // Credits the balance before the animation starts. For coins already credited use
        // AnimateCoinsAdded, or they would be counted twice.
        GameData.IncreaseCoin(volume, "Unknown");
        var centre = CoinPart.ToLayer(Root, Root.CanvasPosition);
        CoinPart.DoAnimIncreaseGem(volume, centre, Root);
    }

    /// <summary>Lets coins already added to the balance fly from the screen's centre into the counter.</summary>
    public void AnimateCoinsAdded(int volume)
    {
        var centre = CoinPart.ToLayer(Root, Root.CanvasPosition);
        CoinPart.DoAnimIncreaseGem(volume, centre, Root);
    }

    /// <summary>The level chest's text and fill, and which chests are ready.</summary>
    public void UpdateProgressChest()
    {
        int level = GameData.GetCurrentLevel();
        int next = GameData.GetLevelChestRewardNext();
        int stars = GameData.GetStarChestProgress();
        // The text counts from level 1 while the bar covers only the current step of five: stored
        // level 7 with next 2 reads "8/10" and fills 0.6.
        LevelChestText.Text = string.Create(CultureInfo.InvariantCulture, $"{level + 1}/{LEVEL_CHEST_STEP * next}");
        LevelChestBar.FillAmount = LevelChestFill(level, next);
        StarChestText.Text = string.Create(CultureInfo.InvariantCulture, $"{stars}/{STAR_CHEST_FULL}");
        StarChestBar.FillAmount = stars / (float)STAR_CHEST_FULL;

        // The old pulses are killed before their handles are overwritten; otherwise each refresh
        // would leave another endless tween on the image. The scale is then reset, since a pulse
        // can stop at any size between 1 and 1.07.
        _levelChestPulse.Kill();
        _starChestPulse.Kill();
        LevelChestImage.LocalScale = Vector3.One;
        StarChestImage.LocalScale = Vector3.One;
        _levelChestPulse = ShowChest(IsLevelChestReady(level, next), LevelChestButton, LevelChestImage, LevelChestComplete, LevelChestIncomplete);
        _starChestPulse = ShowChest(IsStarChestReady(stars), StarChestButton, StarChestImage, StarChestComplete, StarChestIncomplete);
    }

    /// <summary>The bar shows the label's own fraction (levels reached of the chest's level), so "5/10" is half full.</summary>
    public static float LevelChestFill(int level, int next) => Math.Clamp((level + 1) / (float)(LEVEL_CHEST_STEP * Math.Max(1, next)), 0f, 1f);

    /// <summary>
    /// Uses &gt;= so that a chest left unopened stays ready: stored levels 9 and 12 both pass for
    /// next 2, whose target is 10.
    /// </summary>
    public static bool IsLevelChestReady(int level, int next) => level + 1 >= LEVEL_CHEST_STEP * next;

    public static bool IsStarChestReady(int stars) => stars == STAR_CHEST_FULL;

    /// <summary>
    /// Only a ready chest can be pressed. Returns its endless pulse for the caller to keep and kill
    /// later, or default when there is none.
    /// </summary>
    private static Tween ShowChest(bool ready, Button button, RectTransform image, RectTransform complete, RectTransform incomplete)
    {
        button.Interactable = ready;
        complete.GameObject.SetActive(ready);
        incomplete.GameObject.SetActive(!ready);
        return ready ? image.TweenScale(1.07f, 0.5f).SetLoops(-1, LoopType.Yoyo) : default;
    }

    /// <summary>The piggy bank door shows from the fifth level on.</summary>
    public void UpdatePiggyBank()
    {
        bool shown = GameData.GetCurrentLevel() >= 4;
        PiggyButton.GameObject.SetActive(shown);
        _piggyWobble.Kill();
        PiggyIcon.LocalRotation = Quaternion.Identity;
        if (shown && ScreenHooks.CanBuyPiggyBank())
        {
            // One second of wobble and two of rest, repeated every three seconds while the bank
            // can be bought.
            _piggyWobble = Sequence.Create()
                .Append(PiggyIcon.TweenPunchRotation(new Vector3(0f, 0f, 10f), 1f, 5, 1f))
                .AppendInterval(2f)
                .SetLoops(-1);
        }
    }

    public void UpdateSpecialOfferAvailability()
    {
        SpecialOfferButton.GameObject.SetActive(ScreenHooks.CanShowSpecialOffer());
        // Placed after SetActive because the pass takes its height from whether the offer button
        // is active.
        PlaceMatchPassButton();
    }

    /// <summary>
    /// Shows the event button only if the config text is not empty, the player is at the fifth
    /// level or beyond, a pack is left and the date parses; anything else hides it. The date is the
    /// part before the first comma, read the en-US way with the month before the day.
    /// </summary>
    public void UpdateEventOfferAvailable()
    {
        bool shown = false;
        string text = FirebaseRemoteConfigMgr.eventOffer ?? "";
        if (text.Length > 0 && GameData.GetCurrentLevel() > 3 && ScreenHooks.EventOfferHasPackLeft())
        {
            string datePart = text.Split(',')[0];
            if (DateTime.TryParse(datePart, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out var date))
            {
                endDate = date;
                shown = true;
            }
        }
        EventOfferButton.GameObject.SetActive(shown);
    }

    private void PlaceMatchPassButton()
    {
        var pos = MatchPassButton.AnchoredPosition;
        // With the offer hidden, the pass takes over that button's own height, so the column has
        // no gap. Only y changes.
        float y = SpecialOfferButton.GameObject.ActiveSelf ? MATCH_PASS_Y_WITH_OFFER : SpecialOfferButton.Rect().AnchoredPosition.Y;
        MatchPassButton.AnchoredPosition = new Vector2(pos.X, y);
    }

    private void RefreshOffers()
    {
        var left = ScreenHooks.TimeToNextSpecialOffer();
        if (left > TimeSpan.Zero)
        {
            // Uses total hours because Hours starts again at 24: one day and two hours shows as
            // 26:00:00.
            SpecialOfferTime.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
        }
        else if (!ScreenHooks.CanShowSpecialOffer()) SpecialOfferButton.GameObject.SetActive(false);
        if (!EventOfferButton.GameObject.ActiveSelf) PlaceMatchPassButton();
    }

    /// <summary>Opens at most one offer popup by itself on entering home (nothing to offer while those screens are missing).</summary>
    private void AutoShowOffer()
    {
        int level = GameData.GetCurrentLevel();
        int c = count;
        if (level != 0 && c > 0 && DailyRule.Holds("AutoShowEventOffer") && ScreenHooks.EventOfferHasPackLeft() && EventOfferButton.GameObject.ActiveSelf)
        {
            // An offer that shows itself comes in at once, its close button ready.
            Features.EventOfferBlackFriday2022.StateEventOffer.ShouldShowWithoutAnim = true;
            Manager?.LoadPopup(ScreenNames.EventOffer);
            Features.EventOfferBlackFriday2022.StateEventOffer.ShouldShowWithoutAnim = false;
            return;
        }
        if (ScreenHooks.PassAutoShow(c == 0)) return;
        if (level != 0 && c > 0 && DailyRule.Holds("AutoShowSpecialOffer") && SpecialOfferButton.GameObject.ActiveSelf)
        {
            Shop.StateSpecialOffer.ShouldShowWithoutAnim = true;
            Manager?.LoadPopup(ScreenNames.SpecialOffer);
            Shop.StateSpecialOffer.ShouldShowWithoutAnim = false;
            return;
        }
        if ((level == 0 || c > 0) && DailyRule.Holds("AutoShowPiggyBank") && ScreenHooks.CanBuyPiggyBank())
            Manager?.LoadPopup(ScreenNames.PiggyBank);
    }
}
