/*
 * Builds the pause popup and carries out the ways out of it: back to the level, to the booster
 * choice for a restart, or home. Each way out first checks that this popup is on top, then closes
 * it through the manager and starts what follows. Resume and home may put an interstitial in
 * between, and then the closing waits in the ad's callback. The back key arrives from
 * StateManager.Update and takes the same path as the home button.
 */
using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Match;
using Pairfall.Game.Services;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>"Pause": resume, restart or go home, the three switches, rating and the leaderboard. Back goes home.</summary>
public sealed class StatePause : GameState
{
    /// <summary>
    /// The buttons and the switch row are null until BuildLayout has run.
    /// </summary>
    public Button ResumeButton = null!;
    public Button RestartButton = null!;
    public Button HomeButton = null!;
    public Button RateButton = null!;
    public Button LeaderboardButton = null!;
    public SwitchRow Switches = null!;

    protected override void BuildLayout()
    {
        canvasGroup = GameObject.AddComponent<CanvasGroup>();
        AddBackdrop();
        var size = new Vector2(860f, 1060f);
        var face = AddPanelFace(size, 20f);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Paused", 560f, Look.RibbonMenu);

        var line = Widgets.Label(body, "Message", "Take a breath. The clock waits for you.", 44f, Look.InkSoft, new Vector2(760f, 70f));
        line.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -120f));

        Switches = SwitchRow.Build(body, 300f);

        ResumeButton = Widgets.TextButton(body, "Resume", "Resume", Look.Green, new Vector2(620f, 160f), "icon_play", 70f);
        ResumeButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(620f, 160f), new Vector2(0f, -500f));
        ResumeButton.OnClick.AddListener(OnCloseClicked);
        ResumeButton.DefaultFocus = true;

        // Restart, home, rating and ranks form two columns: widths of 340 centred on -180 and 180
        // leave a gap of 20 between them.
        RestartButton = Widgets.TextButton(body, "Restart", "Restart", Look.Blue, new Vector2(340f, 130f), "icon_restart", 44f);
        RestartButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(340f, 130f), new Vector2(-180f, -690f));
        RestartButton.OnClick.AddListener(OnRestartClicked);

        HomeButton = Widgets.TextButton(body, "Home", "Home", Look.Blue, new Vector2(340f, 130f), "icon_home", 44f);
        HomeButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(340f, 130f), new Vector2(180f, -690f));
        HomeButton.OnClick.AddListener(OnHomeClicked);

        RateButton = Widgets.TextButton(body, "Rate", "Rate us", Look.Blue, new Vector2(340f, 120f), "icon_star", 44f);
        RateButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(340f, 120f), new Vector2(-180f, -860f));
        RateButton.OnClick.AddListener(OnRatingClicked);

        LeaderboardButton = Widgets.TextButton(body, "Leaderboard", "Ranks", Look.Blue, new Vector2(340f, 120f), "icon_trophy", 44f);
        LeaderboardButton.Rect().Place(new Vector2(0.5f, 1f), new Vector2(340f, 120f), new Vector2(180f, -860f));
        LeaderboardButton.OnClick.AddListener(OnLeaderboardClicked);
    }

    public override void OnEnter(bool isAnim)
    {
        // The same kind of switch row also sits on the settings popup, so this one is brought up
        // to date at every opening rather than only when it is built.
        Switches.UpdateFunctionButton();
        FadeIn();
        base.OnEnter(isAnim);
    }

    public override void OnExit(bool isAnim)
    {
        base.OnExit(isAnim);
        FadeOut(isAnim);
    }

    /// <summary>
    /// False without a manager or with another popup above. It stays true while this popup animates
    /// out, since the manager drops a popup from its list only after durationOut; the shield takes
    /// the taps in that time.
    /// </summary>
    private bool IsTop => Manager?.TopPopup == this;

    public void OnCloseClicked()
    {
        if (!IsTop) return;
        if (AdsLimiter.CanShowInter(AdsLimitType.Normal))
        {
            // The callback may run when the stack has changed, so it closes by name:
            // ExitPopUp(Name) does nothing unless this popup is still on top. The callback's
            // argument is ignored, so the session resumes whatever the ad reports.
            AdsManager.ShowInterstitial("PauseClose", _ =>
            {
                Manager?.ExitPopUp(Name);
                Session?.OnResume();
            });
            return;
        }
        // IsTop was checked just above in the same call, so the unnamed ExitPopUp closes this
        // popup and no other.
        Manager?.ExitPopUp();
        Session?.OnResume();
        ComboBar.InstanceOrNull?.ResumeCombo();
        Manager?.StateGame?.UpdateBoosterUI();
    }

    public void OnHomeClicked()
    {
        if (!IsTop) return;
        AdBreakNoti.OnHide();
        // Both branches end in GoHome, the first only when the ad calls back.
        if (AdsLimiter.CanShowInter(AdsLimitType.Normal)) AdsManager.ShowInterstitial("PauseHome", _ => GoHome());
        else GoHome();
    }

    private void GoHome()
    {
        // Closed by name because this may run from an ad's callback, when another popup could be
        // on top.
        Manager?.ExitPopUp(Name);
        // On the next tween update, as the screens' own animations step.
        Tween.DelayedCall(0f, StateFail.SwitchHome, unscaled: false);
    }

    public void OnRestartClicked()
    {
        if (!IsTop) return;
        GameEventLog.TrackRestartAtPause();
        // These static fields carry the restart over to the booster popup, so they are set before
        // it is loaded. Nothing is restarted in this method itself.
        StateBoosterSelection.OpenWhenRestart = true;
        StateBoosterSelection.LastScreen = "Pause";
        Manager?.ExitPopUp();
        Manager?.LoadPopup(ScreenNames.BoosterSelect);
    }

    public void OnSoundClicked() => Switches.Sound.OnClicked();

    public void OnVibrateClicked() => Switches.Vibrate.OnClicked();

    public void OnRatingClicked() => RatingCotroller.RateOrSay();

    public void OnLeaderboardClicked() => GooglePlayerServiceMgr.OnLeaderboardClicked();

    public override void OnKeyBack()
    {
        // IsBusy is true while a popup opens or a state changes, so a back press in that time is
        // dropped. At other times OnHomeClicked makes its own check that this popup is on top.
        if (Manager is { IsBusy: false }) OnHomeClicked();
    }
}
