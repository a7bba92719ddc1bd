/*
 * Handles a lost level: restart, go home or, after enough failures, skip it. OnEnter counts the
 * failure and then, going by the remote skip mode, may put the skip button in the home button's
 * place. LayoutSkip settles whether a video or coins pay for it and leaves the answer in
 * isSkipByVideo, which Update and OnSkipClicked follow. Restart and skip both end in the booster
 * popup, told apart by the static flags of StateBoosterSelection, which are set before it loads.
 */
using System.Globalization;
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>"Fail": the level is lost. Restart, go home, or (after repeated failures) skip the level.</summary>
public sealed class StateFail : GameState
{
    /// <summary>
    /// The single price for the label, the balance check and the charge, so a change here reaches
    /// all three.
    /// </summary>
    public const int COIN_TO_SKIP = 100;
    /// <summary>
    /// Daily rule key for the free video skip; LayoutSkip tests it, and a finished video in mode 1
    /// records it.
    /// </summary>
    public const string FREE_SKIP_LEVEL = "FREE_SKIP_LEVEL";

    /// <summary>
    /// Seconds since Update last asked whether a video is ready.
    /// </summary>
    private float _timer;

    /// <summary>
    /// Set by LayoutSkip when the skip button is shown; it decides which payment a press starts.
    /// </summary>
    public bool isSkipByVideo;
    public Button HomeButton = null!;
    public Button RestartButton = null!;
    public Button SkipButton = null!;
    public RectTransform VideoSkipPanel = null!;
    public RectTransform CoinSkipPanel = null!;
    public CoinPart CoinPart = null!;
    public TextLabel SkipPriceText = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(860f, 760f);
        var face = AddPanelFace(size, 40f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Level failed", 600f, Look.RibbonLoss);

        var sad = Widgets.Icon(body, "icon_star_sad", 200f);
        sad.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(200f, 200f), new Vector2(0f, -80f));
        var line = Widgets.Label(body, "Message", "Out of time! Try again?", 52f, Look.Ink, new Vector2(760f, 80f));
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 80f), new Vector2(0f, -290f));

        RestartButton = Widgets.TextButton(body, "Restart", "Restart", Look.Green, new Vector2(620f, 160f), "icon_restart", 70f);
        RestartButton.DefaultFocus = true;
        RestartButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(620f, 160f), new Vector2(0f, -395f));
        RestartButton.OnClick.AddListener(OnRestartClicked);

        HomeButton = Widgets.TextButton(body, "Home", "Home", Look.Blue, new Vector2(420f, 130f), "icon_home", 58f);
        HomeButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(420f, 130f), new Vector2(0f, -575f));
        HomeButton.OnClick.AddListener(OnHomeClicked);

        SkipButton = Widgets.TextButton(body, "Skip", "", Look.Orange, new Vector2(420f, 130f), null, 58f);
        // Same place and size as the home button: the two stand in for each other, and OnEnter
        // shows one at a time.
        SkipButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(420f, 130f), new Vector2(0f, -575f));
        SkipButton.OnClick.AddListener(OnSkipClicked);
        // A video skip can be on show with no video ready, and the grey look tells the player so.
        SkipButton.GreyWhenDisabled();
        var skipRt = SkipButton.Rect();
        // Two faces for one button, video icon or coin price; LayoutSkip shows one and hides the
        // other.
        VideoSkipPanel = Ui.CreateRect("VideoSkip", skipRt, Vector2.Zero);
        VideoSkipPanel.Stretch();
        var video = Widgets.Icon(VideoSkipPanel, "icon_video", 80f);
        video.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(40f, 6f), new Vector2(0f, 0.5f));
        var skipV = Widgets.Title(VideoSkipPanel, "Label", "Skip", 58f, Look.OrangeDark, new Vector2(220f, 90f));
        skipV.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(220f, 90f), new Vector2(-50f, 8f), new Vector2(1f, 0.5f));
        CoinSkipPanel = Ui.CreateRect("CoinSkip", skipRt, Vector2.Zero);
        CoinSkipPanel.Stretch();
        var coin = Widgets.Icon(CoinSkipPanel, "icon_coin", 76f);
        coin.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(30f, 6f), new Vector2(0f, 0.5f));
        // The "100" is only a first text; OnEnter writes COIN_TO_SKIP over it.
        SkipPriceText = Widgets.Title(CoinSkipPanel, "Price", "100", 56f, Look.OrangeDark, new Vector2(140f, 90f));
        SkipPriceText.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(140f, 90f), new Vector2(112f, 8f), new Vector2(0f, 0.5f));
        SkipPriceText.Horizontal = HorizontalAlignment.Left;
        var skipC = Widgets.Title(CoinSkipPanel, "Label", "Skip", 58f, Look.OrangeDark, new Vector2(150f, 90f));
        skipC.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(150f, 90f), new Vector2(-30f, 8f), new Vector2(1f, 0.5f));

        CoinPart = CoinPart.Create(Root, Root, 330f);
        CoinPart.Rect.Place(new Vector2(0.5f, 1f), new Vector2(330f, 92f), new Vector2(30f, -230f), new Vector2(0.5f, 1f));
    }

    public override void OnEnter(bool isAnim)
    {
        AudioSystem.playEffect("Lose Orchestral", 0.7f);
        FadeIn();
        base.OnEnter(isAnim);
        SkipPriceText.Text = COIN_TO_SKIP.ToString(CultureInfo.InvariantCulture);
        // Back to the plain layout of restart and home, since an earlier failure may have left the
        // skip button and the coin counter showing.
        CoinPart.GameObject.SetActive(false);
        HomeButton.GameObject.SetActive(true);
        SkipButton.GameObject.SetActive(false);
        // Counted before the threshold check below, so the present failure is included: with a
        // minimum of 3, the third failure already offers the skip.
        GameData.IncreaseLevelFailCount();
        GameEventLog.TrackFailTime(GameData.GetLevelFailCount());
        _timer = 0f;
        int mode = FirebaseRemoteConfigMgr.enableSkip;
        // Mode 0 turns skipping off, and the home button stays.
        if (mode == 0) return;
        if (GameData.GetLevelFailCount() >= FirebaseRemoteConfigMgr.minLevelFailCount)
        {
            HomeButton.GameObject.SetActive(false);
            SkipButton.GameObject.SetActive(true);
            LayoutSkip(mode);
        }
    }

    /// <summary>Whether the skip is paid by video: modes 1 and 3; mode 1 pays with coins after today's free video skip.</summary>
    public static bool SkipByVideo(int mode, bool freeSkipToday, bool videoReady)
    {
        // Mode 2, for one, is paid with coins. Mode 3 gives true even when no video is ready; mode
        // 1 needs both the free skip and a ready video, and otherwise falls to coins.
        if (mode != 1 && mode != 3) return false;
        return mode != 1 || (freeSkipToday && videoReady);
    }

    private void LayoutSkip(int mode)
    {
        isSkipByVideo = SkipByVideo(mode, DailyRule.Holds(FREE_SKIP_LEVEL), AdsManager.IsRewardVideoAvailable());
        if (isSkipByVideo)
        {
            VideoSkipPanel.GameObject.SetActive(true);
            CoinSkipPanel.GameObject.SetActive(false);
            // Mode 3 can get here without a video ready; the button then starts disabled and
            // Update enables it once one arrives.
            SkipButton.Interactable = AdsManager.IsRewardVideoAvailable();
            return;
        }
        // Stays pressable even when the player is short of coins, because the press then opens the
        // shop.
        SkipButton.Interactable = true;
        CoinPart.GameObject.SetActive(true);
        CoinPart.UpdateCoinText();
        VideoSkipPanel.GameObject.SetActive(false);
        CoinSkipPanel.GameObject.SetActive(true);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    protected override void Update()
    {
        // Only a video skip needs polling; a coin skip does not depend on an ad having loaded.
        if (!IsVisible || !isSkipByVideo) return;
        // Unscaled time keeps the check going at two a second even when the game's time is slowed
        // or stopped.
        _timer += Scene.Clock.UnscaledDeltaTime;
        if (_timer < 0.5f) return;
        _timer = 0f;
        SkipButton.Interactable = AdsManager.IsRewardVideoAvailable();
    }

    public void OnRestartClicked()
    {
        GameEventLog.TrackRestartAtFail();
        Manager?.ExitPopUp();
        // The flags are set before the popup loads: they make its play button restart the level
        // and report the start as "replay".
        StateBoosterSelection.OpenWhenRestart = true;
        StateBoosterSelection.LastScreen = "Fail";
        Manager?.LoadPopup(ScreenNames.BoosterSelect);
    }

    /// <summary>The back key leaves for home, as the home button does (while that button is there to press).</summary>
    public override void OnKeyBack()
    {
        if (Manager is { IsBusy: true } || !HomeButton.GameObject.ActiveInHierarchy || !HomeButton.Interactable) return;
        OnHomeClicked();
    }

    public void OnHomeClicked()
    {
        // Either way ends in GoHome; the ad only comes before it when the limiter allows one.
        if (AdsLimiter.CanShowInter(AdsLimitType.Normal)) AdsManager.ShowInterstitial("LoseHome", _ => GoHome());
        else GoHome();
    }

    private void GoHome()
    {
        Manager?.ExitPopUp();
        // On the next tween update, as the screens' own animations step.
        Tween.DelayedCall(0f, SwitchHome, unscaled: false);
    }

    /// <summary>Leaves the level for the home screen.</summary>
    public static void SwitchHome()
    {
        // The home screen is loaded first, then the game manager, if there is one, is told that
        // the level was left.
        StateManager.InstanceOrNull?.LoadState(ScreenNames.Home);
        if (GameManager.HasInstance) GameManager.I.OnGameToHome();
    }

    public void OnSkipClicked()
    {
        if (isSkipByVideo)
        {
            AdsManager.ShowRewardVideo("SkipNormalLevel", completed =>
            {
                // A video broken off changes nothing: the level is not advanced and the fail
                // screen stays open.
                if (!completed) return;
                StateBoosterSelection.IsSkipLevel = true;
                // Held over the half-second wait below; OpenNextAfterSkip takes it off again.
                Manager?.EnableShield();
                GameEventLog.TrackSkipLevel(false);
                // Advanced before the booster popup opens, as that popup reads the stored level
                // for its title and its locks.
                GameData.IncreaseLevel();
                Scene.Delayed.Schedule(0.5f, OpenNextAfterSkip);
                // Only mode 1 uses up the day's free skip, so its next skip that day costs coins;
                // mode 3 goes on with videos.
                if (FirebaseRemoteConfigMgr.enableSkip == 1) TimeFromEventHelper.OnEventExecute(FREE_SKIP_LEVEL);
            });
            return;
        }
        // Too few coins leads to the shop; the fail popup is not closed, and nothing has been
        // charged or advanced yet.
        if (GameData.GetGem() < COIN_TO_SKIP)
        {
            Manager?.LoadPopup(ScreenNames.Shop);
            return;
        }
        StateBoosterSelection.IsSkipLevel = true;
        GameData.IncreaseCoin(-COIN_TO_SKIP, "SkipLevel");
        GameEventLog.TrackSkipLevel(true);
        GameData.IncreaseLevel();
        // The charge and the level step are already done; this runs the coin counter and hands it
        // the step that opens the next popup.
        CoinPart.IncreaseGemAndCallAction(-COIN_TO_SKIP, OpenNextAfterSkip);
    }

    /// <summary>
    /// Common end of both payments: lifts the shield, closes the fail popup and opens booster
    /// selection, where IsSkipLevel makes the start count as "play_skip".
    /// </summary>
    private void OpenNextAfterSkip()
    {
        Manager?.DisableShield();
        Manager?.ExitPopUp();
        Manager?.LoadPopup(ScreenNames.BoosterSelect);
    }
}
