using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Ads;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Platform;
using Pairfall.Game.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// The bot's way around the screens, through the real buttons: accept the first-start notice, play on
/// home, play on the booster selection, next on the clear screen, the plain claim on the chest and the
/// star multiplier, no thanks on time-up until the fail screen, then restart. It presses one button at a time, and only while nothing is animating.
/// </summary>
public sealed class ScreenNavigator
{
    /// <summary>A pause before each press, as a person would take.</summary>
    public const double CLICK_INTERVAL = 0.5;

    /// <summary>How long the bot looks at a reward before it takes it.</summary>
    public const double LOOK_SECONDS = 1.0;

    private double _nextClickAt;

    public InputQueue Input { get; set; } = null!;

    /// <summary>The name of what the last press was on, for logs and tests.</summary>
    public string LastPressed { get; private set; } = "";

    public int Presses { get; private set; }

    /// <summary>True while the screens hold the game (the bot should not play); presses a button when one is due.</summary>
    public bool Step(Scene scene)
    {
        var loader = scene.FindFirst<SceneLoader>();
        if (loader is not null && !loader.IsDone)
        {
            if (Services.ConsentFormView.Showing is { } consent) Press(scene, consent.ConsentButton);
            else if (loader.View.IsNoticeShowing) Press(scene, loader.View.AcceptButton);
            return true;
        }
        if (CloseAdvert(scene)) return true;
        if (Shop.SandboxPurchaseView.Showing is { } purchase)
        {
            // The bot never buys.
            Press(scene, purchase.CancelButton);
            return true;
        }
        var manager = StateManager.InstanceOrNull;
        if (manager is null) return false;
        if (manager.IsBusy || manager.IsShieldOn) return true;
        switch (manager.TopPopup)
        {
            case StateBoosterSelection booster:
                if (!booster.IsAnimating && booster.ButtonPlay.Interactable) Press(scene, booster.ButtonPlay);
                return true;
            case StateTimeUp timeUp:
                if (timeUp.NoThanksGroup.Interactable && timeUp.NoThanksGroup.Alpha >= 1f) Press(scene, timeUp.NoThanks);
                return true;
            case StateFail fail:
                Press(scene, fail.RestartButton);
                return true;
            case StateClear clear:
                if (!clear.IsInputBlocked) Press(scene, clear.NextButton.GameObject.ActiveSelf ? clear.NextButton : clear.HomeButton);
                return true;
            case StateRating rating:
                Press(scene, rating.CloseButton);
                return true;
            case StateNewPack newPack:
                Press(scene, newPack.OkButton);
                return true;
            case StatePause pause:
                Press(scene, pause.ResumeButton);
                return true;
            case StateSetting setting:
                Press(scene, setting.CloseButton);
                return true;
            case StateLeaderboard leaderboard:
                Press(scene, leaderboard.OkButton);
                return true;
            case Rewards.StateOpenChest chest:
                if (chest.IsOpened && scene.Clock.UnscaledTime - chest.RevealedAt >= LOOK_SECONDS) Press(scene, chest.buttonClaim.GameObject.ActiveSelf ? chest.buttonClaim : chest.buttonClaim2);
                return true;
            case Rewards.StateStarMultiple stars:
                if (scene.Clock.UnscaledTime - stars.OpenedAt >= LOOK_SECONDS) Press(scene, stars.ButtonClaim);
                return true;
            case Rewards.StatePiggyBank piggy:
                Press(scene, piggy.CloseButton);
                return true;
            case Pass.StateMatchPass pass:
                PressOnPass(scene, pass);
                return true;
            case Pass.MatchPassPopupNotEnoughLevel notEnough:
                Press(scene, notEnough.OkButton);
                return true;
            case Shop.StateShop shop:
                Press(scene, shop.CloseButton);
                return true;
            case Shop.StateShopBooster boosterShop:
                Press(scene, boosterShop.CloseButton);
                return true;
            case Shop.StateSpecialOffer special:
                Press(scene, special.CloseButton);
                return true;
            case Features.EventOfferBlackFriday2022.StateEventOffer eventOffer:
                if (eventOffer.CloseGroup.Interactable) Press(scene, eventOffer.CloseButton);
                return true;
            case StateStandIn standIn:
                if (standIn.Buttons.Count > 0) Press(scene, standIn.Buttons[0]);
                return true;
            case not null:
                return true;
        }
        if (manager.CurrentState is StateHome home)
        {
            if (home.LevelChestButton.Interactable) Press(scene, home.LevelChestButton);
            else if (home.StarChestButton.Interactable) Press(scene, home.StarChestButton);
            else Press(scene, home.PlayButton);
            return true;
        }
        return StepBoosterTutorial(scene);
    }

    /// <summary>A booster tutorial holds play until its button is pressed: true while one shows (and presses it when due).</summary>
    public bool StepBoosterTutorial(Scene scene)
    {
        if (Match.TutorialManager.InstanceOrNull is not { IsTutorialBooster: true } tutorial || StateManager.InstanceOrNull?.StateGame is not { } game)
            return false;
        Press(scene, tutorial.IsHintTutorial ? game.ButtonHint : game.ButtonFreeze);
        return true;
    }

    /// <summary>
    /// True while an advert (or its loading overlay) holds the screen; presses the advert's close button once
    /// it shows, as a player waits for it. A rewarded video is watched to its end.
    /// </summary>
    public bool CloseAdvert(Scene scene)
    {
        if (HouseAdView.InstanceOrNull is { IsShowing: true } advert)
        {
            if (advert.CloseButton.GameObject.ActiveInHierarchy) Press(scene, advert.CloseButton);
            return true;
        }
        return BusyOverlay.IsShowing;
    }

    // On the pass: put the claim panel away, claim what is ready, then close.
    private void PressOnPass(Scene scene, Pass.StateMatchPass pass)
    {
        if (pass.TouchBlocker.GameObject.ActiveSelf) return;
        if (pass.ClaimPanel.IsShowing)
        {
            Press(scene, pass.ClaimPanel.ClaimButton);
            return;
        }
        var manager = Pass.MatchPassManager.InstanceOrNull;
        foreach (var row in manager?._matchPassCheckPointMonos ?? [])
        {
            foreach (var cell in new[] { row.Free, row.Premium })
            {
                if (cell.GetRewardState() != MatchPass.CheckPoints.RewardState.ReadyToClaim) continue;
                // A row out of the view is scrolled to first; the press follows on a later step.
                if (!pass.Viewport.ScreenBounds.Contains(CentreOf(cell.ClaimButton))) manager!.CenterOnItem(row.Rect, 0f, 0f);
                else Press(scene, cell.ClaimButton);
                return;
            }
        }
        Press(scene, pass.CloseButton);
    }

    private void Press(Scene scene, Button button)
    {
        double now = scene.Clock.UnscaledTime;
        if (now < _nextClickAt || !button.IsInteractable() || !button.GameObject.ActiveInHierarchy) return;
        _nextClickAt = now + CLICK_INTERVAL;
        var at = ((RectTransform)button.Transform).ScreenBounds.Center;
        Input.PointerMove(at);
        Input.PointerDown(at);
        Input.PointerUp(at);
        LastPressed = button.Name;
        Presses++;
    }

    /// <summary>Makes the next press wait its interval from now (after a level has just ended, say).</summary>
    public void Delay(Scene scene) => _nextClickAt = scene.Clock.UnscaledTime + CLICK_INTERVAL;

    public static Vector2 CentreOf(Button button) => ((RectTransform)button.Transform).ScreenBounds.Center;
}
